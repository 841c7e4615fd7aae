namespace Kivora.LevelReriva;

/// <summary>Marks a collider as a place to drop things.</summary>
public class Detectable : Component;
