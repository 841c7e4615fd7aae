using Brindle.HandBag;
using Kivora.HorseShoe;
using Kivora.KorrinCommon;

namespace Brindle.HorseShoe;

/// <summary>
/// A stable, and a horse's hoof on the farrier's stand that is washed, ground, pared, freed of a stone, sprayed, cooled
/// and bandaged, with one tool after another that slides in beside it.
/// </summary>
public sealed class HoofCare1Layout
{
    /// <summary>How far the hoof comes down onto its stand as the level starts.</summary>
    private const float Lowered = 1.5f;

    /// <summary>Where a tool waits, off the right edge, for its turn.</summary>
    private const float Waiting = 4.8f;

    /// <summary>Where the nozzle's jet lands, as its picture shows it; the two sprays mist at the finger.</summary>
    private static readonly Vector2 SprayReach = new(-0.4f, 0.4f);

    /// <summary>
    /// Where the bar of a rub's progress shows: upright beside the hoof's right rim, below the lantern, where the eye is
    /// while the sole is worked.
    /// </summary>
    private static readonly Vector2 ProgressAt = new(2.72f, -0.15f);

    /// <summary>The idle seconds before the hand shows a move that the picture alone does not tell.</summary>
    private const float ShortPatience = 2f;

    private static readonly string[] Hoof =
    [
        "hoof",
        "trim",
        "trimmed",
        "healed",
        "sore",
        "pebble",
        "lump",
        "rough",
        "mud",
        "gel",
        "bandage-on",
    ];

    private readonly Node root;
    private readonly HorseShoeLevel level;
    private readonly Stage stable;
    private readonly Node holder;
    private readonly ScratchSurface mud;
    private readonly ScratchSurface rough;
    private readonly ScratchSurface trim;
    private readonly ScratchSurface sore;
    private readonly ScratchSurface gel;
    private readonly SetVibration buzz;
    private readonly PlaySoundStep trimming;
    private readonly DotObject lump;
    private readonly DotObject pebble;

    private HoofCare1Layout(Node root)
    {
        this.root = root;
        CameraController.Instance.SetSize(Step1.CameraSize, needAdapt: false);
        level = root.Add<HorseShoeLevel>();
        stable = root.AddStage(Entry.Sheet("stable"));

        // The hoof is laid out where it rests, and then lifted, so that the first step lowers it onto the stand.
        holder = stable.NewGroup("hoof-holder");
        holder.LocalPosition = new(0, -Lowered);
        stable.Group("hoof-holder", Hoof);
        var area = stable.Sheet.Area("hoof-area");
        Node Zone(string name)
        {
            var zone = holder.AddChild(name);
            zone.AddHitArea(area);
            return zone;
        }
        mud = stable["mud"].AddDirt();
        rough = stable["rough"].AddDirt();
        trim = stable["trim"].AddPaint();
        sore = stable["sore"].AddDirt();
        gel = stable["gel"].AddPaint();
        stable["trimmed"].Hide();
        stable["bandage-on"].Transparent();

        buzz = Zone("hoof-area").Add(new SetVibration());
        trimming = Zone("trim-area").Add(new PlaySoundStep { _colliderName = "razor" });
        trimming.Node.Tag = RazorFx.DirtyTag;
        Zone("bandage-area").Tag = BandageDrag.TargetTag;
        lump = Dot("lump", first: true);
        pebble = Dot("pebble", first: false);
        pebble.Node.Hide();
        var washing = Zone("wash-area").Add(new PlaySoundAndFx { _colliderName = "nozzle" });
        var grinding = Zone("grind-area");
        grinding.Collider.Enabled = false;
        holder.LocalPosition = default;

        var wash = Wash(washing);
        // Each of these steps hands on to the next, which is made first.
        var pull = Pull();
        var pare = Trim(pull);
        var grind = Grind(grinding, pare);
        var spray = Spray();
        var cool = Cool();
        var bandage = Bandage();
        level.stepList = [wash, grind, pare, pull, spray, cool, bandage];
        level.NextHintAfter(grind, pull, cool);
        level.CollectTools();
    }

