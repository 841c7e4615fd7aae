/*
 * Gives salt its own type; OpenObject supplies the behaviour.
 */
namespace Kivora.Easter.MakingCakeLevel;

public sealed class Salt : OpenObject;
