/*
 * Slides a pen in from the side, lets the pointer carry it, and opens the stamp's paint surface to
 * input while it is held. SetActive(true) starts PlayAnim, whose end sets _isUpdate; from then on
 * OnUpdate runs the drag, until EndDrag undoes what the grab changed. Init must come before the
 * first grab, since painting goes through the level controller's stamp.
 */
namespace Kivora.StampMaker;

/// <summary>The gold paint pen, held by its nib. It reads the pointer itself; while it is held the stamp takes paint.</summary>
public sealed class StampMakerPenTool : Component
{
    public const int ADDITIONAL_SORTING_ORDER = 100;

    public required SpriteRenderer _spriteRenderer;
    public bool _isUpdate;

    private StampMakerLevelController? _controller;
    private Vector2 _basePosition;
    private bool _isDragging;

    private bool _painted;

    /// <summary>Raised as the pen is put back, with whether it painted anything while it was held.</summary>
    public EventList<bool> OnDropped { get; } = new();

    public bool IsDragging => _isDragging;

    private StampMakerLevelController Controller => _controller ?? throw new InvalidOperationException("not set up");

    public void Init(StampMakerLevelController controller)
    {
        _controller = controller;
        _isUpdate = false;
    }

    public void SetActive(bool value)
    {
        _isUpdate = false;
        _spriteRenderer.Node.Active = value;
        if (value)
            PlayAnim();
    }

    /// <summary>
    /// The pen must lie at its rest place when this is called, as its local X there becomes the end
    /// of the slide. With a world X of 4 it starts from 12 and comes in over 1 second; the pointer
    /// is ignored until it arrives.
    /// </summary>
    public void PlayAnim()
    {
        var node = _spriteRenderer.Node;
        var laidOut = node.LocalPosition.X;
        node.LocalPosition = node.LocalPosition with { X = node.Position.X * 3 };
        node.LocalMoveXTo(laidOut, 1).Then(() => _isUpdate = true);
    }

    /// <summary>Slides back off the table's right edge, the way it came, and is hidden.</summary>
    public void Leave()
    {
        _isUpdate = false;
        var node = _spriteRenderer.Node;
        node.KillTweens();
        node.LocalMoveXTo(node.Position.X * 3, 0.6f, Ease.InBack).Then(() => SetActive(false));
    }

    public bool CanDrag(Vector2 point) => _spriteRenderer.Bounds.Contains(point);

    public void ToggleScratchCard(bool value) => Controller.StampController.ToggleInputScratchCard(value);

    public void SetSortingOrder(int delta) => _spriteRenderer.SortingOrder += delta;

    public void SetPosition(Vector2 point) => _spriteRenderer.Node.Position3 = new(point, 0);

    protected override void OnCreate()
    {
        _basePosition = _spriteRenderer.Node.Position;
        SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!_isUpdate)
            return;
        if (Feedback.IsPointerOverUI)
        {
            // Over the UI the release check below is not reached, so a held pen is put back here.
            if (_isDragging)
                EndDrag();
            return;
        }
        if (Pointer.WentDown && CanDrag(Pointer.WorldPosition))
        {
            _isDragging = true;
            _painted = false;
            AudioHelper.PlaySoundIfNotPlaying(ESound.pick);
            ToggleScratchCard(true);
            SetSortingOrder(ADDITIONAL_SORTING_ORDER);
        }
        if (_isDragging)
        {
            SetPosition(Pointer.WorldPosition);
            // Gathered on each held frame and before the release check, because EndDrag shuts the
            // surface's input, after which IsBeingPainted is false.
            _painted |= Controller.StampController.Stamp.IsBeingPainted;
        }
        if (Pointer.WentUp && _isDragging)
            EndDrag();
    }

    private void EndDrag()
    {
        ToggleScratchCard(false);
        _spriteRenderer.Node.Position = _basePosition;
        SetSortingOrder(-ADDITIONAL_SORTING_ORDER);
        _isDragging = false;
        // Raised last, so that listeners find the pen back in place and IsDragging already false.
        OnDropped.Raise(_painted);
    }
}
