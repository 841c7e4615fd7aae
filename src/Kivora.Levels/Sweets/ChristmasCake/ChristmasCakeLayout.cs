/*
 * Builds the level on two stages, a kitchen and a tea table, and offers it to the game through
 * Entry. The constructor runs the phase builders in order of play and hands each the phase before
 * it, to whose ending the new phase binds its scene change or the arrival of its things. Inside a
 * builder, tools, places and clips come first, then the step that uses them, then the guiding hand
 * that points the way. When a table phase before the last one ends, its things slide out while
 * those of the next slide in. The end of the last step sets the win and starts the celebration.
 */
using Kivora.KorrinCommon;
using Kivora.UI;

namespace Kivora.ChristmasCakeLevel;

/// <summary>Jam is cooked at the kitchen counter; at the tea table the cake is layered, coated and crowned with a tree.</summary>
public sealed partial class ChristmasCakeLayout
{
    /// <summary>
    /// Counted from the end of the last step. The guest has popped in by 1.5 and is sent off at
    /// WinDelay - LeaveTime, so a delay below 1.9 would dismiss it while it is still arriving.
    /// </summary>
    private const float WinDelay = 6;

    /// <summary>How long the guest and the empty tray take to go, ending as the win card comes.</summary>
    private const float LeaveTime = 0.4f;

    /// <summary>What a strawberry or a decoration touches a place with: the middle of it, so that it lands where it is seen.</summary>
    private const float DropRadius = 0.22f;

    /// <summary>Things arrive within the step-done sound, so that they stand still when their phase starts.</summary>
    private const float SlideTime = 0.35f;

    /// <summary>Long enough for a player who looks up from the strawberries to see which piece the tree starts with.</summary>
    private const float TrunkBeckonTime = 5;

    private static readonly Color Cream = Color.Hex("#fffaf4");
    private static readonly Color Mint = Color.Hex("#86d39f");

    private readonly Node root;
    private readonly ChristmasCakeStepController level;
    private readonly Stage kitchen;
    private readonly Stage table;
    /// <summary>
    /// What a cake layer or the jam spoon has to touch. Berries, skewer and decorations touch zones
    /// of their own instead, and their steps get overCake as the wider drop area.
    /// </summary>
    private readonly Collider onCake;

    /// <summary>The whole cake on its stand, as it is seen: what is let go there is taken at its nearest free place.</summary>
    private readonly Collider overCake;

    private ChristmasCakeLayout(Node root)
    {
        this.root = root;
        level = root.Add<ChristmasCakeStepController>();
        kitchen = root.AddStage(Entry.Sheet("stove"));
        table = root.AddStage(Entry.Sheet("table"));
        // The table is built along with the kitchen but stays out of sight until the cooking ends
        // and the Layers phase changes the scene.
        table.Root.Hide();
        // Both zones have to exist before the phases are built, because the builders read these
        // fields at once.
        onCake = table.Zone("cake-target");
        overCake = table.Zone("cake-drop");

        var cooked = Cook();
        // Read from the inside out: Layer is built first and Decorate last. The nesting hands each
        // phase its predecessor and also sets the order in which the phases are added to the
        // level, so a new phase has to be placed in this chain.
        Decorate(after: Crown(after: Coat(after: Layer(after: cooked))));
        level.CollectTools();
    }

    public static LevelEntry Entry { get; } =
        new(
            51,
            "christmas-cake",
            Category.HappyFestival,
            "Sweets/ChristmasCake",
            root => new ChristmasCakeLayout(root).level
        )
        {
            UseHeart = true,
            Sheets = ["stove", "table"],
            Hints = HintCards,
        };

