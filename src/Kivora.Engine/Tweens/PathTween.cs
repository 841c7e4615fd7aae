/*
 * Begin turns the waypoints into a chain of points with the distance covered up to each. Apply
 * turns eased progress into a distance and finds the place on that chain, and Shift moves the
 * whole chain for further loops. Begin has to run first, since the other two read the last entry
 * of arrays that start out empty.
 */
namespace Kivora.Engine;

/// <summary>Moves a node at an even pace from where it is through a list of points.</summary>
internal sealed class PathTween(Node node, Vector2[] waypoints, PathKind kind, float duration, Ease ease)
    : Tween(node, duration, ease)
{
    private const int SamplesPerCurve = 12;

    private readonly bool isLocal = kind.HasFlag(PathKind.Local);
    private Vector2[] points = [];
    private float[] distances = [];

    /// <summary>
    /// Shifting leaves the lengths between points alone, so distances stays valid. A closed path
    /// has no net change and stays put.
    /// </summary>
    internal override void Shift(int times)
    {
        var change = (points[^1] - points[0]) * times;
        points = Array.ConvertAll(points, point => point + change);
    }

    private protected override void Begin()
    {
        var start = isLocal ? node.LocalPosition : node.Position;
        List<Vector2> stops = [start];
        foreach (var point in waypoints.Select(point => IsRelative ? start + point : point))
            if (point != stops[^1])
                stops.Add(point);
        if (kind.HasFlag(PathKind.Closed) && stops[^1] != start)
            stops.Add(start);

        points = kind.HasFlag(PathKind.Curved) ? [.. Curve(stops)] : [.. stops];
        distances = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            distances[i] = distances[i - 1] + points[i].DistanceTo(points[i - 1]);
        // Until here Duration holds a speed: 10 units at 5 gives 2 seconds.
        if (IsSpeedBased && Duration > 0)
            Duration = distances[^1] / Duration;
    }

    private protected override void Apply(float progress)
    {
        var distance = Math.Clamp(Ease.At(progress), 0, 1) * distances[^1];
        // A miss returns the complement of the next larger entry. With distances 0, 3, 7 and
        // distance 5, that entry is 2, so the node goes 2 units from point 1 towards point 2.
        var index = Array.BinarySearch(distances, distance);
        var position =
            index >= 0
                ? points[index]
                : points[~index - 1].MovedTowards(points[~index], distance - distances[~index - 1]);
        if (isLocal)
            node.LocalPosition = position;
        else
            node.Position = position;
    }

    private IEnumerable<Vector2> Curve(List<Vector2> stops)
    {
        var last = stops.Count - 1;
        for (var i = 0; i < last; i++)
        {
            var (a, b, c, d) = (Stop(i - 1), Stop(i), Stop(i + 1), Stop(i + 2));
            for (var sample = 0; sample < SamplesPerCurve; sample++)
            {
                var t = (float)sample / SamplesPerCurve;
                yield return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
            }
        }
        yield return stops[last];

        // A closed list ends with its start again, so wrapping by last skips the repeat: with last
        // 4, -1 becomes 3 and 5 becomes 1. An open path repeats its end stops.
        Vector2 Stop(int i) => stops[kind.HasFlag(PathKind.Closed) ? (i + last) % last : Math.Clamp(i, 0, last)];
    }
}
