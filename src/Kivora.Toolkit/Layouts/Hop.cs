namespace Kivora.Toolkit;

/// <summary>
/// A thing that asks to be acted on by hopping: its scale squashes and bounces back, at once as it becomes due and
/// again every so often while it stays due, and it stops at rest, at its own size, the moment it no longer is. When
/// another thing becomes due the hop goes over to it. One hop is kept for the thing and played again each time, so
/// that a thing left waiting makes no garbage; it settles to the size the thing had at its first hop.
/// </summary>
public sealed class Hop(Func<Node?> due) : Component
{
    /// <summary>From the start of one hop to the next.</summary>
    public float Every { get; init; } = 1.1f;

    /// <summary>How long a hop lasts.</summary>
    public float HopTime { get; init; } = 0.45f;

    /// <summary>How far the scale swings out at first: by default wider and shorter, a squash.</summary>
    public Vector2 Squash { get; init; } = new(0.14f, -0.14f);

    /// <summary>Half swings a second, as the bounce settles.</summary>
    public int Vibrato { get; init; } = 3;

    /// <summary>How far each swing back goes, as a share of the swing out.</summary>
    public float Elasticity { get; init; } = 0.6f;

    /// <summary>Whether each hop also lights the thing, until shortly before the next.</summary>
    public bool Beckons { get; init; }

    // Game time is a sum of sixtieths: without slack an interval of a whole number of frames could take one more.
    private const float Slack = 1e-4f;

    private Node? hopping;
    private float next = float.NegativeInfinity;
    private Tween? hop;

    /// <summary>How many hops it has made.</summary>
    public int Hops { get; private set; }

    protected override void OnUpdate()
    {
        var thing = due() is { IsLive: true } live ? live : null;
        if (thing != hopping)
        {
            hop?.Complete();
            (hopping, next) = (thing, float.NegativeInfinity);
        }
        if (thing is null || Time.Elapsed + Slack < next)
            return;
        next = Time.Elapsed + Every;
        HopOnce(thing);
    }

    protected override void OnDisable()
    {
        hop?.Complete();
        (hopping, next) = (null, float.NegativeInfinity);
    }

    private void HopOnce(Node thing)
    {
        // The last hop, if it still plays, ends at rest before the next begins.
        hop?.Complete();
        // Played again, a hop starts from the size its thing had at the first, so that a punch from elsewhere that
        // overlapped one leaves the thing no larger or smaller for good.
        if (hop is { IsActive: true } && hop.Target == thing)
            hop.Restart();
        else
        {
            hop?.Kill();
            hop = thing.PunchScale(Squash, HopTime, Vibrato, Elasticity).Keep();
        }
        Hops++;
        if (Beckons)
            thing.Beckon(Every * 0.8f);
    }
}

public static class Hops
{
    extension(Node thing)
    {
        /// <summary>
        /// Gives the thing a <see cref="Hop"/>, of the usual squash and rhythm, that hops it while <paramref name="due"/>
        /// holds.
        /// </summary>
        public Hop AddHop(Func<bool> due) => thing.Add(new Hop(() => due() ? thing : null));
    }
}
