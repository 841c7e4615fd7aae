using Kivora.KorrinAnimation;
using Kivora.KorrinCommon;
using Kivora.Pouring;
using Kivora.UI;

namespace Kivora.FoodCatLevel;

/// <summary>In the cat's corner: kibble and fish into the food bowl, milk and water into theirs; then the cat eats.</summary>
public sealed class CatFoodLayout
{
    /// <summary>The cat eats and is happy before the win dialog comes.</summary>
    private const float WinDelay = 6;

    /// <summary>How long a bowl takes to fill while its carton or jug is held tilted.</summary>
    private const float FillTime = 1.2f;

    /// <summary>How far a carton or jug rises off the rug while it is held to pour.</summary>
    private static readonly Vector2 Lift = new(0, 0.5f);

    private const float LiftTime = 0.2f;

    /// <summary>A container set down by its bowl waits for another press: the hand shows that almost at once.</summary>
    private const float AtOnce = 0.6f;

    private const string FoodBowl = "food-bowl-back+food-bowl-front";
    private const string MilkBowl = "milk-bowl-back+milk-3+milk-bowl-front";
    private const string WaterBowl = "water-bowl-back+water-3+water-bowl-front";

    private readonly Node root;
    private readonly FoodCatStepController level;
    private readonly Stage corner;
    private readonly PutFoodToBowl phase;
    private readonly Collider inFoodBowl;

    private CatFoodLayout(Node root)
    {
        this.root = root;
        level = root.Add<FoodCatStepController>();
        corner = root.AddStage(Entry.Sheet("corner"));
        inFoodBowl = corner.Zone("food-target");
        var cat = AddCat();

        phase = level.AddStep("Feeding", new PutFoodToBowl());
        AddFood("Kibble", "kibble-bag", "kibble-shadow", "kibble", nameof(ESound.FoodCat_FoodInBowl));
        var fish = AddFood("Fish", "fish-pouch", "pouch-shadow", "fish", "foodcat_foodinbowl2");
        var milk = PourMilk();
        PourWater();

        // Each bowl hands over at once, and the phase plays the step-done sound at its end, so that a quick player who
        // reaches for the next tool loses no heart.
        foreach (var step in phase.stepList)
            step.isSoundPlaying = false;
        level.NextHintAfter(fish, milk);
        phase.OnStepEnding.Bind(() => Eat(cat), () => level.SetWinLevel(WinDelay));
        level.fxEndLevel = root.AddEmitter(Effects.Sparkle with { Area = new(5, 2) }, corner["bowl-middle"].Position);
        level.CollectTools();
    }

