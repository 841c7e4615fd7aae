using Framework;
using Kivora.Firework;
using Kivora.UI;

namespace Kivora.Levels.Tests;

public sealed class FireworkTests() : LevelTest(FireworkLayout.Entry)
{
    [Fact]
    public void The_win_shows_two_point_seven_seconds_after_the_last_step_while_the_bursts_fill_the_sky()
    {
        PlayUntil(() => StateOf("Light") == StepState.Done);
        Release();
        Assert.Equal("rocket", Find("tube").Parent!.Name);
        Seconds(2.6f);
        Assert.False(UIManager.Instance.Get<WinPopupUI>()?.IsShowing ?? false);
        Assert.Contains(Sight.Scene.GetAllInChildren<Particles>(), sparks => sparks.IsPlaying);
        Seconds(0.2f);
        Assert.True(UIManager.Instance.Get<WinPopupUI>()!.IsShowing);
    }

    [Fact]
    public void The_town_s_rockets_go_on_bursting_for_six_seconds_after_the_launch_before_the_win_dialog()
    {
        PlayUntil(() => Find("tube").Parent?.Name == "rocket");
        Release();
        Seconds(5.9f);
        Assert.False(UIManager.Instance.Get<WinPopupUI>()?.IsShowing ?? false);
        Assert.Contains(Sight.Scene.GetAllInChildren<Particles>(), sparks => sparks.IsPlaying);
        Seconds(1.2f);
        Assert.True(UIManager.Instance.Get<WinPopupUI>()!.IsShowing);
    }

    [Fact]
    public void The_tamper_let_go_beside_the_tube_presses_nothing_and_one_taken_out_of_turn_costs_a_heart()
    {
        PlayUntilStep("Press");
        Release();
        Seconds(0.6f);
        var rammer = Find("rammer");
        var home = rammer.Position;
        Drag(home, At("press-zone") + new Vector2(3, 0));
        Seconds(0.6f);
        Assert.True(rammer.Position.DistanceTo(home) < 0.01f);
        Assert.Equal(StepState.Playing, StateOf("Press"));
        Assert.False(Shows("cap"));

        Drag(At("awl"), At("punch-zone"));
        Seconds(0.6f);
        Assert.Equal(4, Hearts);
        Assert.False(Shows("hole"));

        Drag(home, At("press-zone"));
        Seconds(1.5f);
        Assert.Equal(StepState.Playing, StateOf("Punch"));
        Assert.True(Shows("cap"));
    }
}
