namespace Kivora.CoconutWormLevel;

/// <summary>A worm in the bowl: dirty or clean, and pushed onto a free place of a skewer.</summary>
public sealed class Worm : DragAndDropByEventTrigger
{
    public required Node goModelDirty;
    public required Node goModelClean;

    /// <summary>The place that took it, once one has.</summary>
    public SkeweredWorm? Place { get; private set; }

    private Vector2 resetPoint;

    public void SetModelClean(bool isClean)
    {
        goModelClean.Active = isClean;
        goModelDirty.Active = !isClean;
    }

    /// <summary>Its place in the bowl, which is kept relative to the bowl.</summary>
    public override void SetInitPosition() => resetPoint = Node.LocalPosition;

    /// <summary>Back to its place in the bowl, on every call.</summary>
    public override void ResetPosition(Action? callback = null)
    {
        var couldDrag = CanDrag;
        CanDrag = false;
        Node.LocalMoveTo(resetPoint, resetTime)
            .Then(() =>
            {
                CanDrag = couldDrag;
                callback?.Invoke();
            });
    }

    /// <summary>
    /// Judged where it is let go, not on the way there: a worm carried across one skewer to the other would otherwise
    /// land on the first it passed over.
    /// </summary>
    public override void CheckCollider() { }

    public override void OnPointerUp()
    {
        if (isDragging && CanDrag)
            TakePlace();
        base.OnPointerUp();
    }

    /// <summary>A pause lets go of the worm where it is, which is no drop.</summary>
    public override void OnReleaseDrag() => base.OnPointerUp();

    /// <summary>
    /// Of the places it touches, the free one nearest to its middle takes it; touching only filled places does
    /// nothing.
    /// </summary>
    private void TakePlace()
    {
        if (Place is not null || detectCollider2D?.Overlap(results, contactFilter) is not > 0)
            return;
        var middle = Picture.BoundsOf(Node).Center;
        var free = results
            .Select(hit => hit.Node.Get<SkeweredWorm>())
            .OfType<SkeweredWorm>()
            .Where(place => !place.IsSkewered)
            .MinBy(place => Vector2.Distance(place.Node.Position, middle));
        if (free is null)
            return;
        Place = free;
        free.SetSkeweredWorm();
        onDone.Raise();
    }
}
