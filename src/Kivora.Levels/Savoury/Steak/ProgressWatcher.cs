namespace Brindle.LevelSteak;

/// <summary>Passes a measure of progress on to whatever shows it, in each frame in which it has changed.</summary>
public sealed class ProgressWatcher(Func<float> measure, Action<float> changed) : Component
{
    private float last = float.NaN;

    protected override void OnUpdate()
    {
        var now = measure();
        if (now == last)
            return;
        last = now;
        changed(now);
    }
}
