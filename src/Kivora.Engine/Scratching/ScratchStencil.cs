using SkiaSharp;

namespace Kivora.Engine;

/// <summary>Cuts a scratch mask out of a picture. Stretching the coarse grid smoothly is what softens the edge.</summary>
internal sealed class ScratchStencil : IDisposable
{
    private readonly SKPaint paint = new() { BlendMode = SKBlendMode.DstIn };
    private int version = -1;

    public void Cut(SKCanvas canvas, ScratchMask mask, in Matrix3x2 gridToLocal)
    {
        if (version != mask.Version)
        {
            version = mask.Version;
            using var image = SKImage.FromPixelCopy(new(mask.Width, mask.Height, SKColorType.Alpha8), mask.Cover);
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Raster.Smooth);
            paint.Shader = shader;
        }
        canvas.Concat(gridToLocal.ToSkia());
        canvas.DrawPaint(paint);
    }

    public void Dispose() => paint.Dispose();
}
