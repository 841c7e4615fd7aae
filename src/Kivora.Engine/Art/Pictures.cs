using SkiaSharp;

namespace Kivora.Engine;

/// <summary>Recording and measuring of vector pictures, in world units with y up.</summary>
internal static class Pictures
{
    private const float Reach = 1000;

    private static readonly Rect Everywhere = Rect.Around(Vector2.Zero, new(2 * Reach));

    /// <summary>
    /// Lets go of what Skia keeps of the filters drawn so far. It keeps each result, in pixels, for as long as its filter
    /// lives, which is as long as the sheet: a sheet with filters drawn at many sizes would hold a copy of each, though
    /// every drawing of a sprite is kept as a raster anyway. Fonts stay.
    /// </summary>
    public static void ForgetFilterResults() => SKGraphics.PurgeResourceCache();

    public static SKPicture Record(Action<SKCanvas> draw) => Record(Everywhere, draw);

    public static SKPicture Record(Rect bounds, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(bounds.ToSkia()));
        return recorder.EndRecording();
    }

    /// <summary>A generous box around a picture, from its shapes alone. A mask in it leaves it without one.</summary>
    public static Rect? Estimate(SKPicture picture)
    {
        using var recorder = new SKPictureRecorder();
        picture.Playback(recorder.BeginRecording(Everywhere.ToSkia(), useRTree: true));
        using var indexed = recorder.EndRecording();
        return indexed.CullRect is { Width: > 0 and < Reach, Height: > 0 } box ? box.ToRect() : null;
    }

    /// <summary>The tight box around what shows of a picture within a larger box, or none if nothing does.</summary>
    public static Rect? Measure(SKPicture picture, Rect box, int cells)
    {
        while (AlphaMap.Of(picture, box, cells).Trim() is { } trimmed)
        {
            if (trimmed.Size.Length() > box.Size.Length() * 0.6f)
                return trimmed;
            box = trimmed;
        }
        return null;
    }

    /// <summary>Grows a box until it has the picture inside it, clear of its edge.</summary>
    public static Rect Widen(SKPicture picture, Rect box, int cells)
    {
        for (; box.Width < Reach / 4; box = Rect.Around(box.Center, box.Size * 3))
        {
            var inner = box.Grown(-box.Width / cells / 2);
            if (AlphaMap.Of(picture, box, cells).Trim() is { } found && inner.Union(found) == inner)
                break;
        }
        return box;
    }
}
