using SkiaSharp;

namespace Kivora.Engine;

/// <summary>
/// Counts, for each picture, the window's pixels that its changes made drawn again: what a screen at rest spends its
/// time on. An area that two pictures changed counts for both, and the pictures under and over a change, which are
/// drawn with it, count for none.
/// </summary>
public sealed class RedrawTally
{
    private readonly Dictionary<Drawable, long> pixels = new(ReferenceEqualityComparer.Instance);

    /// <summary>The pictures found since the tally began: those that changed, and what each made drawn again.</summary>
    public IReadOnlyDictionary<Drawable, long> Pixels => pixels;

    /// <summary>The frames in which the whole window was drawn again, as after a change of scene.</summary>
    public int WholeFrames { get; private set; }

    public void Clear()
    {
        pixels.Clear();
        WholeFrames = 0;
    }

    /// <summary>The pixels counted, by the path of each picture's node, the most first.</summary>
    public IReadOnlyList<(string Path, long Pixels)> ByPath() =>
        [
            .. pixels
                .GroupBy(pair => pair.Key.Node.ToString(), pair => pair.Value)
                .Select(group => (group.Key, group.Sum()))
                .OrderByDescending(pair => pair.Item2)
                .ThenBy(pair => pair.Key, StringComparer.Ordinal),
        ];

    internal void Add(Drawable picture, SKRectI area)
    {
        if (area.IsEmpty)
            return;
        pixels[picture] = pixels.GetValueOrDefault(picture) + (long)area.Width * area.Height;
    }

    internal void AddWhole() => WholeFrames++;
}
