using Brask;
using Brindle.LevelWorldSort;

namespace Brindle.LevelChargingSort;

/// <summary>
/// A study desk strewn with chargers and cables: the chargers go into the power strip, and the strip, the cables and the
/// power bank into the drawer's organiser.
/// </summary>
public sealed class ChargersLayout
{
    /// <summary>From the organiser up: ghosts, placed things, the strip and its plugs, and the loose things above.</summary>
    private const int GhostOrder = 1,
        PlacedOrder = 2,
        StripOrder = 3,
        PlugInOrder = 4,
        LooseOrder = 5;

    /// <summary>How far from the middle of its place a drop is still taken: anywhere on it, never on its neighbour's.</summary>
    private const float PlaceReach = 0.75f;

    /// <summary>A socket takes a charger dropped over it, never one meant for the next socket.</summary>
    private const float SocketReach = 0.55f;

    private const float GhostAlpha = 0.35f;

    private static readonly string[] Plugs = ["plug-1", "plug-2", "plug-3"];
    private static readonly string[] Loose = ["cable-1", "power-bank", "cable-2"];

    private readonly Node root;
    private readonly ChargingSortLevel level;
    private readonly Stage desk;
    private readonly List<StepNormalSort> parts = [];
    private readonly ConditionStep step;
    private StepPointSort? strip;

    private ChargersLayout(Node root)
    {
        this.root = root;
        Camera.Main.Size = ChargingSortLevel.CameraSize;
        root.Add<StepConditionDetector>();
        desk = root.AddStage(Entry.Sheet("desk"));

        var sparkle = root.AddBurst(
            Effects.Sparkle with
            {
                Area = desk.Sheet.Area("organiser-area").Size,
                Square = true,
                Burst = 24,
            },
            desk.Sheet.Area("organiser-area").Center
        );
        sparkle.Node.KeepScreenSize();
        level = root.Add(new ChargingSortLevel { _blingEffect = sparkle, _canvas = root.AddLevelCanvas("Desk") });

        AddStrip();
        foreach (var (index, name) in Plugs.Index())
            AddPlug(name, index);
        foreach (var name in Loose)
            AddPart(desk[name], desk[$"{name}-place"], PlaceReach);

        // One step, which every charger, cable, the bank and the strip count for, in any order.
        step = level.AddStep(
            "Charge",
            new ConditionStep
            {
                ConditionCount = parts.Count,
                _autoDisableWhenStepEnd = false,
                _autoEnableWhenStepStart = false,
                isSoundPlaying = false,
            }
        );
        step.OnStepEnded.Bind(Celebrate);
        foreach (var part in parts)
            Guide(part);
    }

    /// <summary>The idle seconds before the hand shows the next part, once a part has been taken.</summary>
    private const float LaterHandTime = 3;

    public static LevelEntry Entry { get; } =
        new(33, "chargers", Category.Unpacking, "Sorting/Chargers", root => new ChargersLayout(root).level)
        {
            Sheets = ["desk"],
            Hints = () => [Plugged(), Tidied()],
        };

    /// <summary>The strip with every charger in it.</summary>
    private static Sprite Plugged()
    {
        var sheet = Entry.Sheet("desk");
        return Hint.Picture([sheet["strip-full"]]);
    }

    /// <summary>The organiser with everything in its place.</summary>
    private static Sprite Tidied()
    {
        var sheet = Entry.Sheet("desk");
        return Hint.Picture([
            sheet["organiser"],
            SpritePart.At(sheet["strip-full"], sheet.Point("strip-place")),
            .. Loose.Select(name => SpritePart.At(sheet[name], sheet.Point($"{name}-place"))),
        ]);
    }

    private void AddStrip()
    {
        var node = desk.Group("strip", Plugs.Select((_, index) => $"plug-in-{index + 1}"));
        node.Sprite.SortingOrder = StripOrder;
        var points = desk.SpriteSeries("plug-in");
        List<SpriteRenderer> ghosts = [];
        foreach (var point in points)
            point.SortingOrder = PlugInOrder;
        // A faint charger waits in each socket until its own goes in.
        foreach (var point in points)
        {
            var ghost = node.Add(point.Sprite!, at: point.Node.LocalPosition);
            ghost.Name = $"{point.Node.Name} ghost";
            (ghost.Sprite.Alpha, ghost.Sprite.SortingOrder) = (GhostAlpha, PlugInOrder);
            ghost.Watch(() => !point.Node.Active && !IsFull(), empty => ghost.Active = empty);
            ghosts.Add(ghost.Sprite);
        }
        var holder = node.Add(
            new StepPointSort
            {
                distance = PlaceReach,
                targetSortingOrder = PlacedOrder,
                correctPoints = [Ghost("strip-full", "strip-place")],
                _points = [.. points],
                _targetSprite = desk.Sheet["strip-full"],
                _autoDisableWhenStepEnd = false,
                _autoEnableWhenStepStart = false,
            }
        );
        strip = holder;
        Drag(node, holder);
        // The empty sockets stay drawn on the strip while it is held, as its chargers do.
        holder.ItemDraggable.OnBeginDrag.Bind(() =>
        {
            foreach (var ghost in ghosts)
                ghost.SortingOrder = ItemDraggable.GlobalOrder + 2;
        });
        holder.ItemDraggable.OnEndDrag.Bind(() =>
        {
            foreach (var ghost in ghosts)
                ghost.SortingOrder = PlugInOrder;
        });
        // A strip brought to its place with a socket still empty is refused, and the empty sockets glow.
        holder.OnMissed.Bind(() =>
        {
            if (!holder.CanSort && IsOver(node, holder.Place!))
                foreach (
                    var ghost in node.Children.Where(child =>
                        child.Name.EndsWith("ghost", StringComparison.Ordinal) && child.Active
                    )
                )
                    ghost.Beckon(Cues.NotYetTime);
        });
    }

