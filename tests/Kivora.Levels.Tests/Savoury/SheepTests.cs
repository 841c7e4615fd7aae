/*
 * Plays the sheep level with a simulated finger and checks, often frame by frame, what a player
 * would then see: which pictures show, what glows, where tools lie, how bars fill and which step
 * is playing. A test first plays the level forward to a named step or condition, waits for things
 * to settle, and then makes its own taps, drags or held presses. The finger, the hearts and the
 * step states are shared by the helpers within a test, so a press stays down across waits and
 * moves until it is released. Scene objects are looked up by name, and a few steps are also read
 * directly for their counts. Time runs at 60 frames a second, so a loop of 48 frames covers 0.8
 * seconds.
 */
using Brindle.LevelSheep;

namespace Kivora.Levels.Tests;

/// <summary>
/// The names passed to Find, At, Shows and StateOf are plain strings matched against the running
/// level, so renaming a node or a step there breaks these tests when they run and not when they
/// compile.
/// </summary>
public sealed class SheepTests() : LevelTest(SheepLayout.Entry)
{
    /// <summary>
    /// Four taps are made and three count. The first counts, the second comes with no wait after it
    /// and is lost, the third makes two and leaves the clump on, and the fourth makes three and
    /// takes it off. Were the second tap counted, the clump would be gone one check too early.
    /// </summary>
    [Fact]
    public void A_clump_takes_three_taps_and_taps_while_it_shakes_are_lost()
    {
        PlayUntilStep("Mud");
        Seconds(0.5f);
        var lump = Find("dirty-1");
        Tap(lump.Position);
        // Still shaking from the first: this tap is lost.
        Tap(lump.Position);
        // Long enough for the shake to end, so that the next tap counts. The other waits of this
        // length after a tap serve the same end.
        Seconds(0.8f);
        Assert.False(HandShows(), "The clump's bar says it takes more: no hand should show so soon after a tap.");
        Tap(lump.Position);
        Seconds(0.8f);
        Assert.True(Shows("dirty-1"));
        Tap(lump.Position);
        Seconds(0.8f);
        Assert.False(Shows("dirty-1"));
        Assert.Equal(StepState.Playing, StateOf("Mud"));
        // The dust on the wool thins by a share with each clump off, not all at once after the last.
        Assert.Equal(0.75f, Find("grime").Sprite.Alpha, 0.01f);
    }

    /// <summary>
    /// Looks a ripple up by the name of its own node, which is built from the name of the thing to
    /// tap. Single throws when there is none or more than one, so a doubled ripple fails the test
    /// as surely as a missing one.
    /// </summary>
    private static TapRipple RippleOf(string name) =>
        Sight.Scene.GetAllInChildren<TapRipple>().Single(ripple => ripple.Node.Name == $"{name} tap ripple");

    /// <summary>
    /// Counts over the whole scene, so that a result of 1 proves the ripple has moved from one
    /// clump to another and was not added a second time.
    /// </summary>
    private static int RipplesShown() => Sight.Scene.GetAllInChildren<TapRipple>().Count(ripple => ripple.IsShown);

    /// <summary>
    /// Compares the running count of ripples a clump has sent out, not only whether one is in
    /// sight, because a ripple started by the rub could not otherwise be told from one already
    /// showing.
    /// </summary>
    [Fact]
    public void A_ripple_says_tap_on_the_clump_in_hand_before_any_press_and_ripples_at_once_for_a_rub_over_it()
    {
        PlayUntilStep("Mud");
        Seconds(0.5f);
        Assert.True(RippleOf("dirty-1").Ripples > 0, "The first clump should ripple before any press.");
        Assert.Equal(0, RippleOf("dirty-2").Ripples);

        // A press on another clump takes a tap and moves the ripple there; rubbing on with it held ripples at once.
        var lump = Find("dirty-2");
        Press(lump.Position);
        Seconds(0.6f);
        // Read just before the rub, so that the "+ 1" below measures what the rub alone adds: one
        // ripple on the way out, none on the way back and none on release.
        var ripples = RippleOf("dirty-2").Ripples;
        Assert.True(ripples > 0, "The ripple should move to the clump in hand.");
        MoveTo(lump.Position + new Vector2(0.8f, 0.3f), frames: 3);
        Assert.Equal(ripples + 1, RippleOf("dirty-2").Ripples);
        MoveTo(lump.Position, frames: 3);
        Release();
        Assert.Equal(ripples + 1, RippleOf("dirty-2").Ripples);
        Assert.Equal(1, RipplesShown());
    }

    /// <summary>
    /// Knocks off two clumps in a row. The first must hand its ripple on, and while the second is
    /// tapped the first must show no ripple at any frame and take none of the taps, or the second
    /// would still be on after three.
    /// </summary>
    [Fact]
    public void A_clump_knocked_off_leaves_its_ripple_to_the_next_and_takes_no_tap_on_its_way_down()
    {
        PlayUntilStep("Mud");
        Seconds(0.5f);
        // Kept from before the first tap, because the clump falls once it is knocked off, and the
        // taps should go to where it hung.
        var at = Find("dirty-1").Position;
        for (var tap = 0; tap < 3; tap++)
        {
            Tap(at);
            Seconds(0.8f);
        }
        Assert.False(Shows("dirty-1"));
        Assert.True(RippleOf("dirty-2").Ripples > 0, "The ripple should go on to the next clump.");

        // Knocked off, the next clump's taps go to it even while the first falls past.
        var second = Find("dirty-2").Position;
        for (var tap = 0; tap < 3; tap++)
        {
            Tap(second);
            // The same 0.8 seconds as the wait above, taken one frame at a time so that a ripple
            // shown for a single frame is caught.
            for (var frame = 0; frame < 48; frame++)
            {
                Frames(1);
                Assert.False(RippleOf("dirty-1").IsShown, "A ripple shows where a clump was knocked off.");
            }
        }
        Assert.False(Shows("dirty-2"));
    }

    /// <summary>
    /// A tap takes a quarter of the full size off the clump: 1 becomes 0.75, then 0.5, and the
    /// third tap knocks it off from there. The loop covers the two taps that leave it on, and the
    /// third is made after it.
    /// </summary>
    [Fact]
    public void Each_tap_breaks_a_clump_a_step_smaller_under_its_steady_ripple_until_the_third_knocks_it_off()
    {
        PlayUntilStep("Mud");
        Seconds(0.5f);
        var lump = Find("dirty-1");
        var at = lump.Position;
        foreach (var left in new[] { 0.75f, 0.5f })
        {
            Tap(at);
            // "Tap again" is seen at every glance: the ripple never goes out while the clump shakes or after.
            for (var frame = 0; frame < 48; frame++)
            {
                Frames(1);
                Assert.True(RippleOf("dirty-1").IsShown, $"The clump's ripple is out {frame} frames after a tap.");
            }
            Assert.Equal(left, lump.Scale.X, 0.03f);
            // The pieces it broke off lie on the deck under the sheep for a moment, and then go.
            Seconds(0.4f);
            // Only the chunks in sight are counted, since hidden ones may bear the same name.
            // Three are expected after either tap.
            var pieces = Sight.Named("dirty-1 chunk").Where(Sight.IsShown).ToList();
            Assert.Equal(3, pieces.Count);
            Assert.All(pieces, piece => Assert.True(piece.Position.Y < Find("sheep").Position.Y, "A piece stays up."));
            // The chunks must be gone before the next round, or its count would find six and not
            // three.
            Seconds(1.5f);
            Assert.DoesNotContain(Sight.Named("dirty-1 chunk"), Sight.IsShown);
        }
        Tap(at);
        Seconds(0.8f);
        Assert.False(Shows("dirty-1"));
    }