    /// <summary>
    /// One card for each of the five phases, in order of play. Each of the first four phases calls
    /// NextHintAfter, so a phase that is added, dropped or moved needs the same change here.
    /// </summary>
    private static Sprite[] HintCards()
    {
        // These locals hide the stage fields of the same names. The method is static and has no
        // stages to read, so it works on the sheets.
        var (kitchen, table) = (Entry.Sheet("stove"), Entry.Sheet("table"));
        const string Pot = "pot+pot-front",
            Stand = "stand+layer-1",
            Coated = "stand+cream-coat";
        return
        [
            Hint.Card(
                kitchen,
                Hint.Drag("strawberry-plate", Pot),
                Hint.Drag("lemon", Pot),
                Hint.Tap("stove+stove-button")
            ),
            Hint.Card(
                table,
                Hint.Drag("cake-1", "stand"),
                Hint.Drag("jam-spoon", Stand),
                Hint.Drag("half-tool-1", $"{Stand}+jam-layer")
            ),
            Hint.Card(table, Hint.Rub("sprayer", Coated), Hint.Drag("berry-tool-1", $"{Coated}+top-berry-1")),
            Hint.Card(
                table,
                Hint.Drag("skewer", Coated),
                Hint.Drag("cone", $"{Coated}+skewer-in-cake"),
                Hint.Rub("piping-bag", $"{Coated}+cone-on-cake+tree-cream")
            ),
            Hint.Card(table, Hint.Drag("decoration-1", $"{Coated}+tree-cream+deco-model-2")),
        ];
    }

    private MakeCake1 Layer(StepBase after)
    {
        var phase = level.AddStep("Layers", new MakeCake1());
        var board = table["board"]
            .Add(new CakePlate { _sprCakeList = [table["plate-piece-1"].Sprite, table["plate-piece-2"].Sprite] });
        // Only what lies on the table belongs in this group, since it slides away at the end of
        // the phase. The stand, the laid layers and the spread jam are left out because the cake
        // has to stay.
        var things = table.NewGroup(
            "layer-things",
            "board",
            "plate-piece-1",
            "plate-piece-2",
            "cake-2",
            "cake-1",
            "jam-dish",
            "jam-smear",
            "jam-spoon",
            "bowl-1",
            "half-tool-1",
            "half-tool-2",
            "half-tool-3",
            "half-tool-4",
            "half-tool-5",
            "bowl-1-front"
        );

        // The first piece to be laid has index 1 and the second has index 0, so the indices run
        // against the order of play.
        AddLayer(phase, "Bottom", board, table["cake-1"], index: 1, table["layer-1"]);
        SpreadJam(phase);
        LayHalves(phase);
        AddLayer(phase, "Top", board, table["cake-2"], index: 0, table["layer-2"]);
        phase.OnStepEnding.Bind(() => things.SlideOut(new(0, -4), SlideTime));
        // Only this phase changes the scene. The later ones find the table in view and bring their
        // things in through Arriving.
        after.OnStepEnding.Bind(() => root.ChangeScene(kitchen, table));
        HandOverAtOnce(phase);
        level.NextHintAfter(phase);
        return phase;
    }

    private void AddLayer(MakeCake1 phase, string name, CakePlate board, Node piece, int index, Node layer)
    {
        var cake = piece.AddTool(new Cake { isOffsetWithMouse = true }).Touching(onCake);
        cake.Model.Enabled = false;
        var relay = ClipNode(table, $"Laying {layer.Name}");
        // The layer falls from 1.4 above its place and grows from half size to full. It lands at
        // 0.35 with the sound, is squashed at 0.45 and has sprung back by 0.6; Lasting puts the
        // end at 0.7, so the cake rests a moment before EndAnimation. The name is made from the
        // layer's, which keeps the two clips apart, and the step is given the same name.
        var lay = new Clip($"Lay {layer.Name}")
            .Show(0, layer)
            .MoveBy(layer, (0, new(0, 1.4f)), (0.35f, Vector2.Zero, Ease.InQuad))
            .Stretch(
                layer,
                (0, new(0.5f, 0.5f)),
                (0.35f, Vector2.One),
                (0.45f, new(1.04f, 0.9f)),
                (0.6f, Vector2.One, Ease.OutBack)
            )
            .Call(0.35f, relay.PlaySound)
            .Lasting(0.7f)
            .CallAtEnd(relay.EndAnimation);
        var step = phase.AddStep(
            name,
            new PutCake
            {
                _cakePlate = board,
                _cake = cake,
                _animation = relay.Node.Add(new ClipPlayer(lay)),
                _animationName = lay.Name,
                _cakeIndex = index,
                draggableObjects = [cake],
            }
        );
        root.Guide(step, cake, onCake.Node);
    }

