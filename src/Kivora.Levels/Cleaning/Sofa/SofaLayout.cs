using Kivora.KorrinCommon;
using Kivora.KorrinEnums;
using Korrin.CleanSofaLevel;

namespace Kivora.CleanSofaLevel;

/// <summary>A living room, and a sofa in it that is cleared and mended, one kind of thing at a time.</summary>
public sealed partial class SofaLayout
{
    private const float SlideTime = 1.1f;

    /// <summary>How long the mended sofa is shown before the level ends.</summary>
    private const float MendedLook = 1.2f;

    private static readonly Color Cream = Color.Hex("#8fdcc4");

    private readonly Node root;
    private readonly CleanSofaLevel level;
    private readonly Stage room;
    private readonly SpriteRenderer sofa;

    private SofaLayout(Node root)
    {
        this.root = root;
        level = root.Add<CleanSofaLevel>();
        room = root.AddStage(Entry.Sheet("room"));
        sofa = room["sofa"].Sprite;

        ClearPillows();
        ClearTrash();
        ClearLaundry();
        SortOddsAndEnds();
        ZapSpider();
        FillPatch();
        AnswerEarlyPresses();
        level.fxEndLevel = root.AddEmitter(Effects.Sparkle with { Area = new(5, 3.4f) }, room["sofa"].Position);
        level.CollectTools();
    }

