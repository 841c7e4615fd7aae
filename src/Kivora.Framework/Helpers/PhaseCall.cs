namespace Framework;

/// <summary>One call in a phase of the frame in which no routine resumes. Like a routine, it ends with its host.</summary>
internal sealed class PhaseCall(Component host, PhaseCall.Phase phase, int turns, Action action) : Component
{
    internal enum Phase
    {
        FixedUpdate,
        LateUpdate,
    }

    protected override void OnAttach()
    {
        if (!Node.IsLive)
            DestroyNow();
    }

    protected override void OnFixedUpdate() => Count(Phase.FixedUpdate);

    protected override void OnLateUpdate() => Count(Phase.LateUpdate);

    protected override void OnDisable() => DestroyNow();

    private void Count(Phase current)
    {
        if (current != phase || --turns > 0)
            return;
        DestroyNow();
        if (host.Exists())
            action();
    }
}
