namespace Kivora.NoodleLevel;

/// <summary>A topping, and the wok's clip that tips it in.</summary>
public sealed record ObjectPotInfor(ObjectPutToPot ObjectPutToPot, PotAnimatorParams PotParams);
