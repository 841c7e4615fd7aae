/*
 * Builds the level from three sheets of pictures and wires its tools, machines and steps together.
 * The constructor works in the order of play, because later parts use what earlier ones made: the
 * pan built with the dough goes on to the baking, and the cream spots lie on the mat that the
 * baking groups. Rules between objects are mostly watchers, which run a callback as a condition
 * changes. Ordered lists of guides read the same live state to pick the one thing that is due, and
 * the hand, the cues and the answers to early presses draw on that choice.
 */
using Kivora.Core;

namespace Kivora.Veltor.EasterMakingCakeLevel;

/// <summary>
/// In a pastel spring bakery: the dough is blended and rolled, baked in two layers with a purple topping, and the cake
/// is piped with cream and crowned with candy eggs.
/// </summary>
public sealed class EasterCake2Layout
{
    private static readonly Color Sparkle = Color.Hex("#fff3b0");
    /// <summary>
    /// Height of the whisk's round as a share of its width: with the bowl's stir radius of 0.6 the
    /// path is 0.6 to each side and 0.21 up and down.
    /// </summary>
    private const float StirFlattening = 0.35f;

    private readonly Node root;
    private readonly EasterMakingCakeLevel level;
    private readonly Stage bakery;
    private readonly Stage oven;
    private readonly Stage decor;

    private EasterCake2Layout(Node root)
    {
        this.root = root;
        Camera.Main.Size = EasterMakingCakeLevel.CameraSize;
        bakery = root.AddStage(Entry.Sheet("bakery"));
        oven = root.AddStage(Entry.Sheet("oven"));
        decor = root.AddStage(Entry.Sheet("decor"));
        level = root.Add(
            new EasterMakingCakeLevel
            {
                _fxBlink = root.AddBurst(Effects.Sparkle with { Area = new(6, 6) }, new Vector2(0, 0.5f)),
            }
        );

        // The pan belongs to the oven sheet but is built with the dough, because the flat dough
        // needs it as the place to be dropped. Both are then handed to the baking.
        var pan = MakeDough(out var step1, out var flatDough);
        var step2 = Bake(pan, flatDough);
        Decorate();
        level.NextHintAfter(step1, step2);
        var blender = bakery["blender"].Require<BlenderMachine>();
        // These four milestones and the two steps above give six turns, one fewer than the seven
        // hint cards. The first two fall within the dough and the last two within the baking. They
        // test with >= so that a state passed through quickly still counts as reached.
        NextHintWhen(
            () => blender.Step >= BlenderStep.Water,
            () => blender.Step >= BlenderStep.Done,
            () => pan.Status >= CakeStatus.BakedFirstLayer,
            () => pan.Status >= CakeStatus.PurpleTopping
        );
    }

    /// <summary>
    /// HintCards is handed over as a method and not called here, since it reads Entry itself, which
    /// is still null while this initializer runs.
    /// </summary>
    public static LevelEntry Entry { get; } =
        new(1, "easter-cake-2", Category.MasterChef, "Sweets/EasterCake2", root => new EasterCake2Layout(root).level)
        {
            Type = LevelType.Easter,
            UseHeart = true,
            Sheets = ["bakery", "oven", "decor"],
            Hints = HintCards,
        };

    /// <summary>
    /// The cards stand in the order of play, three for the dough, three for the baking and one for
    /// the decorating. A card added or moved needs its turn changed too, in the milestones that the
    /// constructor gives to NextHintWhen.
    /// </summary>
    private static Sprite[] HintCards()
    {
        var (bakery, oven, decor) = (Entry.Sheet("bakery"), Entry.Sheet("oven"), Entry.Sheet("decor"));
        // A plus sign joins the pictures that make up one object, so the blender is its back and
        // its front, with the lid added when it is shut.
        const string Open = "blender+blender-front",
            Closed = "blender+blender-front+blender-lid",
            Pan = "pan+layer-first+pan-front",
            Purple = "pan+layer-purple+pan-front",
            Knobs = "knob-1+knob-2";
        return
        [
            Hint.Card(
                bakery,
                Hint.Swipe(Closed, Brask.SwipeDirection.Down),
                Hint.Drag("flour-bag", Open),
                Hint.Drag("choc-bag", Open),
                Hint.Drag("butter-block", Open)
            ),
            Hint.Card(
                bakery,
                Hint.Drag("cup-full", Open),
                Hint.Swipe("salt-box+salt-lid+sugar-box+sugar-lid", Brask.SwipeDirection.Down),
                Hint.Drag("spoon", "salt-box"),
                Hint.Drag("spoon+spoon-salt", Open),
                Hint.Drag("spoon", "sugar-box"),
                Hint.Drag("spoon+spoon-sugar", Open)
            ),
            Hint.Card(
                bakery,
                Hint.Drag("blender-lid", Open),
                Hint.Tap("blender-switch"),
                Hint.Swipe(Closed, Brask.SwipeDirection.Down),
                Hint.Drag("mix-held", "board"),
                Hint.Rub("rolling-pin", "board+dough-4"),
                Hint.Drag("salt-lid+sugar-lid", "salt-box+sugar-box")
            ),
            Hint.Card(
                oven,
                Hint.Drag("layer-first", "pan+pan-front"),
                Hint.Tap("door-closed"),
                Hint.Drag(Pan, "oven+door-open"),
                Hint.Tap("door-open"),
                Hint.Tap(Knobs),
                Hint.Tap("bake-button")
            ),
            Hint.Card(
                oven,
                Hint.Drag("milk-full", "bowl+bowl-front"),
                Hint.Drag("egg-box+sugar-dish+ube-jar+berries-dish+colour", "bowl+bowl-front"),
                Hint.Stir("whisk", "bowl+bowl-mix+bowl-front"),
                Hint.Tap("door-closed"),
                Hint.Drag("pour-bowl+pour-full+pour-bowl-front", "pan+layer-baked+pan-front")
            ),
            Hint.Card(
                oven,
                Hint.Drag(Purple, "oven+door-open"),
                Hint.Tap("door-open"),
                Hint.Tap(Knobs),
                Hint.Tap("bake-button"),
                Hint.Tap("door-closed"),
                Hint.Drag("pan+layer-purple-baked+pan-front", "mat")
            ),
            Hint.Card(decor, Hint.Hold("bag-pink", "cake-hint"), Hint.Drag("basket", "cake-hint")),
        ];
    }

    /// <summary>Moves on to the next hint card each time a condition first holds.</summary>
    private void NextHintWhen(params Func<bool>[] milestones)
    {
        // A condition that stops holding turns no card. Each milestone has its own watcher, so two
        // that come true together ask for two turns.
        foreach (var reached in milestones)
            root.Watch(
                reached,
                now =>
                {
                    if (now)
                        level.TryNextHint();
                }
            );
    }

