namespace Framework;

/// <summary>An authored, read-only table that the data manager finds by its type.</summary>
public abstract class GameConfig;
