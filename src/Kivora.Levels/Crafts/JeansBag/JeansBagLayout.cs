/*
 * Builds the jeans level: the constructor sets up the stage, gathers the pieces of the jeans under
 * one node, creates the level and then runs one build method for each stage of the work. Each of
 * these adds a step or a group of steps to the level, gives the steps their tools, sprites and
 * marker nodes from the sheet, and binds glows, ghosts and guides to the steps' states. The build
 * methods share the studio stage and the jeans node, and Sew rearranges pieces under the jeans, so
 * the jeans group has to exist before they run. After that the steps and their bound handlers
 * drive the play.
 */
using Brask;
using Brindle.RorarOruzeruzi;
using ScratchWithDraggable = Brindle.RorarOruzeruzi.ScratchWithDraggable;

namespace Brindle.LevelBrindleBag;

/// <summary>
/// A sunny sewing studio: a pair of dirty jeans is cleaned, cut and sewn into a bag, its buttons and belt loops taken
/// off, patches set on and a handle sewn to its top. Each group's tools slide in together, and the one that is due
/// glows.
/// </summary>
public sealed class JeansBagLayout
{
    /// <summary>
    /// The needle's cushion is drawn this much smaller as the needle's holder, so that the stitch's bob, given in the
    /// holder's units, is a short hop over the seam.
    /// </summary>
    private const float CushionUnit = 0.15f;

    /// <summary>
    /// Opacity of the copy of the handle that marks where the real one goes; the patches' ghosts
    /// are pictures of their own in the sheet.
    /// </summary>
    private const float GhostAlpha = 0.35f;

    private static readonly Color Thread = Color.Hex("#f2b441");

    private readonly Node root;
    private readonly BrindleBagLevel level;
    private readonly Stage studio;
    /// <summary>
    /// Parent of the pieces of the jeans. Clean hands it to its group, Sew hangs the sewn hem and
    /// the mask rails under it, and Finish gives it to the patch step as the holder.
    /// </summary>
    private readonly Node jeans;

    private JeansBagLayout(Node root)
    {
        this.root = root;
        Camera.Main.Size = BrindleBagLevel.CameraSize;
        root.Position = Camera.Main.Position = default;
        root.Add<StepConditionDetector>();
        studio = root.AddStage(Entry.Sheet("studio"));
        jeans = studio.NewGroup(
            "jeans",
            [
                "jeans-whole",
                "creases",
                "dingy",
                "stains",
                "foam",
                "lather-paint",
                "lather",
                "legs",
                "shorts-top",
                "bag-body",
                "stub-left",
                "stub-right",
                "bag-hem",
                "stitches-1",
                "bag-sewn",
                "band",
                "stitches-2",
                "cut-line-1",
                "cut-line-2",
                "cut-line-3",
                "seam-line-1",
                "seam-line-2",
                "rivet-1",
                "rivet-2",
                "rivet-3",
                "loop-1",
                "loop-2",
                "loop-3",
                "loop-4",
                "spot-ghost-1",
                "spot-ghost-2",
                "spot-ghost-3",
                "handle-on",
            ]
        );
        var bling = root.AddBurst(Effects.Sparkle with { Area = new(4, 4), Burst = 24 }, new(0, 2.2f));
        bling.Node.Hide();
        level = root.Add(new BrindleBagLevel { _canvas = root.AddLevelCanvas("Canvas"), _fxBling = bling });

        // The groups join the level in the order of these calls, which is the order of the work:
        // cleaning, cutting, sewing, finishing, handle. Moving a call moves its stage of play.
        var clean = Clean();
        var cut = Cut();
        var sew = Sew();
        var finish = Finish();
        var handle = Handle();
        // Four steps for four hint cards. The handle has no card of its own: its move is drawn on
        // the fourth, beside those of Finish.
        level.NextHintAfter(clean, cut, sew, finish);
        _ = handle;
    }

    public static LevelEntry Entry { get; } =
        new(49, "jeans-bag", Category.BeautyCosmetic, "Crafts/JeansBag", root => new JeansBagLayout(root).level)
        {
            Sheets = ["studio"],
            Hints = HintCards,
            UseHeart = true,
        };

