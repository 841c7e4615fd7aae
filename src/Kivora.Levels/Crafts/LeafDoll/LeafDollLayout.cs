using Brask;
using Brindle.LevelMedicineSort;
using Kivora.UI;

namespace Kivora.MakingLeafDoll;

/// <summary>
/// A craft table in autumn: dust a leaf and trim its stalk, colour a blouse leaf and a skirt leaf with a crayon, then
/// dress the doll with an acorn head, its cap, twig arms and a stalk belt; the finished doll dances.
/// </summary>
public sealed class LeafDollLayout
{
    /// <summary>From the back of the table to a held thing. A held part is drawn 20 above where it rests.</summary>
    private const int StemOrder = 1,
        LeafOrder = 2,
        DustOrder = 3,
        LineOrder = 4,
        ArmOrder = 1,
        DressOrder = 2,
        DishOrder = 3,
        PlacedOrder = 6,
        PartOrder = 10,
        ToolOrder = 40;

    /// <summary>How far from its place, in the plane, a part still goes on.</summary>
    private const float PlaceReach = 0.6f;

    /// <summary>How large a part lies in the dish, and how it is turned there.</summary>
    private const float DishScale = 0.9f;

    /// <summary>How far the stages wait out of view.</summary>
    private const float Away = -10,
        Below = -15;

    private const float GhostAlpha = 0.3f;

    /// <summary>How long the cut end of the stalk takes to drop away.</summary>
    private const float StalkFalls = 0.5f;

    private static readonly string[] Parts = ["head", "hat", "arm-left", "arm-right", "belt"];
    private static readonly float[] DishAngles = [8, -10, 6, -6, 4];

    private readonly Node root;
    private readonly GameLevel level;
    private readonly Stage crafts;
    private readonly Node step1;
    private readonly Node step2;
    private readonly Node step3;
    private readonly MakingLeafDollController controller;
    private readonly List<ItemDraggable> parts = [];

    private LeafDollLayout(Node root)
    {
        this.root = root;
        Camera.Main.Size = MakingLeafDollController.CameraSize;
        root.Position = Camera.Main.Position = default;
        level = root.Add<GameLevel>();
        root.Add<StepConditionDetector>();
        crafts = root.AddStage(Entry.Sheet("crafts"));

        crafts.Group("scissors", "blade-1", "blade-2");
        crafts.Group("top-blank", "top-colour");
        crafts.Group("bottom-blank", "bottom-colour");
        step1 = crafts.NewGroup(
            "stage 1",
            ["stem", "stem-end", "big-leaf", "leaf-dust", "cut-line", "brush", "scissors", "cut-zone", "brush-tip"]
        );
        step2 = crafts.NewGroup("stage 2", ["top-blank", "bottom-blank", "crayon", "crayon-tip"]);
        step3 = crafts.NewGroup("stage 3", ["doll-top", "doll-bottom", "dish", .. Parts, .. Parts.Select(Place)]);
        step1.LocalPosition = step2.LocalPosition = new(Away, 0);
        step3.LocalPosition = new(0, Below);

        var stem = crafts["stem"];
        var line = crafts["cut-line"];
        stem.Sprite.SortingOrder = crafts["stem-end"].Sprite.SortingOrder = StemOrder;
        crafts["big-leaf"].Sprite.SortingOrder = LeafOrder;
        crafts["leaf-dust"].Sprite.SortingOrder = DustOrder;
        line.Sprite.SortingOrder = LineOrder;
        stem.AddHitArea(crafts.Sheet.Area("cut-zone"));
        var cut = stem.Add(new Stem { _lineTutorial = line.Sprite });

        var dancer = AddDancer();
        var blink = root.AddBurst(Effects.Sparkle with { Area = new(5, 7), Burst = 24 }, new(0, 0.5f));
        blink.Node.KeepScreenSize();
        var glow = root.AddBurst(Effects.Hearts with { Burst = 10 }, new(0, 1));
        glow.Node.KeepScreenSize();
        controller = root.Add(
            new MakingLeafDollController
            {
                _stem = cut,
                _fxBlink = blink,
                _fxGlow = glow,
                _animationChar = dancer,
                _step1 = step1,
                _step2 = step2,
                _step3 = step3,
                _danceSound = root.AddSound(ESound.Dance, loop: true),
                _listLeaf = [crafts["top-blank"], crafts["bottom-blank"]],
            }
        );

        var stage1 = DustAndTrim(cut);
        var stage2 = Colour();
        Dress();
        level.NextHintAfter(stage1, stage2);
    }