    // ---- Step 1: the dough ----

    private PanDraggable MakeDough(out MakingCakeStep1 step, out FlatDoughDraggable flatDough)
    {
        // The same pair of markers bounds all three lids; the first becomes the top left limit and
        // the second the bottom right one.
        var lidLimits = (bakery["lid-min"], bakery["lid-max"]);
        var blenderLid = Lid("blender-lid", lidLimits);
        var blenderNode = bakery.Group(
            "blender",
            "wheat-in",
            "mix-powder-in",
            "butter-in",
            "water-in",
            "salt-in",
            "sugar-in",
            "all-in",
            "dough-in",
            "blender-front",
            "blender-switch",
            "blender-lid"
        );
        // The lump has two pictures, one for lying in the jar and one for being held, and
        // MixPowderDraggable is given both. It hangs under the blender, so it moves along with it
        // until it is lifted out.
        var lump = bakery.Group("mix-lump", "mix-in-jar", "mix-held");
        lump.SetParent(blenderNode);
        bakery["mix-held"].Sprite.SortingOrder = 1;
        var blender = blenderNode.Add(
            new BlenderMachine
            {
                _lid = blenderLid,
                _goWheatPowder = bakery["wheat-in"],
                _goMixedPowder = bakery["mix-powder-in"],
                _goButter = bakery["butter-in"],
                _goSalt = bakery["salt-in"],
                _goSugar = bakery["sugar-in"],
                _goButton = bakery["blender-switch"],
                _goMixedAllIngredient = bakery["all-in"],
                _goMixedDraggable = lump,
                _srMix = bakery["dough-in"].Sprite,
                _collider = blenderNode.AddHitArea(),
            }
        );
        // The dough in the jar becomes the lump that can be lifted out, and nothing of the loose ingredients is left.
        var contents = bakery.All(
            "wheat-in",
            "mix-powder-in",
            "butter-in",
            "water-in",
            "salt-in",
            "sugar-in",
            "all-in"
        );
        lump.Watch(
            () => lump.Active,
            shown =>
            {
                // This line works both ways, so hiding the lump brings dough-in back. The loose
                // ingredients are hidden when the lump shows and are not brought back here.
                bakery["dough-in"].Active = !shown;
                if (shown)
                    foreach (var picture in contents)
                        picture.Hide();
            }
        );
        bakery["all-in"].Hide();
        // Once salt-in or sugar-in has shown, the mix stays on even if both are hidden again. That
        // matters when the lump appears: its watcher hides the mix together with the salt and
        // sugar, and this one does not bring it back.
        ShowWhenAny(bakery["all-in"], bakery["salt-in"], bakery["sugar-in"]);
        // Once the seasoning is in, the loose ingredients are the one mix that spins into dough. The salt and sugar
        // stay in the jar, which counts them, but are no longer drawn.
        var mixed = bakery["all-in"];
        // The water stays in the jar once it is poured, under the rest.
        var water = bakery["water-in"];
        water.Hide();
        // The or-assignment can turn the water on but not off. When the mix shows, this condition
        // falls and leaves the water as it is; the next watcher is the one that hides it.
        blenderNode.Watch(
            () => blender.Step is BlenderStep.SaltAndSugar && !mixed.Active,
            poured => water.Active |= poured
        );
        blenderNode.Watch(
            () => mixed.Active,
            isMixed =>
            {
                if (!isMixed)
                    return;
                foreach (var picture in bakery.All("wheat-in", "mix-powder-in", "butter-in", "water-in"))
                    picture.Hide();
                foreach (var picture in bakery.All("salt-in", "sugar-in"))
                    picture.Sprite.Alpha = 0;
            }
        );

        var board = bakery.Group(
            "board",
            "board-shadow",
            "dough-1",
            "dough-2",
            "dough-3",
            "dough-4",
            "flat-dough",
            "board-zone"
        );
        bakery.Group("flat-dough", "flat-dough-sheet");
        var pin = bakery["rolling-pin"];
        // CuttingBoardWithPowder knows the pin by this node name in its trigger handlers. Without
        // it, touching the board with the pin would roll nothing.
        pin.Name = RollingPinDraggable.ColliderName;
        var rollingPin = pin.AddTool(new RollingPinDraggable { _cachedPos = pin.LocalPosition })
            .WithShadow(bakery["pin-shadow"]);
        lump.AddHitArea(bakery.Sheet.Area("mix-lump"));
        var mix = lump.AddTool(
            new MixPowderDraggable
            {
                _tfCuttingBoard = board,
                _goMix = bakery["mix-held"],
                _goMixInBlender = bakery["mix-in-jar"],
                _blender = blender,
                _rollingPin = rollingPin,
                _distance = 1.8f,
            }
        );

        // The component sits on the zone's own node, where the pin's touches arrive, and also gets
        // the zone as _collider, so that it can switch the touches off when the rolling is done.
        var zone = bakery.Zone("board-zone");
        var cuttingBoard = zone.Node.Add(
            new CuttingBoardWithPowder
            {
                _srMix = bakery.SpriteSeries("dough"),
                _goFlatDoughDraggable = bakery["flat-dough"],
                _goMixPowder = bakery["mix-held"],
                _collider = zone,
            }
        );

        // A bag's place in the order of play comes from its BlenderStep argument, not from the
        // order of these three calls.
        Powder("flour", "flour-bag", "flour-pour", BlenderStep.Wheat, blender);
        Powder("choc", "choc-bag", "choc-pour", BlenderStep.Socola, blender);
        Powder("butter", "butter-block", "butter-pour", BlenderStep.Butter, blender);

        var cup = bakery.Group("cup", "cup-full", "cup-empty");
        cup.AddHitArea(bakery.Sheet.Area("cup"));
        // This node shows nothing and is there to carry an angle, since the cup takes its pouring
        // tilt from a node. The pouring bowl, the milk and the colour get theirs in the same way.
        var angle = root.AddChild("cup-angle");
        angle.Angle = 55;
        cup.AddTool(
                new LiquidCupDraggable
                {
                    _goLiquid = bakery["water-stream"],
                    _tfCachedRotation = angle,
                    _tfAnimPos = bakery["pour-water"],
                    _srLiquid = bakery["water-stream"].Sprite,
                    _srFullCup = bakery["cup-full"].Sprite,
                    _srEmptyCup = bakery["cup-empty"].Sprite,
                    _blender = blender,
                    _distance = 1.8f,
                }
            )
            .WithShadow(bakery["cup-shadow"]);

        var saltLid = Lid("salt-lid", lidLimits);
        var sugarLid = Lid("sugar-lid", lidLimits);
        // Salt stands first, which makes it the box that the guide asks for first. The spoon's
        // pictures below are listed in the same order, so keep the two arrays in step.
        SaltAndSugar[] boxes =
        [
            bakery["salt-box"].Add(new SaltAndSugar { Type = BoxType.Salt, _lid = saltLid }),
            bakery["sugar-box"].Add(new SaltAndSugar { Type = BoxType.Sugar, _lid = sugarLid }),
        ];
        var spoon = bakery.Group("spoon", "spoon-salt", "spoon-sugar");
        spoon
            .AddTool(
                new SpoonController
                {
                    _ingredientBox = boxes,
                    _blender = blender,
                    _srOnSpoon = [bakery["spoon-salt"].Sprite, bakery["spoon-sugar"].Sprite],
                    _goSalt = bakery["spoon-salt"],
                    _goSugar = bakery["spoon-sugar"],
                    _distance = 0.5f,
                    _cachedPos = spoon.LocalPosition,
                }
            )
            .WithShadow(bakery["spoon-shadow"]);

        var flat = bakery["flat-dough"];
        flat.AddHitArea(bakery.Sheet.Area("flat-dough"));
        var pan = oven.Group(
            "pan",
            "layer-first",
            "layer-baked",
            "layer-purple",
            "layer-purple-baked",
            "pan-front",
            "pour-topping"
        );
        // The pan has to be a finished tool before the flat dough is made, because the dough holds
        // the PanDraggable and not just its node.
        var panTool = MakePan(pan);
        flatDough = flat.AddTool(
            new FlatDoughDraggable
            {
                _goCakeLayerAfter = bakery["flat-dough-sheet"],
                _tfCuttingBoard = board,
                _pan = panTool,
                _distance = 1.5f,
                _cachedPos = flat.LocalPosition,
            }
        );

        ShadowOf(bakery["blender-shadow"], blenderNode);
        ShadowOf(bakery["salt-shadow"], bakery["salt-box"]);
        ShadowOf(bakery["sugar-shadow"], bakery["sugar-box"]);

        // Gathers the whole table under one node, which the baking step later receives as
        // _goMakeDough. The board is left out on purpose of the list: it is handed to that step by
        // itself, together with a new place to stand.
        var makeDough = bakery.NewGroup(
            "make-dough",
            "blender-shadow",
            "blender",
            "flour-shadow",
            "flour",
            "choc-shadow",
            "choc",
            "butter-shadow",
            "butter",
            "cup-shadow",
            "cup",
            "water-stream",
            "salt-shadow",
            "salt-box",
            "salt-lid",
            "sugar-shadow",
            "sugar-box",
            "sugar-lid",
            "spoon-shadow",
            "spoon",
            "pin-shadow",
            "rolling-pin"
        );
        // The box lids are nodes of their own and so are listed beside their boxes, while the
        // blender's lid and the lump are its children and leave with it. The board and the rolling
        // pin are in none of the three lists and are passed separately.
        step = level.AddStep(
            "MakeDough",
            new MakingCakeStep1
            {
                _goMakeDough = makeDough,
                _goCuttingBoard = board,
                _blender = blender,
                _cuttingBoard = cuttingBoard,
                _rollingPin = rollingPin,
                _tfFlyLeft = bakery.All("flour", "choc", "butter", "salt-box", "salt-lid", "sugar-box", "sugar-lid"),
                _tfFlyRight = bakery.All("cup", "spoon"),
                _tfFlyUp = bakery.All("blender"),
                _lidList = [blenderLid, saltLid, sugarLid],
            }
        );
        step.OnStepEnded.Bind(() => board.Burst(Effects.Sparkle));

        // Comes last, because the guides look up the tools, lids and boxes made above and some of
        // them are fetched by component type.
        GuideDough(step, blender, boxes, board);
        return panTool;
    }

