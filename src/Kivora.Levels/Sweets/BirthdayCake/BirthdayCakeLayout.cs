/*
 * Builds the birthday cake level in a single pass: the constructor lays out a kitchen and a party
 * stage, then one method per task creates that task's tools and adds its ordered steps. Those
 * methods only bind handlers, and play later runs through them: a tool reaches its target, its
 * component animates, and the finished animation counts towards the current step. The bowl and the
 * mould are shared and change roles, first as targets for other tools and then as tools that are
 * dragged themselves. The methods are called in the order of play, and the later ones rely on what
 * the earlier ones did to the shared nodes. The party stage stays hidden until the strawberry step
 * swaps the scenes.
 */
using Brask;
using Kivora.UI;

namespace Kivora.BirthdayCakeLevel;

/// <summary>Eggs, flour, beat, pour, bake and plate in the kitchen; strawberries and candles at the party table.</summary>
public sealed class BirthdayCakeLayout
{
    private static readonly Color Batter = Color.Hex("#ffe9ad");

    private readonly Node root;
    private readonly BirthdayCakeLevel level;
    private readonly Stage kitchen;
    private readonly Stage party;
    /// <summary>
    /// Target of the eggs, the flour and the beater, and then itself the tool that is dragged to
    /// the mould.
    /// </summary>
    private readonly Node bowl;
    /// <summary>
    /// One zone serves the eggs, the flour and the beater. It is switched off when the beater
    /// arrives, so no later step can use it as a target.
    /// </summary>
    private readonly Collider inBowl;
    /// <summary>
    /// Filled in one step and dragged in the next two. Its CakeMold is added in Bake, so code that
    /// requires that component must not run before then.
    /// </summary>
    private readonly Node mould;

    private BirthdayCakeLayout(Node root)
    {
        this.root = root;
        level = root.Add<BirthdayCakeLevel>();
        root.Position = Camera.Main.Position = BirthdayCakeLevel.Centre;
        Camera.Main.Size = 5;

        kitchen = root.AddStage(Entry.Sheet("kitchen"));
        party = root.AddStage(Entry.Sheet("party"));
        // The party waits out of sight until the strawberry step changes the scene.
        party.Root.Hide();
        // The contents are grouped under the bowl so that they travel with it when it is carried
        // to the mould. This comes before the step methods, which read the bowl, its zone and the
        // mould.
        bowl = kitchen.Group("bowl", "egg-white", "flour-heap", "batter", "bowl-front");
        inBowl = kitchen.Zone("bowl-target");
        mould = kitchen.Group("mould", "mould-mouth", "mould-batter", "sponge", "mould-front");

        // Each call adds its steps to the level, so the order here is the order of play. Moving a
        // call also moves the hint cards, which advance after named steps.
        CrackEggs();
        PourFlour();
        Beat();
        FillMould();
        Bake();
        AddStrawberries();
        AddCandles();
    }

    public static LevelEntry Entry { get; } =
        new(12, "birthday-cake", Category.MasterChef, "Sweets/BirthdayCake", root => new BirthdayCakeLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["kitchen", "party"],
            Hints = HintCards,
        };

    /// <summary>
    /// Five cards for the four NextHintAfter calls below: the first serves from the eggs to the end
    /// of beating, then one each for pouring, baking and serving, and the last for the whole party.
    /// A new card needs a matching call, or the later cards show at the wrong step.
    /// </summary>
    private static Sprite[] HintCards()
    {
        var (kitchen, party) = (Entry.Sheet("kitchen"), Entry.Sheet("party"));
        const string Bowl = "bowl+bowl-front",
            Mould = "mould+mould-front";
        return
        [
            Hint.Card(
                kitchen,
                Hint.Drag("egg-1+egg-2", Bowl),
                Hint.Drag("flour", Bowl),
                Hint.Stir("beater", "bowl+batter+bowl-front")
            ),
            Hint.Card(kitchen, Hint.Drag("bowl+batter+bowl-front", Mould)),
            Hint.Card(kitchen, Hint.Drag(Mould, "oven+door-open"), Hint.Tap("door-open"), Hint.Tap("oven-dial")),
            Hint.Card(kitchen, Hint.Tap("door-closed"), Hint.Drag("sponge", "plate")),
            Hint.Card(
                party,
                Hint.Drag("carried-berry", "cake+icing"),
                Hint.Drag("candle-1+candle-2+candle-3", "cake+icing")
            ),
        ];
    }

