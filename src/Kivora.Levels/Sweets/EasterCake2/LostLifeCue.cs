namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>When a life is lost, the thing whose turn it was jumps, so that the player sees what comes first.</summary>
internal sealed class LostLifeCue(Func<Node?> due) : Component
{
    private int hearts = int.MaxValue;

    protected override void OnLateUpdate()
    {
        var now = HeartHandler.Instance.HeartAmount;
        if (now < hearts && due() is { } next)
        {
            next.PunchScale(0.15f, 0.6f, vibrato: 6);
            next.Cue();
        }
        hearts = now;
    }
}
