/*
 * Builds the whole pumpkin level from two sprite sheets, a porch in the background and a table
 * with the pumpkin and tools. The constructor first groups the pumpkin's layers and makes the
 * shared drop zone and mask, then calls one builder for each stage of play, in playing order. A
 * builder lays out its tools, adds its steps to the level and binds sounds, effects and the
 * guiding hand to them. Lay, FromTheRight and Reveal are the common ways a tool is set out and
 * shown.
 */
using Kivora.KorrinAnimation;
using Kivora.KorrinCommon;

namespace Kivora.PumpkinLevel;

/// <summary>On a porch at dusk: wash, open, scoop, draw, carve, add wings and a candle.</summary>
public sealed class PumpkinLanternLayout
{
    private const float Eager = 2;

    private static readonly Color[] Flesh = [Color.Hex("#ff9a36"), Color.Hex("#ffd06b"), Color.Hex("#ffe49a")];

    private readonly Node root;
    private readonly PumpkinStepController level;
    private readonly Stage porch;
    private readonly Stage table;
    private readonly Node pumpkin;
    private readonly Node lid;
    private readonly Collider top;
    private readonly SpriteMask outOfSight;

    private PumpkinLanternLayout(Node root)
    {
        this.root = root;
        level = root.Add<PumpkinStepController>();
        porch = root.AddStage(Entry.Sheet("porch"));
        porch.Root.Add(new SortingGroup { SortingLayer = SortingLayer.Background });
        table = root.AddStage(Entry.Sheet("pumpkin"));

        // Grouped from the inside out: the pulp and the lid's parts are gathered first, then both
        // groups go into the pumpkin, so moving or stretching the pumpkin takes its layers along.
        table.Group("inside", "pulp-1", "pulp-2", "pulp-3");
        lid = table.Group("lid", "lid-edge", "cut-line", "groove", "stem");
        pumpkin = table.Group("pumpkin", "inside", "lid", "face-dots", "sketch", "peeled", "holes", "glow");
        top = table.Zone("top");
        // One mask hides whatever sinks into the pumpkin: the scooping spoon, its load and the
        // candle.
        table["out-of-sight"].Show();
        outOfSight = table["out-of-sight"].AsMask();

        Wash();
        CutLid();
        Scoop();
        CarveFace();
        AddWings();
        AddCandle();
        level.CollectTools();
    }

