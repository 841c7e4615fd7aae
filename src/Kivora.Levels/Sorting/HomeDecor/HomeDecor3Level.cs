using Brask;

namespace Kivora.LevelHomeDecor;

/// <summary>A house whose rooms are decorated one after another, the camera going from room to room.</summary>
public sealed class HomeDecor3Level : GameLevel
{
    /// <summary>The camera that shows the whole house, wall to wall, once every room is done.</summary>
    public const float HouseSize = 24;

    public override void EndLevel()
    {
        base.EndLevel();
        var camera = CameraController.Instance;
        camera.DoPosition(0, 0, 1.2f);
        camera.SetSizeWithTween(HouseSize, 1.2f);
        ESound.Reriva_blink.Play();
        LevelManager.Instance.WinLevel(2.8f);
    }
}
