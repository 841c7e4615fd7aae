namespace Kivora.Engine;

/// <summary>
/// Keeps presses from its node until the node has come to rest after it was shown: a thing that slides or drops into
/// place is taken where it lies, not where it first showed on its way. Once it has stood still it takes presses until
/// it is next hidden, however it moves afterwards (carried, or flying home). It also tells whether the node stands
/// still at this moment, for what points at it (the idle hand) to wait for.
/// </summary>
public sealed class Settling : Component
{
    /// <summary>How many frames in a row the node must keep its place to be at rest: a thing on its way moves in every one.</summary>
    public const int StillFrames = 1;

    /// <summary>How far, in world units, a node may move in a frame and still be at rest.</summary>
    private const float Tremor = 0.0005f;

    private Vector2 last;
    private int still;

    /// <summary>Whether it has stood still since it was last shown.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>Whether it stands still now.</summary>
    public bool IsStill => still >= StillFrames;

    /// <summary>Whether a node has come to rest since it was shown: true for one without this component.</summary>
    public static bool IsAtRest(Node node) => node.Get<Settling>() is not { IsSettled: false };

    /// <summary>Whether a node stands still now: true for one without this component.</summary>
    public static bool StandsStill(Node node) => node.Get<Settling>() is not { IsStill: false };

    protected override void OnEnable() => (IsSettled, still, last) = (false, 0, Node.Position);

    protected internal override void OnLateUpdate()
    {
        var now = Node.Position;
        still = Vector2.Distance(now, last) <= Tremor ? Math.Min(still + 1, StillFrames) : 0;
        last = now;
        IsSettled |= IsStill;
    }
}
