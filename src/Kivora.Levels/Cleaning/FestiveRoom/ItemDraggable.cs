namespace Kivora.EasterCleanLevel;

/// <summary>
/// A thing of the room that the finger carries. It keeps within two corners, so that whatever is let go, or held
/// back because its turn has not come, stays where a finger can take it again.
/// </summary>
public class ItemDraggable : Brask.Draggable
{
    /// <summary>Lifts and settles it with the <see cref="DragAnimation"/> beside it, if it has one.</summary>
    public bool autoConnectDragAnimation;
    public Node? limitTopLeft;
    public Node? limitBotRight;

    public DragAnimation? dragAnimation;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (autoConnectDragAnimation && Node.Get<DragAnimation>() is { } animation)
        {
            dragAnimation = animation;
            OnBeginDrag.Bind(animation.OnBeginDrag);
            OnEndDrag.Bind(animation.OnEndDrag);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_isDragging)
            return;
        Node.Position3 = new(Clamp(Node.Position), 0);
    }

    protected override void OnDisable() => _isDragging = false;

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

/// <summary>
/// A press on a thing that stays where it hangs: it tells its listeners that it was touched, and never moves or lets
/// go.
/// </summary>
public sealed class PictureNoDrag : ItemDraggable
{
    public PictureNoDrag()
    {
        _scale = false;
        _canBack = false;
    }

    /// <summary>Raises nothing and moves nothing: it only stops counting as held.</summary>
    public override void OnPointerRelease() => _isDragging = false;

    protected override void OnUpdate() { }
}