    private bool IsFull() => strip?.CanSort == true;

    private void AddPlug(string name, int index)
    {
        var point = desk["plug-in", index];
        var ghost = strip!.Node.Children.First(child => child.Name == $"{point.Name} ghost");
        AddPart(desk[name], point, SocketReach, ghost);
    }

    private void AddPart(Node node, Node place, float reach, Node? shown = null)
    {
        node.Sprite.SortingOrder = LooseOrder;
        var part = node.Add(
            new StepNormalSort
            {
                distance = reach,
                targetSortingOrder = PlacedOrder,
                correctPoints = [place],
                _autoDisableWhenStepEnd = false,
                _autoEnableWhenStepStart = false,
            }
        );
        if (shown is null)
        {
            var ghost = Ghost(node.Name, $"{node.Name}-place");
            part.correctPoints = [ghost];
            part._fx = node.AddBurst(Effects.Sparkle with { Area = new(1.2f), Burst = 8, Duration = 0 });
            part._fx.Node.KeepScreenSize();
        }
        Drag(node, part);
    }

    /// <summary>The drag item on a part, which the part then listens to; and what its drops do for the player.</summary>
    private void Drag(Node node, StepNormalSort part)
    {
        parts.Add(part);
        node.AddTool(
            new ItemDraggable
            {
                _sortingOrder = true,
                _rotate = true,
                _scale = true,
                _limitTopLeft = desk["limit-top-left"],
                _limitBotRight = desk["limit-bottom-right"],
            },
            lifted: false
        );
        var home = Vector3.Zero;
        Tween? flight = null;
        part.ItemDraggable.OnBeginDrag.Bind(() =>
        {
            flight?.Kill();
            home = node.Position3;
        });
        // Let go on the organiser, above it, or on the strip but not in its place, it flies back; on the desk in front
        // of the organiser it is only put down.
        part.OnMissed.Bind(() =>
        {
            if (Refusal.IsInPlay && (node.Y > OrganiserFront || part != strip && IsOver(node, strip!.Node)))
                flight = node.FlyHome(home, withSound: false);
        });
        part.OnPlaced.Bind(() =>
        {
            if (
                part.correctPoints[0] is { Active: true } ghost
                && ghost.Name.EndsWith("ghost", StringComparison.Ordinal)
            )
                ghost.Hide();
            if (part.Node.Active)
                node.PunchScale(new Vector2(0.08f, -0.08f), 0.3f, vibrato: 4);
        });
    }

    /// <summary>A faint copy of a picture in its place, which shows until the thing itself lies there.</summary>
    private Node Ghost(string sprite, string place)
    {
        var ghost = desk.Root.Add(desk.Sheet[sprite], desk.Sheet.Point(place));
        ghost.Name = $"{sprite} ghost";
        (ghost.Sprite.Alpha, ghost.Sprite.SortingOrder) = (GhostAlpha, GhostOrder);
        return ghost;
    }

    /// <summary>The world height of the organiser's front edge.</summary>
    private float OrganiserFront => desk.Sheet.Area("organiser-area").Bounds.Min.Y;

    private static bool IsOver(Node dropped, Node target) =>
        Kivora.Toolkit.Picture.BoundsOf(target).Contains(dropped.Position);

    /// <summary>Leads from each part to its place while it is the one to take next.</summary>
    private void Guide(StepNormalSort part)
    {
        var place = part.correctPoints[0];
        var target = place.Active ? place : strip!.Node.Children.First(child => child.Name == $"{place.Name} ghost");
        var hand = root.Guide(
            () =>
                step.StepState == StepState.Playing && !part.IsPlaced && (part.ItemDraggable.IsHeld || Next() == part),
            part.Node,
            target
        );
        // The first hand waits as long as any level's first does; once a part has been taken, the hand comes sooner.
        foreach (var other in parts)
            other.ItemDraggable.OnBeginDrag.Bind(() => hand.TutorialDisappearTime = LaterHandTime);
    }

    /// <summary>What the idle hand takes: the chargers first, then the rest, and the strip once it is full.</summary>
    private StepNormalSort? Next()
    {
        // A loop, not a query: the guides ask every frame.
        foreach (var part in parts)
            if (!part.IsPlaced && part != strip && part.Node.Active)
                return part;
        return IsFull() && !strip!.IsPlaced ? strip : null;
    }

    /// <summary>Everything in the organiser gives a little hop.</summary>
    private void Celebrate()
    {
        foreach (var (index, part) in parts.Where(part => part.Node.Active).Index())
            part.Node.PunchPosition(new(0, 0.2f), 0.4f, vibrato: 4).Delayed(0.1f + index * 0.08f);
    }
}
