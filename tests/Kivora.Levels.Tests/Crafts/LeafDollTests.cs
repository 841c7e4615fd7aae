/*
 * Plays the leaf doll level through a simulated finger and checks how cutting, dusting, colouring
 * and the final dance depend on one another. A test lets scripted play run until some condition
 * holds, then takes over with its own presses and moves and reads node positions, step states and
 * sounds. Stage position stands for progress here: a stage whose local X is 0 is in place. The
 * helpers that play, wait and find nodes come from the base class, which is given the layout's
 * entry.
 */
using Kivora.MakingLeafDoll;

namespace Kivora.Levels.Tests;

public sealed class LeafDollTests() : LevelTest(LeafDollLayout.Entry)
{
    [Fact]
    public void The_stalk_cut_first_and_touched_again_counts_once_and_the_leaf_stays_until_it_is_dusted()
    {
        PlayUntil(() => Find("stage 1").LocalPosition.X == 0);
        Seconds(0.5f);
        var scissors = Find("scissors");
        Press(scissors.Position);
        MoveTo(At("cut-zone"), 30);
        // Moving 2 units off both ways and back makes the scissors enter the cut zone a second
        // time within one press, so a repeated cut would show up in the states below.
        MoveTo(At("cut-zone") + new Vector2(-2, -2), 20);
        MoveTo(At("cut-zone"), 20);
        Release();
        Seconds(2);

        Assert.True(The<Stem>().IsCut);
        Assert.Equal(StepState.Playing, scissors.Require<Scissors>().StepState);
        Assert.Equal(0, Find("stage 1").LocalPosition.X);
        // The stalk is cut but the leaf is still dusty, so the colouring must not have begun.
        Assert.Equal(StepState.None, StateOf("Colour"));
    }

    [Fact]
    public void Cutting_the_stalk_last_still_brings_the_next_leaves_in()
    {
        PlayUntil(() => Find("leaf-dust").Require<ScratchSurface>().IsCompleted);
        Seconds(1);
        // Dusting is complete and a second has passed, yet the stage stays at 0 because the stalk
        // is still uncut. This makes the cut the last condition met.
        Assert.Equal(0, Find("stage 1").LocalPosition.X);
        Drag(Find("scissors").Position, At("cut-zone"));
        Until(() => Find("stage 2").LocalPosition.X == 0, seconds: 4);
        Assert.Equal(StepState.Playing, StateOf("Colour"));
    }

    [Fact]
    public void Scissors_still_held_after_the_last_cut_go_away_and_the_stalk_falls_before_the_stage_leaves()
    {
        PlayUntil(() => Find("leaf-dust").Require<ScratchSurface>().IsCompleted);
        Seconds(1);
        Press(Find("scissors").Position);
        MoveTo(At("cut-zone"), 30);
        Until(() => The<Stem>().IsCut, seconds: 1);
        // A fifth of a second after the cut the stage must still be in place, which leaves time
        // for the stalk to be seen falling.
        Seconds(0.2f);
        Assert.Equal(0, Find("stage 1").LocalPosition.X);

        // The finger stays down while the stage leaves, and lets go over the table.
        Seconds(3);
        Release();
        Seconds(1);
        Assert.False(Shows("scissors"));
        Assert.Equal(StepState.Playing, StateOf("Colour"));
    }

    [Fact]
    public void The_orange_crayon_colours_only_the_blouse_and_the_skirt_once_it_has_turned_coral()
    {
        PlayUntil(() => StateOf("Colour") == StepState.Playing && Find("crayon").Require<Collider>().Enabled);
        Release();
        Seconds(1);
        var (top, bottom) = (
            Find("top-colour").Require<ScratchSurface>(),
            Find("bottom-colour").Require<ScratchSurface>()
        );
        // Measured once, so both strokes run along the same line, from 0.3 inside the skirt's left
        // edge to 0.3 inside its right.
        var skirt = Picture.BoundsOf(Find("bottom-blank"));

        Press(At("crayon"));
        Seconds(0.3f);
        MoveTo(new Vector2(skirt.Min.X + 0.3f, skirt.Center.Y), frames: 20);
        MoveTo(new Vector2(skirt.Max.X - 0.3f, skirt.Center.Y), frames: 20);
        Release();
        // The blouse is not done yet, so a full stroke over the skirt must leave exactly nothing.
        // The same stroke is repeated after the blouse is complete and must then count.
        Assert.Equal(0, bottom.DoneShare);

        PlayUntil(() => top.IsCompleted);
        Release();
        Seconds(1);
        Press(At("crayon"));
        Seconds(0.3f);
        MoveTo(new Vector2(skirt.Min.X + 0.3f, skirt.Center.Y), frames: 20);
        MoveTo(new Vector2(skirt.Max.X - 0.3f, skirt.Center.Y), frames: 20);
        Release();
        Assert.True(bottom.DoneShare > 0, "The coral crayon should colour the skirt.");
    }

    [Fact]
    public void A_pause_stops_the_snip_of_the_scissors()
    {
        PlayUntil(() => Find("stage 1").LocalPosition.X == 0);
        Seconds(0.5f);
        Drag(Find("scissors").Position, At("cut-zone"));
        Assert.Equal(1, Voices(ESound.Scissors));
        PauseAndResume();
        Assert.Equal(0, Voices(ESound.Scissors));
    }

    [Fact]
    public void The_coloured_leaves_move_apart_and_the_doll_dances_for_three_and_a_half_seconds_before_the_win()
    {
        PlayUntilStep("Dress");
        Seconds(0.2f);
        var (top, bottom) = (Find("top-blank"), Find("bottom-blank"));
        Assert.Equal(1.8f, top.Position.Y, 0.01f);
        Assert.Equal(-0.9f, bottom.Position.Y, 0.01f);

        PlayUntil(() => Shows("dancer"));
        Assert.False(Find("stage 3").Active);
        Assert.Equal(1, Voices(ESound.Dance));
        // The two waits bracket the three and a half seconds: the music still plays at 3.3 and has
        // stopped by 3.7.
        Seconds(3.3f);
        Assert.Equal(1, Voices(ESound.Dance));
        Seconds(0.4f);
        Assert.Equal(0, Voices(ESound.Dance));
        Until(() => Sight.IsWon, seconds: 2);
    }

    /// <summary>
    /// Counts channels that are both playing and carrying this sound, so a sound started twice
    /// gives 2 and fails a test that expects 1.
    /// </summary>
    private static int Voices(ESound sound) =>
        AudioManager.Instance.SoundChannels.Count(channel => channel.IsPlay && channel.SoundKey == sound);
}
