using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kivora.Engine;

/// <summary>A line with round ends through a list of points.</summary>
public sealed class Polyline : Drawable
{
    private readonly List<Vector2> points = [];
    private readonly SKPaint paint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private SKPath? path;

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

    /// <summary>Round the points, as wide as the stroke and its edge.</summary>
    public override Rect? LocalBounds
    {
        get
        {
            if (points.Count == 0)
                return default(Rect);
            var box = Rect.Enclosing(CollectionsMarshal.AsSpan(points))
                .Grown(Width / 2 + (OutlineColor is null ? 0 : OutlineWidth));
            return Local ? box : box.Transformed(Node.InverseWorldMatrix);
        }
    }

    protected internal override bool Describe(ref Look look)
    {
        look.Add((Local ? 1 : 0) | (Closed ? 2 : 0));
        look.Add(Width);
        look.Add(OutlineColor ?? default);
        look.Add(OutlineWidth);
        foreach (var point in points)
            look.Add(point);
        return true;
    }

    protected override void OnDestroy()
    {
        Reshape();
        paint.Dispose();
    }

    protected internal override void Draw(DrawContext context)
    {
        if (points.Count < 2 || Width <= 0)
            return;
        if (!Local)
            context.Canvas.Concat(Node.InverseWorldMatrix.ToSkia());
        if (OutlineColor is { } outline)
            Stroke(context, outline.WithAlpha(outline.A * Alpha), Width + 2 * OutlineWidth);
        Stroke(context, Color, Width);
    }

    private void Stroke(DrawContext context, Color color, float width)
    {
        paint.Color = color.WithAlpha(Math.Clamp(color.A, 0, 1) * context.Alpha).ToSkia();
        paint.StrokeWidth = width;
        context.Canvas.DrawPath(path ??= Trace(), paint);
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
    }
}
