using Kivora.KorrinTutorial;
using Kivora.Toolkit;

namespace Kivora.Playtest;

/// <summary>What the check of the rules looks at in the scene: pictures, answers, lights and sounds.</summary>
internal static class Seen
{
    /// <summary>The sounds with which the toolkit and the levels say "not that".</summary>
    private static readonly ESound[] Refusals =
    [
        ESound.Miss,
        ESound.Wrong_Position,
        ESound.Wrong_Tool,
        ESound.ChargingSort_Wrong_Position,
    ];

    private const float Opaque = 0.5f;

    /// <summary>
    /// Cells of a picture's map of opacity per unit of its sheet: about two screen pixels each at the camera's usual
    /// zoom, so that a point within a fingertip's width of an edge is judged by what is drawn there, not by a cell
    /// half covered.
    /// </summary>
    private const float MapCellsPerUnit = 100;

    private const int MostMapCells = 400;

    /// <summary>
    /// How far inside its edges, in screen pixels, a point of a picture is taken as on it: closer than this an edge is
    /// drawn soft, and the outline by which the engine picks follows it only so closely.
    /// </summary>
    private const float EdgePixels = 4;

    private static Dictionary<Sprite, AlphaMap> Maps => Game.Current.Shared<MapCache>().Maps;

    /// <summary>The name of the innermost step that is playing, as the findings name it.</summary>
    public static string StepName()
    {
        var playing = Sight.StepsIn(StepState.Playing);
        if (playing.MaxBy(step => Depth(step.Node)) is { } inner)
            return inner.Node.Name;
        // A level with steps of its own shows the node of each from its turn on.
        return Sight
                .Scene.GetAllInChildren<Component>()
                .LastOrDefault(component =>
                    component.GetType().Name.EndsWith("Step", StringComparison.Ordinal) && component.Node.IsLive
                )
                ?.Node.Name
            ?? $"step {Sight.Level.CurrentStepIndex}";
    }

    /// <summary>Every step's state, and the hearts: what tells that the play went on.</summary>
    public static string Progress() =>
        string.Concat(
            Sight
                .Scene.GetAllInChildren<Step>(includeInactive: true)
                .Select(step => (char)('0' + (int)step.StepState))
                .Prepend((char)('a' + Math.Clamp(Sight.Level.CurrentStepIndex, -1, 24) + 1))
                .Append((char)('0' + Sight.Hearts))
        );

    /// <summary>The sprites and images that the player sees of a node: running, not faded out, no shadow.</summary>
    public static List<Drawable> Sprites(Node node) =>
        node.GetAllInChildren<Drawable>()
            .FindAll(picture =>
                picture is SpriteRenderer { Sprite: not null } or Image { Sprite: not null }
                && picture.IsRunning
                && picture.DrawnAlpha > 0.05f
                && !picture.Node.Name.Contains("shadow")
                && !IsTutorial(picture.Node)
            );

    /// <summary>The node's own picture is drawn at a world point, not only its box.</summary>
    public static bool IsOnPicture(Node node, Vector2 point) => Sprites(node).Exists(picture => Covers(picture, point));

    public static bool Covers(Drawable picture, Vector2 point)
    {
        var (sprite, flipX, flipY) = picture switch
        {
            SpriteRenderer it => (it.Sprite, it.FlipX, it.FlipY),
            Image it => (it.Sprite, false, false),
            _ => (null, false, false),
        };
        if (sprite is null || picture.LocalBounds is not { } box || box.Width <= 0 || box.Height <= 0)
            return false;
        var share = (picture.Node.ToLocal(point) - box.Min) / box.Size;
        if (flipX)
            share.X = 1 - share.X;
        if (flipY)
            share.Y = 1 - share.Y;
        if (share.X is < 0 or > 1 || share.Y is < 0 or > 1)
            return false;
        if (!Maps.TryGetValue(sprite, out var map))
        {
            var cells =
                sprite.Size * MathF.Min(MapCellsPerUnit, MostMapCells / MathF.Max(sprite.Size.X, sprite.Size.Y));
            Maps[sprite] = map = sprite.CreateAlphaMap(
                Math.Max(1, (int)MathF.Ceiling(cells.X)),
                Math.Max(1, (int)MathF.Ceiling(cells.Y))
            );
        }
        return map.At(sprite.Bounds.Min + share * sprite.Bounds.Size) >= Opaque;
    }