    /// <summary>
    /// After a few idle seconds the hand shows the one thing to do next: which lid comes off, which bag goes in, the
    /// lid back on for blending and off again for the dough.
    /// </summary>
    /// <summary>How high the hand lifts a box's lid before it sets it aside, in world units.</summary>
    private const float LidLift = 1.6f;

    /// <summary>
    /// Wires the help for the dough. The conditions are small functions over the live state of the
    /// step, the blender, the lids and the boxes, so nothing has to be told when the player moves
    /// on.
    /// </summary>
    private void GuideDough(MakingCakeStep1 step, BlenderMachine blender, SaltAndSugar[] boxes, Node board)
    {
        var lid = blender.Lid;
        var lump = bakery["mix-lump"];
        var rolled = bakery["flat-dough"];
        var spoonFull = () => bakery["spoon-salt"].Active || bakery["spoon-sugar"].Active;
        // While the step is not being played this gives Empty, a value that no guide asks for, so
        // this one check silences the whole list.
        var state = () => step.StepState == StepState.Playing ? blender.Step : BlenderStep.Empty;
        var filling = () => state() is >= BlenderStep.Wheat and <= BlenderStep.SaltAndSugar;
        // The first box still to be used, or null when both are done; null equals neither box, so
        // the guides for salt and sugar then fall silent.
        var box = () => boxes.FirstOrDefault(box => !box.Done);
        // Zip pairs by position, so these names must follow the order of _lidList: blender, salt,
        // sugar. A lid added there without a home here would be dropped from the pairs without an
        // error.
        var homes = step._lidList.Zip(
            ["blender-lid-home", "salt-lid-home", "sugar-lid-home"],
            (open, home) => (open, home)
        );
        // With all lids shut this gives an empty pair whose open is null, which matches no lid in
        // the guides below.
        var openLid = () => homes.FirstOrDefault(pair => !pair.open.IsClosed);

        // In order: only the first that is due is shown, so that there is never more than one hand.
        List<(Func<bool> Due, Node[] Path)> guides =
        [
            (() => filling() && lid.IsClosed, [lid.Node, bakery["lid-lift"], bakery["lid-aside"]]),
            (() => state() == BlenderStep.Wheat, [bakery["flour"], blender.Node]),
            (() => state() == BlenderStep.Socola, [bakery["choc"], blender.Node]),
            (() => state() == BlenderStep.Butter, [bakery["butter"], blender.Node]),
            (() => state() == BlenderStep.Water, [bakery["cup"], blender.Node]),
            (() => state() == BlenderStep.SaltAndSugar && spoonFull(), [bakery["spoon"], blender.Node]),
        ];
        // Each box adds two guides, and their order does the work: the spoon is sent to a box only
        // when the guide before it, for the shut lid, is no longer due. A filled spoon is dealt
        // with earlier in the list, so it goes to the blender before the next box is looked at.
        foreach (var each in boxes)
        {
            // The marker is found from the box's name: salt-box gives salt-lid-aside.
            var aside = bakery[$"{each.Node.Name.Replace("-box", "")}-lid-aside"];
            // The hand lifts the lid straight up off its box before it sets it aside, so that the short way to the
            // table reads as taking it off, not as a twist on the spot.
            var boxLid = each.Lid.Node;
            // The point is a fixed node 1.6 units above the lid's place at build time. It hangs
            // under the lid's parent and not the lid, so it stays put when the lid is carried off.
            var lift = boxLid.Parent!.AddChild($"{boxLid.Name} lift", boxLid.LocalPosition + new Vector2(0, LidLift));
            guides.Add(
                (() => state() == BlenderStep.SaltAndSugar && box() == each && each.Lid.IsClosed, [boxLid, lift, aside])
            );
            guides.Add((() => state() == BlenderStep.SaltAndSugar && box() == each, [bakery["spoon"], each.Node]));
        }
        // The same rule of first come, first shown: the blender's lid goes on before the switch is
        // offered, and comes off again before the lump is sent to the board. The pin is shown
        // until the flat dough appears.
        guides.AddRange([
            (() => state() == BlenderStep.Done && !lid.IsClosed, [lid.Node, bakery["blender-lid-home"]]),
            (() => state() == BlenderStep.Done, [bakery["blender-switch"]]),
            (
                () => state() == BlenderStep.AfterDone && lump.Active && lid.IsClosed,
                [lid.Node, bakery["lid-lift"], bakery["lid-aside"]]
            ),
            (() => state() == BlenderStep.AfterDone && lump.Active, [lump, board]),
            (() => state() == BlenderStep.GetMixOut && !rolled.Active, [bakery["rolling-pin"], board]),
        ]);
        // These stand last, so the hand puts lids back only after the rolling. With several lids
        // open, openLid names the first one, and the others wait until it is shut.
        foreach (var (open, home) in homes)
            guides.Add((() => state() == BlenderStep.GetMixOut && openLid().open == open, [open.Node, bakery[home]]));

        root.GuideInTurn(guides);
        // Gives the first node of the due guide's path, which is the thing to pick up or press, or
        // null when FirstDue finds none and returns a negative index.
        Node? Due() => TutorialLayout.FirstDue(guides) is >= 0 and var due ? guides[due].Path[0] : null;
        root.Add(new LostLifeCue(Due));
        // A shut lid that must come off first calls from the start, without waiting for the idle hand: it swells and
        // lights at once, and again every few seconds while it stays due, so that it reads as the first thing to touch.
        root.Add(
            new Hop(() =>
                Due() is { } next && next.Get<LidController>() is { IsClosed: true, IsHeld: false } ? next : null
            )
            {
                Every = 3,
                HopTime = 0.5f,
                Squash = new(0.1f),
                Vibrato = 4,
                Elasticity = 1,
                Beckons = true,
            }
        );
        // A tap on the blender that does nothing, or on the dough under a shut lid, points at what comes first.
        blender.Node.Add(new DueCue(() => state() is not BlenderStep.Done and not BlenderStep.Empty, Due));
        lump.Add(new DueCue(() => lid.IsClosed, Due));
        // An open box gives its spoonful only to the spoon: pressed itself, it says so and the spoon lights, or,
        // once scooped, what is due instead.
        var spoon = bakery["spoon"];
        // There are three answers: the empty spoon for a box still to be used, the due thing when
        // the box is done or the spoon is full, and an empty list when nothing is due.
        foreach (var each in boxes)
            each.Node.AnswerEarlyPresses(
                () => step.StepState == StepState.Playing && !each.Lid.IsClosed,
                () =>
                    !each.Done && !spoonFull() ? [spoon]
                    : Due() is { } next ? [next]
                    : []
            );
        // The spoon let go on a shut box is answered by its lid, which is to come off first.
        spoon
            .Require<SpoonController>()
            .OnEndDrag.Bind(() =>
            {
                // An empty spoon let go within one unit of a box that is shut and not yet used
                // counts as meant for that box. If both boxes are that near, the salt, first in
                // the array, answers.
                if (
                    !spoonFull()
                    && boxes.FirstOrDefault(each =>
                        !each.Done && each.Lid.IsClosed && spoon.Position.DistanceTo(each.Node.Position) <= 1
                    )
                        is { } shut
                )
                    shut.Lid.Node.ShowShut();
            });
        // The switch pressed before the jar holds everything says "not yet", and what is still due lights.
        bakery["blender-switch"]
            .AnswerEarlyPresses(
                () => state() is >= BlenderStep.Wheat and <= BlenderStep.SaltAndSugar,
                () => Due() is { } next ? [next] : []
            );
    }

