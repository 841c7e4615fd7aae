namespace Kivora.Engine;

/// <summary>The running components in the order in which they were enabled, and what waits to be started or destroyed.</summary>
internal sealed class Lifecycle
{
    private readonly List<Component?> running = [];
    private readonly Queue<Component> unstarted = new();
    private readonly Queue<SceneObject> doomed = new();
    private bool hasGaps;

    /// <summary>The running components that are <see cref="IRayTarget"/>s.</summary>
    public List<Component> RayTargets { get; } = [];

    public void Add(Component component)
    {
        if (component is IRayTarget)
            RayTargets.Add(component);
        component.Slot = running.Count;
        running.Add(component);
        if (!component.IsStarted)
            unstarted.Enqueue(component);
    }

    public void Remove(Component component)
    {
        if (component is IRayTarget)
            RayTargets.Remove(component);
        running[component.Slot] = null;
        component.Slot = -1;
        hasGaps = true;
    }

    public void DestroyLater(SceneObject subject) => doomed.Enqueue(subject);

    public void RunStarts()
    {
        while (unstarted.TryDequeue(out var component))
        {
            if (component.IsStarted || !component.IsRunning)
                continue;
            component.IsStarted = true;
            Log.Guard(component, static component => component.OnStart());
        }
    }

    /// <summary>Calls a hook on every running component. One that is enabled meanwhile waits for the next pass.</summary>
    public void Run(Action<Component> hook)
    {
        RunStarts();
        for (int i = 0, count = running.Count; i < count; i++)
            if (running[i] is { } component)
                Log.Guard(component, hook);
    }

    public void EndFrame()
    {
        while (doomed.TryDequeue(out var subject))
            subject.DestroyNow();
        if (!hasGaps)
            return;
        hasGaps = false;
        running.RemoveAll(static component => component is null);
        for (var i = 0; i < running.Count; i++)
            running[i]!.Slot = i;
    }
}
