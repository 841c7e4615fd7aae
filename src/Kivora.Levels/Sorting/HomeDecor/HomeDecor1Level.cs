namespace Kivora.LevelHomeDecor;

/// <summary>The root of one home's room, which lets its layout carry a class of its own.</summary>
public sealed class HomeDecor1Level : HomeDecorLevel;
