using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step5;

/// <summary>The table under the cherry trees.</summary>
public sealed class Table : LevelObject<ObjectType>;