    /// <summary>
    /// Made when the first lid asks for it and kept in the property's backing field, so all three
    /// lids share one LidRest instead of adding one each.
    /// </summary>
    private LidRest LidRest => field ??= root.Add(new LidRest(bakery["lid-rest-left"], bakery["lid-rest-right"]));

    private LidController Lid(string name, (Node TopLeft, Node BottomRight) limits)
    {
        var lidRest = LidRest;
        var lid = bakery[name];
        return lid.AddTool(
            new LidController
            {
                _distance = 1,
                _rest = lidRest,
                limitTopLeft = limits.TopLeft,
                limitBotRight = limits.BottomRight,
            }
        );
    }

    /// <summary>
    /// One name finds everything that belongs to a bag: flour is the group, its tap area on the
    /// sheet and, as flour-shadow, its shadow. A new powder therefore needs all of these on the
    /// sheet, besides its resting and carried pictures.
    /// </summary>
    private void Powder(string name, string resting, string carried, BlenderStep turn, BlenderMachine blender)
    {
        var bag = bakery.Group(name, resting, carried);
        bag.AddHitArea(bakery.Sheet.Area(name));
        bag.AddTool(
            new PowderDraggable
            {
                Step = turn,
                _blender = blender,
                _goPowder = bakery[carried],
                _goBowlPowder = bakery[resting],
                _distance = 1.8f,
            }
        );
        // Once its contents are in the blender the bag is gone, and its shadow with it.
        ShadowOf(bakery[$"{name}-shadow"], bag, () => bakery[resting].Active || bakery[carried].Active);
    }

    /// <summary>Rests a shadow under an object that is not a tool, for as long as the object is there.</summary>
    private static void ShadowOf(Node shadow, Node caster, Func<bool>? present = null) =>
        shadow.Add(new TableShadow(caster, present));

    /// <summary>Shows the first picture once any of the others has been shown.</summary>
    private static void ShowWhenAny(Node picture, params Node[] others) =>
        picture.Parent!.Watch(() => others.Any(other => other.Active), any => picture.Active |= any);

    // ---- Step 2: the baking ----

