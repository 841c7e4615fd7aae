/*
 * Component.SyncRunning calls Add and Remove as a component starts or stops running, and each list
 * records the component's index in a slot field on the component itself. Run first starts whatever
 * is waiting, then walks the list of one hook. Removal only blanks an entry, so indexes hold still
 * during a pass. EndFrame destroys what was queued and then closes the gaps, so it must not be
 * called from inside a pass.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kivora.Engine;

/// <summary>
/// The running components in the order in which they were enabled, and what waits to be started or destroyed. Each
/// update hook runs only on the components whose type overrides it: most pictures and frames have none, and a still
/// scene then costs a step little more than the few that do something.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Reflection is slow, so its answer is kept per type and shared by all instances of Lifecycle.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Hook> HooksOfType = new();

    private readonly HookList fixedUpdates = new(Hook.FixedUpdate);
    private readonly HookList updates = new(Hook.Update);
    private readonly HookList lateUpdates = new(Hook.LateUpdate);
    private readonly Queue<Component> unstarted = new();
    private readonly Queue<SceneObject> doomed = new();

    [Flags]
    internal enum Hook
    {
        None = 0,
        FixedUpdate = 1,
        Update = 2,
        LateUpdate = 4,
    }

    /// <summary>The running components that are <see cref="IRayTarget"/>s.</summary>
    public List<Component> RayTargets { get; } = [];

    public void Add(Component component)
    {
        if (component is IRayTarget)
            RayTargets.Add(component);
        var hooks = HooksOf(component.GetType());
        fixedUpdates.Add(component, hooks);
        updates.Add(component, hooks);
        lateUpdates.Add(component, hooks);
        // A component switched off and on again before its start is queued twice; RunStarts sorts
        // that out.
        if (!component.IsStarted)
            unstarted.Enqueue(component);
    }

    public void Remove(Component component)
    {
        if (component is IRayTarget)
            RayTargets.Remove(component);
        fixedUpdates.Remove(component);
        updates.Remove(component);
        lateUpdates.Remove(component);
    }

    /// <summary>How many running components a hook is called on in each frame.</summary>
    public int CountOf(Hook hook) =>
        hook switch
        {
            Hook.FixedUpdate => fixedUpdates.Count,
            Hook.Update => updates.Count,
            Hook.LateUpdate => lateUpdates.Count,
            _ => throw new ArgumentOutOfRangeException(nameof(hook)),
        };

    public void DestroyLater(SceneObject subject) => doomed.Enqueue(subject);

    public void RunStarts()
    {
        // The queue is read until it is empty, so components that an OnStart brings to life are
        // started in the same call.
        while (unstarted.TryDequeue(out var component))
        {
            // Skips the second entry of a component queued twice, and one disabled while it
            // waited. The latter is not lost: Add queues it again when it is next enabled.
            if (component.IsStarted || !component.IsRunning)
                continue;
            // Set before the hook, so that a component that switches itself off and on in OnStart
            // is not queued for a second start.
            component.IsStarted = true;
            Log.Guard(component, static component => component.OnStart());
        }
    }

    /// <summary>Calls a hook on every running component that has it. One that is enabled meanwhile waits for the next pass.</summary>
    public void Run(Hook hook)
    {
        // Anything enabled since the last pass gets its OnStart before its first update.
        RunStarts();
        var list = hook switch
        {
            Hook.FixedUpdate => fixedUpdates,
            Hook.Update => updates,
            Hook.LateUpdate => lateUpdates,
            _ => throw new ArgumentOutOfRangeException(nameof(hook)),
        };
        list.Run();
    }

    public void EndFrame()
    {
        // Destruction comes before compaction because it leaves gaps. Subjects queued by a destroy
        // hook go in the same loop, and one queued twice is harmless, as DestroyNow returns at
        // once the second time.
        while (doomed.TryDequeue(out var subject))
            subject.DestroyNow();
        fixedUpdates.Compact();
        updates.Compact();
        lateUpdates.Compact();
    }

    /// <summary>The update hooks that a type of component overrides.</summary>
    internal static Hook HooksOf(Type type) =>
        HooksOfType.GetOrAdd(
            type,
            static type =>
                (Overrides(type, nameof(Component.OnFixedUpdate)) ? Hook.FixedUpdate : Hook.None)
                | (Overrides(type, nameof(Component.OnUpdate)) ? Hook.Update : Hook.None)
                | (Overrides(type, nameof(Component.OnLateUpdate)) ? Hook.LateUpdate : Hook.None)
        );

    /// <summary>
    /// Walks from the type up to Component, so an override inherited from a class in between counts
    /// too. The base definition check rules out a method that merely hides the hook with the same
    /// name.
    /// </summary>
    private static bool Overrides(Type type, string hook)
    {
        const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (
            var declaring = type;
            declaring is not null && declaring != typeof(Component);
            declaring = declaring.BaseType
        )
        {
            foreach (var method in declaring.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (
                    method.Name == hook
                    && method.GetParameters().Length == 0
                    && method.GetBaseDefinition().DeclaringType == typeof(Component)
                )
                    return true;
            }
        }
        return false;
    }

    /// <summary>The running components that have one hook, in the order they were enabled, with gaps for those gone.</summary>
    private sealed class HookList(Hook hook)
    {
        /// <summary>
        /// A listed component's slot is its index here; an unlisted one has -1.
        /// </summary>
        private readonly List<Component?> components = [];
        private bool hasGaps;
        private int count;

        public int Count => count;

        public void Add(Component component, Hook hooks)
        {
            if ((hooks & hook) == 0)
                return;
            SlotOf(component) = components.Count;
            components.Add(component);
            count++;
        }

        public void Remove(Component component)
        {
            ref var slot = ref SlotOf(component);
            if (slot < 0)
                return;
            // Blanked, not removed, so the other slots stay true: taking B from [A, B, C] leaves
            // [A, null, C], and C keeps slot 2 until Compact makes it 1.
            components[slot] = null;
            (slot, hasGaps) = (-1, true);
            count--;
        }

        public void Run()
        {
            // The length, gaps included, is read once, so entries appended by a hook lie beyond
            // the end of this pass.
            for (int i = 0, count = components.Count; i < count; i++)
            {
                if (components[i] is not { } component)
                    continue;
                switch (hook)
                {
                    case Hook.FixedUpdate:
                        Log.Guard(component, static component => component.OnFixedUpdate());
                        break;
                    case Hook.Update:
                        Log.Guard(component, static component => component.OnUpdate());
                        break;
                    default:
                        Log.Guard(component, static component => component.OnLateUpdate());
                        break;
                }
            }
        }

        public void Compact()
        {
            if (!hasGaps)
                return;
            hasGaps = false;
            components.RemoveAll(static component => component is null);
            // Entries after a gap have moved down, and a stale slot would make Remove blank
            // another component.
            for (var i = 0; i < components.Count; i++)
                SlotOf(components[i]!) = i;
        }

        /// <summary>
        /// Returns a reference, so that callers write straight to the component's field.
        /// </summary>
        private ref int SlotOf(Component component)
        {
            switch (hook)
            {
                case Hook.FixedUpdate:
                    return ref component.FixedUpdateSlot;
                case Hook.Update:
                    return ref component.UpdateSlot;
                default:
                    return ref component.LateUpdateSlot;
            }
        }
    }
}
