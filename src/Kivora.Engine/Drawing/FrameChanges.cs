using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kivora.Engine;

/// <summary>
/// Finds the part of the screen in which the present frame may differ from the last one drawn: the old and new places
/// of every picture that has moved, changed, come or gone. Outside it each pixel is covered by the same pictures, in
/// the same order and with the same looks, and so keeps its colour.
/// </summary>
internal sealed class FrameChanges
{
    /// <summary>Device pixels around a picture's box that its soft edge and filtering may touch.</summary>
    private const int Fringe = 3;

    /// <summary>In world units: further than the painter looks for masks around a picture.</summary>
    private const float MaskReach = 0.5f;

    /// <summary>Each area is a pass over the pictures, and more would cost more than they save.</summary>
    private const int MostAreas = 4;

    private readonly List<SpriteMask> masks = [];
    private readonly List<SKRectI> areas = [];
    private Dictionary<Drawable, Entry> last = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Drawable, Entry> next = new(ReferenceEqualityComparer.Instance);
    private Scene lastScene;
    private bool isKnown;

    /// <summary>
    /// How many pictures at the bottom of the last frame found are the same as in the frame before, with the same looks
    /// in the same places and order: none after a whole drawing.
    /// </summary>
    public int StillBelow { get; private set; }

    /// <summary>Where set, told which pictures made which areas change.</summary>
    public RedrawTally? Tally { get; set; }

    /// <summary>What <see cref="Find"/> found to draw again, in the canvas's pixels: a few areas that do not overlap.</summary>
    public IReadOnlyList<SKRectI> Areas => areas;

    /// <summary>Fills <see cref="Areas"/>, and gives the box around them; empty when nothing has changed.</summary>
    /// <param name="rasters">Changes whenever pictures were made or dropped, which a sprite may be drawn from.</param>
    public SKRectI Find(DrawList list, SKRect viewport, Rect view, long rasters)
    {
        areas.Clear();
        var items = list.Items;
        var scene = new Scene(viewport, view, Camera.Main.Background, rasters);
        var whole = SKRectI.Ceiling(viewport, outwards: true);
        var changed = SKRectI.Empty;
        var density = viewport.Height / view.Height;
        var (lastOrder, inOrder, still) = (-1, true, 0);

        next.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var picture = (Drawable)item.Member;
            var (look, steady) = LookOf(list, item, density);
            var entry = new Entry(i, look, steady, AreaOf(picture, item, viewport, view, density, whole));
            next[picture] = entry;
            var (part, had) = (TakeChangedPart(picture), last.TryGetValue(picture, out var before));
            if (entry.Look is not null && had && before.IsSame(entry))
            {
                inOrder &= before.Order > lastOrder;
                lastOrder = before.Order;
                still += still == i && before.Order == i ? 1 : 0;
                continue;
            }
            if (part is { } local && had && before.Steady is { } was && was == steady && before.Area == entry.Area)
            {
                var world = local.Transformed(picture.Node.WorldMatrix).Intersection(item.Clip);
                var changedPart = SKRectI.Intersect(DeviceArea(world, viewport, view, density), entry.Area);
                Grow(ref changed, changedPart);
                Tally?.Add(picture, changedPart);
                continue;
            }
            Grow(ref changed, entry.Area);
            Tally?.Add(picture, SKRectI.Intersect(entry.Area, whole));
            if (last.TryGetValue(picture, out before))
            {
                Grow(ref changed, before.Area);
                if (before.Area != entry.Area)
                    Tally?.Add(picture, SKRectI.Intersect(before.Area, whole));
            }
        }
        foreach (var (picture, before) in last)
        {
            if (next.ContainsKey(picture))
                continue;
            Grow(ref changed, before.Area);
            Tally?.Add(picture, SKRectI.Intersect(before.Area, whole));
        }

