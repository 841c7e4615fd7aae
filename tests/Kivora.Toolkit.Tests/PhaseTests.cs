/*
 * Plays steps in small levels and checks whose turn it is, what a mistake costs, how often events
 * are raised and where the camera and hints end up. The first three tests build a phase of two
 * mini steps with one tool each; two of them end the first step by hand to pass the turn on. The
 * later ones run steps that move things or zoom, or end steps directly, and count calls in local
 * variables or in a controller made for it.
 */
using Kivora.KorrinCommon;

namespace Kivora.Toolkit.Tests;

public sealed class PhaseTests : ToolkitTest
{
    [Theory, MemberData(nameof(DragAndDropTests.Tools), MemberType = typeof(DragAndDropTests))]
    public void A_tool_out_of_turn_costs_a_heart_and_is_right_later(Type kind)
    {
        Begin<StepController>(level =>
        {
            var phase = level.AddStep("phase", new StepBasePhase2());
            foreach (var (name, place) in new[] { ("first", Home), ("second", OtherHome) })
            {
                // The tool type comes from the theory's data and is made by reflection, so it
                // needs a constructor without parameters and must derive from DraggableObject.
                var tool = Disc(level.Node, name, place).AddTool((DraggableObject)Activator.CreateInstance(kind)!);
                phase.AddStep(name, new MiniStepBase { draggableObjects = [tool] });
            }
        });
        var second = Find<DraggableObject>("second").Node;

        // Taken off its middle on purpose: the refused tool must be back at its exact place and
        // size, with nothing left of the grip.
        Drag(OtherHome + new Vector2(0.3f), Work);
        Seconds(0.3f);
        AssertAt(OtherHome, second);
        Assert.Equal(1, second.Scale.X, 3);

        // Ends the first step by hand to pass the turn on; the wait is needed before the same drag
        // can be right.
        Game.Invoke(Find<MiniStepBase>("first").EndStep);
        Until(() => Find<MiniStepBase>("second").StepState == StepState.Playing);
        Drag(OtherHome, Work);
        AssertAt(Work, second);
        // The totals cover the whole test, so the one heart and the one pulse belong to the early
        // drag and the right one adds nothing.
        Assert.Equal(1, HeartsLost);
        Assert.Equal([(150, -1)], Vibrator.Pulses);
    }

    [Theory, MemberData(nameof(DragAndDropTests.Tools), MemberType = typeof(DragAndDropTests))]
    public void A_tool_out_of_turn_held_where_it_lies_costs_one_heart(Type kind)
    {
        Begin<StepController>(level =>
        {
            var phase = level.AddStep("phase", new StepBasePhase2());
            foreach (var (name, place) in new[] { ("first", Home), ("second", OtherHome) })
            {
                var tool = Disc(level.Node, name, place).AddTool((DraggableObject)Activator.CreateInstance(kind)!);
                phase.AddStep(name, new MiniStepBase { draggableObjects = [tool] });
            }
        });

        // Sent home under the finger that still holds it, it is not picked, and judged, again.
        Press(OtherHome);
        // Long enough for the tool to be home again under the finger; the move that follows must
        // then leave it lying there.
        Seconds(1.5f);
        MoveTo(Work);
        Release();
        Seconds(0.5f);

        Assert.Equal(1, HeartsLost);
        AssertAt(OtherHome, Find<DraggableObject>("second").Node);
    }

    [Fact]
    public void A_waiting_tool_lies_faded_in_its_own_colours_until_its_turn_and_then_shows_whole()
    {
        var plum = new Color(0.5f, 0.25f, 0.75f);
        var seeThrough = new Color(1, 1, 1, 0.3f);
        Begin<StepController>(level =>
        {
            var phase = level.AddStep("phase", new StepBasePhase2());
            foreach (var (name, place) in new[] { ("first", Home), ("second", OtherHome) })
            {
                var disc = Disc(level.Node, name, place);
                disc.Sprite.Color = plum;
                // A see-through child, so the fade has to multiply each picture's own alpha: the
                // glass goes to 0.3 times WaitingAlpha, not to WaitingAlpha itself.
                Disc(disc, $"{name} glass", place).Sprite.Color = seeThrough;
                var step = phase.AddStep(
                    name,
                    new MiniStepBase { draggableObjects = [disc.AddTool(new DragAndDropByCollider())] }
                );
                step.draggableObjects[0].WaitForTurn(step);
            }
        });
        var (second, glass) = (Find<SpriteRenderer>("second"), Find<SpriteRenderer>("second glass"));

        Seconds(0.5f);
        Assert.Equal(
            (plum.WithAlpha(Cues.WaitingAlpha), seeThrough.WithAlpha(0.3f * Cues.WaitingAlpha)),
            (second.Color, glass.Color)
        );
        // Its turn has already come, so this tool shows its full colour though it was told to wait
        // as well.
        Assert.Equal(plum, Find<SpriteRenderer>("first").Color);

        // A press on the waiting tool does not take it.
        Drag(OtherHome, Work);
        AssertAt(OtherHome, second.Node);

        Game.Invoke(Find<MiniStepBase>("first").EndStep);
        Until(() => Find<MiniStepBase>("second").StepState == StepState.Playing);
        // The colours take LightTime to return. Afterwards they must match exactly, with the glass
        // at its own 0.3 and not made opaque.
        Seconds(WaitingTool.LightTime + 0.1f);
        Assert.Equal((plum, seeThrough), (second.Color, glass.Color));
    }

