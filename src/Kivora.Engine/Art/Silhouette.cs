using System.Runtime.InteropServices;

namespace Kivora.Engine;

/// <summary>Finds the polygon around the solid part of a picture.</summary>
internal static class Silhouette
{
    /// <summary>A piece smaller than this share of the largest is a crumb or a glint, not the object.</summary>
    private const float CrumbShare = 0.15f;

    private const float ToleranceInCells = 1.3f;

    /// <summary>One piece gives its own contour, several give their hull. Counter-clockwise.</summary>
    public static Vector2[] Trace(AlphaMap map)
    {
        var contours = Contours(map);
        if (contours.Count == 0)
            return Corners(map.Bounds);

        var largest = contours.Max(SignedArea);
        contours.RemoveAll(contour => SignedArea(contour) < largest * CrumbShare);
        var ring = Simplify(contours.Count == 1 ? contours[0] : Hull([.. contours.SelectMany(points => points)]));
        return ring.Count < 3 ? Corners(map.Bounds) : [.. ring.Select(cell => map.Bounds.Min + cell * map.CellSize)];
    }

    private static Vector2[] Corners(Rect box) =>
        [box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y)];

    /// <summary>Walks the cell edges with the solid side on the left, so that holes come out with a negative area.</summary>
    private static List<List<Vector2>> Contours(AlphaMap map)
    {
        // Relative to the most opaque cell: a shadow is left out, but a picture that is all mist still has a shape.
        var peak = 0;
        foreach (var alpha in map.Cells)
            peak = Math.Max(peak, alpha);
        bool Solid(int x, int y) => map[x, y] > peak * 0.4f;

        var contours = new List<List<Vector2>>();
        var walked = new HashSet<(int, int)>();
        for (var startY = 0; startY < map.Height; startY++)
        {
            for (var startX = 0; startX < map.Width; startX++)
            {
                if (!Solid(startX, startY) || Solid(startX, startY - 1) || walked.Contains((startX, startY)))
                    continue;

                var contour = new List<Vector2>();
                var (x, y, dx, dy) = (startX, startY, 1, 0);
                do
                {
                    contour.Add(new(x, y));
                    if (dx == 1)
                        walked.Add((x, y));
                    (x, y) = (x + dx, y + dy);
                    if (Solid(x + (dx + dy - 1) / 2, y + (dy - dx - 1) / 2))
                        (dx, dy) = (dy, -dx);
                    else if (!Solid(x + (dx - dy - 1) / 2, y + (dy + dx - 1) / 2))
                        (dx, dy) = (-dy, dx);
                } while ((x, y, dx) != (startX, startY, 1));
                contours.Add(contour);
            }
        }
        return contours;
    }

    private static float SignedArea(List<Vector2> ring) =>
        ring.Select((point, i) => Vector2.Cross(point, ring[(i + 1) % ring.Count])).Sum() / 2;

    private static List<Vector2> Hull(List<Vector2> points)
    {
        points.Sort((a, b) => (a.X, a.Y).CompareTo((b.X, b.Y)));
        var hull = new List<Vector2>();
        for (var side = 0; side < 2; side++, points.Reverse())
        {
            var start = hull.Count;
            foreach (var point in points)
            {
                while (hull.Count >= start + 2 && Vector2.Cross(hull[^1] - hull[^2], point - hull[^2]) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(point);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    private static List<Vector2> Simplify(List<Vector2> ring)
    {
        var opposite = ring.IndexOf(ring.MaxBy(point => Vector2.DistanceSquared(point, ring[0])));
        ring.Add(ring[0]);
        var kept = new List<Vector2>();
        Keep(CollectionsMarshal.AsSpan(ring)[..(opposite + 1)], kept);
        Keep(CollectionsMarshal.AsSpan(ring)[opposite..], kept);
        return kept;
    }

    /// <summary>Douglas-Peucker; keeps the run's first point but not its last.</summary>
    private static void Keep(ReadOnlySpan<Vector2> run, List<Vector2> kept)
    {
        var chord = run[^1] - run[0];
        var (split, farthest) = (0, ToleranceInCells * chord.Length());
        for (var i = 1; i < run.Length - 1; i++)
        {
            var distance = Math.Abs(Vector2.Cross(chord, run[i] - run[0]));
            if (distance > farthest)
                (split, farthest) = (i, distance);
        }

        if (split == 0)
        {
            kept.Add(run[0]);
            return;
        }
        Keep(run[..(split + 1)], kept);
        Keep(run[split..], kept);
    }
}
