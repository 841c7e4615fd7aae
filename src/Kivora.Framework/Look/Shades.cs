namespace Kivora.Look;

/// <summary>One hue of the palette: its tint for backgrounds, its fill, and the darker shade that outlines it.</summary>
public readonly record struct Shades(Color Light, Color Base, Color Outline);
