/*
 * Toasts the dessert in one pass: StartStep shows the tray and slides the torch in, the inherited
 * PrepareStep moves it to _target, and PerformStep burns there before calling EndStep. The tray is
 * hidden and the base step ended only after the torch has slid out. The burn sound loops, so it is
 * stopped at the end of the burn, on a pause and when the step is disabled.
 */
namespace Kivora.MakeIcream;

/// <summary>The torch is brought to the dessert on its tray and toasts its meringue.</summary>
public sealed class StepFire : SlidingToolStep
{
    private const float BurnTime = 2.3f;

    public required Node _effect;
    public required Node _target;
    public required Node _tray;

    protected override float ParkX => 7;
    protected override Node WorkPlace => _target;

    public override void StartStep()
    {
        base.StartStep();
        _tray.Show();
        OnShowTool();
    }

    public override void PerformStep()
    {
        _effect.Scale = new(2, 2);
        _effect.Show();
        PlaySound();
        // The flame burns for 2.3 s and the torch rests for 0.2 s, so it starts to leave 2.5 s
        // after PerformStep began.
        NewSequence()
            .Wait(BurnTime)
            .Call(() =>
            {
                ESound.Cream2_step_11.Stop();
                _effect.Hide();
            })
            .Wait(0.2f)
            .Then(EndStep);
    }

    public override void PlaySound() => ESound.Cream2_step_11.Loop();

    public override void EndStep() =>
        OnHideTool()
            .Then(() =>
            {
                _tray.Hide();
                base.EndStep();
            });

    protected override void OnCreate()
    {
        base.OnCreate();
        _tray.Hide();
        this.WatchLevelState(OnLevelState);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ESound.Cream2_step_11.Stop();
    }

    private static void OnLevelState(ELevelState state)
    {
        if (state == ELevelState.Pause)
            ESound.Cream2_step_11.Stop();
    }
}
