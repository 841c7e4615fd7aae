/*
 * Plays the ice cream roll level and checks pouring, stroking, rolling and topping, along with the
 * hints given for a wrong or missing move. Each test lets PlayUntil bring the level to a step or
 * object, usually lifts the finger with Release, and then makes its own gesture with Press, MoveTo
 * and Release. Results are read from step states, from what is shown, and from values such as the
 * cream's opacity, a surface's DoneShare and a bar's Filled. Time matters throughout: some checks
 * fall in the middle of a pour or a flight, and others need the player to stay idle first.
 */
using Kivora.KorrinTutorial;
using Kivora.Veltor.IceCream1;

namespace Kivora.Levels.Tests;

public sealed class IceCreamRollTests() : LevelTest(IceCreamRollLayout.Entry)
{
    /// <summary>
    /// The puddle's opacity serves as the measure of cream on the plate, from 0 for none to 1 for a
    /// full plate.
    /// </summary>
    private static float Cream => Find("cream-puddle").Sprite.Alpha;

    /// <summary>
    /// A HandPath counts only if its hand picture is in fact shown, so the search can take in
    /// inactive nodes without reporting hidden hands.
    /// </summary>
    private static List<HandPath> Hands =>
        [.. Sight.Scene.GetAllInChildren<HandPath>(includeInactive: true).Where(hand => Sight.IsShown(hand.tfHand))];

    [Fact]
    public void The_knife_pressed_in_the_crock_before_its_turn_wiggles_and_the_scraper_glows()
    {
        PlayUntil(() => StateOf("Spread") == StepState.Playing);
        Release();
        Seconds(1.5f);

        // The pink handle, above the scraper beside it.
        var knife = Kivora.Toolkit.Picture.BoundsOf(Find("knife"));
        // Tools overlap in the crock, so the press is placed just under the knife's top edge,
        // where only its handle can be meant.
        Tap(new(knife.Center.X, knife.Max.Y - 0.1f));
        Seconds(0.3f);

        Assert.NotEqual(0, Find("knife").LocalAngle);
        Assert.True(Find("spatula").Get<Glow>()?.IsActive);
        // The knife's own step must not have begun, or the early press would have been obeyed.
        Assert.Equal(StepState.None, StateOf("Cut"));
    }

    [Fact]
    public void The_scraper_pressed_in_the_crock_while_the_berries_are_due_wiggles_and_the_spoon_glows()
    {
        PlayUntil(() => StateOf("Berries") == StepState.Playing);
        Release();
        Seconds(1.5f);

        // The green handle, above the knife's blade beside it.
        var scraper = Kivora.Toolkit.Picture.BoundsOf(Find("spatula"));
        Tap(new(scraper.Center.X, scraper.Max.Y - 0.1f));
        Seconds(0.3f);

        // The refused scraper wiggles while the glow goes to the spoon, the tool that the current
        // step needs.
        Assert.NotEqual(0, Find("spatula").LocalAngle);
        Assert.True(Find("spoon").Get<Glow>()?.IsActive);
        Assert.Equal(StepState.Playing, StateOf("Berries"));
    }

    [Fact]
    public void The_rolls_lie_apart_on_the_plate()
    {
        PlayUntil(() => StateOf("Cup") == StepState.Playing);
        var rolls = Enumerable.Range(1, 4).Select(strip => Kivora.Toolkit.Picture.BoundsOf(Find($"rolled-{strip}")));
        // Zipping the list with itself shifted by one pairs rolls 1 and 2, 2 and 3, 3 and 4. The
        // comparison is strict, so rolls whose edges just meet fail too.
        foreach (var (left, right) in rolls.Zip(rolls.Skip(1)))
            Assert.True(left.Max.X < right.Min.X, $"{left} and {right} touch.");
    }

