/*
 * Holds two float limits as given, without checking their order.
 */
namespace Framework;

public struct RangedFloat(float min, float max)
{
    public float min = min;
    public float max = max;
}
