/*
 * Tells the mixing objects apart, so that bowls can choose sounds and liquids.
 */
namespace Kivora.RureDoreLevel.Step1;

public enum ObjectType
{
    OilBow,
    FlourBow,
    SugarBow,
    MainBow,
    Whisk,
    Spoon,
}
