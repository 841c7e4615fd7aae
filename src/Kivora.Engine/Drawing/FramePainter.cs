using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kivora.Engine;

/// <summary>Paints a game's frames: each picture in its turn, through its effects and masks.</summary>
internal sealed partial class FramePainter : IDisposable
{
    /// <summary>A display that keeps more pictures than this is asked to draw whole.</summary>
    private const int MostAge = 4;

    /// <summary>Device pixels around a picture's bounds that its soft edge may touch.</summary>
    private const float Fringe = 2;

    /// <summary>The frames in a row that the pictures at the bottom must stay the same before they are kept drawn.</summary>
    private const int FramesToSettle = 30;

    private readonly DrawList list = new();
    private readonly List<SpriteMask> masks = [];
    private readonly SKPaint keepInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKNoDrawCanvas noCanvas = new(1, 1);
    private readonly DrawContext context;
    private readonly FrameChanges changes = new();

    /// <summary>The areas that changed in the last pictures shown, the latest first; none where that is not known.</summary>
    private readonly SKRectI?[] drawnLately = new SKRectI?[MostAge];
    private readonly List<SKRectI> painted = [];
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private Rect view;
    private float density;

    /// <summary>
    /// The pictures at the bottom of the screen that have stayed the same, drawn once, so that an area is drawn again
    /// as a copy of them and the few pictures over them: a still backdrop costs one layer rather than many.
    /// </summary>
    private SKImage? still;

    private SKSurface? stillSurface;

    /// <summary>How many pictures from the bottom <see cref="still"/> holds.</summary>
    private int stillCount;

    private (GRContext? Gpu, SKSizeI Size) stillOn;

    /// <summary>The fewest pictures at the bottom that have stayed the same in the frames counted.</summary>
    private int settled = int.MaxValue;

    private int settledFrames;

    public FramePainter()
    {
        context = new() { Canvas = noCanvas };
        Stock = new(context.Rasters);
    }

    public RasterStock Stock { get; }

    public Halos Halos { get; } = new();

    public FrameChanges Changes => changes;

    private SKCanvas Canvas => context.Canvas;

    public void Paint(SKCanvas canvas, SKRect viewport, bool refineLater)
    {
        Begin(canvas, viewport, refineLater);
        list.Collect(Game.Current.Root, view);
        PaintItems(canvas, viewport, SKRectI.Ceiling(viewport, outwards: true), onlyChanged: false);
        End();
    }

    /// <summary>
    /// Draws on a canvas that still holds one of the last pictures only where this frame differs from that one, and
    /// gives those areas. There are none if nothing has changed since the last picture, which then needs no showing.
    /// </summary>
    /// <param name="age">How many pictures ago the canvas was drawn; 0 when what it holds is not known.</param>
    public IReadOnlyList<SKRectI> DrawChanges(SKCanvas canvas, SKRect viewport, int age, bool refineLater = true)
    {
        Begin(canvas, viewport, refineLater);
        list.Collect(Game.Current.Root, view);
        var changed = changes.Find(list, viewport, view, context.Rasters.Changes);
        var keep = Settle(canvas, viewport);
        painted.Clear();
        if (changed.IsEmpty && age > 0)
        {
            End();
            return painted;
        }

        Array.Copy(drawnLately, 0, drawnLately, 1, drawnLately.Length - 1);
        drawnLately[0] = changed;
        var whole = SKRectI.Ceiling(viewport, outwards: true);
        if (age == 1)
            painted.AddRange(changes.Areas);
        else
            painted.Add(Since(age, whole));
        if (keep > stillCount && age > 0)
            KeepStill(canvas, viewport, keep);
        KeepStillSprites(canvas, viewport, whole, age);
        ReachLeftOfPictures(whole);
        foreach (var area in painted)
            PaintItems(canvas, viewport, area, onlyChanged: true, stillCount);
        End();
        return painted;
    }

    /// <summary>
    /// Counts how long the pictures at the bottom have stayed the same, and lets go of those kept once one has changed.
    /// Gives how many to keep drawn now: more than are kept, once so many have stayed the same for long enough.
    /// </summary>
    private int Settle(SKCanvas canvas, SKRect viewport)
    {
        var below = changes.StillBelow;
        var on = (
            canvas.Context as GRContext,
            new SKSizeI((int)MathF.Ceiling(viewport.Right), (int)MathF.Ceiling(viewport.Bottom))
        );
        if (on != stillOn)
        {
            stillSurface?.Dispose();
            stillSurface = null;
        }
        if (below < stillCount || on != stillOn)
        {
            DropStill();
            (stillOn, settled, settledFrames) = (on, below, 0);
        }
        (settled, settledFrames) = (Math.Min(settled, below), settledFrames + 1);
        if (settledFrames < FramesToSettle)
            return 0;
        var keep = settled;
        (settled, settledFrames) = (below, 0);
        return keep;
    }