    [Theory, InlineData("cold-plate"), InlineData("sugar-bottle")]
    public void A_press_before_the_cream_is_poured_makes_the_cream_bottle_glow(string pressed)
    {
        var bottle = Find("cream-bottle").Require<CreamBottle>();
        // Comparing with true turns the null of a missing Glow into false, so the same function
        // serves the checks for lit and for unlit.
        var glow = () => Find("cream-bottle-picture").Get<Glow>()?.IsActive == true;
        // An enabled collider marks the moment from which the bottle can be pressed.
        PlayUntil(() => bottle._collider2d.Enabled);
        Release();
        Seconds(1);
        Assert.True(glow(), "The bottle that has come in glows.");
        // Its first glow over, and the idle hand's that would light it again not yet shown.
        Game.Invoke(() => Find("cream-bottle").StopBeckoning());
        Frames(2);
        // The glow has to be out before the tap, or the check after it would pass on the bottle's
        // first glow.
        Assert.False(glow());

        Tap(At(pressed));
        Seconds(0.5f);

        Assert.True(glow(), $"A press on the {pressed} shows nothing.");
        Assert.Equal(0, Cream);
        // Taking the bottle must put the glow out, which is why it is read while the finger still
        // holds it.
        Press(At("cream-bottle"));
        Seconds(0.2f);
        Assert.False(glow(), "The bottle goes on glowing once it is taken.");
        Release();
    }

    [Theory, InlineData("Berries", "spoon"), InlineData("Spread", "spatula")]
    public void A_picked_tool_brings_its_working_end_under_the_finger_and_keeps_it_there(string step, string tool)
    {
        PlayUntil(() => StateOf(step) == StepState.Playing);
        Release();
        Seconds(1.2f);
        // Single throws if the tool has no such child or more than one, so a wrongly built tool
        // fails here and not in a distance check.
        var end = Find(tool).Children.Single(child => child.Name == BlueberrySpoon.WorkingEndName);

        Press(Kivora.Toolkit.Picture.PressPoint(Find(tool)));
        // The middle, and the corners of the strokes, up to the plate's top corners.
        foreach (var place in new[] { At("plate-centre"), At("stroke-1"), At("stroke-2"), At("stroke-3") })
        {
            MoveTo(place);
            // The distance is measured after each move, so the end has to stay with the finger all
            // along the way and not just when the tool is picked up.
            Assert.True(end.Position.DistanceTo(place) < 0.3f, $"{tool} works at {end.Position}, not at {place}.");
        }
        Release();
    }

    [Fact]
    public void The_scraper_rolls_each_strip_pushed_along_it_and_none_it_only_passes_over()
    {
        PlayUntil(() => StateOf("Roll") == StepState.Playing);
        Release();
        Seconds(1.5f);
        // Both functions count afresh on each call, so they follow the scene as the strips change.
        var rolled = () => Enumerable.Range(1, 4).Count(strip => Shows($"rolled-{strip}"));
        var flat = () => Enumerable.Range(1, 4).Count(strip => Shows($"strip-{strip}"));

        // Swiped across the strips, it rolls none of them.
        Press(Kivora.Toolkit.Picture.PressPoint(Find("spatula")));
        // The swipe stays 0.3 above the feet and runs from left of the first strip to right of the
        // last, so it crosses all four without running along one.
        MoveTo(At("roll-1") + new Vector2(-0.6f, 0.3f), 20);
        MoveTo(At("roll-4") + new Vector2(0.6f, 0.3f), 20);
        Assert.Equal(4, flat());

        // One push a strip: the push that rolled one and goes on over its neighbours rolls no more.
        for (var strip = 1; strip <= 4; strip++)
        {
            var foot = At($"roll-{strip}");
            // Each push starts 0.7 below the strip's foot and ends 2.4 above it, so it runs
            // lengthwise.
            MoveTo(foot + new Vector2(0, -0.7f), 15);
            MoveTo(foot + new Vector2(0, 2.4f), 25);
            Assert.Equal(strip, rolled());
            // Still held, the scraper passes over the neighbours and comes down beside the last
            // strip. After the first push three strips must still be flat, after the second two,
            // and so on.
            MoveTo(At("roll-4") + new Vector2(0.3f, 2.4f), 15);
            MoveTo(At("roll-4") + new Vector2(0.3f, 0), 15);
            Assert.Equal(4 - strip, flat());
            // A push that has rolled one strip rolls no more, so the scraper is let go and pressed
            // again for the next.
            Release();
            Press(Kivora.Toolkit.Picture.PressPoint(Find("spatula")));
        }
        Release();
    }

