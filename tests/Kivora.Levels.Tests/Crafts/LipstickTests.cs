/*
 * Checks the lipstick level's hand-driven steps: wiping with wool, tipping wax from a spoon,
 * scrubbing the case with a brush and pulling off the cap. It also checks what happens to steps
 * and sounds when the level is paused, left or lost. Tests let scripted play reach a step, release
 * the finger where they need a fresh grip, and then make exact strokes whose effect is read from
 * positions, alpha and step states. Calls made straight into game code go through Game.Invoke.
 */
using Kivora.LipstickLevel;

namespace Kivora.Levels.Tests;

public sealed class LipstickTests() : LevelTest(LipstickLayout.Entry)
{
    [Fact]
    public void The_wool_answers_each_press_once_and_stays_in_play_while_dirt_is_left()
    {
        PlayUntilStep("Wipe");
        Release();
        var (wool, presses) = (The<CottonWool>(), 0);
        wool.onBeginDrag.Add(() => presses++);

        Drag(At("cotton"), At("wipe-2"));
        Seconds(2);

        Assert.Equal(1, presses);
        // Back at scale 1 after the release, the wool keeps no change of size from being held, and
        // the dirt left on it keeps the step playing.
        Assert.Equal(1, wool.Node.Scale.X, 0.001f);
        Assert.True(wool.ImgDirty.Alpha > 0);
        Assert.Equal(StepState.Playing, StateOf("Wipe"));
    }

    [Fact]
    public void Two_releases_in_one_frame_end_the_wiping_once()
    {
        PlayUntil(() => The<ScratchSurface>().DoneShare > 0.96f);

        // Both calls come with no frame run between them. The index must still be 1 three seconds
        // later, since a second ending would move the level on by two steps.
        Game.Invoke(The<LipstickLevelStepController>().ReleaseAllDrag);
        Game.Invoke(The<LipstickLevelStepController>().ReleaseAllDrag);
        Release();
        Seconds(3);

        Assert.Equal(1, Level.CurrentStepIndex);
    }

    [Fact]
    public void A_pause_does_not_wake_the_hand_of_a_later_step()
    {
        var hasShown = false;
        The<CleanTheInside>().tutorialEventHandler?.OnPlayTutorial.Add(() => hasShown = true);

        PauseAndResume();
        Seconds(6);

        Assert.False(hasShown);
    }

    [Fact]
    public void Only_strokes_along_the_case_scrub_it()
    {
        PlayUntil(() => The<ToolScrub>().IsCleaning);
        MoveTo(Vector2.Zero);
        // Holding still for one more frame lets the brush settle at the centre before the foam's
        // alpha is taken as the baseline.
        MoveTo(Vector2.Zero, frames: 1);
        var foam = Find("foam-1").Sprite.Alpha;

        // Four units of sideways travel add no foam, as the case lies upright and only vertical
        // movement scrubs it.
        MoveTo(new(2, 0), frames: 1);
        MoveTo(new(-2, 0), frames: 1);
        Assert.Equal(foam, Find("foam-1").Sprite.Alpha, 0.001f);

        MoveTo(new(0, -4.5f));
        Assert.True(Find("foam-1").Sprite.Alpha > foam);
        Assert.Equal(At("scrub-bottom").Y, At("brush").Y, 0.001f);
        // The finger went down to -4.5 while the brush stopped at the bottom mark. Rising by 0.5
        // must lift the brush by 0.5 at once, so the overshoot is not something the finger has to
        // win back first.
        MoveTo(new(0, -4));
        Assert.Equal(At("scrub-bottom").Y + 0.5f, At("brush").Y, 0.02f);
    }

