/*
 * Tests the helpers that lay out a level's things and give them behaviour: progress bars, hold
 * rings and tap ripples, boxes, zones, tool tips and tilts, brushes, sounds, tweens and the scene
 * veil. A test builds its nodes in the callback it gives to BeginWith or Begin, then plays input
 * or lets frames pass and looks at the result. The bars, rings and ripples read their progress and
 * due state through delegates over local variables, so a test sets a variable and steps a frame to
 * drive them.
 */
using Brask;

namespace Kivora.Toolkit.Tests;

public sealed class LayoutTests : ToolkitTest
{
    [Fact]
    public void A_group_tool_rubs_only_once_set_up_and_then_finishes_its_surface()
    {
        // The tool can be dragged from the start, but its rubbing waits for Setup, so the first
        // pass over the dirt must leave DoneShare at zero.
        var rubs = BeginWith(root =>
            Disc(root, "tool", Home).AddTool(new Draggable()).RubsOnceSetUp(Disc(root, "dirt", Work).AddDirt())
        );
        var dirt = Find<ScratchSurface>("dirt");
        Press(Home);
        Rub(Work);
        Release();
        Assert.Equal(0, dirt.DoneShare);
        // Gives the released tool time to be back at Home, where the second press has to find it.
        Seconds(1);

        Game.Invoke(rubs.Setup);
        Press(Home);
        Rub(Work);
        Release();
        Assert.Equal(1, dirt.DoneShare);
    }

    [Fact]
    public void A_progress_bar_shows_only_while_the_work_goes_on_and_stays_full_a_moment()
    {
        var done = 0f;
        var bar = BeginWith(root => root.ShowProgress(Work, () => done));
        Frames(2);
        Assert.False(bar.IsShown);

        done = 0.4f;
        Frames(1);
        Assert.True(bar.IsShown);
        Assert.Equal(0.4f, bar.Filled);
        AssertAt(Work, bar.Node);

        // Full at one go: still seen full before it goes.
        done = 1.5f;
        // Work past its end is capped, so 1.5 reads as a fill of 1.
        Frames(1);
        Assert.True(bar.IsShown);
        Assert.Equal(1, bar.Filled);
        // Half of FullTime after filling, the bar must still show; the whole FullTime that follows
        // brings it to one and a half, past its end.
        Seconds(ProgressBar.FullTime / 2);
        Assert.True(bar.IsShown);
        Seconds(ProgressBar.FullTime);
        Assert.False(bar.IsShown);
    }

    [Fact]
    public void A_bar_over_things_shows_while_the_work_is_part_done_lies_over_them_and_goes_with_them()
    {
        var done = 0f;
        var (bar, pan) = BeginWith(root =>
        {
            var pan = Disc(root, "pan", Work);
            return (root.ShowProgressOver(() => done, pan, Disc(root, "other pan", Aside)), pan);
        });
        Frames(2);
        Assert.False(bar.IsShown);

        // Part done, with no finger on anything: still seen, over the highest of the things.
        done = 0.4f;
        Seconds(3);
        Assert.True(bar.IsShown);
        Assert.True(bar.Node.Position.Y > Work.Y);

        var before = bar.Node.Position;
        // The pan moves after the bar was made, so the bar passes only if it takes its place from
        // the pan again in later frames.
        Game.Invoke(() => pan.Position += new Vector2(0.5f, 0.5f));
        Frames(2);
        Assert.True(bar.Node.Position.Y > before.Y, "The bar should go with what it lies over.");
    }

