namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>Mixes and rolls the dough, bakes two layers and decorates the cake, to a waltz of its own.</summary>
public sealed class EasterMakingCakeLevel : GameLevel
{
    public const float CameraSize = 10;

    public required Particles _fxBlink;

    public override void StartLevel()
    {
        AudioManager.Instance.StopMusic(EMusic.BGM);
        AudioManager.Instance.PlayMusic(EMusic.emc_BGM2, 1);
        base.StartLevel();
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
    }

    public override void EndLevel()
    {
        base.EndLevel();
        _fxBlink.Node.Show();
        _fxBlink.Play();
        LevelManager.Instance.WinLevel(1.5f);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AudioManager.Instance.StopMusic(EMusic.emc_BGM2);
        AudioManager.Instance.PlayMusic(EMusic.BGM, 1);
    }
}
