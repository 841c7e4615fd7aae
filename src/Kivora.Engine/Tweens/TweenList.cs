/*
 * Holds tweens in the order they were made and advances them once per Update, by real or game
 * time. The Tween constructor adds each one here; one that has since been given a Parent is
 * skipped and swept out, as its sequence seeks it instead.
 */
namespace Kivora.Engine;

/// <summary>The tweens that the clocks play, oldest first, so that of two on one property the later wins.</summary>
internal sealed class TweenList
{
    private readonly List<Tween> tweens = [];

    public IEnumerable<Tween> Active => tweens.Where(IsPlayedHere);

    public void Add(Tween tween)
    {
        var node = tween.Target as Node ?? ((Component)tween.Target).Node;
        tweens.Add(tween.InRealTime(node.Layer == Layer.UI));
    }

    public void Kill(Func<Tween, bool> matches)
    {
        foreach (var tween in Active.Where(matches).ToArray())
            tween.Kill();
    }

    public void Update()
    {
        // The count is taken up front, so tweens made by callbacks in this pass start with the
        // next one. Kill just marks a tween, which keeps the indexes valid until the sweep.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.Parent is not null || !tween.IsPlaying)
                continue;
            try
            {
                tween.Advance(tween.UsesRealTime ? Time.RealDelta : Time.Delta);
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception);
            }
        }
        tweens.RemoveAll(static tween => !IsPlayedHere(tween));
    }

    private static bool IsPlayedHere(Tween tween) => tween.Parent is null && tween.IsActive;
}
