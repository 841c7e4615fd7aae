using Brask;

namespace Kivora.ChristmasTree;

/// <summary>
/// A small fir in a pot, in a cosy room by the fire on a snowy night. Fertiliser, water and shears, in that order, each
/// make it grow; then a box of baubles decorates it, and the star from the box crowns it.
/// </summary>
public sealed class ChristmasTreeLayout
{
    /// <summary>Plant food: warm, round granules that stand out on the dark soil.</summary>
    private static readonly Color[] Pellets = [Color.Hex("#e3a85e"), Color.Hex("#c98a4b"), Color.Hex("#f2c98a")];

    /// <summary>Water deep enough in colour to show against the tree and the pale wall.</summary>
    private static readonly Color[] WaterColours = [Color.Hex("#5ab2ea"), Color.Hex("#8fd0f5"), Color.Hex("#3f9ee0")];
    private static readonly Color[] Needles = [Color.Hex("#5dbb6e"), Color.Hex("#45a05a"), Color.Hex("#a6e09a")];

    /// <summary>How long the fertiliser pours into the pot before it counts.</summary>
    private const float PourTime = 0.8f;

    /// <summary>How long a used tool takes to go back to where it is put down.</summary>
    private const float PutDownTime = 0.45f;

    /// <summary>From one ornament's flight to the next, so that each is seen to find its place.</summary>
    private const float OrnamentSpacing = 0.35f;

    /// <summary>How long a bauble takes from the box to its place.</summary>
    private const float OrnamentFlight = 0.45f;

    /// <summary>How long the star takes from where it is let go to the top of the tree.</summary>
    private const float StarFlight = 0.6f;

    /// <summary>How long the decorated tree is seen as it is before the room dims.</summary>
    private const float AdmireTime = 0.6f;

    /// <summary>
    /// How long the first tool and the pot glow together before the hand shows the move: the picture tells the first
    /// move, and a player who looks the room over first is not shown it.
    /// </summary>
    private const float FirstHandPatience = 8;

    /// <summary>The seconds a growth takes. The next tool may be taken meanwhile.</summary>
    private const float GrowTime = 0.8f;

    /// <summary>
    /// From the end of a step to the start of its growth: what the step gave the tree rises from the soil first, so
    /// that the growth is seen to come from it.
    /// </summary>
    private const float RiseTime = 0.3f;

    /// <summary>The glints of plant food, of water and of fresh needles, rising into the tree.</summary>
    private static readonly Color[] FoodGlints = [Color.Hex("#ffd27a"), Color.Hex("#ffe9ad")];
    private static readonly Color[] WaterGlints = [Color.Hex("#9fd8ff"), Color.Hex("#d6f0ff")];
    private static readonly Color[] NeedleGlints = [Color.Hex("#a6e09a"), Color.Hex("#e6f7c8")];

    private readonly Node root;
    private readonly ChristmasTreeLevel level;
    private readonly Stage room;
    private readonly Node treeNode;
    private readonly ChristmasTree tree;

    /// <summary>Where the star lies in the box of baubles, from the box's pivot.</summary>
    private readonly Vector2 starInBox;

    private ChristmasTreeLayout(Node root)
    {
        this.root = root;
        level = root.Add<ChristmasTreeLevel>();
        root.Position = Camera.Main.Position = default;
        // The sheet is drawn for the wide view, and the hit areas are sized for it.
        Camera.Main.Size = ChristmasTreeLevel.CameraSize;
        room = root.AddStage(Entry.Sheet("room"));

        treeNode = room["tree-1"];
        var growth = room.Root.AddBurst(
            Effects.Sparkle with
            {
                Area = new(2.2f, 2.6f),
                Burst = 16,
            },
            Picture.BoundsOf(room["tree-3"]).Center
        );
        growth.Node.KeepScreenSize();
        var chime = treeNode.AddSound(ESound.ChristmasTree_SFX);
        chime._isRewind = true;
        tree = treeNode.Add(
            new ChristmasTree
            {
                _fx = growth,
                _sound = chime,
                _treeSprites = [.. room.Series("tree").Select(stage => stage.Sprite.Sprite!)],
                _scaleRates = [1, 1.5f, 1.35f, 1.2f],
            }
        );

        starInBox = room["star-in-box"].Position - room["ornaments"].Position;
        var fertilise = Fertilise();
        var water = Water();
        var trim = Trim();
        Decorate();
        Crown();
        level.NextHintAfter(water);
        fertilise.OnStepEnded.Bind(() => Feed(1, FoodGlints));
        water.OnStepEnded.Bind(() => Feed(2, WaterGlints));
        trim.OnStepEnded.Bind(() => Feed(3, NeedleGlints));
        level.OnFinale.Bind(LightUp);
    }

