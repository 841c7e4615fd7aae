/*
 * Builds the whole level in code, from two stages cut from the sheets "stall" and "stove". The
 * constructor adds the steps in the order of play: Setup holds the sticks and three rounds of
 * fruit, Cook holds water, sugar, heat, stirring and glazing, and Haystack comes last. Each
 * building method fetches its nodes by name, wires tools and colliders to a step, and adds the
 * guiding hand and progress bars. Later behaviour lives in callbacks on step events, which also
 * change the scene from stall to stove and back.
 */
using Kivora.KorrinAnimation;
using Kivora.KorrinCommon;
using Kivora.Pouring;
using Kivora.UI;

namespace Kivora.TanghuluLevel;

/// <summary>
/// At a fruit stall the sticks are laid on a tray and threaded with fruit; at the stove a syrup is cooked; back at the
/// stall the fruit is glazed and the sticks are stood in a haystack.
/// </summary>
public sealed class CandiedFruitLayout
{
    private const float WinDelay = 3;
    /// <summary>
    /// Both the length of the two filling clips and the divisor of the bar in ShowFilling, so the
    /// bar keeps pace with the pan when this changes.
    /// </summary>
    private const float FillTime = 2.4f;
    private const float BasketSpeed = 4;

    /// <summary>How strongly a free place on a stick shows its fruit.</summary>
    private const float PlaceAlpha = 0.3f;

    /// <summary>How far the tray comes down for the glazing, so that the brush stays clear of the HUD.</summary>
    private const float GlazeDrop = 1.3f;

    private static readonly Color Syrup = Color.Hex("#f0a43a");

    private readonly Node root;
    private readonly TanghuluStepController level;
    private readonly Stage stall;
    private readonly Stage stove;
    /// <summary>
    /// Shared by the water and sugar bottles, so it has to be set before PourWater and PourSugar
    /// run.
    /// </summary>
    private readonly Collider inPan;

    private CandiedFruitLayout(Node root)
    {
        this.root = root;
        level = root.Add<TanghuluStepController>();
        Camera.Main.Position = Vector2.Zero;
        Camera.Main.Size = 5;

        stall = root.AddStage(Entry.Sheet("stall"));
        stove = root.AddStage(Entry.Sheet("stove"));
        // The level opens at the stall; the stove waits hidden until the end of Setup changes the
        // scene.
        stove.Root.Hide();
        inPan = stove.Zone("pan-target");

        var setup = level.AddStep("Setup", new SetupFruits());
        LaySticks(setup);
        // The number is part of the node names, such as "basket-2" and "piece-2". StandInHaystack
        // counts to three as well when it gathers the pieces, so a fourth stick needs both places
        // changed.
        for (var stick = 1; stick <= 3; stick++)
            Thread(setup, stick);
        setup.OnStepEnding.Bind(() => root.ChangeScene(stall, stove));

        var cook = level.AddStep("Cook", new CookSugarSyrup());
        PourWater(cook);
        PourSugar(cook);
        Heat(cook);
        Stir(cook);
        Glaze(cook);

        // Runs after Glaze and the fruit steps because it gathers the pieces and the glaze under
        // the tray. It is given cook to bind to its end, but adds its own step to the level.
        StandInHaystack(cook);
        level.NextHintAfter(setup, cook);
        level.CollectTools();
    }

    /// <summary>
    /// HintCards is passed as a method and not called here: it reads Entry, which has no value yet
    /// while this initializer runs. The layout object itself is not returned, only its level; the
    /// callbacks keep the rest alive.
    /// </summary>
    public static LevelEntry Entry { get; } =
        new(15, "candied-fruit", Category.MasterChef, "Sweets/CandiedFruit", root => new CandiedFruitLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["stall", "stove"],
            Hints = HintCards,
        };

    /// <summary>
    /// One card for each visit to a scene, in the order of play: stall, stove, stall. Threaded
    /// builds on Tray, so a change to the tray's parts reaches the first and last cards too.
    /// </summary>
    private static Sprite[] HintCards()
    {
        var (stall, stove) = (Entry.Sheet("stall"), Entry.Sheet("stove"));
        const string Tray = "tray+place-1+place-2+place-3",
            Threaded = Tray + "+piece-1-1+piece-1-2+piece-1-3+piece-1-4",
            Pan = "pan+water";
        return
        [
            Hint.Card(stall, Hint.Drag("stick-1", Tray), Hint.Drag("held-1-1", Threaded)),
            Hint.Card(
                stove,
                Hint.Drag("water-bottle", "pan"),
                Hint.Hold("water-tilt", "pan"),
                Hint.Tap("sugar-lid"),
                Hint.Hold("sugar-tilt", Pan + "+sugar"),
                Hint.Tap("knob"),
                Hint.Stir("spoon-stir", "pan+syrup-2")
            ),
            Hint.Card(stall, Hint.Rub("brush", Threaded + "+glaze"), Hint.Drag("candy-1", "stand-2+haystack")),
        ];
    }

