using SkiaSharp;

namespace Kivora.Engine;

/// <summary>A vector picture with a pivot. Its own units are world units, y up, with the pivot at the origin.</summary>
public sealed class Sprite
{
    private const int OutlineCells = 96;

    internal Sprite(string name, SKPicture picture, Rect bounds, Vector2 pivot)
    {
        Name = name;
        Position = pivot;
        Bounds = bounds.Moved(-pivot);
        Picture = Pictures.Record(
            Bounds,
            canvas =>
            {
                canvas.Translate(-pivot.X, -pivot.Y);
                canvas.DrawPicture(picture);
            }
        );
    }

    public string Name { get; }

    /// <summary>The sheet it is cut from; none for a composed sprite.</summary>
    public Sheet? Sheet { get; internal init; }

    /// <summary>Where the sheet draws the pivot.</summary>
    public Vector2 Position { get; }

    /// <summary>The box around all that is drawn, strokes and shadows included, relative to the pivot.</summary>
    public Rect Bounds { get; }

    /// <summary><see cref="Bounds"/> where the sheet draws them.</summary>
    public Rect SheetBounds => Bounds.Moved(Position);

    public Vector2 Size => Bounds.Size;

    /// <summary>Its place in the sheet's document order.</summary>
    public int Index { get; internal init; }

    /// <summary>Whether its SVG applies filters, whose results Skia keeps until <see cref="Pictures.ForgetFilterResults"/>.</summary>
    internal bool HasFilters { get; init; }

    /// <summary>True for another state of an object, drawn with <c>display="none"</c>.</summary>
    public bool Hidden { get; internal init; }

    /// <summary>From <c>data-slice="left top right bottom"</c>; all zero without it.</summary>
    public Borders Borders { get; internal init; }

    /// <summary>A counter-clockwise polygon around the solid shape, without soft shadows. It may be concave.</summary>
    public IReadOnlyList<Vector2> Outline => field ??= Silhouette.Trace(AlphaMap.Of(Picture, Bounds, OutlineCells));

    /// <summary>The vector picture in its own units, for drawing outside a running game.</summary>
    public SKPicture Picture { get; }

    /// <summary>One sprite of several, the first at the back, with its pivot at its centre.</summary>
    public static Sprite Compose(string name, params IEnumerable<SpritePart> parts)
    {
        SpritePart[] all = [.. parts];
        var boxes = all.Select(part => part.Sprite.Bounds.Transformed(part.Transform));
        return Compose(name, boxes.Aggregate((a, b) => a.Union(b)), all);
    }

    /// <summary>One sprite of several, cut off at <paramref name="box"/>, which becomes its bounds.</summary>
    public static Sprite Compose(string name, Rect box, params IEnumerable<SpritePart> parts)
    {
        using var picture = Pictures.Record(
            box,
            canvas =>
            {
                canvas.ClipRect(box.ToSkia(), antialias: true);
                foreach (var (sprite, transform) in parts)
                    canvas.DrawPicture(sprite.Picture, transform.ToSkia());
            }
        );
        return new Sprite(name, picture, box, box.Center) { HasFilters = parts.Any(part => part.Sprite.HasFilters) };
    }

    /// <summary>Measures the opacity on a grid over <see cref="Bounds"/>. Each call draws the picture anew.</summary>
    public AlphaMap CreateAlphaMap(int width, int height) => new(Picture, Bounds, width, height);

    public override string ToString() => Name;
}
