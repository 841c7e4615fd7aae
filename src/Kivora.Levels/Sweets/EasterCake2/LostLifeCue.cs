namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>
/// When a life is lost, the thing whose turn it was wiggles and glows for a while, so that the player, looking back
/// from the lost egg, sees what comes first.
/// </summary>
internal sealed class LostLifeCue(Func<Node?> due) : Component
{
    private int hearts = int.MaxValue;

    protected override void OnLateUpdate()
    {
        var now = HeartHandler.Instance.HeartAmount;
        if (now < hearts && due() is { } next)
        {
            // A lid in the way answers as a shut lid does, so the loss shows it is to come off (or go on) first.
            if (next.Get<LidController>() is not null)
                next.ShowShut();
            else
            {
                next.Nudge();
                next.Beckon(Cues.NotYetTime);
            }
        }
        hearts = now;
    }
}
