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

    private readonly List<SpriteMask> masks = [];
    private Dictionary<Drawable, Entry> last = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Drawable, Entry> next = new(ReferenceEqualityComparer.Instance);
    private Scene lastScene;
    private bool isKnown;

    /// <summary>The area to draw again, in the canvas's pixels; empty when nothing has changed.</summary>
    /// <param name="rasters">Changes whenever pictures were made or dropped, which a sprite may be drawn from.</param>
    public SKRectI Find(DrawList list, SKRect viewport, Rect view, long rasters)
    {
        var items = list.Items;
        var scene = new Scene(viewport, view, Camera.Main.Background, rasters);
        var whole = SKRectI.Ceiling(viewport, outwards: true);
        var changed = SKRectI.Empty;
        var density = viewport.Height / view.Height;
        var (lastOrder, inOrder) = (-1, true);

        next.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var picture = (Drawable)item.Member;
            var entry = new Entry(i, LookOf(list, item), AreaOf(picture, item, viewport, view, density, whole));
            next[picture] = entry;
            if (entry.Look is { } look && last.TryGetValue(picture, out var before) && before.IsSame(entry))
            {
                inOrder &= before.Order > lastOrder;
                lastOrder = before.Order;
                continue;
            }
            Grow(ref changed, entry.Area);
            if (last.TryGetValue(picture, out before))
                Grow(ref changed, before.Area);
        }
        foreach (var (picture, before) in last)
        {
            if (!next.ContainsKey(picture))
                Grow(ref changed, before.Area);
        }

        (last, next) = (next, last);
        next.Clear();
        var isWhole = !isKnown || scene != lastScene || !inOrder;
        (lastScene, isKnown) = (scene, true);
        if (isWhole)
            return whole;
        changed.Intersect(whole);
        return changed;
    }

    private static void Grow(ref SKRectI area, SKRectI by)
    {
        if (area.IsEmpty)
            area = by;
        else if (!by.IsEmpty)
            area.Union(by);
    }

    /// <summary>None for a picture that is drawn again in every frame.</summary>
    private Look? LookOf(DrawList list, in DrawList.Item item)
    {
        var picture = (Drawable)item.Member;
        var look = new Look();
        if (!picture.Describe(ref look))
            return null;
        // Their switches are not heeded here: a scratch surface cuts its picture whether it runs or not.
        foreach (var component in picture.Node.Components)
        {
            if (component is IPictureEffect effect && !effect.Describe(ref look))
                return null;
        }
        look.Add(picture.Node.WorldMatrix);
        look.Add(picture.Color);
        look.Add(item.Alpha);
        look.Add(item.Clip);
        if (picture.MaskInteraction != MaskInteraction.None)
            AddMasks(list, item, ref look);
        return look;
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
        if (picture.LocalBounds is not { } bounds)
            return whole;
        var world = bounds.Transformed(picture.Node.WorldMatrix).Intersection(item.Clip);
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

    private readonly record struct Scene(SKRect Viewport, Rect View, Color Background, long Rasters);

    private readonly record struct Entry(int Order, Look? Look, SKRectI Area)
    {
        public bool IsSame(in Entry other) => Look is { } look && other.Look == look && Area == other.Area;
    }
}
