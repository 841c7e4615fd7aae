namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>Due once the delay has passed since it was created, whenever it is scheduled.</summary>
public class DelayAction(IContinuableAction baseAction, TimeSpan delayTime) : ChainAction(baseAction)
{
    private readonly long createTime = MTime.CurrentTimeMillis();

    public DelayAction(Action action, TimeSpan delayTime)
        : this(new UnitAction(action), delayTime) { }

    public override bool CanInvoke() =>
        createTime + delayTime.TotalMilliseconds <= MTime.CurrentTimeMillis() && base.CanInvoke();
}

public sealed class DelayAction<T>(IContinuableAction<T> baseAction, TimeSpan delayTime)
    : DelayAction(baseAction, delayTime),
        IChainAction<T>
{
    public DelayAction(Func<T> function, TimeSpan delayTime)
        : this(new UnitAction<T>(function), delayTime) { }

    public T? Result => ((IMAction<T>)BaseAction).Result;

    public bool TryInvoke(out T? result) => InvokeIfDue(this, out result);
}