    /// <summary>
    /// The step wants two counts, one from each egg, given when its animation completes and not
    /// when it touches the bowl.
    /// </summary>
    private void CrackEggs()
    {
        var step = level.AddOrderedStep("Eggs", count: 2);
        // The yolks fall as physics bodies, and this floor is what they land on; without it no
        // landing would be raised and Splash would not run.
        kitchen.Zone("bowl-floor").IsSolid = true;
        var eggs = kitchen
            .Series("egg")
            .Zip(
                kitchen.Series("egg-shadow"),
                (egg, shadow) => egg.AddTool(new Draggable { _returnToStartPosition = true }).WithShadow(shadow)
            )
            .ToArray();

        // Zipping the list with its reverse hands each of the two eggs the other as its next item:
        // the first gets the second, and the second gets the first. With three eggs the middle one
        // would be paired with itself.
        foreach (var (tool, other) in eggs.Zip(eggs.Reverse()))
        {
            var egg = tool.Node.Add(
                new Egg
                {
                    _bowlTransform = bowl,
                    _eggYolkRigid = FillEgg(tool.Node),
                    _nextDragItem = other,
                }
            );
            tool.OnReaching(inBowl, egg.Animate);
            egg.OnComplete.Bind(StepConditionDetector.Count, level.ReadyForNextStep);
        }
        // One hand at a time, on the first egg that is still to be cracked.
        foreach (
            var guide in root.GuideInTurn([
                .. eggs.Select(egg =>
                    (
                        (Func<bool>)(
                            () =>
                                step.StepState == StepState.Playing
                                && egg.Enabled
                                && egg.Node.IsLive
                                && egg.Node.Get<Collider>()?.Enabled != false
                        ),
                        new[] { egg.Node, inBowl.Node }
                    )
                ),
            ])
        )
            guide.TutorialDisappearTime = 1;
    }

    /// <summary>
    /// Puts two shell halves and a yolk, all hidden, inside the egg and adds the clip that reveals
    /// them. The yolk's body is returned so that the Egg component can be given it.
    /// </summary>
    private Body FillEgg(Node egg)
    {
        var top = egg.Add(kitchen.Sheet["shell-top"], at: default).Hidden();
        var bottom = egg.Add(kitchen.Sheet["shell-bottom"], at: default).Hidden();
        var yolk = egg.Add(kitchen.Sheet["yolk"], at: default).Hidden();
        // Takes the stacking place of the yolk drawn on the sheet, as a picture added by code has
        // none from there.
        yolk.SheetOrder = kitchen["yolk"].SheetOrder;
        yolk.LocalAngle = 90; // The egg lies on its side when it cracks.
        yolk.Add(new CircleCollider { Radius = 0.14f });
        // Disabled at first, so that the yolk stays in the egg while the egg is being dragged.
        var body = yolk.Add(new Body { Enabled = false });
        body.Landed.Bind(() => Splash(yolk));

        egg.Sprite.FadesChildren = false; // The whole egg gives way to its two halves.
        // At 0 the whole egg turns clear and its parts appear; by 0.2 the halves have moved 0.3
        // apart each way and turned 35 degrees; they keep full alpha until 0.5 and are gone at
        // 0.8. Hiding the egg then hides whatever is still its child, so the yolk must have left
        // it by that time.
        var crack = new Clip("Crack")
            .Fade(egg.Sprite, (0, 0))
            .Show(0, top, bottom, yolk)
            .MoveBy(top, (0.2f, new(0, 0.3f), Ease.OutBack))
            .MoveBy(bottom, (0.2f, new(0, -0.3f), Ease.OutBack))
            .Turn(top, (0.2f, 35))
            .Turn(bottom, (0.2f, -35))
            .Fade(top, (0.5f, 1), (0.8f, 0))
            .Fade(bottom, (0.5f, 1), (0.8f, 0))
            .Hide(0.8f, egg);
        egg.Add(new StateMachine().OnTrigger(Egg.CrackTrigger, crack));
        return body;
    }

