namespace Kivora.StampMaker;

/// <summary>The stamp the seal leaves, with its gold paint to put on where the order asks for it.</summary>
public sealed class StampMakerStamp : Component
{
    /// <summary>The share painted above which the whole of the paint shows at once.</summary>
    public const float PaintedAt = 0.95f;

    public EStampMedalStyle _style;
    public required SpriteRenderer _spriteRenderer;
    public required ScratchSurface _scratchCard;

    private Action? _onScratchCardCompleted;
    private Vector2 _basePosition;

    public EStampMedalStyle Style => _style;

    /// <summary>Whether the paint waits to be put on: shown, and not yet all there.</summary>
    public bool IsPainting => _scratchCard.Node.IsLive && _scratchCard.DoneShare <= PaintedAt;

    public void ToggleScratchCardInput(bool value) => _scratchCard.InputEnabled = value;

    public async Task SetActiveScratchCard(bool value, Action? onScratchCardCompleted)
    {
        _scratchCard.Node.Active = value;
        if (value)
        {
            await WaitUntil(() => _scratchCard.Node.Active);
            await WaitFrames(1);
            // Nothing painted yet.
            _scratchCard.Fill();
        }
        _onScratchCardCompleted = onScratchCardCompleted;
    }

    /// <summary>Whether a brush is on the paint now, taking it on.</summary>
    public bool IsBeingPainted => _scratchCard.Node.IsLive && _scratchCard.InputEnabled && _scratchCard.IsScratching;

    public bool IsWithinBounds(Vector2 point) => _spriteRenderer.Bounds.Contains(point);

    public void SetPosition(Vector2 point) => Node.Position3 = new(point, 0);

    public void ReturnToBasePosition() => Node.Position = _basePosition;

    public void SetSortingOrder(int delta)
    {
        _spriteRenderer.SortingOrder += delta;
        _scratchCard.Picture.SortingOrder += delta;
    }

    public void SetActive(bool value) => _spriteRenderer.Node.Active = value;

    public void ChangeStyle(EStampMedalStyle style) => _style = style;

    protected override void OnCreate() => _basePosition = Node.Position;

    protected override void OnStart() => _scratchCard.InputEnabled = false;

    protected override void OnEnable() => _scratchCard.ProgressReported.Add(Progress_OnProgress);

    protected override void OnDisable() => _scratchCard.ProgressReported.Remove(Progress_OnProgress);

    private void Progress_OnProgress(float _)
    {
        if (_scratchCard.InputEnabled)
            AudioHelper.PlaySoundIfNotPlaying(ESound.StampMaker_Pencil_Painting);
        if (_scratchCard.DoneShare <= PaintedAt)
            return;
        _scratchCard.Finish();
        _onScratchCardCompleted?.Invoke();
    }
}
