/*
 * Checks helpers for maths, text, files, colours and object copying against fixed inputs and
 * results. No game is started; only the folder test touches the disk, inside a TempFolder that is
 * removed at its end.
 */
namespace Framework.Tests;

public sealed class HelperTests
{
    /// <summary>
    /// A quarter turn counter-clockwise, from (1, 0) to (0, 1), reads as 270. A zero vector gives
    /// 0, and the tiny turn in the last row must give 0 and not 360.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 270)]
    [InlineData(0, 1, 1, 0, 90)]
    [InlineData(0, 0, 1, 0, 0)]
    [InlineData(1, 0, 1, 1e-9f, 0)]
    public void The_angle_between_vectors_runs_clockwise(float ax, float ay, float bx, float by, float expected) =>
        Assert.Equal(expected, MathUtils.AngleBetween2D(new(ax, ay), new(bx, by)), 0.01f);

    /// <summary>
    /// 2.345 goes to the even 4 and 2.355 to the even 6. A float holds neither exactly, yet both
    /// must count as halves.
    /// </summary>
    [Theory]
    [InlineData(2.345f, 2, 2.34f)]
    [InlineData(2.355f, 2, 2.36f)]
    [InlineData(-2.5f, 0, -2)]
    public void Halves_round_to_the_even_neighbour(float value, int decimals, float expected) =>
        Assert.Equal(expected, MathUtils.NormalizeFloat(value, decimals));

    /// <summary>
    /// Wrapping keeps 180 as it is and does not turn it into -180. Unwrapping starts at 0 and
    /// excludes 360, so -360 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(270, -90, 270)]
    [InlineData(180, 180, 180)]
    [InlineData(-30, -30, 330)]
    [InlineData(-360, 0, 0)]
    public void Angles_wrap_and_unwrap(float angle, float wrapped, float unwrapped) =>
        Assert.Equal((wrapped, unwrapped), (FrameWorkUtility.WrapAngle(angle), FrameWorkUtility.UnwrapAngle(angle)));

    /// <summary>
    /// Digits are cut toward zero, not rounded: 12,999 gives 12,000, and -999,999,999 stays at
    /// -999M.
    /// </summary>
    [Theory]
    [InlineData(-10_000, "-10000")]
    [InlineData(12_999, "12,000")]
    [InlineData(-999_999_999, "-999M")]
    [InlineData(4_000_000_000, "4B")]
    public void Large_numbers_are_cut_short(long number, string expected) =>
        Assert.Equal(expected, FrameWorkUtility.ToString(number));

    [Fact]
    public void Segments_and_triangles_include_their_ends()
    {
        // The projection falls at x = 5, past the end at 2, and is held to that end.
        Assert.Equal(new(2, 0, 0), MathUtils.ProjectPointOnLine(new(5, 5, 0), Vector3.Zero, new(2, 0, 0)));
        Assert.Equal(Vector2.One, VectorHelper.SegmentIntersection(Vector2.Zero, Vector2.One, new(0, 2), new(2, 0)));
        // The lines would cross at (1.5, 1.5), beyond the first segment's end at (1, 1), so there
        // is no intersection.
        Assert.Null(VectorHelper.SegmentIntersection(Vector2.Zero, Vector2.One, new(0, 3), new(3, 0)));
        Assert.True(FrameWorkUtility.PointInTriangle(Vector2.UnitX, Vector2.Zero, Vector2.UnitX, Vector2.UnitY));
        Assert.False(FrameWorkUtility.PointInTriangle(Vector2.One, Vector2.Zero, Vector2.UnitX, Vector2.UnitY));
    }

    [Fact]
    public void Texts_are_parsed_and_made()
    {
        Assert.Equal(ESound.Tap, "tap".ToEnum<ESound>());
        Assert.Throws<ArgumentException>(() => "no such sound".ToEnum<ESound>());
        Assert.Equal("Main UI Manager", "mainUIManager".SplitCamelCase());
        // 26 hours are 93,600 seconds, and the remaining 189 are 3 minutes and 9 seconds. Hours
        // run past 24 and the fraction is dropped.
        Assert.Equal("26:03:09", TimeUtils.SecondsToTimeString(93_789.9));
        Assert.Equal("25.6%", 0.256f.ToPercent(1));
        Assert.Equal("..my_cake.png", FileUtils.GetValidFileName("../my cake?.png"));
        Assert.Equal("9ACD32", ColorHelper.GetColorAt(139).ToHtmlStringRGB());
        Assert.Equal("0000FF", ColorHelper.WithHue(ColorHelper.Red, 240).ToHtmlStringRGB());
    }

    [Fact]
    public void A_deep_copy_shares_nothing_and_keeps_cycles()
    {
        var original = new Link();
        // The object refers to itself from a tuple inside a two-dimensional array. The copy's cell
        // must lead to the copy, and copying must not recurse forever.
        original.Others[1, 0] = (5, original);
        original.Notes.Add("sweet");

        var copy = original.DeepCopy();
        original.Notes.Clear();

        Assert.NotSame(original, copy);
        Assert.Equal((5, copy), copy.Others[1, 0]);
        Assert.Equal(["sweet"], copy.Notes);
    }

    [Fact]
    public void Deleting_a_folder_spares_what_its_links_point_to()
    {
        using var folder = new TempFolder();
        var kept = Directory.CreateDirectory(folder.File("kept")).FullName;
        var doomed = Directory.CreateDirectory(folder.File("doomed")).FullName;
        File.WriteAllText(Path.Combine(kept, "a"), "1");
        File.WriteAllText(Path.Combine(doomed, "b"), "12");
        // The read-only mark must not stop the deletion.
        File.SetAttributes(Path.Combine(doomed, "b"), FileAttributes.ReadOnly);
        Directory.CreateSymbolicLink(Path.Combine(doomed, "link"), kept);
        // Only the two bytes of b count; the byte behind the link does not.
        Assert.Equal(2, FileUtils.GetDirectorySize(doomed));

        FileUtils.DeleteDirectory(doomed);

        // The one byte left is the linked folder's file, so the link went without its target.
        Assert.Equal(1, FileUtils.GetDirectorySize(folder.Path));
    }

    private sealed class Link
    {
        public readonly (int, Link?)[,] Others = new (int, Link?)[2, 3];
        public readonly List<string> Notes = [];
    }
}
