/*
 * Starts the looping vibration on a press off the UI and stops it on release or disable, if the
 * pointer is again off the UI; the pause watch is given StopVibrate directly, without that check.
 */
namespace Kivora.HandBag;

/// <summary>Buzzes the hand in pulses for as long as its tool is pressed.</summary>
public sealed class UpdateVibrate : Component, IPressHandler, IReleaseHandler
{
    public void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        Feedback.VibrateLoop();
        Log.Info(" Vibrate ");
    }

    public void OnPointerRelease()
    {
        if (Feedback.IsPointerOverUI)
            return;
        Feedback.StopVibrate();
        Log.Info(" Stop Vibrate ");
    }

    protected override void OnCreate() => this.WatchPause(Feedback.StopVibrate);

    protected override void OnDisable()
    {
        if (Feedback.IsPointerOverUI)
            return;
        Feedback.StopVibrate();
        Log.Info(" Stop Vibratee ");
    }
}
