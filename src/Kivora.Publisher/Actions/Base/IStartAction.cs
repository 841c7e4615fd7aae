namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>The innermost action, which does the work.</summary>
public interface IStartAction : IContinuableAction;

public interface IStartAction<out T> : IStartAction, IContinuableAction<T>
{
    T? InvokeAndGet();
}
