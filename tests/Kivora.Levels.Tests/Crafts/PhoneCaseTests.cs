/*
 * Drives the phone-case level with pointer gestures and checks how its charms, pearls and tape
 * rolls respond. A test first lets PlayUntil bring the level to the step it needs, then releases
 * the pointer and waits half a second, so that its own gesture begins with nothing held and the
 * props at rest. Results are read from node positions, step states and component flags, so the
 * pauses between a gesture and its checks are part of each test.
 */
using Brask.LevelPhoneCase;

namespace Kivora.Levels.Tests;

public sealed class PhoneCaseTests() : LevelTest(PhoneCaseLayout.Entry)
{
    [Fact]
    public void A_charm_let_go_over_the_interface_goes_back_and_leaves_the_finger()
    {
        PlayUntil(() => StateOf("Decorate") == StepState.Playing);
        Release();
        Seconds(0.5f);
        var home = At("deco-1");

        Press(home);
        MoveTo(At("place-2"));
        MoveTo(HudButton());
        // This must hold before the release; otherwise the charm would be let go over the open
        // scene and the test would prove nothing.
        Assert.True(Feedback.IsPointerOverUI);
        Release();
        Seconds(0.8f);
        // The pointer is up by now. A charm still tied to it would follow this move, and the
        // comparison with home below would fail.
        MoveTo(At("place-1"));
        Seconds(0.5f);

        Assert.Equal(home, At("deco-1"));
        Assert.False(Find("deco-1").Require<LevelPhoneCase.Decoration>().IsPlaced);
        Assert.Equal(StepState.Playing, StateOf("Decorate"));
    }

    [Fact]
    public void The_first_pearl_counts_at_the_cords_end_and_the_next_stops_against_it()
    {
        PlayUntil(() => StateOf("Pearls") == StepState.Playing);
        Release();
        Seconds(0.5f);
        var pearls = Game.Root.GetAllInChildren<Pearl>();

        Drag(At("pearl-1"), At("cord-end"));
        Seconds(2);
        Assert.True(pearls[0].IsThreaded);
        Assert.False(pearls[0].IsMoving);
        Assert.Equal(At("cord-5"), At("pearl-1"));

        Drag(At("pearl-2"), At("cord-end"));
        Seconds(2);
        Assert.False(pearls[1].IsMoving);
        var apart = At("pearl-1").DistanceTo(At("pearl-2"));
        // The lower bound catches pearls that overlap, the upper one a pearl that stops short of
        // its neighbour.
        Assert.InRange(apart, 0.45f, 0.62f);
        Assert.Equal(StepState.Playing, StateOf("Pearls"));
    }

    [Fact]
    public void A_pearl_waits_in_its_dish_while_another_slides()
    {
        PlayUntil(() => StateOf("Pearls") == StepState.Playing);
        Release();
        Seconds(0.5f);
        var pearls = Game.Root.GetAllInChildren<Pearl>();

        Drag(At("pearl-1"), At("cord-end"));
        // Checked straight after the drag, with no wait, because the second pearl's collider is
        // off just while the first one slides.
        Assert.True(pearls[0].IsMoving);
        Assert.False(pearls[1]._collider2d.Enabled);
        Seconds(2);
        Assert.True(pearls[1]._collider2d.Enabled);
    }

    /// <summary>
    /// Finds a live button whose screen height is above 1690 and returns its world position, which
    /// is what MoveTo takes. First throws when there is none, so the test stops here.
    /// </summary>
    private Vector2 HudButton() =>
        Game
            .Root.GetAllInChildren<Button>()
            .First(button => button.Node.IsLive && Camera.Main.WorldToScreen(button.Node.Position).Y > 1690)
            .Node.Position;

    [Fact]
    public void Each_roll_lays_only_the_strip_of_its_own_tape_and_goes_once_its_strip_is_down()
    {
        PlayUntil(() => StateOf("Tape") == StepState.Playing);
        Release();
        Seconds(0.5f);
        var green = At("tape-roll-2");

        // The green roll on the pink strip's top lays nothing, and goes back to the tray.
        Press(green);
        MoveTo(new(-1.5f, 0));
        MoveTo(At("strip-top-1") + new Vector2(-0.3f, 0));
        Frames(2);
        Release();
        Seconds(1);
        // The mark still showing is the proof that no tape was laid, since it disappears below
        // once the right roll has done its work.
        Assert.True(Shows("strip-mark-1"));
        Assert.Equal(green, At("tape-roll-2"));

        Drag(At("tape-roll-1"), At("strip-top-1"));
        Seconds(2);
        Assert.False(Shows("strip-mark-1"));
        Assert.False(Shows("tape-roll-1"), "A roll whose strip is down should go from the tray.");
        Assert.True(Shows("tape-roll-2"));
        Assert.False(Shows("cord-tie"));

        PlayToWin();
        Assert.True(Shows("cord-tie"), "The strap's end should be clipped to the case at the end.");
        Assert.False(Shows("cord-cap"));
    }
}
