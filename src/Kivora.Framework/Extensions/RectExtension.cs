namespace Framework;

public static class RectExtension
{
    /// <summary>Rectangles that only touch intersect.</summary>
    public static bool Intersects(this Rect rect, Rect other) => rect.Overlaps(other);
}
