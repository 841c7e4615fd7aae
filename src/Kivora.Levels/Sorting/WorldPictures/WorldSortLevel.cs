namespace Brindle.LevelWorldSort;

/// <summary>Pictures come out of a book one at a time and go in their places on a map. A sparkle, and the level is won.</summary>
public sealed class WorldSortLevel : SortLevel;
