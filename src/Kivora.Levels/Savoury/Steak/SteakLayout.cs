using Brask;
using ButtonObject = Brindle.LevelVacuumSuction.ButtonObject;

namespace Brindle.LevelSteak;

/// <summary>
/// A bistro kitchen in two halves. On the board a knife is chosen, the garlic cut, peeled and crushed, and the butter
/// dressed with it; then the stove slides in: the pan goes on and is lit, the garlic butter melts, two steaks sear and
/// go to the plate, are salted, and the sides cook in the pan and join them.
/// </summary>
public sealed class SteakLayout
{
    /// <summary>
    /// How long the hand waits for a player who does nothing: long enough to take in what the picture shows (the
    /// shining knives, the ripples that say tap, the faint things where a drop goes) and try it first.
    /// </summary>
    private const float Patience = 5;

    /// <summary>How long the knives shine as the level starts, and the garlic while a knife is carried.</summary>
    private const float ChoiceShine = 10;

    /// <summary>How long the plate shines as a seared steak is ready to go to it.</summary>
    private const float PlateShine = 5;

    /// <summary>Longer than any wait: a seared steak and its plate stay lit until it is served.</summary>
    private const float WaitingShine = 600;

    /// <summary>The size of the tap ripples on screen, in the units of a level seen at the usual size.</summary>
    private const float RippleRadius = 0.7f;

    /// <summary>The phase that waits to the right, out of sight, until the board's is done.</summary>
    private const float StoveAway = StepShowPhase2.Away;

    /// <summary>The butter waits this far to the right of its place until it is needed.</summary>
    private const float ButterAway = 9;

    /// <summary>Draws the butter over the stove's mat, which slides in under it.</summary>
    private const int ButterOrder = 5;
    private const float HandOverDelay = 0.3f;

    /// <summary>How long the garlic is seen on the butter before the stove slides in.</summary>
    private const float GarlicLandTime = 1;

    /// <summary>
    /// How large the pool of butter in the pan is as soon as the butter first touches it, of its size once all has
    /// melted, so that the first touch is seen to land something in the pan.
    /// </summary>
    private const float FirstMelt = 0.75f;

    /// <summary>How soon after a steak is let go short of the plate it is answered, once the drop has been judged.</summary>
    private const float TapAnswerDelay = 0.1f;

    /// <summary>The size of the hold rings on screen, in the units of a level seen at the usual size.</summary>
    private const float HoldRingRadius = 0.5f;

    /// <summary>How far below the board the bar of the garlic's taps lies.</summary>
    private const float TapBarGap = 0.6f;

    /// <summary>How soon the hand answers a hold let go before its work is done.</summary>
    private const float LiftAnswerDelay = 0.15f;
    private const float SideReach = 0.75f;

    /// <summary>How much of the butter in the dish has gone once it has all melted; the rest fades with the dish.</summary>
    private const float MeltShrink = 0.7f;

    /// <summary>
    /// How far the butter's bar and ring fill until the last of it melts: the rest fills as the step ends, so that a bar
    /// that looks full always means the butter is done.
    /// </summary>
    private const float MeltShownBeforeDone = 0.85f;

    /// <summary>The sides are set smaller on the plate, in a row below the steaks and inside its rim.</summary>
    private const float SideOnPlate = 0.85f;

    /// <summary>The shaker's cap, from its middle.</summary>
    private static readonly Vector2 SaltCap = new(0, 0.75f);

    private static readonly string[] Sides = ["asparagus", "tomatoes", "mushrooms"];

    private readonly Node root;
    private readonly SteakLevel level;
    private readonly Stage prep;
    private readonly Stage stove;
    private readonly Node phase1;
    private readonly Node boardGroup;
    private readonly Node butterDish;

