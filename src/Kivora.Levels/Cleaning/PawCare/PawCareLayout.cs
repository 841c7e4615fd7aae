/*
 * Builds the paw-care level and wires its parts: a controller holding the index of the due tool,
 * six steps, five tools and one sound area over the paw. The constructor groups the stage's
 * pictures into the paw, then calls the builders in playing order, which make the tools and steps
 * and tie them together. During play a finished tool ends its step, EndStep moves the shared index
 * on until the balm's turn, and the watches set up here make the next tool beckon. Entry is the
 * way in: its factory runs the private constructor and hands back the step controller.
 */
using Brindle.HandBag;
using Kivora.FootCat;
using Kivora.KorrinCommon;

namespace Brindle.FootCat;

/// <summary>A pet salon, and a cat's paw in it that is trimmed, groomed, washed and soothed with one tool after another.</summary>
public sealed class PawCareLayout
{
    private const float TurnedAside = -14;
    private const float PawSize = 1.12f;

    /// <summary>How long after a short spray the hand comes to show the sweep.</summary>
    private const float SweepAnswerDelay = 0.4f;

    private static readonly Color Fur = Color.Hex("#eab07a");
    private static readonly Color Mist = Color.Hex("#bfe6ff");

    private readonly Node root;
    private readonly StepController level;
    /// <summary>
    /// Steps 1 to 5 write the next index here as they end, and a tool counts as rightly picked only
    /// while its own _indexStep equals it.
    /// </summary>
    private readonly FootCatController controller;
    private readonly Stage salon;
    private readonly Node paw;
    /// <summary>
    /// Shared by the epilating, washing and soothing steps, each of which sets its own sound on it
    /// when it starts.
    /// </summary>
    private readonly PlaySoundAndFx1 pawArea;

    private PawCareLayout(Node root)
    {
        this.root = root;
        level = root.Add<StepController>();
        controller = root.Add<FootCatController>();
        salon = root.AddStage(Entry.Sheet("salon"));
        // A dashed line across each claw from the first frame, gone as its claw is cut.
        salon.NewGroup("cut-lines", salon.Series("cut-line").Select(line => line.Name));
        // The cut-lines group is made first because it is listed here by name. With claws,
        // surfaces and rings under one node, turning or scaling the paw carries them all along.
        paw = salon.Group(
            "paw",
            [
                "paw-clean",
                "claw-1",
                "claw-2",
                "claw-3",
                "claw-4",
                "claw-5",
                "cut-lines",
                "mud",
                "dirt",
                "hair",
                "fuzz",
                "mist",
                "balm",
                "cream-mark-1",
                "cream-mark-2",
                "cream-mark-3",
                "cream-mark-4",
                "cream-mark-5",
                "cream-mark-6",
                "claw-cut-1",
                "claw-cut-2",
                "claw-cut-3",
                "claw-cut-4",
                "claw-cut-5",
                "paw-middle",
            ]
        );
        paw.SetScale(PawSize);
        pawArea = salon.Zone("paw-area").Node.Add(new PlaySoundAndFx1());

        // The scissors are built before their step because the step takes them, and the spray
        // comes after the epilator and brush because it needs their surfaces. The controller's
        // index starts at 0, which matches no tool, so none is due until TurnPaw ends and sets it
        // to 1.
        var turn = TurnPaw();
        var scissors = Scissors();
        var trim = TrimClaws(scissors);
        var epilate = Epilate();
        var wash = Wash();
        var spray = Spray(epilate, wash);
        var soothe = Soothe();
        // The area is told which tool belongs to the step now starting. The spray is left out
        // since Item4 loops its own hiss, and the scissors play their snip from Item1.
        foreach (
            var (step, name) in ((StepBase, string)[])[(epilate, "epilator"), (wash, "brush"), (soothe, "balm-tube")]
        )
            step.OnStartStep.Bind(() => pawArea.SetColliderName(name));
        level.NextHintAfter(trim, epilate, wash, spray);
        // The scissors come first, and say so while the paw is still turning up; each tool after them shines the
        // moment its turn comes, before its step has even started.
        turn.OnStartStep.Bind(() => scissors.Node.Beckon(TutorialLayout.DueGlowTime));
        // Finds the tools by searching the tree, so it has to come after the builders above.
        foreach (var tool in root.GetAllInChildren<DragItemFootCat>())
            root.Watch(
                () => controller.CurrentStep == tool._indexStep,
                isDue =>
                {
                    if (isDue)
                        tool.Node.Beckon(TutorialLayout.DueGlowTime);
                }
            );
        level.CollectTools();
    }

