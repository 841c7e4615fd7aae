/*
 * Plays the paw care level and checks its tools: what they do in turn, out of turn, during a pause
 * and over the interface, and which hints show for them. Tests reach their moment through the
 * controller's CurrentStep or through a step's state. The two differ for a while, since
 * CurrentStep can move on while the new step's state is still None, and some tests act in that
 * gap. Most then release the pointer and wait, so that leftover presses and entry effects do not
 * blur the checks.
 */
using Brindle.FootCat;

namespace Kivora.Levels.Tests;

public sealed class PawCareTests() : LevelTest(PawCareLayout.Entry)
{
    [Fact]
    public void A_claw_cut_while_the_paw_turn_hands_over_still_counts()
    {
        // The controller has moved on but TrimClaws has not started, so the first cut falls in the
        // handover. The state is checked again after the drag to prove that it still did.
        PlayUntil(() => The<FootCatController>().CurrentStep == 1);
        Release();
        Assert.Equal(StepState.None, StateOf("TrimClaws"));
        var hearts = Hearts;

        Drag(At("scissors"), At("claw-cut-1"));
        Assert.Equal(StepState.None, StateOf("TrimClaws"));
        // A disabled collider is the sign that the claw was cut.
        Assert.False(Find("claw-1").Require<Collider>().Enabled);

        Until(() => StateOf("TrimClaws") == StepState.Playing, seconds: 3);
        Seconds(0.6f);
        // Claw 1 is already cut, so four more must bring the step's count to 5. Had the early cut
        // been lost, the count would stay at 4.
        for (var claw = 2; claw <= 5; claw++)
        {
            Drag(At("scissors"), At($"claw-cut-{claw}"));
            Seconds(0.2f);
        }
        Until(() => StateOf("Epilate") != StepState.None, seconds: 5);
        Assert.Equal(5, Find("TrimClaws").Require<Step2>()._countCutNail);
        Assert.Equal(hearts, Hearts);
    }

    [Fact]
    public void An_area_that_drives_the_epilator_lets_its_fuzz_fly_and_its_sound_loop_only_while_it_moves_inside()
    {
        PlayUntil(() => StateOf("Epilate") == StepState.Playing);
        Release();
        Seconds(0.6f);
        var area = Find("paw-area");
        // The area's own component is switched off, so that the fuzz and the sound checked below
        // answer to the step component added here.
        area.Require<PlaySoundAndFx1>().Enabled = false;
        var fuzz = Find("epilator").Require<Item2>()._fxHairCat;
        var sounds = area.Add(new Brindle.HandBag.PlaySoundAndFxStep { _item2 = Find("epilator").Require<Item2>() });
        sounds.SetSound(ESound.Spray);
        sounds.SetColliderName("epilator");

        Press(At("epilator"));
        MoveTo(At("fuzz"), 30);
        // A second, short move keeps the epilator in motion right up to the check, because resting
        // inside the area stops both effects.
        MoveTo(At("fuzz") + new Vector2(0.4f, 0), 10);
        Assert.True(fuzz.IsPlaying && ESound.Spray.IsPlaying);

        // At rest inside the area both stop, and moving on starts them again.
        Seconds(0.4f);
        Assert.False(fuzz.IsPlaying || ESound.Spray.IsPlaying);
        MoveTo(At("fuzz"), 10);
        Seconds(0.1f);
        Assert.True(fuzz.IsPlaying && ESound.Spray.IsPlaying);

        // Eight units down is outside the area, so both must stop although the tool was moving
        // until the last frame.
        MoveTo(At("fuzz") + new Vector2(0, -8), 10);
        Assert.False(fuzz.IsPlaying || ESound.Spray.IsPlaying);
        Release();
    }

    [Fact]
    public void Letting_go_of_the_epilator_over_the_interface_stops_its_buzz_and_sends_it_home()
    {
        PlayUntil(() => StateOf("Epilate") == StepState.Playing);
        Release();
        Seconds(1);
        var home = At("epilator");
        // First throws when no live button sits above 1690 on the screen, so the test cannot go on
        // without a button to let go over.
        var hud = Game
            .Root.GetAllInChildren<Button>()
            .First(button => button.Node.IsLive && Camera.Main.WorldToScreen(button.Node.Position).Y > 1690);

        Press(home);
        MoveTo(At("paw-middle"));
        // The buzz has to be running here, or finding it silent after the release would prove
        // nothing.
        Assert.True(VibrationManager.Instance.IsLooping);
        MoveTo(hud.Node.Position);
        Assert.True(Feedback.IsPointerOverUI);
        Release();
        Seconds(1);

        Assert.False(VibrationManager.Instance.IsLooping);
        Assert.Equal(home, At("epilator"));
        Assert.False(Find("fuzz").Require<ScratchSurface>().InputEnabled);
    }

