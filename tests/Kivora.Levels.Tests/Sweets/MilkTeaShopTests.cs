/*
 * Plays the milk tea level through simulated touches and checks what the player would see, hear
 * and lose in hearts. A test first lets PlayUntil play the level to a chosen moment, then usually
 * calls Release so that its own presses start with the finger lifted. From there Press, MoveTo,
 * Drag and Tap act on nodes found by name, while Seconds, Frames and Until let the game run on.
 * The waits are part of each check: they give a bottle time to fly home, a pour time to show, or a
 * step time to change. CapIsOff is shared by the tests that open the milk bottle.
 */
using Kivora.MilkTeaLevel;

namespace Kivora.Levels.Tests;

public sealed class MilkTeaShopTests() : LevelTest(MilkTeaShopLayout.Entry)
{
    /// <summary>
    /// Tries the same drag twice, first three units left of the shaker and then on it. The second
    /// drag can start from the recorded home only because the first one brought the bottle back
    /// there.
    /// </summary>
    [Fact]
    public void The_milk_let_go_beside_the_shaker_goes_back_with_the_miss_sound_and_set_down_on_it_makes_none()
    {
        PlayUntil(() => StateOf("Milk") == StepState.Playing);
        Release();
        Seconds(0.5f);
        var home = At("milk");

        Drag(home, At("in-shaker") + new Vector2(-3, 0));
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(1);
        Assert.True(At("milk").DistanceTo(home) < 0.05f);

        Drag(home, At("in-shaker"));
        // The second in between has let the earlier miss sound end, so a sound heard here would
        // come from the good drop.
        Assert.False(ESound.Miss.IsPlaying);
        Until(() => Shows("milk-lid"), seconds: 2);
        Assert.Equal(5, Hearts);
    }

    /// <summary>
    /// Uses the milk during the tea step to force a wrong move. It must cost exactly one heart, and
    /// the hand has to be there 0.6 s after the drop, without a longer idle wait.
    /// </summary>
    [Fact]
    public void A_tool_out_of_turn_goes_home_and_the_hand_shows_the_due_move_at_once()
    {
        PlayUntil(() => StateOf("Tea") == StepState.Playing);
        Release();
        Seconds(0.5f);
        // Hearts are read here, not assumed to be five, so the later check measures only what this
        // one drag costs.
        var (hearts, home) = (Hearts, At("milk"));

        // The milk, where the customer stood, taken before the tea is in.
        Drag(home, At("in-shaker"));
        Seconds(0.6f);
        Assert.Equal(hearts - 1, Hearts);
        Assert.True(At("milk").DistanceTo(home) < 0.05f);
        Assert.True(Shows("tutorial hand"), "The hand should show the shaker's move at once.");
    }

    /// <summary>
    /// Both cases must end at the same prompt on the bottle. With false the cap is left on, and
    /// with true it is tapped off first and has come to rest before the prompt is awaited.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hand_holds_the_parked_milk_bottle_whether_its_cap_is_on_or_lies_beside_it(bool capTappedOff)
    {
        PlayUntil(() => Shows("milk-lid"));
        Release();
        if (capTappedOff)
        {
            Seconds(0.5f);
            Tap(Picture.PressPoint(Find("milk-lid")));
            Until(CapIsOff, seconds: 1);
        }

        Until(() => Shows("milk-tilt hold prompt"), seconds: 2);
        Assert.False(Shows("milk-lid prompt"), "The hand should not point at the cap.");
        // Presses where the prompt itself stands, not at the bottle, so a hand drawn away from the
        // spot that pours would fail the test.
        Press(Find("milk-tilt hold prompt").Position);
        Seconds(2);
        Assert.True(ESound.MilkTea_Milk_Pouring.IsPlaying, "A hold where the hand holds should pour.");
        Assert.Equal(5, Hearts);
    }

