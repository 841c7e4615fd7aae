/*
 * Kinds of the second step's objects; the leftover ones choose the tweezers' sprite.
 */
namespace Kivora.CrabLevel.Step2;

public enum ObjectType
{
    CrabBody,
    CrabBodyOpener,
    Tweezers,
    LeftOver1,
    LeftOver2,
    LeftOver3,
    Scissor,
}
