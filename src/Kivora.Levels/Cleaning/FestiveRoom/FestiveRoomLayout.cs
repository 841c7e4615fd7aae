using Kivora.Core;
using Kivora.Veltor;

namespace Kivora.EasterCleanLevel;

/// <summary>
/// A spring parlour is made ready for the Easter meal: the vase and the egg basket go back on the shelf, the cloth
/// goes on the table and the crooked pictures are set straight (one swings level at a touch, the other is turned by
/// a stroke along it), the cobwebs are dusted away, the muddy floor is mopped, and the table is laid from the serving
/// tray with the cake stand, the cake on it and the painted eggs.
/// </summary>
public sealed class FestiveRoomLayout
{
    /// <summary>How long the thing to act on glows before the hand shows the move.</summary>
    private const float Patience = 5;

    /// <summary>How crooked each picture hangs.</summary>
    private static readonly (string Name, float Angle)[] Pictures = [("picture-1", 14), ("picture-2", -20)];

    /// <summary>
    /// Degrees the turned picture swings in each frame that the finger moves round it: a stroke along its arrow, at
    /// the pace of a finger, brings it level, and it follows a circling finger rather than lagging far behind.
    /// </summary>
    private const float TurnForce = 1.1f;

    private static readonly string[] ShelfThings = ["vase", "basket"];

    private static readonly Color Dust = Color.Hex("#c8ced6");
    private static readonly Color Mud = Color.Hex("#b7916a");

    private readonly Node root;
    private readonly EasterCleanLevel level;
    private readonly Stage room;

    /// <summary>Each thing a finger may press, and whether it is due now.</summary>
    private readonly List<(Node Thing, Func<bool> IsDue)> pressable = [];

    private FestiveRoomLayout(Node root)
    {
        this.root = root;
        root.Position = Camera.Main.Position = default;
        Camera.Main.Size = EasterCleanLevel.CameraSize;
        level = root.Add<EasterCleanLevel>();
        root.GetOrAdd<Brask.StepConditionDetector>();
        room = root.AddStage(Entry.Sheet("room"));

        Sort();
        Sweep();
        Mop();
        LayTable();
        AnswerPressesOutOfTurn();
    }

    /// <summary>
    /// A press on anything that is not due (a tool before its turn, a thing already in its place) wiggles it with the
    /// miss sound, and what is due instead glows.
    /// </summary>
    private void AnswerPressesOutOfTurn()
    {
        IEnumerable<Node> Due() => pressable.Where(p => p.IsDue()).Select(p => p.Thing);
        foreach (var (thing, isDue) in pressable)
            thing.AnswerEarlyPresses(() => !isDue(), Due);
    }