    /// <summary>
    /// One card for each of the first four groups, with the handle added to the last. The names are
    /// looked up in the sheet, so a picture renamed there has to be renamed here and in the build
    /// methods too.
    /// </summary>
    private static Sprite[] HintCards()
    {
        var studio = Entry.Sheet("studio");
        return
        [
            Hint.Card(
                studio,
                Hint.Rub("spray", "foam"),
                Hint.Rub("brush", "lather"),
                Hint.Rub("shower", "lather"),
                Hint.Rub("iron", "creases")
            ),
            Hint.Card(
                studio,
                Hint.Drag("scissors", "cut-line-1"),
                Hint.Drag("scissors", "cut-line-2"),
                Hint.Drag("scissors", "cut-line-3")
            ),
            Hint.Card(studio, Hint.Drag("needle", "seam-line-1"), Hint.Drag("needle", "seam-line-2")),
            Hint.Card(
                studio,
                Hint.Drag("pliers", "rivet-2"),
                Hint.Rub("snips", "loop-1"),
                Hint.Drag("decor-1", "spot-ghost-1"),
                Hint.Drag("handle", "handle-on")
            ),
        ];
    }

    /// <summary>A tool that flies home when it is let go, held by its working end.</summary>
    private Draggable AddTool(string name, string? tip)
    {
        // For the scissors, pliers and snips, whose pictures are in two halves, the caller first
        // gathers the halves with studio.Group under the same name.
        var tool = studio[name].AddTool(new Draggable { _returnToStartPosition = true });
        if (tip is not null)
            tool.WithTip(studio[tip]);
        return tool;
    }

    /// <summary>Lets the tool rub a surface once its step has coupled them; the finished surface counts.</summary>
    private static ScratchWithDraggable Rubbing(Draggable tool, ScratchSurface surface)
    {
        // The coupling is returned rather than switched on here, because the step that owns the
        // tool decides when rubbing works. The helper on the surface turns its count into
        // surface.Finish, and GetOrAdd reuses a helper that is already there.
        var coupling = tool.Node.Add(new ScratchWithDraggable { _scratchCardManagers = [surface] });
        tool.BrushAtTip(surface);
        surface.Node.GetOrAdd<ScratchProgressHelper>()._onCount.Bind(surface.Finish);
        return coupling;
    }

    /// <summary>The tool of a step that is not yet due lies faded on the tray.</summary>
    private static void Faded(Draggable tool, Step step) =>
        tool.Node.FadeWhileWaiting(() => step.StepState != StepState.Playing);

