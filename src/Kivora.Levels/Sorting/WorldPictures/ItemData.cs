namespace Brindle.LevelWorldSort;

/// <summary>One picture: what it shows, where it goes, and how it is drawn there.</summary>
public sealed class ItemData
{
    public required Sprite Sprite;
    public required Node TargetPoint;
    public int TargetSortingOrder;
}
