using Brindle.HandBag;
using Brindle.HorseShoe;
using Kivora.KorrinCommon;
using Kivora.KorrinDrag;

namespace Kivora.HorseShoe;

/// <summary>
/// A dapple grey's box in a sage-green stable at dusk, and its dark hoof on the farrier's stand: washed, ground back
/// and pared with the tools of the first mat, then freed of its stone, sprayed, cooled and bandaged with the next.
/// </summary>
public sealed class HoofCare2Layout
{
    private const float DoneShare = 0.9f;

    /// <summary>The first tool glows until it is taken: long enough for a player who looks round the stable first.</summary>
    private const float FirstBeckonTime = 30;

    /// <summary>Where the bar of a rub's progress shows: upright beside the hoof's right rim, below the rosette.</summary>
    private static readonly Vector2 ProgressAt = new(2.72f, -0.15f);

    private static readonly Color Water = Color.Hex("#94d0f2");
    private static readonly Color Mist = Color.Hex("#ffc6d3");
    private static readonly Color Cold = Color.Hex("#bff0e2");

    private readonly Node root;
    private readonly HorseShoeLevel level;
    private readonly Stage barn;
    private readonly ScratchSurface mud;
    private readonly ScratchSurface rough;
    private readonly ScratchSurface trim;
    private readonly ScratchSurface sore;
    private readonly ScratchSurface gel;
    private readonly DotObject lump;
    private readonly DotObject pebble;

    private HoofCare2Layout(Node root)
    {
        this.root = root;
        CameraController.Instance.SetSize(HorseShoeLevel.CameraSize, needAdapt: false);
        level = root.Add<HorseShoeLevel>();
        barn = root.AddStage(Entry.Sheet("barn"));

        mud = barn["mud"].AddDirt();
        rough = barn["rough"].AddDirt();
        trim = barn["trim"].AddPaint();
        sore = barn["sore"].AddDirt();
        gel = barn["gel"].AddPaint();
        barn["trimmed"].Hide();
        barn["bandage-on"].Transparent();
        lump = Dot("lump", first: true);
        pebble = Dot("pebble", first: false);
        pebble.Node.Active = false;

        var grinding = Zone("grind-area");
        var trimming = Zone("trim-area");
        trimming.Tag = RazorFx.DirtyTag;
        var clean = level.AddStep(
            "Clean",
            new CleanHorseShoe
            {
                _setVibrationStep2 = grinding.Add(new SetVibration { _colliderName = "grinder" }),
                _setVibrationStep3 = trimming.Add(new SetVibration { _colliderName = "razor" }),
                _polygonCollider2D = grinding.Collider,
                _playSoundStep = trimming.Add(new PlaySoundStep { _colliderName = "razor" }),
                _dot1Object = lump,
                _dot2Object = pebble,
            }
        );
        var fix = level.AddStep("Fix", new FixHorseShoe());
        Wash(clean);
        Grind(clean, grinding);
        Pare(clean);
        Pull(fix);
        Spray(fix);
        Cool(fix);
        Wrap(fix);

        // The second mat's tools wait out of sight until the first's are put away, and come out as that phase ends;
        // the bandage comes last, in the cooler's place, once the cooler is put away.
        var later = fix.stepList.Select(step => step.GetDraggableObject(0).Node).SkipLast(1).ToArray();
        foreach (var tool in later)
            tool.Hide();
        clean.OnStepEnding.BindOnce(() =>
        {
            foreach (var (index, tool) in later.Index())
                tool.PopIn(0.3f).Delayed(0.12f * index);
        });
        level.fxEndLevel = root.AddEmitter(
            Effects.Sparkle with
            {
                Area = new(3.6f, 3.8f),
            },
            barn["hoof-middle"].Position
        );
        level.NextHintAfter(clean);
        level.CollectTools();
    }

