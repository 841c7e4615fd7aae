namespace Kivora.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, takes its start value at its first update, and dies with
/// its owner, which is its target unless <see cref="OwnedBy"/> names another.
/// </summary>
public abstract partial class Tween
{
    // Sums of sixtieths are not exact: without slack a tween of one second could take 61 frames.
    private protected const double Slack = 1e-5;

    private Action? started,
        updated,
        looped,
        completed,
        killed;
    private int loops = 1;
    private int cycle;
    private LoopKind loopKind;
    private double delayLeft;
    private double elapsed;
    private int steps;
    private bool hasBegun;
    private bool isKilled;
    private bool isKept;

    private protected Tween(SceneObject target, float duration, Ease ease)
    {
        (Target, Owner, Duration, Ease) = (target, target, MathF.Max(duration, 0), ease);
        Game.Current.Tweens.Add(this);
    }

    public SceneObject Owner { get; private set; }
    public SceneObject Target { get; }
    public object? Id { get; private set; }

    /// <summary>The length of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The time played, over all loops and without the delay.</summary>
    public float Elapsed => (float)elapsed;

    /// <summary>Neither killed nor, unless it is kept, completed.</summary>
    public bool IsActive => !isKilled && Owner.Exists() && Target.Exists() && (Parent?.IsActive ?? true);
    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;
    public bool IsPaused { get; private set; }
    public bool IsComplete { get; private set; }

    /// <summary>The sequence that plays this tween instead of the clock.</summary>
    internal Sequence? Parent { get; set; }
    internal bool UsesRealTime { get; private set; }
    internal float Delay { get; private set; }
    internal bool HasBegun => hasBegun;

    /// <summary>The length of all loops.</summary>
    internal double Length => loops < 0 ? double.PositiveInfinity : (double)Duration * loops;

    private protected Ease Ease { get; private set; }
    private protected bool IsSpeedBased { get; private set; }
    private protected bool IsRelative { get; private set; }

    public Tween Eased(Ease ease) => With(() => Ease = ease);

    public Tween Delayed(float seconds) => With(() => delayLeft = Delay = seconds);

    /// <summary>Plays it so many times in all; a negative count never ends.</summary>
    public Tween Loop(int count, LoopKind kind = LoopKind.Restart) =>
        With(() => (loops, loopKind) = (count == 0 ? 1 : count, kind));

    public Tween Forever(LoopKind kind = LoopKind.Restart) => Loop(-1, kind);

