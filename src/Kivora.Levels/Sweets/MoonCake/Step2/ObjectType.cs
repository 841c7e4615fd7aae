/*
 * Kinds of level object in the rolling step.
 */
namespace Kivora.RureDoreLevel.Step2;

public enum ObjectType
{
    Dough,
    RollingPin,
}
