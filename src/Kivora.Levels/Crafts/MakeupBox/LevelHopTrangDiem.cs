namespace Kivora.Veltor;

/// <summary>Restores a broken makeup box in eighteen steps. No move is ever wrong, and the last step wins.</summary>
public sealed class LevelHopTrangDiem : GameLevel
{
    /// <summary>Where the camera looks at the start, and where the background then lies.</summary>
    internal static readonly Vector2 Centre = new(0, 1);

    public override void StartLevel()
    {
        CameraController.Instance.SetPosition(Centre.X, Centre.Y);
        CameraController.Instance.SetSize(5, needAdapt: false);
        base.StartLevel();
    }

    /// <summary>Adds nothing: the last plate wins the level.</summary>
    public override void EndLevel() => base.EndLevel();
}
