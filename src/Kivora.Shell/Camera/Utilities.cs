namespace Kivora.Common;

public static class Utilities
{
    /// <summary>The screen's bottom-left corner in the world.</summary>
    public static Vector2 GetMinXAndMinY() => Camera.Main.View.Min;

    /// <summary>The screen's top-right corner in the world.</summary>
    public static Vector2 GetMaxXAndMaxY() => Camera.Main.View.Max;

    /// <summary>A routine that hides all items, then grows the first <paramref name="index"/> of them one by one.</summary>
    public static IEnumerable<Wait> CRAppearAnim(
        IReadOnlyList<Node> items,
        int index,
        float timeBetweenEachItem,
        float scaleDuration,
        Action? onComplete = null
    )
    {
        foreach (var item in items)
            item.Hide();
        foreach (var item in items.Take(index))
        {
            item.Show();
            var scale = item.Scale.X;
            item.KillTweens();
            item.SetScale(0);
            item.ScaleTo(scale, scaleDuration);
            yield return Wait.Seconds(timeBetweenEachItem);
        }
        onComplete?.Invoke();
    }
}
