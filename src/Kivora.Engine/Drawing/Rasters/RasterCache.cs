using System.Collections.Concurrent;
using SkiaSharp;

namespace Kivora.Engine;

/// <summary>Keeps each sprite in pixels at the sizes it is shown in, within a memory budget.</summary>
internal sealed class RasterCache : IDisposable
{
    /// <summary>Sizes go in half octaves, so a growing sprite is drawn anew a few times and not in every frame.</summary>
    private const float StepsPerOctave = 2;

    /// <summary>A picture is stretched by up to 5 % before the next step is taken.</summary>
    private const float StepTolerance = 0.15f;

    private const int SmallestStep = -12;
    private const float LongestSide = 4000;
    private const long LeastBudget = 48 << 20;
    private const int ScreensInBudget = 30;

    /// <summary>The smallest picture that is dropped once a newer size of its sprite has taken its place.</summary>
    private const int LeastSuperseded = 256 << 10;

    /// <summary>Uploading more than so many screens of finished pictures in one frame would be a stutter of its own.</summary>
    private const int ScreensTakenInAFrame = 1;

    private readonly Dictionary<Sprite, List<Raster>> rasters = [];
    private readonly RasterBacklog backlog = new();
    private readonly List<Raster> dropped = [];
    private Vector2 screen = Screen.Size;
    private GRContext? gpu;
    private bool refinesLater;
    private long frame;

    /// <summary>Called before a sprite that has no pixels at all is drawn: the moment to prepare its companions.</summary>
    public Action? FirstUse { get; set; }

    public long Bytes { get; private set; }

    /// <summary>How many pictures have been made.</summary>
    public int Made { get; private set; }

    /// <summary>Counts the pictures made and dropped: a sprite may look a little different after either.</summary>
    public long Changes { get; private set; }

    /// <summary>The density of an unscaled sprite under a camera of size 5; every step is a multiple of it.</summary>
    public float BaseDensity => screen.Y / 10;

    public bool IsOverBudget => Bytes > Budget;

    private long Budget => Math.Max(LeastBudget, (long)ScreenPixels * 4 * ScreensInBudget);

    private float ScreenPixels => screen.X * screen.Y;

    public void BeginFrame(Vector2 screenSize, GRContext? context, bool refineLater)
    {
        if (gpu is not null && context != gpu)
            Clear();
        (screen, gpu, refinesLater) = (screenSize, context, refineLater);
        frame++;
        var enough = Bytes + (long)ScreenPixels * 4 * ScreensTakenInAFrame;
        while (Bytes < enough && backlog.TryTake(out var raster))
        {
            if (Has(raster.Request))
                raster.Dispose();
            else
                Add(raster);
        }
    }

    public void EndFrame() => backlog.Start();

    /// <summary>The whole sprite, at the step for a density or at the largest step that is not wastefully large.</summary>
    public RasterRequest Whole(Sprite sprite, float density, bool isTile = false)
    {
        var size = sprite.Size;
        var limit = Math.Min(LongestSide / Math.Max(size.X, size.Y), MathF.Sqrt(4 * ScreenPixels / (size.X * size.Y)));
        return new(sprite, DensityOf(Math.Min(StepFor(density), MathF.Floor(Steps(limit)))), sprite.Bounds, isTile);
    }

    public Raster Get(RasterRequest whole) => Get(whole, whole);

    /// <summary>As <see cref="Whole"/>, but a sprite far larger than the screen is sharp in the part that shows.</summary>
    public Raster GetVisible(Sprite sprite, float density, SKCanvas canvas)
    {
        var whole = Whole(sprite, density);
        var sharp = DensityOf(StepFor(density));
        if (sharp <= whole.Density)
            return Get(whole);

        var clip = canvas.LocalClipBounds;
        var visible = sprite.Bounds.Intersection(clip.ToRect());
        clip.Inflate(clip.Width * 0.25f, clip.Height * 0.15f);
        var around = sprite.Bounds.Intersection(clip.ToRect());
        var pixels = around.Size * sharp;
        if (Math.Min(pixels.X, pixels.Y) < 1 || Math.Max(pixels.X, pixels.Y) > 2 * LongestSide)
            return Get(whole);

        // The whole picture stands by for when the camera moves on faster than the sharp part can follow.
        if (refinesLater)
            Get(whole);
        return Get(new(sprite, sharp, visible, false), new(sprite, sharp, around, false));
    }

    /// <summary>Spares a sprite's pictures from the next trim; false if it has none.</summary>
    public bool Keep(RasterRequest request)
    {
        var nearest = Nearest(request);
        nearest?.LastUsed = frame;
        return nearest is not null;
    }

    /// <summary>Makes the pictures on all cores, the largest first.</summary>
    public void Prepare(IEnumerable<RasterRequest> requests)
    {
        var missing = requests
            .Distinct()
            .Where(request => !Has(request))
            .OrderByDescending(request => request.Region.Size.X * request.Region.Size.Y)
            .ToArray();
        var made = new Raster[missing.Length];
        Parallel.ForEach(
            Partitioner.Create(missing, loadBalance: true),
            (request, _, index) => made[index] = new Raster(request, onAllCores: true)
        );
        foreach (var raster in made)
        {
            backlog.Cancel(raster.Request.Sprite);
            Add(raster);
        }
    }

