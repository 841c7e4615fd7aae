/*
 * Answers queries from the collider list of the current game's CollisionWorld, so a game must be
 * running. The area queries describe their area as corners plus a radius and share Overlap, which
 * tests one probe Shape against the list. OverlapPoint asks the colliders themselves and stops at
 * the first hit.
 */
namespace Kivora.Engine;

/// <summary>Queries on the running colliders. They see the latest moves, and answer in layout order.</summary>
public static class Physics
{
    public static Collider? OverlapPoint(Vector2 point, LayerMask layers = default)
    {
        foreach (var collider in Game.Current.Collisions.Colliders)
            if (layers.Contains(collider.Node.Layer) && collider.Contains(point))
                return collider;
        return null;
    }

    public static List<Collider> OverlapPointAll(Vector2 point, LayerMask layers = default) =>
        Overlap([point], 0, Matrix3x2.Identity, layers);

    public static List<Collider> OverlapCircle(Vector2 center, float radius, LayerMask layers = default) =>
        Overlap([center], radius, Matrix3x2.Identity, layers);

    /// <summary>
    /// The corners must follow the outline, because Shape joins neighbours into edges. The angle is
    /// in degrees and turns the box about its centre.
    /// </summary>
    public static List<Collider> OverlapBox(Rect box, float angle = 0, LayerMask layers = default) =>
        Overlap(
            [box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y)],
            0,
            Matrix3x2.CreateRotation(float.DegreesToRadians(angle), box.Center),
            layers
        );

    public static List<Collider> OverlapLine(Vector2 from, Vector2 to, LayerMask layers = default) =>
        Overlap([from, to], 0, Matrix3x2.Identity, layers);

    private static List<Collider> Overlap(
        ReadOnlySpan<Vector2> corners,
        float radius,
        in Matrix3x2 matrix,
        LayerMask layers
    )
    {
        var probe = new Shape();
        probe.Set(corners, radius, matrix);
        // A collider scaled to nothing is never returned, since Touches rejects empty shapes.
        return Game.Current.Collisions.Colliders.FindAll(other =>
            layers.Contains(other.Node.Layer) && probe.Touches(other.Shape)
        );
    }
}
