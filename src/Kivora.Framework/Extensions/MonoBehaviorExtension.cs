namespace Framework;

/// <summary>Delayed calls that end unrun when the host's node is deactivated or destroyed, unlike a tween's.</summary>
public static class MonoBehaviorExtension
{
    /// <summary>Calls after some game time; never within this call.</summary>
    public static Routine InvokeDelay(this Component host, float delay, Action? action) =>
        host.StartRoutine(CRDelayAction(delay, action));

    public static Routine InvokeDelayRealtime(this Component host, float delay, Action? action) =>
        host.StartRoutine(CRDelayRealtimeAction(delay, action));

    /// <summary>Calls after some frames, or at once when there are none to wait.</summary>
    public static Routine InvokeDelayFrame(this Component host, int frameCount, Action? action) =>
        host.StartRoutine(CRDelayFrameAction(frameCount, action));

    /// <summary>Tests the predicate once a frame, from the next frame on, and calls when it holds.</summary>
    public static Routine InvokeDelayUntil(this Component host, Func<bool> predicate, Action? action) =>
        host.StartRoutine(CRDelayUntilAction(predicate, action));

    private static IEnumerable<Wait> CRDelayAction(float delay, Action? action) => Call(Wait.Seconds(delay), action);

    private static IEnumerable<Wait> CRDelayRealtimeAction(float delay, Action? action) =>
        Call(Wait.RealSeconds(delay), action);

    private static IEnumerable<Wait> CRDelayFrameAction(int frameCount, Action? action) =>
        Call(frameCount > 0 ? Wait.Frames(frameCount) : null, action);

    private static IEnumerable<Wait> CRDelayUntilAction(Func<bool> predicate, Action? action) =>
        Call(Wait.Until(predicate), action);

    private static IEnumerable<Wait> Call(Wait? after, Action? action)
    {
        if (after is { } wait)
            yield return wait;
        action?.Invoke();
    }
}
