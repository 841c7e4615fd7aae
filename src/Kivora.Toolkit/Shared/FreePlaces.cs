namespace Kivora.Toolkit;

/// <summary>
/// Fixed places for things that are dropped, such as the spots of a cake's rim: a drop takes the free place nearest to
/// the middle of the dropped thing, of those that lie under its picture, so that it lands where the player let it go.
/// </summary>
public sealed class FreePlaces(params IEnumerable<Node> places)
{
    private readonly List<Node> free = [.. places];

    public IReadOnlyList<Node> Free => free;

    /// <summary>The free place that a drop of this thing would take, or none if no free place lies under it.</summary>
    /// <param name="reach">How far beyond the edge of its picture a place still counts as under it, in world units.</param>
    public Node? Under(Node dropped, float reach = 0)
    {
        var picture = Picture.BoundsOf(dropped);
        var (area, middle) = (picture.Grown(reach), picture.Center);
        return free.Where(place => place.Exists() && area.Contains(place.Position))
            .MinBy(place => place.Position.DistanceTo(middle));
    }

    /// <summary>Takes the place under the dropped thing, which is then no longer free.</summary>
    public Node? Take(Node dropped, float reach = 0)
    {
        var place = Under(dropped, reach);
        if (place is not null)
            free.Remove(place);
        return place;
    }

    /// <summary>Makes a place free again, as when what stood there is picked up.</summary>
    public void Give(Node place)
    {
        if (!free.Contains(place))
            free.Add(place);
    }
}
