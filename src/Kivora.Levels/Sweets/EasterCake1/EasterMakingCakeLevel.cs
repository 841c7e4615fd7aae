using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>
/// Dough in the blender, two bakes in the oven, and the decoration in the garden. The layout binds the win. The level
/// loops no sound of its own: the oven's hum ends with its node.
/// </summary>
public sealed class EasterMakingCakeLevel : StepRoot;