    /// <summary>
    /// Checks the resting cap twice: against its shadow, to show that it lies on the counter, and
    /// against the hand, to show that the two pictures stay apart.
    /// </summary>
    [Fact]
    public void The_cap_put_down_lies_clear_of_the_hand_that_holds_the_bottle()
    {
        PlayUntil(() => Shows("milk-lid"));
        Release();
        Seconds(0.5f);
        Tap(Picture.PressPoint(Find("milk-lid")));
        Until(CapIsOff, seconds: 1);
        Frames(2);
        // It lies on its own shadow, just under it, as a thing put down on the counter.
        Assert.True(Shows("milk-cap-shadow"));
        var (lying, shadow) = (Picture.BoundsOf(Find("milk-lid")), Picture.BoundsOf(Find("milk-cap-shadow")));
        // Compares the middle of the shadow with the lower edge of the cap, so the cap may neither
        // float above its shadow nor sink past it by more than 0.05.
        Assert.InRange(shadow.Center.Y - lying.Min.Y, -0.05f, 0.05f);
        Until(() => Shows("milk-tilt hold prompt"), seconds: 2);

        // The cap is pink and round-ended like the hand's cuff: lying under the hand, it reads as a second cuff.
        var hand = Find("milk-tilt hold prompt")
            .GetAllInChildren<SpriteRenderer>()
            .Single(picture => picture.Node.Name == "tutorial hand")
            .Node;
        var cap = Picture.BoundsOf(Find("milk-lid")).Grown(0.1f);
        // The hand is sampled eight times, a quarter second apart, from 0 to 1.75 s, so that a
        // moving hand is caught in several places. The cap's bounds were taken once, with a margin
        // of 0.1 on them.
        for (var i = 0; i < 8; i++, Seconds(0.25f))
            Assert.False(Picture.BoundsOf(hand).Overlaps(cap), "The cap should lie clear of the hand.");
    }

    /// <summary>
    /// Makes the same two-second hold on the teapot twice, with the shaker's place as the only
    /// difference. The first must leave the tea at zero height and the second must raise it above
    /// 0.1.
    /// </summary>
    [Fact]
    public void The_teapot_waits_by_the_empty_coaster_and_pours_nothing_until_the_shaker_is_under_it()
    {
        PlayUntil(() => StateOf("Tea") == StepState.Playing);
        Release();
        Seconds(0.5f);
        Assert.True(Shows("teapot"), "The teapot should stand by its coaster before the shaker is set there.");

        Press(At("teapot"));
        Seconds(2);
        Release();
        Assert.Equal(0, Find("shaker-tea").Scale.Y, 0.001f);
        Assert.Equal(5, Hearts);

        Drag(At("shaker"), At("tea-zone"));
        Seconds(0.5f);
        Press(At("teapot"));
        Seconds(2);
        Release();
        Assert.True(Find("shaker-tea").Scale.Y > 0.1f, "Once the shaker is under it, the teapot should pour.");
    }

    /// <summary>
    /// One unbroken press has to do two things in turn: lift the cap, seen after 0.3 s, and tilt
    /// the bottle until it pours, seen 1.5 s later. No Release may come between them, or the pour
    /// would belong to a second press.
    /// </summary>
    [Fact]
    public void A_hold_on_the_shut_milk_bottle_takes_its_cap_off_and_pours_in_the_same_press()
    {
        PlayUntil(() => Shows("milk-lid"));
        Release();
        Seconds(0.5f);
        var bottle = Find("milk-tilt");

        Press(bottle.Position);
        Seconds(0.3f);
        Assert.True(Find("milk-lid").Position.DistanceTo(bottle.Position) > 0.3f, "The cap should come off at once.");
        Seconds(1.5f);
        // The absolute value accepts a tilt to either side, as only its size matters here.
        Assert.True(MathF.Abs(bottle.LocalAngle) > 30, "The opened bottle should tilt over the shaker.");
        Assert.True(ESound.MilkTea_Milk_Pouring.IsPlaying);
        Until(CapIsOff, seconds: 1);

        // Let go while the cap still lifts: nothing pours on without a finger.
        Release();
        Seconds(1);
        Assert.False(ESound.MilkTea_Milk_Pouring.IsPlaying);
    }

    /// <summary>
    /// The counterpart of the long hold: a tap may open the bottle, but it must not leave a tilt or
    /// a pour running after the finger is gone. The later press shows that the bottle still works.
    /// </summary>
    [Fact]
    public void A_press_on_the_shut_milk_bottle_let_go_at_once_leaves_it_standing()
    {
        PlayUntil(() => Shows("milk-lid"));
        Release();
        Seconds(0.5f);
        var bottle = Find("milk-tilt");

        Tap(bottle.Position);
        Seconds(1.5f);

        Assert.Equal(0, bottle.LocalAngle, 0.01f);
        Assert.False(ESound.MilkTea_Milk_Pouring.IsPlaying);
        Press(bottle.Position);
        Seconds(1.5f);
        Assert.True(ESound.MilkTea_Milk_Pouring.IsPlaying, "The open bottle pours at the next hold.");
    }

