namespace Kivora.Engine;

/// <summary>
/// Keeps presses from its node while the game moves it: a thing that slides or drops into place is taken where it
/// lies, not where it showed on its way. Every node with a pointer handler has one (see <see cref="Node.Add{T}(T)"/>),
/// so a level gets the rule by writing nothing.
/// <para>
/// Once it has come to rest it takes presses, and stops again when the game moves it further than a sway from where it
/// rested, until it stands still once more. The pointer's moves are not the game's: a thing carried by the finger, or
/// one that the finger has let go on its way home, takes presses until it has stood still for half a second. A thing that must be taken
/// on its way says so with <see cref="IsTakenMoving"/>.
/// </para>
/// It also tells whether the node stands still at this moment, for what points at it (the idle hand) to wait for.
/// </summary>
public sealed class Settling : Component
{
    /// <summary>How many frames in a row the node must keep its place to be at rest: a thing on its way moves in every one.</summary>
    public const int StillFrames = 1;

    /// <summary>How far, in screen pixels, the game may move a thing at rest and still let it take presses: a sway, a
    /// wiggle or a bob is no move.</summary>
    public const float SwayPixels = 30;

    /// <summary>How far, in world units, a node may move in a frame and still be at rest.</summary>
    private const float Tremor = 0.0005f;

    private Vector2 last;
    private Vector2 rest;
    private int still;
    private bool isCarried;
    private int sinceLetGo;

    /// <summary>
    /// How many frames in a row a thing that the finger let go must stand still to be home: what the level does with
    /// it as it is let go (a pause, a flight home, a snap into place) is still the finger's doing.
    /// </summary>
    private const int HomeFrames = 30;

    /// <summary>
    /// Whether it waits for a first still frame after each showing before it takes a press (a tool that slides in), or
    /// takes presses where it is shown, as a thing given its rule by the engine does.
    /// </summary>
    public bool WaitsWhenShown { get; set; } = true;

    /// <summary>Whether the game may move it however far, once it has come to rest, and it still takes presses: a
    /// thing that must be caught on its way.</summary>
    public bool IsTakenMoving { get; set; }

    /// <summary>Whether something that moves it by the pointer's moves, other than the press's own node, holds it.</summary>
    public bool IsHeld { get; set; }

    /// <summary>Whether what it belongs to holds it by the pointer now (a tool held by a grip of its own).</summary>
    public Func<bool>? IsHeldBy { get; set; }

    /// <summary>Whether it takes presses: it has stood still since it was last shown or moved by the game.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>Whether it stands still now.</summary>
    public bool IsStill => still >= StillFrames;

    /// <summary>Whether a node has come to rest: true for one without this component, or on the interface, whose
    /// dialogs and panels may be pressed as they come in.</summary>
    public static bool IsAtRest(Node node) =>
        node.Get<Settling>() is not { IsSettled: false } settling
        || (!settling.WaitsWhenShown && node.Layer == Layer.UI);

    /// <summary>Whether a node stands still now: true for one without this component.</summary>
    public static bool StandsStill(Node node) => node.Get<Settling>() is not { IsStill: false };

    protected override void OnEnable()
    {
        (still, last, rest, isCarried) = (0, Node.Position, Node.Position, false);
        IsSettled = !WaitsWhenShown;
    }

    protected internal override void OnLateUpdate()
    {
        var now = Node.Position;
        still = Vector2.Distance(now, last) <= Tremor ? Math.Min(still + 1, StillFrames) : 0;
        last = now;
        if (IsCarriedNow())
            (isCarried, sinceLetGo) = (true, 0);
        else if (isCarried && (sinceLetGo = IsStill ? sinceLetGo + 1 : 0) >= HomeFrames)
            (isCarried, rest) = (false, now);

        if (IsStill)
            (IsSettled, rest) = (true, now);
        else if (IsSettled && !isCarried && !IsTakenMoving && Strays(now))
            IsSettled = false;
    }

    private bool Strays(Vector2 now) => Vector2.Distance(now, rest) * Camera.Main.PixelsPerUnit > SwayPixels;

    /// <summary>The finger holds it, a part of it, or what it is part of, or its controller says it is held.</summary>
    private bool IsCarriedNow() =>
        IsHeld
        || IsHeldBy?.Invoke() == true
        || Pointer.Target is { } target && (target.IsWithin(Node) || Node.IsWithin(target));
}
