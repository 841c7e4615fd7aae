using SkiaSharp;

namespace Kivora.Engine;

/// <summary>Cuts a scratch mask out of a picture. Stretching the coarse grid smoothly is what softens the edge.</summary>
internal sealed class ScratchStencil(ScratchMask mask) : IDisposable
{
    private readonly SKPaint keepCovered = new() { BlendMode = SKBlendMode.DstIn };
    private SKShader? shader;
    private (int Version, SKShader? Picture) madeFor;

    /// <summary>What is left of a picture that lies within the given bounds.</summary>
    public SKShader Over(SKShader picture, Rect bounds)
    {
        if (shader is not null && madeFor == (mask.Version, picture))
            return shader;
        using var cover = Cover(
            Matrix3x2.CreateScale(bounds.Size / mask.Size) * Matrix3x2.CreateTranslation(bounds.Min)
        );
        return Keep(SKShader.CreateBlend(SKBlendMode.DstIn, picture, cover), picture);
    }

    /// <summary>The slower way: cuts the layer on which the picture has been drawn.</summary>
    public void Cut(SKCanvas canvas, in Matrix3x2 gridToLocal)
    {
        if (shader is null || madeFor != (mask.Version, null))
            keepCovered.Shader = Keep(Cover(Matrix3x2.Identity), null);
        canvas.Concat(gridToLocal.ToSkia());
        canvas.DrawPaint(keepCovered);
    }

    public void Dispose()
    {
        keepCovered.Dispose();
        shader?.Dispose();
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
}
