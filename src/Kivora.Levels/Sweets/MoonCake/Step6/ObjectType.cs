/*
 * Kinds of level object in the gift box step; BigBoxSlot matches boxes by them.
 */
namespace Kivora.RureDoreLevel.Step6;

public enum ObjectType
{
    Box1,
    Box2,
    Box3,
    Box4,
    Box5,
    Box6,
    BoxLid,
    BoxSlot,
    BigBox,
}
