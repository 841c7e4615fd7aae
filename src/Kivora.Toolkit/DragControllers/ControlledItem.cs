namespace Kivora.Toolkit;

/// <summary>
/// An item that does not read the pointer itself, but is moved by a drag controller. Like a thing with a pointer
/// handler, it is not taken while the game moves it (<see cref="Settling"/>).
/// </summary>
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

    /// <summary>Whether it may be taken now: it stands where the game put it.</summary>
    public bool IsAtRest => Settling.IsAtRest(Node);

    /// <summary>Tells its settling that the finger holds it, or has let it go.</summary>
    internal void Held(bool held) => Node.Get<Settling>()?.IsHeld = held;

    protected override void OnCreate()
    {
        _startPosition = Node.Position3;
        if (Node.Get<Settling>() is null)
            Node.Add(new Settling { WaitsWhenShown = false });
    }
}