    [Fact]
    public void A_bar_for_a_count_of_actions_is_marked_off_into_its_parts_which_show_and_go_with_it()
    {
        var done = 0f;
        var bar = BeginWith(root =>
        {
            var place = root.AddChild("taps");
            place.Position = Work;
            return place.Add(new ProgressBar(() => done) { Segments = 3 });
        });
        Frames(2);
        // Three parts need two marks between them.
        Assert.Equal(2, bar.Notches);
        int Shown() => bar.Node.GetAll<Polyline>().Count(line => line.Enabled);
        Assert.Equal(0, Shown());

        // One tap of three: the first part is filled and the two marks part the rest.
        done = 1 / 3f;
        Frames(1);
        Assert.True(bar.IsShown);
        // Two of the enabled lines are the marks, and the other two draw the bar itself.
        Assert.Equal(4, Shown());
        // A mark is told from the bar's other lines by being upright: two points with the same X.
        // Marks at one third and two thirds of the length lie, measured from the middle, at minus
        // and plus a sixth of it.
        var marks = bar
            .Node.GetAll<Polyline>()
            .Where(line => line.Points.Count == 2 && line.Points[0].X == line.Points[1].X);
        Assert.Equal(
            [-ProgressBar.Length / 6, ProgressBar.Length / 6],
            marks.Select(mark => mark.Points[0].X).Order(),
            new Near()
        );

        // Back at zero the marks have to go out together with the bar's own lines, so the count
        // falls from four to none.
        done = 0;
        Frames(1);
        Assert.Equal(0, Shown());
    }

    /// <summary>
    /// Lets positions worked out by different float divisions count as equal when they are less
    /// than 0.0001 apart.
    /// </summary>
    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Equal values must share a hash, and two near values could fall on either side of any
        /// rounding, so one constant serves for all of them.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    [Fact]
    public void A_hold_ring_shows_empty_while_its_button_is_due_fills_with_the_work_and_goes_once_full()
    {
        var (done, due) = (0f, false);
        // The ring asks two things separately: how far the hold has come, and whether its button
        // is wanted now. The test changes them one at a time to tell their effects apart.
        var ring = BeginWith(root => Disc(root, "button", Work).AddHoldRing(() => done, () => due, 1));
        Frames(2);
        Assert.False(ring.IsShown);

        // Due before any press: the empty track says the button fills.
        due = true;
        Frames(1);
        Assert.True(ring.IsShown);
        Assert.Equal(0, ring.Filled);
        AssertAt(Work, ring.Node);
        Assert.True(ring.IsHeadShown);

        // Round a button only held, the ring has no head to read as "turn".
        Game.Invoke(() => ring.ShowsHead = false);
        // The head is switched off by itself; the ring has to stay shown without it.
        Frames(1);
        Assert.True(ring.IsShown);
        Assert.False(ring.IsHeadShown);

        done = 0.5f;
        Frames(1);
        Assert.Equal(0.5f, ring.Filled);
        Assert.True(ring.IsShown);

        // A press let go too soon is heard: the miss.
        Game.Invoke(ring.AnswerShortPress);
        Assert.Equal(1, Voices(ESound.Miss));

        // Let go part way: the ring stays at how far it got and beats until the hold goes on.
        Seconds(HoldRing.PauseTime + HoldRing.BeatEvery * 2);
        Assert.True(ring.IsShown);
        Assert.Equal(0.5f, ring.Filled);
        var beats = ring.Beats;
        Assert.True(beats >= 2, $"beat {beats} times");
        // Progress starts the pause anew, so after only half of PauseTime the count of beats must
        // not have grown.
        done = 0.6f;
        Frames(1);
        Seconds(HoldRing.PauseTime * 0.5f);
        Assert.Equal(beats, ring.Beats);

        // Full: seen full a moment, though no longer due, and then gone.
        (done, due) = (1, false);
        Frames(1);
        Assert.True(ring.IsShown);
        // FullTime is how long a full ring stays; the extra 0.1 s steps over its end.
        Seconds(ProgressBar.FullTime + 0.1f);
        Assert.False(ring.IsShown);
    }

