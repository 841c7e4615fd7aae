/*
 * Checks the hands, glows, prompts and press points that show a player what to do next. Most tests
 * lay out discs through BeginWith, attach a guide with a condition that tells when it is due,
 * often shorten its idle wait through TutorialDisappearTime, and let time pass. They count
 * showings through OnPlayTutorial, or find drawn nodes by name, such as "tutorial hand", and
 * sample them frame by frame, because a hand's path matters as much as where it ends. Other tests
 * cover the answers to early presses and refused drops, a timer, a paused animation, hint cards
 * and hands near the screen's edge.
 */
using Kivora.KorrinAnimation;
using SkiaSharp;

namespace Kivora.Toolkit.Tests;

public sealed class TutorialTests : ToolkitTest
{
    [Theory, InlineData(false, 1), InlineData(true, 0)]
    public void A_second_countdown_replaces_the_first(bool isStopped, int expected)
    {
        var handler = BeginWith(root => root.Add<TutorialEventHandler>());
        var shown = 0;
        handler.OnPlayTutorial.Add(() => shown++);
        handler.StartCounting();
        Seconds(3);
        handler.StartCounting();
        Seconds(4.9f);
        // By now 7.9 seconds have passed since the first countdown began and 4.9 since the second.
        // A first countdown that was still running would have shown the hand already; the second
        // does so within the next second unless it is stopped.
        Assert.Equal(0, shown);
        if (isStopped)
            handler.StopCountingCoroutine();
        Seconds(1);
        Assert.Equal(expected, shown);
    }

    [Theory, InlineData(false, true, 1), InlineData(true, true, 0), InlineData(false, false, 0)]
    public void A_hand_asked_for_soon_shows_without_the_idle_wait_unless_a_new_press_is_held_or_it_is_no_longer_due(
        bool held,
        bool stillDue,
        int expected
    )
    {
        var due = true;
        var handler = BeginWith(root => root.Add<TutorialEventHandler>());
        // The condition reads the local each time it is called, so changing due after ShowSoon
        // tests that the handler asks again when the short wait ends, not just when it is
        // requested.
        handler.IsDue = () => due;
        var shown = 0;
        handler.OnPlayTutorial.Add(() => shown++);
        handler.StartCounting();

        handler.ShowSoon();
        if (held)
            Press(Aside);
        // The move it would show is made just after the press that asked for it.
        due = stillDue;
        Seconds(TutorialEventHandler.SoonTime + 0.1f);

        Assert.Equal(expected, shown);
        // Just the case that showed a hand goes on, to see that it is not shown twice.
        if (held || !stillDue)
            return;
        // The idle countdown it replaced does not show the hand a second time.
        Seconds(5);
        Assert.Equal(1, shown);
    }

    [Fact]
    public void Of_a_steps_hands_all_asked_for_soon_only_the_one_whose_guide_is_due_shows()
    {
        // The guides compare next with their own index, so the guide of tool 1 is due and that of
        // tool 0 is not, although both are asked to show.
        var next = 1;
        var hands = BeginWith(root =>
            new[] { Home, OtherHome }
                .Select(
                    (at, index) =>
                        root.Guide(
                            () => next == index,
                            Disc(root, $"tool {index}", at),
                            Disc(root, $"target {index}", Work)
                        )
                )
                .ToArray()
        );
        var shown = new int[hands.Length];
        for (var index = 0; index < hands.Length; index++)
        {
            // A for loop has one variable that all its closures share. Without this copy both
            // callbacks would use the final value 2 and index past the end of shown.
            var which = index;
            hands[index].OnPlayTutorial.Add(() => shown[which]++);
        }
        Seconds(1);

        foreach (var hand in hands)
            hand.ShowSoon();
        Seconds(TutorialEventHandler.SoonTime + 0.1f);

        Assert.Equal([0, 1], shown);
    }

    [Theory]
    [InlineData("drag")]
    [InlineData("hold")]
    [InlineData("shake")]
    public void The_thing_a_guide_leads_from_glows_a_while_once_due_and_stops_when_pressed(string gesture)
    {
        var due = false;
        var tool = BeginWith(root =>
        {
            var tool = Disc(root, "tool", Home);
            // A patient hand, which would light it again as it shows.
            var guide = gesture switch
            {
                "hold" => root.GuideHold(() => due, tool),
                "shake" => root.GuideShake(() => due, tool),
                _ => root.Guide(() => due, tool, Disc(root, "target", Work)),
            };
            guide.TutorialDisappearTime = 60;
            return tool;
        });
        // The tool may have no Glow component yet, which counts as not glowing.
        var glows = () => tool.Get<Glow>()?.IsActive == true;
        Seconds(1);
        Assert.False(glows());

        due = true;
        // Half the glow's duration falls safely inside it, so the press below interrupts a glow
        // that would otherwise have gone on.
        Seconds(TutorialLayout.DueGlowTime / 2);
        Assert.True(glows(), "It is due and nobody has looked at it yet.");
        Press(Home);
        Frames(2);
        Assert.False(glows());
        Release();
        // Waits longer than a whole glow after the release, so a glow that came back when the
        // finger lifted would be caught by the last check or by the one before it.
        Seconds(TutorialLayout.DueGlowTime + 1);
        Assert.False(glows());
    }

