/*
 * Kinds of level object in the shaping step; DoughPart.Wrap chooses its sprite by the filling.
 */
namespace Kivora.RureDoreLevel.Step3;

public enum ObjectType
{
    DoughPart,
    Filling1,
    Filling2,
    Filling3,
    CakeMold,
}
