/*
 * Edits a mask by turning it into layer names, changing that set and building a new mask from it.
 * LayerMaskHelper.Known supplies the candidate layers and their order, on which names and numbers
 * both depend.
 */
namespace Framework;

/// <summary>Tests and edits of masks, over the layers that <see cref="LayerMaskHelper"/> has numbered.</summary>
public static class LayerMaskExtension
{
    public static bool Contains(this LayerMask mask, string layerName) => mask.Contains(new Layer(layerName));

    public static LayerMask Inverse(this LayerMask mask) =>
        new([.. LayerMaskHelper.Known(mask).Where(layer => !mask.Contains(layer))]);

    /// <summary>
    /// All is returned untouched, since a rebuild from names would list just the known layers.
    /// Union drops names that the mask already has.
    /// </summary>
    public static LayerMask AddToMask(this LayerMask mask, params string[] layerNames) =>
        mask == LayerMask.All ? mask : LayerMaskHelper.FromNames([.. mask.MaskToNames().Union(layerNames)]);

    public static LayerMask RemoveFromMask(this LayerMask mask, params string[] layerNames) =>
        LayerMaskHelper.FromNames([.. mask.MaskToNames().Except(layerNames)]);

    public static string[] MaskToNames(this LayerMask mask) =>
        [.. LayerMaskHelper.Known(mask).Where(mask.Contains).Select(layer => layer.Name)];

    /// <summary>
    /// Numbers are taken before filtering, so they are places among the known layers: the second
    /// and fourth give 1 and 3, and GetRaycastValue makes 2 | 8 = 10 of them.
    /// </summary>
    public static int[] MaskToNumbers(this LayerMask mask) =>
        [.. LayerMaskHelper.Known(mask).Index().Where(entry => mask.Contains(entry.Item)).Select(entry => entry.Index)];

    public static string MaskToString(this LayerMask mask) => string.Join(", ", mask.MaskToNames());

    /// <summary>The mask as one bit for each layer number.</summary>
    public static int GetRaycastValue(this LayerMask mask) =>
        mask.MaskToNumbers().Aggregate(0, (bits, number) => bits | 1 << number);
}