    /// <summary>
    /// Four rubbing steps that hand surfaces on to each other. The foam painted by the spray is the
    /// brush step's _beforeSoap; the lather is its _nextSoap and then the surface the shower
    /// rinses; the iron works on the creases alone.
    /// </summary>
    private GroupStep1 Clean()
    {
        var group = level.AddStep("Clean", new GroupStep1 { _jeansDirty = studio["dingy"], _jeansNormal = jeans });
        // Foam and scrub are paint, which appears where the tool rubs; lather and creases are
        // dirt, which goes where it rubs. Swapping the two kinds would turn the step's picture
        // round.
        var foam = studio["foam"].AddPaint();
        var scrub = studio["lather-paint"].AddPaint();
        var lather = studio["lather"].AddDirt();
        var creases = studio["creases"].AddDirt();

        var spray = AddTool("spray", "spray-tip");
        // The mist leaves in a fan of 80 degrees centred on 180, which is to the left while the
        // can is not turned.
        var mist = spray.Tip.AddEmitter(
            Effects.Drops(Color.Hex("#e9f6ff"), Color.Hex("#bfe6ff")) with
            {
                Direction = (140, 220),
                Gravity = 2,
            }
        );
        var spraying = group.AddStep(
            "Spray",
            new StepSpray
            {
                tool = spray,
                _scratchWithDraggable = Rubbing(spray, foam),
                _fxSpray = mist,
                isSoundPlaying = false,
            }
        );

        var brush = AddTool("brush", "brush-tip");
        brush.WithRubbing(ESound.BrindleBag_Brush_Clean, Effects.Bubbles, scrub);
        var scrubbing = group.AddStep(
            "Scrub",
            new StepBrush
            {
                tool = brush,
                _scratchCardManager = scrub,
                _scratchWithDraggable = Rubbing(brush, scrub),
                _beforeSoap = foam.Node,
                _nextSoap = lather.Node,
                isSoundPlaying = false,
            }
        );

        var shower = AddTool("shower", "shower-tip");
        // The full range of 0 to 360 lets drops spread to all sides of the tip, unlike the
        // one-sided fan of the spray.
        var water = shower.Tip.AddEmitter(
            Effects.Drops() with
            {
                Direction = (0, 360),
                Rate = 18,
                Speed = (0.8f, 1.6f),
            }
        );
        var rinsing = group.AddStep(
            "Rinse",
            new StepWaterTap
            {
                tool = shower,
                _scratchWithDraggable = Rubbing(shower, lather),
                _scratchCardManager = lather,
                _scratchSprite1 = studio["stains"].Sprite,
                _currentSoap = lather.Node,
                _jeansDirty = studio["dingy"],
                _fxWater = water,
                isSoundPlaying = false,
            }
        );

        var iron = AddTool("iron", "iron-tip");
        iron.WithRubbing(ESound.BrindleBag_Iron, null, creases);
        var steam = iron.Tip.AddEmitter(Effects.Steam with { Area = new(0.9f, 0.2f) });
        var ironing = group.AddStep(
            "Iron",
            new StepIron
            {
                tool = iron,
                _scratchWithDraggable = Rubbing(iron, creases),
                _scratchCardManager = creases,
                _fxIron = steam,
                isSoundPlaying = false,
            }
        );

        // A surface is drawn only while it is worked or shows what was done, since each one costs a layer of its own.
        scrub.Node.Hide();
        scrubbing.OnStepStarted.Bind(scrub.Node.Show);
        // Each row ties a step to its tool and its surface. A cleaning step added above needs a
        // row here as well, or its tool would neither fade while it waits nor be shown by the
        // guiding hand.
        foreach (
            var (step, tool, surface) in new (Step, Draggable, ScratchSurface)[]
            {
                (spraying, spray, foam),
                (scrubbing, brush, scrub),
                (rinsing, shower, lather),
                (ironing, iron, creases),
            }
        )
        {
            // Faded tests for a step that is not playing, so the condition holds before the step
            // and again after it, not only while the tool waits for its turn.
            Faded(tool, step);
            root.Guide(step, tool, surface.Node);
        }
        return group;
    }

    /// <summary>
    /// One pair of scissors makes three cuts, each between its own start and end markers. The first
    /// cut is given the bag's body and both stubs; the second and third then work on the left and
    /// the right stub.
    /// </summary>
    private GroupStep2 Cut()
    {
        var group = level.AddStep("Cut", new GroupStep2());
        var node = studio.Group("scissors", "scissors-back", "scissors-front");
        var front = Mirrored(node, studio["scissors-front"]);
        // Taken anywhere on its blades and rings, which hang under it.
        node.AddHitArea(studio.Sheet.Area("scissors-area"));
        var scissors = AddTool("scissors", "scissors-tip");
        // The three cut steps share this one pair of blades, as they share the draggable.
        var blades = node.Add(new Scissors { _scissorsBack = studio["scissors-back"], _scissorsFront = front });
        var (legs, shortsTop) = (studio["legs"], studio["shorts-top"].Sprite);
        var (body, left, right) = (studio["bag-body"].Sprite, studio["stub-left"].Sprite, studio["stub-right"].Sprite);
        var lines = studio.Series("cut-line");

        // The whole jeans are passed twice, as _jeansNormal and as _legNormal, since the one
        // picture shows both the upper part and the legs until the cut.
        var cut1 = group.AddStep(
            "CutLegs",
            new StepCut1
            {
                tool = scissors,
                _scissors = blades,
                _checkDistancePoint = studio["check-cut-1"],
                _cutStartPoint = studio["cut-start-1"],
                _cutEndPoint = studio["cut-end-1"],
                _jeansNormal = studio["jeans-whole"],
                _jeansCut1 = legs,
                _jeansCut2 = shortsTop,
                _legNormal = studio["jeans-whole"],
                _legCut1 = body,
                _legCut2 = left,
                _legCut3 = right,
                _lineCut = lines[0],
                isSoundPlaying = false,
            }
        );
        // The stub's target height is worked out now, from where it lies while the layout is
        // built: a stub at a local y of -1 gets -2.2. Moving the stub before this point would move
        // its target too.
        var cut2 = group.AddStep(
            "CutLeft",
            new StepCut2
            {
                tool = scissors,
                _scissors = blades,
                _checkDistancePoint = studio["check-cut-2"],
                _cutStartPoint = studio["cut-start-2"],
                _cutEndPoint = studio["cut-end-2"],
                _legCut = left,
                _targetMoveY = left.Node.LocalPosition.Y - 1.2f,
                _lineCut = lines[1],
                // The next cut waits until the scissors are back on the tray.
                _delayToNextStep = 0.5f,
                isSoundPlaying = false,
            }
        );
        // The same cut on the other stub, with its own markers. It sets no delay, as no further
        // cut in this group needs the scissors back on the tray.
        var cut3 = group.AddStep(
            "CutRight",
            new StepCut3
            {
                tool = scissors,
                _scissors = blades,
                _checkDistancePoint = studio["check-cut-3"],
                _cutStartPoint = studio["cut-start-3"],
                _cutEndPoint = studio["cut-end-3"],
                _legCut = right,
                _targetMoveY = right.Node.LocalPosition.Y - 1.2f,
                _lineCut = lines[2],
                isSoundPlaying = false,
            }
        );
        // The first cut is guided for as long as its step plays. The other two also test
        // IsCutting, so that the hand does not ask for a drag while the blades are already at
        // work.
        root.Guide(cut1, scissors, lines[0]);
        root.Guide(() => cut2.StepState == StepState.Playing && !cut2.IsCutting, scissors.Node, lines[1]);
        root.Guide(() => cut3.StepState == StepState.Playing && !cut3.IsCutting, scissors.Node, lines[2]);
        return group;
    }

