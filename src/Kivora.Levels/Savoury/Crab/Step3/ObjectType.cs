/*
 * Tells this step's objects apart, as the type argument of LevelObject.
 */
namespace Kivora.CrabLevel.Step3;

public enum ObjectType
{
    Spoon,
    Fluid,
    Cup,
    MeatGroup,
    Scissor,
    Knife,
    LeftOverPart,
    Meat,
}
