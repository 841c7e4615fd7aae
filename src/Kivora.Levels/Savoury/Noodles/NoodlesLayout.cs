using Kivora.KorrinAnimation;
using Kivora.KorrinCommon;
using Kivora.Pouring;

namespace Kivora.NoodleLevel;

/// <summary>
/// At the noodle bar the wok gets its oil; eggs are whisked, fried and lifted onto the plate; then the noodles and the
/// toppings are stir-fried, tossed onto the plate under the egg, and the first mouthful is eaten.
/// </summary>
public sealed class NoodlesLayout
{
    private const string Wok = "wok-back+wok-front";
    private const float OilTime = 2.5f;
    private const float CookTime = 3.5f;
    private const float SlideTime = 0.4f;

    /// <summary>The camera's size while the finished dish is shown close up, and how long it takes to get there.</summary>
    private const float DishViewSize = 2.3f;

    private const float DishZoomTime = 0.6f;

    /// <summary>The first thing to take glows until it is taken.</summary>
    private const float FirstBeckonTime = float.PositiveInfinity;

    /// <summary>Where the hand flicks the oil's cap to, from the cap, in world units.</summary>
    private static readonly Vector2 CapOffWay = new(0.7f, 0.35f);

    /// <summary>How far around its picture an unseen handle takes a press, in world units.</summary>
    private const float HandleMargin = 0.45f;

    /// <summary>
    /// How near its middle a carried thing must come to the wok to be taken, in world units: over the wok, not at its
    /// edge.
    /// </summary>
    private const float TakeRadius = 0.3f;

    private readonly Node root;
    private readonly NoodleLevelStepController level;
    private readonly Stage stall;
    private readonly Collider wokZone;
    private readonly StateMachine wok;
    private readonly AnimationEvent relay;
    private readonly Button2D knob;
    private readonly Node stoveOn;

    private readonly List<Cooking> cookings = [];

    /// <summary>Each guide's condition and the thing it makes glow.</summary>
    private readonly List<(Func<bool> When, Node First)> guides = [];

    private NoodlesLayout(Node root)
    {
        this.root = root;
        level = root.Add<NoodleLevelStepController>();
        stall = root.AddStage(Entry.Sheet("stall"));
        wokZone = stall.Zone("wok-target");
        wokZone.Node.Layer = new(wokZone.Node.Name);
        var clips = stall.Root.AddChild("Wok");
        relay = clips.Add<AnimationEvent>();
        wok = clips.Add(new StateMachine());
        var knobNode = stall["knob"];
        knobNode.AddHitArea();
        knob = knobNode.Add(new Button2D());
        knob.AddClickEvent(() => ESound.Noodle_switch.Play());
        stoveOn = stall.Group("knob-on", "stove-light");
        stall["stove-light"].Show();

        var oil = PourOil();
        var whisk = WhiskEggs();
        var eggIn = PutIn(
            "Egg",
            stall["egg-bowl"],
            stall["egg-pouring"],
            nameof(ESound.Noodle_hot_oil),
            PotAnimatorParams.IsPuttingEggToPot,
            EggIn
        );
        var egg = Cook("CookEgg", PotAnimatorParams.IsCookingEgg, CookEgg());
        ScoopTheEgg(out var plate);
        PutIn(
            "Noodles",
            stall["noodle-block"],
            stall["noodle-fall"],
            nameof(ESound.Noodle_drop_item),
            PotAnimatorParams.IsPuttingNoodleToPot,
            NoodlesIn,
            stall["noodle-shadow"]
        );
        Cook("CookNoodles", PotAnimatorParams.IsCookingNoodle, CookNoodles());
        PutToppings();
        Cook("CookAll", PotAnimatorParams.IsCookingAll, CookAll());
        Eat();
        level.NextHintAfter(oil, egg, plate);

        // The knob and the eggs lie in sight from the start: pressed before their turn, they say "not yet".
        knobNode.AnswerEarlyPresses(() => !cookings.Any(Plays) || stall["flame"].Active, Due);
        stall["whisk"].AnswerEarlyPresses(() => !Plays(whisk), Due);
        stall["egg-bowl"].AnswerEarlyPresses(() => !Plays(eggIn) && !whisk.GOEggWhiskingInteraction.Active, Due);

        level.fxEndLevel = root.AddEmitter(
            Effects.Sparkle with
            {
                Area = new(1.8f, 0.8f),
            },
            stall["plate-target"].Position
        );
        level.CollectTools();
    }