    /// <summary>
    /// Points on the node's visible picture, spread over it on a grid, in the world: where it is drawn and no other
    /// picture is drawn over it.
    /// </summary>
    public static List<Vector2> PointsOnPicture(Node node, int grid)
    {
        if (Sight.PictureBounds(node) is not { } box)
            return [];
        var view = box.Intersection(Camera.Main.View);
        var others = Sight
            .Scene.GetAllInChildren<Drawable>()
            .FindAll(picture =>
                picture is SpriteRenderer { Sprite: not null } or Image { Sprite: not null }
                && picture.IsRunning
                && picture.DrawnAlpha >= Opaque
                && !picture.Node.IsWithin(node)
                && !IsTutorial(picture.Node)
                && (picture.Node.Get<SpriteRenderer>()?.Bounds ?? picture.Node.Get<Image>()?.Frame.WorldRect)
                    is { } bounds
                && bounds.Overlaps(view)
            );
        var margin = EdgePixels / Camera.Main.PixelsPerUnit;
        Vector2[] around = [Vector2.Zero, new(margin, 0), new(-margin, 0), new(0, margin), new(0, -margin)];
        List<Vector2> points = [];
        for (var i = 0; i < grid * grid; i++)
        {
            var point = view.At(new Vector2(i % grid + 0.5f, i / grid + 0.5f) / grid);
            if (
                Sight.Barrier(Sight.ToScreen(point)) is null
                && Array.TrueForAll(around, step => IsOnPicture(node, point + step) && !IsHidden(point + step))
            )
                points.Add(point);
        }
        return points;

        // Another picture drawn solid over the node's own there: the press rightly goes to what is seen.
        bool IsHidden(Vector2 point)
        {
            var over = others.FindAll(picture => Covers(picture, point)).ConvertAll(picture => picture.Node);
            if (over.Count == 0)
                return false;
            var own = Sprites(node).FindAll(picture => Covers(picture, point)).ConvertAll(picture => picture.Node);
            return DrawOrder.Topmost([.. own, .. over]) is { } top && !top.IsWithin(node);
        }
    }

    /// <summary>Some picture of the level glows or shines, other than those of a node.</summary>
    public static bool IsSomethingLit(Node? besides) =>
        Sight
            .Scene.GetAllInChildren<Glow>()
            .Exists(glow => glow.IsActive && (besides is null || !glow.Node.IsWithin(besides)))
        || Sight
            .Scene.GetAllInChildren<Shine>()
            .Exists(shine => shine.IsPlaying && (besides is null || !shine.Node.IsWithin(besides)));

    public static bool IsRefusalHeard() => Refusals.Any(AudioManager.Instance.IsSoundPlaying);

    /// <summary>The tutorial's hands, prompts and ways, which come and go by themselves.</summary>
    public static bool IsTutorial(Node node)
    {
        for (Node? it = node; it is not null; it = it.Parent)
            if (
                it.Name.StartsWith("tutorial", StringComparison.Ordinal)
                || it.Name.EndsWith("prompt", StringComparison.Ordinal)
                || it.Get<TutorialEventHandler>() is not null
            )
                return true;
        return false;
    }

    /// <summary>Something that the player can take: a node with a pointer handler, or an item its controller polls.</summary>
    public static bool IsThing(Node node) =>
        node.Layer != Layer.UI
        && node.Get<ScratchSurface>() is null
        && (
            node.Components.ToArray().Any(component => component is IPointerHandler)
            || node.Get<ControlledItem>() is not null
        )
        && !IsTutorial(node);

    /// <summary>A thing that would take a press now: as the engine picks, not before it has come to rest.</summary>
    public static bool TakesPresses(Node node) =>
        node.IsLive
        && Settling.IsAtRest(node)
        && (
            node.Get<ControlledItem>() is { } item
                ? item.IsRunning && item._canDrag
                : node.Components.ToArray().Any(component => component is IPointerHandler && component.IsRunning)
                    && node.GetAllInChildren<Collider>().Exists(collider => collider.IsRunning)
        );

    public static int Depth(Node node)
    {
        var depth = 0;
        for (var it = node.Parent; it is not null; it = it.Parent)
            depth++;
        return depth;
    }

    private sealed class MapCache
    {
        public Dictionary<Sprite, AlphaMap> Maps { get; } = [];
    }
}