    [Fact]
    public void A_tool_picked_out_of_turn_costs_a_heart_and_goes_home_while_the_held_one_works_on()
    {
        PlayUntil(() => StateOf("Epilate") == StepState.Playing);
        Release();
        Seconds(1);
        // Both values are taken before the mistake. The hearts are compared with this same number
        // after the pause too, so a second loss would show.
        var (hearts, spray) = (Hearts, At("spray"));

        Drag(spray, At("paw-middle"));
        Seconds(1);
        Assert.Equal(hearts - 1, Hearts);
        Assert.Equal(spray, At("spray"));

        // A pause lets go of every tool: only the epilator, which is held, answers.
        Press(At("epilator"));
        MoveTo(At("paw-middle"));
        PauseAndResume();
        Release();
        Seconds(1);
        Assert.Equal(hearts - 1, Hearts);
        Assert.Equal(spray, At("spray"));
        Assert.False(VibrationManager.Instance.IsLooping);
    }

    [Fact]
    public void The_tool_whose_turn_comes_shines_at_once_and_the_scissors_again_when_back_from_a_cut()
    {
        Frames();
        // The paw is still turning, yet the scissors, which the next step needs, must shine
        // already.
        Assert.Equal(StepState.Playing, StateOf("TurnPaw"));
        Assert.True(Shining("scissors"));
        Assert.False(Shining("brush"));

        PlayUntil(() => StateOf("TrimClaws") == StepState.Playing);
        Release();
        // The first shine has to run out here, so that one seen after the cut is known to be new.
        Seconds(1.5f);
        Assert.False(Shining("scissors"));
        // The cut itself shines them in hand; they shine once more as they land in the tray.
        Drag(At("scissors"), At("claw-cut-1"));
        Seconds(1.2f);
        Assert.True(Shining("scissors"));

        PlayUntil(() => The<FootCatController>().CurrentStep == 3);
        // The brush shines from the moment the controller moves on, before its own step begins to
        // play.
        Assert.Equal(StepState.None, StateOf("Wash"));
        Assert.True(Shining("brush"));
    }

    [Fact]
    public void A_short_spray_held_in_one_spot_brings_the_hand_sweeping_at_once_and_each_bean_keeps_its_ring_till_creamed()
    {
        PlayUntil(() => StateOf("Spray") == StepState.Playing);
        Release();
        Seconds(1);
        Assert.False(HandShows());

        Press(At("spray"));
        MoveTo(At("paw-middle"));
        // The spray is held briefly and in one spot to keep the mist's share below Item4.Covered;
        // the check further down confirms that it did.
        Seconds(0.3f);
        Release();
        Seconds(1);
        Assert.True(Find("mist").Require<ScratchSurface>().DoneShare < Item4.Covered);
        Assert.True(HandShows(), "A spray let go short of covering the paw should bring the sweeping hand.");

        PlayUntil(() => StateOf("Soothe") == StepState.Playing);
        Release();
        Seconds(1);
        Assert.All(Enumerable.Range(1, 6), pad => Assert.True(Find($"cream-mark-{pad}").Active));
        // None is ruled out as well as Playing, so the wait ends on a state that comes after the
        // step has played.
        PlayUntil(() => StateOf("Soothe") != StepState.Playing && StateOf("Soothe") != StepState.None);
        Seconds(1);
        // The ring is judged by its alpha rather than by Active, so one that has faded to 0.01 or
        // less passes even if its node stays on.
        Assert.All(Enumerable.Range(1, 6), pad => Assert.False(Find($"cream-mark-{pad}").Sprite.Alpha > 0.01f));
    }

    /// <summary>
    /// Gives false both when the node has no Shine and when it has one that is not playing, so a
    /// tool without the component does not throw.
    /// </summary>
    private static bool Shining(string name) => Find(name).Get<Shine>() is { IsPlaying: true };

    [Fact]
    public void The_pads_show_dry_as_the_sprays_turn_comes_and_are_soft_once_the_mist_covers_them()
    {
        PlayUntil(() => StateOf("Spray") == StepState.Playing);
        Seconds(0.5f);
        Assert.True(Shows("dry"), "What the spray is for should show before it is used.");

        PlayUntil(() => StateOf("Spray") == StepState.Done);
        Assert.False(Shows("dry"));
    }
}
