namespace Kivora.Toolkit;

/// <summary>
/// Keeps its node on what is still to be rubbed of a surface: the middle of the largest patch left, so that a hand
/// aimed at it points at work that shows, never at a speck in a part that looks done.
/// </summary>
internal sealed class DirtLeft(ScratchSurface surface) : Component
{
    private const float Every = 0.25f;

    /// <summary>How far round a spot left the rest of its patch is counted, in world units.</summary>
    private const float Patch = 0.75f;

    private float dueAt;

    // What the place was last worked out from: while none of it moves, neither does the place, and finding it again
    // would only make garbage on every look.
    private (int Changes, ScratchMode Mode, Sprite? Picture, Matrix3x2 World)? seen;

    protected override void OnAttach() => Follow();

    protected override void OnUpdate()
    {
        if (Time.Real < dueAt)
            return;
        dueAt = Time.Real + Every;
        Follow();
    }

    internal void Follow()
    {
        var now = (surface.Changes, surface.Mode, surface.Picture.Sprite, surface.Node.WorldMatrix);
        if (seen == now)
            return;
        var left = surface.RemainingPoints();
        // Read again: the surface makes its grid on first need.
        seen = (surface.Changes, surface.Mode, surface.Picture.Sprite, surface.Node.WorldMatrix);
        if (left.Count == 0)
            return;
        Node.Position = Densest(left);
    }

    /// <summary>The spot with the most of the rest round it; of those alike, the one nearest the middle of all.</summary>
    internal static Vector2 Densest(List<Vector2> left)
    {
        var middle = left.Aggregate(Vector2.Zero, (sum, point) => sum + point) / left.Count;
        var (best, most, nearest) = (left[0], -1, float.MaxValue);
        foreach (var point in left)
        {
            var near = 0;
            foreach (var other in left)
                if (Vector2.DistanceSquared(point, other) <= Patch * Patch)
                    near++;
            var fromMiddle = Vector2.DistanceSquared(point, middle);
            if (near > most || (near == most && fromMiddle < nearest))
                (best, most, nearest) = (point, near, fromMiddle);
        }
        return best;
    }
}
