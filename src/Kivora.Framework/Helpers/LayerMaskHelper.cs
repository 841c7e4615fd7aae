namespace Framework;

/// <summary>
/// Masks from names or numbers. A layer is only a name, so each game numbers them as it meets them: "Default" is 0
/// and "UI" is 1.
/// </summary>
public static class LayerMaskHelper
{
    public static LayerMask FromNames(params string[] names) => new([.. names.Select(name => new Layer(name))]);

    public static LayerMask FromNumbers(params int[] numbers) =>
        new([.. numbers.Select(number => Known(LayerMask.None)[number])]);

    /// <summary>Every layer met so far, in the order of their numbers, with those of the mask and of all nodes.</summary>
    internal static IReadOnlyList<Layer> Known(LayerMask mask)
    {
        var known = Game.Current.Shared<Numbering>().Layers;
        var inUse = Game.Current.Root.Branch(includeInactive: true).Select(node => node.Layer);
        known.AddRange([.. inUse.Concat(mask.Named).Except(known)]);
        return known;
    }

    private sealed class Numbering
    {
        public List<Layer> Layers { get; } = [Layer.Default, Layer.UI];
    }
}
