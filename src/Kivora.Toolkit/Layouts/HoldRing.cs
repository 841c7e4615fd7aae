namespace Kivora.Toolkit;

/// <summary>
/// A ring round a button that must be held: while the button is due its empty track shows, saying that it fills, and
/// the track fills clockwise from the top as the held work goes on, so the hold reads before the first press and is
/// answered while it lasts. A hold let go part way leaves the ring showing how far it got, and the ring beats until
/// the button is held again, saying "hold again to go on". It goes once the work is full, a moment after.
/// <para>
/// While nothing fills it, a faint fill runs round what is left of the ring again and again, so the ring shows what a
/// hold does before any press: it reads as a thing to fill, not a button to tap. A press let go too soon starts that
/// run at once.
/// </para>
/// </summary>
public sealed class HoldRing(Func<float> progress, Func<bool> due) : Component
{
    /// <summary>Points along a whole turn of the ring.</summary>
    public const int Steps = 48;

    private readonly Polyline track = GaugeLook.Track(0.16f);

    private readonly Polyline fill = GaugeLook.Fill(0.1f);

    /// <summary>The faint run round what is left, shown while nothing fills the ring.</summary>
    private readonly Polyline ghost = GaugeLook.Fill(0.1f);

    /// <summary>One run of the faint fill: it goes round, stays full a moment, and is gone until the next.</summary>
    public const float GhostRun = 1.1f;

    public const float GhostFull = 0.35f;

    public const float GhostEvery = 2.2f;

    /// <summary>How strong the faint fill is, against the fill itself.</summary>
    private const float GhostAlpha = 0.7f;

    private float ghostSince;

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

    /// <summary>
    /// Whether the head at the top shows the way the ring fills. Round a button that is only pressed and held, where a
    /// head would read as "turn it", it is left off.
    /// </summary>
    public bool ShowsHead { get; set; } = true;

    /// <summary>Whether the head at the top shows now.</summary>
    public bool IsHeadShown => arrow.Enabled;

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
        ghost.Count = Steps + 1;
        ghost.Color = ghost.Color.WithAlpha(GhostAlpha);
        ghost.Enabled = false;
        var head = Radius * 0.16f;
        arrow.Points = [new(-head * 0.6f, Radius + head), new(head * 0.6f, Radius), new(-head * 0.6f, Radius - head)];
        Node.Add(track);
        Node.Add(fill);
        Node.Add(ghost);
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
        RunGhost(now);
    }

    /// <summary>The share of the ring that the faint fill reaches now, or none while the ring fills or is hidden.</summary>
    public float Ghost { get; private set; } = -1;

    private void RunGhost(float now)
    {
        var idle = track.Enabled && now < 1 && Time.Elapsed - stillSince >= PauseTime;
        if (!idle)
            ghostSince = Time.Elapsed;
        var into = (Time.Elapsed - ghostSince) % GhostEvery;
        var reach =
            !idle || into > GhostRun + GhostFull ? -1 : now + (1 - now) * Ease.OutQuad.At(Math.Min(1, into / GhostRun));
        if (reach == Ghost)
            return;
        Ghost = reach;
        ghost.Enabled = reach > now;
        if (!ghost.Enabled)
            return;
        for (var i = 0; i <= Steps; i++)
            ghost[i] = At(Math.Clamp(i / (float)Steps, now, reach));
    }

    /// <summary>
    /// Answers a press let go too soon to do much (a tap where a hold is wanted): the miss, and the ring jumps, so the
    /// player sees the press was heard and the ring is what it is about.
    /// </summary>
    public void AnswerShortPress()
    {
        ESound.Miss.Play();
        Node.PunchScale(0.18f, 0.4f, vibrato: 3);
        // The faint fill runs round at once, showing what holding on would have done.
        ghostSince = Time.Elapsed;
        stillSince = Time.Elapsed - PauseTime;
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
        if (track.Enabled == shown && fill.Enabled == (shown && Filled > 0) && arrow.Enabled == (shown && ShowsHead))
            return;
        track.Enabled = shown;
        arrow.Enabled = shown && ShowsHead;
        fill.Enabled = shown && Filled > 0;
        if (!shown)
            ghost.Enabled = false;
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
