using Kivora.Easter.MakingCakeLevel;

namespace Kivora.Levels.Tests;

public sealed class EasterCake1Tests() : LevelTest(EasterCake1Layout.Entry)
{
    [Fact]
    public void A_pause_leaves_closed_lids_closed_and_the_early_blender_button_costs_a_heart()
    {
        PlayUntil(() => StateOf("MakeDoughBall") == StepState.Playing);
        var lid = At("salt-lid");

        PauseAndResume();

        Assert.All(All<OpenObject>(), jar => Assert.False(jar.IsOpen));
        Assert.Equal(lid, At("salt-lid"));
        Tap(At("blender-button"));
        Tap(At("blender-button"));
        Assert.Equal(3, Hearts);
        Assert.False(Shows("dough-ball"));
    }

    [Fact]
    public void The_door_toggles_once_a_click_and_baking_waits_for_a_pan_and_a_shut_door()
    {
        PlayUntil(() => StateOf("PutPanToOven") == StepState.Playing);
        var oven = The<Oven>();
        Tap(At("knob-1"));
        Seconds(0.5f);
        Assert.False(Shows("oven-glow"));

        Tap(At("door-area"));
        Assert.True(oven.IsOpen);
        Drag(At("pan"), At("oven-slot"));
        Seconds(0.5f);
        Assert.Same(oven.Pan, The<Pan>());
        Tap(At("knob-2"));
        Tap(At("knob-3"));
        Seconds(0.5f);
        Assert.False(Shows("oven-glow"));

        Tap(At("door-open-area"));
        Assert.False(oven.IsOpen);
        Seconds(0.5f);
        Assert.True(Shows("oven-glow"));
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void Each_bake_takes_the_pan_out_once()
    {
        var (bakes, takeOuts) = (0, 0);
        PlayUntil(() => All<Oven>().Count > 0);
        var oven = The<Oven>();
        oven.OnStartBake.Add(() => bakes++);
        oven.OnTakeOutPan.Add(() => takeOuts++);

        PlayToWin();

        Assert.Equal((2, 2), (bakes, takeOuts));
        Assert.Equal(5, Hearts);
    }

    private static List<T> All<T>()
        where T : class => Sight.Scene.GetAllInChildren<T>(includeInactive: true);

    [Fact]
    public void Lids_taken_off_come_to_rest_one_on_another_on_the_sill()
    {
        PlayUntil(() => StateOf("MakeDoughBall") == StepState.Playing);
        Release();

        Drag(At("salt-lid"), At("salt-lid") + new Vector2(0.6f, 1.2f));
        Drag(At("blender-lid"), At("blender-lid") + new Vector2(1.5f, -0.4f));
        Seconds(0.5f);

        var sill = At("sill");
        Assert.Equal(sill.X, At("salt-lid").X, 0.01f);
        Assert.Equal(sill.X, At("blender-lid").X, 0.01f);
        Assert.True(At("salt-lid").Y > sill.Y && At("blender-lid").Y > At("salt-lid").Y);
        Assert.True(All<OpenObject>().Where(jar => jar is not Sugar).All(jar => jar.IsOpen));
    }

    [Fact]
    public void The_blender_starts_as_its_button_is_pressed()
    {
        PlayUntil(() => StateOf("HandleBlender") == StepState.Playing);
        Release();

        Press(At("blender-button"));
        Seconds(0.3f);

        Assert.True(Shows("blend-batter"));
        Release();
    }
}
