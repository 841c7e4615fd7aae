/*
 * Picks ids, visibility, number lists and transforms out of SVG attributes with small regular
 * expressions. The extension members read or change one XElement, and Transform folds a transform
 * list into a matrix. Text that the patterns do not match is skipped without an error, so callers
 * check how many numbers they got.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Kivora.Engine;

/// <summary>Reads the few attribute values that cutting a sheet depends on.</summary>
internal static partial class SvgSyntax
{
    extension(XElement element)
    {
        public string? Id => (string?)element.Attribute("id");

        public bool IsHidden =>
            (string?)element.Attribute("display") == "none"
            || DisplayNone.IsMatch((string?)element.Attribute("style") ?? "");

        public void Unhide()
        {
            // This changes the element itself, so it is called on copies. The attribute goes
            // whatever its value, but a style loses only its "display: none":
            // "fill:red;display:none" becomes "fill:red;".
            element.SetAttributeValue("display", null);
            if (element.Attribute("style") is { } style)
                style.Value = DisplayNone.Replace(style.Value, "");
        }

        public float[] Numbers(string attribute) => ReadNumbers((string?)element.Attribute(attribute) ?? "");
    }

    /// <summary>
    /// Separators are not needed between numbers: "10-5" gives 10 and -5, and "1.5.5" gives 1.5 and
    /// .5.
    /// </summary>
    [GeneratedRegex(@"[-+]?(\d+\.?\d*|\.\d+)([eE][-+]?\d+)?")]
    private static partial Regex Number { get; }

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex Call { get; }

    [GeneratedRegex(@"display\s*:\s*none;?")]
    private static partial Regex DisplayNone { get; }

    /// <summary>A list of transforms as one matrix, or none if one of them is unknown.</summary>
    public static Matrix3x2? Transform(string text)
    {
        // Once a step is null the product stays null through all later steps, so one unknown
        // transform spoils the whole list.
        Matrix3x2? all = Matrix3x2.Identity;
        foreach (Match call in Call.Matches(text))
        {
            Matrix3x2? step = (call.Groups[1].Value, ReadNumbers(call.Groups[2].Value)) switch
            {
                ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
                ("scale", [var both]) => Matrix3x2.CreateScale(both),
                ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
                ("rotate", [var angle]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle)),
                ("rotate", [var angle, var x, var y]) => Matrix3x2.CreateRotation(
                    float.DegreesToRadians(angle),
                    new(x, y)
                ),
                ("skewX", [var angle]) => Matrix3x2.CreateSkew(float.DegreesToRadians(angle), 0),
                ("skewY", [var angle]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(angle)),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
                _ => null,
            };
            // The later transform goes on the left because it applies to a point first: under
            // "translate(10 0) scale(2)" the point (1, 0) becomes (2, 0) and then (12, 0).
            all = step * all;
        }
        return all;
    }

    /// <summary>
    /// Parsed with the invariant culture, so a decimal point reads the same on every machine.
    /// </summary>
    private static float[] ReadNumbers(string text) =>
        [.. Number.Matches(text).Select(match => float.Parse(match.ValueSpan, CultureInfo.InvariantCulture))];
}
