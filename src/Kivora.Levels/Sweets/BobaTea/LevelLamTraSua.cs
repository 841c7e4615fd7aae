namespace Kivora.Veltor;

/// <summary>Brews milk tea in a cloth sock and serves it over boba. The last step wins.</summary>
public sealed class LevelLamTraSua : GameLevel
{
    /// <summary>Where the camera looks. The sheet is centred on it.</summary>
    internal static readonly Vector2 Centre = new(0, 1);

    public override void StartLevel()
    {
        CameraController.Instance.SetPosition(Centre.X, Centre.Y);
        CameraController.Instance.SetSize(5, needAdapt: false);
        base.StartLevel();
    }
}