    /// <summary>
    /// The front blade hangs under a mirror, so that the turn that closes the back blade closes it too, from the other
    /// side.
    /// </summary>
    private static Node Mirrored(Node scissors, Node blade)
    {
        // The scale of -1 in y reverses turns made below it: a blade turned by 20 degrees inside
        // the mirror is seen turned by -20.
        var mirror = scissors.AddChild($"{blade.Name} mirror");
        mirror.Scale = new(1, -1);
        // The blade gives up its world pose and is then set to the mirror's origin, so that it
        // turns about the same point as the mirror.
        blade.SetParent(mirror, keepWorldPose: false);
        blade.LocalPosition = default;
        // The blade is returned, not the mirror: the steps have to turn what lies inside the
        // mirror for the reversal to show.
        return blade;
    }

    /// <summary>
    /// Two seams sewn with one needle, one tray and one trail of thread. Each has its own mask over
    /// its stitches, and the group made from the hem and the first stitches is passed to both
    /// steps, as _legSewing to the first and as _phase2 to the second.
    /// </summary>
    private GroupStep3 Sew()
    {
        var group = level.AddStep("Sew", new GroupStep3());
        var tray = studio.Root.AddChild("needle tray");
        tray.Position = studio["cushion"].Position;
        // One unit inside the tray is 0.15 outside it, so a hop of 2 units lifts the needle by
        // only 0.3. Changing the scale changes each movement given in the tray's units.
        tray.SetScale(CushionUnit);
        var needleNode = studio["needle"];
        needleNode.SetParent(tray);
        studio["cushion"].SetParent(tray);
        var needle = AddTool("needle", "needle-tip");
        var trail = Trail(needleNode);

        // The hem and its stitches already belong to the jeans; here they get a node between, so
        // that the steps can handle the two as one piece that still follows the jeans.
        var sewing = studio.NewGroup("sewing", ["bag-hem", "stitches-1"]);
        sewing.SetParent(jeans);
        var (start1, end1) = (studio["seam-start-1"], studio["seam-end-1"]);
        var (start2, end2) = (studio["seam-start-2"], studio["seam-end-2"]);
        // The first mask runs 4.3 seconds against the needle's 4, so it ends a little past the
        // seam: 1.075 times the seam's length from its start. The second starts 0.2 seconds late
        // and runs 2.8, which makes the needle's 3 and ends it right at the seam's end.
        var mask1 = Mask("mask-1", "stitches-1", start1, end1, needleTime: 4, maskTime: 4.3f, delay: 0, to: 5);
        var mask2 = Mask("mask-2", "stitches-2", start2, end2, needleTime: 3, maskTime: 2.8f, delay: 0.2f, to: 4);

        var seam1 = group.AddStep(
            "SewBottom",
            new StepNeedle1
            {
                tool = needle,
                _tray = tray,
                _mask = mask1,
                _leg3 = studio["bag-body"].Sprite,
                _legSewing = sewing,
                _checkDistancePoint = studio["check-needle-1"],
                _startPoint = start1,
                _endPoint = end1,
                _trail = trail,
                // The second seam waits until the needle is back in its cushion.
                _delayToNextStep = 0.5f,
                // The needle sits at the cushion's middle, which is where a refused pick puts it back.
                isException = true,
                isSoundPlaying = false,
            }
        );
        var band = studio["band"].Sprite;
        // Takes the bag on from the first seam: it receives the sewn hem, the finished bag and the
        // band, besides the needle, tray and trail that the first step used.
        var seam2 = group.AddStep(
            "SewBand",
            new StepNeedle2
            {
                tool = needle,
                _tray = tray,
                _phase2 = sewing,
                _phase3 = studio["bag-sewn"],
                _jeanTop1 = band,
                _mask = mask2,
                _checkDistancePoint = studio["check-needle-2"],
                _startPoint = start2,
                _endPoint = end2,
                _trail = trail,
                _lineCut = studio["seam-line-2"],
                isException = true,
                isSoundPlaying = false,
            }
        );
        studio["bag-hem"].Show();
        studio["stitches-1"].Show();
        // The second seam's first stitches lie under its mask from the start: they show with the band.
        seam2.OnStepStarted.Bind(studio["stitches-2"].Show);
        // The first seam's guide line is shown and hidden by the bindings below, whereas the
        // second seam's line is handed to its step as _lineCut.
        var guide1 = studio["seam-line-1"];
        seam1.OnStepStarted.Bind(guide1.Show);
        // The line goes when sewing starts. Done is part of the test so that the value stays true
        // when sewing stops because the seam is finished, and the line does not come back. The
        // check for Playing keeps it hidden if false is reported before the step has begun.
        root.Watch(
            () => seam1.IsSewing || seam1.StepState == StepState.Done,
            sewn => guide1.Active = !sewn && seam1.StepState == StepState.Playing
        );
        // The hand points from the needle to the seam only until sewing begins, as with the second
        // and third cuts.
        root.Guide(() => seam1.StepState == StepState.Playing && !seam1.IsSewing, needle.Node, guide1);
        root.Guide(() => seam2.StepState == StepState.Playing && !seam2.IsSewing, needle.Node, studio["seam-line-2"]);
        return group;
    }

