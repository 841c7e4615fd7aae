/*
 * Sets the lipstick level up from two picture sheets, one stage for each, under a single root. The
 * constructor runs the building methods in the order of play; they turn drawn nodes into tools,
 * add steps to the level controller and bind effects to the steps' start and end. Only the vanity
 * is visible at first: the end of the scrubbing leads to the workshop, and the end of the chilling
 * leads back. The mould made for the workshop is the one object that crosses over, and the
 * insertion step needs it at the table.
 */
using Kivora.KorrinCommon;
using Kivora.UI;

namespace Kivora.LipstickLevel;

/// <summary>The case is cleaned at the vanity table, the lipstick is cast in the workshop, and the two meet at the table.</summary>
public sealed partial class LipstickLayout
{
    private readonly Node root;
    private readonly LipstickLevelStepController level;
    private readonly Stage vanity;
    private readonly Stage workshop;

    /// <summary>
    /// The order of these calls is the order of the steps, so moving one changes the level. Tools
    /// shared by several steps are made before the steps that take them.
    /// </summary>
    private LipstickLayout(Node root)
    {
        this.root = root;
        level = root.Add<LipstickLevelStepController>();
        vanity = root.AddStage(Entry.Sheet("vanity"));
        workshop = root.AddStage(Entry.Sheet("workshop"));
        workshop.Root.Hide();

        Wipe();
        RemoveOldPieces();
        DripSoap();
        Scrub();

        var beaker = AddBeaker();
        var mould = AddMould();
        SpoonWax(beaker);
        Melt(beaker);
        // The argument is evaluated first, so the pouring step is added before the two that Chill
        // adds.
        Chill(mould, after: Pour(beaker, mould));

        Insert(mould);
        PullCap();
        // Comes last, when the methods above have made their tools.
        level.CollectTools();
    }

    /// <summary>
    /// The layout object is only a builder: the entry keeps the controller it leaves behind.
    /// HintCards is handed over as a method and not called here, since it reads Entry, which is not
    /// yet set while this initializer runs.
    /// </summary>
    public static LevelEntry Entry { get; } =
        new(41, "lipstick", Category.BeautyCosmetic, "Crafts/Lipstick", root => new LipstickLayout(root).level)
        {
            Sheets = ["vanity", "workshop"],
            Hints = HintCards,
        };

    /// <summary>
    /// There are seven cards, and NextHintAfter is given six steps in the whole level: wipe, big
    /// piece, small piece, scrub, melt and chill. Soap shares the card of the scrub, wax that of
    /// the melt, and pouring and fridge that of the chill; the last card serves both insertion and
    /// cap. A new card needs a matching NextHintAfter.
    /// </summary>
    private static Sprite[] HintCards()
    {
        // These are sheets, not the stages that the fields of the same names hold.
        var (vanity, workshop) = (Entry.Sheet("vanity"), Entry.Sheet("workshop"));
        // Names of drawn parts are joined with a plus. Where something sits inside the case, the
        // card spells the case out, with the piece between "case" and "case-front".
        const string Case = "case+case-front",
            Beaker = "beaker+beaker-front",
            Mould = "mould+sleeve+sleeve-front";
        return
        [
            Hint.Card(vanity, Hint.Rub("cotton", $"{Case}+dirt")),
            Hint.Card(
                vanity,
                Hint.Drag("tweezers", "case+big-piece+case-front"),
                Hint.Drag("big-held+tweezers", "dish+dish-front")
            ),
            Hint.Card(
                vanity,
                Hint.Drag("peeler", "case+small-piece+case-front"),
                Hint.Drag("peeler+small-held", "dish+dish-front")
            ),
            Hint.Card(vanity, Hint.Drag("soap", Case), Hint.Rub("brush", $"{Case}+foam-2")),
            Hint.Card(workshop, Hint.Drag("spoon+spoon-wax", Beaker), Hint.Tap("melter+button-off")),
            Hint.Card(workshop, Hint.Drag("beaker+melt+beaker-front", Mould), Hint.Drag(Mould, "fridge+door-open")),
            Hint.Card(
                vanity,
                Hint.Drag("held-lipstick", Case),
                Hint.Swipe("case+new-lipstick+case-front+cap", Brask.SwipeDirection.Up)
            ),
        ];
    }