    [Fact]
    public void A_tool_held_still_by_a_working_end_beyond_its_picture_does_not_glow_in_the_hand()
    {
        var tool = BeginWith(root =>
        {
            // The marker lies 2 below the centre of a disc of radius 0.8, so it is 1.2 below the
            // disc's edge. With no gap the finger holds the tool there, outside its picture.
            var tool = Disc(root, "tool", Home)
                .AddTool(new Brask.Draggable())
                .TipAtFinger(root.AddChild("tip marker", Home + new Vector2(0, -2)), gap: Vector2.Zero);
            root.Guide(() => true, tool.Node, Disc(root, "target", Work)).TutorialDisappearTime = 60;
            return tool;
        });
        var glows = () => tool.Node.Get<Glow>()?.IsActive == true;
        Seconds(1);
        Assert.True(glows());
        Press(Home);
        MoveTo(Aside, 10);
        Seconds(2);
        Assert.True(tool.IsDragging);
        // This is the condition the case depends on: with the finger over the picture, the glow
        // check below would not test a tool held from beyond it.
        Assert.False(Picture.BoundsOf(tool.Node).Contains(Pointer.WorldPosition), "The finger is on the picture.");
        Assert.False(glows(), "The tool glows in the hand as if it were still to be taken.");
        Release();
    }

    [Fact]
    public void A_guide_to_a_surface_to_rub_strokes_to_and_fro_over_it_instead_of_pointing_at_one_spot()
    {
        var dirt = BeginWith(root =>
        {
            var dirt = Disc(root, "dirt", Work).AddDirt();
            root.Guide(() => true, Disc(root, "sponge", Home), dirt.Node.DirtLeft());
            return dirt;
        });
        // The strokes' turning points are the children of this node, which hangs under the surface
        // itself and not under the tool.
        var strokes = dirt.Node.Find("tutorial strokes")!.Children.Select(stroke => stroke.Position).ToList();
        var picture = Picture.BoundsOf(dirt.Node);

        Assert.Equal(4, strokes.Count);
        Assert.All(
            strokes,
            stroke => Assert.True(picture.Contains(stroke), $"A stroke turns at {stroke}, off the dirt.")
        );
        // Points inside the picture could still be bunched together, which would look like
        // pointing at one spot. They must therefore spread over more than half its width.
        Assert.True(strokes.Max(stroke => stroke.X) - strokes.Min(stroke => stroke.X) > picture.Size.X / 2);
    }

    [Fact]
    public void Once_a_surface_is_partly_rubbed_the_hand_strokes_over_what_is_left_of_it()
    {
        var dirt = BeginWith(root =>
        {
            var dirt = Disc(root, "dirt", Work).AddDirt();
            root.Guide(() => true, Disc(root, "sponge", Home), dirt.Node);
            return dirt;
        });
        var picture = Picture.BoundsOf(dirt.Node);
        // The brush radius is a tenth of the width and the touches below are 0.05 of it apart, so
        // neighbouring touches overlap and leave no gaps in the cleaned part.
        dirt.BrushRadius = picture.Size.X / 10;
        dirt.BeginStroke();
        // At takes shares of the picture, so this cleans its full height from the left edge to
        // about 0.6 of the width, plus the brush's radius. The check at 0.5 thus leaves some
        // margin inside the cleaned part.
        for (var x = 0f; x <= 0.6f; x += 0.05f)
        for (var y = 0f; y <= 1; y += 0.05f)
            dirt.ScratchAt(picture.At(new(x, y)));
        dirt.EndStroke();
        dirt.UpdateProgress();

        // The guide's own wait is not shortened in this test, so six seconds pass before the
        // strokes are read.
        Seconds(6);
        var strokes = dirt.Node.Find("tutorial strokes")!.Children.Select(stroke => stroke.Position).ToList();
        Assert.All(
            strokes,
            stroke =>
                Assert.True(
                    stroke.X > picture.At(new(0.5f, 0)).X,
                    $"A stroke turns at {stroke}, over the half that is clean."
                )
        );
    }

    [Fact]
    public void A_hand_that_was_started_twice_runs_its_path_and_stops_for_good()
    {
        var path = BeginWith(root =>
            root.Add(
                new HandPath
                {
                    tfHand = Disc(root, "hand", Aside).Hidden(),
                    pathList = [root.AddChild("from", Home), root.AddChild("to", OtherHome)],
                }
            )
        );
        path.StartTutorial();
        path.StartTutorial();
        // After 0.75 seconds the hand should be halfway between the two ends, at (0, -3). The
        // further 0.1 second after EndTutorial gives a run left over from the second start time to
        // move the hand or show it again, which the last two checks would notice.
        Seconds(0.75f);
        path.EndTutorial();
        Seconds(0.1f);
        AssertAt((Home + OtherHome) / 2, path.tfHand);
        Assert.False(path.tfHand.Active);
    }

    [Fact]
    public void A_drag_prompt_carries_its_hand_over_and_a_shake_prompt_swings_it_both_ways_while_shown()
    {
        var (drag, shake) = BeginWith(root =>
            (
                root.AddDragPrompt(root.AddChild("from", Home), root.AddChild("to", OtherHome)),
                root.AddShakePrompt(root.AddChild("cup", Work))
            )
        );
        Assert.False(drag.Active || shake.Active);
        // The prompts are still hidden here, so Hand has to search inactive nodes as well.
        var (carried, shaken) = (Hand(drag), Hand(shake));

        drag.Show();
        shake.Show();
        var swing = new List<float>();
        // The shake is judged by its extremes over these frames, since a single moment could catch
        // the hand on either side or in the middle. The drag is judged by where its hand is at the
        // end of them.
        for (var frame = 0; frame < 84; frame++)
        {
            Frames();
            swing.Add(shaken.Position.X - Work.X);
        }

        Assert.True(carried.Position.DistanceTo(OtherHome) < 0.05f);
        Assert.True(swing.Min() < -0.3f && swing.Max() > 0.3f);

        static Node Hand(Node prompt) =>
            prompt
                .GetAllInChildren<SpriteRenderer>(includeInactive: true)
                .First(hand => hand.Node.Name == "tutorial hand")
                .Node;
    }

