/*
 * Runs the freezing as a chain of callbacks. InitStep hides everything and binds the button,
 * StartStep shows the open fridge with its button, the press closes the door and starts the clock,
 * and the clock calls OnTimesUp, which ends the step after a short pause. The ticking sound loops
 * from the press until the time is up.
 */
using Kivora.LevelCream2;

namespace Kivora.MakeIcream;

/// <summary>The bowl waits in the open fridge; the start button closes the door, and the clock on it runs.</summary>
public sealed class StepFridge : Brask.ConditionStep
{
    public required Node _fridgeOpen;
    public required Node _fridgeClose;
    public required Clock _clock;
    public required Canvas _stepCanvas;
    public required Button _btnStart;

    /// <summary>The kitchen scale, which stays outside.</summary>
    public required Node _scale;

    public override void InitStep()
    {
        base.InitStep();
        _fridgeOpen.Hide();
        _fridgeClose.Hide();
        _clock.SetActive(false);
        _stepCanvas.Node.Hide();
        _btnStart.OnClick.Bind(OnButtonStartClicked);
    }

    public override void StartStep()
    {
        base.StartStep();
        _scale.Hide();
        _fridgeOpen.Show();
        _stepCanvas.Node.Show();
        _stepCanvas.WorldCamera = Camera.Main;
    }

    public void OnButtonStartClicked()
    {
        Feedback.Vibrate(150, -1);
        ESound.Cream2_step_10_close.Play();
        _stepCanvas.Node.Hide();
        _fridgeOpen.Hide();
        _fridgeClose.Show();
        _clock.SetActive(true).StartClock(OnTimesUp);
        ESound.Cream2_step_10_clock.Loop();
    }

    public void OnTimesUp()
    {
        Feedback.Vibrate(150, -1);
        ESound.Cream2_step_10_clock.Stop();
        ESound.Cream2_step_10_ting.Play();
        // For half a second the stopped clock and the closed door stay in view, while the ting
        // sounds, before both are hidden and the step ends.
        After(
            0.5f,
            () =>
            {
                _clock.SetActive(false);
                _fridgeClose.Hide();
                EndStep();
            }
        );
    }

    protected override void OnDisable()
    {
        // Leaving while the clock runs skips OnTimesUp, so the loop has to be stopped here too.
        base.OnDisable();
        ESound.Cream2_step_10_clock.Stop();
    }
}
