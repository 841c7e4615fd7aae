namespace Kivora.Engine;

/// <summary>A whole sheet laid out as nodes, looked up by the names in the art.</summary>
public sealed class Stage
{
    private readonly Dictionary<string, Node> nodes = [];

    internal Stage(Node parent, Sheet sheet)
    {
        Sheet = sheet;
        Root = parent.AddChild(sheet.Name[(sheet.Name.LastIndexOf('/') + 1)..], parent.FromSheet(Vector2.Zero));
        Root.SheetAnchor = new(Vector2.Zero, DrawnIn: sheet);
        foreach (var sprite in sheet.Sprites)
            nodes[sprite.Name] = Root.Add(sprite);
    }

    public Sheet Sheet { get; }

    /// <summary>The parent of it all, at the sheet's origin: hide or move it to change the scene.</summary>
    public Node Root { get; }

    /// <summary>A sprite's node, or an empty node at the centre of a marker.</summary>
    public Node this[string name] =>
        nodes.GetValueOrDefault(name)
        ?? (
            Sheet.HasMarker(name)
                ? nodes[name] = AddPlace(name, Sheet.Point(name))
                : throw Sheet.Unknown("sprite or marker", name, nodes.Keys.Concat(Sheet.Markers.Select(m => m.Name)))
        );

    /// <summary>
    /// One of a <see cref="Series"/> by its index, which counts from 0 as kinds and lists do: <c>stage["egg", 0]</c> is
    /// the sprite <c>egg-1</c>. Names in the art count from 1.
    /// </summary>
    public Node this[string prefix, int index] =>
        index >= 0
            ? this[$"{prefix}-{index + 1}"]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"A series counts from 0, not {index}.");

    /// <summary>
    /// The nodes of the sprites or markers <c>prefix-1</c>, <c>prefix-2</c> and so on, at the indices 0, 1 and so on.
    /// </summary>
    public Node[] Series(string prefix) => Sheet.Numbered(prefix, Has, name => this[name]);

    public Node[] All(params IEnumerable<string> names) => [.. names.Select(name => this[name])];

    /// <summary>The renderers of a <see cref="Series"/>.</summary>
    public SpriteRenderer[] SpriteSeries(string prefix) => [.. Series(prefix).Select(node => node.Sprite)];

    /// <summary>
    /// Hangs sprites and markers under the first one, which is returned, so that they move and hide with it. All keep
    /// their places and their stacking.
    /// </summary>
    public Node Group(string parent, params IEnumerable<string> members)
    {
        foreach (var member in All(members))
            member.SetParent(this[parent]);
        return this[parent];
    }

    /// <summary>As <see cref="Group"/>, under a new empty node at the sheet's origin that is then known by its name.</summary>
    public Node NewGroup(string name, params IEnumerable<string> members)
    {
        if (Has(name))
            throw new SheetException($"Sheet '{Sheet.Name}' already has something named '{name}'.");
        nodes[name] = AddPlace(name, Vector2.Zero);
        return Group(name, members);
    }

    private bool Has(string name) => nodes.ContainsKey(name) || Sheet.HasMarker(name);

    private Node AddPlace(string name, Vector2 position)
    {
        var node = Root.AddChild(name, position);
        node.SheetAnchor = new(position, DrawnIn: Sheet);
        return node;
    }
}
