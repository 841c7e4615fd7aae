using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kivora.Engine;

/// <summary>A line with round ends through a list of points.</summary>
public sealed class Polyline : Drawable
{
    /// <summary>In device pixels: a longer line is stroked straight onto the canvas.</summary>
    private const int LargestRaster = 4096;

    private readonly List<Vector2> points = [];
    private readonly SKPaint paint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private SKPath? path;

    /// <summary>Counts the changes of the points, which the path is traced from.</summary>
    private int shape;

    private SKImage? drawn;
    private SKPointI drawnAt;
    private Stroking drawnAs;

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            Vector2[] copy = [.. value];
            points.Clear();
            points.AddRange(copy);
            Reshape();
        }
    }

    /// <summary>Raising it adds points at the origin; lowering it drops the last ones.</summary>
    public int Count
    {
        get => points.Count;
        set
        {
            while (points.Count < value)
                Add(Vector2.Zero);
            if (points.Count == value)
                return;
            points.RemoveRange(value, points.Count - value);
            Reshape();
        }
    }

    /// <summary>The points are in the node's units and move with it. Otherwise they are world points.</summary>
    public bool Local { get; set; }

    /// <summary>Joins the last point to the first.</summary>
    public bool Closed
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    public float Width { get; set; } = 0.05f;

    /// <summary>An edge on both sides, like the outline of a sprite.</summary>
    public Color? OutlineColor { get; set; }
    public float OutlineWidth { get; set; } = 0.02f;

    public Vector2 this[int index]
    {
        get => points[index];
        set
        {
            if (points[index] == value)
                return;
            points[index] = value;
            Reshape();
        }
    }

    public void Add(Vector2 point)
    {
        points.Add(point);
        Reshape();
    }

    public void Clear() => Count = 0;

    protected override void OnDestroy()
    {
        Reshape();
        drawn?.Dispose();
        drawn = null;
        paint.Dispose();
    }

    protected internal override void Draw(DrawContext context)
    {
        if (points.Count < 2 || Width <= 0)
            return;
        if (!Local)
            context.Canvas.Concat(Node.InverseWorldMatrix.ToSkia());
        var canvas = context.Canvas;
        var look = new Stroking(canvas.TotalMatrix, context.Alpha, Color, OutlineColor, Width, OutlineWidth, shape);
        if (look != drawnAs || drawn is null)
            Rasterise(look);
        if (drawn is null)
        {
            StrokeAll(canvas, context.Alpha);
            return;
        }
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(drawn, drawnAt.X, drawnAt.Y, SKSamplingOptions.Default);
        canvas.Restore();
    }

    protected internal override bool Describe(ref Look look)
    {
        look.Add((Local ? 1 : 0) | (Closed ? 2 : 0) | (points.Count << 2));
        look.Add(Width);
        look.Add(OutlineColor ?? new Color(float.NaN, 0, 0, 0));
        look.Add(OutlineWidth);
        foreach (var point in points)
            look.Add(point);
        return true;
    }

    protected internal override Rect? DrawnArea
    {
        get
        {
            if (points.Count < 2 || Width <= 0)
                return new Rect(Node.WorldMatrix.Translation, Node.WorldMatrix.Translation);
            // Round ends and joins reach half the line's width past its points.
            var reach = Width / 2 + (OutlineColor is null ? 0 : OutlineWidth);
            var area = Rect.Enclosing(CollectionsMarshal.AsSpan(points)).Grown(reach);
            return Local ? area.Transformed(Node.WorldMatrix) : area;
        }
    }

    /// <summary>
    /// Strokes the line once in the device's pixels, to be copied as long as it looks the same: an edge that is
    /// smoothed anew for each area drawn comes out a shade different where the area cuts it.
    /// </summary>
    private void Rasterise(in Stroking look)
    {
        drawn?.Dispose();
        (drawn, drawnAs) = (null, look);
        var reach = Math.Max(Width, OutlineColor is null ? 0 : Width + 2 * OutlineWidth) / 2;
        var local = (path ??= Trace()).Bounds;
        local.Inflate(reach, reach);
        var box = SKRectI.Ceiling(look.Matrix.MapRect(local), outwards: true);
        box.Inflate(1, 1);
        if (box.Width <= 0 || box.Height <= 0 || Math.Max(box.Width, box.Height) > LargestRaster)
            return;
        using var surface = SKSurface.Create(new SKImageInfo(box.Width, box.Height));
        if (surface is null)
            return;
        surface.Canvas.Translate(-box.Left, -box.Top);
        surface.Canvas.Concat(look.Matrix);
        StrokeAll(surface.Canvas, look.Alpha);
        (drawn, drawnAt) = (surface.Snapshot(), new(box.Left, box.Top));
    }

    private void StrokeAll(SKCanvas canvas, float alpha)
    {
        if (OutlineColor is { } outline)
            Stroke(canvas, alpha, outline.WithAlpha(outline.A * Alpha), Width + 2 * OutlineWidth);
        Stroke(canvas, alpha, Color, Width);
    }

    private void Stroke(SKCanvas canvas, float alpha, Color color, float width)
    {
        paint.Color = color.WithAlpha(Math.Clamp(color.A, 0, 1) * alpha).ToSkia();
        paint.StrokeWidth = width;
        canvas.DrawPath(path ??= Trace(), paint);
    }

    private SKPath Trace()
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points.Select(point => new SKPoint(point.X, point.Y)).ToArray(), Closed);
        return builder.Detach();
    }

    private void Reshape()
    {
        path?.Dispose();
        path = null;
        shape++;
    }

    private readonly record struct Stroking(
        SKMatrix Matrix,
        float Alpha,
        Color Color,
        Color? Outline,
        float Width,
        float OutlineWidth,
        int Shape
    );
}
