namespace Kivora.Veltor.Level2;

/// <summary>
/// Lets a stamp held still on a pan press it: while its working end rests over one of the surfaces, the brush of that
/// surface widens, so the powder spreads out from under it to the pan's edges. Moved, the brush is its own size again,
/// and a rub to and fro presses as before.
/// </summary>
public sealed class PressSpread(DraggableItem tool, Node end, ScratchSurface[] surfaces) : Component
{
    /// <summary>How long a still press takes to reach a pan's far corner.</summary>
    public const float SpreadTime = 1.2f;

    /// <summary>How far the end may wander, in world units each second, and still be held still.</summary>
    private const float Stillness = 0.6f;

    private readonly float[] own = [.. surfaces.Select(static surface => surface.BrushRadius)];
    private Vector2 last;
    private float rested;

    protected override void OnUpdate()
    {
        if (!tool.IsDragging && rested == 0)
            return;
        var at = end.Position;
        var still = tool.IsDragging && at.DistanceTo(last) <= Stillness * MathF.Max(Time.Delta, 1e-4f);
        last = at;
        rested = still ? rested + Time.Delta : 0;
        for (var i = 0; i < surfaces.Length; i++)
        {
            var surface = surfaces[i];
            var pan = surface.Picture.Bounds;
            var spread = MathF.Min(1, rested / SpreadTime);
            // From the end's own size to past the pan's farthest corner, by the brush's soft edge.
            var far = MathF.Max(
                MathF.Max(at.DistanceTo(pan.Min), at.DistanceTo(pan.Max)),
                MathF.Max(at.DistanceTo(new(pan.Min.X, pan.Max.Y)), at.DistanceTo(new(pan.Max.X, pan.Min.Y)))
            );
            surface.BrushRadius = pan.Contains(at) ? own[i] + far * spread : own[i];
        }
    }
}
