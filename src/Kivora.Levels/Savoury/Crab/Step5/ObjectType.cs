/*
 * Tells this step's objects apart, as the type argument of LevelObject.
 */
namespace Kivora.CrabLevel.Step5;

public enum ObjectType
{
    Spoon,
    MeatCup,
    SoySauce,
    Table,
}
