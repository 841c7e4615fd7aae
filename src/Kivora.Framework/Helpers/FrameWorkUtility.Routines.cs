using Framework;

public static partial class FrameWorkUtility
{
    /// <summary>Calls after this frame's updates, waits and tweens.</summary>
    public static void OnEndOfFrame(this Component host, Action action) =>
        host.Node.Add(new PhaseCall(host, PhaseCall.Phase.LateUpdate, 1, action));

    public static Routine OnUpdate(Component host, Action action) => host.InUpdates(1, action);

    public static Routine InUpdates(this Component host, int frames, Action action) =>
        host.InvokeDelayFrame(frames, action);

    public static void OnFixedUpdate(Component host, Action action) => host.InFixedUpdates(1, action);

    /// <summary>Calls within the given physics step from now.</summary>
    public static void InFixedUpdates(this Component host, int steps, Action action) =>
        host.Node.Add(new PhaseCall(host, PhaseCall.Phase.FixedUpdate, steps, action));

    public static Routine InSeconds(this Component host, float seconds, Action action) =>
        host.InvokeDelay(seconds, action);

    /// <summary>Calls at the end of each of so many intervals.</summary>
    public static Routine InSecondsInterval(this Component host, float interval, int repetitions, Action action)
    {
        return host.StartRoutine(Repeat());

        IEnumerable<Wait> Repeat()
        {
            for (var i = 0; i < repetitions; i++)
            {
                yield return Wait.Seconds(interval);
                action();
            }
        }
    }

    /// <summary>Reports the share of a duration that has passed, once a frame and ending with exactly 1.</summary>
    private static IEnumerable<Wait> Blend(float duration, Action<float> apply)
    {
        for (var passed = 0f; passed < duration; passed += Time.Delta)
        {
            apply(passed / duration);
            yield return Wait.NextFrame;
        }
        apply(1);
    }
}