    [Fact]
    public void The_sponge_lies_lit_on_its_mat_soon_after_the_last_clump_is_off_and_the_can_is_lit_in_its_turn_and_rains_wherever_held()
    {
        PlayUntilStep("Mud");
        Seconds(0.5f);
        foreach (var lump in new[] { "dirty-1", "dirty-2", "dirty-3", "dirty-4" })
        {
            var at = Find(lump).Position;
            for (var tap = 0; tap < 3; tap++)
            {
                Tap(at);
                Seconds(0.6f);
            }
        }
        // The sponge has 2.6 seconds from the last tap to light up, and the loop has already
        // waited 0.6 of them after that tap.
        Seconds(2.6f - 0.6f);
        Assert.Equal(StepState.Playing, StateOf("Soap"));
        Assert.True(Glows("sponge"), "The sponge is not lit as its turn comes.");

        // Plays the soaping through, so the can is checked when its own turn comes and not while
        // the sponge is still due.
        PlayUntilStep("Rinse");
        Seconds(1);
        Assert.True(Glows("can"), "The can is not lit as its turn comes.");
        // Held anywhere, over the grass too, it rains down onto the finger with its splash there: where it pours is
        // seen before it reaches the foam.
        var can = Find("can").Position;
        Press(can);
        MoveTo(can + new Vector2(0, 1), frames: 20);
        Seconds(0.5f);
        Assert.True(Find("rose").GetAllInChildren<Particles>().First().Count > 0, "The held can does not rain.");
        Assert.True(Shows("can-splash"), "No splash shows where the rain lands.");
        Release();
    }

    /// <summary>
    /// Holds the can over the sheep and measures the lowest drop in the air against the height of
    /// the finger, so a rain that runs on down past the foam fails.
    /// </summary>
    [Fact]
    public void The_cans_rain_falls_no_further_than_where_it_rinses()
    {
        PlayUntilStep("Rinse");
        Seconds(1);
        var over = Find("sheep").Position;
        Press(At("can"));
        MoveTo(over, frames: 12);
        Seconds(1);
        // More than ten live particles mark the emitter that is raining, which also means that Min
        // below has drops to look at. First throws if nothing rains.
        var rain = Find("can").GetAllInChildren<Particles>().First(emitter => emitter.Count > 10);
        // Measured before the release, while the can is still pouring.
        var lowest = Enumerable.Range(0, rain.Count).Min(index => rain.PositionOf(index).Y);
        Release();
        // Drops may reach 0.2 units below the finger: with the finger at height 1, a drop at 0.85
        // passes and one at 0.75 fails.
        Assert.True(lowest > over.Y - 0.2f, $"The rain falls to {lowest}, below where it rinses at {over.Y}.");
    }

    /// <summary>
    /// Holds the can over one splash of foam and leaves another alone. Both are shown to have foam
    /// at the start, so that foam missing at the first point later means it was rinsed, and foam
    /// left at the second means that the rain did not reach it.
    /// </summary>
    [Fact]
    public void The_can_rinses_where_its_rain_splashes_under_the_finger_with_its_body_above_and_nowhere_else()
    {
        PlayUntilStep("Rinse");
        Seconds(1);
        var foam = Find("foam").Require<ScratchSurface>();
        var (here, there) = (Find("dirty-1 splash").Position, Find("dirty-4 splash").Position);
        // A point counts as foamed while any remaining point of the surface lies within 0.25 units
        // of it.
        bool FoamNear(Vector2 point) => foam.RemainingPoints(0.1f).Any(left => left.DistanceTo(point) < 0.25f);
        Assert.True(FoamNear(here) && FoamNear(there));
        var from = At("can");
        Press(from);
        var sawSplash = false;
        // Twelve moves of one frame each, the last at 12 / 12 and so exactly on the target. A
        // single longer move would leave no chance to look for the splash between its frames.
        for (var step = 1; step <= 12; step++)
        {
            MoveTo(Vector2.Lerp(from, here, step / 12f), frames: 1);
            sawSplash |= Shows("can-splash");
        }
        // The splash may come a little after the can arrives, so it is looked for over 20 more
        // frames, and having been seen once is enough.
        for (var frame = 0; frame < 20; frame++)
        {
            Frames(1);
            sawSplash |= Shows("can-splash");
        }
        Assert.True(sawSplash, "No splash where the rain lands on the foam.");
        Assert.True(
            Picture.BoundsOf(Find("can")).Min.Y > here.Y,
            "The can hangs over the foam it rinses, not above it."
        );
        Seconds(1.5f);
        Assert.False(FoamNear(here), "The foam under the finger is not rinsed.");
        Assert.True(FoamNear(there), "Foam away from the finger is rinsed too.");
        Release();
    }

    /// <summary>
    /// Rubs the foam only until the bar looks full and lets go at that moment, which may be before
    /// all the foam is gone. The step must then finish by itself, or a player who trusts the bar
    /// would be left with a step that does not end.
    /// </summary>
    [Theory]
    [InlineData("Soap", "sponge")]
    [InlineData("Rinse", "can")]
    public void A_wash_let_go_with_its_bar_full_ends_its_step(string stepName, string tool)
    {
        PlayUntilStep(stepName);
        Seconds(1);
        var bar = Sight.Scene.GetAllInChildren<ProgressBar>().Single(bar => bar.Node.Name == "foam progress");
        var wool = Picture.BoundsOf(Find("foam"));
        Press(At(tool));
        MoveTo(wool.Min, frames: 10);
        // Row by row over the wool, until the bar looks full: the player lets go there.
        for (var y = wool.Min.Y; y <= wool.Max.Y && bar.Filled < LooksFull; y += 0.35f)
        {
            // Across the row and back again, so the next row starts from the left edge.
            foreach (var x in new[] { wool.Min.X, wool.Max.X, wool.Min.X })
            {
                // A frame covers a fifth of the way still left, so 20 frames leave 0.8 to the
                // power 20, about 1 percent of the distance: the finger slows towards the edge and
                // practically reaches it.
                for (var frame = 0; frame < 20 && bar.Filled < LooksFull; frame++)
                    MoveTo(Vector2.Lerp(Pointer.WorldPosition, new(x, y), 0.2f), frames: 1);
            }
        }
        // Tells a rub that did not fill the bar from a step that did not end, which the last check
        // is about.
        Assert.True(bar.Filled >= LooksFull, $"The wool was rubbed all over and the bar reads only {bar.Filled}.");
        Release();
        Seconds(1);
        Assert.NotEqual(StepState.Playing, StateOf(stepName));
    }

    /// <summary>A bar filled this far is seen as full.</summary>
    private const float LooksFull = 0.97f;

    [Fact]
    public void Once_chopped_the_garlic_board_shows_no_knife_place_and_no_hand()
    {
        PlayUntilStep("Garlic");
        Seconds(1);
        Drag(Find("knife").Position, At("garlic-board"));
        Seconds(0.5f);
        // Taps until the step leaves its playing state, and six times at most, so that garlic
        // which cannot be chopped fails the test and does not hang it.
        for (var tap = 0; tap < 6 && StateOf("Garlic") == StepState.Playing; tap++)
        {
            Tap(At("garlic-board"));
            Seconds(0.4f);
        }
        // Through the knife's way home and the beat before the oil, the board asks for no more knife work.
        for (var frame = 0; frame < 180; frame++)
        {
            Frames(1);
            Assert.False(Shows("garlic-place"), "The knife's place shows on the board once the garlic is chopped.");
        }
        Assert.NotEqual(StepState.Playing, StateOf("Garlic"));
    }

