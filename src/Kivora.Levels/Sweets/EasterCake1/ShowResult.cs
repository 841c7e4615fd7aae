using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>The decorating phase: the cake is turned out, piped with cream and crowned with a candy egg.</summary>
public sealed class ShowResult : StepBasePhase2;