    /// <summary>The thread that trails from the needle's eye while it sews.</summary>
    private static Node Trail(Node needle)
    {
        var trail = needle.AddChild("trail");
        // The needle's eye lies 0.56 above the needle's origin; the thread starts there because
        // the trail's own origin is the line's first point.
        trail.LocalPosition = new(0, 0.56f);
        // Local has to be true, since DemoKim fills the line with positions relative to the trail.
        var line = trail.Add(
            new Polyline
            {
                Local = true,
                Width = 0.05f,
                Color = Thread,
                OutlineColor = Color.Hex("#cf8a1d"),
                OutlineWidth = 0.015f,
            }
        );
        List<Node> points = [];
        // A loose curl of thread from the eye.
        foreach (
            var point in new Vector2[]
            {
                new(-0.16f, 0.14f),
                new(-0.36f, 0.2f),
                new(-0.56f, 0.14f),
                new(-0.74f, 0.04f),
                new(-0.94f, 0.06f),
            }
        )
        {
            var node = trail.AddChild("thread point");
            node.LocalPosition = point;
            points.Add(node);
        }
        // The five nodes and the origin give a line of six points. DemoKim reads the nodes in each
        // late update, so the thread bends when one of them is moved.
        trail.Add(new DemoKim { lineRenderer = line, threadPoints = points });
        // Returned hidden, and handed to both seam steps as _trail.
        return trail.Hidden();
    }

