/*
 * Plays the ring level through simulated pointer input and checks what its steps do when a player
 * pauses, lets go early, holds on or picks the wrong tool. Each test first lets the level play
 * itself up to the step it needs, then calls Release, so that its own press begins with no finger
 * down. From there the pointer calls change the scene and the timed waits let the game react
 * before anything is asserted. Objects are found by their names in the layout, so renaming one
 * there breaks the tests that look for it.
 */
using Kivora.DiamondRingLevel;

namespace Kivora.Levels.Tests;

public sealed class DiamondRingTests() : LevelTest(DiamondRingLayout.Entry)
{
    [Fact]
    public void A_pause_while_grinding_stops_the_wheel_work_and_sends_the_fragment_back()
    {
        // The step can be Playing before the fragment takes a press, so the wait asks for its
        // enabled collider as well.
        PlayUntil(() => StateOf("Grind") == StepState.Playing && Find("fragment").Require<Collider>().Enabled);
        Release();
        Seconds(0.5f);
        var fragment = Find("fragment");
        // Read after the half second of rest, because the same value serves as the place to press
        // and as the exact place to return to.
        var home = fragment.Position;
        var grind = Find("Grind").Require<GrindingGlassIntoDiamond>();

        Press(home);
        MoveTo(At("wheel-zone"), frames: 30);
        Seconds(0.3f);
        // Both are checked as running before the pause; without that, the two False checks after
        // it would pass even if grinding had never begun.
        Assert.True(grind.IsGrinding);
        Assert.True(ESound.DiamondRing_DiamondGrinding.IsPlaying);
        PauseAndResume();

        Assert.False(grind.IsGrinding);
        Assert.False(ESound.DiamondRing_DiamondGrinding.IsPlaying);
        Assert.Equal(home, fragment.Position);
        // What was ground stays ground, and the next contact goes on from there.
        Assert.InRange(grind.WorkDone, 0.01f, 0.99f);
        Assert.Equal(StepState.Playing, grind.StepState);
    }

    [Fact]
    public void A_fragment_let_go_before_it_is_all_ground_brings_the_hand_back_to_the_wheel_at_once()
    {
        PlayUntil(() => StateOf("Grind") == StepState.Playing && Find("fragment").Require<Collider>().Enabled);
        Release();
        Seconds(0.5f);
        var grind = Find("Grind").Require<GrindingGlassIntoDiamond>();
        // No hand may show yet, otherwise the check after the release could not tell that letting
        // go brought it.
        Assert.False(HandShows());

        Press(Find("fragment").Position);
        MoveTo(At("wheel-zone"), frames: 30);
        // Long enough to grind something and too short to finish: WorkDone must end strictly
        // between nothing and all.
        Seconds(1.5f);
        Release();
        Seconds(1.2f);
        Assert.InRange(grind.WorkDone, 0.01f, 0.99f);
        Assert.True(HandShows(), "A grind let go too soon should bring the hand at once.");

        // Ground to the end, the stone leaves no hand behind it in the scenes that follow.
        PlayUntilStep("Silver");
        Seconds(2);
        Assert.False(Shows("fragment drag hold prompt"), "The grinding hand should not outlive its step.");
    }

