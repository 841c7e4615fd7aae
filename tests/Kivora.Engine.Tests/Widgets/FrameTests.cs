/*
 * Checks where frames and images end up, by their rectangles and by pixels of a drawn snapshot.
 * The canvas is 1080 by 1920 and the camera shows 10 world units of height, so 192 canvas units
 * make one world unit. Snapshot is indexed by world point.
 */
namespace Kivora.Engine.Tests;

public sealed class FrameTests : WidgetTest
{
    /// <summary>
    /// The badge lies wholly inside the panel, so the two overlap when drawn. A hundred sheet units
    /// make one world unit, with y turned to point up.
    /// </summary>
    private static readonly Sheet Art = Sheet.Parse(
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-281 -500 562 1000">
          <g id="panel" transform="translate(100 -200)"><rect width="100" height="200" fill="#f00"/></g>
          <g id="badge"><rect x="100" y="-100" width="50" height="50" fill="#00f"/></g>
        </svg>
        """
    );

    [Fact]
    public void Children_follow_their_anchors_when_an_edge_moves()
    {
        var panel = View.AddFrame("Panel").Stretch(left: 40, bottom: 100);
        var inner = panel.AddFrame("Inner");
        var corner = inner.AddFrame("Corner", new(-50, -50), new(100), Anchor.TopRight);

        // Lowers the top edge to 1920 - 750 = 1170, which must reach corner through inner, two
        // levels down.
        panel.OffsetMax = new(0, -750);

        AssertNear(new(40, 100), inner.ScreenRect.Min);
        AssertNear(new(1080, 1170), corner.ScreenRect.Max);
        AssertNear(new(-50, -50), corner.AnchoredPosition);
    }

    [Fact]
    public void Images_land_where_the_sheet_draws_them_and_stack_in_tree_order()
    {
        var panel = View.AddImage(Art["panel"]);
        var badge = panel.AddImage(Art["badge"]);

        AssertNear(Art["panel"].SheetBounds.Min, panel.Frame.WorldRect.Min);
        AssertNear(Art["badge"].SheetBounds.Max, badge.Frame.WorldRect.Max);
        // The middle of the badge, where the red panel lies too: blue means the child is drawn
        // over its parent.
        Assert.Equal(255, new Snapshot()[1.25f, 0.75f].Blue);
    }

    /// <summary>
    /// The image reaches 1.25 world units from the centre each way. FromLeft fills x up to -0.5,
    /// FromTop y down to 0.5, and Clockwise 108 degrees from the top.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.FromLeft, -1, 1, 1, 1)]
    [InlineData(FillMethod.FromTop, 1, 1, 1, -1)]
    [InlineData(FillMethod.Clockwise, 1, 1, -1, 1)]
    public void A_filled_image_shows_only_its_share(FillMethod method, float x, float y, float emptyX, float emptyY)
    {
        var image = View.AddImage(Art["badge"], Vector2.Zero, new Vector2(480));
        (image.FillMethod, image.FillAmount) = (method, 0.3f);

        var shot = new Snapshot();

        Assert.Equal((0, 255), (shot[x, y].Red, shot[emptyX, emptyY].Red));
    }

    [Fact]
    public void A_flow_wraps_skips_inactive_children_and_fits_its_height()
    {
        var group = View.AddFrame("Group", Vector2.Zero, new(250, 0));
        group.Node.Add(new FlowLayout { Spacing = new(10), FitsHeight = true });
        Frame[] items = [.. Enumerable.Range(0, 4).Select(_ => group.AddFrame("Item", Vector2.Zero, new(100)))];
        items[1].Node.Hide();
        Frames();

        // With one item hidden, two fit in a row (100 + 10 + 100 of 250) and the third wraps,
        // giving two rows: 100 + 10 + 100 = 210.
        Assert.Equal(210, group.Height);
        AssertNear(new(35, 55), items[2].Node.LocalPosition);
        AssertNear(new(-75, -55), items[3].Node.LocalPosition);
    }
}