    [Fact]
    public void Leaving_during_the_countdown_ends_it()
    {
        PlayUntil(() => ESound.Lipstick_Count_Down.IsPlaying);

        Leave();

        // Seven checks 0.9 seconds apart cover 5.4 seconds after leaving, long enough to catch a
        // later tick or the closing chime as well as the sound that was cut off.
        for (var second = 0; second < 7; second++)
        {
            Assert.False(ESound.Lipstick_Count_Down.IsPlaying || ESound.Lipstick_Fridge_Done.IsPlaying);
            Seconds(0.9f);
        }
    }

    [Fact]
    public void The_cap_follows_only_upward_pulls_and_they_add_up()
    {
        PlayUntilStep("Cap");
        Release();
        var rest = At("cap");
        var grip = rest + new Vector2(0, 0.7f);

        // Down and to the side: the cap must not move at all, not even sideways.
        Drag(grip, grip + new Vector2(1.5f, -1));
        Assert.Equal(rest, At("cap"));

        // Of this pull only the upward 0.3 counts; the 1 unit to the right is dropped, and the cap
        // holds its height for three seconds after the release.
        Drag(grip, grip + new Vector2(1, 0.3f));
        Seconds(3);
        Assert.Equal(rest.Y + 0.3f, At("cap").Y, 0.02f);

        // A second 0.3 makes 0.6 in total, which is enough to win although neither pull was enough
        // alone.
        Drag(grip, grip + new Vector2(0, 0.3f));
        Until(() => Sight.IsWon, seconds: 2);
    }

    [Fact]
    public void The_spoon_held_by_its_handle_tips_the_wax_once_any_of_it_is_over_the_beaker()
    {
        PlayUntil(() => StateOf("Wax") == StepState.Playing && The<Spoon>().CanDrag);
        Release();
        Seconds(1);
        var grip = new Vector2(1.6f, -0.2f);
        var handle = At("spoon") + grip;

        // The bowl ends up beside the beaker, and the handle in the finger lies across it.
        var beside = new Vector2(Find("beaker-target").Collider.Bounds.Min.X - 0.5f, At("beaker-target").Y) + grip;
        Press(handle);
        // Sideways first at the tray's height, then up or down to the beaker, so the spoon arrives
        // along its final column.
        MoveTo(handle with { X = beside.X }, frames: 20);
        MoveTo(beside, frames: 30);
        Seconds(0.5f);

        Assert.True(Shows("wax"));
        Release();
    }

    [Fact]
    public void The_spoon_let_go_away_from_the_beaker_goes_home_with_the_miss_sound()
    {
        PlayUntil(() => StateOf("Wax") == StepState.Playing && The<Spoon>().CanDrag);
        Release();
        Seconds(1);
        var home = At("spoon");

        Drag(home, home + new Vector2(-1.5f, 1));

        Assert.True(ESound.Miss.IsPlaying);
        Seconds(1);
        Assert.Equal(home, At("spoon"));
        Assert.False(Shows("wax"));
    }

    [Fact]
    public void The_brush_carried_into_the_case_scrubs_in_the_same_press()
    {
        PlayUntil(() => StateOf("Scrub") == StepState.Playing);
        Release();
        Seconds(1);

        Press(At("brush"));
        MoveTo(At("scrub-top"), frames: 20);
        // Eight strokes down and up in one unbroken press; no release comes between picking the
        // brush up and the case being clean.
        for (var stroke = 0; stroke < 8; stroke++)
        {
            MoveTo(At("scrub-bottom"), frames: 12);
            MoveTo(At("scrub-top"), frames: 12);
        }
        Assert.True(The<CleanTheInside>().IsClean);
        Release();
    }

    [Fact]
    public void Losing_silences_the_levels_own_sounds()
    {
        PlayUntilStep("Wipe");
        // The loop is started by hand so that there is surely a level sound running for the loss
        // to silence.
        Game.Invoke(() => ESound.Lipstick_Melting_Machine.Loop());

        Game.Invoke(() => LevelManager.Instance.LoseLevel(heartLose: false));
        Frames();

        Assert.False(ESound.Lipstick_Melting_Machine.IsPlaying);
    }
}
