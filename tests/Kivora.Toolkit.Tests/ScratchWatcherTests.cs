/*
 * Checks the component that watches a ScratchSurface and turns its progress into timed reports,
 * the tool's transparency and a count for the current step. Watch builds a level with the surface
 * and the watcher on one node, a detector on the level and a ConditionStep that needs one count.
 * The tests then rub the surface, or change it from code, and read the watcher's events, its
 * _isCleanerCondition flag and the state of the step "rub".
 */
using Brask;
using AquariumWatcher = Brindle.LevelCleanAquariumFish.ScratchProgressHelper;

namespace Kivora.Toolkit.Tests;

public sealed class ScratchWatcherTests : ToolkitTest
{
    [Fact]
    public void Steady_rubbing_sounds_in_stretches_each_starting_with_the_progress_of_its_start()
    {
        var watcher = Watch(cleaner: false);
        List<float> bursts = [];
        watcher.OnTimeOut.Add(bursts.Add);
        var tool = watcher._toolSr!;

        Press(Work + new Vector2(-0.9f, -0.8f));
        // About 1.5 s of strokes over the disc.
        for (var y = -0.8f; y < 0.9f && bursts.Count < 3; y += 0.1f)
            MoveTo(Work + new Vector2(y > 0 ? 0.9f : -0.9f, y), 9);

        // The loop stops at three reports, so this asks for at least two, the fewest that can be
        // compared.
        Assert.InRange(bursts.Count, 2, 3);
        // Pairs each report with the next, so 0.1, 0.3, 0.6 gives (0.1, 0.3) and (0.3, 0.6), and
        // both must rise.
        Assert.All(bursts.Zip(bursts.Skip(1)), pair => Assert.True(pair.Second > pair.First));
        // With _invertTool set the tool fades as the work goes on: a last report of 0.4 leaves an
        // alpha of 0.6.
        Assert.Equal(1 - bursts[^1], tool.Alpha, 3);
        Release();
    }

    [Theory]
    [InlineData(ScratchMode.Erase)]
    [InlineData(ScratchMode.Restore)]
    public void Its_own_threshold_counts_the_step_once_and_later_progress_counts_nothing(ScratchMode mode)
    {
        var watcher = Watch(cleaner: true, mode);
        var counted = 0;
        watcher._onCount.Add(() => counted++);
        var surface = watcher.ScratchCard;

        Press(Work);
        Rub(Work);
        // The second rub comes after the threshold was passed and must not count again.
        Rub(Work);
        Release();

        Assert.Equal(1, counted);
        Assert.True(Find<ConditionStep>("rub").IsStepCompleted());
        // The watcher clears its own flag when it counts.
        Assert.False(watcher._isCleanerCondition);
        // Restoring runs the other way, from 1 down, so its threshold is 0.05 where erasing has
        // 0.95.
        Assert.True(mode == ScratchMode.Erase ? surface.Progress >= 0.95f : surface.Progress <= 0.05f);
    }

    [Fact]
    public void A_report_while_the_surface_takes_no_input_changes_nothing()
    {
        var watcher = Watch(cleaner: true);
        var bursts = 0;
        watcher.OnTimeOut.Add(_ => bursts++);
        var surface = watcher.ScratchCard;

        Game.Invoke(() =>
        {
            // Input has to be off before Fill, so that the change of progress reaches a watcher
            // whose surface is closed.
            surface.InputEnabled = false;
            surface.Fill();
        });
        Frames(2);

        Assert.Equal(0, bursts);
        Assert.True(watcher._isCleanerCondition);
        Assert.False(Find<ConditionStep>("rub").IsStepCompleted());
    }

    private AquariumWatcher Watch(bool cleaner, ScratchMode mode = ScratchMode.Erase)
    {
        AquariumWatcher? made = null;
        Begin<GameLevel>(level =>
        {
            level.Node.Add<StepConditionDetector>();
            var dirt = Disc(level.Node, "dirt", Work);
            var surface = dirt.Add(
                new ScratchSurface
                {
                    BrushRadius = 0.5f,
                    Mode = mode,
                    StartsErased = mode == ScratchMode.Restore,
                }
            );
            surface.InputEnabled = true;
            made = dirt.Add(
                new AquariumWatcher
                {
                    _isCleanerCondition = cleaner,
                    _toolSr = Disc(level.Node, "tool", Home).Sprite,
                    _invertTool = true,
                }
            );
            level.AddStep("rub", new ConditionStep { ConditionCount = 1, _endStep = false });
            level.AddStep("next", new Step());
        });
        // Set inside the callback, which must therefore have run by the time Begin returns.
        return made!;
    }
}