    /// <summary>
    /// Drops the knife 1.2 units above the middle of its target, outside the picture itself, and
    /// expects the step to accept it there and run to its end.
    /// </summary>
    [Theory]
    [InlineData("Sharpen", "knife", "whetstone")]
    [InlineData("Cut", "knife-sharp", "meat")]
    public void The_knife_let_go_a_little_above_its_stone_or_meat_is_taken_there(
        string stepName,
        string knife,
        string target
    )
    {
        PlayUntilStep(stepName);
        Seconds(1);
        var above = At(target) + new Vector2(0, 1.2f);
        Assert.False(Find(target).Sprite.Bounds.Contains(above), "The drop should lie outside the picture itself.");

        // The name "knife-sharp" marks a place on the mat, but after the sharpening the knife lies
        // by the stone. In the later step it is therefore picked up at its own position, wherever
        // that is.
        Drag(knife == "knife" ? At(knife) : Find("knife").Position, above);
        // Covers the knife's work as well as its landing, since the step leaves its playing state
        // only when the work is done.
        Seconds(4);

        Assert.NotEqual(StepState.Playing, StateOf(stepName));
    }

    /// <summary>
    /// Carries the knife to its place and never lets go. Sharpening and cutting run to their end
    /// under the held finger. The garlic waits for strokes or taps, so for that step the sign is
    /// the poised knife appearing and not the step ending.
    /// </summary>
    [Theory]
    [InlineData("Sharpen", "knife", "whetstone")]
    [InlineData("Cut", "knife-sharp", "meat")]
    [InlineData("Garlic", "knife-sharp", "garlic-board")]
    public void The_knife_held_over_its_place_is_laid_there_and_goes_to_work_in_the_same_press(
        string stepName,
        string knife,
        string target
    )
    {
        PlayUntilStep(stepName);
        Seconds(1);
        Press(knife == "knife" ? At(knife) : Find("knife").Position);
        MoveTo(At(target));
        // Never let go: the knife is laid there all the same, and its work follows while the finger is still down.
        if (stepName == "Garlic")
            Until(() => Shows("chop-knife"), seconds: 1);
        else
            Until(() => StateOf(stepName) != StepState.Playing, seconds: 4);
        // Without this check a press that broke off by itself would count as letting go, and the
        // test would pass for the wrong reason.
        Assert.True(Pointer.IsTouching, "The press ended.");
        Release();
        Seconds(0.5f);
        // Laying the knife is no chop, and neither is lifting the finger, so the count is still 0
        // and the knife stays poised for the taps to come.
        if (stepName == "Garlic")
        {
            Assert.Equal(0, The<StepCutGarlic>()._count);
            Assert.True(Shows("chop-knife"), "Let go, the knife laid on the garlic is taken back.");
        }
    }

    /// <summary>
    /// Checks the faint outline twice: a second into the step with nothing pressed yet, and 0.3
    /// seconds after the tool was brought there. An outline left on would ask for a move already
    /// made.
    /// </summary>
    [Theory]
    [InlineData("Sharpen", "knife", "whetstone", "whetstone-place")]
    [InlineData("Cut", "knife-sharp", "meat", "meat-place")]
    [InlineData("Garlic", "knife-sharp", "garlic-board", "garlic-place")]
    [InlineData("Sauce", "brush", "sauce-pot", "pot-place")]
    public void Where_the_tool_is_due_shows_faintly_before_the_first_press_and_goes_once_it_is_there(
        string stepName,
        string tool,
        string target,
        string place
    )
    {
        PlayUntilStep(stepName);
        Seconds(1);
        Assert.True(Shows(place), $"{place} should show while the {stepName} step waits for its tool.");

        Drag(tool == "knife-sharp" ? Find("knife").Position : At(tool), At(target));
        Seconds(0.3f);

        Assert.False(Shows(place), $"{place} should go once the tool is there.");
    }

    /// <summary>
    /// Compares the bounding boxes on all four sides, so an outline that sticks out past any edge
    /// of the meat fails.
    /// </summary>
    [Fact]
    public void The_knife_s_place_on_the_meat_lies_across_the_meat()
    {
        PlayUntilStep("Cut");
        Seconds(1);
        var (place, meat) = (Picture.BoundsOf(Find("meat-place")), Picture.BoundsOf(Find("meat")));
        Assert.True(
            place.Min.X >= meat.Min.X
                && place.Max.X <= meat.Max.X
                && place.Min.Y >= meat.Min.Y
                && place.Max.Y <= meat.Max.Y,
            $"The knife's outline {place} does not lie on the meat {meat}."
        );
    }

    [Fact]
    public void The_used_brush_comes_back_faded_to_its_place_on_the_mat()
    {
        PlayUntilStep("Sauce");
        var brush = Find("brush");
        // Place and size are noted before the brush is used, because the step moves it and may
        // change its scale.
        var (home, size) = (brush.Position, brush.Scale);
        PlayUntil(() => StateOf("Sauce") == StepState.Done);
        Seconds(1);
        Assert.True(brush.Active && brush.Position.DistanceTo(home) < 0.05f, "The used brush is not back on the mat.");
        Assert.Equal(size.X, brush.Scale.X, 0.02f);
        Assert.All(
            Kivora.Toolkit.Picture.Of(brush),
            picture => Assert.True(picture.Alpha < 0.5f, "The used brush is not faded.")
        );
    }

    /// <summary>
    /// The wait after each step begins lets the camera finish its zoom: the size is compared to
    /// within 0.01, which a camera still on its way would miss.
    /// </summary>
    [Fact]
    public void The_yard_is_washed_from_further_back_and_the_kitchen_is_seen_as_drawn()
    {
        PlayUntilStep("Soap");
        Seconds(1.5f);
        Assert.Equal(SheepLevel.CameraSize + SheepLevel.ZoomStep, Camera.Main.Size, 0.01f);
        PlayUntilStep("Sharpen");
        Seconds(1.5f);
        Assert.Equal(SheepLevel.CameraSize, Camera.Main.Size, 0.01f);
    }

    [Fact]
    public void The_clean_sheep_trots_off_toward_the_house_and_grazes_beyond_the_kitchen_window_in_every_kitchen_frame()
    {
        PlayUntilStep("ClearUp");
        var sheep = Find("sheep-group");
        // Noted while the sheep still stands in the yard, to compare with where it is once the
        // kitchen is on its way.
        var from = sheep.Position.X;
        PlayUntil(() => StateOf("Kitchen") == StepState.Playing);
        // The yard's own position is taken off, so that the yard sliding away is not mistaken for
        // the sheep walking.
        Assert.True(
            sheep.Position.X - Find("yard").Position.X > from,
            "The clean sheep does not go off toward the house."
        );
        PlayUntilStep("Sharpen");
        // The pane is measured once, while the sheep and the butterfly are measured anew in each
        // frame because they move.
        var (grazer, pane) = (Find("window-sheep"), Picture.BoundsOf(Find("window-view")));
        // 600 frames are ten seconds, time for the sheep and the butterfly to wander and show
        // whether their path crosses the edge of the pane.
        for (var frame = 0; frame < 600; frame++)
        {
            Frames(1);
            var seen = Picture.BoundsOf(grazer);
            Assert.True(Shows("window-sheep"), "No sheep is seen in the window.");
            Assert.True(
                pane.Contains(seen.Min) && pane.Contains(seen.Max),
                "The sheep in the window pokes out of its pane."
            );
            // Far off on the hill, small and high in the view, and not a face at the glass.
            Assert.True(seen.Width < pane.Width / 4, "The sheep in the window is not far off.");
            Assert.True(seen.Min.Y > pane.Center.Y, "The sheep in the window is not up on the hill.");
            var flutter = Picture.BoundsOf(Find("window-butterfly"));
            Assert.True(pane.Contains(flutter.Min) && pane.Contains(flutter.Max), "The butterfly leaves the view.");
        }
        // With the pane itself wholly on screen, whatever stays inside it is on screen too.
        Assert.True(Camera.Main.View.Contains(pane.Min) && Camera.Main.View.Contains(pane.Max));
    }