    /// <summary>
    /// Runs once for each yolk, when its body lands in the bowl.
    /// </summary>
    private void Splash(Node yolk)
    {
        ESound.Egg_Beat_Bowl.Play();
        yolk.PunchScale(new Vector2(0.4f, -0.4f), 0.4f);
        // The first yolk brings in the egg white. The second finds it active already, and so does
        // not start the fade again.
        if (!kitchen["egg-white"].Active)
            kitchen["egg-white"].FadeIn();
        // With its body off, the yolk rests where it landed and moves with the bowl instead of
        // going on falling.
        yolk.Require<Body>().Enabled = false;
    }

    /// <summary>
    /// The bag counts when its pouring is complete, not when it reaches the bowl, so the next step
    /// cannot start in the middle of the pour.
    /// </summary>
    private void PourFlour()
    {
        var bag = kitchen["flour"]
            .AddTool(new OrderDraggable { _returnToStartPosition = true })
            .WithShadow(kitchen["flour-shadow"]);
        var flour = bag.Node.Add(
            new PowderFlour
            {
                _moveTransform = kitchen["flour-place"],
                _powderTransform = kitchen["flour-stream"].Collapsed(),
                _powderInBowlSprite = kitchen["flour-heap"].Transparent(),
                _pourSound = ESound.Powder_Pouring,
            }
        );
        var step = level.AddOrderedStep("Flour", count: 1, bag);
        bag.OnReaching(inBowl, flour.Animate);
        flour.OnComplete.Bind(step.UsedCorrectTool, StepConditionDetector.Count);
        root.Guide(step, bag, inBowl.Node);

        var dust = bowl.AddEmitter(Effects.Puff, kitchen["flour-heap"].Position);
        // The dust follows the pouring sound and needs no timing of its own: it puffs for just as
        // long as the sound plays.
        bowl.Watch(() => ESound.Powder_Pouring.IsPlaying, dust.SetPlaying);
    }

    /// <summary>
    /// One tool serves two steps. Dip ends when the beater has settled in the bowl, and Beat is the
    /// stirring, in which rubbing paints the batter in.
    /// </summary>
    private void Beat()
    {
        // A broad, flat brush, as wide as the beaters' sweep, so that stirring fills the bowl within a few turns.
        var batter = kitchen["batter"].AddPaint(brushRadius: 0.42f);
        // Makes the round brush about 0.5 wide and 0.32 high from its middle: 0.42 × 1.2 and 0.42
        // × 0.75.
        batter.BrushScale = new(1.2f, 0.75f);
        var tool = kitchen
            .Group("beater", "beater-shadow")
            .AddTool(new OrderDraggable { _returnToStartPosition = true });
        tool.WithRubbing(ESound.Egg_Beating, Effects.Drops(Batter), batter);
        tool.Node.Add(new VibrateHelper { _vibrate = false, _loopVibrate = true });
        var beater = tool.Node.Add(new EggBeater { _moveTransform = kitchen["beater-place"] });
        var limit = tool.Node.KeepWithin(kitchen["beater-min"], kitchen["beater-max"]);
        // Off until Beat starts, since the beater first lies outside these bounds and has to be
        // dragged in from there.
        limit.Enabled = false;
        kitchen["bowl-front"].AsMask(keepPicture: true);

        var dip = level.AddOrderedStep("Dip", count: 1, tool);
        dip._playEndStepSound = false;
        // The zone goes off first, so that stirring in and out of it cannot start the arrival
        // again.
        tool.OnReaching(inBowl, inBowl.SwitchOff, Feedback.StopVibrate, beater.Animate);
        beater.OnComplete.Bind(StepConditionDetector.Count);
        root.Guide(dip, tool, inBowl.Node);

        var beat = level.AddOrderedStep("Beat", count: 1, tool);
        tool.Rubs(batter);
        // The rim hides the last of it: four fifths make a smooth batter, and the bowl fills the rest.
        batter.Node.Watch(
            () => batter.DoneShare >= 0.8f,
            isSmooth =>
            {
                // The watch also reports false, which needs no answer; only passing four fifths
                // fills in the rest.
                if (isSmooth)
                    batter.Finish();
            }
        );
        // Kept hidden through the earlier steps and shown when Beat starts.
        batter.Node.Hide();
        // Picked again under the finger, the beater goes on stirring in the press that brought it to the bowl.
        beat.OnStepStarted.Bind(batter.Node.Show, tool.ResetStartPosition, () => limit.Enabled = true);
        // Disabled before it pops out, so that the beater cannot be taken again while it shrinks
        // away.
        beat.OnStepEnded.Bind(tool.Disable, () => tool.Node.PopOut(), () => bowl.Burst(Effects.Sparkle));
        // The hand stirs over what is left of the batter, so that stirring as it shows, showing after showing, ends it.
        root.Guide(beat, tool, batter.Node.DirtLeft()).TutorialDisappearTime = 1.5f;
        level.NextHintAfter(beat);
    }

