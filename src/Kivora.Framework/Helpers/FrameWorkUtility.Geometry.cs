using Framework;

public static partial class FrameWorkUtility
{
    /// <summary>Twice the triangle's area, positive when its corners run counter-clockwise.</summary>
    public static float sign(Vector2 p1, Vector2 p2, Vector2 p3) => VectorHelper.Cross(p1 - p3, p2 - p3);

    /// <summary>A point on an edge counts as inside.</summary>
    public static bool PointInTriangle(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        var (ab, bc, ca) = (sign(point, a, b), sign(point, b, c), sign(point, c, a));
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }

    /// <summary>The same angle, above -180 and at most 180.</summary>
    public static float WrapAngle(float angle) => Angles.Signed(angle);

    /// <summary>A negative angle as the same one from 0 up to 360; any other as it is.</summary>
    public static float UnwrapAngle(float angle) => angle >= 0 ? angle : Angles.Wrap(angle);

    public static Vector3 WrapRotation(Vector3 euler) =>
        new(WrapAngle(euler.X), WrapAngle(euler.Y), WrapAngle(euler.Z));

    /// <summary>The first collider met by a fan of rays, from an origin to points a step apart along a segment.</summary>
    public static Collider? MutipleRayCast(
        Vector2 origin,
        Vector2 start,
        Vector2 end,
        float step,
        LayerMask layers = default
    ) => CastFan(origin, start, end, step, layers).FirstOrDefault();

    /// <summary>Every collider that such a fan meets, once each, ray by ray and nearest first.</summary>
    public static List<Collider> MutipleRayCastAll(
        Vector2 origin,
        Vector2 start,
        Vector2 end,
        float step,
        LayerMask layers = default
    ) => [.. CastFan(origin, start, end, step, layers).Distinct()];

    public static void SetLayerRecursively(Node node, Layer layer) => node.SetLayerRecursively(layer);

    private static IEnumerable<Collider> CastFan(
        Vector2 origin,
        Vector2 start,
        Vector2 end,
        float step,
        LayerMask layers
    )
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        return Enumerable
            .Range(0, (int)(start.DistanceTo(end) / step) + 1)
            .Select(i => Physics.OverlapLine(origin, start.MovedTowards(end, i * step), layers))
            .SelectMany(hits => hits.OrderBy(hit => origin.DistanceTo(hit.ClosestPoint(origin))));
    }
}
