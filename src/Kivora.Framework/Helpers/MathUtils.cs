namespace Framework;

/// <summary>Ranges, angles and segments. Angles are in degrees.</summary>
public static class MathUtils
{
    public const float RadToDeg = 57.29578f;
    public const float DegToRad = 0.017453292f;

    /// <summary>Carries <paramref name="x"/> from the range a..b to the range c..d, without clamping.</summary>
    public static float Remap(float x, float a, float b, float c, float d) => (x - a) / (b - a) * (d - c) + c;

    /// <summary>Takes one full turn off an angle that has more than one, then clamps it.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (MathF.Abs(angle) > 360)
            angle -= MathF.CopySign(360, angle);
        return Math.Clamp(angle, min, max);
    }

    /// <summary>The clockwise angle from one vector to the other, at least 0 and below 360.</summary>
    public static float AngleBetween2D(Vector2 a, Vector2 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f)
            return 0;
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1, 1)) * RadToDeg;
        return VectorHelper.Cross(a, b) > 0 ? (360 - angle) % 360 : angle;
    }

    /// <summary>A direction in the XZ plane, with 0 along z.</summary>
    public static Vector3 DirectionFromAngle(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * DegToRad);
        return new(sin, 0, cos);
    }

    /// <summary>A direction in the XY plane, with 0 along x.</summary>
    public static Vector3 DirectionFromAngle2D(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * DegToRad);
        return new(cos, sin, 0);
    }

    /// <summary>The point of the segment that is nearest to <paramref name="point"/>.</summary>
    public static Vector3 ProjectPointOnLine(Vector3 point, Vector3 lineStart, Vector3 lineEnd)
    {
        var direction = lineEnd - lineStart;
        var length = direction.Length();
        if (length > 1e-6f)
            direction /= length;
        return lineStart + direction * Math.Clamp(Vector3.Dot(point - lineStart, direction), 0, length);
    }

    public static float DistanceBetweenPointAndLine(Vector3 point, Vector3 lineStart, Vector3 lineEnd) =>
        Vector3.Distance(point, ProjectPointOnLine(point, lineStart, lineEnd));

    /// <summary>Rounds to <paramref name="fractNum"/> decimals, halves to the even neighbour.</summary>
    public static float NormalizeFloat(float value, int fractNum)
    {
        var factor = MathF.Pow(10, fractNum);
        return MathF.Round(value * factor) / factor;
    }

    /// <summary>The heading of <paramref name="start"/> as seen from <paramref name="end"/>, in the XZ plane.</summary>
    public static float GetAngle(Vector3 start, Vector3 end) =>
        MathF.Atan2(start.Z - end.Z, start.X - end.X) * RadToDeg;

    /// <summary>The heading of <paramref name="start"/> as seen from <paramref name="end"/>.</summary>
    public static float GetAngle(Vector2 start, Vector2 end) => (start - end).GetAngleInDegree();
}
