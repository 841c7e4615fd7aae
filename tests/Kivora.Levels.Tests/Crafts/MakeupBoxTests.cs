/*
 * Plays the makeup box level step by step: sorting broken pieces with tweezers, sweeping, pulling
 * plates out, soaping, gluing, pouring, pressing and fitting the plates back. Tests wait for a
 * step to be playing and for its tool's collider to be enabled, since a press made sooner would
 * find nothing to take. They then release the finger and drive the tool themselves. Much of what
 * is checked concerns where a tool acts: at its tip, and after a short rest, not wherever it
 * passes. The rest covers hints, such as glows, arrows, rings and bars, and whether things stay in
 * view.
 */
using Kivora.Veltor;
using Kivora.Veltor.Level2;

namespace Kivora.Levels.Tests;

public sealed class MakeupBoxTests() : LevelTest(MakeupBoxLayout.Entry)
{
    [Fact]
    public void A_piece_goes_only_into_the_cup_of_its_colour_and_a_held_piece_takes_no_other()
    {
        var grab = The<Step1CheckGrab>();
        PlayUntil(() => grab.IsHolding);
        var held = grab.HoldingFrag!;
        var right = Colour(held.Type);
        // A piece of another colour that is still live, so the tweezers could take it if their
        // hands were free.
        var other = The<Step1>()._fragList.First(frag => frag.Type != held.Type && frag.Node.IsLive);
        // Read while a piece is held, so the count still includes it; it drops by one when the
        // piece goes into its cup.
        var left = The<Step1>().FragmentsLeft;

        // Put down on their piece, the tweezers are taken up again with it.
        Release();
        Seconds(0.5f);
        Press(The<Tweezer>().Node.Position);
        Seconds(0.3f);
        MoveTo(other.Node.Position);
        // Visits the two cups that do not match, leaving out the right one so that the held piece
        // cannot be dropped before the checks.
        foreach (var wrong in new[] { "red", "pink", "white" }.Where(colour => colour != right))
            MoveTo(At($"cup-{wrong}-zone"));
        Assert.Equal(held, grab.HoldingFrag);
        Assert.True(other.Node.IsLive);
        Assert.Equal(left, The<Step1>().FragmentsLeft);

        MoveTo(At($"cup-{right}-zone"));
        Release();
        Assert.False(grab.IsHolding);
        Assert.False(held.Node.Active);
        Assert.Equal(left - 1, The<Step1>().FragmentsLeft);
    }

    [Fact]
    public void The_tweezers_close_on_the_piece_they_are_put_on_not_one_they_cross_on_the_way()
    {
        var (tweezers, grab) = (The<Tweezer>(), The<Step1CheckGrab>());
        PlayUntil(() => StateOf("Open") == StepState.Playing && tweezers._collider2d.Enabled);
        Release();
        Seconds(1);
        var frags = The<Step1>()._fragList;
        // Two different pieces from the same list: the first is only crossed, the second is where
        // the tweezers are let go.
        var (crossed, aimed) = (frags[10].Node, frags[0].Node);

        // Swept across one piece on the way to another, and let go on the second: the second is taken.
        Press(tweezers.Node.Position);
        Seconds(0.3f);
        // Four frames per move keeps the tip from resting on the crossed piece long enough to
        // close on it.
        MoveTo(crossed.Position, frames: 4);
        MoveTo(aimed.Position, frames: 4);
        Assert.False(grab.IsHolding);
        Release();
        Assert.Equal(aimed, grab.HoldingFrag?.Node);
        // A taken piece is parented to the grabber, so a different parent shows that the crossed
        // one was left where it lay.
        Assert.True(crossed.Active && crossed.Parent != grab.Node);
    }

    [Fact]
    public void The_soap_bottle_pours_into_the_plate_it_is_held_over_not_one_it_passes_on_the_way()
    {
        var bottle = (DraggableSoapBottle)Find("soap-3").Require<DragToPosition>();
        PlayUntil(() => StateOf("Soap plates") == StepState.Playing && bottle._collider2d.Enabled);
        Release();
        Seconds(1);
        Press(bottle.Node.Position);
        Seconds(0.3f);
        MoveTo(At("plate-ring-extra"), frames: 4);
        MoveTo(At("plate-ring-left"), frames: 4);
        // On arrival neither plate has been soaped: passing over and merely reaching a ring both
        // do nothing yet.
        Assert.True(Find("plate-ring-extra").Active && Find("plate-ring-left").Active);
        // Waits just past the resting time, read from the code itself so the test follows if that
        // time is changed.
        Seconds(TipRest<Node>.Linger + 0.2f);
        Release();
        Seconds(0.5f);
        Assert.True(Find("plate-ring-extra").Active, "The plate passed on the way should wait for its soap.");
        Assert.False(Find("plate-ring-left").Active, "The plate the bottle was held over should be soaped.");
    }

