namespace Kivora.Toolkit;

/// <summary>An item that does not read the pointer itself, but is moved by a drag controller.</summary>
public abstract class ControlledItem : Component
{
    public Vector2 _dragOffset;
    public bool _canDrag = true;

    protected Vector3 _startPosition;

    /// <summary>Whether a press now is meant for this item; usually whether the pointer is on it.</summary>
    public abstract bool IsDraggable();

    public virtual void OnStartDrag() { }

    public virtual void OnDrag(Vector2 point) { }

    public virtual void OnDrop() { }

    public void ResetPosition() => Node.Position3 = _startPosition;

    public Vector2 GetMouseWorldPosition() => Pointer.WorldPosition;

    protected override void OnCreate() => _startPosition = Node.Position3;
}