    public static LevelEntry Entry { get; } =
        new(20, "noodles", Category.MasterChef, "Savoury/Noodles", root => new NoodlesLayout(root).level)
        {
            Sheets = ["stall"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var stall = Entry.Sheet("stall");
        return
        [
            Hint.Card(
                stall,
                Hint.Drag("oil-bottle", Wok),
                Hint.Tap("oil-tilt+oil-cap"),
                Hint.Hold("oil-tilt", $"{Wok}+oil")
            ),
            Hint.Card(
                stall,
                Hint.Drag("whisk", "egg-bowl+egg-raw+egg-bowl-front"),
                Hint.Stir("whisk-in-bowl", "egg-bowl+egg-beaten+egg-bowl-front"),
                Hint.Drag("egg-bowl+egg-beaten+egg-bowl-front", $"{Wok}+oil"),
                Hint.Tap("knob")
            ),
            Hint.Card(
                stall,
                Hint.Drag("ladle", "wok-back+egg-cooked+wok-front"),
                Hint.Drag("ladle+ladle-egg", "plate+plate-egg")
            ),
            Hint.Card(
                stall,
                Hint.Drag("noodle-block", $"{Wok}+noodles-in-wok"),
                Hint.Tap("knob"),
                Hint.Drag("shrimp-dish", $"{Wok}+noodles-fried"),
                Hint.Drag("greens-dish", $"{Wok}+noodles-fried"),
                Hint.Drag("carrot-dish", $"{Wok}+noodles-fried"),
                Hint.Tap("knob")
            ),
        ];
    }

    private static bool Plays(Step step) => step.StepState == StepState.Playing;

    private TutorialEventHandler Guide(Func<bool> when, params Node[] path)
    {
        guides.Add((when, path[0]));
        return root.Guide(when, path);
    }

    private TutorialEventHandler GuideHold(Func<bool> when, Node place)
    {
        guides.Add((when, place));
        return root.GuideHold(when, place);
    }

    /// <summary>What the guides show now: what a press out of turn points to instead.</summary>
    private IEnumerable<Node> Due() => guides.Where(guide => guide.When()).Select(guide => guide.First).Take(1);

    /// <summary>
    /// A carried thing is taken as soon as it touches the wok; the picture that takes over from it starts where it was,
    /// and glides to its own place, so that nothing jumps away from the finger.
    /// </summary>
    private void TakeOver(DraggableObject tool, Node standIn, float time = 0.3f)
    {
        var carrier = stall.Root.AddChild($"{standIn.Name}-carrier");
        carrier.Position = standIn.Position;
        var home = carrier.Position;
        standIn.SetParent(carrier);
        tool.onDone.Add(() =>
        {
            carrier.Position = home;
            carrier.Position = home + Picture.BoundsOf(tool.Node).Center - Picture.BoundsOf(standIn).Center;
            carrier.MoveTo(home, time, Ease.OutQuad);
        });
    }

    /// <summary>The point of the camera's view that a place of the sheet lies at, once the level has set its camera.</summary>
    private static Vector2 Viewport(Vector2 world)
    {
        var half = new Vector2(
            NoodleLevelStepController.CameraSize * 1080 / 1920,
            NoodleLevelStepController.CameraSize
        );
        return (world + half) / (2 * half);
    }

    private PouringOilToPot PourOil()
    {
        var bottleNode = stall["oil-bottle"];
        var home = bottleNode.Position;
        var bottle = bottleNode
            .AddTool(new OilBottle { isOffsetWithMouse = true, startPosition = Viewport(home) })
            .WithShadow(stall["oil-shadow"])
            .WithTip(bottleNode, TakeRadius)
            .Touching(wokZone);
        // It slides in from the left as its turn comes.
        bottleNode.Position = home with
        {
            X = -3,
        };

        var (tilt, cap) = (stall["oil-tilt"], stall["oil-cap"]);
        stall.Group("oil-tilt", "oil-cap");
        var over = stall.NewGroup("oil-pour", "oil-tilt");
        TakeOver(bottle, over);
        tilt.Show();
        cap.Show();
        var oil = stall["oil"];
        // While the bottle is over the wok, a dashed line in the wok shows how much oil it wants.
        var line = stall["oil-line"];
        bottle.onDone.Add(line.Show);
        var pour = new Clip(nameof(PotAnimatorParams.IsPouringOil))
            .Show(0, oil)
            .Hide(OilTime - 0.05f, line)
            .Stretch(oil, (0, new(0.25f, 0.2f)), (OilTime, Vector2.One, Ease.OutQuad))
            .Fade(oil, (0, 0.4f), (0.6f, 1))
            .Lasting(OilTime)
            .CallAtEnd(relay.EndAnimation);
        wok.Add(pour);
        var filling = wok.Node.Add(new StopAndContinueAnimation { _anim = wok, _animationName = pour.Name });

        // An unseen handle over the bottle, stacked under its cap, so that a tap on the cap opens it and a press
        // anywhere else on the bottle pours. The bottle stays over the wok however the finger moves.
        var handle = stall.Root.Add(tilt.Sprite.Sprite!, tilt.Position);
        (handle.Name, handle.SheetOrder) = ("oil-handle", tilt.SheetOrder);
        var pourer = handle.AddTool(
            new PouringOil
            {
                _animationPlayHandler = filling,
                _tfOilBottle = tilt,
                _goOilFlow1 = stall["oil-flow-1"],
                _goOilFlow2 = stall["oil-flow-2"],
            },
            lifted: false
        );
        pourer.model.Alpha = 0;
        pourer.model.RayMargin = HandleMargin;
        pourer.scaleWhenDrag = 1;
        var spot = stall["oil-spot"];
        handle.KeepWithin(spot, spot);
        var lid = cap.AsLid();
        // The cap answers the finger as it comes down, so that a tap or a flick both take it off.
        lid.ClicksOnPress = true;
        var capOff = stall.Root.AddChild("cap-off");
        capOff.Position = cap.Position + CapOffWay;

        var step = level.AddStep(
            "Oil",
            new PouringOilToPot
            {
                goOilBottlePouring = over,
                oilCap = lid,
                pouringOilObject = pourer,
                oilBottle = bottle,
                potAnimator = wok,
            }
        );
        bool During() => step.StepState == StepState.Playing;
        // The first thing to take glows from the start, before the hand has come.
        step.OnStartStep.Bind(() => bottleNode.Beckon(FirstBeckonTime));
        bottle.onBeginDrag.Bind(bottleNode.StopBeckoning);
        Guide(() => During() && bottle.CanDrag && bottleNode.Active, bottleNode, wokZone.Node);
        // Standing over the wok with its cap on, the bottle shows the cap to take off: it glows, and the hand flicks
        // it away, a move of its own beside the hold that pours.
        bottle.onDone.Add(() => cap.Beckon(FirstBeckonTime));
        lid.OnClick.Add(cap.StopBeckoning);
        Guide(() => During() && over.Active && cap.Active, cap, capOff).TutorialDisappearTime = PouringLayout.AtOnce;
        pourer.onBeginDrag.Bind(() =>
        {
            if (cap.IsLive)
                cap.ShowShut();
        });
        GuideHold(() => During() && handle.IsLive && !cap.Active, tilt).TutorialDisappearTime = PouringLayout.AtOnce;
        // While the oil goes in, a bar under the wok fills with how much of it is in.
        root.ShowProgress(
            stall["oil-progress"].Position,
            () => step.StepState == StepState.Done ? 1 : filling.Played / OilTime
        );
        return step;
    }

    private WhiskingEggs WhiskEggs()
    {
        var bowlNode = stall["egg-bowl"];
        var (beaten, raw) = (stall["egg-beaten"], stall["egg-raw"]);
        beaten.Transparent();
        var inBowl = stall["whisk-in-bowl"];
        stall.Group("egg-bowl", "bowl-shadow", "egg-raw", "egg-beaten", "egg-bowl-front");
        // The front of the bowl hides the whisk's wires, which move with the finger behind it.
        stall["egg-bowl-front"].Sprite.SortingOrder = 1;

        var beaterNode = stall["whisk"];
        var beater = beaterNode
            .AddTool(new EggBeater { isOffsetWithMouse = true })
            .WithShadow(stall["whisk-shadow"])
            .Touching(stall.Zone("bowl-target"));

        var bowlRelay = bowlNode.Add<AnimationEvent>();
        var beat = new Clip("Whisk")
            .Fade(raw, (0, 1), (2.6f, 0))
            .Fade(beaten, (0, 0), (2.2f, 1))
            .Stretch(beaten, (0, new(0.8f, 0.8f)), (2.6f, Vector2.One))
            .Lasting(3)
            .CallAtEnd(bowlRelay.EndAnimation);
        var beating = bowlNode.Add(new ClipPlayer(beat));
        var handler = bowlNode.Add(new StopAndContinueAnimation { _anim = beating, _animationName = beat.Name });

        // An unseen surface over the bowl: pressed and moved, it beats the eggs; the whisk follows it inside the bowl.
        var surfaceNode = stall.Root.Add(bowlNode.Sprite.Sprite!, stall["bowl-target"].Position);
        surfaceNode.Name = "whisk-surface";
        inBowl.SetParent(surfaceNode);
        var surface = surfaceNode.AddTool(
            new EggWhiskingInteraction
            {
                _tfEggBeater = inBowl,
                _animationPlayHandler = handler,
                isOffsetWithMouse = true,
            },
            lifted: false
        );
        surface.model.Alpha = 0;
        // Wide enough for a finger on the whisk's handle, which stands above the bowl.
        surface.model.RayMargin = HandleMargin;
        surface.scaleWhenDrag = 1;
        surfaceNode.KeepWithin(stall["whisk-min"], stall["whisk-max"]);

        var step = level.AddStep(
            "Whisk",
            new WhiskingEggs
            {
                eggBeater = beater,
                _eggWhiskingInteraction = surface,
                eggBowlAnimation = beating,
                _goEggBeaterInBowl = inBowl,
                tfEggBowlMoveTo = stall["bowl-place"],
            }
        );
        bool During() => step.StepState == StepState.Playing;
        Guide(() => During() && beater.CanDrag && beaterNode.Active, beaterNode, bowlNode);
        Guide(
            () => During() && surfaceNode.Active && surface.CanDrag,
            inBowl,
            stall["stir-left"],
            stall["stir-right"],
            stall["stir-left"]
        ).TutorialDisappearTime = PouringLayout.AtOnce;
        step.OnStepEnding.Bind(() => bowlNode.Burst(Effects.Sparkle with { Area = new(0.8f, 0.3f) }, beaten.Position));
        return step;
    }

    /// <summary>Something carried from the mat into the wok, which takes it in with the clip of its parameter.</summary>
    private PutIngredientToPot PutIn(
        string name,
        Node node,
        Node standIn,
        string sound,
        PotAnimatorParams parameter,
        Func<Clip> clip,
        Node? shadow = null
    )
    {
        var tool = node.AddTool(new ObjectPutToPot { isOffsetWithMouse = true, autoInitEvent = false })
            .WithTip(node, TakeRadius)
            .Touching(wokZone);
        if (shadow is not null)
            tool.WithShadow(shadow);
        // Made after the stand-in has its carrier, since a clip keeps the place its node has as it is made.
        TakeOver(tool, standIn);
        wok.When(parameter.ToString(), clip());
        var step = level.AddStep(
            name,
            new PutIngredientToPot
            {
                objectPutToPot = tool,
                potAnimator = wok,
                _soundName = sound,
                potAnimatorParams = parameter,
            }
        );
        if (!node.Active)
            step.OnStartStep.Bind(() =>
            {
                node.PopIn();
                shadow?.Show();
            });
        Guide(() => step.StepState == StepState.Playing && tool.CanDrag && node.Active, node, wokZone.Node);
        return step;
    }

    private Cooking Cook(string name, PotAnimatorParams parameter, Clip clip)
    {
        wok.When(parameter.ToString(), clip);
        var step = level.AddStep(
            name,
            new Cooking
            {
                btn2D = knob,
                potAnimator = wok,
                goFire = stall["flame"],
                goOn = stoveOn,
                _soundName = nameof(ESound.Noodle_fry),
                potAnimatorParams = parameter,
            }
        );
        Guide(() => step.StepState == StepState.Playing && !stall["flame"].Active, knob.Node);
        cookings.Add(step);
        return step;
    }

    private void ScoopTheEgg(out PutEggToPlate plateStep)
    {
        var plateZone = stall.Zone("plate-target");
        plateZone.Node.Layer = new(plateZone.Node.Name);
        var ladleNode = stall["ladle"];
        var ladle = ladleNode
            .AddTool(
                new StrainerLadle
                {
                    layerScoop = wokZone.Node.Layer,
                    layerDrop = plateZone.Node.Layer,
                    isOffsetWithMouse = true,
                }
            )
            .WithShadow(stall["ladle-shadow"])
            .WithTip(stall["ladle-tip"], 0.3f)
            .Touching(wokZone, plateZone);
        var inLadle = stall["ladle-egg"];
        stall.Group("ladle", "ladle-egg");

        var scoop = level.AddStep(
            "Scoop",
            new ScoopEgg
            {
                strainerLadle = ladle,
                goEggInPot = stall["egg-cooked"],
                goEggInStrainerLadle = inLadle,
            }
        );
        scoop.OnStartStep.Bind(() =>
        {
            ladleNode.PopIn();
            stall["ladle-shadow"].Show();
        });
        Guide(() => scoop.StepState == StepState.Playing && ladle.CanDrag && !inLadle.Active, ladleNode, wokZone.Node);

        var plate = stall["plate"];
        var plateRelay = plate.Add<AnimationEvent>();
        var egg = stall["plate-egg"];
        var land = new Clip("PutEgg")
            .Show(0, egg)
            .MoveBy(egg, (0, new(0, 0.2f)), (0.35f, Vector2.Zero, Ease.InQuad))
            .Fade(egg, (0, 0), (0.15f, 1))
            .Stretch(egg, (0.35f, new(1.15f, 0.8f)), (0.6f, Vector2.One, Ease.OutBack))
            .Call(0.35f, plateRelay.PlaySound)
            .Lasting(0.8f)
            .CallAtEnd(plateRelay.EndAnimation);
        var plateAnimator = plate.Add(new StateMachine().When(PutEggToPlate.IsPuttingEggToPlate, land));
        plateStep = level.AddStep(
            "Plate",
            new PutEggToPlate
            {
                strainerLadle = ladle,
                plateAnimator = plateAnimator,
                goEggInStrainerLadle = inLadle,
            }
        );
        var step = plateStep;
        // The plate comes out as soon as the egg is lifted, so that the strainer can be carried straight to it.
        var isOut = false;
        void BringPlate()
        {
            if (isOut)
                return;
            isOut = true;
            plate.SlideIn(new Vector2(-3, 0), SlideTime);
            stall["plate-shadow"].Show();
        }
        root.Watch(
            () => inLadle.Active,
            loaded =>
            {
                if (loaded)
                    BringPlate();
            }
        );
        step.OnStartStep.Bind(BringPlate);
        // Put back loaded, the strainer still has somewhere to go: the plate glows, and the hand shows the way at once.
        step.OnStartStep.Bind(() => plate.Beckon(FirstBeckonTime));
        step.OnStepEnding.Bind(plate.StopBeckoning);
        Guide(() => step.StepState == StepState.Playing && ladle.CanDrag, ladleNode, plate).TutorialDisappearTime =
            PouringLayout.AtOnce;
    }

    private PutAllIngredientsInOrder PutToppings()
    {
        var names = new[] { "shrimp", "greens", "carrot" };
        var toppings = names
            .Select(
                (name, index) =>
                {
                    var node = stall[$"{name}-dish"];
                    var tool = node.AddTool(new ObjectPutToPot { isOffsetWithMouse = true })
                        .WithShadow(stall[$"{name}-shadow"])
                        .Touching(wokZone);
                    TakeOver(tool, stall[$"{name}-pouring"]);
                    var parameter = PotAnimatorParams.Ingredient_1 + index;
                    wok.Add(ToppingIn(parameter.ToString(), name));
                    return new ObjectPotInfor(tool, parameter);
                }
            )
            .ToList();
        var tools = toppings.Select(infor => infor.ObjectPutToPot).ToArray();
        var step = level.AddStep(
            "Toppings",
            new PutAllIngredientsInOrder { objectPutToPotList = toppings, potAnimation = wok }
        );
        step.OnStartStep.Bind(() =>
        {
            foreach (var name in names)
            {
                stall[$"{name}-dish"].PopIn();
                stall[$"{name}-shadow"].Show();
            }
        });
        // While the wok takes one topping the others wait, and say so when pressed.
        foreach (var tool in tools)
            tool.Node.AnswerEarlyPresses(() => Plays(step) && tool.Node.Active && !tool.CanDrag, () => []);
        // The hand and the glow go to the first topping still on the mat; any order is taken.
        foreach (var (index, tool) in tools.Index())
            Guide(
                () =>
                    step.StepState == StepState.Playing
                    && tool.CanDrag
                    && tool.Node.Active
                    && tools.Take(index).All(earlier => !earlier.Node.Active),
                tool.Node,
                wokZone.Node
            );
        return step;
    }

    private void Eat()
    {
        var eating = stall["eating"];
        stall["eat-mask"].AsMask().Hides(eating.Sprite);
        level.AddStep(
            "Eat",
            new EatingNoodle
            {
                tfEating = eating,
                tfPickup = stall["pickup"],
                tfEat = stall["eat"],
                goMask = stall["eat-mask"],
            }
        );
    }

    // The wok's clips.

    private Clip EggIn()
    {
        var (bowl, stream, egg) = (stall["egg-pouring"], stall["egg-stream"], stall["egg-in-wok"]);
        return new Clip(nameof(PotAnimatorParams.IsPuttingEggToPot))
            .Show(0, bowl)
            .Turn(bowl, (0, 30), (0.4f, 0, Ease.OutBack))
            .Fade(bowl, (0, 0), (0.2f, 1), (2.6f, 1), (2.9f, 0))
            .Show(0.2f, stream)
            .Stretch(stream, (0.2f, new(1, 0)), (0.4f, Vector2.One), (2.3f, Vector2.One), (2.5f, new(1, 0)))
            .Hide(2.5f, stream)
            .Show(0.4f, egg)
            .Stretch(egg, (0.4f, new(0.2f, 0.2f)), (2.4f, Vector2.One, Ease.OutQuad))
            .Call(0.4f, relay.PlaySound)
            .Hide(2.9f, bowl)
            .Call(2.9f, relay.StopSound)
            .Lasting(3)
            .CallAtEnd(relay.EndAnimation);
    }

    /// <summary>Cooking on the fire: the wok steams and trembles, and the food turns from one picture to another.</summary>
    private Clip Cooking(string name, Node[] from, Node to)
    {
        // The cooked picture grows over the raw one, which stays whole beneath it, so that the two never show through
        // each other.
        var clip = new Clip(name).Call(0, relay.PlaySound).Show(0, to).Fade(to, (0, 0), (CookTime - 0.5f, 1));
        foreach (var node in from)
            clip.Hide(CookTime - 0.5f, node);
        foreach (var time in (ReadOnlySpan<float>)[0.6f, 1.5f, 2.4f])
            clip.Call(time, Toss);
        // The fire's sound stops before the clip ends, since the step stops listening at its end.
        return clip.Call(CookTime - 0.2f, relay.StopSound).Lasting(CookTime);
    }

    private void Toss()
    {
        stall["wok-front"].PunchScale(new Vector2(0.02f, -0.02f), 0.3f);
        stall.Root.Burst(Effects.Steam with { Area = new(1.6f, 0.3f) }, stall["steam-place"].Position);
    }

    private void Served(Node dish) =>
        stall.Root.Burst(Effects.Sparkle with { Area = new(1.2f, 0.5f) }, Picture.BoundsOf(dish).Center);

    private Clip CookEgg() =>
        Cooking(nameof(PotAnimatorParams.IsCookingEgg), [stall["egg-in-wok"]], stall["egg-cooked"])
            .CallAtEnd(relay.EndAnimation);

    private Clip NoodlesIn()
    {
        var (block, noodles) = (stall["noodle-fall"], stall["noodles-in-wok"]);
        return new Clip(nameof(PotAnimatorParams.IsPuttingNoodleToPot))
            .Show(0, block)
            .MoveBy(block, (0, Vector2.Zero), (0.5f, new(0, -0.6f), Ease.InQuad))
            .Fade(block, (0, 1), (0.5f, 1), (0.8f, 0))
            .Hide(0.8f, block)
            .Call(0.5f, relay.PlaySound)
            .Show(0.5f, noodles)
            .Stretch(noodles, (0.5f, new(0.6f, 0.5f)), (1, Vector2.One, Ease.OutBack))
            .Lasting(1.4f)
            .CallAtEnd(relay.EndAnimation);
    }

    private Clip CookNoodles() =>
        Cooking(
                nameof(PotAnimatorParams.IsCookingNoodle),
                [stall["noodles-in-wok"], stall["oil"]],
                stall["noodles-fried"]
            )
            .CallAtEnd(relay.EndAnimation);

    private Clip ToppingIn(string name, string topping)
    {
        var (dish, falling, inWok) = (
            stall[$"{topping}-pouring"],
            stall[$"{topping}-fall"],
            stall[$"{topping}-in-wok"]
        );
        var drop = new Vector2(0, -0.7f);
        return new Clip(name)
            .Call(0, relay.StartAnimation)
            .Show(0, dish)
            // The emptied dish is gone as soon as its load has landed, so that no bare dish hangs over the wok, and the next
            // topping can be taken as soon as it has gone.
            .Fade(dish, (0, 0), (0.2f, 1), (0.6f, 1), (0.85f, 0))
            .Turn(dish, (0, 40), (0.35f, 0, Ease.OutBack))
            .Hide(0.85f, dish)
            .Show(0.3f, falling)
            .MoveBy(falling, (0.3f, Vector2.Zero), (0.7f, drop, Ease.InQuad))
            .Fade(falling, (0.3f, 1), (0.6f, 1), (0.7f, 0))
            .Hide(0.7f, falling)
            .Call(0.65f, relay.PlaySound)
            .Show(0.65f, inWok)
            .Stretch(inWok, (0.65f, new(0.6f, 0.4f)), (0.85f, Vector2.One, Ease.OutBack))
            .Lasting(0.85f)
            .CallAtEnd(relay.EndAnimation);
    }

    /// <summary>Everything is stir-fried together, and tossed out of the wok onto the plate, under the egg.</summary>
    private Clip CookAll()
    {
        var mixed = stall["stirfry"];
        var clip = Cooking(
            nameof(PotAnimatorParams.IsCookingAll),
            [stall["noodles-fried"], stall["shrimp-in-wok"], stall["greens-in-wok"], stall["carrot-in-wok"]],
            mixed
        );
        var (serving, onPlate) = (stall["serving"], stall["plate-noodles"]);
        var (from, to) = (serving.Position, stall["plate-noodles"].Position);
        const float Toss = CookTime + 0.1f;
        return clip.Hide(Toss, mixed)
            .Show(Toss, serving)
            .MoveTo(
                serving,
                (Toss, from),
                (Toss + 0.3f, Vector2.Lerp(from, to, 0.5f) + new Vector2(0, 0.6f), Ease.OutQuad),
                (Toss + 0.6f, to, Ease.InQuad)
            )
            .Hide(Toss + 0.6f, serving)
            .Show(Toss + 0.6f, onPlate)
            .Stretch(onPlate, (Toss + 0.6f, new(1.1f, 0.7f)), (Toss + 0.9f, Vector2.One, Ease.OutBack))
            .Call(Toss + 0.7f, () => Served(onPlate))
            // The dish rests a moment, served, and close up; the camera draws back as the first mouthful is lifted.
            .Call(Toss + 0.9f, () => LookAt(onPlate, DishViewSize))
            .Call(Toss + 1.9f, () => LookAt(null, NoodleLevelStepController.CameraSize))
            .Lasting(Toss + 2)
            .CallAtEnd(relay.EndAnimation);
    }

    /// <summary>
    /// Brings the camera near a thing, as near as the stall's walls allow, or back to the whole stall when it is given
    /// none.
    /// </summary>
    private void LookAt(Node? thing, float size)
    {
        var (full, aspect) = (NoodleLevelStepController.CameraSize, 1080f / 1920);
        var at = Vector2.Zero;
        if (thing is not null)
        {
            var (reachX, reachY) = ((full - size) * aspect, full - size);
            var centre = Picture.BoundsOf(thing).Center;
            at = new(Math.Clamp(centre.X, -reachX, reachX), Math.Clamp(centre.Y, -reachY, reachY));
        }
        Camera.Main.MoveTo(level, at, DishZoomTime, Ease.InOutSine);
        Camera.Main.ZoomTo(level, size, DishZoomTime, Ease.InOutSine);
    }
}