    public static LevelEntry Entry { get; } =
        new(38, "leaf-doll", Category.Unpacking, "Crafts/LeafDoll", root => new LeafDollLayout(root).level)
        {
            Sheets = ["crafts"],
            Hints = HintCards,
        };

    private static string Place(string part) => $"place-{part}";

    private static Sprite[] HintCards()
    {
        var crafts = Entry.Sheet("crafts");
        return
        [
            Hint.Card(crafts, Hint.Rub("brush", "leaf-dust"), Hint.Drag("scissors", "cut-line")),
            Hint.Card(crafts, Hint.Rub("crayon", "top-colour"), Hint.Rub("crayon-red", "bottom-colour")),
            Hint.Picture([.. DollParts(crafts).Select(part => SpritePart.At(part.Sprite, part.At))]),
        ];
    }

    /// <summary>The dressed doll, part by part from the back, each where stage 3 puts it.</summary>
    private static IEnumerable<(Sprite Sprite, Vector2 At, int Order)> DollParts(Sheet crafts)
    {
        // Stage 3 is drawn half a unit low, and rises to its place.
        var lift = new Vector2(0, 0.5f);
        yield return (crafts["arm-left"], crafts.Point(Place("arm-left")) + lift, ArmOrder);
        yield return (crafts["arm-right"], crafts.Point(Place("arm-right")) + lift, ArmOrder);
        yield return (crafts["doll-top"], crafts["doll-top"].Position + lift, DressOrder);
        yield return (crafts["doll-bottom"], crafts["doll-bottom"].Position + lift, DressOrder);
        yield return (crafts["belt"], crafts.Point(Place("belt")) + lift, PlacedOrder);
        yield return (crafts["head"], crafts.Point(Place("head")) + lift, PlacedOrder);
        yield return (crafts["hat"], crafts.Point(Place("hat")) + lift, PlacedOrder + 1);
    }

    /// <summary>The doll as she is dressed, hidden until she dances: swaying, hopping and waving her arms.</summary>
    private Node AddDancer()
    {
        var dancer = root.AddChild("dancer", new(0, -1.2f));
        foreach (var (sprite, at, order) in DollParts(crafts.Sheet))
        {
            var part = dancer.Add(sprite, at - dancer.Position);
            part.Sprite.SortingOrder = order;
        }
        dancer.Hide();
        dancer.Watch(
            () => dancer.IsLive,
            shown =>
            {
                if (!shown)
                    return;
                dancer.LocalRotateTo(-7, 0.01f);
                dancer.LocalRotateTo(7, 0.35f, Ease.InOutSine).Forever(LoopKind.Yoyo);
                dancer.PunchPosition(new(0, 0.35f), 0.7f, vibrato: 2).Loop(-1);
            }
        );
        return dancer;
    }

    /// <summary>A tool that wakes once its stage has slid in, and is taken back to where it then lies.</summary>
    private Draggable Tool(string name, string tip)
    {
        var node = crafts[name];
        node.Sprite.SortingOrder = ToolOrder;
        var tool = node.AddTool(new Draggable { _returnToStartPosition = true }).WithTip(crafts[tip]);
        tool._collider2d.Enabled = false;
        return tool;
    }

    /// <summary>A stage's tool is done with as its stage ends: it goes, rather than stay behind as the stage slides away.</summary>
    private static void PutAway(Draggable tool)
    {
        tool.Disable();
        tool.Node.KillTweens();
        tool.Node.PopOut();
    }

