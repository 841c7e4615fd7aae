using Kivora.UI;

namespace Kivora.Veltor.IceCream1;

/// <summary>At a pastel ice-cream stall, cream, sugar and blueberries are spread on a cold plate, cut, rolled and served.</summary>
public sealed class IceCreamRollLayout
{
    private const int Strips = 4;
    private const float StageRise = 0.45f;
    private const int CrockFrontOrder = 5000;
    private const float BottleBeckonTime = 3;
    private const float HomeTime = 0.3f;

    /// <summary>How long the cup takes to rise into view.</summary>
    private const float CupRiseTime = 1;

    private static readonly Color Berry = Color.Hex("#6f63c9");
    private static readonly Color Mixture = Color.Hex("#cdb9f2");

    private readonly Node root;
    private readonly LevelLamKem1 level;
    private readonly Stage parlour;
    private readonly Node pourPlace;
    private readonly Node cup;
    private readonly Particles mist;
    private BlueberrySpoon? scraper;
    private Node? knifeHandle;
    private Step7 cupStep = null!;
    private Step8 toppingStep = null!;
    private CreamPiece[] rollPieces = [];
    private ToppingDraggable[] toppings = [];

    /// <summary>The tool whose turn it is, while the cup waits for the rolls.</summary>
    private Node? due;

    private IceCreamRollLayout(Node root)
    {
        this.root = root;
        level = root.Add<LevelLamKem1>();
        root.Position = Camera.Main.Position = LevelLamKem1.Centre;
        Camera.Main.Size = 5;
        parlour = root.AddStage(Entry.Sheet("parlour"));

        pourPlace = parlour["pour-zone"];
        pourPlace.Name = CreamBottle.PourPlaceName;
        pourPlace.AddHitArea(parlour.Sheet.Area("pour-zone"));
        cup = parlour.Group(
            "cup",
            "cup-roll-1",
            "cup-roll-2",
            "cup-roll-3",
            "cup-roll-4",
            "cup-front",
            "cup-mouth",
            "cup-glints"
        );
        mist = parlour["cold-plate"]
            .AddEmitter(Effects.Steam with { Area = new(3.6f, 1.8f), Rate = 1.6f }, parlour["mist"].Position, true);

        // Tools picked up earlier are drawn higher, but the crock's front always hides what stands in it.
        parlour["crock-front"].Sprite.SortingOrder = CrockFrontOrder;
        parlour["berry-bowl-front"].Sprite.SortingOrder = CrockFrontOrder;

        PourCream();
        PourSugar();
        SpoonBerries();
        Spread();
        Cut();
        Roll();
        FillCup();
        AddToppings();
        AnswerEarlyPresses();
    }

