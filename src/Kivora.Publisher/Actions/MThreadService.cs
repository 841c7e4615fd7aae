namespace Merido.MeridoCore;

/// <summary>Hands work from other threads to the main thread, one piece a frame.</summary>
public sealed class MThreadService : MSingleton<MThreadService>, IPioneerService
{
    private volatile int mainThreadId;

    public static int? MainThreadId => Instance.mainThreadId is not 0 and var id ? id : null;

    public static MQueue<MainThreadAction> MainThreadActions => PublisherKit.Current.Shared<MQueue<MainThreadAction>>();

    public static void Init()
    {
        RecordMainThread();
        MGameObj.OnUpdate += Dispatch;
    }

    public void OnPreContinue() => RecordMainThread();

    private static void RecordMainThread() => Instance.mainThreadId = Environment.CurrentManagedThreadId;

    private static void Dispatch(object? sender, EventArgs args)
    {
        // A host without a window may step the game from another thread than the one that started it.
        RecordMainThread();
        if (MainThreadActions.TryDequeue(out var action))
            action.Invoke();
    }
}
