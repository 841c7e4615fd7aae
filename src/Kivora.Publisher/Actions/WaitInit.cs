namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>Due once the kit's start has succeeded.</summary>
public class WaitInit(IContinuableAction baseAction) : ChainAction(baseAction)
{
    public WaitInit(Action action)
        : this(new UnitAction(action)) { }

    public override bool CanInvoke() => MeridoMain.InitComplete && base.CanInvoke();
}

public sealed class WaitInit<T>(IContinuableAction<T> baseAction)
    : WaitInit(baseAction),
        IChainAction<T>,
        IStartAction<T>
{
    public WaitInit(Func<T> function)
        : this(new UnitAction<T>(function)) { }

    public T? Result => ((IMAction<T>)BaseAction).Result;

    public bool TryInvoke(out T? result) => InvokeIfDue(this, out result);

    /// <summary>Blocks until the kit has started, which the main thread therefore must not do.</summary>
    public T? InvokeAndGet()
    {
        PublisherKit.Current.Work.SleepUntil(CanInvoke);
        Invoke();
        return Result;
    }
}
