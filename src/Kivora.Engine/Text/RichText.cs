using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Kivora.Engine;

/// <summary>A text with its <c>&lt;color=#...&gt;</c> tags taken out. Any other markup stays as written.</summary>
internal sealed partial class RichText
{
    private readonly List<SKColor?> colors = [];

    public RichText(string markup)
    {
        var plain = new StringBuilder();
        var open = new Stack<SKColor?>();
        var position = 0;
        foreach (Match tag in Tag().Matches(markup))
        {
            TakeUpTo(tag.Index);
            position += tag.Length;
            if (tag.Groups["hex"].Success)
                open.Push(ParseColor(tag.Groups["hex"].Value));
            else
                open.TryPop(out _);
        }
        TakeUpTo(markup.Length);
        Plain = plain.ToString();

        void TakeUpTo(int end)
        {
            for (; position < end; position++)
            {
                if (markup[position] == '\r')
                    continue;
                plain.Append(markup[position]);
                colors.Add(open.TryPeek(out var color) ? color : null);
            }
        }
    }

    public string Plain { get; }

    /// <summary>The colour that a tag gives the character, if any.</summary>
    public SKColor? ColorAt(int index) => colors[index];

    // Skia's own parser expects the alpha first; in a tag it comes last.
    private static SKColor ParseColor(string hex) =>
        hex.Length == 8
            ? SKColor.Parse(hex[..6]).WithAlpha(byte.Parse(hex[6..], NumberStyles.HexNumber))
            : SKColor.Parse(hex);

    [GeneratedRegex("<color=#(?<hex>[0-9a-f]{3}|[0-9a-f]{6}|[0-9a-f]{8})>|</color>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
