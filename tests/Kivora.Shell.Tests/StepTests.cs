/*
 * Checks how a level walks through its step list: when an ended step hands over, when the level
 * ends, what a restart cancels and where hints stop. CountingLevel overrides EndLevel with a
 * counter, so that a second ending would show, and InstantStep ends itself from within StartStep.
 */
namespace Kivora.Shell.Tests;

public sealed class StepTests : ShellTest
{
    [Fact]
    public void AStepHandsOverAfterItsSoundEvenWhileTimeIsFrozen()
    {
        var level = LaunchAndPlay(node =>
            node.Add(new CountingLevel { stepList = [node.Add<Step>(), node.Add<Step>()] })
        );
        Time.Scale = 0;
        level.stepList[0].EndStep();
        // At 0.1 s the ended step still counts as playing and by 0.6 s it is done, so the wait
        // between them cannot run on scaled time, which stands still here.
        Seconds(0.1f);
        Assert.Equal([StepState.Playing, StepState.None], level.stepList.Select(step => step.StepState));

        Seconds(0.5f);
        Assert.Equal([StepState.Done, StepState.Playing], level.stepList.Select(step => step.StepState));
    }

    [Fact]
    public void AFirstStepMayEndWithinItsStartAndTheLevelEndsOnce()
    {
        var level = LaunchAndPlay(node =>
            node.Add(new CountingLevel { stepList = [node.Add<InstantStep>(), node.Add<Step>(), node.Add<Step>()] })
        );
        Assert.Equal(1, level.CurrentStepIndex);

        // A step that is done already still advances the level.
        level.stepList[0].EndStep();
        Assert.Equal((2, 0), (level.CurrentStepIndex, level.Ends));

        // The index is at the last of three steps. The first call ends the level, and the second
        // must not raise Ends to 2.
        level.stepList[0].EndStep();
        level.stepList[0].EndStep();
        Assert.Equal(1, level.Ends);
    }

    [Fact]
    public void APendingHandOverEndsWithItsPlay()
    {
        var level = LaunchAndPlay(node => node.Add(new CountingLevel { stepList = [node.Add<Step>()] }));
        level.stepList[0].EndStep();
        Manager.RestartLevel();
        Seconds(1);
        // The object from before the restart is read: a surviving hand-over would have left it
        // with one ending and a step that is done.
        Assert.Equal((0, StepState.Playing), (level.Ends, level.stepList[0].StepState));
    }

    [Fact]
    public void HintsStopAtTheLastPicture()
    {
        Launch();
        var level = Play(TestLevels.First);
        Manager.IsWatchedHint = true;
        level.TryNextHint();
        Assert.Equal(("wrong", false), (level.GetCurrentHint()?.Name, Manager.IsWatchedHint));

        // The flag is set again because a hint that moved on clears it; at the last picture it
        // stays set.
        Manager.IsWatchedHint = true;
        level.TryNextHint();
        Assert.Equal(("wrong", true), (level.GetCurrentHint()?.Name, Manager.IsWatchedHint));
    }

    private sealed class CountingLevel : GameLevel
    {
        public int Ends { get; private set; }

        public override void EndLevel() => Ends++;
    }

    private sealed class InstantStep : Step
    {
        public override void StartStep()
        {
            isSoundPlaying = false;
            EndStep();
        }
    }
}
