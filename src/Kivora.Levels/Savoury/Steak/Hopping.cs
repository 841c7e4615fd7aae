namespace Brindle.LevelSteak;

/// <summary>
/// A thing that asks for a tap by hopping: while it waits it squashes and bounces back every so often, and stops at
/// rest, at its own size, as soon as it no longer waits.
/// </summary>
public sealed class Hopping(Func<bool> waits) : Component
{
    /// <summary>The seconds from one hop to the next, and how long a hop lasts.</summary>
    public const float Every = 1.1f;

    public const float HopTime = 0.45f;

    /// <summary>How much wider and shorter the thing grows as it squashes.</summary>
    public const float Squash = 0.14f;

    private Tween? hop;
    private float sinceHop = Every;

    /// <summary>How many hops it has made, from the first wait.</summary>
    public int Hops { get; private set; }

    protected override void OnUpdate()
    {
        if (!waits())
        {
            sinceHop = Every;
            hop?.Complete();
            hop = null;
            return;
        }
        sinceHop += Time.Delta;
        if (sinceHop < Every)
            return;
        sinceHop = 0;
        hop?.Complete();
        hop = Node.PunchScale(new Vector2(Squash, -Squash), HopTime, vibrato: 3, elasticity: 0.6f);
        Hops++;
    }
}
