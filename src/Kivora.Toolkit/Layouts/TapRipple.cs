namespace Kivora.Toolkit;

/// <summary>
/// A ring that spreads from a thing to be tapped and fades, again and again while it is due, as a finger's touch
/// spreads on glass: the picture says "tap here", before the first press, where a drag or a rub would also look
/// likely. It follows its thing as that moves. A press that rubs or drags where a tap is wanted is answered by
/// <see cref="AnswerRub"/>: the miss, and a ripple at once.
/// </summary>
public sealed class TapRipple(Node thing, Func<bool> due) : Component
{
    /// <summary>Points along each ring.</summary>
    public const int Steps = 40;

    /// <summary>
    /// The rings a ripple goes through as it spreads, each drawn once and shown in turn, so that a ripple makes no
    /// picture anew while its thing lies still.
    /// </summary>
    public const int Stages = 8;

    /// <summary>From the start of one ripple to the next.</summary>
    public const float Every = 1.3f;

    /// <summary>How long a ripple takes to spread and fade.</summary>
    public const float SpreadTime = 0.8f;

    /// <summary>How far the ring has spread, as shares of its radius, as a ripple begins and as it ends.</summary>
    private const float From = 0.45f,
        To = 1.15f;

    private readonly Polyline[] rings = new Polyline[Stages];

    private float started = float.NegativeInfinity;
    private int shown = -1;

    public float Radius { get; init; } = 0.6f;

    /// <summary>
    /// Keeps the first ring on the thing between ripples, so that the ripple is seen in every glance while it is due:
    /// for a thing that takes several taps, whose "tap again" must not look like "done".
    /// </summary>
    public bool RestsShown { get; init; }

    public bool IsShown => shown >= 0;

    /// <summary>How many ripples have begun.</summary>
    public int Ripples { get; private set; }

    protected override void OnAttach()
    {
        for (var stage = 0; stage < Stages; stage++)
        {
            var share = stage / (float)(Stages - 1);
            var radius = Radius * (From + (To - From) * share);
            var fade = 1 - share * share * 0.85f;
            rings[stage] = new Polyline
            {
                Local = true,
                Width = 0.09f,
                Color = Color.Hex("#fffdf5").WithAlpha(fade),
                // Pink, unlike the gold of a hold ring or a bar, so that "tap" is never taken for "hold".
                OutlineColor = Color.Hex("#cf6585").WithAlpha(fade),
                OutlineWidth = 0.03f,
                SortingLayer = SortingLayer.Foreground,
                Closed = true,
                Points =
                [
                    .. Enumerable
                        .Range(0, Steps)
                        .Select(i => new Vector2(MathF.Cos(i * MathF.Tau / Steps), MathF.Sin(i * MathF.Tau / Steps)))
                        .Select(point => point * radius),
                ],
                Enabled = false,
            };
            Node.Add(rings[stage]);
        }
    }

    protected override void OnUpdate()
    {
        if (!due() || !thing.IsLive)
        {
            Show(-1);
            started = float.NegativeInfinity;
            return;
        }
        if (Node.Position != thing.Position)
            Node.Position = thing.Position;
        if (Time.Elapsed - started >= Every)
            Begin();
        var share = (Time.Elapsed - started) / SpreadTime;
        Show(
            share < 1 ? Math.Min(Stages - 1, (int)(share * Stages))
            : RestsShown ? 0
            : -1
        );
    }

    /// <summary>
    /// Answers a press that rubbed or dragged over the thing where a tap is wanted: the miss, and a ripple at once, so
    /// that the player sees the thing asks for taps.
    /// </summary>
    public void AnswerRub()
    {
        ESound.Miss.Play();
        Begin();
    }

    private void Begin()
    {
        started = Time.Elapsed;
        Ripples++;
    }

    private void Show(int stage)
    {
        if (stage == shown)
            return;
        if (shown >= 0)
            rings[shown].Enabled = false;
        if (stage >= 0)
            rings[stage].Enabled = true;
        shown = stage;
    }
}

public static class TapRipples
{
    extension(Node thing)
    {
        /// <summary>
        /// Gives the thing a <see cref="TapRipple"/> that spreads from it while <paramref name="due"/> holds. The ripple is
        /// the thing's neighbour, not its child, so that the thing's own shakes and turns leave it round.
        /// </summary>
        public TapRipple AddTapRipple(Func<bool> due, float radius, bool restsShown = false)
        {
            var place = thing.Parent!.AddChild($"{thing.Name} tap ripple");
            place.Position = thing.Position;
            return place.Add(new TapRipple(thing, due) { Radius = radius, RestsShown = restsShown });
        }
    }
}
