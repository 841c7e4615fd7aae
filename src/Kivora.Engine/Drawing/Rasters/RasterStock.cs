namespace Kivora.Engine;

/// <summary>
/// Keeps the cache in step with the scene. When a layout appears, the sprites that show are made at once on all cores
/// and the hidden ones behind the next frames, so that no later step stutters; when it goes, they are released.
/// </summary>
internal sealed class RasterStock
{
    private const int FramesBetweenCounts = 120;

    /// <summary>A sprite scaled to less than this is waiting to pop up, and is prepared for its full size.</summary>
    private const float PopUpScale = 0.2f;

    /// <summary>How long a branch is hidden before its pictures go, where its group allows it.</summary>
    private const int FramesHiddenToRelease = Time.FramesPerSecond;

    private readonly RasterCache cache;
    private readonly List<RasterRequest> dueNow = [];
    private readonly List<RasterRequest> dueLater = [];
    private readonly Predicate<Sprite> isGone;
    private HashSet<object> inScene = [];
    private HashSet<object> wereInScene = [];
    private int framesSinceCount;
    private int madeAtTrim;
    private long frames;
    private bool hasDrawn;

    public RasterStock(RasterCache cache)
    {
        this.cache = cache;
        isGone = sprite => wereInScene.Contains(FamilyOf(sprite));
        cache.FirstUse = Count;
    }

    public RasterCache Cache => cache;

    private float CameraDensity => cache.BaseDensity * Camera.DefaultSize / Camera.Main.Size;

    public void BeginFrame()
    {
        hasDrawn = true;
        framesSinceCount++;
        frames++;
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
        cache.EndFrame();
    }

    public void Prepare(IEnumerable<Sprite> sprites, float? density)
    {
        if (density is not null || hasDrawn)
            cache.PrepareAhead(sprites.Select(sprite => cache.Whole(sprite, density ?? ExpectedDensity(sprite))));
    }

    public void PrepareScaled(IEnumerable<Sprite> sprites, float scale)
    {
        if (hasDrawn)
            Prepare(sprites, CameraDensity * scale);
    }

    /// <summary>A sheet is released as a whole, so that a sprite which is swapped out and in again keeps its pixels.</summary>
    private static object FamilyOf(Sprite sprite) => (object?)sprite.Sheet ?? sprite;

    /// <summary>A sheet in the screen's shape is a scene, and the camera will fit it by the time that it shows.</summary>
    private float ExpectedDensity(Sprite sprite) =>
        sprite.Sheet?.Bounds is { } view && MathF.Abs(view.Width / view.Height - Screen.Aspect) < 0.01f
            ? cache.BaseDensity * 2 * Camera.DefaultSize / view.Height
            : CameraDensity;

    private void Count()
    {
        if (framesSinceCount == 0)
            return;
        framesSinceCount = 0;

        (inScene, wereInScene) = (wereInScene, inScene);
        Visit(Game.Current.Root, isSeen: true);
        foreach (var family in inScene)
            wereInScene.Remove(family);
        if (wereInScene.Count > 0)
            cache.Release(isGone);
        wereInScene.Clear();
        cache.DropSuperseded(FramesBetweenCounts);

        if (dueNow.Count > 0)
            cache.Prepare(dueNow);
        if (dueLater.Count > 0)
            cache.PrepareAhead(dueLater);
        dueNow.Clear();
        dueLater.Clear();
    }

    private void Visit(Node node, bool isSeen)
    {
        if (node.Get<CanvasGroup>() is { ReleasesHiddenPictures: true } group && HasLongHidden(group))
            return;
        isSeen = isSeen && node.IsLive && node.Get<IBranchEffect>() is not { Alpha: <= 0 };
        foreach (var component in node.Components)
        {
            if (component is SpriteRenderer { Sprite: { } shown } renderer)
                Note(shown, node, isSeen && Shows(renderer), renderer.Fill == SpriteFill.Tiled);
            else if (component is SpriteMask { Sprite: { } shape })
                Note(shape, node, isSeen, isTile: false);
            else if (component is Image { Sprite: { } picture } image)
                Note(picture, node, isSeen && Shows(image), image.Fill == SpriteFill.Tiled, image.SpriteScale);
        }
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], isSeen);
    }

    /// <summary>
    /// Whether a group has hidden its branch for long enough that the branch's pictures go, as if it had left the scene:
    /// a screen behind a level stays as it is, but its pictures are not worth their memory all the while.
    /// </summary>
    private bool HasLongHidden(CanvasGroup group)
    {
        if (group.Alpha > 0 || !group.Enabled)
        {
            group.HiddenSince = -1;
            return false;
        }
        if (group.HiddenSince < 0)
            group.HiddenSince = frames;
        return frames - group.HiddenSince > FramesHiddenToRelease;
    }

    private static bool Shows(Drawable picture) =>
        picture is { IsRunning: true, Alpha: > 0, LocalBounds: { } bounds }
        && bounds.Transformed(picture.Node.WorldMatrix).Overlaps(Camera.Main.View);

    /// <param name="inNode">The node's units per unit of the sprite, for a widget.</param>
    private void Note(Sprite sprite, Node node, bool isSeen, bool isTile, float? inNode = null)
    {
        var scale = node.WorldMatrix.LargestScale * (inNode ?? 1);
        var density = isSeen || inNode is not null ? CameraDensity : ExpectedDensity(sprite);
        var request = cache.Whole(sprite, density * (scale < PopUpScale ? 1 : scale), isTile);
        inScene.Add(FamilyOf(sprite));
        if (!cache.Keep(request))
            (isSeen ? dueNow : dueLater).Add(request);
    }
}
