/*
 * Checks two tea brewing interactions whose state must follow the tool in hand: the kettle's pour
 * with its sound, and the tweezers that pick up leaves. Both tests play to the moment of interest,
 * release the automatic hand, and then move the finger themselves.
 */
using Kivora.Veltor.TeaMaker;

namespace Kivora.Levels.Tests;

public sealed class TeaBrewingTests() : LevelTest(TeaBrewingLayout.Entry)
{
    [Fact]
    public void A_pause_stops_the_pour_and_keeps_what_was_poured_and_the_sound_ends_with_the_kettle()
    {
        var step = The<Step5New>();
        PlayUntil(() => step.Poured > 0.3f);
        var poured = step.Poured;

        PauseAndResume();
        Release();
        Seconds(1);
        Assert.False(ESound.llk_Water_Pouring.IsPlaying);
        // Exact equality holds because nothing may be poured during the pause or the second after
        // the release.
        Assert.Equal(poured, step.Poured);

        Press(At("kettle"));
        MoveTo(At("pot"));
        Seconds(1.5f + 2.4f);
        Assert.True(step.Poured >= 1);
        // The pot has its full measure, yet the sound goes on until the kettle is done and the lid
        // shows.
        Assert.True(ESound.llk_Water_Pouring.IsPlaying);

        Until(() => Shows("lid"));
        Seconds(0.1f);
        Assert.False(ESound.llk_Water_Pouring.IsPlaying);
    }

    [Fact]
    public void Tweezers_that_jump_home_across_the_bowl_take_nothing()
    {
        PlayUntil(() => Find("tweezers").Collider.IsRunning);
        Release();
        var grip = new Vector2(0.6f, -0.3f);

        // Held by their tips, under the finger: let go beside the bowl, they fly home across it.
        Press(At("tweezers") + grip);
        MoveTo(At("tweezers") + grip + new Vector2(0, 1.5f));
        MoveTo(At("tea-bowl") + new Vector2(-0.1f, 1.5f));
        MoveTo(At("tea-bowl") + new Vector2(-0.1f, 1.1f));
        Assert.False(Shows("held-leaves"));
        Release();
        Seconds(0.2f);

        Assert.False(Shows("held-leaves"));
    }
}
