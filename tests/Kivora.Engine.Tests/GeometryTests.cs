/*
 * Checks the convex hull and the point-in-outline test of Geometry. Hulls feeds points and
 * expected corners to the theory, which compares them whatever corner the result starts from. The
 * last test runs both functions together, using the hull to close the notch of a V.
 */
namespace Kivora.Engine.Tests;

public sealed class GeometryTests
{
    public static TheoryData<string, Vector2[], Vector2[]> Hulls =>
        new()
        {
            {
                "a square with points inside and along its sides",
                [new(0, 0), new(2, 0), new(1, 0), new(1, 1), new(2, 2), new(0.5f, 1.5f), new(0, 2), new(0, 1)],
                [new(0, 0), new(2, 0), new(2, 2), new(0, 2)]
            },
            {
                "a V, as the blades of open scissors",
                [new(-1, 2), new(-0.8f, 2), new(0, 0.3f), new(0.8f, 2), new(1, 2), new(0.1f, 0), new(-0.1f, 0)],
                [new(-1, 2), new(-0.1f, 0), new(0.1f, 0), new(1, 2)]
            },
            { "points in a line", [new(0, 0), new(1, 1), new(2, 2)], [new(0, 0), new(1, 1), new(2, 2)] },
            { "two points", [new(3, 1), new(0, 0)], [new(0, 0), new(3, 1)] },
        };

    [Theory]
    [MemberData(nameof(Hulls))]
    public void The_convex_hull_keeps_only_the_outer_corners_counterclockwise(
        string _,
        Vector2[] points,
        Vector2[] hull
    )
    {
        var found = Geometry.ConvexHull(points);
        Assert.Equal(hull.Length, found.Length);
        // The same corners in the same turning order, from whichever corner it starts.
        var start = Array.IndexOf(found, hull[0]);
        Assert.True(start >= 0, $"{hull[0]} is not a corner of [{string.Join(", ", found)}]");
        // Turns the result so that it begins at hull[0]: found [c, d, a, b] with start 2 becomes
        // [a, b, c, d]. Three or more corners in clockwise order still fail.
        Assert.Equal(hull, (Vector2[])[.. found[start..], .. found[..start]]);
    }

    [Fact]
    public void The_hull_of_a_v_encloses_the_gap_between_its_arms_that_the_v_does_not()
    {
        Vector2[] v = [new(-1, 2), new(-0.8f, 2), new(0, 0.3f), new(0.8f, 2), new(1, 2), new(0.1f, 0), new(-0.1f, 0)];
        // Above the notch at (0, 0.3) and below the tips at y = 2, so between the arms.
        var gap = new Vector2(0, 1.5f);
        Assert.False(Geometry.Encloses(v, gap));
        Assert.True(Geometry.Encloses(Geometry.ConvexHull(v), gap));
    }
}
