namespace Kivora.Easter.MakingCakeLevel;

/// <summary>
/// The counter in front of the jars. A lid taken off drops onto it below where it was let go, kept on the counter
/// and beside the lids already there, never on them.
/// </summary>
internal sealed class LidRest(Node left, Node right) : Component
{
    // Between two lids lying side by side.
    private const float Gap = 0.1f;

    private readonly Dictionary<Node, (float Left, float Right)> lying = [];

    public void Put(Node lid)
    {
        lying.Remove(lid);
        var bounds = Picture.BoundsOf(lid);
        var half = bounds.Width / 2;
        var x = FreeX(bounds.Center.X, half);
        var at = new Vector2(x + lid.Position.X - bounds.Center.X, left.Position.Y + lid.Position.Y - bounds.Min.Y);
        lying[lid] = (x - half, x + half);
        // It drops from where it was let go and bounces once on the counter, slowly enough to be followed by eye.
        var time = Math.Clamp(MathF.Sqrt(MathF.Abs(lid.Position.Y - at.Y)) * FallTime, MinFall, FallTime);
        lid.MoveTo(at, time, Ease.OutBounce)
            .Then(() =>
            {
                if (lying.ContainsKey(lid))
                    ESound.Lipstick_PutDown.Play();
            });
        lid.LocalRotateTo(0, time / 2, Ease.OutQuad);
    }

    // The fall from one unit up; a shorter one is quicker, but never a jump.
    private const float FallTime = 0.6f;
    private const float MinFall = 0.3f;

    public void Take(Node lid) => lying.Remove(lid);

    /// <summary>The middle nearest to the one asked for where a lid of this half width lies on the counter and clear of the others.</summary>
    internal float FreeX(float wanted, float half)
    {
        var (min, max) = (left.Position.X + half, right.Position.X - half);
        var candidates = lying
            .Values.SelectMany(other => new[] { other.Left - Gap - half, other.Right + Gap + half })
            .Prepend(Math.Clamp(wanted, min, max))
            .Where(x =>
                x >= min && x <= max && lying.Values.All(other => x + half <= other.Left || x - half >= other.Right)
            );
        return candidates.DefaultIfEmpty(Math.Clamp(wanted, min, max)).MinBy(x => MathF.Abs(x - wanted));
    }
}
