using Kivora.KorrinCommon;

namespace Kivora.ChristmasCakeLevel;

/// <summary>The stove: strawberries and lemon cook into jam.</summary>
public sealed class CookIngredients : StepBasePhase2;
