using SkiaSharp;

namespace Kivora.Engine;

/// <summary>
/// Sprites that are drawn again while they stay the same, turned, stretched or see-through, such as a tilted shoe
/// under a moving hand or a shape that only fades, are kept as drawn on the screen: drawing one again is then a plain
/// copy rather than a smoothed one. A window drawn on the processor keeps them; the graphics card needs none.
/// </summary>
internal sealed partial class FramePainter
{
    /// <summary>
    /// Frames in a row that a sprite must be drawn the same before it is kept, as long as the pictures at the bottom
    /// wait: one that stops now and then for a moment is not worth a copy each time.
    /// </summary>
    private const int FramesToKeep = FramesToSettle;

    /// <summary>A sprite not drawn for so many frames is let go.</summary>
    private const int FramesKept = 2 * Time.FramesPerSecond;

    private const long MostKeptBytes = 16 << 20;

    /// <summary>
    /// A tiny sprite, such as a dot of the idle hand's trail, costs little to draw and comes and goes; one the size of a
    /// grocery in a basket, drawn again under a hand that taps on it, costs as much smoothed as a copy of it ten times
    /// its size.
    /// </summary>
    private const int FewestKeptPixels = 2_500;

    private readonly Dictionary<Drawable, Kept> kept = new(ReferenceEqualityComparer.Instance);
    private readonly List<Drawable> unkept = [];
    private readonly SKPaint keptPaint = new();
    private long keptBytes;
    private long keptFrame;

    internal long KeptBytes => keptBytes;

    /// <summary>How many sprites are kept as drawn.</summary>
    internal int KeptCount
    {
        get
        {
            var count = 0;
            foreach (var entry in kept.Values)
                count += entry.Image is null ? 0 : 1;
            return count;
        }
    }

    /// <summary>
    /// Counts how long each sprite has stayed the same, and keeps those that are drawn again in an area now and have
    /// stayed so long enough. A sprite kept now is drawn again whole, from its copy, so that all of it agrees.
    /// </summary>
    /// <param name="age">As for <see cref="DrawChanges"/>: a whole drawing keeps no new sprite, as it gains nothing by it.</param>
    private void KeepStillSprites(SKCanvas canvas, SKRect viewport, SKRectI whole, int age)
    {
        keptFrame++;
        if (canvas.Context is not null)
            return;
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (KeyOf(item) is not { } key)
                continue;
            var picture = (Drawable)item.Member;
            if (!kept.TryGetValue(picture, out var entry))
                kept[picture] = entry = new();
            entry.Seen = keptFrame;
            if (entry.Key != key)
            {
                Unkeep(entry);
                (entry.Key, entry.Still) = (key, 0);
            }
            entry.Still++;
            if (
                entry.Image is not null
                || entry.Still < FramesToKeep
                || age == 0
                || i < stillCount
                || !IsDrawnAgain(picture)
            )
                continue;
            var area = SKRectI.Intersect(changes.AreaOf(picture), whole);
            var pixels = (long)area.Width * area.Height;
            if (pixels < FewestKeptPixels || keptBytes + 4 * pixels > MostKeptBytes)
                continue;
            KeepDrawn(entry, item, viewport, area);
            painted.Add(area);
            if (drawnLately[0] is { } since)
                drawnLately[0] = SKRectI.Union(since, area);
        }