    private PanDraggable MakePan(Node pan)
    {
        // The purple layer starts hidden and is shown by the watcher at the end of this method.
        oven["layer-purple"].Hide();
        var bowl = oven.Group(
            "pour-bowl",
            "pour-film",
            "pour-full",
            "pour-stream-1",
            "pour-stream-2",
            "pour-bowl-front"
        );
        // Out of sight until the stirring is over, when BowlStep2 shows it in place of the mixing
        // bowl.
        bowl.Hide();
        // The bowl and its stream are drawn over the pan they pour on, wherever the pan stands.
        foreach (
            var picture in oven.All(
                "pour-bowl",
                "pour-film",
                "pour-full",
                "pour-stream-1",
                "pour-stream-2",
                "pour-bowl-front"
            )
        )
            picture.Sprite.SortingOrder = 10;
        var tilt = root.AddChild("bowl-tilt");
        tilt.Angle = 60;
        // The pouring bowl is built before the pan's tool, which takes it as _bowlDraggable.
        var pourBowl = bowl.AddTool(
            new BowlDraggable
            {
                _distance = 1.5f,
                _tfCachedRotation = tilt,
                _srMix1 = oven["pour-full"].Sprite,
                _srMix2 = oven["pour-stream-1"].Sprite,
                _srMix3 = oven["pour-stream-2"].Sprite,
                _srMix4 = oven["pour-film"].Sprite,
                _cachedPos = bowl.LocalPosition,
            }
        );
        var tool = pan.AddTool(
                new PanDraggable
                {
                    _goFirstLayer = oven["layer-first"],
                    _goBakedFirstLayer = oven["layer-baked"],
                    _goPurpleLayer = oven["layer-purple"],
                    _goBakedPurpleLayer = oven["layer-purple-baked"],
                    _sortingGroup = pan.Add<SortingGroup>(),
                    _bowlDraggable = pourBowl,
                    _tfBakeMachine = oven["oven-rack"],
                    _tfLowPos = oven["pan-low"],
                    TfPourTopping = oven["pour-topping"],
                    _distance = 1.2f,
                }
            )
            .WithShadow(oven["pan-shadow"]);
        // Turns the layer on when the pan reaches PurpleTopping. The next change of status, to
        // BakedPurpleTopping, leaves the picture alone, so hiding it is not this watcher's work.
        pan.Watch(() => tool.Status == CakeStatus.PurpleTopping, poured => oven["layer-purple"].Active |= poured);
        return tool;
    }

    private BakeTheCakeStep2 Bake(PanDraggable pan, FlatDoughDraggable flatDough)
    {
        var ovenNode = oven.Group(
            "oven",
            "oven-glow",
            "knob-1",
            "knob-2",
            "bake-button",
            "door-closed",
            "door-open",
            "oven-rack",
            "door-closed-area",
            "door-open-area",
            "knob-1-area",
            "knob-2-area",
            "bake-area"
        );
        foreach (var part in oven.All("door-closed", "door-open", "knob-1", "knob-2", "bake-button"))
            part.Sprite.SortingOrder = 5;
        // The names tell what a press does, not what is drawn: the shut door's area is the button
        // that opens, and the open door's area is the one that shuts. Swapping them to match the
        // pictures would leave the door unable to move.
        var (open, close, mode1, mode2, bake) = (
            Button("door-closed-area"),
            Button("door-open-area"),
            Button("knob-1-area"),
            Button("knob-2-area"),
            Button("bake-area")
        );
        var machine = ovenNode.Add(
            new BakerMachine
            {
                _goDoorOpen = oven["door-open"],
                _goDoorClose = oven["door-closed"],
                _tfButton1 = oven["knob-1"],
                _tfButton2 = oven["knob-2"],
                _goBakeButton = oven["bake-button"],
                _openButton = open,
                _closeButton = close,
                _bakeButton = bake,
                _pan = pan,
            }
        );
        open.OnTouch.Bind(machine.OpenDoor);
        close.OnTouch.Bind(machine.CloseDoor);
        mode1.OnTouch.Bind(machine.TurnMode1On);
        mode2.OnTouch.Bind(machine.TurnMode2On);
        bake.OnTouch.Bind(() => machine.TurnMachineOn(true));
        ShadowOf(oven["oven-shadow"], ovenNode);
        // The glow shows through the window of the shut door.
        oven["oven-glow"].Sprite.SortingOrder = 6;
        oven["oven-glow"].Hide();
        // The oven's sound is the sign that it is baking, so the glow comes and goes with it.
        // GuideBaking reads the glow in turn to keep its hands away meanwhile; changing when the
        // sound plays changes both.
        ovenNode.Watch(() => ESound.emc_oven.IsPlaying, baking => oven["oven-glow"].Active = baking);

        var bowl = MakeBowl(out var flyLeft, out var flyRight, out var flyDown);
        // The cake and its 23 marks, creams, candies and spots become children of the mat, so the
        // decorations keep their places when the mat is moved, here and at the end of the
        // decorating.
        var mat = oven.Group(
            "mat",
            ["cake", .. Names("mark", 6), .. Names("cream", 6), .. Names("candy", 5), .. Names("spot", 6)]
        );
        mat.Position = oven["mat-place"].Position;
        // The make-dough group and the board come over from the other sheet, so this step can
        // clear the first table and keep the board with the flat dough on it. The bowl's
        // ingredients come sorted by the side they belong to, as MakeBowl returned them.
        var step = level.AddStep(
            "Bake",
            new BakeTheCakeStep2
            {
                _goMakeDough = bakery["make-dough"],
                _goBakeCake = oven.Root,
                _goPan = pan.Node,
                _goBowl = oven["bowl-area"],
                _goCuttingBoard = bakery["board"],
                _goPlaceMat = mat,
                _goCake = oven["cake"],
                _tfCuttingBoard = oven["board-place"],
                _tfMatAfter = oven["mat-after"],
                _tfFlyLeft = flyLeft,
                _tfFlyRight = flyRight,
                _tfFlyDown = flyDown,
                _bakerMachine = machine,
                _bowl = bowl,
                _flatDoughDraggable = flatDough,
                _pan = pan,
            }
        );
        step.OnStepEnded.Bind(() => mat.Burst(Effects.Sparkle with { Area = new(4, 3) }));
        // Needs the finished step, since each of its guides first asks whether that step is being
        // played.
        GuideBaking(step, machine, pan, bowl, mat);
        return step;
    }