    private void SpreadJam(MakeCake1 phase)
    {
        var node = table["jam-spoon"];
        var spoon = node.AddTool(new Jam { isOffsetWithMouse = true })
            .WithTip(table["spoon-tip"], 0.3f)
            .Touching(onCake);
        node.Angle = 150;
        spoon.TiltedWhileHeld(180);

        var (spreading, load, jam) = (table["spreading-spoon"], table["spreading-load"], table["jam-layer"]);
        // The jam on the spoon is a child of it and follows every sweep, so the clip only has to
        // shrink it until it is hidden at 0.9.
        load.SetParent(spreading);
        var relay = ClipNode(table, "Spreading");
        // The spoon comes down by 0.25, sweeps from side to side until 1.25 and then lifts off.
        // The jam layer grows from 0.15 to full size over that same span, so it seems to spread
        // under the spoon; moving one set of times means moving the other.
        var spread = new Clip("Spread")
            .Show(0, spreading, load)
            .MoveBy(
                spreading,
                (0, Vector2.Zero),
                (0.25f, new(0, -0.6f), Ease.InQuad),
                (0.45f, new(-0.9f, -0.75f)),
                (0.65f, new(0.8f, -0.85f)),
                (0.85f, new(-0.6f, -0.95f)),
                (1.05f, new(0.7f, -0.75f)),
                (1.25f, new(0, -0.65f)),
                (1.5f, new(0, 0.4f), Ease.OutQuad)
            )
            .Turn(spreading, (0.25f, 0), (0.45f, 18), (0.65f, -18), (0.85f, 14), (1.05f, -14), (1.25f, 0))
            .Scale(load, (0.25f, 1), (0.9f, 0.2f))
            .Hide(0.9f, load)
            .Call(0.25f, relay.PlaySound)
            .Show(0.25f, jam)
            .Stretch(jam, (0.25f, new(0.15f, 0.15f)), (1.25f, Vector2.One, Ease.OutSine))
            .Fade(spreading, (1.3f, 1), (1.55f, 0))
            .Hide(1.55f, spreading)
            .CallAtEnd(relay.EndAnimation);
        var step = phase.AddStep(
            "Jam",
            new PutJam
            {
                _jam = spoon,
                _animation = relay.Node.Add(new ClipPlayer(spread)),
                _animationName = spread.Name,
                _tfSpoonJam = table["spoon-jam"],
                _goJam = table["jam-smear"],
                draggableObjects = [spoon],
            }
        );
        root.Guide(step, spoon, onCake.Node);
    }

    private void LayHalves(MakeCake1 phase)
    {
        // The same array goes to the berries, the step and the guide, so that what a berry can
        // touch, where it can be laid and where the hand points agree.
        var slots = Slots("half", radius: 0.26f);
        var halves = table.Series("half-tool").Select(node => Berry(node, slots)).ToList<DraggableObject>();
        var step = phase.AddStep(
            "Halves",
            new PutStrawberry
            {
                draggableObjects = halves,
                _places = slots,
                _dropArea = overCake,
            }
        );
        GuideToFreePlaces(step, halves, slots);
    }

    /// <summary>
    /// The hand takes the next of the things left to the next free place, where it is laid: a drop over a place
    /// already taken lays nothing.
    /// </summary>
    private void GuideToFreePlaces(StepBase step, IEnumerable<Component> things, Collider[] places)
    {
        // Every thing is paired with every place, so 3 things and 3 places give 9 entries. An
        // entry is due only if its thing is the first still active and its place the first whose
        // collider is still enabled, so no two are due at once. With things 2 and 3 left and place
        // 1 filled, only thing 2 with place 2 is due. This relies on a laid thing becoming
        // inactive and on a filled place having its collider disabled.
        var left = things.Select(thing => thing.Node).ToArray();
        root.GuideInTurn([
            .. left.SelectMany(thing =>
                places.Select(place =>
                    (
                        Due: (Func<bool>)(
                            () =>
                                step.StepState == StepState.Playing
                                && Array.Find(left, other => other.Active) == thing
                                && Array.Find(places, other => other.Enabled) == place
                        ),
                        Path: new[] { thing, place.Node }
                    )
                )
            ),
        ]);
    }

