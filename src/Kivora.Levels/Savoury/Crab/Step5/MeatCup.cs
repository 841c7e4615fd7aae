using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step5;

/// <summary>The bowl of crab meat on the table.</summary>
public sealed class MeatCup : LevelObject<ObjectType>;
