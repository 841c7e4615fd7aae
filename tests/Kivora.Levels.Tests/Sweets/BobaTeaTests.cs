/*
 * Checks the boba tea level and the harness that starts levels of its kind. The level tests play
 * to a given step, release the finger that PlayUntil may have left down, and then cut, shake,
 * touch or pause by hand. They judge the outcome by which nodes show, which sounds play and what
 * the step objects report. The harness test needs no play: it starts two levels in turn and looks
 * at what remains in the scene.
 */
using Kivora.Veltor;
using Kivora.Veltor.BobaTea;

namespace Kivora.Levels.Tests;

public sealed class BobaTeaTests() : LevelTest(BobaTeaLayout.Entry)
{
    [Fact]
    public void The_scissors_cut_an_end_their_blades_are_brought_to_and_let_go_elsewhere_go_back_with_the_miss_sound()
    {
        PlayUntil(() => Shows("cut-highlight"));
        Release();
        Seconds(0.5f);
        // The resting place is read before the first drag, because the scissors must come back to
        // exactly this point.
        var (step, home) = (The<Step2>(), At("scissors"));

        Drag(home, At("packet"));
        Frames();
        Assert.True(ESound.Miss.IsPlaying);
        Assert.False(step.IsLeftSockCut || step.IsRightSockCut);
        Seconds(0.5f);
        Assert.Equal(home, At("scissors"));

        // The finger a little below the end's middle: the blades, just above the finger, lie across its lower half.
        Drag(home, At("cut-left") - new Vector2(0, 1.4f));
        Assert.True(step.IsLeftSockCut);
        Assert.False(step.IsRightSockCut);
    }

    [Fact]
    public void A_pause_does_not_lift_the_sock_but_a_touch_does()
    {
        // The step can be playing before the sock accepts a touch, so the collider is waited for
        // as well.
        PlayUntil(() => StateOf("Milk") == StepState.Playing && Find("wet-sock").Collider.Enabled);
        Release();

        PauseAndResume();
        // Leaves time for a lift wrongly started by the pause to show itself before the checks.
        Seconds(1.5f);
        Assert.True(Shows("wet-sock"));
        Assert.False(Shows("sock-with-tea"));
        Assert.False(Shows("milk"));

        Tap(At("wet-sock"));
        Assert.True(Shows("sock-with-tea"));
        Until(() => Find("milk").Collider.Enabled);
    }

    [Fact]
    public void Shaking_in_bursts_adds_up_and_a_pause_stops_the_cup_at_once()
    {
        var step = The<Step7>();
        PlayUntil(() => Shows("cup-lid") && StateOf("Shake") == StepState.Playing);
        Release();
        Seconds(0.5f);
        Assert.True(Shows("shake shake prompt"));

        // The key stays down through the pause below, so it must be the pause, and not a released
        // key, that stops the cup, the sound and the count.
        Game.Input.ShakeKey = true;
        Seconds(1);
        Assert.True(ESound.ltt_step10_lac_sua.IsPlaying);
        Assert.NotEqual(0, Find("cup").LocalAngle);
        Assert.False(Shows("shake shake prompt"));

        Game.Invoke(LevelManager.Instance.PauseTime);
        Frames(2);
        // Taken two frames into the pause and compared after another second, to show that time
        // shaken does not grow while the level stands still.
        var shaken = step.ShakedTime;
        Assert.False(ESound.ltt_step10_lac_sua.IsPlaying);
        Assert.Equal(0, Find("cup").LocalAngle);
        Seconds(1);
        Assert.Equal(shaken, step.ShakedTime);
        Game.Invoke(LevelManager.Instance.ContinueTime);
        Game.Input.ShakeKey = false;
        Frames(2);
        // With the key up and the level running again the prompt returns, though the shaking is
        // only partly done.
        Assert.True(Shows("shake shake prompt"));
        // The first burst lasted one second, so about 1.0 must have been counted, with 0.1 either
        // way for frames at its edges.
        Assert.InRange(shaken, 0.9f, 1.1f);

        Game.Input.ShakeKey = true;
        // The count goes on from the first burst. Starting from zero would need the whole
        // SHAKE_TIME again within these three seconds.
        Until(() => step.ShakedTime >= Step7.SHAKE_TIME, seconds: 3);
        Frames();
        Game.Input.ShakeKey = false;
        // At the end the mixed drink is fully opaque and the layer it replaces fully transparent.
        Assert.Equal(1, Find("mix").Sprite.Alpha, 0.01f);
        Assert.Equal(0, Find("milk-tea-3").Sprite.Alpha, 0.01f);
        Until(() => StateOf("Serve") == StepState.Playing, seconds: 4);
    }

    [Fact]
    public void A_tool_rises_from_its_place_on_the_mat_and_once_used_does_not_come_back()
    {
        PlayUntil(() => StateOf("Brew") == StepState.Playing);
        Release();
        Frames();
        Assert.False(Shows("rest-kettle"));
        // The resting picture is hidden but still has its position, which shows that the kettle
        // starts its rise from where it stood.
        Assert.True(Vector2.Distance(At("rest-kettle"), At("kettle")) < 0.1f);
        Assert.True(Shows("rest-milk"));
        Assert.False(Shows("rest-spoon"));

        Until(() => Find("kettle").Collider.Enabled);
        // The kettle can be touched only after its rise, and by then it must have its full size.
        Assert.Equal(1, Find("kettle").Scale.X, 0.01f);

        PlayUntil(() => StateOf("Milk") == StepState.Playing);
        Seconds(0.5f);
        // Neither the resting kettle nor the one in use may show two steps later, while the milk,
        // not yet used, still stands on the mat.
        Assert.False(Shows("rest-kettle"));
        Assert.False(Shows("kettle"));
        Assert.True(Shows("rest-milk"));
    }

    [Fact]
    public void A_pause_stops_the_pour_over_the_boba()
    {
        PlayUntil(() => ESound.ltt_step11.IsPlaying);
        Release();

        PauseAndResume();

        Assert.False(ESound.ltt_step11.IsPlaying);
        // Playing on to the win shows that the interrupted pour does not leave the level stuck.
        PlayToWin();
    }
}

public sealed class VeltorTestLevelTests : GameTest
{
    [Fact]
    public void The_harness_starts_a_level_and_throws_away_the_one_before()
    {
        // Both slots hold the same layout, so the two runs can be told apart only by their level
        // objects, not by their content.
        var harness = Scene.Add(
            new VeltorTestLevel { _levels = [BobaTeaLayout.Entry.Layout, BobaTeaLayout.Entry.Layout] }
        );

        harness.PlayLevel(0);
        Frames();
        // Kept so that the old level can still be asked whether it exists after the second start.
        var first = harness._currentLevel!;
        Assert.Equal(StepState.Playing, first.stepList[0].StepState);

        harness.PlayLevel(1);
        Frames();
        Assert.False(first.Exists());
        Assert.Equal(StepState.Playing, harness._currentLevel!.stepList[0].StepState);
        // A single child under the harness means that the old level's node went too, and not just
        // the reference to it.
        Assert.Single(harness.Node.Children);
    }
}
