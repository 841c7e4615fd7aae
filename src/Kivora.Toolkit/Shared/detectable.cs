namespace Kivora;

#pragma warning disable CS8981 // The lower-case name tells it from the Detectable of each detector family.

/// <summary>Marks an object for level code to recognise.</summary>
public sealed class detectable : Component;
