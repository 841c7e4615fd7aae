using System.Collections.Concurrent;

namespace Kivora.Engine;

/// <summary>
/// One running game. The host makes it, feeds <see cref="Input"/> and calls <see cref="Step"/> sixty times a second.
/// Only one exists at a time, and nothing of it survives <see cref="Dispose"/>.
/// </summary>
public sealed class Game : IDisposable
{
    private const int MostFaultsKept = 100;

    private readonly MainThread mainThread = new();
    private readonly Dictionary<Type, object> shared = [];
    private readonly ConcurrentQueue<Exception> faults = new();

    public Game(GameOptions? options = null)
    {
        if (Running is not null)
            throw new InvalidOperationException("A game is already running in this process.");
        Running = this;
        Options = options ?? new();
        PlayRandom = new((ulong)Options.Seed);
        CosmeticRandom = PlayRandom.Fork();
        Root = Node.CreateRoot();
        Scenes = new(Root);
        Camera = Scenes.Persistent.AddChild("Main Camera").Add(new Camera());
    }

    /// <summary>Raised for every log line, on the thread that wrote it.</summary>
    public event Action<LogLevel, string>? Logged;

    public static Game Current => Running ?? throw new InvalidOperationException("No game is running.");

    /// <summary>The current game, or null before its start and after its end.</summary>
    public static Game? Running { get; private set; }

    public GameOptions Options { get; }

    /// <summary>The parent of all scenes.</summary>
    public Node Root { get; }
    public SceneList Scenes { get; }
    public PlayerInput Input { get; } = new();

    public EventList BeforeFirstScene { get; } = new();
    public EventList AfterFirstScene { get; } = new();

    /// <summary>The most pictures a second that the host draws without <see cref="VSync"/>. Logic keeps its own rate.</summary>
    public int TargetFrameRate { get; set; } = Time.FramesPerSecond;

    /// <summary>Whether the host paces its pictures by the display.</summary>
    public bool VSync { get; set; } = true;

    public bool IsPaused { get; private set; }
    public bool HasFocus { get; private set; } = true;
    public bool IsQuitting { get; private set; }

    /// <summary>Set by <see cref="RequestQuit"/>; the host then closes as if its window had been closed.</summary>
    public bool WantsToQuit { get; private set; }

    /// <summary>The exceptions that hooks, routines and callbacks have thrown.</summary>
    public IReadOnlyCollection<Exception> Faults => faults;

    /// <summary>The local date and time. It may be read from any thread.</summary>
    public DateTimeOffset Now => Options.Clock?.GetLocalNow() ?? Options.StartTime.AddSeconds(Clocks.Real);

    /// <summary>The owner of each tween and wait that is alive, for checking that nothing outlives a play.</summary>
    public IEnumerable<SceneObject> BusyOwners => Tweens.Active.Select(tween => tween.Owner).Concat(Waits.Owners);

    internal Clocks Clocks { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal WaitList Waits { get; } = new();
    internal TweenList Tweens { get; } = new();
    internal CollisionWorld Collisions { get; } = new();
    internal RandomStream PlayRandom { get; }
    internal RandomStream CosmeticRandom { get; }
    internal Camera Camera { get; }

    /// <summary>Loads the first scene, between the two hooks that surround it.</summary>
    public void Start(string firstScene)
    {
        using var scope = mainThread.Enter();
        BeforeFirstScene.Raise();
        Scenes.Load(firstScene);
        AfterFirstScene.Raise();
    }

    /// <summary>Plays one frame.</summary>
    public void Step()
    {
        using var scope = mainThread.Enter();
        Clocks.BeginFrame();
        Lifecycle.RunStarts();
        while (Clocks.TakeFixedStep())
        {
            Lifecycle.Run(Lifecycle.Hook.FixedUpdate);
            Collisions.Step();
        }
        Input.Dispatch();
        Lifecycle.Run(Lifecycle.Hook.Update);
        Waits.Resume();
        mainThread.Drain();
        Tweens.Update();
        Lifecycle.Run(Lifecycle.Hook.LateUpdate);
        Lifecycle.EndFrame();
    }

    /// <summary>Runs game code from outside a frame, as a host or a test does, so that its awaits resume in one.</summary>
    public void Invoke(Action action)
    {
        using var scope = mainThread.Enter();
        action();
    }

    /// <summary>Runs an action on the main thread in the next frame. Any thread may call it.</summary>
    public void Post(Action action) => mainThread.Post(static state => ((Action)state!)(), action);

    /// <summary>This game's one instance of a type, made on first use and disposed with the game.</summary>
    public T Shared<T>()
        where T : class, new()
    {
        if (!shared.TryGetValue(typeof(T), out var instance))
            shared[typeof(T)] = instance = new T();
        return (T)instance;
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Broadcast(component => component.OnApplicationPause(paused));
    }

    public void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;
        HasFocus = focused;
        if (!focused)
            Input.ReleaseAll();
        Broadcast(component => component.OnApplicationFocus(focused));
    }

    public void RequestQuit() => WantsToQuit = true;

    /// <summary>Runs the quit hooks, once. Disposing without it ends the game as a killed program would.</summary>
    public void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        Broadcast(component => component.OnApplicationQuit());
    }

    public void Dispose()
    {
        if (Running != this)
            return;
        IsQuitting = true;
        Invoke(Root.DestroyNow);
        foreach (var disposable in shared.Values.OfType<IDisposable>().Reverse().ToArray())
            Log.Guard(disposable.Dispose);
        Running = null;
    }

    internal void Write(LogLevel level, string message)
    {
        Logged?.Invoke(level, message);
        if (Options.Verbose || level >= LogLevel.Alert)
            Options.Output?.WriteLine($"[{level}] {message}");
    }

    internal void Report(Exception exception)
    {
        if (faults.Count < MostFaultsKept)
            faults.Enqueue(exception);
        Write(LogLevel.Exception, exception.ToString());
    }

    private void Broadcast(Action<Component> hook)
    {
        using var scope = mainThread.Enter();
        foreach (var component in Root.GetAllInChildren<Component>())
            if (component.IsCreated && component.Exists())
                Log.Guard(component, hook);
    }
}
