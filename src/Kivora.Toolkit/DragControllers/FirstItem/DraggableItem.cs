namespace Kivora.Core;

/// <summary>An item that follows the pointer and jumps back when it is dropped.</summary>
public abstract class DraggableItem : ControlledItem
{
    public override void OnDrag(Vector2 point) => Node.Position3 = new(point + _dragOffset, 0);

    public override void OnDrop() => ResetPosition();
}
