using Kivora.MilkTeaLevel;

namespace Kivora.Levels.Tests;

public sealed class MilkTeaShopTests() : LevelTest(MilkTeaShopLayout.Entry)
{
    [Fact]
    public void The_milk_let_go_beside_the_shaker_goes_back_with_the_miss_sound_and_set_down_on_it_makes_none()
    {
        PlayUntil(() => StateOf("Milk") == StepState.Playing);
        Release();
        Seconds(0.5f);
        var home = At("milk");

        Drag(home, At("in-shaker") + new Vector2(-3, 0));
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(1);
        Assert.True(At("milk").DistanceTo(home) < 0.05f);

        Drag(home, At("in-shaker"));
        Assert.False(ESound.Miss.IsPlaying);
        Until(() => Shows("milk-lid"), seconds: 2);
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void A_tool_out_of_turn_goes_home_and_the_hand_shows_the_due_move_at_once()
    {
        PlayUntil(() => StateOf("Tea") == StepState.Playing);
        Release();
        Seconds(0.5f);
        var (hearts, home) = (Hearts, At("milk"));

        // The milk, where the customer stood, taken before the tea is in.
        Drag(home, At("in-shaker"));
        Seconds(0.6f);
        Assert.Equal(hearts - 1, Hearts);
        Assert.True(At("milk").DistanceTo(home) < 0.05f);
        Assert.True(Shows("tutorial hand"), "The hand should show the shaker's move at once.");
    }

    [Fact]
    public void The_lid_of_the_parked_milk_opens_where_the_hand_taps()
    {
        PlayUntil(() => Shows("milk-lid"));
        Release();

        Until(() => Shows("milk-lid prompt"), seconds: 2);
        Tap(Find("milk-lid prompt").Position);

        Until(() => !Shows("milk-lid"), seconds: 1);
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void The_syrup_bottle_goes_home_for_good_after_the_last_dose()
    {
        PlayUntil(() => StateOf("Ice") != StepState.None);
        var syrup = Find("syrup");
        Seconds(0.5f);

        Assert.False(syrup.Require<SyrupBottle>().CanDrag);
        Press(syrup.Position);
        MoveTo(At("in-shaker"));
        Release();
        Seconds(2);

        Assert.Equal(5, Hearts);
        Assert.Equal(StepState.Playing, StateOf("Ice"));
        Assert.True(syrup.DistanceTo(Find("syrup-shadow")) < 1);
    }

    [Fact]
    public void A_shaker_that_shakes_by_itself_shakes_on_after_a_pause()
    {
        PlayUntil(() => StateOf("Ice") != StepState.None);
        The<Shake>().HasAccelerometer = false;
        PlayUntil(() => ESound.MilkTea_Shaking.IsPlaying);
        Seconds(1);

        PauseAndResume();
        Seconds(3);

        Assert.Equal(1, Find("shaker-mixed").Sprite.Alpha, 0.01f);
        Assert.False(Shows("shaker-tea"));
    }

    [Fact]
    public void Shaking_stops_for_a_pause_and_is_summed_with_a_fresh_shake_afterwards()
    {
        PlayUntil(() => ESound.MilkTea_Shaking.IsPlaying);
        Seconds(1);

        PauseAndResume();

        Assert.False(ESound.MilkTea_Shaking.IsPlaying);
        Assert.Equal(0, Find("shaker").LocalAngle, 0.01f);
        Assert.InRange(Find("shaker-mixed").Sprite.Alpha, 0.25f, 0.45f);

        // Still for a moment, then shaken anew: the rest of the three seconds mixes it.
        Game.Input.ShakeKey = false;
        Frames(3);
        Game.Input.ShakeKey = true;
        Seconds(2.3f);
        Assert.Equal(1, Find("shaker-mixed").Sprite.Alpha, 0.01f);
    }
}
