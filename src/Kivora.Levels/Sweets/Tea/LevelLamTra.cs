namespace Kivora.Veltor;

/// <summary>Picks, dries and roasts tea, and then presses or brews it. One of the last steps wins.</summary>
public sealed class LevelLamTra : GameLevel
{
    /// <summary>Where the camera looks. The sheets are centred on it.</summary>
    internal static readonly Vector2 Centre = new(0, 1);

    public override void StartLevel()
    {
        CameraController.Instance.SetPosition(Centre.X, Centre.Y);
        CameraController.Instance.SetSize(5, needAdapt: false);
        base.StartLevel();
    }
}
