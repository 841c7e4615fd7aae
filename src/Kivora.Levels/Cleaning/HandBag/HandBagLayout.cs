/*
 * Builds the bag level: the constructor lays out the stage, puts a scratch surface on the layers
 * to be worked and adds eight steps in the order of play, each wired to its tool, surface, guide
 * and, from the second on, a sound area. The bag's layers and the sound areas hang under one
 * holder and move as one, while each tool hangs under its own step's node. Surfaces pass between
 * steps: Scrape, Polish and Sand are also handed earlier layers, which they hide when they start.
 * A level is made through Entry, whose factory calls the private constructor.
 */
using Kivora.HandBag;
using Kivora.HorseShoe;
using Kivora.KorrinCommon;

namespace Brindle.HandBag;

/// <summary>
/// A little bag boutique: an old leather bag is sprayed, soaped, scraped, its clasp polished, its flap glued, its
/// scuffs sanded and dusted off, and it is painted in a new colour. Each step's tool comes in on the tray by itself.
/// </summary>
public sealed class HandBagLayout
{
    /// <summary>Each step's things wait this far to the right until it starts.</summary>
    private const float Parked = 7;

    /// <summary>Where each step's things come to rest, as drawn.</summary>
    private const float Rest = 0.3f;

    private readonly Node root;
    private readonly GameLevel level;
    private readonly Stage boutique;
    /// <summary>
    /// Carries the bag with all its layers. Step1 lowers it and Step8 shifts it sideways, so
    /// whatever has to stay on the bag must be its child.
    /// </summary>
    private readonly Node holder;
    /// <summary>
    /// The bag's outline on the sheet, from which SoundArea makes its hit areas.
    /// </summary>
    private readonly Area bagArea;

    private HandBagLayout(Node root)
    {
        this.root = root;
        // Step1.InitStep sets this same constant through CameraController, so the view keeps its
        // size when that step is set up.
        Camera.Main.Size = Step1.CameraSize;
        root.Position = Camera.Main.Position = default;
        level = root.Add<GameLevel>();
        boutique = root.AddStage(Entry.Sheet("boutique"));
        bagArea = boutique.Sheet.Area("bag-area");
        holder = boutique.NewGroup(
            "bag holder",
            [
                "bag",
                "colour",
                "clasp",
                "scuffs",
                "dirt",
                "mist",
                "soap",
                "grime",
                "tarnish",
                "peel",
                "glue-line",
                "glue",
                "dust",
            ]
        );
        holder.Add<PlaySoundCollision>();
        // Stays hidden until the glue step starts; Glue shows it then and fades it out as that
        // step ends.
        boutique["glue-line"].Hide();

        var mist = boutique["mist"].AddPaint();
        var soap = boutique["soap"].AddPaint();
        var grime = boutique["grime"].AddDirt();
        var tarnish = boutique["tarnish"].AddDirt();
        var glue = boutique["glue"].AddPaint();
        var scuffs = boutique["scuffs"].AddDirt();
        // The odd one out: made as paint, since sanding raises it, yet Step7 switches it to Erase
        // and counts it as a layer rubbed off.
        var dust = boutique["dust"].AddPaint();
        var colour = boutique["colour"].AddPaint();
        // All eight surfaces, for the bars below and for Step1, whose InitStep switches off the
        // measuring of the whole list. A new surface belongs here too.
        ScratchSurface[] all = [mist, soap, grime, tarnish, glue, scuffs, dust, colour];
        // Every bar lies over the whole bag, handle and all, never across it.
        foreach (var surface in all)
            surface.BarOver(boutique["bag"]);

        // Each call adds its step to the level, so these lines stand in the order of play. The
        // surfaces must exist before the first call, because a step may need a neighbour's: Sand
        // takes the glue of the step before it and the dust of the step after it.
        var spray = Spray(mist, all);
        var wash = Wash(soap);
        var scrape = Scrape(grime, mist, soap);
        var polish = Polish(tarnish, grime);
        var mend = Glue(glue);
        var sand = Sand(scuffs, dust, glue);
        var sweep = Sweep(dust);
        Paint(colour);
        // Four changes lead through the five cards: the first serves spraying and soaping, so the
        // second is due after wash; the third, for the glue, after polish; the fourth after mend;
        // and the last, for the paint, after sweep.
        level.NextHintAfter(wash, polish, mend, sweep);
        _ = (spray, scrape, sand);
    }

