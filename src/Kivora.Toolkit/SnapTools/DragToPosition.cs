namespace Kivora.Veltor;

/// <summary>
/// A tool that snaps to its destination as soon as it is dragged near it. Dropped elsewhere by the player it flies home
/// with the miss sound; a pause or a loss puts it home at once.
/// </summary>
public class DragToPosition : DraggableItem
{
    /// <summary>Without one the tool is never placed.</summary>
    public Node? _destination;

    /// <summary>How near is near, measured in three dimensions.</summary>
    public float _distance = 0.5f;
    public bool _isLimit;
    public Node? _tfLimitTopRight;
    public Node? _tfLimitBotLeft;
    public bool _hasVibrate = true;

    protected bool _done;
    protected Vector3 _cachedPosition;

    private Tween? _homeFlight;

    public EventList _doneAction { get; } = new();

    public void SetLimit(bool value) => _isLimit = value;

    /// <summary>Moves its home, which is otherwise where it stood before its first frame.</summary>
    public void SetNewFallbackPosition(Vector3 position) => _cachedPosition = position;

    public void UpdateDestination(Node destination) => _destination = destination;

    public void AddDoneEvent(Action action) => _doneAction.Add(action);

    public void ClearDoneAction() => _doneAction.RemoveAll();

    /// <summary>Lets a placed tool be placed again.</summary>
    public void ReUse() => _done = false;

    /// <summary>A tool that is switched off counts as placed.</summary>
    public override void SetInteractable(bool value)
    {
        base.SetInteractable(value);
        _done = !value;
    }

    public override void OnPointerPress()
    {
        _homeFlight?.Kill();
        base.OnPointerPress();
    }

    public override void OnPointerRelease()
    {
        var isRefused = _isDragging && Refusal.IsInPlay && !HasWorked;
        base.OnPointerRelease();
        if (_done)
            return;
        _homeFlight?.Kill();
        if (isRefused)
            _homeFlight = Node.FlyHome(_cachedPosition);
        else
            Node.Position3 = _cachedPosition;
    }

    public virtual void DoneAction()
    {
        if (_hasVibrate)
            Feedback.Vibrate(150, 100);
        _doneAction.Raise();
    }

    public virtual void SnapToPosition(Action? callback) =>
        Node.MoveTo((_destination ?? Node).Position3, 0.2f).Then(callback);

    protected override void OnStart()
    {
        base.OnStart();
        (_cachedPosition, _done) = (Node.Position3, false);
    }

    /// <summary>Whether the drag that ends now did the tool's work, so that letting go is no miss.</summary>
    protected virtual bool HasWorked => false;

    protected override void OnUpdate()
    {
        if (_isDragging)
            _homeFlight?.Kill();
        Follow();
        if (IsHeldNear(_destination))
            Place();
        Limit();
    }

    protected bool IsHeldNear(Node? place) =>
        _isDragging && place is not null && Vector3.Distance(Node.Position3, place.Position3) < _distance;

    protected void Place()
    {
        _done = true;
        SetInteractable(false);
        SnapToPosition(DoneAction);
    }

    protected void Limit()
    {
        if (_isLimit)
            KeepWithin(_tfLimitBotLeft, _tfLimitTopRight);
    }
}