    /// <summary>As <see cref="Prepare"/>, but a window's frame does not wait for them.</summary>
    public void PrepareAhead(IEnumerable<RasterRequest> requests)
    {
        if (!refinesLater)
        {
            Prepare(requests);
            return;
        }
        foreach (var request in requests.Where(request => !Has(request)))
            backlog.Add(request);
    }

    /// <summary>Drops the pictures of some sprites, except those that this frame has used.</summary>
    public void Release(Predicate<Sprite> isGone)
    {
        backlog.Cancel(isGone);
        // Without garbage, as a screen that a level hides lets its pictures go while the level rests.
        foreach (var (sprite, sizes) in rasters)
        {
            if (!isGone(sprite))
                continue;
            foreach (var raster in sizes)
                if (raster.LastUsed < frame)
                    dropped.Add(raster);
        }
        // Nothing shows them, so nothing kept as drawn depends on them.
        RemoveDropped();
    }

    /// <summary>
    /// Drops the pictures of a sprite at the sizes and parts that it has not shown for some frames, while it has a more
    /// recent one of the same kind: what a zoom or a pan left behind. A sprite that goes back to such a size is
    /// stretched from the picture it has until the sharp one is made again. Small pictures stay, such as the sizes of a
    /// puff that particles show again and again: they cost little, and making them again would cost more.
    /// </summary>
    public void DropSuperseded(long unusedFrames)
    {
        foreach (var sizes in rasters.Values)
        {
            if (sizes.Count < 2)
                continue;
            for (var i = sizes.Count - 1; i >= 0; i--)
            {
                var raster = sizes[i];
                if (
                    raster.Bytes >= LeastSuperseded
                    && frame - raster.LastUsed > unusedFrames
                    && HasNewer(sizes, raster)
                )
                    dropped.Add(raster);
            }
        }
        // No sprite is drawn from these any more, so nothing on the screen changes with them.
        RemoveDropped();
    }

    private void RemoveDropped()
    {
        foreach (var raster in dropped)
            Remove(raster, changesLooks: false);
        dropped.Clear();
    }

    /// <summary>Drops the pictures that were unused longest, but none that this frame has used or kept.</summary>
    public void Trim()
    {
        while (Bytes > Budget * 0.8 && Oldest() is { } oldest && oldest.LastUsed < frame)
            Remove(oldest);
    }

    public void Dispose()
    {
        backlog.Dispose();
        Clear();
    }

    private void Clear()
    {
        foreach (var raster in rasters.Values.SelectMany(sizes => sizes))
            raster.Dispose();
        rasters.Clear();
        Bytes = 0;
        Changes++;
    }

    private static bool HasNewer(List<Raster> sizes, Raster raster)
    {
        foreach (var other in sizes)
        {
            if (other.Request.IsTile == raster.Request.IsTile && other.LastUsed > raster.LastUsed)
                return true;
        }
        return false;
    }

    private float Steps(float density) => MathF.Log2(density / BaseDensity) * StepsPerOctave;

    private float StepFor(float density) => Math.Max(SmallestStep, MathF.Ceiling(Steps(density) - StepTolerance));

    private float DensityOf(float step) => BaseDensity * float.Exp2(step / StepsPerOctave);

    private Raster Get(RasterRequest needed, RasterRequest toMake)
    {
        if (!rasters.ContainsKey(needed.Sprite))
            FirstUse?.Invoke();

        var raster = Nearest(needed);
        if (raster is null || (raster.Request.Density != needed.Density && !refinesLater))
            Add(raster = new Raster(toMake, onAllCores: true));
        else if (raster.Request.Density != needed.Density)
            backlog.Add(toMake);
        raster.LastUsed = frame;
        return raster;
    }

    private bool Has(RasterRequest request) => Nearest(request)?.Request.Density == request.Density;

    private Raster? Nearest(RasterRequest needed)
    {
        if (!rasters.TryGetValue(needed.Sprite, out var sizes))
            return null;

        var (nearest, least) = ((Raster?)null, float.PositiveInfinity);
        foreach (var raster in sizes)
        {
            var (_, density, region, isTile) = raster.Request;
            if (isTile != needed.IsTile || !region.Contains(needed.Region.Min) || !region.Contains(needed.Region.Max))
                continue;

            // Too many pixels look better than too few.
            var octaves = MathF.Log2(density / needed.Density);
            var cost = octaves < 0 ? -3 * octaves : octaves;
            if (cost < least)
                (nearest, least) = (raster, cost);
        }
        return nearest;
    }

    private Raster? Oldest()
    {
        Raster? oldest = null;
        foreach (var sizes in rasters.Values)
        {
            foreach (var raster in sizes)
            {
                if (oldest is null || raster.LastUsed < oldest.LastUsed)
                    oldest = raster;
            }
        }
        return oldest;
    }

    private void Add(Raster raster)
    {
        if (!rasters.TryGetValue(raster.Request.Sprite, out var sizes))
            rasters[raster.Request.Sprite] = sizes = [];
        sizes.Add(raster);
        raster.LastUsed = frame;
        Bytes += raster.Bytes;
        Made++;
        Changes++;
        if (gpu is not null && !raster.Request.IsTile)
            raster.Upload(gpu);
    }

    private void Remove(Raster raster, bool changesLooks = true)
    {
        var sizes = rasters[raster.Request.Sprite];
        sizes.Remove(raster);
        if (sizes.Count == 0)
            rasters.Remove(raster.Request.Sprite);
        Bytes -= raster.Bytes;
        Changes += changesLooks ? 1 : 0;
        raster.Dispose();
    }
}
