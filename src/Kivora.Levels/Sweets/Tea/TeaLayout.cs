/*
 * Builds the three shared scenes and their steps in the constructor, before a derived layout's own
 * constructor body runs. Each scene is a stage with its backdrop moved in from the places sheet;
 * Pick, Dry and Roast then make the tools, scatter the leaves and hand the nodes to Step1, Step2
 * and Step3. A step hides the scene before it through the root node it is given, so Dry needs the
 * harvest stage and Roast the drying stage. From then on the steps drive play, while watchers and
 * bindings set here add effects, such as shoots vanishing as leaves reach the basket.
 */
using Kivora.UI;

namespace Kivora.Veltor.TeaMaker;

/// <summary>
/// Picking, drying and roasting, with which both tea levels begin. Each brings its own sheet "places", with the
/// backdrops <c>garden</c>, <c>yard</c> and <c>room</c> and its <c>stove</c>.
/// </summary>
public abstract class TeaLayout
{
    private const string Harvest = "Sweets/Tea/harvest";
    private const string Drying = "Sweets/Tea/drying";
    private const string Roasting = "Sweets/Tea/roasting";
    /// <summary>
    /// Counts basket leaves and shoots alike. At one leaf per 0.3 s of cutting, the sixteenth falls
    /// 4.5 s after the first at the earliest.
    /// </summary>
    private const int LeavesToPick = 16;
    /// <summary>
    /// Step3 lets 5 lag, so 25 touched leaves out of these 30 move the pan to its next phase.
    /// </summary>
    private const int LeavesInWok = 30;

    private readonly Stage places;
    private readonly Stage harvest;
    private readonly Stage drying;

    /// <summary>
    /// The order matters: AddScene takes backdrops out of places, and the three steps use stages
    /// made before them and are added in the order of play.
    /// </summary>
    protected TeaLayout(Node root, LevelEntry entry)
    {
        Root = root;
        Level = root.Add<LevelLamTra>();
        root.Position = LevelLamTra.Centre;

        places = root.AddStage(entry.Sheet("places"));
        // Stays hidden until the roasting starts, and sorts behind the backdrops, which AddScene
        // puts at -1.
        places["room"].Hidden().Sprite.SortingOrder = -5;
        harvest = AddScene(Harvest, backdrop: "garden");
        drying = AddScene(Drying, backdrop: "yard");
        Kitchen = AddScene(Roasting, backdrop: "stove");

        Pick();
        Dry();
        Roast();
    }

    protected static IEnumerable<string> SharedSheets => ["places", Harvest, Drying, Roasting];

    protected static IEnumerable<Sprite> SharedHints =>
        [
            Hint.Card(Sheet.Load(Harvest), Hint.Hold("scissors-open", "crown+shoot")),
            Hint.Card(Sheet.Load(Drying), Hint.Rub("rake", "tray+heap")),
            Hint.Card(Sheet.Load(Roasting), Hint.Stir("wooden-ladle", "wok+wok-leaves")),
        ];

    protected Node Root { get; }
    protected LevelLamTra Level { get; }

    /// <summary>The roasting scene, which the ending's first step slides away.</summary>
    protected Stage Kitchen { get; }

    /// <summary>Leaves spread evenly over an oval marker, from its middle outwards. They stack just above their parent.</summary>
    protected static Node[] Scatter(Node parent, Sprite leaf, Area oval, int count)
    {
        // Turning by this angle each time keeps neighbouring leaves from lining up in spokes.
        const float GoldenAngle = 137.5f;
        return [.. Enumerable.Range(0, count).Select(i => parent.Add(leaf, at: parent.FromSheet(Place(i))))];

        // The square root gives each leaf an equal share of the oval's area, and the added half
        // keeps the distance between 0 and 1. With 16 leaves the first lies about 0.18 of the way
        // to the rim and the last about 0.98.
        Vector2 Place(int i) =>
            oval.Center + Angles.Direction(i * GoldenAngle) * MathF.Sqrt((i + 0.5f) / count) * oval.Size / 2;
    }

    /// <summary>For something that a step simply shows.</summary>
    protected static Node WhenShown(Node node, Action flourish)
    {
        // The condition is constantly true, so it is the node's being shown or hidden that calls
        // back; hiding is ignored.
        node.Watch(
            () => true,
            isShown =>
            {
                if (isShown)
                    flourish();
            }
        );
        return node;
    }

    protected static Node Bouncy(Node node) => WhenShown(node, () => node.PopIn());

