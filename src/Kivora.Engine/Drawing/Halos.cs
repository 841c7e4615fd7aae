using System.Numerics;
using SkiaSharp;

namespace Kivora.Engine;

/// <summary>
/// The halos round glowing pictures, each made once, in the device's pixels and in its tint at full strength, and then
/// drawn under its picture with the opacity of the moment: a pulse costs one small image, not a filter over a layer.
/// A halo is made again when its picture changes its look, or its size or turn by more than a little; a picture keeps a
/// few, so that one that rocks or hops, or is cued again and again, comes back to those it has. They are let go a while
/// after it goes out.
/// </summary>
internal sealed class Halos : IDisposable
{
    /// <summary>How far the shape grows, and how soft the grown shape is, as parts of the halo's reach.</summary>
    private const float Growth = 0.6f;
    private const float Softness = 0.25f;

    /// <summary>How much a picture may grow or shrink before its halo is made again, as a part of its size.</summary>
    private const float MostSwell = 0.05f;

    /// <summary>How far a picture may turn before its halo is made again, in radians: the halo grows by a square.</summary>
    private const float MostTurn = 0.1f;

    /// <summary>How long a halo is kept after its picture has stopped glowing, in seconds of the host's clock.</summary>
    public const float KeptAfterGlow = 4;

    /// <summary>The halos kept for one picture in different turns and sizes: a rock to and fro needs three.</summary>
    private const int MostPoses = 4;

    private readonly Dictionary<Drawable, List<Halo>> made = [];
    private readonly List<Drawable> gone = [];
    private readonly SKPaint shown = new();
    private readonly SKPaint tinted = new();
    private byte[] alpha = [];
    private byte[] line = [];
    private byte[] ahead = [];
    private byte[] behind = [];
    private byte[] grown = [];

    private SKSurface? making;
    private (Key? Key, SKPointI Offset, Vector4 Form, float Turn, Color Tint, float Reach, bool OnGpu) makingFor;
    private (Drawable? Picture, Halo? Halo, SKPointI Whole, float Turn, float Scale) current;

    /// <summary>The pictures whose halos are kept.</summary>
    public int Count => made.Count;

    /// <summary>How many halos have been made.</summary>
    public int Made { get; private set; }

    /// <summary>
    /// Finds the halo of a picture for a canvas set to the world's units, as it is now. If it must be made, gives a canvas
    /// set as that one on which to draw the picture's shape, and then <see cref="Finish"/> makes it.
    /// </summary>
    /// <param name="area">The world's box that the halo stays within.</param>
    /// <param name="look">All that the picture's shape depends on, besides its place, or none if it changes by itself.</param>
    /// <param name="pose">The picture's node's place in the world.</param>
    public SKCanvas? Find(
        SKCanvas canvas,
        Drawable picture,
        in Matrix3x2 pose,
        Rect area,
        Look? look,
        Color tint,
        float reach
    )
    {
        var world = canvas.TotalMatrix;
        var device = world.PreConcat(pose.ToSkia());
        var turn = MathF.Atan2(device.SkewY, device.ScaleX);
        // The halo keeps to the whole pixel nearest its picture's origin, and follows it from pixel to pixel: the part of
        // a pixel between is lost in its softness.
        var whole = new SKPointI((int)MathF.Round(device.TransX), (int)MathF.Round(device.TransY));
        var drawn = world.MapRect(area.ToSkia());
        drawn.Offset(whole.X - device.TransX, whole.Y - device.TransY);
        var box = SKRectI.Ceiling(drawn, outwards: true);
        var offset = new SKPointI(box.Left - whole.X, box.Top - whole.Y);
        var form = new Vector4(device.ScaleX, device.SkewX, device.SkewY, device.ScaleY);
        var key = look is { } known ? new Key(known, tint, reach) : (Key?)null;
        made.TryGetValue(picture, out var poses);
        for (var i = 0; key is not null && i < (poses?.Count ?? 0); i++)
        {
            var kept = poses![i];
            if (kept.Key == key && Fits(form, turn - kept.Turn, kept.Form) is { } scale)
            {
                current = (picture, kept, whole, turn - kept.Turn, scale);
                return null;
            }
        }
        current = (picture, null, whole, 0, 1);
        // Halos of another look are no use again; of the same look, the one found longest ago makes room.
        for (var i = (poses?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (key is null || poses![i].Key != key || poses.Count >= MostPoses)
            {
                poses![i].Image.Dispose();
                poses.RemoveAt(i);
            }
        }
        if (box.Width <= 0 || box.Height <= 0)
            return null;
        var gpu = canvas.Context as GRContext;
        var info = new SKImageInfo(
            box.Width,
            box.Height,
            gpu is null ? SKImageInfo.PlatformColorType : SKColorType.Rgba8888
        );
        making = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, false, info);
        if (making is null)
            return null;
        makingFor = (key, offset, form, turn, tint, MathF.Abs(reach * world.ScaleX), gpu is not null);
        making.Canvas.Clear(SKColors.Transparent);
        // The shape is drawn where the picture is, and the halo made from it is laid at whole pixels.
        var (left, top) = (box.Left - (whole.X - device.TransX), box.Top - (whole.Y - device.TransY));
        making.Canvas.SetMatrix(SKMatrix.CreateTranslation(-left, -top).PreConcat(world));
        return making.Canvas;
    }

