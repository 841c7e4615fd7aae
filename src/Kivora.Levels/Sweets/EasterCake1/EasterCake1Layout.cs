/*
 * Builds the playable scene of the level: the constructor makes three stages, shows the counter
 * first, and fills three phases whose end events change the scene or bind the win. The helper
 * methods look up nodes by name, turn them into tools, and hand them to step objects that hold the
 * rules of play. Guides and watches added beside a step read its state, so they stay quiet while
 * another step is playing. One blender serves both of the first two steps, and the lids share one
 * resting place on the counter.
 */
using Kivora.Core;
using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>
/// A sunny garden kitchen: the dough is blended and rolled at the counter, baked twice with a filling at the oven, and
/// decorated on the garden table.
/// </summary>
public sealed partial class EasterCake1Layout
{
    private readonly Node root;
    private readonly EasterMakingCakeLevel level;
    private readonly Stage counter;
    private readonly Stage kitchen;
    private readonly Stage garden;

    /// <summary>
    /// Everything is wired here in order of play; afterwards the layout lives on through the
    /// handlers it has bound, since the factory in Entry passes on just its level.
    /// </summary>
    private EasterCake1Layout(Node root)
    {
        this.root = root;
        level = root.Add<EasterMakingCakeLevel>();
        Camera.Main.Size = 5;
        counter = root.AddStage(Entry.Sheet("counter"));
        kitchen = root.AddStage(Entry.Sheet("oven"));
        garden = root.AddStage(Entry.Sheet("garden"));
        kitchen.Root.Hide();
        garden.Root.Hide();

        var makeCake = level.AddStep("MakeCake", new MakeCake());
        // Made before the steps because filling it and running it are separate steps that must
        // work on the same lid, contents and dough.
        var blender = AddBlender();
        MakeDoughBall(makeCake, blender);
        HandleBlender(makeCake, blender);
        RolloutDough(makeCake);
        makeCake.OnEndStep += () => root.ChangeScene(counter, kitchen);

        var bakingCake = level.AddStep("BakingCake", new BakingCake());
        Bake(bakingCake);
        bakingCake.OnEndStep += () => root.ChangeScene(kitchen, garden);

        var showResult = level.AddStep("ShowResult", new ShowResult());
        Decorate(showResult);
        showResult.OnStepEnding.Bind(() => level.SetWinLevel(4));
        level.fxEndLevel = root.AddEmitter(Effects.Sparkle with { Area = new(4.4f, 4) }, new(0, 0.6f));
        // Comes last, when the three phases have added their steps and tools.
        level.CollectTools();
    }

    /// <summary>
    /// Hints is given the method itself, not its result: HintCards reads Entry, which is still null
    /// while this initialiser runs.
    /// </summary>
    public static LevelEntry Entry { get; } =
        new(2, "easter-cake-1", Category.MasterChef, "Sweets/EasterCake1", root => new EasterCake1Layout(root).level)
        {
            Type = LevelType.Easter,
            UseHeart = true,
            Sheets = ["counter", "oven", "garden"],
            Hints = HintCards,
        };

    /// <summary>
    /// The cards stand in order of play. The three counter steps each call NextHintAfter and match
    /// the first three cards, so a step added or moved there needs its card moved too. Sprite names
    /// are plain strings, so a renamed sprite must be changed here by hand.
    /// </summary>
    private static Sprite[] HintCards()
    {
        // These are sheets, not the stages of the same names, which a static method cannot reach.
        var (counter, kitchen, garden) = (Entry.Sheet("counter"), Entry.Sheet("oven"), Entry.Sheet("garden"));
        const string Open = "blender+blender-front",
            Pan = "pan+pan-front",
            Bowl = "bowl+bowl-front",
            Knobs = "knob-1+knob-2+knob-3";
        return
        [
            Hint.Card(
                counter,
                Hint.Swipe("blender+blender-front+blender-lid", Brask.SwipeDirection.Down),
                Hint.Swipe("salt-jar+salt-lid+sugar-jar+sugar-lid", Brask.SwipeDirection.Down),
                Hint.Drag("spoon", "salt-jar+sugar-jar"),
                Hint.Drag("spoon+spoon-salt", Open),
                Hint.Drag("butter+chocolate+flour", Open),
                Hint.Drag("glass", Open)
            ),
            Hint.Card(counter, Hint.Tap("blender-button"), Hint.Drag("dough-ball", "board")),
            Hint.Card(counter, Hint.Rub("rolling-pin", "board+board-dough")),
            Hint.Card(
                kitchen,
                Hint.Drag("dough", Pan),
                Hint.Tap("door-closed"),
                Hint.Drag("pan+pan-dough+pan-front", "oven+door-open"),
                Hint.Tap("door-open"),
                Hint.Tap(Knobs)
            ),
            Hint.Card(
                kitchen,
                Hint.Drag("fill-egg+fill-milk+fill-honey+fill-lemon+fill-berry+fill-butter", Bowl),
                Hint.Stir("whisk", "bowl+bowl-mixed+bowl-front")
            ),
            Hint.Card(
                kitchen,
                Hint.Tap("door-closed"),
                Hint.Swipe("oven+door-open+pan+pan-crust+pan-front", Brask.SwipeDirection.Down),
                Hint.Drag("bowl+bowl-mixed+bowl-front", "pan+pan-crust+pan-front")
            ),
            Hint.Card(
                kitchen,
                Hint.Drag("pan+pan-filling+pan-front", "oven+door-open"),
                Hint.Tap("door-open"),
                Hint.Tap(Knobs),
                Hint.Tap("door-closed"),
                Hint.Swipe("oven+door-open+pan+pan-cake+pan-front", Brask.SwipeDirection.Down)
            ),
            Hint.Card(
                garden,
                Hint.Drag("cake-pan", "stand"),
                Hint.Hold("bag", "stand+cake+mark-1+mark-2+mark-3+mark-4+mark-5+mark-6"),
                Hint.Drag("candy", "stand+cake+cream-1+cream-2+cream-3+cream-4+cream-5+cream-6")
            ),
        ];
    }

