/*
 * Plays the shoe cleaning level and checks the spray, the stones, the ladle and the scrub brush at
 * moments when input is cut short, comes too early or is repeated. Each test plays up to the step
 * it needs, then drives it by pointer or by raising the game's own events, and reads the private
 * state of the tool or step. Waits between actions matter, as the same hit or press has another
 * outcome while an animation runs.
 */
using Brask.LevelShoe;

namespace Kivora.Levels.Tests;

public sealed class ShoeTests() : LevelTest(ShoeLayout.Entry)
{
    [Fact]
    public void A_spray_let_go_over_the_interface_is_dropped_and_stops_spraying()
    {
        // Play stops with the spray still in hand, so the test moves straight on to the button
        // with no press of its own.
        PlayUntil(() => Find("spray").Require<WaterSpray>().IsDragging);
        var spray = Find("spray").Require<WaterSpray>();
        var hud = Game
            .Root.GetAllInChildren<Button>()
            .First(button => button.Node.IsLive && Camera.Main.WorldToScreen(button.Node.Position).Y > 1690);

        MoveTo(hud.Node.Position);
        Assert.True(Feedback.IsPointerOverUI);
        Release();
        Seconds(1);

        Assert.False(spray.IsDragging);
        Assert.False(spray._waterSprayFx.IsPlaying);
        Assert.False(ESound.shoe_voixit.IsPlaying);
        Assert.Equal(0, spray.Node.Angle);
        Assert.Equal(spray._startPosition, spray.Node.Position);
        Assert.Equal(StepState.Playing, StateOf("Spray"));
    }

    [Fact]
    public void A_stone_takes_two_hits_apart_and_counts_once_when_it_is_out()
    {
        PlayUntil(() => StateOf("Stones") == StepState.Playing);
        Release();
        var stone = Find("stone-1").Require<Stone>();
        var place = stone.Node.Position;
        // Raises the stone's detection event directly, with no tool moved over it, so the test
        // decides the exact frame of each hit.
        void Hit(Stone stone) => Game.Invoke(stone.OnDetected.Raise);

        Hit(stone);
        Frames(10);
        Hit(stone); // Within the wiggle: not counted.
        Seconds(1);
        Assert.Equal(place, stone.Node.Position);
        Assert.True(stone._collider2d.Enabled);

        // This is the second hit that counts. Still being in place with its collider on, the stone
        // has shown that the two before it came to one.
        Hit(stone);
        Frames(20);
        Hit(stone); // On its way down.
        Seconds(2.5f);
        Assert.False(stone.Node.Exists());

        var (second, third) = (Find("stone-2").Require<Stone>(), Find("stone-3").Require<Stone>());
        Hit(second);
        // The wait lets the wiggle end; without it the next hit would be ignored like the one at
        // ten frames above.
        Seconds(0.8f);
        Hit(second);
        Seconds(2.5f);
        // Two stones are out. Had the extra hit counted the first one twice, the total would be
        // three by now and the step would have ended.
        Assert.Equal(StepState.Playing, StateOf("Stones"));

        Hit(third);
        Seconds(0.8f);
        Hit(third);
        Until(() => StateOf("Spray") == StepState.Playing, seconds: 5);
    }

    [Fact]
    public void Stirring_goes_on_where_it_stopped_and_a_pause_silences_it_only()
    {
        PlayUntil(() => Find("stir-zone").IsLive);
        Release();
        Seconds(0.5f);
        var ladle = Find("ladle").Require<Ladle>();
        var water = Find("basin-water").Sprite;
        // The tween is taken before the stirring starts, so that the same circling can later be
        // found paused rather than replaced.
        var circling = ladle._tweenAnimation.Tween;
        var start = water.Color;

        Press(At("stir-zone"));
        Seconds(1);
        Assert.True(ESound.shoe_khuaydungdich.IsPlaying);
        Release();
        // The colour at the release is the mark to hold: it must not change in the idle second,
        // and must change again with the next press.
        var stopped = water.Color;
        Seconds(1);
        Assert.NotEqual(start, stopped);
        Assert.Equal(stopped, water.Color);
        Assert.True(circling.IsPaused);

        Press(At("stir-zone"));
        Seconds(0.5f);
        Assert.NotEqual(stopped, water.Color);
        Game.Invoke(LevelManager.Instance.PauseTime);
        Frames();
        Assert.False(ESound.shoe_khuaydungdich.IsPlaying);
        // The sound stops in the pause but the ladle still counts as stirring, so after
        // ContinueTime the step can finish with no new press.
        Assert.True(ladle.IsStirring);
        Game.Invoke(LevelManager.Instance.ContinueTime);

        Until(() => StateOf("Scrub") != StepState.None, seconds: 4);
        Assert.False(Find("stir-zone").Active);
        Assert.False(ESound.shoe_khuaydungdich.IsPlaying);
    }

    [Fact]
    public void The_scrub_brush_cleans_nothing_before_it_has_been_dipped()
    {
        PlayUntil(() => StateOf("Scrub") == StepState.Playing);
        Release();
        Seconds(0.5f);
        var dirt = Find("mud").Require<ScratchSurface>();
        var step = The<Step3>();

        // Input is asked for before the brush was dipped, and the mud must refuse it. Once the
        // level has been played through, the flag that allows scratching is set.
        Game.Invoke(() => step.EnableInput(true));
        Assert.False(dirt.InputEnabled);

        PlayToWin();
        Assert.True(step._canEnableScratchCard);
    }
}
