/*
 * Checks how a StepRoot starts and ends a level, and how a sound is looked up by its name. The
 * root tests begin one of the nested subclasses, which differ in their constructor arguments, and
 * use the layout callback to disturb the camera or add a step before the level runs. They then act
 * inside Game.Invoke and read the camera, the voices or the level state.
 */
using Kivora.KorrinCommon;

namespace Kivora.Toolkit.Tests;

public sealed class StepRootTests : ToolkitTest
{
    /// <summary>
    /// Enum parsing in .NET accepts numbers, comma-separated lists and surrounding spaces, so these
    /// rows pin down that the lookup turns each of them into None.
    /// </summary>
    [Theory]
    [InlineData("MakeCongee_hot_water", ESound.MakeCongee_hot_water)]
    [InlineData("makecongee_fire_steamer", ESound.MakeCongee_fire_steamer)]
    [InlineData("foodcat_foodinbowl2", ESound.FoodCat_FoodInBowl2)]
    [InlineData("FOODCAT_PUTIN", ESound.FoodCat_PutIn)]
    [InlineData("FoodCat_Crunch", ESound.None)]
    [InlineData("381", ESound.None)]
    [InlineData("-1", ESound.None)]
    [InlineData("FoodCat_CatMeow, FoodCat_PutIn", ESound.None)]
    [InlineData(" blink", ESound.None)]
    [InlineData("", ESound.None)]
    public void A_sound_is_found_by_its_name_in_any_letter_case_and_by_nothing_else(string name, ESound sound) =>
        Assert.Equal(sound, ESound.Named(name));

    [Fact]
    public void A_root_starts_centred_and_a_loss_silences_its_own_sounds_only()
    {
        Begin<LoudRoot>(level =>
        {
            Camera.Main.Position = Work;
            level.AddStep("wait", new StepBase { isSoundPlaying = false });
        });
        // The layout left the camera at Work, so a position of zero shows that the root centred it
        // afterwards.
        Assert.Equal((5, Vector2.Zero), (Camera.Main.Size, Camera.Main.Position));
        Game.Invoke(() =>
        {
            ESound.lhtd_Dettach_Base.Loop();
            // Miss is not in LoudRoot's list, so it must still be playing after the loss.
            ESound.Miss.Loop();
        });
        Frames();

        Game.Invoke(() => Manager.LoseLevel(heartLose: false));
        Frames();

        Assert.Equal((0, 1), (Voices(ESound.lhtd_Dettach_Base), Voices(ESound.Miss)));
    }

    [Fact]
    public void A_root_with_a_win_delay_celebrates_and_wins_once_as_its_last_step_ends()
    {
        var wins = 0;
        var level = Begin<WinningRoot>(level => level.AddStep("last", new StepBase { isSoundPlaying = false }));
        Manager.CurLevelState.OnValueChanged += state => wins += state == ELevelState.Win ? 1 : 0;
        Game.Invoke(() => ESound.lhtd_Dettach_Base.Loop());

        Game.Invoke(Find<StepBase>("last").EndStep);
        Assert.True(ESound.blink.IsPlaying);
        Assert.False(ESound.lhtd_Dettach_Base.IsPlaying);
        Seconds(0.6f);
        // The win came 0.5 seconds after the last step ended; ending the level again must not
        // raise a second one.
        Game.Invoke(level.EndLevel);
        Seconds(0.6f);

        Assert.Equal(1, wins);
    }

    [Fact]
    public void A_root_drawn_for_a_closer_view_starts_centred_at_its_own_size_before_its_first_step()
    {
        // Taken inside the step's callback, because the final camera size alone would not tell
        // whether it was set before that step began.
        var sizeAtFirstStep = 0f;
        Begin<CloseRoot>(level =>
        {
            Camera.Main.Position = Work;
            level
                .AddStep("first", new StepBase { isSoundPlaying = false })
                .OnStartStep.Bind(() => sizeAtFirstStep = Camera.Main.Size);
        });
        Assert.Equal((3.5f, 3.5f, Vector2.Zero), (sizeAtFirstStep, Camera.Main.Size, Camera.Main.Position));
    }

    private sealed class LoudRoot() : StepRoot([ESound.lhtd_Dettach_Base]);

    private sealed class CloseRoot() : StepRoot(cameraSize: 3.5f);

    private sealed class WinningRoot() : StepRoot([ESound.lhtd_Dettach_Base], winDelay: 0.5f);
}