    /// <summary>
    /// The constructor and HintCards both look the sheet up through Entry, so neither may run while
    /// Entry is still being set. That holds because the factory is a lambda and Hints is given the
    /// method itself, not its result.
    /// </summary>
    public static LevelEntry Entry { get; } =
        new(7, "hand-bag", Category.Cleaning, "Cleaning/HandBag", root => new HandBagLayout(root).level)
        {
            Sheets = ["boutique"],
            Hints = HintCards,
        };

    /// <summary>
    /// The cards' order must match the steps given to NextHintAfter in the constructor. Gluing has
    /// a card to itself, as it takes two moves: dipping the brush, then rubbing.
    /// </summary>
    private static Sprite[] HintCards()
    {
        var boutique = Entry.Sheet("boutique");
        return
        [
            Hint.Card(boutique, Hint.Rub("sprayer", "mist"), Hint.Rub("soap-brush", "soap")),
            Hint.Card(boutique, Hint.Rub("shaver", "grime"), Hint.Rub("swab", "tarnish")),
            Hint.Card(boutique, Hint.Drag("glue-brush", "glue-pot"), Hint.Rub("glue-brush", "glue")),
            Hint.Card(boutique, Hint.Rub("sandpaper", "scuffs"), Hint.Rub("soft-brush", "dust")),
            Hint.Card(boutique, Hint.Rub("dye-jar", "colour")),
        ];
    }

    /// <summary>A step whose things hang under its node, which waits off to the right until the step slides it in.</summary>
    private T AddStep<T>(string name, string[] things, Func<Node, T> make)
        where T : Step =>
        level.AddStep(
            name,
            node =>
            {
                // HandBagStep.SlideIn brings the node back to 0.3 by a default of its own, so a
                // change to Rest must be made there too. Step4 slides to 0.6 instead, which leaves
                // the swab 0.3 to the right of its drawn place.
                node.LocalPosition = new(Rest, 0);
                foreach (var thing in things)
                    boutique[thing].SetParent(node);
                // Made where it comes to rest, so that its places are those of the drawing.
                var step = make(node);
                // Moves the finished step 7 - 0.3 = 6.7 to the right, tools and all; local places
                // noted by make stay valid, since they are relative to this node.
                node.LocalPosition = new(Parked, 0);
                return step;
            }
        );

    /// <summary>The bag's sound area for one step: it loops the step's sound while that step's tool moves over the bag.</summary>
    private PlaySoundStep SoundArea(int step, string tool)
    {
        // A child of the holder, not of the step's node, so that it stays on the bag while the
        // tools slide in. Collider and sound both begin switched off: the step's StartStep enables
        // the sound, and either OpenDuring or, for Step2 and Step6, the step itself enables the
        // collider.
        var area = holder.AddChild($"bag area {step}");
        area.AddHitArea(bagArea).Enabled = false;
        // The tool is given by the name of its node, so the two strings must agree.
        var sound = area.Add(new PlaySoundStep { _colliderName = tool });
        sound.Enabled = false;
        return sound;
    }

    /// <summary>Only the running step's area is there, so that the areas never touch each other.</summary>
    private static void OpenDuring(StepBase step, PlaySoundStep area)
    {
        // Serves steps 3, 4, 5, 7 and 8, which are handed no collider of their own. The area must
        // come from SoundArea, which gives it the collider required here.
        var collider = area.Node.Require<Collider>();
        step.OnStartStep.Bind(() => collider.Enabled = true);
        step.OnStepEnding.BindOnce(() => collider.Enabled = false);
    }

