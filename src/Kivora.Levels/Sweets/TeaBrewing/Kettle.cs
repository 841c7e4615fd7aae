namespace Kivora.Veltor.TeaMaker;

/// <summary>A vessel whose picture stays over the place to pour, and tilts, while the finger is anywhere near it.</summary>
public sealed class Kettle : DragToPosition
{
    public const float Tilt = 60;

    /// <summary>The picture.</summary>
    public required Node _tfBottle;

    /// <summary>The stream.</summary>
    public required Node _tfPour;

    private SoundChannel? _pourSoundChannel;
    private bool _isPouring;
    private Node? _tfFollowing;

    /// <summary>Raised when the stream has reached its full length.</summary>
    public EventList _PourAction { get; } = new();
    public EventList _StopPourAction { get; } = new();

    public void Reach(Node pourPlace)
    {
        if (_tfFollowing is not null)
            return;
        _tfFollowing = pourPlace;
        Pour();
    }

    public void Leave()
    {
        _tfFollowing = null;
        _tfBottle.LocalPosition = default;
        StopPour(null);
    }

    public void Pour()
    {
        if (_isPouring)
            return;
        _isPouring = true;
        _tfBottle.KillTweens();
        _tfBottle.LocalRotateTo(Tilt, 0.5f).Then(() => _tfPour.ScaleTo(1, 1).Then(Flow));
    }

    public void StopPour(Action? callback)
    {
        if (!_isPouring)
            return;
        CutStream();
        _tfBottle.LocalRotateTo(0, 0.15f).Delayed(0.5f).Then(callback);
    }

    public void ForceStopPour()
    {
        if (!_isPouring || _done)
            return;
        CutStream();
        _tfBottle.LocalAngle = 0;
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
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_tfFollowing is not null)
            _tfBottle.Position = _tfFollowing.Position;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopSound();
    }

    private void Flow()
    {
        _pourSoundChannel = AudioManager.Instance.PlaySound(ESound.llk_Water_Pouring, 1, 0, true);
        _PourAction.Raise();
        _tfPour.ScaleTo(0.85f, 0.25f, Ease.Linear).Forever(LoopKind.Yoyo);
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
