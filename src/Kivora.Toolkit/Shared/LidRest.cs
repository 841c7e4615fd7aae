namespace Kivora.Toolkit;

/// <summary>
/// The counter or table edge in front of lidded jars, from one marker to the other. A lid taken off drops onto it below
/// where it was let go, kept on it and beside the lids already there, never on them.
/// </summary>
public sealed class LidRest(Node left, Node right) : Component
{
    // Between two lids lying side by side.
    private const float Gap = 0.1f;

    private readonly Dictionary<Node, (float Left, float Right)> lying = [];
    private readonly Dictionary<Node, Tween> falls = [];

    /// <summary>Whether the lid's picture lies wholly above the counter, so that let go there it would hang in the air.</summary>
    public bool IsAbove(Node lid) => Picture.BoundsOf(lid).Min.Y > left.Position.Y;

    public void Put(Node lid)
    {
        lying.Remove(lid);
        // Measured upright, as it will lie: a lid let go tilted would otherwise come to rest above the counter.
        var tilt = lid.LocalAngle;
        lid.LocalAngle = 0;
        var bounds = Picture.BoundsOf(lid);
        lid.LocalAngle = tilt;
        var half = bounds.Width / 2;
        var x = FreeX(bounds.Center.X, half);
        var at = new Vector2(x + lid.Position.X - bounds.Center.X, left.Position.Y + lid.Position.Y - bounds.Min.Y);
        lying[lid] = (x - half, x + half);
        // It drops from where it was let go and bounces once on the counter, slowly enough to be followed by eye.
        var time = Math.Clamp(MathF.Sqrt(MathF.Abs(lid.Position.Y - at.Y)) * FallTime, MinFall, FallTime);
        falls[lid] = lid.MoveTo(at, time, Ease.OutBounce)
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

    /// <summary>Frees the lid's place, and stops its fall: it has been picked up again or put back on its jar.</summary>
    public void Take(Node lid)
    {
        lying.Remove(lid);
        if (falls.Remove(lid, out var fall))
            fall.Kill();
    }

    /// <summary>The middle nearest to the one asked for where a lid of this half width lies on the counter and clear of the others.</summary>
    public float FreeX(float wanted, float half)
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