    /// <summary>
    /// Follows the slide frame by frame, since a gap between the two pictures could open for a
    /// moment in the middle and be closed again at the end.
    /// </summary>
    [Fact]
    public void The_kitchen_slides_in_over_the_yard_with_no_bare_wall_between_them()
    {
        PlayUntilStep("Kitchen");
        var (yardEnd, wall) = (Find("meadow-on"), Find("wall"));
        while (StateOf("Kitchen") == StepState.Playing)
        {
            Frames(1);
            var view = Camera.Main.View;
            var kitchenFrom = Picture.BoundsOf(wall).Min.X;
            var yardTo = Picture.BoundsOf(yardEnd).Max.X;
            // The yard must reach the kitchen's left edge, or the right edge of the view if the
            // kitchen is still beyond it. With the view ending at 5 and the kitchen starting at 7,
            // a yard that ends at 5 is enough; with the kitchen at 2, it need only reach 2.
            Assert.True(
                yardTo >= MathF.Min(view.Max.X, kitchenFrom),
                $"Bare wall shows between the yard, which ends at {yardTo}, and the kitchen, from {kitchenFrom}."
            );
            // The two may overlap, so the order of drawing decides what is seen there: the wall
            // has the higher sort key and covers the yard.
            Assert.True(
                wall.Sprite.SortKey.CompareTo(yardEnd.Sprite.SortKey) > 0,
                "The yard is drawn over the kitchen."
            );
        }
    }

    [Fact]
    public void A_tool_picked_out_of_turn_costs_a_heart_and_goes_back_at_once()
    {
        PlayUntilStep("Sharpen");
        Seconds(1.5f);
        // Read here and not taken to be the maximum, so the check measures only what this one
        // mistake costs.
        var hearts = Hearts;
        var salt = Find("salt");
        var home = salt.Position;
        Press(home);
        MoveTo(At("bowl-back"));
        Release();
        Seconds(0.5f);
        Assert.Equal(hearts - 1, Hearts);
        // Compared without a tolerance: half a second after the release the salt is exactly where
        // it was, not merely close to it.
        Assert.Equal(home, salt.Position);
        Assert.False(Shows("bowl-salt"));
        Assert.Equal(StepState.Playing, StateOf("Sharpen"));
    }

    /// <summary>
    /// The right tool on the wrong target is treated more gently than a tool out of its turn: the
    /// knife flies home, no heart is lost, and first the whetstone's light and then the hand point
    /// to the move that is due.
    /// </summary>
    [Fact]
    public void The_knife_let_go_on_the_meat_before_it_is_sharp_flies_home_the_whetstone_lights_and_the_hand_shows_it()
    {
        PlayUntilStep("Sharpen");
        Seconds(1.5f);
        var hearts = Hearts;
        var knife = Find("knife");
        var home = knife.Position;

        Drag(At("knife"), At("meat"));
        Frames(10);
        Assert.True(
            Kivora.Toolkit.Picture.Of(Find("whetstone")).Any(picture => picture.Node.Get<Glow>() is { IsActive: true }),
            "The whetstone does not light up when the knife is refused."
        );
        // The hand need not come at once, but must within 1.5 seconds. The half second after it
        // lets the knife finish its flight.
        Until(HandShows, seconds: 1.5f);
        Seconds(0.5f);
        Assert.True(knife.Position.DistanceTo(home) < 0.05f);
        Assert.Equal(hearts, Hearts);
        Assert.Equal(StepState.Playing, StateOf("Sharpen"));
    }

    [Fact]
    public void One_bar_counts_the_taps_of_every_clump_a_part_a_clump_and_stays_between_them()
    {
        PlayUntilStep("Mud");
        Seconds(0.5f);
        var lump = Find("dirty-2");
        // Gathered before any tap and with the inactive ones included, so that a bar which appears
        // only later is in the list already and a second one cannot go unnoticed.
        var bars = Sight.Scene.GetAllInChildren<ProgressBar>(includeInactive: true);
        Tap(lump.Position);
        Seconds(0.8f);
        var shown = bars.Where(bar => bar.IsShown).ToList();
        var bar = Assert.Single(shown);
        // Four parts, one for each clump, a third of one filled by each tap.
        Assert.Equal(3, bar.Notches);
        // Four clumps of three taps make twelve, so one tap fills 1/12, about 0.083. After three
        // taps the bar reads 3/12 = 0.25, exactly one of its four parts.
        Assert.Equal(1 / 12f, bar.Filled, 0.01f);
        // Over the sheep, clear of the wool and the mud that it measures.
        Assert.True(
            bar.Node.Position.Y > Kivora.Toolkit.Picture.BoundsOf(Find("sheep")).Max.Y,
            "The bar lies over the sheep's picture."
        );
        // Knocked loose, it stays clear of the sheep's face, which looks right.
        Assert.True(lump.Position.X <= Find("dirty-2").Position.X + 0.01f);
        Tap(lump.Position);
        Seconds(0.8f);
        Tap(lump.Position);
        Seconds(0.8f);
        // The clump is off, and the bar stays, a part full, for the next.
        Assert.False(Shows("dirty-2"));
        Assert.True(bar.IsShown, "The bar should stay shown between the clumps.");
        Assert.Equal(3 / 12f, bar.Filled, 0.01f);
        Assert.Single(bars, other => other.IsShown);
    }

    [Fact]
    public void The_chopped_garlic_goes_into_the_bowl_the_dip_is_served_by_the_plate_and_the_sheep_grazes_outside()
    {
        PlayUntilStep("Oil");
        Seconds(1);
        Assert.True(Shows("window-sheep"), "The washed sheep is not seen grazing outside.");
        var bowl = Kivora.Toolkit.Picture.BoundsOf(Find("bowl-back"));
        Assert.True(bowl.Contains(Find("garlic-minced").Position), "The chopped garlic is not in the bowl.");
        // The serving counts its work as completed while its state is still playing, because the
        // open door is left to shut. That moment is waited for here: all is plated and only the
        // handle remains.
        PlayUntil(() =>
            StateOf("Serve") == StepState.Playing && Find("Serve").Require<StepGrilled>().IsStepCompleted()
        );
        // The dip's flight to its dish is slow enough to be followed.
        Seconds(1.7f);
        Assert.True(Shows("dip-dish"));
        // Served beside the plate, clear of its rim.
        var (dish, plate) = (Kivora.Toolkit.Picture.BoundsOf(Find("dip-dish")), Find("plate").Sprite.Bounds);
        // Below the plate or to the right of it: either one is enough to keep the two boxes apart.
        Assert.True(dish.Max.Y < plate.Min.Y || dish.Min.X > plate.Max.X, "The dip lies on the plate's rim.");
        // The dip has moved to its dish, so it must not be seen in the bowl as well.
        Assert.False(Shows("bowl-dip"));
        Assert.True(Glows("grill-handle"), "The handle that is left to shut does not light.");
    }

