using Kivora.KorrinAnimation;

namespace Kivora.NoodleLevel;

/// <summary>
/// The unseen surface over the egg bowl that the whisk works from. The beating goes on only while the finger moves,
/// and the whisk rattles in the bowl meanwhile.
/// </summary>
public sealed class EggWhiskingInteraction : DragAndDropByEventTrigger
{
    private const float Still = 1e-10f;
    private const float RattleAngle = 15;
    private const float SettleDelay = 0.1f;
    private const float SettleTime = 0.2f;

    /// <summary>How long the finger may rest before the beating stops.</summary>
    private const float RestTime = 0.3f;

    public required Node _tfEggBeater;

    /// <summary>The bowl's beating clip, paused until the whisk moves.</summary>
    public required AnimationPlayHandler _animationPlayHandler;

    /// <summary>World units the finger must have moved from the last point counted.</summary>
    public float _minDistanceToWhisk = 0.1f;

    private Tween? _whiskingSequence;
    private Tween? _delayStopWhisk;
    private Tween? _backToOriginalAngle;
    private Vector2 _previousPosition;
    private float _restingFor;

    public override void OnPointerDown()
    {
        if (!CanDrag)
            return;
        Feedback.VibrateLoop();
        base.OnPointerDown();
        _previousPosition = Pointer.WorldPosition;
        // A press begins at rest: nothing is beaten until the finger has moved.
        _restingFor = RestTime;
    }

    public override void OnHold()
    {
        base.OnHold();
        var position = Pointer.WorldPosition;
        var distance = Vector2.Distance(position, _previousPosition);
        if (distance * distance < Still || distance < _minDistanceToWhisk)
        {
            // A slow stir counts a stroke only every few frames; the beating goes on between them, and stops only
            // once the finger has rested a moment.
            _restingFor += Time.Delta;
            if (!_animationPlayHandler.IsPaused && _restingFor >= RestTime)
                PauseWhisking();
            return;
        }
        _restingFor = 0;
        if (_animationPlayHandler.IsPaused)
            ResumeWhisking();
        _previousPosition = position;
    }

    public override void OnPointerUp()
    {
        Feedback.StopVibrate();
        if (!CanDrag)
            return;
        base.OnPointerUp();
        ESound.Noodle_khuay.Stop();
        _animationPlayHandler.PauseAnimation();
        StopWhiskEffect();
        _delayStopWhisk?.Kill();
    }

    public override void RemoveAllEvent()
    {
        base.RemoveAllEvent();
        StopWhiskEffect();
        ESound.Noodle_khuay.Stop();
        Feedback.StopVibrate();
        _delayStopWhisk?.Kill();
    }

    public void WhiskEggEffect()
    {
        _whiskingSequence?.Kill();
        _whiskingSequence = NewSequence()
            .Append(_tfEggBeater.LocalRotateTo(-RattleAngle, 0.05f, Ease.Linear))
            .Append(_tfEggBeater.LocalRotateTo(RattleAngle, 0.1f, Ease.Linear))
            .Append(_tfEggBeater.LocalRotateTo(0, 0.05f, Ease.Linear))
            .Forever();
    }

    public void StopWhiskEffect()
    {
        _whiskingSequence?.Kill();
        _backToOriginalAngle = _tfEggBeater.LocalRotateTo(0, SettleTime);
    }

    private void PauseWhisking()
    {
        ESound.Noodle_khuay.Stop();
        Feedback.StopVibrate();
        _animationPlayHandler.PauseAnimation();
        _whiskingSequence?.Kill();
        _delayStopWhisk = AfterRealTime(
            SettleDelay,
            () => _backToOriginalAngle = _tfEggBeater.LocalRotateTo(0, SettleTime)
        );
    }

    private void ResumeWhisking()
    {
        if (!ESound.Noodle_khuay.IsPlaying)
            ESound.Noodle_khuay.Play();
        _animationPlayHandler.PlayAnimation();
        Feedback.VibrateLoop();
        _delayStopWhisk?.Kill();
        _backToOriginalAngle?.Kill();
        WhiskEggEffect();
    }
}
