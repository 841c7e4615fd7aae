/*
 * Checks the spraying, gluing and sweeping steps of the handbag level with a simulated finger.
 * Each test reaches its step through PlayUntilIn, which also waits for the step's tray, so tool
 * places read afterwards are at rest. How much of a surface has been worked is read from the
 * DoneShare of its ScratchSurface.
 */
using Brindle.HandBag;

namespace Kivora.Levels.Tests;

public sealed class HandBagTests() : LevelTest(HandBagLayout.Entry)
{
    [Fact]
    public void A_touch_of_spray_is_not_the_whole_coat_and_the_sprayer_goes_back_to_its_place()
    {
        PlayUntilIn("Spray");
        var home = At("sprayer");

        // One short stroke over the foam on the flap's left.
        Press(home);
        // The rub runs only from 1.1 to 0.7 units left of the middle, enough to lift DoneShare
        // above zero but far too little to end the step.
        MoveTo(At("mist") + new Vector2(-1.1f, 0.8f), 20);
        MoveTo(At("mist") + new Vector2(-0.7f, 0.8f), 10);
        Release();
        Seconds(0.5f);

        Assert.Equal(StepState.Playing, StateOf("Spray"));
        Assert.True(Find("mist").Require<ScratchSurface>().DoneShare > 0);
        Assert.True(Find("sprayer").Position.DistanceTo(home) < 0.05f);
    }

    [Fact]
    public void The_glue_brush_paints_only_once_it_has_been_dipped()
    {
        PlayUntilIn("Glue");
        var glue = Find("glue").Require<ScratchSurface>();

        Drag(At("Brush2"), At("glue"));
        Assert.Equal(0, glue.DoneShare);

        // The brush is let go at the pot and then taken up again, so its load has to outlast the
        // release for the next stroke to paint.
        Drag(At("Brush2"), At("glue-pot"));
        Assert.True(Find("Brush2").Require<Brush2Item>().IsCollision);
        Press(At("Brush2"));
        MoveTo(At("glue"), 30);
        MoveTo(At("glue") + new Vector2(0.8f, 0.2f), 20);
        Assert.True(glue.DoneShare > 0);
        Assert.True(ESound.Glue_Attach_HandBag.IsPlaying);
        Release();
    }

    [Fact]
    public void The_glue_step_lights_the_brush_first_then_the_dashed_line_where_the_glue_goes()
    {
        // Read before any step is played, so that the line seen later is known to come with its
        // step.
        Assert.False(Shows("glue-line"));
        PlayUntilIn("Glue");
        Seconds(1.5f);
        Assert.True(Shows("glue-line"), "The line along the flap, where the glue goes, should show.");
        Assert.True(Find("Brush2").Get<Glow>()?.IsActive, "The brush, the tool of the step, should light first.");
        // The pot is where the brush is dipped, not a tool: it does not beckon to be taken.
        Assert.NotEqual(true, Find("glue-pot").Get<Glow>()?.IsActive);
        Assert.NotEqual(true, Find("glue-line").Get<Glow>()?.IsActive);

        Press(At("Brush2"));
        MoveTo(At("glue-pot"), 20);
        Seconds(0.3f);
        Assert.True(Find("glue-line").Get<Glow>()?.IsActive, "Loaded, the brush is led to the line.");
        Release();

        PlayUntil(() => StateOf("Glue") == StepState.Done);
        Seconds(1);
        Assert.False(Shows("glue-line"));
    }

    [Fact]
    public void Each_step_has_its_own_rub_sound_so_the_late_ones_are_heard_too()
    {
        PlayUntilIn("Sweep");

        Press(At("soft-brush"));
        MoveTo(At("dust"), 30);
        MoveTo(At("dust") + new Vector2(0.6f, 0), 10);

        Assert.True(ESound.Brush_Soap_HandBag.IsPlaying);
        Release();
        Seconds(0.3f);
        Assert.False(ESound.Brush_Soap_HandBag.IsPlaying);
    }

    /// <summary>The step has begun and its tray has slid in.</summary>
    private void PlayUntilIn(string step)
    {
        // The position alone would pass during the last stretch of the slide, and the tween check
        // alone before the slide begins, so both are needed along with the state.
        PlayUntil(() =>
            StateOf(step) == StepState.Playing && Find(step).LocalPosition.X < 1 && !Tween.IsTweening(Find(step))
        );
        Release();
        Seconds(0.5f);
    }
}
