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
            next.Nudge();
            next.Beckon(Cues.NotYetTime);
        }
        hearts = now;
    }
}
