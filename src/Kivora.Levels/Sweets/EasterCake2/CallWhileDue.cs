namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>
/// Hops and lights a thing that must be acted on before anything else can (a shut lid), at once as it becomes due and
/// again every few seconds while it stays due, so that it reads as the first thing to touch.
/// </summary>
internal sealed class CallWhileDue(Func<Node?> due) : Component
{
    private const float Every = 3;
    private float next = float.NegativeInfinity;
    private Node? calling;
    private Tween? hop;

    protected override void OnUpdate()
    {
        var thing = due();
        if (thing != calling)
        {
            hop?.Complete();
            hop?.Kill();
            (calling, next, hop) = (thing, float.NegativeInfinity, null);
        }
        if (thing is null || !thing.IsLive || Time.Elapsed < next)
            return;
        next = Time.Elapsed + Every;
        // One hop for the thing, played again each time, so that a level left alone makes no garbage.
        if (hop is { IsActive: true })
        {
            hop.Complete();
            hop.Restart();
        }
        else
            hop = thing.PunchScale(0.1f, 0.5f, vibrato: 4).Keep();
        thing.Beckon(Every * 0.8f);
    }
}
