/*
 * Plays the noodle level with a simulated finger and checks the pouring of oil, the bottle's cap,
 * the whisk, the strainer, the frying sounds and fire, and the camera at the end. The helpers
 * bring the level to a step, then the test presses, holds and lets go itself, usually lifting
 * first whatever finger the playing left down. Much depends on how long a hold lasts, so the waits
 * between press, release and assert are part of what is tested. Many tests finish with PlayToWin
 * to show that the level can still be completed.
 */
using Kivora.NoodleLevel;

namespace Kivora.Levels.Tests;

public sealed class NoodlesTests() : LevelTest(NoodlesLayout.Entry)
{
    [Fact]
    public void A_press_on_the_knob_before_its_turn_keeps_the_oil_bottle_lit_long_enough_to_be_seen()
    {
        PlayUntil(() => StateOf("Oil") == StepState.Playing);
        Seconds(1);
        Tap(At("knob"));
        Seconds(1.2f);
        // The glow must still be on 1.2 seconds after the tap. A bottle with no Glow gives null,
        // which fails the assert as well.
        Assert.True(Find("oil-bottle").Get<Glow>()?.IsActive);
    }

    [Fact]
    public void A_bottle_let_go_before_it_has_tilted_pours_nothing_and_the_oil_fills_only_while_it_is_held()
    {
        PlayUntil(() => Shows("oil-tilt"));
        Release();
        // The bottle comes to stand over the wok before its cap can be taken.
        Seconds(0.5f);
        Tap(At("oil-cap"));
        Until(() => !Shows("oil-cap"));
        var (oil, bottle) = (Find("oil"), Find("oil-tilt"));

        Press(bottle.Position);
        // A hold of 0.3 seconds is too short for the bottle to finish tilting, so nothing may pour
        // and it has to stand upright again.
        Seconds(0.3f);
        Release();
        Seconds(0.6f);
        Assert.False(Shows("oil"));
        Assert.Equal(0, bottle.LocalAngle, 0.01f);
        Assert.False(ESound.Noodle_pour.IsPlaying);

        Press(bottle.Position);
        Seconds(1.5f);
        Assert.True(ESound.Noodle_pour.IsPlaying);
        Release();
        var poured = oil.Scale;
        Seconds(1);
        // The scale is compared exactly with the one read at the release, so any oil added during
        // the second of rest would fail.
        Assert.Equal(poured, oil.Scale);
        Assert.False(Shows("oil-flow-1") || Shows("oil-flow-2"));
        // The bar shows how much is in, and keeps it while the bottle rests.
        var bar = Find("progress").Get<ProgressBar>()!;
        Assert.True(bar.IsShown);
        // The hold of 1.5 seconds must give a part of the oil, neither almost nothing nor nearly
        // all, or the later hold would have nothing to prove.
        Assert.InRange(bar.Filled, 0.2f, 0.8f);
        var share = bar.Filled;
        Seconds(0.5f);
        Assert.Equal(share, bar.Filled);

        // Held again, it pours on from where it stopped until the wok has its oil, and the level goes on.
        Press(bottle.Position);
        Until(() => StateOf("Oil") == StepState.Done);
        Release();
        Assert.False(ESound.Noodle_pour.IsPlaying);
        Assert.Equal(1, bar.Filled);
        Assert.False(Shows("oil-tilt"));
        PlayToWin();
    }

    [Fact]
    public void The_cap_over_the_wok_glows_answers_a_press_on_the_bottle_and_comes_off_as_the_finger_lands()
    {
        PlayUntil(() => Shows("oil-tilt"));
        Release();
        Seconds(0.5f);
        var cap = Find("oil-cap");
        Assert.True(cap.Get<Glow>()?.IsActive, "The cap is the thing to take off first.");

        // The bottle held with its cap on wiggles the cap with the miss sound, and pours nothing.
        Press(Find("oil-tilt").Position);
        Seconds(0.2f);
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(0.8f);
        Release();
        Assert.False(Shows("oil"));

        // The cap starts off under the finger, before it is let go.
        Seconds(0.6f);
        var closed = cap.Position;
        Press(closed);
        Seconds(0.1f);
        // The finger is still down after a tenth of a second, so a rise of more than 0.05 shows
        // that the cap answers the press and not the release.
        Assert.True(cap.Position.Y > closed.Y + 0.05f);
        Release();
        Until(() => !Shows("oil-cap"));
        // Assert.False also fails on null, so the cap must still have its Glow, only switched off.
        Assert.False(cap.Get<Glow>()?.IsActive);
        PlayToWin();
    }

    [Fact]
    public void The_whisk_beats_only_once_the_finger_has_moved_far_enough_and_stops_when_it_rests()
    {
        PlayUntil(() => Shows("whisk-in-bowl"));
        Release();
        Frames();
        var start = Find("whisk-in-bowl").Position;
        Press(start);
        var step = new Vector2(0.04f, 0);
        var heard = new List<bool>();
        for (var frame = 1; frame <= 3; frame++)
        {
            MoveTo(start + step * frame, frames: 1);
            heard.Add(ESound.Noodle_khuay.IsPlaying);
        }
        // The finger is 0.04, 0.08 and 0.12 from its start after the three frames. Silence at the
        // second and sound at the third place the needed distance above 0.08 and no higher than
        // 0.12.
        Assert.Equal([false, false, true], heard);

        Frames(2);
        Assert.True(ESound.Noodle_khuay.IsPlaying, "A slow stir should go on beating between its strokes.");
        Seconds(0.4f);
        Assert.False(ESound.Noodle_khuay.IsPlaying);
        // Read once the beating has fallen silent, so that the exact comparison a second later
        // shows a resting whisk adds nothing.
        var beaten = Find("egg-beaten").Sprite.Alpha;
        Seconds(1);
        Assert.Equal(beaten, Find("egg-beaten").Sprite.Alpha);
        Release();
        PlayToWin();
    }

