using Kivora.BirthdayCakeLevel;

namespace Kivora.Levels.Tests;

public sealed class BirthdayCakeTests() : LevelTest(BirthdayCakeLayout.Entry)
{
    [Fact]
    public void The_yolk_falls_into_the_bowl()
    {
        PlayUntil(() => Shows("yolk"));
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
        PlayUntil(() => Find("candle-1").Require<ITool>().IsHeld);
        MoveTo(At("cake-top"));
        PauseAndResume();

        Assert.Equal(Find("cake"), Find("candle-1").Parent);
        Assert.True(Shows("candle-2"));
    }
}