    [Fact]
    public void A_mini_step_raises_its_events_twice_and_wins_once()
    {
        var (starts, ends, wins, flourishes) = (0, 0, 0, 0);
        Begin<StepController>(level =>
        {
            var move = new MoveInfor(Disc(level.Node, "lid", Home).Hidden())
            {
                MoveTo = level.Node.AddChild("pot", Work),
            };
            var step = level
                .AddStep("phase", new StepBasePhase2())
                .AddStep("close", new MoveObject_2 { moveInforList = [move] });
            step.OnStartStep.Bind(() => starts++);
            // The ending is raised twice, so SetWinLevel is called twice as well, yet the level
            // may turn to Win only once.
            step.OnStepEnding.Bind(() => ends++, () => level.SetWinLevel(30));
            step.OnStartStep.BindOnce(() => flourishes++);
            step.OnStepEnding.BindOnce(() => flourishes += 10);
        });
        // Counts only changes to Win, and is in place before the step has had time to finish.
        Manager.CurLevelState.OnValueChanged += state => wins += state == ELevelState.Win ? 1 : 0;

        Until(() => Find<StepBasePhase2>("phase").StepState == StepState.Done);
        // Bind hears both raisings of each event, giving 2 and 2. BindOnce hears one of each,
        // giving 1 + 10 = 11; a second call would show as 12 or 21.
        Assert.Equal((2, 2, 1, 11), (starts, ends, wins, flourishes));
        AssertAt(Work, Find<SpriteRenderer>("lid").Node);
    }

    [Fact]
    public void Steps_that_end_in_their_own_start_or_twice_advance_each_time_and_the_level_ends_once()
    {
        var level = Begin<CountingRoot>(level =>
        {
            // With nothing to move, this step ends inside its own start, so the level already
            // stands at index 1 when Begin returns.
            level.AddStep("nothing to move", new MoveObject { isSoundPlaying = false });
            foreach (var name in new[] { "a", "b", "c" })
                level.AddStep(name, new StepBase { isSoundPlaying = false });
        });
        Assert.Equal(1, level.CurrentStepIndex);

        var step = Find<StepBase>("a");
        // Each call moves the level on by one, though the step has ended before: from 1 to 2 to 3,
        // which is the last step, so the level has not ended yet.
        step.EndStep();
        step.EndStep();
        Assert.Equal((3, 0), (level.CurrentStepIndex, level.Ends));
        // The first of these goes past the last step and ends the level; the second must not end
        // it again.
        step.EndStep();
        step.EndStep();
        Assert.Equal(1, level.Ends);
    }

    [Fact]
    public void A_zoom_moves_the_camera_and_hints_stop_at_the_last_picture()
    {
        var level = Begin<StepController>(level =>
            level.NextHintAfter(
                level.AddStep(
                    "near",
                    new ZoomCamera { _cameraSize = 2, _tfMoveTo = level.Node.AddChild("spot", Work) }
                ),
                level.AddStep("far", new ZoomCamera { _cameraSize = 4 })
            )
        );
        Until(() => Find<ZoomCamera>("far").StepState == StepState.Done);
        // The second zoom names no place, so the camera stays at Work from the first and only its
        // size goes on from 2 to 4.
        Assert.Equal((4, Work), (Camera.Main.Size, Camera.Main.Position));
        Assert.Same(TinyLevel.Sheet["wrong"], level.GetCurrentHint());
    }

    [Fact]
    public void A_move_can_be_started_outside_any_step_list()
    {
        var move = BeginWith(root =>
            root.Add(
                new MoveObject
                {
                    moveInforList = [new(Disc(root, "lid", Home)) { Position = new(0.5f), Scale = new(2) }],
                }
            )
        );
        // No step list starts or follows this step, so it has to be started by hand and must reach
        // Done without a controller to move on.
        Game.Invoke(move.StartStep);
        Until(() => move.StepState == StepState.Done);
        AssertAt(Vector2.Zero, move.moveInforList[0].Target);
        Assert.Equal(new(2), move.moveInforList[0].Target.Scale);
    }

    private sealed class CountingRoot : StepController
    {
        public int Ends { get; private set; }

        /// <summary>
        /// Only counts and does not call the base, so the usual ending of a level does not run
        /// here.
        /// </summary>
        public override void EndLevel() => Ends++;
    }
}
