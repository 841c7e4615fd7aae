namespace Kivora.Look;

/// <summary>The interface's few ways of writing. Sizes are screen pixels.</summary>
public static class TextStyles
{
    /// <summary>A line that leads a panel, or the name of a row.</summary>
    public static TextStyle Heading { get; } = new() { Size = 56, Color = Palette.Ink };

    /// <summary>A counter or a timer.</summary>
    public static TextStyle Number { get; } = Heading with { Size = 50 };

    /// <summary>Sentences, wrapped in their box.</summary>
    public static TextStyle Body { get; } = Heading with { Size = 46, Weight = FontWeight.SemiBold, Wraps = true };

    public static TextStyle Caption { get; } = Body with { Size = 34, Color = Palette.FadedInk };

    /// <summary>Big white letters with a thick outline and a shadow, for standing on a picture.</summary>
    public static TextStyle Title(Hue hue = Hue.Pink) =>
        new()
        {
            Size = 120,
            Outline = Palette.Of(hue).Base,
            OutlineWidth = 0.115f,
            Shadow = Palette.Of(hue).Outline,
        };

    /// <summary>What reads best on a button or a ribbon of the hue.</summary>
    public static TextStyle On(Hue hue, float size = 60) =>
        hue == Hue.Wood ? Heading with { Size = size } : new() { Size = size, Outline = Palette.Of(hue).Outline };
}
