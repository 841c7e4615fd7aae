/*
 * Reads marker shapes into point lists in the SVG's own coordinates, then carries them through the
 * transforms around them into world units. Basic shapes are computed directly, while path data
 * goes through Skia's parser and has its curves cut into straight pieces. The result is lazy, so a
 * faulty marker throws only when the sequence is enumerated.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Kivora.Engine;

/// <summary>Turns the named shapes in a sheet's <c>markers</c> group into polygons.</summary>
internal static class MarkerReader
{
    private const int PiecesPerCurve = 8;

    /// <summary>
    /// Shapes in nested groups count too; a group itself gives no marker, even with an id. Without
    /// a markers group the result is empty.
    /// </summary>
    public static IEnumerable<Area> Read(SvgSource source) =>
        source
            .Markers?.Descendants()
            .Where(shape => shape.Id is not null && shape.Name.LocalName != "g")
            .Select(shape => Read(source, shape))
        ?? [];

    private static Area Read(SvgSource source, XElement shape)
    {
        float Number(string name) => shape.Numbers(name).FirstOrDefault();
        Vector2 Pair(string x, string y) => new(Number(x), Number(y));
        // An odd last number serves as both x and y: "1 2 3" gives (1, 2) and (3, 3).
        Vector2[] Listed() => [.. shape.Numbers("points").Chunk(2).Select(pair => new Vector2(pair[0], pair[^1]))];

        var (points, isClosed) = shape.Name.LocalName switch
        {
            "circle" => (Ellipse(Pair("cx", "cy"), Pair("r", "r")), true),
            "ellipse" => (Ellipse(Pair("cx", "cy"), Pair("rx", "ry")), true),
            "rect" => (Box(Pair("x", "y"), Pair("width", "height")), true),
            "line" => ([Pair("x1", "y1"), Pair("x2", "y2")], false),
            "polyline" => (Listed(), false),
            "polygon" => (Listed(), true),
            "path" => Flatten((string?)shape.Attribute("d") ?? ""),
            var tag => throw source.Fault(shape, $"the marker '{shape.Id}' is a <{tag}>, not a plain shape"),
        };
        if (points.Length == 0)
            throw source.Fault(shape, $"the marker '{shape.Id}' has no points that can be read");

        // Runs from the shape outwards, so its own transform applies first and the outermost last,
        // before the change to world units. Reversing the product would misplace shapes in nested
        // groups.
        var toWorld = shape.AncestorsAndSelf().Select(source.Transform).Aggregate((a, b) => a * b) * SvgSource.ToWorld;
        return new Area(shape.Id!, [.. points.Select(point => Vector2.Transform(point, toWorld))], isClosed);
    }

    /// <summary>
    /// With y pointing down this goes down, right, then up: counter-clockwise as seen, like
    /// Ellipse.
    /// </summary>
    private static Vector2[] Box(Vector2 corner, Vector2 size) =>
        [corner, corner + size with { X = 0 }, corner + size, corner + size with { Y = 0 }];

    /// <summary>
    /// Takes 32 points from the right-hand end; the minus makes the turn go up first, so i = 8 is
    /// the top.
    /// </summary>
    private static Vector2[] Ellipse(Vector2 center, Vector2 radii) =>
        [
            .. Enumerable
                .Range(0, 4 * PiecesPerCurve)
                .Select(i => float.SinCosPi(i / (2f * PiecesPerCurve)))
                .Select(turn => center + radii * new Vector2(turn.CosPi, -turn.SinPi)),
        ];

    private static (Vector2[] Points, bool IsClosed) Flatten(string data)
    {
        using var path = SKPath.ParseSvgPathData(data);
        if (path is null)
            return ([], false);

        using var iterator = path.CreateRawIterator();
        var (points, isClosed) = (new List<Vector2>(), false);
        var controls = new SKPoint[4];
        for (var verb = iterator.Next(controls); verb != SKPathVerb.Done; verb = iterator.Next(controls))
        {
            Vector2 a = controls[0],
                b = controls[1],
                c = controls[2],
                d = controls[3];
            var weight = verb == SKPathVerb.Conic ? iterator.ConicWeight() : 1;
            // Only the last verb decides, so a path that goes on after closing counts as open.
            isClosed = verb == SKPathVerb.Close;
            // Each segment adds only what follows its start, which the verb before it has already
            // added.
            points.AddRange(
                verb switch
                {
                    SKPathVerb.Move => [a],
                    SKPathVerb.Line => [b],
                    SKPathVerb.Quad or SKPathVerb.Conic => Curve(
                        (s, t) =>
                            (s * s * a + 2 * weight * s * t * b + t * t * c) / (s * s + 2 * weight * s * t + t * t)
                    ),
                    SKPathVerb.Cubic => Curve((s, t) => s * s * s * a + 3 * s * t * (s * b + t * c) + t * t * t * d),
                    _ => [],
                }
            );
        }
        // A path drawn back to its start before closing would otherwise hold that corner twice.
        if (isClosed && points.Count > 1 && Vector2.Distance(points[0], points[^1]) < 0.01f)
            points.RemoveAt(points.Count - 1);
        return ([.. points], isClosed);
    }

    /// <summary>
    /// Starts at 1 because the curve's start is already listed; i = 8 gives t = 1, its exact end.
    /// </summary>
    private static IEnumerable<Vector2> Curve(Func<float, float, Vector2> at) =>
        Enumerable.Range(1, PiecesPerCurve).Select(i => (float)i / PiecesPerCurve).Select(t => at(1 - t, t));
}