    [Fact]
    public void The_cream_bottle_is_placed_nowhere_and_pours_only_while_it_is_over_the_plate()
    {
        var bottle = Find("cream-bottle").Require<CreamBottle>();
        PlayUntil(() => bottle._collider2d.Enabled);
        Release();
        var home = At("cream-bottle");
        // Held by the middle of its picture, as the hand shows, and anywhere over the plate.
        var grip = Kivora.Toolkit.Picture.PressPoint(Find("cream-bottle")) - home;

        Press(home + grip);
        foreach (var place in new[] { At("plate-centre") + new Vector2(0, -2.6f), At("cup-mouth"), home })
        {
            MoveTo(place + grip);
            Seconds(0.3f);
            Assert.True(bottle.IsDragging);
            // Below the plate, at the cup and at home the bottle stays in the hand but must not
            // pour.
            Assert.False(bottle.IsPouring, $"It pours at {place}.");
        }
        MoveTo(At("plate-centre") + new Vector2(0, -0.8f));
        // The 2.3 seconds are chosen to end part way through the pour, where the cream is neither
        // absent nor complete.
        Seconds(0.5f + 1 + 0.8f);
        Assert.True(bottle.IsPouring);
        Assert.InRange(Cream, 0.1f, 0.9f);

        MoveTo(home + grip);
        Seconds(0.5f);
        Assert.False(bottle.IsPouring);
        Assert.False(ESound.llk_Water_Pouring.IsPlaying);
        var poured = Cream;
        Seconds(1);
        // A further second away from the plate may not add cream; what was poured stays as it was.
        Assert.Equal(poured, Cream, 0.02f);

        Release();
        Frames();
        Assert.True(At("cream-bottle").DistanceTo(home) < 0.01f);
        // A pour cut short leaves the step open, with the bottle back home to be taken again.
        Assert.Equal(StepState.Playing, StateOf("Cream"));
    }

    [Fact]
    public void The_cream_bar_fills_with_an_unbroken_pour_and_is_full_just_as_the_plate_is()
    {
        var bottle = Find("cream-bottle").Require<CreamBottle>();
        PlayUntil(() => bottle._collider2d.Enabled);
        Release();
        // Here the grip is a point in the scene and not an offset, so moving to it later brings
        // the bottle back to where it was picked up.
        var grip = Kivora.Toolkit.Picture.PressPoint(Find("cream-bottle"));
        // The cream's is the first of the machine's bars.
        ProgressBar Bar() => Sight.Scene.GetAllInChildren<ProgressBar>(includeInactive: true).First();

        // The bar moves from the moment the bottle tips over the plate, before any cream flows.
        Press(grip);
        MoveTo(At("plate-centre"), 6);
        Seconds(1);
        Assert.True(Bar().IsShown);
        // After one second the bar has moved while the puddle is still at 0, which shows that the
        // bar follows the pour's time and not the cream.
        Assert.InRange(Bar().Filled, 0.2f, 0.4f);
        Assert.Equal(0, Cream);

        // Cut short with cream on the plate: the cream stays, and the bar, which stands for the pour, empties.
        Seconds(1.5f);
        // The bottle is carried off the plate before it is let go, because one released over the
        // plate would stay there and pour on by itself.
        MoveTo(grip, 6);
        Release();
        Frames(2);
        Assert.InRange(Cream, 0.2f, 0.8f);
        Assert.False(Bar().IsShown);

        // The next pour takes as long as the first, and the bar is full only as the plate is.
        Seconds(1.5f);
        Press(grip);
        MoveTo(At("plate-centre"), 6);
        // With 0.4 seconds of a whole pour left, the step must still be going although cream lies
        // there from the first pour. Had that time been credited, the step would be done already.
        Seconds(Step1.PourTime - 0.4f);
        Assert.Equal(StepState.Playing, StateOf("Cream"));
        Assert.InRange(Bar().Filled, 0.7f, 0.99f);
        Until(() => StateOf("Cream") == StepState.Done, seconds: 1);
        Frames(2);
        Assert.Equal(1, Bar().Filled);
    }