    private ConditionStep DustAndTrim(Stem stem)
    {
        var dust = crafts["leaf-dust"].AddDirt();
        var brush = Tool("brush", "brush-tip");
        brush
            .WithRubbing(ESound.Brush_Sweep, Effects.Crumbs(Color.Hex("#b49a7d"), Color.Hex("#d2bea6")), dust)
            .Rubs(dust);
        dust.Node.Require<ScratchProgressHelper>()._onCount.Bind(controller.OnDoneScratchStep1);

        var scissorsNode = crafts["scissors"];
        scissorsNode.Tag = Stem.ScissorsTag;
        var (topLeft, bottomRight) = Reach("scissors");
        var scissors = scissorsNode.AddTool(
            new ItemDraggable { limitTopLeft = topLeft, limitBotRight = bottomRight },
            lifted: false
        );
        var blades = new[] { crafts["blade-1"], crafts["blade-2"] };
        foreach (var (index, blade) in blades.Index())
        {
            blade.Sprite.SortingOrder = ToolOrder + index;
            blade.Angle = index == 0 ? 55 : 50;
        }
        scissorsNode.Sprite.SortingOrder = ToolOrder + 2;
        var animations = blades.Select((blade, index) => blade.Add(new ScissorsAnimation { _obj1 = index == 0 }));
        foreach (var animation in animations)
        {
            scissors.OnBeginDrag.Bind(animation.RotateObjectLoop);
            scissors.OnEndDrag.Bind(animation.OnEndDrag);
        }
        scissors.SetInteractable(false);

        // The stage is this condition step on the scissors: the dusted leaf and the cut stalk count.
        var step = scissorsNode.Add(
            new Scissors
            {
                ConditionCount = 2,
                distance = PlaceReach,
                correctPoints = [],
                isSoundPlaying = false,
                _autoDisableWhenStepEnd = false,
            }
        );
        level.stepList.Add(step);
        step.OnStepStarted.Bind(controller.StartStep1);
        // Both tools go as the stage ends: scissors still held as the stalk is cut would otherwise follow the finger
        // out of the sliding stage and stay on the table to the end.
        // The stage leaves a moment after its last task, so that the cut stalk is seen to fall away first.
        step.OnStepEnded.Bind(
            () => root.After(StalkFalls, controller.CheckDoneStep1),
            () => PutAway(brush),
            () =>
            {
                scissors.Disable();
                scissorsNode.KillTweens();
                scissorsNode.PopOut();
            }
        );
        controller.OnMoveDoneStep.BindOnce(() =>
        {
            brush.ResetStartPosition();
            scissors.SetInteractable(true);
        });
        // The cut piece of the stalk drops away.
        stem.DoneCutStem.Bind(() =>
        {
            var end = crafts["stem-end"];
            end.MoveTo(end.Position + new Vector2(0.3f, -0.8f), StalkFalls, Ease.InQuad);
            end.RotateTo(-40, StalkFalls);
            end.Sprite.FadeTo(0, StalkFalls).Then(end.Hide);
        });

        bool Playing() => step.StepState == StepState.Playing && step1.LocalPosition.X == 0;
        root.GuideInTurn([
            (() => Playing() && !dust.IsCompleted, [brush.Node, dust.Node.DirtLeft()]),
            (() => Playing() && !stem.IsCut, [scissorsNode, crafts["cut-zone"]]),
        ]);
        return step;
    }

    private ConditionStep Colour()
    {
        var top = crafts["top-colour"].AddPaint();
        var bottom = crafts["bottom-colour"].AddPaint();
        crafts["top-blank"].Sprite.SortingOrder = crafts["bottom-blank"].Sprite.SortingOrder = LeafOrder;
        top.Node.Sprite.SortingOrder = bottom.Node.Sprite.SortingOrder = DustOrder;
        var crayon = Tool("crayon", "crayon-tip");
        crayon.WithRubbing(ESound.Brush_Wipe, null, top, bottom).Rubs(top, bottom);
        // The crayon is orange for the blouse and turns coral once the blouse is done, the colour of the skirt it then
        // colours.
        var coral = crafts["crayon-red"];
        coral.SetParent(crayon.Node, keepWorldPose: false);
        (coral.LocalPosition, coral.LocalAngle) = (default, 0);
        coral.Sprite.SortingOrder = ToolOrder + 1;
        coral.Hide();
        // The orange crayon colours only the blouse: the skirt takes the crayon once it has turned coral.
        var rubbed = crayon.Node.Require<ScratchWithDraggable>()._scratchCardManagers;
        rubbed.Remove(bottom);
        bottom.InputEnabled = false;
        top.Node.Require<ScratchProgressHelper>()
            ._onCount.Bind(() =>
            {
                coral.PopIn();
                if (!rubbed.Contains(bottom))
                    rubbed.Add(bottom);
                bottom.InputEnabled = crayon.IsDragging;
            });
        top.Node.Require<ScratchProgressHelper>()._onCount.Bind(() => controller.OnDoneScratchStep2(true));
        bottom.Node.Require<ScratchProgressHelper>()._onCount.Bind(() => controller.OnDoneScratchStep2(false));

        // One bar over the blouse for both leaves: a bar of the skirt's own would lie across the blouse above it.
        float Share(ScratchSurface leaf) => Math.Clamp(leaf.DoneShare / MathF.Max(leaf.DoneAt, 0.01f), 0, 1);
        root.ShowProgress(
            new(0, Picture.BoundsOf(crafts["top-blank"]).Max.Y + 0.45f),
            () => (Share(top) + Share(bottom)) / 2
        );

        var step = level.AddStep(
            "Colour",
            new ConditionStep
            {
                ConditionCount = 2,
                isSoundPlaying = false,
                _autoDisableWhenStepEnd = false,
            }
        );
        step.OnStepEnded.Bind(controller.OnEndStep2, () => PutAway(crayon));
        var awake = false;
        controller.OnDoneMoveStep2.Bind(() =>
        {
            awake = true;
            crayon.ResetStartPosition();
        });
        bool Playing() => step.StepState == StepState.Playing && awake;
        root.GuideInTurn([
            (() => Playing() && !top.IsCompleted, [crayon.Node, top.Node.DirtLeft()]),
            (() => Playing() && !bottom.IsCompleted, [crayon.Node, bottom.Node.DirtLeft()]),
        ]);
        return step;
    }

