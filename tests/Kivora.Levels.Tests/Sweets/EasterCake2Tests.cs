/*
 * Plays the Easter cake level through the LevelTest harness and checks what the player sees and
 * hears at chosen moments. PlayUntil brings the level to a state, Release lifts a finger that may
 * still be down, and Seconds or Frames let time pass before and after a gesture. The outcome is
 * read from scene nodes found by name, from level scripts found by type with The, and from sounds.
 * The waits are part of the checks: glows, wiggles and the miss sound are looked for soon after
 * the gesture that causes them, while idle hints need several seconds without a touch.
 */
using Kivora.Veltor.EasterMakingCakeLevel;

namespace Kivora.Levels.Tests;

public sealed class EasterCake2Tests() : LevelTest(EasterCake2Layout.Entry)
{
    [Fact]
    public void The_first_step_ends_once_however_often_its_end_is_checked()
    {
        var step = The<MakingCakeStep1>();
        PlayUntil(() => StateOf("Bake") != StepState.None);

        // Bake has already left None here, so the first step is over and these are two surplus
        // ends. If either were obeyed, the index would pass 1 or Decorate would leave None; the
        // three seconds give a delayed advance time to show.
        Game.Invoke(step.CheckEndStep);
        Game.Invoke(step.OnLidClosed);
        Seconds(3);

        Assert.Equal((1, StepState.None), (Level.CurrentStepIndex, StateOf("Decorate")));
    }

    [Fact]
    public void A_retry_leaves_the_level_s_own_music_alone_and_leaving_brings_back_the_usual()
    {
        PlayUntil(() => Shows("wheat-in"));

        Enter();
        Enter();
        // Assert.Single fails on no voice as well as on two, so it catches both music lost on the
        // retry and a second copy started over the first.
        Assert.Equal("emc_BGM2", Assert.Single(MusicPlaying()));

        Leave();
        Assert.Equal("BGM", Assert.Single(MusicPlaying()));
    }

    [Fact]
    public void A_shadow_leaves_the_table_with_its_object()
    {
        PlayUntil(() => Shows("wheat-in"));
        Seconds(0.5f);
        // The chocolate is still on the table, so its shadow proves that shadows go one at a time,
        // each with its own object.
        Assert.Equal((false, true), (Shows("flour-shadow"), Shows("choc-shadow")));

        // The dough is done and the blender has flown off, while the worktop is still in view.
        PlayUntil(() => !Shows("blender") && Shows("room"));
        string[] gone =
        [
            "blender-shadow",
            "cup-shadow",
            "salt-shadow",
            "sugar-shadow",
            "spoon-shadow",
            "pin-shadow",
            "bowl-shadow",
            "pour-bowl-shadow",
        ];
        // Comparing the filtered list with an empty one makes a failure name the shadows that are
        // still showing.
        Assert.Equal([], gone.Where(Shows).ToArray());
        PlayUntilStep("Bake");
        Seconds(1.5f);
        // The list is checked again once the Bake step has come in, which catches shadows that
        // return with the change of place. The oven's shadow, checked after it, shows that shadows
        // have not simply all been hidden.
        Assert.Equal([], gone.Where(Shows).ToArray());
        Assert.True(Shows("oven-shadow"));
    }

    [Fact]
    public void Once_blended_the_jar_holds_only_the_dough()
    {
        PlayUntil(() => Shows("mix-in-jar"));
        Seconds(0.2f);

        string[] loose = ["wheat-in", "mix-powder-in", "butter-in", "salt-in", "sugar-in", "all-in"];
        Assert.Equal([], loose.Where(Shows).ToArray());
    }

    [Fact]
    public void Stirring_blends_the_topping_s_ingredients_into_one_batter()
    {
        PlayUntil(() => Shows("whisk-in-bowl"));
        Seconds(0.5f);
        // Which of the three swirls is showing at this instant is left open, so one of them is
        // enough.
        Assert.Contains(Enumerable.Range(1, 3), i => Shows($"batter-swirl-{i}"));

        Seconds(1.5f);
        string[] ingredients = ["milk-in", "egg-in", "ube-in", "berries-in", "colour-in"];
        // Two seconds after the whisk appears in the bowl, the separate ingredients must have
        // given way to the batter.
        Assert.Equal([], ingredients.Where(Shows).ToArray());
    }