    public static LevelEntry Entry { get; } =
        new(
            14,
            "ice-cream-roll",
            Category.MasterChef,
            "Sweets/IceCreamRoll",
            root => new IceCreamRollLayout(root).level
        )
        {
            Sheets = ["parlour"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var sheet = Entry.Sheet("parlour");
        const string Plate = "cold-plate";
        return
        [
            Hint.Card(
                sheet,
                Hint.Drag("cream-bottle-picture", Plate),
                Hint.Drag("sugar-bottle-picture", Plate + "+cream-puddle")
            ),
            Hint.Card(
                sheet,
                Hint.Rub("spoon", Plate + "+cream-puddle+sugar-heap"),
                Hint.Rub("spatula", Plate + "+berries")
            ),
            Hint.Card(sheet, Hint.Drag("knife", Plate + "+spread+cut-2"), Hint.Rub("spatula", Plate + "+strip-2")),
            Hint.Card(
                sheet,
                Hint.Drag("rolled-2", "cup+cup-front"),
                Hint.Drag(
                    "cream-dish+dish-cream+cream-dish-front",
                    "cup+cup-roll-1+cup-roll-2+cup-roll-3+cup-roll-4+cup-front"
                )
            ),
        ];
    }

    private void PourCream()
    {
        var bottle = AddBottle("cream");
        var step = level.AddStep(
            "Cream",
            new Step1
            {
                _creamBottle = bottle,
                _goPourPos = pourPlace,
                _tfShowPos = parlour["cream-bottle-show"],
                _tfHidePos = parlour["cream-bottle-hide"],
                _tfPour = bottle._tfPour,
                _srPourDone = parlour["cream-puddle"].Transparent(),
            }
        );
        // Each pour fills the plate only if it lasts, however much cream is on it already: the bar shows the pour
        // under way from the moment the bottle is over the plate, full as the plate is, and empties when it is cut
        // short, so that a bar that looks nearly full never stands for a plate that still takes a whole pour.
        var pourFrom = 0f;
        root.Watch(() => bottle.IsPouring, pouring => pourFrom = Time.Elapsed);
        BindPour(
            step,
            bottle,
            "cream",
            () =>
                step.StepState == StepState.Done ? 1
                : bottle.IsPouring ? Math.Min(1, (Time.Elapsed - pourFrom) / Step1.PourTime)
                : 0
        );
        // A press on the cold plate before anything is on it is a "not yet": the cream bottle glows, as it is what
        // brings the cream there.
        root.Watch(
            () => Pointer.WentDown,
            pressed =>
            {
                if (
                    pressed
                    && step.StepState == StepState.Playing
                    && bottle._collider2d.Enabled
                    && !bottle.IsDragging
                    && !bottle.IsSetDown
                    && Picture.BoundsOf(parlour["cold-plate"]).Contains(Pointer.WorldPosition)
                )
                {
                    ESound.Miss.Play();
                    bottle.Node.Beckon(Cues.NotYetTime);
                }
            }
        );
    }

    private void PourSugar()
    {
        var bottle = AddBottle("sugar");
        var step = level.AddStep(
            "Sugar",
            new Step2
            {
                _sugarBottle = bottle,
                _goPourPos = pourPlace,
                _tfShowPos = parlour["sugar-bottle-show"],
                _tfHidePos = parlour["sugar-bottle-hide"],
                _tfPour = parlour["sugar-heap"],
            }
        );
        BindPour(step, bottle, "sugar", () => step.Share);
        step.OnEnding.Bind(() => parlour["sugar-heap"].Burst(Effects.Sparkle with { Area = new(1.4f, 0.6f) }));
        level.NextHintAfter(step);
    }

    private CreamBottle AddBottle(string name)
    {
        var (tool, picture, stream) = (
            parlour[$"{name}-bottle"],
            parlour[$"{name}-bottle-picture"],
            parlour[$"{name}-stream"]
        );
        parlour.Group(tool.Name, picture.Name, stream.Name);
        stream.Collapsed();
        tool.AddHitArea(picture.Sprite.Sprite);
        return tool.AddTool(
                new CreamBottle
                {
                    _tfBottle = picture,
                    _tfPour = stream,
                    _staysWhenLetGoPouring = true,
                    _pourArea = pourPlace.Collider,
                }
            )
            .WithShadow(parlour[$"{name}-bottle-shadow"]);
    }

    private void BindPour(BottleStep step, CreamBottle bottle, string name, Func<float> share)
    {
        step.OnStarted.Bind(() => due = bottle.Node);
        // The bottle that has come in glows a while, so the first look goes to it rather than to the plate.
        root.Watch(
            () => step.StepState == StepState.Playing && bottle._collider2d.Enabled,
            ready =>
            {
                if (ready)
                    bottle.Node.Beckon(BottleBeckonTime);
            }
        );
        bottle._PourAction.Bind(step.OnCondition);
        bottle._StopPourAction.Bind(step.OnOutCondition);
        // It pours while it is over the plate, held there or set down there: the hand carries it onto the plate, which
        // lights up while it is carried.
        var guide = root.Guide(
            () => step.StepState == StepState.Playing && bottle._collider2d.Enabled && !bottle.IsSetDown,
            bottle.Node,
            parlour["cold-plate"]
        );
        guide.TutorialDisappearTime = 2.5f;
        // A tap, or a bottle let go away from the plate, is answered with the hand at once.
        bottle.WhileHeld(isHeld =>
        {
            if (isHeld)
            {
                bottle.Node.StopBeckoning();
                return;
            }
            if (step.StepState != StepState.Playing || !Refusal.IsInPlay || bottle.IsSetDown)
                return;
            root.After(
                HomeTime,
                () =>
                {
                    if (step.StepState == StepState.Playing && !bottle.IsDragging && !bottle.IsSetDown)
                        guide.PlayTutorial();
                }
            );
        });
        Label(root.ShowProgress(parlour["progress"].Position, share), $"badge-{name}");
    }

    private void SpoonBerries()
    {
        var bowl = parlour.Group("berry-bowl", "spoon", "berry-bowl-front");
        var berries = AddSurface("berries", "berry-zone", brushRadius: 0.7f);
        var spoon = AddWorker("spoon", radius: 0.3f);
        spoon.WithRubbing(ESound.None, Effects.Crumbs(Berry, Color.Hex("#9a86e0")), berries);
        var home = spoon.Node.LocalPosition;

        var step = level.AddStep(
            "Berries",
            new Step3
            {
                _blueberryCollider = berries.Node.Collider,
                _blueberryScratch = berries,
                _spoon = spoon,
                _tfBlueberryBowl = bowl,
                _tfShowPos = parlour["bowl-show"],
                _tfHidePos = parlour["bowl-hide"],
                _goScratch = berries.Node,
            }
        );
        spoon.OnEndDrag.Bind(step.CheckDoneStep);
        step.OnStarted.Bind(() => due = spoon.Node);
        step.OnFinished.Bind(() => spoon.Node.LocalMoveTo(home, 0.3f));
        // The crock stands right above the berry bowl: the way from the spoon bends round its left side, so that it is
        // not read as leading from the scrapers.
        var crock = Picture.BoundsOf(parlour["crock-back"]);
        var pastCrock = root.AddChild("spoon-way");
        pastCrock.Position = new(crock.Min.X - 0.12f, crock.Min.Y + 0.1f);
        var strokes = root.Guide(step, spoon, [pastCrock, .. parlour.Series("stroke")]);
        strokes.TutorialDisappearTime = 2.5f;
        AskToStrokeOn(step, spoon, strokes);
        ShowStrokes(step, spoon);
        ShowWhatIsLeft(step, "berries-ghost");
        Label(root.ShowProgress(parlour["progress"].Position, () => step.DoneShare), "badge-berries");
    }

    /// <summary>
    /// A tool let go with its surface begun but not done brings the hand at once, stroking to and fro over the plate:
    /// trips to the plate and back, or a tool held still on it, spread little, and the strokes are what finish it.
    /// </summary>
    private void AskToStrokeOn(Step3 step, DraggableItem tool, TutorialEventHandler strokes) =>
        tool.WhileHeld(isHeld =>
        {
            if (isHeld || !IsBegun())
                return;
            root.After(
                HomeTime,
                () =>
                {
                    if (IsBegun() && !tool.IsDragging)
                        strokes.PlayTutorial();
                }
            );

            bool IsBegun() => step.StepState == StepState.Playing && step.DoneShare is > 0 and < 1;
        });

    /// <summary>
    /// As the tool's turn comes it hops in its bowl or crock, and while its surface is to be worked a wavy way with a
    /// head at each end lies over the plate, saying that the tool is stroked to and fro there, not held still.
    /// </summary>
    private void ShowStrokes(Step3 step, DraggableItem tool)
    {
        var way = parlour["stroke-way"];
        bool IsDue() => step.StepState == StepState.Playing && tool._collider2d.Enabled;
        root.Watch(
            IsDue,
            due =>
            {
                if (due)
                    tool.Node.ShowDue(BottleBeckonTime);
            }
        );
        // The spoon's way and the scraper's are one picture, shown for one step at a time.
        root.Watch(
            () => IsDue() && step.DoneShare < 1,
            shown =>
            {
                if (shown || step.StepState != StepState.None)
                    way.Active = shown;
            }
        );
    }

    /// <summary>
    /// While the surface is worked, all of it shows faded under what is done, so that a part left undone shows where
    /// it is rather than as bare plate.
    /// </summary>
    private void ShowWhatIsLeft(Step3 step, string ghost)
    {
        var faded = parlour[ghost];
        root.Watch(() => step.StepState == StepState.Playing && step.DoneShare < 1, shown => faded.Active = shown);
    }

    /// <summary>A badge at the start of a bar shows what it fills with, and comes and goes with it.</summary>
    private void Label(ProgressBar bar, string badge)
    {
        var picture = parlour[badge];
        picture.Sprite.SortingLayer = SortingLayer.Foreground;
        picture.Sprite.SortingOrder = 2;
        root.Watch(() => bar.IsShown, shown => picture.Active = shown);
    }

    private void Spread()
    {
        var spread = AddSurface("spread", "spread-zone", brushRadius: 0.75f);
        scraper = AddWorker("spatula", radius: 0.2f);
        // Held at the top of the plate full size, its handle would stand up over the buttons at the top.
        var held = scraper;
        held.WhileHeld(isHeld => held.Node.ScaleTo(isHeld ? ScraperAtPlate : 1, 0.2f));
        scraper.WithRubbing(ESound.None, Effects.Crumbs(Mixture, Color.Hex("#f4eeff")), spread);
        var step = level.AddStep(
            "Spread",
            new Step4
            {
                _blueberryCollider = spread.Node.Collider,
                _blueberryScratch = spread,
                _spoon = scraper,
                _tfBlueberryBowl = scraper.Node,
                _tfShowPos = parlour["spatula-show"],
                _tfHidePos = parlour["spatula-hide"],
                _goScratch = spread.Node,
            }
        );
        scraper.OnEndDrag.Bind(step.CheckDoneStep);
        step.OnStarted.Bind(() => due = scraper.Node);
        // Standing in the crock out of its turn, the scraper answers a press with "not yet" and shows what is due.
        AnswerOutOfTurn(scraper.Node);
        step.OnFinished.Bind(() => parlour["cold-plate"].Burst(Effects.Sparkle with { Area = new(3.6f, 2.4f) }));
        var strokes = root.Guide(step, scraper, parlour.Series("stroke"));
        strokes.TutorialDisappearTime = 2.5f;
        AskToStrokeOn(step, scraper, strokes);
        ShowStrokes(step, scraper);
        // The sheet's edge shows dashed on the plate until the spread covers it, so that what is left to spread shows.
        var edge = parlour["spread-edge"];
        root.Watch(() => step.StepState == StepState.Playing && step.DoneShare < 1, due => edge.Active = due);
        ShowWhatIsLeft(step, "spread-ghost");
        Label(root.ShowProgress(parlour["progress"].Position, () => step.DoneShare), "badge-spread");
        level.NextHintAfter(step);
    }

    /// <summary>
    /// The cup waits for the rolls: pressed before, it wiggles "not yet" with the miss sound, and the tool whose turn
    /// it is glows.
    /// </summary>
    private void AnswerEarlyPresses()
    {
        var turnOfCup = level.stepList.OfType<Step7>().Single();
        cup.AnswerEarlyPresses(() => turnOfCup.StepState == StepState.None, DueNow);
    }

    /// <summary>
    /// What the player is to take now: the tool of the step under way, or the rolls left to put in the cup, or the
    /// toppings left to put on it.
    /// </summary>
    private IEnumerable<Node> DueNow()
    {
        if (cupStep.StepState == StepState.Playing)
            return rollPieces
                .Where(static piece => piece.Node.IsLive && piece._collider2d.Enabled)
                .Select(static piece => piece.Node);
        if (toppingStep.StepState == StepState.Playing)
            return toppings.Where(static dish => dish._collider2d.Enabled).Select(static dish => dish.Node);
        return due is { } tool ? [tool] : [];
    }

    /// <summary>
    /// A tool standing by out of its turn answers a press with "not yet", and what is due glows; a press that the due
    /// tool's own hit area takes, reaching over its neighbour in the crock, is left to it.
    /// </summary>
    private void AnswerOutOfTurn(Node tool) =>
        tool.AnswerEarlyPresses(
            () =>
                DueNow().ToList() is { Count: > 0 } due
                && !due.Contains(tool)
                && !due.Any(other => Takes(other, Pointer.WorldPosition)),
            DueNow
        );

    /// <summary>
    /// Whether a press there picks the tool, whose hit area may reach over its neighbour in the crock: the knife is
    /// taken by its handle.
    /// </summary>
    private bool Takes(Node tool, Vector2 point) =>
        (tool == parlour["knife"] ? knifeHandle : tool)?.Get<Collider>() is { Enabled: true } hit
        && hit.Contains(point);

    private ScratchSurface AddSurface(string name, string zone, float brushRadius)
    {
        var surface = parlour[name].AddPaint(brushRadius);
        surface.Node.Add(new ScratchDetect { _scratchCard = surface, _brushTag = BlueberrySpoon.WorkingEndName });
        surface.Node.AddHitArea(parlour.Sheet.Area(zone));
        return surface;
    }

    /// <summary>A tool that works only while held, and goes back to where it rests when it is let go.</summary>
    private BlueberrySpoon AddWorker(string name, float radius)
    {
        var tool = parlour[name].AddTool(new BlueberrySpoon()).WithTip(parlour[$"{name}-tip"]);
        // The working end comes just ahead of the finger, so that the spoon spoons and the scraper scrapes where the
        // player points.
        var end = tool.Node.AddChild(BlueberrySpoon.WorkingEndName, tool.Node.ToLocal(parlour[$"{name}-tip"].Position));
        var working = end.Add(new CircleCollider { Radius = radius, Enabled = false });
        tool.TipAtFinger(end);
        var limit = tool.Node.KeepWithin(parlour["min"], parlour["max"]);
        limit.Enabled = false;
        // Left lying on the plate it looked forgotten, and one let go over the curtain hung there: it goes back to
        // its bowl or crock, touching nothing on its way.
        var rest = tool.Node.Position3;
        tool.WhileHeld(isHeld => limit.Enabled = working.Enabled = isHeld);
        tool.OnEndDrag.Bind(() =>
        {
            if (tool._collider2d.Enabled)
                tool.Node.MoveTo(rest, HomeTime);
        });
        return tool;
    }

    private const float KnifeAtPlate = 0.72f;
    private const float ScraperAtPlate = 0.75f;

    private void Cut()
    {
        var knife = parlour["knife"];
        var handleNode = parlour.Root.AddChild("cut-handle");
        handleNode.Position = knife.Position;
        handleNode.AddHitArea(knife.Sprite.Sprite);
        var handle = handleNode.AddTool(new HiddenDragToPosition(), lifted: false);
        knifeHandle = handleNode;
        knife.Add(new KnifeFollower(handle));

        var cuts = new (string Before, string Left, string Right)[]
        {
            ("sheet-whole", "strip-1", "rest-2"),
            ("rest-2", "strip-2", "rest-3"),
            ("rest-3", "strip-3", "strip-4"),
        };
        var step = level.AddStep(
            "Cut",
            new Step5
            {
                _subStepList =
                [
                    .. cuts.Select(
                        (cut, index) =>
                            parlour["cut-start", index]
                                .Add(
                                    new SubStep5
                                    {
                                        _goBeforePlate = parlour[cut.Before],
                                        _goAfterPlate1 = parlour[cut.Left],
                                        _goAfterPlate2 = parlour[cut.Right],
                                        _goHighlight = parlour["cut", index],
                                        TfStart = parlour["cut-start", index],
                                        TfEnd = parlour["cut-end", index],
                                    }
                                )
                    ),
                ],
                _hiddenDragToPosition = handle,
                _tfTool = knife,
                _tfHidePos = parlour["knife-hide"],
                _goBeforeCream = parlour["spread"],
                _goCream = parlour["sheet-whole"],
            }
        );
        handle._doneAction.Bind(step.OnCondition);
        step.OnStarted.Bind(() => due = knife);
        // Full size, its handle would reach up among the buttons while its tip is at the top of the sheet.
        step.OnStarted.Bind(() =>
        {
            knife.ScaleTo(KnifeAtPlate, 0.25f);
            handleNode.Scale = new(KnifeAtPlate);
        });
        step.OnEnding.Bind(() => knife.ScaleTo(1, 0.25f));
        // Standing in the crock out of its turn, the knife answers a press with "not yet" and shows what is due.
        AnswerOutOfTurn(knife);
        step.OnStarted.Bind(() =>
            Array.ForEach(parlour.All("cream-puddle", "sugar-heap", "berries"), static mix => mix.Hide())
        );
        // Every line is as long as the first, so the knife can carry the end of the one to cut.
        var aim = knife.AddChild("aim", parlour["cut-end-1"].Position - parlour["cut-start-1"].Position);
        root.Guide(step, handle, aim).TutorialDisappearTime = 2.5f;
    }

    private void Roll()
    {
        var step = new Step6
        {
            _tool = scraper!,
            _subStepList = [],
            _tfShowPos = parlour["spatula-show"],
            _tfHidePos = parlour["spatula-hide"],
        };
        step._subStepList = [.. Enumerable.Range(1, Strips).Select(strip => AddRoll(strip, step))];
        level.AddStep("Roll", step);
        step.OnStarted.Bind(() => due = step._tool.Node);
        // The scraper hops and glows as it comes back for the rolling, together with the places the rolls go.
        root.Watch(
            () => step.StepState == StepState.Playing && step._tool._collider2d.Enabled,
            ready =>
            {
                if (ready)
                    step._tool.Node.ShowDue(BottleBeckonTime);
            }
        );
        // Where each finished roll will lie, at the far end of its strip, is outlined dashed, so that a push shows how
        // far it has to go; it goes once the roll lies there. An outline, not a faded roll: a faded roll beside a roll
        // pushed short read as a roll already made.
        var place = parlour["roll-place"].Sprite.Sprite!;
        foreach (var roll in step._subStepList)
        {
            var ghost = roll.Node.Parent!.Add(place);
            ghost.Name = $"{roll._goDone.Name}-place";
            ghost.Position = roll._goDone.Position;
            // The strip's group rises with each stage, and the roll with it.
            ghost.LocalPosition += new Vector2(0, roll._heightList[^1] - roll._heightList[0]);
            root.Watch(
                () => step.StepState == StepState.Playing && step._tool._collider2d.Enabled && !roll.IsDone,
                due => ghost.Active = due
            );
        }
        // A strip is rolled with the scraper, not the finger: a press on it wiggles it and the scraper glows.
        foreach (var roll in step._subStepList)
            roll.Node.AnswerEarlyPresses(
                () =>
                    step.StepState == StepState.Playing
                    && step._tool._collider2d.Enabled
                    && !step._tool.IsDragging
                    && !roll.IsDone,
                () => [step._tool.Node]
            );
        // A roll is pushed up and back again, over and over: the hand shows the to and fro, not one push.
        foreach (var roll in step._subStepList)
        {
            var up = roll.Node.AddChild("aim", new Vector2(0, 1));
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && step._tool._collider2d.Enabled
                    && Array.Find(step._subStepList, static other => !other.IsDone) == roll,
                step._tool.Node,
                roll.Node,
                up,
                roll.Node,
                up,
                roll.Node,
                up
            ).TutorialDisappearTime = 2.5f;
        }
        level.NextHintAfter(step);
    }