    public static LevelEntry Entry { get; } =
        new(59, "hoof-care-1", Category.Treatment, "Cleaning/HoofCare1", root => new HoofCare1Layout(root).level)
        {
            Sheets = ["stable"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var stable = Entry.Sheet("stable");
        return
        [
            Hint.Card(stable, Hint.Rub("nozzle", "hoof+mud"), Hint.Rub("grinder", "hoof+rough")),
            Hint.Card(stable, Hint.Rub("razor", "hoof+lump"), Hint.Drag("pliers", "hoof+pebble")),
            Hint.Card(stable, Hint.Rub("sprayer", "hoof+trimmed+sore"), Hint.Rub("cooler", "hoof+trimmed+gel")),
            Hint.Card(stable, Hint.Drag("bandage", "hoof+trimmed+bandage-on")),
        ];
    }

    private DotObject Dot(string name, bool first)
    {
        var node = stable[name];
        node.AddHitArea(stable.Sheet.Area("pebble-area"));
        return node.Add(new DotObject { _dot1 = first });
    }

    /// <summary>A tool on the mat, pinned at its working end, that waits off screen for its step.</summary>
    private DragObject Tool(string name, ScratchSurface surface, Node? sprite = null)
    {
        var node = stable[name];
        var collider = node.AddHitArea();
        var tool = node.AddTool(
            new DragObject
            {
                _scratchCard = surface,
                _sprite = (sprite ?? node).Sprite,
                _polygonCollider2D = collider,
                _initPosition = node.LocalPosition,
            }
        );
        Wait(node);
        return tool;
    }

    private static void Wait(Node tool) => tool.LocalPosition = new(Waiting, tool.LocalPosition.Y);

    /// <summary>Shows the hand and the glow from a tool to its target, once the tool can be taken.</summary>
    private TutorialEventHandler Guide(StepBase step, Func<bool> canTake, Node tool, params Node[] path) =>
        root.Guide(() => step.StepState == StepState.Playing && canTake(), [tool, .. path]);

    /// <summary>
    /// A bar that fills as the step's rub goes on, so that the player sees how much of the sole is left; it is full as
    /// the share that ends the step is reached, not before.
    /// </summary>
    private void ShowProgress(Step step, ScratchSurface surface) =>
        root.ShowProgress(
            ProgressAt,
            () =>
                step.StepState == StepState.Playing
                    ? Math.Clamp(surface.DoneShare / ScratchToolStep.Threshold, 0, 1)
                    : 0
        ).Node.LocalAngle = 90;

    private Step1 Wash(PlaySoundAndFx washing)
    {
        var node = stable["nozzle"];
        var jet = stable["jet-1"];
        stable.Group("nozzle", "jet-1");
        var handle = Tool("nozzle", mud);
        handle._isPlaySound156 = true;
        var nozzle = node.Add(
            new SprayNozzle
            {
                _scratchCardInput = mud,
                _offsetSpray = SprayReach,
                _fxWater = node.AddEmitter(
                    Effects.Drops(Color.Hex("#94d0f2"), Color.Hex("#ffffff")),
                    node.Position + SprayReach
                ),
                _fxGrinder = node.AddEmitter(
                    Effects.Drops(Color.Hex("#a9805f"), Color.Hex("#dcecfb")),
                    node.Position + SprayReach
                ),
                _animationSteam = jet.Add(
                    new AnimationSteam
                    {
                        _spraySprite = jet.Sprite,
                        _listSprite =
                        [
                            .. ((string[])["jet-1", "jet-2", "jet-3"]).Select(frame => stable[frame].Sprite.Sprite!),
                        ],
                    }
                ),
            }
        );
        washing._spray = nozzle;
        var step = level.AddStep(
            "Wash",
            new Step1
            {
                _eraseProgressStep1 = mud,
                _sprayNozzle = nozzle,
                _dragObject = handle,
                _stepHolder = holder,
            }
        );
        // The first move of the level, shown soon, before anything has been done: the jet is swept over the mud, to
        // and fro across the sole, not laid on it.
        Guide(step, () => handle.CanDrag, node, mud.Node).TutorialDisappearTime = ShortPatience;
        return step;
    }

    private Step2 Grind(Node grinding, Step3 trimStep)
    {
        var node = stable["grinder"];
        var handle = Tool("grinder", rough);
        var grinder = node.Add(
            new SprayNozzle
            {
                _scratchCardInput = rough,
                _grinder = true,
                _fxGrinder = node.AddEmitter(Effects.Crumbs(Color.Hex("#c99a6b"), Color.Hex("#e6c49c"))),
            }
        );
        grinding.Add(
            new PlaySoundAndFx
            {
                _colliderName = "grinder",
                _eSound = ESound.step2_sound_HorseShoe,
                _spray = grinder,
            }
        );
        node.Active = false;
        var step = level.AddStep(
            "Grind",
            new Step2
            {
                _eraseProgressStep2 = rough,
                _grinder = node,
                _dragObject = handle,
                _setVibration = buzz,
                _polygonCollider2D = grinding.Collider,
                _step3 = trimStep,
            }
        );
        // The grinder smooths the jagged rim: the hand goes round it, not to the sole's middle, and then over what is
        // left of it.
        Guide(step, () => handle.CanDrag, node, [.. stable.Series("rim"), rough.Node.DirtLeft()]);
        ShowProgress(step, rough);
        return step;
    }

    private Step3 Trim(Step4 pull)
    {
        var node = stable["razor"];
        node.Tag = DotObject.RazorTag;
        var handle = Tool("razor", trim);
        var shavings = node.AddEmitter(Effects.Crumbs(Color.Hex("#f7ecd5"), Color.Hex("#d3c09e")));
        node.Add(new RazorFx { _fxHook = shavings });
        var razor = node.Add(
            new Razor
            {
                _scratchCardInput = trim,
                _dot1Object = lump,
                _dot2Object = pebble,
            }
        );
        var step = level.AddStep(
            "Trim",
            new Step3
            {
                _eraseProgressStep3 = trim,
                _razor = razor,
                _step4 = pull,
                _dragObject = handle,
                _setVibration = buzz,
                _playSoundStep = trimming,
                _fxHook = shavings.Node,
            }
        );
        // What the razor pared stays in sight when its surface gives way to the stone's.
        step.OnStepEnding.BindOnce(stable["trimmed"].Show);
        // The razor pares the whole sole, not only the crust over the stone: the hand shows it over all of it, and then
        // over what is left.
        Guide(step, () => handle.CanDrag, node, trim.Node).TutorialDisappearTime = ShortPatience;
        ShowProgress(step, trim);
        return step;
    }

    private Step4 Pull()
    {
        var node = stable["pliers"];
        node.Tag = DotObject.PliersTag;
        // Taken by the jaws, the pivot or between the handles, where a hand closes on pliers.
        var collider = node.AddHitArea(stable.Sheet.Area("pliers-grip"));
        var pliers = node.AddTool(
            new Pliers
            {
                _dot2Object = pebble,
                _pliersSprite = node.Sprite,
                _polygonCollider2D = collider,
                _initPosition = node.LocalPosition,
                _sprite1 = stable["pliers-pebble"].Sprite.Sprite!,
                _sprite2 = stable["pliers-open"].Sprite.Sprite!,
            }
        );
        Wait(node);
        var step = level.AddStep(
            "Pull",
            new Step4
            {
                _pliers = pliers,
                _scratchCardStep3 = trim.Node,
                _scratchCardStep5 = sore.Node,
            }
        );
        Guide(step, () => !pliers.IsBusy, node, stable["pebble"]);
        return step;
    }

    /// <summary>A sprayer on the mat that mists a surface of the hoof, in its own colour, by its handle.</summary>
    private (Node Node, DragObject Handle, Sprayer Sprayer) AddSprayer(string name, ScratchSurface surface, Color mist)
    {
        var node = stable[name];
        var handle = Tool(name, surface);
        handle._isPlaySound156 = true;
        var sprayer = node.Add(
            new Sprayer
            {
                _scratchCardManager = surface,
                _scratchCard = gel,
                _scratchCard3 = sore,
                _fxWater = node.AddEmitter(Effects.Drops(mist, Color.Hex("#ffffff")), node.Position),
            }
        );
        return (node, handle, sprayer);
    }

    private Step5 Spray()
    {
        var (node, handle, sprayer) = AddSprayer("sprayer", sore, Color.Hex("#b5e2a4"));
        var step = level.AddStep(
            "Spray",
            new Step5
            {
                _sprayer = sprayer,
                _eraseProgressStep5 = sore,
                _step5Sprite = stable["healed"].Sprite,
                _dragObject = handle,
            }
        );
        Guide(step, () => handle.CanDrag, node, stable["sore"]);
        ShowProgress(step, sore);
        return step;
    }

    private Step6 Cool()
    {
        var (node, handle, sprayer) = AddSprayer("cooler", gel, Color.Hex("#cdeeff"));
        var step = level.AddStep(
            "Cool",
            new Step6
            {
                _sprayer = sprayer,
                _eraseProgressStep6 = gel,
                _step6Sprite = gel.Picture,
                _sprayerItem = node.Sprite,
                _dragObject = handle,
                _scratchCard = gel,
            }
        );
        // The gel goes over the whole sole, not only the sore spot, and then over what is left of it.
        Guide(step, () => handle.CanDrag, node, gel.Node).TutorialDisappearTime = ShortPatience;
        ShowProgress(step, gel);
        // The cooled sole is a pale tint: a glitter over it says that it is done.
        step.OnStepEnding.BindOnce(() => stable["gel"].Burst(Effects.Sparkle with { Area = new(3.2f, 3.4f) }));
        return step;
    }

    private Step7 Bandage()
    {
        var node = stable["bandage"];
        var bandage = node.AddTool(
            new BandageDrag
            {
                _bandageSprite = stable["bandage-on"].Sprite,
                _bandageSpriteDrag = node.Sprite,
                _initTransform = node.LocalPosition,
            }
        );
        Wait(node);
        var sparkle = root.AddEmitter(Effects.Sparkle with { Area = new(3.6f, 3.8f) }, stable["hoof-middle"].Position);
        var step = level.AddStep("Bandage", new Step7 { _bandage = bandage, _fxBlinkBlink = sparkle });
        // The bandage is taken anywhere on the hoof; the hand lays it over the spot that was sore.
        Guide(step, () => !bandage._isDragging, node, stable["healed"]);
        return step;
    }
}
