using Kivora.LevelUtilities;

namespace Kivora.CrabLevel.Step5;

/// <summary>The dish of soy sauce.</summary>
public sealed class SoySauce : LevelObject<ObjectType>;
