using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step4;

/// <summary>The claw, cracked open.</summary>
public sealed class Crab : LevelObject<ObjectType>;
