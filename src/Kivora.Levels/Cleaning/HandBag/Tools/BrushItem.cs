namespace Brindle.HandBag;

/// <summary>A brush, shaver or swab: once its step is done it fades and is gone.</summary>
public sealed class BrushItem : DragItemHandBag
{
    /// <summary>From the finger to where it works.</summary>
    public Vector2 InputOffset;

    public void SetInputOffset() => _scratchCard.BrushOffset = InputOffset;

    public override void EndStep()
    {
        _isDrag = true;
        _polygonCollider2D.Enabled = false;
        _sprite.FadeTo(0, FadeTime).Then(() => Node.Destroy());
    }

    protected override void OnPause() => OnTimeout();
}