    [Fact]
    public void A_hold_ring_runs_a_faint_fill_round_what_is_left_while_nothing_fills_it_and_at_once_after_a_tap()
    {
        var done = 0f;
        var ring = BeginWith(root => Disc(root, "button", Work).AddHoldRing(() => done, () => true, 1));

        // Before any press it shows what a hold does: round it goes, full a moment, then gone until the next run.
        Seconds(HoldRing.PauseTime + HoldRing.GhostRun * 0.5f);
        Assert.InRange(ring.Ghost, 0.3f, 0.95f);
        // The other half of the run and a little more bring it into the moment where it rests at
        // 1. After GhostFull it goes, and a Ghost below zero means that none is shown.
        Seconds(HoldRing.GhostRun * 0.5f + 0.05f);
        Assert.Equal(1, ring.Ghost, 0.01f);
        Seconds(HoldRing.GhostFull + 0.2f);
        Assert.True(ring.Ghost < 0, "The faint fill should rest between its runs.");

        // A tap in that rest: the run starts at once.
        Game.Invoke(ring.AnswerShortPress);
        // No PauseTime is added here: half a run is enough only if the tap started the faint fill
        // without the wait.
        Seconds(HoldRing.GhostRun * 0.5f);
        Assert.InRange(ring.Ghost, 0.3f, 0.95f);

        // While the hold fills the ring, only the fill shows; stopped part way, the run goes round what is left.
        for (var i = 1; i <= 10; i++)
        {
            // Progress in each frame, up to 0.3 in all, keeps the pause from ever running out, so
            // no faint fill may appear.
            done = i * 0.03f;
            Frames(1);
            Assert.True(ring.Ghost < 0, "The faint fill should give way while the ring fills.");
        }
        Seconds(HoldRing.PauseTime + HoldRing.GhostRun * 0.5f);
        // The ring stopped at 0.3, so the run goes from there to 1. Halfway at an even pace is 0.3
        // + 0.35 = 0.65, which is why the lower bound is higher than in the first run.
        Assert.InRange(ring.Ghost, 0.5f, 0.99f);
    }

    [Fact]
    public void A_tap_ripple_spreads_again_and_again_from_its_thing_only_while_due_and_at_once_for_a_rub()
    {
        var due = false;
        // Set inside the callback below and kept out here, so that the test can move the node
        // later.
        var thing = default(Node)!;
        var ripple = BeginWith(root =>
        {
            thing = Disc(root, "clump", Work);
            return thing.AddTapRipple(() => due, 0.6f);
        });
        Seconds(TapRipple.Every * 2);
        Assert.False(ripple.IsShown);
        Assert.Equal(0, ripple.Ripples);

        // Due before any press: it ripples, fades out, and ripples again, following its thing.
        due = true;
        Frames(1);
        Assert.True(ripple.IsShown);
        // One spread is over and the next is not yet due, so the ripple must be out in this gap.
        Seconds(TapRipple.SpreadTime + 0.05f);
        Assert.False(ripple.IsShown);
        // The ripple was made while its thing was at Work; it has to be found at the new place
        // after the move.
        Game.Invoke(() => thing.Position = Work + new Vector2(1, 0));
        Seconds(TapRipple.Every * 2);
        Assert.InRange(ripple.Ripples, 2, 3);
        AssertAt(Work + new Vector2(1, 0), ripple.Node);

        // A rub where a tap is wanted: the miss, and a ripple at once.
        Seconds(TapRipple.SpreadTime);
        // The count is taken right before the rub and compared one frame later, so the rise by one
        // is put down to the rub and not to the passing of an interval.
        var before = ripple.Ripples;
        Game.Invoke(ripple.AnswerRub);
        Frames(1);
        Assert.Equal(1, Voices(ESound.Miss));
        Assert.Equal(before + 1, ripple.Ripples);
        Assert.True(ripple.IsShown);

        due = false;
        Frames(1);
        Assert.False(ripple.IsShown);
    }

    [Fact]
    public void A_ripple_that_rests_shown_is_seen_in_every_frame_while_due_and_goes_out_when_it_is_not()
    {
        var due = true;
        var ripple = BeginWith(root => Disc(root, "clump", Work).AddTapRipple(() => due, 0.6f, restsShown: true));
        // Runs for two intervals at 60 frames a second and looks at each frame, since a gap
        // between two ripples would slip past a check made only at the end.
        for (var frame = 0; frame < (int)(TapRipple.Every * 60 * 2); frame++)
        {
            Frames(1);
            Assert.True(ripple.IsShown, $"The ripple went out at frame {frame}.");
        }
        Assert.InRange(ripple.Ripples, 2, 3);
        due = false;
        Frames(1);
        Assert.False(ripple.IsShown);
    }

