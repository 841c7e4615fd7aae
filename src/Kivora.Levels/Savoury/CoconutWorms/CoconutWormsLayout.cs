using Kivora.KorrinAnimation;
using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.CoconutWormLevel;

/// <summary>
/// At a beach table the worms come out of a coconut into a bowl, are washed, soaped and skewered on a split bamboo;
/// then at the grill the fire is lit, the skewers grill, take their spice, and the first one is pulled down to eat.
/// </summary>
public sealed class CoconutWormsLayout
{
    private const float CameraSize = 5;
    private const float SlideFrom = 1.4f;

    /// <summary>How much of a waiting tool shows.</summary>
    private const float Dimmed = 0.45f;

    /// <summary>A shaker throws its spice wide: about the width of one skewer's worms.</summary>
    private const float SpiceBrush = 0.38f;

    private static readonly Color[] Bamboo = [Color.Hex("#8fd67c"), Color.Hex("#c8ecb8"), Color.Hex("#f6d9ad")];
    private static readonly Color[] Water = [Color.Hex("#94d0f2"), Color.Hex("#dcecfb")];
    private static readonly Color[] Chilli = [Color.Hex("#d9542e"), Color.Hex("#f08a3a"), Color.Hex("#7ed36f")];

    private readonly Node root;
    private readonly WormLevelStepController level;
    private readonly Stage beach;
    private readonly Node prep;
    private readonly Node grill;
    private readonly WormController worms;
    private readonly WormSkewer[] loaded;
    private readonly WormSkewerController onGrill;
    private readonly EatingSkewer eating;

    /// <summary>How long the tongs glow as the level opens, until the idle hand takes over.</summary>
    private const float FirstCall = 5;

    /// <summary>The patience of a hand that shows a second drag, which the picture cannot tell.</summary>
    private const float SecondDrag = 0.6f;

    private static readonly Color WormGlow = Color.Hex("#ffb52e");

    private CoconutWormsLayout(Node root)
    {
        this.root = root;
        level = root.Add<WormLevelStepController>();
        beach = root.AddStage(Entry.Sheet("beach"));
        prep = beach.NewGroup(
            "prep",
            [
                "board",
                "bamboo",
                "coconut",
                .. Names("coco-worm"),
                "bowl",
                "mud",
                .. Names("mud"),
                "foam",
                "skewer-shadow-1",
                "skewer-shadow-2",
                "chop-knife",
                "mat",
                "table-props",
            ]
        );
        grill = beach.NewGroup(
            "grill-side",
            "grill",
            "coals",
            "embers",
            "fire",
            "grate",
            "soot",
            "smoke",
            "leaf",
            "grill-props",
            "matchbox",
            "match-shadow",
            "spice-shadow"
        );
        grill.Hide();

        worms = root.AddChild("Worms").Add(new WormController { wormList = [.. Enumerable.Range(0, 8).Select(Worm)] });
        loaded = [LoadedSkewer(0), LoadedSkewer(1)];
        eating = GrillSkewer(
            new EatingSkewer
            {
                goEatingDisappearList = [beach["grill-raw-1"], beach["grilled-1"], beach["spice-1"]],
                goModelEating = beach["eaten-1"],
            },
            0
        );
        onGrill = root.AddChild("Grill")
            .Add(new WormSkewerController { skewerList = [eating, GrillSkewer(new WormSkewer(), 1)] });

        var pickup = Pickup();
        var wash = Wash();
        var soak = Soak();
        var cut = CutBamboo();
        WaitInTray(pickup, (wash.GOWaterWire, wash), (soak.GOSoap, soak), (cut.GOKnife, cut));
        PutAway((pickup.foodTong, pickup), (wash.waterWire, wash), (soak.soap, soak), (cut.knife, cut));
        var skewer = Skewer();
        LightFire();
        var place = PlaceOnGrill();
        Grill();
        Sprinkle();
        Eat();
        level.NextHintAfter(pickup, soak, skewer, place);

        level.fxEndLevel = root.AddEmitter(
            Effects.Sparkle with
            {
                Area = new(4.4f, 1.6f),
            },
            Picture.BoundsOf(beach["grate"]).Center
        );
        level.CollectTools();
        WarmTheGlow();
    }

