/*
 * Putting the cover on sets _canShake, and from then on OnUpdate reads the accelerometer and calls
 * Shake while the device is moving. Shake adds up the time, fades _srMilkTea into _srMix and, at
 * SHAKE_TIME, fades the cover out and calls EndStep. _isShaking remembers that the swing, sound
 * and vibration are running, so ShakeCup and StopShakeCup are called on a change and not on every
 * update.
 */
using Kivora.Veltor.TeaMaker;

namespace Kivora.Veltor.BobaTea;

/// <summary>The cup is closed and shaken, three seconds in all, until tea and milk are one colour.</summary>
public sealed class Step7 : TeaStep
{
    public const float SHAKE_TIME = 3;
    private const float Swing = 30;

    public required DragToPosition _cover;
    public required Node _tfShowPos;
    public required Node _tfHidePos;
    public required Node _tfCup;

    /// <summary>The cover on the cup.</summary>
    public required Node _goCover;
    public required Node _goHighlight;
    public required Node _goShakeTutorial;
    public required SpriteRenderer _srMilkTea;
    public required SpriteRenderer _srMix;
    public required SpriteRenderer _srCover;
    public required Accelerometer shakeDetection;

    /// <summary>
    /// Stays false until the cover is on, so shaking the device earlier counts for nothing.
    /// </summary>
    private bool _canShake;
    private bool _isDoneShake;
    private bool _isShaking;
    private float _shakedTime;
    private float _process;
    private SoundChannel? _shakeSoundChannel;

    /// <summary>Seconds shaken so far.</summary>
    public float ShakedTime => _shakedTime;

    public override void InitStep()
    {
        base.InitStep();
        _goCover.Hide();
        _goHighlight.Hide();
        _goShakeTutorial.Hide();
        Withhold(_cover, _tfHidePos);
        _srMix.Alpha = 0;
    }

    public override void StartStep()
    {
        base.StartStep();
        (_canShake, _isDoneShake, _shakedTime) = (false, false, 0);
        BringIn(_cover, _tfShowPos, ease: Ease.OutQuad).Then(_goHighlight.Show);
    }

    /// <summary>The cover is on.</summary>
    public void OnCondition()
    {
        ESound.ltt_step9_day_nap.Play();
        _goHighlight.Hide();
        _cover.SetInteractable(false);
        _cover.Node.Hide();
        _goCover.Show();
        _goShakeTutorial.Show();
        _canShake = true;
    }

    public void ShakeCup()
    {
        VibrationManager.Instance.VibrateLoop(100, 1);
        _shakeSoundChannel = AudioManager.Instance.PlaySound(ESound.ltt_step10_lac_sua, isLoop: true);
        // The swing starts at one end, so the yoyo runs from -30 to 30 degrees and back; from rest
        // it would only cover 0 to 30.
        _tfCup.LocalAngle = -Swing;
        _tfCup.LocalRotateTo(Swing, 0.3f, Ease.Linear).Forever(LoopKind.Yoyo);
    }

    public void StopShakeCup()
    {
        StopShakeSound();
        VibrationManager.Instance.StopVibrate();
        // The swing repeats forever, so it must be killed before the angle is reset, or it would
        // go on turning the cup.
        _tfCup.KillTweens();
        _tfCup.LocalAngle = 0;
    }

    public override void EndStep()
    {
        base.EndStep();
        _goCover.Hide();
        VibrationManager.Instance.StopVibrate();
    }

    protected override void OnUpdate()
    {
        if (_isDoneShake || !_canShake)
            return;
        if (shakeDetection.IsShaking)
            Shake();
        else if (_isShaking)
        {
            // _shakedTime is kept over a pause: after 1.2 seconds, a rest and 1.8 more, the
            // shaking is complete.
            _isShaking = false;
            StopShakeCup();
            _goShakeTutorial.Show();
        }
    }

    protected override void OnDisable()
    {
        VibrationManager.Instance.StopVibrate();
        StopShakeSound();
    }

    private void Shake()
    {
        if (!_isShaking)
        {
            _isShaking = true;
            ShakeCup();
        }
        _goShakeTutorial.Hide();
        _shakedTime += Time.Delta;
        _process = _shakedTime / SHAKE_TIME;
        // The two alphas add up to one: at 1.2 of 3 seconds _process is 0.4, so _srMilkTea heads
        // for 0.6 and _srMix for 0.4.
        _srMilkTea.FadeTo(1 - _process, Time.Delta);
        _srMix.FadeTo(_process, Time.Delta);
        if (_shakedTime < SHAKE_TIME)
            return;
        // Set before the cover's one-second fade, so OnUpdate does nothing more while that fade
        // leads to EndStep.
        _isDoneShake = true;
        StopShakeCup();
        _srCover.FadeTo(0, 1).Then(EndStep);
    }

    // The channel is pooled: once stopped it may carry another sound.
    private void StopShakeSound()
    {
        if (_shakeSoundChannel.Exists())
            _shakeSoundChannel.Stop();
        _shakeSoundChannel = null;
    }
}
