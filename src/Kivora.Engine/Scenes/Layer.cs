namespace Kivora.Engine;

/// <summary>A named kind of node, for overlap queries and for telling the interface from the level.</summary>
public readonly record struct Layer(string Name)
{
    public static Layer Default => new("Default");
    public static Layer UI => new("UI");

    public override string ToString() => Name;
}
