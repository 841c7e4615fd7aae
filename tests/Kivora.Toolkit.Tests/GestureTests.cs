/*
 * Plays presses, drags and taps on one gesture component at a time and counts its callbacks in
 * local variables captured by the handlers. The component has to be in the level before the input
 * begins, and the counters are read after it, so the order of strokes is part of what is tested.
 */
using Brask;
using Brindle.LevelVacuumSuction;

namespace Kivora.Toolkit.Tests;

public sealed class GestureTests : ToolkitTest
{
    [Fact]
    public void A_button_released_over_the_interface_comes_up()
    {
        var button = BeginWith(root => Disc(root, "button", Home).AddHitArea().Node.Add<ButtonObject>());
        var releases = 0;
        button.OnButtonReleased.Add(() => releases++);
        Press(Home);
        MoveTo(Panel);
        Assert.True(button.IsPressed);
        Release();
        Assert.Equal((false, 1), (button.IsPressed, releases));
    }

    [Fact]
    public void Only_a_stroke_the_right_way_is_a_swipe_and_two_taps_are_none()
    {
        var swipes = 0;
        BeginWith(root => root.Add(new SwipeDetector { _direction = SwipeDirection.Right }))
            ._onSwipe.Add(() => swipes++);
        // This stroke runs against Right, and the taps at two places must not be joined into one
        // stroke from Home to Panel.
        Drag(OtherHome, Home);
        Tap(Home);
        Tap(Panel);
        Assert.Equal(0, swipes);
        Drag(Home, OtherHome);
        Assert.Equal(1, swipes);
    }

    [Fact]
    public void An_area_reads_one_swipe_that_is_long_enough()
    {
        var reader = BeginWith(root =>
        {
            var area = Disc(root, "area", Work).AddHitArea();
            return area.Node.Add(new SwipeDetectorCustom { swipeArea = area });
        });
        List<string> swipes = [];
        reader.OnSwipeUp.Add(() => swipes.Add("up"));
        reader.OnSwipeDown.Add(() => swipes.Add("down"));
        // At 0.05 long this is too short to be read and leaves the reader waiting; the next stroke
        // reads as down, and the last adds nothing.
        Drag(Work, Work + new Vector2(0, 0.05f));
        Drag(Work, Home);
        Drag(Work, Work + Vector2.UnitY);
        Assert.Equal(["down"], swipes);
    }
}
