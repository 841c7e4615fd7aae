using Kivora.EasterCleanLevel;

namespace Kivora.Levels.Tests;

public sealed class FestiveRoomTests() : LevelTest(FestiveRoomLayout.Entry)
{
    [Fact]
    public void A_pause_while_the_vase_is_held_over_its_place_leaves_it_unplaced_and_costs_nothing()
    {
        PlayUntil(() => StateOf("Sort") == StepState.Playing);
        Release();
        Seconds(1);
        var vase = Find("vase").Require<Step1SortingItem>();
        var hearts = Sight.Hearts;

        Press(At("vase"));
        MoveTo(At("vase-place"));
        Game.Invoke(LevelManager.Instance.PauseTime);
        Frames(5);
        Game.Invoke(LevelManager.Instance.ContinueTime);
        Release();
        Seconds(1);

        Assert.False(vase.OnPosition);
        Assert.True(Shows("vase-place"));
        Assert.Equal(hearts, Sight.Hearts);
    }

    [Fact]
    public void A_table_thing_dropped_before_the_cloth_stays_within_reach_and_goes_on_once_the_cloth_is_laid()
    {
        PlayUntil(() => StateOf("Table") == StepState.Playing);
        Release();
        Seconds(1);
        var hearts = Sight.Hearts;

        Drag(At("cake"), new Vector2(0, 4.9f));
        Seconds(1);
        var cake = Find("cake");
        Assert.InRange(cake.Position.Y, -5, 3.7f);
        Assert.False(cake.Require<Step4SortingItem>().OnPosition);
        Assert.Equal(hearts, Sight.Hearts);

        Drag(At("cloth"), At("cloth-spot"));
        Seconds(1);
        Drag(At("cake"), At("cake-spot"));
        Seconds(1);
        Assert.True(cake.Require<Step4SortingItem>().OnPosition);
    }

    [Fact]
    public void A_release_over_cobwebs_still_showing_keeps_the_step_and_the_finished_sweep_hands_over_once()
    {
        PlayUntil(() => StateOf("Dust") == StepState.Playing);
        Release();
        Seconds(1);
        var step = The<EasterCleanStep2WebSweeper>();

        Game.Invoke(step.CheckDoneStep);
        Frames(2);
        Assert.Equal(StepState.Playing, step.StepState);

        PlayUntil(() => StateOf("Mop") == StepState.Playing);
        Game.Invoke(step.CheckDoneStep);
        Game.Invoke(step.CheckDoneStep);
        Seconds(1);
        Assert.Equal(StepState.Playing, StateOf("Mop"));
        Assert.Equal(StepState.None, StateOf("Table"));
    }
}
