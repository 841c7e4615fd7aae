namespace Kivora.MilkTeaLevel;

/// <summary>The ice line of an order, and how many cubes it asks for: one is little ice, two the standard.</summary>
public sealed record IceCubeInfor(string IceCubeOrder, int Quantity);
