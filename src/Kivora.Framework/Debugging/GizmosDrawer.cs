namespace Framework;

/// <summary>Outlines in the world, drawn over everything for the frame in which they are asked for.</summary>
public static class GizmosDrawer
{
    public static void DrawPath(Color color, params Vector2[] points) => GizmoLines.Current.Add(points, color);

    public static void DrawRay(Vector2 origin, Vector2 direction, Color color) =>
        DrawPath(color, origin, origin + direction);

    public static void DrawArrow(Vector2 origin, Vector2 direction, Color color, float headLength = 0.25f)
    {
        var (tip, back) = (origin + direction, -direction.Normalized * headLength);
        DrawRay(origin, direction, color);
        DrawPath(color, tip + back.Rotated(25), tip, tip + back.Rotated(-25));
    }

    public static void DrawCross(Vector2 center, float size, Color color)
    {
        DrawRay(center - new Vector2(size / 2), new(size), color);
        DrawRay(center - new Vector2(size, -size) / 2, new(size, -size), color);
    }

    public static void DrawRectangle(Rect rect, Color color) =>
        DrawPath(color, rect.Min, rect.At(Vector2.UnitX), rect.Max, rect.At(Vector2.UnitY), rect.Min);

    public static void DrawPoint(Vector2 point, Color color, float size = 0.05f) =>
        DrawRectangle(Rect.Around(point, new(size)), color);

    /// <summary>The twelve edges of a turned box, as the camera sees them.</summary>
    public static void DrawCube(Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        // A corner's three bits say on which side it is along each axis, and an edge flips one of them.
        for (var corner = 0; corner < 8; corner++)
        {
            for (var bit = 1; bit < 8; bit <<= 1)
            {
                if ((corner & bit) == 0)
                    DrawPath(color, Corner(corner), Corner(corner | bit));
            }
        }

        Vector2 Corner(int bits) =>
            (
                center
                + Vector3.Transform(
                    (new Vector3(bits & 1, bits >> 1 & 1, bits >> 2) - new Vector3(0.5f)) * size,
                    rotation
                )
            ).XY;
    }
}
