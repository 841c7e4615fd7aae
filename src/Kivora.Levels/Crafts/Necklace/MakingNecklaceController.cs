namespace Kivora.MakingNecklace;

/// <summary>
/// A jeweller's bench by the sea: a mussel is opened for its pearls, which are cleaned, strung, sanded and polished, and
/// the necklace is packed into a gift box. Its three group steps run in order; the box's closing wins the level.
/// </summary>
public sealed class MakingNecklaceController : GameLevel
{
    internal const float CameraSize = 7.5f;

    public override void StartLevel()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, needAdapt: false);
        base.StartLevel();
    }
}