    /// <summary>Hides the cut to the next scene, which comes as the step-done sound ends, behind a veil.</summary>
    protected void VeilAfter(TeaStep step) => step.OnEnding.Bind(() => Root.VeilHandOver());

    /// <summary>The bunny joins in at the bottom right.</summary>
    protected void Cheer(float delay)
    {
        var canvas = Root.AddLevelCanvas("Guest", SortingLayer.Foreground);
        Mascot.Add(canvas, feet: new(270, -880), height: 540, MascotPose.Cheering).Node.PopIn(0.5f).Delayed(delay);
    }

    /// <summary>
    /// The backdrop becomes a child of the scene, so that a step which shows or hides the scene's
    /// root takes the backdrop along.
    /// </summary>
    private Stage AddScene(string sheet, string backdrop)
    {
        var scene = Root.AddStage(sheet);
        places[backdrop].SetParent(scene.Root);
        places[backdrop].Show();
        places[backdrop].Sprite.SortingOrder = -1;
        return scene;
    }

    private void Pick()
    {
        var leaves = harvest.Sheet.Series("fresh");
        var basket = harvest.Group("basket", "basket-front");
        // As children of the basket these leaves move with it when Step1 carries it under the
        // scissors.
        var inBasket = Scatter(basket, leaves[0], harvest.Sheet.Area("in-basket"), LeavesToPick);
        var shoots = Scatter(harvest["crown"], harvest.Sheet["shoot"], harvest.Sheet.Area("shoots"), LeavesToPick);
        // Equal counts pair every leaf with a shoot, so each catch makes one shoot vanish from the
        // crown.
        foreach (var (leaf, shoot) in inBasket.Zip(shoots))
            WhenShown(leaf, () => shoot.PopOut());

        harvest.Zone(TeaScissors.TreeName);
        harvest.Group("scissors", "scissors-closed", "scissors-open").AddHitArea(harvest.Sheet["scissors-open"]);
        var scissors = harvest["scissors"]
            .AddTool(
                new TeaScissors
                {
                    _goOpen = harvest["scissors-open"],
                    _goClose = harvest["scissors-closed"],
                    _tfLimitBotLeft = harvest["min"],
                    _tfLimitTopRight = harvest["max"],
                }
            )
            .WithShadow(harvest["scissors-shadow"]);

        // A falling leaf can be added at the default spot because Step1 places it at the scissors
        // before the fall begins. As a child of the harvest root it disappears with the scene.
        var step = Level.AddStep(
            "Pick",
            new Step1
            {
                _teaScissors = scissors,
                _tfShowPos = harvest["show"],
                _tfHidePos = harvest["hide"],
                _goGatheringTime = harvest.Root,
                _teaGatherer = basket.Add<TeaGatherer>(),
                _fallLeaf = () => AsLeaf(harvest.Root.Add(leaves[0], at: default)),
                _gatheredLeaves = [.. inBasket.Select(AsLeaf)],
                _srScissors1 = harvest["scissors-open"].Sprite,
                _srScissors2 = harvest["scissors-closed"].Sprite,
            }
        );
        // The basket's shadow is hidden while the basket follows the scissors, and returns when
        // the step puts the basket back.
        scissors._onTreeEnter.Bind(step.OnScissorsCut, harvest["basket-shadow"].Hide);
        scissors._onTreeExit.Bind(step.OnScissorsStop, harvest["basket-shadow"].Show);
        scissors.OnEndDrag.Bind(step.ScissorsBack);
        WhenShown(scissors._goOpen, () => harvest["crown"].PunchRotation(1.2f, 0.3f));
        // Step1 reveals the leaves in array order, so the last one showing means that the basket
        // is full.
        WhenShown(inBasket[^1], () => basket.Burst(Effects.Sparkle));
        Root.Guide(step, scissors, harvest["crown"]).TutorialDisappearTime = 1;
        Level.NextHintAfter(step);
        VeilAfter(step);

        GatheredLeaf AsLeaf(Node node) => node.Add(new GatheredLeaf { _leafSpriteList = leaves });
    }