    private MakeCake2 Coat(StepBase after)
    {
        var phase = level.AddStep("Cream", new MakeCake2());
        var things = Arriving(
            after,
            "cream-things",
            "sprayer-shadow",
            "sprayer",
            "bowl-2",
            "berry-tool-1",
            "berry-tool-2",
            "berry-tool-3",
            "berry-tool-4",
            "bowl-2-front"
        );

        var coat = table["cream-coat"].AddPaint();
        var sprayer = Lay(table["sprayer"], new IcreamSprayer { isOffsetWithMouse = true }, table["sprayer-shadow"])
            .WithTip(table["sprayer-tip"], 0.3f)
            .TipAtFinger();
        sprayer.WithRubbing(ESound.ChristmasCake_Cream, Effects.Drops(Cream), coat);
        var spray = phase.AddStep("Coat", Rubbing(sprayer, coat));
        phase.SubcribeScratchStep(spray);
        root.Guide(spray, sprayer, coat.Node.DirtLeft()).TutorialDisappearTime = 2;

        var slots = Slots("top-berry", radius: 0.34f);
        // Places and starting points are paired by index, so the top-berry and berry-from series
        // have to run in the same order.
        foreach (var (index, slot) in slots.Index())
            slot.Node.Add(new StrawberryHandler { _tfMoveFrom = table["berry-from", index] });
        var berries = table.Series("berry-tool").Select(node => Berry(node, slots)).ToList<DraggableObject>();
        var top = phase.AddStep(
            "Crown",
            new PutStrawberryToCake
            {
                draggableObjects = berries,
                _places = slots,
                _dropArea = overCake,
            }
        );
        GuideToFreePlaces(top, berries, slots);

        phase.OnStepEnding.Bind(() => things.SlideOut(new(0, -4), SlideTime));
        HandOverAtOnce(phase);
        level.NextHintAfter(phase);
        return phase;
    }

    private Decorations Crown(StepBase after)
    {
        var phase = level.AddStep("Tree", new Decorations());
        var things = Arriving(
            after,
            "tree-things",
            "skewer-shadow",
            "skewer-holder",
            "skewer",
            "skewer-holder-front",
            "cone-shadow",
            "cone",
            "bag-shadow",
            "piping-bag"
        );

        var inCake = table["skewer-in-cake"];
        // The trunk stands ready in its cup, and glows as the tree's first piece while the things arrive.
        var skewer = Lay(table["skewer"], new Chopstick { isOffsetWithMouse = true })
            .WithTip(table["skewer-tip"], 0.3f)
            .Touching(table.Zone("cake-top"));
        var push = phase.AddStep(
            "Skewer",
            new PutChopstick
            {
                _chopstick = skewer,
                _tfChopstick = inCake,
                _dropArea = overCake,
                draggableObjects = [skewer],
            }
        );
        // The sound and the small stretch follow the skewer in the cake becoming active, however
        // it got there, so the step needs no call for them.
        inCake.Watch(() => inCake.Active, PushIn);
        root.Guide(push, skewer, table["cake-top"]);
        var ghost = table["skewer-ghost"];
        // Tied to the state of the step and not to the arrival of the things, so the glow and the
        // ghost come when the skewer can be used. The ghost goes as soon as the step is no longer
        // playing; the check on Active skips hiding it when it was not shown.
        skewer.Node.Watch(
            () => push.StepState == StepState.Playing,
            due =>
            {
                if (due)
                {
                    skewer.Node.Beckon(TrunkBeckonTime);
                    ghost.FadeIn(SlideTime);
                }
                else if (ghost.Active)
                    ghost.Hide();
            }
        );
        // A skewer in the hand needs no more pointing out. Letting it go does not start the glow
        // again.
        skewer.WhileHeld(held =>
        {
            if (held)
                skewer.Node.StopBeckoning();
        });

        var cone = Lay(table["cone"], new Cone { isOffsetWithMouse = true }, table["cone-shadow"])
            .Touching(table.Zone("cone-target"));
        var onSkewer = table["cone-on-cake"];
        var relay = ClipNode(table, "Sliding");
        // The cone starts 1.94 above its place at 0.64 of its size and is full-sized by 0.3, but
        // it lands only at 0.45. The second key of full size holds it until then; without it the
        // squash would begin in mid-fall. The stand shakes at 0.45 as well, so the landing time
        // appears in three places that have to change together.
        var slide = new Clip(PutCone.ClipName)
            .Show(0, onSkewer)
            .MoveBy(onSkewer, (0, new(0, 1.94f)), (0.45f, Vector2.Zero, Ease.InQuad))
            .Stretch(
                onSkewer,
                (0, new(0.64f, 0.64f)),
                (0.3f, Vector2.One),
                (0.45f, Vector2.One),
                (0.55f, new(1.06f, 0.92f)),
                (0.7f, Vector2.One, Ease.OutBack)
            )
            .Call(0.45f, () => table["stand"].PunchScale(0.02f, 0.25f))
            .Lasting(0.8f)
            .CallAtEnd(relay.EndAnimation);
        var set = phase.AddStep(
            "Cone",
            new PutCone
            {
                _cone = cone,
                _tfCone = table["cone-place"],
                _animation = relay.Node.Add(new ClipPlayer(slide)),
                draggableObjects = [cone],
            }
        );
        root.Guide(set, cone, table["cone-target"]);

        var tree = table["tree-cream"].AddPaint();
        var bag = Lay(table["piping-bag"], new CreamTube { isOffsetWithMouse = true }, table["bag-shadow"])
            .WithTip(table["bag-tip"], 0.3f)
            .TipAtFinger();
        bag.WithRubbing(ESound.ChristmasCake_Cream, Effects.Drops(Mint), tree);
        var pipe = phase.AddStep("Pipe", Rubbing(bag, tree));
        phase.SubcribeScratchStep(pipe);
        root.Guide(pipe, bag, tree.Node.DirtLeft()).TutorialDisappearTime = 2;

        // Both run at the same ending, so the tree sparkles while the tools slide away and the
        // decorations come in.
        phase.OnStepEnding.Bind(() => things.SlideOut(new(0, -4), SlideTime), Admire);
        HandOverAtOnce(phase);
        level.NextHintAfter(phase);
        return phase;
    }

