/*
 * Kinds of level object in the boxing step.
 */
namespace Kivora.RureDoreLevel.Step5;

public enum ObjectType
{
    Box,
    Cake,
}