    /// <summary>Where something slides in to, which is where it is drawn, and its places off screen on either side.</summary>
    private static (Vector2 Parked, Vector2 Shown, Vector2 Gone) SlideOf(Node node)
    {
        // The places are in viewport units, where the screen runs from 0 to 1. So 1.5 lies half a
        // screen beyond the right edge and -0.5 half a screen beyond the left, at the same height.
        // The node must still be where it is drawn when this is called.
        var shown = Camera.Main.WorldToViewport(node.Position);
        return (shown with { X = 1.5f }, shown, shown with { X = -0.5f });
    }

    /// <summary>
    /// Adds the first step, in which the cotton wool rubs the dirt off the case and gets dirty
    /// itself.
    /// </summary>
    private void Wipe()
    {
        var dirtOnWool = vanity["cotton"].AddWorldImage(vanity.Sheet["cotton-dirt"]);
        // The dirt lies over the wool and would otherwise catch the touch meant for the tool.
        dirtOnWool.IsRayTarget = false;
        dirtOnWool.Node.Show();
        var cotton = vanity["cotton"].AddTool(new CottonWool { imgDirty = dirtOnWool }).WithTip(vanity["cotton"], 0.4f);
        dirtOnWool.Node.Position = cotton.Node.Position;
        var dirt = vanity["dirt"].AddDirt(brushRadius: 0.6f);
        var step = level.AddStep(
            "Wipe",
            new CleanDirty
            {
                scratchCardManager = dirt,
                cottonWool = cotton,
                playingSound = AddRubbingSound(cotton, "wipe-area", ESound.Lipstick_Wipe),
                tutorialEventHandler = LayOnTray(cotton, dirt.Node),
            }
        );
        // No sound is given here because the step's playingSound already plays the wiping; this
        // adds only the crumbs.
        cotton.WithRubbing(ESound.None, Effects.Crumbs(Color.Hex("#a98458"), Color.Hex("#7d5a3c")), dirt);
        step.OnStepEnding.Bind(Gleam);
        level.NextHintAfter(step);
    }

    /// <summary>
    /// Adds two steps that share one dish, which holds a big and a small piece to show as they are
    /// dropped.
    /// </summary>
    private void RemoveOldPieces()
    {
        var dish = vanity
            .Group("dish", "big-in-dish", "small-in-dish", "dish-front")
            .Add(new GlassCup { bigLipstick = vanity["big-in-dish"], smallLipstick = vanity["small-in-dish"] });
        (dish.initPosition, dish.startPosition, dish.endPosition) = SlideOf(dish.Node);

        var (tweezers, peeler) = (AddPicker("tweezers", "big"), AddPicker("peeler", "small"));
        var big = level.AddStep(
            "Big piece",
            new RemoveBigLipstick
            {
                goBigLipstick = vanity["big-piece"],
                tweezers = tweezers,
                glassCup = dish,
                tutorialEventHandler = LayOnTray(tweezers, vanity.All("big-target", "dish-target")),
            }
        );
        var small = level.AddStep(
            "Small piece",
            new RemoveSmallLipstick
            {
                goSmallLipstick = vanity["small-piece"],
                toolPeel = peeler,
                glassCup = dish,
                tutorialEventHandler = LayOnTray(peeler, vanity.All("small-target", "dish-target")),
            }
        );
        // Both steps are named because each has a card of its own.
        level.NextHintAfter(big, small);
    }

