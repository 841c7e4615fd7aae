namespace Kivora.Engine;

/// <summary>Tweens up to four numbers from their present values to given ones.</summary>
internal sealed class ValueTween(
    SceneObject target,
    Func<Vector4> get,
    Action<Vector4> set,
    Vector4 end,
    float duration,
    Ease ease
) : Tween(target, duration, ease)
{
    private Vector4 start;
    private Vector4 end = end;
    private bool hasEnds;

    /// <summary>The numbers are angles, and turn the shortest way unless the tween is relative.</summary>
    public bool TurnsShortestWay { get; init; }

    /// <summary>A detour from the straight way, by eased progress: the arc of a jump, the tremble of a shake.</summary>
    public Func<float, Vector4>? Detour { get; init; }

    public override Tween From()
    {
        TakeEnds();
        (start, end) = (end, start);
        set(start);
        return this;
    }

    internal override void Shift(int times) =>
        (start, end) = (start + (end - start) * times, end + (end - start) * times);

    private protected override void Begin()
    {
        if (!hasEnds)
            TakeEnds();
        if (IsSpeedBased && Duration > 0)
            Duration = Vector4.Distance(start, end) / Duration;
    }

    private protected override void Apply(float progress)
    {
        var t = Ease.At(progress);
        set(progress >= 1 ? end : start + (end - start) * t + (Detour?.Invoke(t) ?? default));
    }

    private void TakeEnds()
    {
        (start, hasEnds) = (get(), true);
        if (IsRelative)
            end += start;
        else if (TurnsShortestWay)
            end =
                start
                + new Vector4(
                    Angles.Delta(start.X, end.X),
                    Angles.Delta(start.Y, end.Y),
                    Angles.Delta(start.Z, end.Z),
                    0
                );
    }
}