    public static LevelEntry Entry { get; } =
        new(61, "hoof-care-2", Category.Treatment, "Cleaning/HoofCare2", root => new HoofCare2Layout(root).level)
        {
            UseHeart = true,
            Sheets = ["barn"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var barn = Entry.Sheet("barn");
        return
        [
            Hint.Card(
                barn,
                Hint.Rub("nozzle", "hoof+mud"),
                Hint.Rub("grinder", "hoof+rough"),
                Hint.Rub("razor", "hoof+lump")
            ),
            Hint.Card(
                barn,
                Hint.Drag("pliers", "hoof+trim+sore+pebble"),
                Hint.Rub("sprayer", "hoof+trim+sore"),
                Hint.Rub("cooler", "hoof+trim+healed+gel"),
                Hint.Drag("bandage", "hoof+trim+healed+bandage-on")
            ),
        ];
    }

    /// <summary>An area of the hoof for the triggers of one tool.</summary>
    private Node Zone(string name)
    {
        var zone = barn.Root.AddChild(name);
        zone.AddHitArea(barn.Sheet.Area("hoof-area"));
        return zone;
    }

    private DotObject Dot(string name, bool first)
    {
        var node = barn[name];
        node.AddHitArea(barn.Sheet.Area("pebble-area"));
        return node.Add(new DotObject { _dot1 = first });
    }

    /// <summary>
    /// Tags a mini step with its kind, and draws its tools faded until its turn first comes: all the mat's tools can be
    /// taken at once, and one taken out of turn costs a heart, so the order shows before anything is tried.
    /// </summary>
    private static T Tagged<T>(T step, HorseShoeStepType type)
        where T : MiniStepBase
    {
        step.Node.Add(new StepType { Type = type });
        var started = false;
        step.OnStartStep.Add(() => started = true);
        foreach (var tool in step.draggableObjects)
            tool.Node.FadeWhileWaiting(() => !started);
        return step;
    }

    /// <summary>A mini step in which the tool rubs one surface of the hoof, pinned at its working end.</summary>
    private ScratchStepPhase2 Rubbing<T>(
        StepBasePhase2 phase,
        string name,
        HorseShoeStepType type,
        T tool,
        ScratchSurface surface,
        Node? shownAt = null
    )
        where T : DraggableObject, ITool
    {
        tool.BrushAtTip(surface);
        var step = phase.AddStep(
            name,
            new ScratchStepPhase2
            {
                _scratchCardManagerList = [surface],
                _scratchObject = tool,
                _audioDoneValue = DoneShare,
                draggableObjects = [tool],
            }
        );
        root.Guide(step, tool, shownAt ?? surface.Node);
        // A bar fills as the rub goes on, so that the player sees how much is left.
        root.ShowProgress(
            ProgressAt,
            () => step.StepState == StepState.Playing ? Math.Clamp(surface.DoneShare / DoneShare, 0, 1) : 0
        ).Node.LocalAngle = 90;
        return Tagged(step, type);
    }

    private void Wash(CleanHorseShoe clean)
    {
        var nozzle = barn.Group("nozzle", "jet-1").AddTool(new SprayNozzle_2());
        barn["jet-1"].Hide();
        nozzle.WhileHeld(held => barn["jet-1"].Active = held);
        nozzle.WithRubbing(ESound.spray156_HorseShoe, Effects.Drops(Water, Color.Hex("#ffffff")), mud);
        var step = Rubbing(clean, "Wash", HorseShoeStepType.SprayNozzle, nozzle, mud);
        // The first tool glows from the start, before the hand has come.
        step.OnStartStep.Add(() => nozzle.Node.Beckon(FirstBeckonTime));
        nozzle.onBeginDrag.Bind(nozzle.Node.StopBeckoning);
    }

    private void Grind(CleanHorseShoe clean, Node grinding)
    {
        var node = barn["grinder"];
        var stone = node.AddChild("stone");
        stone.Add(new CircleCollider { Radius = 0.3f });
        grinding.Layer = new("grind-area");
        var grinder = node.AddTool(
            new Grinder_2
            {
                _fxGrinder = stone.AddEmitter(Effects.Crumbs(Color.Hex("#7d7a8c"), Color.Hex("#c5baa6"))),
                detectFXCollider2D = stone.Collider,
                contactFilterFX = new([grinding.Layer]),
            }
        );
        grinder.WithRubbing(ESound.step2_sound_HorseShoe, null, rough);
        // The hand shows the stone on the rim, which is what it grinds back, and then on what is left of it.
        Rubbing(clean, "Grind", HorseShoeStepType.Grinder, grinder, rough, rough.Node.DirtLeft());
    }

    private void Pare(CleanHorseShoe clean)
    {
        var node = barn["razor"];
        node.Tag = DotObject.RazorTag;
        var razor = node.AddTool(new Razor_2());
        node.Add(new RazorFx { _fxHook = node.AddEmitter(Effects.Crumbs(Color.Hex("#f7ecd5"), Color.Hex("#d3c09e"))) });
        // The hand scrapes the whole sole, which is what the pick pares; the lump goes with it.
        Rubbing(clean, "Pare", HorseShoeStepType.Razor, razor, trim);
    }

    private void Pull(FixHorseShoe fix)
    {
        var node = barn["pliers"];
        node.Tag = DotObject.PliersTag;
        // Taken by the jaws, the pivot or between the handles, where a hand closes on pliers.
        node.AddHitArea(barn.Sheet.Area("pliers-grip"));
        var pliers = node.AddTool(new Pliers_2()).Touching(pebble.Node.Collider);
        var step = fix.AddStep(
            "Pull",
            new PullOut
            {
                _dot2Object = pebble,
                _tfMoveTo = barn["grip"],
                _spriteOpen = barn["pliers-open"].Sprite.Sprite!,
                _spriteClose = barn["pliers-pebble"].Sprite.Sprite!,
                draggableObjects = [pliers],
            }
        );
        Tagged(step, HorseShoeStepType.Pliers);
        root.Guide(step, pliers, pebble.Node);
        // The sore under the stone shows at the pliers' turn, not as the pick bares the stone, so that it does not
        // read as a hurt made by the pick.
        var soreSpot = barn["sore"];
        soreSpot.Hide();
        // A mini step's start is raised twice: the sore comes once.
        step.OnStartStep.Add(() =>
        {
            if (!soreSpot.Active)
                soreSpot.FadeIn();
        });
    }

    private void Spray(FixHorseShoe fix)
    {
        var sprayer = barn["sprayer"].AddTool(new Sprayer_2());
        sprayer.WithRubbing(ESound.spray156_HorseShoe, Effects.Drops(Mist, Color.Hex("#ffffff")), sore);
        Rubbing(fix, "Spray", HorseShoeStepType.Sprayer, sprayer, sore);
    }

    private void Cool(FixHorseShoe fix)
    {
        var cooler = barn["cooler"].AddTool(new Sprayer_2());
        cooler.WithRubbing(ESound.spray156_HorseShoe, Effects.Drops(Cold, Color.Hex("#ffffff")), gel);
        var step = Rubbing(fix, "Cool", HorseShoeStepType.CoolSprayer, cooler, gel);
        // The sole still to be covered shows faintly, dashed, until the gel has filled it.
        var left = barn["gel-left"];
        left.Hide();
        step.OnStartStep.Add(() => left.FadeIn());
        step.OnEndStep += () => left.Sprite.FadeTo(0, HoofTools.FadeTime).Then(left.Hide);
    }

    private void Wrap(FixHorseShoe fix)
    {
        // The roll waits where the cooler lies, so that the two never share the mat, and comes out as the cooler goes.
        var roll = barn["bandage"];
        roll.Position += Picture.BoundsOf(barn["cooler"]).Center - Picture.BoundsOf(roll).Center;
        roll.Hide();
        var bandage = roll.AddTool(new DragAndDropByCollider()).Touching(Zone("wrap-area").Collider);
        var step = fix.AddStep(
            "Bandage",
            new Bandage { _bandageSprite = barn["bandage-on"].Sprite, draggableObjects = [bandage] }
        );
        Tagged(step, HorseShoeStepType.Bandage);
        step.OnStartStep.Add(() =>
        {
            if (!roll.Active)
                roll.PopIn(0.3f);
        });
        root.Guide(step, bandage, barn["hoof-middle"]);
    }
}