    /// <summary>
    /// Turns the bowl into a tool. This is set up with everything else before play starts, so the
    /// bowl has to be kept from being dragged until its own step.
    /// </summary>
    private void FillMould()
    {
        var tool = bowl.AddTool(
            new OrderDraggable
            {
                _returnToStartPosition = true,
                _collider2d = bowl.AddHitArea(kitchen.Sheet["bowl-front"]),
            },
            lifted: false
        );
        // Until Pour the bowl is only a target, and a press on it must not carry it off.
        tool.WithShadow(kitchen["bowl-shadow"]).SetInteractable(false);

        var rising = kitchen["mould-batter"];
        // The batter starts 2.5 below its drawn place, where the mask of the mould's mouth hides
        // it, and comes into view as it is raised.
        rising.Y -= 2.5f;
        kitchen["mould-mouth"].AsMask().Reveals(rising.Sprite);
        var mixed = bowl.Add(
            new EggMixed
            {
                _moveTransform = kitchen["pour-place"],
                _flowTransform = kitchen["batter-stream"].Collapsed(),
                _eggTransform = rising,
                _pourSound = bowl.AddSound(ESound.Pouring, loop: true),
                _fadeMixedAnimation = bowl.Add(
                    new AuthoredTween(_ => kitchen["batter"].Sprite.FadeTo(0, 2, Ease.InQuad))
                    {
                        Id = EggMixed.FadeTween,
                    }
                ),
            }
        );

        var step = level.AddOrderedStep("Pour", count: 1, tool);
        // The bowl is cleared of loose contents first, and its start position is set only once the
        // mould has finished sliding in.
        step.OnStepStarted.Bind(LeaveOnlyBatter, () => mould.SlideIn().Then(tool.ResetStartPosition));
        // Dragging stops before the pour animation starts, so that the finger and the animation do
        // not both move the bowl.
        tool.OnReaching(kitchen.Zone("mould-target"), tool.Disable, mixed.Animate);
        // The bowl is hidden before the count, which can end the step and bring in the oven.
        mixed.OnComplete.Bind(bowl.Hide, StepConditionDetector.Count);
        root.Guide(step, tool, mould);
        level.NextHintAfter(step);
    }

    /// <summary>
    /// The batter fades away while it is poured, and the yolks, egg white and flour under it would
    /// show through. They are found by node name, so a renamed picture would stay in the bowl.
    /// </summary>
    private void LeaveOnlyBatter()
    {
        foreach (var content in bowl.Children.Where(child => child.Name is "yolk" or "egg-white" or "flour-heap"))
            content.Hide();
    }

