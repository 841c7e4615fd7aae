/*
 * Plays the ice cream level and checks the moments where touches, triggers and step logic meet:
 * pouring an ingredient, stirring with the whisk, and looping sounds. The tests use the inherited
 * helpers to reach a condition, then interfere with a raised trigger, a pause or a leave, and read
 * step states, labels, sounds and visible nodes. The ingredient and the read-out are looked up by
 * name at each use, so an assertion sees the node of the moment.
 */
using Kivora.LevelCream2;
using Kivora.LevelReriva;

namespace Kivora.Levels.Tests;

public sealed class ScaleIceCreamTests() : LevelTest(ScaleIceCreamLayout.Entry)
{
    private static string ReadOut => Find("read-out label").Require<Label>().Text;

    private static Node Ingredient => Find("ingredient");

    [Fact]
    public void Only_a_carried_ingredient_pours_and_only_once_however_often_it_reaches_the_bowl()
    {
        PlayUntil(() => Ingredient.Require<Draggable>().Enabled && Ingredient.Collider.Enabled);
        var resting = Ingredient.Position;
        Drag(resting, At("start") + new Vector2(3.2f, 0));
        // Raises the trigger while the ingredient is at rest; step 0 and a read-out of 0.0 show
        // that contact without carrying pours nothing.
        Ingredient.Require<Detector>()._onTriggerEnter.Raise();
        Seconds(1);
        Assert.Equal((0, StepState.Playing, "0.0"), (Level.CurrentStepIndex, StateOf("Milk"), ReadOut));
        Assert.True(Ingredient.Position.DistanceTo(resting) < 0.01f);

        PlayUntil(() => Shows("stream-milk"));
        Ingredient.Require<Detector>()._onTriggerEnter.Raise();
        PauseAndResume();
        Ingredient.Require<Detector>()._onTriggerEnter.Raise();
        Until(() => Level.CurrentStepIndex == 1);
        // Three further seconds give a second pour time to show, which would move the read-out
        // past 200.0 or the step past 1.
        Seconds(3);

        Assert.Equal((1, "200.0"), (Level.CurrentStepIndex, ReadOut));
        Assert.Equal(StepState.Playing, StateOf("Vanilla"));
    }

    [Fact]
    public void A_tap_on_the_bowl_stirs_only_once_the_whisk_is_in_it()
    {
        PlayUntilStep("Whisk");
        Until(() => Ingredient.Require<Draggable>().Enabled);
        Tap(At("stir-area"));
        Seconds(0.5f);
        Assert.False(ESound.Cream2_step_9.IsPlaying);
        Assert.False(Shows("swirl"));

        // The whisk carried into the bowl waits for a tap, and the hand asks for it before the finger is lifted.
        PlayUntil(() => Find("Whisk").Require<Step9>()._collider.Enabled);
        // The finger stays down here, because the prompt has to appear before the release.
        Press(At("stir-area") + new Vector2(0, -4));
        Frames();
        Assert.True(Shows("stir-area prompt"));
        Release();

        PlayUntil(() => ESound.Cream2_step_9.IsPlaying);
        Seconds(0.5f);
        Assert.True(Shows("swirl"));
        Assert.False(Shows("stir-area prompt"));
    }

    [Theory]
    [InlineData(ESound.Cream2_step_9)]
    [InlineData(ESound.Cream2_step_10_clock)]
    [InlineData(ESound.Cream2_step_11)]
    public void Leaving_stops_a_looping_sound(ESound sound)
    {
        PlayUntil(() => sound.IsPlaying);

        Leave();

        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void A_pause_silences_the_whisk_and_the_resume_brings_it_back()
    {
        PlayUntil(() => ESound.Cream2_step_9.IsPlaying);
        Game.Invoke(LevelManager.Instance.PauseTime);
        Frames();
        Assert.False(ESound.Cream2_step_9.IsPlaying);
        Game.Invoke(LevelManager.Instance.ContinueTime);
        Frames();
        Assert.True(ESound.Cream2_step_9.IsPlaying);
        PlayToWin();
    }
}
