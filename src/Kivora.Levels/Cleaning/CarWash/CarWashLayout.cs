/*
 * Builds the whole car wash level in code from three sheets: bay, cabin and lift. Entry registers
 * the level and runs the constructor, which lays out the stages, creates the controller and then
 * calls one building method after another, each appending its steps to the controller's list. The
 * stages, the scene node and the controller are shared by all parts of the class. What happens
 * between steps, such as changing stage or turning a hint card, is bound to the Entered event of
 * the step that begins it.
 */
using Kivora.UI;

namespace Kivora.CarWash;

/// <summary>The body is washed in the bay, the cabin with the roof off, and the underside on a lift.</summary>
public sealed partial class CarWashLayout
{
    /// <summary>
    /// Sorting orders are set relative to these two: tools at 10 pass over the bench at 5, and the
    /// gap leaves room for layers such as the seat rack at 6.
    /// </summary>
    private const int BenchOrder = 5;
    private const int ToolOrder = 10;
    private const float Patience = 2.5f;

    /// <summary>
    /// Bursts that should cover the whole car, such as Gleam, use this as their area.
    /// </summary>
    private static readonly Vector2 CarSize = new(4.6f, 7.5f);

    private readonly Node scene;
    private readonly CarWashLevelController level;
    private readonly Stage bay;
    private readonly Stage cabin;
    private readonly Stage lift;

    /// <summary>
    /// The order here matters. The stages come first, as the yard and the finale take sprites from
    /// them; the controller comes next, as every step is added to its list; the building methods
    /// come last, in the order of play.
    /// </summary>
    private CarWashLayout(Node root)
    {
        scene = root.AddChild("Wash").Hidden();
        (bay, cabin, lift) = (AddScene("bay"), AddScene("cabin"), AddScene("lift"));
        // The cabin is fitted before any step is built, because tools and bins read their
        // positions from it.
        FitUnderHud(cabin);
        lift.Root.Hide();
        // The bench moves out of the bay so that it stays in view when the bay is hidden for the
        // work on the lift.
        bay["bench"].SetParent(scene);
        bay["bench"].Sprite.SortingOrder = bay["awning"].Sprite.SortingOrder = BenchOrder;

        level = root.Add(
            new CarWashLevelController
            {
                _bgCanvas = AddYard(root),
                _rootLevel = scene,
                _resultController = AddFinale(),
            }
        );

        // These nine calls append sixteen steps: four on the body, eight in the cabin and four
        // underneath.
        HoseBody();
        SoapBody();
        BinLitter();
        FoamCabin();
        LiftSeats();
        CleanFloor();
        ReturnSeats();
        HoseUnderside();
        SoapUnderside();
    }

    /// <summary>
    /// HintCards is handed over as a method and not called here, because it reads Entry, which is
    /// not set until this initializer is done.
    /// </summary>
    public static LevelEntry Entry { get; } =
        new(11, "car-wash", Category.Cleaning, "Cleaning/CarWash", root => new CarWashLayout(root).level)
        {
            Sheets = ["bay", "cabin", "lift"],
            Hints = HintCards,
        };

    private static ParticleStyle Gleam => Effects.Sparkle with { Area = CarSize, Burst = 16, Size = (0.8f, 1.7f) };
    private static ParticleStyle Froth => Effects.Bubbles with { Area = new(1.4f, 1), Rate = 14, Size = (0.5f, 1.4f) };

    /// <summary>
    /// Makes four cards of four pictures, one for each step in order of play. The first covers the
    /// body, and BinLitter, LiftSeats and HoseUnderside each turn to the next on entry, so a step
    /// moved across one of those borders needs its picture moved too.
    /// </summary>
    private static Sprite[] HintCards()
    {
        var (bay, cabin, lift) = (Entry.Sheet("bay"), Entry.Sheet("cabin"), Entry.Sheet("lift"));
        // A plus sign joins sprites that are drawn together as one thing.
        const string Bin = "bin-back+bin-front";
        return
        [
            Hint.Card(
                bay,
                Hint.Rub("hose", "mud"),
                Hint.Rub("sponge", "car"),
                Hint.Rub("mop", "car+soap"),
                Hint.Rub("brush", "car+lather")
            ),
            Hint.Card(
                cabin,
                Hint.Drag("litter-1", Bin),
                Hint.Rub("foam-bottle", "interior+seat-1+seat-2+seat-3+seat-4"),
                Hint.Rub("cabin-mop", "interior+foam"),
                Hint.Rub("cloth-1", "interior+cabin-lather")
            ),
            Hint.Card(
                cabin,
                Hint.Tap("seat-1"),
                Hint.Drag("lost-1", Bin),
                Hint.Rub("vacuum", "interior+dust"),
                Hint.Drag("spare-1", "interior")
            ),
            Hint.Card(
                lift,
                Hint.Rub("under-hose", "under-mud"),
                Hint.Rub("under-sponge", "wheels+chassis"),
                Hint.Rub("under-mop", "wheels+under-soap"),
                Hint.Rub("rinse-hose", "wheels+under-lather")
            ),
        ];
    }