    /// <summary>Draws the pictures at the bottom once, as the areas that change will be drawn over a copy of them.</summary>
    private void KeepStill(SKCanvas canvas, SKRect viewport, int count)
    {
        var (gpu, size) = stillOn;
        var info = new SKImageInfo(
            size.Width,
            size.Height,
            gpu is null ? SKImageInfo.PlatformColorType : SKColorType.Rgba8888
        );
        // The surface is kept for the next time, so that keeping more pictures costs no new pixels.
        stillSurface ??= gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, false, info);
        if (stillSurface is not { } surface)
            return;
        // Let go first, or drawing into the surface would copy its pixels for the picture still held.
        DropStill();
        context.Canvas = surface.Canvas;
        PaintItems(surface.Canvas, viewport, SKRectI.Ceiling(viewport, outwards: true), onlyChanged: false, 0, count);
        context.Canvas = canvas;
        (still, stillCount) = (surface.Snapshot(), count);
    }

    private void DropStill()
    {
        still?.Dispose();
        (still, stillCount) = (null, 0);
    }

    /// <summary>
    /// Widens each area to the left as far as the pictures drawn in it reach. Skia steps across a row of a smoothed,
    /// stretched picture from the column where it starts drawing, and a step rounds differently from one start to
    /// another: a picture must start at the same column in an area as in a whole drawing, or some of its pixels come
    /// out a shade off.
    /// </summary>
    private void ReachLeftOfPictures(SKRectI whole)
    {
        var items = list.Items;
        for (var merged = true; merged; )
        {
            for (var a = 0; a < painted.Count; a++)
            {
                var area = painted[a];
                for (var widened = true; widened; )
                {
                    widened = false;
                    for (var i = stillCount; i < items.Length && area.Left > whole.Left; i++)
                    {
                        var picture = (Drawable)items[i].Member;
                        if (changes.LeftOf(picture) < area.Left && changes.MayTouch(picture, area))
                            (area.Left, widened) = (Math.Max(whole.Left, changes.LeftOf(picture)), true);
                    }
                }
                painted[a] = area;
            }

            // Areas that now overlap are drawn as one, which may reach further.
            merged = false;
            for (var a = 0; a < painted.Count && !merged; a++)
            {
                for (var b = a + 1; b < painted.Count && !merged; b++)
                {
                    if (!painted[a].IntersectsWith(painted[b]))
                        continue;
                    painted[a] = SKRectI.Union(painted[a], painted[b]);
                    painted.RemoveAt(b);
                    merged = true;
                }
            }
        }
    }

    /// <summary>The box around all that changed in the last pictures.</summary>
    private SKRectI Since(int age, SKRectI whole)
    {
        if (age is <= 0 or > MostAge)
            return whole;
        var area = SKRectI.Empty;
        for (var i = 0; i < age; i++)
        {
            if (drawnLately[i] is not { } since)
                return whole;
            if (!since.IsEmpty)
                area = area.IsEmpty ? since : SKRectI.Union(area, since);
        }
        return area;
    }

    public void Dispose()
    {
        DisposeKept();
        DropStill();
        stillSurface?.Dispose();
        copy.Dispose();
        Halos.Dispose();
        context.Dispose();
        keepInside.Dispose();
        noCanvas.Dispose();
    }

    private void Begin(SKCanvas canvas, SKRect viewport, bool refineLater)
    {
        var camera = Camera.Main;
        (view, density) = (camera.View, viewport.Height / camera.View.Height);
        context.Canvas = canvas;
        context.Rasters.BeginFrame(new(viewport.Width, viewport.Height), canvas.Context as GRContext, refineLater);
        Stock.BeginFrame();
    }

    private void End()
    {
        list.Clear();
        masks.Clear();
        context.Canvas = noCanvas;
        Halos.EndFrame();
        Stock.EndFrame();
    }

    /// <param name="area">In the canvas's pixels: nothing outside it changes.</param>
    /// <param name="onlyChanged">Skips the pictures that did not reach into the area when the changes were found.</param>
    /// <param name="from">The first picture drawn: those under it are copied from <see cref="still"/>.</param>
    /// <param name="until">The end of the pictures drawn, if not all.</param>
    private void PaintItems(
        SKCanvas canvas,
        SKRect viewport,
        SKRectI area,
        bool onlyChanged,
        int from = 0,
        int until = int.MaxValue
    )
    {
        var camera = Camera.Main;
        var outside = canvas.Save();
        canvas.ClipRect(viewport);
        canvas.ClipRect(area);
        if (from > 0 && still is not null)
            canvas.DrawImage(still, 0, 0, SKSamplingOptions.Default, copy);
        else
        {
            canvas.Clear(camera.Background.ToSkia());
            from = 0;
        }
        canvas.Translate(viewport.MidX, viewport.MidY);
        canvas.Scale(density, -density);
        canvas.Translate(-camera.Position);

        var items = list.Items;
        for (var i = from; i < Math.Min(until, items.Length); i++)
        {
            ref readonly var item = ref items[i];
            if (onlyChanged && !changes.MayTouch((Drawable)item.Member, area))
                continue;
            var before = canvas.Save();
            Log.Guard((Painter: this, item), static state => state.Painter.Paint(state.item));
            canvas.RestoreToCount(before);
        }
        canvas.RestoreToCount(outside);
    }

    private void Paint(in DrawList.Item item)
    {
        var picture = (Drawable)item.Member;
        var hasEffects = false;
        foreach (var component in picture.Node.Components)
        {
            if (component is not IPictureEffect effect || !component.IsRunning)
                continue;
            if (effect.HidesPicture)
                return;
            hasEffects |= effect.IsActive;
        }

        if (item.Clip != view)
            Canvas.ClipRect(item.Clip.ToSkia());
        context.Alpha = item.Alpha;
        if (hasEffects || picture.MaskInteraction != MaskInteraction.None)
            PaintOnLayer(picture, item, hasEffects);
        else if (!PaintKept(picture, item))
            PaintPlainly(picture);
    }

    private void PaintPlainly(Drawable picture)
    {
        Enter(picture.Node);
        picture.Draw(context);
        Canvas.Restore();
    }

    private void PaintOnLayer(Drawable picture, in DrawList.Item item, bool hasEffects)
    {
        var (reach, halo) = hasEffects ? Surroundings(picture) : default;
        var area = picture.LocalBounds?.Transformed(picture.Node.WorldMatrix).Grown(Fringe / density + reach) ?? view;
        var showsInside = picture.MaskInteraction == MaskInteraction.VisibleInsideMask;
        masks.Clear();
        if (picture.MaskInteraction != MaskInteraction.None)
            list.MasksOf(item, area, masks);
        if (masks.Count == 0 && showsInside)
            return;
        var onLayer = masks.Count > 0 || DrawsOver(picture);
        if (halo is null && !onLayer)
        {
            PaintPlainly(picture);
            return;
        }

        if (showsInside)
            area = area.Intersection(MaskedArea().Grown(0.5f / density));
        Canvas.ClipRect(area.ToSkia());
        if (halo is var (tint, opacity))
            PaintHalo(picture, item, area, (tint, opacity, reach), onLayer, showsInside);
        if (onLayer)
            PaintLayered(picture, area, showsInside);
        else if (!PaintKept(picture, item))
            PaintPlainly(picture);
    }

    /// <summary>The picture, the effects over it and its masks, on a layer of its own: the canvas is restored afterwards.</summary>
    private void PaintLayered(Drawable picture, Rect area, bool showsInside)
    {
        Canvas.SaveLayer(area.ToSkia(), null);
        PaintPlainly(picture);
        var alpha = context.Alpha;
        context.Alpha = 1;
        PaintEffects(picture);
        if (showsInside)
            KeepInsideMasks(area);
        else
            PaintMasks(SKBlendMode.DstOut);
        context.Alpha = alpha;
    }

    /// <summary>
    /// Lays the halo under the picture, as the cache keeps it, or made from the picture's shape, as drawn on the
    /// screen and within its clip and the halo's area, but not cut to the part of the screen that is drawn now.
    /// </summary>
    private void PaintHalo(
        Drawable picture,
        in DrawList.Item item,
        Rect area,
        (Color Tint, float Opacity, float Reach) halo,
        bool onLayer,
        bool showsInside
    )
    {
        var shape = Halos.Find(
            Canvas,
            picture,
            picture.Node.WorldMatrix,
            area,
            ShapeOf(picture, item),
            halo.Tint,
            halo.Reach
        );
        if (shape is not null)
        {
            var (screen, alpha) = (context.Canvas, context.Alpha);
            context.Canvas = shape;
            if (item.Clip != view)
                shape.ClipRect(item.Clip.ToSkia());
            shape.ClipRect(area.ToSkia());
            var saved = shape.Save();
            if (onLayer)
                PaintLayered(picture, area, showsInside);
            else
                PaintPlainly(picture);
            shape.RestoreToCount(saved);
            (context.Canvas, context.Alpha) = (screen, alpha);
            Halos.Finish(ShapeOf(picture, item));
        }
        Halos.Show(Canvas, halo.Opacity);
    }

    /// <summary>All that the shape of a picture depends on but its place, or none if it may change by itself.</summary>
    private Look? ShapeOf(Drawable picture, in DrawList.Item item)
    {
        var look = new Look { DevicePixelsPerUnit = density * picture.Node.WorldMatrix.LargestScale };
        if (!picture.Describe(ref look))
            return null;
        foreach (var component in picture.Node.Components)
        {
            if (component is IPictureEffect { Halo: null, KeepsShape: false } effect && !effect.Describe(ref look))
                return null;
        }
        look.Add(picture.Color);
        look.Add(item.Alpha);
        look.Add((int)context.Rasters.Changes);
        if (item.Clip != view)
        {
            look.Add(item.Clip);
            look.Add(picture.Node.WorldMatrix.Translation);
        }
        foreach (var mask in masks)
        {
            look.Add(RuntimeHelpers.GetHashCode(mask));
            look.Add(RuntimeHelpers.GetHashCode(mask.Sprite));
            look.Add(mask.Bounds);
            look.Add(mask.Node.WorldMatrix);
        }
        return look;
    }

    /// <summary>Whether a running effect draws over the picture, which then needs a layer.</summary>
    private static bool DrawsOver(Drawable picture)
    {
        foreach (var component in picture.Node.Components)
        {
            if (component is IPictureEffect { IsActive: true, Halo: null } && component.IsRunning)
                return true;
        }
        return false;
    }

    /// <summary>How far the running effects draw round the picture, and the halo that they lay under it (the first given).</summary>
    private static (float Reach, (Color Tint, float Opacity)? Halo) Surroundings(Drawable picture)
    {
        var (reach, halo) = (0f, ((Color, float)?)null);
        foreach (var component in picture.Node.Components)
        {
            if (component is not IPictureEffect { IsActive: true } effect || !component.IsRunning)
                continue;
            reach = MathF.Max(reach, effect.Reach);
            halo ??= effect.Halo;
        }
        return (reach, halo);
    }

    private void KeepInsideMasks(Rect area)
    {
        // One upright mask covers the whole layer, which was cut to its bounds, and so needs no layer of its own.
        if (
            masks is [{ Node.WorldMatrix: { M12: 0, M21: 0 } }]
            && MathF.Min(area.Width, area.Height) * density > Fringe
        )
        {
            PaintMasks(SKBlendMode.DstIn);
            return;
        }
        Canvas.SaveLayer(area.ToSkia(), keepInside);
        PaintMasks(SKBlendMode.SrcOver);
    }

    private void PaintMasks(SKBlendMode blend)
    {
        foreach (var mask in masks)
        {
            Enter(mask.Node);
            context.DrawSprite(mask.Sprite!, Color.White, blend);
            Canvas.Restore();
        }
    }

    private void PaintEffects(Drawable picture)
    {
        foreach (var component in picture.Node.Components)
        {
            if (component is not IPictureEffect { IsActive: true } effect || !component.IsRunning)
                continue;
            Enter(picture.Node);
            effect.DrawOver(context, picture.LocalBounds ?? view.Transformed(picture.Node.InverseWorldMatrix));
            Canvas.Restore();
        }
    }

    private Rect MaskedArea()
    {
        var area = masks[0].Bounds;
        foreach (var mask in masks)
            area = area.Union(mask.Bounds);
        return area;
    }

    /// <summary>Saves the canvas and sets it to a node's units.</summary>
    private void Enter(Node node)
    {
        var matrix = node.WorldMatrix;
        Canvas.Save();
        Canvas.Concat(matrix.ToSkia());
        context.PixelsPerUnit = density * matrix.LargestScale;
    }
}
