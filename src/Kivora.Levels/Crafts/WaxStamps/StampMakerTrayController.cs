namespace Kivora.StampMaker;

/// <summary>The tray of finished stamps, a hollow for each style.</summary>
public sealed class StampMakerTrayController : Component
{
    public List<StampMakerTrayPosition> _trayPositions = [];

    private StampMakerLevelController? _controller;

    public void Init(StampMakerLevelController controller) => _controller = controller;

    /// <summary>The first hollow of the style decides: the point must lie on it.</summary>
    public bool CheckValidPosition(Vector2 point, EStampMedalStyle style) =>
        _trayPositions.Find(slot => slot.Style == style) is { } slot && slot.IsWithinBounds(point);

    public void SetActiveTrayPos(EStampMedalStyle style, bool value)
    {
        foreach (var slot in _trayPositions.Where(slot => slot.Style == style))
        {
            slot.SetActive(value);
            AudioHelper.PlaySoundIfNotPlaying(ESound.drop);
        }
    }
}
