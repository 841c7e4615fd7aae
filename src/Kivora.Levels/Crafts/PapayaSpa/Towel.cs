namespace Kivora.Level.Papaya;

/// <summary>A soft towel that wipes the mud off the face, and shows the mud it took.</summary>
public sealed class Towel : ScratchCardItem
{
    private static readonly int[] Turns = [0];

    public required Sprite _cleanSprite;
    public required Sprite _dirtySprite;

    private bool _isDirty;

    protected override IReadOnlyList<int> Slots => Turns;

    protected override ESound WorkSound => ESound.Treasure_Scratch_2;

    /// <summary>Picked whenever it is pressed; the first pick in its turn counts as the right one.</summary>
    public override bool IsDraggable()
    {
        if (!IsWithinBounds(_spriteRenderer) || !_canDrag)
            return false;
        if (_step?.TriggerTime == 0)
            OnPickCorrect();
        return true;
    }

    public override void OnScratchProgress(float progress)
    {
        if (progress != _progress)
            ToggleDirtySprite(true);
        base.OnScratchProgress(progress);
    }

    public void ToggleDirtySprite(bool value)
    {
        if (value == _isDirty)
            return;
        _isDirty = value;
        _spriteRenderer.Sprite = value ? _dirtySprite : _cleanSprite;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ToggleDirtySprite(false);
    }
}
