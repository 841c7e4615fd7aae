namespace Velta.Level4.V3;

/// <summary>
/// A foot spa, and a foot on the footstool that is cared for with the kit's seven tools in turn: antiseptic spray,
/// nail clipper, callus scraper, cotton bud, shaver, lotion mist and a bandage.
/// </summary>
public sealed class FootCareLayout
{
    private const float TrayLift = 0.3f;
    private const float BelowView = -3;
    private const float OffView = 6;
    private const float RubReach = 0.88f;

    /// <summary>
    /// A coat over the whole sole counts once it covers this much: the toes' tips and the rim need not be hunted for.
    /// </summary>
    private const float CoatReach = 0.8f;
    private const float TipRadius = 0.16f;

    /// <summary>How long the foot shows what a rub did before the next tool slides in.</summary>
    private const float ShowDone = 1.2f;

    /// <summary>The antiseptic stays damp on the sole a while, then dries.</summary>
    private const float DampTime = 1.5f;
    private const float DryTime = 1.2f;
    private const float SoakDelay = 0.9f;

    private static readonly Color Antiseptic = Color.Hex("#c7ecfb");
    private static readonly Color Skin = Color.Hex("#f2d58c");
    private static readonly Color Medicine = Color.Hex("#f0a14a");
    private static readonly Color Hair = Color.Hex("#7b5a44");
    private static readonly Color Lotion = Color.Hex("#fffaf2");

    private readonly Node root;
    private readonly FootCareLevel level;
    private readonly Stage spa;
    private readonly Node tray;
    private readonly Node middle;
    private readonly Level4v3Controller controller;
    private readonly Dictionary<StepSystem.ConditionStep, StepSystem.Draggable> toolOf = [];

    private FootCareLayout(Node root)
    {
        this.root = root;
        level = root.Add<FootCareLevel>();
        root.Add<StepSystem.StepConditionDetector>();
        spa = root.AddStage(Entry.Sheet("spa"));
        middle = spa["foot-middle"];

        string[] tools =
        [
            "spray",
            "clipper",
            "clipper-shut",
            "knife",
            "cotton-bud",
            "shaver",
            "spray-bottle",
            "bandage",
        ];
        tray = spa.Group("tray", tools);
        // The tray rests a little above its anchor, and waits below the view until the level starts.
        var kit = root.AddChild("kit", tray.Position - new Vector2(0, TrayLift));
        tray.SetParent(kit);
        tray.LocalPosition = new(0, BelowView);
        spa["clipper-shut"].Hide();

        controller = tray.Add(
            new Level4v3Controller
            {
                _spray = spa["spray"],
                _nailclipper = spa["clipper"],
                _knife = spa["knife"],
                _cottonBub = spa["cotton-bud"],
                _toolShaving = spa["shaver"],
                _sprayBottle = spa["spray-bottle"],
                _bandage = spa["bandage"],
                _dirtyStep4 = spa["sore"].Sprite,
                _medicineStep4 = spa["medicine"].Sprite,
                _nailClipperStep2 = spa["clipper"].Sprite,
                _nailClipper1 = spa["clipper"].Sprite.Sprite!,
                _nailClipper2 = spa["clipper-shut"].Sprite.Sprite!,
                _fxBlinkBlink = root.AddEmitter(Effects.Sparkle with { Area = new(3.4f, 4.4f) }, middle.Position),
                _snapPositionStep7 = spa["bandage-on"].Position - tray.Position + new Vector2(0, BelowView - TrayLift),
            }
        );

        var steps = new[]
        {
            Rub(
                "Spray",
                "spray",
                "mist",
                paint: true,
                ESound.Spray,
                Effects.Drops(Antiseptic, Color.Hex("#ffffff")),
                CoatReach
            ),
            ClipNails(),
            Rub(
                "Scrape",
                "knife",
                "callus",
                paint: false,
                ESound.Pumpkin_Knife_Scrape,
                Effects.Crumbs(Skin, Color.Hex("#fff2c8"))
            ),
            Rub(
                "Dab",
                "cotton-bud",
                "medicine",
                paint: true,
                ESound.EarTreament_Cotton_Bud,
                Effects.Drops(Medicine, Color.Hex("#ffd9a6"))
            ),
            Rub(
                "Shave",
                "shaver",
                "hair",
                paint: false,
                ESound.Shaving_HandBag,
                Effects.Snips(Hair, Color.Hex("#a07a5e"))
            ),
            Rub(
                "Moisturise",
                "spray-bottle",
                "lotion",
                paint: true,
                ESound.Water_Spray,
                Effects.Drops(Lotion, Color.Hex("#dff6f0")),
                CoatReach
            ),
            Bandage(),
        };
        Func<Tween>[] entrances =
        [
            controller.OnStartLevel,
            controller.OnStartStep2,
            controller.OnStartStep3,
            controller.OnStartStep4,
            controller.OnStartStep5,
            controller.OnStartStep6,
            controller.OnStartStep7,
        ];
        foreach (var (step, enter) in steps.Zip(entrances))
            step.OnStepStarted.Bind(() => Arrive(enter(), step));
        // The medicine shows orange on the sore a moment before both soak in.
        steps[3].OnStepEnded.Bind(() => controller.After(SoakDelay, controller.OnEndStep4));
        steps[6].OnStepEnded.Bind(controller.OneEndStep7);
        // The antiseptic shines on the covered foot for a moment, then dries.
        steps[0]
            .OnStepEnded.Bind(() => spa["mist"].Sprite.FadeTo(0, DryTime).Delayed(DampTime).Then(spa["mist"].Hide));
        level.NextHintAfter(steps[..^1]);
        // Each tool waits beside the view, with its working end, until its turn.
        foreach (var tool in tools)
            spa[tool].LocalPosition = spa[tool].LocalPosition with { X = OffView };
    }

