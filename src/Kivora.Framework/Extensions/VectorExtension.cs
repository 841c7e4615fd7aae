namespace Framework;

public static class VectorExtension
{
    /// <summary>The angle counter-clockwise from the x axis, within half a turn either way.</summary>
    public static float GetAngleInRadian(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X);

    /// <summary>The counter-clockwise turn from one vector to the other, within half a turn either way.</summary>
    public static float GetAngleInRadian(this Vector2 from, Vector2 to) =>
        MathF.Atan2(VectorHelper.Cross(from, to), Vector2.Dot(from, to));

    public static float GetAngleInDegree(this Vector2 vector) => vector.GetAngleInRadian() * MathUtils.RadToDeg;

    public static float GetAngleInDegree(this Vector2 from, Vector2 to) =>
        from.GetAngleInRadian(to) * MathUtils.RadToDeg;

    /// <summary>The vector turned clockwise, unlike a node's angle.</summary>
    public static Vector2 Rotate(this Vector2 vector, float degrees) => VectorHelper.Rotate2D(vector, -degrees);

    /// <inheritdoc cref="Rotate(Vector2, float)"/>
    public static Vector3 Rotate(this Vector3 vector, float degrees) =>
        new(vector.AsVector2().Rotate(degrees), vector.Z);
}