    /// <summary>
    /// All three stages share the same centre, so changing from one to another needs no camera
    /// move.
    /// </summary>
    private Stage AddScene(string sheet)
    {
        var stage = scene.AddStage(Entry.Sheet(sheet));
        stage.Root.Position = CarWashLevelController.Centre;
        return stage;
    }

    /// <summary>
    /// The cabin is seen close up; it is drawn a little smaller, about the foot of the car, so that the roof clears the
    /// buttons of the top bar.
    /// </summary>
    private static void FitUnderHud(Stage stage)
    {
        const float Scale = 0.82f;
        var foot = new Vector2(0, -3.8f);
        // What lies on the bench keeps its size and place.
        foreach (var name in OnTheBench)
            stage[name].SetParent(stage.Root.Parent!, keepWorldPose: true);
        // Scaling alone would pull the foot of the car from -3.8 up to -3.116; the shift of -3.8 ×
        // 0.18 = -0.684 brings it back to -3.8, so the car shrinks from the top.
        stage.Root.Position += foot * (1 - Scale);
        stage.Root.SetScale(Scale);
    }

    /// <summary>
    /// A sprite that belongs on the bench must be named here, or it is shrunk and shifted with the
    /// cabin.
    /// </summary>
    private static readonly string[] OnTheBench =
    [
        "bin-mouth",
        "bin-back",
        "bin-front",
        "foam-bottle",
        "cabin-mop",
        "cloth-1",
        "cloth-2",
        "cloth-3",
        "vacuum",
        "seat-rack",
        "spare-1",
        "spare-2",
        "spare-3",
        "spare-4",
    ];

    private Canvas AddYard(Node root)
    {
        var canvas = root.AddLevelCanvas("Background", SortingLayer.Background);
        // The ratio makes up for the level's own camera size: were that half the default, the yard
        // would be drawn twice as large.
        canvas.AddImage(bay.Sheet["yard"], at: default, scale: Camera.DefaultSize / CarWashLevelController.CameraSize);
        return canvas;
    }

    private void HoseBody()
    {
        var car = bay.Group("car", "grime", "nose").Hidden();
        // At -1 the spot lies under the car and whatever else keeps the default order.
        bay["parking-spot"].Sprite.SortingOrder = -1;
        bay.Zone("nose").Node.Add<CarWashHorn>();
        // The parking spot starts transparent and is faded in by the step's entry, bound at the
        // end of this call.
        AddToolStep(
            bay,
            new CarWashCleanDirtStep
            {
                _tool = AddHose(bay, "hose"),
                _carScratchCard = bay["mud"].Hidden().AddDirt(HoseRadius),
                _parkingSpotSpriteRenderer = bay["parking-spot"].Transparent(),
                _carSpriteRenderer = car.Sprite,
            }
        )
            .Entered.Bind(() => bay["parking-spot"].FadeIn());
    }

    private void SoapBody()
    {
        var soap = new CarWashApplySoapStep
        {
            _tool = AddTool(bay, "sponge", Froth),
            _soapScratchCard = bay["soap"].AddPaint(RubRadius),
        };
        var mop = new CarWashMopCarStep
        {
            _tool = AddTool(bay, "mop", Froth),
            _mopScratchCard = bay["lather"].AddPaint(RubRadius),
        };
        // The brush rubs off copies of the soap and the lather, since the painted layers
        // themselves have moved under the soap and mop steps, where AddCoverStep puts them.
        var brush = new CarWashBrushCarStep
        {
            _soapSpawner = AddCoverStep(bay, soap, "bubbles"),
            _mopSpawner = AddCoverStep(bay, mop, "suds"),
            _tool = AddTool(bay, "brush", Froth),
            _soapScratch = CopyToWipe(bay, "soap"),
            _mopScratch = CopyToWipe(bay, "lather"),
            _fxParticle = bay["car"].AddBurst(Gleam),
        };
        AddWipeStep(bay, brush, stains: bay["grime"]);
    }