    [Fact]
    public void A_spoon_let_go_with_the_berries_begun_shows_the_stroking_hand_at_once()
    {
        var paint = Find("berries").Require<ScratchSurface>();
        // The window catches berries that are begun but far from finished, so the step cannot end
        // during the wait that follows.
        PlayUntil(() => StateOf("Berries") == StepState.Playing && paint.DoneShare is > 0.05f and < 0.5f);
        Release();
        // Much shorter than the 6.5 seconds waited for an idle player in the last test, so the
        // hand seen here was brought by the release.
        Seconds(0.8f);

        Assert.Equal(StepState.Playing, StateOf("Berries"));
        Assert.NotEmpty(Hands);
    }

    [Fact]
    public void A_tap_on_the_bottle_or_one_let_go_away_from_the_plate_shows_the_hand_at_once()
    {
        var bottle = Find("cream-bottle").Require<CreamBottle>();
        PlayUntil(() => bottle._collider2d.Enabled);
        Release();
        var grip = Kivora.Toolkit.Picture.PressPoint(Find("cream-bottle"));
        Tap(grip);
        // The tap moved nothing, yet the hand must come within this short wait.
        Seconds(0.6f);
        Assert.NotEmpty(Hands);

        Seconds(3);
        Press(grip);
        MoveTo(At("cup-mouth"));
        // While the bottle is being carried the hand keeps out of the way; it returns after the
        // miss.
        Assert.Empty(Hands);
        Release();
        Frames(3);
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(0.6f);
        Assert.NotEmpty(Hands);
        Assert.Equal(0, Cream);
    }

    [Theory, InlineData("cream", 0.1f), InlineData("cream", 0.8f), InlineData("sugar", 0.1f)]
    public void A_bottle_let_go_over_the_plate_stays_there_pouring_until_the_plate_is_full(string name, float held)
    {
        var bottle = Find($"{name}-bottle").Require<CreamBottle>();
        // The bottle's name and its step differ only in the capital, so the step is chosen from
        // the name.
        var step = name == "cream" ? "Cream" : "Sugar";
        PlayUntil(() => StateOf(step) == StepState.Playing && bottle._collider2d.Enabled);
        Release();
        Seconds(1);
        var home = At($"{name}-bottle");

        // Dropped at once, before anything flows, or part way through the pour.
        Press(Kivora.Toolkit.Picture.PressPoint(Find($"{name}-bottle")));
        MoveTo(At("plate-centre"), 6);
        // Held for 0.1 seconds the bottle is dropped before anything flows, and for 0.8 seconds a
        // little way into the pour; both must go on without the finger.
        Seconds(held);
        Release();
        Seconds(0.5f);
        Assert.False(ESound.Miss.IsPlaying);
        Assert.True(bottle.IsSetDown);
        Assert.True(bottle.IsPouring);
        Assert.True(At($"{name}-bottle").DistanceTo(home) > 1, "It went home.");
        // The set-down bottle needs nothing from the player, so no hand may be shown.
        Assert.Empty(Hands);

        Until(() => StateOf(step) == StepState.Done, seconds: 5);
        Assert.False(bottle.IsSetDown);
        // Cream reads the cream's puddle alone, so the full plate is checked only in the cream
        // cases.
        if (name == "cream")
            Assert.Equal(1, Cream);
    }

