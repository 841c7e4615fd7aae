/*
 * Turns widths, heights and margins into a frame's Size, OffsetMin and OffsetMax. Left and bottom
 * live in OffsetMin, right and top in OffsetMax.
 */
namespace Framework;

/// <summary>Sizes and margins of a frame. A ratio is height over width, and a margin counts inwards from the anchor.</summary>
public static class RectTransformExtension
{
    public static void SetSizeByWidth(this Frame frame, float width, float ratio) =>
        frame.Size = new(width, width * ratio);

    /// <summary>
    /// Divides where SetSizeByWidth multiplies: height 100 at ratio 0.5 gives 200 by 100.
    /// </summary>
    public static void SetSizeByHeight(this Frame frame, float height, float ratio) =>
        frame.Size = new(height / ratio, height);

    public static void SetLeft(this Frame frame, float value) => frame.OffsetMin = frame.OffsetMin with { X = value };

    /// <summary>
    /// Negated because inwards from the right is towards smaller X: a margin of 10 is stored as
    /// -10.
    /// </summary>
    public static void SetRight(this Frame frame, float value) => frame.OffsetMax = frame.OffsetMax with { X = -value };

    public static void SetTop(this Frame frame, float value) => frame.OffsetMax = frame.OffsetMax with { Y = -value };

    public static void SetBottom(this Frame frame, float value) => frame.OffsetMin = frame.OffsetMin with { Y = value };

    public static void StretchFullParent(this Frame frame)
    {
        // A leftover scale would still enlarge or shrink the stretched frame.
        frame.Node.SetScale(1);
        frame.Node.SetLocalPosZ(0);
        frame.Stretch();
    }
}
