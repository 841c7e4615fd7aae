/*
 * Plays the freezing scene in two phases, driven first by the player and then by the clock.
 * StartStep swaps the main picture for the open freezer and a start button, whose handler shuts
 * the door and starts the clock. The clock's completion callback starts OnTimesUp, which shows the
 * set cream, brings the main background back and ends the step.
 */
using Kivora.UI;

namespace Kivora.LevelCream2;

/// <summary>The bowl goes into the freezer; a press on the button shuts it and runs the clock.</summary>
public sealed class Step10 : Step
{
    public required Node _bgStep;
    public required Node _fridgeOpen;
    public required Node _fridgeClose;
    public required Node _tray;
    public required Clock _clock;
    public required Canvas _stepCanvas;
    public required Button _btnStart;

    /// <summary>The set cream, shown in the opened freezer for a moment once the time is up.</summary>
    public required Node _frozenBowl;

    private const float FrozenSeconds = 0.9f;

    private LevelCream2 _levelCream2 = null!;

    public override void InitStep()
    {
        base.InitStep();
        _levelCream2 = Node.GetInParents<LevelCream2>()!;
        _bgStep.Active = _fridgeOpen.Active = _fridgeClose.Active = _tray.Active = _frozenBowl.Active = false;
        _clock.SetActive(false);
        _stepCanvas.Node.Active = false;
        // Removing first keeps a second InitStep from subscribing the handler twice, which would
        // start two clocks on one press.
        _btnStart.OnClick.Remove(OnButtonStartClicked);
        _btnStart.OnClick.Add(OnButtonStartClicked);
    }

    public override void StartStep()
    {
        base.StartStep();
        _levelCream2.SetActiveMainBg(false);
        _levelCream2.SetActiveAll(false);
        _bgStep.Active = _fridgeOpen.Active = true;
        _stepCanvas.Node.Active = true;
        _stepCanvas.WorldCamera = Camera.Main;
    }

    public void OnButtonStartClicked()
    {
        Feedback.Vibrate(150);
        ESound.Cream2_step_10_close.Play();
        // The button's canvas goes with the open door, so no second press can restart the clock
        // while it runs.
        _stepCanvas.Node.Active = _fridgeOpen.Active = false;
        _fridgeClose.Active = true;
        _clock.SetActive(true).StartClock(() => StartRoutine(OnTimesUp()));
        ESound.Cream2_step_10_clock.Loop();
    }

    protected override void OnDisable() => ESound.Cream2_step_10_clock.Stop();

    private IEnumerable<Wait> OnTimesUp()
    {
        Feedback.Vibrate(150);
        ESound.Cream2_step_10_clock.Stop();
        ESound.Cream2_step_10_ting.Play();
        yield return Wait.Seconds(0.5f);
        _clock.SetActive(false);
        _fridgeClose.Active = false;
        _fridgeOpen.Active = _frozenBowl.Active = true;
        yield return Wait.Seconds(FrozenSeconds);
        _fridgeOpen.Active = _frozenBowl.Active = false;
        _levelCream2.SetActiveMainBg(true);
        _bgStep.Active = false;
        // The tray is left showing when the step ends; only InitStep hides it here.
        _tray.Active = true;
        EndStep();
    }
}
