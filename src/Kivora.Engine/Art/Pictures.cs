using SkiaSharp;

namespace Kivora.Engine;

/// <summary>Recording and measuring of vector pictures, in world units with y up.</summary>
internal static class Pictures
{
    private const float Reach = 1000;

    public static SKPicture Record(Rect bounds, Action<SKCanvas> draw) => Record(bounds.ToSkia(), draw, measure: false);

    /// <summary>Records a picture whose cull rectangle is a safe, if generous, box around what was drawn.</summary>
    public static SKPicture Record(Action<SKCanvas> draw) =>
        Record(new SKRect(-Reach, -Reach, Reach, Reach), draw, measure: true);

    /// <summary>The tight box around what shows of a picture, or none if nothing does.</summary>
    /// <param name="search">Where to look when the picture has a mask or filter and so claims the whole plane.</param>
    public static Rect? Measure(SKPicture picture, Rect search, int cells)
    {
        var cull = picture.CullRect;
        if (cull.Width <= 0 || cull.Height <= 0)
            return null;

        var box = cull.Width < Reach ? cull.ToRect() : search;
        while (AlphaMap.Of(picture, box, cells).Trim() is { } trimmed)
        {
            if (trimmed.Size.Length() > box.Size.Length() * 0.6f)
                return trimmed;
            box = trimmed;
        }
        return null;
    }

    private static SKPicture Record(SKRect bounds, Action<SKCanvas> draw, bool measure)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(bounds, useRTree: measure));
        return recorder.EndRecording();
    }
}
