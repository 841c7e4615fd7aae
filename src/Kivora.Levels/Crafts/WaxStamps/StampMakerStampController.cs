/*
 * Lets the pointer drag the stamp and settles each drop against the tray. OnUpdate works only
 * while _isUpdate is set; a good drop clears it, fills the hollow and moves the level on, while a
 * bad one raises OnRefused. Init must run first, because it gives the stamp the style that the
 * tray is asked about.
 */
namespace Kivora.StampMaker;

/// <summary>Carries the finished stamp to its hollow on the tray. It reads the pointer itself.</summary>
public sealed class StampMakerStampController : Component
{
    public const int ADDITION_SORTING_VALUE = 80;

    public required StampMakerStamp _stamp;
    public bool _isUpdate;

    private StampMakerStamp? _curStamp;
    private bool _isDragging;
    private StampMakerLevelController? _controller;

    /// <summary>Raised as the stamp is let go anywhere but in its hollow, and jumps back.</summary>
    public EventList OnRefused { get; } = new();

    public bool IsDragging => _isDragging;
    public StampMakerStamp Stamp => _stamp;

    private StampMakerLevelController Controller => _controller ?? throw new InvalidOperationException("not set up");

    public void Init(StampMakerLevelController controller)
    {
        _controller = controller;
        _stamp._style = controller.CurRecipeData.Style;
    }

    public void ToggleUpdate(bool value) => _isUpdate = value;

    /// <summary>
    /// Returns before the surface is ready: when value is true, the stamp waits at least a frame,
    /// fills the paint, and only then stores the action.
    /// </summary>
    public void SetActiveScratchCard(bool value, Action? action) => _stamp.SetActiveScratchCard(value, action).Forget();

    public void ToggleInputScratchCard(bool value) => _stamp.ToggleScratchCardInput(value);

    protected override void OnUpdate()
    {
        if (!_isUpdate)
            return;
        if (Feedback.IsPointerOverUI)
        {
            // Going over the UI cancels the carry: the stamp goes back without the tray being
            // asked and without OnRefused.
            if (_isDragging && _curStamp is { } held)
            {
                held.SetSortingOrder(-ADDITION_SORTING_VALUE);
                held.ReturnToBasePosition();
                _isDragging = false;
                _curStamp = null;
            }
            return;
        }
        if (Pointer.WentDown && _stamp.IsWithinBounds(Pointer.WorldPosition))
        {
            AudioHelper.PlaySoundIfNotPlaying(ESound.pick);
            _curStamp = _stamp;
            _stamp.SetSortingOrder(ADDITION_SORTING_VALUE);
            _isDragging = true;
        }
        if (_isDragging)
            _curStamp?.SetPosition(Pointer.WorldPosition);
        if (Pointer.WentUp && _isDragging)
            OnDropStamp();
    }

    private void OnDropStamp()
    {
        if (_curStamp is not { } stamp)
            return;
        var tray = Controller.Tray;
        var placed = tray.CheckValidPosition(stamp.Node.Position, stamp.Style);
        if (placed)
        {
            tray.SetActiveTrayPos(stamp.Style, true);
            stamp.SetActive(false);
            _isUpdate = false;
            Controller.GoNextRecipe().Forget();
        }
        // Both outcomes undo the grab, so the added 80 does not pile up: a sorting order of 3 goes
        // to 83 and back to 3.
        stamp.SetSortingOrder(-ADDITION_SORTING_VALUE);
        stamp.ReturnToBasePosition();
        _isDragging = false;
        _curStamp = null;
        // Raised after the drag state is cleared, so that listeners see IsDragging false.
        if (!placed)
            OnRefused.Raise();
    }
}