    /// <summary>
    /// Follows the drink from both sides: the scale of what is left in the tipped shaker falls as
    /// the scale of the tea in the cup grows. The ice is checked hidden before the first pour and
    /// shown after the last.
    /// </summary>
    [Fact]
    public void The_shaker_empties_into_the_cup_which_shows_its_ice_only_as_the_drink_comes()
    {
        PlayUntil(() => Shows("shaker-tilt"));
        Release();
        Seconds(0.5f);
        var left = Find("shaker-tilt-drink");
        Assert.All(
            Sight.Named("cup-ice-less").Concat(Sight.Named("cup-ice-standard")),
            cubes => Assert.False(Sight.IsShown(cubes))
        );

        // A short hold already pours, and the cup shows how high the drink comes.
        Assert.True(Shows("cup-line"));
        var tea = Find("cup-tea");
        // Half a second of holding must bring the tea above 3% of its full height, even with the
        // tilt included in that time.
        Press(Find("shaker-tilt").Position);
        Seconds(0.5f);
        Release();
        Seconds(0.5f);
        Assert.True(tea.Scale.Y > 0.03f, $"A half-second hold should pour, not {tea.Scale.Y:P0}.");

        Press(Find("shaker-tilt").Position);
        // The second hold lasts until the cream step starts, at most 8 s, so the test does not
        // depend on how long a full pour takes.
        Until(() => StateOf("Cream") != StepState.None, seconds: 8);
        Assert.False(Shows("cup-line"));
        Release();
        Assert.True(left.Scale.Y < 0.2f, $"The shaker should be about empty, and holds {left.Scale.Y:P0}.");
        Assert.True(Shows("cup-ice-less") || Shows("cup-ice-standard"));
    }

    /// <summary>
    /// Reaching the ice step means the syrup is done. The bottle must then refuse a drag to the
    /// shaker, which would otherwise count as a wrong move, cost a heart or disturb the ice step.
    /// </summary>
    [Fact]
    public void The_syrup_bottle_goes_home_for_good_after_the_last_dose()
    {
        PlayUntil(() => StateOf("Ice") != StepState.None);
        var syrup = Find("syrup");
        Seconds(0.5f);

        Assert.False(syrup.Require<SyrupBottle>().CanDrag);
        Press(syrup.Position);
        MoveTo(At("in-shaker"));
        Release();
        Seconds(2);

        Assert.Equal(5, Hearts);
        Assert.Equal(StepState.Playing, StateOf("Ice"));
        // The bottle's shadow marks its place on the tray, so being within one unit of it counts
        // as home.
        Assert.True(syrup.DistanceTo(Find("syrup-shadow")) < 1);
    }

    [Fact]
    public void A_shaker_that_shakes_by_itself_shakes_on_after_a_pause()
    {
        PlayUntil(() => StateOf("Ice") != StepState.None);
        // Switched off before the shaking starts, so that the whole shake runs in the mode without
        // an accelerometer.
        The<Shake>().HasAccelerometer = false;
        PlayUntil(() => ESound.MilkTea_Shaking.IsPlaying);
        Seconds(1);

        PauseAndResume();
        // One second before the pause and three after it cover the three seconds that mixing
        // takes, so the mixed drink must be fully opaque and the plain tea hidden.
        Seconds(3);

        Assert.Equal(1, Find("shaker-mixed").Sprite.Alpha, 0.01f);
        Assert.False(Shows("shaker-tea"));
    }

    /// <summary>
    /// The mixed picture's alpha serves as the measure of progress. A pause must stop the sound and
    /// set the shaker upright, yet keep the share already shaken.
    /// </summary>
    [Fact]
    public void Shaking_stops_for_a_pause_and_is_summed_with_a_fresh_shake_afterwards()
    {
        PlayUntil(() => ESound.MilkTea_Shaking.IsPlaying);
        Seconds(1);

        PauseAndResume();

        Assert.False(ESound.MilkTea_Shaking.IsPlaying);
        Assert.Equal(0, Find("shaker").LocalAngle, 0.01f);
        // One second of three is about 0.33, and the range leaves room for the frames around the
        // pause.
        Assert.InRange(Find("shaker-mixed").Sprite.Alpha, 0.25f, 0.45f);

        // Still for a moment, then shaken anew: the rest of the three seconds mixes it.
        Game.Input.ShakeKey = false;
        Frames(3);
        Game.Input.ShakeKey = true;
        // With the second from before the pause this makes 3.3 s, just over the three needed. Had
        // the pause thrown the first second away, 2.3 s would not be enough.
        Seconds(2.3f);
        Assert.Equal(1, Find("shaker-mixed").Sprite.Alpha, 0.01f);
    }

