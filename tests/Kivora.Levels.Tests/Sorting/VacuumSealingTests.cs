using Brindle.LevelVacuumSuction;

namespace Kivora.Levels.Tests;

public sealed class VacuumSealingTests() : LevelTest(VacuumSealingLayout.Entry)
{
    private void WaitForTheClothes() => Until(() => Find("jacket").Scale.X > 0.59f);

    [Fact]
    public void Each_pick_is_drawn_above_the_last_within_reach_and_a_replay_starts_again()
    {
        WaitForTheClothes();
        Press(At("sweater"));
        Assert.Equal(11, Find("sweater").Sprite.SortingOrder);
        Release();
        Seconds(0.6f);

        Press(At("blanket"));
        Assert.Equal(12, Find("blanket").Sprite.SortingOrder);
        MoveTo(At("reach-bottom-right") + new Vector2(3, -1));
        Assert.True(Find("blanket").Position.DistanceTo(At("reach-bottom-right")) < 0.01f);
        Release();
        Assert.Equal(7, Find("blanket").Sprite.SortingOrder);

        Leave();
        Enter();
        WaitForTheClothes();
        Press(At("sweater"));
        Assert.Equal(11, Find("sweater").Sprite.SortingOrder);
    }

    [Fact]
    public void A_pause_packs_the_thing_held_over_the_bag_and_not_one_that_lies_there()
    {
        WaitForTheClothes();
        var jacket = Find("jacket");
        var home = jacket.Position;
        jacket.Position = At("bag-1");
        PauseAndResume();
        Assert.Equal("storage", jacket.Parent!.Name);
        Assert.Equal(home, jacket.Position);

        Press(At("sweater"));
        MoveTo(At("bag-1") + new Vector2(0.6f, -0.4f));
        PauseAndResume();
        Release();

        Assert.Equal(Find("bag-1"), Find("sweater").Parent);
        Assert.Equal(StepState.Playing, StateOf("Pack2"));
    }

    [Fact]
    public void The_machine_taken_before_its_turn_costs_a_heart_and_shakes_back()
    {
        WaitForTheClothes();
        var machine = Find("machine");
        var home = machine.Position;
        Press(home);
        MoveTo(home + new Vector2(-2, 2));
        Release();
        Seconds(0.5f);

        Assert.Equal(4, Hearts);
        Assert.True(machine.Position.DistanceTo(home) < 0.01f);
    }

    [Fact]
    public void The_button_works_only_for_a_bag_at_the_nozzle_and_the_step_ends_as_the_flat_bag_is_taken_away()
    {
        PlayUntilStep("Suction1");
        Release();
        Seconds(0.6f);
        var machine = The<VacuumMachine>();
        Tap(At("button"));
        Assert.False(machine.IsOn);

        Drag(At("bag-2"), At("nozzle-place"));
        Tap(At("button"));
        Assert.True(machine.IsOn);
        Seconds(1.2f);
        var bag = Find("bag-2").Require<Zip>();
        Assert.True(bag.IsSuction);
        Assert.False(machine.IsOn);
        Assert.Equal(0, bag.Picture.Alpha, 0.01f);
        Assert.True(Find("bag-2 home ghost").IsLive);
        Assert.False(Find("bag-1 home ghost").IsLive);

        Press(At("nozzle-place"));
        MoveTo(At("nozzle-place") + new Vector2(0, 1.2f));
        Assert.Equal(StepState.Playing, StateOf("Suction1"));
        MoveTo(At("bag-2 home"));
        Release();
        Seconds(0.5f);
        Assert.Equal(StepState.Playing, StateOf("Suction2"));
        Assert.True(Find("bag-2").Position.DistanceTo(At("bag-2 home")) < 0.01f);
        Assert.False(Find("bag-2 home ghost").IsLive);
    }

    [Fact]
    public void A_zip_pulled_part_way_flies_back_and_opens_the_bags_and_one_pulled_to_its_end_shuts_all_three()
    {
        PlayUntilStep("Zip");
        Release();
        Seconds(0.6f);
        var shut = VacuumSealingLayout.Entry.Sheet("storage")["bag-shut"];
        bool IsShut(int bag) => Find($"bag-{bag}").Require<Zip>().Picture.Sprite == shut;
        var start = Find("zip").Position;

        Press(start);
        MoveTo(start with { X = At("bag-2").X });
        Assert.True(IsShut(1));
        Assert.False(IsShut(2));
        Release();
        Seconds(0.6f);
        Assert.True(Find("zip").Position.DistanceTo(start) < 0.01f);
        Assert.False(IsShut(1));
        Assert.Equal(StepState.Playing, StateOf("Zip"));
        Assert.Equal(5, Hearts);

        Drag(start, At("zip ghost"));
        Seconds(0.3f);
        Assert.Equal(StepState.Playing, StateOf("Machine"));
        Assert.True(IsShut(1) && IsShut(2) && IsShut(3));
    }

    [Fact]
    public void A_flat_bag_let_go_on_another_place_flies_back_and_its_own_place_takes_it()
    {
        PlayUntil(() => StateOf("Sort") == StepState.Playing);
        Release();
        Seconds(0.6f);
        var home = At("bag-1");

        Drag(home, At("slot-2"));
        Seconds(0.6f);
        Assert.NotEqual(Find("slot-2"), Find("bag-1").Parent);
        Assert.True(Find("bag-1").Position.DistanceTo(home) < 0.01f);

        Drag(home, At("slot-1") + new Vector2(0.5f, 0.3f));
        Assert.Equal(Find("slot-1"), Find("bag-1").Parent);
        Assert.True(Find("bag-1").Position.DistanceTo(At("slot-1")) < 0.01f);
    }
}
