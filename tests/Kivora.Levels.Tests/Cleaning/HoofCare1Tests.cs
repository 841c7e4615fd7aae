/*
 * Checks the first hoof-care level with a simulated finger: washing, trimming, grinding, pulling
 * out the stone and bandaging. Each test plays on to its step, lets go, and waits until the tool
 * can be dragged or has settled before it takes it. Most checks concern what happens when a tool
 * is let go, or the game paused, at an awkward moment: sounds must stop, surfaces must take no
 * more input and tools must go home.
 */
using Brindle.HorseShoe;

namespace Kivora.Levels.Tests;

public sealed class HoofCare1Tests() : LevelTest(HoofCare1Layout.Entry)
{
    [Fact]
    public void Letting_go_of_the_nozzle_over_the_interface_stops_its_spray_and_sends_it_back()
    {
        PlayUntil(() => The<DragObject>() is { CanDrag: true } && StateOf("Wash") == StepState.Playing);
        Release();
        Seconds(0.5f);
        var home = At("nozzle");
        var mud = Find("mud").Require<ScratchSurface>();

        Press(home);
        MoveTo(At("mud"));
        Assert.True(ESound.spray156_HorseShoe.IsPlaying);
        Assert.True(mud.InputEnabled);
        MoveTo(HudButton());
        // Makes sure that the release really happens over the interface. Over bare scene the test
        // would prove nothing about this case.
        Assert.True(Feedback.IsPointerOverUI);
        Release();
        Seconds(0.5f);

        Assert.False(ESound.spray156_HorseShoe.IsPlaying);
        Assert.False(mud.InputEnabled);
        Assert.Equal(home, At("nozzle"));
        Assert.Equal(StepState.Playing, StateOf("Wash"));
    }

    [Fact]
    public void The_pared_sole_counts_only_once_the_razor_has_touched_it()
    {
        PlayUntil(() => StateOf("Trim") == StepState.Playing);
        Release();
        Until(() => Find("razor").Require<DragObject>().CanDrag, seconds: 3);
        var trim = Level.stepList.OfType<Step3>().Single();
        // Progress is already 1 before the razor moves, so the surface alone cannot tell whether
        // it was pared. The step keeps its own progress and first-touch flag, which are read
        // below.
        Assert.Equal(1, Find("trim").Require<ScratchSurface>().Progress);

        // Dropped away from the hoof, the razor has pared nothing, however erased its surface starts.
        Drag(At("razor"), At("bucket"));
        Seconds(0.5f);
        Assert.Equal(0, trim._currentProgress);
        Assert.Equal(StepState.Playing, StateOf("Trim"));
        Assert.False(trim._isFirstScratch);
    }

    [Fact]
    public void Pliers_let_go_while_they_pull_draw_the_stone_out_and_the_pull_ends_its_step()
    {
        PlayUntil(() => StateOf("Pull") == StepState.Playing && Shows("pebble"));
        Release();
        Seconds(0.2f);
        Until(() => Settling.IsAtRest(Find("pliers")));

        Press(At("pliers"));
        MoveTo(At("pebble"), 20);
        Release();
        Frames(3);
        // Let go over the stone, the pliers jump to their fixed grip within three frames, wherever
        // exactly the finger left them.
        Assert.True(Find("pliers").Position.DistanceTo(Pliers.GripPosition) < 0.01f);

        // A second later the stone is still in sight, in the jaws that carry it off.
        Seconds(1);
        // The stone's own node is gone by now. What stays in sight is the pliers' changed picture,
        // hence the checks on its name and alpha.
        Assert.False(Find("pebble").IsLive);
        Assert.Equal("pliers-pebble", Find("pliers").Sprite.Sprite!.Name);
        Assert.True(Find("pliers").Sprite.Alpha > 0.9f);

        Until(() => StateOf("Spray") == StepState.Playing, seconds: 4);
        Assert.False(Find("pebble").IsLive);
        Seconds(1);
        // The pliers stop at the grip plus the draw-out and are not sent home, even a second into
        // the next step.
        Assert.True(Find("pliers").Position.DistanceTo(Pliers.GripPosition + Pliers.DrawOut) < 0.01f);
        Assert.False(ESound.step4_sound_HorseShoe.IsPlaying);
    }

    [Fact]
    public void Pliers_are_taken_between_their_open_handles()
    {
        PlayUntil(() => StateOf("Pull") == StepState.Playing && Shows("pebble"));
        Release();
        Seconds(1.2f);
        var picture = Picture.BoundsOf(Find("pliers"));
        // Centred and 16% of the picture's height above its lower edge, which is the gap between
        // the handles.
        var between = new Vector2(picture.Center.X, picture.Min.Y + 0.16f * picture.Size.Y);

        Press(between);
        MoveTo(At("pebble"), 20);
        Release();

        Until(() => StateOf("Spray") == StepState.Playing, seconds: 4);
        Assert.False(Find("pebble").IsLive);
    }

    [Fact]
    public void A_bandage_let_go_off_the_hoof_flies_home_with_the_miss_sound()
    {
        PlayUntil(() => StateOf("Bandage") == StepState.Playing);
        Release();
        Seconds(1.2f);
        var home = At("bandage");

        Press(home);
        MoveTo(At("bucket"), 20);
        Release();
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(0.5f);
        Assert.True(At("bandage").DistanceTo(home) < 0.01f);
        Assert.Equal(0, Find("bandage-on").Sprite.Alpha);

        // A second try from the same home wins the level, so the miss has left the bandage usable.
        Drag(home, At("hoof-middle"));
        Until(() => Sight.IsWon, seconds: 5);
    }

    [Fact]
    public void A_pause_silences_the_grinder_in_the_hand_and_lifts_it_off_the_rim()
    {
        PlayUntil(() => StateOf("Grind") == StepState.Playing);
        Release();
        Until(() => Find("grinder").Require<DragObject>().CanDrag && Settling.IsAtRest(Find("grinder")), seconds: 3);
        var rim = Find("rough").Require<ScratchSurface>();

        Press(At("grinder"));
        MoveTo(At("rough"), 20);
        MoveTo(At("rough") + new Vector2(0.6f, 0.6f), 20);
        Assert.True(ESound.step2_sound_HorseShoe.IsPlaying);
        // Pausing and resuming are called separately here so that the checks can run while the
        // game is still paused.
        Game.Invoke(LevelManager.Instance.PauseTime);

        Assert.False(ESound.step2_sound_HorseShoe.IsPlaying);
        Assert.False(rim.InputEnabled);
        Game.Invoke(LevelManager.Instance.ContinueTime);
        Release();
        PlayToWin();
    }

    /// <summary>
    /// Takes the first live button whose screen Y is beyond 1690 and gives its scene position, as
    /// the finger is moved in scene coordinates. First throws if there is no such button.
    /// </summary>
    private Vector2 HudButton() =>
        Game
            .Root.GetAllInChildren<Button>()
            .First(button => button.Node.IsLive && Camera.Main.WorldToScreen(button.Node.Position).Y > 1690)
            .Node.Position;
}