    /// <summary>
    /// Follows one press from the kitchen sliding in to the end of the sharpening. The knife is
    /// first only held over the stone for a few frames, where it must stay at the finger; held a
    /// little longer it is laid down and works by itself, with the finger never lifted.
    /// </summary>
    [Fact]
    public void The_kitchen_starts_with_the_knife_lit_and_its_place_on_the_stone_shown_held_over_the_stone_it_lies_along_its_outline_and_is_sharpened_there_never_let_go()
    {
        PlayUntil(() => StateOf("Kitchen") == StepState.Playing);
        // From the moment the kitchen starts to slide in, the knife is unfaded and glowing, and its place on the stone
        // shows: no frame shows a kitchen with every tool faded or nothing lit, and the picture says it, not the hand.
        var (sawFaded, sawUnlit) = (false, false);
        // Watches every frame of the slide and only notes what it sees. The checks come after the
        // loop.
        while (StateOf("Sharpen") != StepState.Playing)
        {
            Frames(1);
            sawFaded |= Find("knife").Get<SpriteRenderer>()!.DrawnAlpha < 0.9f;
            sawUnlit |= !Glows("knife");
        }
        Seconds(0.3f);
        Assert.False(sawFaded, "The knife lies faded while the kitchen slides in.");
        Assert.False(sawUnlit, "The knife is not lit while the kitchen slides in.");
        Assert.False(HandShows(), "The hand shows the knife's move before the player has had time to look.");
        Assert.True(Shows("whetstone-place"), "The knife's place on the stone is not shown.");
        Seconds(1);
        var stone = At("whetstone");
        // Two names differ only in their first letter: "Sharpen" is the node of the step, and
        // "sharpen" is what becomes active when the knife is laid on the stone and drawn along it.
        var sharpen = Find("Sharpen").Require<StepKnifeSharpening>();
        bool BarShows() => Sight.Scene.GetAllInChildren<ProgressBar>().Any(bar => bar.IsShown);
        Press(At("knife"));
        MoveTo(stone, frames: 10);
        // Only 14 frames have passed since the press began to move, too few for the knife to be
        // taken by the stone.
        Frames(4);
        // Just over the stone, the knife stays at the finger and the outline on the stone lights, ready to take it.
        Assert.True(Find("knife").Get<SpriteRenderer>()!.DrawnAlpha > 0.9f, "The knife in the hand is not seen.");
        Assert.False(Shows("knife-laid"), "The knife is seen laid on the stone before it is held there.");
        Assert.True(Glows("whetstone-place"), "The place on the stone does not light.");
        Assert.False(HandShows(), "The hand shows over the knife in the player's hand.");
        // Measured from the tip node of the knife and not from its middle, since that is the part
        // which the finger leads.
        Assert.True(
            ToolLayout.TipOf(Find("knife")).Position.DistanceTo(stone) < 1,
            "The knife held over the stone has left the finger."
        );
        // Held there a moment, drawn to and fro or not, it is laid on the stone as if let go, and the press never ends.
        for (var stroke = 0; stroke < 2; stroke++)
            MoveTo(stone + new Vector2(stroke % 2 == 0 ? 0.3f : -0.3f, 0), frames: 6);
        Assert.True(Find("sharpen").Active, "The knife held over the stone is not laid there.");
        Assert.True(Pointer.IsTouching, "The press ended.");
        // The leftmost edge starts at the largest float, so that the first one measured replaces
        // it. The knife on the stone was just seen to be active, so there is something to measure.
        var (before, sawPart, leftmost) = (0f, false, float.MaxValue);
        // Four seconds at most, so a sharpening that stalls ends the loop and fails the state
        // check below.
        for (var frame = 0; frame < 240 && StateOf("Sharpen") == StepState.Playing; frame++)
        {
            Frames(1);
            Assert.True(sharpen.WorkDone >= before, "The bar should go on from where it was, never back.");
            before = sharpen.WorkDone;
            // A bar seen while the work is between a fifth and four fifths done proves that it
            // fills gradually and does not only appear empty or full.
            sawPart |= before is > 0.2f and < 0.8f && BarShows();
            if (Find("sharpen").Active)
                leftmost = MathF.Min(leftmost, Kivora.Toolkit.Picture.BoundsOf(Find("sharpen")).Min.X);
        }
        Assert.True(Pointer.IsTouching, "The press ended.");
        Release();
        Assert.True(sawPart, "No bar fills as the knife is sharpened.");
        Assert.NotEqual(StepState.Playing, StateOf("Sharpen"));
        Seconds(0.5f);
        Assert.False(Shows("knife-laid"));
        Assert.False(HandShows(), "The hand stays on the stone after the sharpening is done.");
        Assert.True(leftmost > Camera.Main.View.Min.X, "The knife drawn along the stone runs off the screen.");
    }

    /// <summary>
    /// A bar can be shown and still be off screen, so its position must lie in the camera's view
    /// too. The point where its node stands is what is tested, not its whole width.
    /// </summary>
    private static bool BarShowsInView() =>
        Sight
            .Scene.GetAllInChildren<ProgressBar>()
            .Any(bar => bar.IsShown && Camera.Main.View.Contains(bar.Node.Position));

    [Fact]
    public void Each_splash_sparkles_once_as_it_is_wholly_lathered_and_not_before()
    {
        PlayUntilStep("Soap");
        Seconds(0.5f);
        var sparkles = Find("foam").Require<LatherSparkles>();
        var lathered = new List<Node>();
        // Bound before any foam is rubbed on, so that a splash reported too early would be in the
        // list when it is checked to be empty.
        sparkles.OnLathered.Bind(lathered.Add);
        Seconds(1);
        Assert.Empty(lathered);
        // Lathers the whole surface at one stroke, which makes all four splashes complete together
        // and spares the test the rubbing.
        Find("foam").Require<ScratchSurface>().Finish();
        Seconds(1);
        Assert.Equal(4, lathered.Count);
        // Four reports from four different nodes: with the count above, no splash was reported
        // twice and none was left out.
        Assert.Equal(4, lathered.Distinct().Count());
    }

    [Fact]
    public void The_tray_shows_a_lit_place_for_each_piece_until_it_lands_there()
    {
        PlayUntilStep("SetOut");
        Seconds(0.5f);
        Assert.True(Shows("tray-spots"), "The tray shows no places for the pieces.");
        Assert.True(Glows("tray-spots"));
        PlayUntil(() => StateOf("SetOut") != StepState.Playing);
        Seconds(0.5f);
        Assert.False(Shows("tray-spots"));
    }

    /// <summary>
    /// The brush passes through the pot first to be loaded, and then strokes a piece without being
    /// let go. The bar is checked before the release, while the brushing is still going on.
    /// </summary>
    [Fact]
    public void The_sauce_brushed_on_shows_its_bar_on_screen()
    {
        PlayUntilStep("Sauce");
        Seconds(1);
        Press(At("brush"));
        MoveTo(At("sauce-pot"), frames: 15);
        var piece = At("sauce-1");
        for (var stroke = 0; stroke < 4; stroke++)
            MoveTo(piece + new Vector2(stroke % 2 == 0 ? 0.4f : -0.4f, 0), frames: 6);
        Assert.True(BarShowsInView(), "No bar shows on screen while the sauce is brushed on.");
        Release();
    }

