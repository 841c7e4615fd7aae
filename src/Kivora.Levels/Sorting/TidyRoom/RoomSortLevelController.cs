namespace Sandor.Level.RoomSort;

/// <summary>
/// The room to tidy. It has no steps: every thing dragged to its place and every piece of litter in the bin, and the
/// level is won.
/// </summary>
public sealed class RoomSortLevelController : GameLevel
{
    internal const float CameraSize = 6;

    /// <summary>How near the bin's depth a piece must lie to fall in it. Pictures are flat, so only its own depth will do.</summary>
    private const float DepthTolerance = 1e-4f;

    public List<RoomSortItem> _items = [];
    public List<RoomSortTrash> _trashes = [];
    public required SpriteRenderer _trashBin;
    public Particles? _trashBinFX;
    public Particles? _fxBlinkWin;
    public required DragController _dragController;

    public override void Play() => Init();

    /// <summary>Whether every thing is in its place and every piece of litter in the bin.</summary>
    public bool IsTidy => _items.TrueForAll(item => item.IsSorted) && !_trashes.Exists(trash => trash.Node.Active);

    public void CheckWin()
    {
        if (!IsTidy)
            return;
        Log.Info("Win");
        ESound.Reriva_blink.Play();
        _fxBlinkWin?.Play();
        LevelManager.Instance.WinLevel(2);
    }

    /// <summary>The bin's picture, its depth included: a flat picture takes only what lies at its own depth.</summary>
    public bool IsWithinTrashBin(Vector3 position) =>
        _trashBin.Bounds.Contains(position.XY) && MathF.Abs(position.Z - _trashBin.Node.Z) <= DepthTolerance;

    public void DOPunchScaleTrashBin()
    {
        var bin = _trashBin.Node;
        bin.KillTweens();
        bin.Scale3 = Vector3.One;
        bin.PunchScale(0.1f, 0.2f, vibrato: 10, elasticity: 1);
        _trashBinFX?.Play();
    }

    /// <summary>Records the pose every thing has now as the one where it belongs.</summary>
    public void SetItemsCorrectPosition() => _items.ForEach(item => item.SetCorrectItemData());

    /// <summary>Records the pose every thing has now as the one it has in the mess.</summary>
    public void SetItemsBasePosition() => _items.ForEach(item => item.SetBaseItemData());

    private void Init()
    {
        CameraController.Instance.SetPosition(0, 0);
        CameraController.Instance.SetSize(CameraSize, true);
        List<DraggableItem> held = [];
        foreach (var item in _items)
        {
            item.Init(this);
            held.Add(item);
        }
        foreach (var trash in _trashes)
        {
            trash.Init(this);
            held.Add(trash);
        }
        _dragController.Init(held, isUpdate: true);
    }
}
