namespace Kivora.LevelUtilities;

/// <summary>Moves its node with the pointer in the physics step. It ignores touches until it is made interactable.</summary>
public class Draggable : Component, Kivora.Toolkit.IGripped, IPressHandler, IReleaseHandler
{
    public bool _returnToOldPosition = true;
    public bool _isActive;

    /// <summary>From the pointer to the held object.</summary>
    public Vector2 _pickOffset;

    private Vector3 _oldPosition;
    private Tween? _homeFlight;
    private bool _wasUsed;

    public event Action? OnPickUp;
    public event Action? OnDragging;

    /// <summary>Raised before the jump back, so a handler can still call <see cref="SetReturnToOldPosition"/>.</summary>
    public event Action? OnDrop;

    public bool IsDragging { get; private set; }

    /// <summary>Whether it is on its way home after a drop.</summary>
    public bool IsFlyingHome => _homeFlight is { IsPlaying: true };

    bool ITool.IsHeld => IsDragging;

    Vector2 Kivora.Toolkit.IGripped.Grip
    {
        get => _pickOffset;
        set => _pickOffset = value;
    }

    public void SetReturnToOldPosition(bool value) => _returnToOldPosition = value;

    /// <summary>
    /// Also ends a drag, without an event and without the jump back. Made interactable while a press that no other
    /// thing took is still held, begun where it now lies or on it while it could not be taken, it is picked by that
    /// press: a player who reached for the tool while it was away at work need not press again.
    /// </summary>
    public void SetInteractable(bool value)
    {
        var was = _isActive;
        (_isActive, IsDragging) = (value, false);
        if (value && !was)
            TakeWaitingPress();
    }

    public Vector3 GetPickupPosition() => _oldPosition;

    /// <summary>Says that this drag did its work, so that the way home is no refusal and makes no miss sound.</summary>
    public void MarkUsed() => _wasUsed = true;

    private void TakeWaitingPress()
    {
        var reachedFor = pressedWhileAway;
        pressedWhileAway = false;
        if (!Pointer.IsPressed || Pointer.WentDown || !IsFree(Pointer.Target) || !Node.IsLive)
            return;
        var bounds = Picture.BoundsOf(Node).Grown(HitAreas.SmallestAcross / 4);
        if (!reachedFor && !bounds.Contains(Camera.Main.ScreenToWorld(Pointer.PressPosition)))
            return;
        Pointer.Capture(Node);
        // Held by its working end, it comes with that end at the finger at once: gliding there from afar, it would
        // work on whatever lies on its way.
        var grip = gripBeforeCatch ?? _pickOffset;
        gripBeforeCatch = null;
        if (Node.Get<Kivora.Toolkit.TipAtFinger>() is { } atFinger)
            _pickOffset = Node.Position - atFinger.End.Position + atFinger.Gap;
        OnPointerPress();
        gripBeforeCatch = grip;
    }

    /// <summary>The grip to take again at the next press, after one that glided from afar.</summary>
    private Vector2? gripBeforeCatch;

    /// <summary>Whether a press with this target is nobody else's: it went to nothing, or to this tool.</summary>
    private bool IsFree(Node? target) => target is null || target == Node;

    /// <summary>A press that began on it while it could not be taken, and is still held.</summary>
    private bool pressedWhileAway;

    protected override void OnUpdate()
    {
        if (!Pointer.IsPressed)
            pressedWhileAway = false;
        else if (
            Pointer.WentDown
            && !_isActive
            && IsFree(Pointer.Target)
            && Node.IsLive
            && Picture.BoundsOf(Node).Contains(Pointer.WorldPosition)
        )
            pressedWhileAway = true;
    }

    public void OnPointerPress()
    {
        if (!_isActive || IsDragging || Feedback.IsPointerOverUI)
            return;
        if (gripBeforeCatch is { } grip)
            (_pickOffset, gripBeforeCatch) = (grip, null);
        // Caught on its way home, it still belongs there: the next release sends it home, not to where it was caught.
        if (_homeFlight is not { IsPlaying: true })
            _oldPosition = Node.Position3;
        _homeFlight?.Kill();
        (IsDragging, _wasUsed) = (true, false);
        OnPickUp?.Invoke();
    }

    public void OnPointerRelease()
    {
        if (!_isActive || !IsDragging)
            return;
        IsDragging = false;
        OnDrop?.Invoke();
        if (!_returnToOldPosition)
            return;
        // What the player lets go unused flies home with the miss sound; a pause puts it home at once.
        if (Refusal.IsInPlay && !Feedback.IsPointerOverUI)
            _homeFlight = Node.FlyHome(_oldPosition, withSound: !_wasUsed);
        else
            Node.Position3 = _oldPosition;
    }

    protected override void OnStart() => _oldPosition = Node.Position3;

    protected override void OnFixedUpdate()
    {
        if (!_isActive || !IsDragging)
            return;
        Node.Position3 = new(Pointer.WorldPosition + _pickOffset, 0);
        OnDragging?.Invoke();
        if (Feedback.IsPointerOverUI)
            OnPointerRelease();
    }
}
