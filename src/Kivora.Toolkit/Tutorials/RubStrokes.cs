namespace Kivora.Toolkit;

/// <summary>
/// The turns of the idle hand's strokes over a surface to rub or paint: over the whole picture until work on it has
/// begun, and then over the largest patch that is left, so that a player who copies the hand finishes the surface
/// rather than going over what is done.
/// </summary>
internal sealed class RubStrokes(ScratchSurface surface, Vector2[] shares) : Component
{
    /// <summary>How far round the middle of the largest patch the rest of it is taken in, in world units.</summary>
    private const float Patch = 1.2f;

    /// <summary>The least that the strokes span, in world units, so that a speck left is still rubbed to and fro.</summary>
    private const float LeastSpan = 0.6f;

    protected override void OnAttach() => Lay();

    /// <summary>Lays the turns anew, as the hand begins to show.</summary>
    public void Lay()
    {
        var area = Picture.BoundsOf(surface.Node);
        if (surface.HasBeenScratched && surface.RemainingPoints() is [_, ..] left)
        {
            var middle = DirtLeft.Densest(left);
            var box = Rect.Enclosing([.. left.Where(point => point.DistanceTo(middle) <= Patch)]);
            area = Rect.Around(box.Center, Vector2.Max(box.Size, new(LeastSpan)));
        }
        for (var i = 0; i < shares.Length && i < Node.Children.Count; i++)
            Node.Children[i].Position = area.Min + area.Size * shares[i];
    }
}
