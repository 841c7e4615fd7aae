namespace Kivora.Engine;

/// <summary>The coarsest sorting of what is drawn; later layers cover earlier ones.</summary>
public enum SortingLayer
{
    Background = -1,
    Default,
    Foreground,
    UI,
}
