namespace Kivora.Engine;

/// <summary>An area that takes presses, raises triggers and answers queries while it is running.</summary>
public abstract class Collider : Component
{
    private readonly Shape shape = new();
    private Matrix3x2? shapedFor;

    /// <summary>The shape's centre in the node.</summary>
    public Vector2 Offset
    {
        get;
        set => Resize(ref field, value);
    }

    /// <summary>A falling <see cref="Body"/> comes to rest on it.</summary>
    public bool IsSolid { get; set; }

    /// <summary>The tag of its node.</summary>
    public string Tag => Node.Tag;

    /// <summary>In the world. Like the other measures, it is also valid while the collider is off.</summary>
    public Rect Bounds => Shape.Bounds;

    /// <summary>Orders contacts and answers: colliders are numbered as they are laid out.</summary>
    internal int Id { get; private set; }

    /// <summary>Counts disablings, so that switching off and on between two steps still gives exit and enter.</summary>
    internal int Epoch { get; private set; }

    /// <summary>Where the node was in the last physics step.</summary>
    internal Vector2? LastPosition { get; set; }

    internal Shape Shape
    {
        get
        {
            var matrix = Node.WorldMatrix;
            if (shapedFor != matrix)
                Describe(shape, Matrix3x2.CreateTranslation(Offset) * matrix);
            shapedFor = matrix;
            return shape;
        }
    }

    public bool Contains(Vector2 worldPoint) => Shape.Contains(worldPoint);

    public Vector2 ClosestPoint(Vector2 worldPoint) => Shape.NearestTo(worldPoint);

    /// <summary>Whether both are running and overlap right now.</summary>
    public bool Touches(Collider other) => IsRunning && other.IsRunning && Shape.Touches(other.Shape);

    /// <summary>Fills a list with the running colliders that this one overlaps, and returns their number.</summary>
    public int Overlap(List<Collider> results, LayerMask layers = default)
    {
        results.Clear();
        foreach (var other in Game.Current.Collisions.Colliders)
            if (other.Node != Node && layers.Contains(other.Node.Layer) && Touches(other))
                results.Add(other);
        return results.Count;
    }

    protected sealed override void OnAttach() => Id = Game.Current.Collisions.NextId();

    protected sealed override void OnEnable() => Game.Current.Collisions.Add(this);

    protected sealed override void OnDisable()
    {
        (Epoch, LastPosition) = (Epoch + 1, null);
        Game.Current.Collisions.Colliders.Remove(this);
    }

    private protected abstract void Describe(Shape shape, in Matrix3x2 matrix);

    private protected void Resize<T>(ref T measure, T value) => (measure, shapedFor) = (value, null);
}
