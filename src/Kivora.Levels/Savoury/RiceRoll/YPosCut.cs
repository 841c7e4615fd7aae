namespace Kivora.LevelReriva;

/// <summary>The heights of one cut: where the knife comes down to, and where it waits above the roll.</summary>
/// <param name="In">The knife's local y at the bottom of the cut.</param>
/// <param name="Out">Its local y above the roll, before and after the cut.</param>
public sealed record YPosCut(float In, float Out);
