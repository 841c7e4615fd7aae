namespace Kivora.Engine;

/// <summary>Arithmetic on angles in degrees, counter-clockwise.</summary>
public static class Angles
{
    /// <summary>The same angle from 0 up to 360.</summary>
    public static float Wrap(float angle) => (angle % 360 + 360) % 360;

    /// <summary>The same angle from -180 to 180.</summary>
    public static float Signed(float angle) => Wrap(angle) is var wrapped && wrapped > 180 ? wrapped - 360 : wrapped;

    /// <summary>The shortest turn from one angle to another.</summary>
    public static float Delta(float from, float to) => Signed(to - from);

    public static Vector2 Direction(float angle) =>
        new(MathF.Cos(float.DegreesToRadians(angle)), MathF.Sin(float.DegreesToRadians(angle)));
}
