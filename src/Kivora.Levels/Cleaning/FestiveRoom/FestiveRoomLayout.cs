using Kivora.Core;

namespace Kivora.EasterCleanLevel;

/// <summary>
/// A spring parlour is made ready for the Easter meal: the vase and the egg basket go back on the shelf and the
/// crooked pictures are set straight, the cobwebs are dusted away, the muddy floor is mopped, and the table is laid
/// with its cloth, the cake and the painted eggs.
/// </summary>
public sealed class FestiveRoomLayout
{
    /// <summary>How long the thing to act on glows before the hand shows the move.</summary>
    private const float Patience = 5;

    /// <summary>How crooked each picture hangs.</summary>
    private static readonly (string Name, float Angle)[] Pictures = [("picture-1", 14), ("picture-2", -12)];

    private static readonly string[] ShelfThings = ["vase", "basket"];
    private static readonly string[] TableThings = ["cake", "eggs"];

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
                Hint.Tap("picture-1"),
                Hint.Tap("picture-2")
            ),
            Hint.Card(room, Hint.Rub("duster", "cobwebs"), Hint.Rub("mop", "mud")),
            Hint.Card(
                room,
                Hint.Drag("cloth", "table"),
                Hint.Drag("cake", "cake-spot"),
                Hint.Drag("eggs", "eggs-spot")
            ),
        ];
    }

    private bool IsPlaying(string step) =>
        level.CurrentStep is { StepState: StepState.Playing } current && current.Node.Name == step;

    private ItemDraggable Carried(string name) =>
        Carried<ItemDraggable>(name, new ItemDraggable { _returnToStartPosition = true });

    private T Carried<T>(string name, T tool)
        where T : ItemDraggable
    {
        var node = room[name];
        node.AddHitArea();
        tool.limitTopLeft = room["reach-top-left"];
        tool.limitBotRight = room["reach-bottom-right"];
        return node.AddTool(tool);
    }

    private void Sort()
    {
        var items = new List<Step1SortingItem>();
        foreach (var name in ShelfThings)
        {
            var draggable = Carried(name);
            items.Add(
                draggable.Node.Add(
                    new Step1SortingItem { draggable = draggable, correctPoints = [room[$"{name}-place"]] }
                )
            );
            var item = items[^1];
            pressable.Add((item.Node, () => IsPlaying("Sort") && !item.OnPosition));
        }
        var pictures = new List<Step1Picture>();
        foreach (var (name, angle) in Pictures)
        {
            var node = room[name];
            node.LocalAngle = angle;
            var picture = node.Add<Step1Picture>();
            node.OnTap(picture.Press, once: false);
            pictures.Add(picture);
            // Due until it has swung level, so that the tap that straightens it is no press out of turn.
            pressable.Add((node, () => IsPlaying("Sort") && !picture.IsStraight));
        }
        var step = level.AddStep(
            "Sort",
            new EasterCleanStep1Sort
            {
                _sortingItemList = items,
                _pictureList = pictures,
                _delayToNextStep = 0.4f,
            }
        );
        foreach (var item in items)
            root.GuideWhenIdle(
                () => step.StepState == StepState.Playing && !item.OnPosition && Next(items, pictures) == item.Node,
                item.Node,
                item.correctPoints[0]
            );
        foreach (var picture in pictures)
            root.GuideWhenIdle(
                () => step.StepState == StepState.Playing && Next(items, pictures) == picture.Node,
                picture.Node
            );
        step.OnStepStarted.Bind(() =>
        {
            foreach (var item in items)
                item.Node.Cue();
            foreach (var picture in pictures)
                picture.Node.Cue();
        });
        level.NextHintAfter(step);
    }

    /// <summary>What the idle hand shows next: the first thing still out of its place, then the first crooked picture.</summary>
    private static Node? Next(List<Step1SortingItem> items, List<Step1Picture> pictures) =>
        items.FirstOrDefault(item => !item.OnPosition)?.Node ?? pictures.FirstOrDefault(p => !p.OnPosition)?.Node;

    private void Sweep() =>
        SweepStep(
            new EasterCleanStep2WebSweeper { _spiderWebScratch = null!, _cleaner = null! },
            "cobwebs",
            "duster",
            Dust
        );

    private void Mop() =>
        SweepStep(new EasterCleanStep3CleanFloor { _spiderWebScratch = null!, _cleaner = null! }, "mud", "mop", Mud);

    private void SweepStep(EasterCleanSweepStep step, string dirt, string toolName, Color crumbs)
    {
        var surface = room[dirt].AddDirt();
        surface.DoneAt = EasterCleanSweepStep.CleanEnough;
        EasterCleaner cleaner =
            toolName == "mop"
                ? Carried(toolName, new EasterFloorCleaner { _returnToStartPosition = true })
                : Carried(toolName, new EasterCleaner { _returnToStartPosition = true });
        cleaner.TipAtFinger(room[$"{toolName}-tip"]);
        cleaner.WithRubbing(step.ScratchSound, Effects.Crumbs(crumbs, Color.Hex("#ffffff")), surface).Rubs(surface);
        step._spiderWebScratch = surface;
        step._cleaner = cleaner;
        step._delayToNextStep = 0.4f;
        level.AddStep(toolName == "mop" ? "Mop" : "Dust", step);
        // The step ends on the release over a surface that is clean enough, or as the rub finishes it.
        cleaner.OnEndDrag.Bind(step.CheckDoneStep);
        cleaner.SetInteractable(false);
        bool Waits() => step.StepState != StepState.Playing;
        cleaner.Node.FadeWhileWaiting(Waits);
        pressable.Add((cleaner.Node, () => !Waits()));
        step.OnStepEnded.Bind(() => cleaner.Node.FadeOut(0.4f));
        root.Guide(step, cleaner, surface.Node.DirtLeft()).TutorialDisappearTime = Patience;
        root.ShowProgress(room["progress"].Position, () => Math.Min(1, surface.DoneShare / surface.DoneAt));
        level.NextHintAfter(step);
    }

    private void LayTable()
    {
        var things = root.AddChild("Table things");
        var cloth = TableThing("cloth", [room["cloth-spot"]], null, things);
        var items = new List<Step4SortingItem> { cloth };
        foreach (var name in TableThings)
            items.Add(TableThing(name, [room[$"{name}-spot"]], cloth, things));
        var laid = room["laid-cloth"];
        cloth.OnDone.Bind(() =>
        {
            laid.Show();
            cloth.Node.Hide();
        });
        foreach (var item in items.Skip(1))
            item.OnHeldBack.Bind(() => cloth.Node.Beckon(Cues.NotYetTime));
        var sparkle = root.AddBurst(Effects.Sparkle with { Area = new(5, 6), Burst = 30 }, new Vector2(0, 0.5f));
        sparkle.Node.KeepScreenSize();
        var step = level.AddStep(
            "Table",
            new EasterCleanStep4TablePrepare
            {
                _sortingItemList = items,
                _goStepItems = things,
                _fxBlink = sparkle,
                _delayToNextStep = 0.8f,
            }
        );
        foreach (var item in items)
            pressable.Add((item.Node, () => IsPlaying("Table") && !item.OnPosition));
        foreach (var item in items)
            root.GuideWhenIdle(
                () => step.StepState == StepState.Playing && items.FirstOrDefault(i => !i.OnPosition) == item,
                item.Node,
                item.correctPoints[0]
            );
        step.OnStepStarted.Bind(() => cloth.Node.Cue());
    }

    private Step4SortingItem TableThing(string name, Node[] points, Step1SortingItem? first, Node parent)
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