    /// <summary>
    /// HintCards is handed over as a method and not called here, because it reads Entry, which has
    /// no value until this initialiser has finished. The layout's constructor reads Entry too, and
    /// waits inside the lambda for the same reason.
    /// </summary>
    public static LevelEntry Entry { get; } =
        new(57, "paw-care", Category.Treatment, "Cleaning/PawCare", root => new PawCareLayout(root).level)
        {
            Sheets = ["salon"],
            Hints = HintCards,
            UseHeart = true,
        };

    private static Sprite[] HintCards()
    {
        var salon = Entry.Sheet("salon");
        return
        [
            Hint.Card(salon, Hint.Drag("scissors", "claw-1"), Hint.Drag("scissors", "claw-5")),
            Hint.Card(salon, Hint.Rub("epilator", "paw+hair")),
            Hint.Card(salon, Hint.Rub("brush", "paw+mud")),
            Hint.Card(salon, Hint.Rub("spray", "paw+mist")),
            Hint.Card(salon, Hint.Rub("balm-tube", "paw+balm")),
        ];
    }

    private Step1 TurnPaw()
    {
        // Set while the level is built, so that Step1 has an angle to turn back from: it rotates
        // the paw from -14 to 0 and ends when that tween does.
        paw.LocalAngle = TurnedAside;
        return level.AddStep("TurnPaw", new Step1 { _footCatController = controller, _paw = paw });
    }

    private Item1 Scissors()
    {
        var node = salon["scissors"];
        var shut = salon["scissors-shut"];
        var lines = salon.Series("cut-line");
        // Claw i is paired with cut line i, so both series must run in the same order, with no
        // fewer lines than claws. Step2 counts to five cuts before it may end, and that number has
        // to agree with the claws found here.
        var nails = salon
            .Series("claw")
            .Select(
                (claw, i) =>
                    claw.Add(
                        new NailItem
                        {
                            _polygonCollider = claw.Add(new PolygonCollider { Points = claw.Sprite.Sprite!.Outline }),
                            _spriteNail = claw.Sprite,
                            _cutLine = lines[i],
                        }
                    )
            )
            .ToList();
        var scissors = node.AddTool(
            new Item1
            {
                _footCatController = controller,
                _spriteItem = node.Sprite,
                _indexStep = 1,
                _nailItem = nails,
                _listSpriteScissors = [node.Sprite.Sprite!, shut.Sprite.Sprite!],
            }
        );
        // This node only lends its picture: Snip puts it on the scissors for 0.1 seconds at each
        // cut, then goes back to the open one.
        shut.Hide();
        // The tag sits on a child with a small circle of its own, so that a cut depends on where
        // the blades are and not on the whole outline of the scissors.
        var blades = node.AddChild("blades");
        blades.Tag = NailItem.ScissorsTag;
        blades.Add(new CircleCollider { Radius = 0.2f });
        return scissors;
    }

