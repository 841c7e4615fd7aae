namespace Kivora.Veltor.IceCream1;

/// <summary>
/// A bottle that pours while it is held over the place to pour. It has no destination, so it is never placed by being
/// dragged somewhere: only its step puts it away, or the layout, which may leave a bottle let go while it pours where
/// it is, pouring on.
/// </summary>
public sealed class CreamBottle() : TiltingPourer(streamLength: 1.15f, streamPulse: 1, tiltBackTime: 0.5f)
{
    public const string PourPlaceName = "PourPos";

    /// <summary>
    /// Whether a bottle let go over the place to pour stays there and pours on, as a bottle set down tipped would,
    /// rather than going home. Taken up again, it is carried as before.
    /// </summary>
    public bool _staysWhenLetGoPouring;

    /// <summary>The place to pour's own area: a bottle let go with the finger over it is set down there too.</summary>
    public Collider? _pourArea;

    /// <summary>Marks it placed, for a layout that wants it to stay where it is.</summary>
    public void SetDone() => _done = true;

    /// <summary>Whether it was let go pouring and stands where it was let go.</summary>
    public bool IsSetDown { get; private set; }

    public override void OnPointerPress()
    {
        TakeUp();
        base.OnPointerPress();
    }

    public override void OnPointerRelease()
    {
        if (!Refusal.IsInPlay)
            TakeUp();
        else if (_staysWhenLetGoPouring && _isDragging && (IsPouring || IsFingerOverPourArea()))
        {
            // Where the finger let it go, though the last move came with the release.
            Follow();
            (IsSetDown, _done) = (true, true);
        }
        base.OnPointerRelease();
    }

    public override void SetInteractable(bool value)
    {
        base.SetInteractable(value);
        IsSetDown = false;
    }

    private bool IsFingerOverPourArea() => _pourArea is { } area && area.Contains(GetMouseWorldPos());

    /// <summary>Set down and taken up again, or stopped by a pause, it is carried and sent home as before.</summary>
    private void TakeUp()
    {
        if (IsSetDown)
            (IsSetDown, _done) = (false, false);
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
}