    private void PushIn(bool isIn)
    {
        if (!isIn)
            return;
        ESound.ChristmasCake_Skewer.Play();
        table["skewer-in-cake"].PunchScale(new Vector2(0, 0.06f), 0.25f);
    }

    private void Decorate(StepBase after)
    {
        Arriving(after, "deco-things", "deco-tray", "decoration-1", "decoration-2", "decoration-3");

        var spots = table
            .Series("deco-spot")
            .Select(
                (spot, index) =>
                {
                    var zone = table.Zone(spot.Name);
                    zone.Node.Layer = new("deco-spot");
                    // Each spot gets the model with its own index, so the deco-spot and deco-model
                    // series have to match in order and length.
                    spot.Add(new DecorationInCake { _tfModel = table["deco-model", index] });
                    return zone;
                }
            )
            .ToArray();
        var decorations = table
            .Series("decoration")
            .Select(node =>
                Lay(node, new Decoration { isOffsetWithMouse = true }).WithTip(node, DropRadius).Touching(spots)
            )
            .ToList();
        var step = level.AddStep(
            "Decorate",
            new PlacingDecorations
            {
                _decorationList = decorations,
                _places = spots,
                _dropArea = overCake,
            }
        );
        // The win delay and the celebration start from the same moment, which is why Celebrate can
        // time the guest's leaving by WinDelay.
        step.OnStepEnding.Bind(() => level.SetWinLevel(WinDelay), Celebrate);
        GuideToFreePlaces(step, decorations, spots);
        level.fxEndLevel = root.AddEmitter(Effects.Sparkle with { Area = new(4.4f, 5) }, table["celebration"].Position);
    }

    /// <summary>
    /// Lets each step of a phase hand over without waiting for the step-done sound, which the phase plays at its own end,
    /// so that a quick player loses no heart by reaching for the next tool.
    /// </summary>
    private static void HandOverAtOnce(StepBasePhase2 phase)
    {
        // This reaches only the steps already in the list, so it has to be called after the last
        // AddStep of the phase.
        foreach (var step in phase.stepList)
            step.isSoundPlaying = false;
    }

