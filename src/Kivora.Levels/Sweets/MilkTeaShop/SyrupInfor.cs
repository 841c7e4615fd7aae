namespace Kivora.MilkTeaLevel;

/// <summary>The syrup line of an order, and how many doses it asks for.</summary>
public sealed record SyrupInfor(string SyrupOrder, int Quantity);