    private Step2 TrimClaws(Item1 scissors)
    {
        var lines = salon["cut-lines"];
        var step = level.AddStep(
            "TrimClaws",
            new Step2
            {
                _footCatController = controller,
                _item1 = scissors,
                _scratchStep2 = lines,
            }
        );
        // Step and scissors refer to each other, and the scissors exist first, so this half of the
        // link is set afterwards. Release reads it to end the step once five claws are cut.
        scissors._step2 = step;
        var claws = salon.Series("claw");
        // One guide is made per claw, but only the first claw whose collider is still enabled
        // meets the condition. With claws 1 and 2 disabled, the hand goes to claw-3; with all
        // disabled, the search gives null and no guide applies.
        foreach (var claw in claws)
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && claws.FirstOrDefault(other => other.Require<Collider>().Enabled) == claw,
                scissors.Node,
                claw
            );
        return step;
    }

    private Step3 Epilate()
    {
        var node = salon["epilator"];
        var on = salon["epilator-on"];
        var fuzz = salon["fuzz"].AddDirt();
        var epilator = node.AddTool(
            new Item2
            {
                _footCatController = controller,
                _spriteItem = node.Sprite,
                _indexStep = 2,
                _scratchCard = fuzz,
                _fxHairCat = node.AddEmitter(Effects.Crumbs(Fur, Color.Hex("#fbe0b8"))),
                _epilatorSprite1 = node.Sprite.Sprite!,
                _epilatorSprite2 = on.Sprite.Sprite!,
            }
        );
        on.Hide();
        // The area starts and stops the epilator's hair particles through this field.
        pawArea._spray = epilator;
        var step = level.AddStep(
            "Epilate",
            new Step3
            {
                _footCatController = controller,
                _item2 = epilator,
                _playSoundStep = pawArea,
                _legHair = salon["hair"],
                _hairSurface = fuzz.Node,
            }
        );
        // Stays hidden until Step3 starts, which hides the resting hair picture and shows this
        // surface in its place.
        fuzz.Node.Hide();
        root.Guide(step, epilator, fuzz.Node);
        return step;
    }

    private Step4 Wash()
    {
        var node = salon["brush"];
        var bubbles = salon["bubbles"];
        // Grouped under the brush so that the bubbles travel with it; Item3 shows them only while
        // it scrubs.
        salon.Group("brush", "bubbles");
        bubbles.Hide();
        var dirt = salon["dirt"].AddDirt();
        var brush = node.AddTool(
            new Item3
            {
                _footCatController = controller,
                _spriteItem = node.Sprite,
                _indexStep = 3,
                _scratchCard = dirt,
                _bubbleRenderer = bubbles.Sprite,
            }
        );
        var clean = salon["paw-clean"].Sprite;
        // Made transparent and not hidden, because Step4 brings the clean paw in by fading its
        // alpha to 1 and does not show the node.
        clean.Alpha = 0;
        var step = level.AddStep(
            "Wash",
            new Step4
            {
                _footCatController = controller,
                _item3 = brush,
                _spriteFootCat = clean,
                _footCatDirty = salon["mud"],
                _dirtSurface = dirt.Node,
                _playSoundStep = pawArea,
            }
        );
        dirt.Node.Hide();
        root.Guide(step, brush, dirt.Node);
        return step;
    }

    /// <summary>
    /// Takes the two earlier steps for their scratch surfaces, which Step5 switches off as the
    /// spray's turn starts.
    /// </summary>
    private Step5 Spray(Step3 epilate, Step4 wash)
    {
        var node = salon["spray"];
        var mist = salon["mist"].AddPaint();
        var spray = node.AddTool(
            new Item4
            {
                _footCatController = controller,
                _spriteItem = node.Sprite,
                _indexStep = 4,
                _scratchCard = mist,
                _fxSmoke = node.AddEmitter(Effects.Drops(Mist, Color.Hex("#ffffff"))),
            }
        );
        var step = level.AddStep(
            "Spray",
            new Step5
            {
                _footCatController = controller,
                _item4 = spray,
                _shinny = salon["shine"],
                _step3 = epilate._hairSurface,
                _step4 = wash._dirtSurface,
            }
        );
        // The pads show dry and cracked as the spray's turn comes, and soften as the mist covers the paw.
        var dry = salon["dry"];
        step.OnStartStep.BindOnce(() => dry.FadeIn(0.4f));
        // The last stage is the spray's own threshold, so the dryness is gone exactly when enough
        // of the paw is covered.
        float[] softer = [0.15f, 0.3f, 0.45f, Item4.Covered];
        foreach (var at in softer)
            root.Watch(
                () => mist.DoneShare >= at,
                _ =>
                {
                    if (!dry.Active)
                        return;
                    // Counts every stage reached instead of trusting the one that fired, so a fast
                    // sweep past several still gives the right alpha. At a share of 0.35 two of
                    // the four are reached and alpha is 0.5; at 0.6 it is 0 and the picture is
                    // hidden.
                    var wet = softer.Count(share => mist.DoneShare >= share);
                    dry.Sprite.Alpha = 1 - (float)wet / softer.Length;
                    if (wet == softer.Length)
                        dry.Hide();
                }
            );
        var hand = root.Guide(step, spray, mist.Node);
        // The mist covers only where it is swept: a spray let go before the paw is covered brings the hand at once,
        // sweeping it over the paw.
        root.Watch(
            () => Pointer.IsPressed,
            pressed =>
            {
                // Only a release during the step matters, and only once some mist is down; an
                // untouched paw is left to the ordinary guide.
                if (pressed || step.StepState != StepState.Playing || mist.DoneShare <= 0)
                    return;
                root.After(
                    SweepAnswerDelay,
                    () =>
                    {
                        // Everything is asked again because 0.4 seconds have passed: the player
                        // may have pressed once more, or the step may have ended, and the hand
                        // would then get in the way.
                        if (step.StepState == StepState.Playing && !Pointer.IsPressed && mist.DoneShare < Item4.Covered)
                            hand.PlayTutorial();
                    }
                );
            }
        );
        return step;
    }

    private Step6 Soothe()
    {
        var node = salon["balm-tube"];
        var (cap, rim) = (salon["balm-cap"], salon["balm-cap-rim"]);
        salon.Group("balm-tube", "balm-cap", "balm-cap-rim");
        // Taken by the cap as well as the tube.
        node.AddHitArea(salon.Sheet.Area("balm-tube-area"));
        var balm = salon["balm"].AddPaint();
        var tube = node.AddTool(
            new Item5
            {
                _footCatController = controller,
                _spriteItem = node.Sprite,
                _indexStep = 5,
                _scratchCard = balm,
                _topLipstick = cap.Sprite,
                _topLipstick2 = rim.Sprite,
            }
        );
        // The balm twinkles as it reaches the paw.
        node.Tag = PlayFxFootCat.FxTag;
        // Sits on the area's node because it answers that node's trigger, and it plays the burst
        // only for a node carrying the tag set just above.
        pawArea.Node.Add(
            new PlayFxFootCat
            {
                _fxBlink = root.AddBurst(Effects.Sparkle with { Area = new(2, 2) }, salon["paw-middle"].Position),
            }
        );
        // Separate from the burst above: this wider sparkle is played by Step6 when the whole paw
        // is finished.
        var sparkle = root.AddEmitter(Effects.Sparkle with { Area = new(3.6f, 3.6f) }, salon["paw-middle"].Position);
        var step = level.AddStep(
            "Soothe",
            new Step6
            {
                _footCatController = controller,
                _item5 = tube,
                _fxBlinkBlink = sparkle,
                _playSoundStep = pawArea,
            }
        );
        root.Guide(step, tube, balm.Node);
        // Each bean that still wants balm is ringed while the tube is due, until it is creamed.
        var marks = salon.Series("cream-mark");
        foreach (var mark in marks)
            mark.Hide();
        step.OnStartStep.Bind(() =>
        {
            foreach (var mark in marks)
                mark.FadeIn(0.3f);
        });
        // The step's state is passed as a function, so the rings see it change from frame to
        // frame.
        root.Add(new CreamMarks(balm, marks, () => step.StepState == StepState.Playing));
        return step;
    }
}
