namespace Brindle.LevelTreasure;

/// <summary>
/// A treasure chest is dressed: its pieces and tools come in, the pieces go into their places, the pencil colours and
/// the putty knife spreads. Its steps run in the order of its list; the last one wins the level.
/// </summary>
public sealed class TreasureLevel : GameLevel
{
    internal const float CameraSize = 10;

    /// <summary>Where the apple waits until the level starts, and the things of a step until theirs.</summary>
    internal const float AppleParkX = 15;

    public required Particles _blinkParticle;

    /// <summary>Shown as the level starts: the picture of what the player makes.</summary>
    public required Node _apple;

    private Vector3 _defaultApplePosition;

    public override void StartLevel()
    {
        base.StartLevel();
        HeartHandler.Instance.ShowHeart(true);
        _apple.MoveTo(_defaultApplePosition, 0.6f);
    }

    public override void EndLevel()
    {
        _blinkParticle.Play();
        base.EndLevel();
        LevelManager.Instance.WinLevel(1);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        _defaultApplePosition = _apple.Position3;
        _apple.Position3 = _defaultApplePosition with { X = AppleParkX };
    }
}