    [Fact]
    public void The_grilling_shows_its_bar_on_screen()
    {
        PlayUntil(() => Shows("grill-glow"));
        Seconds(0.5f);
        Assert.True(BarShowsInView(), "No bar shows on screen while the pieces grill.");
    }

    /// <summary>
    /// A single press and a single release span three steps. After a step's work the knife must
    /// come back into the hand that is still down, or the next move of the finger would carry
    /// nothing.
    /// </summary>
    [Fact]
    public void One_press_carries_the_knife_from_the_stone_to_the_meat_to_the_garlic()
    {
        // The step can begin before the knife can be picked, and a press made too early would take
        // hold of nothing, so the knife's collider is waited for as well.
        PlayUntil(() =>
            StateOf("Sharpen") == StepState.Playing && Find("knife").Require<Brask.Draggable>()._collider2d.Enabled
        );
        Seconds(0.5f);
        Press(At("knife"));
        MoveTo(At("whetstone"));
        Until(() => StateOf("Cut") == StepState.Playing);
        // A short wait for the knife to return from its work to the finger before it is checked to
        // be dragged.
        Seconds(0.3f);
        var knife = Find("knife").Require<Brask.Draggable>();
        Assert.True(knife.IsDragging, "The sharp knife is not in the hand that still holds it.");
        MoveTo(At("meat"));
        Until(() => StateOf("Garlic") == StepState.Playing);
        Seconds(0.3f);
        Assert.True(knife.IsDragging, "The knife that cut the meat is not in the hand that still holds it.");
        MoveTo(At("garlic-board"));
        Seconds(0.5f);
        Release();
        Assert.True(Find("chop-knife").Active, "The knife carried on to the garlic is not poised over it.");
        for (var frame = 0; frame < 120; frame++)
        {
            Frames(1);
            Assert.False(HandShows(), $"A hand shows by itself {frame} frames after the carried knife is laid.");
        }
    }

    /// <summary>
    /// Chops with up and down strokes of the press that brought the knife. The downward half makes
    /// the chop: at the top of the first stroke the count is still 0, and back on the board it is
    /// 1.
    /// </summary>
    [Fact]
    public void The_press_that_lays_the_knife_on_the_garlic_chops_it_by_strokes_and_the_knife_follows_them()
    {
        var (step, board) = KnifeLaidOnTheGarlicByAPressStillDown();
        var chopper = Find("chop-knife");
        Assert.True(chopper.Active, "The knife held over the garlic is not laid there.");
        // A wobble of the finger smaller than a stroke chops nothing.
        MoveTo(board + new Vector2(0, 0.1f), frames: 4);
        MoveTo(board, frames: 4);
        Seconds(0.3f);
        Assert.Equal(0, step._count);
        // Up, and the poised knife rises with the finger; down onto the garlic, and it chops, never let go.
        var lift = 1.0f;
        for (var stroke = 0; stroke < step._garlics.Count; stroke++)
        {
            // Noted again for each stroke, when the knife has come to rest after the chop before,
            // so the rise is measured from where it really starts.
            var rest = chopper.Position.Y;
            MoveTo(board + new Vector2(0, lift), frames: 6);
            Assert.True(
                chopper.Position.Y > rest + 0.1f,
                $"The knife does not rise with the finger at stroke {stroke}."
            );
            Assert.Equal(stroke, step._count);
            MoveTo(board, frames: 6);
            Seconds(0.3f);
            Assert.Equal(stroke + 1, step._count);
        }
        ReleaseAndSeeTheGarlicMinced();
    }

    [Fact]
    public void The_press_that_lays_the_knife_on_the_garlic_saws_it_to_and_fro_as_the_meat_was_cut_with_no_ring_meanwhile()
    {
        var (step, board) = KnifeLaidOnTheGarlicByAPressStillDown();
        Assert.False(RippleOf("garlic-board").IsShown, "The ring asks for taps while the finger is still down.");
        // Across the garlic and back, as a saw: each stroke out and back chops once.
        for (var stroke = 0; stroke < step._garlics.Count; stroke++)
        {
            // The way out chops nothing and the way back completes the stroke, so the count goes
            // up by one for the pair and not by two.
            MoveTo(board + new Vector2(1.0f, 0), frames: 6);
            Assert.Equal(stroke, step._count);
            MoveTo(board, frames: 6);
            Seconds(0.3f);
            Assert.Equal(stroke + 1, step._count);
        }
        ReleaseAndSeeTheGarlicMinced();
    }

    /// <summary>The knife carried from the mat onto the garlic and laid there, the press that carried it still down.</summary>
    private (StepCutGarlic Step, Vector2 Board) KnifeLaidOnTheGarlicByAPressStillDown()
    {
        PlayUntilStep("Garlic");
        Seconds(1);
        var step = The<StepCutGarlic>();
        var board = At("garlic-board");
        Press(Find("knife").Position);
        // Twenty frames of travel and the half second after it give the held knife time to be laid
        // on the board without being let go.
        MoveTo(board, frames: 20);
        Seconds(0.5f);
        // Checked here for the tests that build on this: if the press were not taken over for
        // strokes, their counts would fail with a far less telling message.
        Assert.True(step.IsStroking, "The press that laid the knife does not stroke it on.");
        return (step, board);
    }

    /// <summary>
    /// Both kinds of stroke end here. The two seconds cover what follows the last chop, the minced
    /// garlic going to the bowl and the knife going home, before the step leaves its playing state.
    /// </summary>
    private void ReleaseAndSeeTheGarlicMinced()
    {
        Release();
        Seconds(2);
        Assert.NotEqual(StepState.Playing, StateOf("Garlic"));
    }

    [Fact]
    public void The_sharp_knife_carried_on_and_let_go_short_of_the_meat_lies_flat_by_the_stone()
    {
        PlayUntil(() =>
            StateOf("Sharpen") == StepState.Playing && Find("knife").Require<Brask.Draggable>()._collider2d.Enabled
        );
        Seconds(0.5f);
        Press(At("knife"));
        MoveTo(At("whetstone"));
        Until(() => StateOf("Cut") == StepState.Playing);
        Seconds(0.3f);
        // Off the stone but short of the meat, so that the release happens over neither of them.
        MoveTo(At("whetstone") + new Vector2(1.5f, 0.5f), frames: 10);
        Release();
        Seconds(1);
        var (lies, stone) = (Picture.BoundsOf(Find("knife")), Picture.BoundsOf(Find("whetstone")));
        // More than twice as wide as high means that the knife lies flat and is not left at the
        // angle it was carried at; its lower edge must be above the stone's upper edge.
        Assert.True(
            lies.Width > 2 * lies.Height && lies.Min.Y > stone.Max.Y,
            $"The knife {lies} does not lie by the stone."
        );
        // The knife must also be usable from where it was dropped: picked up there and brought to
        // the meat, it takes the level on to the garlic.
        Drag(Find("knife").Position, At("meat"));
        Until(() => StateOf("Garlic") == StepState.Playing);
    }