    public static LevelEntry Entry { get; } =
        new(22, "cat-food", Category.MasterChef, "Savoury/CatFood", root => new CatFoodLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["corner"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var corner = Entry.Sheet("corner");
        return
        [
            Hint.Card(corner, Hint.Drag("kibble-bag", FoodBowl), Hint.Drag("fish-pouch", $"{FoodBowl}+kibble-in-bowl")),
            Hint.Card(
                corner,
                Hint.Drag("milk-carton", MilkBowl),
                Hint.Tap("milk-tilt+milk-cap"),
                Hint.Hold("milk-tilt", MilkBowl)
            ),
            Hint.Card(
                corner,
                Hint.Drag("water-jug", WaterBowl),
                Hint.Hold("water-tilt+water-normal+water-shine", WaterBowl)
            ),
        ];
    }

    /// <summary>A cat of jointed parts that sways its tail and blinks while it waits.</summary>
    private Skeleton AddCat()
    {
        var (tail, body, head, eyes) = (corner["cat-tail"], corner["cat-body"], corner["cat-head"], corner["cat-eyes"]);
        corner.Group("cat-head", "cat-eyes", "cat-joy-eyes", "cat-meow");
        var cat = corner.NewGroup("cat", "cat-tail", "cat-body", "cat-head");
        var (joy, meow) = (corner["cat-joy-eyes"], corner["cat-meow"]);

        var idle = new Clip("idle")
            .Turn(tail, (0, 0), (0.8f, 10, Ease.InOutSine), (1.6f, -6, Ease.InOutSine), (2.4f, 4), (3, 0))
            .Turn(head, (0, 0), (1, 3, Ease.InOutSine), (2, -3, Ease.InOutSine), (3, 0, Ease.InOutSine))
            .Stretch(eyes, (0, Vector2.One), (2, Vector2.One), (2.08f, new(1, 0.1f)), (2.16f, Vector2.One))
            .Stretch(body, (0, Vector2.One), (1.5f, new(1, 1.015f), Ease.InOutSine), (3, Vector2.One, Ease.InOutSine))
            .Lasting(3)
            .Looping()
            .Stepped(10);

        // The head goes down to the bowl and munches there, then comes back up licking its lips.
        var dip = new Vector2(0, -1.42f);
        var chew = dip + new Vector2(0, 0.1f);
        var eat = new Clip("eat")
            .MoveBy(
                head,
                (0, Vector2.Zero),
                (0.5f, dip, Ease.InOutSine),
                (0.8f, chew),
                (1.1f, dip),
                (1.4f, chew),
                (1.7f, dip),
                (2, chew),
                (2.3f, dip),
                (2.6f, chew),
                (2.9f, dip),
                (3.3f, Vector2.Zero, Ease.OutBack)
            )
            .Turn(head, (0, 0), (0.5f, -5), (3, -5), (3.3f, 0))
            .Hide(0.55f, eyes)
            .Show(0.55f, joy)
            .Hide(3.1f, joy)
            .Show(3.1f, eyes)
            .Stretch(body, (0, Vector2.One), (0.5f, new(1.03f, 0.97f)), (3, new(1.03f, 0.97f)), (3.3f, Vector2.One))
            .Turn(tail, (0, 0), (0.6f, 14), (1.2f, -4), (1.8f, 14), (2.4f, -4), (3, 14), (3.5f, 0))
            .Event(0.5f, nameof(FoodCatEventName.eatting))
            .Event(3, nameof(FoodCatEventName.end_eatting))
            .Lasting(3.5f);

        var happy = new Clip("happy")
            .Hide(0, eyes)
            .Show(0, joy)
            .Show(0.1f, meow)
            .Hide(1.1f, meow)
            .MoveBy(cat, (0, Vector2.Zero), (0.25f, new(0, 0.3f), Ease.OutQuad), (0.5f, Vector2.Zero, Ease.InQuad))
            .Stretch(body, (0.5f, Vector2.One), (0.6f, new(1.05f, 0.94f)), (0.8f, Vector2.One, Ease.OutBack))
            .Turn(head, (0, 0), (0.35f, 8, Ease.InOutSine), (0.9f, -8, Ease.InOutSine), (1.3f, 0, Ease.InOutSine))
            .Turn(tail, (0, 0), (0.3f, -16), (0.7f, 12), (1.1f, -6), (1.5f, 0))
            .Event(0.15f, nameof(FoodCatEventName.happy))
            .Lasting(1.6f);

        var skeleton = cat.Add(new Skeleton(idle, eat, happy) { PlayOnEnable = true });
        cat.Add(new SkeletonSoundEvent { skeletonAnimation = skeleton });
        skeleton.EventRaised.Bind(name =>
        {
            if (name == nameof(FoodCatEventName.happy))
                root.Burst(Effects.Hearts with { Area = new(3, 1.5f) }, corner["cat-face"].Position);
        });
        return skeleton;
    }

    private static void Eat(Skeleton cat) =>
        cat.SetAnimation(
            "eat",
            completed: () => cat.SetAnimation("happy", completed: () => cat.SetAnimation("idle", loop: true))
        );

    private FoodToBowl AddFood(string name, string packet, string shadow, string food, string sound)
    {
        var tool = Lay(corner[packet], corner[shadow]).Touching(inFoodBowl);
        var (pouring, falling, inBowl) = (corner[$"{food}-pouring"], corner[$"{food}-fall"], corner[$"{food}-in-bowl"]);
        inBowl.Add(new Food());

        // The packet turns over the bowl, its food tumbles out in two handfuls, and it fades away.
        var relay = corner.Root.AddChild($"Pouring {food}").Add<AnimationEvent>();
        var drop = new Vector2(0, -0.7f);
        var pour = new Clip($"Pour {food}")
            .Show(0, pouring)
            .Turn(pouring, (0, 0), (0.3f, -125, Ease.OutBack), (1.25f, -125), (1.5f, -150), (1.7f, -125))
            .Fade(pouring, (0, 1), (1.5f, 1), (1.8f, 0))
            .Hide(1.8f, pouring)
            .Show(0.3f, falling)
            .MoveBy(
                falling,
                (0.3f, Vector2.Zero),
                (0.65f, drop, Ease.InQuad),
                (0.66f, Vector2.Zero),
                (1, drop, Ease.InQuad)
            )
            .Fade(falling, (0.3f, 1), (0.9f, 1), (1, 0))
            .Hide(1, falling)
            .Call(0.3f, relay.PlaySound)
            .Show(0.55f, inBowl)
            .Call(0.55f, () => ESound.FoodCat_PutIn.Play())
            .Lasting(1.9f)
            .CallAtEnd(relay.EndAnimation);
        var step = phase.AddStep(
            name,
            new FoodToBowl
            {
                _tfMoveTo = corner["food-place"],
                _goFoodInBowl = inBowl,
                _animation = relay.Node.Add(new ClipPlayer(pour)),
                _animationName = pour.Name,
                _soundName = sound,
                draggableObjects = [tool],
            }
        );
        var guide = root.Guide(step, tool, inFoodBowl.Node);
        Beckon(step, tool);
        Mark(step, tool, guide, "food-bowl");
        return step;
    }

    private MilkToBowl PourMilk()
    {
        var carton = Lay(corner["milk-carton"], corner["carton-shadow"]).Touching(corner.Zone("milk-target"));
        var stand = corner.Group("milk-stand", "milk-tilt", "milk-stream");
        var capOff = corner["milk-cap-off"];
        var tilt = corner.Group("milk-tilt", "milk-cap");
        var cap = corner["milk-cap"];
        tilt.Show();
        cap.Show();

        var levels = corner.Series("milk");
        var pourer = tilt.AddPourer(
            new PourMilkObject
            {
                _animationPlayHandler = Filling(levels, out var relay),
                _tfMilkBottle = tilt,
                _tfMilkFlow = corner["milk-stream"].Collapsed().Hidden(),
                _goCapOff = capOff,
            }
        );
        pourer.Node.KeepWithin(corner["milk-reach-min"], corner["milk-reach-max"]);
        var lid = cap.AsLid();
        var step = phase.AddStep(
            "Milk",
            new MilkToBowl
            {
                _goModelMilk = stand,
                _pourMilkObject = pourer,
                _animationEvent = relay,
                _button = lid,
                draggableObjects = [carton],
            }
        );
        var guide = root.Guide(step, carton, corner["milk-target"]);
        Beckon(step, carton);
        Mark(step, carton, guide, "milk-bowl");
        Raise(pourer, stand, corner["milk-stand-shadow"], step, "milk-bowl");
        var isClosed = () => step.StepState == StepState.Playing && stand.IsLive && cap.IsLive;
        root.Guide(isClosed, cap).TutorialDisappearTime = AtOnce;
        Nudge(isClosed, cap);
        HoldHere(() => step.StepState == StepState.Playing && pourer.Node.IsLive && !cap.Active, corner["milk-hold"]);
        return step;
    }

    private void PourWater()
    {
        var jug = Lay(corner["water-jug"], corner["jug-shadow"]).Touching(corner.Zone("water-target"));
        var stand = corner.Group("water-stand", "water-tilt", "water-stream");
        var tilt = corner.Group("water-tilt", "water-normal", "water-pouring", "water-shine");
        tilt.Show();
        corner["water-normal"].Show();
        corner["water-shine"].Show();

        // The jug pours to the right, into the bowl beside it: under a mirrored parent its tilt turns the other way.
        var mirror = stand.AddChild("Mirror");
        (mirror.Position, mirror.Scale) = (tilt.Position, new(-1, 1));
        tilt.SetParent(mirror);

        var pourer = tilt.AddPourer(
            new PourWaterObject
            {
                _animationPlayHandler = Filling(corner.Series("water"), out var relay),
                _tfWaterBottle = tilt,
                _tfWaterFlow = corner["water-stream"].Collapsed().Hidden(),
                _goNormal = corner["water-normal"],
                _goPouring = corner["water-pouring"],
            }
        );
        pourer.Node.Scale = new(-1, 1);
        pourer.Node.KeepWithin(corner["water-reach-min"], corner["water-reach-max"]);
        var step = phase.AddStep(
            "Water",
            new WaterToBowl
            {
                _goModelGlassWater = stand,
                _pourWaterObject = pourer,
                _animationEvent = relay,
                draggableObjects = [jug],
            }
        );
        var guide = root.Guide(step, jug, corner["water-target"]);
        Beckon(step, jug);
        Mark(step, jug, guide, "water-bowl");
        Raise(pourer, stand, corner["water-stand-shadow"], step, "water-bowl");
        HoldHere(() => step.StepState == StepState.Playing && pourer.Node.IsLive, corner["water-hold"]);
    }

    /// <summary>
    /// A hand that presses and stays down while its ring fills, so that the pour is not mistaken for a tap. It shows
    /// almost at once, since the container waits for a new press.
    /// </summary>
    private void HoldHere(Func<bool> when, Node place) => root.GuideHold(when, place).TutorialDisappearTime = AtOnce;

    /// <summary>The levels of a bowl, each spreading out in turn while the bowl fills.</summary>
    private AnimationPlayHandler Filling(Node[] levels, out AnimationEvent relay)
    {
        var fill = new Clip($"Fill {levels[0].Name}").Lasting(FillTime);
        foreach (var (index, level) in levels.Index())
        {
            level.Add(new Liquid());
            fill.Show(FillTime * index / levels.Length, level);
        }
        return corner.Root.AddFilling(fill, out relay);
    }

    /// <summary>
    /// Makes the bowl that a tool belongs in glow with the tool: as its step comes, with every showing of the hand, and
    /// as the tool is picked up.
    /// </summary>
    private void Mark(MiniStepBase step, FoodCatObject tool, TutorialEventHandler guide, string bowl)
    {
        var glow = () => Glow(bowl);
        corner.Root.Watch(
            () => step.StepState == StepState.Playing && tool.SelfCollider2D.Enabled,
            isDue =>
            {
                if (isDue)
                    glow();
            }
        );
        tool.onBeginDrag.Bind(() =>
        {
            if (step.StepState == StepState.Playing)
                glow();
        });
        guide.OnPlayTutorial.Bind(glow);
    }

    private void Glow(string bowl)
    {
        corner[$"{bowl}-back"].Cue();
        corner[$"{bowl}-front"].Cue();
    }

    /// <summary>
    /// A set-down carton or jug rests on the rug on its own shadow, rises over its bowl while it is held and settles
    /// back when it is let go; a bowl left short of full glows again, asking for more.
    /// </summary>
    private void Raise(HoldToPour pourer, Node stand, Node shadow, MiniStepBase step, string bowl)
    {
        var rest = stand.LocalPosition;
        corner.Root.Watch(() => stand.IsLive, isLive => shadow.Active = isLive);
        Tween? moving = null;
        pourer.onBeginDrag.Bind(() =>
        {
            moving?.Kill();
            moving = stand.LocalMoveTo(rest + Lift, LiftTime, Ease.OutQuad);
        });
        pourer.onEndDrag.Bind(() =>
        {
            moving?.Kill();
            moving = stand.LocalMoveTo(rest, LiftTime * 2, Ease.InOutQuad);
            if (step.StepState == StepState.Playing && pourer.Node.IsLive)
                Glow(bowl);
        });
    }

    /// <summary>Nudges the tool on the mat that the step wants, so that the order of the tools is plain.</summary>
    private void Beckon(MiniStepBase step, FoodCatObject tool)
    {
        Nudge(() => step.StepState == StepState.Playing && tool.SelfCollider2D.Enabled, tool.Node);
        // One that waits for its turn lies faded; a press on it says "not yet", and the one that is due glows.
        var waits = () => step.StepState == StepState.None;
        tool.Node.FadeWhileWaiting(waits);
        tool.Node.AnswerEarlyPresses(waits, Due);
    }

    /// <summary>The tool on the mat whose turn it is, if one is.</summary>
    private IEnumerable<Node> Due() =>
        phase
            .stepList.Where(step => step.StepState == StepState.Playing)
            .SelectMany(step => step.draggableObjects)
            .Select(tool => tool.Node)
            .Where(tool => tool.IsLive)
            .Take(1);

    /// <summary>Wiggles a thing now and again while the condition holds and nobody touches the screen.</summary>
    private static void Nudge(Func<bool> wanted, Node thing)
    {
        Tween? nudging = null;
        thing.Watch(
            () => wanted() && !Pointer.IsTouching,
            isWanted =>
            {
                nudging?.Kill();
                thing.LocalAngle = 0;
                nudging = isWanted
                    ? thing.NewSequence().Wait(0.4f).Append(thing.PunchRotation(9, 0.6f, vibrato: 6)).Wait(2).Forever()
                    : null;
            }
        );
    }

    /// <summary>Makes a tool of something that lies on the mat.</summary>
    private static FoodCatObject Lay(Node node, Node shadow)
    {
        var tool = node.AddTool(new FoodCatObject { isOffsetWithMouse = true }).WithShadow(shadow);
        tool.onBeginDrag.Bind(() => ESound.pick.Play());
        return tool;
    }
}
