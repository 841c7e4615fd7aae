/*
 * Plays the jeans bag level and checks its tools, from the brush and the pliers to the shower and
 * the needle. Tests that handle a tool first wait through Ready until it can be taken and lies
 * still, because its position is then used as the place to press or to return to. Some drive the
 * pointer and others call into a step or pause the game, then read hearts, positions, sounds and
 * glows.
 */
using Brindle.LevelBrindleBag;

namespace Kivora.Levels.Tests;

public sealed class JeansBagTests() : LevelTest(JeansBagLayout.Entry)
{
    [Fact]
    public void A_tool_of_the_group_picked_before_its_turn_costs_a_heart_and_goes_back_to_the_tray()
    {
        PlayUntil(() => StateOf("Spray") == StepState.Playing && Ready("brush"));
        Seconds(0.5f);
        var home = At("brush");

        Press(home);
        MoveTo(At("lather-paint"));
        Release();
        Seconds(0.6f);

        Assert.Equal(4, Hearts);
        Assert.True(Find("brush").Position.DistanceTo(home) < 0.05f);
        // The brush was carried right to the lather surface, so zero here shows that a refused
        // tool leaves no mark on it.
        Assert.Equal(0, Find("lather-paint").Require<ScratchSurface>().DoneShare);
        Assert.Equal(StepState.Playing, StateOf("Spray"));
    }

    [Fact]
    public void The_rivets_and_the_button_left_stay_lit_after_one_is_pulled_and_the_pliers_let_go()
    {
        PlayUntil(() => StateOf("PullButtons") == StepState.Playing && Ready("pliers"));
        Release();
        // Waits a second beyond the time at which the glow is due, so the pieces have had time to
        // light up before one is pulled.
        Seconds(TutorialLayout.DueGlowTime + 1);
        Drag(At("pliers"), At("rivet-1"));
        Until(() => !Shows("rivet-1"));
        Release();
        Seconds(1);
        foreach (var left in new[] { "rivet-2", "rivet-3" })
            Assert.True(Find(left).Get<Glow>()?.IsActive, $"{left} should still light up.");
    }

    [Fact]
    public void A_pause_while_the_shower_runs_stops_the_water_and_its_sound()
    {
        PlayUntil(() => StateOf("Rinse") == StepState.Playing && Ready("shower"));
        Press(At("shower"));
        // The finger stays down over the lather, so the pause alone has to end both the sound and
        // the drag.
        MoveTo(At("lather"), 30);
        Assert.True(ESound.BrindleBag_Waterflow.IsPlaying);

        PauseAndResume();

        Assert.False(ESound.BrindleBag_Waterflow.IsPlaying);
        Assert.False(Find("shower").Require<Brask.Draggable>().IsDragging);
    }

    [Fact]
    public void The_needle_shaken_off_after_a_refused_pick_settles_back_in_its_cushion()
    {
        PlayUntil(() => StateOf("SewBottom") == StepState.Playing && Ready("needle"));
        var needle = Find("needle");
        var cushion = Find("cushion").Position;

        // The refusal of a pick out of turn: the shake, and then the way back.
        Find("SewBottom").Require<StepNeedle1>().OnPickWrong();
        Seconds(0.5f);

        // Checked in its parent's space exactly and then against the cushion in the world, so a
        // shake that left even a small offset would fail.
        Assert.Equal(Vector2.Zero, needle.LocalPosition);
        Assert.True(needle.Position.DistanceTo(cushion) < 0.01f);
    }

    [Fact]
    public void Each_seam_sews_its_stitches_in_behind_the_needle_and_ends_with_the_needle_home()
    {
        PlayUntil(() => StateOf("SewBottom") == StepState.Playing && Ready("needle"));
        var home = At("needle");
        Drag(home, At("seam-line-1"));
        Until(() => Find("SewBottom").Require<StepNeedle1>().IsSewing, seconds: 1);
        Seconds(2.5f);
        var needle = Find("needle").Position.X;
        // The right edge of the mask marks how far the stitches are uncovered; halfway through the
        // seam it must be within 0.4 of the needle.
        var mask = Find("mask-1").Require<SpriteMask>().Bounds.Max.X;

        Assert.True(Math.Abs(needle - mask) < 0.4f, $"the stitches end at {mask}, the needle is at {needle}");
        Until(() => StateOf("SewBottom") == StepState.Done, seconds: 4);
        Seconds(0.5f);
        Assert.True(Find("needle").Position.DistanceTo(home) < 0.05f);
        Assert.Equal(StepState.Playing, StateOf("SewBand"));
    }

    /// <summary>
    /// Both conditions are needed: an enabled collider lets the tool be picked, and rest makes the
    /// position read next its lasting one.
    /// </summary>
    private static bool Ready(string tool) =>
        Find(tool).Require<Brask.Draggable>()._collider2d.Enabled && Settling.IsAtRest(Find(tool));
}