    public static LevelEntry Entry { get; } =
        new(
            32,
            "pumpkin-lantern",
            Category.HappyFestival,
            "Crafts/PumpkinLantern",
            root => new PumpkinLanternLayout(root).level
        )
        {
            Sheets = ["porch", "pumpkin"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var sheet = Entry.Sheet("pumpkin");
        const string Open = "pumpkin+inside";
        // Four cards, parted by the three NextHintAfter calls: after washing, after scooping and
        // after carving. Opening and scooping therefore share a card, as do the three face tools.
        return
        [
            Hint.Card(sheet, Hint.Rub("shower", "pumpkin+lid+mud")),
            Hint.Card(
                sheet,
                Hint.Drag("knife", "pumpkin+lid+cut-line"),
                Hint.Hold(null, "pumpkin+lid+cut-line+cutting-knife"),
                Hint.Drag("spoon", $"{Open}+pulp-1")
            ),
            Hint.Card(
                sheet,
                Hint.Rub("pencil", $"{Open}+sketch"),
                Hint.Rub("box-cutter", $"{Open}+peeled"),
                Hint.Rub("chisel", $"{Open}+holes")
            ),
            Hint.Card(
                sheet,
                Hint.Drag("wing-1+wing-2", $"wing-outline-1+wing-outline-2+{Open}+holes"),
                Hint.Drag("candle", $"{Open}+holes")
            ),
        ];
    }

    private void Wash()
    {
        var mud = table["mud"].AddDirt(brushRadius: 0.75f);
        var shower = Lay(table.Group("shower", "spray", "hose-joint"), new WaterTap())
            .WithTip(table["shower-tip"])
            .WithRubbing(ESound.None, Effects.Drops(), mud);
        table["hose-joint"].Add(new Hose(table["hose-source"].Position));
        var hiss = table["spray"].AddSound(ESound.Pumpkin_Water_Spray, loop: true);
        var flutter = new Clip("Spray").Stretch(table["spray"], (0.06f, new(1.08f, 1.03f)), (0.12f, Vector2.One));
        // PlayOnEnable starts the flutter whenever the spray is shown, so the drag events need
        // only show and hide the node.
        table["spray"].Add(new ClipPlayer(flutter.Looping()) { PlayOnEnable = true });
        shower.onBeginDrag.Bind(table["spray"].Show, hiss.Play);
        shower.onEndDrag.Bind(table["spray"].Hide);

        // The puddle starts collapsed because the step scales it by the washed share. The tip
        // offset is multiplied by scaleWhenDrag so that the water lands under the head at the size
        // the tool has in the hand.
        var step = level.AddStep(
            "Wash",
            new CleanDirty
            {
                _scratchCardManager = mud,
                _dragScratchObject = shower,
                _tfDirtyWater = table["puddle"].Collapsed(),
                _baseOffsetScratch = shower.TipOffset * shower.scaleWhenDrag,
            }
        );
        step.OnStepEnding.Bind(Admire, () => table["puddle"].FadeOut(1.5f));
        root.Guide(step, shower, mud.Node).TutorialDisappearTime = 1;
        level.NextHintAfter(step);
    }

    private void CutLid()
    {
        // Any of the knife over the lid drives it in, wherever the finger holds it.
        var knife = FromTheRight(Lay(table["knife"], new Knife()).WithTip(table["knife-tip"]).Touching(top));
        var cut = new LidCut(table, Effects.Crumbs(Flesh));
        // One player holds both clips. The step starts the cleaving by name, and
        // StopAndContinueAnimation is given the name of the sawing clip on the same player, so
        // both names must match the clips built here.
        var player = cut.Relay.Node.Add(new ClipPlayer(cut.Cleave(), cut.Saw()));
        var pad = AddPad(table.Sheet.Area("cutting-area"));

        var step = level.AddStep(
            "Cut",
            new CutPumpkin
            {
                _cuttingPumpkinObject = pad,
                _knife = knife,
                _goLayerInside = table["inside"],
                _goKnifeCutting = table["cutting-knife"],
                _pumpkinAnimation = player,
                _layerCutAnimation = lid.Add(new ClipPlayer(cut.LiftLid())),
                _animationPlayHandler = player.Node.Add(
                    new StopAndContinueAnimation { _anim = player, _animationName = LidCut.SawClip }
                ),
                _animationEvent = cut.Relay,
            }
        );
        step.OnStartStep.Bind(() => table["cut-line"].FadeIn());
        root.Guide(step, knife, top.Node);
        // This hand waits for CanDrag, which EndFirstCut sets, and so appears only when the knife
        // is in and there is a lid to saw.
        root.Guide(() => pad.CanDrag, cut.GuidePath()).TutorialDisappearTime = 0.6f;
    }

    private CuttingPumpkinObject AddPad(Area area)
    {
        var node = table.Root.AddFrame("cutting-pad", area.Center, area.Size).Node;
        // Fully transparent, but still a ray target, so the pad catches presses without being
        // seen.
        node.Add(new Image { Color = Color.White.WithAlpha(0), IsRayTarget = true });
        var pad = node.Add(new CuttingPumpkinObject());
        // A drag may carry the pad off, so it is put back over the lid after each hold, ready for
        // the next press.
        pad.onEndDrag.Bind(() => node.Position = area.Center);
        return pad;
    }

    private void Scoop()
    {
        var spoon = FromTheRight(Lay(table["spoon"], new Spoon()).WithTip(table["spoon-tip"], 0.4f).Touching(top));
        var scoop = table.Group("scooping-spoon", "spoonful-place");
        var bowl = table.Group("bowl", "scrap-1", "scrap-2", "scrap-3", "bowl-front");
        // Each run of the clip takes one scrap, and Dequeue throws on an empty queue, so there
        // must be at least as many scraps as scoops. The three scraps match the three pulps.
        var scraps = new Queue<Node>(table.Series("scrap"));
        outOfSight.Hides(scoop.Sprite, table["spoonful"].Sprite);

        var relay = root.AddChild("Scooping").Add<PumpkinAnimationEvent>();
        // Read now, before anything moves, since the clip's keys are fixed places worked out from
        // them.
        var (above, aside) = (scoop.Position, table["above-bowl"].Position);
        // The spoon digs in by 0.25 s, the pulp comes away at 0.4 s, the load leaves the spoon at
        // 1.2 s as it tips to 60 degrees, and the scrap lands in the bowl from 1.3 s.
        var clip = new Clip(ScoopingPumpkin.ScoopClip)
            .Show(0, scoop)
            .MoveTo(
                scoop,
                (0.25f, above + new Vector2(0.25f, -0.85f)),
                (0.45f, above + new Vector2(-0.2f, -0.8f)),
                (0.7f, above + new Vector2(0.2f, 0.3f)),
                (0.9f, above + new Vector2(1.5f, -0.2f), Ease.InSine),
                (1.1f, aside, Ease.OutSine),
                (1.3f, aside),
                (1.6f, table["spoon-rest"].Position)
            )
            .Turn(scoop, (0.25f, 30), (0.45f, 10), (0.7f, -15), (1, 20), (1.2f, 60), (1.6f, -58))
            .Call(0.4f, relay.ScoopPumpkin)
            .Call(0.4f, () => top.Node.Burst(Effects.Drops(Flesh)))
            .Call(1.2f, relay.RemovePumpkin)
            .Call(1.3f, () => Plop(scraps.Dequeue()))
            .Hide(1.6f, scoop)
            .CallAtEnd(relay.EndAnimation);

        var step = level.AddStep(
            "Scoop",
            new ScoopingPumpkin
            {
                _pumpkinAnimation = relay.Node.Add(new ClipPlayer(clip)),
                _tfSpoonInAnimation = scoop,
                _tfPumpkinPiece = table["spoonful"],
                _tfPumpkinPiecePosition = table["spoonful-place"],
                _spoon = spoon,
                goPumpkinIntestinesList = [.. table.Series("pulp")],
            }
        );
        step.OnStartStep.Bind(() => bowl.SlideIn(new(2, 0)));
        step.OnStepEnding.Bind(() => bowl.SlideOut(new(2, 0)));
        root.Guide(step, spoon, top.Node);
        level.NextHintAfter(step);
    }

    private static void Plop(Node scrap)
    {
        ESound.Put_In.Play();
        scrap.PopIn(0.2f);
    }

    /// <summary>
    /// Each step paints a layer that replaces the one before: the sketch covers the dots, the
    /// peeled flesh covers the sketch, and the holes cover the flesh. A new step must name the
    /// layer below it in covers.
    /// </summary>
    private void CarveFace()
    {
        var pencil = Lay(table["pencil"], new Pencil()).WithTip(table["carving-tip"]);
        var draw = AddFaceStep("Draw", pencil, ESound.Pumpkin_Pencil, "sketch", covers: "face-dots");
        draw.OnStartStep.Bind(() => table["face-dots"].FadeIn());

        var rind = table.Zone("pumpkin");
        var cutter = Blade("box-cutter", new BoxCutter(), rind);
        AddFaceStep("Peel", cutter, ESound.Pumpkin_Knife_Scrape, "peeled", covers: "sketch");
        var chisel = Blade("chisel", new Chisel(), rind);
        level.NextHintAfter(AddFaceStep("Carve", chisel, ESound.Pumpkin_Knife_Clean, "holes", covers: "peeled"));
    }

    private CarvingTool Blade(string sprite, CarvingTool blade, Collider rind)
    {
        // Must come before the lines below, which copy the collider and filter for the crumbs and
        // hang the emitter on the tip.
        Lay(table[sprite], blade).WithTip(table["carving-tip"], 0.1f).Touching(rind);
        (blade.detectFXCollider2D, blade.contactFilterFX) = (blade.detectCollider2D, blade.contactFilter);
        blade._fxPumpkinDrop = blade.Tip.AddEmitter(Effects.Crumbs(Flesh));
        return blade;
    }

    private ScratchStep AddFaceStep(string name, DragAndDropUI tool, ESound sound, string paints, string covers)
    {
        var surface = table[paints].AddPaint(brushRadius: 0.42f);
        tool.WithRubbing(sound, null, surface);
        var step = level.AddStep(
            name,
            new ScratchStep
            {
                _scratchCardManagerList = [surface],
                _scratchObject = tool,
                _audioDoneValue = 0.88f,
                IsTouchedFullScreen = true,
                BaseOffsetScratch = tool.TipOffset * tool.scaleWhenDrag,
            }
        );
        step.OnStartStep.Bind(() => Reveal(tool));
        // The layer beneath goes only as the step ends, when the painting over it is done. Until
        // then it shows where nothing is painted yet.
        step.OnStepEnding.Bind(table[covers].Hide, Admire);
        root.Guide(step, tool, surface.Node).TutorialDisappearTime = Eager;
        return step;
    }

    private void AddWings()
    {
        // The list starts empty and is filled in the loop. AttachWings ends after 2 wings, so the
        // sheet must have that many.
        var step = level.AddStep("Wings", new AttachWings { wingList = [] });
        foreach (var (index, node) in table.Series("wing").Index())
        {
            // The index counts from 0 and the shoulders from 1, so the first wing goes with
            // shoulder-1.
            var (shoulder, outline) = (table.Zone($"shoulder-{index + 1}"), table["wing-outline", index]);
            var wing = node.AddTool(new Wing { isOffsetWithMouse = true }).Touching(shoulder);
            node.Add<Canvas>();
            wing.onBeginDrag.Bind(() => ESound.pick.Play());
            wing.onDone.Bind(outline.Hide, () => shoulder.Node.Burst(Effects.Sparkle));
            step.wingList.Add(wing);
            step.OnStartStep.Bind(() => Reveal(wing), () => outline.FadeIn());
            // Guides one wing at a time, the first that can still be dragged. Attaching a wing
            // clears its CanDrag, so the hand passes to the next; with none left Find gives null
            // and no wing matches.
            root.Guide(() => step.wingList.Find(static next => next.CanDrag) == wing, node, shoulder.Node);
        }
    }

    private void AddCandle()
    {
        var candle = FromTheRight(Lay(table["candle"], new Candle(), table["candle-shadow"]).Touching(top));
        var step = level.AddStep("Candle", new PutCandleInside { _candle = candle });
        root.Guide(step, candle, top.Node);

        outOfSight.Hides(table["sinking-candle"].Sprite);
        var nightfall = new Nightfall(porch, table);
        step.OnStepEnding.Bind(nightfall.Begin);
        level.fxEndLevel = root.AddEmitter(Effects.Sparkle with { Area = new(5.2f, 5.2f), Rate = 3, Square = true });
    }

    /// <summary>Makes a tool of a sprite that lies on the mat.</summary>
    private T Lay<T>(Node node, T tool, Node? shadow = null)
        where T : DragAndDropUI
    {
        shadow ??= table.Root.Add(table.Sheet["tool-shadow"]);
        shadow.Show();
        tool.isOffsetWithMouse = true;
        tool.onBeginDrag.Bind(() => ESound.pick.Play());
        return node.AddTool(tool).WithShadow(shadow);
    }

    /// <summary>Parks a tool off screen, from where its step slides it to where it is drawn.</summary>
    private static T FromTheRight<T>(T tool)
        where T : DragAndDropByEventTrigger
    {
        // The drawn place must be read before InitPosition moves the tool off. In viewport units
        // the screen ends at 1, so an X of 1.4 is past the right edge at any width, and keeping Y
        // makes the slide level.
        tool.startPosition = Camera.Main.WorldToViewport(tool.Node.Position);
        tool.initPosition = tool.startPosition with { X = 1.4f };
        tool.InitPosition();
        return tool;
    }

    // A fade, since the tool can be picked at once and a slide or a pop would fight the drag.
    private static void Reveal(DragAndDropUI tool)
    {
        tool.Node.Show();
        // From turns the fade round: it starts at 0 and ends at the alpha the model has now.
        tool.Model.FadeTo(0, 0.25f).From();
    }

    private void Admire()
    {
        pumpkin.PunchScale(new Vector2(0.03f, -0.03f), 0.35f);
        root.Burst(Effects.Sparkle with { Area = new(3, 2.4f) });
    }
}