    /// <summary>
    /// The tin goes on the rack, a tap shuts the door, a tap on the dial starts the oven, and a tap
    /// on the closed door opens it and brings the plate. Each tap shows the next thing to do only
    /// when its own movement is over.
    /// </summary>
    private void Bake()
    {
        var oven = kitchen.Group("oven", "oven-dial", "door-open", "door-closed", "oven-heat");
        kitchen["sponge"].Y -= 0.4f;
        // Made before the CakeMold it calls, because the door's tap below has to show it. The
        // component is therefore looked up at the tap, by which time it exists.
        var turnOn = kitchen.AskForTap("dial-area", () => mould.Require<CakeMold>().TurnOnOven());
        var tin = mould.AddTool(
            new CakeMold
            {
                _returnToStartPosition = true,
                _detectTransform = kitchen["oven-rack"],
                _distance = 1.6f,
                _spongeCake = kitchen["sponge"].Transparent(),
                _ovenHeatRenderer = kitchen["oven-heat"].Transparent(),
                _ovenButton = kitchen["oven-dial"],
                _ovenDoors = kitchen.All("door-open", "door-closed"),
                _ovenSound = oven.AddSound(ESound.Oven, loop: true),
                _doneSound = oven.AddSound(ESound.emc_ting),
                TapToCloseOvenDoor = kitchen.AskForTap(
                    "door-open-area",
                    () => SwingDoor(closed: true).Then(turnOn.Show)
                ),
                TapToOpenOvenDoor = kitchen.AskForTap(
                    "door-closed-area",
                    () => SwingDoor(closed: false).Then(OfferPlate)
                ),
            }
        );
        // The tin is a target while the batter is poured, and must not be dragged before it is its
        // turn.
        tin.SetInteractable(false);

        var bake = level.AddOrderedStep("Bake", count: 1);
        bake.OnStepStarted.Bind(() => oven.SlideIn().Then(tin.ResetStartPosition));
        tin.OnCompleteOvenStep.Bind(StepConditionDetector.Count);
        root.Guide(bake, tin, kitchen["oven-rack"]);
        level.NextHintAfter(bake);

        var serve = level.AddOrderedStep("Serve", count: 1);
        // Covers the ending bound below: 0.4 for the tin to scale back and 0.45 for it to lift off
        // make 0.85, so the scene changes just after the sponge is bare.
        serve._delayToNextStep = 0.9f;
        serve.OnStepEnded.Bind(() => mould.ScaleTo(1, 0.4f, Ease.OutBack).Then(TakeOffTin));
        root.Guide(serve, tin, kitchen["plate"]);
        level.NextHintAfter(serve);
    }

    /// <summary>The tin lifts off, and the sponge that was baked in it stands on the plate.</summary>
    private void TakeOffTin()
    {
        var sponge = kitchen["sponge"];
        // The sponge leaves the tin before the tin moves, or it would be lifted and hidden along
        // with it. Keeping its world pose stops it from jumping.
        sponge.SetParent(kitchen.Root, keepWorldPose: true);
        ESound.Open_Cap.Play();
        mould.MoveBy(new(0, 2.5f), 0.45f, Ease.InQuad).Then(mould.Hide);
        // A delay of 0.15 and a move of 0.3 end at 0.45, together with the tin's lift and fade.
        sponge.MoveTo(kitchen["plate-place"].Position + new Vector2(0, -0.12f), 0.3f, Ease.InQuad).Delayed(0.15f);
        foreach (
            var part in mould
                .Children.Prepend(mould)
                .Where(part => part != sponge && part.Get<SpriteRenderer>() is not null)
        )
            part.Sprite.FadeTo(0, 0.45f);
        root.Burst(Effects.Sparkle, sponge.Position);
    }

    /// <summary>
    /// Tells the CakeMold how the door stands and returns the oven's short punch, so that callers
    /// can chain what comes next: the dial after closing, the plate after opening.
    /// </summary>
    private Tween SwingDoor(bool closed)
    {
        (closed ? ESound.Lipstick_Close_Fridge_Door : ESound.Latch_Open).Play();
        mould.Require<CakeMold>().ActiveOvenDoor(closed);
        return kitchen["oven"].PunchScale(0.02f, 0.3f);
    }

