namespace Kivora.LevelReriva;

/// <summary>A plain tool whose drop the level judges, by its <see cref="Detector"/>. It ignores pauses.</summary>
public class Draggable : PointerTool
{
    public bool _canDetectWithDetectable;
    public bool _returnToStartPosition;
    public bool _center;

    private Vector2 _startPosition;

    public Detector? Detector { get; set; }

    public void SetStartPosition(Vector2 position) => _startPosition = position;

    public void ReturnToStartPosition() => Node.Position3 = new(_startPosition, 0);

    public void SetReturnToStartPosition(bool value) => _returnToStartPosition = value;

    public void Enable() => (Enabled, _isDragging, _collider2d.Enabled) = (true, false, true);

    public void SetActive(bool value) => Node.Active = value;

    public override void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
            return;
        ESound.llk_Pickup_Ice_Cream.Play();
        TakeOffset();
        OnBeginDrag.Raise();
        _isDragging = true;
    }

    /// <summary>The listeners see the tool still held, and still where it was dropped.</summary>
    public override void OnPointerRelease()
    {
        if (!_isDragging)
            return;
        OnEndDrag.Raise();
        if (_returnToStartPosition)
            ReturnToStartPosition();
        _isDragging = false;
    }

    protected override void OnCreate()
    {
        if (_returnToStartPosition)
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