    /// <summary>
    /// The worms are pale: the white light and the bright sweep that mark the thing to take would wash out their faces
    /// and read as foam left on them. Theirs is a golden glow and a faint gleam.
    /// </summary>
    private void WarmTheGlow()
    {
        string[] worms = ["worm", "coco-worm", "on-skewer", "grub"];
        foreach (var node in beach.Root.Branch(includeInactive: true).ToList())
            if (
                node.Get<SpriteRenderer>() is not null
                && node.Get<Glow>() is null
                && node.Get<Shine>() is null
                && worms.Any(node.Name.StartsWith)
            )
            {
                node.Add(new Glow { Tint = WormGlow });
                node.Add(new Shine { Width = 0.35f, Brightness = 0.25f });
            }
    }

    public static LevelEntry Entry { get; } =
        new(
            27,
            "coconut-worms",
            Category.MasterChef,
            "Savoury/CoconutWorms",
            root => new CoconutWormsLayout(root).level
        )
        {
            Sheets = ["beach"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var beach = Entry.Sheet("beach");
        const string Bowl = "bowl+worm-dirty-1+worm-dirty-2+worm-dirty-3+worm-dirty-4+worm-dirty-5+worm-dirty-6";
        const string Clean = "bowl+worm-1+worm-2+worm-3+worm-4+worm-5+worm-6+worm-7+worm-8";
        const string Skewers = "board+skewer-1+skewer-2+on-skewer-1+on-skewer-5";
        const string Grilled = "grill+coals+fire+grate+grilled-1+grilled-2";
        return
        [
            Hint.Card(
                beach,
                Hint.Drag("tongs+tongs-open", "coconut+coco-worm-1+coco-worm-2+coco-worm-3+coco-worm-5"),
                Hint.Drag("tongs+tongs-full", Bowl)
            ),
            Hint.Card(
                beach,
                Hint.Rub("hose", $"{Bowl}+worm-dirty-7+worm-dirty-8+mud"),
                Hint.Rub("soap", $"{Clean}+foam")
            ),
            Hint.Card(beach, Hint.Drag("knife", "board+bamboo"), Hint.Drag("worm-1", Skewers)),
            Hint.Card(
                beach,
                Hint.Drag("match", "matchbox"),
                Hint.Drag("match+match-flame", "grill+coals+grate"),
                Hint.Drag("skewer-1+on-skewer-1+on-skewer-2+on-skewer-3+on-skewer-4", "grill+coals+fire+grate")
            ),
            Hint.Card(
                beach,
                Hint.Rub("spice-shaker", $"{Grilled}+spice-1+spice-2"),
                Hint.Swipe("grilled-1", Brask.SwipeDirection.Down)
            ),
        ];
    }

    private static IEnumerable<string> Names(string prefix) => Enumerable.Range(1, 8).Select(k => $"{prefix}-{k}");

    private static bool Plays(Step step) => step.StepState == StepState.Playing;

    /// <summary>The point of the camera's view that a place of the sheet lies at.</summary>
    private static Vector2 Viewport(Vector2 world)
    {
        var half = new Vector2(CameraSize * 1080 / 1920, CameraSize);
        return (world + half) / (2 * half);
    }

    /// <summary>Makes a tool slide in from the right to where it is drawn, and out to the right when it is done.</summary>
    private static T FromTheRight<T>(T tool)
        where T : DragAndDropByEventTrigger
    {
        tool.startPosition = Viewport(tool.Node.Position);
        tool.initPosition = tool.endPosition = tool.startPosition with { X = SlideFrom };
        return tool;
    }

    /// <summary>A tool of the table: it waits in its place in the tray, and leaves by the right when it is done.</summary>
    private static T InTheTray<T>(T tool)
        where T : DragAndDropByEventTrigger
    {
        tool.initPosition = tool.startPosition = Viewport(tool.Node.Position);
        tool.endPosition = tool.startPosition with { X = SlideFrom };
        return tool;
    }

    /// <summary>
    /// A tool whose work is done is put back in its place in the tray, dimmed, rather than vanishing from the table; a
    /// press on it lights the tool that is due.
    /// </summary>
    private void PutAway(params (DragAndDropByEventTrigger Tool, WormStep Turn)[] tools)
    {
        foreach (var (tool, turn) in tools)
        {
            var node = tool.Node;
            var looks = node.Branch(includeInactive: true)
                .Select(static look => look.Get<Drawable>())
                .OfType<Drawable>()
                .Where(static look => look is SpriteRenderer or Image)
                .Select(static look => (Look: look, look.Alpha))
                .ToList();
            var away = false;
            turn.OnStepEnding.BindOnce(() =>
            {
                if (!prep.Active)
                    return;
                away = true;
                tool.InitPosition();
                node.Show();
                foreach (var (look, alpha) in looks)
                {
                    look.Alpha = 0;
                    look.FadeTo(alpha * Dimmed, 0.3f);
                }
            });
            root.Watch(
                () => prep.Active,
                shown =>
                {
                    if (!shown && away)
                        node.Hide();
                }
            );
            node.AnswerEarlyPresses(() => away && prep.Active && !tool.CanDrag, Due);
        }
    }

    /// <summary>
    /// From the first step on, the tools of later steps lie dimmed in their places in the tray, so that the table shows
    /// what is to come; a press on one before its turn says "not yet" and lights the tool that is due.
    /// </summary>
    private void WaitInTray(WormStep first, params (Node Tool, WormStep Turn)[] tools)
    {
        foreach (var (tool, turn) in tools)
        {
            var looks = tool.Branch(includeInactive: true)
                .Select(static node => node.Get<Drawable>())
                .OfType<Drawable>()
                .Select(static look => (Look: look, look.Alpha))
                .ToList();
            var waits = false;
            first.OnStartStep.BindOnce(() =>
            {
                waits = true;
                tool.Show();
                looks.ForEach(static look => look.Look.Alpha = look.Alpha * Dimmed);
            });
            turn.OnStartStep.BindOnce(() =>
            {
                waits = false;
                looks.ForEach(static look => look.Look.Alpha = look.Alpha);
            });
            tool.AnswerEarlyPresses(() => waits, Due);
        }
    }

    /// <summary>An unseen picture over a sprite that takes the presses for the looks hung under it.</summary>
    private Node Handle(string name, Node picture, params Node[] looks)
    {
        var handle = beach.Root.Add(picture.Sprite.Sprite!, picture.Position);
        (handle.Name, handle.SheetOrder) = (name, picture.SheetOrder);
        foreach (var look in looks)
            look.SetParent(handle);
        return handle;
    }

    private static T Unseen<T>(T tool)
        where T : DragAndDropUI
    {
        tool.model.Alpha = 0;
        return tool;
    }

    private Worm Worm(int index)
    {
        var (dirty, clean) = (beach["worm-dirty", index], beach["worm", index]);
        var handle = Handle($"grub-{index + 1}", clean, dirty, clean);
        var worm = Unseen(
            handle.AddTool(
                new Worm
                {
                    goModelDirty = dirty,
                    goModelClean = clean,
                    isOffsetWithMouse = true,
                }
            )
        );
        worm.WithTip(handle, 0.3f);
        worm.SetModelClean(false);
        worm.CanDrag = false;
        handle.Hide();
        return worm;
    }

    private WormSkewer LoadedSkewer(int index)
    {
        var stick = beach["skewer", index];
        var places = Enumerable.Range(index * 4, 4).ToList();
        beach.Group(stick.Name, [.. places.Select(k => $"place-{k + 1}"), .. places.Select(k => $"on-skewer-{k + 1}")]);
        foreach (var k in places)
        {
            var image = beach["on-skewer", k];
            image.Hide();
            beach.Zone($"place-{k + 1}").Node.Add(new SkeweredWorm { imgWorm = image });
        }
        var skewer = stick
            .AddTool(new WormSkewer { isOffsetWithMouse = true })
            .WithShadow(beach["skewer-shadow", index]);
        skewer.CanDrag = false;
        stick.Hide();
        return skewer;
    }

    private T GrillSkewer<T>(T skewer, int index)
        where T : WormSkewer
    {
        var (raw, grilled, spice) = (beach["grill-raw", index], beach["grilled", index], beach["spice", index]);
        Node[] looks = index == 0 ? [raw, grilled, spice, beach["eaten-1"]] : [raw, grilled, spice];
        beach["eaten-1"].Hide();
        var handle = Handle($"grill-skewer-{index + 1}", raw, looks);
        Unseen(handle.AddTool(skewer, lifted: false));
        skewer.imgGrilled = grilled.Sprite;
        grilled.Transparent();
        skewer.CanDrag = false;
        handle.Hide();
        return skewer;
    }

    private PickupWorm Pickup()
    {
        var tongsNode = beach["tongs"];
        var (open, full) = (beach["tongs-open"], beach["tongs-full"]);
        beach.Group("tongs", "tongs-open", "tongs-full");
        var inCoconut = beach.Series("coco-worm");
        var coconutLayer = new Layer("coconut-worm");
        foreach (var node in inCoconut)
            beach.Zone(node.Name).Node.Layer = coconutLayer;
        var bowl = beach.Zone("bowl-zone");
        bowl.Node.Layer = new(bowl.Node.Name);
        var tongs = InTheTray(
            tongsNode.AddTool(
                new FoodTong
                {
                    _goFootTongEmpty = open,
                    _goFootTongWorm = full,
                    _pickupLayer = new(coconutLayer),
                    _dropLayer = new(bowl.Node.Layer),
                    isOffsetWithMouse = true,
                }
            )
        );
        tongs.WithTip(beach["tongs-tip"], 0.22f).TipAtFinger();
        tongs.detectCollider2D = tongs.Tip.Collider;
        tongs.onBeginDrag.Bind(() => ESound.pick.Play());

        var step = level.AddStep("PickupWorm", new PickupWorm { wormController = worms, foodTong = tongs });
        // Each worm brings its mud into the bowl.
        var mud = beach.Series("mud");
        foreach (var splat in mud)
            splat.Hide();
        var dropped = 0;
        worms.Node.Watch(
            () => worms.WormList.Count(static worm => worm.Node.Active) > dropped,
            more =>
            {
                if (!more)
                    return;
                for (; dropped < worms.WormList.Count(static worm => worm.Node.Active); dropped++)
                {
                    mud[dropped].Show();
                    worms.WormList[dropped].Node.PopIn(0.2f);
                    bowl.Node.Burst(Effects.Drops(Color.Hex("#9a6c48")), worms.WormList[dropped].Node.Position);
                }
            }
        );

        var guides = new List<(Func<bool>, Node[])>
        {
            (() => Plays(step) && tongs.CanDrag && tongs.IsPickup, [tongsNode, bowl.Node]),
        };
        foreach (var (index, node) in inCoconut.Index())
            guides.Add(
                (
                    () =>
                        Plays(step)
                        && tongs.CanDrag
                        && !tongs.IsPickup
                        && node.Active
                        && inCoconut.Take(index).All(static earlier => !earlier.Active),
                    [tongsNode, node, bowl.Node]
                )
            );
        root.GuideInTurn(guides);
        // Nothing on the table says where to begin: the tongs light up as the level opens, before the hand is due.
        step.OnStartStep.BindOnce(() => tongsNode.Beckon(FirstCall));
        return step;
    }

    private WashWorm Wash()
    {
        var mudNode = beach["mud"];
        var mud = mudNode.AddDirt();
        mudNode.Hide();
        // The washable mud takes over from the splats that the worms brought, which it draws alike.
        root.Watch(
            () => mudNode.Active,
            shown =>
            {
                if (shown)
                    Array.ForEach(beach.Series("mud"), static splat => splat.Hide());
            }
        );
        var nozzle = beach["hose"];
        var jet = beach["jet"];
        beach.Group("hose", "jet");
        var hose = InTheTray(nozzle.AddTool(new WaterWire { isOffsetWithMouse = true }));
        // Held, the bottle turns its nozzle down and sprays just above the fingertip.
        hose.TiltedWhileHeld(180);
        hose.TipAtFinger(beach["hose-tip"], ToolLayout.DefaultFingerGap)
            .BrushAtTip(mud)
            .WithRubbing(ESound.None, Effects.Drops(Water), mud);
        KeepInReach(nozzle);
        var flutter = new Clip("Spray").Stretch(jet, (0.06f, new(1.06f, 1.03f)), (0.12f, Vector2.One));
        jet.Add(new ClipPlayer(flutter.Looping()) { PlayOnEnable = true });

        var step = level.AddStep(
            "WashWorm",
            new WashWorm
            {
                waterWire = hose,
                waterEffect = jet,
                scratch = mud,
            }
        );
        step.tutorialEventHandler = root.Guide(step, hose, Scrub(mudNode.DirtLeft(), 0.55f));
        step.OnStepEnding.BindOnce(() =>
        {
            worms.SetAllWormClean(true);
            Admire(beach["bowl"]);
        });
        return step;
    }

    private SoakingWorm Soak()
    {
        var foamNode = beach["foam"];
        var foam = foamNode.AddPaint();
        var (bottle, pouring) = (beach["soap"], beach["soap-pour"]);
        var handle = Handle("soap-bottle", bottle, bottle, pouring);
        pouring.Hide();
        var soap = InTheTray(
            Unseen(
                handle.AddTool(
                    new Soap
                    {
                        goNormal = bottle,
                        goSprinkling = pouring,
                        isOffsetWithMouse = true,
                    }
                )
            )
        );
        soap.TipAtFinger(beach["soap-tip"], ToolLayout.DefaultFingerGap)
            .BrushAtTip(foam)
            .WithRubbing(ESound.None, Effects.Bubbles, foam);

        KeepInReach(handle);
        var step = level.AddStep("SoakingWorm", new SoakingWorm { soap = soap, scratch = foam });
        step.tutorialEventHandler = root.Guide(step, soap, Scrub(beach["bowl-middle"], 0.7f));
        step.OnStepEnding.BindOnce(() => Admire(beach["bowl"]));
        return step;
    }

    private BambooCutting CutBamboo()
    {
        var knifeNode = beach["knife"];
        var bambooZone = beach.Zone("bamboo-zone");
        var knife = InTheTray(knifeNode.AddTool(new Knife { isOffsetWithMouse = true }));
        knife.WithTip(beach["knife-tip"], 0.25f).TipAtFinger().Touching(bambooZone);
        knife.onBeginDrag.Bind(() => ESound.pick.Play());
        KeepInReach(knifeNode);

        var relay = root.AddChild("Bamboo").Add<AnimationEvent>();
        var animator = relay.Node.Add(new StateMachine().When(BambooCutting.IsCutting, Chop(relay)));
        var step = level.AddStep("BambooCutting", new BambooCutting { knife = knife, bambooAnimator = animator });
        // The hand draws the blade across the bamboo: a stroke, not a drop, cuts it.
        step.tutorialEventHandler = root.Guide(step, knife, Scrub(beach["bamboo-zone"], 0.6f));
        // The soak is over: the foam melts away from the worms.
        step.OnStartStep.BindOnce(() =>
        {
            beach["bowl"].Burst(Effects.Bubbles with { Area = new(1.8f, 0.5f) }, beach["bowl-middle"].Position);
            beach["foam"].FadeOut(1.2f);
        });
        return step;
    }

    /// <summary>The knife chops down the bamboo three times, and the halves it leaves are the two skewers.</summary>
    private Clip Chop(AnimationEvent relay)
    {
        var (knife, bamboo) = (beach["chop-knife"], beach["bamboo"]);
        knife.Hide();
        var (rest, up) = (knife.Position, new Vector2(0, 0.55f));
        var clip = new Clip("Chop").Show(0, knife);
        var keys = new List<Key<Vector2>>();
        foreach (var (index, x) in ((ReadOnlySpan<float>)[-1.1f, 0, 1.1f]).ToArray().Index())
        {
            var at = 0.5f * index;
            var place = rest + new Vector2(x, 0);
            keys.Add((at, place + up));
            keys.Add((at + 0.25f, place, Ease.InQuad));
            keys.Add((at + 0.45f, place + up * 0.6f, Ease.OutQuad));
            clip.Call(at + 0.25f, () => Chopped(bamboo, place));
        }
        return clip.MoveTo(knife, [.. keys])
            .Fade(knife, (1.4f, 1), (1.6f, 0))
            .Hide(1.6f, knife, bamboo)
            .Call(
                1.6f,
                () =>
                {
                    foreach (var skewer in loaded)
                        skewer.Node.PopIn(0.3f);
                    beach["skewer-shadow-1"].Show();
                    beach["skewer-shadow-2"].Show();
                    Admire(beach["board"]);
                }
            )
            .Lasting(2.1f)
            .CallAtEnd(relay.EndAnimation);
    }

    private static void Chopped(Node bamboo, Vector2 at)
    {
        bamboo.PunchScale(new Vector2(0.02f, -0.04f), 0.2f);
        bamboo.Burst(Effects.Crumbs(Bamboo), at + new Vector2(0, -0.05f));
    }

    private SkeweringWorm Skewer()
    {
        var places = Enumerable.Range(1, 8).Select(k => beach.Zone($"place-{k}")).ToArray();
        foreach (var worm in worms.WormList)
            worm.Touching(places);
        var step = level.AddStep("SkeweringWorm", new SkeweringWorm { wormController = worms });
        // The hand goes from the first worm still in the bowl to the first free place.
        var free = beach.Root.AddChild("free-place");
        free.Position = places[0].Node.Position;
        foreach (var worm in worms.WormList)
            worm.onDone.Bind(() =>
            {
                if (places.FirstOrDefault(static place => !place.Node.Require<SkeweredWorm>().IsSkewered) is { } next)
                    free.Position = next.Node.Position;
            });
        var guides = worms
            .WormList.Select(
                (worm, index) =>
                    (
                        (Func<bool>)(
                            () =>
                                Plays(step)
                                && worm.CanDrag
                                && worm.Node.Active
                                && worms.WormList.Take(index).All(static earlier => !earlier.Node.Active)
                        ),
                        new[] { worm.Node, free }
                    )
            )
            .ToList();
        root.GuideInTurn(guides);
        // Pressed before their turn, the worms say "not yet" and show what comes first.
        foreach (var worm in worms.WormList)
            worm.Node.AnswerEarlyPresses(
                () => !Plays(step) && !worm.CanDrag && (Pointer.Target is null || Pointer.Target == worm.Node),
                Due
            );
        step.OnStepEnding.BindOnce(ToTheGrill);
        return step;
    }

    /// <summary>What the guides of the present step point at: what a press out of turn shows instead.</summary>
    private IEnumerable<Node> Due() =>
        level.stepList.FirstOrDefault(static step => step.StepState == StepState.Playing) switch
        {
            PickupWorm pickup => [pickup.GOFoodTong],
            WashWorm wash => [wash.GOWaterWire],
            SoakingWorm soak => [soak.GOSoap],
            BambooCutting cut => [cut.GOKnife],
            LightAFire fire => [fire.GOMatchStick],
            _ => [],
        };

    /// <summary>The table is cleared, and the grill and the loaded skewers on their leaf take its place.</summary>
    private void ToTheGrill() =>
        root.ChangeScene(() =>
        {
            prep.Hide();
            grill.Show();
            // On the leaf the loaded skewers are shown as large as they will lie on the grill.
            foreach (var (index, skewer) in loaded.Index())
                (skewer.Node.Position, skewer.Node.Scale) = (beach[$"rest-{index + 1}"].Position, new(1.1f, 1.1f));
        });

    private void LightFire()
    {
        var matchNode = beach["match"];
        var flame = beach["match-flame"];
        beach.Group("match", "match-flame");
        var (striker, coals) = (beach.Zone("striker"), beach.Zone("coals-zone"));
        striker.Node.Layer = new(striker.Node.Name);
        coals.Node.Layer = new(coals.Node.Name);
        var match = FromTheRight(
            matchNode.AddTool(
                new Matchstick
                {
                    _getFireLayer = new(striker.Node.Layer),
                    _lightTheStoveLayer = new(coals.Node.Layer),
                    goFire = flame,
                    isOffsetWithMouse = true,
                }
            )
        );
        match.WithTip(beach["match-tip"], 0.2f).TipAtFinger();
        match.detectCollider2D = match.Tip.Collider;
        match.WithShadow(beach["match-shadow"]);
        match.onBeginDrag.Bind(() => ESound.pick.Play());
        KeepInReach(matchNode);
        var fire = beach["fire"];
        var flicker = new Clip("Flicker").Stretch(
            fire,
            (0, Vector2.One),
            (0.25f, new(1.02f, 1.08f)),
            (0.5f, new(0.99f, 0.96f)),
            (0.75f, Vector2.One)
        );
        fire.Add(new ClipPlayer(flicker.Looping()) { PlayOnEnable = true });

        var step = level.AddStep("LightAFire", new LightAFire { matchstick = match, goFire = fire });
        // First the box to strike the match on, then the charcoal.
        step.tutorialEventHandler = root.Guide(
            () => Plays(step) && match.CanDrag && !flame.Active,
            matchNode,
            beach["matchbox"]
        );
        // Struck, the match lies back by its box and waits for a second drag: the hand shows that at once.
        root.Guide(() => Plays(step) && match.CanDrag && flame.Active, matchNode, coals.Node).TutorialDisappearTime =
            SecondDrag;
        // The coals stay dark until the match reaches them, so that the grill plainly waits for its fire.
        var lit = false;
        match.onDone.Bind(() =>
        {
            if (lit)
                return;
            lit = true;
            beach["embers"].Show();
            fire.Burst(Effects.Sparkle with { Area = new(4, 0.4f) }, coals.Node.Position);
        });
        step.OnStepEnding.BindOnce(() => DragObjectHelper.FadeAway(match, 0.5f));
        beach["embers"].Hide();
    }

    private PlacingSkewerOnGrill PlaceOnGrill()
    {
        var grillZone = beach.Zone("grill-zone");
        foreach (var skewer in loaded)
            skewer.Touching(grillZone);
        var smoke = beach["smoke"];
        var drift = new Clip("Drift")
            .MoveBy(smoke, (0, Vector2.Zero), (1.5f, new(0.06f, 0.12f)), (3, Vector2.Zero))
            .Fade(smoke, (0, 0.9f), (1.5f, 0.6f), (3, 0.9f));
        smoke.Add(new ClipPlayer(drift.Looping()) { PlayOnEnable = true });
        var step = level.AddStep(
            "PlacingSkewerOnGrill",
            new PlacingSkewerOnGrill
            {
                goSmoke = smoke,
                wormSkewerController = onGrill,
                skewerList = [.. loaded],
            }
        );
        step.tutorialEventHandler = root.Guide(() => Plays(step) && loaded[0].CanDrag, loaded[0].Node, grillZone.Node);
        root.Guide(() => Plays(step) && loaded[1].CanDrag && !loaded[0].Node.Active, loaded[1].Node, grillZone.Node);
        return step;
    }

    private void Grill()
    {
        var soot = beach["soot"].Transparent();
        var step = level.AddStep(
            "WaitingSkewerGrilled",
            new WaitingSkewerGrilled { wormSkewerController = onGrill, sprGrilledDirty = soot }
        );
        var sizzle = root.AddEmitter(
            Effects.Steam with
            {
                Area = new(4, 0.5f),
            },
            Picture.BoundsOf(beach["grate"]).Center
        );
        step.OnStartStep.BindOnce(sizzle.Play);
        // A bar over the grill fills as the soot comes, so that the player sees how long the skewers still need.
        root.ShowProgress(Picture.BoundsOf(beach["grate"]).Center + new Vector2(0, 0.85f), () => soot.Alpha);
        // Done: the skewers hop golden on the grate, plainly ready, and the steam dies down.
        step.OnStepEnding.BindOnce(() =>
        {
            sizzle.Stop();
            foreach (var skewer in onGrill.SkewerList)
                skewer.Node.PunchScale(new Vector2(0.08f, 0.3f), 0.4f);
            Admire(beach["grate"]);
        });
    }

    private void Sprinkle()
    {
        var surfaces = onGrill.SkewerList.Select((_, index) => beach["spice", index].AddPaint(SpiceBrush)).ToArray();
        var (shaker, pouring) = (beach["spice-shaker"], beach["spice-pour"]);
        var handle = Handle("spice", shaker, shaker, pouring);
        pouring.Hide();
        var spice = FromTheRight(
            Unseen(
                handle.AddTool(
                    new Spice
                    {
                        goNormal = shaker,
                        goSprinkling = pouring,
                        isOffsetWithMouse = true,
                        autoInitEvent = false,
                    }
                )
            )
        );
        spice
            .TipAtFinger(beach["spice-tip"], ToolLayout.DefaultFingerGap)
            .BrushAtTip(surfaces)
            .WithRubbing(
                ESound.None,
                // Flakes fall from the shaker onto the skewers, not up into the air.
                Effects.Crumbs(Chilli) with
                {
                    Direction = (250, 290),
                    Speed = (0.5f, 1.2f),
                    Life = (0.25f, 0.45f),
                },
                surfaces
            );
        spice.WithShadow(beach["spice-shadow"]);
        KeepInReach(handle);
        handle.Hide();
        var step = level.AddStep(
            "SprinklingSkewer",
            new SprinklingSkewer
            {
                spice = spice,
                spiceInfors = [.. surfaces.Select(static surface => new SpiceInfor(surface))],
            }
        );
        step.tutorialEventHandler = root.Guide(step, spice, Scrub(beach["spice-1"], 1.3f, 0.6f));
        step.OnStepEnding.BindOnce(() => Admire(beach["grate"]));
    }

    private void Eat()
    {
        var node = eating.Node;
        var step = level.AddStep("PullingToEat", new PullingToEat { eatingSkewer = eating });
        eating.onDone.Bind(step.EatWorm);
        // The skewer comes off the grill towards the player, and shows the bite taken.
        var bite = beach["eaten-1"].Position + new Vector2(-1.26f * 1.15f, 0);
        // Both skewers end on the leaf, within it, the bitten one in front and the larger.
        var other = onGrill.SkewerList[1].Node;
        eating.onDone.Bind(() =>
        {
            root.Burst(Effects.Crumbs(Color.Hex("#eeb067"), Color.Hex("#d9542e")), bite);
            var over = beach["leaf"].SheetOrder!.Value + 1;
            OnTopFrom(other, over);
            OnTopFrom(node, over + 8);
            node.MoveTo(beach["served"].Position, 0.5f, Ease.OutBack);
            node.ScaleTo(0.95f, 0.5f, Ease.OutBack);
            // The other is served after it, on its own, as the meal is laid out.
            root.After(
                0.6f,
                () =>
                {
                    other.MoveTo(beach["served-2"].Position, 0.5f, Ease.OutBack);
                    other.ScaleTo(0.85f, 0.5f, Ease.OutBack);
                }
            );
        });
        step.OnStepEnding.BindOnce(() => node.LocalRotateTo(0, 0.2f));
        step.tutorialEventHandler = root.Guide(step, node, beach["served"]);
    }

    /// <summary>
    /// A tool that stays where it is let go stays where a finger can reach it. Only while it is held, so that it can be
    /// parked off screen and slide in.
    /// </summary>
    private void KeepInReach(Node node)
    {
        var limit = node.KeepWithin(beach["reach-min"], beach["reach-max"]);
        limit.Enabled = false;
        node.Require<DraggableObject>().WhileHeld(isHeld => limit.Enabled = isHeld);
    }

    /// <summary>
    /// A way back and forth across a place, for the hand of a tool that is rubbed rather than dropped: a wide sweep,
    /// and when <paramref name="down"/> is given, the same again that far lower.
    /// </summary>
    private static Node[] Scrub(Node place, float half, float down = 0)
    {
        Node At(float x, float y)
        {
            var point = place.AddChild("scrub");
            point.LocalPosition = new(x, y);
            return point;
        }
        Node[] across = [At(-half, 0), At(half, 0), At(-half * 0.4f, 0)];
        return down == 0 ? across : [.. across, At(half, -down), At(-half, -down)];
    }

    /// <summary>Stacks a picture and the looks hung under it from a place of the sheet up, in their own order.</summary>
    private static void OnTopFrom(Node picture, int order)
    {
        var stacked = picture.Branch(includeInactive: true).Where(static node => node.SheetOrder is not null).ToList();
        var lowest = stacked.Min(static node => node.SheetOrder!.Value);
        foreach (var node in stacked)
            node.SheetOrder = order + node.SheetOrder!.Value - lowest;
    }

    private void Admire(Node thing) =>
        root.Burst(Effects.Sparkle with { Area = Picture.BoundsOf(thing).Size * 0.8f }, Picture.BoundsOf(thing).Center);
}
