using Kivora.KorrinCommon;

namespace Kivora.MakeCongeeLevel;

/// <summary>The pot: the ingredients go in, are stirred together and cooked.</summary>
public sealed class CookIngredients : StepBasePhase2;
