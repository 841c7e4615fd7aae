namespace Kivora.Engine;

/// <summary>How a text looks. Vary one with <c>with</c>: outline and shadow keep in proportion to the size.</summary>
public sealed record TextStyle
{
    public static TextStyle Default { get; } = new();

    /// <summary>The font size in the node's units: screen pixels for a label, world units for world text.</summary>
    public float Size { get; init; } = 48;

    public Color Color { get; init; } = Color.White;
    public FontWeight Weight { get; init; }

    /// <summary>Where the text sits in its box; lines are aligned with each other likewise.</summary>
    public Anchor Alignment { get; init; } = Anchor.Center;

    public Color? Outline { get; init; }

    /// <summary>How far the outline reaches beyond the letters, as a share of the font size.</summary>
    public float OutlineWidth { get; init; } = 0.1f;

    /// <summary>The colour of a hard copy of the outlined letters, dropped below them.</summary>
    public Color? Shadow { get; init; }

    /// <summary>How far the shadow drops, as a share of the font size.</summary>
    public float ShadowDrop { get; init; } = 0.1f;

    /// <summary>From one baseline to the next, as a share of the font size.</summary>
    public float LineHeight { get; init; } = 1.3f;

    /// <summary>Breaks lines between words at the box's width.</summary>
    public bool Wraps { get; init; }

    /// <summary>Makes the font smaller where the text would not fit its box.</summary>
    public bool ShrinksToFit { get; init; } = true;
}