    /// <summary>
    /// The tin can be taken to the plate only once the plate has finished sliding in, so it cannot
    /// be dropped on a place that is still moving.
    /// </summary>
    private void OfferPlate()
    {
        mould.AddEmitter(Effects.Steam, mould.Position + new Vector2(0, 0.5f), playing: true);
        kitchen["plate"]
            .SlideIn()
            .Then(() => mould.Require<CakeMold>().SetActiveButIgnoreDistance(kitchen["plate-place"]));
    }

    /// <summary>How strongly a place still free for a strawberry shows on the cake.</summary>
    private const float GhostAlpha = 0.3f;

    /// <summary>
    /// One carrier, the pick zone, brings every strawberry. The berries drawn on the cake are
    /// places that Lay fills, and each has a faint ghost until it is filled.
    /// </summary>
    private void AddStrawberries()
    {
        var (places, inDish) = (party.Series("berry"), party.Series("dish-berry"));
        var pick = party.Zone("berry-pick").Node;
        var cakeTop = party.Zone("cake-top");
        party["carried-berry"].SetParent(pick);
        // Declared ahead of its value because the drop handler, which must be added before the
        // tool, refers to it. It is set below, before any drop can happen.
        Strawberry? tool = null;
        // Ahead of the tool's own release: a strawberry let go over the cake stays there.
        var free = new FreePlaces(places);
        // Each place still free shows a faint strawberry on the cake, so that the player sees how many go on it
        // before the candles.
        var ghosts = places.ToDictionary(
            place => place,
            place =>
            {
                // Laid and stacked where the sheet draws the strawberry itself, over the icing.
                var ghost = place.Parent!.Add(place.Sprite.Sprite!);
                (ghost.Name, ghost.Scale, ghost.Sprite.Alpha) = ($"ghost {place.Name}", place.Scale, GhostAlpha);
                return ghost.Hidden();
            }
        );
        pick.Add(new DropOver(cakeTop, () => Lay(tool!, free, pick, ghosts)));
        var berry = tool = pick.AddTool(
            new Strawberry
            {
                _center = true,
                _rendererTransform = party["carried-berry"].Collapsed(),
                _strawberrysInTray = inDish,
            }
        );

        // One count for each place, so the step ends when the last free place is filled.
        var step = level.AddOrderedStep("Strawberries", places.Length, berry);
        // Strictly in turn: the scene changes, the icing goes on, and only then do the ghosts
        // appear on top of it.
        step.OnStepStarted.Bind(() =>
            root.ChangeScene(kitchen, party)
                .Then(PourIcing)
                .Then(() =>
                {
                    foreach (var ghost in ghosts.Values.Where(ghost => !ghost.Active))
                    {
                        ghost.Show();
                        // A ghost is made at its final faint alpha, so it is cleared first to have
                        // something to fade in from.
                        ghost.Sprite.Alpha = 0;
                        ghost.Sprite.FadeTo(GhostAlpha, 0.4f);
                    }
                })
        );
        step.OnStepEnded.Bind(berry.Disable, () => party["dish"].PopOut());
        root.Guide(step, party["dish"], party["cake-top"]);

        // A candle picked too soon points at the strawberries, which come first.
        step.OnWrongTool.Bind(_ =>
        {
            party["dish"].PunchScale(0.12f, 0.5f);
            party["dish"].Cue();
        });
    }

