namespace Merido.MeridoCore.Scripts.Utils.MActions;

/// <summary>The outermost action, which nothing may wrap.</summary>
public interface IEndAction : IFollowAction;