    public static LevelEntry Entry { get; } =
        new(5, "festive-room", Category.Cleaning, "Cleaning/FestiveRoom", root => new FestiveRoomLayout(root).level)
        {
            Type = LevelType.Easter,
            UseHeart = true,
            Sheets = ["room"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var room = Entry.Sheet("room");
        return
        [
            Hint.Card(
                room,
                Hint.Drag("vase", "vase-place"),
                Hint.Drag("basket", "basket-place"),
                Hint.Drag("cloth", "table"),
                Hint.Tap("picture-1"),
                Hint.Stir("picture-2", "picture-2-level")
            ),
            Hint.Card(room, Hint.Rub("duster", "cobwebs"), Hint.Rub("mop", "mud")),
            Hint.Card(room, Hint.Drag("stand", "table"), Hint.Drag("cake", "stand"), Hint.Drag("eggs", "table")),
        ];
    }

    private bool IsPlaying(string step) =>
        level.CurrentStep is { StepState: StepState.Playing } current && current.Node.Name == step;

    /// <summary>A thing to put in its place: it is drawn in the order its sorting gives it, not lifted.</summary>
    private ItemDraggable Carried(string name) =>
        Carried(name, new ItemDraggable { _returnToStartPosition = true }, lifted: false);

    private T Carried<T>(string name, T tool, bool lifted = true)
        where T : ItemDraggable
    {
        var node = room[name];
        node.AddHitArea();
        tool._returnToStartPosition = true;
        tool.limitTopLeft = room["reach-top-left"];
        tool.limitBotRight = room["reach-bottom-right"];
        return node.AddTool(tool, lifted);
    }

    private void Sort()
    {
        var items = new List<Step1SortingItem>();
        foreach (var name in ShelfThings)
            items.Add(
                Placed(name, new Step1SortingItem { draggable = null!, correctPoints = [room[$"{name}-place"]] })
            );
        var cloth = Placed("cloth", new Step1TableCloth { draggable = null!, correctPoints = [room["cloth-spot"]] });
        // It passes under other things while carried, and lies under what is set on the table. It is taken anywhere
        // over the table.
        cloth._targetSortingOrder = 1;
        cloth.distance = ClothReach;
        items.Add(cloth);
        var laid = room["laid-cloth"];
        // The cloth's place shows on the table while the cloth is still to be laid.
        root.Watch(() => IsPlaying("Sort") && !cloth.OnPosition, due => room["cloth-place"].Active = due);
        cloth.OnDone.Bind(() =>
        {
            laid.Show();
            cloth.Node.Hide();
        });

        var (tapped, tilt) = Pictures[0];
        var picture = Hanging(tapped, tilt, new Step1Picture { draggable = null!, correctPoints = [] });
        items.Add(picture);
        picture.OnDone.Bind(room[$"{tapped}-level"].Hide);
        var (turned, turnedTilt) = Pictures[1];
        var turning = Hanging(
            turned,
            turnedTilt,
            new PictureItem
            {
                force = TurnForce,
                draggable = null!,
                correctPoints = [],
                effect = room[turned].AddEmitter(Effects.Sparkle with { Area = new(2.4f, 2.8f) }),
            }
        );
        items.Add(turning);
        var ghost = room[$"{turned}-level"];
        turning.OnDone.Bind(ghost.Hide);
        // A curved arrow over it shows the turn before the first press, and lights when a tap does not turn it.
        var arrow = room[$"{turned}-turn"];
        root.Watch(() => IsPlaying("Sort") && !turning.IsDone, due => arrow.Active = due);
        turning.OnTapped.Bind(() => arrow.ShowDue(Cues.NotYetTime));

        var step = level.AddStep(
            "Sort",
            new EasterCleanStep1Sort { _sortingItemList = items, _delayToNextStep = 0.4f }
        );
        foreach (var item in items)
            pressable.Add((item.Node, () => IsPlaying("Sort") && !IsSettled(item)));

        // Once a tap on the turned picture has called its hand, no other idle hand shows beside it until it is level.
        var turnAsked = false;
        bool IsNext(Step1SortingItem item) =>
            step.StepState == StepState.Playing
            && items.FirstOrDefault(i => !i.OnPosition) == item
            && (item == turning || !turnAsked || turning.IsDone);
        var others = items
            .Where(item => item.correctPoints.Length > 0)
            .Select(item => root.GuideWhenIdle(() => IsNext(item), item.Node, item.correctPoints[0]))
            .Append(root.GuideWhenIdle(() => IsNext(picture), picture.Node))
            .ToList();
        // A stroke round its nail along its arrow, up its side and over its top, the way that brings it level.
        var side = turnedTilt > 0 ? -1 : 1;
        var centre = turning.Node.Position;
        Vector2 OnArrow(float degrees) =>
            centre
            + TurnRadius * new Vector2(side * MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
        var turn = root.GuideWhenIdle(
            () => IsNext(turning),
            root.AddChild("turn from", OnArrow(-40)),
            root.AddChild("turn over", OnArrow(30)),
            root.AddChild("turn to", OnArrow(105))
        );
        // A tap only nudges it: the hand shows the stroke that turns it, a moment after, unless it is level by then.
        turning.OnTapped.Bind(() =>
        {
            turnAsked = true;
            foreach (var guide in others)
                guide.EndTutorial();
            turn.ShowSoon();
        });
        turn.IsDue = () => IsPlaying("Sort") && !turning.IsDone;
        step.OnStepStarted.Bind(() =>
        {
            foreach (var item in items)
                item.Node.Cue();
        });
        level.NextHintAfter(step);
    }

    /// <summary>How far from the turned picture's nail its arrow, and the hand that follows it, go round.</summary>
    private const float TurnRadius = 1.05f;

    /// <summary>How far from the table's middle, either way, the cloth is taken: the table's top is wider than that.</summary>
    private const float ClothReach = 3;

    /// <summary>In its place, or level and at rest.</summary>
    private static bool IsSettled(Step1SortingItem item) =>
        item switch
        {
            Step1Picture picture => picture.IsStraight,
            PictureItem turned => turned.IsDone,
            _ => item.OnPosition,
        };

    /// <summary>A thing lying about, carried within the room's reach, that goes to a place.</summary>
    private T Placed<T>(string name, T item)
        where T : Step1SortingItem
    {
        item.draggable = Carried(name);
        return item.draggable.Node.Add(item);
    }

    /// <summary>A picture hanging askew from its nail: a press on it is heard, and it never leaves the wall.</summary>
    private T Hanging<T>(string name, float tilt, T picture)
        where T : Step1SortingItem
    {
        var node = room[name];
        node.LocalAngle = tilt;
        node.AddHitArea();
        picture.draggable = node.AddTool(
            new PictureNoDrag { _playDragSound = picture is Step1Picture },
            lifted: false,
            keepsPress: false
        );
        return node.Add(picture);
    }

    private void Sweep() => SweepStep(new EasterCleanStep2WebSweeper(), "cobwebs", "duster", Dust);

    private void Mop() => SweepStep(new EasterCleanStep3CleanFloor(), "mud", "mop", Mud);

    /// <summary>How wide a stroke of the duster or the mop cleans, in world units from its head.</summary>
    private const float SweepWidth = 0.8f;

    /// <summary>The duster and the mop, and the rug they lie on: put away when the table is laid.</summary>
    private readonly List<Node> cleaningThings = [];

    private void SweepStep(EasterCleanSweepStep step, string dirt, string toolName, Color crumbs)
    {
        var surface = room[dirt].AddDirt(SweepWidth);
        surface.DoneAt = EasterCleanSweepStep.CleanEnough;
        EasterCleaner cleaner = toolName == "mop" ? Mop(room["mop-left"]) : Carried(toolName, new EasterCleaner());
        cleaner.WithTip(room[$"{toolName}-tip"]);
        cleaner.TipAtFinger();
        // Each surface answers its own tool only, so the duster crossing the floor leaves the mud alone.
        var brush = $"{toolName} head";
        cleaner.Tip.AddChild(brush).Add(new CircleCollider { Radius = 0.5f });
        // The sweep is heard from the surface; the tool only gives off what it sweeps up.
        cleaner.WithRubbing(ESound.None, Effects.Crumbs(crumbs, Color.Hex("#ffffff")), surface);
        var collider = surface.Node.AddHitArea();
        surface.Node.Add(new ScratchDetect { _scratchCard = surface, _brushTag = brush });
        step._spiderWebCollider = collider;
        step._spiderWebScratch = surface;
        step._goScratch = surface.Node;
        step._cleaner = cleaner;
        step._tfHidePos = root.AddChild($"{toolName} home", cleaner.Node.Position);
        step._delayToNextStep = 0.4f;
        level.AddStep(toolName == "mop" ? "Mop" : "Dust", step);
        // The step ends on the release over a surface that is clean enough, or as the sweep makes it so.
        cleaner.OnEndDrag.Bind(step.CheckDoneStep);
        root.Watch(
            () => step.StepState == StepState.Playing && cleaner.IsDragging && surface.DoneShare >= surface.DoneAt,
            due =>
            {
                if (due)
                    step.CheckDoneStep();
            }
        );
        cleaner.SetInteractable(false);
        bool Waits() => step.StepState != StepState.Playing;
        cleaner.Node.FadeWhileWaiting(Waits);
        pressable.Add((cleaner.Node, () => !Waits()));
        step.OnStepEnded.Bind(() => cleaner.Node.FadeOut(0.4f));
        cleaningThings.Add(cleaner.Node);
        root.Guide(step, cleaner, surface.Node.DirtLeft()).TutorialDisappearTime = Patience;
        // Each bar stands beside the work it measures: the webs' up under the bunting, the mud's on the floor.
        root.ShowProgress(room[$"{dirt}-bar"].Position, () => Math.Min(1, surface.DoneShare / surface.DoneAt));
        level.NextHintAfter(step);
    }

    /// <summary>The mop, drawn leaning out to the right, and to the left on the left half of the floor.</summary>
    private EasterFloorCleaner Mop(Node leftPicture)
    {
        var mop = room["mop"];
        leftPicture.SetParent(mop);
        leftPicture.LocalPosition = default;
        leftPicture.Show();
        return Carried(
            "mop",
            new EasterFloorCleaner
            {
                _goRightSprite = mop.Require<SpriteRenderer>(),
                _goLeftSprite = leftPicture.Require<SpriteRenderer>(),
            }
        );
    }

    private void LayTable()
    {
        var things = root.AddChild("Table things");
        // The stand and the eggs each take whichever half of the table they are let go over, and leave the other.
        Node[] halves = [room["table-left"], room["table-right"]];
        var stand = TableThing("stand", [.. halves], null, things);
        var onStand = stand.Node.AddChild("cake-spot");
        onStand.Position = stand.Node.Position + CakeOnStand;
        var items = new List<Step4SortingItem>
        {
            stand,
            TableThing("cake", [onStand], stand, things),
            TableThing("eggs", [.. halves.Reverse()], null, things),
        };
        foreach (var item in items.Where(item => item._preCondition is not null))
            item.OnHeldBack.Bind(() => item._preCondition!.Node.Beckon(Cues.NotYetTime));
        var sparkle = root.AddBurst(Effects.Sparkle with { Area = new(10, 12), Burst = 30 }, new Vector2(0, 1));
        sparkle.Node.KeepScreenSize();
        var oldSteps = root.AddChild("Cleaning things");
        foreach (var thing in cleaningThings)
            thing.SetParent(oldSteps);
        var step = level.AddStep(
            "Table",
            new EasterCleanStep4TablePrepare
            {
                _sortingItemList = items,
                _goSecondCanvas = room["tray"],
                _goOldStepStuff = oldSteps,
                // The rug stays on the floor: only the cleaning things are put away.
                _goOldStaticStuff = root.AddChild("Nothing more to put away"),
                _goStepItems = things,
                _fxBlink = sparkle,
                _delayToNextStep = 0.8f,
            }
        );
        foreach (var item in items)
            pressable.Add((item.Node, () => IsPlaying("Table") && !item.OnPosition));
        foreach (var item in items)
        foreach (var point in item.correctPoints)
            root.GuideWhenIdle(
                () =>
                    step.StepState == StepState.Playing
                    && items.FirstOrDefault(i => !i.OnPosition) == item
                    && item.correctPoints.FirstOrDefault(p => p.Active) == point,
                item.Node,
                point
            );
        step.OnStepStarted.Bind(() => stand.Node.Cue());
        // Each free place on the table shows its outline while the table is laid.
        foreach (var (half, outline) in halves.Zip((string[])["spot-left", "spot-right"]))
            root.Watch(() => IsPlaying("Table") && half.Active, free => room[outline].Active = free);
        // Once the last thing is off it, the empty tray is carried away.
        step.OnStepEnded.Bind(() => room["tray"].FadeOut(0.4f));
    }

    /// <summary>From the stand's pivot, on its plate, to where the cake sits.</summary>
    private static readonly Vector2 CakeOnStand = new(0, 0.64f);

    private Step4SortingItem TableThing(string name, Node[] points, Step4SortingItem? first, Node parent)
    {
        var draggable = Carried(name);
        draggable.Node.SetParent(parent);
        draggable.Node.Show();
        return draggable.Node.Add(
            new Step4SortingItem
            {
                draggable = draggable,
                correctPoints = points,
                _preCondition = first,
            }
        );
    }
}
