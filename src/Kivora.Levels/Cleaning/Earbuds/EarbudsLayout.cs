using Brask;
using Brindle.RorarOruzeruzi;
using Kivora.UI;

namespace Brindle.LevelCleanAirpod;

/// <summary>
/// On a bedside table a grubby earbud case is swiped open and its buds drawn out; case and buds are scrubbed outside, a
/// bud's tip is cleaned close up with brush, dryer, spray, cotton bud and cloth, the case's inside too, and the clean
/// buds settle back into the case, which shuts.
/// </summary>
public sealed class EarbudsLayout
{
    /// <summary>The share of the mesh's mist that wets it all.</summary>
    internal const float MistDoneAt = 0.8f;

    /// <summary>How long the thing to act on glows before the idle hand shows the move.</summary>
    private const float Patience = 7;

    private const float GhostAlpha = 0.45f;

    /// <summary>How far and how long a bud let go in its case shakes.</summary>
    private const float RefusedShake = 0.08f,
        RefusedShakeTime = 0.3f;

    /// <summary>The case's brush, as a share of the one its size would give.</summary>
    private const float CaseBrush = 0.6f;

    /// <summary>How long a thing cleaned whole stands clean before the scene moves on.</summary>
    private const float CleanShown = 1;

    /// <summary>How far over its well a bud is taken, from where it sinks in.</summary>
    private const float WellMouth = 0.3f;

    /// <summary>The arrow that shows a bud is drawn out upwards: how far over the bud, and how large.</summary>
    private const float PullArrowRise = 1.25f;
    private const float PullArrowSize = 0.5f;

    /// <summary>How long a bud drawn out takes to lie down on the tray.</summary>
    private const float LayDownTime = 0.6f;

    private static readonly Color Dust = Color.Hex("#b3a48f");
    private static readonly Color Wax = Color.Hex("#e6b27c");
    private static readonly Color Mist = Color.Hex("#ece4fb");

    private readonly Node root;
    private readonly CleanAirpodsLevel level;
    private readonly Stage stand;
    private readonly Node pick;
    private readonly Node outside;
    private readonly Node buds;
    private readonly Node turning;
    private readonly Node closeUp;
    private readonly Node inside;
    private readonly Node wear;

    private EarbudsLayout(Node root)
    {
        this.root = root;
        Camera.Main.Size = CleanAirpodsLevel.CameraSize;
        root.Position = Camera.Main.Position = default;
        root.Add<StepConditionDetector>();
        stand = root.AddStage(Entry.Sheet("nightstand"));
        var bling = root.AddEmitter(Effects.Sparkle with { Area = new(3.4f, 2.6f) }, stand["case-done"].Position);
        bling.PlayOnEnable = true;
        bling.Node.KeepScreenSize();
        stand["closeup-bg"].Active = false;
        level = root.Add(
            new CleanAirpodsLevel
            {
                _canvas = root.AddLevelCanvas("Backdrop", SortingLayer.Background),
                _bg = stand["room"].Sprite,
                _fxBling = bling.Node,
                _normalBg = stand.Sheet["room"],
                _secondBg = stand.Sheet["closeup-bg"],
            }
        );

        pick = stand.NewGroup("pick", "case-shut", "case-open", "bud-1", "bud-2", "swipe-arrow", "swipe-area");
        outside = Hidden(stand.NewGroup("outside", "outside-case", "outside-dirt", "outside-shine", "scrub-brush"));
        buds = Hidden(stand.NewGroup("buds", "buds-pair", "buds-dirt", "buds-shine", "wipe-cloth-box", "wipe-cloth"));
        turning = Hidden(stand.NewGroup("turning", "turn-bud"));
        closeUp = Hidden(
            stand.NewGroup(
                "closeup",
                "mesh",
                "mesh-grime",
                "mesh-dust",
                "mesh-fluff",
                "mesh-lint",
                "mesh-spray",
                "mesh-wax-1",
                "mesh-wax-2",
                "ring-smudge-1",
                "ring-smudge-2",
                "shine-brush",
                "shine-stick",
                "shine-wipe",
                "detail-brush",
                "dryer",
                "cleaner-spray",
                "cotton-bud",
                "mesh-cloth-box",
                "mesh-cloth"
            )
        );
        inside = Hidden(
            stand.NewGroup(
                "inside",
                "inside-case",
                "inside-old",
                "inside-smudge-1",
                "inside-smudge-2",
                "inside-wax-1",
                "inside-wax-2",
                "inside-shine-1",
                "inside-shine-2",
                "box-bud",
                "box-cloth-box",
                "box-cloth"
            )
        );
        wear = Hidden(stand.NewGroup("wear", "wear-case", "bud-ghost-1", "bud-ghost-2"));
        stand["case-done"].Active = false;
        foreach (var cloth in (string[])["wipe-cloth", "mesh-cloth", "box-cloth"])
            stand[cloth].SetParent(stand[$"{cloth}-box"]);

        var opening = Open();
        var scrub = CleanOutside();
        var wipe = CleanBuds(scrub);
        var tip = CleanTip();
        var tip2 = CleanTip2();
        var box = CleanInsideBox();
        PutBack();
        level.NextHintAfter(opening, wipe, tip2, box);
        // Each move comes after a hand-over that changes the scene: the thing to act on glows a while before the hand shows it.
        foreach (var hand in root.GetAllInChildren<TutorialEventHandler>(includeInactive: true))
            hand.TutorialDisappearTime = Patience;
        _ = tip;
    }

