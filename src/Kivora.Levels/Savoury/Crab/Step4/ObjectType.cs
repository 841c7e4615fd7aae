/*
 * Tells this step's objects apart, as the type argument of LevelObject.
 */
namespace Kivora.CrabLevel.Step4;

public enum ObjectType
{
    Cup,
    Knife,
    LeftOver,
    Meat,
    MeatGroup,
}