    /// <summary>
    /// The phone hint has to tell two kinds of stillness apart: after 1 s of shaking the drink is
    /// unfinished and the hint returns, while after 1 + 2.5 = 3.5 s it is mixed and the hint stays
    /// away.
    /// </summary>
    [Fact]
    public void A_shake_stopped_short_brings_the_phone_back_and_a_finished_one_does_not()
    {
        PlayUntil(() => ESound.MilkTea_Shaking.IsPlaying);
        Assert.False(Shows("shake-hint"));
        Seconds(1);

        Game.Input.ShakeKey = false;
        Frames(3);
        Assert.True(Shows("shake-hint"), "Stopped before it is mixed, the shaking has to go on.");

        Game.Input.ShakeKey = true;
        Seconds(2.5f);
        Game.Input.ShakeKey = false;
        Frames(3);
        Assert.Equal(1, Find("shaker-mixed").Sprite.Alpha, 0.01f);
        Assert.False(Shows("shake-hint"));
    }

    /// <summary>
    /// The same tap must open and then close the card, so three frames pass after each one for the
    /// card to change before it is looked at.
    /// </summary>
    [Fact]
    public void A_second_tap_on_the_corner_recipe_puts_the_big_card_away()
    {
        PlayUntil(() => StateOf("Recipe") == StepState.Done);
        Release();
        Seconds(0.5f);

        Tap(At("recipe-note"));
        Frames(3);
        Assert.True(Shows("recipe-card"));
        Tap(At("recipe-note"));
        Frames(3);
        Assert.False(Shows("recipe-card"));
    }

    [Fact]
    public void The_order_note_counts_the_syrup_down_and_ticks_it_off_once_it_is_all_in()
    {
        PlayUntil(() => StateOf("Syrup") == StepState.Playing);
        Release();
        Seconds(1);
        // The quantity comes from the customer's order, so the loop below fits whatever number was
        // ordered.
        var ordered = The<CustomerOrder>().GetSyrupOrder().Quantity;
        var line = Find("syrup-note-text label").Require<Label>();

        Press(Picture.PressPoint(Find("syrup")));
        MoveTo(At("in-shaker"), 20);
        Seconds(0.3f);
        Release();
        Seconds(0.5f);
        // Setting the bottle at the shaker is not a dose, so the note must still show the full
        // count.
        Assert.Equal($"×{ordered}", line.Text);

        // Each press on the pump counts as it goes down, and the last one ticks the line off.
        for (var dose = 1; dose <= ordered; dose++)
        {
            Tap(Picture.PressPoint(Find("syrup-pump")));
            Frames(2);
            // With three ordered, the text runs ×2, ×1 and then empty. It is read two frames after
            // the tap, before the dose itself has to be seen in the shaker.
            Assert.Equal(dose < ordered ? $"×{ordered - dose}" : "", line.Text);
            Seconds(1);
            Assert.True(Shows($"shaker-syrup-{dose}"));
        }
        Seconds(0.5f);
        Assert.True(Shows("syrup-tick"));
        Assert.Equal(StepState.Done, StateOf("Syrup"));
        Assert.Equal(5, Hearts);
    }

    /// <summary>
    /// A tap is too short to count as a hold. It gets the miss sound as an answer but costs no
    /// heart, even with the shaker correctly in place.
    /// </summary>
    [Fact]
    public void A_tap_on_the_teapot_answers_with_the_miss_sound_and_pours_nothing()
    {
        PlayUntil(() => StateOf("Tea") == StepState.Playing);
        Release();
        Drag(At("shaker"), At("tea-zone"));
        Seconds(0.5f);

        Tap(At("teapot"));

        Assert.True(ESound.Miss.IsPlaying);
        Assert.Equal(0, Find("shaker-tea").Scale.Y, 0.001f);
        Assert.Equal(5, Hearts);
    }

    [Theory]
    [InlineData("Tea", "shaker-tea", "tea-line")]
    [InlineData("Milk", "shaker-milk", "milk-line")]
    public void A_pour_ends_as_its_drink_reaches_the_dashed_line(string step, string drink, string line)
    {
        // Distance from the top of the drink up to the middle of the dashed line: positive while
        // the drink is below it, negative once it has risen past.
        float Gap() => Picture.BoundsOf(Find(line)).Center.Y - Picture.BoundsOf(Find(drink)).Max.Y;

        // Stops in the last tenth of the pour while the step still runs, to show that the drink
        // does not touch its line too early.
        PlayUntil(() => StateOf(step) == StepState.Playing && Find(drink).Scale.Y > 0.9f);
        Assert.True(Gap() > 0.03f, $"Short of full, the {drink} should still be below its line.");
        PlayUntil(() => StateOf(step) == StepState.Done);
        Assert.InRange(Gap(), -0.01f, 0.04f);
    }

