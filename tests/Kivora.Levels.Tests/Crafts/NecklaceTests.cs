/*
 * Checks the necklace level from cleaning with tweezers, through sanding, polishing and stringing
 * pearls, to shutting the gift box. Scripted play brings the level to the wanted step, and the
 * tests then look at step order, at how tools return to their places and at what a wrong pick
 * costs. Hearts start at 5, so a lower count shows how many picks were punished. Leaving and
 * pausing are covered too, because the current tool step is held in a static property and the
 * polisher hums while it works.
 */
using Kivora.MakingNecklace;

namespace Kivora.Levels.Tests;

public sealed class NecklaceTests() : LevelTest(NecklaceLayout.Entry)
{
    [Fact]
    public void The_groups_run_their_sub_steps_in_order_and_the_box_wins_only_once_shut()
    {
        PlayUntilStep("Sand");
        // Sanding and polishing end by their surfaces alone: nothing counts for a step that has ended already.
        Assert.Equal(StepState.Done, StateOf("Brush"));
        Assert.Equal(StepState.Done, StateOf("String"));
        // Polishing comes after sanding in the same run, so it must not have started while sanding
        // is the current step.
        Assert.Equal(StepState.None, StateOf("Polish"));

        PlayUntilStep("Shut");
        Assert.Equal(StepState.Done, StateOf("Polish"));
        // Everything but the shutting is done here, so the win has to wait for the box.
        Assert.False(Sight.IsWon);
        Assert.True(Shows("pearl-shiny") || Find("strung-1").Sprite.Sprite?.Name == "pearl-shiny");

        PlayToWin();
        Assert.Equal(GroundItemStep3.GiftSize, Camera.Main.Size, 0.01f);
        Assert.Equal("box-closed", Find("box").Sprite.Sprite?.Name);
    }

    [Fact]
    public void After_a_pick_the_tweezers_fly_back_into_the_tray_where_they_are_seen_and_light_for_the_next()
    {
        PlayUntil(() => The<Kivora.MakingNecklace.Tweezers>().PickedCount == 1);
        var tweezers = Find("tweezers");
        Release();
        // Collects the tweezers' height over 150 frames, counting only frames in which they are
        // drawn, so a flight made while hidden leaves nothing to find.
        var seen = new List<float>();
        for (var frame = 0; frame < 150; frame++)
        {
            Frames(1);
            if (tweezers.Sprite.Enabled)
                seen.Add(tweezers.Position.Y);
        }
        // The final position is the place in the tray. A drawn frame more than 1 above it proves
        // that the tweezers were visible on the way down.
        var seenOnTheWay = seen.Any(y => y > tweezers.Position.Y + 1);
        Assert.True(seenOnTheWay, "The tweezers should be seen on their way back to the tray.");
        Assert.True(tweezers.Sprite.Enabled);
        Assert.True(tweezers.Get<Glow>()?.IsActive, "Back in the tray, the tweezers light for the next barnacle.");
    }

    [Fact]
    public void A_tap_on_the_front_of_the_open_box_shuts_it_and_the_necklace_lies_inside()
    {
        PlayUntilStep("Shut");
        Release();
        var box = Picture.BoundsOf(Find("box"));
        var necklace = Picture.BoundsOf(Find("boxed-necklace"));
        // It lies in the box's mouth, in front of the open lid and above the box's floor.
        Assert.True(box.Contains(necklace.Center) || Picture.BoundsOf(Find("box-lid")).Contains(necklace.Center));
        Assert.True(necklace.Min.Y > box.Min.Y);
        // The box stands on the bench, below the wall's edge.
        Assert.True(box.Max.Y < 4);

        Assert.Equal(StepState.Playing, StateOf("Shut"));
        // A fifth of the way up the box from its bottom edge, which is its front and clear of the
        // open lid.
        Tap(new Vector2(box.Center.X, box.Min.Y + box.Size.Y * 0.2f));
        // The lid goes at the tap itself, while the step is given a second to end.
        Assert.False(Find("box-lid").Active);
        Seconds(1);
        Assert.NotEqual(StepState.Playing, StateOf("Shut"));
    }

