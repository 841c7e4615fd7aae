using Kivora.Core;

namespace Kivora;

/// <param name="HeartSprites">The full heart, then the lost one.</param>
public sealed record HeartEventItem(LevelType LevelType, Sprite[] HeartSprites);
