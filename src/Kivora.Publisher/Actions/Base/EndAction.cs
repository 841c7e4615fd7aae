namespace Merido.MeridoCore.Scripts.Utils.MActions;

public abstract class EndAction(IContinuableAction baseAction) : FollowAction(baseAction), IEndAction;
