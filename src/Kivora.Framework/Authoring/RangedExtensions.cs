/*
 * Turns a fraction into a value between a range's limits: for 2 to 6, 0.25 gives 3.
 */
namespace Framework;

public static class RangedExtensions
{
    public static float LerpFromRange(this RangedFloat range, float t) =>
        range.LerpFromRangeUnclamped(Math.Clamp(t, 0, 1));

    public static float LerpFromRange(this RangedInt range, float t) =>
        range.LerpFromRangeUnclamped(Math.Clamp(t, 0, 1));

    /// <summary>
    /// A fraction outside 0 to 1 passes the limits: for 2 to 6, 1.5 gives 8.
    /// </summary>
    public static float LerpFromRangeUnclamped(this RangedFloat range, float t) => float.Lerp(range.min, range.max, t);

    public static float LerpFromRangeUnclamped(this RangedInt range, float t) => float.Lerp(range.min, range.max, t);
}
