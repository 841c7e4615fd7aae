namespace Kivora;

/// <summary>The levels of one tab, in the order in which they are shown and opened.</summary>
public sealed class CategoryConfigData
{
    public required Category Type;
    public required List<int> LevelIds;
}
