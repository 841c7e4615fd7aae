/*
 * Swaps the pressing scene for the wrapping scene and brings in the box's lid. Placing the lid
 * calls OnCondition, which shows the wrapped box, wins the level and later ends the step.
 */
namespace Kivora.Veltor.TeaMaker;

/// <summary>The wrapping: putting the lid on the box wins the level.</summary>
public sealed class Step5 : TeaStep
{
    public required Node _goPressTime;
    public required Node _goWrapTime;
    public required Node _goWrapped;
    public required Node _tfShowPos;
    public required Node _tfHidePos;
    public required Step5Cover _cover;

    public override void InitStep()
    {
        base.InitStep();
        _goWrapTime.Active = _goWrapped.Active = false;
        Withhold(_cover, _tfHidePos);
    }

    public override void StartStep()
    {
        base.StartStep();
        CameraController.Instance.SetSize(5, needAdapt: false);
        _goPressTime.Hide();
        _goWrapTime.Show();
        BringIn(_cover, _tfShowPos);
    }

    public void OnCondition()
    {
        ESound.drop.Play();
        ESound.lt_donghop.Play();
        Feedback.Vibrate(150, 100);
        _cover.Node.Hide();
        _goWrapped.Show();
        LevelManager.Instance.WinLevel(6);
        // The win is reported at once, but the step lasts another 1.5 seconds, so the wrapped box
        // can be seen before the next step hides its scene.
        After(1.5f, EndStep);
    }
}
