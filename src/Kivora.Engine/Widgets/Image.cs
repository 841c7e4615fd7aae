using SkiaSharp;

namespace Kivora.Engine;

/// <summary>A sprite drawn into a frame, or without one a rectangle of plain colour.</summary>
public class Image : Graphic
{
    private SKPaint? plain;
    private SKRoundRect? corners;
    private (SKPath? Path, float Amount, Rect Box) wedge;
    private bool isAttached;

    /// <summary>An image at its natural size takes on the next sprite's size and pivot; any other keeps its frame.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            var isNatural = isAttached && field is not null && Frame.Size == field.Size * PixelsPerUnit;
            field = value;
            if (isNatural)
                SetNaturalSize();
        }
    }

    /// <summary>A sprite without borders is stretched where this asks for slices.</summary>
    public SpriteFill Fill { get; set; } = SpriteFill.Sliced;

    /// <summary>The node's units per unit of the sprite, which sets the natural size and that of borders and tiles.</summary>
    public float PixelsPerUnit { get; set; } = Canvas.PixelsPerUnit;

    /// <summary>Draws the sprite as large as fits the frame, in its middle.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>The share that shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = Math.Clamp(value, 0, 1);
    } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>For a tiled image, in tiles: as it grows, the pattern moves left and down.</summary>
    public Vector2 TileOffset { get; set; }

    public float CornerRadius { get; set; }

    public override Rect? LocalBounds => Box;

    /// <summary>The node's units per unit of the sprite as it is drawn, along the axis that is stretched more.</summary>
    internal float SpriteScale =>
        Sprite is null || Fill == SpriteFill.Tiled || (Fill == SpriteFill.Sliced && Sprite.Borders != default)
            ? PixelsPerUnit
            : MathF.Max(Box.Width / Sprite.Size.X, Box.Height / Sprite.Size.Y);

    private Rect Box
    {
        get
        {
            var frame = Frame.Rect;
            if (!KeepsAspect || Sprite is null)
                return frame;
            var room = frame.Size / Sprite.Size;
            return Rect.Around(frame.Center, Sprite.Size * MathF.Min(room.X, room.Y));
        }
    }

    /// <summary>Gives the frame the sprite's own size, with the sprite's pivot on the node.</summary>
    public void SetNaturalSize()
    {
        if (Sprite is null)
            return;
        var position = Node.LocalPosition;
        (Frame.Pivot, Frame.Size) = (-Sprite.Bounds.Min / Sprite.Size, Sprite.Size * PixelsPerUnit);
        Node.LocalPosition = position;
    }

    /// <summary>Lets the pointer hit a node's frame, through an invisible image if the node has none.</summary>
    internal static void RayTargetOn(Node node) =>
        (node.Get<Image>() ?? node.Add(new Image { Color = Color.Clear })).IsRayTarget = true;

    protected override void OnAttach() => isAttached = true;

    protected internal override void Draw(DrawContext context)
    {
        if (FillAmount <= 0)
            return;
        var (canvas, box) = (context.Canvas, Box);
        canvas.Save();
        if (FillAmount < 1)
            ClipToFill(canvas, box);
        if (CornerRadius > 0)
        {
            (corners ??= new()).SetRect(box.ToSkia(), CornerRadius, CornerRadius);
            canvas.ClipRoundRect(corners, antialias: true);
        }
        if (Sprite is null)
        {
            (plain ??= new()).Color = Color.WithAlpha(Math.Clamp(Alpha, 0, 1) * context.Alpha).ToSkia();
            canvas.DrawRect(box.ToSkia(), plain);
        }
        else
        {
            context.DrawSprite(Sprite, box, Color, Fill, PixelsPerUnit, Scroll(Sprite, context.PixelsPerUnit));
        }
        canvas.Restore();
    }

    protected internal override bool Describe(ref Look look)
    {
        look.Show(Sprite);
        look.Add(Box);
        look.Add((int)Fill | ((int)FillMethod << 4) | (KeepsAspect ? 256 : 0));
        look.Add(PixelsPerUnit);
        look.Add(FillAmount);
        if (Sprite is not null && Fill == SpriteFill.Tiled)
            look.Add(Scroll(Sprite, look.DevicePixelsPerUnit));
        look.Add(CornerRadius);
        return true;
    }

    protected override void OnDestroy()
    {
        plain?.Dispose();
        corners?.Dispose();
        wedge.Path?.Dispose();
    }

    /// <summary>
    /// Where the pattern of a tiled image lies, in the node's units, moved in whole device pixels: a slow scroll then
    /// changes the picture only in the frames where a pixel would, and those draw the tile unfiltered by a fraction.
    /// </summary>
    private Vector2 Scroll(Sprite sprite, float devicePixelsPerUnit)
    {
        var scroll = -new Vector2(TileOffset.X % 1, TileOffset.Y % 1) * sprite.Size * PixelsPerUnit;
        return devicePixelsPerUnit > 0 ? Vector2.Round(scroll * devicePixelsPerUnit) / devicePixelsPerUnit : scroll;
    }

    private void ClipToFill(SKCanvas canvas, Rect box)
    {
        if (FillMethod == FillMethod.Clockwise)
        {
            canvas.ClipPath(Wedge(box), antialias: true);
            return;
        }
        var hidden = box.Size * (FillAmount - 1);
        Vector2 shift = FillMethod switch
        {
            FillMethod.FromLeft => new(hidden.X, 0),
            FillMethod.FromRight => new(-hidden.X, 0),
            FillMethod.FromBottom => new(0, hidden.Y),
            _ => new(0, -hidden.Y),
        };
        canvas.ClipRect(box.Moved(shift).ToSkia(), antialias: true);
    }

    private SKPath Wedge(Rect box)
    {
        if (wedge.Path is { } known && (wedge.Amount, wedge.Box) == (FillAmount, box))
            return known;
        wedge.Path?.Dispose();
        using var builder = new SKPathBuilder();
        builder.MoveTo(box.Center.X, box.Center.Y);
        builder.ArcTo(Rect.Around(box.Center, new(box.Size.Length())).ToSkia(), 90, -360 * FillAmount, false);
        wedge = (builder.Detach(), FillAmount, box);
        return wedge.Path;
    }
}