    [Fact]
    public void The_knife_let_go_after_its_work_lies_where_it_worked_and_is_picked_up_there()
    {
        PlayUntilStep("Cut");
        Seconds(1);
        var knife = Find("knife");
        // More than one unit from its place on the mat: after the sharpening the knife stays near
        // its work.
        Assert.True(knife.Position.DistanceTo(At("knife-sharp")) > 1, "The sharp knife flew back to the mat.");
        // It lies flat on the counter by the stone, over nothing else.
        var (lies, stone) = (Picture.BoundsOf(knife), Picture.BoundsOf(Find("whetstone")));
        Assert.True(lies.Width > 2 * lies.Height, $"The sharp knife let go by the stone does not lie flat: {lies}.");
        Assert.True(lies.Min.Y > stone.Max.Y, $"The sharp knife {lies} lies over the stone {stone}.");
        Assert.True(lies.Max.Y < Picture.BoundsOf(Find("board")).Min.Y, "The sharp knife lies over the meat's board.");
        Drag(knife.Position, At("meat"));
        Until(() => StateOf("Garlic") == StepState.Playing);
        Assert.Equal(StepState.Playing, StateOf("Garlic"));
    }

    /// <summary>
    /// Looks in at three later steps, in case one of them brings the uncut picture back when it
    /// sets up its own scene.
    /// </summary>
    [Theory]
    [InlineData("Garlic")]
    [InlineData("Stir")]
    [InlineData("Grill")]
    public void Once_cut_the_meat_never_shows_whole_again(string stepName)
    {
        PlayUntilStep(stepName);
        Seconds(1);
        Assert.False(Shows("meat"), $"The whole meat shows again at {stepName}.");
    }

    /// <summary>
    /// True when at least one picture under the node has an active glow. The pattern is also false
    /// for a picture with no Glow at all, so plain pictures need no check of their own.
    /// </summary>
    private static bool Glows(string name) =>
        Kivora.Toolkit.Picture.Of(Find(name)).Any(picture => picture.Node.Get<Glow>() is { IsActive: true });

    [Fact]
    public void The_dry_brush_carried_lights_the_sauce_pot()
    {
        PlayUntil(() =>
            StateOf("Sauce") == StepState.Playing && Find("brush").Require<Brask.Draggable>()._collider2d.Enabled
        );
        Release();
        Seconds(0.5f);
        Press(At("brush"));
        // Lifts the brush 1.5 units from its place, so the pot must light because the brush is
        // carried and not because it has arrived.
        MoveTo(At("brush") + new Vector2(0, 1.5f), 10);
        Assert.True(Glows("sauce-pot"), "The pot does not light while the dry brush is carried.");
        Release();
    }

    [Fact]
    public void The_brush_dipped_while_held_shows_its_sauce_whole_and_lights_the_pieces_to_glaze()
    {
        PlayUntil(() =>
            StateOf("Sauce") == StepState.Playing && Find("brush").Require<Brask.Draggable>()._collider2d.Enabled
        );
        Release();
        Seconds(0.5f);
        Press(At("brush"));
        MoveTo(At("sauce-pot"), 10);
        Seconds(0.3f);
        Assert.True(Shows("brush-sauce"), "The brush held in the pot is not loaded.");
        Assert.All(Find("brush").GetAllInChildren<SpriteRenderer>(), picture => Assert.Equal(1, picture.Alpha, 0.01f));
        Assert.True(Glows("piece-1"), "The pieces to glaze do not light once the brush is loaded.");
        Release();
    }

    /// <summary>
    /// Waits two seconds without a tap to show that the ripple does the asking, then makes one tap
    /// and measures how far the blade comes down.
    /// </summary>
    [Fact]
    public void The_knife_on_the_garlic_shows_tap_by_the_ripple_alone_and_comes_down_plainly_at_each_tap()
    {
        PlayUntilStep("Garlic");
        Seconds(1);
        Drag(Find("knife").Position, At("garlic-board"));
        for (var frame = 0; frame < 120; frame++)
        {
            Frames(1);
            Assert.False(HandShows(), $"A hand shows by itself {frame} frames after the knife lands on the garlic.");
        }
        Assert.True(RippleOf("garlic-board").IsShown, "The garlic does not ripple for its taps.");
        // Each tap brings the blade down onto the garlic by a stroke that is seen at this distance.
        var knife = Find("chop-knife");
        var raised = knife.Position.Y;
        Tap(At("garlic-board"));
        var lowest = raised;
        // The lowest point within eight frames is what counts, because the blade may be on its way
        // up again by the last one. From a height of 2.0 it must pass below 1.2.
        for (var frame = 0; frame < 8; frame++)
        {
            Frames(1);
            lowest = Math.Min(lowest, knife.Position.Y);
        }
        Assert.True(raised - lowest > 0.8f, $"The chop comes down only {raised - lowest:0.00}.");
    }

    /// <summary>
    /// Resuming must not finish the move of a piece by itself. The drag at the end shows that the
    /// piece still goes onto the tray in the normal way after the pause.
    /// </summary>
    [Fact]
    public void A_pause_sets_no_piece_on_the_tray()
    {
        PlayUntilStep("SetOut");
        Seconds(0.5f);
        PauseAndResume();
        Seconds(0.5f);
        Assert.False(Shows("tray-1"));
        Assert.True(Shows("piece-1"));
        Drag(Find("piece-1").Position, At("tray"));
        Seconds(0.3f);
        Assert.True(Shows("tray-1"));
    }

    /// <summary>
    /// A quick tap and a long hold must both give the full stir. With the three frames before it,
    /// the shorter press lasts about 0.13 seconds, far less than the stirring that follows it.
    /// </summary>
    [Theory]
    [InlineData(0.08f)]
    [InlineData(1.5f)]
    public void The_first_press_of_the_mixer_button_tapped_or_held_whisks_the_dip_and_no_hand_comes(float held)
    {
        PlayUntilStep("Stir");
        Seconds(0.5f);
        // The lit button and its empty ring say "press": no hand shows by itself as the stir comes due.
        Assert.False(HandShows(), "A hand shows the press the moment the stir is due.");
        var light = Find("mixer-button").Require<Glow>();
        // Equal low and high strengths mean that the light stays steady and does not pulse.
        Assert.Equal(light.Strength.Low, light.Strength.High);
        var ring = Sight.Scene.GetAllInChildren<HoldRing>(includeInactive: true).Single();
        Assert.True(ring.IsShown && ring.Filled <= 0, "The empty ring does not show before the first press.");
        // Noted before the press, since the push shows only as a scale at least one percent
        // smaller than this.
        var up = Find("mixer-button").Scale.X;
        Press(At("mixer-button"));
        Frames(3);
        Assert.True(Find("mixer-button").Scale.X < up * 0.99f, "The pressed button is not pushed in.");
        Seconds(held);
        Release();
        Frames(1);
        // One frame after the release the stirring already counts as complete, although the dip
        // takes longer to change colour on the screen.
        Assert.Equal(1, The<StepStirring>()._stirringAnim.Progress, 0.001f);
        // The whisk whirls on by itself while the dip turns pink, and no hand comes back to ask again.
        for (var frame = 0; frame < 60; frame++)
        {
            Frames(1);
            Assert.False(HandShows(), "The hand comes back after the press that whisked the dip.");
        }
        Seconds(1);
        Assert.Equal(1, Find("bowl-dip").Sprite.Alpha, 0.01f);
        Assert.NotEqual(StepState.Playing, StateOf("Stir"));
    }

