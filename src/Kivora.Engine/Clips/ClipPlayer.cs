namespace Kivora.Engine;

/// <summary>
/// Plays one of its clips at a time; the last pose holds. Disabling the component pauses it, and deactivating its node
/// stops it. A clip started on an inactive node runs once that is activated.
/// </summary>
public class ClipPlayer(params IEnumerable<Clip> clips) : Component
{
    /// <summary>Sixty sixtieths of a second do not add up to quite 1.</summary>
    private const float Slack = 1e-3f;

    private readonly List<Clip> clips = [.. clips];
    private float time;
    private float nextStart;
    private bool loops;
    private Action? onComplete;

    /// <summary>The first is the default clip.</summary>
    public IReadOnlyList<Clip> Clips => clips;

    /// <summary>The clip that plays, or that played last.</summary>
    public Clip? Current { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Plays the default clip whenever the player is enabled and has nothing to play.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Ignores the time scale, as the interface does.</summary>
    public bool RealTime { get; set; }

    /// <summary>At 0 the clip waits, and its events with it.</summary>
    public float Speed
    {
        get;
        set => field = MathF.Max(value, 0);
    } = 1;

    /// <summary>Seconds into the clip. Set while nothing plays, it is where the next play starts. It raises no events.</summary>
    public float Time
    {
        get => time;
        set
        {
            time = MathF.Max(value, 0);
            nextStart = IsPlaying ? 0 : time;
        }
    }

    public EventList<Clip> Started { get; } = new();

    /// <summary>Raised at a clip's end, after its last events; for a loop, at the end of every round.</summary>
    public EventList<Clip> Completed { get; } = new();

    /// <summary>Raised with the name of each named event.</summary>
    public EventList<string> EventRaised { get; } = new();

    private protected virtual float Rate => Speed;

    public Clip this[string name] =>
        Find(name)
        ?? throw new KeyNotFoundException($"{this} has no clip \"{name}\", only: {string.Join(", ", clips)}.");

    public Clip? Find(string name)
    {
        foreach (var clip in clips)
            if (clip.Name == name)
                return clip;
        return null;
    }

    /// <summary>Gives the player a clip that could not be written before it, and returns that clip.</summary>
    public Clip Add(Clip clip)
    {
        if (!clips.Contains(clip))
            clips.Add(clip);
        return clip;
    }

    /// <summary>Stops, and forgets every clip.</summary>
    public void RemoveClips()
    {
        Stop();
        clips.Clear();
        Current = null;
    }

    public bool Plays(string name) => IsPlaying && Current?.Name == name;

    /// <summary>Plays the default clip.</summary>
    public void Play() =>
        Play(clips.Count > 0 ? clips[0] : throw new InvalidOperationException($"{this} has no clip."));

    /// <inheritdoc cref="Play(Clip, Action)"/>
    public void Play(string name, Action? completed = null) => Play(this[name], completed);

    /// <summary>Starts a clip and shows its pose at once. One that already plays just goes on.</summary>
    /// <param name="completed">Runs once at the clip's end, unless it is stopped or replaced before.</param>
    public void Play(Clip clip, Action? completed = null)
    {
        if (IsPlaying && Current == clip)
            onComplete = completed ?? onComplete;
        else
            Begin(clip, nextStart, clip.Loops, completed);
    }

    /// <summary>Plays a clip from its beginning, also if it already plays.</summary>
    public void Restart(string name, Action? completed = null) => Begin(this[name], 0, this[name].Loops, completed);

    /// <summary>Stops and rewinds the time. The nodes stay as they stand.</summary>
    public void Stop() => (IsPlaying, time, nextStart, onComplete) = (false, 0, 0, null);

    /// <summary>Poses the nodes as at <see cref="Time"/>.</summary>
    public void Sample() => (Current ?? clips.FirstOrDefault())?.Sample(time);

    protected override void OnEnable()
    {
        if (PlayOnEnable && !IsPlaying && clips.Count > 0)
            Play();
    }

    protected override void OnDisable()
    {
        if (!Node.IsLive)
            Stop();
    }

    protected internal override void OnUpdate()
    {
        var step = (RealTime ? Engine.Time.RealDelta : Engine.Time.Delta) * Rate;
        if (!IsPlaying || Current is not { } clip || step <= 0)
            return;

        // The state is settled before anyone is told, so that a listener may stop or replace the clip.
        var from = time;
        var ends = from + step >= clip.Length - Slack;
        var repeats = ends && loops && clip.Length > 0;
        var completed = ends ? onComplete : null;
        time =
            !ends ? from + step
            : repeats ? MathF.Max(from + step - clip.Length, 0) % clip.Length
            : clip.Length;
        var to = time;
        if (ends)
            (IsPlaying, onComplete) = (repeats, null);
        clip.Sample(clip.PoseTime(to));
        RaiseEvents(clip, from, ends ? clip.Length : to);
        if (!ends)
            return;
        Log.Guard(completed);
        Completed.Raise(clip);
        if (repeats && to > 0 && IsPlaying && Current == clip && time == to)
            RaiseEvents(clip, 0, to);
    }

    private protected void Begin(Clip clip, float start, bool loop, Action? completed)
    {
        (Current, IsPlaying, loops, onComplete) = (clip, true, loop, completed);
        (time, nextStart) = (MathF.Min(start, clip.Length), 0);
        clip.Sample(time);
        Started.Raise(clip);
    }

    // An event at the time the player stood on has had its turn, except at the very beginning.
    private void RaiseEvents(Clip clip, float from, float to)
    {
        for (var i = 0; i < clip.Events.Count && !IsDestroyed; i++)
        {
            var (at, name, action) = clip.Events[i];
            if (at > to || (at <= from && from > 0))
                continue;
            Log.Guard(action);
            if (name is not null)
                EventRaised.Raise(name);
        }
    }
}
