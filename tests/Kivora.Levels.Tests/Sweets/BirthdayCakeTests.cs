/*
 * Plays the birthday cake level up to a chosen moment, then takes over the finger to try what a
 * player might do there: leave, pause, act too early or drop a thing on a taken place. PlayUntil
 * can stop in the middle of a press, so tests call Release before making a gesture of their own,
 * or keep the press when the held tool is what they need.
 */
using Kivora.BirthdayCakeLevel;

namespace Kivora.Levels.Tests;

public sealed class BirthdayCakeTests() : LevelTest(BirthdayCakeLayout.Entry)
{
    [Fact]
    public void The_yolk_falls_into_the_bowl()
    {
        PlayUntil(() => Shows("yolk"));
        // Keeps the node together with its height before the fall; the node is asked again after
        // two seconds.
        var (yolk, height) = (Find("yolk"), At("yolk").Y);

        Seconds(2);

        Assert.True(yolk.Y < height - 1);
        Assert.True(Find("bowl-target").Collider.Contains(yolk.Position));
    }

    [Fact]
    public void Leaving_while_the_flour_pours_stops_its_sound()
    {
        PlayUntil(() => ESound.Powder_Pouring.IsPlaying);

        Leave();

        Assert.False(ESound.Powder_Pouring.IsPlaying);
    }

    [Fact]
    public void A_candle_costs_a_heart_before_its_turn_and_is_placed_by_a_pause_over_the_cake()
    {
        PlayUntil(() => Shows("berry-1"));
        var candle = Find("candle-1");
        Release();
        Tap(candle.Collider.Bounds.Center);
        Assert.Equal(4, Hearts);

        Enter();
        // Looks the candle up by name again, since the node found earlier dates from before Enter.
        // The press that holds it is kept for the move that follows.
        PlayUntil(() => Find("candle-1").Require<ITool>().IsHeld);
        MoveTo(At("cake-top"));
        PauseAndResume();

        // There is no Release in this test: the pause alone has to end the hold and put the candle
        // on the cake.
        Assert.Equal(Find("cake"), Find("candle-1").Parent);
        Assert.True(Shows("candle-2"));
    }

    [Fact]
    public void The_beater_brought_to_the_bowl_stirs_on_in_the_same_press_and_ends_in_small_circles()
    {
        PlayUntilStep("Dip");
        Release();
        Press(At("beater"));
        MoveTo(At("bowl-target"), frames: 20);

        // Ten seconds of small circles round the middle of the bowl, never reaching its rim.
        var centre = At("bowl-target");
        // At most 600 steps of one frame each. The angle grows by 0.1 per frame, so a round takes
        // about 63 frames, on an ellipse reaching 0.6 to the sides and 0.3 up and down. The loop
        // ends as soon as Pour leaves None, which means the stirring is complete.
        for (var turn = 0f; turn < 30 && StateOf("Pour") == StepState.None; turn += 0.05f)
            MoveTo(centre + 0.6f * new Vector2(MathF.Cos(turn * 2), 0.5f * MathF.Sin(turn * 2)), frames: 1);

        Assert.NotEqual(StepState.None, StateOf("Pour"));
    }

    [Fact]
    public void A_strawberry_stays_in_the_free_place_nearest_to_where_it_is_let_go()
    {
        // Here && binds tighter than ||: either a berry is already down, or the step is playing
        // and the dish has grown to nearly full size.
        PlayUntil(() =>
            Shows("berry-1") || StateOf("Strawberries") == StepState.Playing && Find("dish").Scale.X > 0.9f
        );
        Release();
        Seconds(1);

        Drag(At("dish"), At("berry-6"));
        // The second berry is let go on a place that is now taken, so it must move to a neighbour,
        // berry-5 or berry-7.
        Drag(At("dish"), At("berry-6"));
        Assert.True(Find("berry-6").Active);
        Assert.Equal(2, Enumerable.Range(1, 7).Count(i => Find($"berry-{i}").Active));
        Assert.True(Find("berry-5").Active || Find("berry-7").Active);

        // Let go beside the cake, it goes back to the dish.
        Drag(At("dish"), At("dish") + new Vector2(2.4f, 2));
        Assert.Equal(2, Enumerable.Range(1, 7).Count(i => Find($"berry-{i}").Active));
    }
}
