using SkiaSharp;

namespace Framework;

/// <summary>Draws the lines of <see cref="GizmosDrawer"/>.</summary>
internal sealed class GizmoLines : Drawable
{
    private const float PixelsWide = 2;

    private readonly List<(Vector2[] Points, Color Color, long Frame)> _paths = [];
    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };

    public static GizmoLines Current =>
        Game.Current.Shared<InstanceSlot<GizmoLines>>().Value ??= Game
            .Current.Scenes.Persistent.AddChild("Gizmos")
            .Add(new GizmoLines { SortingLayer = SortingLayer.UI, SortingOrder = short.MaxValue });

    public void Add(Vector2[] points, Color color) => _paths.Add((points, color, Time.Frame));

    protected override void OnLateUpdate() => _paths.RemoveAll(static path => path.Frame < Time.Frame);

    protected override void Draw(DrawContext context)
    {
        _paint.StrokeWidth = PixelsWide / context.PixelsPerUnit;
        foreach (var (points, color, _) in _paths)
        {
            _paint.Color = color.ToSkia();
            for (var i = 1; i < points.Length; i++)
                context.Canvas.DrawLine(points[i - 1], points[i], _paint);
        }
    }

    protected override void OnDestroy() => _paint.Dispose();
}