    /// <summary>One idle hand at a time, at what comes next: the door to open before the pan goes in, and so on.</summary>
    private void GuideBaking(BakeTheCakeStep2 step, BakerMachine oven, PanDraggable pan, BowlStep2 bowl, Node mat)
    {
        // Baking counts as not playing: while the oven glows, no guide is due and the hand stays
        // away.
        bool Playing() => step.StepState == StepState.Playing && !this.oven["oven-glow"].Active;
        // The two states that call for the oven, the plain first layer and the one with the purple
        // topping, so the guides for door, pan and knobs serve both bakes.
        bool Raw() => pan.Status is CakeStatus.FirstLayer or CakeStatus.PurpleTopping;
        // A tool with no collider, or with one switched off, is not usable, so the guides pass
        // over it.
        bool Usable(Node tool) => tool.IsLive && tool.Get<Collider>() is { Enabled: true };
        // The pictures, not their tap areas, so that what is to be pressed glows as the hand comes.
        var (doorClosed, doorOpen) = (this.oven["door-closed"], this.oven["door-open"]);
        string[] later = ["eggs", "sugar", "ube", "berries", "colour"];
        // The first ingredient in the order of the names above that can still be picked up, or
        // null when none can. The player is free to take another one; the hand then simply stays
        // with the first that is left.
        var next = () => later.Select(name => this.oven[name]).FirstOrDefault(Usable);
        var afterCream = later.Select(name => this.oven[name]);
        // Earlier entries stand in for conditions that later ones leave out. The knobs do not ask
        // whether the door is shut, because with the cake inside and the door open the entry
        // before them is due instead. In the same way the button is reached only when both knobs
        // are on, and the pouring bowl only when the door is open.
        List<(Func<bool> Due, Node[] Path)> guides =
        [
            (() => Playing() && pan.Status == CakeStatus.Empty, [bakery["flat-dough"], pan.Node]),
            (() => Playing() && Raw() && !oven.HaveCake && !oven.IsOpen, [doorClosed]),
            (() => Playing() && Raw() && !oven.HaveCake && Usable(pan.Node), [pan.Node, this.oven["oven-rack"]]),
            (() => Playing() && Raw() && oven.HaveCake && oven.IsOpen, [doorOpen]),
            // The knobs are turned for a raw cake only: after the first bake the oven waits for the topping.
            (() => Playing() && oven.HaveCake && Raw() && !oven.Modes.First, [this.oven["knob-1"]]),
            (() => Playing() && oven.HaveCake && Raw() && !oven.Modes.Second, [this.oven["knob-2"]]),
            (() => Playing() && oven.HaveCake && Raw(), [this.oven["bake-button"]]),
            (() => Playing() && bowl.Step == BowlStep.Cream, [this.oven["milk"], bowl.Node]),
            .. afterCream.Select(tool =>
                (
                    (Func<bool>)(() => Playing() && bowl.Step == BowlStep.AfterCream && next() == tool),
                    new[] { tool, bowl.Node }
                )
            ),
            (() => Playing() && bowl.Step == BowlStep.Stir, [this.oven["whisk"], bowl.Node]),
            (
                () =>
                    Playing() && pan.Status == CakeStatus.BakedFirstLayer && bowl.Step == BowlStep.Done && !oven.IsOpen,
                [doorClosed]
            ),
            (
                () => Playing() && pan.Status == CakeStatus.BakedFirstLayer && bowl.Step == BowlStep.Done,
                [this.oven["pour-bowl"], pan.Node]
            ),
            (
                () => Playing() && pan.Status == CakeStatus.BakedPurpleTopping && mat.Active && !oven.IsOpen,
                [doorClosed]
            ),
            (() => Playing() && pan.Status == CakeStatus.BakedPurpleTopping && mat.Active, [pan.Node, mat]),
        ];
        root.GuideInTurn(guides);
        Node? Due() => TutorialLayout.FirstDue(guides) is >= 0 and var due ? guides[due].Path[0] : null;
        root.Add(new LostLifeCue(Due));
        // A knob or the button pressed out of turn says "not yet", and what is due glows.
        oven.NotYet = () =>
        {
            if (Due() is { } next)
                next.Beckon(Cues.NotYetTime);
        };
        // The topping's first ingredient calls as the bowl comes in; the others, pressed before it, say why they wait.
        var milk = this.oven["milk"];
        // The bowl's Step is Cream from its first showing until the cream is in, so the milk
        // beckons once, as that stretch begins, and not again while the player waits.
        root.Watch(
            () => step.StepState == StepState.Playing && bowl.Node.Active && bowl.Step == BowlStep.Cream,
            due =>
            {
                if (due)
                    milk.Beckon(3);
            }
        );
        // Once the cream is in, Step is AfterCream and these five no longer refuse a press; they
        // may then go in in any order.
        foreach (var tool in afterCream)
            tool.AnswerEarlyPresses(
                () => bowl.Node.Active && bowl.Step == BowlStep.Cream,
                () => Due() is { } next ? [next] : []
            );
        // The whisk waits for everything to be in the bowl: pressed before, it says so and lights what is still due.
        this.oven["whisk"]
            .AnswerEarlyPresses(
                () => Playing() && bowl.Node.Active && bowl.Step is BowlStep.Cream or BowlStep.AfterCream,
                () => Due() is { } next ? [next] : []
            );
    }

    private static IEnumerable<string> Names(string prefix, int count) =>
        Enumerable.Range(1, count).Select(i => $"{prefix}-{i}");

    private BakerButton Button(string area)
    {
        // The area's name serves twice, for the node that carries the button and for the shape on
        // the sheet that becomes its collider.
        var node = oven[area];
        return node.Add(new BakerButton { _collider = node.AddHitArea(oven.Sheet.Area(area)) });
    }

