/*
 * Checks how SVG text becomes sprites, markers and scene nodes. TestSheets.Of parses a body into a
 * Sheet, whose sprites are inspected directly, placed through Scene.AddStage or Scene.Add, or
 * drawn and read back pixel by pixel with Snapshot. Throughout, 100 SVG units make one world unit
 * and y turns over, since SVG counts downwards and the world upwards. Near compares positions and
 * sizes with a small tolerance.
 */
using SkiaSharp;

namespace Kivora.Engine.Tests;

public class SheetTests : GameTest
{
    /// <summary>
    /// One world unit square about the origin. It has to stay const, because attribute arguments
    /// are built from it.
    /// </summary>
    private const string Square = """<rect x="-50" y="-50" width="100" height="100"/>""";

    /// <summary>
    /// Without a transform the pivot is the middle of the bounds: x 100 to 200 and y 0 to 50 give
    /// (1.5, -0.25). With one it is the point moved to, here (1, -2), and the quarter turn swaps
    /// width and height. A stroke counts by half its width (50 + 10 gives 1.2 across), while a clip
    /// or mask of radius 20 cuts larger circles down to 0.4.
    /// </summary>
    [Theory]
    [InlineData("""<g id="a"><rect x="100" y="0" width="100" height="50"/></g>""", 1.5f, -0.25f, 1, 0.5f)]
    [InlineData(
        """<g id="a" transform="translate(100 200) rotate(90)"><rect width="100" height="50"/></g>""",
        1,
        -2,
        0.5f,
        1
    )]
    [InlineData("""<g id="a" display="none"><circle r="50" stroke="red" stroke-width="20"/></g>""", 0, 0, 1.2f, 1.2f)]
    [InlineData("""<g id="a"><rect x="-900" y="-900" width="1800" height="1800"/></g>""", 0, 0, 18, 18)]
    [InlineData(
        """<clipPath id="c"><circle r="20"/></clipPath><g id="a" clip-path="url(#c)"><circle r="400"/></g>""",
        0,
        0,
        0.4f,
        0.4f
    )]
    [InlineData(
        """<mask id="m"><circle r="20" fill="#fff"/></mask><g id="a" mask="url(#m)"><circle r="90"/></g>""",
        0,
        0,
        0.4f,
        0.4f
    )]
    [InlineData(
        """<mask id="m"><circle cx="3000" r="20" fill="#fff"/></mask><circle id="a" cx="3000" r="90" mask="url(#m)"/>""",
        30,
        0,
        0.4f,
        0.4f
    )]
    [InlineData("""<filter id="f"><feOffset/></filter><circle id="a" cx="200" r="50" filter="url(#f)"/>""", 2, 0, 1, 1)]
    public void ASpriteHasItsPivotAndTightBounds(string body, float x, float y, float width, float height)
    {
        var sprite = TestSheets.Of(body)["a"];
        Near(new(x, y), sprite.Position);
        Near(new(width, height), sprite.Size, 0.03f);
    }

    [Fact]
    public void TheOutlineFollowsAConcaveShapeAndLeavesOutItsShadow()
    {
        // The transform moves nothing but puts the pivot at the group's origin, so the points
        // below can be read off the path. The path is a U with eight corners, open at the top.
        var sprite = TestSheets.Of(
            """
            <g id="a" transform="translate(0 0)">
              <ellipse cy="130" rx="150" ry="20" opacity=".26"/><path d="M-100-100h50V50H50V-100h50V100H-100z"/>
            </g>
            """
        )["a"];
        Vector2[] outline = [.. sprite.Outline];
        Assert.InRange(outline.Length, 8, 12);
        // The first point lies in the left arm of the U, the second in its notch, which a convex
        // outline would have enclosed.
        Assert.True(Geometry.Encloses(outline, new(-0.75f, 0.5f)));
        Assert.False(Geometry.Encloses(outline, new(0, 0.5f)));
        // The shadow is 3 units wide and reaches below the U, so a size of 2 by 2 proves it was
        // left out.
        Near(new(2, 2), Rect.Enclosing(outline).Size, 0.1f);

        var map = sprite.CreateAlphaMap(60, 50);
        Assert.Equal((1, 0), (map.At(new(0, -0.75f)), map.At(new(0, 0.75f))));
    }

    [Fact]
    public void MarkersAreInWorldUnits()
    {
        var sheet = TestSheets.Of(
            """
            <g id="markers" display="none">
              <circle id="spot-1" cx="100" cy="200" r="4"/>
              <g transform="translate(100 0)"><rect id="spot-2" width="200" height="100" transform="scale(.5)"/></g>
              <path id="way" d="M0 0h100a50 50 0 0 1 0 100"/>
            </g>
            """
        );
        Assert.Empty(sheet.Sprites);
        // The second marker passes through both transforms: 200 by 100 halves to 100 by 50, then
        // moves right by 100, which puts its middle at (150, 25) and so at (1.5, -0.25).
        Assert.Collection(sheet.Points("spot"), a => Near(new(1, -2), a), b => Near(new(1.5f, -0.25f), b));
        Assert.True(sheet.Area("spot-2").Contains(new(1.9f, -0.4f)));
        var way = sheet.Path("way");
        Near(new(1, -1), way[^1]);
        // The straight part adds just its end, which is also where the arc starts, so every point
        // but the first lies half a unit from the arc's centre.
        Assert.All(way[1..], point => Assert.Equal(0.5f, point.DistanceTo(new(1, -0.5f)), 0.01f));
    }

