/*
 * Entering the trigger starts a looping vibration and leaving stops it, each behind its own flag
 * and skipped while the pointer is over UI; Silence stops it whatever the flags say.
 */
namespace Brindle.HandBag;

/// <summary>An area that vibrates while something is inside it.</summary>
public class SetVibration : PlaySoundStep
{
    /// <summary>Entering starts the vibration.</summary>
    public bool _isVibrate;

    /// <summary>Leaving stops it.</summary>
    public bool _isNoVibrate;

    /// <summary>
    /// Passing false blocks only the start on entry: the stop on exit is switched on either way, so
    /// a loop already running can still end.
    /// </summary>
    public void SetSVibrate(bool value) => (_isVibrate, _isNoVibrate) = (value, true);

    public void SetNoVibrate()
    {
        _isNoVibrate = true;
        Feedback.StopVibrate();
    }

    protected override void Silence() => Feedback.StopVibrate();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_isVibrate || Feedback.IsPointerOverUI)
            return;
        Feedback.VibrateLoop();
        Log.Info("Vibrate");
    }

    protected override void OnTriggerStay(Collider other) { }

    protected override void OnTriggerExit(Collider other)
    {
        if (_isNoVibrate && !Feedback.IsPointerOverUI)
            Feedback.StopVibrate();
    }
}
