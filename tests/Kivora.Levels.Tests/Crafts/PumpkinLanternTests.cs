/*
 * Checks the pumpkin lantern level from washing and cutting the lid to scooping, carving and
 * fitting the wings. Much of it concerns what must follow the hand: sound, vibration and particles
 * run while a tool works and stop when it is let go, has finished or the level is lost. The tests
 * therefore compare states before and after a release, and some keep the pointer pressed on
 * purpose.
 */
using Kivora.PumpkinLevel;

namespace Kivora.Levels.Tests;

public sealed class PumpkinLanternTests() : LevelTest(PumpkinLanternLayout.Entry)
{
    [Fact]
    public void Washing_keeps_its_progress_and_is_judged_only_on_release()
    {
        var (mud, home) = (Find("mud").Require<ScratchSurface>(), At("shower"));
        Drag(home, new(1, -1));
        Seconds(0.5f);
        Assert.Equal(home, At("shower"));
        Assert.InRange(mud.Progress, 0.1f, 0.9f);
        // The puddle grows with the washing, its scale keeping within 0.05 of the mud's progress.
        Assert.Equal(mud.Progress, Find("puddle").Scale.X, 0.05f);

        PlayUntil(() => mud.Progress >= 0.96f);
        Seconds(1);
        // Enough mud is gone, yet a full second passes without the step ending; the release below
        // is what ends it.
        Assert.Equal(StepState.Playing, StateOf("Wash"));

        Release();
        Seconds(1);
        Assert.Equal(StepState.Done, StateOf("Wash"));
        Assert.False(ESound.Pumpkin_Water_Spray.IsPlaying);
    }

    [Fact]
    public void The_knife_saws_only_while_it_is_held_and_can_be_taken_up_again_after_a_pause()
    {
        PlayUntil(() => ESound.Pumpkin_Cutting.IsPlaying);
        MoveTo(new(-2, -4), frames: 30);
        Assert.True(VibrationManager.Instance.IsLooping);

        PauseAndResume();
        Release();
        var stoppedAt = At("cut-point");
        Seconds(3);
        // Three seconds without a hand on the knife must not move the cut on.
        Assert.Equal(stoppedAt, At("cut-point"));
        Assert.False(ESound.Pumpkin_Cutting.IsPlaying || VibrationManager.Instance.IsLooping);

        Press(At("top"));
        Seconds(2.3f);
        Assert.True(Shows("lid-edge"));
        // The pointer is still pressed here, so the end of the cut has to stop the sound and the
        // vibration without help from a release.
        Assert.False(ESound.Pumpkin_Cutting.IsPlaying || VibrationManager.Instance.IsLooping);
    }

    [Fact]
    public void The_spoon_has_its_own_size_after_every_scoop()
    {
        foreach (var pulp in new[] { "pulp-1", "pulp-2", "pulp-3" })
        {
            PlayUntil(() => !Find(pulp).Active);
            // The spoon is inactive for a time around a scoop, so its scale is read once it is
            // back.
            Until(() => Find("spoon").Active);

            Assert.Equal(1, Find("spoon").Scale.X, 0.001f);
        }
    }

    [Fact]
    public void Bits_fall_only_while_the_blade_is_on_the_pumpkin()
    {
        PlayUntil(() => The<BoxCutter>().IsHeld);
        var bits = Find("box-cutter").GetAllInChildren<Particles>()[0];
        Assert.False(bits.IsEmitting);

        MoveTo(new(1, -1));
        Assert.True(bits.IsEmitting);

        MoveTo(new(1, -4));
        Assert.False(bits.IsEmitting);
    }

    [Fact]
    public void A_wing_fits_only_its_own_side_and_either_may_come_first()
    {
        PlayUntilStep("Wings");
        // The same grip is added to both ends of a drag, so the movement is exactly the one from
        // the wing's home to the shoulder, although the finger holds the wing off its centre.
        var (home, grip) = (At("wing-2"), new Vector2(0.4f, 0.6f));

        Drag(home + grip, At("shoulder-1") + grip);
        Seconds(0.5f);
        Assert.Equal(home, At("wing-2"));

        Drag(home + grip, At("shoulder-2") + grip);
        Seconds(1);
        Assert.Equal(0, At("wing-2").DistanceTo(At("shoulder-2")), 0.001f);
        Assert.Equal(StepState.Playing, StateOf("Wings"));
        // Reaching the win with the second wing placed first shows that the order of the wings is
        // free.
        PlayToWin();
    }

    [Fact]
    public void The_press_that_drives_the_knife_in_saws_round_the_lid_without_lifting()
    {
        PlayUntil(() => StateOf("Cut") == StepState.Playing && Find("knife").Require<Knife>().CanDrag);
        Release();

        // Held by the end of its handle, which is what comes over the lid; the blade's point is well away.
        var bounds = Find("knife").Require<Image>().Frame.WorldRect;
        var grip = new Vector2(bounds.Max.X - 0.3f, bounds.Min.Y + 0.3f);
        Press(grip);
        MoveTo(At("top"), frames: 20);
        Until(() => Shows("lid-edge"), seconds: 8);

        // Proves that the whole cut came from the one press made above.
        Assert.True(Pointer.IsPressed);
        Release();
    }

    [Fact]
    public void Losing_while_the_knife_cuts_silences_it()
    {
        PlayUntil(() => ESound.Pumpkin_Cutting.IsPlaying);

        Game.Invoke(() => LevelManager.Instance.LoseLevel(heartLose: false));
        Frames();

        // Nothing has released the pointer, so the silence must come from the loss itself.
        Assert.False(ESound.Pumpkin_Cutting.IsPlaying);
    }
}