    /// <summary>
    /// Makes a tool that picks up one piece and drops it in the dish. The node names are put
    /// together from the arguments: "tweezers" and "big" give "tweezers-tip", "big-held" and
    /// "big-target", so the sheet must have nodes of those names.
    /// </summary>
    private PickupObject AddPicker(string name, string piece)
    {
        var node = vanity.Group(name, $"{name}-tip", $"{piece}-held");
        var tip = vanity[$"{name}-tip"];
        tip.Name = ToolLayout.TipName;
        var tool = node.AddTool(
            new PickupObject
            {
                isOffsetWithMouse = true,
                pickingupObject = vanity[$"{piece}-held"],
                _collider2D = tip.Add(new CircleCollider { Radius = 0.3f }),
                pickupContactFilter = LayerOf($"{piece}-target"),
                dropContactFilter = LayerOf("dish-target"),
            }
        );
        // Held by the end that picks, so that it picks where the player points.
        tool.TipAtFinger();
        tool.PickingupObject.AddBurst(Effects.Crumbs(Color.Hex("#b9707c")), playing: true);
        // A second guide, apart from the step's own tutorial: it points to the dish only while a
        // piece is held and not yet delivered.
        root.Guide(() => tool.isPickingUp && !tool.IsDone, node, vanity["dish-target"]).TutorialDisappearTime = 2;
        return tool;

        // The assignment yields the layer it assigns, so one expression both marks the zone and
        // returns the filter that finds it.
        Layer LayerOf(string zone) => vanity.Zone(zone).Node.Layer = new(zone);
    }

    /// <summary>
    /// Adds the soap step. The player drags one bottle, and another, drawn for the pouring, plays
    /// the clip.
    /// </summary>
    private void DripSoap()
    {
        var (bottle, drop) = (vanity["pouring-soap"], vanity["soap-drop"]);
        var dripping = vanity.NewGroup("dripping", "pouring-soap", "soap-drop");
        var relay = dripping.Add<AnimationEvent>();
        // The clip fades this bottle but does not show it, so it has to be visible beforehand.
        bottle.Show();
        // The bottle is squeezed twice, narrowest at 0.4 and 0.8 s, and one drop node serves for
        // two drops: it falls from 0.3 to 0.65 s, jumps back up within a thousandth of a second,
        // and falls again until 1 s. The pool starts to appear at 0.65 s, when the first drop
        // lands.
        var drip = new Clip("Drip")
            .Turn(bottle, (0, 70), (0.25f, 140, Ease.OutBack))
            .Stretch(
                bottle,
                (0.25f, Vector2.One),
                (0.4f, new(0.85f, 1)),
                (0.6f, Vector2.One),
                (0.8f, new(0.85f, 1)),
                (1, Vector2.One)
            )
            .Show(0.3f, drop)
            .MoveBy(
                drop,
                (0.3f, Vector2.Zero),
                (0.65f, new(0, -1.3f), Ease.InQuad),
                (0.651f, Vector2.Zero),
                (1, new(0, -1.3f), Ease.InQuad)
            )
            .Hide(1, drop)
            .Call(0.65f, () => vanity["soap-pool"].FadeIn(0.5f))
            .Fade(bottle, (1.1f, 1), (1.35f, 0))
            .CallAtEnd(relay.EndAnimation);
        // There is no state machine here: the clip starts when its group is enabled, and the relay
        // tells the step when it has ended.
        dripping.Add(new ClipPlayer(drip) { PlayOnEnable = true });

        var soap = vanity["soap"].AddTool(new SoapBottle { isOffsetWithMouse = true }).Touching(vanity.Zone("mouth"));
        level.AddStep(
            "Soap",
            new WaterTheInside
            {
                soapBottle = soap,
                animationEvent = relay,
                tutorialEventHandler = LayOnTray(soap, vanity["mouth"]),
            }
        );
    }

