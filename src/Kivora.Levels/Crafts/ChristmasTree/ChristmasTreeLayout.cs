using Brask;

namespace Kivora.ChristmasTree;

/// <summary>
/// A small fir in a pot, in a cosy room by the fire on a snowy night. Fertiliser, water and shears, in that order, each
/// make it grow; then a box of ornaments decorates it, and its lights come on.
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

    /// <summary>From the first ornament's flight to the star's landing on top.</summary>
    private const float DecorationTime = 3.6f;

    /// <summary>How long the decorated tree is seen as it is before the room dims.</summary>
    private const float AdmireTime = 0.6f;

    /// <summary>How long the first tool glows on its own before the hand shows it: the picture tells the first move.</summary>
    private const float FirstHandPatience = 9;

    /// <summary>The seconds a growth takes. The next tool may be taken meanwhile.</summary>
    private const float GrowTime = 0.8f;

    private readonly Node root;
    private readonly ChristmasTreeLevel level;
    private readonly Stage room;
    private readonly Node treeNode;
    private readonly ChristmasTree tree;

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

        var fertilise = Fertilise();
        var water = Water();
        var trim = Trim();
        Decorate();
        level.NextHintAfter(water);
        fertilise.OnStepEnded.Bind(() => tree.GrowUp(1));
        water.OnStepEnded.Bind(() => tree.GrowUp(2));
        trim.OnStepEnded.Bind(() => tree.GrowUp(3));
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
                Hint.Drag("ornaments", "pot-back+tree-4+pot")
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
                Life = (0.45f, 0.65f),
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
        hand.TutorialDisappearTime = 3;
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
        var overTree = DetectorAt(shears.Tip, "trim", radius: 0.4f);
        overTree._onTriggerEnter.Bind(() => snapping.SetAnimation(true));
        overTree._onTriggerExit.Bind(() => snapping.SetAnimation(false));
        DetectorAt(shears.Tip, "sprig", radius: 0.4f);

        var sprigs = room.Series("sprig");
        var spots = room.Series("sprig-spot").Select(spot => Tagged(spot.Name, "sprig").Off()).ToArray();
        var step = Ordered("Trim", sprigs.Length, shears);
        foreach (var (sprig, spot) in sprigs.Zip(spots))
        {
            var cut = spot.Node.Add(new Detectable { _countAsCondition = true });
            cut.OnDetected.Bind(() => Snip(sprig));
        }
        // The stray twigs come with the picture of the grown tree, once it has settled.
        step.OnStepStarted.Bind(() =>
            root.After(
                GrowTime,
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
        sprig.MoveBy(new(0, -1.8f), 0.5f, Ease.InQuad);
        sprig.RotateBy(sprig.X > 0 ? -40 : 40, 0.5f);
        sprig.Sprite.FadeTo(0, 0.5f).Then(sprig.Hide);
    }

    private OrderConditionStep Decorate()
    {
        var box = Tool("ornaments");
        var zone = room.Zone("decor-zone");
        box.Detects(zone, counts: true);
        zone.Enabled = false;
        var step = Ordered("Decorate", 1, box, retires: false);
        // The ornaments fly onto the tree one after another before the camera moves in.
        step._delayToNextStep = PutDownTime + DecorationTime + AdmireTime;
        step.OnStepStarted.Bind(zone.SwitchOn);
        // The box is set down by the pot, and stays open there while its ornaments go onto the tree; the tray, empty
        // now, gives way.
        step.OnStepEnded.Bind(
            () => Retire(box, room["box-rest"].Position).Then(() => Decorations(box.Node)),
            ClearTray
        );
        var hand = root.Guide(step, box, treeNode);
        AnswerTaps(box, step, () => hand);
        return step;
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

    /// <summary>
    /// The ornaments leave the box one after another for their places on the tree, then the lights go on and the star
    /// goes last; the empty box leaves once the star is out of it.
    /// </summary>
    private void Decorations(Node box)
    {
        var from = box.Position;
        box.Sprite.Sprite = room.Sheet["ornaments-empty"];
        var baubles = room.Series("bauble");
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
                        .JumpTo(place, 1.2f, 1, 0.45f, Ease.OutQuad)
                        .Then(() =>
                        {
                            ESound.ChrismasTree_Decor.Play();
                            bauble.PunchScale(0.2f, 0.3f);
                        });
                }
            );
        }
        var lightsAt = OrnamentSpacing * baubles.Length;
        root.After(lightsAt, () => room["lights"].FadeIn(0.6f));
        var star = room["star"];
        var top = star.Position;
        star.Position = from;
        root.After(
            DecorationTime - 0.7f,
            () =>
            {
                box.PopOut();
                star.Show();
                star.RotateBy(360, 0.7f);
                star.JumpTo(top, 1.5f, 1, 0.7f, Ease.OutQuad)
                    .Then(() =>
                    {
                        ESound.ChrismasTree_Decor.Play();
                        star.PunchScale(0.3f, 0.4f);
                        Burst(Effects.Sparkle, top);
                    });
            }
        );
    }

    /// <summary>The room dims and the tree glows: the finale.</summary>
    private void LightUp()
    {
        var dusk = room["dusk"];
        dusk.Show();
        dusk.Sprite.Alpha = 0;
        dusk.Sprite.FadeTo(0.32f, 1.5f);
        room["tree-glow"].FadeIn(1.2f);
        room["star-glow"].FadeIn(0.8f);
        room["star-glow"].ScaleTo(1.15f, 0.9f, Ease.InOutSine).Forever(LoopKind.Yoyo);
        var lit = room["lights-on"];
        lit.FadeIn(0.6f).Then(() => lit.Sprite.FadeTo(0.7f, 0.8f, Ease.InOutSine).Forever(LoopKind.Yoyo));
        room["lights"].FadeOut(0.6f);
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
