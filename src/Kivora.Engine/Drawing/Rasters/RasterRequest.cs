namespace Kivora.Engine;

/// <summary>A part of a sprite at a density, in pixels to the world unit.</summary>
/// <param name="IsTile">Cut exactly at the sprite's bounds, so that it repeats without a seam.</param>
internal readonly record struct RasterRequest(Sprite Sprite, float Density, Rect Region, bool IsTile);
