/*
 * Shows the flame and loops its sound for BurnSeconds, then ends the step by sending the torch off
 * screen. The _isBurning flag links the routine to the level-state watcher, so a resumed level
 * restarts the sound only if the flame was still burning.
 */
namespace Kivora.LevelCream2;

/// <summary>The torch is carried to the tray and browns the top for a little over two seconds.</summary>
public sealed class Step11 : CommonStep
{
    private const float BurnSeconds = 2.3f;
    private const float OffScreenX = 6;

    private bool _isBurning;

    public override void EndStep() =>
        StartRoutine(SendAway(() => Ingredient.OnHide(new(OffScreenX, TargetPos.LocalPosition.Y))));

    public override IEnumerable<Wait> PerformStep()
    {
        Effect.Scale = new(1.1f, 1.1f);
        Effect.Active = true;
        _isBurning = true;
        PlaySound();
        yield return Wait.Seconds(BurnSeconds);
        // Cleared before the 0.2-second wait, so that a pause and resume during it does not start
        // the loop again.
        _isBurning = false;
        ESound.Cream2_step_11.Stop();
        Effect.Active = false;
        yield return Wait.Seconds(0.2f);
        EndStep();
    }

    public override void PlaySound() => ESound.Cream2_step_11.Loop();

    protected override void OnCreate() =>
        this.WatchLevelState(state =>
        {
            if (state == ELevelState.Pause)
                ESound.Cream2_step_11.Stop();
            else if (state == ELevelState.Playing && _isBurning)
                PlaySound();
        });

    protected override void OnDisable()
    {
        _isBurning = false;
        ESound.Cream2_step_11.Stop();
    }
}