    [Fact]
    public void A_drag_hold_prompt_carries_its_hand_over_and_stays_down_there_while_its_ring_fills()
    {
        var prompt = BeginWith(root =>
            root.AddDragHoldPrompt(Disc(root, "butter", Home), root.AddChild("pan", OtherHome))
        );
        // Collected before the prompt is shown, with inactive parts included, so that Lit can
        // count the same ring pieces later as they come alive.
        var pictures = prompt.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        // Within this test Picture means the local function at the end, not the class of that name
        // that other tests call.
        var (hand, ring) = (Picture("hand"), Picture("hold-track"));
        prompt.Show();

        Seconds(1.5f);
        // The first count is taken after 1.5 seconds and the second after 2.5. More pieces must be
        // lit by then, while hand and ring both stay on the target.
        var early = Lit();
        Seconds(1);

        AssertAt(OtherHome, hand.Node);
        AssertAt(OtherHome, ring.Node);
        Assert.True(ring.Alpha > 0.5f && hand.Alpha > 0.5f);
        // The butter goes along, faintly, and is down on the pan while the ring fills.
        var copy = prompt.Find("tutorial carried copy")!;
        AssertAt(OtherHome, copy);
        Assert.InRange(copy.GetAllInChildren<SpriteRenderer>().Single().Alpha, 0.3f, 0.6f);
        Assert.True(Lit() > early, $"{early} pieces lit, then {Lit()}");
        Assert.NotEmpty(Beads(prompt));

        SpriteRenderer Picture(string name) => pictures.First(picture => picture.Node.Name == $"tutorial {name}");
        int Lit() => pictures.Count(piece => piece.Node.Name == "tutorial hold-fill" && piece.Node.IsLive);
    }

    [Fact]
    public void A_drag_hold_guide_leads_from_where_tool_and_target_lie_when_it_shows()
    {
        // Both slide into place after the guide is made, by different amounts, as a dish and a stove do, under a
        // camera that shows more than the usual, so that the hand's picture is scaled up.
        var (guide, tool, target) = BeginWith(root =>
        {
            Camera.Main.Size = 2 * Camera.DefaultSize;
            var tool = Disc(root, "butter", Home + new Vector2(9, 0));
            var target = Disc(root, "pan", OtherHome + new Vector2(15, 0));
            var guide = root.GuideDragHold(() => true, tool, target);
            guide.TutorialDisappearTime = 1;
            return (guide, tool, target);
        });
        // The guide was made while the tool lay 9 units and the target 15 units from these places.
        // A hand that had remembered either place would miss the checks below by far.
        tool.Position = Home;
        target.Position = OtherHome;
        Seconds(1.1f);

        var hand = guide
            .Node.GetAllInChildren<SpriteRenderer>()
            .Single(picture => picture.Node.Name == "tutorial hand")
            .Node;
        var way = new List<Vector2>();
        // Collects the hand's place in each frame, because the press and the hold happen at
        // different moments and each need be reached just once.
        for (var frame = 0; frame < 150; frame++)
        {
            Frames();
            way.Add(hand.Position);
        }
        Assert.True(way.Min(point => point.DistanceTo(Home)) < 0.05f, "It should press on the tool.");
        Assert.True(way.Min(point => point.DistanceTo(OtherHome)) < 0.05f, "It should hold on the target.");
    }

    [Fact]
    public void A_drag_hand_leaves_a_dotted_way_towards_the_target_that_stays_while_it_travels()
    {
        var (guide, prompt) = BeginWith(root =>
        {
            var tool = Disc(root, "tool", Home).AddTool(new Brask.Draggable());
            var target = Disc(root, "target", Work);
            var guide = root.Guide(() => true, tool.Node, target);
            guide.TutorialDisappearTime = 1;
            return (guide, root.AddDragPrompt(tool.Node, target));
        });
        Seconds(1.1f);
        var beads = Beads(guide.Node);
        Assert.True(beads.Count >= 5, $"{beads.Count} beads");
        foreach (var bead in beads)
        {
            // Projecting the bead onto the unit direction from Home to Work gives how far along
            // the way it lies. Rebuilding a point from that distance must land on the bead again,
            // which holds just for beads on the straight line; a positive distance puts them on
            // the target's side of Home.
            var along = Vector2.Dot(bead.Position - Home, Vector2.Normalize(Work - Home));
            Assert.True(along > 0 && bead.Position.DistanceTo(Home + along * Vector2.Normalize(Work - Home)) < 0.01f);
            Assert.True(bead.Position.DistanceTo(Work) > 0.4f, "The way leaves the drop clear.");
            Assert.False(Picture.BoundsOf(Find<SpriteRenderer>("tool").Node).Contains(bead.Position));
        }
        // Its beads grow towards the drop, so that a still picture tells the way.
        var ordered = beads.OrderBy(bead => bead.Position.DistanceTo(Home)).ToList();
        Assert.True(ordered[0].Scale.X < ordered[^1].Scale.X);
        // Looks twelve times, ten frames apart, so a trail that vanished while the hand travels
        // would show as a lower count.
        for (var frame = 0; frame < 120; frame += 10)
        {
            Frames(10);
            Assert.Equal(beads.Count, Beads(guide.Node).Count(bead => bead.IsLive));
        }

        // A prompt shown by hand must draw the same kind of way as the idle guide does.
        prompt.Show();
        Frames();
        Assert.True(Beads(prompt).Count >= 5);
        Press(Aside);
        Frames();
        // The press at Aside touches neither tool nor target, yet it must clear the guide's whole
        // trail.
        Assert.DoesNotContain(Beads(guide.Node), bead => bead.IsLive);
    }

