/*
 * Plays the firework level and checks both the handling of its tools, from rolling the paper to
 * feeding in the fuse, and the timing of the win dialog after the launch. The tests let the level
 * play to a chosen step, release the pointer and then act with drags, presses and waits. The
 * timing tests bracket a moment between two checks, one shortly before it and one shortly after.
 * The tool tests compare positions, visible pieces and step states, since a finished step shows
 * itself by the next one being in play.
 */
using Framework;
using Kivora.Firework;
using Kivora.UI;

namespace Kivora.Levels.Tests;

public sealed class FireworkTests() : LevelTest(FireworkLayout.Entry)
{
    [Fact]
    public void The_win_shows_two_point_seven_seconds_after_the_last_step_while_the_bursts_fill_the_sky()
    {
        PlayUntil(() => StateOf("Light") == StepState.Done);
        Release();
        Assert.Equal("rocket", Find("tube").Parent!.Name);
        // The dialog must be absent at 2.6 seconds and showing 0.2 later, at 2.8, which pins it to
        // about 2.7.
        Seconds(2.6f);
        // The popup may not exist yet, and a null counts here as not showing.
        Assert.False(UIManager.Instance.Get<WinPopupUI>()?.IsShowing ?? false);
        Assert.Contains(Sight.Scene.GetAllInChildren<Particles>(), sparks => sparks.IsPlaying);
        Seconds(0.2f);
        Assert.True(UIManager.Instance.Get<WinPopupUI>()!.IsShowing);
    }

    [Fact]
    public void The_town_s_rockets_go_on_bursting_for_six_seconds_after_the_launch_before_the_win_dialog()
    {
        // Time is counted from the moment the tube becomes a child of the rocket, not from the end
        // of the step.
        PlayUntil(() => Find("tube").Parent?.Name == "rocket");
        Release();
        Seconds(5.9f);
        Assert.False(UIManager.Instance.Get<WinPopupUI>()?.IsShowing ?? false);
        Assert.Contains(Sight.Scene.GetAllInChildren<Particles>(), sparks => sparks.IsPlaying);
        // Adds up to 7.1 seconds after the launch, so the dialog has to appear somewhere between
        // 5.9 and 7.1.
        Seconds(1.2f);
        Assert.True(UIManager.Instance.Get<WinPopupUI>()!.IsShowing);
    }

    [Fact]
    public void The_dowel_rolls_the_sheet_up_from_its_lower_edge_and_lies_where_the_roll_came_to_when_let_go()
    {
        PlayUntilStep("Roll");
        Release();
        Seconds(0.6f);
        var roll = The<PaperRoll>();
        var dowel = Find("dowel");
        var (bottom, top) = (At("roll-from"), At("roll-to"));
        Press(dowel.Position);
        // The dowel goes to the lower edge first, as rolling starts there; moving on to halfway
        // should then give a Rolled of about 0.5.
        MoveTo(bottom, frames: 20);
        MoveTo(Vector2.Lerp(bottom, top, 0.5f), frames: 30);
        Seconds(0.3f);
        Release();
        Assert.InRange(roll.Rolled, 0.4f, 0.6f);
        Assert.True(Find("sheet").Scale.Y < 0.65f, "the sheet shortens as it is rolled");
        // Let go, the dowel lies on the paper at the roll, and back down the sheet unrolls nothing.
        Seconds(0.8f);
        Assert.True(
            dowel.Position.DistanceTo(roll.Edge) < 0.3f,
            $"the dowel lies at {dowel.Position}, not {roll.Edge}"
        );
        var rolled = roll.Rolled;
        Press(dowel.Position);
        MoveTo(bottom, frames: 20);
        // Exact equality: going back over the rolled part may not change the value even slightly.
        Assert.Equal(rolled, roll.Rolled);
        MoveTo(top, frames: 30);
        Seconds(0.3f);
        Release();
        Assert.Equal(1, roll.Rolled);
        Until(() => StateOf("Tape") == StepState.Playing, seconds: 2);
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void The_jar_let_go_over_the_tube_pours_by_itself_until_it_is_full()
    {
        PlayUntilStep("Powder");
        Release();
        Seconds(0.6f);
        // The drag ends with the finger lifted, so whatever pours afterwards does so without being
        // held.
        Drag(At("jar"), At("pour-here"));
        Seconds(0.5f);
        // Still in the same step after half a second: the pouring takes time and is not finished
        // at the drop.
        Assert.Equal(StepState.Playing, StateOf("Powder"));
        Until(() => StateOf("Press") == StepState.Playing, seconds: 3);
        Assert.Equal(5, Hearts);
        // Its work done, the jar is put away and does not stay on the cloth.
        Seconds(1);
        Assert.False(Shows("jar"));
    }

    [Fact]
    public void The_tamper_packs_the_powder_and_the_cone_not_the_tamper_caps_the_tube()
    {
        PlayUntilStep("Press");
        Release();
        Seconds(0.6f);
        var rammer = Find("rammer");
        var home = rammer.Position;
        // Three units to the side of the zone, a miss that should only send the tamper home.
        Drag(home, At("press-zone") + new Vector2(3, 0));
        Seconds(0.6f);
        Assert.True(rammer.Position.DistanceTo(home) < 0.01f);
        Assert.Equal(StepState.Playing, StateOf("Press"));

        Drag(At("awl"), At("punch-zone"));
        Seconds(0.6f);
        // Four hearts left covers both actions: the awl out of turn cost one, and the tamper's
        // miss before it cost none.
        Assert.Equal(4, Hearts);
        Assert.False(Shows("hole"));

        // Taken before the tamper is used, as the height that the packed powder must sink below by
        // more than 0.05.
        var powder = Find("powder-top").Position.Y;
        Drag(home, At("press-zone"));
        Seconds(1.5f);
        Assert.Equal(StepState.Playing, StateOf("Cap"));
        Assert.True(Find("powder-top").Position.Y < powder - 0.05f, "the powder is packed down");
        Assert.False(Shows("cap"));

        Drag(At("cone"), At("cap-zone"));
        Seconds(0.6f);
        Assert.True(Shows("cap"));
        Assert.False(Shows("cone"));
        Assert.Equal(StepState.Playing, StateOf("Punch"));
        // Where the awl goes in is marked on the cone's tip.
        Assert.True(Shows("punch-mark"));
    }

    [Fact]
    public void The_awl_makes_the_hole_and_the_fuse_is_a_piece_of_its_own_fed_into_it()
    {
        PlayUntilStep("Fuse");
        Release();
        Seconds(0.6f);
        Assert.True(Shows("hole"));
        Assert.False(Shows("punch-mark"));
        // The hole alone must not bring the fuse; it appears only once the separate piece has been
        // dragged in, and that piece then disappears.
        Assert.False(Shows("fuse"));
        Drag(At("fuse-piece"), At("fuse-zone"));
        Seconds(0.6f);
        Assert.True(Shows("fuse"));
        Assert.False(Shows("fuse-piece"));
        Assert.Equal(StepState.Playing, StateOf("Light"));
    }
}