        foreach (var (picture, entry) in kept)
        {
            if (keptFrame - entry.Seen > FramesKept)
                unkept.Add(picture);
        }
        foreach (var picture in unkept)
        {
            Unkeep(kept[picture]);
            kept.Remove(picture);
        }
        unkept.Clear();
    }

    /// <summary>Draws a sprite from its copy if it is kept as it is now.</summary>
    private bool PaintKept(Drawable picture, in DrawList.Item item)
    {
        if (kept.Count == 0 || !kept.TryGetValue(picture, out var entry) || entry.Image is null)
            return false;
        if (KeyOf(item) != entry.Key)
            return false;
        var alpha = new Color(1, 1, 1, Math.Clamp(picture.Color.A, 0, 1) * item.Alpha).ToSkia().Alpha;
        if (alpha == 0)
            return true;
        keptPaint.Color = SKColors.White.WithAlpha(alpha);
        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.DrawImage(entry.Image, entry.At.X, entry.At.Y, SKSamplingOptions.Default, keptPaint);
        Canvas.Restore();
        return true;
    }

    private bool IsDrawnAgain(Drawable picture)
    {
        foreach (var area in painted)
        {
            if (changes.MayTouch(picture, area))
                return true;
        }
        return false;
    }

    /// <summary>
    /// All that a sprite as drawn depends on but its opacity and its effects; none for one that is not worth keeping:
    /// an opaque sprite drawn as a plain copy of its picture, one under masks or cut by scratching, or one that changes
    /// by itself.
    /// </summary>
    private Look? KeyOf(in DrawList.Item item)
    {
        if (item.Member is not SpriteRenderer picture || picture.MaskInteraction != MaskInteraction.None)
            return null;
        if (item.Clip != view)
            return null;
        // A halo is laid under the sprite on its own, and an effect that draws over it puts it on a layer, which is
        // drawn as ever; but a scratch surface cuts the sprite itself, and a hidden sprite is not drawn.
        foreach (var component in picture.Node.Components)
        {
            if (component is ScratchSurface or IPictureEffect { HidesPicture: true })
                return null;
        }
        var world = picture.Node.WorldMatrix;
        var devicePixels = density * world.LargestScale;
        if (IsCopiedAsItIs(picture, world, devicePixels) && picture.Color.A * item.Alpha >= 1)
            return null;
        var look = new Look { DevicePixelsPerUnit = devicePixels };
        if (!picture.Describe(ref look))
            return null;
        look.Add(world);
        look.Add(picture.Color.WithAlpha(1));
        look.Add(view);
        look.Add(density);
        look.Add((int)context.Rasters.Changes);
        return look;
    }

    /// <summary>
    /// Whether a sprite is drawn as a plain copy of its pixels: upright, at its own size, and shown at the very density
    /// of its picture. Sizes of pictures go in steps, so a sprite under most cameras is stretched a little, and that
    /// smoothing costs as much as a turn.
    /// </summary>
    private bool IsCopiedAsItIs(SpriteRenderer picture, in Matrix3x2 world, float devicePixels)
    {
        if (world.M12 != 0 || world.M21 != 0 || world.M11 != 1 || world.M22 != 1 || picture.Sprite is not { } sprite)
            return false;
        var shown = context.Rasters.Whole(sprite, devicePixels).Density;
        return MathF.Abs(shown - devicePixels) <= devicePixels * 1e-4f;
    }

    /// <summary>Draws the sprite opaque, as it would be on the screen, into a copy of the area it covers.</summary>
    private void KeepDrawn(Kept entry, in DrawList.Item item, SKRect viewport, SKRectI area)
    {
        var picture = (Drawable)item.Member;
        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height, SKImageInfo.PlatformColorType));
        if (surface is null)
            return;
        var (screen, alpha, color) = (context.Canvas, context.Alpha, picture.Color);
        var camera = Camera.Main;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(viewport.MidX - area.Left, viewport.MidY - area.Top);
        canvas.Scale(density, -density);
        canvas.Translate(-camera.Position);
        (context.Canvas, context.Alpha, picture.Color) = (canvas, 1, color.WithAlpha(1));
        try
        {
            PaintPlainly(picture);
        }
        finally
        {
            (context.Canvas, context.Alpha, picture.Color) = (screen, alpha, color);
        }
        (entry.Image, entry.At, entry.Bytes) = (surface.Snapshot(), area.Location, 4 * area.Width * area.Height);
        keptBytes += entry.Bytes;
    }

    private void Unkeep(Kept entry)
    {
        entry.Image?.Dispose();
        keptBytes -= entry.Bytes;
        (entry.Image, entry.Bytes) = (null, 0);
    }

    private void DisposeKept()
    {
        foreach (var entry in kept.Values)
            Unkeep(entry);
        kept.Clear();
        keptPaint.Dispose();
    }

    private sealed class Kept
    {
        public Look? Key;
        public int Still;
        public SKImage? Image;
        public SKPointI At;
        public int Bytes;
        public long Seen;
    }
}