    [Fact]
    public void A_bottle_set_down_on_the_plate_and_taken_off_it_again_goes_home_as_before()
    {
        var bottle = Find("cream-bottle").Require<CreamBottle>();
        PlayUntil(() => bottle._collider2d.Enabled);
        Release();
        var home = At("cream-bottle");
        Press(Kivora.Toolkit.Picture.PressPoint(Find("cream-bottle")));
        MoveTo(At("plate-centre"), 6);
        Release();
        Seconds(0.3f);
        Assert.True(bottle.IsSetDown);

        // The press point is worked out again because the bottle now stands over the plate and not
        // where it was first picked up.
        Press(Kivora.Toolkit.Picture.PressPoint(Find("cream-bottle")));
        MoveTo(At("cup-mouth"), 6);
        Seconds(0.3f);
        // Taking the bottle off the plate ends the pour even though it had been set down there to
        // finish.
        Assert.False(bottle.IsPouring);
        Release();
        Seconds(1);
        Assert.False(bottle.IsSetDown);
        Assert.True(At("cream-bottle").DistanceTo(home) < 0.05f);
        Assert.Equal(StepState.Playing, StateOf("Cream"));
    }

    [Theory, InlineData("Berries"), InlineData("Spread")]
    public void While_the_berries_or_the_spread_are_to_be_stroked_a_to_and_fro_way_lies_over_the_plate(string step)
    {
        PlayUntil(() => StateOf(step) == StepState.Playing);
        Release();
        Seconds(1.5f);
        Assert.True(Shows("stroke-way"));
        // Comparing two truths checks both cases at once: the edge must show for Spread and must
        // not show for Berries.
        Assert.Equal(step == "Spread", Shows("spread-edge"));
        // All that is to be covered shows faded, under what is done.
        var ghost = step == "Spread" ? "spread-ghost" : "berries-ghost";
        Assert.True(Shows(ghost));

        PlayUntil(() => StateOf(step) == StepState.Done);
        Frames(2);
        // The guides must go with the step, so they are read just two frames after it is done.
        Assert.False(Shows("stroke-way"));
        Assert.False(Shows("spread-edge"));
        Assert.False(Shows(ghost));
    }

    [Fact]
    public void A_strip_pressed_with_the_finger_wiggles_and_the_scraper_glows()
    {
        PlayUntil(() => StateOf("Roll") == StepState.Playing);
        Release();
        Seconds(1.5f);
        // The bare finger lands on the strip itself, 0.8 above its foot, with no tool in hand.
        Press(At("roll-2") + new Vector2(0, 0.8f));
        Frames(3);
        Assert.True(ESound.Miss.IsPlaying);
        Assert.NotEqual(0, Find("roll-2").LocalAngle);
        Assert.True(Find("spatula").Get<Glow>()?.IsActive);

        // The finger goes on up the strip as the scraper would, and the strip must still be flat
        // afterwards.
        MoveTo(At("roll-2") + new Vector2(0, 1.8f), 10);
        Release();
        Assert.True(Shows("strip-2"));
    }

    [Theory, InlineData("Cut"), InlineData("Cup")]
    public void The_scraper_pressed_in_the_crock_out_of_its_turn_wiggles_and_what_is_due_glows(string step)
    {
        PlayUntil(() => StateOf(step) == StepState.Playing);
        Release();
        Seconds(1.5f);
        var scraper = Kivora.Toolkit.Picture.BoundsOf(Find("spatula"));
        Tap(new(scraper.Center.X, scraper.Max.Y - 0.1f));
        Seconds(0.3f);

        Assert.NotEqual(0, Find("spatula").LocalAngle);
        // What is due depends on the step: the knife for Cut, and for Cup the first roll, which
        // has to be carried to the cup.
        Assert.True(Find(step == "Cut" ? "knife" : "rolled-1").Get<Glow>()?.IsActive);
        Assert.Equal(StepState.Playing, StateOf(step));
    }

