namespace Kivora.LevelReriva;

/// <summary>A plain tool whose drop the level judges, by its <see cref="Detector"/>. It ignores pauses.</summary>
public class Draggable : PointerTool
{
    public bool _canDetectWithDetectable;
    public bool _returnToStartPosition;
    public bool _center;

    public override bool KeepsGrip => !_center;

    /// <summary>
    /// Flies home instead of jumping there, and with the miss sound unless a listener of the drop took it
    /// (<see cref="Take"/>), so that the player sees a refusal.
    /// </summary>
    public bool _flyHome;

    private Vector2 _startPosition;
    private bool _hasStartPosition;
    private bool _isTaken;
    private Tween? _flight;

    public Detector? Detector { get; set; }

    /// <summary>Where it goes back to after a drop.</summary>
    public Vector2 StartPosition => _startPosition;

    /// <summary>Where it goes back to; set before it first wakes, it is kept then.</summary>
    public void SetStartPosition(Vector2 position) => (_startPosition, _hasStartPosition) = (position, true);

    public void ReturnToStartPosition()
    {
        _flight?.Kill();
        Node.Position3 = new(_startPosition, 0);
    }

    /// <summary>Tells the tool, from a listener of its drop, that the drop was taken.</summary>
    public void Take() => _isTaken = true;

    public void SetReturnToStartPosition(bool value) => _returnToStartPosition = value;

    public void Enable() => (Enabled, _isDragging, _collider2d.Enabled) = (true, false, true);

    public void SetActive(bool value) => Node.Active = value;

    public override void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        ESound.llk_Pickup_Ice_Cream.Play();
        _flight?.Kill();
        TakeOffset();
        OnBeginDrag.Raise();
        _isDragging = true;
    }

    /// <summary>The listeners see the tool still held, and still where it was dropped.</summary>
    public override void OnPointerRelease()
    {
        if (!_isDragging)
            return;
        _isTaken = false;
        OnEndDrag.Raise();
        // A listener that put the tool out of play has also sent it on its way.
        if (_returnToStartPosition && _flyHome && _isDragging)
            _flight = Node.FlyHome(new(_startPosition, 0), withSound: !_isTaken && Refusal.IsInPlay);
        else if (_returnToStartPosition)
            ReturnToStartPosition();
        _isDragging = false;
    }

    protected override void OnCreate()
    {
        if (_returnToStartPosition && !_hasStartPosition)
            _startPosition = Node.Position;
        if (_canDetectWithDetectable)
            Detector = Node.GetOrAdd<Detector>();
    }

    protected override void OnUpdate()
    {
        if (!_isDragging)
            return;
        if (Feedback.IsPointerOverUI)
            OnPointerRelease();
        else
            FollowPointer(_center);
    }
}
