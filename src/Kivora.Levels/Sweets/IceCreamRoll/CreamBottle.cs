namespace Kivora.Veltor.IceCream1;

/// <summary>
/// A bottle that pours while it is held over the place to pour. It has no destination, so it is never placed by being
/// dragged somewhere: only its step puts it away.
/// </summary>
public sealed class CreamBottle : DragToPosition
{
    public const string PourPlaceName = "PourPos";
    public const float Tilt = 60;

    /// <summary>The picture, which tilts.</summary>
    public required Node _tfBottle;

    /// <summary>The stream, of no size while nothing pours.</summary>
    public required Node _tfPour;

    private SoundChannel? _pourSoundChannel;
    private bool _isPouring;

    public EventList _PourAction { get; } = new();
    public EventList _StopPourAction { get; } = new();

    public bool IsPouring => _isPouring;

    public void Pour()
    {
        if (_isPouring)
            return;
        _isPouring = true;
        _tfBottle.KillTweens();
        _tfBottle.LocalRotateTo(Tilt, 0.5f).Then(() => _tfPour.ScaleTo(1.15f, 1).Then(Flow));
    }

    public void StopPour(Action? callback)
    {
        if (!_isPouring)
            return;
        CutStream();
        _tfBottle.LocalRotateTo(0, 0.5f).Delayed(0.5f).Then(callback);
    }

    public void ForceStopPour()
    {
        if (!_isPouring || _done)
            return;
        CutStream();
        _tfBottle.LocalAngle = 0;
    }

    /// <summary>Marks it placed, for a layout that wants it to stay where it is.</summary>
    public void SetDone() => _done = true;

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

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Name == PourPlaceName)
            Pour();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Name == PourPlaceName)
            StopPour(null);
    }

    private void Flow()
    {
        _pourSoundChannel = AudioManager.Instance.PlaySound(ESound.llk_Water_Pouring, 1, 0, true);
        _PourAction.Raise();
        _tfPour.KillTweens();
        _tfPour.ScaleTo(1, 0.25f, Ease.Linear).Forever(LoopKind.Yoyo);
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