    /// <summary>
    /// Turns a drawn thing into a tool. The hit area is added first because make hands it to the
    /// tool. This must run inside AddStep's callback, once the thing hangs under the step's node,
    /// so that the LocalPosition noted as the tool's home slides along with the tray.
    /// </summary>
    private (TTool Tool, Collider Hit) Tool<TTool>(string name, Func<Node, Collider, TTool> make)
        where TTool : Component, ITool
    {
        var node = boutique[name];
        var hit = node.AddHitArea();
        return (node.AddTool(make(node, hit)), hit);
    }

    private Step1 Spray(ScratchSurface mist, ScratchSurface[] all) =>
        AddStep(
            "Spray",
            ["sprayer"],
            node =>
            {
                var (sprayer, _) = Tool(
                    "sprayer",
                    (tool, hit) =>
                        new SprayerItem
                        {
                            _scratchCard = mist,
                            _sprite = tool.Sprite,
                            _polygonCollider2D = hit,
                            _initPosition = tool.LocalPosition,
                            _fxSpray = tool.AddEmitter(
                                Effects.Drops(Color.Hex("#e9f6ff"), Color.Hex("#bfe6ff")) with
                                {
                                    Direction = (140, 220),
                                    Gravity = 2,
                                }
                            ),
                        }
                );
                // The step gets the holder because it drops the whole bag before its tray comes
                // in, and the sprayer's own renderer so that it can fade the tool out at the end.
                var step = new Step1
                {
                    _scratchCard = mist,
                    _sprayerItem = sprayer,
                    _spriteSpray = sprayer.Node.Sprite,
                    _stepHolder = holder,
                    _listEraseProgress = [.. all],
                };
                root.Guide(step, sprayer, mist.Node);
                return step;
            }
        );

    /// <summary>
    /// Step2 is handed the area's collider and switches it on and off itself, so OpenDuring is not
    /// called here.
    /// </summary>
    private Step2 Wash(ScratchSurface soap)
    {
        var area = SoundArea(2, "soap-brush");
        return AddStep(
            "Soap",
            ["soap-brush"],
            node =>
            {
                var (brush, _) = Tool("soap-brush", (tool, hit) => Brush(tool, hit, soap));
                var step = new Step2
                {
                    _scratchCard = soap,
                    _brushItem = brush,
                    _playSoundStep = area,
                    _boxCollider2D = area.Node.Require<Collider>(),
                };
                root.Guide(step, brush, soap.Node);
                return step;
            }
        );
    }

    /// <summary>
    /// Shared by the soap brush, shaver, swab and soft brush, which differ only in the piece and
    /// the surface they rub.
    /// </summary>
    private static BrushItem Brush(Node tool, Collider hit, ScratchSurface surface) =>
        new()
        {
            _scratchCard = surface,
            _sprite = tool.Sprite,
            _polygonCollider2D = hit,
            _initPosition = tool.LocalPosition,
        };

    private Step3 Scrape(ScratchSurface grime, ScratchSurface mist, ScratchSurface soap)
    {
        var area = SoundArea(3, "shaver");
        var step = AddStep(
            "Scrape",
            ["shaver"],
            node =>
            {
                var (shaver, _) = Tool("shaver", (tool, hit) => Brush(tool, hit, grime));
                shaver.Node.Add<UpdateVibrate>();
                // Besides the grime it scrapes, the step gets the mist, the dirt and the lather,
                // which it hides as the grime appears in their place.
                var step = new Step3
                {
                    _scratchCard = grime,
                    _brushItem = shaver,
                    _playSoundStep = area,
                    _spriteStep1 = mist.Picture,
                    _spriteDirty = boutique["dirt"].Sprite,
                    _scratch3 = grime.Picture,
                    _scratch2 = soap.Picture,
                };
                root.Guide(step, shaver, grime.Node);
                return step;
            }
        );
        OpenDuring(step, area);
        // The white lather turns grey with the dirt it has taken up.
        step.OnStartStep.Bind(() => holder.Burst(Effects.Bubbles with { Area = new(3, 2) }, grime.Node.Position));
        return step;
    }

