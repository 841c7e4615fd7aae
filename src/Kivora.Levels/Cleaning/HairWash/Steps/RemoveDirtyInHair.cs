namespace Kivora.HeadWashingLevel;

/// <summary>The leaf, the twig and the seed are picked out of the hair.</summary>
public sealed class RemoveDirtyInHair : PickOut;
