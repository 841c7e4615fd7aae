using Brask;
using Brindle.LevelMedicineSort;
using Kivora.UI;
using Tramble;

namespace Kivora.RaradozozSort;

/// <summary>
/// A back garden: a window box slides in, the trowel digs its planting holes where it is drawn over their marks, and each seedling from the tray on the
/// patio is planted in a free hole, in any order.
/// </summary>
public sealed class FlowersLayout
{
    /// <summary>From the back of the box to a held flower. Everything held is drawn 20 above where it rests.</summary>
    private const int BoxOrder = 1,
        HoleOrder = 2,
        PlantedOrder = 5,
        FrontOrder = 6,
        TrowelOrder = 8,
        FlowerOrder = 10,
        TrayOrder = 9,
        TrayFrontOrder = 16;

    /// <summary>How far from a slot, in the plane, a flower's middle still goes in: half the way to the next hole.</summary>
    private const float SlotReach = 0.6f;

    private static readonly Color Soil = Color.Hex("#8a6244");

    /// <summary>What the trowel's blade looks for.</summary>
    private const string SoilTag = "Flowers/Soil";

    private readonly Node root;
    private readonly GameLevel level;
    private readonly Stage garden;
    private readonly Node holder;
    private readonly Node[] holes;
    private readonly Node[] slots;
    private readonly Draggable trowel;
    private readonly RaradozozSortController controller;
    private readonly List<ItemDraggable> flowers = [];
    private readonly Step3Sort sort;

    private FlowersLayout(Node root)
    {
        this.root = root;
        // Hit areas are sized for the camera that shows them.
        Camera.Main.Size = RaradozozSortController.CameraSize;
        root.Position = Camera.Main.Position = default;
        level = root.Add<GameLevel>();
        root.Add<StepConditionDetector>();

        garden = root.AddStage(Entry.Sheet("garden"));
        garden["garden"].Add<ScaleToFullWidth>();
        holes = garden.Series("hole");
        slots = garden.Series("slot");
        holder = garden.NewGroup(
            "holder",
            [
                "box-shadow",
                "box-back",
                .. garden.Series("mark").Select(mark => mark.Name),
                .. holes.Select(hole => hole.Name),
                .. garden.Series("dig").Select(dig => dig.Name),
                "box-front",
                "sparkle-area",
            ]
        );
        foreach (var slot in slots)
            slot.SetParent(holder);
        garden["box-back"].Sprite.SortingOrder = BoxOrder;
        garden["box-front"].Sprite.SortingOrder = FrontOrder;
        foreach (var hole in holes)
            (hole.Sprite.SortingOrder, hole.Active) = (HoleOrder, false);
        foreach (var mark in garden.Series("mark"))
            mark.Sprite.SortingOrder = HoleOrder;
        garden["tray-back"].Sprite.SortingOrder = TrayOrder;
        garden["tray-front"].Sprite.SortingOrder = TrayFrontOrder;

        trowel = AddTrowel();
        var sparkle = garden["sparkle-area"]
            .AddBurst(
                Effects.Sparkle with
                {
                    Area = garden.Sheet.Area("sparkle-area").Size,
                    Burst = 18,
                    Square = true,
                }
            );
        sparkle.Node.KeepScreenSize();
        controller = root.Add(
            new RaradozozSortController
            {
                _holder = holder,
                _draggable = trowel,
                _fxBlink = sparkle,
                _listItemDraggable = flowers,
            }
        );

        var dig = Dig();
        sort = level.AddStep(
            "Plant",
            new Step3Sort
            {
                ConditionCount = slots.Length,
                _playEndStepSound = false,
                _autoDisableWhenStepEnd = false,
            }
        );
        foreach (var node in garden.Series("flower"))
            AddFlower(node);
        sort.OnStepEnded.Bind(controller.OnDoneLevel, Celebrate);
        level.NextHintAfter(dig);
    }

