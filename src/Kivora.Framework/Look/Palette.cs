/*
 * Holds fixed colours, each parsed once from its hex text when the type initialises and shared
 * from then on. A hue is kept as three related shades, which Mix builds, while papers and inks are
 * single colours. Callers that hold a Hue go through Of, as TextStyles does for outlines and
 * shadows; others read a property directly.
 */
namespace Kivora.Look;

/// <summary>The colours of the game's pictures, for text and tints that must match them.</summary>
public static class Palette
{
    public static Shades Pink { get; } = Mix("#ffc6d3", "#ff8fab", "#cf6585");
    public static Shades Coral { get; } = Mix("#f6b0a4", "#f08a7a", "#b8584f");
    public static Shades Gold { get; } = Mix("#ffe9ad", "#ffd04d", "#cf8a1d");
    public static Shades Green { get; } = Mix("#b5e2a4", "#7ed36f", "#4c9f5a");
    public static Shades Mint { get; } = Mix("#d6f0e8", "#7fd3b9", "#3e9580");
    public static Shades Blue { get; } = Mix("#dcecfb", "#94d0f2", "#4f8cb3");
    public static Shades Lilac { get; } = Mix("#ece4fb", "#b9a3e8", "#7f6ab5");
    public static Shades Wood { get; } = Mix("#f6d3a5", "#e6b27c", "#a9713f");
    public static Shades Steel { get; } = Mix("#f4f8fb", "#c9d5df", "#72849a");

    public static Color Paper { get; } = Color.Hex("#fffdf8");
    public static Color Cream { get; } = Color.Hex("#fff1e0");
    public static Color Ink { get; } = Color.Hex("#7a4f3a");
    public static Color FadedInk { get; } = Color.Hex("#a07c66");

    /// <summary>The veil behind a dialog.</summary>
    public static Color Dusk { get; } = Color.Hex("#4a2f4aa8");

    /// <summary>
    /// A Hue without an arm of its own gets Steel instead of an exception, so a new hue needs an
    /// arm here.
    /// </summary>
    public static Shades Of(Hue hue) =>
        hue switch
        {
            Hue.Pink => Pink,
            Hue.Coral => Coral,
            Hue.Gold => Gold,
            Hue.Green => Green,
            Hue.Mint => Mint,
            Hue.Blue => Blue,
            Hue.Lilac => Lilac,
            Hue.Wood => Wood,
            _ => Steel,
        };

    /// <summary>
    /// Three strings in a row: swapping two still compiles, but puts the wrong colour in Light,
    /// Base or Outline.
    /// </summary>
    private static Shades Mix(string light, string fill, string outline) =>
        new(Color.Hex(light), Color.Hex(fill), Color.Hex(outline));
}
