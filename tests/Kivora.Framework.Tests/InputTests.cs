/*
 * Tests touch components on a single button, which the constructor builds anew for each test. A
 * test adds a component to the button's node, plays pointer moves in world units, and checks the
 * events heard or the resulting scale, direction or angle. Where holding or spinning matters,
 * Seconds lets the game run between the moves.
 */
namespace Framework.Tests;

public sealed class InputTests : GameTest
{
    /// <summary>
    /// Three units beyond the pad's upper edge, which lies one unit from the centre.
    /// </summary>
    private static readonly Vector2 Outside = new(0, 4);

    // Two world units square, in the middle of the screen.
    private readonly Button button;

    public InputTests() => button = Game.Root.AddCanvas("Canvas").AddFrame("Pad", Vector2.Zero, new(384)).AsButton();

    [Theory]
    [InlineData(true, 1.2f)]
    [InlineData(false, 1)]
    public void A_held_button_grows_while_the_pointer_is_on_it(bool interactable, float grown)
    {
        button.Interactable = interactable;
        button.Node.Add(new HoldToScaleButton());
        Action[] moves = [() => Press(default), () => MoveTo(Outside), () => MoveTo(default), Release];

        // Pairs each move with the scale expected right after it: leaving shrinks the button while
        // the pointer is still down, and returning grows it again.
        foreach (var (move, scale) in moves.Zip([grown, 1, grown, 1]))
        {
            move();
            Assert.Equal(scale, button.Node.Scale.X);
        }
    }

    [Fact]
    public void Holding_is_told_from_tapping_and_repeats_the_click()
    {
        var heard = "";
        var hold = button.Node.Add(new HoldClickableButton { _holdDuration = 0.5f });
        hold.OnClicked.Bind(() => heard += "tap ");
        hold.OnHoldClicked.Bind(() => heard += "hold ");
        // This tap comes before the repeating trigger and the click binding exist, so it is heard
        // as "tap" alone.
        Tap(default);
        button.Node.Add(new HoldToTriggerButton { _holdDuration = 0.3f });
        button.OnClick.Bind(() => heard += "click ");

        Press(default);
        // Within this second the click repeats at 0.3, 0.6 and 0.9 and the hold falls at 0.5,
        // hence "click hold click click". Leaving and releasing add nothing.
        Seconds(1);
        MoveTo(Outside, frames: 1);
        Release();

        Assert.Equal("tap click hold click click ", heard);
    }

    /// <summary>
    /// The longer component decides, so (0.9, 1) is Up. A move of 0.1 is too short for a swipe but
    /// no longer a press.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1, "Up")]
    [InlineData(-1, -0.9f, "Left")]
    [InlineData(0.5f, -1, "Down")]
    [InlineData(1, -0.5f, "Right")]
    [InlineData(0.1f, 0, "")]
    [InlineData(0, 0, "press")]
    public void A_release_is_a_swipe_a_press_or_neither(float x, float y, string expected)
    {
        var heard = "";
        var zone = button.Node.Add(new SwipeZone());
        zone.OnZoneSwiped.Bind(direction => heard += direction);
        zone.OnZonePressed.Bind(() => heard += "press");

        Drag(default, new(x, y));

        Assert.Equal(expected, heard);
    }

    /// <summary>
    /// The background's radius is one unit. A lean of 0.05 is inside the dead zone, and (-1.5, 2),
    /// 2.5 long, is cut to length 1. Snapping gives whole steps, with the slight x of (0.1, 0.5)
    /// becoming 0.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0, false, 0, 0)]
    [InlineData(0.3f, -0.4f, false, 0.3f, -0.4f)]
    [InlineData(-1.5f, 2, false, -0.6f, 0.8f)]
    [InlineData(0.3f, -0.4f, true, 1, -1)]
    [InlineData(0.1f, 0.5f, true, 0, 1)]
    public void A_floating_stick_leans_from_where_it_was_touched(float dx, float dy, bool snaps, float x, float y)
    {
        // The background is a child of the button, so a button that changed size when pressed
        // would scale the stick too.
        button.PressedScale = 1;
        var background = button.AddFrame("Background", default, new(384));
        var handle = background.AddFrame("Handle", default, new(50));
        var stick = button.Node.Add(
            new FloatingJoystick
            {
                _background = background,
                _handle = handle,
                _deadZone = 0.1f,
                _snapX = snaps,
                _snapY = snaps,
            }
        );
        // Off the centre, so a direction measured from the pad's middle would fail.
        var start = new Vector2(0.5f);

        Press(start);
        MoveTo(start + new Vector2(dx, dy));
        Assert.Equal(0, stick.Direction.DistanceTo(new(x, y)), 0.001f);

        Release();
        Assert.Equal((Vector2.Zero, false), (stick.Direction, background.Node.Active));
    }

    [Fact]
    public void A_dragged_node_spins_on_and_comes_to_rest()
    {
        var node = button.Node.Add(new RotateByDrag { axis = RotateByDrag.Axis.Z, rotationSpeed = 0.1f }).Node;
        Press(default);
        MoveTo(new(1, 0));
        // 384 canvas units are two world units, so the drag covers 192, and 192 * 0.1 is 19.2
        // degrees.
        Assert.Equal(19.2f, node.Angle, 0.01f);

        Release();
        Seconds(1);
        var rest = node.Angle;
        Seconds(1);

        Assert.InRange(rest, 25, 35);
        Assert.Equal(rest, node.Angle);
    }
}
