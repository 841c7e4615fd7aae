namespace Kivora.LevelReriva;

/// <summary>The serving tray, with its places for the pieces, their two decorations and the sauces.</summary>
public sealed class Tray : Component
{
    public required Collider _collider;
    public List<Node> _rerivaList = [];
    public List<Node> _decor1List = [];

    /// <summary>The i-th lies on the i-th of <see cref="Decor1List"/>.</summary>
    public List<Node> _decor2List = [];

    public List<Node> _sauceList = [];

    public IReadOnlyList<Node> RerivaList => _rerivaList;
    public IReadOnlyList<Node> Decor1List => _decor1List;
    public IReadOnlyList<Node> Decor2List => _decor2List;
    public IReadOnlyList<Node> SauceList => _sauceList;

    public Tray SetActiveCollider(bool active)
    {
        _collider.Enabled = active;
        return this;
    }

    public Tray SetLocalPosition(float x, float y, float z)
    {
        Node.LocalPosition3 = new(x, y, z);
        return this;
    }

    public Tray SetActive(bool active)
    {
        Node.Active = active;
        return this;
    }

    /// <summary>The first free place of a list that lies within reach of a dropped thing, if any.</summary>
    public static Node? FreePlaceNear(IEnumerable<Node> places, Node dropped, float distance) =>
        places.FirstOrDefault(place => !place.Active && IsNear(place, dropped, distance));

    /// <summary>Within the distance or at it, on the table's plane.</summary>
    public static bool IsNear(Node place, Node dropped, float distance) =>
        Vector2.Distance(place.Position, dropped.Position) <= distance;
}