    /// <summary>
    /// The mask that uncovers a seam's stitches. It runs on a rail laid so that its edge keeps up with the needle,
    /// from the seam's start to its end, over the times and to the end place that the seam gives it.
    /// </summary>
    private Node Mask(
        string name,
        string stitches,
        Node start,
        Node end,
        float needleTime,
        float maskTime,
        float delay,
        float to
    )
    {
        var mask = studio[name];
        // World units the needle covers in a second. With a seam from x = -2 to 2 and a needleTime
        // of 4 this is 1; a delay of 0 and a maskTime of 4.3 then give from = -2 and till = 2.3.
        var speed = (end.Position.X - start.Position.X) / needleTime;
        var (from, till) = (start.Position.X + speed * delay, start.Position.X + speed * (delay + maskTime));
        var rail = jeans.AddChild($"{name} rail");
        // The rail is placed so that a local x of "to" falls on till: with till = 2.3 and to = 5
        // it stands at -2.7. The mask's height is read here because the next call drops its world
        // pose.
        rail.Position = new(till - to, mask.Position.Y);
        mask.SetParent(rail, keepWorldPose: false);
        // Puts the mask at from when it starts: 5 - 4.3 = 0.7 on a rail at -2.7 is x = -2, the
        // seam's start. The local y of 0 keeps the height that the rail took over.
        mask.LocalPosition = new(to - (till - from), 0);
        mask.Show();
        // Ties the mask to the stitches of its own seam, so that they come into view as it moves
        // along.
        mask.AsMask().Reveals(studio[stitches].Sprite);
        return mask;
    }

    /// <summary>
    /// Three steps that each work through a row of pieces: rivets pulled with the pliers, belt
    /// loops cut with the snips, and patches dragged onto their spots. The order inside each series
    /// also sets which piece the hand points at next.
    /// </summary>
    private GroupStep4 Finish()
    {
        var group = level.AddStep("Finish", new GroupStep4());

        var pliersNode = studio.Group("pliers", "pliers-1", "pliers-2");
        var pliers = AddTool("pliers", "pliers-grip");
        var buttons = studio.Series("rivet");
        // The step gets the pliers' tip as its holder and both halves of the tool, with a list of
        // its own made from the buttons; the array is kept for the glow and the guides.
        var pulling = group.AddStep(
            "PullButtons",
            new StepPliers
            {
                tool = pliers,
                _holder = pliers.Tip,
                _pliers1 = studio["pliers-1"],
                _pliers2 = studio["pliers-2"],
                _buttons = [.. buttons],
                isSoundPlaying = false,
            }
        );
        _ = pliersNode;

        var snipsNode = studio.Group("snips", "snips-back", "snips-front");
        // Mirrored for the same reason as the scissors: one turn given to both halves closes them
        // from opposite sides.
        var snipsFront = Mirrored(snipsNode, studio["snips-front"]);
        snipsNode.AddHitArea(studio.Sheet.Area("snips-area"));
        var snips = AddTool("snips", "snips-tip");
        var loops = studio.Series("loop");
        // The step receives the loops as sprites, while the glow and the guides below go on using
        // their nodes.
        var snipping = group.AddStep(
            "SnipLoops",
            new StepCut4
            {
                tool = snips,
                _holder = snips.Tip,
                _scissorsBack = studio["snips-back"],
                _scissorsFront = snipsFront,
                _beltParts = [.. loops.Select(loop => loop.Sprite)],
                isSoundPlaying = false,
            }
        );

        var trayNode = studio.Group("decor-tray", "decor-1", "decor-2", "decor-3");
        var patches = studio
            .Series("decor")
            .Select(node => node.AddTool(new Draggable { _returnToStartPosition = true }))
            .ToList();
        // The patches begin locked, so that none can be dragged onto the jeans while rivets and
        // loops are still being taken off.
        foreach (var patch in patches)
            patch.SetInteractable(false);
        var ghosts = studio.Series("spot-ghost");
        var decorating = group.AddStep(
            "Patches",
            new StepDecor1
            {
                _holder = jeans,
                _tray = trayNode,
                _tools = patches,
                _points = [.. studio.Series("spot")],
                isSoundPlaying = false,
            }
        );
        // The ghosts show where the patches go, and only matter during this step; those still
        // visible at its end are hidden with the rest.
        decorating.OnStepStarted.Bind(() => Array.ForEach(ghosts, ghost => ghost.Show()));
        decorating.OnStepEnded.Bind(() => Array.ForEach(ghosts, ghost => ghost.Hide()));
        // Patches and ghosts are paired by their place in the series. On release a ghost stays if
        // its patch is still enabled and goes once the patch has been disabled. As this is an
        // "and", a ghost that is gone is not brought back by a later release.
        foreach (var (patch, ghost) in patches.Zip(ghosts))
            patch.OnEndDrag.Bind(() => ghost.Active &= patch.Enabled);

        Faded(pliers, pulling);
        Faded(snips, snipping);
        // The rivets and loops light up as their tool comes, not only once the tool is carried over them.
        pulling.OnStepStarted.Bind(() => LightAll(buttons));
        snipping.OnStepStarted.Bind(() => LightAll(loops));
        // Those left light again each time one is taken off and each time the tool is let go, so that none of them
        // reads as done before it is.
        KeepLit(pliers, pulling, buttons);
        KeepLit(snips, snipping, loops);
        trayNode.FadeWhileWaiting(() => decorating.StepState != StepState.Playing);
        // Each button has a guide of its own, but only the guide of the first button that still
        // exists is due. With rivet-1 pulled off, the hand moves on to rivet-2, whatever order the
        // player chooses.
        foreach (var button in buttons)
            root.Guide(
                () =>
                    pulling.StepState == StepState.Playing && buttons.FirstOrDefault(other => other.Exists()) == button,
                pliers.Node,
                button
            );
        // The loops are guided by the same rule, with the snips as the tool.
        foreach (var loop in loops)
            root.Guide(
                () => snipping.StepState == StepState.Playing && loops.FirstOrDefault(other => other.Exists()) == loop,
                snips.Node,
                loop
            );
        // Here the first patch that is still enabled is the one due, the same sign of an unset
        // patch that the ghosts go by.
        foreach (var (patch, ghost) in patches.Zip(ghosts))
            root.Guide(
                () =>
                    decorating.StepState == StepState.Playing
                    && patches.FirstOrDefault(other => other.Enabled) == patch,
                patch.Node,
                ghost
            );
        return group;
    }

