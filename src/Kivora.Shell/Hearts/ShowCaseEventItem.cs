using Kivora.Core;

namespace Kivora;

/// <param name="ShowcaseSprites">The picture of a wrong action, then that of a right one.</param>
public sealed record ShowCaseEventItem(LevelType LevelType, Sprite[] ShowcaseSprites);
