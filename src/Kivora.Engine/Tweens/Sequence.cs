namespace Kivora.Engine;

/// <summary>Tweens, pauses and callbacks on one time line. Make one with <see cref="SceneObject.NewSequence"/>.</summary>
public sealed class Sequence : Tween
{
    private const double BeforeStart = -1;

    // By start time; items that start together stay in the order in which they were added.
    private readonly List<Item> items = [];
    private double position = BeforeStart;
    private float lastStart;

    internal Sequence(SceneObject owner)
        : base(owner, 0, Ease.Linear) { }

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Plays a tween together with the last one appended.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.Parent = this;
        return Put(new(time + tween.Delay, tween, null));
    }

    public Sequence Wait(float seconds)
    {
        lastStart = Duration;
        Duration += MathF.Max(seconds, 0);
        return this;
    }

    /// <summary>Calls back after everything so far, also on a backward pass.</summary>
    public Sequence Call(Action callback) => CallAt(lastStart = Duration, callback);

    /// <summary>Calls back as the last tween appended begins.</summary>
    public Sequence JoinCall(Action callback) => CallAt(lastStart, callback);

    public Sequence CallAt(float time, Action callback) => Put(new(time, null, callback));

    internal override void Shift(int times)
    {
        foreach (var item in items)
            if (item.Tween is { HasBegun: true } tween)
                tween.Shift(times);
    }

    private protected override void Begin() { }

    private protected override void Apply(float progress)
    {
        var (from, to) = (position, (double)Ease.At(progress) * Duration);
        position = to;
        // A callback may kill or rewind the sequence, which ends the pass.
        for (var i = 0; i < items.Count && IsActive && position == to; i++)
        {
            if (to >= from)
                PassForward(items[i], from, to);
            else
                PassBackward(items[^(i + 1)], from, to);
        }
    }

    private protected override void ApplyStart()
    {
        position = BeforeStart;
        for (var i = items.Count - 1; i >= 0; i--)
            if (items[i].Tween is { IsActive: true } tween)
                tween.Reset();
    }

    private static void PassForward(Item item, double from, double to)
    {
        if (item.Start > to + Slack)
            return;
        if (item.Tween is { IsActive: true, IsComplete: false } tween)
            tween.Seek(to - item.Start);
        else if (item.Start > from + Slack)
            Log.Guard(item.Callback);
    }

    private static void PassBackward(Item item, double from, double to)
    {
        if (item.Start > from + Slack)
            return;
        if (item.Tween is { IsActive: true, HasBegun: true } tween)
        {
            if (to < item.Start + tween.Length)
                tween.Seek(to - item.Start, mayComplete: false);
            if (to < item.Start)
                tween.Reset();
        }
        else if (item.Start >= to - Slack && item.Start < from - Slack)
            Log.Guard(item.Callback);
    }

    private Sequence Put(Item item)
    {
        items.Insert(items.FindLastIndex(other => other.Start <= item.Start) + 1, item);
        // An endless tween takes the room of one loop, and plays for as long as the sequence does.
        var length =
            item.Tween is not { } tween ? 0
            : double.IsFinite(tween.Length) ? (float)tween.Length
            : tween.Duration;
        Duration = MathF.Max(Duration, item.Start + length);
        return this;
    }

    private readonly record struct Item(float Start, Tween? Tween, Action? Callback);
}
