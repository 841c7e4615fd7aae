namespace Kivora.CrabLevel;

/// <summary>
/// What a tool's working end is put on: the thing it rests on a moment while held, or the one under it as it is let
/// go; never one it only sweeps past on the way. Of several under it, the one nearest the middle of the end.
/// </summary>
public sealed class TipRest<T>(Collider end)
    where T : Component
{
    /// <summary>How long the end stays on a thing before it works on it.</summary>
    public const float Linger = 0.25f;

    /// <summary>How far the end may wander while it rests, in world units.</summary>
    public const float Still = 0.15f;

    private readonly List<Collider> touching = [];
    private T? resting;
    private float since;
    private Vector2 restingAt;

    /// <summary>The thing under the end now, if any.</summary>
    public T? Under()
    {
        var at = end.Node.Position;
        T? best = null;
        var nearest = float.MaxValue;
        end.Overlap(touching);
        foreach (var other in touching)
        {
            if (other.Node.Get<T>() is not { } thing)
                continue;
            var distance = Vector2.Distance(other.ClosestPoint(at), at);
            if (distance < nearest)
                (best, nearest) = (thing, distance);
        }
        return best;
    }

    /// <summary>Called every frame while the tool is held: the thing once the end has rested on it long enough.</summary>
    public T? Rested()
    {
        var (under, at) = (Under(), end.Node.Position);
        if (under != resting || Vector2.Distance(at, restingAt) > Still)
        {
            (resting, since, restingAt) = (under, Time.Elapsed, at);
            return null;
        }
        if (under is null || Time.Elapsed - since < Linger)
            return null;
        resting = null;
        return under;
    }

    /// <summary>Forgets the thing rested on, so that the next one is timed afresh.</summary>
    public void Forget() => resting = null;
}
