/*
 * Swaps the open cover for the closed one, then runs the bottle and pour sequence of Step5.
 * StartStep sets the playing state and raises OnStarted itself, as it does not call
 * base.StartStep.
 */
namespace Kivora.Veltor.Level2;

/// <summary>The box is shut, and soap is poured on its cover.</summary>
public sealed class Step8 : Step5
{
    public required Node _goCoverOpen;
    public required Node _goCoverClose;
    public required Node _tfBG;

    public override void StartStep()
    {
        stepState = StepState.Playing;
        OnStarted.Raise();
        ESound.lhtd_Attach_Base.Play();
        SetCamera(0, 0);
        _tfBG.LocalPosition = Vector2.Zero;
        _goCoverClose.Show();
        _goCoverOpen.Hide();
        BringBottle();
    }

    public override void HandleWhenSoapBottleOnPosition()
    {
        ESound.drop.Play();
        Pour();
    }
}
