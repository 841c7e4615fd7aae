namespace Kivora.Engine;

/// <summary>The rims of a sliced sprite that keep their size while its middle stretches, in world units.</summary>
public readonly record struct Borders(float Left, float Top, float Right, float Bottom);
