/*
 * Pairs a level type with the sprite that EventImageChanger gives its image for it.
 */
using Kivora.Core;

namespace Kivora;

public sealed record EventImageItem(LevelType LevelType, Sprite EventSprite);