    /// <summary>A drop that is not taken.</summary>
    private static void Refused() => ESound.Miss.Play();

    /// <summary>
    /// Returns the node so that it can be shown in the middle of a chained expression.
    /// </summary>
    private static Node Shown(Node node)
    {
        node.Show();
        return node;
    }

    private void LaySticks(SetupFruits setup)
    {
        var tray = stall.Zone("tray-area");
        // The places are handed over in the order of their series, and the holder decides which of
        // them is taken next.
        var holder = stall["tray"].Add(new StickHolder { _tfStickList = [.. stall.Series("place")] });
        var step = setup.AddStep("Sticks", new PutStickToTray { _stickHolder = holder });
        foreach (var node in stall.Series("stick"))
        {
            var stick = node.AddTool(new Stick()).WithTip(node, 0.3f).Touching(tray);
            stick.onBeginDrag.Bind(() => ESound.pick.Play());
            step.draggableObjects.Add(stick);
        }
        var sticks = step.draggableObjects;
        // The tray fills from the left, whatever place a stick is dropped on: the hand leads to the place it will take.
        var next = stall.Root.AddChild("next place", holder.GetCurrentStickPlacing().Position);
        // HasFreePlace is asked first, so the condition does not look for a next place on a full
        // tray. Once the marker has moved, the positions match and the condition is false until
        // another stick is laid.
        root.Watch(
            () => holder.HasFreePlace && next.Position != holder.GetCurrentStickPlacing().Position,
            moved =>
            {
                if (moved)
                    next.Position = holder.GetCurrentStickPlacing().Position;
            }
        );
        // It takes a stick that is still to be laid, not the place where one lay before it was taken.
        foreach (var stick in sticks)
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && sticks.FirstOrDefault(other => other.Node.Active && other.Enabled) == stick,
                stick.Node,
                next
            );
    }

    /// <summary>Threads one stick with the fruit of its basket, which comes in from the right for it.</summary>
    private void Thread(SetupFruits setup, int index)
    {
        // All the parts of one stick share its index, so a fruit step knows only its own basket,
        // column and place.
        var basket = stall[$"basket-{index}"];
        var pieces = stall.Series($"piece-{index}");
        var column = stall.Zone($"column-{index}");
        // The pieces already lie where they belong on the stick. Each of those positions is copied
        // to a rest node of its own, so a piece can be moved to the start and still have a fixed
        // place to come down to.
        var onStick = stall[$"place-{index}"]
            .Add(
                new StickInTray
                {
                    _tfStartPosition = stall[$"start-{index}"],
                    _tfEndPosition =
                    [
                        .. pieces.Select(piece => stall.Root.AddChild($"{piece.Name} rest", piece.Position)),
                    ],
                    _tfToppings = [.. pieces],
                }
            );
        var step = setup.AddStep(
            $"Fruit {index}",
            new PutToppingToStick
            {
                _stickInTray = onStick,
                _tfBasket = basket,
                _moveTime = BasketSpeed,
            }
        );
        foreach (var grab in stall.Series($"grab-{index}"))
        {
            // The hit area is widened while the pile is still where the sheet put it, before it is
            // parented to the basket.
            ReachOverBasket(stall.Zone(grab.Name), basket);
            // Pairs by name: "grab-1-2" gets "held-1-2" as its group, so every grab node needs a
            // held one with the same numbers.
            stall.Group(grab.Name, grab.Name.Replace("grab", "held"));
            // As children of the basket the fruits ride along when it slides in.
            grab.SetParent(basket);
            var fruit = grab.AddTool(new Topping()).WithTip(grab, 0.25f).Touching(column);
            step.draggableObjects.Add(fruit);

            // A fruit let go anywhere but on its own stick goes back to the basket; the stick it belongs on shows itself.
            var before = 0;
            // The count at pick-up tells at the drop whether the stick took the fruit: 2 before
            // and 3 after is a success, 2 and still 2 is a refusal. The variable belongs to one
            // pass of the loop, so each fruit has its own.
            fruit.onBeginDrag.Bind(() => before = onStick.Count);
            fruit.onEndDrag.Bind(() =>
            {
                if (onStick.Count != before || step.StepState != StepState.Playing)
                    return;
                Refused();
                stall[$"place-{index}"].PunchScale(new Vector2(0.12f, 0.03f), 0.4f);
            });
        }
        ShowPlacesLeft(step, onStick, pieces);
        // Hidden while the level is built; the start of its own step slides it in, so the baskets
        // come one after another.
        basket.Hide();
        step.OnStartStep.BindOnce(() => basket.SlideIn());
        step.OnStartStep.BindOnce(() => stall[$"place-{index}"].PunchScale(new Vector2(0.12f, 0.03f), 0.4f));
        step.OnStepEnding.BindOnce(() => stall[$"place-{index}"].PunchScale(0.05f, 0.3f));
        // The hand starts from the first fruit, so the series of grab nodes must not be empty.
        root.Guide(step, step.draggableObjects[0], column.Node);
    }

    /// <summary>
    /// A fruit is taken by a press anywhere on its basket, not only on the pile: its round hit area over the pile
    /// reaches down over the wicker below it, to the basket's bottom.
    /// </summary>
    private static void ReachOverBasket(Collider zone, Node basket)
    {
        const int Arc = 12;
        // The zone has to be a polygon, or this cast throws. Half its width is taken as the
        // radius, which holds for a round outline centred on its node.
        var round = (PolygonCollider)zone;
        var radius = Rect.Enclosing([.. round.Points]).Size.X / 2;
        // Measured from the zone's node, and never higher than the circle's own lowest point. With
        // a radius of 0.5, the node at -1 and the basket's bottom at -2, it is the lesser of -0.5
        // and -1, so -1.
        var bottom = MathF.Min(-radius, basket.Sprite.Bounds.Min.Y - zone.Node.Position.Y);
        // Thirteen points, 15 degrees apart, run over the top from right to left; the two lower
        // corners follow from left to right. In any other order the outline would cross itself.
        round.Points =
        [
            .. Enumerable
                .Range(0, Arc + 1)
                .Select(step => MathF.PI * step / Arc)
                .Select(angle => new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius),
            new(-radius, bottom),
            new(radius, bottom),
        ];
    }

    /// <summary>
    /// While a stick is threaded, faint fruit shows each place still free on it, so that the player sees how many it
    /// takes; each goes as its fruit comes down.
    /// </summary>
    private void ShowPlacesLeft(PutToppingToStick step, StickInTray onStick, Node[] pieces)
    {
        // A ghost shows while the count is no higher than its index: with two of four fruits
        // threaded, those at 2 and 3 are still seen. This relies on pieces being listed in the
        // order in which the stick fills.
        foreach (var (index, piece) in pieces.Index())
        {
            var ghost = stall.Root.Add(piece.Sprite.Sprite!, piece.Position);
            (ghost.Name, ghost.SheetOrder) = ($"{piece.Name} place", piece.SheetOrder);
            ghost.Sprite.Alpha = PlaceAlpha;
            // Hidden from the outset, since the ghosts of all three sticks are made at once and
            // only those of the stick being threaded may show.
            ghost.Hide();
            root.Watch(
                () => step.StepState == StepState.Playing && onStick.Count <= index,
                free => ghost.Active = free
            );
        }
    }

    private void PourWater(CookSugarSyrup cook)
    {
        var water = stove["water"];
        // Cleared before the clip first plays, or the pan would look full from the start.
        water.Transparent();
        // Each pair is a time and a value: over FillTime the water goes from clear to opaque while
        // its scale grows from 0.4 to 1.
        var fill = new Clip("FillWater").Fade(water, (0, 0), (FillTime, 1)).Scale(water, (0, 0.4f), (FillTime, 1));
        var stand = stove.Group("water-stand", "water-tilt", "water-flow");
        var pourer = Shown(stove["water-tilt"])
            .AddPourer(
                new PouringWaterObject
                {
                    _animationPlayHandler = stove.Root.AddFilling(fill, out var relay),
                    _tfWaterBottle = stove["water-tilt"],
                    _tfWaterFlow = stove["water-flow"].Collapsed().Hidden(),
                }
            );
        var bottle = stove["water-bottle"].AddTool(new WaterBottle()).Touching(inPan);
        // The relay made along with the clip goes to the step and to ShowFilling, so both hear of
        // the same end. The bottle and the pourer are separate draggables: one is carried to the
        // pan, the other does the pouring.
        var step = cook.AddStep(
            "Water",
            new PutWaterIntoPan
            {
                _waterBottle = bottle,
                _pouringWaterObject = pourer,
                _goModelWaterBottle = stand,
                _animationEvent = relay,
                _sprWaterBottle = stove["water-tilt"].Sprite,
                draggableObjects = [bottle, pourer],
            }
        );
        root.Guide(step, bottle, inPan.Node);
        // A second hint beside the one for the bottle, because tilting is a gesture of its own
        // after the carrying.
        root.GuideThePour(() => step.StepState == StepState.Playing, pourer, stove["water-tilt"]);
        ShowFilling(pourer._animationPlayHandler, relay);
    }

    private void PourSugar(CookSugarSyrup cook)
    {
        var sugar = stove["sugar"];
        sugar.Transparent();
        var fill = new Clip("FillSugar").Fade(sugar, (0, 0), (FillTime, 1)).Scale(sugar, (0, 0.3f), (FillTime, 1));
        var stand = stove.Group("sugar-stand", "sugar-tilt", "sugar-flow");
        // The lid is put under the tilting bottle, so that it follows the bottle's movements.
        stove.Group("sugar-tilt", "sugar-lid");
        var button = Shown(stove["sugar-lid"]).AsLid();
        var pourer = Shown(stove["sugar-tilt"])
            .AddPourer(
                new PouringSugarObject
                {
                    _animationPlayHandler = stove.Root.AddFilling(fill, out var relay),
                    _tfSugarBottle = stove["sugar-tilt"],
                    _tfSugarFlow = stove["sugar-flow"].Collapsed().Hidden(),
                }
            );
        var bottle = stove["sugar-bottle"].AddTool(new SugarBottle()).Touching(inPan);
        var step = cook.AddStep(
            "Sugar",
            new PutSugarIntoPan
            {
                _button = button,
                _sugarBottle = bottle,
                _pouringSugarObject = pourer,
                _goModelSugarBottle = stand,
                _animationEvent = relay,
                _sprSugarBottle = stove["sugar-tilt"].Sprite,
                _imgClid = stove["sugar-lid"].Require<Image>(),
                draggableObjects = [bottle, pourer],
            }
        );
        root.Guide(step, bottle, inPan.Node);
        root.GuideThePour(() => step.StepState == StepState.Playing, pourer, stove["sugar-tilt"]);
        ShowFilling(pourer._animationPlayHandler, relay);
    }

    /// <summary>Where the bars of the pouring and the stirring show: over the pan, clear of the standing bottle.</summary>
    private Vector2 OverThePan => stove["bubbles"].Position + new Vector2(-0.6f, 0.9f);

    /// <summary>A bar over the pan fills as the pan does, so that the player sees how long to keep pouring.</summary>
    private void ShowFilling(AnimationPlayHandler filling, AnimationEvent relay)
    {
        // Needs the kind of player that reports how much it has played; another handler would make
        // the cast throw.
        var player = (StopAndContinueAnimation)filling;
        var full = false;
        relay.OnEndEvent.Bind(() => full = true);
        // Half of FillTime played gives a bar of 0.5. It stops at 0.97 until the end event
        // arrives, so a full bar always means a finished filling.
        root.ShowProgress(OverThePan, () => full ? 1 : Math.Min(player.Played / FillTime, 0.97f));
    }

    private void Heat(CookSugarSyrup cook)
    {
        var knob = stove["knob"].AddTool(new ButtonStove(), lifted: false);
        stove["flames"].Show();
        stove["knob-on"].Show();
        // Flames and lit knob are each shown first, then hidden through their common group, so
        // that showing the one group lights both.
        var lit = stove.NewGroup("stove-on", "flames", "knob-on").Hidden();
        stove["syrup"].Transparent();
        var step = cook.AddStep(
            "Heat",
            new CookSyrup
            {
                _buttonStove = knob,
                _goButtonOn = lit,
                _sprSyrup = stove["syrup"].Sprite,
                _cookSyrupTime = 1.5f,
                _fxBubble = stove.Root.AddEmitter(
                    Effects.Bubbles with
                    {
                        // Syrup bubbles are small and slow, and burst close to its surface.
                        Area = new(2.4f, 0.5f),
                        Speed = (0.2f, 0.7f),
                        Size = (0.25f, 0.6f),
                        Life = (0.5f, 1),
                        Gravity = -0.6f,
                    },
                    stove["bubbles"].Position
                ),
                draggableObjects = [knob],
            }
        );
        // The hint also depends on CanDrag, so the hand leaves as soon as the knob can no longer
        // be used, even if the step is still playing.
        root.Guide(() => step.StepState == StepState.Playing && knob.CanDrag, knob.Node);
    }

    private void Stir(CookSugarSyrup cook)
    {
        var (resting, stirring) = (stove["spoon"], stove["spoon-stir"]);
        // One tool has to carry two pictures, the resting spoon and the stirring one. Both become
        // children of a grip made at the resting spoon's position, so either follows the drag.
        var grip = stove.Root.Add(stove.Sheet["spoon"], resting.Position);
        (grip.Name, grip.SheetOrder) = ("spoon-grip", resting.SheetOrder);
        resting.SetParent(grip);
        stirring.SetParent(grip);
        var spoon = grip.AddTool(new Spoon { isOffsetWithMouse = true }, lifted: false)
            .WithTip(stove["spoon-tip"], 0.3f)
            .Touching(stove.Zone("pan-inside"));
        // The grip has a spoon picture of its own, which would otherwise be drawn as well as its
        // children.
        spoon.Model.Alpha = 0;
        var mask = Shown(stove["syrup-mask"]);
        // Only the stirring picture is tied to the mask; the resting spoon is not affected by it.
        mask.AsMask().Hides(stirring.Sprite);
        mask.Hide();

        var step = cook.AddStep(
            "Stir",
            new StirSyrup
            {
                _spoon = spoon,
                _sprSyrup1 = stove["syrup-1"].Transparent(),
                _sprSyrup2 = stove["syrup-2"].Transparent(),
                _goModelSpoon1 = resting,
                _goModelSpoon2 = stirring,
                _goMask = mask,
                draggableObjects = [spoon],
            }
        );
        root.Guide(step, spoon, stove.All("pan-inside", "bubbles"));
        root.ShowProgress(OverThePan, () => step.Progress / step._maxProgressStir);
        step.OnStepEnding.BindOnce(() =>
        {
            stove["pan"].Burst(Effects.Sparkle with { Area = new(3, 1.2f) }, stove["bubbles"].Position);
            // The pause leaves the sparkle time to be seen before the stove goes.
            root.After(
                0.6f,
                () =>
                {
                    // Done just before the stall comes back, so the tray is not seen to jump.
                    // Places, fruit and glaze come down with it, as StandInHaystack has put them
                    // under the tray. The shift is relative, so it must happen only once, which
                    // BindOnce sees to.
                    stall["tray"].LocalPosition += new Vector2(0, -GlazeDrop);
                    root.ChangeScene(stove, stall);
                }
            );
        });
    }

    private void Glaze(CookSugarSyrup cook)
    {
        var glaze = stall["glaze"].AddPaint(brushRadius: 0.45f);
        var brush = stall["brush"].AddTool(new Brush { isOffsetWithMouse = true }).WithTip(stall["brush-tip"]);
        brush.WithRubbing(ESound.Tanghulu_Painting, Effects.Drops(Syrup), glaze);
        // The offset of the tip is multiplied by scaleWhenDrag because the brush changes size
        // while it is held; without that the paint would land beside the tip. The brush must have
        // been given its tip before this is read.
        var step = cook.AddStep(
            "Glaze",
            new ScratchStepPhase2
            {
                _scratchCardManagerList = [glaze],
                _scratchObject = brush,
                _audioDoneValue = 0.85f,
                IsTouchedFullScreen = true,
                // It paints at its tip, which it is held by; the brush is carried as it lies, untilted.
                BaseOffsetScratch = brush.TipOffset * brush.scaleWhenDrag,
                _endStepHandler = EndStepHandler.FadeAway,
                draggableObjects = [brush],
            }
        );
        cook.OnStartStep.Bind(() => cook.SubcribeScratchStep(step));
        step.OnStartStep.BindOnce(() => stall["syrup-pot"].PopIn());
        // The hand brushes over what is left of the glaze, so that brushing as it shows, showing after showing, ends it.
        root.Guide(step, brush, glaze.Node.DirtLeft());
        // The glaze takes a while: a bar over the tray fills with it, short of full until the step is done.
        root.ShowProgress(
            new Vector2(0, 2.6f),
            () => glaze.IsCompleted ? 1 : Math.Min(glaze.DoneShare / step._audioDoneValue, 0.97f)
        );
    }

    private void StandInHaystack(CookSugarSyrup cook)
    {
        var haystack = stall["haystack"];
        var holes = new List<Collider>();
        var inHoles = new List<TanghuluInHaystack>();
        foreach (var stand in stall.Series("stand"))
        {
            // Picture and hole hang on one holder, and the holder on the haystack, so that they
            // slide in together and stay in line.
            var holder = stall.Root.AddChild(stand.Name.Replace("stand", "holder"), stand.Position);
            var hole = stall.Zone(stand.Name.Replace("stand", "hole"));
            stand.SetParent(holder);
            hole.Node.SetParent(holder);
            var inHole = holder.Add(
                new TanghuluInHaystack
                {
                    _goModel = stand,
                    _collider2D = hole,
                    _distanceOffset = 0.3f,
                }
            );
            holder.SetParent(haystack);
            holes.Add(hole);
            inHoles.Add(inHole);
        }
        // Candy and stand are matched by their position in the series, the first with the first.
        // There must be at least as many stands as candies, or the index runs past the end.
        var pictures = stall.Series("stand").Select(stand => stand.Require<SpriteRenderer>().Sprite).ToList();
        var tanghulus = stall
            .Series("candy")
            .Select(
                (node, i) =>
                    node.AddTool(new Tanghulu { isOffsetWithMouse = true, standing = pictures[i] }).WithTip(node, 0.3f)
            )
            .ToList();
        var straw = stall.Zone("haystack-area");
        straw.Node.SetParent(haystack);
        foreach (var tanghulu in tanghulus)
        {
            // Each candy may go into any hole, so the list has to be complete before this loop.
            tanghulu.Touching([.. holes]);
            tanghulu.onBeginDrag.Bind(() => ESound.pick.Play());
        }
        var step = level.AddStep(
            "Haystack",
            new PlacingTanghuluIntoHaystack
            {
                tanghuluList = tanghulus,
                holes = inHoles,
                straw = straw,
            }
        );

        // Everything that lies on the tray is put under it, so that one move of the tray takes it
        // all along, both when it is lowered for the glazing and when it slides out.
        var tray = stall.Group(
            "tray",
            [
                "tray-shadow",
                "tray-area",
                .. stall.Series("place").Select(node => node.Name),
                .. Enumerable.Range(1, 3).SelectMany(i => stall.Series($"piece-{i}").Select(node => node.Name)),
                "glaze",
            ]
        );
        // The end of the glazing changes the set within the same scene: tray and pot leave while
        // haystack, paper and finished candies come in.
        cook.OnStepEnding.Bind(() =>
        {
            tray.SlideOut();
            stall["syrup-pot"].PopOut();
            haystack.SlideIn();
            stall["paper"].PopIn();
            foreach (var tanghulu in tanghulus)
                tanghulu.Node.PopIn(0.35f);
        });
        // The hand takes the next candy left to the next free hole, where it stands: one let go over the straw
        // elsewhere, or over a hole already taken, goes back.
        root.GuideInTurn([
            .. tanghulus.SelectMany(candy =>
                holes.Select(hole =>
                    (
                        Due: (Func<bool>)(
                            () =>
                                step.StepState == StepState.Playing
                                && tanghulus.Find(other => other.Node.Active) == candy
                                && holes.Find(other => other.Enabled) == hole
                        ),
                        Path: new[] { candy.Node, hole.Node }
                    )
                )
            ),
        ]);
        // The win is set with a delay of three seconds, which leaves the celebration time to play
        // out.
        step.OnStepEnding.Bind(() => Celebrate(haystack), () => level.SetWinLevel(WinDelay));
        level.fxEndLevel = root.AddEmitter(Effects.Sparkle with { Area = new(4.6f, 4) }, haystack.Position);
    }

    private void Celebrate(Node haystack)
    {
        // Wider by 0.04 and lower by the same amount, so the haystack seems to be squashed for a
        // moment.
        haystack.PunchScale(new Vector2(0.04f, -0.04f), 0.4f);
        stall["paper"].PopOut();
        root.Burst(Effects.Sparkle with { Area = new(3.4f, 2.6f) }, stall["stand-2"].Position);
        root.Burst(Effects.Hearts with { Area = new(4.4f, 1.5f) }, stall["hole-2"].Position);
        // The mascot gets a canvas of its own on the foreground layer, so its feet and height are
        // given in canvas units, far larger numbers than the stage positions above.
        var guest = root.AddLevelCanvas("Guest", SortingLayer.Foreground);
        Mascot.Add(guest, feet: new(250, -860), height: 500, MascotPose.Cheering, MascotCostume.Chef).Node.PopIn(0.4f);
    }
}
