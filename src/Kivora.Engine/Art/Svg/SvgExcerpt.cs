/*
 * Builds a standalone SVG text from chosen elements of a sheet. Write copies the elements, Copy
 * points each reference it meets at a local id, and Import puts a copy of the target into the
 * definitions, going back through Copy for whatever the target refers to in turn. The definitions
 * and the ids given out build up in fields, so each document needs a new instance. The sheets' own
 * elements are never changed, only their copies.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Kivora.Engine;

/// <summary>
/// A document of its own for some elements of a sheet, with copies of just what they refer to, in that sheet or in
/// another (<c>href="Common/props#egg"</c>, <c>url(Common/props#shadow)</c>).
/// </summary>
internal sealed partial class SvgExcerpt(Func<SvgSource, string, SvgSource> resolve)
{
    private static readonly XName XlinkHref = XNamespace.Get("http://www.w3.org/1999/xlink") + "href";
    /// <summary>
    /// These describe the document itself. The root's other attributes, such as a fill, go on a
    /// group so that the copies still inherit them.
    /// </summary>
    private static readonly string[] RootOnly = ["id", "viewBox", "width", "height", "x", "y", "version"];

    private readonly XElement defs = new(SvgSource.Namespace + "defs");
    private readonly Dictionary<XElement, string> copyIds = [];
    /// <summary>
    /// Elements whose copying has begun. One that is here but not yet in copyIds is still being
    /// copied, so meeting it again means a cycle.
    /// </summary>
    private readonly HashSet<XElement> open = [];

    /// <summary>
    /// Gives the sheet, empty for the same one, and the id: "url(Common/props#shadow)" gives
    /// "Common/props" and "shadow". A url without a # does not match and stays as it is.
    /// </summary>
    [GeneratedRegex("""url\(\s*['"]?([^#'")]*)#([^'")\s]+)['"]?\s*\)""")]
    private static partial Regex Url { get; }

    public string Write(SvgSource source, IEnumerable<XElement> elements, bool unhide)
    {
        // The list is needed: the copies that are unhidden must be the same ones that are written.
        var copies = elements.Select(element => Copy(source, element)).ToList();
        if (unhide)
            copies.ForEach(copy => copy.Unhide());

        // A viewport of the view box's size, so that percentages keep their meaning, but neither moved nor clipped.
        var size = source.ViewBox.Size * Sheet.PixelsPerUnit;
        var root = new XElement(
            SvgSource.Namespace + "svg",
            new XAttribute(XNamespace.Xmlns + "xlink", XlinkHref.NamespaceName),
            new XAttribute("width", size.X),
            new XAttribute("height", size.Y),
            source.Root.Descendants(SvgSource.Namespace + "style"),
            defs,
            WithRootStyle(source, copies)
        );
        // Indenting could add white space between the parts of a text, where it would be drawn.
        return root.ToString(SaveOptions.DisableFormatting);
    }

    private static XElement WithRootStyle(SvgSource source, object content) =>
        new(
            SvgSource.Namespace + "g",
            source.Root.Attributes().Where(a => !a.IsNamespaceDeclaration && !RootOnly.Contains(a.Name.LocalName)),
            content
        );

    private XElement Copy(SvgSource source, XElement original)
    {
        var copy = new XElement(original.Name);
        foreach (var attribute in original.Attributes())
        {
            var value = attribute.Value;
            // "#egg" splits into an empty sheet and "egg". An href without a # is copied unchanged
            // further down.
            if (attribute.Name.LocalName == "href" && value.Split('#') is [var sheet, var id])
                copy.SetAttributeValue(XlinkHref, $"#{Import(source, original, sheet, id)}");
            else if (value.Contains("url("))
                copy.SetAttributeValue(attribute.Name, Url.Replace(value, Redirect));
            else if (attribute.Name != "id" && !attribute.IsNamespaceDeclaration)
                copy.Add(attribute);
        }
        foreach (var child in original.Nodes().Where(node => node is not XComment))
            copy.Add(child is XElement element ? Copy(source, element) : child);
        return copy;

        string Redirect(Match url) => $"url(#{Import(source, original, url.Groups[1].Value, url.Groups[2].Value)})";
    }

    /// <summary>Copies what is referred to into the definitions, under an id that cannot clash.</summary>
    private string Import(SvgSource from, XElement user, string sheet, string id)
    {
        SvgSource source;
        XElement original;
        try
        {
            // A target's own references are looked up from the sheet it lies in, because Copy
            // hands that sheet on as the next "from".
            source = sheet == "" ? from : resolve(from, sheet);
            original = source.Find(id);
        }
        catch (SheetException e)
        {
            throw new SheetException($"{from.Fault(user, $"'{sheet}#{id}' is not found").Message} {e.Message}", e);
        }

        if (copyIds.TryGetValue(original, out var copyId))
            return copyId;
        if (!open.Add(original))
            throw from.Fault(user, $"'{id}' refers to itself");

        // The target's references are imported first, so they take the lower numbers: if A uses B,
        // B becomes copy0 and A copy1.
        var copy = Copy(source, original);
        if (source != from && source.Sprites.Contains(original))
            copy = AsProp(source, original, copy);
        copyIds[original] = copyId = $"copy{copyIds.Count}";
        copy.SetAttributeValue("id", copyId);
        defs.Add(copy);
        return copyId;
    }

    /// <summary>Another sheet's sprite is borrowed with its pivot at the origin, wherever that sheet has it lying.</summary>
    private static XElement AsProp(SvgSource source, XElement sprite, XElement copy)
    {
        copy.Unhide();
        // The copy keeps its own transform inside this group, so translate(100 50) is cancelled by
        // the group's translate(-100 -50), while any scale or rotation remains.
        var prop = WithRootStyle(source, copy);
        if (source.Pivot(sprite) is { } pivot)
            prop.SetAttributeValue(
                "transform",
                string.Create(CultureInfo.InvariantCulture, $"translate({-pivot.X} {-pivot.Y})")
            );
        return prop;
    }
}