    [Fact]
    public void A_drag_hands_dotted_way_runs_up_to_a_small_target_and_not_short_of_it()
    {
        // The disc's radius of 0.8 times the target's scale of 0.4 gives 0.32, so the nearest bead
        // must lie between 0.22 and 0.42 from the target's centre.
        const float Radius = 0.8f * 0.4f;
        var guide = BeginWith(root =>
        {
            var tool = Disc(root, "tool", Home).AddTool(new Brask.Draggable());
            var target = Disc(root, "target", Work);
            target.SetScale(0.4f);
            var guide = root.Guide(() => true, tool.Node, target);
            guide.TutorialDisappearTime = 1;
            return guide;
        });
        Seconds(1.1f);
        var beads = Beads(guide.Node);
        Assert.NotEmpty(beads);
        var nearest = beads.Min(bead => bead.Position.DistanceTo(Work));
        // The way ends at the target's edge, and still leaves its middle, where the hand lets go, clear.
        Assert.InRange(nearest, Radius - 0.1f, Radius + 0.1f);
    }

    [Fact]
    public void A_hold_hand_fills_its_ring_piece_by_piece_while_it_stays_down()
    {
        BeginWith(root =>
        {
            var button = Disc(root, "button", Work);
            root.GuideHold(() => true, button).TutorialDisappearTime = 1;
            return button;
        });
        Seconds(1);
        var lit = new List<int>();
        for (var frame = 0; frame < 120; frame++)
        {
            Frames();
            lit.Add(
                Level
                    .Node.GetAllInChildren<SpriteRenderer>()
                    .Count(piece => piece.Node.Name == "tutorial hold-fill" && piece.Node.IsLive)
            );
        }
        // IndexOf finds the first frame with the highest count, which splits the samples into the
        // filling before it and the restart after it.
        var full = lit.IndexOf(lit.Max());
        Assert.Equal(12, lit[full]);
        // It fills by steps over more than a second, and starts again empty.
        Assert.True(lit.Take(full + 1).Distinct().Count() >= 12);
        // Searching from the full frame onwards skips the empty ring at the start, so the zero
        // found here belongs to the next round.
        Assert.Contains(0, lit.Skip(full));
    }

