/*
 * A pull accepted by the skewer raises its done callback, which finishes the skewer and calls
 * EndStep, and that stops the rocking and asks for the win. Dragging stays off from InitStep until
 * StartStep.
 */
namespace Kivora.CoconutWormLevel;

/// <summary>One grilled skewer rocks, asking to be pulled down to the mouth. Eating it wins the level.</summary>
public sealed class PullingToEat : WormStep
{
    private const float WinDelay = 4;

    public required EatingSkewer eatingSkewer;
    public float moveTimeToEat = 2;
    private Tween? _shakeSequence;

    public override void InitStep()
    {
        base.InitStep();
        eatingSkewer.CanDrag = false;
        eatingSkewer.SetCallbackDone(() =>
        {
            ESound.phonecase_drop_item.Play();
            EndTutorial();
            Finish(eatingSkewer);
            EndStep();
        });
    }

    public override void StartStep()
    {
        StartTutorial();
        base.StartStep();
        eatingSkewer.CanDrag = true;
        ShakeEffect();
    }

    public override void EndStep()
    {
        // The rocking repeats forever, so it has to be killed here; the null check covers a step
        // ended before ShakeEffect ran.
        _shakeSequence?.Kill();
        base.EndStep();
        LevelManager.Instance.WinLevel(WinDelay);
    }

    /// <summary>
    /// One pass is two swings of 0.5 seconds, to -5 and back, plus the 0.2 second wait: 1.2
    /// seconds.
    /// </summary>
    public void ShakeEffect() =>
        _shakeSequence = NewSequence()
            .Append(eatingSkewer.Node.LocalRotateTo(-5, 0.5f, Ease.Linear).Loop(2, LoopKind.Yoyo))
            .Wait(0.2f)
            .Forever(LoopKind.Yoyo);

    /// <summary>
    /// Only swaps what is shown; the win comes from EndStep.
    /// </summary>
    public void EatWorm()
    {
        ESound.Worm_Eat_Worm.Play();
        eatingSkewer.GoEatingDisappearList.ForEach(static node => node.Hide());
        eatingSkewer.GoModelEating.Show();
    }
}
