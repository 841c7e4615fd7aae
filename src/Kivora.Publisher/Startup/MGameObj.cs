using System.Collections;

namespace Merido.MeridoCore;

/// <summary>The kit's object in the scene tree. It turns frames, pauses, focus changes and the quit into the kit's events.</summary>
public sealed class MGameObj : Component
{
    private const string NodeName = "Merido";

    /// <summary>How long a quit waits for posts that are under way.</summary>
    private static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(1.2);

    private readonly State state = State.Instance;
    private List<IPioneerService>? pioneerServices;
    private List<ITerminalService>? terminalServices;
    private bool gameStop;

    /// <summary>Once a frame.</summary>
    public static new event EventHandler? OnUpdate
    {
        add => State.Instance.Updated += value;
        remove => State.Instance.Updated -= value;
    }

    /// <summary>Once for a pause, a loss of focus or the quit, until the game has continued.</summary>
    public static event EventHandler? OnGameStop
    {
        add => State.Instance.Stopped += value;
        remove => State.Instance.Stopped -= value;
    }

    public static event EventHandler? OnGameContinue
    {
        add => State.Instance.Continued += value;
        remove => State.Instance.Continued -= value;
    }

    /// <summary>The last chance to put something into the data pool: a game that is stopped already gets no second stop.</summary>
    internal static event EventHandler? OnLastSave
    {
        add => State.Instance.LastSaving += value;
        remove => State.Instance.LastSaving -= value;
    }

    public static MGameObj Instance => State.Instance.Component ??= FindOrCreate();

    public static bool ApplicationRunning => State.Instance.ApplicationRunning;

    public T AddIfNotExist<T>()
        where T : Component, new() => Node.GetOrAdd<T>();

    public Component AddIfNotExist(Type type) =>
        Node.GetAll<Component>().Find(type.IsInstanceOfType) ?? Node.Add((Component)Activator.CreateInstance(type)!);

    /// <summary>Steps a routine now, and then once a frame.</summary>
    public Routine Run(IEnumerator routine) => StartRoutine(StepEachFrame(routine));

    protected override void OnCreate() => state.ApplicationRunning = true;

    // The engine's per-frame hook shares its name with the kit's event.
    protected override void OnLateUpdate() => state.RaiseUpdated();

    protected override void OnApplicationPause(bool paused) => SetStopped(paused);

    protected override void OnApplicationFocus(bool focused) => SetStopped(!focused);

    protected override void OnApplicationQuit()
    {
        state.ApplicationRunning = false;
        SetStopped(true);
        PublisherKit.Current.Work.Stop(QuitGrace);
        SaveForGood();
    }

    protected override void OnDestroy()
    {
        // Quit hooks that ran after this one may have sent messages.
        if (!state.ApplicationRunning)
            SaveForGood();
    }

    private static MGameObj FindOrCreate()
    {
        var scenes = Game.Current.Scenes;
        var node = scenes.Find(NodeName) ?? scenes.Persistent.AddChild(NodeName);
        var component = node.GetOrAdd<MGameObj>();
        component.Enabled = true;
        scenes.Keep(node);
        return component;
    }

    private static IEnumerable<Wait> StepEachFrame(IEnumerator routine)
    {
        while (routine.MoveNext())
            yield return Wait.NextFrame;
    }

    /// <summary>One failing service must not keep the others, or the data file, from their turn.</summary>
    private static void Swallow(Action action)
    {
        try
        {
            action();
        }
        catch (Exception failure)
        {
            CoreLogger.Instance.Error(failure);
        }
    }

    private void SetStopped(bool stopped)
    {
        if (stopped == gameStop || (!stopped && !state.ApplicationRunning))
            return;
        gameStop = stopped;
        if (stopped)
        {
            Swallow(state.RaiseStopped);
            RunTerminalServices();
            return;
        }

        foreach (var service in pioneerServices ??= MGenerics.GetInstances<IPioneerService>())
            Swallow(service.OnPreContinue);
        state.RaiseContinued();
    }

    private void SaveForGood()
    {
        Swallow(state.RaiseLastSaving);
        RunTerminalServices();
    }

    private void RunTerminalServices()
    {
        foreach (var service in terminalServices ??= MGenerics.GetInstances<ITerminalService>())
            Swallow(service.OnPostStop);
    }

    private sealed class State : MSingleton<State>
    {
        public volatile bool ApplicationRunning;

        public event EventHandler? Updated;
        public event EventHandler? Stopped;
        public event EventHandler? Continued;
        public event EventHandler? LastSaving;

        public MGameObj? Component { get; set; }

        public void RaiseUpdated() => Updated?.Invoke(null, EventArgs.Empty);

        public void RaiseStopped() => Stopped?.Invoke(null, EventArgs.Empty);

        public void RaiseContinued() => Continued?.Invoke(null, EventArgs.Empty);

        public void RaiseLastSaving() => LastSaving?.Invoke(null, EventArgs.Empty);
    }
}
