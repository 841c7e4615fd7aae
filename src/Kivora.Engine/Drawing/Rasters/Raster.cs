using SkiaSharp;

namespace Kivora.Engine;

/// <summary>A sprite in pixels. It can be made on any thread.</summary>
internal sealed class Raster : IDisposable
{
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>Clear pixels around the picture, which give a turned sprite its soft edge.</summary>
    private const int Margin = 2;

    /// <summary>A picture of more pixels is worth sharing out between cores, in bands of about so many.</summary>
    private const int BandPixels = 80_000;
    private const int MostBands = 16;

    private readonly Vector2 density;
    private SKImage image;
    private SKShader? repeating;
    private SKShader? inPlace;

    public Raster(RasterRequest request, bool onAllCores)
    {
        Request = request;
        Area = request.IsTile ? request.Region : OnPixelGrid(request);
        var size = Vector2.Max(Vector2.One, Vector2.Round(Area.Size * request.Density));
        density = size / Area.Size;

        using var bitmap = new SKBitmap((int)size.X, (int)size.Y, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var bands = onAllCores ? Math.Clamp(bitmap.Width * bitmap.Height / BandPixels, 1, MostBands) : 1;
        Parallel.For(
            0,
            bands,
            band => PaintRows(bitmap, bitmap.Height * band / bands, bitmap.Height * (band + 1) / bands)
        );
        if (request.Sprite.HasFilters)
            Pictures.ForgetFilterResults();
        bitmap.SetImmutable();
        image = SKImage.FromBitmap(bitmap);
        Bytes = bitmap.ByteCount;
    }

    public RasterRequest Request { get; }

    /// <summary>What the pixels cover, in the sprite's units.</summary>
    public Rect Area { get; }

    public int Bytes { get; }
    public long LastUsed { get; set; }

    /// <summary>Repeats the picture, its bottom left corner at the origin, in the sprite's units.</summary>
    public SKShader Repeating =>
        repeating ??= image.ToShader(
            SKShaderTileMode.Repeat,
            SKShaderTileMode.Repeat,
            Smooth,
            SKMatrix.CreateScale(1 / density.X, -1 / density.Y)
        );

    /// <summary>The picture where it lies in the sprite's units.</summary>
    public SKShader InPlace =>
        inPlace ??= image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            Smooth,
            SKMatrix.CreateScaleTranslation(1 / density.X, -1 / density.Y, Area.Min.X, Area.Max.Y)
        );

    /// <summary>Moves the pixels to the graphics card, after which only its canvases can draw them.</summary>
    public void Upload(GRContext gpu)
    {
        if (image.ToTextureImage(gpu, mipmapped: false, budgeted: false) is not { } texture)
            return;
        image.Dispose();
        image = texture;
    }

    /// <summary>Draws a part, given in the sprite's units, into a rectangle of a canvas whose y points up.</summary>
    public void Draw(SKCanvas canvas, Rect part, Rect into, SKPaint paint)
    {
        var (near, far) = ((part.Min - Area.Min) * density, (Area.Max - part.Max) * density);
        var size = part.Size * density;
        canvas.Save();
        canvas.Scale(1, -1);
        canvas.DrawImage(
            image,
            SKRect.Create(near.X, far.Y, size.X, size.Y),
            new SKRect(into.Min.X, -into.Max.Y, into.Max.X, -into.Min.Y),
            Smooth,
            paint
        );
        canvas.Restore();
    }

    public void Dispose()
    {
        repeating?.Dispose();
        inPlace?.Dispose();
        image.Dispose();
    }

    /// <summary>All sprites of a sheet share one grid, so at rest they meet the screen's pixels and stay crisp.</summary>
    private static Rect OnPixelGrid(RasterRequest request)
    {
        var (sprite, density, region, _) = request;
        var min = Vector2.Round((region.Min + sprite.Position) * density, MidpointRounding.ToNegativeInfinity);
        var max = Vector2.Round((region.Max + sprite.Position) * density, MidpointRounding.ToPositiveInfinity);
        var margin = new Vector2(Margin);
        return new Rect((min - margin) / density - sprite.Position, (max + margin) / density - sprite.Position);
    }

    private void PaintRows(SKBitmap bitmap, int top, int bottom)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.ClipRect(new(0, top, bitmap.Width, bottom));
        canvas.Clear();
        canvas.Scale(density.X, -density.Y);
        canvas.Translate(-Area.Min.X, -Area.Max.Y);
        canvas.DrawPicture(Request.Sprite.Picture);
    }
}
