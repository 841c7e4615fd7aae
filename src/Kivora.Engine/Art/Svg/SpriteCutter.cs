/*
 * Cuts one sheet into sprites, either one for each named top-level element or the whole drawing as
 * one. Either way SvgExcerpt writes the elements out as an SVG text of their own, Draw records
 * that text as a picture in world units, and a Sprite is made from the picture with its bounds and
 * pivot. CutAll runs the cuts in parallel, so they only read the sheet they share; the references
 * they follow to other sheets go through two concurrent dictionaries.
 */
using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Model;
using Svg.Model.Services;
using Svg.Skia;

namespace Kivora.Engine;

/// <summary>Turns a sheet's groups into sprites. Each is a small document of its own, so all cores can share the work.</summary>
internal sealed class SpriteCutter(Sheet sheet, SvgSource source)
{
    private const int MeasuringCells = 256;

    /// <summary>Borders are measured from the bounds, which must then be right to the pixel.</summary>
    private const int SlicedMeasuringCells = 1024;

    /// <summary>
    /// Keyed by the referring sheet as well as the text, since the library is given both to find
    /// the target.
    /// </summary>
    private readonly ConcurrentDictionary<(SvgSource, string), SvgSource> references = [];
    private readonly ConcurrentDictionary<string, SvgSource> sources = new() { [source.File ?? source.Name] = source };

    public Sprite[] CutAll()
    {
        // A fixed array gives each group an index, so the parallel cuts fill separate slots and
        // the sprites keep the sheet's order.
        XElement[] groups = [.. source.Sprites];
        var sprites = new Sprite[groups.Length];
        try
        {
            Parallel.For(0, groups.Length, i => sprites[i] = Cut(groups[i], i));
            if (sprites.Any(sprite => sprite.HasFilters))
                Pictures.ForgetFilterResults();
        }
        catch (AggregateException e)
        {
            // Parallel.For wraps what the cuts throw. The first is thrown on with its own stack
            // trace, so a caller can catch a SheetException as such.
            ExceptionDispatchInfo.Throw(e.InnerExceptions[0]);
        }
        return sprites;
    }

    public Sprite Whole()
    {
        // Hidden elements stay hidden here, whereas Cut shows its group even if the sheet hides
        // it.
        var svg = Excerpt(source.Drawn, unhide: false);
        using var picture = Draw(source.Root, svg);
        var uncut = new Sprite(source.Name, picture, source.ViewBox, Vector2.Zero) { HasFilters = HasFilters(svg) };
        return Sprite.Compose(source.Name, source.ViewBox, uncut);
    }

    private Sprite Cut(XElement group, int index)
    {
        // One number serves all four sides, so "16" means 16 pixels on each. A missing attribute
        // means no borders, and two, three or more than four numbers are a fault.
        var borders = group.Numbers("data-slice").Select(pixels => pixels / Sheet.PixelsPerUnit).ToArray() switch
        {
            [] => default,
            [var all] => new Borders(all, all, all, all),
            [var left, var top, var right, var bottom] => new Borders(left, top, right, bottom),
            _ => throw source.Fault(group, "data-slice must be left, top, right and bottom"),
        };

        var svg = Excerpt([group], unhide: true);
        using var picture = Draw(group, svg);
        var pivot = source.Pivot(group) is { } origin ? Vector2.Transform(origin, SvgSource.ToWorld) : (Vector2?)null;
        var cells = borders == default ? MeasuringCells : SlicedMeasuringCells;

        // Skia misplaces its estimate for a filter under a transform, so such a picture is searched for.
        var filtered = HasFilters(svg);
        // If there is no estimate, the search starts from an area twice the view box's size,
        // around the pivot or else the view box's centre.
        var box =
            (filtered ? null : Pictures.Estimate(picture))
            ?? Pictures.Widen(picture, Rect.Around(pivot ?? source.ViewBox.Center, source.ViewBox.Size * 2), cells);
        var bounds =
            Pictures.Measure(picture, box, cells)
            ?? throw source.Fault(group, $"the sprite '{group.Id}' draws nothing");

        return new Sprite(group.Id!, picture, bounds, pivot ?? bounds.Center)
        {
            Sheet = sheet,
            Index = index,
            Hidden = group.IsHidden,
            Borders = borders,
            HasFilters = filtered,
        };
    }

    /// <summary>
    /// A plain text search, so the word in a copied style element counts too, and then every sprite
    /// of the sheet is treated as filtered.
    /// </summary>
    private static bool HasFilters(string svg) => svg.Contains("filter", StringComparison.Ordinal);

    private string Excerpt(IEnumerable<XElement> elements, bool unhide) =>
        new SvgExcerpt(Resolve).Write(source, elements, unhide);

    private SKPicture Draw(XElement blamed, string svg)
    {
        try
        {
            // Made anew for each drawing, so that parallel cuts share no Skia model.
            var skia = new SkiaModel(new SKSvgSettings { TypefaceProviders = [new SheetTypefaces()] });
            var model = SvgSceneRuntime.CreateModel(
                SvgService.FromSvg(svg)!,
                new SkiaSvgAssetLoader(skia),
                DrawAttributes.None
            );
            return Pictures.Record(canvas =>
            {
                canvas.Concat(SvgSource.ToWorld.ToSkia());
                skia.Draw(model!, canvas);
            });
        }
        catch (Exception e)
        {
            throw source.Fault(blamed, $"it cannot be drawn: {e.Message}", e);
        }
    }

    /// <summary>One source for each sheet however it is reached, or sheets that refer to each other would never end.</summary>
    private SvgSource Resolve(SvgSource from, string reference) =>
        references.GetOrAdd(
            (from, reference),
            _ =>
            {
                // Two threads may load the same sheet at once. The second GetOrAdd makes them
                // agree on whichever source was stored first, which SvgExcerpt relies on when it
                // compares sources and elements by reference.
                var found = SheetLibrary.Resolve(from, reference);
                return sources.GetOrAdd(found.File ?? found.Name, found);
            }
        );
}