    [Fact]
    public void The_tongs_carry_one_piece_at_a_time_and_a_release_away_from_the_pan_keeps_it()
    {
        PlayUntil(() => StateOf("Silver") == StepState.Playing && Find("tongs").IsLive);
        Seconds(0.5f);
        Release();
        var tongs = Find("tongs").Require<Tong>();
        var home = tongs.Node.Position;

        // The drag ends over the dish, yet the tongs are expected back home and still closed, so
        // picking up and returning are checked together.
        Drag(home, At("silver-1"));
        Seconds(0.6f);
        Assert.True(tongs.IsPickup);
        Assert.Equal(home, tongs.Node.Position);
        var held = tongs.GetCurrentSilverHolding();
        Assert.NotNull(held);

        // Over the dish again, the closed tongs take nothing more.
        Drag(home, At("silver-5"));
        Seconds(0.6f);
        // Compared by reference: the very same piece must still be held, not another one like it.
        Assert.Same(held, tongs.GetCurrentSilverHolding());
        Assert.Equal(0, tongs.CurrentDropCount);

        Drag(home, At("pan-zone"));
        Seconds(0.6f);
        Assert.False(tongs.IsPickup);
        Assert.Equal(1, tongs.CurrentDropCount);
        // With a predicate, Single demands exactly one active child, so a second piece dropped by
        // the same release would fail here.
        Assert.Single(Find("pan-pieces").Children, piece => piece.Active);
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void A_band_tool_picked_out_of_turn_costs_a_heart_and_goes_back()
    {
        // The grinder can already be picked up while Heat is the step being played, which is what
        // makes a pick out of turn possible.
        PlayUntil(() => StateOf("Heat") == StepState.Playing && Find("grinder").Require<Collider>().Enabled);
        Release();
        var grinder = Find("grinder");
        var home = grinder.Position;

        Drag(home, At("ring-place"));
        Seconds(1);

        // One heart gone from the five, and the step still Playing below: the wrong pick is
        // charged once and does not end the step.
        Assert.Equal(4, Hearts);
        Assert.Equal(home, grinder.Position);
        Assert.Equal(StepState.Playing, StateOf("Heat"));

        // The tool that is due costs nothing.
        var torch = Find("torch");
        Press(torch.Position);
        Frames(3);
        Release();
        Seconds(1);
        Assert.Equal(4, Hearts);
    }

    [Fact]
    public void The_torch_held_still_over_the_middle_of_the_metal_heats_it()
    {
        PlayUntil(() => StateOf("Heat") == StepState.Playing && Find("torch").Require<Collider>().Enabled);
        Release();
        Seconds(0.5f);

        Press(Find("torch").Position);
        MoveTo(At("heat"), frames: 20);
        // The pointer does not move during these two seconds, so the step can reach Done only if
        // heat builds up from holding alone.
        Seconds(2);
        Release();
        Seconds(0.5f);

        Assert.Equal(StepState.Done, StateOf("Heat"));
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void The_finger_that_set_the_hammer_by_the_band_strikes_with_each_swing_down_while_still_held()
    {
        PlayUntil(() => StateOf("Strike") == StepState.Playing);
        Release();
        var slam = Find("Strike").Require<SlamSilverToBand>();
        // The hammer must have come to rest first, since the press below aims at where it is at
        // that moment.
        Until(() => Settling.IsAtRest(Find("bench-hammer")), seconds: 3);
        Seconds(0.5f);

        Press(At("bench-hammer"));
        MoveTo(At("iron-bar"), frames: 30);
        Until(() => slam.IsArmed, seconds: 1);
        // Each swing starts 0.6 above the bar and drops by 1, so it ends 0.4 below the bar and
        // passes right through it.
        var top = At("iron-bar") + new Vector2(0, 0.6f);
        for (var blow = 1; blow <= 3; blow++)
        {
            MoveTo(top, frames: 8);
            MoveTo(top - new Vector2(0, 1), frames: 6);
            Until(() => slam.Blows == blow, seconds: 1);
            // Waits out the blow before the next swing. Losing IsArmed also ends the wait, so it
            // does not depend on the hammer staying armed after the last blow.
            Until(() => !slam.IsSlamming || !slam.IsArmed, seconds: 1);
        }
        // The only release since the hammer was picked up, so all three blows belong to one
        // unbroken press.
        Release();
        Assert.True(Find("band-3").Active);
    }

    [Theory]
    [InlineData("strike-button")]
    [InlineData("bar-hammer")]
    public void Each_press_of_the_button_or_the_raised_hammer_strikes_one_blow_and_three_finish_the_band(string pressed)
    {
        PlayUntil(() => Find("Strike").Require<SlamSilverToBand>().IsArmed);
        Release();
        var slam = Find("Strike").Require<SlamSilverToBand>();
        Seconds(0.5f);
        // The middle of what is drawn, taken once while the hammer is armed and used for every tap
        // that follows.
        var button = Picture.BoundsOf(Find(pressed)).Center;

        // Presses during a blow are not blows.
        Tap(button);
        Tap(button);
        Tap(button);
        // Once the first blow is over the count must be 1, although three taps were made.
        Until(() => !slam.IsSlamming);
        Assert.Equal(1, slam.Blows);

        // Starts at 2 because the first blow was struck above; each tap must add exactly one.
        for (var blow = 2; blow <= 3; blow++)
        {
            Tap(button);
            Until(() => slam.Blows == blow);
            Until(() => !slam.IsSlamming || !slam.IsArmed);
        }
        Assert.True(Find("band-3").Active);
        // The band's pictures replace one another: only the last may remain active.
        Assert.DoesNotContain(new[] { "band-0", "band-1", "band-2" }, band => Find(band).Active);

        Seconds(0.2f);
        // A fourth tap after the band is finished must leave the count at 3.
        Tap(button);
        Seconds(0.2f);
        Assert.Equal(3, slam.Blows);
        PlayUntil(() => StateOf("Smooth") == StepState.Playing);
        // The mandrel has gone, and the ring lies at the front.
        Assert.True(Find("iron-bar").Position.X < -5);
        Assert.Equal(At("ring-place"), Find("ring").Position);
    }

    [Fact]
    public void The_pliers_take_the_pan_once_and_then_pour_it_into_the_mould()
    {
        PlayUntil(() =>
            StateOf("Pour") == StepState.Playing && Find("pliers").Require<Pliers>().SelfCollider2D.Enabled
        );
        Release();
        Seconds(0.5f);
        var pliers = Find("pliers").Require<Pliers>();
        var home = pliers.Node.Position;

        // The first drag swaps the pan for the pliers holding it: the pan goes inactive while the
        // pliers are back home, ready for a second drag.
        Drag(home, At("pan-zone"));
        Seconds(1);
        Assert.True(pliers.IsPickup);
        Assert.False(Find("pan").Active);
        Assert.Equal(home, pliers.Node.Position);

        // Held with the pan, they are taken anywhere over the two, the gap between them too.
        Drag(Picture.BoundsOf(Find("pliers-pan")).Center, At("mould-zone"));
        Seconds(0.5f);
        Assert.False(pliers.Node.Active);
        Assert.True(Find("pouring").Active);
    }

    [Fact]
    public void Losing_the_last_heart_silences_the_ring()
    {
        PlayUntil(() => StateOf("Smooth") == StepState.Playing && Find("engraver").Require<Collider>().Enabled);
        Release();
        // The test starts this looping sound itself. A loop does not run out on its own, so
        // silence at the end shows that the loss stopped it.
        AudioManager.Instance.PlaySound(ESound.DiamondRing_BlowTorch, isLoop: true);

        var engraver = Find("engraver");
        var home = engraver.Position;
        // Repeats the out-of-turn pick until no heart is left; the wait in each pass gives the
        // engraver time to return to where the next press lands.
        while (Hearts > 0)
        {
            Press(home);
            Frames(3);
            Release();
            Seconds(0.6f);
        }
        Seconds(0.5f);

        Assert.Equal(ELevelState.Lose, LevelManager.Instance.CurLevelState.Value);
        Assert.False(ESound.DiamondRing_BlowTorch.IsPlaying);
    }
}