    /// <summary>
    /// Binds two occasions for lighting the targets again: the tool being let go, and any one
    /// target ceasing to exist.
    /// </summary>
    private void KeepLit(Draggable tool, Step step, Node[] targets)
    {
        void Again()
        {
            // The state is tested before the short wait, so a release outside the step lights
            // nothing. Which targets remain is decided after the wait, in LightAll, so one removed
            // in between is left out.
            if (step.StepState == StepState.Playing)
                root.After(0.1f, () => LightAll(targets));
        }
        tool.OnEndDrag.Bind(Again);
        foreach (var target in targets)
            root.Watch(
                () => target.Exists(),
                there =>
                {
                    // The watch also reports a target that is there; only its disappearance
                    // matters.
                    if (!there)
                        Again();
                }
            );
    }

    private static void LightAll(IEnumerable<Node> targets)
    {
        // Targets already taken off are skipped, so the same full array can be passed each time.
        foreach (var target in targets)
            if (target.Exists())
                target.Beckon(TutorialLayout.DueGlowTime);
    }

    /// <summary>
    /// The last step, added straight to the level rather than to a group. The handle is dragged to
    /// the place of "handle-on", and the level is won after this step has ended and its delay has
    /// passed.
    /// </summary>
    private StepBagHandle Handle()
    {
        var on = studio["handle-on"];
        var ghost = studio.Root.AddChild("handle ghost");
        ghost.Position = on.Position;
        // The ghost is a separate node with the same picture, so it can be shown and hidden
        // without touching the real "handle-on", which the step uses as its target.
        ghost.Add(new SpriteRenderer { Sprite = studio.Sheet["handle-on"], Alpha = GhostAlpha });
        ghost.Hide();
        var handle = studio["handle"].AddTool(new Draggable { _returnToStartPosition = true });
        var step = level.AddStep(
            "Handle",
            new StepBagHandle
            {
                _tool = handle,
                _targetPoint = on,
                // A beat to see the finished bag before the win.
                _delayToNextStep = 1.2f,
            }
        );
        step.OnStepStarted.Bind(ghost.Show);
        // The ghost goes as the step ends, so that it does not lie over the sewn-on handle, which
        // gives a small bounce within the 1.2 seconds before the win.
        step.OnStepEnded.Bind(() =>
        {
            ghost.Hide();
            on.PunchScale(0.06f, 0.4f, vibrato: 4);
        });
        root.Guide(step, handle, ghost);
        return step;
    }
}