    /// <summary>
    /// Returns the dots that are live at the moment of the call. The list does not follow later
    /// changes, so a test that watches the trail over time has to call it again or check IsLive on
    /// the nodes it kept.
    /// </summary>
    private static List<Node> Beads(Node under) =>
        [
            .. under
                .GetAllInChildren<SpriteRenderer>()
                .Select(bead => bead.Node)
                .Where(node => node.Name == "tutorial trail-dot" && node.IsLive),
        ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_idle_hand_presses_on_the_picture_and_lets_go_where_the_tip_meets_the_target(bool tipAtFinger)
    {
        // The tip lies 0.6 above the tool's centre, inside its picture, so the press and the drop
        // differ in how they relate to the tool.
        var tipAt = new Vector2(0, 0.6f);
        var (tap, drag) = BeginWith(root =>
        {
            // A group whose pivot lies away from its one picture.
            var lid = root.AddChild("lid", Aside + new Vector2(0, 2));
            Disc(lid, "lid picture", new(0, -2));
            var tool = Disc(root, "tool", Home).AddTool(new Brask.Draggable());
            var marker = root.AddChild("tip marker", Home + tipAt);
            if (tipAtFinger)
                tool.TipAtFinger(marker);
            else
                tool.WithTip(marker, atFinger: false);
            var target = Disc(root, "target", Work);
            var guides = (root.Guide(() => true, lid), root.Guide(() => true, tool.Node, target));
            // One guide is a tap and the other a drag; both get the same wait of one second, so a
            // single pause below brings up both hands.
            guides.Item1.TutorialDisappearTime = guides.Item2.TutorialDisappearTime = 1;
            return guides;
        });
        Seconds(1.1f);

        var prompt = tap.Node.GetAllInChildren<ClipPlayer>().Single().Node;
        // The lid's pivot is at Aside plus (0, 2) and its picture lies 2 below that, which is
        // Aside itself. A prompt placed at the pivot would be 2 units too high.
        AssertAt(Aside, prompt);
        var hand = drag.Node.Children.Single(child => child.Name == "tutorial hand");
        var way = new List<Vector2>();
        for (var frame = 0; frame < 240; frame++)
        {
            Frames();
            way.Add(hand.Position);
        }
        Assert.True(way.Min(point => point.DistanceTo(Home)) < 0.05f, "It should press on the tool's picture.");
        // A tool held by its tip has that tip at a gap from the finger.
        var drop = tipAtFinger ? Work - ToolLayout.DefaultFingerGap : Work - tipAt;
        // With the tip away from the finger, the hand holds the tool at its centre and must stop
        // at (0, 1) minus (0, 0.6), which is (0, 0.4), for the tip to meet the target. With the
        // tip at the finger, the default finger gap is what is subtracted instead.
        Assert.True(
            way.Min(point => point.DistanceTo(drop)) < 0.05f,
            "It should let go where the tip is on the target."
        );
        // Between tools that lie side by side, a hand caught on its way would seem to point at a neighbour.
        var rest = 0.3f * Time.FramesPerSecond;
        // The samples within 0.01 of each end are counted over the whole recording and must add up
        // to 0.3 seconds of frames. A hand that merely passed through would leave far fewer.
        Assert.True(way.Count(point => point.DistanceTo(Home) < 0.01f) >= rest, "It should rest where it presses.");
        Assert.True(way.Count(point => point.DistanceTo(drop) < 0.01f) >= rest, "It should rest where it lets go.");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    // A tool of the image family draws its sprite as an image, which the copy draws alike.
    [InlineData(true, true)]
    public void A_drag_hand_carries_a_faint_copy_of_the_tool_that_lands_with_its_tip_on_the_target(
        bool tipAtFinger,
        bool imageTool
    )
    {
        var tipAt = new Vector2(0, 0.6f);
        var drag = BeginWith(root =>
        {
            var disc = Disc(root, "tool", Home);
            var marker = root.AddChild("tip marker", Home + tipAt);
            if (imageTool)
                Fit(disc.AddTool(new Bag()));
            else
                Fit(disc.AddTool(new Brask.Draggable()));
            var guide = root.Guide(() => true, disc, Disc(root, "target", Work));
            guide.TutorialDisappearTime = 1;
            return guide;

            // Both kinds of tool go through the same tip calls, so it is generic over what they
            // share: being a Component and an ITool.
            void Fit<T>(T tool)
                where T : Component, ITool
            {
                if (tipAtFinger)
                    tool.TipAtFinger(marker);
                else
                    tool.WithTip(marker);
            }
        });
        Seconds(1.1f);

        List<(Vector2 At, float Alpha)> seen = [];
        for (var frame = 0; frame < 240; frame++)
        {
            Frames();
            // Frames in which no copy is live are left out, so the first entry in seen is the
            // copy's first live frame and not the start of the recording.
            if (drag.Node.Find("tutorial carried copy") is { IsLive: true } copy)
                seen.Add((copy.Position, copy.GetAllInChildren<SpriteRenderer>().Single().Alpha));
        }
        // Unseen while the hand presses on the tool, so the tool is not drawn twice there, and lying as the tool lies:
        // a tool held by its tip comes into that pose on the way, instead of jumping from the hand as it starts.
        Assert.Equal(0, seen[0].Alpha);
        Assert.True(seen[0].At.DistanceTo(Home) < 0.05f, $"The copy starts at {seen[0].At}, the tool lies at {Home}");
        // Faint on the way, and fainter still where the hand lets go and waits, so that it is not taken for a second
        // tool lying on the target.
        Assert.Contains(seen, copy => copy.Alpha is > 0.3f and < 0.6f);
        // The copy's position is that of the tool's centre, so its landing place is Work minus
        // tipAt, or (0, 0.4), however the tool is held. The lower bound of 0.1 leaves out frames
        // in which the copy is nearly invisible, and the upper bound allows 0.01 above the product
        // of the two layout constants.
        Assert.Contains(
            seen,
            copy =>
                copy.At.DistanceTo(Work - tipAt) < 0.05f
                && copy.Alpha > 0.1f
                && copy.Alpha <= TutorialLayout.CarriedCopy.Faintness * TutorialLayout.CarriedCopy.AtTheDrop + 0.01f
        );
        Assert.All(seen, copy => Assert.True(copy.Alpha < 0.6f, "The copy should stay faint."));

        Press(Aside);
        Frames(2);
        // After a press the copy must be gone from the tree, not merely hidden.
        Assert.Null(drag.Node.Find("tutorial carried copy"));
        Release();
    }

    [Fact]
    public void The_idle_hand_lets_go_of_a_carried_item_where_its_offset_brings_the_tip_onto_the_target()
    {
        var tipAt = new Vector2(0.8f, 0.9f);
        var gap = new Vector2(0, 0.4f);
        var drag = BeginWith(root =>
        {
            var tool = Disc(root, "tool", Home);
            // This tool gets its tip as a child with the name the layout looks for, and not
            // through TipAtFinger or WithTip as in the tests above.
            tool.AddChild(ToolLayout.TipName).Position = Home + tipAt;
            // Carried by its tip, a little above the finger, wherever it is pressed.
            tool.Add(new Carried { _dragOffset = gap - tipAt });
            var guide = root.Guide(() => true, tool, Disc(root, "target", Work));
            guide.TutorialDisappearTime = 1;
            return guide;
        });
        Seconds(1.1f);

        var hand = drag.Node.Children.Single(child => child.Name == "tutorial hand");
        var way = new List<Vector2>();
        for (var frame = 0; frame < 240; frame++)
        {
            Frames();
            way.Add(hand.Position);
        }
        Assert.True(way.Min(point => point.DistanceTo(Home)) < 0.05f, "It should press on the item's picture.");
        // The offset is (0, 0.4) minus (0.8, 0.9), or (-0.8, -0.5). Adding the tip's own (0.8,
        // 0.9) puts the tip at the finger plus (0, 0.4), so the finger has to stop at Work minus
        // the gap, which is (0, 0.6).
        Assert.True(
            way.Min(point => point.DistanceTo(Work - gap)) < 0.05f,
            "It should let go with the tip on the target."
        );
    }

    private sealed class Carried : Kivora.Core.DraggableItem
    {
        public override bool IsDraggable() => true;
    }

    [Fact]
    public void A_shake_guide_swings_its_hand_over_the_thing_to_shake_only_while_due()
    {
        var isDue = false;
        var guide = BeginWith(root =>
        {
            var guide = root.GuideShake(() => isDue, Disc(root, "cup", Work));
            guide.TutorialDisappearTime = 1;
            return guide;
        });
        var shown = 0;
        guide.OnPlayTutorial.Add(() => shown++);
        // Twice the guide's wait passes while it is not due, so the wait alone must not bring up
        // the hand.
        Seconds(2);
        Assert.Equal(0, shown);

        isDue = true;
        Seconds(1.2f);
        Assert.Equal(1, shown);
        var hand = guide
            .Node.GetAllInChildren<SpriteRenderer>()
            .Single(picture => picture.Node.Name == "tutorial hand")
            .Node;
        var swing = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            Frames();
            swing.Add(hand.Position.X - Work.X);
        }
        Assert.True(swing.Min() < -0.3f && swing.Max() > 0.3f, "The hand should swing both ways over the cup.");
        // The swing is sideways: the hand may stand up to 0.5 above or below the cup's centre, but
        // no further.
        Assert.True(MathF.Abs(hand.Position.Y - Work.Y) < 0.5f);
    }

    [Fact]
    public void The_idle_hand_taps_a_button_on_its_picture_where_its_pivot_lies_elsewhere()
    {
        var tap = BeginWith(root =>
        {
            var lid = Disc(root, "lid", Work);
            lid.TurnIntoImage();
            // A pivot of -1 lies one whole picture height below the picture's bottom edge, so the
            // node's position and the middle of its picture are far apart.
            lid.Require<Image>().Frame.Pivot = new(0.5f, -1);
            lid.Add<Button>();
            var guide = root.Guide(() => true, lid);
            guide.TutorialDisappearTime = 1;
            return guide;
        });
        // Makes sure the pivot really did move the node away from Work; otherwise the last check
        // would pass even for a prompt placed at the node's position.
        Assert.True(Find<Button>("lid").Node.Position.DistanceTo(Work) > 1);
        Seconds(1.1f);

        AssertAt(Work, tap.Node.GetAllInChildren<ClipPlayer>().Single().Node);
    }

    [Fact]
    public void A_bottle_is_pressed_on_its_picture_and_not_where_its_shrunk_stream_waits()
    {
        var bottle = BeginWith(root =>
        {
            var bottle = root.AddChild("bottle", Home);
            Disc(bottle, "bottle picture", Vector2.Zero);
            // The stream has no size but still has a place, at (2, 2). If that point counted, the
            // box around both would reach from -0.8 to 2 each way and its middle would lie at
            // (0.6, 0.6) from Home.
            Disc(bottle, "stream", new(2, 2)).Scale = Vector2.Zero;
            return bottle;
        });

        Assert.True(Picture.PressPoint(bottle).DistanceTo(Home) < 0.01f);
    }

    [Fact]
    public void A_bowl_whose_own_picture_became_an_image_is_pressed_in_the_middle_of_it_and_its_front()
    {
        // The bowl's back is dragged as an image; its front hangs below it, a disc lower down.
        var bowl = BeginWith(root =>
        {
            var bowl = Disc(root, "bowl", Home);
            bowl.TurnIntoImage();
            Disc(bowl, "bowl front", new(0, -0.8f));
            return bowl;
        });

        // The back reaches from -0.8 to 0.8 in height and the front from -1.6 to 0, so together
        // they span -1.6 to 0.8, with their middle at -0.4.
        Assert.True(Picture.PressPoint(bowl).DistanceTo(Home + new Vector2(0, -0.4f)) < 0.05f);
    }

    [Fact]
    public void After_a_touch_that_costs_a_heart_the_hand_shows_the_right_move_as_the_finger_lifts()
    {
        var guide = BeginWith(root =>
        {
            // With once set to false the disc answers repeated taps, each through the heart
            // handler's Wrong.
            Disc(root, "wrong", Home).OnTap(HeartHandler.Instance.Wrong, once: false);
            return root.Guide(() => true, Disc(root, "right", Work));
        });
        var shown = 0;
        guide.OnPlayTutorial.Add(() => shown++);

        // A tap on empty ground costs no heart, so it must not hurry the hand; this is the
        // comparison for the tap at Home that follows.
        Tap(Aside);
        Seconds(1);
        Assert.Equal(0, shown);
        Tap(Home);
        Seconds(0.6f);
        Assert.Equal(1, shown);

        // A touch after that waits the whole patience again.
        Tap(Aside);
        Seconds(1);
        Assert.Equal(1, shown);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void Once_the_level_is_won_no_hand_shows_and_nothing_glows(bool handShownFirst)
    {
        var guide = BeginWith(root =>
        {
            Disc(root, "last", Home).OnTap(() => Manager.WinLevel(30));
            var guide = root.Guide(() => true, Disc(root, "tool", Work), Disc(root, "target", Aside));
            guide.TutorialDisappearTime = 2;
            return guide;
        });
        var (shown, ended) = (0, 0);
        guide.OnPlayTutorial.Add(() => shown++);
        guide.OnEndTutorial.Add(() => ended++);
        var glows = () => Find<SpriteRenderer>("tool").Node.Get<Glow>()?.IsActive == true;
        if (handShownFirst)
        {
            // Half a second beyond the guide's wait of two, so in this case the hand is already up
            // when the level is won.
            Seconds(2.5f);
            Assert.Equal(1, shown);
        }
        // The tool glows in both cases before the win, so the later checks show a glow that was
        // put out and not one that was missing from the start.
        Assert.True(glows());

        Tap(Home);
        Seconds(1);
        Assert.True(ended > 0, "The hand that was up goes as the level is won.");
        Assert.False(glows());
        // The idle wait runs out again and again behind the win dialog, and the hand stays away.
        Seconds(10);
        // The count must stay at what it was before the win: one if the hand was shown first,
        // otherwise zero.
        Assert.Equal(handShownFirst ? 1 : 0, shown);
        Assert.False(glows());
    }

    [Fact]
    public void What_to_act_on_first_glows_as_its_turn_comes_and_again_with_the_idle_hand()
    {
        var isDue = false;
        BeginWith(root => root.Guide(() => isDue, Disc(root, "lid", Work)).TutorialDisappearTime = 2);
        var glow = () => Find<SpriteRenderer>("lid").Node.Get<Shine>()?.IsPlaying == true;
        Seconds(3);
        Assert.False(glow());

        isDue = true;
        Frames(2);
        Assert.True(glow());
        // Stopped by hand, so that a shine seen later must have been started anew by the idle hand
        // and is not the first one still playing.
        Find<SpriteRenderer>("lid").Node.Get<Shine>()!.Stop();
        // With the two frames above this stays below the guide's wait of two seconds; the further
        // second below takes it past.
        Seconds(1.5f);
        Assert.False(glow());
        Seconds(1);
        Assert.True(glow());
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_thing_waiting_for_its_turn_is_drawn_faded_and_whole_once_it_comes(bool asImage)
    {
        var waits = true;
        var bottle = BeginWith(root =>
        {
            var bottle = Disc(root, "bottle", Home);
            if (asImage)
                bottle.TurnIntoImage();
            bottle.FadeWhileWaiting(() => waits);
            return bottle;
        });
        // Turning the disc into an image changes which component draws it, so the alpha must be
        // read from the one in use. The fade itself is requested in the same way for both.
        Drawable picture = asImage ? bottle.Get<Image>()! : bottle.Sprite;
        Frames(2);
        Assert.Equal(Cues.WaitingAlpha, picture.Alpha);

        waits = false;
        Frames(2);
        Assert.Equal(1, picture.Alpha);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_press_out_of_turn_wiggles_the_thing_with_the_miss_sound_and_lights_what_is_due(bool waits)
    {
        var (knob, bottle) = BeginWith(root =>
        {
            var (knob, bottle) = (Disc(root, "knob", Work), Disc(root, "bottle", Home));
            knob.AnswerEarlyPresses(() => waits, () => [bottle]);
            return (knob, bottle);
        });
        // Pressing the thing that is due is no early press, so the bottle must not light up from
        // it.
        Press(Home);
        Release();
        Frames(2);
        Assert.Null(bottle.Get<Shine>());

        Press(Work);
        Frames(5);
        // All three answers must come together while the knob waits and stay away once it does
        // not. The angle is read five frames after the press, while the wiggle is still going.
        Assert.Equal(waits, knob.LocalAngle != 0);
        Assert.Equal(waits, Voices(ESound.Miss) > 0);
        Assert.Equal(waits, bottle.Get<Shine>()?.IsPlaying == true);
        Release();
    }

    [Theory, InlineData("waits"), InlineData("taken"), InlineData("turn")]
    public void The_answer_to_an_early_press_lasts_until_seen_or_used(string ending)
    {
        var waits = true;
        var (knob, bottle) = BeginWith(root =>
        {
            var (knob, bottle) = (Disc(root, "knob", Work), Disc(root, "bottle", Home));
            knob.AnswerEarlyPresses(() => waits, () => [bottle]);
            return (knob, bottle);
        });
        var glows = () => bottle.Get<Glow>()?.IsActive == true;
        Press(Work);
        Release();
        // The glow must outlast the short wiggle, since the player may not look at once.
        Seconds(1.2f);
        Assert.True(glows());
        if (ending == "taken")
            Press(Home);
        if (ending == "turn")
            waits = false;
        Frames(2);
        // Taking the lit bottle ends the glow early, and so does the knob's turn coming. If
        // neither happens it is still lit here and fades by itself within the next second.
        Assert.Equal(ending == "waits", glows());
        Release();
        Seconds(1);
        Assert.False(glows());
        // Compares to three decimal places, since the wiggle ends in float arithmetic.
        Assert.Equal(0, knob.LocalAngle, 3);
    }

    [Theory, InlineData(true, true), InlineData(false, true), InlineData(true, false)]
    public void A_drop_on_a_shut_container_flies_home_and_lights_the_lid(bool shut, bool onTarget)
    {
        var (spoon, lid) = BeginWith(root =>
        {
            var jar = Disc(root, "jar", Work).AddHitArea();
            var lid = Disc(root, "lid", Panel);
            var spoon = Disc(root, "spoon", Home).AddTool(new DragAndDropByInterface()).Touching(jar);
            spoon.SetInitPosition();
            // The ordinary end of a drag refuses every drop, so the spoon goes home in all three
            // cases and what differs is how the jar answers.
            spoon.SetCallbackWithAction(endDrag: spoon.Refuse);
            // Returning the lid means the jar is shut and names what to light; null means it is
            // open and gives no such answer.
            spoon.AnswerDropsWhileShut(_ => shut ? lid : null);
            return (spoon, lid);
        });
        Press(Home);
        MoveTo(onTarget ? Work : Aside);
        Release();
        Frames(5);
        var answered = shut && onTarget;
        // A drop on the open jar makes no miss sound. One beside the jar does, but leaves the lid
        // alone, and one on the shut jar does both.
        Assert.Equal(!onTarget || shut, Voices(ESound.Miss) > 0);
        Assert.Equal(answered, lid.LocalAngle != 0);
        Assert.Equal(answered, lid.Get<Glow>()?.IsActive == true);
        Seconds(1);
        AssertAt(Home, spoon.Node);
        // A second later the spoon is home again, and the lid's glow must still be there for the
        // player to see.
        Assert.Equal(answered, lid.Get<Glow>()?.IsActive == true);

        // A second drop while it still wiggles does not leave it tilted.
        Drag(Home, Work);
        Seconds(2.5f);
        Assert.Equal(0, lid.LocalAngle, 3);
    }

    [Fact]
    public void A_timer_does_not_count_its_pause()
    {
        var timer = new Timer();
        timer.SetCooldownTime(5);
        Seconds(2);
        timer.StopTimer();
        Seconds(10);
        // Twelve seconds have passed against a time of five, yet the timer must not be finished,
        // because ten of them were paused. Two were used, which leaves the three checked below.
        Assert.False(timer.CheckTimer());
        timer.ContinueTimer();
        Assert.Equal(3, timer.GetTimeRemain(), 2);
    }

    [Fact]
    public void A_paused_animation_goes_on_where_it_stopped()
    {
        var (share, handler) = (0f, Scene.Add<StopAndContinueAnimation>());
        // The value rises evenly from 0 to 1 in one second, so share reads as the seconds played
        // so far.
        var pour = new Clip("Pour").Value(value => share = value, (0, 0, Ease.Linear), (1, 1, Ease.Linear));
        handler.SetData(Scene.Add(new ClipPlayer(pour)), "Pour");
        for (var i = 0; i < 2; i++)
        {
            handler.PlayAnimation();
            Seconds(0.3f);
            handler.PauseAnimation();
            Seconds(1);
        }
        // Two runs of 0.3 seconds add up to 0.6. Starting over on the second run would give about
        // 0.3, and running on through the pauses would reach 1.
        Assert.Equal(0.6f, share, 0.04f);
    }

    [Fact]
    public void A_hint_card_draws_from_several_sheets_and_shows_what_is_drawn_at_a_marker()
    {
        var tools = Sheet.Parse(Svg("""<g id="pin"><circle r="40" fill="#00ff00"/></g>"""), "tools");
        var table = Sheet.Parse(
            Svg(
                """
                <g id="wall"><rect x="-281" y="-500" width="562" height="1000" fill="#0000ff"/></g>
                <g id="bowl" transform="translate(100 0)"><circle r="60" fill="#ff0000"/></g>
                <g id="markers"><circle id="bowl-target" cx="100" cy="0" r="1"/></g>
                """
            ),
            "table"
        );

        var card = Colours(Hint.Card([tools, table], Hint.Drag("pin", "bowl-target")));
        // Lime is the pin from one sheet, and red is the bowl, drawn because the marker's name
        // points to it. Blue is the wall, which shares the bowl's sheet but was not asked for and
        // must stay out of the card.
        Assert.Equal(
            (true, true, false),
            (card.Contains(SKColors.Lime), card.Contains(SKColors.Red), card.Contains(SKColors.Blue))
        );
        // The misspelt marker must fail loudly, and the message has to list both sheets that were
        // searched.
        var wrong = Assert.Throws<SheetException>(() => Hint.Card([tools, table], Hint.Tap("bowl-targte")));
        Assert.Contains("'tools', 'table'", wrong.Message);
    }

    /// <summary>Aims as shares of the open screen: the middle, near each edge, and near the corners.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false, false)]
    [InlineData(0.97f, 0.5f, true, false)]
    [InlineData(0.5f, 0.03f, false, true)]
    [InlineData(0.97f, 0.03f, true, true)]
    [InlineData(0.03f, 0.5f, false, false)]
    [InlineData(0.03f, 0.03f, false, true)]
    [InlineData(0.5f, 0.97f, false, false)]
    [InlineData(0.97f, 0.97f, true, false)]
    public void A_tap_hand_near_an_edge_turns_to_lie_on_the_screen_with_its_fingertip_on_the_place(
        float across,
        float up,
        bool mirrored,
        bool pointingDown
    )
    {
        var aim = HandLean.OpenScreen.At(new(across, up));
        var prompt = BeginWith(root => root.AddTapPrompt(root.AddChild("spot", aim)));
        prompt.Show();
        Seconds(0.42f);

        var hand = HandOf(prompt);
        AssertAt(aim, hand.Node);
        // The hand is mirrored near the right edge and points down near the bottom. Near the left
        // and top edges it keeps its usual pose, and in the bottom right corner both turns apply
        // together.
        Assert.Equal((mirrored, pointingDown), (hand.FlipX, hand.FlipY));
        AssertOnScreen(hand);
    }

    [Fact]
    public void A_drag_hand_turns_so_that_it_lies_on_the_screen_where_it_presses_and_where_it_lets_go()
    {
        var screen = HandLean.OpenScreen;
        // The drag starts well inside the screen and ends close to the bottom right corner, so a
        // pose that fits at the press need not fit at the drop.
        var (from, to) = (screen.At(new(0.3f, 0.5f)), screen.At(new(0.95f, 0.04f)));
        var prompt = BeginWith(root => root.AddDragPrompt(root.AddChild("from", from), root.AddChild("to", to)));
        prompt.Show();
        var hand = HandOf(prompt);
        Seconds(0.3f);
        AssertOnScreen(hand);
        // Together with the wait above this makes 1.4 seconds, by which time the hand has reached
        // the target.
        Seconds(1.1f);
        AssertAt(to, hand.Node);
        AssertOnScreen(hand);
    }

    private sealed class Bag : DragAndDropByEventTrigger;

    /// <summary>
    /// Searches inactive nodes too, so it can be called before the prompt is shown.
    /// </summary>
    private static SpriteRenderer HandOf(Node prompt) =>
        prompt.GetAllInChildren<SpriteRenderer>(includeInactive: true).First(hand => hand.Node.Name == "tutorial hand");

    /// <summary>
    /// Testing two opposite corners is enough, since both shapes are upright boxes. The screen is
    /// grown by 0.01 to forgive rounding.
    /// </summary>
    private static void AssertOnScreen(SpriteRenderer hand)
    {
        var (box, screen) = (hand.Bounds, HandLean.OpenScreen.Grown(0.01f));
        Assert.True(screen.Contains(box.Min) && screen.Contains(box.Max), $"The hand at {box} leaves {screen}.");
    }

    /// <summary>
    /// The view box is 562 by 1000 with the origin in its middle, so shapes drawn around zero are
    /// centred on the sheet.
    /// </summary>
    private static string Svg(string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="-281 -500 562 1000">{body}</svg>""";

    /// <summary>
    /// Draws the card into a bitmap and returns the distinct colours found. Blended edge pixels add
    /// further colours, so callers should ask whether a pure colour is present and not compare
    /// whole sets.
    /// </summary>
    private static HashSet<SKColor> Colours(Sprite card)
    {
        using var bitmap = new SKBitmap(400, 300);
        using (var canvas = new SKCanvas(bitmap))
        {
            // One unit becomes 100 pixels, and the negative height turns the picture over, because
            // a sprite's y grows upwards and a bitmap's downwards. The shift puts the card's top
            // left corner at pixel (0, 0), so the bitmap covers 4 by 3 units and anything beyond
            // is cut off.
            canvas.Scale(100, -100);
            canvas.Translate(-card.Bounds.Min.X, -card.Bounds.Max.Y);
            canvas.DrawPicture(card.Picture);
        }
        return [.. bitmap.Pixels];
    }
}