    [Fact]
    public void The_current_tool_step_is_gone_with_the_level()
    {
        PlayUntil(() => StateOf("Sand") == StepState.Playing);
        // The static property must point to the very component on the Sand node, so that the null
        // seen after leaving means it was cleared.
        Assert.Same(Find("Sand").Require<Sandpaper>(), ConditionStepCustom.Current);

        Leave();

        Assert.Null(ConditionStepCustom.Current);
    }

    [Fact]
    public void A_tool_picked_out_of_turn_costs_a_heart_each_time_and_is_let_go_at_once()
    {
        PlayUntil(() => StateOf("Sand") == StepState.Playing && Find("polisher").Require<Collider>().Enabled);
        Release();
        var polisher = Find("polisher");
        // The drawing order at rest. A held tool may be raised above others, so finding this value
        // again shows that the pick was undone.
        var order = polisher.Sprite.SortingOrder;
        var gloss = Find("gloss").Require<ScratchSurface>();

        Press(polisher.Position);
        Frames(3);
        Release();
        // A second pick while the first shake still runs is let go too.
        Press(polisher.Position);
        Frames(3);

        // Checked while the second press is still down: the tool has been let go by the game, not
        // by the finger.
        Assert.False(gloss.InputEnabled);
        Assert.Equal(order, polisher.Sprite.SortingOrder);
        Assert.False(polisher.Require<DraggableCustom>().IsDragging);
        Release();
        Seconds(1);
        // Two wrong picks take two hearts, 5 to 3, so the second counts even though it came during
        // the first shake.
        Assert.Equal(3, Hearts);
        Assert.Equal(order, polisher.Sprite.SortingOrder);
        Assert.Equal(0, gloss.DoneShare, 0.01f);
    }

    [Fact]
    public void A_pause_while_polishing_stops_the_hum_and_puts_the_polisher_back_as_it_lay()
    {
        PlayUntil(() => StateOf("Polish") == StepState.Playing && Find("polisher").Require<Collider>().Enabled);
        Release();
        var polisher = Find("polisher");
        var (home, order) = (polisher.Position, polisher.Sprite.SortingOrder);

        Press(home);
        MoveTo(At("gloss"), frames: 20);
        // The hum and the changed picture prove that the polisher was working, so the checks after
        // the pause have something to undo.
        Assert.True(ESound.DiamondRing_GrinderMachine.IsPlaying);
        Assert.Equal("polisher-on", polisher.Sprite.Sprite?.Name);
        PauseAndResume();

        Assert.False(ESound.DiamondRing_GrinderMachine.IsPlaying);
        Assert.Equal("polisher", polisher.Sprite.Sprite?.Name);
        Assert.Equal(order, polisher.Sprite.SortingOrder);
        Assert.Equal(home, polisher.Position);
    }

    [Fact]
    public void A_pearl_let_go_beside_the_chain_flies_back_to_its_dish()
    {
        // The necklace slides in from the left and counts as in place once its X is within 0.01 of
        // 0.
        PlayUntil(() => StateOf("String") == StepState.Playing && Find("necklace").Position.X > -0.01f);
        Release();
        Seconds(0.5f);
        var home = Find("pearl-1").Position;

        Drag(home, home + new Vector2(3, -1.5f));
        Seconds(1);

        Assert.Equal(home, Find("pearl-1").Position);
        // Missing the chain sends the pearl home but costs no heart.
        Assert.Equal(5, Hearts);

        // The first pearl into the third slot: a pearl is not tied to the slot of its own number,
        // and a fitted one becomes the slot's child.
        Drag(home, At("slot-3"));
        Seconds(0.5f);
        Assert.Equal(Find("slot-3"), Find("pearl-1").Parent);
    }
}
