namespace Kivora.Veltor.Level2;

/// <summary>The foam is wiped off the cover, as it was off the box.</summary>
public sealed class Step10 : Step7;