    [Fact]
    public void A_plate_tapped_where_it_must_be_pulled_out_brings_the_hand_soon()
    {
        PlayUntil(() => StateOf("Pull") == StepState.Playing && Find("plate-left").Require<Collider>().Enabled);
        Release();
        Seconds(1);
        // A second of idling must not bring the hand, so that its appearance after the tap can be
        // put down to the tap.
        Assert.False(HandShows());
        Tap(Find("plate-left").Position);
        Seconds(1);
        Assert.True(HandShows(), "A tap on a plate that is to be dragged should bring the hand.");
    }

    [Fact]
    public void The_shut_box_shows_its_dirt_throughout_and_each_plate_in_the_box_shows_its_pull_and_its_place_on_the_mat()
    {
        // The box is as dirty shut at first as when it is shut again for its wash: it is one box.
        Frames(3);
        Assert.True(Shows("cover-grime"));
        PlayUntil(() => Shows("cover-open"));
        // Two frames let the grime be hidden after the open cover is first shown.
        Frames(2);
        Assert.False(Shows("cover-grime"), "The dirt of the cover hangs over the open box.");
        PlayUntil(() => StateOf("Pull") == StepState.Playing && Find("plate-left").Require<Collider>().Enabled);
        Release();
        Frames(2);
        Assert.True(Shows("pull-arrow-left") && Shows("pull-arrow-right") && Shows("pull-arrow-extra"));
        // Where each plate will lie on the mat shows before it is pulled, and the plate lands there.
        Assert.True(Shows("mat-place-left") && Shows("mat-place-right") && Shows("mat-place-extra"));
        var start = Find("plate-left").Position;
        Press(start);
        // A pull of 1.8 straight down is enough to take the plate out; after the release it
        // travels by itself to its marked place.
        MoveTo(start + new Vector2(0, -1.8f), 20);
        Release();
        Seconds(1.2f);
        Assert.False(Shows("pull-arrow-left"));
        Assert.False(Shows("mat-place-left"), "The plate lies on its place on the mat.");
        Assert.True(Find("plate-left").Position.DistanceTo(Find("mat-place-left").Position) < 0.05f);
        // Hints go plate by plate: the left one's are gone while the right one's place still
        // shows.
        Assert.True(Shows("mat-place-right"));

        PlayUntil(() => StateOf("Soap cover") == StepState.Playing);
        Frames(2);
        Assert.True(Shows("cover-grime"));
    }

    [Fact]
    public void A_plate_pressed_before_the_box_is_glued_shakes_its_head_and_lights_the_glue_tube()
    {
        PlayUntil(() =>
            StateOf("Glue") == StepState.Playing && Find("glue-tube").Require<MakeupBrush>()._collider2d.Enabled
        );
        Release();
        Seconds(0.5f);
        Assert.True(Shows("glue-place"), "Where the glue goes should show while it is due.");
        Tap(Find("plate-left").Position);
        Seconds(0.2f);
        // Looks through the pictures under the tube because the glow sits on a picture's own node;
        // one active glow is enough.
        Assert.True(
            Kivora.Toolkit.Picture.Of(Find("glue-tube")).Any(picture => picture.Node.Get<Glow>() is { IsActive: true }),
            "The glue tube does not light up."
        );
        // The wrong press gives a hint and nothing else; the step neither ends nor fails.
        Assert.Equal(StepState.Playing, StateOf("Glue"));
    }

