namespace Kivora.UI;

/// <summary>Marks a row of tiles, which is what a screen scrolls to.</summary>
public sealed class LevelItemContainer : Component;
