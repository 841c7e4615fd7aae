namespace Sandor.Level.RoomSort;

/// <summary>A thing of the room that its drag controller moves: it goes straight to the pointer, pivot first.</summary>
public abstract class DraggableItem : ControlledItem
{
    /// <summary>Where it was when it was created.</summary>
    public Vector3 StartPosition => _startPosition;

    /// <summary>Only pointer points reach it, at z 0; over the interface it rests where it is.</summary>
    public override void OnDrag(Vector2 point)
    {
        if (!Feedback.IsPointerOverUI)
            Node.Position3 = new(point, 0);
    }

    /// <summary>
    /// Whether the pointer's world point at z 0 lies in the picture's world box grown by an offset on each axis; the
    /// picture's own z must lie within half the offset's z of 0.
    /// </summary>
    protected bool IsWithinTouchBox(SpriteRenderer picture, Vector3 offset)
    {
        var bounds = picture.Bounds;
        var box = Rect.Around(bounds.Center, bounds.Size + offset.XY);
        return box.Contains(GetMouseWorldPosition()) && MathF.Abs(picture.Node.Z) <= offset.Z / 2;
    }
}