    /// <summary>
    /// Runs twice: once with the egg let go over the plate, and once at the strainer's home, where
    /// it has to be carried over in a second drag.
    /// </summary>
    [Theory, InlineData(true), InlineData(false)]
    public void The_loaded_strainer_let_go_over_the_plate_serves_the_egg_at_once_and_elsewhere_comes_back(
        bool overPlate
    )
    {
        PlayUntil(() => StateOf("Scoop") == StepState.Playing);
        Release();
        Frames();
        var ladle = Find("ladle");
        var home = ladle.Position;
        Press(home);
        MoveTo(At("wok-target"), frames: 20);
        Assert.True(Shows("ladle-egg"));
        Frames(30);
        Assert.True(Shows("plate"), "The plate should come out as the egg is lifted.");
        MoveTo(overPlate ? At("plate-target") : home, frames: 20);
        Frames(10);
        Release();

        Until(() => StateOf("Plate") != StepState.None);
        // Lifting the egg out completes the scooping in both runs. Where the strainer is let go
        // only decides how the plate step goes on.
        Assert.Equal(StepState.Done, StateOf("Scoop"));
        if (!overPlate)
        {
            Seconds(1);
            Assert.True(Find("plate").GetInChildren<Glow>()?.IsActive, "The plate shows where the egg goes.");
            Assert.True(Shows("ladle") && Shows("ladle-egg"));
            Assert.False(Shows("plate-egg"));
            Drag(ladle.Position, At("plate-target"));
        }
        Until(() => StateOf("Plate") == StepState.Done);
        Assert.True(Shows("plate-egg"));
        Assert.False(Shows("ladle"));
        PlayToWin();
    }

    [Fact]
    public void Each_cooking_stops_its_frying_sound_and_its_fire_as_it_ends()
    {
        // The cookings must be listed in the order they are played. Each round ends with the
        // frying silent, so the next wait for the sound finds the following cooking and not the
        // one just finished.
        foreach (var cooking in (string[])["CookEgg", "CookNoodles", "CookAll"])
        {
            PlayUntil(() => ESound.Noodle_fry.IsPlaying);
            Assert.True(Shows("flame"));
            PlayUntil(() => StateOf(cooking) == StepState.Done);
            Assert.False(ESound.Noodle_fry.IsPlaying);
            Assert.False(Shows("flame") || Shows("knob-on"));
        }
        PlayToWin();
    }

    [Fact]
    public void A_pause_while_pouring_stands_the_bottle_up_and_silences_it()
    {
        PlayUntil(() => ESound.Noodle_pour.IsPlaying);
        Game.Invoke(LevelManager.Instance.PauseTime);
        // The bottle has to come upright during the pause itself, because the angle is checked
        // before time continues.
        Seconds(1);
        Assert.False(ESound.Noodle_pour.IsPlaying);
        Assert.Equal(0, Find("oil-tilt").LocalAngle, 0.01f);
        Game.Invoke(LevelManager.Instance.ContinueTime);

        // The finger that was let go of has to press again.
        Release();
        Press(Find("oil-tilt").Position);
        Until(() => StateOf("Oil") == StepState.Done);
        Release();
        PlayToWin();
    }

    [Fact]
    public void The_served_dish_is_shown_close_up_and_the_whole_stall_again_as_the_first_mouthful_is_lifted()
    {
        PlayUntil(() => Shows("plate-noodles"));
        Until(() => Camera.Main.Size < 2.5f);
        Assert.Equal(StepState.Playing, StateOf("CookAll"));
        var (view, dish) = (Camera.Main.View, Kivora.Toolkit.Picture.BoundsOf(Find("plate")));
        // Both the view and the dish's bounds are upright boxes, so having two opposite corners
        // inside means the whole dish is in view.
        Assert.True(view.Contains(dish.Min) && view.Contains(dish.Max), $"{dish} is not all within {view}.");

        PlayUntil(() => StateOf("Eat") == StepState.Playing);
        // The camera gets 0.6 seconds to draw back before its size is compared with the level's
        // normal one. Its position must be exactly the origin again.
        Seconds(0.6f);
        Assert.Equal(NoodleLevelStepController.CameraSize, Camera.Main.Size, 0.01f);
        Assert.Equal(Vector2.Zero, Camera.Main.Position);
        PlayToWin();
    }

    [Fact]
    public void The_win_is_asked_for_as_the_first_mouthful_is_lifted()
    {
        PlayUntil(() => StateOf("Eat") == StepState.Playing);
        // The win is already set while the eating step is still playing, and PlayToWin below shows
        // that the rest can be played out after it.
        Assert.Equal(ELevelState.Win, LevelManager.Instance.CurLevelState.Value);
        Assert.True(Shows("eating"));
        PlayToWin();
    }
}