    /// <summary>Makes the halo from the shape drawn on the canvas that <see cref="Find"/> gave.</summary>
    /// <param name="look">The picture's look once drawn, which may have made its pixels.</param>
    public void Finish(Look? look)
    {
        if (making is not { } surface)
            return;
        var (key, offset, form, turn, tint, reach, onGpu) = makingFor;
        key = look is { } known && key is { } found ? found with { Look = known } : null;
        var image = onGpu ? GrownOnGpu(surface, tint, reach) : Grown(surface, tint, reach);
        surface.Dispose();
        making = null;
        if (image is null)
            return;
        var halo = new Halo(key, image, offset, form, turn) { LitAt = Time.Real };
        if (!made.TryGetValue(current.Picture!, out var poses))
            made[current.Picture!] = poses = [];
        // The latest first, as a picture that moves on is likeliest to be found near where it is now.
        poses.Insert(0, halo);
        current.Halo = halo;
        Made++;
    }

    /// <summary>Draws the halo that was found last, with an opacity, on the canvas that it was found for.</summary>
    public void Show(SKCanvas canvas, float opacity)
    {
        if (current.Halo is not { } halo)
            return;
        canvas.Save();
        var (whole, turn, scale) = (current.Whole, current.Turn, current.Scale);
        var exact = MathF.Abs(turn) < 1e-5f && scale == 1;
        canvas.SetMatrix(
            exact
                ? SKMatrix.Identity
                : SKMatrix
                    .CreateRotation(turn, whole.X, whole.Y)
                    .PreConcat(SKMatrix.CreateScale(scale, scale, whole.X, whole.Y))
        );
        shown.Color = SKColors.White.WithAlpha((byte)MathF.Round(Math.Clamp(opacity, 0, 1) * 255));
        var sampling = exact ? SKSamplingOptions.Default : new SKSamplingOptions(SKFilterMode.Linear);
        canvas.DrawImage(halo.Image, halo.Offset.X + whole.X, halo.Offset.Y + whole.Y, sampling, shown);
        canvas.Restore();
    }

    /// <summary>Lets go of the halos of pictures that have not glowed for a while, or are gone.</summary>
    public void EndFrame()
    {
        if (made.Count == 0)
            return;
        var now = Time.Real;
        foreach (var (picture, poses) in made)
        {
            if (poses.Count == 0 || !picture.Exists())
                gone.Add(picture);
            else if (picture.IsRunning && Glows(picture))
                poses[0].LitAt = now;
            else if (now - poses[0].LitAt > KeptAfterGlow)
                gone.Add(picture);
        }
        foreach (var picture in gone)
        {
            foreach (var halo in made[picture])
                halo.Image.Dispose();
            made.Remove(picture);
        }
        gone.Clear();
    }

    public void Dispose()
    {
        foreach (var halo in made.Values.SelectMany(poses => poses))
            halo.Image.Dispose();
        made.Clear();
        making?.Dispose();
        shown.Dispose();
        tinted.Dispose();
    }

    /// <summary>
    /// How much larger a halo made for one form of a picture on the screen is drawn for another, if the two differ only by
    /// a little turn and size: a picture that rocks or swells a little keeps its halo. None if it needs a new one.
    /// </summary>
    /// <param name="turned">How far the picture has turned since, in radians.</param>
    private static float? Fits(Vector4 form, float turned, Vector4 madeFor)
    {
        if (MathF.Abs(turned) > MostTurn)
            return null;
        // The form turned back as it was when the halo was made.
        var (cos, sin) = (MathF.Cos(turned), MathF.Sin(turned));
        var back = new Vector4(
            cos * form.X + sin * form.Z,
            cos * form.Y + sin * form.W,
            cos * form.Z - sin * form.X,
            cos * form.W - sin * form.Y
        );
        var size = MathF.Abs(madeFor.X) + MathF.Abs(madeFor.Y) + MathF.Abs(madeFor.Z) + MathF.Abs(madeFor.W);
        if (size == 0)
            return null;
        var scale = (MathF.Abs(back.X) + MathF.Abs(back.Y) + MathF.Abs(back.Z) + MathF.Abs(back.W)) / size;
        if (MathF.Abs(scale - 1) > MostSwell)
            return null;
        var off = Vector4.Abs(back - madeFor * scale);
        if (MathF.Max(MathF.Max(off.X, off.Y), MathF.Max(off.Z, off.W)) > size * 1e-3f)
            return null;
        return MathF.Abs(scale - 1) < 1e-5f ? 1 : scale;
    }

