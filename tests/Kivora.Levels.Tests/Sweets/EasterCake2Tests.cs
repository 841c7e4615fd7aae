using Kivora.Veltor.EasterMakingCakeLevel;

namespace Kivora.Levels.Tests;

public sealed class EasterCake2Tests() : LevelTest(EasterCake2Layout.Entry)
{
    [Fact]
    public void The_first_step_ends_once_however_often_its_end_is_checked()
    {
        var step = The<MakingCakeStep1>();
        PlayUntil(() => StateOf("Bake") != StepState.None);

        Game.Invoke(step.CheckEndStep);
        Game.Invoke(step.OnLidClosed);
        Seconds(3);

        Assert.Equal((1, StepState.None), (Level.CurrentStepIndex, StateOf("Decorate")));
    }

    [Fact]
    public void A_retry_leaves_the_level_s_own_music_alone_and_leaving_brings_back_the_usual()
    {
        PlayUntil(() => Shows("wheat-in"));

        Enter();
        Enter();
        Assert.Equal("emc_BGM2", Assert.Single(MusicPlaying()));

        Leave();
        Assert.Equal("BGM", Assert.Single(MusicPlaying()));
    }

    private static string?[] MusicPlaying() =>
        [
            .. AudioManager
                .Instance.Node.GetAllInChildren<Voice>()
                .Where(voice => voice.IsPlaying && voice.Clip?.Name is nameof(EMusic.BGM) or nameof(EMusic.emc_BGM2))
                .Select(voice => voice.Clip?.Name),
        ];
}
