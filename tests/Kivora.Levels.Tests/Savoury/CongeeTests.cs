/*
 * Plays the congee level with a simulated finger and checks what the player would see and hear:
 * the stirring and cooking sounds, the spoon's limits, the heat display, the hearts, and where a
 * bowl comes to rest. Each test lets the helpers play the level up to the moment it needs, then
 * often takes over the finger with presses, moves and releases. Frames or seconds pass before the
 * asserts, because the level answers over time. Ending in PlayToWin also shows that the test's own
 * moves left the level winnable.
 */
using Kivora.MakeCongeeLevel;

namespace Kivora.Levels.Tests;

public sealed class CongeeTests() : LevelTest(CongeeLayout.Entry)
{
    [Fact]
    public void The_stirring_sound_ends_with_the_stirring_though_the_spoon_is_still_held()
    {
        PlayUntil(() => ESound.MakeCongee_Stir.IsPlaying);
        PlayUntil(() => StateOf("Boil") == StepState.Playing);

        // The finger is still down here, so the silence asserted next comes from the stirring
        // having ended and not from a release.
        Assert.True(Pointer.IsTouching);
        Assert.False(ESound.MakeCongee_Stir.IsPlaying);
        Assert.Equal(1, Find("congee").Sprite.Alpha, 0.01f);
        PlayToWin();
    }

    [Fact]
    public void The_spoon_stays_in_the_pot_and_thickens_the_congee_only_while_it_moves()
    {
        PlayUntilStep("Stir");
        Until(() => StateOf("Stir") == StepState.Playing);
        var (spoon, congee) = (Find("spoon"), Find("congee").Sprite);
        var (low, high) = (At("spoon-min"), At("spoon-max"));

        Press(spoon.Position + new Vector2(0.4f, 0.9f));
        Seconds(1);
        // A second of holding still leaves the congee unthickened, so only movement can account
        // for the alpha checked further down.
        Assert.Equal(0, congee.Alpha, 0.001f);

        // Dragged down to the mat and off to the side, it stops at the pot's wall.
        MoveTo(At("rice-bowl"), frames: 30);
        Assert.InRange(spoon.Position.X, low.X - 0.01f, high.X + 0.01f);
        Assert.InRange(spoon.Position.Y, low.Y - 0.01f, high.Y + 0.01f);
        Assert.True(congee.Alpha > 0);
        Assert.True(ESound.MakeCongee_Stir.IsPlaying);

        // Let go, it stays where it was, in the pot, and the congee does not thicken on its own.
        var thick = congee.Alpha;
        var left = spoon.Position;
        Release();
        Seconds(1);
        Assert.Equal(left, spoon.Position);
        // Compared without a tolerance, so even one frame of thickening after the release would
        // fail.
        Assert.Equal(thick, congee.Alpha);
        Assert.False(ESound.MakeCongee_Stir.IsPlaying);
        PlayToWin();
    }

    [Fact]
    public void A_pause_stops_the_cooking_sound_which_comes_back_only_while_the_pot_still_cooks()
    {
        PlayUntil(() => ESound.MakeCongee_hot_water.IsPlaying);
        Game.Invoke(LevelManager.Instance.PauseTime);
        Frames();
        Assert.False(ESound.MakeCongee_hot_water.IsPlaying);
        Game.Invoke(LevelManager.Instance.ContinueTime);
        Frames();
        Assert.True(ESound.MakeCongee_hot_water.IsPlaying);

        // Once cooked, the pot is heard on until the next pause, and then no more.
        PlayUntilStep("Bowl");
        Assert.True(ESound.MakeCongee_hot_water.IsPlaying);
        PauseAndResume();
        Assert.False(ESound.MakeCongee_hot_water.IsPlaying);
        PlayToWin();
    }

    [Fact]
    public void The_heat_display_counts_in_tens_up_to_a_hundred()
    {
        PlayUntil(() => Shows("button-on"));
        var seen = new List<string>();
        var display = Find("display-lit").Require<WorldText>();
        while (StateOf("Boil") == StepState.Playing)
        {
            // Only changes are recorded, so a text that stays for many frames counts once: "0",
            // "0", "10" is kept as "0", "10". A skipped or repeated step would break the
            // comparison below, which expects eleven texts in order.
            if (seen.Count == 0 || seen[^1] != display.Text)
                seen.Add(display.Text);
            Frames();
        }
        Assert.Equal([.. Enumerable.Range(0, 11).Select(ten => $"{ten * 10}")], seen);
        PlayToWin();
    }

    [Fact]
    public void The_spoon_picked_while_the_ingredients_are_wanted_costs_a_heart_and_goes_back()
    {
        var spoon = Find("spoon");
        var home = spoon.Position;
        Press(home + new Vector2(0.4f, 0.9f));
        MoveTo(home + new Vector2(-0.5f, 0), frames: 10);
        Release();
        Seconds(1);

        // One fewer than the five hearts still there after the harmless miss on the pears below.
        Assert.Equal(4, Hearts);
        Assert.True(Vector2.Distance(spoon.Position, home) < 0.01f);
        Assert.Equal(0, Find("congee").Sprite.Alpha, 0.001f);
    }

    [Fact]
    public void A_bowl_let_go_away_from_the_steamer_flies_home_with_the_miss_sound_and_one_set_in_it_stays()
    {
        PlayUntil(() => StateOf("Bowl") == StepState.Playing);
        // The playing may leave the finger down, so it is lifted and the level given a second to
        // settle before the bowl's home is read.
        Release();
        Seconds(1);
        var bowl = Find("bowl");
        var home = bowl.Position;

        Press(home + new Vector2(0, 0.3f));
        MoveTo(home + new Vector2(2.5f, 0.3f));
        Release();
        Frames(2);
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(1);
        Assert.True(Vector2.Distance(bowl.Position, home) < 0.01f);

        Press(home + new Vector2(0, 0.3f));
        MoveTo(At("bowl-seat"), frames: 20);
        Seconds(0.5f);
        Release();
        Frames(2);
        Assert.False(ESound.Miss.IsPlaying);
        Assert.Equal(StepState.Done, StateOf("Bowl"));
        PlayToWin();
    }

    [Fact]
    public void A_finger_on_the_pears_instead_of_the_ladle_says_miss_and_the_ladle_glows_till_taken()
    {
        PlayUntil(() => StateOf("Serve") == StepState.Playing);
        Release();
        Seconds(1.5f);
        var ladle = Find("ladle-grip");
        // Beckoning is ended first, so that a glow found after the tap can be put down to the tap.
        ladle.StopBeckoning();

        Tap(At("pear-plate"));
        Frames(2);
        Assert.True(ESound.Miss.IsPlaying);
        Assert.Contains(ladle.GetAllInChildren<Glow>(includeInactive: true), glow => glow.IsActive);
        Assert.Equal(5, Hearts);
        PlayToWin();
    }
}