    /// <summary>
    /// The "or" belongs to the "is" pattern, so the filter reads: playing, and named either BGM or
    /// emc_BGM2. Sound effects drop out, and so does a voice without a clip, whose null name
    /// matches neither.
    /// </summary>
    private static string?[] MusicPlaying() =>
        [
            .. AudioManager
                .Instance.Node.GetAllInChildren<Voice>()
                .Where(voice => voice.IsPlaying && voice.Clip?.Name is nameof(EMusic.BGM) or nameof(EMusic.emc_BGM2))
                .Select(voice => voice.Clip?.Name),
        ];

    [Fact]
    public void Lids_let_go_in_the_air_drop_onto_the_table_side_by_side_and_one_let_go_on_the_table_stays()
    {
        PlayUntil(() => Shows("blender-lid"));
        Release();
        var table = At("lid-rest-left").Y;

        // Both let go over the wall above the board: they fall onto the table, the second beside the first.
        var over = At("board") + new Vector2(0, 2);
        Drag(At("blender-lid"), over);
        Seconds(1);
        // The second lid is dropped at the very point used for the first, so it would land on top
        // of it unless the level moved it aside.
        Drag(At("salt-lid"), over);
        Seconds(1);
        var (big, small) = (Picture.BoundsOf(Find("blender-lid")), Picture.BoundsOf(Find("salt-lid")));
        // The lower edges are compared, not the centres, because lids of different heights resting
        // on one table have different centres.
        Assert.Equal(table, big.Min.Y, 0.05f);
        Assert.Equal(table, small.Min.Y, 0.05f);
        Assert.Equal(over.X, big.Center.X, 0.1f);
        // Two spans are apart when one ends before the other begins; either order passes, so the
        // small lid may lie on either side.
        Assert.True(big.Max.X <= small.Min.X || small.Max.X <= big.Min.X);
        Assert.False(The<BlenderMachine>().Lid.IsClosed);

        Drag(At("sugar-lid"), At("sugar-lid") + new Vector2(1.2f, -1.1f));
        // Read after the drag, so the lid is compared with where it was let go and not with its
        // box. A fall or a flight home within the next second would show.
        var letGo = At("sugar-lid");
        Seconds(1);
        Assert.True(At("sugar-lid").DistanceTo(letGo) < 0.01f);
    }

    [Fact]
    public void Out_of_eggs_the_revive_dialog_speaks_of_eggs()
    {
        PlayUntil(() => Shows("wheat-in"));
        Release();
        // Five wrong drops use up the eggs, with a short pause so that each miss is dealt with
        // before the next drag.
        for (var miss = 0; miss < 5; miss++)
        {
            Drag(At("cup"), At("blender"));
            Seconds(0.3f);
        }

        var revive = Game.Root.GetAllInChildren<ContinuePopupUI>(includeInactive: true)[0];
        Assert.StartsWith("Out of eggs!", revive._message!.Text);
    }

    [Fact]
    public void A_shut_lid_that_must_come_off_calls_by_itself_at_the_start_and_once_the_dough_is_ready()
    {
        // Inactive nodes are searched too, so a Glow that is present but unlit is found and then
        // rejected by IsActive.
        bool Lit() => Find("blender-lid").GetAllInChildren<Glow>(includeInactive: true).Any(glow => glow.IsActive);
        PlayUntil(() => The<BlenderMachine>().Step == BlenderStep.Wheat && Shows("flour"));
        Seconds(1);
        Assert.True(Lit());

        PlayUntil(() => Shows("mix-in-jar") && The<BlenderMachine>().Step == BlenderStep.AfterDone);
        Release();
        // Nothing is touched during these four seconds, so the glow has to come from the level
        // itself and not from a wrong press.
        Seconds(4);
        Assert.True(Lit());
    }

    [Fact]
    public void The_switch_pressed_before_the_jar_holds_everything_says_not_yet_and_lights_what_is_due()
    {
        PlayUntil(() => The<BlenderMachine>().Step == BlenderStep.Socola);
        Release();
        Seconds(6);

        Tap(At("blender-switch"));
        Seconds(0.2f);

        // The tolerance makes this a check for a visible wiggle: an angle within 0.5 of rest
        // counts as not having moved.
        Assert.NotEqual(0, Angles.Signed(Find("blender-switch").LocalAngle), 0.5f);
        Assert.Contains(Find("choc").GetAllInChildren<Glow>(includeInactive: true), glow => glow.IsActive);
        Assert.Equal(BlenderStep.Socola, The<BlenderMachine>().Step);
    }