    /// <summary>
    /// Shows only so many values a second, as a slow pulse of light or a gentle sway looks the same at that rate: in
    /// between, what it moves is truly still, and a window at rest draws it again in fewer pictures. Each end of a
    /// loop is shown on time.
    /// </summary>
    public Tween Stepped(int perSecond)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(perSecond);
        return With(() => steps = perSecond);
    }

    /// <summary>Whether it loops for ever.</summary>
    public bool IsEndless => loops < 0;

    /// <summary>Ignores the time scale. Tweens of nodes on the layer "UI" do so by themselves.</summary>
    public Tween InRealTime(bool realTime = true) => With(() => UsesRealTime = realTime);

    /// <summary>Reads the duration as a speed, in units per second.</summary>
    public Tween AtSpeed() => With(() => IsSpeedBased = true);

    /// <summary>Reads the end value as a change to the start value.</summary>
    public Tween Relative() => With(() => IsRelative = true);

    /// <summary>Jumps to the end value now, and plays back to the present one.</summary>
    public virtual Tween From() =>
        throw new NotSupportedException($"A {GetType().Name} has no end value to start from.");

    public Tween OwnedBy(SceneObject owner) => With(() => Owner = owner);

    /// <summary>Gives it an id for <see cref="KillTagged"/>.</summary>
    public Tween Tagged(object id) => With(() => Id = id);

    /// <summary>Keeps it after it completes, so that it can be rewound or restarted.</summary>
    public Tween Keep() => With(() => isKept = true);

    /// <summary>Calls back when it completes; never when it is killed.</summary>
    public Tween Then(Action? callback) => With(() => completed += callback);

    public Tween OnStart(Action callback) => With(() => started += callback);

    public Tween OnUpdate(Action callback) => With(() => updated += callback);

    /// <summary>Calls back at the end of every loop.</summary>
    public Tween OnLoop(Action callback) => With(() => looped += callback);

    /// <summary>Calls back when it is killed or completes, but not when it dies with its owner.</summary>
    public Tween OnKill(Action callback) => With(() => killed += callback);

    // Without a closure, as a kept tween played again at rest makes no garbage.
    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>Goes back to the start values and pauses.</summary>
    public void Rewind()
    {
        if (!IsActive)
            return;
        Reset();
        (delayLeft, IsPaused) = (Delay, true);
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Jumps to a time, with the callbacks on the way. Completion is left to the next update.</summary>
    public void GoTo(float seconds)
    {
        if (!IsActive)
            return;
        (delayLeft, IsComplete) = (0, false);
        Seek(seconds, mayComplete: false);
    }

    /// <summary>Jumps to the end and completes now. An endless tween has no end and plays on.</summary>
    public void Complete()
    {
        if (!IsActive || IsComplete || loops < 0)
            return;
        Seek(double.MaxValue);
    }

    /// <summary>Stops it where it is, without completing. Harmless on a finished tween.</summary>
    public void Kill()
    {
        if (!IsActive)
            return;
        isKilled = true;
        Log.Guard(killed);
    }

    internal void Advance(double delta)
    {
        if (delta <= 0)
            return;
        delayLeft -= delta;
        if (delayLeft > Slack)
            return;
        var step = Math.Max(-delayLeft, 0);
        delayLeft = 0;
        Seek(elapsed + step);
    }

    /// <summary>Plays to a time, forwards or backwards, through every loop's end on the way.</summary>
    internal void Seek(double time, bool mayComplete = true)
    {
        if (!hasBegun)
        {
            hasBegun = true;
            Log.Guard(started);
            Begin();
        }
        var isAtEnd = time + Slack >= Length;
        elapsed = isAtEnd ? Length : Math.Max(time, 0);
        var wanted =
            isAtEnd ? loops - 1
            : Duration > 0 ? (int)(elapsed / Duration)
            : cycle;
        while (cycle != wanted && IsActive)
            CrossLoop(Math.Sign(wanted - cycle));
        if (!IsActive)
            return;
        Show(isAtEnd || Duration == 0 ? 1 : AtStep((float)(elapsed / Duration - cycle)));
        Log.Guard(updated);
        if (!isAtEnd)
            IsComplete = false;
        else if (mayComplete && !IsComplete && IsActive && elapsed == Length)
            Finish();
    }

    /// <summary>Back to the start values, without a callback.</summary>
    internal void Reset()
    {
        if (hasBegun)
        {
            if (loopKind == LoopKind.Incremental)
                Shift(-cycle);
            ApplyStart();
        }
        (cycle, elapsed, IsComplete) = (0, 0, false);
    }

    /// <summary>Moves both ends on by so many times the change between them.</summary>
    internal abstract void Shift(int times);

    /// <summary>Takes the start value, and with it the duration of a speed-based tween.</summary>
    private protected abstract void Begin();

    private protected abstract void Apply(float progress);

    private protected virtual void ApplyStart() => Apply(0);

    /// <summary>The progress at the last step, where the tween is stepped.</summary>
    private float AtStep(float progress)
    {
        if (steps == 0)
            return progress;
        var perLoop = Duration * steps;
        // A hair over, so that a step that falls on a frame is taken in that frame despite rounding.
        return MathF.Min(1, MathF.Floor(progress * perLoop + 1e-3f) / perLoop);
    }

    private void Show(float progress) => Apply(loopKind == LoopKind.Yoyo && cycle % 2 == 1 ? 1 - progress : progress);

    private void CrossLoop(int direction)
    {
        Show(direction > 0 ? 1 : 0);
        if (!IsActive)
            return;
        Log.Guard(looped);
        cycle += direction;
        if (loopKind == LoopKind.Incremental)
            Shift(direction);
        if (loopKind != LoopKind.Yoyo && direction > 0 && IsActive)
            ApplyStart();
    }

    private void Finish()
    {
        IsComplete = true;
        Log.Guard(looped);
        Log.Guard(completed);
        // The callback may have restarted it.
        if (IsComplete && !isKept && Parent is null)
            Kill();
    }

    private Tween With(Action change)
    {
        change();
        return this;
    }
}
