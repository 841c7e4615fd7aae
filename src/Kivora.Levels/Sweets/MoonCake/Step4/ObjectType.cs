/*
 * Kinds of level object in the baking step.
 */
namespace Kivora.RureDoreLevel.Step4;

public enum ObjectType
{
    Oven,
}
