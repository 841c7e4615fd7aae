using System.Runtime.CompilerServices;

namespace Kivora.Engine;

/// <summary>
/// A behaviour on a node. Its hooks run in this order: create, enable, start, the updates, disable, destroy.
/// </summary>
public abstract class Component : SceneObject
{
    private Node? node;
    private bool isDying;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");

    /// <summary>The component's own switch, apart from its node's.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>Enabled, on a live node: between the enable hook and the disable hook.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; set; }

    /// <summary>The places in the lists of the update hooks that the component has, or -1.</summary>
    internal int FixedUpdateSlot = -1,
        UpdateSlot = -1,
        LateUpdateSlot = -1;

    /// <summary>Runs a routine up to its first wait. It ends when the node is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> body) => Routine.Start(this, body);

    public void StopRoutines() => Game.Current.Waits.StopRoutines(this);

    public sealed override void DestroyNow()
    {
        if (isDying)
            return;
        isDying = true;
        SyncRunning();
        if (IsCreated)
            Log.Guard(this, static component => component.OnDestroy());
        MarkDestroyed();
        node?.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on {node?.ToString() ?? "no node"}";

    /// <summary>
    /// Fails, naming the field, if the layout has not set something that could not be <c>required</c>, as the second
    /// of two objects that point at each other. Call it in <see cref="OnStart"/>: the layout is done by then, even one
    /// built under a live node, whose components are created as they are added.
    /// </summary>
    protected void Needs(object? value, [CallerArgumentExpression(nameof(value))] string field = "")
    {
        if (value is null)
            throw new InvalidOperationException($"{this} has no {field}: the layout must set it.");
    }

    /// <summary>Runs as the component is put on its node, while the layout is still being built.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Runs once, when the node is first live, whether the component is enabled or not.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the component's first frame.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>Runs after the frame's updates, waits and tweens.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> did.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Like the other trigger hooks, it also reaches a disabled component of a live node.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationFocus(bool focused) { }

    protected internal virtual void OnApplicationQuit() { }

    internal void AttachTo(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{this} cannot be put on a second node.");
        node = owner;
        OnAttach();
    }

    internal void SyncCreated()
    {
        if (IsCreated || isDying || !Node.IsLive)
            return;
        IsCreated = true;
        Log.Guard(this, static component => component.OnCreate());
    }

    internal void SyncRunning()
    {
        var shouldRun = IsCreated && !isDying && Enabled && Node.IsLive;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Game.Current.Lifecycle.Add(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Game.Current.Lifecycle.Remove(this);
            Log.Guard(this, static component => component.OnDisable());
        }
    }
}