    /// <summary>
    /// Gathers the blender's parts under one node and puts the component, the pouring clip and its
    /// end relay on it, which is where MakeDoughBall looks for them.
    /// </summary>
    private Blender AddBlender()
    {
        var node = counter.Group(
            "blender",
            "in-water",
            "in-flour",
            "in-salt",
            "in-sugar",
            "in-butter",
            "in-chocolate",
            "blend-batter",
            "dough-ball",
            "blender-front",
            "blender-button"
        );
        // Ties each picture to the type that reveals it. Where a piece lands does not follow from
        // this order but from the order in which pieces are shown.
        var ingredients = new (string Name, IngredientType Type)[]
        {
            ("in-salt", IngredientType.Salt),
            ("in-sugar", IngredientType.Sugar),
            ("in-water", IngredientType.Water),
            ("in-butter", IngredientType.Butter),
            ("in-chocolate", IngredientType.Chocolate),
            ("in-flour", IngredientType.Flour),
        };
        var lid = AddLid("blender-lid", "blender-rim");
        SettleInJar(node, [.. ingredients.Select(item => counter[item.Name])]);
        var blender = node.Add(
            new Blender
            {
                type = IngredientType.None,
                lid = lid,
                ingredientList =
                [
                    .. ingredients.Select(item => counter[item.Name].Add(new Ingredient { _type = item.Type })),
                ],
                _tfPutIn = counter["put-in"],
                _tfPutWater = counter["put-water"],
                _goDough = counter["dough-ball"],
                _goBatter = counter["blend-batter"],
            }
        );
        blender.OnOpen.Bind(open => RestLid(blender, open));
        // As a child of the blender, the zone lets the spoon's search through the parents of
        // whatever it was dropped on arrive at the blender and its lid.
        counter.Zone("in-target").Node.SetParent(node);
        // Carries the end of the clip to MakeDoughBall, which counts the water only then.
        var relay = node.Add<AnimationEvent>();
        var (glass, stream) = (counter["pouring-glass"], counter["water-stream"]);
        // The name must match the one MakeDoughBall plays. The glass tips within 0.3 seconds, the
        // stream runs from 0.3 to 1.4, and the glass has faded by 1.6, when the relay is called.
        // This glass is a separate picture from the one the player drags, which is hidden just
        // before the clip starts.
        var pour = new Clip("PourWater")
            .Show(0, glass)
            .Turn(glass, (0, -60), (0.3f, -100, Ease.OutBack))
            .Call(0.25f, () => ESound.RureDore_Pour.Play())
            .Show(0.3f, stream)
            .Stretch(stream, (0.3f, new(1, 0.1f)), (0.45f, Vector2.One), (1.2f, Vector2.One), (1.4f, new(0.2f, 1)))
            .Hide(1.4f, stream)
            .Fade(glass, (1.3f, 1), (1.6f, 0))
            .Hide(1.6f, glass)
            .CallAtEnd(relay.EndAnimation);
        node.Add(new ClipPlayer(pour));
        return blender;
    }