    public static LevelEntry Entry { get; } =
        new(39, "flowers", Category.Unpacking, "Sorting/Flowers", root => new FlowersLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["garden"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var garden = Entry.Sheet("garden");
        var flowers = garden.Series("flower");
        var slots = garden.Points("slot");
        return
        [
            Hint.Card(garden, Hint.Rub("trowel", "box-front")),
            Hint.Picture([
                garden["box-back"],
                .. garden.Series("hole").Select(hole => (SpritePart)hole),
                .. flowers.Select((flower, index) => SpritePart.At(flower, slots[index])),
                garden["box-front"],
            ]),
        ];
    }

    private Draggable AddTrowel()
    {
        var node = garden["trowel"];
        node.Sprite.SortingOrder = TrowelOrder;
        var tool = node.AddTool(new Draggable { _returnToStartPosition = true })
            .WithTip(garden["trowel-tip"], radius: 0.3f)
            .WithShadow(garden["trowel-shadow"]);
        // It wakes once the box has slid in.
        tool.Enabled = false;
        tool._collider2d.Enabled = false;
        return tool;
    }

    /// <summary>The trowel's blade digs each hole where it passes over its mark in the soil, in any order.</summary>
    private ConditionStep Dig()
    {
        trowel.Tip.Add(new Detector { _tag = SoilTag });
        // It hands over at once, so that a quick hand on a flower is no wrong pick.
        var step = level.AddStep(
            "Dig",
            new ConditionStep
            {
                ConditionCount = holes.Length,
                isSoundPlaying = false,
                _autoDisableWhenStepEnd = false,
            }
        );
        var marks = garden.Series("mark");
        foreach (var (index, hole) in holes.Index())
        {
            var patch = garden.Zone($"dig-{index + 1}");
            patch.Node.Tag = SoilTag;
            var detectable = patch.Node.Add(new Detectable { _countAsCondition = true });
            detectable.OnDetected.Bind(() => DigHole(hole, marks[index]));
            // The box slides in past the blade: the soil takes it only once the trowel has woken.
            patch.Enabled = false;
            root.Watch(() => trowel.Enabled && !hole.Active, awake => patch.Enabled = awake);
            root.Guide(
                () => step.StepState == StepState.Playing && Array.FindLast(holes, undug => !undug.Active) == hole,
                trowel.Node,
                marks[index]
            );
        }
        step.OnStepStarted.Bind(controller.StartLevel);
        trowel.OnBeginDrag.Bind(controller.ShowCorrectItem1);
        step.OnStepEnded.Bind(controller.OnDoneStep1, PutTrowelAway);
        return step;
    }

    /// <summary>A scoop of the blade: the soil flies, the hole opens over its mark.</summary>
    private void DigHole(Node hole, Node mark)
    {
        var crumbs = hole.AddBurst(Effects.Crumbs(Soil, Color.Hex("#a77c58")) with { Burst = 8 });
        crumbs.Node.KeepScreenSize();
        mark.Hide();
        hole.Show();
        hole.PopIn(0.2f);
        crumbs.Play();
        ESound.Brush_Sweep.Play();
        ESound.Picture_Pop.Play();
    }

    /// <summary>With the last hole dug, the trowel leaves the hand and is put away.</summary>
    private void PutTrowelAway()
    {
        trowel.Disable();
        trowel.Node.PopOut();
        garden["trowel-shadow"].Hide();
    }

    private void AddFlower(Node node)
    {
        var index = flowers.Count;
        node.Sprite.SortingOrder = FlowerOrder + index;
        var (topLeft, bottomRight) = Reach();
        node.Add<AnimationDraggableCustom>();
        var item = node.AddTool(
            new ItemDraggable
            {
                _step3Sort = sort,
                limitTopLeft = topLeft,
                limitBotRight = bottomRight,
            },
            lifted: false
        );
        node.AddBurst(Effects.Sparkle with { Area = new(1.2f), Burst = 8, Duration = 0 }).Node.KeepScreenSize();
        node.Add(
            new FlowerSort
            {
                _targetSortingOrder = PlantedOrder + 2,
                distance = SlotReach,
                correctPoints = slots,
                isOverPlanting = point => garden.Sheet.Area("box-area").Contains(point),
            }
        );
        flowers.Add(item);
        // They wait faded until the holes are dug; a pick before that costs a heart, and the trowel shows itself.
        node.FadeWhileWaiting(() => sort.StepState == StepState.None);
        item.OnPickedWrong.Bind(() => trowel.Node.Beckon(Cues.NotYetTime));
        // A drop on the box that finds no free hole is refused; anywhere else the flower is only put down.
        item.OnEndDrag.Bind(() =>
        {
            if (!Refusal.IsInPlay || Feedback.IsPointerOverUI)
                return;
            var home = new Vector3(item._postion, 0);
            root.After(
                0,
                () =>
                {
                    if (item.Enabled && garden.Sheet.Area("box-area").Contains(node.Position))
                        item.Refuse(home);
                }
            );
        });
        item.OnBeginDrag.Bind(() =>
        {
            foreach (var slot in slots)
                if (slot.Exists())
                    holes[Array.IndexOf(slots, slot)].Cue();
        });
        foreach (var slot in slots)
            root.Guide(
                () => sort.StepState == StepState.Playing && NextFlower() == item && FreeSlot() == slot,
                node,
                slot
            );
    }

    /// <summary>The flower that the hand takes: the one held, or else the first still in the tray.</summary>
    private ItemDraggable? NextFlower() =>
        flowers.Find(flower => flower.IsHeld) ?? flowers.Find(flower => flower.Enabled);

    private Node? FreeSlot() => Array.Find(slots, slot => slot.Exists());

    /// <summary>The corners between which a loose flower's middle stays, so that all of it stays on the screen.</summary>
    private (Node TopLeft, Node BottomRight) Reach()
    {
        var reach = garden.Sheet.Area("reach").Bounds;
        return (
            root.AddChild("reach top left", new(reach.Min.X, reach.Max.Y)),
            root.AddChild("reach bottom right", new(reach.Max.X, reach.Min.Y))
        );
    }

    /// <summary>The planted flowers nod one after another, from left to right.</summary>
    private void Celebrate()
    {
        foreach (var (index, flower) in flowers.Index())
            flower.Node.PunchScale(new Vector2(0.08f, 0.1f), 0.4f, vibrato: 4).Delayed(0.15f * index);
    }
}
