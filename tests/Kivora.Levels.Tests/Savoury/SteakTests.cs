using Brindle.LevelSteak;

namespace Kivora.Levels.Tests;

public sealed class SteakTests() : LevelTest(SteakLayout.Entry)
{
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0.95f, 0.95f, 0, true)]
    [InlineData(0, 0, 1, false)]
    [InlineData(0, 0, -0.5f, false)]
    [InlineData(1.5f, 0, 0, false)]
    [InlineData(0, -1.5f, 0, false)]
    public void The_pointer_is_within_a_sprite_only_inside_its_box_and_at_its_depth(
        float x,
        float y,
        float depth,
        bool isWithin
    )
    {
        // The bulb's box is larger than its round picture: a point near the corner is in the box but off the garlic.
        var garlic = Find("garlic");
        var box = garlic.Sprite.Bounds;
        garlic.Position3 = new(garlic.Position, depth);
        Press(box.Center + new Vector2(x, y) * box.Size / 2);
        Assert.Equal(isWithin, SteakLevel.IsWithinBounds(garlic.Sprite));
        Release();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_knife_on_the_board_is_the_choice_and_laid_on_the_bulb_it_cuts_at_once(bool onBulb)
    {
        // Beside the bulb is still on the board: near its lower left corner, off the bulb's box.
        var board = Find("board").Sprite.Bounds;
        var beside = board.Min + new Vector2(0.4f);
        Assert.False(Find("garlic").Sprite.Bounds.Contains(beside));
        Drag(Find("knife-3").Position, onBulb ? At("garlic") : beside);
        Seconds(0.1f);
        // The step plays on through its end sound, and the other knives can no longer be laid down.
        Assert.Equal(StepState.Playing, StateOf("ChooseKnife"));
        Drag(Find("knife-1").Position, At("board"));
        Seconds(1);

        Assert.False(Shows("knife-1"));
        Assert.Equal(StepState.Playing, StateOf("Cut"));
        Assert.Equal(onBulb, Shows("cut-knife-3"));
        Assert.Equal(!onBulb, Shows("board-knife-3"));
        Assert.False(Shows("board-knife-1"));
        if (!onBulb)
            Drag(Find("board-knife").Position, At("garlic"));
        Seconds(0.6f);
        Assert.True(Shows("cut-knife-3"));
        Assert.False(Shows("cut-knife-1"));
        Assert.False(Shows("garlic"));
    }

    [Theory]
    [InlineData("garlic-cut")]
    [InlineData("cut-knife-2")]
    public void The_garlic_takes_a_tap_to_peel_and_one_for_each_crush_on_garlic_or_knife_and_a_last_one_to_mince(
        string crushOn
    )
    {
        PlayUntil(() => Shows("garlic-cut") && !Shows("garlic-stem"));
        Release();
        Seconds(0.3f);
        // Its cut made, the knife lies by the bulb, not on it.
        Seconds(0.4f);
        Assert.True(Find("cut-knife-2").Position.DistanceTo(At("knife-rest")) < 0.01f, "the knife stays on the bulb");
        var garlic = Find(crushOn).Position;
        Tap(garlic);
        // A tap while the knife moves to its rest does nothing.
        Tap(garlic);
        Seconds(0.6f);
        Assert.True(Shows("clove-1"));
        // The cloves light as what is tapped, not the knife, which would read as one to carry.
        Assert.True(Find("clove-2").Get<Glow>()?.IsActive == true, "the cloves do not light");
        Assert.False(Find("cut-knife-2").Get<Glow>()?.IsActive == true, "the knife lights as if to be carried");
        var cloves = Find("clove-1").Sprite;
        var knife = Find(crushOn).Position;
        Tap(knife);
        Assert.Equal(Find("clove-cracked").Sprite.Sprite, cloves.Sprite);
        // The flat of the blade comes down on the cloves and goes back to where it lay.
        Frames(3);
        Assert.True(Find("cut-knife-2").Position.Y > At("knife-rest").Y + 0.1f, "the blade does not press the cloves");
        Seconds(0.3f);
        Assert.True(Find("cut-knife-2").Position.DistanceTo(At("knife-rest")) < 0.01f);
        // Two taps of four: the bar below the board shows half of them done.
        var bar = Assert.Single(Sight.Scene.GetAllInChildren<ProgressBar>(), shown => shown.IsShown);
        Assert.Equal(0.5f, bar.Filled, 0.01f);
        Tap(knife);
        Seconds(0.3f);
        Assert.Equal(Find("clove-flat").Sprite.Sprite, cloves.Sprite);
        Assert.Equal(StepState.Playing, StateOf("Cut"));
        Tap(knife);
        Seconds(1.5f);

        Assert.False(Shows("clove-1"));
        Assert.Equal(Find("minced").Sprite.Sprite, Find("garlic-cut").Sprite.Sprite);
        Assert.Equal(StepState.Playing, StateOf("Garlic"));
    }

    [Fact]
    public void The_butter_let_go_off_the_garlic_says_not_yet_and_carried_onto_it_takes_the_garlic()
    {
        PlayUntilStep("Garlic");
        Release();
        Seconds(1.5f);
        var butter = Find("butter-dish");
        var home = butter.Position;
        Press(home);
        MoveTo(home + new Vector2(0, 3));
        Release();
        Frames(6);
        Assert.NotEqual(0, butter.Euler.Z);
        Assert.True(ESound.Miss.IsPlaying, "the butter let go off the garlic is not answered");
        Seconds(1);
        Assert.True(Vector2.Distance(butter.Position, home) < 0.01f);
        Assert.Equal(StepState.Playing, StateOf("Garlic"));

        // The butter carried onto the garlic's dish does what the dish carried onto the butter does.
        Press(home);
        MoveTo(At("garlic-dish"));
        Release();
        Seconds(0.6f);
        Assert.True(Shows("garlic-butter"));
        Assert.False(Shows("garlic-dish"));
        Assert.True(Vector2.Distance(butter.Position, home) < 0.01f);
        Seconds(3);
        Assert.NotEqual(StepState.None, StateOf("Stove"));
    }

    [Fact]
    public void The_garlic_dish_carried_onto_the_butter_lays_its_garlic_on_it()
    {
        PlayUntilStep("Garlic");
        Release();
        Seconds(1.5f);
        var butter = Find("butter-dish");
        var home = butter.Position;
        // Carried, the minced garlic stays drawn on the dish, not under it.
        var (dish, garlic) = (Find("garlic-dish").Sprite, Find("garlic-cut").Sprite);
        Press(dish.Node.Position);
        MoveTo(home + new Vector2(2, 3));
        Assert.True(garlic.SortingOrder > dish.SortingOrder);
        Assert.True(garlic.SortingOrder > butter.Sprite.SortingOrder);
        MoveTo(home);
        Release();
        // The garlic is seen on the butter a while before the stove slides in.
        Seconds(0.6f);
        Assert.True(Shows("garlic-butter"));
        Assert.True(Vector2.Distance(butter.Position, home) < 0.01f);
        Assert.Equal(StepState.None, StateOf("Stove"));
    }

    [Fact]
    public void The_salt_picked_while_the_pan_is_wanted_shakes_where_it_lies_and_costs_a_heart_each_time()
    {
        PlayUntilStep("Pan");
        Release();
        Seconds(1.5f);
        var salt = Find("salt");
        var home = salt.Position;
        Press(home);
        Frames(2);
        Release();
        Press(home);
        Frames(2);
        MoveTo(At("plate"));
        Release();
        Seconds(1);

        Assert.Equal(3, Hearts);
        Assert.True(Vector2.Distance(salt.Position, home) < 0.01f);
        Assert.Equal(StepState.Playing, StateOf("Pan"));
    }

    [Fact]
    public void A_pause_while_the_pan_is_held_over_the_hob_puts_it_home_and_places_nothing()
    {
        PlayUntilStep("Pan");
        Release();
        Seconds(1.5f);
        var pan = Find("pan");
        var home = pan.Position;
        Press(home);
        MoveTo(At("cooktop"));
        PauseAndResume();
        Release();
        Seconds(0.5f);

        Assert.False(Shows("pan-on-stove"));
        Assert.True(Vector2.Distance(pan.Position, home) < 0.01f);
        Drag(home, At("cooktop"));
        Seconds(0.5f);
        Assert.True(Shows("pan-on-stove"));
        // The switch ends the step, not the pan.
        Assert.Equal(StepState.Playing, StateOf("Pan"));
    }

    [Fact]
    public void The_cut_bulb_hops_until_peeled_and_a_stroke_onto_it_peels_it_as_a_tap_does()
    {
        PlayUntil(() => Shows("garlic-cut") && !Shows("garlic-stem"));
        Release();
        Seconds(0.7f);
        var bulb = Find("garlic-cut");
        var size = bulb.Scale;
        var hop = bulb.Get<Hop>()!;
        var squashed = false;
        for (var i = 0; i < 90; i++)
        {
            Frames(1);
            squashed |= bulb.Scale.X > size.X * 1.03f && bulb.Scale.Y < size.Y;
        }
        Assert.True(squashed, "the waiting bulb does not squash");
        Assert.True(hop.Hops >= 2, $"the bulb hops {hop.Hops} times in 1.5 s");
        // A stroke begun beside the bulb and drawn onto it peels it.
        var box = bulb.Sprite.Bounds;
        Press(new Vector2(box.Min.X - 0.4f, box.Center.Y));
        Frames(2);
        Assert.False(Shows("clove-1"));
        MoveTo(box.Center);
        Frames(2);
        Release();
        Assert.True(Shows("clove-1"), "a stroke over the bulb does not peel it");
        // Peeled, it stops hopping at its own size.
        var hops = hop.Hops;
        Seconds(1.5f);
        Assert.Equal(hops, hop.Hops);
        Assert.Equal(size, bulb.Scale);
        // A press held on the cloves keeps the flat of the blade down on them until the finger lifts.
        Press(Find("clove-2").Position);
        Seconds(0.4f);
        Assert.True(Find("cut-knife-2").Position.Y > At("knife-rest").Y + 0.1f, "the blade is not down on the cloves");
        Release();
        Seconds(0.3f);
        Assert.True(Find("cut-knife-2").Position.DistanceTo(At("knife-rest")) < 0.01f, "the blade stays down");
    }

    [Fact]
    public void The_butters_bar_is_full_only_as_the_butter_is_done()
    {
        PlayUntilStep("Butter");
        Release();
        Seconds(0.5f);
        var pat = Find("butter");
        var full = pat.Scale.X;
        Press(Find("butter-dish").Position);
        MoveTo(At("pan-on-stove"));
        Seconds(StepButter.MeltTime - 0.4f);
        Release();
        Seconds(1);
        Assert.Equal(StepState.Playing, StateOf("Butter"));
        var bar = Assert.Single(Sight.Scene.GetAllInChildren<ProgressBar>(), shown => shown.IsShown);
        Assert.InRange(bar.Filled, 0.7f, 0.88f);
        Assert.InRange(pat.Scale.X, full * 0.3f, full * 0.55f);
        Press(At("pan-on-stove"));
        Seconds(0.6f);
        Assert.Equal(1, bar.Filled);
        Release();
        Seconds(1);
        Assert.Equal(StepState.Done, StateOf("Butter"));
        Assert.True(pat.Scale.X < full * 0.05f, "butter is still to be seen once its bar is full");
    }

    [Fact]
    public void The_butter_melts_over_two_holds_that_make_three_seconds_over_the_pan()
    {
        PlayUntilStep("Butter");
        Release();
        Seconds(0.5f);
        var butter = Find("butter-dish");
        var pat = Find("butter");
        var full = pat.Scale.X;
        var pan = At("pan-on-stove");
        var dishHome = butter.Position;
        Press(butter.Position);
        MoveTo(pan);
        Seconds(2);
        // Only the butter is held over the pan: its dish stays where it lay.
        Assert.True(pat.Position.DistanceTo(pan) < 1, "the butter is not over the pan");
        Assert.True(butter.Position.DistanceTo(dishHome) < 0.01f, "the dish goes to the pan with the butter");
        MoveTo(pan + new Vector2(0, -8));
        Seconds(0.5f);
        Assert.Equal(StepState.Playing, StateOf("Butter"));
        // What has melted is gone from the dish, and stays gone while the dish is away from the pan.
        var left = pat.Scale.X;
        Assert.InRange(left, full * 0.3f, full * 0.75f);
        // The bar over the pan shows the share melted, and keeps it between holds.
        var bar = Assert.Single(Sight.Scene.GetAllInChildren<ProgressBar>(), shown => shown.IsShown);
        Assert.InRange(bar.Filled, 0.55f, 0.75f);
        Seconds(0.5f);
        Assert.Equal(left, pat.Scale.X);
        Assert.True(bar.IsShown);
        Assert.InRange(bar.Filled, 0.55f, 0.75f);
        MoveTo(pan);
        Seconds(1.2f);
        Release();
        Seconds(1);

        Assert.Equal(StepState.Done, StateOf("Butter"));
        Assert.Equal(Vector2.One, Find("butter-melt").Scale);
    }

    [Fact]
    public void The_butter_pressed_before_its_turn_says_not_yet_and_let_go_soon_over_the_pan_is_answered_there()
    {
        // While the pan is wanted, a press on the butter wiggles it with the miss, lights the pan and costs nothing.
        PlayUntilStep("Pan");
        Release();
        Seconds(1.5f);
        var butter = Find("butter-dish");
        var home = butter.Position;
        Press(home);
        Frames(6);
        Assert.NotEqual(0, butter.Euler.Z);
        Assert.True(ESound.Miss.IsPlaying);
        Assert.True(Find("pan").Get<Glow>()?.IsActive == true, "what is due does not light");
        Release();
        Seconds(1);
        Assert.Equal(5, Hearts);

        // In its turn the empty pan shows no ring, which would read as a timer there: the ring shows once the butter
        // is carried over the pan. Nothing lies in the pan until it is brought; its first short touch lands a pat's
        // worth there, and is no miss: the butter stays in the pan, in the ring, to be pressed and held there.
        PlayUntilStep("Butter");
        Release();
        Seconds(0.5f);
        Assert.False(Shows("butter-melt"));
        Assert.DoesNotContain(Sight.Scene.GetAllInChildren<HoldRing>(), shown => shown.IsShown);
        Press(butter.Position);
        MoveTo(At("pan-on-stove"));
        Frames(10);
        var ring = Sight.Scene.GetAllInChildren<HoldRing>().Single(ring => ring.IsShown);
        Release();
        Frames(2);
        Assert.False(ESound.Miss.IsPlaying, "butter that landed in the pan is answered as a miss");
        Seconds(1);
        Assert.True(Shows("butter-melt"), "the butter's first touch leaves nothing in the pan");
        Assert.True(Find("butter-melt").Scale.X >= 0.75f, "what the first touch landed is too small to see");
        Assert.True(ring.IsShown);
        var pan = At("pan-on-stove");
        Assert.True(Find("butter").Position.DistanceTo(pan) < 0.05f, "the butter let go in the pan is sent back");
        Press(pan);
        Seconds(3);
        Release();
        Seconds(0.5f);
        Assert.Equal(StepState.Done, StateOf("Butter"));
    }

    [Fact]
    public void The_middle_knife_shines_and_any_knife_carried_lights_the_garlic_which_then_ripples_for_its_taps()
    {
        Seconds(1);
        Assert.True(Find("knife-2").Get<Glow>()?.IsActive == true, "the knife to take does not shine");
        Assert.All(
            new[] { "knife-1", "knife-3" },
            knife => Assert.False(Find(knife).Get<Glow>()?.IsActive == true, $"{knife} shines as if it were the one")
        );
        var knife = Find("knife-1");
        Press(knife.Position);
        MoveTo(At("garlic") + new Vector2(0, -2));
        Assert.True(Find("garlic").Get<Glow>()?.IsActive == true, "where the knife goes does not light");
        MoveTo(At("garlic"));
        Release();
        Seconds(1.5f);
        Assert.Contains(Sight.Scene.GetAllInChildren<TapRipple>(), ripple => ripple.IsShown || ripple.Ripples > 0);
    }

    [Fact]
    public void A_seared_steak_let_go_beside_the_plate_goes_back_to_the_pan_and_counts_nothing()
    {
        PlayUntil(() => Find("steak-1").Require<Collider>().Enabled);
        Release();
        Seconds(0.5f);
        var steak = Find("steak-1");
        var inPan = steak.Position;
        Drag(inPan, At("plate") + new Vector2(-4.5f, 0));
        Seconds(1);

        Assert.True(Vector2.Distance(steak.Position, inPan) < 0.01f);
        Assert.Equal(StepState.Playing, StateOf("Steaks"));
        Drag(inPan, At("plate"));
        Seconds(0.5f);
        Assert.True(Vector2.Distance(steak.Position, At("plate-steak-1")) < 0.01f);
    }

    [Fact]
    public void A_steak_done_lights_at_once_with_the_plate_it_goes_to()
    {
        PlayUntil(() => Find("steak-1").Get<Collider>()?.Enabled == true && Shows("steak-1"));
        Frames(2);
        Assert.True(Find("plate").Get<Glow>()?.IsActive == true, "the plate does not light as the steak is done");
        Assert.True(Find("steak-1").Get<Glow>()?.IsActive == true, "the done steak does not light");
        // It stays plain while the steak waits there, however long the player looks.
        Seconds(6);
        Assert.True(Find("plate").Get<Glow>()?.IsActive == true, "the plate goes out while the done steak waits");
    }

    [Fact]
    public void A_seared_steak_tapped_wiggles_and_brings_the_hand_to_the_plate_at_once()
    {
        PlayUntil(() => Find("steak-1").Get<Collider>()?.Enabled == true && Shows("steak-1"));
        Release();
        Seconds(0.5f);
        Assert.False(HandShows());

        var steak = Find("steak-1");
        Tap(steak.Position);
        var turned = 0f;
        for (var frame = 0; frame < 24; frame++)
        {
            Seconds(1 / 60f);
            turned = Math.Max(turned, Math.Abs(steak.Euler.Z));
        }
        Assert.True(turned > 1, "the tapped steak does not wiggle");
        Seconds(0.4f);

        Assert.Equal(StepState.Playing, StateOf("Steaks"));
        Assert.True(HandShows(), "a tap on the seared steak is not answered");
    }

    [Fact]
    public void The_salt_settles_on_the_steaks_as_it_is_shaken_and_stays_there_between_holds()
    {
        PlayUntilStep("Salt");
        Release();
        Seconds(0.5f);
        // Before the shaker is first picked, a ring over the plate says it is held there.
        Until(() => Find("salt").Require<Collider>().Enabled, seconds: 3);
        Frames(2);
        var ring = Assert.Single(Sight.Scene.GetAllInChildren<HoldRing>(), shown => shown.IsShown);
        Assert.Equal(0, ring.Filled);
        var salted = Find("salted");
        var plate = At("plate");
        Press(Find("salt").Position);
        MoveTo(plate);
        Seconds(1.5f);
        // Held by its cap, where the grains come out: the cap is over the plate with the finger.
        Assert.True(Find("salt").Children.First(child => child.Name == "tip").Position.DistanceTo(plate) < 0.6f);
        Release();
        Seconds(1);

        Assert.Equal(StepState.Playing, StateOf("Salt"));
        Assert.InRange(salted.Sprite.Alpha, 0.3f, 0.7f);
        Assert.InRange(ring.Filled, 0.3f, 0.7f);
        Press(Find("salt").Position);
        MoveTo(plate);
        Seconds(2);
        Release();
        Seconds(0.5f);
        Assert.Equal(StepState.Done, StateOf("Salt"));
        Assert.True(Shows("salted"));
        Assert.Equal(1, salted.Sprite.Alpha);
    }

    [Theory]
    [InlineData("Butter", "butter-dish", "pan-on-stove")]
    [InlineData("Salt", "salt", "plate")]
    public void A_hold_let_go_before_it_is_done_brings_the_hand_at_once_to_hold_on(
        string step,
        string tool,
        string target
    )
    {
        PlayUntilStep(step);
        Release();
        Seconds(1.5f);
        Press(Find(tool).Position);
        MoveTo(At(target));
        Seconds(1);
        Release();
        Seconds(0.4f);

        Assert.Equal(StepState.Playing, StateOf(step));
        Assert.Contains(Sight.Named("tutorial hand"), Sight.IsShown);
    }

    [Theory]
    [InlineData("Butter", "butter-dish", "pan-on-stove", "salt")]
    [InlineData("Salt", "salt", "plate", "knob-on")]
    public void The_idle_hand_carries_the_tool_that_is_due_to_its_target_and_nowhere_else(
        string step,
        string tool,
        string target,
        string elsewhere
    )
    {
        PlayUntilStep(step);
        Release();
        var seen = new List<Vector2>();
        for (var frame = 0; frame < 8 * Time.FramesPerSecond; frame++)
        {
            Frames();
            seen.AddRange(Sight.Named("tutorial hand").Where(Sight.IsShown).Select(hand => hand.Position));
        }

        Assert.NotEmpty(seen);
        Assert.Contains(seen, Within(tool));
        Assert.Contains(seen, Within(target));
        Assert.DoesNotContain(seen, Within(elsewhere));

        static Predicate<Vector2> Within(string name) =>
            point => Sight.PictureBounds(Find(name))!.Value.Contains(point);
    }
}