    [Fact]
    public void An_open_box_pressed_itself_lights_the_spoon_and_the_spoon_on_a_shut_box_wiggles_its_lid()
    {
        PlayUntil(() => Shows("salt-lid") && The<BlenderMachine>().Step == BlenderStep.SaltAndSugar);
        Release();
        Seconds(6);

        // The sugar box is still shut, so the spoon is refused and the lid, which has to come off
        // first, is what moves and glows.
        Drag(At("spoon"), At("sugar-box"));
        Seconds(0.2f);
        Assert.NotEqual(0, Angles.Signed(Find("sugar-lid").LocalAngle), 0.5f);
        Assert.Contains(Find("sugar-lid").GetAllInChildren<Glow>(includeInactive: true), glow => glow.IsActive);

        // Carrying the salt lid down and to the right opens that box; only then does a press on
        // the box point to the spoon instead of the lid.
        Drag(At("salt-lid"), At("salt-lid") + new Vector2(1.2f, -1.4f));
        Seconds(3);
        Tap(At("salt-box"));
        Seconds(0.2f);
        Assert.Contains(Find("spoon").GetAllInChildren<Glow>(includeInactive: true), glow => glow.IsActive);
    }

    [Fact]
    public void With_the_dough_in_the_pan_the_idle_hand_points_at_the_shut_door_first()
    {
        PlayUntil(() => Shows("layer-first"));
        Release();
        Seconds(1.5f);
        Assert.True(Shows("door-closed"));

        // With the 1.5 seconds above this makes 5.7 seconds without a touch, long enough for the
        // idle hint to come.
        Seconds(4.2f);

        Assert.Contains(Find("door-closed").GetAllInChildren<Shine>(includeInactive: true), glow => glow.IsPlaying);
        // The pan must not shine, since the hint has to give the door first and the pan only after
        // it.
        Assert.DoesNotContain(Find("pan").GetAllInChildren<Shine>(includeInactive: true), glow => glow.IsPlaying);
    }

    [Fact]
    public void After_the_first_bake_the_knobs_say_not_yet_and_the_hand_shows_the_milk()
    {
        PlayUntil(() => Shows("bowl") && The<BowlStep2>().Step == BowlStep.Cream);
        Release();
        Seconds(1.5f);
        var knob = Find("knob-1").LocalAngle;

        Tap(At("knob-1-area"));
        // The miss sound is looked for two frames after the tap, before the long wait in which it
        // would end.
        Frames(2);
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(5.3f);

        Assert.Equal(knob, Find("knob-1").LocalAngle, 0.01f);
        Assert.Contains(Find("milk").GetAllInChildren<Shine>(includeInactive: true), glow => glow.IsPlaying);
        Assert.DoesNotContain(Find("knob-1").GetAllInChildren<Shine>(includeInactive: true), glow => glow.IsPlaying);
    }

    [Fact]
    public void A_piping_bag_pipes_at_the_finger_on_its_own_colour_only()
    {
        PlayUntil(() => StateOf("Decorate") == StepState.Playing);
        Release();
        Seconds(2);
        var (bag, cream) = (Find("bag-pink"), Find("cream-1"));
        // The finger is aimed 0.2 below a spot's centre, both for the refused colour and for the
        // right one.
        var gap = new Vector2(0, 0.2f);

        // Let go over the cake without piping: the miss sound, and nothing grows.
        Press(bag.Position);
        MoveTo(At("cake"), frames: 20);
        Release();
        Frames(2);
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(0.5f);

        // Over a yellow spot the pink nozzle is refused; over its own it pipes while it is held there.
        Press(bag.Position);
        MoveTo(At("spot-3") - gap, frames: 20);
        Seconds(0.8f);
        // A swirl's scale tells how much is piped: 0 is nothing and 1 the whole. The pink bag gets
        // the same 0.8 seconds here as on its own spot below, so only the colour can make the
        // difference.
        Assert.Equal(0, Find("cream-3").Scale.X);
        MoveTo(At("spot-1") - gap, frames: 20);
        Seconds(0.8f);
        Release();
        Frames(2);

        Assert.Equal((1f, false), (cream.Scale.X, ESound.Miss.IsPlaying));
        // A spot's mark goes once it is piped, while the refused spot keeps its own.
        Assert.False(Shows("mark-1"));
        Assert.True(Shows("mark-3"));
    }

