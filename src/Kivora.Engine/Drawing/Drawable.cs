namespace Kivora.Engine;

/// <summary>A component that is drawn while it is running.</summary>
public abstract class Drawable : Sortable
{
    /// <summary>The tint.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    protected internal abstract void Draw(DrawContext context);
}
