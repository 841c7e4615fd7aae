/*
 * Covers the tea pressing level where progress must continue or settle without a finger: raking
 * and roasting finish by themselves, neglected leaves still change their look, and the stone
 * returns to its mat. The tests play up to a state, release, let time pass and read the result.
 */
using Kivora.Veltor.TeaMaker;

namespace Kivora.Levels.Tests;

public sealed class TeaPressingTests() : LevelTest(TeaPressingLayout.Entry)
{
    private static List<Step3FryingLeaf> Leaves => Find("wok").GetAllInChildren<Step3FryingLeaf>();

    [Fact]
    public void Raking_and_roasting_end_without_another_touch_after_the_last_stroke()
    {
        PlayUntil(() => Shows("spread") && The<ScratchSurface>() is { HasBeenScratched: true, Progress: <= 0.05f });
        Release();
        // No touch happens in these 1.1 seconds, so the step has to finish on its own timer.
        Seconds(1.1f);
        Assert.Equal(StepState.Done, StateOf("Dry"));

        PlayUntilStep("Roast");
        PlayUntil(() => Leaves.TrueForAll(leaf => leaf.IsDone));
        Release();
        Seconds(1.1f);
        Assert.Equal(StepState.Done, StateOf("Roast"));
    }

    [Fact]
    public void Leaves_that_skip_past_the_last_phase_look_roasted()
    {
        PlayUntilStep("Roast");
        PlayUntil(() => Leaves.TrueForAll(leaf => leaf.Touched) || Leaves[0].PhaseGlobal > 0);
        Release();
        // With the finger up, only time can carry the phase beyond 3.
        Until(() => Leaves[0].PhaseGlobal > 3);

        PlayUntil(() => StateOf("Roast") == StepState.Done);

        Assert.All(Leaves, leaf => Assert.StartsWith("roasted", leaf.Node.Sprite.Sprite?.Name));
    }

    [Fact]
    public void The_stone_stays_on_its_mat_through_a_pause_while_it_slides_in_and_after_a_miss()
    {
        PlayUntilStep("Press");
        Release();
        Seconds(0.3f);
        PauseAndResume();
        PlayUntil(() => Find("stone").Collider.Enabled);
        Release();

        Drag(At("stone"), At("stone") - new Vector2(2, 0));
        // The refused stone needs its flight time to get home before its position is compared.
        Seconds(Refusal.FlightTime);

        Assert.True(At("stone").DistanceTo(At("stone-rest")) < 0.01f);
        Assert.True(Shows("stone"));
    }
}