    /// <summary>
    /// Adds the scrubbing step, where the brush works between two marks, and the foam and grime are
    /// handed to the step. The brush's range is the height of the upper mark above the lower.
    /// </summary>
    private void Scrub()
    {
        var (top, bottom) = (vanity["scrub-top"], vanity["scrub-bottom"]);
        var brush = vanity["brush"]
            .AddTool(new ToolScrub { _maxDistance = top.Y - bottom.Y }, lifted: false)
            .WithTip(vanity["brush"], 0.4f)
            .Touching(vanity.Zone("mouth"));

        // It lies on the tray, is carried upright in front of the case, and then works inside it.
        (brush.Node.Angle, brush.Model.SortingOrder) = (-86, 1);
        brush.onBeginDrag.Bind(() => brush.Node.RotateTo(0, 0.2f));
        brush.onDone.Bind(() => brush.Model.SortingOrder = 0);

        var foam = vanity.NewGroup("foam", "foam-1", "foam-2", "foam-3");
        var step = level.AddStep(
            "Scrub",
            new CleanTheInside
            {
                toolScrub = brush,
                tfToolScrubClean = top,
                tfSoapHolder = foam,
                goDirtyInsideLipstick = vanity.Group("grime", "soap-pool"),
                playingSound = AddRubbingSound(brush, "scrub-area", ESound.Lipstick_Brush_Clean),
                tutorialEventHandler = LayOnTray(brush, top, bottom, top, bottom),
            }
        );
        var bubbles = vanity.Root.AddEmitter(Effects.Bubbles, top.Position);
        // Bubbles run only while the brush is cleaning in the player's hand; letting go stops
        // them.
        foam.Watch(() => brush.IsCleaning && brush.IsHeld, bubbles.SetPlaying);
        // Sparkles take over once the inside is clean, and last until the brush is let go.
        foam.Watch(
            () => step.IsClean && brush.IsHeld,
            vanity.Root.AddEmitter(Effects.Sparkle with { Area = new(2.4f, 3) }).SetPlaying
        );
        step.OnStepEnding.Bind(Rinse);
        level.NextHintAfter(step);
    }

    /// <summary>
    /// Clears the foam and moves to the workshop, when the scrubbing step ends.
    /// </summary>
    private void Rinse()
    {
        foreach (var foam in vanity.SpriteSeries("foam"))
        {
            // Starts the fade from full strength, whatever alpha the layer was left with.
            foam.Alpha = 1;
            foam.Node.FadeOut();
        }
        Gleam();
        // The wait lets the foam go and the gleam be seen before the picture changes.
        root.After(0.9f, () => root.ChangeScene(vanity, workshop));
    }

    /// <summary>
    /// Adds the step that puts the cast lipstick into the case. It takes the mould that
    /// ReturnToVanity has by then placed on the table.
    /// </summary>
    private void Insert(Pattern mould)
    {
        var model = vanity["held-lipstick"];
        // Called for its effect alone: the dragged node needs a zone of its own to meet that of
        // the mouth.
        vanity.Zone("set-lipstick");
        var lipstick = vanity
            .Group("set-lipstick", "held-lipstick")
            .AddTool(new LipstickDone { goModel = model })
            .Touching(vanity.Zone("mouth"));

        // It sets tip down, and turns over as it is lifted.
        lipstick.onBeginDrag.Bind(() =>
        {
            // Stops a turn still running from an earlier lift, which would pull against the new
            // one.
            model.KillTweens();
            // One degree short of a half turn, so that there is a single shorter way back to 0;
            // from 180 both ways would be equal.
            model.Angle = 179;
            model.RotateTo(0, 0.25f);
        });
        // The cap is grouped with the new lipstick, so the step brings both in as one, and PullCap
        // then makes the cap a tool.
        var inCase = vanity.Group("new-lipstick", "cap");
        var step = level.AddStep(
            "Insert",
            new PutLipstickToCase
            {
                pattern = mould,
                lipstickDone = lipstick,
                goLipstickInCase = inCase,
                tutorialEventHandler = root.AddTutorial(vanity.All("mould-place", "mouth")),
            }
        );
        step.OnStepEnding.Bind(
            () => mould.Node.SlideOut(),
            () => root.Burst(Effects.Sparkle, vanity["mouth"].Position)
        );
    }

