namespace Kivora.Veltor.BobaTea;

/// <summary>The milk jug, and the jug of shaken milk tea.</summary>
public sealed class Milk : Kettle;
