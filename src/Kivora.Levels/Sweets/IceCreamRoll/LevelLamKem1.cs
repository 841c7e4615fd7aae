namespace Kivora.Veltor;

/// <summary>Rolled ice cream on a cold plate. Its last step wins.</summary>
public sealed class LevelLamKem1 : GameLevel
{
    /// <summary>Where the camera looks. The sheet is centred on it.</summary>
    internal static readonly Vector2 Centre = new(0, 1);

    public override void StartLevel()
    {
        CameraController.Instance.SetPosition(Centre.X, Centre.Y);
        CameraController.Instance.SetSize(5, needAdapt: false);
        base.StartLevel();
    }

    public override void EndLevel() => base.EndLevel();
}