    public static LevelEntry Entry { get; } =
        new(2, "sofa", Category.Cleaning, "Cleaning/Sofa", root => new SofaLayout(root).level)
        {
            Sheets = ["room"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var room = Entry.Sheet("room");
        const string Basket = "basket+basket-front";
        return
        [
            Hint.Card(room, Hint.Drag("pillow-1", Basket), Hint.Tap("cockroach")),
            Hint.Card(room, Hint.Drag("trash-2", "bin+bin-front"), Hint.Drag("core", "bin+bin-front")),
            Hint.Card(room, Hint.Drag("shirt", Basket), Hint.Drag("sock", Basket)),
            Hint.Card(room, Hint.Drag("remote", "table"), Hint.Drag("glasses", "table"), Hint.Drag("phone", "table")),
            Hint.Card(room, Hint.Drag("racket", "web+spider")),
            Hint.Card(room, Hint.Rub("tube", "sofa+tear")),
        ];
    }

    /// <summary>A thing on the sofa that is lifted off it. While it is held it stays on screen and clear of the HUD.</summary>
    private T OnSofa<T>(Node node, T item)
        where T : DragAndDropByCollider
    {
        item.isOffsetWithMouse = true;
        node.AddTool(item);
        var limit = node.KeepWithin(room["reach-min"], room["reach-max"]);
        item.WhileHeld(isHeld => limit.Enabled = isHeld);
        limit.Enabled = false;
        return item;
    }

    private void ClearPillows()
    {
        PillowType[] types = [PillowType.Pillow_1, PillowType.Pillow_2, PillowType.Pillow_3, PillowType.Pillow_5];
        var pillows = room.Series("pillow")
            .Select(
                (node, index) =>
                {
                    node.Add(new Pillow { Type = types[index] });
                    return (DragAndDropByCollider)OnSofa(node, new DragPillow());
                }
            )
            .ToList();

        var mouse = room.NewGroup("mouse-rig", "mouse");
        // The mouse darts out and scampers straight off the floor and out of the room on the right: a startled
        // passer-by, gone before it could be taken for something to do.
        var run = new Clip("Run")
            .Show(0, room["mouse"])
            .Scale(room["mouse"], (0, 0), (0.15f, 1, Ease.OutBack))
            .MoveTo(
                room["mouse"],
                (0.15f, room["mouse"].Position),
                (0.5f, room["mouse-floor"].Position, Ease.InQuad),
                (1.2f, room["mouse-gone"].Position)
            )
            // It hops as it runs: the hops move its rig, since a second move of the mouse itself would hold it in place.
            .MoveBy(
                mouse,
                (0.5f, Vector2.Zero),
                (0.62f, new(0, 0.12f), Ease.OutQuad),
                (0.74f, Vector2.Zero, Ease.InQuad),
                (0.86f, new(0, 0.12f), Ease.OutQuad),
                (0.98f, Vector2.Zero, Ease.InQuad)
            )
            .Hide(1.2f, room["mouse"]);

        var (cockroach, dizzy) = (room["cockroach"], room["dizzy-cockroach"]);
        var rig = room.NewGroup("cockroach-rig", "cockroach", "dizzy-cockroach");
        var relay = rig.Add<AnimationEvent>();
        var comes = new Clip(RemovePillows.CockroachComes)
            .Show(0, cockroach)
            .Scale(cockroach, (0, 0), (0.2f, 1, Ease.OutBack))
            .MoveTo(
                cockroach,
                (0.2f, cockroach.Position),
                (0.6f, room["cockroach-turn"].Position),
                (1, room["cockroach-stop"].Position, Ease.OutQuad)
            )
            .Turn(cockroach, (0.2f, 0), (0.4f, 12), (0.6f, -10), (0.8f, 8), (1, 0))
            .CallAtEnd(relay.EndAnimation);
        // Bopped flat, it pops up dizzy and reels a while where it was hit, then scuttles off the sofa to the left.
        var goes = new Clip(RemovePillows.CockroachGoes)
            .Hide(0, cockroach)
            .Show(0, dizzy)
            .Stretch(
                dizzy,
                (0, new(1.3f, 0.6f)),
                (0.25f, Vector2.One, Ease.OutBack),
                (1.6f, Vector2.One),
                (1.65f, new(-1, 1))
            )
            .Turn(dizzy, (0.3f, 0), (0.6f, 10), (0.9f, -10), (1.2f, 10), (1.5f, 0))
            .MoveTo(dizzy, (1.65f, dizzy.Position), (2.4f, room["cockroach-gone"].Position, Ease.InQuad))
            .Hide(2.4f, dizzy);
        var button = cockroach.Add<Button2D>();
        cockroach.AddHitArea();
        // The tap lands with a puff and a burst of stars where the cockroach was, so that the hit shows at once.
        button.AddClickEvent(() =>
        {
            var at = Picture.BoundsOf(cockroach).Center;
            root.Burst(Effects.Puff with { Burst = 8 }, at);
            root.Burst(Effects.Sparkle with { Area = new(0.8f, 0.6f) }, at);
        });
        var shake = cockroach.Add(new AuthoredTween(node => node.PunchRotation(16, 0.7f).Forever()) { Id = "shake" });

        var step = level.AddStep(
            "RemovePillows",
            new RemovePillows
            {
                _playSound = root.AddSound(ESound.CleanSofa_PickPillow),
                // A pillow lifted clear of the seat is off the sofa, wherever it is let go: it never hangs on the wall.
                sprToRemoveOut = room["seat"].Sprite,
                _dragObjectList = pillows,
                _playSoundMouse = root.AddSound(ESound.CleanSofa_Mouse),
                _cockroachButton2D = button,
                _cockroachAnimation = rig.Add(new ClipPlayer(comes, goes)),
                _mouseAnimation = mouse.Add(new ClipPlayer(run)),
                _cockroachShake = shake,
                _basket = room["basket"],
                _basketFront = room["basket-front"],
            }
        );
        turns.Add((step, () => button.SelfCollider2D.Enabled ? [cockroach] : Live(pillows)));
        // The mouse only runs off: a press on it says so, and shows what is to be done instead.
        waiting.Add((room["mouse"], () => true));
        // The hand carries each pillow to the laundry basket, which glows while one is held, as the place they go.
        GuideInTurn(step, pillows, room["basket"], () => !button.SelfCollider2D.Enabled);
        Nudge(step, pillows);
        root.Guide(
            () => step.StepState == StepState.Playing && button.SelfCollider2D.Enabled,
            cockroach
        ).TutorialDisappearTime = 2;
        level.NextHintAfter(step);
    }

    private void ClearTrash()
    {
        var bin = room.Group("bin", "bin-full", "bin-front");
        // Taken in turn from left to right, the apple core below the banana before the crisp packet on the right.
        var pieces = room.Series("trash").Select(node => OnSofa(node, new DragTrash())).ToList();
        List<DragAndDropByCollider> trash = [pieces[0], pieces[1], OnSofa(room["core"], new DragMushroom()), pieces[2]];
        var step = level.AddStep(
            "RemoveTrash",
            new RemoveTrash
            {
                _playSound = root.AddSound(ESound.CleanSofa_PickMushroom),
                sprToRemoveOut = sofa,
                _dragObjectList = trash,
            }
        );
        turns.Add((step, () => Live(trash)));
        FadeUntil(step, trash);
        GuideInTurn(step, trash, bin);
        Nudge(step, trash);
        for (var count = 1; count <= trash.Count; count++)
        {
            var taken = count;
            root.Watch(
                () => step.currentRemoveObject >= taken,
                isTaken =>
                {
                    if (isTaken)
                        Swallow(bin);
                }
            );
        }
        step.OnStepEnding.Bind(() => CarryOff(bin, room["bin-full"], -SlideOffset));
        level.NextHintAfter(step);
    }

    private void ClearLaundry()
    {
        var basket = room.Group("basket", "basket-shirt", "basket-sock", "basket-front");
        var target = room.Zone("basket-target");
        var laundry = new List<DragAndDropByCollider>();
        foreach (var name in (ReadOnlySpan<string>)["shirt", "sock"])
        {
            var item = room[name].AddTool(new DragAndDropByCollider { isOffsetWithMouse = true }, lifted: false);
            var inBasket = room[$"basket-{name}"];
            item.Touching(target)
                .onDone.Bind(() =>
                {
                    // It lies on top of the pillows already in the basket, so that it is seen to have gone in.
                    var front = room["basket-front"];
                    inBasket.SiblingIndex = front.SiblingIndex - 1;
                    inBasket.SheetOrder = front.SheetOrder;
                    inBasket.Sprite.SortingOrder = front.Sprite.SortingOrder;
                    inBasket.PopIn();
                });
            laundry.Add(item);
        }
        var step = level.AddStep("RemoveItems", new RemoveItems { _dragObjectList = laundry });
        turns.Add((step, () => Live(laundry)));
        FadeUntil(step, laundry);
        GuideInTurn(step, laundry, target.Node);
        Nudge(step, laundry);
        step.OnStepEnding.Bind(() => CarryOff(basket, null, SlideOffset));
        level.NextHintAfter(step);
    }

    private void SortOddsAndEnds()
    {
        (string Name, float Angle)[] things = [("remote", 90), ("glasses", -6), ("phone", 14)];
        var sorted = new List<DragAndDropByEventTrigger>();
        foreach (var (name, angle) in things)
        {
            var node = room[name];
            var item = node.AddTool(new DragSortObject()).Touching(room.Zone($"slot-{name}"));
            node.LocalAngle = angle;
            sorted.Add(item);
        }
        var step = level.AddStep(
            "SortItems",
            new SortItems { _playSound = root.AddSound(ESound.CleanSofa_ChairPatch), _dragList = sorted }
        );
        foreach (var item in sorted)
            root.Guide(
                () => step.StepState == StepState.Playing && sorted.Find(other => other.CanDrag) == item,
                item.Node,
                room[$"slot-{item.Node.Name}"]
            );
        turns.Add((step, () => sorted.Where(item => item.CanDrag).Select(item => item.Node).Take(1)));
        FadeUntil(step, sorted);
        Nudge(step, sorted);
        level.NextHintAfter(step);
    }

    private void ZapSpider()
    {
        var spider = room.Group("spider", "dizzy-spider", "zap", "zapping-racket");
        var (dizzy, zap, swatter, web) = (room["dizzy-spider"], room["zap"], room["zapping-racket"], room["web"]);
        var relay = spider.Add<AnimationEvent>();

        // The happy spider gives way to the dizzy one, which must not fade with it.
        spider.Sprite.FadesChildren = false;
        var dangle = new Clip("Dangle")
            .MoveBy(
                spider,
                (0, Vector2.Zero),
                (1.2f, new(0, 0.08f), Ease.InOutSine),
                (2.4f, Vector2.Zero, Ease.InOutSine)
            )
            .Looping()
            .Stepped(15);
        var zapped = new Clip("Zapped")
            .Show(0, swatter)
            .MoveBy(
                swatter,
                (0, new(0.9f, -1.8f)),
                (0.3f, Vector2.Zero, Ease.OutBack),
                (0.95f, Vector2.Zero),
                (1.3f, new(1.2f, -1.8f), Ease.InQuad)
            )
            .Turn(swatter, (0, -30), (0.3f, 0), (0.95f, 0), (1.3f, -40))
            .Hide(1.3f, swatter)
            .Call(0.3f, relay.PlaySound)
            .Show(0.3f, zap)
            .Scale(zap, (0.3f, 0.5f), (0.4f, 1.15f), (0.55f, 0.85f), (0.7f, 1.15f), (0.85f, 0.9f))
            .Hide(0.95f, zap)
            .Fade(spider.Sprite, (0.4f, 1), (0.45f, 0))
            .Show(0.4f, dizzy)
            .Turn(dizzy, (0.5f, 0), (0.7f, -12), (0.9f, 12), (1.1f, -8), (1.25f, 0))
            // Dazed but unharmed, it climbs its thread out of the room.
            .MoveTo(spider, (1.4f, spider.Position), (2.1f, room["spider-away"].Position, Ease.InOutSine))
            .Fade(web, (1.2f, 1), (2, 0))
            .Hide(2.2f, web)
            .Call(2.1f, relay.EndAnimation)
            .MoveTo(spider, (2.1f, room["spider-away"].Position), (2.6f, room["spider-gone"].Position, Ease.InQuad))
            .Hide(2.6f, dizzy);
        var animator = spider.Add(new StateMachine().Idle(dangle).When(KillTheSpider.Killing, zapped));

        var racket = AddSlidingTool(room["racket"], new DragBugZapperRacket())
            .WithTip(room["racket-tip"], 0.45f)
            .Touching(room.Zone("spider"));
        var puff = room.Root.AddChild("spider-puff");
        var step = level.AddStep(
            "KillTheSpider",
            new KillTheSpider
            {
                _tfScratch = puff,
                _playSound = root.AddSound(ESound.CleanSofa_KillSpider),
                _spiderAnimator = animator,
                _bugZapperRacket = racket,
            }
        );
        step.OnStepEnding.Bind(() => puff.Burst(Effects.Sparkle with { Area = new(1.2f, 1.2f) }));
        waiting.Add(
            (
                spider,
                () => step.StepState != StepState.Done && !(step.StepState == StepState.Playing && !racket.CanDrag)
            )
        );
        turns.Add((step, () => racket.CanDrag ? [racket.Node] : []));
        root.Guide(() => step.StepState == StepState.Playing && racket.CanDrag, racket.Node, spider);
        level.NextHintAfter(step);
    }

    private void FillPatch()
    {
        var tube = room["tube"];
        var rest = tube.Position;
        tube.LocalAngle = 27;
        // The tube is held by its nozzle, where the cream comes out, however it is tilted.
        var tool = tube.AddTool(new DragCreamTool()).TipAtFinger(room["tube-nozzle"]);
        var cream = room["cream"].AddPaint();
        tool.WithRubbing(ESound.CleanSofa_Wipe, Effects.Drops(Cream, Color.Hex("#e4f7f0")), cream);

        var step = level.AddStep(
            "FillCream",
            new FillCream
            {
                _scratchCardManager = cream,
                _tfCreamObject = tube,
                _creamTool = tool,
            }
        );
        var tear = room["tear"];
        waiting.Insert(0, (tear, () => step.StepState == StepState.None));
        step.OnStartStep.Bind(() =>
            tube.MoveTo(rest, 0.5f)
                .Then(() =>
                {
                    tool.SetActiveDrag(true);
                    tear.Cue();
                    tear.PunchScale(0.08f, 0.5f, vibrato: 4);
                })
        );
        cream.Completed.Bind(_ =>
        {
            cream.InputEnabled = false;
            cream.Finish();
            tear.Hide();
            tool.RemoveAllEvent();
            tool.SetActiveDrag(false);
            KorrinHelper.DragObjectHelper.FadeAway(tool, 0.4f);
            root.Burst(Effects.Sparkle with { Area = new(2, 1) }, cream.Picture.Bounds.Center);
            // The mended, tidy sofa stands a moment on its own before the finale.
            root.After(MendedLook, step.EndStep);
        });
        // The hand strokes over the tear's cream, and over what is left of it once the filling has begun.
        root.Guide(() => step.StepState == StepState.Playing && tool.CanDrag, tube, cream.Node);
        turns.Add((step, () => tool.CanDrag ? [tube] : []));
    }

    /// <summary>
    /// Things pressed before their turn that are no tools, each with whether it is still waiting; a tool pressed out of
    /// turn is answered by the toolkit.
    /// </summary>
    private readonly List<(Node Node, Func<bool> Waits)> waiting = [];

    /// <summary>For every step, the things that are due while it plays.</summary>
    private readonly List<(StepBase Step, Func<IEnumerable<Node>> Due)> turns = [];

    private static IEnumerable<Node> Live(IEnumerable<DragAndDropByCollider> items) =>
        items.Where(item => item.SelfCollider2D.Enabled).Select(item => item.Node).Take(1);

    /// <summary>
    /// A press on something whose turn has not come shakes it with a soft knock, and makes what is due glow, so that
    /// the player sees "not yet" and what to do instead.
    /// </summary>
    private void AnswerEarlyPresses()
    {
        var shakes = new Dictionary<Node, Tween>();
        root.Watch(
            () => Pointer.WentDown && Pointer.Target is null,
            pressed =>
            {
                if (!pressed)
                    return;
                var point = Pointer.WorldPosition;
                var (node, _) = waiting.LastOrDefault(entry =>
                    entry.Node.IsLive && entry.Waits() && Picture.BoundsOf(entry.Node).Contains(point)
                );
                if (node is null)
                    return;
                if (shakes.Remove(node, out var running))
                    running.Complete();
                shakes[node] =
                    node == room["tear"]
                        ? node.PunchScale(0.08f, 0.4f, vibrato: 6)
                        : node.PunchRotation(9, 0.45f, vibrato: 9);
                ESound.Wrong_Position.Play();
                foreach (
                    var due in turns
                        .Where(turn => turn.Step.StepState == StepState.Playing)
                        .SelectMany(turn => turn.Due())
                )
                    due.Beckon(Cues.NotYetTime);
            }
        );
    }

    /// <summary>The bin takes a piece of rubbish: it gulps, with a puff from its mouth.</summary>
    private void Swallow(Node bin)
    {
        bin.PunchScale(new Vector2(0.12f, -0.1f), 0.45f, vibrato: 6);
        root.Burst(Effects.Puff with { Burst = 5 }, Picture.BoundsOf(bin).Center + new Vector2(0, 0.45f));
        ESound.CleanSofa_PickMushroom.Play();
    }

    /// <summary>A full container shows it is full, gives a little hop and is carried off the screen.</summary>
    private void CarryOff(Node container, Node? full, Vector2 by)
    {
        full?.PopIn();
        root.Burst(Effects.Sparkle with { Area = new(1.2f, 0.6f) }, Picture.BoundsOf(container).Center);
        container
            .PunchPosition(new Vector2(0, 0.12f), 0.4f, vibrato: 4)
            .Then(() =>
            {
                ESound.CleanSofa_MoveObject.Play();
                container.SlideOut(by, SlideTime);
            });
    }

    /// <summary>Shows the hand on the first thing that is still to be moved, and on nothing while another cannot wait.</summary>
    private void GuideInTurn(Step step, List<DragAndDropByCollider> items, Node to, Func<bool>? unless = null)
    {
        foreach (var item in items)
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && items.Find(other => other.SelfCollider2D.Enabled) == item
                    && unless?.Invoke() != false,
                item.Node,
                to
            );
    }