    /// <summary>
    /// Guards against holds whose first part is lost to the tilting. Three holds of equal length
    /// are compared by how much each adds to the drink's height.
    /// </summary>
    [Theory]
    [InlineData("Tea", "teapot", "shaker-tea")]
    [InlineData("Milk", "milk-tilt", "shaker-milk")]
    public void Every_short_hold_pours_from_its_start_and_as_much_as_the_last(string step, string pot, string drink)
    {
        if (step == "Tea")
        {
            PlayUntil(() => StateOf("Tea") == StepState.Playing);
            Release();
            Drag(At("shaker"), At("tea-zone"));
        }
        else
        {
            PlayUntil(() => Shows("milk-lid"));
            Release();
            Seconds(0.5f);
            // The cap is taken off beforehand, since opening the bottle within the first hold
            // would shorten its pour and spoil the comparison.
            Tap(Picture.PressPoint(Find("milk-lid")));
            Until(CapIsOff, seconds: 1);
        }
        Seconds(0.5f);

        // Returns the growth in the drink's vertical scale over one hold and the wait after it.
        // The pot's position is read anew on each call, as the bottle may still be tipped from the
        // hold before.
        float Hold(float seconds, float after)
        {
            var before = Find(drink).Scale.Y;
            Press(Find(pot).Position);
            Seconds(seconds);
            Release();
            Seconds(after);
            return Find(drink).Scale.Y - before;
        }

        var first = Hold(0.6f, 0.6f);
        // The wait of only 0.1 s is there for the next hold, which has to find the bottle not yet
        // upright.
        var next = Hold(0.6f, 0.1f);
        // Pressed again while the bottle is still standing up: still tipped, it pours sooner, never later.
        var quick = Hold(0.6f, 0.6f);
        Assert.True(first > 0.08f, $"A 0.6 s hold should pour a plain share, not {first:0.000}.");
        // If the first hold gave 0.10, this one must give 0.08 to 0.125. The quick one may reach
        // 0.15, because it starts from a tilt.
        Assert.InRange(next, first * 0.8f, first * 1.25f);
        Assert.InRange(quick, first * 0.8f, first * 1.5f);
    }

    /// <summary>
    /// The picture of the bag and the brush that paints the cream are placed separately, so both
    /// are compared with the nozzle. If they drifted apart, cream would appear away from the tip.
    /// </summary>
    [Fact]
    public void The_cream_lands_at_the_bags_nozzle_just_above_the_finger()
    {
        PlayUntil(() => StateOf("Cream") == StepState.Playing);
        Release();
        Seconds(0.5f);
        var (cream, nozzle) = (
            Find("cream").Require<ScratchSurface>(),
            Find("piping-bag").Children.Single(c => c.Name == "tip")
        );
        var finger = Picture.BoundsOf(Find("cream")).Center;

        Press(At("piping-bag"));
        MoveTo(finger, 30);
        Seconds(0.4f);

        Assert.True(nozzle.Position.DistanceTo(finger + Toolkit.ToolLayout.DefaultFingerGap) < 0.05f);
        Assert.True((Pointer.WorldPosition + cream.BrushOffset).DistanceTo(nozzle.Position) < 0.05f);
        Assert.True(cream.DoneShare > 0, "A plain drag onto the drink should already pipe some cream.");
        Release();
    }

    /// <summary>
    /// Pipes only a part and lets go, then checks that the bar and the ghost both tell the player
    /// that the step is unfinished. The bar is hidden before the first touch and exactly full at
    /// the end.
    /// </summary>
    [Fact]
    public void Half_piped_cream_shows_its_missing_part_and_a_bar_short_of_full_until_it_is_done()
    {
        PlayUntil(() => StateOf("Cream") == StepState.Playing);
        Release();
        Seconds(0.5f);
        var (bar, ghost) = (Find("progress").Require<ProgressBar>(), Find("cream ghost").Sprite);
        Assert.False(bar.IsShown);

        Press(At("piping-bag"));
        MoveTo(Picture.BoundsOf(Find("cream")).Center, 30);
        Seconds(0.4f);
        Release();
        Seconds(1);

        Assert.Equal(StepState.Playing, StateOf("Cream"));
        Assert.True(bar.IsShown, "A begun cream should show how far it is.");
        Assert.InRange(bar.Filled, 0.01f, 0.97f);
        Assert.True(ghost.Alpha > 0.3f, "What is still missing should show.");
        PlayUntil(() => StateOf("Cream") == StepState.Done);
        Assert.Equal(1, bar.Filled);
    }