    /// <summary>
    /// Created on first use and then kept, so that the lids are laid out by one object that knows
    /// which places are taken.
    /// </summary>
    private LidRest Rest => field ??= root.Add(new LidRest(counter["lid-rest-left"], counter["lid-rest-right"]));

    private Lid AddLid(string name, string rim)
    {
        var lid = counter[name]
            .AddTool(new Lid { isOffsetWithMouse = true })
            // A lid has no working end: it is lifted where it is pressed, and its tip only marks where it meets its rim.
            .WithTip(counter[name], 0.25f, atFinger: false)
            .Touching(counter.Zone(rim));
        lid.Node.KeepWithin(counter["reach-min"], counter["reach-max"]);
        // Picking a lid up frees its place at once, so another lid may lie there. It also silences
        // the landing sound of a lid caught while still falling, because LidRest checks that the
        // lid is still listed.
        lid.onBeginDrag.Bind(() => ESound.Open_Cap.Play(), () => Rest.Take(lid.Node));
        return lid;
    }

    /// <summary>
    /// Sets up the filling step: two jars, the spoon, three loose ingredients and the glass, then
    /// the hands that guide the player, and last the clearing of the counter.
    /// </summary>
    private void MakeDoughBall(MakeCake phase, Blender blender)
    {
        var jars = new OpenObject[]
        {
            AddJar(new Salt { type = IngredientType.Salt, lid = AddLid("salt-lid", "salt-rim") }, "salt"),
            AddJar(new Sugar { type = IngredientType.Sugar, lid = AddLid("sugar-lid", "sugar-rim") }, "sugar"),
        };
        var spoon = counter
            .Group("spoon", "spoon-salt", "spoon-sugar")
            .AddTool(
                new Spoon
                {
                    isOffsetWithMouse = true,
                    _goSalt = counter["spoon-salt"],
                    _goSugar = counter["spoon-sugar"],
                    _pickupLayer = new(new Layer("jar-mouth")),
                    _dropLayer = new(new Layer("in-target")),
                }
            )
            .WithTip(counter["spoon-salt"], 0.3f);
        // The spoon detects with the collider at its tip, so a handle passing over a jar does not
        // count as a scoop.
        spoon.detectCollider2D = spoon.Tip.Require<Collider>();
        // The spoon looks for a jar's mouth, and then for the blender: whichever it is let go on answers while shut.
        spoon.AnswerDropsWhileShut(at =>
            at.Node.GetInParents<OpenObject>() is { IsOpen: false, IsDone: false } shut ? shut.lid.Node : null
        );
        spoon.Node.KeepWithin(counter["reach-min"], counter["reach-max"]);
        // Has to be the same layer name as the spoon's drop layer above, or the spoon would not
        // find the blender.
        counter.Zone("in-target").Node.Layer = new("in-target");

        var items = new (string Name, IngredientType Type)[]
        {
            ("butter", IngredientType.Butter),
            ("chocolate", IngredientType.Chocolate),
            ("flour", IngredientType.Flour),
        };
        var blended = items
            .Select(item =>
                counter[item.Name]
                    .AddTool(new BlendedObject { _type = item.Type, isOffsetWithMouse = true })
                    .Touching(counter.Zone("in-target"))
            )
            .ToList();
        var glass = counter["glass"]
            .AddTool(new WaterGlass { isOffsetWithMouse = true })
            .WithShadow(counter["glass-shadow"])
            .Touching(counter.Zone("in-target"));

        // A drop on the shut blender is answered by its lid; null means there is nothing to
        // answer. MakeDoughBall refuses the same drop on its side and leaves the tool usable.
        foreach (var tool in blended.Cast<DraggableObject>().Append(glass))
            tool.AnswerDropsWhileShut(_ => blender.IsOpen ? null : blender.lid.Node);

        // The blender heads the list of things with lids because its own lid needs the same Init
        // as those of the jars.
        var step = phase.AddStep(
            "MakeDoughBall",
            new MakeDoughBall
            {
                _openObjectList = [blender, .. jars],
                _blendedObjectList = blended,
                _spoon = spoon,
                _waterGlass = glass,
                _blender = blender,
                draggableObjects = [spoon, .. blended, glass],
            }
        );

        bool Playing() => step.StepState == StepState.Playing;
        // The order is the priority, as the first guide that is due wins. With the blender shut
        // and the spoon full, the blender's lid is shown first; once it is open, the spoon is sent
        // to the blender.
        List<(Func<bool>, Node[])> guides =
        [
            (() => Playing() && !blender.IsOpen, [blender.lid.Node, counter["lid-lift-blender"]]),
        ];
        foreach (var jar in jars)
        {
            // Works for exactly these two jars, as whatever is not salt is taken for sugar. The
            // name also picks the marker and mouth nodes below.
            var name = jar.Type == IngredientType.Salt ? "salt" : "sugar";
            guides.Add((() => Playing() && spoon.IsScooping, [spoon.Node, counter["in-target"]]));
            guides.Add((() => Playing() && !jar.IsDone && !jar.IsOpen, [jar.lid.Node, counter[$"lid-lift-{name}"]]));
            // Comes into its own once the jar is open, because the guide before it claims a jar
            // that is still shut.
            guides.Add((() => Playing() && !jar.IsDone, [spoon.Node, counter[$"{name}-mouth"]]));
        }
        foreach (var tool in blended.Cast<DragAndDropUI>().Append(glass))
            guides.Add((() => Playing() && tool.CanDrag, [tool.Node, counter["in-target"]]));
        // The hands are indexed like the guides, which is what lets the handler below use the
        // index from FirstDue. The list must be complete by now and keep its order.
        var hands = root.GuideInTurn(guides);
        // A tap on a lid shows at once how it comes off, without waiting for the player to idle.
        foreach (var lidded in jars.Prepend(blender))
            lidded.OnMustBeLifted.Bind(() =>
            {
                // A negative index means no guide is due, for example when the step is no longer
                // playing, and then no hand is shown.
                if (TutorialLayout.FirstDue(guides) is >= 0 and var due)
                    hands[due].ShowSoon();
            });

        step.OnEndStep += () =>
        {
            // The board comes once the mat and the jars have gone, so that it never lies over them.
            ClearCounter(spoon.Node, jars);
            root.After(
                ClearTime,
                () =>
                {
                    counter["board"].SlideIn();
                    counter["rolling-pin"].SlideIn();
                }
            );
        };
        level.NextHintAfter(step);
    }

