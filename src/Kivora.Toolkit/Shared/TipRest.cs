namespace Kivora.Toolkit;

/// <summary>
/// What a tool's working end is put on: the thing it rests on a moment while held, or the one under it as it is let
/// go; never one it only sweeps past on the way. Scissors that cut the leg they are put on, tweezers that close on the
/// lump they are held over, a scoop that takes the meat it is laid on.
/// </summary>
/// <param name="at">Where the working end is, in world units.</param>
/// <param name="under">The thing under the working end now, if any.</param>
public sealed class TipRest<T>(Func<Vector2> at, Func<T?> under)
    where T : class
{
    /// <summary>How long the end stays on a thing before it works on it.</summary>
    public const float Linger = 0.25f;

    /// <summary>How far the end may wander while it rests, in world units.</summary>
    public const float Still = 0.15f;

    private T? resting;
    private float since;
    private Vector2 restingAt;

    /// <summary>The thing under the end now, if any.</summary>
    public T? Under() => under();

    /// <summary>Called every frame while the tool is held: the thing once the end has rested on it long enough.</summary>
    public T? Rested()
    {
        var (now, here) = (under(), at());
        if (now != resting || Vector2.Distance(here, restingAt) > Still)
        {
            (resting, since, restingAt) = (now, Time.Elapsed, here);
            return null;
        }
        if (now is null || Time.Elapsed - since < Linger)
            return null;
        resting = null;
        return now;
    }

    /// <summary>Forgets the thing rested on, so that the next one is timed afresh.</summary>
    public void Forget() => resting = null;
}

public static class TipRest
{
    /// <summary>
    /// Rests on what a working end's collider overlaps: of several things under it, the one nearest the middle of the
    /// end.
    /// </summary>
    public static TipRest<T> On<T>(Collider end)
        where T : Component
    {
        var touching = new List<Collider>();
        return new(
            () => end.Node.Position,
            () =>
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
        );
    }
}