    /// <summary>Gathers the things of a phase, which slide in as the phase before it ends.</summary>
    private Node Arriving(StepBase after, string name, params IEnumerable<string> members)
    {
        var things = table.NewGroup(name, members);
        // Hidden while the level is being built, or the things of later phases would lie on the
        // table during the earlier ones.
        things.Hide();
        after.OnStepEnding.Bind(() => things.SlideIn(duration: SlideTime));
        return things;
    }

    /// <summary>Places for strawberries on the cake: each shows its berry once filled, and takes no other.</summary>
    private Collider[] Slots(string prefix, float radius)
    {
        // The slots made in one call share a layer named after the prefix, which sets the places
        // for the halves apart from those for the top berries on the same cake.
        var layer = new Layer($"{prefix} slots");
        return
        [
            .. table
                .Series(prefix)
                .Select(slot =>
                {
                    // The node has to be active for its collider to be touched, but the berry must
                    // not be seen yet, so only the sprite is switched off.
                    slot.Show();
                    slot.Sprite.Enabled = false;
                    slot.Layer = layer;
                    return slot.Add(new CircleCollider { Radius = radius });
                }),
        ];
    }

    /// <summary>A strawberry that hangs above the finger, so that the player sees where it goes.</summary>
    private static Strawberry Berry(Node node, Collider[] slots)
    {
        var berry = node.AddTool(new Strawberry { _holdingOffset = new(0, 0.45f) })
            .WithTip(node, DropRadius)
            .Touching(slots);
        // Berries are not made through Lay, so they bind the pick-up sound themselves.
        berry.onBeginDrag.Bind(() => ESound.pick.Play());
        return berry;
    }

    /// <summary>
    /// The tool is scaled by scaleWhenDrag while it is held, and the distance to its tip grows with
    /// it: an offset of 1 at a scale of 1.2 becomes 1.2. The product is worked out once, here, so
    /// the tip has to be set with WithTip before this is called.
    /// </summary>
    private static ScratchStepPhase2 Rubbing(DragAndDropByCollider tool, ScratchSurface surface) =>
        new()
        {
            _scratchCardManagerList = [surface],
            _scratchObject = tool,
            _audioDoneValue = 0.88f,
            IsTouchedFullScreen = true,
            BaseOffsetScratch = tool.TipOffset * tool.scaleWhenDrag,
            draggableObjects = [tool],
        };

    /// <summary>A node of its own for a clip and its relay, so that the clip plays while what it moves is hidden.</summary>
    private static AnimationEvent ClipNode(Stage stage, string name) => stage.Root.AddChild(name).Add<AnimationEvent>();

    /// <summary>Makes a tool of a sprite that lies on the table.</summary>
    private T Lay<T>(Node node, T tool, Node? shadow = null)
        where T : DragAndDropByCollider
    {
        node.AddTool(tool);
        tool.onBeginDrag.Bind(() => ESound.pick.Play());
        if (shadow is not null)
            tool.WithShadow(shadow);
        // The tool comes back as its own type T, so that calls such as WithTip and Touching can be
        // chained and the result still fits the step's field.
        return tool;
    }

    private void Admire()
    {
        table["stand"].PunchScale(0.02f, 0.3f);
        root.Burst(Effects.Sparkle with { Area = new(3, 3) }, table["celebration"].Position);
    }

    private void Celebrate()
    {
        Admire();
        root.Burst(Effects.Hearts with { Area = new(4, 1.5f) }, table["celebration"].Position);
        var guest = root.AddLevelCanvas("Guest", SortingLayer.Foreground);
        var mascot = Mascot
            .Add(guest, feet: new(300, -880), height: 520, MascotPose.Cheering, MascotCostume.Reveller)
            .Node;
        // Counted from the end of the last step, the guest pops in from 1 to 1.5 and leaves from
        // 5.6 to 6.
        mascot.PopIn(0.5f).Delayed(1);
        // The guest has cheered by the time the win card comes, which brings its own; the tray is empty by then.
        root.NewSequence().Wait(WinDelay - LeaveTime).Call(() => mascot.PopOut(LeaveTime));
        table["deco-tray"].FadeOut(LeaveTime).Delayed(1);
    }
}
