/*
 * Presses, taps and drags a button or toggle at canvas points and checks what gets clicked, drawn
 * or reported. The constructor places one button, centred on (100, 200) and 300 by 100 in size,
 * whose callback counts into clicks. It therefore spans x from -50 to 250 and y from 150 to 250,
 * and the points in the tests are chosen against those edges.
 */
namespace Kivora.Engine.Tests;

public sealed class ButtonTests : WidgetTest
{
    private readonly Button button;
    private int clicks;

    public ButtonTests() => button = View.AddFrame("Button", new(100, 200), new(300, 100)).AsButton(() => clicks++);

    [Fact]
    public void Sinks_while_held_and_clicks_on_release_even_with_time_stopped()
    {
        Time.Scale = 0;
        // Only 5 inside the right edge. Once sunk to 285 or less, the button is drawn no further
        // than 242.5, so the release still has to count although the edge has drawn in.
        Press(At(245, 200));
        Frames(10);
        Assert.InRange(button.Frame.ScreenRect.Width, 260, 285);
        Assert.Equal((0, Vector2.One), (clicks, button.Node.Scale));

        Release();
        Seconds(1);
        Assert.Equal(1, clicks);
        AssertNear(new(300, 100), button.Frame.ScreenRect.Size);
    }

    [Fact]
    public void Does_not_click_when_the_press_ends_elsewhere_or_focus_is_lost()
    {
        Drag(At(100, 200), At(100, 500));
        Press(At(100, 200));
        // Focus goes while the press is still held, which must drop the press without a click.
        Game.SetFocus(false);
        Frames(2);
        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData(1, true, true, true, true)]
    [InlineData(0, true, true, true, true)]
    [InlineData(1, false, true, false, false)]
    [InlineData(1, true, false, false, true)]
    public void The_switches_of_a_group_are_separate(
        float alpha,
        bool blocks,
        bool interactable,
        bool clicked,
        bool overUI
    )
    {
        View.Node.Add(
            new CanvasGroup
            {
                Alpha = alpha,
                BlocksRays = blocks,
                Interactable = interactable,
            }
        );
        // A group with alpha 0 still takes a tap, but its button is not listed as tappable.
        Assert.Equal(clicked && alpha > 0, Button.Tappable().Contains(button));

        Tap(At(100, 200));

        Assert.Equal((clicked, overUI), (clicks == 1, Pointer.IsOverUI));
    }

    [Fact]
    public void Only_a_ray_target_over_it_covers_it()
    {
        var cover = View.AddImage("Cover", Color.Black);
        Tap(At(100, 200));
        cover.IsRayTarget = true;
        // The first tap went through the cover, as an image is no ray target until told; this one
        // must add no click.
        Tap(At(100, 200));
        Assert.Equal(1, clicks);
        Assert.Empty(Button.Tappable());
    }

    [Fact]
    public void Scaled_to_nothing_it_cannot_be_hit()
    {
        View.Node.SetScale(0);
        Tap(At(100, 200));
        Tap(At(0, 0));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Stays_on_its_pixels_wherever_the_camera_looks()
    {
        (Camera.Main.Position, Camera.Main.Size) = (new(7, -3), 13);
        AssertNear(Screen.Center + new Vector2(100, 200), button.Frame.ScreenRect.Center);
        // Ten inside the top right corner, so even a small error of scale or place would miss.
        Tap(At(240, 240));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_toggle_turns_over_and_reports_only_changes()
    {
        var frame = View.AddFrame("Toggle", Vector2.Zero, new(100));
        var toggle = frame.Node.Add(new Toggle { Checkmark = frame.Node.AddChild("Tick") });
        List<(bool, bool)> seen = [];
        // Records the tick along with the value, showing that the checkmark has already switched
        // when listeners are called.
        toggle.OnValueChanged.Add(on => seen.Add((on, toggle.Checkmark!.Active)));

        Tap(At(0, 0));
        toggle.IsOn = true;
        Tap(At(0, 0));

        Assert.Equal([(true, true), (false, false)], seen);
    }
}