    /// <summary>
    /// Both references lead to Art/props, one by its full name and the other relative to the folder
    /// of the sheet that uses it.
    /// </summary>
    [Theory]
    [InlineData("Art/props", "Elsewhere/scene")]
    [InlineData("../props.svg", "Art/Level/scene")]
    public void APropOfAnotherSheetComesAtItsPivotWithItsOwnPaints(string reference, string name)
    {
        var sheet = TestSheets.Of(
            $"""<linearGradient id="paint"><stop stop-color="red"/></linearGradient><g id="a"><use href="{reference}#tile" x="100"/></g>""",
            name
        );
        Scene.AddStage(sheet);
        Near(new(1, 0), sheet["a"].Position);
        // The using sheet defines a red paint of its own; lime here shows that the tile kept the
        // colours of its own sheet.
        Assert.Equal(SKColors.Lime, new Snapshot()[1, 0]);
    }

    [Theory]
    [InlineData("<g id='a'>", "not well-formed")]
    [InlineData($"<g id='egg'>{Square}</g><g id='bowl'>{Square}</g>", "no sprite 'bowel'. Did you mean 'bowl'?")]
    [InlineData($"<g id='bowel'>{Square}</g><g id='bowel'/>", "'bowel' is already used")]
    [InlineData("<g id='bowel'/>", "draws nothing")]
    [InlineData("<g id='bowel'><use href='#bowel'/></g>", "refers to itself")]
    [InlineData("<g id='bowel'><use href='Art/props#tiles'/></g>", "Did you mean 'tile'?")]
    [InlineData("<g id='bowel'><use href='Art/prop#tile'/></g>", "Did you mean 'Art/props'?")]
    [InlineData($"<g id='bowel' data-slice='1 2'>{Square}</g>", "data-slice")]
    public void AMistakeIsOneLineThatNamesTheSheet(string body, string expected)
    {
        // The lookup belongs inside the lambda because a missing sprite can only come to light
        // there, whereas malformed text already fails in parsing.
        var message = Assert.Throws<SheetException>(() => TestSheets.Of(body, "pantry")["bowel"]).Message;
        Assert.StartsWith("Sheet 'pantry'", message);
        Assert.Contains(expected, message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void SpritesLandWhereTheyAreDrawnWhateverTheTree()
    {
        var sheet = TestSheets.Of(
            $"""
            <g id="bowl" transform="translate(100 0)">{Square}</g>
            <g id="egg-1" transform="translate(100 100)">{Square}</g>
            <g id="egg-2" transform="translate(0 200)" display="none">{Square}</g>
            <g id="markers"><circle id="spout" cx="-100" r="1"/></g>
            """
        );
        var stage = Scene.AddStage(sheet);
        // Hangs the egg and the spout below the bowl, so the move by (0, 3) that follows carries
        // them along: the egg goes from (1, -1) to (1, 2).
        var bowl = stage.Group("bowl", "egg-1", "spout");
        Assert.Equal([true, false], stage.Series("egg").Select(egg => egg.Active));
        Assert.Equal((stage["egg-1"], stage["egg-2"]), (stage["egg", 0], stage["egg", 1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => stage["egg", -1]);

        bowl.Position += new Vector2(0, 3);
        Near(new(1, 2), stage["egg-1"].Position);
        Near(new(-1, 3), stage["spout"].Position);
        // The hinge's own place makes no difference: the egg lands where it was drawn relative to
        // the bowl, at (0, -2) moved by the bowl's (0, 3).
        Near(new(0, 1), bowl.AddChild("hinge", new(5, 5)).Add(sheet["egg-2"]).Position);
        // The bowl is drawn at (1, 0) and added at (-2, 0), so the egg shifts by the same -3, from
        // (1, -1) to (-2, -1).
        Near(new(-2, -1), Scene.Add(sheet["bowl"], new(-2, 0)).Add(sheet["egg-1"]).Position);

        // A swapped sprite keeps its drawn distance from the bowl as well, so the centre of the
        // bounds moves to (0, 1) and not to the bowl.
        bowl.Sprite.Swap(sheet["egg-2"]);
        Near(new(0, 1), bowl.Sprite.Bounds.Center);
    }

    [Fact]
    public void AComposedSpriteFitsItsPartsIntoTheirBoxes()
    {
        var icon = TestSheets.Of("""<rect x="-999" y="-999" width="2000" height="999" fill="red"/>""").Composed;
        // The rectangle spills over the view box, and the composed sprite is still exactly the
        // box: 562 by 1000 units.
        Near(new(5.62f, 10), icon.Size);

        var card = Sprite.Compose("card", SpritePart.Fit(icon, Rect.Around(new(1, 1), new(2, 2))));
        Scene.Add(card);
        var shot = new Snapshot();
        // Fitted into a box 2 high, the icon is 1.124 wide and spans x from 0.438 to 1.562, with
        // red in its upper half only. The points below lie in the empty half, beside the icon and
        // above it, and must match the background.
        Assert.Equal(SKColors.Red, shot[1.4f, 1.9f]);
        Assert.All([shot[1, 0.9f], shot[1.7f, 1.5f], shot[1, 2.1f]], pixel => Assert.Equal(shot[-2, -2], pixel));
    }

    [Fact]
    public Task TheWarmUpSheetCanBeRead() => Sheet.WarmUp();

    /// <summary>
    /// The default tolerance is just over one SVG unit, which is 0.01 in the world.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.011f) =>
        Assert.True(expected.DistanceTo(actual) <= tolerance, $"Expected {expected}, but it is {actual}.");
}