    [Fact]
    public void A_push_on_one_strip_rolls_that_strip_and_not_its_neighbours()
    {
        PlayUntil(() => StateOf("Roll") == StepState.Playing);
        Release();
        Seconds(1.5f);
        Press(Kivora.Toolkit.Picture.PressPoint(Find("spatula")));
        var foot = At("roll-2");
        MoveTo(foot + new Vector2(0, -0.7f), 15);
        // From 0.7 below the foot to 1.2 above it is already enough to roll a strip; the push need
        // not reach the far end.
        MoveTo(foot + new Vector2(0, 1.2f), 20);
        Release();

        Assert.False(Shows("strip-2"));
        Assert.All(new[] { 1, 3, 4 }, strip => Assert.True(Shows($"strip-{strip}"), $"Strip {strip} rolled too."));
    }

    [Fact]
    public void Where_each_roll_will_lie_is_outlined_at_the_far_end_of_its_strip_until_it_lies_there()
    {
        PlayUntilStep("Roll");
        // PlayUntilStep stops as the step comes in, before the scraper can be pressed, and the
        // outlines have to wait for the scraper.
        Assert.False(Shows("rolled-1-place"), "The places show before the scraper that rolls there.");
        PlayUntil(() => Find("spatula").Require<BlueberrySpoon>()._collider2d.Enabled);
        Frames(2);
        Assert.All(Enumerable.Range(1, 4), strip => Assert.True(Shows($"rolled-{strip}-place")));
        Assert.True(Find("spatula").Get<Glow>()?.IsActive);
        // Kept now, because the outline is gone by the time the roll lies there and can be
        // compared with it.
        var place = Find("rolled-1-place").Position;

        PlayUntil(() => Shows("rolled-1"));
        Frames(2);
        Assert.False(Shows("rolled-1-place"));
        // Only the outline of the finished roll goes; the next one has to stay as a target.
        Assert.True(Shows("rolled-2-place"));
        Assert.True(Find("rolled-1").Position.DistanceTo(place) < 0.05f, "The roll should lie where it was shown.");
    }

    [Fact]
    public void The_cup_is_out_of_sight_until_the_rolls_are_ready_for_it_and_then_rises_into_view()
    {
        // The cup's bounds are tested against the camera's view, so a cup standing beyond the edge
        // counts as out of sight. A partial overlap already counts as in view.
        bool InView() => Camera.Main.View.Overlaps(Kivora.Toolkit.Picture.BoundsOf(Find("cup")));
        PlayUntilStep("Cream");
        Seconds(1);
        Assert.False(InView(), "Standing by, the cup is taken for the bowl to pour into.");

        PlayUntilStep("Cup");
        // The cup rises after the step has begun, so it gets a little time before it is looked
        // for.
        Seconds(1.2f);
        Assert.True(InView());
    }

    [Fact]
    public void The_cream_dish_is_picked_by_its_cream()
    {
        var dish = Find("cream-dish").Require<ToppingDraggable>();
        // Besides taking presses, the dish must have reached its place; otherwise the cream's
        // bounds would be read while it is still moving and the press could miss.
        PlayUntil(() => dish._collider2d.Enabled && dish.Node.Position.DistanceTo(At("topping-1-show")) < 0.01f);
        Release();
        var cream = Kivora.Toolkit.Picture.BoundsOf(Find("dish-cream"));
        Press(new(cream.Center.X, cream.Max.Y - 0.1f));
        Frames();
        // The portion appears on the press itself, before the dish has been moved.
        Assert.True(Shows("whipped-portion"));
        Release();
    }