    public static LevelEntry Entry { get; } =
        new(4, "earbuds", Category.Cleaning, "Cleaning/Earbuds", root => new EarbudsLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["nightstand"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var stand = Entry.Sheet("nightstand");
        return
        [
            Hint.Card(stand, Hint.Swipe("case-shut", SwipeDirection.Up), Hint.Drag("bud-1", "swipe-arrow")),
            Hint.Card(
                stand,
                Hint.Rub("scrub-brush", "outside-case+outside-dirt"),
                Hint.Rub("wipe-cloth", "buds-pair+buds-dirt")
            ),
            Hint.Card(
                stand,
                Hint.Rub("detail-brush", "mesh+mesh-dust"),
                Hint.Rub("dryer", "mesh+mesh-fluff"),
                Hint.Rub("cleaner-spray", "mesh+mesh-spray"),
                Hint.Rub("cotton-bud", "mesh+mesh-wax-1+mesh-wax-2"),
                Hint.Rub("mesh-cloth", "mesh+ring-smudge-1+ring-smudge-2")
            ),
            Hint.Card(
                stand,
                Hint.Rub("box-bud", "inside-case+inside-wax-1+inside-wax-2"),
                Hint.Rub("box-cloth", "inside-case+inside-old+inside-smudge-2")
            ),
            Hint.Card(stand, Hint.Drag("wear-bud-1", "wear-case+bud-ghost-1")),
        ];
    }

    private static Node Hidden(Node node)
    {
        node.Active = false;
        return node;
    }

    private Step Open()
    {
        var shut = stand["case-shut"];
        var open = stand.Group("case-open", "bud-1", "bud-2");
        open.Active = false;
        var airpods = stand
            .Series("bud")
            .Select(bud => bud.AddTool(new AirpodDraggable { _returnToStartPosition = true, _scale = false }))
            .ToList();
        airpods.ForEach(airpod => airpod.SetInteractable(false));
        var step = level.AddStep(
            "Open",
            new StepPickAirpods
            {
                _phase1 = stand["phase1"],
                _phase2 = pick,
                _airpods = shut,
                _groupAirpods = open,
                _airpodsList = airpods,
            }
        );
        var area = stand.Zone("swipe-area");
        var swipe = area.Node.Add(new SwipeDetectorCustom { swipeArea = area });
        swipe.OnSwipeUp.Bind(step.OnSwipe);
        var arrow = stand["swipe-arrow"];
        root.Watch(() => step.StepState == StepState.Playing && !step.IsOpen, due => arrow.Active = due);
        arrow.Active = false;
        // The lid is opened by an upward swipe, which the arrow over it shows; the hand shows it after a while.
        root.Guide(() => step.StepState == StepState.Playing && !step.IsOpen, stand["swipe-from"], stand["swipe-to"]);
        foreach (var (index, airpod) in airpods.Index())
        {
            // The ring lies where the bud is out of the case, so the bud reaches it as it comes out.
            var above = root.AddChild(
                $"{airpod.Node.Name} out",
                airpod.Node.Position + new Vector2(0, AirpodDraggable.OutDistance + 0.1f)
            );
            bool Due() =>
                step.IsOpen
                && step.StepState == StepState.Playing
                && airpods.Find(other => other._collider2d.Enabled) == airpod;
            var pullOut = root.Guide(Due, airpod.Node, above);
            // Let go in its case, not drawn out (pulled down or aside), it shakes, and the hand shows the pull up.
            airpod.OnEndDrag.Bind(() =>
            {
                if (!airpod.IsDragging || !Due())
                    return;
                airpod.Node.ShakePosition(RefusedShake, RefusedShakeTime);
                pullOut.ShowSoon();
            });
            // An arrow over the bud that is due says it is drawn out upwards, before the player has tried.
            var pull = root.Add(stand.Sheet["swipe-arrow"], airpod.Node.Position + new Vector2(0, PullArrowRise));
            pull.Name = $"{airpod.Node.Name} pull";
            pull.SetScale(PullArrowSize);
            pull.Active = false;
            root.Watch(() => Due() && !airpod.IsDragging, due => pull.Active = due);
            // Drawn out, the bud is laid on the tray, where it waits while the case is scrubbed.
            var rest = stand[$"wear-bud-{index + 1}"].Position;
            // It is still dirty: it is cleaned once the case is.
            var waiting = root.Add(stand.Sheet[$"bud-{index + 1}"], rest);
            waiting.Name = $"{airpod.Node.Name} waiting";
            waiting.Active = false;
            airpod.OnDrawnOut.Bind(() =>
            {
                waiting.Position = airpod.Node.Position;
                waiting.Active = true;
                waiting.MoveTo(rest, LayDownTime, Ease.InOutSine);
            });
            buds.Watch(() => buds.Active, shown => waiting.Active &= !shown);
        }
        step.OnStepEnded.Bind(() => pick.Active = false);
        return step;
    }

    private StepCleanOutside CleanOutside()
    {
        // The case is scrubbed with a smaller brush than its size would give, so that its dirt is seen to go.
        var dirt = stand["outside-dirt"].AddDirt(stand["outside-dirt"].BrushFor() * CaseBrush);
        var brush = stand["scrub-brush"]
            .AddTool(new Draggable { _returnToStartPosition = true })
            .TipAtFinger(stand["scrub-brush-bristles"]);
        var scrubbing = brush.WithRubbing(ESound.CleanAirpods_Brush_Clean, Effects.Bubbles, dirt).RubsOnceSetUp(dirt);
        var shine = stand["outside-shine"].Sprite;
        shine.Alpha = 0;
        var step = level.AddStep(
            "Outside",
            new StepCleanOutside
            {
                currentPhase = outside,
                tool = brush,
                toolBox = brush.Node,
                dirtyWipe = shine,
                scratchWithDraggable = scrubbing,
                scratchCardManager = dirt,
                // The clean case, or buds, stand a moment before the scene moves on.
                _delayToNextStep = CleanShown,
            }
        );
        root.Guide(step, brush, stand["outside-dirt"].DirtLeft());
        return step;
    }

    private StepCleanOutside2 CleanBuds(StepCleanOutside before)
    {
        var dirt = stand["buds-dirt"].AddDirt();
        var cloth = stand["wipe-cloth"].AddTool(new Draggable { _returnToStartPosition = true });
        var wiping = cloth.WithRubbing(ESound.CleanAirpods_Towel_Wipe, null, dirt).RubsOnceSetUp(dirt);
        var shine = stand["buds-shine"].Sprite;
        shine.Alpha = 0;
        var step = level.AddStep(
            "Buds",
            new StepCleanOutside2
            {
                currentPhase = buds,
                _beforePhase = outside,
                tool = cloth,
                toolBox = stand["wipe-cloth-box"],
                dirtyWipe = shine,
                scratchWithDraggable = wiping,
                scratchCardManager = dirt,
                // The clean case, or buds, stand a moment before the scene moves on.
                _delayToNextStep = CleanShown,
            }
        );
        root.Guide(step, cloth, stand["buds-dirt"].DirtLeft());
        _ = before;
        return step;
    }

    /// <summary>
    /// The patches that one tool cleans, each with its bar over the whole that it lies on (the tip's mesh, or the
    /// case), so that the bar keeps one place clear of the drawing while the patches are worked in turn.
    /// </summary>
    private List<ScratchSurface> Surfaces(string places) =>
        [
            .. stand
                .Series(places)
                .Select(place =>
                    place.AddDirt().BarOver(place.Parent == closeUp ? stand["mesh"] : stand["inside-case"])
                ),
        ];

    /// <summary>A tool of the close-up or the case's inside, waiting off screen for its group and faded until its turn.</summary>
    private Draggable Tool(string name, string? end = null)
    {
        var tool = stand[name].AddTool(new Draggable { _returnToStartPosition = true });
        return end is null ? tool : tool.TipAtFinger(stand[end]);
    }

    private static void Own(SubStep step, Draggable tool, Node? shown = null) =>
        (shown ?? tool.Node).FadeWhileWaiting(() => step.StepState != StepState.Playing);

    private Step CleanTip()
    {
        var group = level.AddStep(
            "Tip",
            new StepCleanInside1
            {
                _currentPhase = turning,
                _beforePhase = buds,
                _horizontalPhase = stand["turn-bud"],
                _cleaningPhase = closeUp,
            }
        );

        var dust = stand["mesh-dust"].AddDirt().BarOver(stand["mesh"]);
        var brush = Tool("detail-brush", "detail-brush-bristles");
        var brushing = brush
            .WithRubbing(
                ESound.CleanAirpods_Brush_Wipe,
                Effects.Crumbs(Dust) with
                {
                    Life = (0.3f, 0.45f),
                    Speed = (0.6f, 1.4f),
                },
                dust
            )
            .RubsOnceSetUp(dust);
        var gleam = stand["shine-brush"].Sprite;
        gleam.Alpha = 0;
        var sweep = group.AddStep(
            "TipBrush",
            new StepBrush
            {
                tool = brush,
                _dirtyWipe = gleam,
                _scratchCardManager = dust,
                _scratchWithDraggable = brushing,
            }
        );
        root.Guide(sweep, brush, stand["mesh-dust"].DirtLeft());
        Own(sweep, brush);

        var lint = stand["mesh-lint"].AddDirt().BarOver(stand["mesh"]);
        var dryer = Tool("dryer", "dryer-nozzle");
        var drying = dryer.WithRubbing(ESound.None, null, lint).RubsOnceSetUp(lint);
        var puff = dryer.Tip.AddEmitter(Effects.Puff);
        var dry = group.AddStep(
            "TipDryer",
            new StepDryer
            {
                tool = dryer,
                _dirtyLayer = stand["mesh-grime"],
                _oldSpriteCard = stand["mesh-fluff"],
                _scratchCardManager = lint,
                _scratchWithDraggable = drying,
                _fxDryer = puff,
                _sound = root.AddSound(ESound.CleanAirpods_Hair_Dryer, loop: true),
            }
        );
        root.Guide(dry, dryer, stand["mesh-lint"].DirtLeft());
        Own(dry, dryer);
        return group;
    }

    private Step CleanTip2()
    {
        var group = level.AddStep(
            "Tip2",
            new StepCleanInside2
            {
                _horizontalPhase = stand["turn-bud"],
                _cleaningPhase = closeUp,
                _dirtyHolder = stand["mesh-grime"],
            }
        );

        var mist = stand["mesh-spray"].AddPaint().BarOver(stand["mesh"]);
        // A mist lands as drops all over: once most of the mesh is wet the rest is, and nobody hunts for a last drop.
        mist.DoneAt = MistDoneAt;
        var bottle = Tool("cleaner-spray", "cleaner-spray-nozzle");
        var spraying = bottle.WithRubbing(ESound.Water_Spray, Effects.Drops(Mist), mist).RubsOnceSetUp(mist);
        var spray = group.AddStep(
            "TipSpray",
            new StepSpray
            {
                tool = bottle,
                _scratchCardManager = mist,
                _scratchWithDraggable = spraying,
            }
        );
        root.Guide(spray, bottle, stand["mesh-spray"].DirtLeft());
        Own(spray, bottle);

        var stick = Stick(group, "TipStick", "cotton-bud", "cotton-bud-tip", "mesh-wax", "shine-stick");
        Wipe<StepWipe>(
            group,
            "TipWipe",
            "mesh-cloth",
            "ring-smudge",
            "shine-wipe",
            stand => new StepWipe
            {
                tool = stand.tool,
                toolBox = stand.box,
                dirtyWipe = stand.shine,
                scratchWithDraggable = stand.rubs,
            }
        );
        _ = stick;
        return group;
    }

    private StepStick Stick(GroupStepBase group, string name, string tool, string end, string places, string shine)
    {
        var surfaces = Surfaces(places);
        var bud = Tool(tool, end);
        var rubs = bud.WithRubbing(ESound.CleanAirpods_Stick, Effects.Crumbs(Wax), [.. surfaces])
            .RubsOnceSetUp([.. surfaces]);
        var gleam = stand[shine].Sprite;
        gleam.Alpha = 0;
        var step = group.AddStep(
            name,
            new StepStick
            {
                tool = bud,
                _dirtyStick = gleam,
                _scratchCardManagers = surfaces,
                _scratchWithDraggable = rubs,
            }
        );
        CountsEach(surfaces, step.CheckEndStep);
        foreach (var surface in surfaces)
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && bud._collider2d.Enabled
                    && surfaces.Find(other => !other.IsCompleted) == surface,
                bud.Node,
                surface.Node.DirtLeft()
            );
        Own(step, bud);
        return step;
    }

