using SkiaSharp;

namespace Kivora.Engine;

/// <summary>A picture's opacity on a grid laid over <see cref="Bounds"/>. Row 0 is the lowest.</summary>
public sealed class AlphaMap
{
    private readonly byte[] cells;

    internal unsafe AlphaMap(SKPicture picture, Rect bounds, int width, int height)
    {
        (Bounds, Width, Height) = (bounds, width, height);
        cells = new byte[width * height];

        // Drawn in colour, because the masks inside a sheet work by luminance.
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(1 / CellSize.X, 1 / CellSize.Y);
        canvas.Translate(-bounds.Min.X, -bounds.Min.Y);
        canvas.DrawPicture(picture);
        var pixels = (byte*)bitmap.GetPixels();
        for (var i = 0; i < cells.Length; i++)
            cells[i] = pixels[i * 4 + 3];
    }

    public Rect Bounds { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector2 CellSize => Bounds.Size / new Vector2(Width, Height);

    /// <summary>Row by row, from the bottom left.</summary>
    public ReadOnlySpan<byte> Cells => cells;

    /// <summary>0 to 255, and 0 outside the grid.</summary>
    public byte this[int x, int y] => (uint)x < Width && (uint)y < Height ? cells[y * Width + x] : (byte)0;

    /// <summary>The opacity, 0 to 1, at a point in the sprite's own units.</summary>
    public float At(Vector2 point)
    {
        var cell = (point - Bounds.Min) / CellSize;
        return this[(int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y)] / 255f;
    }

    /// <summary>A map with nearly square cells, at most <paramref name="longerSide"/> of them along its longer side.</summary>
    internal static AlphaMap Of(SKPicture picture, Rect bounds, int longerSide)
    {
        const float finest = 2 * Sheet.PixelsPerUnit;
        var size = bounds.Size * Math.Min(finest, longerSide / Math.Max(bounds.Size.X, bounds.Size.Y));
        return new(picture, bounds, Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));
    }

    /// <summary>The smallest rectangle of cells that holds all that is drawn.</summary>
    internal Rect? Trim()
    {
        var (min, max) = (new Vector2(Width, Height), Vector2.Zero);
        for (var y = 0; y < Height; y++)
        {
            var row = Cells.Slice(y * Width, Width);
            if (row.IndexOfAnyExcept((byte)0) is var first and >= 0)
            {
                min = Vector2.Min(min, new(first, y));
                max = Vector2.Max(max, new(row.LastIndexOfAnyExcept((byte)0) + 1, y + 1));
            }
        }
        return max == Vector2.Zero ? null : new Rect(Bounds.Min + min * CellSize, Bounds.Min + max * CellSize);
    }
}
