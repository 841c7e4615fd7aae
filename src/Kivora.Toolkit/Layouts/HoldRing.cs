namespace Kivora.Toolkit;

/// <summary>
/// A ring round a button that must be held: while the button is due its empty track shows, saying that it fills, and
/// the track fills clockwise from the top as the held work goes on, so the hold reads before the first press and is
/// answered while it lasts. A hold let go part way leaves the ring showing how far it got, and the ring beats until
/// the button is held again, saying "hold again to go on". It goes once the work is full, a moment after.
/// </summary>
public sealed class HoldRing(Func<float> progress, Func<bool> due) : Component
{
    /// <summary>Points along a whole turn of the ring.</summary>
    public const int Steps = 48;

    private readonly Polyline track = GaugeLook.Track(0.16f);

    private readonly Polyline fill = GaugeLook.Fill(0.1f);

    /// <summary>A head on the track at the top, pointing the way the ring fills.</summary>
    private readonly Polyline arrow = new()
    {
        Local = true,
        Width = 0.09f,
        Color = GaugeLook.Amber,
        SortingLayer = SortingLayer.Foreground,
        SortingOrder = 2,
    };

    /// <summary>How long the work stands still part way before the ring beats.</summary>
    public const float PauseTime = 0.4f;

    /// <summary>From one beat of a paused ring to the next.</summary>
    public const float BeatEvery = 1.1f;

    private float fullSince = -1;
    private float stillSince;
    private float lastBeat = float.NegativeInfinity;

    public float Radius { get; init; } = 1;

    /// <summary>The share drawn filled, from 0 to 1.</summary>
    public float Filled { get; private set; } = -1;

    public bool IsShown => track.Enabled;

    /// <summary>How many times the ring has beaten while its work stood part way.</summary>
    public int Beats { get; private set; }

    protected override void OnAttach()
    {
        track.Closed = true;
        track.Points = [.. Enumerable.Range(0, Steps).Select(step => At(step / (float)Steps))];
        fill.Count = Steps + 1;
        var head = Radius * 0.16f;
        arrow.Points = [new(-head * 0.6f, Radius + head), new(head * 0.6f, Radius), new(-head * 0.6f, Radius - head)];
        Node.Add(track);
        Node.Add(fill);
        Node.Add(arrow);
        Fill(0);
        Show(false);
    }

    protected override void OnUpdate()
    {
        var now = Math.Clamp(progress(), 0, 1);
        if (now != Filled)
        {
            Fill(now);
            stillSince = Time.Elapsed;
        }
        if (now < 1)
            fullSince = -1;
        else if (fullSince < 0)
            fullSince = Time.Elapsed;
        var fullLong = fullSince >= 0 && Time.Elapsed - fullSince >= ProgressBar.FullTime;
        Show(!fullLong && (due() || now >= 1));
        // Stopped part way: the ring beats, so the player sees the hold is to be taken up again.
        if (
            track.Enabled
            && now is > 0 and < 1
            && Time.Elapsed - stillSince >= PauseTime
            && Time.Elapsed - lastBeat >= BeatEvery
        )
        {
            lastBeat = Time.Elapsed;
            Beats++;
            Node.PunchScale(0.14f, 0.5f, vibrato: 2);
        }
    }

    /// <summary>
    /// Answers a press let go too soon to do much (a tap where a hold is wanted): the miss, and the ring jumps, so the
    /// player sees the press was heard and the ring is what it is about.
    /// </summary>
    public void AnswerShortPress()
    {
        ESound.Miss.Play();
        Node.PunchScale(0.18f, 0.4f, vibrato: 3);
    }

    /// <summary>The point of the ring a share of the way round, clockwise from the top.</summary>
    private Vector2 At(float share)
    {
        var angle = MathF.PI / 2 - share * MathF.Tau;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius;
    }

    /// <summary>The fill's points up to the share, the rest gathered at its end, so that no point is ever added.</summary>
    private void Fill(float share)
    {
        Filled = share;
        for (var i = 0; i <= Steps; i++)
            fill[i] = At(MathF.Min(i / (float)Steps, share));
        fill.Enabled = track.Enabled && share > 0;
    }

    private void Show(bool shown)
    {
        if (track.Enabled == shown && fill.Enabled == (shown && Filled > 0))
            return;
        track.Enabled = arrow.Enabled = shown;
        fill.Enabled = shown && Filled > 0;
    }
}

public static class HoldRings
{
    extension(Node button)
    {
        /// <summary>
        /// Rings the button with a <see cref="HoldRing"/> that shows while <paramref name="due"/> holds and fills with
        /// <paramref name="progress"/>. The ring is the button's neighbour, not its child, so that the button's squash as
        /// it is pressed leaves it round.
        /// </summary>
        public HoldRing AddHoldRing(Func<float> progress, Func<bool> due, float radius)
        {
            var place = button.Parent!.AddChild($"{button.Name} hold ring");
            place.Position = button.Position;
            return place.Add(new HoldRing(progress, due) { Radius = radius });
        }
    }
}