    [Fact]
    public void Spooning_and_spreading_end_while_the_finger_is_still_down()
    {
        foreach (var (step, surface) in new[] { ("Berries", "berries"), ("Spread", "spread") })
        {
            // Progress is what is still left to cover, as the 0 expected at the end shows. At most
            // 0.05 on a surface already scratched therefore means nearly done.
            var paint = Find(surface).Require<ScratchSurface>();
            PlayUntil(() =>
                StateOf(step) == StepState.Playing && paint is { HasBeenScratched: true, Progress: <= 0.05f }
            );

            // There is no Release here on purpose: the step has to end by itself within this time
            // while the finger may still be stroking.
            Seconds(1.1f);

            Assert.Equal(StepState.Done, StateOf(step));
            Assert.Equal(0, paint.Progress);
        }
    }

    [Fact]
    public void Each_bar_on_the_machine_carries_the_badge_of_what_it_fills_with_and_only_while_it_shows()
    {
        string[] badges = ["badge-cream", "badge-sugar", "badge-berries", "badge-spread"];
        foreach (var (step, badge) in new[] { ("Cream", "badge-cream"), ("Berries", "badge-berries") })
        {
            PlayUntil(() =>
                StateOf(step) == StepState.Playing
                && Sight.Scene.GetAllInChildren<ProgressBar>(includeInactive: true).Any(bar => bar.IsShown)
            );
            Frames(1);
            // The whole list is compared, so a missing badge fails as surely as a second one.
            Assert.Equal([badge], badges.Where(Shows));
        }
        // Cutting shows no badge, so one left over from an earlier bar would be found here.
        PlayUntil(() => StateOf("Cut") == StepState.Playing);
        Seconds(1);
        Assert.DoesNotContain(badges, Shows);
    }

    [Fact]
    public void Spooning_and_spreading_show_how_much_is_done_on_the_machine_until_they_end()
    {
        List<ProgressBar> Shown() =>
            [.. Sight.Scene.GetAllInChildren<ProgressBar>(includeInactive: true).Where(bar => bar.IsShown)];
        foreach (var (step, surface) in new[] { ("Berries", "berries"), ("Spread", "spread") })
        {
            var paint = Find(surface).Require<ScratchSurface>();
            // The window lies in the middle of the work, where the bar must be neither empty nor
            // full.
            PlayUntil(() => StateOf(step) == StepState.Playing && paint.DoneShare is > 0.3f and < 0.8f);
            Frames(1);

            var bar = Assert.Single(Shown());
            // The upper limit is a little above the 0.8 waited for, which leaves room for the
            // stroke made in the meantime.
            Assert.InRange(bar.Filled, 0.3f, 0.9f);
            PlayUntil(() => StateOf(step) == StepState.Done);
            // The full bar stays up for FullTime before it goes, so it is looked for only after
            // that and a small margin.
            Seconds(ProgressBar.FullTime + 0.2f);
            Assert.Empty(Shown());
        }
    }

    [Fact]
    public void A_pause_leaves_a_carried_topping_where_it_is_and_a_miss_sends_it_home_empty()
    {
        var dish = Find("cream-dish").Require<ToppingDraggable>();
        PlayUntil(() => dish._collider2d.Enabled && dish.Node.Position.DistanceTo(At("topping-1-show")) < 0.01f);
        Release();
        var home = At("cream-dish");

        // Beside the cup, on its left.
        Press(home);
        MoveTo(home + new Vector2(-0.6f, 0.8f));
        var carried = At("cream-dish");
        PauseAndResume();
        // After the pause the dish must hang where it was carried, still with its portion and able
        // to be pressed, and must not have flown home.
        Assert.True(At("cream-dish").DistanceTo(carried) < 0.01f);
        Assert.True(Shows("whipped-portion"));
        Assert.True(dish._collider2d.Enabled);

        // Let go beside the cup, below it.
        Press(At("cream-dish"));
        MoveTo(home + new Vector2(-0.5f, 0.5f));
        Release();
        Frames();
        // The portion goes at once with the miss, while the dish needs the following second to fly
        // back.
        Assert.False(Shows("whipped-portion"));
        Seconds(1);
        Assert.True(At("cream-dish").DistanceTo(home) < 0.01f);
    }