    private SubStep6 AddRoll(int strip, Step6 step)
    {
        var stages = new[] { $"strip-{strip}", $"roll-{strip}-1", $"roll-{strip}-2", $"roll-{strip}-3" };
        var node = parlour.Group($"roll-{strip}", [.. stages, $"rolled-{strip}"]);
        node.Add(new BoxCollider { Size = new(0.9f, 0.8f), Offset = new(0, 0.1f) });
        var foot = node.LocalPosition.Y;
        var flat = parlour[$"strip-{strip}"].Sprite;
        return node.Add(
            new SubStep6
            {
                _heightList = [.. stages.Select((_, stage) => foot + stage * StageRise)],
                _goCream = parlour.All(stages),
                _goDone = parlour[$"rolled-{strip}"],
                _parentStep = step,
                // A stroke across the strip, as well as a push from its near end, rolls it.
                _flatEnd = foot + flat.Bounds.Max.Y - flat.Node.Position.Y,
            }
        );
    }

    private void FillCup()
    {
        var pieces = Enumerable
            .Range(1, Strips)
            .Select(strip =>
                parlour[$"rolled-{strip}"]
                    .AddTool(new CreamPiece { _destination = parlour["cup-mouth"], _distance = 1 })
            )
            .ToArray();
        rollPieces = pieces;
        var step = cupStep = level.AddStep(
            "Cup",
            new Step7
            {
                _tfShowPos = parlour["cup-show"],
                _tfHidePos = parlour["cup-hide"],
                _tfCreamCup = cup,
                _creamList = parlour.Series("cup-roll"),
                _creamPieces = pieces,
            }
        );
        foreach (var piece in pieces)
        {
            piece._doneAction.Bind(() => step.OnCondition(piece), () => cup.PunchScale(0.05f, 0.3f));
        }
        // The bottles, done with, slide off the counter to the left as the cup rises there, so that none stands in
        // front of its rim, and the berry bowl slides off to the right, clear of it.
        step.OnStarted.Bind(() =>
        {
            var bowl = parlour["berry-bowl"];
            bowl.MoveTo(bowl.Position + new Vector2(4, 0), CupRiseTime);
            foreach (var name in new[] { "cream", "sugar" })
            {
                var bottle = parlour[$"{name}-bottle"];
                // Its shadow stays on the counter and fades as the bottle leaves it.
                bottle.MoveTo(bottle.Position + new Vector2(-4, 0), CupRiseTime);
                bottle.After(CupRiseTime, bottle.Hide);
            }
        });
        foreach (var piece in pieces)
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && piece._collider2d.Enabled
                    && Array.Find(pieces, static other => other.Node.IsLive) == piece,
                piece.Node,
                cup
            ).TutorialDisappearTime = 2.5f;
    }

    private void AddToppings()
    {
        var checks = parlour.All("check-1", "check-2");
        foreach (var check in checks)
            check.SetParent(cup);
        var dishes = new[]
        {
            (
                Parts: new[] { "cream-dish", "dish-cream", "cream-dish-front", "whipped-portion" },
                Portion: "whipped-portion"
            ),
            (Parts: new[] { "wafer-jar", "wafer-portion" }, Portion: "wafer-portion"),
        };
        var step = new Step8
        {
            _tfCup = cup,
            _tfTopping1 = parlour["cream-dish"],
            _tfTopping2 = parlour["wafer-jar"],
            _tfTopping1Show = parlour["topping-1-show"],
            _tfTopping2Show = parlour["topping-2-show"],
            _tfHidePos = parlour["topping-hide"],
            _tfCupPos = parlour["cup-centre"],
            _goBase = parlour["cold-plate"],
            // The dishes and the step know each other: these are set below.
            _toppingDraggable1 = null!,
            _toppingDraggable2 = null!,
            _fxBlinkBlink = cup.AddBurst(Effects.Sparkle with { Area = new(3, 2.4f) }, cup.Position),
        };
        var tools = dishes
            .Select(
                (dish, index) =>
                    parlour
                        .Group(dish.Parts[0], dish.Parts[1..])
                        .AddTool(
                            new ToppingDraggable
                            {
                                _step8 = step,
                                _tfCheck = checks[index],
                                _goTopping = parlour[dish.Portion],
                            }
                        )
            )
            .ToArray();
        (step._toppingDraggable1, step._toppingDraggable2) = (tools[0], tools[1]);
        (toppingStep, toppings) = (step, tools);
        // The cream in the dish is the portion carried: it leaves the dish while carried, and stays out once on the cup.
        var inDish = parlour["dish-cream"];
        tools[0].WhileHeld(held => inDish.Active = !held && tools[0]._goTopping.Parent != checks[0]);
        // A dish whose topping is on the cup is done with: it leaves at once rather than waiting full on the mat.
        foreach (var (index, tool) in tools.Index())
        {
            var portion = tool._goTopping;
            tool.Node.Watch(
                () => portion.Parent == checks[index],
                placed =>
                {
                    // Back on the mat first, where it was taken from, then off to the side.
                    if (placed)
                        tool.Node.After(0.4f, () => tool.Node.MoveTo(parlour["topping-hide"], 1));
                }
            );
        }
        level.AddStep("Toppings", step);
        step.OnStarted.Bind(mist.Node.Hide, ClearMat);
        step.OnEnding.Bind(Cheer);
        // A dish leaves its portion where the dish itself is let go, and the hand holds a dish by the middle of its
        // picture: so each hand lets go where that middle is when the portion lands on its place over the cup.
        var drops = tools
            .Select(
                (tool, index) =>
                {
                    var drop = checks[index].AddChild($"{tool.Node.Name} drop");
                    step.OnStarted.Bind(() =>
                        drop.Position = checks[index].Position + Picture.PressPoint(tool.Node) - tool.Node.Position
                    );
                    return drop;
                }
            )
            .ToArray();
        root.Guide(step, tools[0], drops[0]).TutorialDisappearTime = 2.5f;
        // One hand at a time: the wafers' waits for the cream, unless the wafers come first.
        root.Guide(
            () => step.StepState == StepState.Playing && tools[1]._collider2d.Enabled && !tools[0]._collider2d.Enabled,
            tools[1].Node,
            drops[1]
        ).TutorialDisappearTime = 2.5f;
    }

    /// <summary>The finished tools slide off the mat, out of the toppings' way.</summary>
    private void ClearMat()
    {
        foreach (var name in (ReadOnlySpan<string>)["cream-bottle", "sugar-bottle"])
            parlour[name].MoveTo(parlour[name].Position + new Vector2(-4, 0), 0.8f);
        foreach (var name in (ReadOnlySpan<string>)["crock-back", "spatula", "knife", "crock-front"])
            parlour[name].MoveTo(parlour[name].Position + new Vector2(4, 0), 0.8f);
        // The mat, cleared, goes down off the counter, so that the finished cup stands alone.
        parlour["counter-mat"].MoveTo(parlour["counter-mat"].Position + new Vector2(0, -4), 0.8f);
    }

    /// <summary>The bunny joins in at the bottom right.</summary>
    private void Cheer()
    {
        parlour["cup-glints"].Show();
        parlour["cup-glints"].PopIn(0.5f);
        var canvas = root.AddLevelCanvas("Guest", SortingLayer.Foreground);
        Mascot.Add(canvas, feet: new(270, -880), height: 540, MascotPose.Cheering).Node.PopIn(0.5f);
    }
}
