namespace Kivora.Toolkit;

/// <summary>
/// Keeps its node on what is still to be rubbed of a surface: the spot left that lies nearest the middle of the rest,
/// so that a hand aimed at it never points at a part already clean.
/// </summary>
internal sealed class DirtLeft(ScratchSurface surface) : Component
{
    private const float Every = 0.25f;

    private float dueAt;

    // What the place was last worked out from: while none of it moves, neither does the place, and finding it again
    // would only make garbage on every look.
    private (int Changes, ScratchMode Mode, Sprite? Picture, Matrix3x2 World)? seen;

    protected override void OnAttach() => Follow();

    protected override void OnUpdate()
    {
        if (Time.Real < dueAt)
            return;
        dueAt = Time.Real + Every;
        Follow();
    }

    internal void Follow()
    {
        var now = (surface.Changes, surface.Mode, surface.Picture.Sprite, surface.Node.WorldMatrix);
        if (seen == now)
            return;
        var left = surface.RemainingPoints();
        // Read again: the surface makes its grid on first need.
        seen = (surface.Changes, surface.Mode, surface.Picture.Sprite, surface.Node.WorldMatrix);
        if (left.Count == 0)
            return;
        var middle = left.Aggregate(Vector2.Zero, (sum, point) => sum + point) / left.Count;
        Node.Position = left.MinBy(point => point.DistanceTo(middle));
    }
}
