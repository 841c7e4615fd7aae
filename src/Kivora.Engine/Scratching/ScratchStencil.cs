using SkiaSharp;

namespace Kivora.Engine;

/// <summary>
/// Cuts a scratch mask out of a picture. Stretching the coarse grid smoothly is what softens the edge.
/// </summary>
/// <remarks>
/// Cutting a picture as it is drawn smooths both the picture and the grid at every pixel of every frame, which for a
/// surface as big as the screen costs as much as the rest of the frame. So on the processor what is left is kept as
/// the grid stretched to the very pixels it covers, one byte each, and made again only where a stroke changed the
/// grid: the picture is then drawn through it as a sprite is drawn.
/// </remarks>
internal sealed class ScratchStencil(ScratchMask mask) : IDisposable
{
    /// <summary>Past this, a surface shown so large is cut as it is drawn.</summary>
    private const int MostKeptPixels = 1 << 22;

    /// <summary>One for the screen and one for a canvas that shapes a halo, say.</summary>
    private const int MostKept = 2;

    private readonly SKPaint keepCovered = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint stretch = new() { BlendMode = SKBlendMode.Src };
    private readonly List<Leftover> kept = [];
    private SKShader? shader;
    private (int Version, SKShader? Picture) madeFor;
    private (int Version, Rect Bounds, SKShader? Shader) stretched;

    /// <summary>Off, the picture is cut as it is drawn everywhere, as on a graphics card.</summary>
    public bool KeepsLeftovers { get; set; } = true;

    /// <summary>How many bytes the kept leftovers hold.</summary>
    public long KeptBytes => kept.Sum(left => (long)left.Bitmap.ByteCount);

    /// <summary>What is left of a picture that lies within the given bounds.</summary>
    public SKShader Over(SKShader picture, Rect bounds)
    {
        if (shader is not null && madeFor == (mask.Version, picture))
            return shader;
        using var cover = Cover(Placement(bounds));
        return Keep(SKShader.CreateBlend(SKBlendMode.DstIn, picture, cover), picture);
    }

    /// <summary>
    /// Draws what is left of a picture, its pixels given by a shader in the canvas's units over an area of it, and the
    /// picture's own box given by its bounds. The paint gives the opacity and the tint; its shader is set and cleared.
    /// </summary>
    public void Draw(SKCanvas canvas, SKShader picture, Rect area, Rect bounds, SKPaint paint)
    {
        if (KeepsLeftovers && canvas.Context is null && LeftoverOn(canvas.TotalMatrix, area, bounds) is { } left)
        {
            canvas.Save();
            canvas.ResetMatrix();
            (paint.Shader, paint.MaskFilter) = (left.Through(picture), left.Filter);
            canvas.DrawRect(left.Pixels, paint);
            (paint.Shader, paint.MaskFilter) = (null, null);
            canvas.Restore();
            return;
        }
        paint.Shader = Over(picture, bounds);
        canvas.DrawRect(area.ToSkia(), paint);
        paint.Shader = null;
    }

    /// <summary>The slower way: cuts the layer on which the picture has been drawn.</summary>
    public void Cut(SKCanvas canvas, in Matrix3x2 gridToLocal)
    {
        if (shader is null || madeFor != (mask.Version, null))
            keepCovered.Shader = Keep(Cover(Matrix3x2.Identity), null);
        canvas.Concat(gridToLocal.ToSkia());
        canvas.DrawPaint(keepCovered);
    }

    /// <summary>Lets go of the kept leftovers, as once the surface is all erased or whole again.</summary>
    public void Forget()
    {
        foreach (var left in kept)
            left.Dispose();
        kept.Clear();
    }

    public void Dispose()
    {
        Forget();
        keepCovered.Dispose();
        stretch.Dispose();
        shader?.Dispose();
        stretched.Shader?.Dispose();
    }

    /// <summary>From the grid to the units of a picture of the given bounds.</summary>
    private Matrix3x2 Placement(Rect bounds) =>
        Matrix3x2.CreateScale(bounds.Size / mask.Size) * Matrix3x2.CreateTranslation(bounds.Min);