    [Fact]
    public void A_bag_let_go_over_its_spot_pipes_the_whole_swirl_and_one_carried_off_stops_part_way()
    {
        PlayUntil(() => StateOf("Decorate") == StepState.Playing);
        Release();
        Seconds(2);
        var bag = Find("bag-pink");
        var gap = new Vector2(0, 0.2f);

        Press(bag.Position);
        MoveTo(At("spot-1") - gap, frames: 20);
        // Three frames are enough to begin a swirl but not to finish it, so the rest must grow
        // after the release.
        Frames(3);
        Release();
        Seconds(1.5f);
        Assert.Equal(1, Find("cream-1").Scale.X);
        Assert.False(ESound.Miss.IsPlaying);

        Press(bag.Position);
        MoveTo(At("spot-2") - gap, frames: 20);
        Frames(3);
        MoveTo(At("cake") + new Vector2(0, 3), frames: 5);
        Seconds(1);
        // Read after a second away from the spot and again after the release; equal values mean
        // that the growth stopped and did not merely slow down.
        var part = Find("cream-2").Scale.X;
        Release();
        Seconds(1.5f);

        Assert.InRange(part, 0.01f, 0.99f);
        Assert.Equal(part, Find("cream-2").Scale.X);
    }

    [Fact]
    public void The_whisk_pressed_before_its_turn_wiggles_with_the_miss_sound_and_lights_what_is_due()
    {
        PlayUntil(() => Shows("bowl") && The<BowlStep2>().Step == BowlStep.AfterCream);
        Release();
        Seconds(1.5f);

        Press(At("whisk"));
        Frames(2);
        Assert.True(ESound.Miss.IsPlaying);
        Assert.NotEqual(0, Find("whisk").LocalAngle);
        // The press is carried on to the bowl to prove that a refused whisk cannot stir by being
        // dragged there; the step must stay at AfterCream.
        MoveTo(At("bowl"), frames: 10);
        Release();
        Seconds(0.5f);

        Assert.Equal(BowlStep.AfterCream, The<BowlStep2>().Step);
        // The test leaves open which of the five is due next, so a shine on one of them passes.
        Assert.Contains(
            new[] { "eggs", "sugar", "ube", "berries", "colour" }.Select(Find),
            tool => tool.GetAllInChildren<Shine>(includeInactive: true).Any(glow => glow.IsPlaying)
        );
    }

    [Fact]
    public void Flour_dropped_on_the_shut_blender_costs_an_egg_and_the_lid_glows_long_enough_to_be_seen()
    {
        PlayUntil(() => The<BlenderMachine>().Step == BlenderStep.Wheat && Shows("flour"));
        Release();
        Seconds(1.5f);
        // The count is taken beforehand and compared by difference, so the test does not depend on
        // how many eggs a level starts with.
        var eggs = HeartHandler.Instance.HeartAmount;

        Press(At("flour"));
        MoveTo(At("blender"), frames: 20);
        Release();
        Seconds(1.5f);

        Assert.Equal(eggs - 1, HeartHandler.Instance.HeartAmount);
        // The glow is read 1.5 seconds after the drop, so one that only flashed would fail.
        Assert.Contains(Find("blender-lid").GetAllInChildren<Glow>(includeInactive: true), glow => glow.IsActive);
    }

    [Fact]
    public void The_whisk_stirs_when_its_head_is_let_go_in_the_bowl_wherever_it_was_picked()
    {
        PlayUntil(() => The<BowlStep2>().Step == BowlStep.Stir);
        Release();
        Seconds(1);

        // Picked by the end of its handle, it is carried until its wires lie in the right of the bowl.
        var grip = At("whisk") + new Vector2(1.2f, 0);
        var head = At("whisk-head");
        Press(grip);
        // The finger travels by the distance the head still has to go, so the head ends at the
        // bowl plus (1.3, 0.3) although the finger, holding the handle, ends elsewhere.
        MoveTo(grip + (At("bowl") + new Vector2(1.3f, 0.3f) - head), frames: 30);
        Release();
        Seconds(0.5f);

        Assert.True(Shows("whisk-in-bowl"));
    }

    [Fact]
    public void The_topping_poured_on_the_pan_in_the_open_oven_is_poured_on_the_table()
    {
        PlayUntil(() => Shows("door-open") && Shows("pour-bowl") && The<PanDraggable>().IsInOven);
        Release();
        Seconds(1);

        Drag(At("pour-bowl"), At("pan"));
        Seconds(3);

        // The drop is aimed at the pan in the oven, yet the pan must end up topped, at pan-low and
        // out of the oven, so the level has to bring it out by itself.
        Assert.Equal(CakeStatus.PurpleTopping, The<PanDraggable>().Status);
        Assert.True(At("pan").DistanceTo(At("pan-low")) < 0.05f);
        Assert.False(The<PanDraggable>().IsInOven);
    }
}