    /// <summary>
    /// The far corner is (1, 2), so these near corners are wrong in X alone, in Y alone and in
    /// both.
    /// </summary>
    [Theory]
    [InlineData(2, -1)]
    [InlineData(-1, 3)]
    [InlineData(2, 3)]
    public void A_box_with_its_corners_the_wrong_way_round_fails_at_once_naming_them(float minX, float minY)
    {
        // The box is checked as it is set up, so the exception leaves through BeginWith while the
        // level is being built. Its message must hold the names of both corner nodes.
        var failure = Assert.Throws<ArgumentException>(() =>
            BeginWith(root =>
                root.AddChild("pot", Vector2.Zero)
                    .KeepWithin(root.AddChild("least", new(minX, minY)), root.AddChild("most", new(1, 2)))
            )
        );
        Assert.Contains("least", failure.Message);
        Assert.Contains("most", failure.Message);
    }

    [Fact]
    public void A_box_keeps_its_node_between_its_corners_and_may_be_a_single_point()
    {
        var (pot, cup) = (default(Node)!, default(Node)!);
        BeginWith(root =>
        {
            pot = root.AddChild("pot", new(5, -5));
            cup = root.AddChild("cup", new(-3, 4));
            var spot = root.AddChild("spot", new(0.5f, 0.5f));
            // One node serves as both corners, so the box has no size and the cup can only lie on
            // that point.
            cup.KeepWithin(spot, spot);
            return pot.KeepWithin(root.AddChild("least", new(-1, -1)), root.AddChild("most", new(1, 2)));
        });
        Frames(1);
        // Each axis is held by itself: the pot at (5, -5) comes to (1, -1), as X is cut to the
        // upper bound and Y raised to the lower.
        Assert.Equal([new Vector2(1, -1), new Vector2(0.5f, 0.5f)], [pot.Position, cup.Position]);
    }

