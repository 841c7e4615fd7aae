namespace Kivora.HorseShoe;

/// <summary>Marks an area as one whose sound a tool sets off. It has no behaviour of its own.</summary>
public sealed class PlaySoundCollision : Component;