    /// <summary>
    /// Glows are checked in three states: both lit while nothing is touched, the coaster alone
    /// while the shaker is in the hand, and the coaster dark again after the shaker is let go.
    /// </summary>
    [Fact]
    public void The_shaker_and_the_coaster_under_the_teapot_glow_from_the_start_and_the_coaster_while_the_shaker_is_carried()
    {
        PlayUntil(() => StateOf("Tea") == StepState.Playing);
        Release();
        Seconds(6);
        // Glows on inactive nodes are searched too, but only one that is active counts as lit.
        static bool Lit(string name) =>
            Find(name).GetAllInChildren<Glow>(includeInactive: true).Any(glow => glow.IsActive);
        Assert.True(Lit("shaker") && Lit("tea-coaster"));
        // No second glass stands on the coaster where the shaker goes.
        Assert.Empty(Sight.Named("shaker place"));

        Press(At("shaker"));
        // A move of 0.3 is enough to start carrying, and the finger stays down so that the carried
        // state can be checked.
        MoveTo(At("shaker") + new Vector2(0.3f, 0), 5);
        Assert.False(Lit("shaker"));
        Assert.True(Lit("tea-coaster"), "Where the carried shaker goes should show.");
        Release();
        Frames(2);
        Assert.False(Lit("tea-coaster"));
    }

    /// <summary>
    /// Separates leaning from shaking: a slow drag tilts the shaker by over 5° without starting the
    /// sound, and it comes back upright when let go. Only the shake input then fills the bar.
    /// </summary>
    [Fact]
    public void The_shaker_leans_after_the_held_finger_and_a_bar_fills_with_the_shaking()
    {
        PlayUntil(() => StateOf("Shake") == StepState.Playing && Shows("shake-hint"));
        Release();
        var (shaker, bar) = (Find("shaker"), Find("shake progress").Require<ProgressBar>());
        Assert.False(bar.IsShown);

        // A slow move sideways is not a shake yet, but the shaker follows it.
        Press(At("shaker"));
        MoveTo(At("shaker") + new Vector2(0.6f, 0), 30);
        Assert.False(ESound.MilkTea_Shaking.IsPlaying);
        Assert.True(MathF.Abs(shaker.LocalAngle) > 5, $"The shaker leans {shaker.LocalAngle:0.0}°.");
        Release();
        Seconds(0.5f);
        Assert.Equal(0, shaker.LocalAngle, 1f);

        Game.Input.ShakeKey = true;
        Seconds(1.5f);
        Game.Input.ShakeKey = false;
        Frames(3);
        Assert.True(bar.IsShown, "A begun shake should show how much is left.");
        // Shaking 1.5 s of the three needed gives about half.
        Assert.InRange(bar.Filled, 0.3f, 0.7f);
    }

    [Fact]
    public void The_tipped_shaker_holds_the_cubes_put_in_and_used_tools_leave_the_tray()
    {
        PlayUntil(() => Shows("shaker-tilt"));
        var cubes = The<CustomerOrder>().GetIceCubeOrder().Quantity;
        // The second cube must show exactly when two or more were ordered, while the first is
        // expected with any order.
        Assert.Equal(cubes >= 2, Shows("shaker-tilt-ice-2"));
        Assert.True(Shows("shaker-tilt-ice"));

        PlayUntil(() => StateOf("Topping") == StepState.Playing);
        Seconds(1);
        Assert.False(Shows("bag-stand"), "The piping bag's empty stand should go with it.");
        PlayToWin();
        Assert.False(Shows("nuts-bowl"), "The used nut bowl should leave the tray.");
        Assert.True(Shows("held-nuts"), "The nuts put on the cream should stay there.");
    }

    /// <summary>
    /// True only when the cap has arrived within 0.05 of its resting place, not merely left the
    /// bottle, so waiting for it also waits out the cap's flight.
    /// </summary>
    private static bool CapIsOff() => Find("milk-lid").Position.DistanceTo(At("milk-cap-rest")) < 0.05f;
}
