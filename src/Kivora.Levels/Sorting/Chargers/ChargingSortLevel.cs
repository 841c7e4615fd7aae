using Brindle.LevelWorldSort;

namespace Brindle.LevelChargingSort;

/// <summary>Chargers, cables and a power strip go in their places. A sparkle, and the level is won.</summary>
public sealed class ChargingSortLevel : SortLevel;
