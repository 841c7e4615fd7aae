/*
 * Brings six serving nodes into view without any player input. InitStep hides them, and StartStep
 * launches the SlideIn routine, which staggers the moves and then ends the step. Slide shows one
 * node and returns its tween, so the routine can choose which moves to wait for.
 */
namespace Kivora.LevelReriva;

/// <summary>The serving set slides in beside the tray. The player does nothing here.</summary>
public sealed class StepDecor3 : Step
{
    public required Node _decorTop;
    public required Node _bowl1;
    public required Node _bowl2;
    public required Node _bowl3;
    public required Node _bowl4;
    public required Node _chopsticks;
    public float _moveDuration = 0.6f;

    private Node[] All => [_decorTop, _bowl1, _bowl2, _bowl3, _bowl4, _chopsticks];

    public override void InitStep()
    {
        base.InitStep();
        foreach (var node in All)
            node.Active = false;
    }

    public override void StartStep()
    {
        base.StartStep();
        ShowDecor();
    }

    public void ShowDecor() => StartRoutine(SlideIn());

    private IEnumerable<Wait> SlideIn()
    {
        yield return Wait.For(Slide(_decorTop, 0));
        Slide(_bowl1, 0.5f);
        Slide(_chopsticks, 1.5f);
        yield return Wait.Seconds(GroupStepBase.ShowInterval);
        Slide(_bowl2, -0.2f);
        yield return Wait.Seconds(GroupStepBase.ShowInterval);
        Slide(_bowl3, -1);
        yield return Wait.Seconds(GroupStepBase.ShowInterval);
        // Each slide lasts _moveDuration, so the last one started is the last to finish, and
        // waiting for it alone keeps EndStep behind them all.
        yield return Wait.For(Slide(_bowl4, -2));
        Feedback.Vibrate(150);
        EndStep();
    }

    private Tween Slide(Node node, float x)
    {
        node.Active = true;
        node.KillTweens();
        return node.LocalMoveXTo(x, _moveDuration);
    }
}
