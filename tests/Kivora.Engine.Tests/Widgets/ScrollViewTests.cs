/*
 * Drives a vertical list by press, drag, flick and wheel, and checks how far it scrolls and which
 * rows get clicked. The constructor fills it and runs a frame before a test begins. The window
 * spans y from -400 to 400, so at the start row 0 covers 200 to 400 and row 3 covers -400 to -200.
 * Every row adds its number to clicked when tapped.
 */
namespace Kivora.Engine.Tests;

public sealed class ScrollViewTests : WidgetTest
{
    private readonly ScrollView list;
    private readonly List<int> clicked = [];

    // Thirty rows of 200 in a window 800 high.
    public ScrollViewTests()
    {
        list = View.AddFrame("List", Vector2.Zero, new(600, 800))
            .ScrollsVertically(new GridLayout { CellSize = new(600, 200) });
        foreach (var row in Enumerable.Range(0, 30))
            list.Content.AddImage("Row", Color.Black).AsButton(() => clicked.Add(row));
        Frames();
    }

    /// <summary>
    /// Zero at the top of the list, growing as the content moves up.
    /// </summary>
    private float Scrolled => list.Content.AnchoredPosition.Y;

    [Fact]
    public void A_shaky_tap_clicks_but_a_drag_scrolls_instead()
    {
        Drag(At(0, 100), At(5, 110));
        Assert.Equal([1], clicked);
        Assert.Equal(0, Scrolled, 0.01);

        Press(At(0, -300));
        MoveTo(At(0, 0));
        // Holding still lets the drag's speed die away, so the release adds no glide to the 300
        // dragged.
        Frames(30);
        Release();
        Seconds(1);
        Assert.Equal([1], clicked);
        Assert.Equal(300, Scrolled, 0.5);
    }

    [Fact]
    public void A_flick_glides_on_until_a_press_catches_it_without_clicking()
    {
        Time.Scale = 0;
        Press(At(0, -300));
        MoveTo(At(0, 0));
        // Released straight after the move, so the list keeps its speed and passes the 300 it was
        // dragged, even with time stopped.
        Release();
        Frames(15);
        Assert.InRange(Scrolled, 550, 900);

        Tap(At(0, 0));
        var caughtAt = Scrolled;
        Seconds(1);
        Assert.Equal(caughtAt, Scrolled);
        Assert.Empty(clicked);
    }

    [Fact]
    public void Is_at_rest_only_once_held_still_a_let_go_list_goes_nowhere()
    {
        Press(At(0, -300));
        MoveTo(At(0, 0));
        Assert.False(list.IsAtRest);
        Assert.True(list.FlingSpeed > 350, $"{list.FlingSpeed}");
        Frames(30);
        Assert.True(list.FlingSpeed < 1, $"{list.FlingSpeed}");
        var heldAt = Scrolled;
        Release();
        Frames();
        Assert.True(list.IsAtRest);
        Assert.Equal(heldAt, Scrolled);

        Press(At(0, -300));
        MoveTo(At(0, 0));
        Release();
        Frames();
        Assert.False(list.IsAtRest);
        // FlingSpeed reads 0 once the list is let go, though it still glides; IsAtRest is what
        // tells whether it has stopped.
        Assert.Equal(0, list.FlingSpeed);
        Seconds(5);
        Assert.True(list.IsAtRest);
    }

    [Fact]
    public void Gives_way_beyond_its_end_and_springs_back()
    {
        Press(At(0, 300));
        MoveTo(At(0, -300));
        // The finger pulls 600 past the start, but the list yields less than half of that.
        Assert.InRange(Scrolled, -260, -100);
        Release();
        Seconds(1.5f);
        Assert.Equal(1, list.VerticalPosition, 0.0001);
    }

    [Fact]
    public void What_is_scrolled_out_of_the_window_is_neither_seen_nor_hit()
    {
        // Row 4 would cover -600 to -400 here, but it lies below the window.
        Tap(At(0, -500));
        Assert.Empty(clicked);
        Assert.False(Pointer.IsOverUI);
        Assert.Equal(4, Button.Tappable().Count);
        var shot = new Snapshot();
        Assert.Equal((0, 255), (shot[0, At(0, -380).Y].Red, shot[0, At(0, -420).Y].Red));
    }

    [Fact]
    public void The_wheel_scrolls_unless_something_covers_the_list()
    {
        Game.Input.Scroll(-2, Screen.Center);
        Seconds(1);
        // Two notches of the wheel make 440, or 220 each.
        Assert.Equal(440, Scrolled, 0.5);

        View.AddImage("Dimmer", Color.Black).IsRayTarget = true;
        Game.Input.Scroll(-2, Screen.Center);
        Seconds(1);
        Assert.Equal(440, Scrolled, 0.5);
    }

    [Fact]
    public void A_position_set_right_after_adding_rows_counts_them()
    {
        var last = list.Content.AddFrame("Last");
        List<float> reports = [];
        list.OnScrolled.Add(position => reports.Add(position.Y));

        // No frame runs between adding the row and this line, so the new row must be counted here
        // for the bottom to be the true one. The listener hears of it once, not again in the
        // frames that follow.
        list.VerticalPosition = 0;
        Frames(5);

        AssertNear(list.Viewport.ScreenRect.Min, last.ScreenRect.Min);
        Assert.Equal([0], reports);
    }

    [Fact]
    public void At_rest_it_allocates_nothing()
    {
        list.Content.Node.Children[0].AddLabel("Resting");
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(108, 192));
        var canvas = surface.Canvas;
        // Measures one step and one drawing on this thread. Surface and canvas are made outside,
        // so they do not count.
        long Play()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.Step();
            Renderer.Draw(canvas, new(0, 0, 108, 192));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The first rounds may fill caches and compile methods, which allocates; only the sixth is
        // held to zero.
        for (var i = 0; i < 5; i++)
            Play();

        Assert.Equal(0, Play());
    }
}