    private Step4 Polish(ScratchSurface tarnish, ScratchSurface grime)
    {
        var area = SoundArea(4, "swab");
        var step = AddStep(
            "Polish",
            ["swab"],
            node =>
            {
                var (swab, _) = Tool("swab", (tool, hit) => Brush(tool, hit, tarnish));
                // The grime's node goes along because Step4 hides it on starting. The dirty swab
                // comes straight from the sheet, as it is only a sprite to swap in and has no node
                // on the stage.
                var step = new Step4
                {
                    _scratchCard = tarnish,
                    _brushItem = swab,
                    _playSoundStep = area,
                    _sprayRenderer = swab.Node.Sprite,
                    _spriteBrush = boutique.Sheet["swab-dirty"],
                    _listStep = [grime.Node],
                };
                root.Guide(step, swab, tarnish.Node);
                return step;
            }
        );
        OpenDuring(step, area);
        return step;
    }

    private Step5 Glue(ScratchSurface glue)
    {
        var area = SoundArea(5, Brush2Item.SoundName);
        var pot = boutique["glue-pot"];
        var step = AddStep(
            "Glue",
            ["glue-brush", "glue-pot"],
            node =>
            {
                // The mouth is the spot where the brush takes up glue, marked by its tag. It is
                // placed while the node stands at rest, so the sheet's point fits; as a child of
                // the pot it then parks and slides with it.
                var mouth = pot.AddChild("glue mouth");
                mouth.Position = boutique.Sheet.Point("glue-mouth");
                mouth.Tag = Brush2Item.GlueTag;
                mouth.Add(new CircleCollider { Radius = boutique.Sheet.Area("glue-mouth").Bounds.Width / 2 });
                var (brush, _) = Tool(
                    "glue-brush",
                    (tool, hit) =>
                        new Brush2Item
                        {
                            _spriteBrush = tool.Sprite,
                            _brushAfter = boutique.Sheet["glue-brush-loaded"],
                            _scratchCard = glue,
                            _playSoundStep = area,
                            _polygonCollider2D = hit,
                            _initPosition = tool.LocalPosition,
                        }
                );
                // The bag's sound area knows the glue brush by this name.
                brush.Node.Name = Brush2Item.SoundName;
                var step = new Step5
                {
                    _scratchCard = glue,
                    _brushItem = brush,
                    _playSoundStep = area,
                };
                // The two guides exclude each other through IsCollision: until the brush has
                // touched the glue the hand leads it to the pot, and from then on to the flap.
                root.Guide(() => step.StepState == StepState.Playing && !brush.IsCollision, brush.Node, pot);
                root.Guide(() => step.StepState == StepState.Playing && brush.IsCollision, brush.Node, glue.Node);
                // The brush leads to the pot; once it comes up loaded, the dashed line along the flap's edge lights, which
                // is where the glue goes, so that the scratches, for later, do not read as the target.
                var line = boutique["glue-line"];
                node.Watch(
                    () => step.StepState == StepState.Playing && brush.IsCollision,
                    loaded =>
                    {
                        // The condition also turns false when the step stops playing, and nothing
                        // should light up then.
                        if (!loaded)
                            return;
                        pot.PunchScale(new Vector2(0.08f, 0.08f), 0.3f);
                        line.Beckon(TutorialLayout.DueGlowTime);
                    }
                );
                // From the start the line is merely visible; the glow waits for the loaded brush.
                step.OnStartStep.Bind(line.Show);
                // The pot is no tool: a press on it nudges it and lights the brush that is dipped into it.
                pot.AnswerEarlyPresses(() => step.StepState == StepState.Playing, () => [brush.Node]);
                return step;
            }
        );
        OpenDuring(step, area);
        // The flap's corner lies down as the glue takes.
        step.OnStepEnding.BindOnce(() =>
        {
            // The glue step alone clears up pieces of the stage here: the lifted corner, the
            // guiding line and the pot, which is no tool and so is not put away by Step5.
            boutique["peel"].FadeOut();
            boutique["glue-line"].FadeOut();
            pot.FadeOut(0.6f);
        });
        return step;
    }

