using Brask;
using Brindle.LevelMedicineSort;

namespace Kivora.LevelHomeDecor;

/// <summary>A decoration as a room's sheet draws it: in its place, with the outline of that place under it.</summary>
/// <param name="Name">Its sprite, drawn where it goes.</param>
/// <param name="After">The decoration that must be in place first; its own place shows only then.</param>
/// <param name="Places">The places it may go, which others may share; by default its own <c>place-NAME</c>.</param>
/// <param name="Faint">Its place shows faintly until <paramref name="After"/> is in, so the room tells what is to come.</param>
public sealed record Decor(string Name, string? After = null, string[]? Places = null, bool Faint = false)
{
    public IEnumerable<string> PlaceNames => Places ?? [$"place-{Name}"];
}

/// <summary>
/// Wires one room of a sheet: its delivery box, and decorations that wait in it, each to be dragged from the floor to
/// its place. The idle hand shows one move at a time: the box while it is shut or nothing lies on the floor, else a
/// decoration that can go in now.
/// </summary>
public sealed class DecorRoom
{
    /// <summary>How far from the middle of its place a decoration still drops in, in world units.</summary>
    public const float PlaceReach = 0.75f;

    /// <summary>In degrees, the most that a drop leaves a decoration askew.</summary>
    private const float MaxTilt = 10;

    /// <summary>How strongly a place shows while what it waits for is not yet in.</summary>
    private const float FaintAlpha = 0.35f;

    private readonly Node root;
    private readonly Stage stage;
    private readonly string prefix;
    private readonly List<IDecoration> decorations = [];
    private readonly Dictionary<string, IDecoration> byName = [];
    private readonly List<Node> outlines = [];
    private readonly Dictionary<Node, Node> targets = [];
    private BoxBase? box;

    /// <param name="prefix">Names the room's own box and markers, <c>PREFIXbox</c>, <c>PREFIXfloor</c>, <c>PREFIXreach</c>.</param>
    public DecorRoom(Node root, Stage stage, string prefix = "")
    {
        this.root = root;
        this.stage = stage;
        this.prefix = prefix;
        var floor = stage.Sheet.Area($"{prefix}floor").Bounds;
        FloorTopLeft = root.AddChild($"{prefix}floor top left", new(floor.Min.X, floor.Max.Y));
        FloorBottomRight = root.AddChild($"{prefix}floor bottom right", new(floor.Max.X, floor.Min.Y));
    }

    public Node FloorTopLeft { get; }
    public Node FloorBottomRight { get; }
    public IReadOnlyList<IDecoration> Decorations => decorations;

    public Node BoxNode => stage[$"{prefix}box"];

    /// <summary>Makes the box of its sprites <c>box</c>, <c>box-shut</c>, <c>box-open</c> and <c>box-hint</c>.</summary>
    public T AddBox<T>(Func<Node, Node, Node, PlaySound, T> make)
        where T : BoxBase
    {
        var (shut, open, hint) = (Part("box-shut"), Part("box-open"), Part("box-hint"));
        var node = stage.Group($"{prefix}box", shut.Name, open.Name, hint.Name);
        open.Hide();
        var click = node.AddChild(nameof(ESound.TableSort_Open_Box)).Add(new PlaySound { _isRewind = true });
        var made = node.Add(make(open, shut, hint, click));
        node.OnTap(made.OnPress, once: false);
        made.HoldTaps();
        box = made;
        return made;
    }

