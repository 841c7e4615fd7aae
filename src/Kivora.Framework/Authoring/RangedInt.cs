/*
 * Holds two whole limits as given; RangedExtensions interpolates between them in floats.
 */
namespace Framework;

public struct RangedInt(int min, int max)
{
    public int min = min;
    public int max = max;
}
