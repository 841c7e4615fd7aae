namespace Kivora.Engine;

/// <summary>Something with a place in the drawing order: a picture, or a group of pictures.</summary>
public abstract class Sortable : Component
{
    public SortingLayer SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    public SortKey SortKey => SortKey.Of(Node, SortingLayer, SortingOrder);
}
