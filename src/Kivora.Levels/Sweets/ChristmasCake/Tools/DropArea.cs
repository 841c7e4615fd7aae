namespace Kivora.ChristmasCakeLevel;

/// <summary>
/// Where on the cake a thing let go is still taken: the whole of the cake as it is seen, round its small exact places.
/// </summary>
public static class DropArea
{
    /// <summary>Whether the tool was let go with its point over the area.</summary>
    public static bool Takes(this Collider? area, DraggableObject tool) =>
        area is { Enabled: true } && area.Contains((tool.DetectCollider2D?.Node ?? tool.Node).Position);

    /// <summary>
    /// Puts a tool in the place it touches, or, let go over the area, in the free place nearest to it; let go anywhere
    /// else it goes home.
    /// </summary>
    public static void PlacedBy<T>(this T tool, Collider? area, Collider[] places, Action<T, Collider> place)
        where T : DraggableObject
    {
        tool.SetCallbackWithAction(endDrag: () =>
        {
            if (area.Takes(tool) && places.NearestFree(tool) is { } free)
                place(tool, free);
            else
                tool.Refuse();
        });
        tool.SetCallbackDone(() => place(tool, tool.Results[0]));
    }

    /// <summary>The free place nearest to the tool's point, if any is free.</summary>
    public static Collider? NearestFree(this IEnumerable<Collider> places, DraggableObject tool)
    {
        var at = (tool.DetectCollider2D?.Node ?? tool.Node).Position;
        return places.Where(place => place.Enabled).MinBy(place => place.Node.Position.DistanceTo(at));
    }
}
