namespace Kivora.Playtest;

/// <summary>Something that a move names: a node or a sheet's marker by its name, a node, a component or a world point.</summary>
internal sealed class Spot
{
    private readonly string caption;
    private readonly Func<IReadOnlyList<Node>> all;
    private readonly Func<Node?> one;
    private readonly Func<Vector2[]?> corners;
    private readonly string? name;

    public Spot(string caption, Func<Vector2?> point) =>
        (this.caption, all, one, corners) = (caption, () => [], () => null, () => point() is { } at ? [at] : null);

    private Spot(string name) =>
        (caption, this.name, all, one, corners) = (
            name,
            name,
            () => Sight.Named(name),
            () => Sight.Find(name),
            () => Sight.Marker(name)
        );

    private Spot(string caption, Func<IReadOnlyList<Node>> all, Func<Node?> one) =>
        (this.caption, this.all, this.one, corners) = (caption, all, one, () => null);

    private Spot(Node node) =>
        (caption, all, one, corners) = (node.Name, () => [node], () => node.Exists() ? node : null, () => null);

    public Node? Node => one();

    /// <summary>Several nodes can share a name.</summary>
    public IReadOnlyList<Node> Nodes => all();

    /// <summary>False for a name that no node has had so far.</summary>
    public bool IsKnown => name is null || Sight.IsKnown(name);

    /// <summary>A node's pivot, or the middle of its collider if the pivot lies outside that.</summary>
    public Vector2? Position =>
        Node is not { } node ? Marked?.Center
        : node.Get<Collider>() is { } collider && !collider.Contains(node.Position) ? collider.Bounds.Center
        : node.Position;

    public Rect? Bounds => Node is { } node ? node.Get<Collider>()?.Bounds ?? Sight.PictureBounds(node) : Marked;

    private Rect? Marked => corners() is { } points ? Rect.Enclosing(points) : null;

    /// <summary>
    /// Whichever of several named nodes shows now: a thing that the level swaps for another as it is put down, such as
    /// a chosen knife that is laid beside the board and waits there to be picked up again.
    /// </summary>
    public static Spot FirstShown(params string[] names) =>
        new(
            string.Join(" or ", names),
            () => [.. names.SelectMany(Sight.Named)],
            () => names.Select(Sight.Find).FirstOrDefault(Sight.IsShown)
        );

    public static implicit operator Spot(string name) => new(name);

    public static implicit operator Spot(Node node) => new(node);

    public static implicit operator Spot(Component component) => new(component.Node);

    public static implicit operator Spot(Vector2 point) => new($"({point.X:0.#}, {point.Y:0.#})", () => point);

    public override string ToString() => caption;
}