    /// <summary>Sets a strawberry in the free place nearest to where it was let go.</summary>
    private static void Lay(Strawberry tool, FreePlaces places, Node carried, Dictionary<Node, Node> ghosts)
    {
        // Anywhere over the cake will do: the nearest free place is taken, however far the nearest is.
        const float AnyOnTheCake = 5;
        // The drag is checked first, because Take uses up a place: a release without a strawberry
        // in hand must not cost one. When no place is free, nothing is laid and nothing is
        // counted.
        if (!tool.IsDragging || places.Take(carried, AnyOnTheCake) is not { } free)
            return;
        tool.Reached();
        tool.Detected();
        ghosts[free].Hide();
        free.PopIn();
        ESound.Put_In.Play();
        // Counted last, so that the berry is already on the cake when the final count ends the
        // step.
        StepConditionDetector.Count();
    }

    private void PourIcing()
    {
        ESound.Spread_Cream.Play();
        party["icing"].FadeIn();
        // From() turns the move round: the icing starts 0.6 above its place and bounces down onto
        // it.
        party["icing"].MoveBy(new(0, 0.6f), 0.5f, Ease.OutBounce).From();
    }

    /// <summary>
    /// The candles share one step with a count for each. Only one is active at a time, and placing
    /// it brings in the next.
    /// </summary>
    private void AddCandles()
    {
        var candles = party
            .Series("candle")
            .Select(node => node.AddTool(new Candle { _cakeTransform = party["cake"], _returnToStartPosition = true }))
            .ToArray();
        var step = level.AddOrderedStep("Candles", candles.Length, candles);
        step._delayToNextStep = 0.4f;

        // They lie ready one at a time, so that nobody has to guess their order.
        foreach (var (index, candle) in candles.Index())
        {
            var place = party["candle-place", index];
            // A child of the candle, so it stays at the wick as the candle is carried, turned and
            // set down.
            var flame = candle.Node.Add(party.Sheet["flame"], at: new(0, 1.62f)).Hidden();
            candle.Node.Position = party["candle-1"].Position + new Vector2(0, 0.1f);
            candle.Node.Angle = -55;
            candle.Node.Active = index == 0;
            // Reaching the cake and leaving it set the same flag both ways, so a candle carried
            // over the cake and off again no longer counts as being over it.
            candle
                .OnReaching(party.Zone("cake-top"), () => candle.DetectedCorrectPosition(true))
                ._onTriggerExit.Bind(() => candle.DetectedCorrectPosition(false));
            // After the last candle there is no element at index + 1, so the lookup gives null and
            // nothing fades in.
            candle.OnCount.Bind(
                step.UsedCorrectTool,
                () => candle.Node.MoveTo(place, 0.2f),
                () => candles.ElementAtOrDefault(index + 1)?.Node.FadeIn()
            );
            // The flames light one after another once all candles stand: the first three at 0.5,
            // 0.85 and 1.2 seconds after the step ends.
            step.OnStepEnded.Bind(() => root.After(0.5f + 0.35f * index, () => Light(flame)));
        }
        step.OnStepEnded.Bind(Celebrate);
        // The hand takes the candle that lies ready, not the tray that it lies on, which a press does not carry.
        foreach (var candle in candles)
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && Array.Find(candles, other => other.Node.Active && other._collider2d.Enabled) == candle,
                candle.Node,
                party["cake-top"]
            );
    }

    private static void Light(Node flame)
    {
        ESound.Zippo.Play();
        // The flicker waits for the pop to end, since both change the scale, and then swings back
        // and forth without end.
        flame.PopIn().Then(() => flame.ScaleTo(new Vector2(0.9f, 1.12f), 0.3f, Ease.InOutSine).Forever(LoopKind.Yoyo));
    }

    /// <summary>
    /// Starts as the candles step ends. The guest is delayed by 1.2 seconds, so it pops in just as
    /// the third flame is lit.
    /// </summary>
    private void Celebrate()
    {
        party["tray"].PopOut();
        party["cake"].AddEmitter(Effects.Sparkle with { Area = new(5, 4) }, playing: true);
        var guest = root.AddLevelCanvas("Guest", SortingLayer.Foreground);
        Mascot
            .Add(guest, feet: new(0, -890), height: 590, MascotPose.Cheering, MascotCostume.Reveller)
            .Node.PopIn(0.5f)
            .Delayed(1.2f);
    }
}
