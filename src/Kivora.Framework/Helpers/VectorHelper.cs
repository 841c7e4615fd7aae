namespace Framework;

/// <summary>Vector arithmetic. Angles are in degrees, counter-clockwise.</summary>
public static class VectorHelper
{
    public static Vector2 Round(Vector2 vector, int decimals = 0) =>
        Round(new Vector3(vector, 0), decimals).AsVector2();

    public static Vector3 Round(Vector3 vector, int decimals = 0) =>
        new(MathF.Round(vector.X, decimals), MathF.Round(vector.Y, decimals), MathF.Round(vector.Z, decimals));

    public static Vector2 RandomInRange(Vector2 min, Vector2 max) =>
        new(Dice.Range(min.X, max.X), Dice.Range(min.Y, max.Y));

    public static Vector3 RandomInRange(Vector3 min, Vector3 max) =>
        new(RandomInRange(min.AsVector2(), max.AsVector2()), Dice.Range(min.Z, max.Z));

    public static Vector2 RandomDirection2D() => Rotate2D(Vector2.UnitX, Dice.Range(0f, 360f));

    public static Vector3 RandomDirection3D()
    {
        // Slices of a sphere that are equally thick have equal areas, so a uniform height is a uniform direction.
        var z = Dice.Range(-1f, 1f);
        return new(RandomDirection2D() * MathF.Sqrt(1 - z * z), z);
    }

    public static Vector2 Rotate2D(Vector2 vector, float degrees) => vector.Rotated(degrees);

    public static Vector2 RotateAround(Vector2 point, Vector2 pivot, float degrees) =>
        pivot + Rotate2D(point - pivot, degrees);

    public static Vector3 RotateAround(Vector3 point, Vector3 pivot, Quaternion rotation) =>
        pivot + Vector3.Transform(point - pivot, rotation);

    public static bool Approximately(Vector2 a, Vector2 b, float tolerance = 1e-4f) =>
        Vector2.Distance(a, b) <= tolerance;

    public static bool Approximately(Vector3 a, Vector3 b, float tolerance = 1e-4f) =>
        Vector3.Distance(a, b) <= tolerance;

    /// <summary>Positive when <paramref name="b"/> points to the left of <paramref name="a"/>.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Where two segments meet, ends included; null when they miss each other or are parallel.</summary>
    public static Vector2? SegmentIntersection(Vector2 startA, Vector2 endA, Vector2 startB, Vector2 endB)
    {
        var (a, b, between) = (endA - startA, endB - startB, startB - startA);
        var cross = Cross(a, b);
        if (cross == 0)
            return null;
        var (alongA, alongB) = (Cross(between, b) / cross, Cross(between, a) / cross);
        return alongA is >= 0 and <= 1 && alongB is >= 0 and <= 1 ? startA + a * alongA : null;
    }
}