    /// <summary>Makes a decoration of its sprite, and its places of theirs.</summary>
    /// <param name="grows">Grows a little while it is held, for a decoration that does not do so itself.</param>
    public T AddDecoration<T>(Decor decor, Func<Node[], T> make, bool grows = true)
        where T : Component, IDecoration
    {
        var node = stage[decor.Name];
        var places = decor.PlaceNames.Select(name => stage[name]).ToArray();
        outlines.AddRange(places.Except(outlines));
        var (topLeft, bottomRight) = Reach(node);
        node.Add(new DragAnimation { scale = grows });
        var item = node.AddTool(
            new ItemDraggable
            {
                autoConnectDragAnimation = true,
                limitTopLeft = topLeft,
                limitBotRight = bottomRight,
            }
        );
        // Each outline has one point, which the decorations that may go there share and the first to go uses up.
        var targets = places.Select(Target).ToArray();
        var made = node.Add(make(targets));
        decorations.Add(made);
        byName[decor.Name] = made;

        var before = decor.After is { } after ? byName[after] : null;
        if (before is not null)
            foreach (var place in places)
                if (decor.Faint && place.Sprite is { } outline)
                {
                    outline.Alpha = FaintAlpha;
                    root.Watch(() => before.Placed, placed => outline.Alpha = placed ? 1 : FaintAlpha);
                }
                else
                {
                    place.Hide();
                    root.Watch(() => before.Placed, placed => place.Active = placed);
                }

        var home = Vector3.Zero;
        item.OnBeginDrag.Bind(() => home = node.Position3);
        made.OnMissed.Bind(() =>
        {
            if (!Refusal.IsInPlay)
                return;
            // What has to go up first says so.
            if (before is { Placed: false })
                before.Node.Beckon(Cues.NotYetTime);
            // Off the floor, or on a place that is not its own or not yet free for it, it flies back.
            if (node.Y > FloorTopLeft.Y || OnAPlace(node))
                item.Refuse(home);
        });
        made.OnDone.Bind(HideUsedPlaces);
        // One in its place says "not yet" and lights the move that comes next, unless the press went to a loose one.
        node.AnswerEarlyPresses(() => made.Placed && Pointer.Target is null, NextThing);
        // The hand carries it to the first of its places that is still free.
        foreach (var (place, target) in places.Zip(targets))
            root.GuideWhenIdle(
                () => Next() == made && made.Points.FirstOrDefault(point => point.Exists()) == target,
                node,
                place
            ).TutorialDisappearTime = 3;
        return made;
    }

    /// <summary>
    /// The idle hand taps the box while it is shut, and whenever nothing on the floor can go in. It taps low on the
    /// box's front, so that it leaves most of the open top and what comes out of it in sight, and each tap that the box
    /// takes starts the whole patience again.
    /// </summary>
    public void GuideBox()
    {
        var bounds = Picture.BoundsOf(BoxNode);
        var front = BoxNode.AddChild(
            $"{prefix}box front",
            new Vector2(bounds.Center.X + bounds.Width * 0.2f, bounds.Min.Y + bounds.Height * 0.15f) - BoxNode.Position
        );
        var guide = root.GuideWhenIdle(() => Next() is null && box is { CanInteract: true }, front);
        box!.OnTapped.Bind(() => guide.StartCounting());
    }

    /// <summary>The decorations hop in their places one after another, from left to right.</summary>
    public void Celebrate()
    {
        var left = decorations.Min(decoration => decoration.Node.X);
        foreach (var decoration in decorations)
        {
            var node = decoration.Node;
            node.PunchPosition(new(0, 0.25f), 0.4f, vibrato: 4).Delayed(0.1f + (node.X - left) / 14);
        }
    }

    /// <summary>What the next move starts from: a decoration that can go in, or the box.</summary>
    private IEnumerable<Node> NextThing()
    {
        if (Next() is { } decoration)
            yield return decoration.Node;
        else if (box is { CanInteract: true })
            yield return BoxNode;
    }

    /// <summary>The move the idle hand shows: a decoration to drag, or null for a tap on the box.</summary>
    private IDecoration? Next()
    {
        if (box is not { IsOpen: true })
            return null;
        IDecoration? top = null;
        foreach (var decoration in decorations)
            if (
                decoration is { Placed: false, IsReady: true }
                && decoration.Node.Get<Collider>()?.Enabled == true
                && (top is null || decoration.Node.Sprite.SortKey.CompareTo(top.Node.Sprite.SortKey) > 0)
            )
                top = decoration;
        return top;
    }

    private Node Target(Node outline)
    {
        if (!targets.TryGetValue(outline, out var target))
            targets[outline] = target = root.AddChild($"{outline.Name} point", outline.Position);
        return target;
    }

    /// <summary>A place that has been taken shows its decoration, not its outline.</summary>
    private void HideUsedPlaces()
    {
        foreach (var (outline, target) in targets)
            if (!target.Exists())
                outline.Hide();
    }

    private bool OnAPlace(Node node) =>
        outlines.Any(place => place.IsLive && Picture.BoundsOf(place).Contains(node.Position));

    private Node Part(string name) => stage[$"{prefix}{name}"];

    /// <summary>The corners between which a decoration's middle stays, so that all of it stays on the screen.</summary>
    private (Node TopLeft, Node BottomRight) Reach(Node decoration) =>
        root.ReachCorners(decoration, stage.Sheet.Area($"{prefix}reach").Bounds, MaxTilt);
}
