namespace Kivora.CoconutWormLevel;

/// <summary>A worm in the bowl: dirty or clean, and pushed onto a free place of a skewer.</summary>
public sealed class Worm : DragAndDropByEventTrigger
{
    public required Node goModelDirty;
    public required Node goModelClean;

    /// <summary>The place that took it, once one has.</summary>
    public SkeweredWorm? Place { get; private set; }

    /// <summary>Places closer in height than this lie on one skewer, in world units.</summary>
    private const float SameLine = 0.05f;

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
    /// Let go over the skewers, it goes onto the skewer nearest the finger: to its free place nearest the finger, or,
    /// on a full skewer, nowhere. Touching no place at all does nothing.
    /// </summary>
    private void TakePlace()
    {
        if (Place is not null || detectCollider2D?.Overlap(results, contactFilter) is not > 0)
            return;
        var finger = Pointer.WorldPosition;
        var touched = results.Select(hit => hit.Node.Get<SkeweredWorm>()).OfType<SkeweredWorm>().ToList();
        if (touched.Count == 0)
            return;
        // Every place of the skewers touched, by rows: a skewer's places lie on its line.
        var places = touched
            .Select(place => place.Node.Parent!)
            .Distinct()
            .SelectMany(parent => parent.Children.Select(child => child.Get<SkeweredWorm>()).OfType<SkeweredWorm>())
            .ToList();
        var line = places.MinBy(place => MathF.Abs(place.Node.Position.Y - finger.Y))!.Node.Position.Y;
        var free = places
            .Where(place => MathF.Abs(place.Node.Position.Y - line) < SameLine && !place.IsSkewered)
            .MinBy(place => Vector2.Distance(place.Node.Position, finger));
        if (free is null)
            return;
        Place = free;
        free.SetSkeweredWorm();
        onDone.Raise();
    }
}