    /// <summary>
    /// Draws a later step's things faded until its turn, so that the first frame shows the pillows as what comes first
    /// and the rest as waiting.
    /// </summary>
    private static void FadeUntil(StepBase step, IEnumerable<Component> things)
    {
        foreach (var thing in things)
            thing.Node.FadeWhileWaiting(() => step.StepState == StepState.None);
    }

    /// <summary>Gives the things that a step is about a little shake as it starts, so that the player sees what is next.</summary>
    private static void Nudge(StepBase step, IEnumerable<Component> things) =>
        step.OnStartStep.Bind(() =>
        {
            foreach (var (index, thing) in things.Index())
                thing.Node.PunchRotation(10, 0.6f, vibrato: 6).Delayed(0.12f * index);
        });

    private static Vector2 SlideOffset => new(Camera.Main.View.Width * 1.1f, 0);

    /// <summary>A tool that waits off screen to the right, and slides in to where it is drawn.</summary>
    private static T AddSlidingTool<T>(Node node, T tool)
        where T : DragAndDropByEventTrigger
    {
        var shown = Camera.Main.WorldToViewport(node.Position);
        (tool.initPosition, tool.startPosition, tool.endPosition) = (
            shown with
            {
                X = 1.5f,
            },
            shown,
            shown with
            {
                X = 1.5f,
            }
        );
        tool.moveTime = 0.5f;
        return node.AddTool(tool);
    }
}