    public static LevelEntry Entry { get; } =
        new(
            52,
            "christmas-tree",
            Category.HappyFestival,
            "Crafts/ChristmasTree",
            root => new ChristmasTreeLayout(root).level
        )
        {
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
                Hint.Drag("fertiliser", "pot-back+tree-1+pot"),
                Hint.Hold("sprinkler", "pot-back+tree-2+pot")
            ),
            Hint.Card(
                room,
                Hint.Drag("shears", "pot-back+tree-3+sprig-1+sprig-2+sprig-3+pot"),
                Hint.Drag("ornaments", "pot-back+tree-4+pot"),
                Hint.Drag("star", "star-ghost")
            ),
        ];
    }

    /// <summary>A tool of the tray that may be picked only in its turn, faded until then.</summary>
    private OrderDraggable Tool(string name) =>
        room[name].AddTool(new OrderDraggable { _returnToStartPosition = true }).WithShadow(room[$"{name}-shadow"]);

    /// <summary>Each step lights its own tool as its turn comes, and points a wrong pick at it.</summary>
    private OrderConditionStep Ordered(string name, int count, OrderDraggable tool, bool retires = true)
    {
        var step = level.AddOrderedStep(name, count, tool);
        tool.Node.FadeWhileWaiting(() => step.StepState == StepState.None);
        step.OnWrongTool.Bind(_ => tool.Node.Cue());
        step.OnStepEnded.Bind(level.ReadyForNextStep);
        if (retires)
            step.OnStepEnded.Bind(() => Retire(tool));
        return step;
    }

    /// <summary>A used tool is let go, goes back to the tray and leaves it.</summary>
    private void Retire(OrderDraggable tool) => Retire(tool, tool._startPosition).Then(() => tool.Node.PopOut());

    /// <summary>Lets go of a used tool and puts it down.</summary>
    private Tween Retire(OrderDraggable tool, Vector2 at)
    {
        var wasHeld = tool.IsDragging;
        tool.Disable();
        // The can ends its own watering after the count that ends the step, and lets itself be picked again.
        tool.After(0, tool._collider2d.SwitchOff);
        if (wasHeld)
            tool.OnEndDrag.Raise();
        tool.Node.ScaleTo(1, 0.2f);
        room[$"{tool.Node.Name}-shadow"].PopOut();
        return tool.Node.MoveTo(at, PutDownTime);
    }

    /// <summary>A working end that detects what it touches, with a collider of its own.</summary>
    private static Detector DetectorAt(Node tip, string tag, float radius)
    {
        if (tip.Get<Collider>() is null)
            tip.Add(new CircleCollider { Radius = radius });
        return tip.Add(new Detector { _tag = tag });
    }

    private Collider Tagged(string zone, string tag)
    {
        var collider = room.Zone(zone);
        collider.Node.Tag = tag;
        return collider;
    }

    private OrderConditionStep Fertilise()
    {
        var bag = Tool("fertiliser").TipAtFinger(room["fertiliser-mouth"]);
        var pour = bag.Tip.AddEmitter(
            Effects.Crumbs(Pellets) with
            {
                Rate = 26,
                Direction = (235, 305),
                Speed = (0.6f, 1.4f),
                Gravity = 6,
                Life = (0.3f, 0.45f),
                Size = (0.35f, 0.6f),
            }
        );
        pour.Node.KeepScreenSize();
        bag.Node.Add(new Fertilizer { _fx = pour });

        var step = Ordered("Fertilise", 1, bag);
        var soil = Tagged("soil-zone", "soil");
        DetectorAt(bag.Tip, "soil", radius: 0.3f);
        // It pours a moment over the pot before the tree takes it, so that the player sees it go in.
        soil.Node.Add(new Detectable())
            .OnDetected.Bind(() =>
            {
                ESound.ChrismasTree__Fertilizer_Spawn.Play();
                room["pellets"].FadeIn(PourTime);
                step.DirectlyCountAsCondition(PourTime);
            });
        var hand = root.Guide(step, bag, room["pour-here"]);
        hand.TutorialDisappearTime = FirstHandPatience;
        AnswerTaps(bag, step, () => hand);
        // The pot glows with the bag as the level begins, until the hand would show the move, so that the picture says
        // where the bag goes.
        // Its halo holds still: the bag's pulse is enough to catch the eye, and a still one costs nothing to show.
        var pot = room["pot"];
        pot.Add(new Glow { Tint = TutorialLayout.BeckonTint, Strength = (0.85f, 0.85f) });
        step.OnStepStarted.Bind(() =>
        {
            bag.Node.Beckon(FirstHandPatience);
            pot.Beckon(FirstHandPatience);
        });
        bag.OnBeginDrag.Bind(pot.StopBeckoning);
        step.OnStepEnded.Bind(pot.StopBeckoning, () => room["pellets"].Sprite.FadeTo(0.5f, RiseTime + GrowTime));
        return step;
    }

    private OrderConditionStep Water()
    {
        var can = Tool("sprinkler").TipAtFinger(room["rose"]);
        var shower = can.Tip.AddEmitter(
            Effects.Drops(WaterColours) with
            {
                Rate = 60,
                Burst = 0,
                Direction = (245, 295),
                Speed = (1.2f, 2.4f),
                Gravity = 8,
                Area = new(0.3f, 0.1f),
                Life = (0.3f, 0.42f),
                Size = (0.45f, 0.75f),
            }
        );
        shower.Node.KeepScreenSize();
        var sprinkler = can.Node.Add(
            new Sprinkler { _fx = shower, _sound = can.Node.AddSound(ESound.ChrismasTree_Watering, loop: true) }
        );
        var zone = Tagged("water-zone", "tree");
        zone.Enabled = false;
        var overTree = DetectorAt(can.Tip, "tree", radius: 0.35f);
        overTree._onTriggerEnter.Bind(() => sprinkler.Detect(true));
        overTree._onTriggerExit.Bind(() => sprinkler.Detect(false));

        var step = Ordered("Water", 1, can);
        step.OnStepStarted.Bind(sprinkler.Reset, zone.SwitchOn);
        step.OnStepEnded.Bind(zone.SwitchOff, () => room["wet-soil"].FadeIn(0.6f));
        // The water must last: the bar over the tree shows, empty, as soon as the can is taken, fills while the water
        // falls, and stays between passes.
        room.Root.ShowProgress(
                room["water-progress"].Position,
                () =>
                    step.StepState == StepState.Playing && can.IsDragging
                        ? Math.Max(sprinkler.Share, ShownEmpty)
                        : sprinkler.Share
            )
            .Node.KeepScreenSize();
        var hand = root.GuideDragHold(
            () => step.StepState == StepState.Playing && can._collider2d.Enabled,
            can.Node,
            room["water-here"]
        );
        AnswerTaps(can, step, () => hand);
        return step;
    }

    private OrderConditionStep Trim()
    {
        // Shut, the blades lie where the open ones leave a gap: the hit area holds both pictures.
        room["shears"].AddHitArea(room.Sheet.Area("shears-area"));
        var shears = Tool("shears").TipAtFinger(room["blades"]);
        var snapping = shears.Node.Add(
            new ChristmasTree.Scissors { _sprites = [room.Sheet["shears"], room.Sheet["shears-shut"]] }
        );
        var zone = Tagged("trim-zone", "trim");
        zone.Enabled = false;
        // The blades snap while they are over the tree. What they sense for that lies beside the working end, not on
        // it, so that letting go over the tree but off every twig is a miss.
        var overTree = DetectorAt(shears.Tip.AddChild("blades-over-tree"), "trim", radius: 0.4f);
        overTree._onTriggerEnter.Bind(() => snapping.SetAnimation(true));
        overTree._onTriggerExit.Bind(() => snapping.SetAnimation(false));

        var sprigs = room.Series("sprig");
        var spots = room.Series("sprig-spot").Select(spot => room.Zone(spot.Name).Off()).ToArray();
        var step = Ordered("Trim", sprigs.Length, shears);
        var trimming = root.Add(
            new Trimming
            {
                _shears = shears,
                _spots = spots,
                _isOn = () => step.StepState == StepState.Playing,
            }
        );
        trimming.OnCut.Bind(index =>
        {
            Snip(sprigs[index]);
            StepConditionDetector.Count();
        });
        // The stray twigs come with the picture of the grown tree, once it has settled.
        step.OnStepStarted.Bind(() =>
            root.After(
                RiseTime + GrowTime,
                () =>
                {
                    zone.SwitchOn();
                    foreach (var (sprig, spot) in sprigs.Zip(spots))
                    {
                        sprig.PopIn();
                        spot.SwitchOn();
                    }
                }
            )
        );
        step.OnStepEnded.Bind(zone.SwitchOff, () => snapping.SetAnimation(false));
        (Func<bool> Due, Node[] Path)[] guides =
        [
            .. sprigs.Select(
                (sprig, index) =>
                    (
                        (Func<bool>)(
                            () =>
                                step.StepState == StepState.Playing
                                && Array.FindIndex(spots, static spot => spot.Enabled) == index
                        ),
                        new[] { shears.Node, sprig }
                    )
            ),
        ];
        var hands = root.GuideInTurn(guides);
        AnswerTaps(shears, step, () => TutorialLayout.FirstDue(guides) is >= 0 and var due ? hands[due] : null);
        return step;
    }

    /// <summary>
    /// What a step gave the tree rises from the soil into it, in its own colour, and the tree grows to the stage as it
    /// arrives.
    /// </summary>
    private void Feed(int stage, Color[] colours)
    {
        Burst(
            Effects.Sparkle with
            {
                Colors = colours,
                Area = new(1.5f, 0.12f),
                Burst = 14,
                Rate = 30,
                Duration = 0.4f,
                Direction = (85, 95),
                Speed = (1.1f, 1.8f),
                Drag = 0.3f,
                Gravity = 0,
                Life = (0.6f, 0.9f),
                Size = (0.4f, 0.75f),
            },
            room["pour-here"].Position
        );
        root.After(RiseTime, () => tree.GrowUp(stage));
    }

    /// <summary>A burst that leaves nothing behind, as large as in the levels seen closer.</summary>
    private void Burst(ParticleStyle style, Vector2 at)
    {
        var burst = root.AddBurst(style, at, playing: true);
        burst.DestroyWhenDone = true;
        burst.Node.KeepScreenSize();
    }

    /// <summary>A stray twig is cut off, and drops away.</summary>
    private void Snip(Node sprig)
    {
        ESound.ChrismasTree_Scissors.Play();
        Feedback.Vibrate();
        Burst(Effects.Snips(Needles), Picture.BoundsOf(sprig).Center);
        // The cut twig tumbles down past the pot, where it is seen to fall, and only then fades.
        sprig.MoveBy(new(sprig.X > 0 ? 0.4f : -0.4f, -2.4f), 0.7f, Ease.InQuad);
        sprig.RotateBy(sprig.X > 0 ? -80 : 80, 0.7f);
        sprig.Sprite.FadeTo(0, 0.35f).Delayed(0.6f).Then(sprig.Hide);
    }

    private OrderConditionStep Decorate()
    {
        var box = Tool("ornaments");
        var zone = room.Zone("decor-zone");
        box.Detects(zone, counts: true);
        zone.Enabled = false;
        var step = Ordered("Decorate", 1, box, retires: false);
        // The baubles fly onto the tree one after another before the star may be taken.
        var baubles = room.Series("bauble");
        step._delayToNextStep = PutDownTime + OrnamentSpacing * (baubles.Length - 1) + OrnamentFlight;
        step.OnStepStarted.Bind(zone.SwitchOn);
        // The box is set down by the pot, and stays open there while its baubles go onto the tree; the tray, empty
        // now, gives way.
        step.OnStepEnded.Bind(
            () => Retire(box, room["box-rest"].Position).Then(() => Unpack(box.Node, baubles)),
            ClearTray
        );
        root.Guide(step, box, treeNode);
        TakesATap(box, step);
        return step;
    }

    /// <summary>The baubles leave the box one after another for their places on the tree; the star stays in it.</summary>
    private void Unpack(Node box, Node[] baubles)
    {
        var from = box.Position;
        box.Sprite.Sprite = room.Sheet["ornaments-empty"];
        // The star stays standing in the open box, where its picture showed it, until its turn.
        var star = room["star"];
        star.Position = from + starInBox;
        star.SetScale(StarInBox);
        star.Show();
        foreach (var (index, bauble) in baubles.Index())
        {
            var place = bauble.Position;
            bauble.Position = from;
            bauble.Hide();
            root.After(
                OrnamentSpacing * index,
                () =>
                {
                    bauble.Show();
                    bauble
                        .JumpTo(place, 1.2f, 1, OrnamentFlight, Ease.OutQuad)
                        .Then(() =>
                        {
                            ESound.ChrismasTree_Decor.Play();
                            bauble.PunchScale(0.2f, 0.3f);
                        });
                }
            );
        }
    }

    /// <summary>How large the star lies in its box, beside the baubles.</summary>
    private const float StarInBox = 0.8f;

    /// <summary>The star, left in the box, is set on the top of the tree, where its outline shows.</summary>
    private void Crown()
    {
        var star = room["star"];
        var top = star.Position;
        var ghost = room["star-ghost"];
        // Its hit area takes in the open box it stands in: a press on the box takes the star out.
        star.AddHitArea(room.Sheet.Area("star-area"));
        var tool = star.AddTool(new OrderDraggable { _returnToStartPosition = true });
        var zone = room.Zone("star-zone");
        tool.Detects(zone, counts: true);
        zone.Enabled = false;
        var step = Ordered("Crown", 1, tool, retires: false);
        step._delayToNextStep = StarFlight + AdmireTime;
        step.OnStepStarted.Bind(() =>
        {
            // It was put in the open box after its first frame.
            (tool._startPosition, tool._startScale) = (star.Position, star.Scale);
            zone.SwitchOn();
            ghost.FadeIn(0.4f);
        });
        step.OnStepEnded.Bind(() =>
        {
            zone.SwitchOff();
            var wasHeld = tool.IsDragging;
            tool.Disable();
            if (wasHeld)
                tool.OnEndDrag.Raise();
            ghost.FadeOut(StarFlight);
            room["ornaments"].PopOut();
            star.ScaleTo(1, StarFlight);
            star.RotateBy(360, StarFlight);
            star.JumpTo(top, 0.6f, 1, StarFlight, Ease.OutQuad)
                .Then(() =>
                {
                    ESound.ChrismasTree_Decor.Play();
                    star.PunchScale(0.3f, 0.4f);
                    Burst(Effects.Sparkle, top);
                });
        });
        root.Guide(step, star, ghost);
        TakesATap(tool, step);
    }

    /// <summary>
    /// A tap on a thing that is due and is only to be put in its place (a box, a star) puts it there, just as a drag
    /// does: a press on it always acts.
    /// </summary>
    private static void TakesATap(OrderDraggable tool, OrderConditionStep step)
    {
        var taken = false;
        tool.OnEndDrag.Bind(() =>
        {
            if (taken || step.StepState != StepState.Playing || !Refusal.IsInPlay || Refusal.WasCarried)
                return;
            taken = true;
            // It goes from where it lies to its place, not home first.
            tool._returnToStartPosition = false;
            StepConditionDetector.Count();
        });
    }

    /// <summary>How full the bar of the watering is drawn while the can is held and no water has fallen yet.</summary>
    private const float ShownEmpty = 0.001f;

    /// <summary>
    /// A tap on the tool that is due, which a drag needs, wiggles it and shows the hand at once, so that the press does
    /// not go unanswered.
    /// </summary>
    private static void AnswerTaps(OrderDraggable tool, OrderConditionStep step, Func<TutorialEventHandler?> hand) =>
        tool.OnEndDrag.Bind(() =>
        {
            if (step.StepState != StepState.Playing || !Refusal.IsInPlay || Refusal.WasCarried)
                return;
            tool.Node.Nudge();
            hand()?.ShowSoon();
        });

    /// <summary>The tray, its tools all used, slides away below the room.</summary>
    private void ClearTray()
    {
        var mat = room["mat"];
        mat.MoveBy(new(0, -2.5f), 0.6f, Ease.InQuad);
        mat.FadeOut(0.6f);
    }

    /// <summary>The room dims, and the decorated tree and its star glow: the finale.</summary>
    private void LightUp()
    {
        var dusk = room["dusk"];
        dusk.Show();
        dusk.Sprite.Alpha = 0;
        dusk.Sprite.FadeTo(0.32f, 1.5f);
        room["tree-glow"].FadeIn(1.2f);
        room["star-glow"].FadeIn(0.8f);
        room["star-glow"].ScaleTo(1.15f, 0.9f, Ease.InOutSine).Forever(LoopKind.Yoyo);
        root.AddEmitter(
                Effects.Sparkle with
                {
                    Area = new(2.6f, 3.2f),
                    Rate = 6,
                },
                Picture.BoundsOf(room["tree-4"]).Center,
                playing: true
            )
            .Node.KeepScreenSize();
    }
}
