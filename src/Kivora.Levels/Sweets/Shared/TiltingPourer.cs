namespace Kivora.Veltor;

/// <summary>
/// A vessel that tilts its picture and lets its stream grow, then pulse with a pouring sound, while it pours. A pause
/// or a release stops it at once.
/// </summary>
/// <param name="streamLength">The stream's scale once it has reached the place to pour.</param>
/// <param name="streamPulse">The scale that the full stream pulses to and back.</param>
/// <param name="tiltBackTime">How long the picture takes to stand up again after a pour.</param>
public abstract class TiltingPourer(float streamLength, float streamPulse, float tiltBackTime) : DragToPosition
{
    public const float Tilt = 60;

    /// <summary>How long the picture takes to tip, and then the stream to reach the place to pour.</summary>
    public const float TiltTime = 0.5f;

    public const float StreamTime = 1;

    /// <summary>The picture, which tilts.</summary>
    public required Node _tfBottle;

    /// <summary>The stream, of no size while nothing pours.</summary>
    public required Node _tfPour;

    private SoundChannel? _pourSoundChannel;
    private bool _isPouring;

    /// <summary>Whether the stream has flowed since the vessel was last picked.</summary>
    private bool _hasFlowed;

    /// <summary>Raised when the stream has reached its full length.</summary>
    public EventList _PourAction { get; } = new();
    public EventList _StopPourAction { get; } = new();

    public bool IsPouring => _isPouring;

    public void Pour()
    {
        if (_isPouring)
            return;
        _isPouring = true;
        _tfBottle.KillTweens();
        _tfBottle.LocalRotateTo(Tilt, TiltTime).Then(() => _tfPour.ScaleTo(streamLength, StreamTime).Then(Flow));
    }

    public void StopPour(Action? callback)
    {
        if (!_isPouring)
            return;
        CutStream();
        _tfBottle.LocalRotateTo(0, tiltBackTime).Delayed(0.5f).Then(callback);
    }

    public void ForceStopPour()
    {
        if (!_isPouring || _done)
            return;
        CutStream();
        _tfBottle.LocalAngle = 0;
    }

    // Let go while it was only tipping, before anything flowed, it poured nothing: that is a miss.
    protected override bool HasWorked => _hasFlowed;

    public override void OnPointerPress()
    {
        _hasFlowed = false;
        base.OnPointerPress();
    }

    public void HandleStateChange(ELevelState state)
    {
        if (state != ELevelState.Playing)
            OnPointerRelease();
    }

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        ForceStopPour();
    }

    protected override void CurLevelState_OnValueChanged(ELevelState state) => HandleStateChange(state);

    protected override void OnCreate()
    {
        base.OnCreate();
        _tfPour.SetScale(0);
        _isPouring = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopSound();
    }

    private void Flow()
    {
        _pourSoundChannel = AudioManager.Instance.PlaySound(ESound.llk_Water_Pouring, 1, 0, true);
        _hasFlowed = true;
        _PourAction.Raise();
        _tfPour.KillTweens();
        _tfPour.ScaleTo(streamPulse, 0.25f, Ease.Linear).Forever(LoopKind.Yoyo);
    }

    private void CutStream()
    {
        _isPouring = false;
        StopSound();
        _tfPour.KillTweens();
        _tfPour.SetScale(0);
        _StopPourAction.Raise();
        _tfBottle.KillTweens();
    }

    // The channel is pooled: once stopped it may carry another sound.
    private void StopSound()
    {
        if (_pourSoundChannel.Exists())
            _pourSoundChannel.Stop();
        _pourSoundChannel = null;
    }
}
