namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>A condition around another action.</summary>
public interface IChainAction : IContinuableAction, IFollowAction;

public interface IChainAction<T> : IChainAction, IContinuableAction<T>, IFollowAction<T>
{
    bool TryInvoke(out T? result);
}
