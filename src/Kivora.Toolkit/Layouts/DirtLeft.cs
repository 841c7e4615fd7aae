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

    /// <summary>Where the place lies from the surface's origin, in world units.</summary>
    private Vector2? fromOrigin;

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
        var world = surface.Node.WorldMatrix;
        var now = (surface.Changes, surface.Mode, surface.Picture.Sprite, world);
        if (seen == now)
            return;
        // A surface that only slides (a car driven in) keeps its patches, each as far from the others as it was.
        if (
            seen is { } was
            && fromOrigin is { } offset
            && (was.Changes, was.Mode, was.Picture) == (now.Item1, now.Item2, now.Item3)
            && OnlyMoved(was.World, world)
        )
        {
            seen = now;
            Node.Position = world.Translation + offset;
            return;
        }
        var left = surface.RemainingPoints();
        // Read again: the surface makes its grid on first need.
        seen = (surface.Changes, surface.Mode, surface.Picture.Sprite, surface.Node.WorldMatrix);
        if (left.Count == 0)
        {
            fromOrigin = null;
            return;
        }
        Node.Position = Densest(left);
        fromOrigin = Node.Position - surface.Node.WorldMatrix.Translation;
    }

    private static bool OnlyMoved(in Matrix3x2 was, in Matrix3x2 now) =>
        (was.M11, was.M12, was.M21, was.M22) == (now.M11, now.M12, now.M21, now.M22);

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
