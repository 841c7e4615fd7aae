namespace Kivora.Engine;

public static class VectorExtensions
{
    extension(Vector2 v)
    {
        /// <summary>The direction in degrees, counter-clockwise from the x axis.</summary>
        public float Heading => float.RadiansToDegrees(MathF.Atan2(v.Y, v.X));

        /// <summary>The direction at length 1; zero stays zero.</summary>
        public Vector2 Normalized => v.LengthSquared() > 1e-12f ? Vector2.Normalize(v) : Vector2.Zero;

        public float DistanceTo(Vector2 other) => Vector2.Distance(v, other);

        public Vector2 Rotated(float degrees) =>
            Vector2.Transform(v, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

        public Vector2 MovedTowards(Vector2 target, float maxDistance) =>
            Vector2.Distance(v, target) <= maxDistance ? target : v + (target - v).Normalized * maxDistance;
    }

    extension(Matrix3x2 m)
    {
        /// <summary>How much it stretches the axis that it stretches most.</summary>
        public float LargestScale =>
            MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));
    }

    extension(Vector3 v)
    {
        public Vector2 XY => new(v.X, v.Y);
    }
}
