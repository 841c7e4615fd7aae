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
            (calling, next) = (thing, float.NegativeInfinity);
        }
        if (thing is null || !thing.IsLive || Time.Elapsed < next)
            return;
        next = Time.Elapsed + Every;
        hop?.Complete();
        hop = thing.PunchScale(0.1f, 0.5f, vibrato: 4);
        thing.Beckon(Every * 0.8f);
    }
}