    private SteakLayout(Node root)
    {
        this.root = root;
        root.Position = Camera.Main.Position = default;
        // The hit areas are sized for the camera, so it takes the level's size before the first tool is made.
        Camera.Main.Size = SteakLevel.CameraSize;
        prep = root.AddStage(Entry.Sheet("prep"));
        stove = root.AddStage(Entry.Sheet("stove"));
        // The room lies under both halves of the kitchen, which would otherwise interleave by their places in their sheets.
        (prep["wall"].SheetOrder, prep["counter"].SheetOrder) = (int.MinValue, int.MinValue + 1);
        level = root.Add(
            new SteakLevel
            {
                _fxSparkle = root.AddEmitter(
                    Effects.Sparkle with
                    {
                        Area = new(5, 3.4f),
                    },
                    stove["plate"].Position - new Vector2(StoveAway, 0)
                ),
            }
        );
        root.GetOrAdd<StepConditionDetector>();

        boardGroup = prep.Group(
            "board",
            [
                "knife-mat",
                "knife-1",
                "knife-2",
                "knife-3",
                "knife-shadow-1",
                "knife-shadow-2",
                "knife-shadow-3",
                "board-knife",
                "cut-knife-1",
                "cut-knife-2",
                "cut-knife-3",
                "knife-rest",
            ]
        );
        // The peeled cloves are one thing to tap: they light and take the taps together.
        prep.NewGroup("cloves", "clove-1", "clove-2", "clove-3");
        phase1 = prep.NewGroup(
            "phase-1",
            [
                "board",
                "garlic-dish",
                "garlic",
                "garlic-cut",
                "garlic-stem",
                "minced",
                "cloves",
                "clove-cracked",
                "clove-flat",
            ]
        );
        // The garlic lies on the butter, which lies in its dish: the butter goes to the pan, and the dish stays.
        prep.Group("butter", "garlic-butter");
        butterDish = prep.Group("butter-dish", "butter");
        foreach (var renderer in butterDish.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            renderer.SortingOrder = ButterOrder;
        butterDish.Position += new Vector2(ButterAway, 0);
        stove.Root.Position = new(StoveAway, 0);

        var choose = ChooseKnife();
        choose._stepKnife = CutStep(choose);
        var garlic = Garlic();
        ShowStove();
        Pan();
        Butter(garlic);
        Steaks();
        Salt();
        CookSides();
        ServeSides();
    }

    public static LevelEntry Entry { get; } =
        new(16, "steak", Category.MasterChef, "Savoury/Steak", root => new SteakLayout(root).level)
        {
            Sheets = ["prep", "stove"],
            Hints = HintCards,
            UseHeart = true,
        };

    private static Sprite[] HintCards()
    {
        var (prep, stove) = (Entry.Sheet("prep"), Entry.Sheet("stove"));
        Sheet[] both = [prep, stove];
        return
        [
            Hint.Card(
                prep,
                Hint.Drag("knife-2", "board+garlic+garlic-stem"),
                Hint.Drag("board-knife-2", "garlic+garlic-stem"),
                Hint.Tap("garlic-cut")
            ),
            Hint.Card(
                both,
                Hint.Drag("garlic-dish+minced", "butter-dish+butter"),
                Hint.Drag("pan", "cooktop"),
                Hint.Tap("knob")
            ),
            Hint.Card(
                both,
                Hint.Hold("butter-dish+butter+garlic-butter", "pan-on-stove"),
                Hint.Drag("raw-1", "pan-on-stove"),
                Hint.Drag("steak-1", "plate")
            ),
            Hint.Card(stove, Hint.Hold("salt", "plate+steak-1"), Hint.Drag("asparagus", "pan-on-stove")),
            Hint.Card(stove, Hint.Drag("asparagus-cooked", "plate+steak-1+steak-2")),
        ];
    }

    /// <summary>Three knives lie on the mat; the one laid on the board is the one that cuts.</summary>
    private Step5 ChooseKnife()
    {
        var board = prep["board"];
        var knives = prep.Series("knife");
        var boardKnife = prep["board-knife"];
        List<Step5.ItemInfo> choices = [];
        foreach (var (index, knife) in knives.Index())
        {
            var tool = Tool(knife).WithShadow(prep["knife-shadow", index]);
            var item = prep["board-knife", index];
            item.SetParent(boardKnife);
            choices.Add(new(tool, item, CuttingKnife(prep["cut-knife", index])));
        }
        var step = level.AddStep("ChooseKnife", new Step5 { _itemInfos = choices, _targetSr = board.Sprite });
        step._delayToNextStep = HandOverDelay;
        // The knives left over go back into the drawer, and their mat with them.
        step.OnChosen.Bind(_ =>
        {
            ESound.Put_In.Play();
            prep["knife-mat"].SlideOut(new Vector2(0, -6), 1f);
        });
        // Any of the three will do, and none costs a heart; the middle one shines as the one to take, as the hand takes
        // it, so that the player is not left to guess among three alike.
        step.OnStepStarted.Bind(() => knives[1].Beckon(ChoiceShine));
        // Whichever is carried, the garlic it is laid on lights up; the others stop shining as one is chosen.
        var garlicNode = prep["garlic"];
        foreach (var choice in choices)
        {
            choice.Draggable.OnBeginDrag.Add(() =>
            {
                if (step.StepState == StepState.Playing)
                    garlicNode.Beckon(ChoiceShine);
            });
            choice.Draggable.OnEndDrag.Add(garlicNode.StopBeckoning);
        }
        step.OnChosen.Bind(_ =>
        {
            foreach (var knife in knives)
                knife.StopBeckoning();
            garlicNode.StopBeckoning();
        });
        // The hand lays it on the garlic, where the drop that chooses it also makes the first cut.
        var middle = choices[1].Draggable;
        root.GuideWhenIdle(
            () => step.StepState == StepState.Playing && middle.Enabled && middle._collider2d.Enabled,
            middle.Node,
            prep["garlic"]
        ).TutorialDisappearTime = Patience;
        return step;
    }

    /// <summary>The knife that cuts the garlic, shown once it has been laid on it.</summary>
    private KnifeGarlic CuttingKnife(Node node)
    {
        var cut = prep["garlic-cut"];
        var knife = node.Add(
            new KnifeGarlic
            {
                objectSliced = cut.Sprite,
                objectUnsliced = prep["garlic"].Sprite,
                _targetPlate = prep["garlic-dish"],
                _sliced2 = prep["garlic-stem"],
                _garlicsPeeled = [.. prep.SpriteSeries("clove")],
                _garlicsPeeledSprites = [prep["clove-cracked"].Sprite.Sprite!, prep["clove-flat"].Sprite.Sprite!],
                _garlicResultSprite = prep["minced"].Sprite.Sprite!,
                _knifePos = prep["knife-rest"],
            }
        );
        node.Watch(
            () => node.Active,
            isCutting =>
            {
                if (isCutting)
                    ESound.Pumpkin_Chop.Play();
            }
        );
        knife.OnTapped.Bind(() =>
        {
            cut.PunchScale(new Vector2(0.06f), 0.2f, 6);
            cut.Burst(Effects.Crumbs(Color.Hex("#fff4cf"), Color.Hex("#f0dca0")) with { Burst = 6 });
        });
        // The last tap chops the crushed cloves fine: a shower of bits as the mince appears.
        var mince = prep["minced"].Sprite.Sprite;
        cut.Watch(
            () => cut.Active && cut.Sprite.Sprite == mince,
            isMinced =>
            {
                if (!isMinced)
                    return;
                ESound.Pumpkin_Chop.Play();
                cut.Burst(Effects.Crumbs(Color.Hex("#fff4cf"), Color.Hex("#f0dca0")) with { Burst = 18 });
            }
        );
        return knife;
    }

    /// <summary>The chosen knife cuts the garlic's root off; taps then peel the cloves and crush them.</summary>
    private StepKnife CutStep(Step5 choose)
    {
        var boardKnife = prep["board-knife"];
        boardKnife.AddHitArea(prep.Sheet.Area("board-knife"));
        var tool = Tool(boardKnife);
        tool._collider2d.Enabled = false;
        var (garlic, cut) = (prep["garlic"], prep["garlic-cut"]);
        var step = level.AddStep("Cut", new StepKnife { draggable = tool, _targetSr = garlic.Sprite });
        step._delayToNextStep = HandOverDelay;
        var knives = choose._itemInfos.Select(info => info.Knife).ToList();
        // The taps that peel, crush and mince fill a bar below the board, so that each tap shows how many are left.
        var taps = 0;
        var garlicKnives = knives.OfType<KnifeGarlic>().ToList();
        foreach (var knife in garlicKnives)
            knife.OnTapped.Bind(() => taps++);
        var tapsNeeded = 2 + garlicKnives[0]._garlicsPeeledSprites.Count;
        var board = prep["board"].Sprite.Bounds;
        prep.Root.ShowProgress(new Vector2(board.Center.X, board.Min.Y - TapBarGap), () => (float)taps / tapsNeeded)
            .Node.KeepScreenSize();
        // A knife laid on the bulb cuts at once; one laid beside it waits below the board, shining, to be laid on.
        choose.OnChosen.Bind(chosen =>
        {
            step._cutOnStart = SteakLevel.IsWithinBounds(garlic.Sprite);
            // Laid on the bulb, it lies there where it cuts, not a moment below the board first.
            if (step._cutOnStart)
                boardKnife.Position += chosen.Knife.Node.Position - chosen.Item.Position;
        });
        step.OnStepStarted.Bind(() =>
        {
            if (!step._cutOnStart)
                boardKnife.Cue();
        });
        root.GuideInTurn([
            (() => step.StepState == StepState.Playing && tool._collider2d.Enabled, [boardKnife, garlic]),
            // Once the knife is at work, the garlic under it takes the tap that peels it.
            (
                () =>
                    step.StepState == StepState.Playing
                    && garlicKnives.Any(knife => knife.Node.Active && !knife._isPeel),
                [cut]
            ),
            .. garlicKnives.Select(knife =>
                (
                    // Then the cloves are tapped, tap by tap, and the knife lying by them comes down flat on them.
                    (Func<bool>)(() => step.StepState == StepState.Playing && knife.Node.Active && knife._isPeel),
                    new[] { prep["cloves"] }
                )
            ),
        ]);
        // Where the knife cuts is drawn dashed across the bulb's top until it is cut, as a place to lay the knife on.
        var line = prep["garlic-line"];
        line.SetParent(prep["board"].Parent!);
        root.Watch(
            () => garlic.IsLive && (choose.StepState == StepState.Playing || step.StepState == StepState.Playing),
            due => line.Active = due
        );
        // Once cut, the bulb asks for its tap at once: it hops while it waits to be peeled.
        cut.AddHop(() =>
            step.StepState == StepState.Playing && garlicKnives.Any(knife => knife.Node.Active && !knife._isPeel)
        );
        // The garlic under the knife asks for taps: a ripple spreads from it while a tap peels or crushes it.
        cut.AddTapRipple(
                () =>
                    step.StepState == StepState.Playing
                    && garlicKnives.Any(knife => knife.Node.Active && (!knife._isPeel || knife._canPound)),
                RippleRadius
            )
            .Node.KeepScreenSize();
        level.NextHintAfter(step);
        return step;
    }

    /// <summary>The board is cleared away, the butter comes, and the minced garlic goes onto it.</summary>
    private StepCleanAndGarlic Garlic()
    {
        var dish = prep["garlic-dish"];
        var minced = prep["garlic-cut"];
        var tool = Tool(dish);
        tool.Node.Get<Collider>()!.Enabled = false;
        var step = level.AddStep(
            "Garlic",
            new StepCleanAndGarlic
            {
                _draggable = tool,
                _cuttingBoard = boardGroup,
                _bowl = butterDish,
                _targetBowlPos = prep["butter-place"],
                _targetSr = prep["butter-dish"].Sprite,
                _equipObject = prep["garlic-butter"],
            }
        );
        // The garlic is seen landing on the butter before the stove slides in.
        step._delayToNextStep = GarlicLandTime;
        // The minced garlic lies on the dish now, and goes where the dish goes.
        step.OnStepStarted.Bind(() =>
        {
            minced.SetParent(dish);
            minced.Sprite.SortingOrder = dish.Sprite.SortingOrder + 1;
        });
        step.OnStepEnded.Bind(() =>
        {
            var landed = prep["garlic-butter"];
            landed.PopIn();
            landed.Burst(Effects.Crumbs(Color.Hex("#fff4cf"), Color.Hex("#f0dca0")) with { Burst = 14 });
            butterDish.PunchScale(new Vector2(0.08f), 0.3f);
            ESound.Put_In.Play();
        });
        root.Guide(step, tool, butterDish).TutorialDisappearTime = Patience;
        // The butter carried to the garlic is as good as the garlic carried to the butter: let go on the dish, the
        // garlic goes onto it. Let go anywhere else, the butter says "not yet" and lights what is due.
        var butterPressed = false;
        butterDish.Watch(
            () => Pointer.WentDown,
            down =>
            {
                if (down)
                    butterPressed =
                        step.StepState == StepState.Playing
                        && tool._collider2d.Enabled
                        && Picture.BoundsOf(butterDish).Contains(Pointer.WorldPosition);
            }
        );
        butterDish.Watch(
            () => Pointer.WentUp,
            up =>
            {
                if (!up || !butterPressed)
                    return;
                butterPressed = false;
                if (step.StepState != StepState.Playing)
                    return;
                if (Picture.BoundsOf(dish).Contains(Pointer.WorldPosition))
                    step.PlaceOnTarget();
                else
                    butterDish.AnswerNotYet();
            }
        );
        // Where the garlic goes is not to be guessed: as the butter comes to rest, it glows a while too.
        step.OnStepStarted.Bind(() =>
            butterDish.After(
                StepCleanAndGarlic.MoveTime,
                () =>
                {
                    if (step.StepState == StepState.Playing)
                        butterDish.Beckon(PlateShine);
                }
            )
        );
        return step;
    }

    private void ShowStove()
    {
        var step = level.AddStep("Stove", new StepShowPhase2 { _phase1 = phase1, _phase2 = stove.Root });
        step._playEndStepSound = false;
        step.OnStepStarted.Bind(() => ESound.CleanSofa_MoveObject.Play());
    }

    /// <summary>The pan goes on the hob, and the knob lights it.</summary>
    private void Pan()
    {
        var pan = Tool(stove["pan"]).WithShadow(stove["pan-shadow"]);
        var knob = stove["knob"];
        var button = knob.Add(new ButtonObject());
        knob.AddHitArea(stove.Sheet.Area("knob-area"));
        var onStove = stove["pan-on-stove"];
        var step = level.AddStep(
            "Pan",
            new StepPan
            {
                draggable = pan,
                targetSr = stove["cooktop"].Sprite,
                equipObject = onStove,
                _buttonObject = button,
            }
        );
        step._delayToNextStep = HandOverDelay;
        onStove.Watch(
            () => onStove.Active,
            isOn =>
            {
                if (!isOn)
                    return;
                onStove.PunchScale(new Vector2(0.05f), 0.25f);
                ESound.Put_In.Play();
                knob.Cue();
            }
        );
        button.OnButtonPressed.Bind(() =>
        {
            ESound.Turn_on_Switch.Play();
            knob.Hide();
            stove["knob-on"].Show();
            stove["flames"].FadeIn(0.4f);
            stove["stove-light"].FadeIn(0.2f);
        });
        root.GuideInTurn(
            (() => step.StepState == StepState.Playing && pan.Node.Active, [pan.Node, stove["cooktop"]]),
            (() => step.StepState == StepState.Playing && button._isInteractable, [knob])
        );
        level.NextHintAfter(step);
    }

    /// <summary>The garlic butter is held over the hot pan until it has melted.</summary>
    private void Butter(StepCleanAndGarlic garlic)
    {
        // Only the butter goes to the pan; a press anywhere on its dish takes it.
        var block = prep["butter"];
        block.AddHitArea(butterDish.Sprite.Sprite, filled: true);
        var butter = Tool(block);
        // A pick while the dish slides in would stop it halfway: it can be picked, and judged, once it is there.
        butter._collider2d.Enabled = false;
        garlic.OnStepStarted.Bind(() =>
            butterDish.After(StepCleanAndGarlic.MoveTime, () => butter._collider2d.Enabled = true)
        );
        // The pool in the pan shows from the butter's first touch, already a pat's worth, and grows to fill the pan.
        var melt = stove["butter-melt"];
        melt.Scale = new Vector2(FirstMelt);
        melt.Hide();
        var step = level.AddStep(
            "Butter",
            new StepButter
            {
                draggable = butter,
                _targetSr = stove["pan-on-stove"].Sprite,
                _butterInPanSr = melt.Sprite,
            }
        );
        step._delayToNextStep = HandOverDelay;
        // Until its own turn comes, while the stove comes in and the pan goes on, a press on the butter says "not yet"
        // and lights what is due instead.
        butterDish.AnswerEarlyPresses(
            () => garlic.StepState == StepState.Done && step.StepState == StepState.None,
            () => PressAnswers.Of(butterDish).Due()
        );
        WhileWorking(
            step,
            block.AddEmitter(Effects.Drops(Color.Hex("#ffe58a"), Color.Hex("#fff6c2")) with { Rate = 18 }),
            block.AddSound(ESound.Noodle_fry, loop: true)
        );
        // Each touch of the pan lands butter there with a splash, and what has landed stays between holds.
        var pan = stove["pan-on-stove"];
        butterDish.Watch(
            () => step.IsWorking,
            isWorking =>
            {
                if (!isWorking)
                    return;
                melt.Show();
                pan.Burst(Effects.Drops(Color.Hex("#ffe58a"), Color.Hex("#fff6c2")) with { Burst = 12 });
            }
        );
        // The butter goes down as the pool in the pan grows, so that each hold shows how much is left; the bar and the
        // ring measure that same melt, and are full only as the last of it melts and the step ends, never while a
        // piece of the butter is still to be seen.
        float Melted()
        {
            var share = Math.Min(step.Worked / StepButter.MeltTime, 1);
            return share >= 1 || step.StepState == StepState.Done ? 1 : MeltShownBeforeDone * share;
        }
        var full = block.Scale;
        // What is left is the size the butter goes back to when let go, so that a lift never shows it whole again.
        butterDish.Add(
            new ProgressWatcher(
                Melted,
                melted =>
                {
                    butter._startScale = full * (1 - MeltShrink * melted);
                    block.Scale = butter._startScale;
                }
            )
        );
        // A hold fills the bar over the pan, which stays between holds to show how much is left to melt.
        ShowProgress("butter-progress", Melted);
        // A ring in the pan says the butter is held there, as over the plate for the salt, and fills as it melts. It
        // shows only once butter is over the pan or in it: in an empty pan it would read as a timer.
        var ring = HoldRingOver(
            stove["pan-on-stove"],
            Melted,
            () =>
                step.StepState == StepState.Playing
                && butter.Enabled
                && butter._collider2d.Enabled
                && (step.IsWorking || step.Worked > 0)
        );
        AnswerShortHolds(step, ring, StepButter.MeltTime);
        // Let go over the pan before it has all melted, the butter stays in the pan, in its ring, glowing: it is not
        // sent back, and is pressed and held there for the rest.
        var inPan = stove["pan-on-stove"];
        butter.OnEndDrag.Add(() =>
        {
            if (
                step.StepState == StepState.Playing
                && butter.IsDragging
                && step.Worked is > 0 and < StepButter.MeltTime
                && SteakLevel.IsWithinBounds(step._targetSr)
            )
                butter._startPosition = inPan.Position;
        });
        // What melted in the pan is gone from the dish, and the empty dish is cleared away, so that it is not taken
        // for something still to use.
        step.OnStepEnded.Bind(() =>
        {
            block.KillTweens();
            block.ScaleTo(Vector2.Zero, 0.4f);
            block.FadeOut(0.4f);
            prep["garlic-butter"].FadeOut(0.4f);
            butterDish.After(0.5f, () => butterDish.FadeOut(0.4f));
        });
        var hand = root.GuideDragHold(
            () => step.StepState == StepState.Playing && butter.Enabled && butter._collider2d.Enabled,
            block,
            stove["pan-on-stove"]
        );
        hand.TutorialDisappearTime = Patience;
        AskToHoldOn(step, hand, StepButter.MeltTime);
    }

    /// <summary>Two raw steaks go into the pan; each sears for three seconds and is then carried to the plate.</summary>
    private void Steaks()
    {
        var plate = stove["plate"];
        var raws = stove.Series("raw").Select(node => Tool(node)).ToList();
        foreach (var raw in raws)
            raw._collider2d.Enabled = false;
        var waiting = 0;
        var beefs = stove
            .Series("steak")
            .Select(
                (node, index) =>
                {
                    node.AddHitArea();
                    node.Get<Collider>()!.Enabled = false;
                    var beef = node.AddTool(
                        new Beef
                        {
                            _returnToStartPosition = true,
                            _targetSr = plate.Sprite,
                            _targetPos = stove["plate-steak", index],
                        }
                    );
                    node.Add(new DraggableExtend());
                    var raw = stove["steak-raw", index];
                    raw.SetParent(node);
                    raw.Sprite.SortingOrder = node.Sprite.SortingOrder + 1;
                    // The timer stands over the pan beside the steak, not on it, so that the steak turns under it.
                    var timer = AddTimer(stove.Root, "Timer", stove["timer", index].Position, Beef.CookTime);
                    timer.Hide();
                    var steam = node.AddEmitter(Effects.Steam);
                    node.Watch(() => node.Active && beef.Enabled && !beef._collider2d.Enabled, steam.SetPlaying);
                    node.Watch(
                        () => node.Active,
                        isIn =>
                        {
                            if (!isIn)
                                return;
                            ESound.Noodle_fry.Play();
                            node.PunchScale(new Vector2(0.08f), 0.3f);
                            timer.Show();
                            // It goes in raw and browns as its ring runs down, and halfway it turns over by itself.
                            raw.Sprite.Alpha = 1;
                            raw.Show();
                            raw.Sprite.FadeTo(0, Beef.CookTime, Ease.Linear).Then(raw.Hide);
                            node.After(Beef.CookTime / 2, () => TurnOver(node));
                        }
                    );
                    // Seared, it lights up together with the plate it goes to, so that it reads as served, not turned.
                    // Both stay lit for as long as it waits there.
                    beef.OnCooked.Bind(() =>
                    {
                        waiting++;
                        node.Beckon(WaitingShine);
                        plate.Beckon(WaitingShine);
                    });
                    beef.OnPlated.Bind(() =>
                    {
                        node.StopBeckoning();
                        if (--waiting == 0)
                            plate.StopBeckoning();
                        ESound.Put_In.Play();
                        node.PunchScale(new Vector2(0.06f), 0.25f);
                    });
                    return beef;
                }
            )
            .ToList();
        var step = level.AddStep(
            "Steaks",
            new StepBeefs
            {
                _panSr = stove["pan-on-stove"].Sprite,
                _beefsNotCook = raws,
                _beefsCooked = beefs,
                ConditionCount = beefs.Count,
            }
        );
        step._delayToNextStep = HandOverDelay;
        var pan = stove["pan-on-stove"];
        var hands = root.GuideInTurn([
            .. beefs.Select(beef =>
                (
                    (Func<bool>)(() => step.StepState == StepState.Playing && beef.Enabled && beef._collider2d.Enabled),
                    new[] { beef.Node, plate }
                )
            ),
            .. raws.Select(raw =>
                (
                    (Func<bool>)(
                        () => step.StepState == StepState.Playing && raw.Node.Active && raw._collider2d.Enabled
                    ),
                    new[] { raw.Node, pan }
                )
            ),
        ]);
        // A seared steak tapped, or let go short of the plate, is answered at once: the hand carries it to the plate,
        // which lights up. It is served, not turned.
        foreach (var (index, beef) in beefs.Index())
            beef.OnEndDrag.Add(() =>
                root.After(
                    TapAnswerDelay,
                    () =>
                    {
                        if (
                            step.StepState != StepState.Playing
                            || !beef.Enabled
                            || !beef._collider2d.Enabled
                            || beef.IsDragging
                        )
                            return;
                        // Tapped or let go short, it is no turn: it wiggles with the miss, and the plate hops and glows.
                        beef.Node.Refuse();
                        ESound.Miss.Play();
                        plate.ShowDue(Cues.NotYetTime);
                        hands[index].ShowSoon();
                    }
                )
            );
        level.NextHintAfter(step);
    }

    /// <summary>How long a searing steak takes to turn over in the pan.</summary>
    private const float TurnTime = 0.14f;

    /// <summary>A steak turns over in the pan: it flattens to its edge and opens again, with a sizzle.</summary>
    private static void TurnOver(Node steak)
    {
        var size = steak.Scale;
        ESound.Noodle_fry.Play();
        steak
            .ScaleTo(size with { Y = size.Y * 0.08f }, TurnTime, Ease.InQuad)
            .Then(() => steak.ScaleTo(size, TurnTime, Ease.OutQuad));
    }

    /// <summary>A kitchen timer over something that cooks, whose ring runs down as its time goes, and which then goes.</summary>
    private Node AddTimer(Node parent, string name, Vector2 at, float seconds)
    {
        var (face, ring) = (stove["timer-face"].Sprite.Sprite!, stove["timer"].Sprite.Sprite!);
        var timer = parent.AddChild(name);
        timer.Position = at;
        // The face stays whole under the ring, so that the timer reads as a timer while its ring runs down.
        timer.AddChild("Timer face").Add(new Image { PixelsPerUnit = 1, Sprite = face }).SetNaturalSize();
        var image = timer
            .AddChild("Time left")
            .Add(
                new Image
                {
                    PixelsPerUnit = 1,
                    Sprite = ring,
                    FillMethod = FillMethod.Clockwise,
                }
            );
        image.SetNaturalSize();
        timer.Add(new BeefCountdown { _fillImage = image, _countdownTime = seconds });
        return timer;
    }

    /// <summary>
    /// A hold ring over the middle of a tool's target, as large on screen as in the other levels: empty while the tool
    /// is due there, filling as it works.
    /// </summary>
    private static HoldRing HoldRingOver(Node target, Func<float> progress, Func<bool> due)
    {
        var ring = target.AddHoldRing(progress, due, HoldRingRadius);
        ring.Node.KeepScreenSize();
        return ring;
    }

    /// <summary>
    /// A tool let go over its target before its work is done is answered there: the ring jumps, so that the ring is
    /// seen to be what it is about. A hold that did some work there is no miss, since what it did stays; only one let
    /// go too soon to do any has the miss.
    /// </summary>
    private static void AnswerShortHolds(HeldOverStep step, HoldRing ring, float workTime)
    {
        var wasOver = false;
        var workedBefore = 0f;
        step.draggable.Node.Watch(
            () => step.draggable.IsDragging && SteakLevel.IsWithinBounds(step._targetSr),
            isOver => wasOver |= isOver
        );
        step.draggable.Node.Watch(
            () => step.draggable.IsDragging,
            isHeld =>
            {
                if (isHeld)
                {
                    workedBefore = step.Worked;
                    return;
                }
                if (wasOver && step.StepState == StepState.Playing && step.Worked < workTime)
                {
                    if (step.Worked > workedBefore)
                        ring.Node.PunchScale(new Vector2(0.18f), 0.4f, 3);
                    else
                        ring.AnswerShortPress();
                }
                wasOver = false;
            }
        );
    }

    /// <summary>A bar on the stove's half that fills as a held tool works, as large on screen as in the other levels.</summary>
    private void ShowProgress(string place, Func<float> share) =>
        stove.Root.ShowProgress(stove[place].Position, share).Node.KeepScreenSize();

    /// <summary>
    /// A hold let go before its work is done brings the hand at once, holding the tool over its target, so that a
    /// short drag reads as "keep holding" rather than as a drop that was not enough.
    /// </summary>
    private static void AskToHoldOn(HeldOverStep step, TutorialEventHandler hand, float workTime)
    {
        bool IsHalfDone() => step.StepState == StepState.Playing && step.Worked > 0 && step.Worked < workTime;
        step.draggable.Node.Watch(
            () => step.draggable.IsDragging,
            isHeld =>
            {
                if (isHeld || !IsHalfDone())
                    return;
                // After the guide's own answer to the lift, which starts its patience over.
                step.draggable.Node.After(
                    LiftAnswerDelay,
                    () =>
                    {
                        if (!step.draggable.IsDragging && IsHalfDone())
                            hand.PlayTutorial();
                    }
                );
            }
        );
    }

    /// <summary>Gives off particles and loops a sound while a step's tool works over its target.</summary>
    private static void WhileWorking(HeldOverStep step, Particles particles, PlaySound sound) =>
        step.draggable.Node.Watch(
            () => step.IsWorking,
            isWorking =>
            {
                particles.SetPlaying(isWorking);
                if (isWorking)
                    sound.Play();
                else
                    sound.Stop();
            }
        );

    /// <summary>The salt is shaken over the steaks on the plate.</summary>
    private void Salt()
    {
        var shaker = stove["salt"];
        // Held by its cap, where the salt comes out, so that the cap over the plate is the finger over the plate.
        var salt = Tool(shaker).WithShadow(stove["salt-shadow"]).WithTip(stove["salt-cap"], 0.3f);
        var plate = stove["plate"];
        var step = level.AddStep("Salt", new StepSalt { draggable = salt, _targetSr = plate.Sprite });
        step._delayToNextStep = HandOverDelay;
        // The grains leave the cap, wherever the tilt has turned it, and settle close by on what lies under it.
        var grains = shaker.AddEmitter(
            Effects.Drops(Color.Hex("#c9d5df"), Color.Hex("#ffffff")) with
            {
                Rate = 60,
                Size = (0.45f, 0.75f),
                Speed = (0.4f, 1.1f),
                Gravity = 0,
                Life = (0.35f, 0.6f),
            }
        );
        grains.Node.LocalPosition = SaltCap;
        WhileWorking(step, grains, shaker.AddSound(ESound.Sheep_Salt, loop: true));
        // The salt settles on the steaks while it is shaken, and stays between holds.
        var salted = stove["salted"];
        salted.Sprite.Alpha = 0;
        step.OnStepStarted.Bind(salted.Show);
        stove.Root.Add(
            new ProgressWatcher(
                () => step.Worked,
                shaken => salted.Sprite.Alpha = Math.Clamp(shaken / StepSalt.SaltTime, 0, 1)
            )
        );
        ShowProgress("salt-progress", () => step.Worked / StepSalt.SaltTime);
        // A ring over the steaks on the plate says the shaker is held there, and fills as it salts.
        var ring = HoldRingOver(
            plate,
            () => step.Worked / StepSalt.SaltTime,
            () => step.StepState == StepState.Playing && salt.Enabled && salt._collider2d.Enabled
        );
        AnswerShortHolds(step, ring, StepSalt.SaltTime);
        step.OnStepEnded.Bind(() =>
        {
            salted.Sprite.Alpha = 1;
            plate.Burst(Effects.Sparkle);
        });
        var hand = root.GuideDragHold(
            () => step.StepState == StepState.Playing && salt.Enabled && salt._collider2d.Enabled,
            shaker,
            plate
        );
        hand.TutorialDisappearTime = Patience;
        AskToHoldOn(step, hand, StepSalt.SaltTime);
        level.NextHintAfter(step);
    }

    /// <summary>The sides come out on the paper, go into the pan and brown there.</summary>
    private void CookSides()
    {
        // A bunch or a few small things: each is taken by a round area a finger can find.
        var sides = Sides
            .Select(name =>
            {
                stove[name].Add(new CircleCollider { Radius = SideReach });
                return Tool(stove[name]);
            })
            .ToList();
        var pan = stove["pan-on-stove"];
        var step = level.AddStep(
            "Sides",
            new StepIngredientsCooking
            {
                targetSr = pan.Sprite,
                draggables = sides,
                targetsPos = [.. stove.Series("pan-veg")],
            }
        );
        step._delayToNextStep = HandOverDelay;
        step.OnStepStarted.Bind(() =>
        {
            ESound.Put_In.Play();
            foreach (var side in sides)
            {
                side.Node.Show();
                side.Node.PopIn();
            }
        });
        step.OnPlaced.Bind(side =>
        {
            ESound.Noodle_fry.Play();
            side.Node.PunchScale(new Vector2(0.08f), 0.25f);
        });
        var steam = pan.AddEmitter(Effects.Steam with { Area = new(3, 1.2f) });
        // A timer over the pan, as over the steaks, says how long the sides have still to cook.
        var timer = AddTimer(stove.Root, "Sides timer", stove["timer-sides"].Position, StepIngredientsCooking.CookTime);
        timer.Hide();
        step.OnCooking.Bind(() => steam.SetPlaying(true), timer.Show);
        step.OnStepEnded.Bind(() =>
        {
            steam.SetPlaying(false);
            foreach (var (side, name) in sides.Zip(Sides))
            {
                side.Node.Sprite.Sprite = stove[$"{name}-cooked"].Sprite.Sprite;
                side.Node.PunchScale(new Vector2(0.08f), 0.25f);
            }
        });
        GuideEach(step, sides, pan);
    }

    /// <summary>The browned sides join the steaks on the plate.</summary>
    private void ServeSides()
    {
        var sides = Sides.Select(name => stove[name].Require<Draggable>()).ToList();
        var plate = stove["plate"];
        var step = level.AddStep(
            "Serve",
            new StepMultipleEquip
            {
                targetSr = plate.Sprite,
                draggables = sides,
                targetsPos = [.. stove.Series("plate-veg")],
            }
        );
        step._delayToNextStep = HandOverDelay;
        step.OnPlaced.Bind(side =>
        {
            ESound.Put_In.Play();
            side.Node.KillTweens();
            side.Node.Scale *= SideOnPlate;
            side.Node.PunchScale(new Vector2(0.08f), 0.25f);
        });
        // Nothing is left to cook: the burner is turned off as the sides are served.
        step.OnStepStarted.Bind(() =>
        {
            ESound.Turn_on_Switch.Play();
            stove["knob-on"].Hide();
            stove["knob"].Show();
            stove["flames"].FadeOut(0.4f);
            stove["stove-light"].FadeOut(0.4f);
        });
        step.OnStepEnded.Bind(() =>
        {
            plate.PunchScale(new Vector2(0.05f), 0.3f);
            ESound.Win.Play();
        });
        GuideEach(step, sides, plate);
    }

    /// <summary>Leads from each of the step's things that can still be picked to the target, one at a time.</summary>
    private void GuideEach(global::Step during, List<Draggable> things, Node target) =>
        root.GuideInTurn([
            .. things.Select(thing =>
                (
                    (Func<bool>)(
                        () => during.StepState == StepState.Playing && thing.Node.Active && thing._collider2d.Enabled
                    ),
                    new[] { thing.Node, target }
                )
            ),
        ]);

    /// <summary>A tool that flies home when it is let go anywhere but its target.</summary>
    private static Draggable Tool(Node node)
    {
        var tool = node.AddTool(new Draggable { _returnToStartPosition = true });
        node.Add(new DraggableExtend { _includeChildren = true });
        return tool;
    }
}