    private T Wipe<T>(
        GroupStepBase group,
        string name,
        string tool,
        string places,
        string shine,
        Func<(Draggable tool, Node box, SpriteRenderer shine, Brindle.RorarOruzeruzi.ScratchWithDraggable rubs), T> make
    )
        where T : StepWipe
    {
        var surfaces = Surfaces(places);
        var box = stand[$"{tool}-box"];
        var cloth = stand[tool].AddTool(new Draggable { _returnToStartPosition = true });
        var rubs = cloth.WithRubbing(ESound.CleanAirpods_Towel_Wipe, null, [.. surfaces]).RubsOnceSetUp([.. surfaces]);
        var gleam = stand[shine].Sprite;
        gleam.Alpha = 0;
        var step = group.AddStep(name, make((cloth, box, gleam, rubs)));
        step.scratchCardManagers = surfaces;
        // Put back after a wrong pick, the cloth lies in its box, at the box's own place.
        step.isException = true;
        CountsEach(surfaces, step.CheckEndStep);
        foreach (var surface in surfaces)
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && cloth._collider2d.Enabled
                    && surfaces.Find(other => !other.IsCompleted) == surface,
                cloth.Node,
                surface.Node.DirtLeft()
            );
        Own(step, cloth, box);
        return step;
    }

    /// <summary>
    /// Each finished place calls the step's own count rather than the level's: a step of several places counts from its
    /// second one on.
    /// </summary>
    private static void CountsEach(List<ScratchSurface> surfaces, Action checkEndStep)
    {
        foreach (var surface in surfaces)
        {
            var watcher = surface.Node.Require<Brask.ScratchProgressHelper>();
            (watcher._isCondition, watcher._isCleanerCondition) = (false, false);
            watcher._onCount.Bind(checkEndStep);
        }
    }

    private Step CleanInsideBox()
    {
        var group = level.AddStep("Inside", new StepCleanInsideBox());
        // The case, emptied and with the camera back on the table, is seen open from above.
        root.Watch(
            () => group.StepState != StepState.None,
            started =>
            {
                if (!started)
                    return;
                turning.Active = false;
                inside.Active = true;
            }
        );
        var stick = Stick(group, "InsideStick", "box-bud", "box-bud-tip", "inside-wax", "inside-shine-1");
        var wipe = Wipe<StepWipe2>(
            group,
            "InsideWipe",
            "box-cloth",
            "inside-smudge",
            "inside-shine-2",
            parts => new StepWipe2
            {
                tool = parts.tool,
                toolBox = parts.box,
                dirtyWipe = parts.shine,
                scratchWithDraggable = parts.rubs,
                _oldSpriteCard = stand["inside-old"],
            }
        );
        _ = (stick, wipe);
        return group;
    }

    private void PutBack()
    {
        var airpods = stand
            .Series("wear-bud")
            .Select(bud => bud.AddTool(new Draggable { _returnToStartPosition = true, _scale = false }))
            .ToList();
        airpods.ForEach(airpod => airpod.SetInteractable(false));
        var ghosts = stand.Series("bud-ghost");
        ghosts.ToList().ForEach(ghost => ghost.Sprite.Alpha = GhostAlpha);
        // The step takes a bud some way over its target and settles it to the target's height in the bud's own
        // parent. The targets hang in a group lower by all but the last bit of that rise, so that a bud is taken as it
        // comes over its well's mouth, just where its faded likeness shows, and sinks the last bit into the well.
        var settled = airpods[0].Node.Parent!;
        var low = settled.AddChild("well-targets");
        low.LocalPosition = new(0, WellMouth - StepWearAirpods.Above);
        var wells = stand
            .Series("well")
            .Select(well =>
            {
                var target = low.AddChild($"{well.Name}-target");
                target.LocalPosition = well.LocalPosition;
                return target;
            })
            .ToList();
        var step = level.AddStep(
            "PutBack",
            new StepWearAirpods
            {
                _newAirpodsSprite = stand.Sheet["case-done"],
                _airpodsOutside = stand["case-done"].Sprite,
                _currentPhase = wear,
                _beforePhase = inside,
                _afterPhase = stand["case-done"],
                _airpodsList = airpods,
                _targetPoints = [.. wells],
            }
        );
        foreach (var (index, airpod) in airpods.Index())
        {
            var ghost = ghosts[index];
            root.Watch(() => step.StepState == StepState.Playing && airpod.Enabled, due => ghost.Active = due);
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && airpods.Find(other => other.Enabled && other._collider2d.Enabled) == airpod,
                airpod.Node,
                ghost
            );
        }
        step.OnStepEnded.Bind(() =>
            Mascot
                .Add(
                    root.AddLevelCanvas("Helper", SortingLayer.Foreground).Node,
                    feet: new(-280, -900),
                    height: 460,
                    MascotPose.Cheering,
                    MascotCostume.Cleaner
                )
                .Node.PopIn(0.4f)
        );
    }
}