    /// <summary>
    /// The door opens while the press is still down, and only the release puts the tray in. No
    /// heart is lost, so bringing the tray to a shut oven is not counted as a mistake.
    /// </summary>
    [Fact]
    public void The_full_tray_carried_onto_the_shut_oven_opens_it_and_let_go_there_goes_in()
    {
        PlayUntil(() => StateOf("Grill") == StepState.Playing);
        Seconds(0.5f);
        Assert.True(Shows("door-closed"));
        var hearts = Hearts;
        Press(At("tray"));
        MoveTo(At("grill-body"));
        Frames(2);
        Assert.True(Shows("door-open"), "The shut oven does not open for the tray carried onto it.");
        Release();
        Seconds(0.5f);
        Assert.True(Shows("grill-tray"), "The tray let go over the opened oven is not in it.");
        // The tray in the oven and the one on the counter are separate nodes, so one must go as
        // the other appears or two trays would be seen.
        Assert.False(Find("tray").Active, "The tray let go in the oven is still on the counter.");
        Assert.Equal(hearts, Hearts);
    }

    [Fact]
    public void A_grill_opened_while_it_hands_over_still_gives_up_its_pieces()
    {
        // The door opens again as the grilling ends, while the step is still handing over to the serving.
        PlayUntil(() => Shows("door-closed") && Find("grill-tray").Active && StateOf("Grill") == StepState.Playing);
        Seconds(0.5f);
        Tap(At("grill-power"));
        // The handle can be tapped only once its collider is on, which is waited for so that the
        // tap comes as early as it can be taken.
        Until(() => Find("grill-handle").Get<Collider>()!.Enabled);
        Tap(At("grill-handle"));
        Frames(2);
        Assert.True(Shows("door-open"));
        Until(() => StateOf("Serve") == StepState.Playing);
        Seconds(0.3f);
        // Taking a piece out proves that the door opened early has not left the serving stuck.
        Drag(Find("grilled-1").Position, At("plate"));
        Seconds(0.3f);
        Assert.True(Shows("plate-1"));
    }

    [Fact]
    public void The_plate_glows_while_a_grilled_piece_can_be_taken_and_then_only_the_open_door_calls_to_be_shut()
    {
        PlayUntil(() => StateOf("Serve") == StepState.Playing && Shows("door-open"));
        // The door can be open a little before the pieces can be taken, so the first piece's
        // collider is waited for before the plate's glow is checked.
        Until(() => Find("grilled-1").Require<Brask.Draggable>()._collider2d.Enabled);
        Frames(2);
        Assert.True(Glows("plate"), "The plate does not show where the grilled pieces go.");
        Assert.False(RippleOf("grill-handle").IsShown, "The handle rings to be shut before the dish is served.");
        foreach (var k in (int[])[1, 2, 3])
        {
            Drag(Find($"grilled-{k}").Position, At("plate"));
            // No wait after the third piece: the frames counted below start at the moment it is
            // plated.
            if (k < 3)
                Seconds(0.3f);
        }
        // From the moment the last piece is plated: the door swings towards shut, and the handle hops, lit and ringed.
        var (handle, door) = (Find("grill-handle"), Find("door-open"));
        var (rest, doorRest) = (handle.Scale, door.Scale);
        var (hopped, lit, swung, ringed) = (false, false, false, false);
        // The first 20 frames, a third of a second, are only for the ring and the light to come
        // on. From then on the ring must stay on in every frame.
        for (var frame = 0; frame < 20; frame++)
        {
            Frames(1);
            ringed |= RippleOf("grill-handle").IsShown;
            lit |= Glows("grill-handle");
        }
        Assert.True(ringed && lit, "The handle does not call at once once the dish is served.");
        var swings = 0;
        for (var frame = 0; frame < 150; frame++)
        {
            Frames(1);
            hopped |= handle.Scale.DistanceTo(rest) > 0.02f;
            // The door counts as swung while its height is more than 0.05 below its rest.
            var out_ = door.Scale.Y < doorRest.Y - 0.05f;
            // Counts only the change from rest to swung, so a swing that lasts many frames counts
            // once. With a rest of 1, the heights 1, 0.9, 0.85, 1, 0.9 make two swings.
            if (out_ && !swung)
                swings++;
            swung = out_;
            Assert.False(Glows("plate"), "The plate still glows once every piece is on it.");
            Assert.True(RippleOf("grill-handle").IsShown, $"The handle's ring goes out {frame} frames in.");
        }
        Assert.True(hopped, "The handle to shut the door on the served dish does not hop.");
        Assert.True(swings >= 2, $"The open door swung towards shut {swings} times in two and a half seconds.");
        Assert.Equal(StepState.Playing, StateOf("Serve"));
        Tap(At("grill-handle"));
        Seconds(0.5f);
        Assert.False(RippleOf("grill-handle").IsShown, "The handle still rings once the door is shut.");
    }

    /// <summary>
    /// Tries the handle twice. With two pieces still in the grill the tap leaves the door open;
    /// with all three on the plate it shuts the door, and only then does the serving end.
    /// </summary>
    [Fact]
    public void The_door_shuts_only_on_an_empty_grill_and_that_ends_the_serving()
    {
        PlayUntil(() => StateOf("Serve") == StepState.Playing && Shows("door-open"));
        Seconds(0.3f);
        Drag(Find("grilled-1").Position, At("plate"));
        Seconds(0.3f);
        Tap(At("grill-handle"));
        Seconds(0.5f);
        Assert.True(Shows("door-open"));
        foreach (var k in (int[])[2, 3])
        {
            Drag(Find($"grilled-{k}").Position, At("plate"));
            Seconds(0.3f);
        }
        // Plating the last piece does not end the step by itself: the door is still to be shut.
        Assert.Equal(StepState.Playing, StateOf("Serve"));
        Tap(At("grill-handle"));
        Seconds(0.5f);
        Assert.True(Shows("door-closed"));
        Assert.NotEqual(StepState.Playing, StateOf("Serve"));
    }

    [Fact]
    public void The_knife_laid_on_the_garlic_chops_nothing_until_tapped_and_the_garlic_hops_for_its_taps_at_once()
    {
        PlayUntilStep("Garlic");
        Seconds(1);
        Drag(Find("knife").Position, At("garlic-board"));
        Frames(2);
        var step = The<StepCutGarlic>();
        Assert.Equal(0, step._count);
        // Waiting for the taps, the garlic on the board leaves its place at once in a hop.
        var shown = Find("garlic");
        var rest = shown.Position;
        var hopped = false;
        // The hop must begin within 15 frames, a quarter of a second, and the loop stops as soon
        // as the garlic is more than 0.03 units from its rest.
        for (var frame = 0; frame < 15 && !hopped; frame++)
        {
            Frames(1);
            hopped = shown.Position.DistanceTo(rest) > 0.03f;
        }
        Assert.True(hopped, "The garlic waiting for taps does not hop at once.");
        // A further second with no touch, to show that the hopping garlic does not start the
        // chopping by itself.
        Seconds(1);
        Assert.Equal(0, step._count);
        // One chop a tap, one picture a chop.
        for (var tap = 0; tap < step._garlics.Count; tap++)
        {
            Tap(At("garlic-board"));
            // Keeps the taps apart, so that each is a chop of its own and the count can be checked
            // after it.
            Seconds(0.4f);
            Assert.Equal(tap + 1, step._count);
        }
        // Done once the minced garlic has hopped into the bowl, and the knife is back in its place on the mat.
        Seconds(2);
        Assert.NotEqual(StepState.Playing, StateOf("Garlic"));
        Assert.True(Find("knife").Position.DistanceTo(At("knife-sharp")) < 0.05f, "The knife is not back on the mat.");
    }
}
