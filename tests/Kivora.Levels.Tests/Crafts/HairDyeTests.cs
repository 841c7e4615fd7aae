/*
 * Plays the hair dye level and checks that its bottles work one after another, each only in its
 * own turn and only once. The tests stop at the first bottle, release the pointer and tap, then
 * read the step states and what is visible. Two further tests look at the finished hair after a
 * win and at the hints given to a player who does nothing.
 */
using Kivora.DyingHair;

namespace Kivora.Levels.Tests;

public sealed class HairDyeTests() : LevelTest(HairDyeLayout.Entry)
{
    [Fact]
    public void A_second_tap_on_a_dripping_bottle_drips_nothing_more_and_counts_once()
    {
        PlayUntil(() => StateOf("Bottle1") == StepState.Playing);
        Release();
        var dyed = Find("bottle-1").Require<DyedColor>();
        var completed = 0;
        // Bound before the first tap, so that no completion can be missed and a second one would
        // raise the count to 2.
        dyed.OnComplete.Bind(() => completed++);

        Tap(At("bottle-1"));
        Frames(5);
        // Aims at where the bottle is now, five frames into its drip.
        Tap(Find("bottle-1").Position);
        Seconds(3);

        // The listener ran, though the bottle had gone before the dye reported.
        Assert.Equal(1, completed);
        Assert.False(Find("bottle-1").Active);
        Assert.Equal(StepState.Playing, StateOf("Bottle2"));
        Assert.Equal(1, Find("cream-1").Sprite.Alpha, 0.01f);
        Assert.Equal(0, Find("cream-2").Sprite.Alpha, 0.01f);
    }

    [Fact]
    public void A_bottle_pressed_before_its_turn_stays_on_the_mat_and_drips_later()
    {
        PlayUntil(() => StateOf("Bottle1") == StepState.Playing);
        Release();
        var home = Find("bottle-2").Position;

        Tap(home);
        Seconds(2);
        Assert.Equal(home, Find("bottle-2").Position);
        // None rather than Playing: the early press has not started the second step.
        Assert.Equal(StepState.None, StateOf("Bottle2"));

        Tap(At("bottle-1"));
        Until(() => StateOf("Bottle2") == StepState.Playing);
        Tap(home);
        Until(() => StateOf("Bottle3") == StepState.Playing);
        Assert.False(Find("bottle-2").Active);
    }

    [Fact]
    public void The_hair_is_dyed_at_the_win_and_she_still_blinks()
    {
        // Despite its name, this holds the sprite of the eyes, whose picture is watched for a
        // blink below.
        var level = Find("eyes").Sprite;
        PlayToWin();

        Assert.True(Shows("hair-dyed") && Shows("fringe-dyed"));
        Assert.False(Shows("hair") || Shows("hair-coat") || Shows("hair-foam"));
        var blinked = false;
        // Watches for up to seven seconds, frame by frame, and stops at the first shut eye, which
        // a check at longer intervals could miss.
        for (var frame = 0; frame < 7 * Time.FramesPerSecond && !blinked; frame++)
        {
            Frames();
            blinked = level.Sprite?.Name == "eyes-shut";
        }
        Assert.True(blinked);
    }

    [Fact]
    public void The_first_bottle_glows_on_its_own_while_a_new_player_looks_the_scene_over()
    {
        PlayUntil(() => StateOf("Bottle1") == StepState.Playing);
        Release();

        Seconds(6);

        Assert.False(Shows("tutorial hand"));
        Assert.True(Find("bottle-1").Get<Glow>()?.IsActive);
        // The hints come in order: only the glow at six seconds, and the hand as well by ten.
        Seconds(4);
        Assert.True(Shows("tutorial hand"));
    }
}