    /// <summary>The leftover for a canvas set to the given matrix, up to date; none where one is not worth keeping.</summary>
    private Leftover? LeftoverOn(SKMatrix matrix, Rect area, Rect bounds)
    {
        var pixels = SKRectI.Ceiling(matrix.MapRect(area.ToSkia()), outwards: true);
        if (pixels.IsEmpty || (long)pixels.Width * pixels.Height > MostKeptPixels)
            return null;
        // A loop rather than a search with a lambda: a resting frame that draws the surface allocates nothing.
        var index = kept.Count - 1;
        while (
            index >= 0 && !(kept[index].Matrix == matrix && kept[index].Area == area && kept[index].Bounds == bounds)
        )
            index--;
        if (index >= 0)
        {
            var found = kept[index];
            if (index > 0)
                (kept[index], kept[0]) = (kept[0], found);
            if (mask.ChangedSince(found.Version) is var (first, last))
                Stretch(found, Changed(found, first, last));
            return found;
        }

        // The one drawn longest ago makes room, and lends its pixels if they are of the same size.
        SKBitmap? bitmap = null;
        if (kept.Count >= MostKept)
        {
            var oldest = kept[^1];
            kept.RemoveAt(kept.Count - 1);
            if (oldest.Pixels.Size == pixels.Size)
                bitmap = oldest.Lend();
            oldest.Dispose();
        }
        bitmap ??= new SKBitmap(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        var made = new Leftover(bitmap, matrix, area, bounds, pixels);
        kept.Insert(0, made);
        Stretch(made, SKRectI.Create(pixels.Size));
        return made;
    }

    /// <summary>The pixels of a leftover that changed cells may colour, within it.</summary>
    private SKRectI Changed(Leftover left, Vector2 first, Vector2 last)
    {
        // The grid is stretched smoothly, so a cell colours the pixels as far as the middle of each neighbour.
        var cells = new Rect(first - Vector2.One, last + Vector2.One).Transformed(Placement(left.Bounds));
        var part = SKRectI.Ceiling(left.Matrix.MapRect(cells.ToSkia()), outwards: true);
        part.Inflate(1, 1);
        part.Offset(-left.Pixels.Left, -left.Pixels.Top);
        part.Intersect(SKRectI.Create(left.Pixels.Size));
        return part;
    }

    /// <summary>Stretches the grid as it is now over a part of a leftover's pixels, just as a cut as it is drawn does.</summary>
    private void Stretch(Leftover left, SKRectI part)
    {
        left.Version = mask.Version;
        if (part.IsEmpty)
            return;
        if (stretched.Shader is null || stretched.Version != mask.Version || stretched.Bounds != left.Bounds)
        {
            stretched.Shader?.Dispose();
            stretched = (mask.Version, left.Bounds, Cover(Placement(left.Bounds)));
        }
        var canvas = left.Canvas;
        canvas.Save();
        canvas.ClipRect(part);
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(SKMatrix.CreateTranslation(-left.Pixels.Left, -left.Pixels.Top).PreConcat(left.Matrix));
        stretch.Shader = stretched.Shader;
        canvas.DrawRect(left.Area.ToSkia(), stretch);
        stretch.Shader = null;
        canvas.Restore();
        left.Renew();
    }

    private SKShader Keep(SKShader made, SKShader? picture)
    {
        shader?.Dispose();
        madeFor = (mask.Version, picture);
        return shader = made;
    }

    private SKShader Cover(Matrix3x2 placement)
    {
        using var image = SKImage.FromPixelCopy(new(mask.Width, mask.Height, SKColorType.Alpha8), mask.Cover);
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Raster.Smooth, placement.ToSkia());
    }

    /// <summary>What is left of the picture at the pixels of one canvas as it is set, one byte a pixel.</summary>
    private sealed class Leftover(SKBitmap bitmap, SKMatrix matrix, Rect area, Rect bounds, SKRectI pixels)
        : IDisposable
    {
        private SKBitmap? bitmap = bitmap;
        private SKCanvas? canvas;
        private SKImage? image;
        private SKMaskFilter? filter;
        private (SKShader? Picture, SKShader? Placed) through;

        public SKMatrix Matrix { get; } = matrix;
        public Rect Area { get; } = area;
        public Rect Bounds { get; } = bounds;

        /// <summary>Where the pixels lie on the canvas.</summary>
        public SKRectI Pixels { get; } = pixels;

        public int Version { get; set; }

        public SKBitmap Bitmap => bitmap ?? throw new ObjectDisposedException(nameof(Leftover));
        public SKCanvas Canvas => canvas ??= new SKCanvas(Bitmap);

        /// <summary>The picture's shader placed for a canvas whose matrix has been reset, kept for the next drawing.</summary>
        public SKShader Through(SKShader picture)
        {
            if (through.Picture != picture || through.Placed is null)
            {
                through.Placed?.Dispose();
                through = (picture, picture.WithLocalMatrix(Matrix));
            }
            return through.Placed;
        }

        /// <summary>Keeps of what is drawn, on a canvas whose matrix has been reset, only what is left.</summary>
        public SKMaskFilter Filter
        {
            get
            {
                if (filter is null)
                {
                    using var pixels = Bitmap.PeekPixels();
                    image = SKImage.FromPixels(pixels);
                    using var shader = image.ToShader(
                        SKShaderTileMode.Decal,
                        SKShaderTileMode.Decal,
                        SKSamplingOptions.Default,
                        SKMatrix.CreateTranslation(Pixels.Left, Pixels.Top)
                    );
                    filter = SKMaskFilter.CreateShader(shader);
                }
                return filter;
            }
        }

        /// <summary>Shows the pixels as they are now from the next drawing on.</summary>
        public void Renew()
        {
            filter?.Dispose();
            image?.Dispose();
            (filter, image) = (null, null);
        }

        /// <summary>Gives up the pixels, for another leftover of the same size.</summary>
        public SKBitmap Lend()
        {
            var lent = Bitmap;
            bitmap = null;
            return lent;
        }

        public void Dispose()
        {
            Renew();
            through.Placed?.Dispose();
            through = default;
            canvas?.Dispose();
            bitmap?.Dispose();
            (canvas, bitmap) = (null, null);
        }
    }
}
