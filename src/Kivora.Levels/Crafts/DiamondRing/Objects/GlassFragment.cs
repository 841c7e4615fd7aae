namespace Kivora.DiamondRingLevel;

/// <summary>A fragment of the bottle, held against the wheel: every drag frame says whether it touches it.</summary>
public sealed class GlassFragment : DragAndDropByCollider
{
    public Action? _onStopGrinding;
    public Vector2 _holdingOffset;

    public void SetCallbackStopGrinding(Action action) => _onStopGrinding = action;

    public override void CheckCollider()
    {
        if (detectCollider2D?.Overlap(results, contactFilter) > 0)
            onDone.Raise();
        else
            _onStopGrinding?.Invoke();
    }

    public override void CalculateOffset()
    {
        base.CalculateOffset();
        offset += _holdingOffset;
    }
}