    private Step6 Sand(ScratchSurface scuffs, ScratchSurface dust, ScratchSurface glue)
    {
        var area = SoundArea(6, "sandpaper");
        // Sits on the sound area's node, so that it shares that area's collider; Step6 switches it
        // on and off.
        var buzz = area.Node.Add(new SetVibration());
        return AddStep(
            "Sand",
            ["sandpaper"],
            node =>
            {
                var (paper, _) = Tool(
                    "sandpaper",
                    (tool, hit) =>
                        new SandPaper
                        {
                            _scratchCard = scuffs,
                            _scratchCardStep7 = dust,
                            _scratchCardStep5 = glue,
                            _sprite = tool.Sprite,
                            _polygonCollider2D = hit,
                            _initPosition = tool.LocalPosition,
                        }
                );
                // Receives the dust both as surface and as picture: the picture is shown and the
                // surface opened to strokes when sanding starts. The glue's picture is there to be
                // hidden. Like Step2, it works the area's collider itself.
                var step = new Step6
                {
                    _scratchCard = scuffs,
                    _brushItem = paper,
                    _playSoundStep = area,
                    _scratchCardStep7 = dust,
                    _scratchStep5 = glue.Picture,
                    _scratchStep7 = dust.Picture,
                    _boxCollider2D = area.Node.Require<Collider>(),
                    _setVibration = buzz,
                };
                root.Guide(step, paper, scuffs.Node);
                return step;
            }
        );
    }

    /// <summary>
    /// The surface is the same dust that Sand was given, so this step sweeps what the sanding left.
    /// </summary>
    private Step7 Sweep(ScratchSurface dust)
    {
        var area = SoundArea(7, "soft-brush");
        var step = AddStep(
            "Sweep",
            ["soft-brush"],
            node =>
            {
                var (brush, _) = Tool("soft-brush", (tool, hit) => Brush(tool, hit, dust));
                var step = new Step7
                {
                    _scratchCard = dust,
                    _brushItem = brush,
                    _playSoundStep = area,
                };
                root.Guide(step, brush, dust.Node);
                return step;
            }
        );
        OpenDuring(step, area);
        return step;
    }

    private Step8 Paint(ScratchSurface colour)
    {
        var area = SoundArea(8, "dye-jar");
        // Hangs on the holder so that it follows the bag's last shift; Step8 plays it once the jar
        // has faded.
        var sparkle = holder.AddBurst(
            Effects.Sparkle with
            {
                Area = new(4, 3),
                Burst = 20,
            },
            boutique.Sheet.Point("sparkle-place")
        );
        var step = AddStep(
            "Paint",
            ["dye-jar"],
            node =>
            {
                var (jar, _) = Tool(
                    "dye-jar",
                    (tool, hit) =>
                        new JarColor
                        {
                            _scratchCard = colour,
                            _sprite = tool.Sprite,
                            _polygonCollider2D = hit,
                            _initPosition = tool.LocalPosition,
                            _spriteJar = tool.Sprite,
                            _sprite1 = boutique.Sheet["dye-jar"],
                            _sprite2 = boutique.Sheet["dye-jar-tilted"],
                        }
                );
                // The jar's renderer is handed over because the win waits for its fade, and the
                // holder because the bag shifts as the step ends.
                var step = new Step8
                {
                    _scratchCard = colour,
                    _jarColor = jar,
                    _playSoundStep = area,
                    _fxBlink = sparkle,
                    _spriteRenderer = jar.Node.Sprite,
                    _stepHolder = holder,
                };
                root.Guide(step, jar, colour.Node);
                return step;
            }
        );
        OpenDuring(step, area);
        return step;
    }
}
