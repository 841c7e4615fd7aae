namespace Kivora.Engine;

/// <summary>
/// Keeps the cache in step with the scene. When a layout appears, all its sprites are made at once on all cores,
/// hidden ones too, so that no later step stutters; when it goes, they are released.
/// </summary>
internal sealed class RasterStock
{
    private const int FramesBetweenCounts = 120;

    /// <summary>A sprite scaled to less than this is waiting to pop up, and is prepared for its full size.</summary>
    private const float PopUpScale = 0.2f;

    private readonly RasterCache cache;
    private readonly List<RasterRequest> missing = [];
    private HashSet<object> inScene = [];
    private HashSet<object> wereInScene = [];
    private int framesSinceCount;
    private int madeAtTrim;
    private bool hasDrawn;

    public RasterStock(RasterCache cache)
    {
        this.cache = cache;
        cache.FirstUse = Count;
    }

    public RasterCache Cache => cache;

    private float CameraDensity => cache.BaseDensity * Camera.DefaultSize / Camera.Main.Size;

    public void BeginFrame()
    {
        hasDrawn = true;
        framesSinceCount++;
    }

    public void EndFrame()
    {
        if (framesSinceCount >= FramesBetweenCounts)
            Count();
        if (cache.IsOverBudget && cache.Made != madeAtTrim)
        {
            Count();
            cache.Trim();
            madeAtTrim = cache.Made;
        }
    }

    public void Prepare(IEnumerable<Sprite> sprites, float? density)
    {
        if (density is not null || hasDrawn)
            cache.Prepare(sprites.Select(sprite => cache.Whole(sprite, density ?? CameraDensity)));
    }

    public void PrepareScaled(IEnumerable<Sprite> sprites, float scale)
    {
        if (hasDrawn)
            Prepare(sprites, CameraDensity * scale);
    }

    /// <summary>A sheet is released as a whole, so that a sprite which is swapped out and in again keeps its pixels.</summary>
    private static object FamilyOf(Sprite sprite) => (object?)sprite.Sheet ?? sprite;

    private void Count()
    {
        if (framesSinceCount == 0)
            return;
        framesSinceCount = 0;

        (inScene, wereInScene) = (wereInScene, inScene);
        Visit(Game.Current.Root);
        foreach (var family in inScene)
            wereInScene.Remove(family);
        if (wereInScene.Count > 0)
            cache.Release(sprite => wereInScene.Contains(FamilyOf(sprite)));
        wereInScene.Clear();

        if (missing.Count > 0)
            cache.Prepare(missing);
        missing.Clear();
    }

    private void Visit(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component is SpriteRenderer { Sprite: { } shown } renderer)
                Note(shown, node, renderer.Fill == SpriteFill.Tiled);
            else if (component is SpriteMask { Sprite: { } shape })
                Note(shape, node, isTile: false);
        }
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i]);
    }

    private void Note(Sprite sprite, Node node, bool isTile)
    {
        var scale = node.WorldMatrix.LargestScale;
        var request = cache.Whole(sprite, CameraDensity * (scale < PopUpScale ? 1 : scale), isTile);
        inScene.Add(FamilyOf(sprite));
        if (!cache.Keep(request))
            missing.Add(request);
    }
}