    /// <summary>
    /// Builds the mixing bowl, the whisk and the six ingredients, and returns the tools in three
    /// lists by the way they fly. It expects MakePan to have run, because it fetches the
    /// BowlDraggable that was added there.
    /// </summary>
    private BowlStep2 MakeBowl(out Node[] flyLeft, out Node[] flyRight, out Node[] flyDown)
    {
        // The whisk goes round the bowl as it is seen from the front, on a flattened circle, and stays upright.
        var stirCentre = oven.Group("stir-centre", "whisk-in-bowl");
        stirCentre.Scale = new(1, StirFlattening);
        // Undoes the parent's squeeze for the whisk itself: 0.35 times 1/0.35 is 1, so the path is
        // flattened and the picture is not.
        oven["whisk-in-bowl"].Scale = new(1, 1 / StirFlattening);
        var bowlNode = oven.Group(
            "bowl",
            "milk-in",
            "egg-in",
            "sugar-in",
            "ube-in",
            "berries-in",
            "colour-in",
            "bowl-mix",
            "batter-swirl-1",
            "batter-swirl-2",
            "batter-swirl-3",
            "stir-centre",
            "bowl-front"
        );
        // The bowl starts hidden, and its Step leaves Empty only when BowlStep2 is first enabled.
        // Until then no ingredient matches its turn and no guide asks for one.
        bowlNode.Hide();
        var whiskNode = oven["whisk"];
        var whisk = whiskNode.AddTool(
            new StirStep2Draggable { _forceGetCollider = whiskNode.AddHitArea(), _distance = 1.5f }
        );
        var head = oven["whisk-head"];
        // The head marker hangs on the whisk so that it follows the drag, and is then given to the
        // tool as its working end.
        head.SetParent(whiskNode);
        whisk._tfHead = head;
        var pourBowl = oven["pour-bowl"].Require<BowlDraggable>();
        // The whisk's own _bowl is not set here: BowlStep2 fills it in when it is first enabled.
        var bowl = bowlNode.Add(
            new BowlStep2
            {
                _stir = whisk,
                _bowlDraggable = pourBowl,
                _tfStirOnBowl = oven["whisk-in-bowl"],
                _tfLowPos = oven["bowl-low"],
                // The front of the bowl rises over the whisk, so it turns in the batter and not in front of it.
                _srBowl = oven["bowl-front"].Sprite,
                _srMix = oven["bowl-mix"].Sprite,
                _fxBlink = bowlNode.AddBurst(Effects.Sparkle with { Area = new(3, 2) }),
            }
        );
        // These two start transparent because the watcher in Liquid fades them in as their streams
        // run.
        oven["milk-in"].Sprite.Alpha = oven["colour-in"].Sprite.Alpha = 0;
        // What goes into the bowl lies on what went in before it, and all of it within the bowl's front rim.
        var added = 0;
        foreach (var poured in oven.All("egg-in", "sugar-in", "ube-in", "berries-in", "colour-in"))
            poured.Watch(
                () => poured.Active && poured.Sprite.Alpha > 0,
                shows =>
                {
                    // The first ingredient to show gets order 1, the next 2, up to 5 for the five
                    // of them, whatever order the player picks. That keeps them under the mix and
                    // the whisk at 7 and the front rim at 8. More ingredients would need those
                    // numbers raised.
                    if (shows)
                        poured.Sprite.SortingOrder = ++added;
                }
            );
        foreach (
            var over in oven.All("bowl-mix", "batter-swirl-1", "batter-swirl-2", "batter-swirl-3", "whisk-in-bowl")
        )
            over.Sprite.SortingOrder = 7;
        oven["bowl-front"].Sprite.SortingOrder = 8;
        var streaks = oven.Series("batter-swirl");
        foreach (var streak in streaks)
            streak.Hide();
        bowlNode.Add(
            new BatterSwirl(
                oven["whisk-in-bowl"],
                streaks,
                [
                    .. oven.All("milk-in", "egg-in", "sugar-in", "ube-in", "berries-in", "colour-in")
                        .Select(n => n.Sprite),
                ]
            )
        );

        ShadowOf(oven["bowl-shadow"], bowlNode, () => bowlNode.Active);
        var pourBowlNode = oven["pour-bowl"];
        ShadowOf(oven["pour-bowl-shadow"], pourBowlNode, () => pourBowlNode.Active);

        // The eggs are not made with Dry, since they have an extra picture for cracking and a
        // place to be poured from.
        var eggs = Ingredient("eggs", "egg-box", "eggs-held", "egg-crack");
        ShadowOf(oven["eggs-shadow"], eggs, () => oven["egg-box"].Active || oven["eggs-held"].Active);
        var crack = oven["egg-crack"];
        eggs.AddTool(
            new EggStep2Draggable
            {
                Step = BowlStep.AfterCream,
                _bowl = bowl,
                _distance = 1.5f,
                _cachedPos = eggs.LocalPosition,
                _tfAnimPos = oven["egg-pour"],
                _srOnBowl = oven["egg-in"].Sprite,
                _sr3Eggs = oven["eggs-held"].Sprite,
                _srAnimEgg = [crack.Sprite],
                _dwaAnimEgg = [crack.Add(new AuthoredTween(node => node.PunchScale(0.15f, 0.8f)))],
                _goDragging = oven["eggs-held"],
                _goOnPlace = oven["egg-box"],
            }
        );
        var sugar = Dry("sugar", "sugar-dish", "sugar-held", "sugar-in", bowl);
        var ube = Dry("ube", "ube-jar", "ube-held", "ube-in", bowl);
        var berries = Dry("berries", "berries-dish", "berries-held", "berries-in", bowl);
        // The milk is what the bowl calls its cream, the one ingredient with the Cream turn. With
        // eggs, sugar, ube, berries and colour after it, that makes the six pours that BowlStep2
        // counts before it frees the whisk; change that count together with this list.
        var milk = Liquid("milk", "milk-pour", 40, new(-1.32f, 1.16f), BowlStep.Cream, bowl);
        var colour = Liquid("colour", "colour-pour", 70, new(0, 1.6f), BowlStep.AfterCream, bowl);
        var whiskShadow = oven["whisk-shadow"];
        whiskShadow.SetParent(whiskNode);

        // The three lists together must hold all seven tools, the whisk included, as the baking
        // step gets them from here alone.
        flyLeft = [eggs, sugar];
        flyRight = [milk, colour];
        flyDown = [ube, berries, whiskNode];
        return bowl;
    }

    /// <summary>
    /// The name is both the group's name and the key of its tap area on the sheet.
    /// </summary>
    private Node Ingredient(string name, params string[] pictures)
    {
        var node = oven.Group(name, pictures);
        node.AddHitArea(oven.Sheet.Area(name));
        return node;
    }

    /// <summary>
    /// For the ingredients that need no pouring angle or stream: the same node swaps a resting
    /// picture for a carried one. They share the AfterCream turn, so the bowl takes them in any
    /// order once the cream is in.
    /// </summary>
    private Node Dry(string name, string resting, string carried, string inBowl, BowlStep2 bowl)
    {
        var node = Ingredient(name, resting, carried);
        ShadowOf(oven[$"{name}-shadow"], node, () => oven[resting].Active || oven[carried].Active);
        node.AddTool(
            new IngredientStep2Draggable
            {
                Step = BowlStep.AfterCream,
                _bowl = bowl,
                _distance = 1.5f,
                _cachedPos = node.LocalPosition,
                _srOnBowl = oven[inBowl].Sprite,
                _goDragging = oven[carried],
                _goOnPlace = oven[resting],
            }
        );
        return node;
    }

