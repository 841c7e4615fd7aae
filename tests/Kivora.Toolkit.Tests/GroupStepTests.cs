/*
 * Plays a group step whose sub-steps take their turns, two with a scratching tool and one without,
 * and checks how tools arrive, are refused, go home and shrink away. BeginGroup has to run first:
 * it builds the level, ties each tool's pick to its sub-step's check and waits for the tools to
 * slide in.
 */
using Brindle.RorarOruzeruzi;

namespace Kivora.Toolkit.Tests;

public sealed class GroupStepTests : ToolkitTest
{
    [Fact]
    public void Tools_slide_in_are_judged_and_shrink_away_in_turn()
    {
        BeginGroup();
        Press(Home);
        MoveTo(Work);
        AssertAt(Work, Find<Brask.Draggable>("first").Node);
        Release();

        // The sub-steps play in list order, so each is hidden and completed before the next is
        // awaited. The last one has no tool, hence the null test.
        foreach (var step in Find<GroupStepBase>("group").subSteps.Cast<SubStep>())
        {
            Until(() => step.StepState == StepState.Playing);
            Game.Invoke(() => step.HideTool(0.5f, Brask.StepConditionDetector.Count));
            Until(step.IsStepCompleted);
            Assert.False(step.tool?.Node.Active ?? false);
        }
        Until(() => Find<GroupStepBase>("group").StepState == StepState.Done);
        Assert.Equal(0, HeartsLost);
    }

    [Fact]
    public void A_tool_held_as_its_step_is_done_goes_back_to_its_place_before_it_shrinks_away()
    {
        BeginGroup();
        var first = Find<Brask.Draggable>("first");
        var step = Find<GroupStepBase>("group").subSteps.Cast<SubStep>().First();
        Until(() => step.StepState == StepState.Playing);
        Press(Home);
        MoveTo(Work);

        Game.Invoke(() => step.HideTool(0.3f));
        // The hide sends the held tool home before it shrinks it, so at this moment it is back but
        // still active; the later half second covers the 0.3 s shrink.
        Seconds(SubStep.GoesHomeTime);

        Assert.False(first.IsDragging);
        AssertAt(Home, first.Node);
        Assert.True(first.Node.Active, "It shrinks away at its place, after it is back.");
        Seconds(0.5f);
        Assert.False(first.Node.Active);
        Release();
    }

    [Fact]
    public void A_refused_pick_shakes_the_tool_and_leaves_nothing_rubbing_or_vibrating()
    {
        BeginGroup();
        // It is still the first sub-step's turn, so the check refuses this pick: one heart is lost
        // and two pulses sound, while the looping vibration and the scratching must not start.
        Press(OtherHome);
        Rub(Work);
        Release();
        AssertAt(OtherHome, Find<Brask.Draggable>("second").Node);
        Assert.Equal((1, 0), (HeartsLost, Find<ScratchSurface>("second dirt").DoneShare));
        Assert.Equal([(100, -1), (50, -1)], Vibrator.Pulses);
    }

    private void BeginGroup()
    {
        Begin<GameLevel>(level =>
        {
            level.Node.Add<Brask.StepConditionDetector>();
            var group = level.AddStep("group", new GroupStepBase());
            foreach (var (name, place) in new[] { ("first", Home), ("second", OtherHome) })
            {
                var dirt = Disc(level.Node, $"{name} dirt", Work).AddDirt();
                var tool = Disc(level.Node, name, place).AddTool(new Brask.Draggable());
                tool.Node.Add(new ScratchWithDraggable { _scratchCardManagers = [dirt] }).Setup();
                tool.Node.Add(new Brask.VibrateHelper { _vibrate = false, _loopVibrate = true });
                tool.OnBeginDrag.Bind(group.AddStep(name, new SubStep { tool = tool }).CheckPickItem);
            }
            group.AddStep("bare hands", new SubStep());
        });
        // Before ShowTool the tools wait aside at x 6; the 0.6 s below let them reach the places
        // where the tests press.
        Assert.Equal(6, Find<Brask.Draggable>("first").Node.Position.X);
        Level.Node.GetAllInChildren<SubStep>().ForEach(step => step.ShowTool());
        Seconds(0.6f);
    }
}
