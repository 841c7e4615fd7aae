namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>An action that wraps another.</summary>
public interface IFollowAction : IMAction;

public interface IFollowAction<out T> : IFollowAction, IMAction<T>;