    /// <summary>
    /// Moves the mouth zone under the jar and onto the layer the spoon scoops from. The parent link
    /// is how a drop on the mouth leads back to this jar and its lid.
    /// </summary>
    private OpenObject AddJar(OpenObject jar, string name)
    {
        var node = counter[$"{name}-jar"];
        var mouth = counter.Zone($"{name}-mouth").Node;
        mouth.SetParent(node);
        mouth.Layer = new("jar-mouth");
        jar.OnOpen.Bind(open => RestLid(jar, open));
        return node.Add(jar);
    }

    /// <summary>A lid taken off lies down on the counter below where it was let go, and leaves its place when put back.</summary>
    private void RestLid(OpenObject owner, bool isOpen)
    {
        // Runs whenever a moved lid is let go, not just when the state changes. Putting down a lid
        // that is already listed is fine, since LidRest drops its old place first.
        if (isOpen)
            Rest.Put(owner.lid.Node);
        else
            Rest.Take(owner.lid.Node);
    }

    /// <summary>
    /// Whatever goes into the jar lands on the bottom, or on what is already in it: the first two side by side on the
    /// bottom, the next two on those, the last on top, each drawn over what it lies on.
    /// </summary>
    private static void SettleInJar(Node jar, Node[] contents)
    {
        (float X, float Floor)[] places = [(-38, 0.36f), (40, 0.36f), (-30, 0.6f), (36, 0.58f), (2, 0.8f)];
        // Shared by the handlers below, so it counts the pieces in the order they appear,
        // whichever they are.
        var used = 0;
        // Water is no piece to be stacked and keeps its own position and drawing order.
        var solids = contents.Where(item => item.Name != "in-water").ToArray();
        // The pieces' own drawing orders, sorted, to be dealt out again: with 7, 3 and 5 the first
        // piece shown gets 3, the next 5, the last 7, so later ones cover earlier ones without
        // leaving the range between the jar's back and front.
        var layers = solids.Select(item => item.SheetOrder).Order().ToArray();
        foreach (var item in solids)
            jar.Watch(
                () => item.Active,
                shown =>
                {
                    // Hiding a piece frees no place. The five places match the five solids, so
                    // this check also keeps the index into the layers in range.
                    if (!shown || used >= places.Length)
                        return;
                    item.SheetOrder = layers[used];
                    var (x, floor) = places[used++];
                    // The distance from the piece's position to its lower edge, negative when the
                    // edge lies below. With -0.3 and a floor of 0.36 the piece is set 0.66 above
                    // the jar's position, which brings its lower edge to 0.36.
                    var bottom = item.Sprite.Bounds.Min.Y - item.Position.Y;
                    item.Position = jar.Position + new Vector2(x / 100, floor - bottom);
                }
            );
    }

