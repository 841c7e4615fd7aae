namespace Kivora.Toolkit;

/// <summary>
/// Glides a picked tool until its working end sits at a gap from the finger, within a moment or a short way of the
/// finger, and keeps it there while the tool tilts or grows, so that it works where the player points and the finger
/// does not hide it. Let go, it gets its own grip back. The tool's drag, the idle hand and the walkthroughs all aim by
/// it.
/// </summary>
public sealed class TipAtFinger : Component
{
    /// <summary>How long the picked tool takes to bring its working end to the finger.</summary>
    public const float GlideTime = 0.15f;

    /// <summary>
    /// How far the finger moves, in world units, by which the glide is over however quick the move: a finger that sweeps
    /// straight on over a surface works there with the tool's end, not with where its end lay at the pick.
    /// </summary>
    public const float GlideReach = 0.3f;

    private readonly IGripped tool;
    private readonly Node? end;
    private float pickedAt;
    private Vector2 pickedFinger;
    private float glided;
    private Vector2 own;
    private bool wasHeld;

    internal TipAtFinger(IGripped tool, Node? end, Vector2 gap) => (this.tool, this.end, Gap) = (tool, end, gap);

    /// <summary>Whether a working end gave it by default, so that a layout's own may take its place.</summary>
    internal bool IsDefault { get; init; }

    /// <summary>From the finger to the working end, once the glide is over.</summary>
    public Vector2 Gap { get; }

    /// <summary>The working end: the one it was given, or else the tool's tip as it is when asked.</summary>
    public Node End => end ?? ToolLayout.TipChild(tool.Node) ?? tool.Node;

    /// <summary>Where the player points the working end: a gap from the finger while the tool is held, else the end itself.</summary>
    public Vector2 AimPoint => tool.IsHeld && End != tool.Node ? Pointer.WorldPosition + Gap : End.Position;

    /// <summary>
    /// From where a finger lets go of the tool to where its working end then lies, for a finger that pressed on it at
    /// a point: the gap for a tool held by its end, else the tip's offset from the press, or none for a tool without
    /// a working end, which keeps its grip.
    /// </summary>
    public static Vector2 EndFromFinger(Node tool, Vector2 pressedAt) =>
        tool.Get<TipAtFinger>() is { } atFinger && atFinger.End != tool ? atFinger.Gap
        // A drag controller's item is carried at a fixed offset from the finger, wherever it was pressed.
        : tool.Get<ControlledItem>() is { } carried
            ? carried._dragOffset + ToolLayout.TipOf(tool).Position - tool.Position
        : ToolLayout.TipOf(tool) is var tip && tip != tool ? tip.Position - pressedAt
        : Vector2.Zero;

    /// <summary>
    /// The point of the tool, as it lies now, that <see cref="EndFromFinger"/> leads from the finger once it is held:
    /// where the tool will be carried from.
    /// </summary>
    public static Vector2 LedPoint(Node tool, Vector2 pressedAt) =>
        ToolLayout.TipOf(tool) is var tip && (tip != tool || tool.Get<ControlledItem>() is not null)
            ? tip.Position
            : pressedAt;

    /// <summary>
    /// Sets the grip for this moment. A tool calls it just before it follows the pointer, so that it is never a frame
    /// behind; it may be called any number of times in a frame.
    /// </summary>
    public void Follow()
    {
        var held = tool.IsHeld;
        if (held != wasHeld)
        {
            if (held)
                (own, pickedAt, pickedFinger, glided) = (tool.Grip, Time.Elapsed, Pointer.WorldPosition, 0);
            else
                tool.Grip = own;
        }
        wasHeld = held;
        var working = End;
        if (!held || working == tool.Node)
            return;
        // The glide is as far on as the time or the finger's way since the pick take it, and never goes back.
        var moved = Pointer.WorldPosition.DistanceTo(pickedFinger) / GlideReach;
        glided = MathF.Min(1, MathF.Max(glided, MathF.Max((Time.Elapsed - pickedAt) / GlideTime, moved)));
        var glide = glided;
        var target = tool.Node.Position - working.Position + Gap;
        tool.Grip = Vector2.Lerp(own, target, Ease.OutQuad.At(glide));
    }

    protected override void OnUpdate() => Follow();
}
