namespace Kivora.ChristmasCakeLevel;

/// <summary>
/// Where on the cake a thing let go is still taken: the whole of the cake as it is seen, round its small exact places.
/// </summary>
public static class DropArea
{
    /// <summary>Whether the tool was let go with its point over the area.</summary>
    public static bool Takes(this Collider? area, DraggableObject tool) =>
        area is { Enabled: true } && area.Contains((tool.DetectCollider2D?.Node ?? tool.Node).Position);

    /// <summary>The free place nearest to the tool's point, if any is free.</summary>
    public static Collider? NearestFree(this IEnumerable<Collider> places, DraggableObject tool)
    {
        var at = (tool.DetectCollider2D?.Node ?? tool.Node).Position;
        return places.Where(place => place.Enabled).MinBy(place => place.Node.Position.DistanceTo(at));
    }
}