    [Fact]
    public void A_press_where_the_tweezers_lay_before_lights_them_where_they_rest_now()
    {
        var (tweezers, grab) = (The<Tweezer>(), The<Step1CheckGrab>());
        PlayUntil(() => grab.IsHolding);
        // Sorting one piece moves the tweezers' resting place from the tray to the cup, which the
        // rest of the test relies on.
        MoveTo(At($"cup-{Colour(grab.HoldingFrag!.Type)}-zone"));
        Release();
        Seconds(0.5f);
        // Guards the setup: if the tweezers still lay near their old place, the tap below would
        // hit them directly and prove nothing.
        Assert.True(tweezers.Node.Position.DistanceTo(At("tweezers-show")) > 1, "The tweezers should rest by the cup.");

        Tap(At("tweezers-show"));
        Seconds(0.2f);
        Assert.True(
            Kivora.Toolkit.Picture.Of(tweezers.Node).Any(picture => picture.Node.Get<Glow>() is { IsActive: true }),
            "The tweezers do not light up where they rest."
        );
        // The tap is on an empty spot, so it may light the tweezers but must not pick them up.
        Assert.False(tweezers.IsDragging);
    }

    [Fact]
    public void The_tweezers_resting_a_moment_on_a_piece_close_on_it_while_still_held()
    {
        var (tweezers, grab) = (The<Tweezer>(), The<Step1CheckGrab>());
        PlayUntil(() => StateOf("Open") == StepState.Playing && tweezers._collider2d.Enabled);
        Release();
        Seconds(1);
        var piece = The<Step1>()._fragList[0].Node;
        Press(tweezers.Node.Position);
        Seconds(0.3f);
        MoveTo(piece.Position, frames: 10);
        // Past the resting time with the finger still down, so it is the rest and not a release
        // that closes the tweezers.
        Seconds(TipRest<Frag>.Linger + 0.1f);
        Assert.Equal(piece, grab.HoldingFrag?.Node);
        Release();
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.6f)]
    public void The_tweezers_are_taken_by_a_press_on_their_arms_not_only_their_grip(float fromTip)
    {
        var tweezers = The<Tweezer>();
        PlayUntil(() => StateOf("Open") == StepState.Playing && tweezers._collider2d.Enabled);
        Release();
        Seconds(1);
        // Not held before the press, so the held state seen afterwards comes from this press.
        Assert.False(((ITool)tweezers).IsHeld);

        Press(Vector2.Lerp(tweezers.Tip.Position, At("tweezers"), fromTip));
        Frames(5);
        Assert.True(((ITool)tweezers).IsHeld);
        Release();
    }

    /// <summary>
    /// Turns a piece's colour into the word used in node names, so a red piece gives "red" and
    /// leads to "cup-red-zone". The invariant form keeps the result the same under every system
    /// language.
    /// </summary>
    private static string Colour(ItemColorType type) => type.ToString().ToLowerInvariant();

    [Fact]
    public void A_cup_put_down_while_another_pours_pours_itself_and_the_step_waits_for_all_three()
    {
        PlayUntil(() =>
            StateOf("Pour") == StepState.Playing && Find("mix-pink").Require<DragToPosition>()._collider2d.Enabled
        );
        Release();
        Seconds(0.5f);
        var step = The<Step15>();

        Drag(At("mix-red"), At("plate-left"));
        // Ten frames in, the first cup is still pouring, so the next drag overlaps with it.
        Frames(10);
        Assert.True(Find("pouring-left").Active);
        Drag(At("mix-white"), At("plate-extra"));
        Seconds(3);

        // Both overlapping pours are counted, and the step goes on because the third plate is
        // still empty.
        Assert.Equal(2, step.Poured);
        Assert.Equal(StepState.Playing, step.StepState);
        // The mess fades in with its own pour: full on the two plates poured into, absent on the
        // one not yet served.
        Assert.Equal(1, Find("mess-left").Sprite.Alpha, 0.01f);
        Assert.Equal(1, Find("mess-extra").Sprite.Alpha, 0.01f);
        Assert.Equal(0, Find("mess-right").Sprite.Alpha, 0.01f);

        Drag(At("mix-pink"), At("plate-right"));
        Seconds(3);
        Assert.Equal(3, step.Poured);
        Assert.NotEqual(StepState.Playing, step.StepState);
    }

    [Fact]
    public void A_rub_whose_goal_is_met_ends_though_the_tool_was_let_go_before_the_goal_was_seen()
    {
        PlayUntil(() => StateOf("Sweep") == StepState.Playing);
        Release();
        // Waits for the brush without letting the scripted play sweep, so the crumbs are still
        // there to be filled by hand.
        Until(() => The<Step2>()._brush._collider2d.Enabled);
        foreach (var colour in (string[])["red", "pink", "white"])
            Find($"crumbs-{colour}").Require<ScratchSurface>().Fill();
        Press(At("duster"));
        Release();
        Seconds(2);

        Assert.NotEqual(StepState.Playing, StateOf("Sweep"));
    }

    [Fact]
    public void The_third_plate_fitted_wins_once()
    {
        PlayToWin();
        // Four more seconds give a repeated win or a late count time to show; the number of plates
        // must still be 3.
        Seconds(4);

        Assert.True(Sight.IsWon);
        Assert.Equal(3, The<Step18>().PlatesDone);
    }

    [Fact]
    public void Pulled_out_plates_lie_on_the_mat_in_view_until_they_come_up_to_be_washed()
    {
        PlayUntil(() => StateOf("Pull") == StepState.Done);
        Seconds(1);
        var plates = new[] { "left", "right", "extra" }.Select(side => Find($"plate-{side}")).ToArray();
        // Reads the camera's view at every call, so the same check holds after the view has moved.
        // A plate passes when both corners of its picture are in view and its top edge is below
        // the view's middle.
        void AssertOnMat()
        {
            var view = Camera.Main.View;
            foreach (var plate in plates)
            {
                var picture = Kivora.Toolkit.Picture.BoundsOf(plate);
                Assert.True(view.Contains(picture.Min) && view.Contains(picture.Max), $"{plate.Name} is out of view.");
                Assert.True(picture.Max.Y < view.Center.Y, $"{plate.Name} lies up by the box.");
            }
        }
        AssertOnMat();

        // The view moves down as the cover is shut: the plates stay on the mat.
        var mat = plates.Select(plate => plate.Position - Camera.Main.Position).ToArray();
        PlayUntil(() => StateOf("Soap cover") == StepState.Playing);
        Seconds(1);
        AssertOnMat();
        // Pairs each plate with its own earlier offset and allows 0.05 of drift.
        Assert.All(
            plates.Zip(mat),
            pair => Assert.True((pair.First.Position - Camera.Main.Position).DistanceTo(pair.Second) < 0.05f)
        );

        PlayUntil(() => StateOf("Soap plates") == StepState.Playing);
        Seconds(1);
        // By the soaping the plates have come up and are at full scale again.
        Assert.All(plates, plate => Assert.Equal(1, plate.Scale.X, 0.01f));
    }

    [Fact]
    public void The_swab_let_go_at_the_edge_glides_back_into_view()
    {
        var swab = Find("swab").Require<MakeupBrush>();
        PlayUntil(() => StateOf("Dab") == StepState.Playing && swab._collider2d.Enabled);
        Release();
        Seconds(1);
        var view = Camera.Main.View;
        Press(Kivora.Toolkit.Picture.PressPoint(swab.Node));
        // Only 0.1 inside the right edge, so the swab's picture would stick out of view if it
        // stayed where it was let go.
        MoveTo(new(view.Max.X - 0.1f, view.Center.Y - 2));
        Release();
        // Waits a little longer than the glide's own duration before measuring.
        Seconds(Brush.IntoViewTime + 0.2f);

        var picture = Kivora.Toolkit.Picture.BoundsOf(swab.Node);
        Assert.True(view.Contains(picture.Max) && view.Contains(picture.Min), $"{picture} is cut by {view}.");
    }

    [Theory, InlineData("Sweep"), InlineData("Dab")]
    public void The_bars_of_what_lies_in_the_pans_show_over_the_box_not_across_the_pans(string step)
    {
        PlayUntil(() =>
            StateOf(step) == StepState.Playing && Sight.Scene.GetAllInChildren<ProgressBar>().Any(bar => bar.IsShown)
        );
        var box = Kivora.Toolkit.Picture.BoundsOf(Find("box-base"));
        var bar = Sight.Scene.GetAllInChildren<ProgressBar>().First(bar => bar.IsShown);
        Assert.True(
            bar.Node.Position.Y > box.Max.Y - 0.3f,
            $"The bar at {bar.Node.Position} lies across the box {box}."
        );
    }

    [Fact]
    public void The_plates_are_soaped_in_any_order_and_the_ring_the_carried_bottle_is_over_lights()
    {
        var bottle = Find("soap-3").Require<DraggableSoapBottle>();
        PlayUntil(() => StateOf("Soap plates") == StepState.Playing && bottle._collider2d.Enabled);
        Release();
        Seconds(1);
        // A ring without a glow counts as unlit, as the null from the lookup compares unequal to
        // true.
        bool Lit(string side) => Find($"plate-ring-{side}").Get<Glow>()?.IsActive == true;

        Drag(bottle.Node.Position, At("plate-ring-left"));
        // The ring vanishing shows the plate is soaped, and the enabled collider shows the bottle
        // can be taken again. Both are needed before the next press.
        PlayUntil(() => bottle._collider2d.Enabled && !Shows("plate-ring-left"));
        Seconds(0.5f);

        Press(bottle.Node.Position);
        // Held 0.6 below the ring's centre, the bottle must already light it, so that the player
        // sees the target before reaching it.
        MoveTo(At("plate-ring-right") + new Vector2(0, -0.6f), 20);
        Assert.True(Lit("right"), "The ring beside the one soaped, under the bottle, should light.");
        Assert.False(Lit("extra"));
        MoveTo(At("plate-ring-right"), 5);
        Release();
        PlayUntil(() => bottle._collider2d.Enabled);
        Assert.False(Shows("plate-ring-right"));
        // Left then right makes two soaped plates, with the extra one skipped and still waiting.
        Assert.Equal(2, The<Step11>().Soaped);
    }

    [Fact]
    public void The_puff_presses_the_pan_under_its_head_and_leaves_the_pan_beside_it()
    {
        PlayUntil(() => StateOf("Press") == StepState.Playing && The<Step16>()._brush._collider2d.Enabled);
        Release();
        Seconds(1);
        var puff = The<Step16>()._brush;
        var grip = Kivora.Toolkit.Picture.PressPoint(puff.Node);
        Press(grip);
        Seconds(0.2f);
        // The offset from finger to tip, measured after the puff has had 0.2 seconds to settle in
        // the hand. Taking it away from a target gives the finger's place: with a tip 1 above the
        // finger, the finger goes 1 below the target.
        var reach = puff.Tip.Position - grip;
        var left = Find("chalk-left").Require<ScratchSurface>();
        var right = Find("chalk-right").Require<ScratchSurface>();
        var pan = Kivora.Toolkit.Picture.BoundsOf(left.Node).Center;
        var (leftBefore, rightBefore) = (left.DoneShare, right.DoneShare);
        // Twenty-one points on a circle of radius 0.2, 0.6 radians apart. The last is at 12
        // radians, nearly two turns, so the head rubs the middle of the pan without nearing its
        // neighbour.
        for (var step = 0; step <= 20; step++)
        {
            MoveTo(pan + new Vector2(MathF.Cos(step * 0.6f), MathF.Sin(step * 0.6f)) * 0.2f - reach, frames: 3);
        }

        Assert.True(
            left.DoneShare > leftBefore,
            $"The pan under the head took nothing: {left.DoneShare}, tip {puff.Tip.Position}, pan {pan}."
        );
        // Compared exactly: the slightest press on the neighbouring pan fails the test.
        Assert.Equal(rightBefore, right.DoneShare);
    }

    [Fact]
    public void The_glue_tube_glues_under_its_nozzle()
    {
        PlayUntil(() => StateOf("Glue") == StepState.Playing && The<Step17>()._brush._collider2d.Enabled);
        Release();
        Seconds(1);
        var tube = The<Step17>()._brush;
        var grip = Kivora.Toolkit.Picture.PressPoint(tube.Node);
        Press(grip);
        Seconds(0.2f);
        // Finger-to-nozzle offset, subtracted from each point below so that the nozzle and not the
        // finger circles over the glued floor.
        var reach = tube.Tip.Position - grip;
        var glue = Find("glue").Require<ScratchSurface>();
        var floor = Kivora.Toolkit.Picture.BoundsOf(glue.Node).Center;
        var before = glue.DoneShare;
        for (var step = 0; step <= 20; step++)
            MoveTo(floor + new Vector2(MathF.Cos(step * 0.6f), MathF.Sin(step * 0.6f)) * 0.2f - reach, frames: 3);

        // Measured against the share before the rub, so glue already laid by the scripted play
        // does not count.
        Assert.True(glue.DoneShare > before, $"The floor under the nozzle took nothing: {glue.DoneShare}.");
    }
}