    private static bool Glows(Drawable picture)
    {
        foreach (var component in picture.Node.Components)
        {
            if (component is IPictureEffect { Halo: not null } && component.IsRunning)
                return true;
        }
        return false;
    }

    /// <summary>The halo alone, in the tint at full strength: the shape grown, softened and tinted.</summary>
    private SKImage? Grown(SKSurface surface, Color tint, float reach)
    {
        using var pixels = surface.PeekPixels();
        if (pixels is null)
            return null;
        var (width, height) = (pixels.Width, pixels.Height);
        if (alpha.Length < width * height)
            alpha = new byte[width * height];
        var bytes = pixels.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            var row = bytes.Slice(y * pixels.RowBytes, width * 4);
            for (var x = 0; x < width; x++)
                alpha[y * width + x] = row[x * 4 + 3];
        }
        Grow(width, height, (int)MathF.Round(reach * Growth));

        using var grown = SKImage.FromPixelCopy(
            new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul),
            alpha.AsSpan(0, width * height),
            width
        );
        using var blur = SKImageFilter.CreateBlur(reach * Softness, reach * Softness);
        var canvas = surface.Canvas;
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        // An image of alpha alone is drawn in the paint's colour.
        tinted.Color = tint.WithAlpha(1).ToSkia();
        tinted.ImageFilter = blur;
        canvas.DrawImage(grown, 0, 0, SKSamplingOptions.Default, tinted);
        tinted.ImageFilter = null;
        return surface.Snapshot();
    }

    /// <summary>As <see cref="Grown"/>, where the graphics card grows the shape fast enough by itself.</summary>
    private SKImage GrownOnGpu(SKSurface surface, Color tint, float reach)
    {
        using var shape = surface.Snapshot();
        var radius = MathF.Round(reach * Growth);
        using var grown = SKImageFilter.CreateDilate(radius, radius);
        using var soft = SKImageFilter.CreateBlur(reach * Softness, reach * Softness, grown);
        using var colour = SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToSkia(), SKBlendMode.SrcIn);
        using var halo = SKImageFilter.CreateColorFilter(colour, soft);
        tinted.ImageFilter = halo;
        var canvas = surface.Canvas;
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        canvas.DrawImage(shape, 0, 0, SKSamplingOptions.Default, tinted);
        tinted.ImageFilter = null;
        return surface.Snapshot();
    }

    /// <summary>
    /// Grows the shape in <see cref="alpha"/> by a square of the radius, each pixel taking the highest round it, in
    /// rows and then in columns, at a few steps a pixel however wide the square.
    /// </summary>
    private void Grow(int width, int height, int radius)
    {
        if (radius <= 0)
            return;
        var longest = Math.Max(width, height);
        if (line.Length < longest)
            (line, ahead, behind, grown) = (new byte[longest], new byte[longest], new byte[longest], new byte[longest]);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                line[x] = alpha[y * width + x];
            Highest(width, radius);
            for (var x = 0; x < width; x++)
                alpha[y * width + x] = line[x];
        }
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
                line[y] = alpha[y * width + x];
            Highest(height, radius);
            for (var y = 0; y < height; y++)
                alpha[y * width + x] = line[y];
        }
    }

    /// <summary>
    /// Sets each of the first <paramref name="count"/> values of <see cref="line"/> to the highest within the radius
    /// of it, nothing lying beyond the ends: the highest so far from each block's start and from its end meet.
    /// </summary>
    private void Highest(int count, int radius)
    {
        var block = 2 * radius + 1;
        for (var start = 0; start < count; start += block)
        {
            var end = Math.Min(start + block, count);
            ahead[start] = line[start];
            for (var i = start + 1; i < end; i++)
                ahead[i] = Math.Max(ahead[i - 1], line[i]);
            behind[end - 1] = line[end - 1];
            for (var i = end - 2; i >= start; i--)
                behind[i] = Math.Max(behind[i + 1], line[i]);
        }
        // The window round i, cut at the ends, ends in the block after the one it starts in, or in the same one.
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (i - radius, Math.Min(i + radius, count - 1));
            grown[i] = from < 0 ? ahead[to] : Math.Max(behind[from], ahead[to]);
        }
        Array.Copy(grown, line, count);
    }

    private readonly record struct Key(Look Look, Color Tint, float Reach);

    /// <param name="Form">The linear part of the picture's matrix on the screen that it was made for, and <c>Turn</c> its angle.</param>
    private sealed record Halo(Key? Key, SKImage Image, SKPointI Offset, Vector4 Form, float Turn)
    {
        /// <summary>When its picture last glowed.</summary>
        public double LitAt { get; set; }
    }
}