        (last, next) = (next, last);
        next.Clear();
        var isWhole = !isKnown || scene != lastScene || !inOrder;
        (lastScene, isKnown) = (scene, true);
        StillBelow = isWhole ? 0 : still;
        if (isWhole)
        {
            Tally?.AddWhole();
            areas.Clear();
            areas.Add(whole);
            return whole;
        }
        changed.Intersect(whole);
        Merge(whole);
        return changed;
    }

    /// <summary>Whether a picture of the last frame found may draw into an area.</summary>
    public bool MayTouch(Drawable picture, SKRectI area) =>
        !last.TryGetValue(picture, out var entry) || entry.Area.IntersectsWith(area);

    /// <summary>Where a picture of the last frame found may draw; all of the screen where that is not known.</summary>
    public SKRectI AreaOf(Drawable picture) =>
        last.TryGetValue(picture, out var entry)
            ? entry.Area
            : new(int.MinValue / 2, int.MinValue / 2, int.MaxValue / 2, int.MaxValue / 2);

    /// <summary>The leftmost column into which a picture of the last frame found may draw; none where that is not known.</summary>
    public int LeftOf(Drawable picture) => last.TryGetValue(picture, out var entry) ? entry.Area.Left : int.MinValue;

    private void Grow(ref SKRectI area, SKRectI by)
    {
        if (by.IsEmpty)
            return;
        areas.Add(by);
        if (area.IsEmpty)
            area = by;
        else
            area.Union(by);
    }

    /// <summary>Areas that overlap become one, and then those that waste least in one box, until few enough remain.</summary>
    private void Merge(SKRectI whole)
    {
        for (var i = 0; i < areas.Count; i++)
            areas[i] = SKRectI.Intersect(areas[i], whole);
        areas.RemoveAll(static area => area.IsEmpty);
        for (var merged = true; merged; )
        {
            merged = false;
            for (var i = 0; i < areas.Count && !merged; i++)
            {
                for (var j = i + 1; j < areas.Count && !merged; j++)
                {
                    if (areas[i].IntersectsWith(areas[j]))
                        (areas[i], merged) = (SKRectI.Union(areas[i], areas[j]), true);
                    if (merged)
                        areas.RemoveAt(j);
                }
            }
        }
        while (areas.Count > MostAreas)
        {
            var (first, second, least) = (0, 1, long.MaxValue);
            for (var i = 0; i < areas.Count; i++)
            {
                for (var j = i + 1; j < areas.Count; j++)
                {
                    if (Waste(areas[i], areas[j]) is var waste && waste < least)
                        (first, second, least) = (i, j, waste);
                }
            }
            areas[first] = SKRectI.Union(areas[first], areas[second]);
            areas.RemoveAt(second);
        }
    }

    private static long Waste(SKRectI a, SKRectI b) => Size(SKRectI.Union(a, b)) - Size(a) - Size(b);

    private static long Size(SKRectI area) => (long)area.Width * area.Height;

    /// <summary>
    /// None for a picture that is drawn again in every frame. The steady part leaves out the effects that tell which
    /// part of the picture they changed; it is none where there are none.
    /// </summary>
    private (Look? Look, Look? Steady) LookOf(DrawList list, in DrawList.Item item, float density)
    {
        var picture = (Drawable)item.Member;
        // As the painter reckons it when it enters the node.
        var look = new Look { DevicePixelsPerUnit = density * picture.Node.WorldMatrix.LargestScale };
        if (!picture.Describe(ref look))
            return default;
        look.Add(picture.Node.WorldMatrix);
        look.Add(picture.Color);
        look.Add(item.Alpha);
        look.Add(item.Clip);
        if (picture.MaskInteraction != MaskInteraction.None)
            AddMasks(list, item, ref look);
        var (steady, tells) = (look, false);
        // Their switches are not heeded here: a scratch surface cuts its picture whether it runs or not.
        foreach (var component in picture.Node.Components)
        {
            if (component is not IPictureEffect effect)
                continue;
            if (!effect.Describe(ref look))
                return default;
            if (effect.TellsChangedPart)
                tells = true;
            else if (!effect.Describe(ref steady))
                return default;
        }
        return (look, tells ? steady : null);
    }

    /// <summary>
    /// The part of a picture that its effects changed since the last frame found, where they all tell it and lay no
    /// halo round it, which the part would reshape; none otherwise.
    /// </summary>
    private static Rect? TakeChangedPart(Drawable picture)
    {
        Rect? part = null;
        var known = true;
        foreach (var component in picture.Node.Components)
        {
            if (component is not IPictureEffect { TellsChangedPart: true } effect)
                continue;
            if (effect.TakeChangedPart() is { } changed)
                part = part is { } sum ? sum.Union(changed) : changed;
            else
                known = false;
        }
        return known && ReachOf(picture) == 0 ? part : null;
    }

    /// <summary>Adds the masks that the painter would find for the picture.</summary>
    private void AddMasks(DrawList list, in DrawList.Item item, ref Look look)
    {
        var picture = (Drawable)item.Member;
        var area = picture.LocalBounds?.Transformed(picture.Node.WorldMatrix) ?? Camera.Main.View;
        list.MasksOf(item, area.Grown(MaskReach), masks);
        look.Add((int)picture.MaskInteraction);
        look.Add(masks.Count);
        foreach (var mask in masks)
        {
            look.Add(RuntimeHelpers.GetHashCode(mask));
            look.Add(RuntimeHelpers.GetHashCode(mask.Sprite));
            look.Add(mask.Bounds);
            look.Add(mask.Node.WorldMatrix);
        }
        masks.Clear();
    }

    private static SKRectI AreaOf(
        Drawable picture,
        in DrawList.Item item,
        SKRect viewport,
        Rect view,
        float density,
        SKRectI whole
    )
    {
        if (picture.DrawnArea is not { } drawn)
            return whole;
        return DeviceArea(drawn.Grown(ReachOf(picture)).Intersection(item.Clip), viewport, view, density);
    }

    /// <summary>The canvas's pixels that a box of the world may touch.</summary>
    private static SKRectI DeviceArea(Rect world, SKRect viewport, Rect view, float density)
    {
        var (min, max) = (world.Min - view.Center, world.Max - view.Center);
        var area = new SKRect(
            viewport.MidX + min.X * density,
            viewport.MidY - max.Y * density,
            viewport.MidX + max.X * density,
            viewport.MidY - min.Y * density
        );
        area.Inflate(Fringe, Fringe);
        return SKRectI.Ceiling(area, outwards: true);
    }

    /// <summary>How far the picture's effects draw round it, as a halo does.</summary>
    private static float ReachOf(Drawable picture)
    {
        var reach = 0f;
        foreach (var component in picture.Node.Components)
        {
            if (component is IPictureEffect { IsActive: true } effect && component.IsRunning)
                reach = MathF.Max(reach, effect.Reach);
        }
        return reach;
    }

    private readonly record struct Scene(SKRect Viewport, Rect View, Color Background, long Rasters);

    private readonly record struct Entry(int Order, Look? Look, Look? Steady, SKRectI Area)
    {
        public bool IsSame(in Entry other) => Look is { } look && other.Look == look && Area == other.Area;
    }
}
