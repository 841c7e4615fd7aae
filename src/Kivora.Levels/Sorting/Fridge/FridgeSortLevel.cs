namespace Kivora.FridgeSort;

/// <summary>Puts the shopping away. At the end the camera moves in on the full fridge.</summary>
public sealed class FridgeSortLevel : GameLevel
{
    internal const float CameraSize = 19.2f;

    public override void StartLevel()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        base.StartLevel();
    }

    public override void EndLevel()
    {
        base.EndLevel();
        Camera.Main.ZoomTo(this, 17, 0.8f, Ease.Linear);
        LevelManager.Instance.WinLevel(2);
    }
}