    /// <summary>
    /// The two numbers are shares of the cup's width and height, counted from its centre: (0.3,
    /// 0.5) is on the top edge to the right, and (-0.25, -0.2) is in the body, low on the left.
    /// </summary>
    [Theory, InlineData(0.3f, 0.5f), InlineData(-0.25f, -0.2f)]
    public void A_topping_let_go_anywhere_over_the_cup_is_taken_and_one_beside_it_is_not(float across, float up)
    {
        var dish = Find("cream-dish").Require<ToppingDraggable>();
        PlayUntil(() => dish._collider2d.Enabled && dish.Node.Position.DistanceTo(At("topping-1-show")) < 0.01f);
        Release();
        var home = At("cream-dish");
        var cup = Kivora.Toolkit.Picture.BoundsOf(Find("cup"));
        // Where the dish goes for its portion to lie over a place, as the finger carries it.
        Vector2 Carrying(Vector2 place) =>
            home + place - Kivora.Toolkit.Picture.BoundsOf(Find("whipped-portion")).Center;

        Press(home);
        Frames();
        // One unit to the right of the cup's edge, so the portion's centre is clearly beside it.
        MoveTo(Carrying(new(cup.Max.X + 1, cup.Center.Y)));
        Assert.False(Shows("dish-cream"), "The carried portion is the cream that was in the dish.");
        Release();
        Frames();
        Assert.False(Shows("whipped-portion"), "A portion beside the cup should go home with its dish.");
        Assert.True(Shows("dish-cream"));
        Assert.True(ESound.Miss.IsPlaying);
        // Read a frame after the release, so a dish that jumped home instead of flying would fail.
        Assert.True(At("cream-dish").DistanceTo(home) > 0.3f, "It should be seen flying home.");
        Seconds(1);
        Assert.True(At("cream-dish").DistanceTo(home) < 0.01f);

        Press(home);
        Frames();
        // Over its rim, or over its body below.
        MoveTo(Carrying(new(cup.Center.X + cup.Size.X * across, cup.Center.Y + cup.Size.Y * up)));
        Release();
        Frames();
        Assert.True(Shows("whipped-portion"), "A portion over the cup should be taken.");
        // A dish whose portion was taken can no longer be pressed, and its own cream stays gone,
        // unlike after the miss above.
        Assert.False(dish._collider2d.Enabled);
        Assert.False(Shows("dish-cream"));
        Seconds(1.2f);
        Assert.True(At("whipped-portion").DistanceTo(At("check-1")) < 0.01f, "The portion settles on the rolls.");
        Assert.True(Sight.ToScreen(At("cream-dish")).X > 1080, "The emptied dish leaves.");
    }

    [Fact]
    public void An_idle_player_is_shown_one_hand_and_it_leads_to_what_is_left_to_do()
    {
        // Each row gives a moment, then the names of the places where the hand must start and
        // lead. The rows follow the order of play, because one level runs through them all and
        // PlayUntil only goes forward.
        var places = new (Func<bool> When, string From, string To)[]
        {
            (() => Find("cut-handle").Collider.Enabled && Shows("cut-2"), "cut-handle", "aim"),
            (() => Shows("rolled-1") && Find("spatula").Collider.Enabled, "spatula", "roll-2"),
            (() => !Shows("rolled-1") && Find("rolled-2").Collider.Enabled, "rolled-2", "cup"),
            (() => Shows("whipped-portion") && !Find("cream-dish").Collider.Enabled, "wafer-jar", "wafer-jar drop"),
        };
        foreach (var (when, from, to) in places)
        {
            PlayUntil(when);
            Release();

            // Long enough without a touch for the idle hand to appear.
            Seconds(6.5f);

            var hand = Assert.Single(Hands);
            // Only the first two places of the path are compared, by name, so points after them
            // may change freely.
            Assert.Equal([from, to], hand.pathList.Take(2).Select(place => place.Name));
        }
    }
}
