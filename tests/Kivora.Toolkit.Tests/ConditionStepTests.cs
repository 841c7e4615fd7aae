/*
 * Plays small scenes with a simulated pointer to check how tools, scratch surfaces and counters
 * complete condition steps. Begin, BeginWith and BeginCounting build a scene, then Press, MoveTo,
 * Rub and Release act on it, and Seconds, Frames or Until let time pass before the assertions.
 * Counting goes through static members of the detector, and the current step is static too, so
 * some tests check that neither leaks into the next play. The StepSystem types count through a
 * detector of their own, apart from the plain one.
 */
using Brask;

namespace Kivora.Toolkit.Tests;

public sealed class ConditionStepTests : ToolkitTest
{
    [Fact]
    public void Each_zone_counts_once_and_the_last_ends_the_step()
    {
        BeginCounting(level =>
        {
            var tool = Disc(level.Node, "tool", Home).AddTool(new Draggable { _returnToStartPosition = true });
            tool.Detects(Disc(level.Node, "a", Work).AddHitArea(), counts: true);
            tool.Detects(Disc(level.Node, "b", OtherHome).AddHitArea(), counts: true);
            level.AddStep("touch", new ConditionStep { ConditionCount = 2 });
        });
        // Reaching the same zone twice brings one count of the two needed, so the step stays open.
        // The 0.6 s let the tool return to Home, where the next drag picks it up.
        for (var i = 0; i < 2; i++)
        {
            Drag(Home, Work);
            Seconds(0.6f);
        }
        var step = Find<ConditionStep>("touch");
        Assert.False(step.IsStepCompleted());

        Drag(Home, OtherHome);
        Assert.True(ESound.blink.IsPlaying);
        Until(() => Level.CurrentStepIndex == 1);
        Assert.False(step.Node.Active);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Counts_made_while_a_step_hands_over_are_lost_unless_the_counter_carries_them_over(bool carries)
    {
        var level = Begin<GameLevel>(level =>
        {
            level.Node.Add(new StepConditionDetector { _carriesOver = carries });
            level.AddStep("first", new ConditionStep());
            level.AddStep("second", new ConditionStep { ConditionCount = 2 });
            level.AddStep("third", new ConditionStep { ConditionCount = 2 });
            level.AddStep("last", new Step());
        });
        // Three at once: one ends the first step, and two come during its step-done sound.
        Game.Invoke(() =>
        {
            for (var i = 0; i < 3; i++)
                StepConditionDetector.Count();
        });
        Seconds(2);
        // The first step spends one of the three counts. Carried over, the other two complete the
        // second step and the index is 2; lost, the second step begins at zero and the index stays
        // 1.
        Assert.Equal(carries ? 2 : 1, level.CurrentStepIndex);

        // What is carried is spent: the third step takes its own two counts.
        Game.Invoke(StepConditionDetector.Count);
        Seconds(1);
        // One count is too few either way: the third step, or the second when nothing was carried,
        // now has one of its two. The next count completes it.
        Assert.Equal(carries ? 2 : 1, level.CurrentStepIndex);
        Game.Invoke(StepConditionDetector.Count);
        Seconds(1);
        Assert.Equal(carries ? 3 : 2, level.CurrentStepIndex);
    }

    [Fact]
    public void A_tool_that_reached_nothing_flies_home_with_the_miss_sound_and_one_that_worked_does_not()
    {
        BeginCounting(level =>
        {
            var tool = Disc(level.Node, "tool", Home).AddTool(new Draggable());
            tool.Detects(Disc(level.Node, "a", Work).AddHitArea());
            // Five counts are out of reach here, so the step stays current through both drops and
            // no hand-over disturbs the sounds.
            level.AddStep("touch", new ConditionStep { ConditionCount = 5 });
        });
        var tool = Find<Draggable>("tool");
        Drag(Home, Aside);
        Assert.Equal((1, 0), (Voices(ESound.Miss), Voices(ESound.drop)));
        Assert.True(tool.Node.Position.DistanceTo(Home) > 0.5f, "It should be seen on its way home.");
        Seconds(Refusal.FlightTime);
        AssertAt(Home, tool.Node);

        // Gives the miss sound time to end, since its voices must be back at zero after the second
        // drop.
        Seconds(1);
        Drag(Home, Work);
        Assert.Equal((0, 1), (Voices(ESound.Miss), Voices(ESound.drop)));
        // Checked without waiting for a flight, unlike the refused drop above.
        AssertAt(Home, tool.Node);
    }

    [Fact]
    public void A_tool_that_a_step_took_from_the_hand_goes_on_rubbing_in_the_same_press()
    {
        BeginCounting(level =>
        {
            var dirt = Disc(level.Node, "dirt", Work).AddDirt();
            var tool = Disc(level.Node, "tool", Home).AddTool(new Draggable());
            tool.Rubs(dirt);
            // Reaching the dirt, the tool is taken from the hand for a moment, as a dip into a bowl would be.
            var edge = Disc(level.Node, "edge", Aside).AddHitArea();
            tool.OnReaching(edge, edge.SwitchOff, () => tool.SetInteractable(false));
            level.AddStep("rub", new ConditionStep());
        });
        var tool = Find<Draggable>("tool");
        Press(Home);
        MoveTo(Aside);
        Assert.False(tool.IsDragging);
        Seconds(0.5f);
        // The finger has stayed down all along. Giving the tool back must resume the drag within a
        // frame, with no new press.
        Game.Invoke(tool.ResetStartPosition);
        Frames();
        Assert.True(tool.IsDragging);
        // The finger moves on from Aside by the way from Home to Work, which brings a tool resumed
        // at Home over the dirt if it keeps its distance from the finger.
        MoveTo(Aside + (Work - Home), 20);
        Rub(Work);
        Assert.True(Find<ScratchSurface>("dirt").DoneShare > 0.5f);
    }

    [Fact]
    public void A_tool_held_by_its_tip_works_at_the_finger_though_it_turns_when_picked()
    {
        BeginCounting(level =>
        {
            var dirt = Disc(level.Node, "dirt", Work).AddDirt();
            var tool = Disc(level.Node, "tool", Home)
                .AddTool(new Draggable())
                .TipAtFinger(level.Node.AddChild("tip marker", Home + new Vector2(0.7f, 0.7f)), gap: Vector2.Zero);
            tool.Rubs(dirt);
            // The tip sits about 0.99 from the tool's centre, so a turn of 45 degrees shifts it by
            // about 0.76. An offset taken before the turn and never renewed would miss the 0.05
            // allowed below.
            tool.OnBeginDrag.Add(() => tool.Node.LocalAngle = -45);
            level.AddStep("rub", new ConditionStep());
        });
        var tool = Find<Draggable>("tool");
        Press(Home);
        MoveTo(Aside, 10);
        Assert.True(tool.Tip.Position.DistanceTo(Aside) < 0.05f, $"The tip is at {tool.Tip.Position}.");
        // The way to Aside must leave the dirt untouched, so that the share measured later comes
        // from the rubbing at Work alone.
        Assert.Equal(0, Find<ScratchSurface>("dirt").DoneShare);

        MoveTo(Work, 10);
        Rub(Work);
        Assert.True(Find<ScratchSurface>("dirt").DoneShare > 0.5f);
        Assert.True(tool.Tip.Position.DistanceTo(Pointer.WorldPosition) < 0.05f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_brush_grows_towards_the_end_unless_the_surface_keeps_it_steady(bool grows)
    {
        BeginCounting(level =>
        {
            var dirt = Disc(level.Node, "dirt", Work).AddDirt();
            Disc(level.Node, "tool", Home).AddTool(new Draggable()).Rubs(dirt);
            dirt.Node.Require<ScratchProgressHelper>()._growsBrush = grows;
            level.AddStep("rub", new ConditionStep());
        });
        Press(Home);
        MoveTo(Work, 10);
        Rub(Work);
        var dirt = Find<ScratchSurface>("dirt");
        Assert.Equal(1, dirt.DoneShare);
        // The surface is finished in both cases; only the brush differs, ending at 1.6 times its
        // size or unchanged.
        Assert.Equal(grows ? 1.6f : 1, dirt.BrushScale.X, 3);
    }

    [Fact]
    public void The_place_of_the_dirt_left_moves_off_what_was_rubbed_clean()
    {
        var left = BeginWith(root =>
        {
            var dirt = Disc(root, "dirt", Work).AddDirt(brushRadius: 0.3f);
            Disc(root, "tool", Home).AddTool(new Draggable { _center = true }).Rubs(dirt);
            return dirt.Node.DirtLeft();
        });
        Seconds(0.5f);
        Assert.True(left.Position.DistanceTo(Work) < 0.3f, $"It starts at {left.Position}.");

        Press(Home);
        MoveTo(Work + new Vector2(-0.7f, -0.8f));
        // The columns lie 0.2 apart, less than the brush radius of 0.3, so the left side is wiped
        // without gaps while the right stays dirty. The place must then lie more than 0.2 to the
        // right of the centre.
        for (var x = -0.7f; x < 0.1f; x += 0.2f)
        {
            MoveTo(Work + new Vector2(x, -0.8f), 4);
            MoveTo(Work + new Vector2(x, 0.8f), 8);
        }
        Release();
        Seconds(0.5f);
        Assert.True(left.Position.X > Work.X + 0.2f, $"It stays at {left.Position}, on a clean part.");
    }

    [Fact]
    public void The_place_of_the_dirt_left_is_the_largest_patch_not_a_speck_in_the_middle_of_a_clean_part()
    {
        // Two patches left at either side of a rubbed middle, where one speck was missed.
        List<Vector2> left = [Vector2.Zero];
        // Each patch has nine points, spaced 0.3 around x = -2 or x = 2. With the speck at zero,
        // the mean of all 19 points is the speck itself, so a plain average would give the wrong
        // answer.
        foreach (var side in (float[])[-2, 2])
            for (var x = -1; x <= 1; x++)
            for (var y = -1; y <= 1; y++)
                left.Add(new(side + 0.3f * x, 0.3f * y));

        var place = DirtLeft.Densest(left);
        // Both patches are equally large, so the absolute value accepts either side. The 0.31
        // allows any point of a patch, up to one spacing from its middle.
        Assert.True(MathF.Abs(MathF.Abs(place.X) - 2) < 0.31f && MathF.Abs(place.Y) < 0.31f, $"It is at {place}.");
    }

    [Fact]
    public void The_place_of_the_dirt_left_costs_nothing_while_nothing_is_rubbed()
    {
        const int Looks = 100;
        var place = BeginWith(root => Disc(root, "dirt", Work).AddDirt(brushRadius: 0.3f).Node.DirtLeft());
        // Lets the place be found and come to rest first, so that this work falls outside the
        // count.
        Seconds(1);
        // The looks alone are counted. A frame also runs the shell and the rest of the scene, whose garbage comes and
        // goes from frame to frame (and with what other games of the process left in the shared caches), and made
        // nearly as much as the bound in some seconds. Finding the place anew on each look made tens of kilobytes.
        var look = place.Require<DirtLeft>();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Looks; i++)
            look.Follow();
        // The average is a whole number, so up to 6,399 bytes over the 100 looks still pass.
        var made = (GC.GetAllocatedBytesForCurrentThread() - before) / Looks;
        Assert.True(made < 64, $"A look at rest made {made} bytes.");
    }

    [Fact]
    public void A_rubbing_tool_ends_its_step_at_the_release_and_fades()
    {
        BeginCounting(level =>
        {
            var dirt = Disc(level.Node, "dirt", Work).AddDirt();
            Disc(level.Node, "tool", Home).AddTool(new Draggable { _endStepWhenEndDrag = true }).Rubs(dirt);
            level.AddStep("rub", new ConditionStep());
        });
        // The finger goes down beside the tool, so passing over the dirt with nothing in hand must
        // not clean it.
        Drag(Aside, Work);
        Assert.Equal(0, Find<ScratchSurface>("dirt").DoneShare);

        Press(Home);
        Rub(Work);
        Seconds(3);
        // Even three seconds after the dirt is all gone the step is still the current one, because
        // this tool holds its ending back until the release.
        Assert.Equal((1, 0), (Find<ScratchSurface>("dirt").DoneShare, Level.CurrentStepIndex));
        Release();
        Until(() => Level.CurrentStepIndex == 1);
        Assert.False(Find<Draggable>("tool").Node.Active);
    }

    [Fact]
    public void Ordered_tools_are_picked_in_turn_and_none_after_the_last()
    {
        BeginCounting(level =>
        {
            var step = level.AddStep("order", new OrderConditionStep());
            foreach (var (name, place) in new[] { ("first", Home), ("second", OtherHome) })
            {
                var tool = Disc(level.Node, name, place).AddTool(new OrderDraggable());
                // Each release tells the step that the tool was used, which moves the turn on to
                // the next one in the list.
                tool.OnEndDrag.Bind(step.UsedCorrectTool);
                step._correctToolOrderList.Add(tool.Node);
            }
        });
        // The picks run from left to right: the second tool is refused before its turn, then the
        // first and the second are held in order.
        Assert.Equal([false, true, true], [Picks("second"), Picks("first"), Picks("second")]);
        // Goes one past the end of the list of two, after which even the first tool is refused.
        // The two hearts lost are the early pick of the second tool and this last one.
        Find<OrderConditionStep>("order").UsedCorrectTool();
        Assert.False(Picks("first"));
        Assert.Equal(2, HeartsLost);

        bool Picks(string name)
        {
            var tool = Find<Draggable>(name);
            Press(tool.Node.Position);
            // Must be read before the release, which ends the drag.
            var isHeld = tool.IsDragging;
            Release();
            return isHeld;
        }
    }

    [Fact]
    public void A_pause_sends_the_held_tool_home_and_releases_resting_ones_too()
    {
        List<string> released = [];
        Begin<GameLevel>(level =>
        {
            foreach (var (name, place) in new[] { ("held", Home), ("resting", OtherHome), ("retired", Aside) })
                Disc(level.Node, name, place).AddTool(new Draggable()).OnEndDrag.Bind(() => released.Add(name));
        });
        Find<Draggable>("retired").Disable();
        Press(Home);
        MoveTo(Work);
        PauseAndResume();
        // The finger moves on after the pause, but the tool sent home must not follow it.
        MoveTo(Aside);
        AssertAt(Home, Find<Draggable>("held").Node);
        // The resting tool gets its release though it was never picked, and the disabled one gets
        // none. Comparing the whole list also catches a release raised twice.
        Assert.Equal(["held", "resting"], released);
    }

    [Fact]
    public void Neither_the_current_step_nor_a_delayed_count_reaches_the_next_play()
    {
        BeginCounting(level => level.AddStep("count", new ConditionStep()));
        ConditionStep.Current!.DirectlyCountAsCondition(1);
        // Two counts are still pending at the restart, and one would complete the step. The two
        // seconds below give a survivor time to arrive, and the step is then read anew from
        // Current.
        ConditionStep.Current.DirectlyCountAsCondition(1);
        Game.Invoke(() => Manager.RestartLevel());
        Seconds(2);
        Assert.False(ConditionStep.Current.IsStepCompleted());

        Game.Invoke(() => Manager.BackToHomeMenu());
        Frames();
        // Both members are static and would outlive the scene, so going home has to clear them.
        Assert.Null(ConditionStep.Current);
        Assert.Null(StepConditionDetector.CountAction);
    }

    [Fact]
    public void Tools_and_counts_do_nothing_without_a_current_step()
    {
        var tool = BeginWith(root =>
        {
            root.Add<StepConditionDetector>().SetConditionCount(1);
            Disc(root, "plain", OtherHome).AddTool(new Draggable { _endStepWhenEndDrag = true });
            return Disc(root, "ordered", Home).AddTool(new OrderDraggable());
        });
        // There is no step to receive the count or the ending, so these calls must simply pass
        // without throwing.
        StepConditionDetector.Count();
        tool.SetEndStepWhenEndDrag();
        Drag(OtherHome, Work);
        Press(Home);
        // An ordered tool cannot be picked without a step to give it its turn, whereas the plain
        // one was dragged and flies back.
        Assert.False(tool.IsDragging);
        Seconds(Refusal.FlightTime);
        AssertAt(OtherHome, Find<Draggable>("plain").Node);
    }

    [Fact]
    public void The_quiet_family_runs_itself_counts_apart_and_draws_the_last_pick_on_top()
    {
        var step = BeginWith(root =>
        {
            root.Add<StepSystem.StepConditionDetector>();
            var dirt = Disc(root, "dirt", Work).AddDirt();
            dirt.Node.Add<StepSystem.ScratchProgressHelper>();
            Disc(root, "other", OtherHome).AddTool(new StepSystem.Draggable());
            Disc(root, "tool", Home)
                .AddTool(new StepSystem.Draggable())
                .Node.Add(new StepSystem.ScratchWithDraggable { _scratchCardManagers = [dirt] });
            return root.Add<ExportFoot.GameLevel>().AddStep("rub", new StepSystem.ConditionStep());
        });
        // Comes from the plain detector, so it must not complete a step that one count of the
        // StepSystem detector would.
        StepConditionDetector.Count();
        // Picks the other tool first, so that the later pick of the rubbing tool is the one that
        // must be drawn on top.
        Tap(OtherHome);
        Assert.False(step.IsStepCompleted());

        Press(Home);
        Rub(Work);
        Assert.True(step.IsStepCompleted());
        Assert.False(ESound.blink.IsPlaying);
        Assert.Equal(101, Find<SpriteRenderer>("tool").SortingOrder);
    }

    [Fact]
    public void A_quiet_tool_rubs_only_while_held_keeps_its_surface_shown_and_counts_once_at_its_reach()
    {
        var step = BeginWith(root =>
        {
            root.Add<StepSystem.StepConditionDetector>();
            var dirt = Disc(root, "dirt", Work).AddDirt();
            Disc(root, "tool", Home).AddTool(new StepSystem.Draggable()).Rubs(0.5f, dirt);
            return root.Add<ExportFoot.GameLevel>().AddStep("rub", new StepSystem.ConditionStep { ConditionCount = 2 });
        });
        var dirt = Find<ScratchSurface>("dirt");
        Press(Work);
        Rub(Work);
        // The finger alone rubbed here, with no tool held, so the surface stays whole.
        Assert.Equal(0, dirt.DoneShare);

        Press(Home);
        Rub(Work);
        Assert.True(dirt.Node.Active, "A finished surface stays in the picture.");
        Assert.Equal(1, dirt.DoneShare);
        // Rubbing passed the reach of 0.5 and went on to 1 but brought a single count, so one of
        // the two is still missing until the call below.
        Assert.False(step.IsStepCompleted());
        StepSystem.StepConditionDetector.Count();
        Assert.True(step.IsStepCompleted());
    }

    [Theory]
    [InlineData("carried to nothing", true)]
    [InlineData("tapped", false)]
    [InlineData("rubbed", false)]
    [InlineData("clipped with its tip", false)]
    public void A_quiet_tool_carried_to_nothing_is_refused_with_the_miss_sound_and_a_tap_or_a_worked_drop_is_not(
        string drop,
        bool refused
    )
    {
        // The tip sits 0.6 above the tool's centre. Drops meant for the tip are aimed lower by
        // this much, so that the blades and not the finger land on the target.
        var blades = new Vector2(0, 0.6f);
        var tool = BeginWith(root =>
        {
            root.Add<StepSystem.StepConditionDetector>();
            var dirt = Disc(root, "dirt", Work).AddDirt();
            Disc(root, "nail", OtherHome).AddHitArea().Node.Tag = "nail";
            var tool = Disc(root, "tool", Home)
                .AddTool(new StepSystem.Draggable { _returnToStartPosition = true })
                .WithTip(root.AddChild("blades", Home + blades), radius: 0.2f);
            tool.Tip.Add(new StepSystem.Detector { _tag = "nail" });
            tool.Rubs(0.9f, dirt);
            root.Add<ExportFoot.GameLevel>().AddStep("work", new StepSystem.ConditionStep { ConditionCount = 5 });
            return tool;
        });
        switch (drop)
        {
            case "carried to nothing":
                Drag(Home, Aside);
                break;
            case "tapped":
                Tap(Home);
                break;
            case "rubbed":
                Press(Home);
                Rub(Work - blades);
                Release();
                break;
            default:
                Drag(Home, OtherHome - blades);
                break;
        }
        Assert.Equal(refused ? 1 : 0, Voices(ESound.Miss));
        // All four cases end at Home; only the miss sound tells a refusal from a normal return.
        Seconds(0.6f);
        AssertAt(Home, tool.Node);
    }

    /// <summary>
    /// Adds the counter before the layout and a plain step after it, so that completing the only
    /// step of a layout shows as CurrentStepIndex 1 instead of ending the level.
    /// </summary>
    private void BeginCounting(Action<GameLevel> layout) =>
        Begin<GameLevel>(level =>
        {
            level.Node.Add<StepConditionDetector>();
            layout(level);
            level.AddStep("next", new Step());
        });
}