    /// <summary>
    /// Adds the last step and gives the controller its closing effect. The cap itself is shown
    /// here, so that its visibility depends on the group it was put in by Insert.
    /// </summary>
    private void PullCap()
    {
        var cap = vanity["cap"].AddTool(new Lid { isOffsetWithMouse = true }, lifted: false);
        cap.Node.Show();
        var step = level.AddStep(
            "Cap",
            new RemoveLipstickCap { lid = cap, tutorialEventHandler = root.AddTutorial(cap.Node, vanity["cap-away"]) }
        );
        step.OnStartStep.Bind(() => vanity["keepsake"].SlideIn());
        step.OnStepEnding.Bind(Celebrate);
        level.fxEndLevel = root.AddEmitter(Effects.Sparkle with { Area = new(4, 5.5f) });
    }

    private void Celebrate()
    {
        // A copy of the cap flies off from where the cap was left, so the tool itself needs no
        // animation. It takes the same sheet order to keep its depth, and hides after 0.45 s, just
        // as its turn ends.
        var flying = vanity.Root.Add(vanity.Sheet["cap"], vanity["cap"].Position);
        flying.SheetOrder = vanity["cap"].SheetOrder;
        flying.MoveBy(new(4.5f, 1.5f), 0.45f, Ease.OutSine).Then(flying.Hide);
        flying.RotateBy(-120, 0.45f);

        vanity["new-lipstick"]
            .Add(
                new Shine
                {
                    LoopDelay = 0.6f,
                    Width = 0.2f,
                    Brightness = 0.5f,
                }
            )
            .Play();
        vanity["kiss"].PopIn();
        root.Burst(Effects.Hearts with { Area = new(4.4f, 1.5f) }, vanity["wipe-area"].Position);
        // The guest stands on a canvas of its own in the foreground, so her place and height are
        // in canvas units and not in those of the stage.
        var guest = root.AddLevelCanvas("Guest", SortingLayer.Foreground);
        Mascot
            .Add(guest, feet: new(270, -830), height: 560, MascotPose.Cheering, MascotCostume.Stylist)
            .Node.PopIn(0.4f);
    }

    private void Gleam() =>
        vanity.Root.Burst(Effects.Sparkle with { Area = new(2.2f, 3) }, vanity["wipe-area"].Position);

    /// <summary>Lets a tool slide in to where it is drawn, keeps it within reach, and returns its tutorial.</summary>
    private TutorialEventHandler LayOnTray(DragAndDropByEventTrigger tool, params Node[] path)
    {
        (tool.initPosition, tool.startPosition, tool.endPosition) = SlideOf(tool.Node);
        // The limit is off at first, because the tool slides in from a place outside it and would
        // be held back at the edge. The first drag turns it on, by which time the tool lies within
        // reach.
        var reach = tool.Node.KeepWithin(vanity["reach-min"], vanity["reach-max"]);
        reach.Enabled = false;
        tool.onBeginDrag.Bind(() => reach.Enabled = true);

        // The hand takes the tool where it lies as the hand shows, and leads its working end along the way.
        return root.AddTutorial([tool.Node, .. path]);
    }

    /// <summary>
    /// Ties a sound to rubbing in an area: the tool's tip gets the tag that the sound's component
    /// goes by, and the zone starts switched off. The component is returned for the step to hold as
    /// its playingSound.
    /// </summary>
    private PlayingSoundInArea AddRubbingSound(DragAndDropUI tool, string area, ESound sound)
    {
        tool.Tip.Tag = PlayingSoundInArea.ToolTag;
        return vanity.Zone(area).Off().Node.Add(new PlayingSoundInArea { _soundName = sound.ToString() });
    }
}
