namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>An action that another may wrap.</summary>
public interface IContinuableAction : IMAction;

public interface IContinuableAction<out T> : IContinuableAction, IMAction<T>;
