namespace Kivora.HeadWashingLevel;

/// <summary>The grey hairs are plucked.</summary>
public sealed class RemoveGrayHair : PickOut;
