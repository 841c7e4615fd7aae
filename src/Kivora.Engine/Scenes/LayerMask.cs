namespace Kivora.Engine;

/// <summary>The layers that a query sees. The default sees all.</summary>
public readonly struct LayerMask(params Layer[] layers) : IEquatable<LayerMask>
{
    private readonly Layer[]? layers = layers;

    public static LayerMask All => default;
    public static LayerMask None => new([]);

    /// <summary>The layers that it was made from, which for <see cref="All"/> are none.</summary>
    public IReadOnlyList<Layer> Named => layers ?? [];

    public static implicit operator LayerMask(Layer layer) => new(layer);

    public static bool operator ==(LayerMask a, LayerMask b) => a.Equals(b);

    public static bool operator !=(LayerMask a, LayerMask b) => !a.Equals(b);

    public bool Contains(Layer layer) => layers is null || layers.Contains(layer);

    public bool Equals(LayerMask other) =>
        layers is null || other.layers is null
            ? layers == other.layers
            : layers.All(other.Contains) && other.layers.All(Contains);

    public override bool Equals(object? other) => other is LayerMask mask && Equals(mask);

    public override int GetHashCode() =>
        layers?.Distinct().Aggregate(1, (hash, layer) => hash ^ layer.GetHashCode()) ?? 0;
}