    private void Dress()
    {
        crafts["doll-top"].Sprite.SortingOrder = crafts["doll-bottom"].Sprite.SortingOrder = DressOrder;
        crafts["dish"].Sprite.SortingOrder = DishOrder;
        var sort = level.AddStep(
            "Dress",
            new Step3Sort
            {
                ConditionCount = Parts.Length,
                _playEndStepSound = false,
                _autoDisableWhenStepEnd = false,
            }
        );
        sort.OnStepEnded.Bind(controller.DoneLevel);
        var awake = false;
        controller.OnMoveDoneStep.Bind(() =>
        {
            if (sort.StepState != StepState.Playing)
                return;
            awake = true;
            foreach (var part in parts)
                part.SetInteractable(true);
        });
        foreach (var (index, name) in Parts.Index())
            AddPart(name, index, sort, () => awake);
    }

    private void AddPart(string name, int index, Step3Sort sort, Func<bool> awake)
    {
        var node = crafts[name];
        var place = crafts[Place(name)];
        var order = name.StartsWith("arm", StringComparison.Ordinal) ? ArmOrder : PlacedOrder + (name == "hat" ? 1 : 0);
        var ghost = place.Add(crafts.Sheet[name], at: default);
        ghost.Name = $"{place.Name} ghost";
        (ghost.Sprite.Alpha, ghost.Sprite.SortingOrder) = (GhostAlpha, order);

        node.Sprite.SortingOrder = PartOrder + index;
        node.AddHitArea().Margin += 0.15f;
        node.SetScale(DishScale);
        node.LocalAngle = DishAngles[index];
        var (topLeft, bottomRight) = Reach(name);
        var item = node.AddTool(
            new ItemDraggable { limitTopLeft = topLeft, limitBotRight = bottomRight },
            lifted: false
        );
        item.SetInteractable(false);
        var straighten = node.Add<ScaleItemSort>();
        item.OnBeginDrag.Bind(straighten.OnBeginDrag);
        var leaf = node.Add(
            new LeafDollItem
            {
                _targetSortingOrder = order,
                distance = PlaceReach,
                correctPoints = [place],
            }
        );
        leaf.OnDone.Bind(() => ghost.Hide());
        parts.Add(item);

        // A part let go anywhere but its place goes back to the dish, with the miss sound.
        var home = Vector3.Zero;
        item.OnBeginDrag.Bind(() => home = node.Position3);
        item.OnEndDrag.Bind(() =>
        {
            if (!Refusal.IsInPlay || Feedback.IsPointerOverUI)
                return;
            root.After(
                0,
                () =>
                {
                    if (item.Enabled)
                    {
                        item.Refuse(home);
                        node.ScaleTo(new Vector2(DishScale), 0.3f);
                    }
                }
            );
        });
        root.Guide(() => sort.StepState == StepState.Playing && awake() && NextPart() == item, node, place);
    }

    private ItemDraggable? NextPart() => parts.Find(part => part.IsHeld) ?? parts.Find(part => part.Enabled);

    /// <summary>The corners between which a dragged thing's pivot stays, so that it stays on the screen.</summary>
    private (Node TopLeft, Node BottomRight) Reach(string name)
    {
        var reach = crafts.Sheet.Area("reach").Bounds;
        return (
            root.AddChild($"{name} reach top left", new(reach.Min.X, reach.Max.Y)),
            root.AddChild($"{name} reach bottom right", new(reach.Max.X, reach.Min.Y))
        );
    }
}
