namespace Kivora.EasterCleanLevel;

/// <summary>
/// A thing of the room that the finger carries. It keeps within two corners, so that whatever is let go, or held
/// back because its turn has not come, stays where a finger can take it again.
/// </summary>
public class ItemDraggable : Brask.Draggable
{
    public Node? limitTopLeft;
    public Node? limitBotRight;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_isDragging)
            return;
        Node.Position3 = new(Clamp(Node.Position), 0);
    }

    /// <summary>The point kept between the corners that are set.</summary>
    public Vector2 Clamp(Vector2 at)
    {
        if (limitTopLeft is { } topLeft)
            at = new(MathF.Max(at.X, topLeft.Position.X), MathF.Min(at.Y, topLeft.Position.Y));
        if (limitBotRight is { } botRight)
            at = new(MathF.Min(at.X, botRight.Position.X), MathF.Max(at.Y, botRight.Position.Y));
        return at;
    }
}

/// <summary>A sweeping tool: it is held by its working end, under the finger.</summary>
public class EasterCleaner : ItemDraggable
{
    public EasterCleaner() => _center = true;
}
