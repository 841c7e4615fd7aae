namespace Framework;

/// <summary>What an <see cref="ItemSpawner"/> pools.</summary>
public sealed class Item : Component;
