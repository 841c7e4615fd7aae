/*
 * Checks tools that snap to a destination, fly out or are kept inside a region. BeginWithTool
 * makes a DragToPosition tool on a disc at Home and counts its done events in placings; the brush
 * and DraggableItem tests build their scenes with BeginWith. Each test drags with the pointer,
 * waits for the flight or glide to end, and then compares the node's position and the count.
 */
using Kivora.Veltor;

namespace Kivora.Toolkit.Tests;

public sealed class SnapToolTests : ToolkitTest
{
    /// <summary>
    /// Raised by the done event that BeginWithTool connects. xUnit makes a new instance for each
    /// test case, so it starts at 0.
    /// </summary>
    private int placings;

    [Fact]
    public void A_missed_tool_flies_home_with_the_miss_sound_a_paused_one_jumps_and_a_near_one_snaps()
    {
        var tool = BeginWithTool(root => new DragToPosition { _destination = root.AddChild("place", Work) });
        // Let go 0.6 from the destination the tool is refused, while the drop at 0.4 further down
        // snaps, so the reach lies between the two.
        Drag(Home, Work - new Vector2(0, 0.6f));
        Assert.Equal(1, Voices(ESound.Miss));
        Assert.True(tool.Node.Position.DistanceTo(Home) > 1, "It should be seen on its way home.");
        Seconds(Refusal.FlightTime);
        AssertAt(Home, tool.Node);

        // Caught on its way home, it stays in the hand.
        Drag(Home, Aside);
        Press(tool.Node.Position);
        MoveTo(Aside, 30);
        AssertAt(Aside, tool.Node);
        Release();
        Seconds(Refusal.FlightTime);
        AssertAt(Home, tool.Node);

        Press(Home);
        MoveTo(Aside);
        PauseAndResume();
        // No time is given for a flight here: a pause in the middle of a drag puts the tool home
        // at once.
        AssertAt(Home, tool.Node);
        Release();

        Drag(Home, Work - new Vector2(0, 0.4f));
        Seconds(0.3f);
        // This second pause comes after the tool was placed and must neither send it home nor
        // count it again.
        PauseAndResume();
        AssertAt(Work, tool.Node);
        Assert.Equal(1, placings);
        Assert.Equal([(150, 100)], Vibrator.Pulses);
    }

    [Fact]
    public void A_plate_that_is_pulled_out_reports_after_flying_away()
    {
        var plate = BeginWithTool(root => new DraggableBasePlate
        {
            _tfFlyoutPos = root.AddChild("away", OtherHome),
            _isPullOut = true,
        });
        Drag(Home, Work);
        // Letting go is not yet the end of the job: the report waits until the plate has flown to
        // its far place.
        Assert.Equal(0, placings);
        Seconds(1);
        Assert.Equal(1, placings);
        AssertAt(OtherHome, plate.Node);
    }

    [Fact]
    public void A_bottle_reports_each_destination_once()
    {
        var bottle = BeginWithTool(root => new DraggableSoapBottle
        {
            _destination = root.AddChild("first", Work),
            _secondDestination = root.AddChild("second", OtherHome),
            _hasMultipleDestination = true,
        });
        // Going to the same place again keeps the total, so the expected counts run 1, 1, 2, 2.
        foreach (var (place, total) in new[] { (Work, 1), (Work, 1), (OtherHome, 2), (OtherHome, 2) })
        {
            // Each round starts with the bottle at Home and switched on, whatever the last placing
            // left behind.
            bottle.Node.Position = Home;
            bottle.SetInteractable(true);
            Drag(Home, place);
            Seconds(0.3f);
            Assert.Equal(total, placings);
        }
    }

    [Fact]
    public void A_brush_stays_within_its_corners_and_scratches_by_its_name()
    {
        var brush = BeginWith(root =>
        {
            var dirt = Disc(root, "dirt", Work).AddDirt();
            dirt.Node.AddHitArea().Node.Add(new ScratchDetect { _scratchCard = dirt });
            Disc(root, "other", OtherHome).AddTool(new DraggableItem());
            return Disc(root, "Paint", Home)
                .AddTool(
                    new Brush
                    {
                        _tfLimitBotLeft = root.AddChild("low", new(-3, -4)),
                        _tfLimitTopRight = root.AddChild("high", new(1, 2)),
                    }
                );
        });
        // A tool that is no brush crosses the dirt first and must leave it untouched.
        Drag(OtherHome, Work);
        Assert.Equal(0, Find<ScratchSurface>("dirt").DoneShare);

        Press(Home);
        Rub(Work);
        MoveTo(new(2.5f, 0));
        // The pointer's x of 2.5 is cut to the upper corner's 1, while y 0 lies between -4 and 2
        // and is kept.
        AssertAt(new(1, 0), brush.Node);
        Assert.InRange(Find<ScratchSurface>("dirt").DoneShare, 0.95f, 1);
    }

    [Fact]
    public void A_tool_switched_off_as_it_is_picked_stays_put()
    {
        var tool = BeginWith(root => Disc(root, "tool", Home).AddTool(new DraggableItem()));
        var heldWhenPicked = false;
        tool.OnBeginDrag.Add(() =>
        {
            // Read before the tool is switched off, as that ends the drag: the tool must already
            // count as held when the event is raised.
            heldWhenPicked = tool.IsDragging;
            tool.SetInteractable(false);
        });
        Press(Home);
        MoveTo(Work);
        Assert.True(heldWhenPicked);
        Assert.False(tool.IsDragging);
        AssertAt(Home, tool.Node);
        Release();
    }

    [Theory]
    [InlineData(2.2f, 0f)]
    [InlineData(-2.3f, -1f)]
    [InlineData(0f, -4.6f)]
    [InlineData(0.5f, 3.9f)]
    public void A_brush_let_go_part_out_of_view_glides_into_it_and_one_in_view_stays(float x, float y)
    {
        // The corners at -9 and 9 are wide enough not to stop these drags, so what brings the
        // brush back is the glide into view.
        var brush = BeginWith(root =>
            Disc(root, "brush", Home)
                .AddTool(
                    new Brush
                    {
                        _tfLimitBotLeft = root.AddChild("low", new(-9, -9)),
                        _tfLimitTopRight = root.AddChild("high", new(9, 9)),
                    }
                )
        );
        var screen = HandLean.OpenScreen;
        Drag(Home, new(x, y));
        Seconds(Brush.IntoViewTime + 0.1f);
        var picture = Picture.BoundsOf(brush.Node);
        // Both corners of the picture's bounds must be on the screen; the node's position alone
        // could be in view with an edge cut off.
        Assert.True(screen.Contains(picture.Min) && screen.Contains(picture.Max), $"{picture} sticks out of {screen}.");

        Drag(brush.Node.Position, Aside);
        Seconds(Brush.IntoViewTime + 0.1f);
        // The same wait as above, so a glide that started without need would have moved the brush
        // by now.
        AssertAt(Aside, brush.Node);
    }

    private T BeginWithTool<T>(Func<Node, T> make)
        where T : DragToPosition
    {
        // The tool is made with the root at hand, so that make can add the destination nodes the
        // tool refers to.
        var tool = BeginWith(root => Disc(root, "tool", Home).AddTool(make(root)));
        tool.AddDoneEvent(() => placings++);
        return tool;
    }
}