    [Fact]
    public void A_tiny_thing_is_easy_to_tap_and_answers_once()
    {
        var taps = 0;
        var stage = BeginWith(root =>
        {
            var stage = root.AddStage("shelf");
            stage["pin"].OnTap(() => taps++);
            return stage;
        });
        // This far to the side of the pin's middle a tap still counts as one on the pin. The
        // second tap at the same spot must not raise the count, since the pin answers once.
        var near = stage["pin"].Position + new Vector2(0.38f, 0);
        Tap(near);
        Tap(near);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_zone_lies_where_its_marker_is_drawn_and_belongs_to_one_tool()
    {
        var stage = BeginWith(root => root.AddStage("shelf"));
        var zone = stage.Zone("slot");
        // Asking for the same marker twice must give the one zone, or a tool could be tied to a
        // different zone than the one others ask about.
        Assert.Same(zone, stage.Zone("slot"));
        // The two points are 0.2 apart at one height, so the zone's right edge has to lie between
        // x 1.9 and 2.1.
        Assert.Equal([true, false], [zone.Contains(new(1.9f, 1.1f)), zone.Contains(new(2.1f, 1.1f))]);

        Disc(stage.Root, "first", Home).AddTool(new Draggable()).Detects(zone);
        // This tool has a tag of its own, so the zone, already given to the first tool, cannot
        // answer to it as well; Detects throws instead of taking the zone over.
        var second = Disc(stage.Root, "second", Home).AddTool(new Draggable { _canDetectWithTag = "own" });
        Assert.Throws<InvalidOperationException>(() => second.Detects(zone));
    }

    [Fact]
    public void A_working_end_rides_with_its_tool_wherever_the_tool_or_its_group_was_moved_before_it_was_marked()
    {
        var (stage, tray, tool, loose) = BeginWith(root =>
        {
            var stage = root.AddStage("shelf");
            var tray = root.AddChild("tray", stage["brush"].Position);
            // Only the brush goes under the tray; the tip's marker stays where the sheet has it
            // and does not follow when the tray is moved and shrunk.
            stage["brush"].SetParent(tray);
            // The tray waits below the view, and smaller, until the level starts; its tool is marked meanwhile.
            tray.Position += new Vector2(0, -6);
            tray.SetScale(0.5f);
            // The end therefore has to be worked out from where the sheet has the brush and its
            // tip, not from the distance between them now, which the shift by 6 and the half scale
            // have changed.
            var tool = stage["brush"].AddTool(new Draggable()).WithTip(stage["brush-tip"]);
            // A node that is not of the tool's sheet gives its present place.
            var loose = Disc(root, "loose", Home)
                .AddTool(new Draggable())
                .WithTip(root.AddChild("mark", Home + Vector2.UnitX));
            return (stage, tray, tool, loose);
        });
        // With the tray back at its place and full size, the tip must coincide with the marker
        // that never moved.
        tray.Position += new Vector2(0, 6);
        tray.SetScale(1);
        Frames();
        AssertAt(stage["brush-tip"].Position, tool.Tip);
        AssertAt(Home + Vector2.UnitX, loose.Tip);
        // A second end would leave the tool working at one and aimed by the other.
        Assert.Throws<InvalidOperationException>(() => tool.WithTip(stage["brush-tip"]));
        Assert.Throws<InvalidOperationException>(() => loose.TipAtFinger(stage["brush-tip"]));
    }

    [Fact]
    public void A_working_end_reports_its_contacts_to_its_tool()
    {
        List<string> heard = [];
        var tool = BeginWith(root =>
        {
            Disc(root, "zone", Work).AddHitArea();
            return Disc(root, "tool", Home)
                .AddTool(new Draggable())
                .WithTip(root.AddChild("end", Home + new Vector2(0, 1.5f)), radius: 0.2f, atFinger: false)
                .OnTipContact(
                    other => heard.Add($"in {other.Node.Name}"),
                    other => heard.Add($"out {other.Node.Name}")
                );
        });
        Press(Home);
        // The end sits 1.5 above the tool, so the tool goes to 1.5 below the zone to bring the
        // end, and not its own middle, to the zone's centre. The way back to Home takes the end
        // out again.
        MoveTo(Work - new Vector2(0, 1.5f), 20);
        Frames(3);
        MoveTo(Home, 20);
        Frames(3);
        Release();
        Assert.Equal(["in zone", "out zone"], heard);
        // A tool without an end has nothing that could touch, so asking for its contacts throws.
        Assert.Throws<InvalidOperationException>(() =>
            Disc(tool.Node, "bare", Home).AddTool(new Draggable()).OnTipContact(_ => { })
        );
    }

    [Fact]
    public void A_step_is_made_on_its_own_node_and_can_require_what_lies_there()
    {
        var level = Begin<GameLevel>(level =>
        {
            level.AddStep("First", new Step());
            // This form of AddStep hands over the step's node before the step exists, so a
            // collider can be put on it and given to the required member in the initializer.
            level.AddStep("Press", node => new ZoneStep { _zone = node.Add(new CircleCollider { Radius = 1 }) });
        });
        // The list keeps the order in which steps were added, so index 1 is Press.
        var step = Assert.IsType<ZoneStep>(level.stepList[1]);
        Assert.Equal(("Press", step.Node), (step.Node.Name, step._zone.Node));
    }

    [Fact]
    public void A_held_tool_is_lifted_tilted_and_leaves_its_shadow_until_it_is_let_go()
    {
        var tool = BeginWith(root =>
        {
            var shadow = Disc(root, "shadow", Home);
            return Disc(root, "tool", Home).AddTool(new Draggable()).WithShadow(shadow).TiltedWhileHeld(30);
        });
        Press(Home);
        MoveTo(Work, 20);
        Assert.Equal((SortingLayer.Foreground, 30, 0), Pose());
        // The tool is let go from code while the finger is still down; layer, angle and shadow
        // must all come back without a release.
        tool.SetInteractable(false);
        tool.ReturnToStartPosition();
        Seconds(0.3f);
        // Reads the drawn state in one go: layer, angle rounded to whole degrees, and the shadow's
        // alpha, which is 0 while the tool is held and 1 at rest.
        Assert.Equal((SortingLayer.Default, 0, 1), Pose());

        (SortingLayer, float, float) Pose() =>
            (tool.Node.Sprite.SortingLayer, MathF.Round(tool.Node.LocalAngle), Find<SpriteRenderer>("shadow").Alpha);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_tilted_tool_rubs_with_its_tip(bool centred)
    {
        var tool = BeginWith(root =>
        {
            var tool = Disc(root, "tool", Home)
                .AddTool(new Draggable { _center = centred })
                .WithTip(root.AddChild("bristles", Home + Vector2.UnitY), atFinger: false)
                .TiltedWhileHeld(90);
            tool.Rubs(Disc(root, "dirt", Work).AddDirt());
            return tool;
        });
        // Taken 0.4 off its middle, so a centred grip and one kept where it was taken give
        // different tool positions; the tip must reach the same point in both cases.
        Press(Home + new Vector2(0.4f, 0));
        MoveTo(OtherHome, 20);
        // The tilt of 90 degrees swings the tip round the tool, and still it has to lie where the
        // surface rubs, at the pointer plus BrushOffset.
        AssertAt(Pointer.WorldPosition + Find<ScratchSurface>("dirt").BrushOffset, tool.Tip);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_tool_that_works_at_the_finger_brings_its_tilted_tip_just_above_it_and_keeps_its_own_grip(bool plain)
    {
        var tool = BeginWith(root =>
        {
            var node = Disc(root, "tool", Home);
            // The two families share only ITool here, while the tip and tilt calls are made on the
            // concrete types, hence the casts in each branch.
            ITool family = plain
                ? node.AddTool(new LevelUtilities.Draggable { _isActive = true })
                : node.AddTool(new Draggable());
            var end = root.AddChild("end", Home + new Vector2(0, 1.5f));
            return plain
                ? ((LevelUtilities.Draggable)family).WithTip(end).TiltedWhileHeld(60).TipAtFinger()
                : (ITool)((Draggable)family).WithTip(end).TiltedWhileHeld(60).TipAtFinger();
        });
        var gripped = (IGripped)tool;
        // The plain family holds its pivot at the finger; the other keeps where it was taken.
        var own = plain ? Vector2.Zero : new Vector2(-0.3f, 0);
        // A press 0.3 to the right of the middle leaves the middle 0.3 to the left of the finger,
        // which is the (-0.3, 0) expected for the second family.
        Press(Home + new Vector2(0.3f, 0));
        MoveTo(Work, 20);
        Seconds(0.3f);
        // While held, the tip and not the grip is what sits by the finger, the default gap away
        // from it. It is looked up as a child by name, which works for both families.
        AssertAt(
            Work + ToolLayout.DefaultFingerGap,
            tool.Node.Children.Single(child => child.Name == ToolLayout.TipName)
        );
        Release();
        // The tool needs this time to get home; by then the grip that was changed to bring the tip
        // to the finger must be put back too.
        Seconds(0.6f);
        Assert.True(gripped.Grip.DistanceTo(own) < 0.001f);
        AssertAt(Home, tool.Node);
    }

    [Fact]
    public void An_image_tool_works_at_the_finger_too_and_gets_its_own_grip_back_when_let_go()
    {
        var tool = BeginWith(root =>
            Disc(root, "nozzle", Home)
                .AddTool(new Nozzle { isOffsetWithMouse = true })
                .WithTip(root.AddChild("end", Home + new Vector2(0, 1.5f)))
                .TipAtFinger()
        );
        Press(Home + new Vector2(0.3f, 0));
        MoveTo(Work, 20);
        Seconds(0.3f);
        AssertAt(Work + ToolLayout.DefaultFingerGap, tool.Tip);
        Release();
        // Read straight after the release, with no wait: the grip has to be put back at once, to
        // where the tool was taken.
        Assert.True(((IGripped)tool).Grip.DistanceTo(new Vector2(-0.3f, 0)) < 0.001f);
    }

    [Theory, InlineData(1), InlineData(3)]
    public void A_brush_is_sized_by_its_surface_so_that_four_strokes_rub_it_all_away(float scale)
    {
        var dirt = BeginWith(root =>
        {
            var disc = Disc(root, "dirt", default);
            disc.Scale = new(scale);
            return disc.AddDirt();
        });
        var across = 1.6f * scale;
        // The disc is 1.6 across at scale 1. There 1.6 / 6.4 = 0.25 gives way to the least radius
        // of 0.55; at scale 3 it is 4.8 / 6.4 = 0.75. Four strokes would just cover the disc with
        // an eighth of its width as radius, and this is a quarter more, so they overlap.
        Assert.Equal(MathF.Max(across / 6.4f, 0.55f), dirt.BrushRadius, 0.05f);

        // No tool is used here, so the surface must take the finger itself.
        dirt.InputEnabled = true;
        Press(new(-across / 2, across * 3 / 8));
        for (var stroke = 0; stroke < 4; stroke++)
        {
            // The strokes lie at 3/8, 1/8, -1/8 and -3/8 of the width, the middles of four equal
            // bands. Even strokes go right and odd ones left, so each begins at the side where the
            // last ended.
            var y = across * (3 - 2 * stroke) / 8;
            MoveTo(new(stroke % 2 == 0 ? -across / 2 : across / 2, y), 3);
            MoveTo(new(stroke % 2 == 0 ? across / 2 : -across / 2, y), 12);
        }
        Release();
        Assert.True(dirt.DoneShare >= 0.9f, $"{dirt.DoneShare:P0} is rubbed away.");
    }

    [Fact]
    public void Rubbing_sounds_only_in_motion_and_nothing_outlives_a_play_left_in_mid_stroke()
    {
        var root = BeginWith(root =>
        {
            var dirt = Disc(root, "dirt", Work).AddDirt(brushRadius: 0.1f);
            Disc(root, "tool", Home)
                .AddTool(new Draggable())
                .TiltedWhileHeld(30)
                .WithRubbing(ESound.lhtd_Dettach_Base, null, dirt)
                .Rubs(dirt);
            // A looping sound would not stop by itself, so its silence at the end shows that
            // leaving the play stopped it.
            root.AddSound(ESound.blink, loop: true).Play();
            return root;
        });
        Press(Home);
        MoveTo(Work);
        Assert.True(ESound.lhtd_Dettach_Base.IsPlaying);
        // The finger stays down but still; the sound has to end from the lack of motion, without a
        // release.
        Seconds(0.3f);
        Assert.False(ESound.lhtd_Dettach_Base.IsPlaying);

        // Moves again so that the play is left in the middle of a stroke, with the finger never
        // lifted.
        MoveTo(Work + new Vector2(0.3f));
        Game.Invoke(() => Manager.BackToHomeMenu());
        Frames();
        Assert.False(root.Exists() || ESound.lhtd_Dettach_Base.IsPlaying || ESound.blink.IsPlaying);
    }

    [Fact]
    public void What_has_popped_or_faded_out_comes_back_whole()
    {
        var cherry = BeginWith(root => Disc(root, "cherry", Work));
        cherry.Scale = new(2);
        // The order matters: each way out is followed by its way back, so Active must flip at each
        // of the four changes and the cherry ends up shown.
        foreach (var change in new Func<float, Tween>[] { cherry.PopOut, cherry.PopIn, cherry.FadeOut, cherry.FadeIn })
        {
            var wasShown = cherry.Active;
            change(0.2f);
            Seconds(0.3f);
            Assert.NotEqual(wasShown, cherry.Active);
        }
        // The scale was set to 2 beforehand, so coming back at 1 would be wrong.
        Assert.Equal((2, 1), (cherry.Scale.X, cherry.Sprite.Alpha));
    }

    [Fact]
    public void A_scene_changes_behind_a_veil_that_goes_away()
    {
        var (from, to) = BeginWith(root => (root.AddStage("shelf"), root.AddStage(TinyLevel.Sheet)));
        // Hidden first, so that its becoming active marks the moment of the change.
        to.Root.Hide();
        Level.Node.ChangeScene(from, to);
        Until(() => to.Root.Active);
        // At that moment the veil must be nearly opaque, or the switch would be seen; half a
        // second later it has to be gone from the level's children.
        Assert.InRange(Find<Image>("Veil").Alpha, 0.8f, 1);
        Seconds(0.5f);
        Assert.False(from.Root.Active);
        Assert.DoesNotContain(Level.Node.Children, child => child.Name == "Veil");
    }

    private sealed class ZoneStep : Step
    {
        /// <summary>
        /// Being required, it has to be given in the initializer, which is what the test with the
        /// node callback relies on.
        /// </summary>
        public required Collider _zone;
    }

    private sealed class Nozzle : DragAndDropByEventTrigger;
}
