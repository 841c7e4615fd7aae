/*
 * Parses a sheet's text and answers questions about it: which elements are drawn, which of them
 * are sprites, what an id stands for and where a sprite's pivot lies. The constructor does all the
 * checking, so an instance that exists has an svg root, a view box with a positive size and no id
 * used twice among the elements below the root. Problems are reported through Fault, which names
 * the sheet and the line.
 */
using System.Xml;
using System.Xml.Linq;

namespace Kivora.Engine;

/// <summary>A sheet's XML, checked and indexed by id.</summary>
internal sealed class SvgSource
{
    public static readonly XNamespace Namespace = "http://www.w3.org/2000/svg";

    /// <summary>From the SVG's pixels, y down, to world units, y up.</summary>
    public static readonly Matrix3x2 ToWorld = Matrix3x2.CreateScale(1 / Sheet.PixelsPerUnit, -1 / Sheet.PixelsPerUnit);

    private const string MarkersId = "markers";

    private static readonly HashSet<string> DrawnTags =
    [
        .. "g use path rect circle ellipse line polyline polygon text image".Split(' '),
    ];

    private readonly Dictionary<string, XElement> byId = [];

    public SvgSource(string name, string text)
    {
        // Set before anything is checked, because Fault puts it in its message.
        Name = name;
        try
        {
            Root = XElement.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new SheetException($"Sheet '{name}' is not well-formed: {e.Message}", e);
        }

        if (Root.Name != Namespace + "svg")
            throw Fault(Root, $"the root must be <svg xmlns=\"{Namespace}\">");
        if (Root.Numbers("viewBox") is not [var x, var y, > 0 and var width, > 0 and var height])
            throw Fault(Root, "the viewBox must be x, y, width and height");
        // The y axis flips, so the SVG's bottom left corner becomes the lowest one: a viewBox of
        // "0 0 200 100" runs from y = -100 to 0, divided by the pixels per unit.
        ViewBox = new Rect(
            Vector2.Transform(new(x, y + height), ToWorld),
            Vector2.Transform(new(x + width, y), ToWorld)
        );

        foreach (var element in Root.Descendants())
        {
            if (element.Id is { } id && !byId.TryAdd(id, element))
                throw Fault(element, $"the id '{id}' is already used on line {LineOf(byId[id])}");
        }
    }

    public string Name { get; }

    /// <summary>Its full path, if it was read from the disk.</summary>
    public string? File { get; init; }

    /// <summary>
    /// Parallel cuts read this tree at once, so it must not be changed after construction.
    /// </summary>
    public XElement Root { get; }

    /// <summary>In world units.</summary>
    public Rect ViewBox { get; }

    /// <summary>
    /// Only direct children of the root, in document order, which also sets each sprite's index.
    /// </summary>
    public IEnumerable<XElement> Drawn =>
        Root.Elements().Where(element => DrawnTags.Contains(element.Name.LocalName) && element.Id != MarkersId);

    public IEnumerable<XElement> Sprites => Drawn.Where(element => element.Id is not null);

    public XElement? Markers => byId.GetValueOrDefault(MarkersId);

    public XElement Find(string id) =>
        byId.GetValueOrDefault(id)
        ?? throw SheetException.Unknown($"Sheet '{Name}' has nothing with the id", id, byId.Keys);

    /// <summary>
    /// An element without the attribute gets the identity, since an empty list of transforms reads
    /// as that.
    /// </summary>
    public Matrix3x2 Transform(XElement element) =>
        SvgSyntax.Transform((string?)element.Attribute("transform") ?? "")
        ?? throw Fault(element, "the transform cannot be read");

    /// <summary>The origin of a sprite's <c>translate</c>, in the SVG's pixels, if it has one.</summary>
    public Vector2? Pivot(XElement sprite) =>
        (string?)sprite.Attribute("transform") is { } text && (text.Contains("translate") || text.Contains("matrix"))
            ? Transform(sprite).Translation
            : null;

    public SheetException Fault(XElement element, string problem, Exception? cause = null) =>
        new($"Sheet '{Name}', line {LineOf(element)}: {problem.TrimEnd('.')}.", cause);

    /// <summary>
    /// Only parsed elements know their line, so a fault must be given the sheet's element and not a
    /// copy of it.
    /// </summary>
    private static int LineOf(IXmlLineInfo element) => element.LineNumber;
}