    /// <summary>
    /// Both the length of the clearing and the wait before the board slides in, so the two cannot
    /// drift apart.
    /// </summary>
    private const float ClearTime = 0.4f;

    private void ClearCounter(Node spoon, OpenObject[] jars)
    {
        spoon.Hide();
        foreach (var name in new[] { "mat", "glass-shadow" })
            counter[name].SlideOut(duration: ClearTime);
        // The blender is not among these jars, so its lid stays for the next step.
        foreach (var jar in jars)
            jar.lid.Node.Hide();
        foreach (var name in new[] { "salt-jar", "sugar-jar", "jar-shadows" })
            counter[name].FadeOut(ClearTime);
    }

    /// <summary>
    /// Sets up running the blender and carrying the dough to the board. The four guides below split
    /// the step by whether the dough is there and whether the lid is on, so the hand follows the
    /// player's progress.
    /// </summary>
    private void HandleBlender(MakeCake phase, Blender blender)
    {
        var button = counter["blender-button"];
        button.TurnIntoImage();
        var switchOn = button.AsButton();
        switchOn.ClicksOnPress = true;
        var dough = counter["dough-ball"].AddTool(new DoughDrag { isOffsetWithMouse = true });
        dough.Touching(counter.Zone("board-target"));
        var step = phase.AddStep(
            "HandleBlender",
            new HandleBlender
            {
                _btnTurnOn = switchOn,
                _blender = blender,
                _doughDrag = dough,
                _goDoughInCuttingBoard = counter["board-dough"],
                draggableObjects = [dough],
            }
        );
        // The step class shows this picture when the dough has reached the board but does not end
        // itself; this watch does. The state check keeps the picture from ending a step that is
        // not playing.
        var onBoard = counter["board-dough"];
        onBoard.Watch(
            () => onBoard.Active,
            shown =>
            {
                if (shown && step.StepState == StepState.Playing)
                    step.EndStep();
            }
        );
        // The lid goes on before the blender runs; a press with it off puts it on first.
        root.Guide(
            () => step.StepState == StepState.Playing && !counter["dough-ball"].Active && blender.IsOpen,
            blender.lid.Node,
            counter["blender-rim"]
        );
        root.Guide(
            () => step.StepState == StepState.Playing && !counter["dough-ball"].Active && !blender.IsOpen,
            button
        );
        // Used by the guide and by the quick answer to a tap, so both agree on when the lid has to
        // come off.
        bool DoughWaits() => step.StepState == StepState.Playing && counter["dough-ball"].Active && !blender.IsOpen;
        var liftAgain = root.Guide(DoughWaits, blender.lid.Node, counter["lid-lift-blender"]);
        // The filling step has bound its own handler to this same event; each checks its step's
        // state, so they do not both answer.
        blender.OnMustBeLifted.Bind(() =>
        {
            if (DoughWaits())
                liftAgain.ShowSoon();
        });
        // The dough waits under the lid: a press on it wiggles it and lights the lid.
        dough.Node.AnswerEarlyPresses(
            () => step.StepState == StepState.Playing && dough.Node.Active && !blender.IsOpen,
            () => [blender.lid.Node]
        );
        root.Guide(() => step.StepState == StepState.Playing && dough.CanDrag, dough.Node, counter["board-target"]);
        level.NextHintAfter(step);
    }

    /// <summary>
    /// Sets up the last counter step, in which the pin is rubbed over the dough until the round
    /// piece gives way to the sheet.
    /// </summary>
    private void RolloutDough(MakeCake phase)
    {
        var pin = counter["rolling-pin"]
            .AddTool(new RollingPin { isOffsetWithMouse = true }, lifted: false)
            .Touching(counter.Zone("dough-zone"));
        pin.Node.KeepWithin(counter["pin-min"], counter["pin-max"]);
        var dough = counter["board-dough"]
            .Add(new Dough { _goBall = counter["board-dough"], _goRolled = counter["dough-sheet"] });
        var step = phase.AddStep(
            "RolloutDough",
            new RolloutDough
            {
                _rollingPin = pin,
                _dough = dough,
                draggableObjects = [pin],
            }
        );
        // The path goes left, right and back to show a rubbing movement instead of a single drop.
        root.Guide(step, pin, counter["roll-left"], counter["roll-right"], counter["roll-left"]);
        // Passed as a function so that the display reads the current progress, not the value at
        // setup.
        root.ShowProgress(counter["roll-progress"].Position, () => dough.Progress);
        dough.OnRollingDone.Bind(() => counter["dough-sheet"].Burst(Effects.Sparkle));
        level.NextHintAfter(step);
    }
}
