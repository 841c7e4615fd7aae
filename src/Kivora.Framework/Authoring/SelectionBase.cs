namespace Framework;

/// <summary>Asks an authoring tool to select this node when one of its children is clicked.</summary>
public sealed class SelectionBase : Component;
