namespace Merido.MeridoCore.Scripts.Utils.MActions;

public class UnitAction(Action action) : StartAction
{
    public override void Invoke()
    {
        if (Attempt(action))
            MarkDone();
    }
}

public class UnitAction<T>(Func<T> function) : StartAction, IStartAction<T>
{
    public T? Result { get; private set; }

    public override void Invoke()
    {
        if (Attempt(() => Result = function()))
            MarkDone();
    }

    public T? InvokeAndGet()
    {
        Invoke();
        return Result;
    }
}