    private void Dry()
    {
        var spread = drying["spread"].AddPaint(brushRadius: 0.8f);
        // Step2 finds this detector on the same node and gives it the raking sound; the rake's own
        // rubbing below gets none.
        spread.Node.Add(new ScratchDetect { _scratchCard = spread, _brushTag = ToolLayout.TipName });
        // Scale is a length but bare is a share of area, hence the root: with a quarter left bare
        // the heap stands at half size.
        spread.ProgressReported.Bind(bare => drying["heap"].SetScale(MathF.Sqrt(bare)));
        var rake = drying["rake"]
            .AddTool(new Rake { _tfLimitBotLeft = drying["min"], _tfLimitTopRight = drying["max"] })
            .WithTip(drying["rake"], radius: 0.4f)
            .WithShadow(drying["rake-shadow"])
            .WithRubbing(ESound.None, Effects.Crumbs(Color.Hex("#aadd68"), Color.Hex("#6aa843")), spread);

        var step = Level.AddStep(
            "Dry",
            new Step2
            {
                _teaCollider = spread.Node.AddHitArea(drying.Sheet.Area("on-tray")),
                _goGatheringTime = harvest.Root,
                _goDryerTime = drying.Root,
                _goClock = Bouncy(drying.Group("clock", "clock-hand")),
                _goTea = spread.Node,
                _goTeaSmall = drying["heap"],
                _teaScratch = spread,
                _rake = rake,
                _tfShowPos = drying["show"],
                _tfHidePos = drying["hide"],
                _tfClockLong = drying["clock-hand"],
                _srOldTea = drying["fresh-tea"].Sprite,
                _srNewTea = drying["dried-tea"].Transparent(),
                _srSun = drying["sunbeams"].Transparent(),
                _srRake = rake.Node.Sprite,
            }
        );
        drying["fresh-tea"].AddEmitter(Effects.Steam with { Area = new(3, 1.8f) }, playing: true);
        Root.Guide(step, rake, spread.Node).TutorialDisappearTime = 2.5f;
        Level.NextHintAfter(step);
        VeilAfter(step);
    }

    private void Roast()
    {
        var (art, wok) = (Kitchen.Sheet, Kitchen["wok"]);
        var ladle = Kitchen["wooden-ladle"]
            .AddTool(new Ladle { _tfLimitBotLeft = Kitchen["min"], _tfLimitTopRight = Kitchen["max"] })
            .WithShadow(Kitchen["ladle-shadow"]);

        // Points around the rim, so that a stroke in any direction turns a leaf several times.
        for (var angle = 0; angle < 360; angle += 60)
            ladle
                .Node.AddChild(Ladle.BowlName, Angles.Direction(angle) * 0.55f)
                .Add(new CircleCollider { Radius = 0.1f });

        // Scatter puts the leaves directly in the wok, which Step3 relies on: its WorkedOn returns
        // the first leaf's parent.
        var step = Level.AddStep(
            "Roast",
            new Step3
            {
                _fryingLeafList =
                [
                    .. Scatter(wok, art["limp-1"], art.Area("in-wok"), LeavesInWok).Select(AsFryingLeaf),
                ],
                _ladle = ladle,
                _tfShowPos = Kitchen["show"],
                _tfHidePos = Kitchen["hide"],
                _goDryerTime = drying.Root,
                _goCookTime = Kitchen.Root,
                _srFlame = Kitchen["flame"].Transparent(),
                _srLadle = ladle.Node.Sprite,
            }
        );
        wok.AddEmitter(Effects.Steam with { Area = new(3, 0.6f) }, wok.Position + Vector2.UnitY, playing: true);
        step.OnStarted.Bind(places["room"].Show);
        step.OnEnding.Bind(() => wok.Burst(Effects.Sparkle));
        // The hand stirs through every leaf in the wok, so that copying it turns them all.
        Root.Guide(step, ladle, [.. step._fryingLeafList.Select(leaf => leaf.Node)]).TutorialDisappearTime = 2.5f;
        Level.NextHintAfter(step);
    }

    private Step3FryingLeaf AsFryingLeaf(Node node, int index)
    {
        // Fixed angles of 0, 77, 154 and so on vary the start; a touch of the ladle then replaces
        // them with a random one.
        node.Angle = index * 77;
        node.Add(new CircleCollider { Radius = 0.55f });
        // The four series are shown at PhaseLocal 0, 1, 2 and from 3 on, when the leaf counts as
        // done.
        return node.Add(
            new Step3FryingLeaf
            {
                _srPhase1 = Kitchen.Sheet.Series("limp"),
                _srPhase2 = Kitchen.Sheet.Series("warm"),
                _srPhase3 = Kitchen.Sheet.Series("curled"),
                _srPhase4 = Kitchen.Sheet.Series("roasted"),
            }
        );
    }
}
