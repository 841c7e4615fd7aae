namespace Kivora.Engine;

public static class Geometry
{
    /// <summary>Whether a closed polygon, convex or not, surrounds a point.</summary>
    public static bool Encloses(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>
    /// The smallest convex polygon round the points, counterclockwise from the lowest leftmost one, without points in
    /// line along its sides. Fewer than three points, or points all in a line, come back as they are.
    /// </summary>
    public static Vector2[] ConvexHull(IReadOnlyList<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        if (sorted.Length < 3)
            return sorted;
        var hull = new Vector2[sorted.Length * 2];
        var count = 0;
        // The lower chain left to right, then the upper chain back, each turning only left.
        for (var pass = 0; pass < 2; pass++)
        {
            var start = count;
            foreach (var point in pass == 0 ? sorted : sorted.Reverse())
            {
                while (count >= start + 2 && Cross(hull[count - 2], hull[count - 1], point) <= 0)
                    count--;
                hull[count++] = point;
            }
            count--;
        }
        return count < 3 ? sorted : hull[..count];

        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
    }

    public static Vector2 NearestOnSegment(Vector2 a, Vector2 b, Vector2 point)
    {
        var length = Vector2.DistanceSquared(a, b);
        return length == 0 ? a : Vector2.Lerp(a, b, Math.Clamp(Vector2.Dot(point - a, b - a) / length, 0, 1));
    }

    /// <summary>The squared distance between the segments ab and cd; 0 where they cross.</summary>
    public static float SegmentGapSquared(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0)
            return 0;
        return MathF.Min(MathF.Min(Gap(a, b, c), Gap(a, b, d)), MathF.Min(Gap(c, d, a), Gap(c, d, b)));

        static float Side(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from);
        static float Gap(Vector2 from, Vector2 to, Vector2 point) =>
            Vector2.DistanceSquared(NearestOnSegment(from, to, point), point);
    }
}