    public static LevelEntry Entry { get; } =
        new(60, "foot-care", Category.Treatment, "Cleaning/FootCare", root => new FootCareLayout(root).level)
        {
            Sheets = ["spa"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var spa = Entry.Sheet("spa");
        const string Foot = "foot+nail-1+nail-2+nail-3+nail-4+nail-5";
        return
        [
            Hint.Card(spa, Hint.Rub("spray", Foot + "+mist")),
            Hint.Card(spa, Hint.Drag("clipper", "nail-1"), Hint.Drag("clipper", "nail-5")),
            Hint.Card(spa, Hint.Rub("knife", "foot+callus")),
            Hint.Card(spa, Hint.Rub("cotton-bud", "foot+sore+medicine")),
            Hint.Card(spa, Hint.Rub("shaver", "foot+hair")),
            Hint.Card(spa, Hint.Rub("spray-bottle", "foot+lotion")),
            Hint.Card(spa, Hint.Drag("bandage", "foot+cut")),
        ];
    }

    /// <summary>A tool of the kit: it trails sparkles while it is held, and goes back onto the tray when let go.</summary>
    private (StepSystem.Draggable Tool, DragItem Drag) Tool(string name, Color trail)
    {
        var node = spa[name];
        var tool = node.AddTool(new StepSystem.Draggable { _isResetPosition = false });
        var drag = node.Add(
            new DragItem
            {
                _startPosition = node.LocalPosition with { X = 0.5f },
                _fxDragItem = node.AddEmitter(Effects.Sparkle with { Colors = [trail, Color.White] }),
            }
        );
        tool.OnBeginDrag.Bind(drag.OnBeginDrag);
        tool.OnEndDrag.Bind(drag.OnEndDrag);
        return (tool, drag);
    }

    /// <summary>A tool cannot be taken while it slides onto the tray, only once it lies there.</summary>
    private void Arrive(Tween entrance, StepSystem.ConditionStep step)
    {
        var tool = toolOf[step];
        tool.SetInteractable(false);
        entrance.Then(() => tool.SetInteractable(step.StepState == StepState.Playing));
    }

    /// <summary>Done with its step, the tool fades off the tray.</summary>
    private void Retire(StepSystem.ConditionStep step, StepSystem.Draggable tool, DragItem drag)
    {
        toolOf[step] = tool;
        step.OnStepEnded.Bind(() =>
        {
            tool.SetInteractable(false);
            drag._fxDragItem?.Stop();
            tool.Node.FadeOut(0.4f);
        });
    }

    private StepSystem.ConditionStep Rub(
        string name,
        string toolName,
        string surfaceName,
        bool paint,
        ESound sound,
        ParticleStyle particles,
        float reach = RubReach
    )
    {
        var surfaceNode = spa[surfaceName];
        var surface = paint ? surfaceNode.AddPaint() : surfaceNode.AddDirt();
        var (tool, drag) = Tool(toolName, particles.Colors[0]);
        // The working end (the nozzle, the blade, the bud) works just above the finger, where the player points.
        tool.TipAtFinger(spa[$"{toolName}-tip"]).WithRubbing(sound, particles, surface).Rubs(reach, surface);
        var step = level.AddStep(
            name,
            new StepSystem.ConditionStep { ConditionCount = 1, _delayToNextStep = ShowDone }
        );
        Retire(step, tool, drag);
        // The hand brings the working end onto what is still to be done; for a coat over the whole sole it sweeps it
        // across the sole and up to the toes first, so that the coat is seen to go everywhere, not on one spot.
        Node[] way =
            reach == CoatReach
                ? [tool.Node, .. AcrossTheSole(), surfaceNode.DirtLeft()]
                : [tool.Node, surfaceNode.DirtLeft()];
        root.Guide(step, tool, way);
        root.ShowProgress(
            spa["progress"].Position,
            () => step.StepState == StepState.Playing ? Math.Clamp(surface.DoneShare / reach, 0, 1) : 0
        );
        return step;
    }

    /// <summary>Three places on the foot's picture: both sides of the sole, then the toes.</summary>
    private Node[] AcrossTheSole()
    {
        var foot = Picture.BoundsOf(spa["foot"]);
        (float X, float Y)[] shares = [(0.18f, 0.4f), (0.82f, 0.4f), (0.5f, 0.88f)];
        return
        [
            .. shares.Select(
                (share, index) =>
                    root.AddChild(
                        $"sole sweep {index + 1}",
                        foot.Min + new Vector2(foot.Size.X * share.X, foot.Size.Y * share.Y)
                    )
            ),
        ];
    }

    private StepSystem.ConditionStep ClipNails()
    {
        const string NailTag = "FootCare/Nail";
        var (clipper, drag) = Tool("clipper", Color.Hex("#dfe7ee"));
        clipper.WithTip(spa["clipper-tip"], TipRadius);
        clipper.Tip.Add(new StepSystem.Detector { _tag = NailTag });
        var nails = spa.Series("nail");
        foreach (var nail in nails)
        {
            nail.Add(new PolygonCollider { Points = nail.Sprite.Sprite!.Outline });
            nail.Tag = NailTag;
            var detectable = nail.Add(new DetectableCustom { _countAsCondition = true });
            detectable.OnDetected.Bind(() => detectable.JumpNail(), controller.OnTriggerStep2);
        }
        var step = level.AddStep("ClipNails", new StepSystem.ConditionStep { ConditionCount = nails.Length });
        Retire(step, clipper, drag);
        foreach (var nail in nails)
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && nails.FirstOrDefault(other => other.Require<Collider>().Enabled) == nail,
                clipper.Node,
                nail
            );
        return step;
    }

    private StepSystem.ConditionStep Bandage()
    {
        const string SpotTag = "FootCare/Cut";
        var (bandage, drag) = Tool("bandage", Color.Hex("#f6c69a"));
        var spot = spa.Zone("cut-area");
        spot.Node.Tag = SpotTag;
        bandage.WithTip(bandage.Node, TipRadius);
        var detector = bandage.Tip.Add(new StepSystem.Detector { _tag = SpotTag });
        var over = false;
        detector._onTriggerEnter.Bind(() => over = true);
        detector._onTriggerExit.Bind(() => over = false);
        var step = level.AddStep("Bandage", new StepSystem.ConditionStep { ConditionCount = 1 });
        toolOf[step] = bandage;
        // Let go over the graze, the bandage sticks there; anywhere else it goes back to the tray.
        bandage.OnEndDrag.Bind(() =>
        {
            if (!over || step.StepState != StepState.Playing)
                return;
            drag.DontResetPosition();
            controller.OnTriggerStep7();
            bandage.SetInteractable(false);
            drag._fxDragItem?.Stop();
            ESound.blink.Play();
            StepSystem.StepConditionDetector.Count();
        });
        root.Guide(step, bandage, bandage.Node, spa["cut"]);
        return step;
    }
}
