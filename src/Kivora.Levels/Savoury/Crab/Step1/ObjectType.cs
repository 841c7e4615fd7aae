/*
 * Kinds that type the level objects of the first step.
 */
namespace Kivora.CrabLevel.Step1;

public enum ObjectType
{
    Scissor,
    CrabLeg,
    CrabMeat,
    MeatRemover,
}