    /// <summary>
    /// Shared by the milk and the colour, which differ in tilt, spout and turn. The name must lead
    /// to a shadow, a stream and a picture in the bowl on the sheet, as in milk-shadow, milk-stream
    /// and milk-in.
    /// </summary>
    private Node Liquid(string name, string pourAt, float pourAngle, Vector2 spout, BowlStep turn, BowlStep2 bowl)
    {
        // A vessel drawn full and empty is seen to have been poured out.
        var emptied = oven.Sheet.HasMarker(name);
        // A marker with the vessel's name means that it has a full and an empty picture to be
        // grouped. Without one, the single picture is the tool itself and both cup sprites below
        // stay null.
        var node = emptied ? Ingredient(name, $"{name}-full", $"{name}-empty") : oven[name];
        ShadowOf(oven[$"{name}-shadow"], node);
        var angle = root.AddChild($"{name}-angle");
        angle.Angle = pourAngle;
        var stream = oven[$"{name}-stream"];
        stream.Add(new StreamAtSpout(node, spout));
        node.AddTool(
            new LiquidStep2Draggable
            {
                Step = turn,
                _bowl = bowl,
                _distance = 1.5f,
                _cachedPos = node.LocalPosition,
                _goLiquid = stream,
                _tfCachedRotation = angle,
                _tfAnimPos = oven[pourAt],
                _srLiquid = stream.Sprite,
                _srFullCup = emptied ? oven[$"{name}-full"].Sprite : null,
                _srEmptyCup = emptied ? oven[$"{name}-empty"].Sprite : null,
            }
        );
        // What it poured shows in the bowl as the stream runs.
        var poured = oven[$"{name}-in"].Sprite;
        // The fade starts when the stream's alpha passes 0.5. When the stream fades out again the
        // callback does nothing, so what was poured stays in the bowl; the discard is there only
        // to let the conditional stand as a statement.
        node.Watch(
            () => stream.Active && stream.Sprite.Alpha > 0.5f,
            running => _ = running ? poured.FadeTo(1, 0.4f) : null
        );
        return node;
    }

    // ---- Step 3: the decorating ----

    private void Decorate()
    {
        // The order pairs bags with spots, two spots to a colour: i / 2 gives 0 and 1 to pink, 2
        // and 3 to yellow, 4 and 5 to mint. The same sum is used for the lit marks and the guides
        // below, so a new colour needs two more spots at the end.
        string[] colours = ["pink", "yellow", "mint"];
        var bags = colours
            .Select(colour =>
            {
                var bag = decor[$"bag-{colour}"];
                // The nozzle is the bag's working end, brought to the finger so that it pipes where the player points.
                var tool = bag.AddTool(new PipingCreamDraggable { _cachedPos = bag.LocalPosition })
                    .WithTip(decor[$"nozzle-{colour}-at"])
                    .TipAtFinger()
                    .WithShadow(decor[$"bag-{colour}-shadow"]);
                // This child at the bag's tip is what a spot feels. Its name has to equal the
                // spot's _creamTag to the letter, or the cream is refused as another colour.
                var nozzle = tool.Tip.AddChild($"nozzle-{colour}");
                nozzle.Add(new CircleCollider { Radius = 0.35f });
                return tool;
            })
            .ToArray();
        // Hidden for now, since the cake and its marks are already on the mat during the baking;
        // they show when the decorating is played.
        var marks = oven.Series("mark");
        foreach (var mark in marks)
            mark.Hide();
        var spots = oven.Series("spot")
            .Select(
                (spot, i) =>
                    spot.Add(
                        new CreamOnCake
                        {
                            _creamTag = $"nozzle-{colours[i / 2]}",
                            _tfCream = oven["cream", i],
                            _goMark = marks[i],
                        }
                    )
            )
            .ToArray();
        // Turns each spot's node into a zone by its own name, so that CreamOnCake on that node
        // hears the nozzles come and go.
        foreach (var spot in spots)
            oven.Zone(spot.Node.Name);
        // A picked bag lights up the places where its own cream goes.
        foreach (var (i, bag) in bags.Index())
            bag.WhileHeld(held =>
            {
                if (!held)
                    return;
                // Bag i owns spots 2i and 2i + 1, so the yellow bag, number 1, lights spots 2 and
                // 3, less any that is already full.
                foreach (var spot in spots.Skip(2 * i).Take(2).Where(spot => !spot.Filled()))
                    spot._goMark?.Beckon(Cues.NotYetTime);
            });

        var basket = decor.Group("candy-basket", "basket", "basket-tipped");
        basket.AddHitArea(decor.Sheet.Area("candy-basket"));
        // The basket works on things of the oven sheet, because the cake, its candies and the mat
        // stay the ones used for the baking.
        var candy = basket
            .AddTool(
                new CandyStep3Draggable
                {
                    _srOnCakeList = oven.SpriteSeries("candy"),
                    _goDragging = decor["basket-tipped"],
                    _goOnPlace = decor["basket"],
                    _tfCake = oven["cake"],
                    _tfBasket = basket,
                    _tfMat = oven["mat"],
                    _distance = 1.8f,
                    _cachedPos = basket.LocalPosition,
                }
            )
            .WithShadow(decor["basket-shadow"]);

        // Added after the other two steps. The spots and the basket get their link to this step
        // from its InitStep, so nothing more has to be bound here for them.
        var step = level.AddStep(
            "Decorate",
            new DecorCakeStep3
            {
                _goDecorStuff = decor.Root,
                _candy = candy,
                _pipingCreamList = bags,
                _creamList = spots,
            }
        );
        step.OnStepEnded.Bind(() => oven["cake"].Burst(Effects.Sparkle with { Area = new(4, 3) }));
        // Shows the outlines as play begins and skips spots already full. Nothing is hidden when
        // play ends, as each spot hides its own outline once its swirl is whole.
        root.Watch(
            () => step.StepState == StepState.Playing,
            playing =>
            {
                if (playing)
                    foreach (var spot in spots.Where(spot => !spot.Filled()))
                        spot._goMark?.Show();
            }
        );
        // One hand at a time: the first bag whose cream is still missing, carried to that spot and held there.
        bool Piping() => step.StepState == StepState.Playing && bags.All(bag => bag.Node.Get<Collider>()!.Enabled);
        // Gives -1 once all spots are full, which ends the guides and the basket's refusal alike.
        int FirstEmpty() => Array.FindIndex(spots, spot => !spot.Filled());
        // Six guides are made, but FirstEmpty matches just one index at a time. With spots 0 to 2
        // full it gives 3, and the hand carries bag 1, the yellow one, to that spot. Piping also
        // waits for the colliders of all bags to be on, so there is no hand while the tools come
        // in.
        foreach (var (i, spot) in spots.Index())
            root.GuideDragHold(() => Piping() && FirstEmpty() == i, bags[i / 2].Node, spot.Node);
        // The hand lets the candies go over the cake's top, where they land.
        root.Guide(step, candy, oven["cake-top"]);
        // The candies wait for the cream: the basket pressed before says so, and the spot still to pipe and its bag light.
        basket.AnswerEarlyPresses(
            () => step.StepState == StepState.Playing && FirstEmpty() >= 0,
            () => FirstEmpty() is >= 0 and var i ? [bags[i / 2].Node, marks[i]] : []
        );
    }
}
