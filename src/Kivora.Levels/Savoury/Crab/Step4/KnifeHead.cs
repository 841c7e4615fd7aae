/*
 * Binds the generic blade head to this step's Meat, for Knife.
 */
namespace Kivora.CrabLevel.Step4;

public sealed class KnifeHead : BladeHead<Meat>;
