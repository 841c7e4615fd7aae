/*
 * Checks the second hoof-care level with a simulated finger: paring, pulling, washing, grinding,
 * cooling and bandaging. Tests play on to a step, let go and wait for things to settle, then read
 * homes and hearts to compare with later. The paring test also calls into the level directly, to
 * reach an ending that finger strokes could not be relied on to give.
 */
using Kivora.HorseShoe;
using Kivora.KorrinCommon;

namespace Kivora.Levels.Tests;

public sealed class HoofCare2Tests() : LevelTest(HoofCare2Layout.Entry)
{
    [Fact]
    public void A_sole_pared_without_touching_the_lump_still_bares_the_stone_for_the_pliers()
    {
        PlayUntil(() => StateOf("Pare") == StepState.Playing);
        Release();
        Seconds(1);
        // At the start the lump is there and the stone is not. The end of the step has to swap the
        // two even if the lump was never touched.
        Assert.True(Find("lump").IsLive);
        Assert.False(Find("pebble").IsLive);

        var pare = Find("Pare").Require<ScratchStepPhase2>();
        // Finishes the surface first and then ends the step, both inside one call into the game,
        // so the razor never comes near the lump.
        Game.Invoke(() =>
        {
            Find("trim").Require<ScratchSurface>().Finish();
            pare.EndStep();
        });
        Until(() => StateOf("Pull") == StepState.Playing, seconds: 6);
        Seconds(1);

        Assert.False(Find("lump").IsLive);
        Assert.True(Find("pebble").IsLive);
        // Taken between its open handles, where a hand closes on pliers.
        Drag(Picture.BoundsOf(Find("pliers")).Center, At("pebble"));
        Until(() => StateOf("Spray") == StepState.Playing, seconds: 6);
        Assert.False(Find("pebble").IsLive);
        Assert.False(ESound.step4_sound_HorseShoe.IsPlaying);
    }

    [Fact]
    public void The_grinder_throws_dust_only_on_the_hoof_and_lets_go_over_the_interface()
    {
        PlayUntil(() => StateOf("Grind") == StepState.Playing);
        Release();
        Seconds(1);
        var grinder = The<Grinder_2>();
        var home = At("grinder");

        Press(home);
        MoveTo(At("hoof-middle"), 20);
        Assert.True(grinder._fxGrinder.IsEmitting);
        // The grinder stays in the hand throughout, so the dust has to follow the place alone: on
        // over the hoof, off over the mat, on again.
        MoveTo(At("mat-right"), 20);
        Assert.False(grinder._fxGrinder.IsEmitting);
        MoveTo(At("hoof-middle"), 20);
        Assert.True(grinder._fxGrinder.IsEmitting);

        MoveTo(HudButton(), 20);
        // Two frames for the grinder to notice that the finger is over the interface. The dust
        // must stop before the release.
        Frames(2);
        Assert.False(grinder._fxGrinder.IsEmitting);
        Release();
        Seconds(0.5f);
        Assert.Equal(home, At("grinder"));
        Assert.Equal(StepState.Playing, StateOf("Grind"));
    }

    [Fact]
    public void A_tool_out_of_turn_costs_a_heart_and_a_pause_lets_go_only_of_the_held_one()
    {
        PlayUntil(() => StateOf("Wash") == StepState.Playing);
        Release();
        Seconds(1);
        var (hearts, razor, nozzle) = (Hearts, At("razor"), At("nozzle"));

        Drag(razor, At("hoof-middle"));
        Seconds(1);
        Assert.Equal(hearts - 1, Hearts);
        // The razor's home is compared exactly here, with no tolerance, so it must be fully back
        // within the second.
        Assert.Equal(razor, At("razor"));

        Press(nozzle);
        MoveTo(At("mud"), 20);
        // The nozzle is the right tool, merely interrupted, so losing it to the pause must cost no
        // heart.
        PauseAndResume();
        Release();
        Seconds(1);
        Assert.Equal(hearts - 1, Hearts);
        Assert.Equal(nozzle, At("nozzle"));
        Assert.Equal(razor, At("razor"));
        Assert.Equal(StepState.Playing, StateOf("Wash"));
    }

    [Fact]
    public void The_gel_soaks_in_after_the_cooler_is_put_away_and_the_bandage_wins()
    {
        // Waits for the step to be done, not just begun, to catch the gel while it is still on the
        // hoof. It must be gone 1.5 seconds later.
        PlayUntil(() => StateOf("Cool") == StepState.Done);
        Release();
        Assert.True(Find("gel").IsLive);
        Seconds(1.5f);
        Assert.False(Find("gel").IsLive);

        Until(() => StateOf("Bandage") == StepState.Playing, seconds: 4);
        Seconds(0.5f);
        var home = At("bandage");
        Drag(home, At("mat-left"));
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(0.5f);
        Assert.True(At("bandage").DistanceTo(home) < 0.01f);
        // The worn bandage is a picture of its own that stays unseen after a miss and reaches full
        // alpha only with the win.
        Assert.Equal(0, Find("bandage-on").Sprite.Alpha);

        Drag(home, At("hoof-middle"));
        Until(() => Sight.IsWon, seconds: 5);
        Assert.Equal(1, Find("bandage-on").Sprite.Alpha);
    }

    [Fact]
    public void A_wrong_tool_held_costs_one_heart_and_only_the_due_tool_is_lit()
    {
        PlayUntil(() => StateOf("Wash") == StepState.Playing);
        Release();
        Seconds(1);
        var hearts = Hearts;
        Assert.Equal(1, Find("nozzle").Sprite.Alpha);
        Assert.True(Find("grinder").Sprite.Alpha < 1);
        Assert.True(Find("razor").Sprite.Alpha < 1);

        // Held on, dragged about and held again: the tool went home once, and the same press does not pick it again.
        Press(At("grinder"));
        MoveTo(At("hoof-middle"), 60);
        Seconds(2);
        Release();
        Seconds(1);
        Assert.Equal(hearts - 1, Hearts);
        // The razor is pressed but not moved, so holding a wrong tool is enough to cost a heart.
        // With the grinder's that makes two.
        Press(At("razor"));
        Seconds(2);
        Release();
        Seconds(1);
        Assert.Equal(hearts - 2, Hearts);
    }

    /// <summary>
    /// Looks for a live button beyond 1690 in screen Y and returns its place in the scene, where
    /// the finger moves. It throws if none is found.
    /// </summary>
    private Vector2 HudButton() =>
        Game
            .Root.GetAllInChildren<Button>()
            .First(button => button.Node.IsLive && Camera.Main.WorldToScreen(button.Node.Position).Y > 1690)
            .Node.Position;
}