    private void HoseUnderside()
    {
        var step = AddToolStep(
            lift,
            new CarWashCleanDirtUnderCarStep
            {
                _tool = AddHose(lift, "under-hose"),
                _carScratchCard = lift["under-mud"].AddDirt(HoseRadius),
                _car_1 = lift["wheels"],
                _car_2 = lift.Group("chassis", "oil"),
            }
        );
        // The change of stage happens here: the bay goes and the lift, hidden since the
        // constructor, appears while the cabin slides away over it.
        step.Entered.Bind(level.TryNextHint, bay.Root.Hide, lift.Root.Show, LeaveCabin);
    }

    private void SoapUnderside()
    {
        var soap = new CarWashApplySoapUnderCarStep
        {
            _tool = AddTool(lift, "under-sponge", Froth),
            _soapScratchCard = lift["under-soap"].AddPaint(RubRadius),
        };
        var mop = new CarWashMopUnderCarStep
        {
            _tool = AddTool(lift, "under-mop", Froth),
            _mopScratchCard = lift["under-lather"].AddPaint(RubRadius),
        };
        // Underneath, the last wipe is done with a hose, so this step gets a jet of water where
        // the other two wiping steps have froth.
        var rinse = new CarWashWaterUnderCarStep
        {
            _soapSpawner = AddCoverStep(lift, soap, "bubbles"),
            _mopSpawner = AddCoverStep(lift, mop, "suds"),
            _tool = AddHose(lift, "rinse-hose"),
            _soapScratch = CopyToWipe(lift, "under-soap"),
            _mopScratch = CopyToWipe(lift, "under-lather"),
        };
        // The oil was grouped under the chassis in HoseUnderside, yet it is hidden alone and the
        // chassis stays.
        AddWipeStep(lift, rinse, stains: lift["oil"]);
    }

    /// <summary>
    /// Runs inside the controller's own initializer, when the level field is still unset, so
    /// nothing here may use it directly.
    /// </summary>
    private CarWashWinController AddFinale()
    {
        var finale = scene.AddChild("Finale").Hidden();
        var car = finale.Add(bay.Sheet["happy-car"], at: bay["car"].Position);
        car.Add(new Shine { PlayOnEnable = true });
        car.AddEmitter(Effects.Hearts with { Area = new(4, 1), Rate = 9, Size = (0.9f, 1.6f) }, playing: true);
        finale.AddBurst(Froth with { Area = new(8, 12), Burst = 50 }, CarWashLevelController.Centre, playing: true);
        var bunny = Mascot.Add(
            finale.AddLevelCanvas("Attendant", order: ToolOrder),
            feet: new(0, -900),
            height: 520,
            MascotPose.Cheering,
            MascotCostume.Cleaner
        );
        // The car ends up back in the bay: the lift is hidden and the awning, faded out since the
        // litter step, returns at once. The bunny waits 0.3 seconds and pops in over 0.5.
        WhenShown(
            finale,
            () =>
            {
                lift.Root.Hide();
                bay.Root.Show();
                bay["awning"].FadeIn(0);
                bunny.Node.PopIn(0.5f).Delayed(0.3f);
            }
        );
        // The controller sits on the scene and not in the finale, which is hidden until the end.
        return scene.Add(
            new CarWashWinController
            {
                _container = finale,
                _carSpriteRenderer = car.Sprite,
                _fxSparkle = car.AddEmitter(Gleam with { Rate = 22 }),
            }
        );
    }

    /// <summary>The step's node sits at the origin, as the parent of a tool or a bin must.</summary>
    private T AddStep<T>(T step, params IEnumerable<Node> belongings)
        where T : CarWashBaseStep
    {
        // The place in this list follows the order of the calls, and the node stays hidden at
        // first. Belongings are moved under it so that they show and hide with the step.
        level._steps.Add(scene.AddChild(step.StepType.ToString()).Hidden().Add(step));
        foreach (var node in belongings)
            node.SetParent(step.Node);
        return step;
    }

    /// <summary>
    /// The step type is compared first, so a guide's own condition is not asked during other steps.
    /// Two steps of the same type would both show their hands.
    /// </summary>
    private void Guide(CarWashBaseStep step, Func<bool> when, params Node[] path) =>
        scene.Guide(() => level.CurStepType == step.StepType && when(), path).TutorialDisappearTime = Patience;

    /// <summary>
    /// The condition is constant, so it is the node's coming into view that brings a call with
    /// true; a call with false is passed over.
    /// </summary>
    private static void WhenShown(Node node, Action action) =>
        node.Watch(
            () => true,
            isShown =>
            {
                if (isShown)
                    action();
            }
        );
}
