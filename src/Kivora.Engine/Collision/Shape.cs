namespace Kivora.Engine;

/// <summary>
/// Every collider as one kind of shape: all that lies within a radius of a polygon. A circle has one corner, a
/// capsule two, and a box no radius.
/// </summary>
internal sealed class Shape
{
    private Vector2[] corners = [];

    public float Radius { get; private set; }
    public Rect Bounds { get; private set; }

    /// <summary>Scaled to nothing, it touches nothing.</summary>
    public bool IsEmpty { get; private set; } = true;

    public void Set(ReadOnlySpan<Vector2> localCorners, float radius, in Matrix3x2 matrix)
    {
        if (corners.Length != localCorners.Length)
            corners = new Vector2[localCorners.Length];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = Vector2.Transform(localCorners[i], matrix);
        Radius =
            radius
            * MathF.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        Bounds = Rect.Enclosing(corners).Grown(Radius);
        IsEmpty = corners.Length == 0 || matrix.GetDeterminant() == 0;
    }

    public Vector2 NearestTo(Vector2 point)
    {
        if (corners.Length == 0 || Geometry.Encloses(corners, point))
            return point;
        var nearest = corners[0];
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var candidate = Geometry.NearestOnSegment(corners[i], corners[j], point);
            if (Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(nearest, point))
                nearest = candidate;
        }
        return nearest.MovedTowards(point, Radius);
    }

    public bool Contains(Vector2 point) =>
        !IsEmpty && Bounds.Contains(point) && NearestTo(point).DistanceTo(point) < 1e-5f;

    /// <summary>Whether this shape, moved by <paramref name="shift"/>, touches another.</summary>
    public bool Touches(Shape other, Vector2 shift = default)
    {
        if (IsEmpty || other.IsEmpty || !Bounds.Moved(shift).Overlaps(other.Bounds))
            return false;
        var theirs = other.corners;
        if (Geometry.Encloses(theirs, corners[0] + shift) || Geometry.Encloses(corners, theirs[0] - shift))
            return true;
        var reach = (Radius + other.Radius) * (Radius + other.Radius);
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var (a, b) = (corners[i] + shift, corners[j] + shift);
            if (!Rect.Enclosing(a, b).Grown(Radius).Overlaps(other.Bounds))
                continue;
            for (int k = 0, l = theirs.Length - 1; k < theirs.Length; l = k++)
                if (Geometry.SegmentGapSquared(a, b, theirs[k], theirs[l]) <= reach)
                    return true;
        }
        return false;
    }

    /// <summary>Whether it touched another anywhere on the straight way by which it has just come.</summary>
    public bool Brushed(Shape other, Vector2 travel)
    {
        if (!Bounds.Union(Bounds.Moved(-travel)).Overlaps(other.Bounds))
            return false;
        var stride = MathF.Max(MathF.Min(Bounds.Width, Bounds.Height) / 2, 0.02f);
        var samples = (int)MathF.Ceiling(travel.Length() / stride);
        for (var i = 1; i < samples; i++)
            if (Touches(other, -travel * i / samples))
                return true;
        return false;
    }
}
