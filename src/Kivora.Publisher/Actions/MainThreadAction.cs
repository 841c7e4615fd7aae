namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>Runs at once on the main thread; from any other, in one of the next frames.</summary>
public class MainThreadAction(IContinuableAction baseAction) : ChainAction(baseAction)
{
    public MainThreadAction(Action action)
        : this(new UnitAction(action)) { }

    public override void Invoke()
    {
        if (MThreadService.MainThreadId == Environment.CurrentManagedThreadId)
            base.Invoke();
        else
            MThreadService.MainThreadActions.Enqueue(this);
    }
}

public sealed class MainThreadAction<T>(IContinuableAction<T> baseAction)
    : MainThreadAction(baseAction),
        IChainAction<T>
{
    public MainThreadAction(Func<T> function)
        : this(new UnitAction<T>(function)) { }

    public T? Result => ((IMAction<T>)BaseAction).Result;

    /// <summary>Blocks until the main thread has run the action, and throws its failure. False before the first scene.</summary>
    public bool TryInvoke(out T? result)
    {
        result = default;
        if (MThreadService.MainThreadId is null)
            return false;

        Invoke();
        PublisherKit.Current.Work.SleepUntil(() => Done || Exception is not null);
        if (Exception is not null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(Exception);
        result = Result;
        return true;
    }
}
