/*
 * Pairs a level type with the node that EventObjectChanger shows for it.
 */
using Kivora.Core;

namespace Kivora;

public sealed record EventObjectItem(LevelType LevelType, Node EventObject);
