/*
 * Tilts the shaker while it is held and sets it upright on release, while a wait kept in _work
 * ends the step once its three seconds have run.
 */
namespace Brindle.LevelSteak;

/// <summary>The salt shaker is held over the steaks and shaken, three seconds in all, over any holds.</summary>
public sealed class StepSalt : HeldOverStep
{
    public const float SaltTime = 3;
    public const float ShakingAngle = 120;

    public override void StartStep()
    {
        base.StartStep();
        HeartHandler.Instance.ReadyForNextStep();
        draggable.OnBeginDrag.Add(() =>
        {
            draggable.Node.KillTweens();
            draggable.Node.RotateTo(ShakingAngle, 0.2f);
        });
        draggable.OnEndDrag.Add(() =>
        {
            // A release within 0.2 seconds finds the tilt still running, and it would go on
            // turning the shaker after the reset.
            draggable.Node.KillTweens();
            draggable.Node.Angle = 0;
        });
        // Created paused, so that no time counts before the shaker is held.
        _work = AfterRealTime(
                SaltTime,
                () =>
                {
                    draggable.OnTimeout();
                    draggable.SetCantBack();
                    draggable.Disable();
                    EndStep();
                }
            )
            .Pause();
    }
}
