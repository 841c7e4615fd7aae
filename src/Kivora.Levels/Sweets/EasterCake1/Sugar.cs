/*
 * Gives sugar its own type; OpenObject supplies the behaviour.
 */
namespace Kivora.Easter.MakingCakeLevel;

public sealed class Sugar : OpenObject;
