using Kivora.KorrinCommon;
using Kivora.Pouring;

namespace Kivora.MilkTeaLevel;

public sealed partial class MilkTeaShopLayout
{
    private const float BigText = 0.66f;
    private const float SmallText = 0.3f;
    private const float CornerScale = 0.34f;

    /// <summary>A zigzag about what is left of the cream: where the idle hand pipes.</summary>
    private static readonly Vector2[] CreamStrokes =
    [
        new(-0.3f, -0.1f),
        new(-0.1f, 0.12f),
        new(0.1f, -0.1f),
        new(0.3f, 0.12f),
    ];

    private Label? syrupNote;
    private Label? iceNote;

    /// <summary>
    /// The order's line on the note counts down what is still to go in, and turns into a tick once it is all in.
    /// </summary>
    private void CountDown(Label? line, Node tick, Func<int> done, Func<int> ordered)
    {
        tick.SetParent(shop["order-note"]);
        tick.Sprite.SortingOrder = 2; // Over the line that it stands for.
        var shown = 0;
        root.Watch(
            () => done() != shown,
            changed =>
            {
                if (changed)
                    Show();
            }
        );

        void Show()
        {
            shown = done();
            if (line is null || shown <= 0)
                return;
            var left = ordered() - shown;
            line.Text = left > 0 ? $"×{left}" : "";
            line.Node.PunchScale(0.3f, 0.4f);
            if (left <= 0)
                tick.PopIn();
        }
    }

    /// <summary>A line on the shaker that shows how high a pour fills it, while that pour is due.</summary>
    private void FillLine(Node line, Func<bool> due) =>
        root.Watch(
            due,
            isDue =>
            {
                if (isDue)
                    line.PopIn();
                else if (line.Active)
                    line.FadeOut();
            }
        );

    private Node ReceiveTheOrder()
    {
        var card = shop["order-card"];
        var note = shop["order-note"];
        var small = shop["order-small"];
        small.SetScale(CornerScale);
        var step = level.AddStep(
            "Order",
            new ReceiveOrder
            {
                _customerOrder = order,
                _tfFax = shop["fax-sheet"],
                _tfFaxMoveTo = shop["fax-stop"],
                _tfCustomerOrderShow = card,
                _tfInforSmall = small,
                _tfInforBig = shop["card-big"],
                _txtSyrupShow = Write(card, "syrup-text", BigText),
                _txtIceCubeShow = Write(card, "ice-text", BigText),
                _txtSyrupLabel = syrupNote = Write(note, "syrup-note-text", SmallText),
                _txtIceCubeLabel = iceNote = Write(note, "ice-note-text", SmallText),
            }
        );
        step.OnStepEnding.Bind(() => note.PopIn(), () => shop["fax-sheet"].FadeOut());
        return card;
    }

    private SubcribeButtonEvent ShowTheRecipe(Node orderCard)
    {
        var recipe = shop["recipe-card"];
        var small = shop["recipe-small"];
        small.SetScale(CornerScale);
        var step = level.AddStep(
            "Recipe",
            new SubcribeButtonEvent
            {
                _btnShowOrder = AsButton(shop["order-note"]),
                _btnHideOrder = AsButton(orderCard),
                _btnShowRecipe = AsButton(shop["recipe-note"]),
                _btnHideRecipe = AsButton(recipe),
                _tfRecipeShow = recipe,
                _tfInforSmall = small,
                _tfInforBig = shop["card-big"],
                _tfCustomerOrderShow = orderCard,
            }
        );
        step.OnStepEnding.Bind(() => shop["recipe-note"].PopIn());
        return step;
    }

    private PourTea PourTheTea()
    {
        var teapot = shop["teapot"];
        teapot.Show();
        var spot = shop.Root.AddChild("teapot spot", teapot.Position);
        var pot = teapot.AddTool(new PouringTea()).TiltedWhileHeld(32);
        pot.Node.KeepWithin(spot, spot);
        var tea = shop["shaker-tea"];
        tea.Scale = new(1, 0);
        var step = drink.AddStep(
            "Tea",
            new PourTea
            {
                _shaker = shakerTool,
                _pouringTea = pot,
                _tfMoveTo = shop["tea-place"],
                _tfTeaFlow = shop["tea-stream"].Collapsed(),
                _tfTeaInShaker = tea,
                draggableObjects = [pot],
            }
        );
        step.OnStartStep.Bind(() => shakerTool.contactFilter = LayerOf(shop.Zone("tea-zone")));
        FillLine(shop["tea-line"], () => step.StepState == StepState.Playing && teapot.Active);
        // A tap lets go before the tea can run: the teapot wiggles with the miss sound, and the hand shows the hold.
        var pressedAt = 0f;
        pot.WhileHeld(held =>
        {
            if (held)
                pressedAt = Time.Elapsed;
            else if (
                step.StepState == StepState.Playing
                && teapot.Active
                && Refusal.IsInPlay
                && Time.Elapsed - pressedAt < TeaRunsAfter
            )
            {
                ESound.Miss.Play();
                teapot.Nudge();
            }
        });
        var isShakerDue = () => step.StepState == StepState.Playing && shakerTool.CanDrag;
        // The first tool and where it goes glow from the start until it is taken: the empty coaster under the teapot,
        // so that no second glass seems to stand beside the real one.
        var coaster = shop["tea-coaster"];
        root.Watch(
            () => isShakerDue() && !shakerTool.IsHeld,
            isDue =>
            {
                foreach (var node in (ReadOnlySpan<Node>)[shaker, coaster])
                    if (isDue)
                        node.Beckon(FirstBeckonTime);
                    else
                        node.StopBeckoning();
            }
        );
        root.Guide(isShakerDue, shaker, coaster);
        // The teapot pours while it is held where it stands: the hand shows that at once.
        root.GuideHold(() => step.StepState == StepState.Playing && pot.CanDrag, teapot).TutorialDisappearTime =
            PouringLayout.AtOnce;
        level.NextHintAfter(step);
        return step;
    }

    private void PourTheMilk()
    {
        var milk = shop["milk"]
            .AddTool(new MilkBottle { isOffsetWithMouse = true })
            .WithShadow(shop["milk-shadow"])
            .Touching(inShaker);
        var bottle = shop.Group("milk-tilt", "milk-lid");
        bottle.Show();
        shop["milk-lid"].Show();
        var model = shop.NewGroup("milk-model", "milk-tilt", "milk-stream");
        var milkInShaker = shop["shaker-milk"];
        milkInShaker.Scale = new(1, 0);
        var fill = shaker.AddFilling(
            // At one speed throughout, so that a hold pours as much at the start and the end as in the middle.
            new Clip("MilkFill").Stretch(milkInShaker, (0, new(1, 0)), (2.5f, Vector2.One, Ease.Linear)),
            out var relay
        );
        var pouring = bottle.AddPourer(
            new PouringMilk
            {
                _tfMilkBottle = bottle,
                _tfMilkFlow = shop["milk-stream"],
                _animationPlayHandler = fill,
                _tfCapRest = shop["milk-cap-rest"],
            }
        );
        var lid = shop["milk-lid"].AsLid();
        var step = drink.AddStep(
            "Milk",
            new PourMilk
            {
                _milkBottle = milk,
                _pouringMilk = pouring,
                _tfMoveTo = shop.Root.AddChild("milk place", bottle.Position),
                _goModelMilkBottle = model,
                _animationEvent = relay,
                _button = lid,
                draggableObjects = [milk],
            }
        );
        FillLine(shop["milk-line"], () => step.StepState == StepState.Playing);
        // The cap taken off lies on the counter on its own shadow, as a thing put down, not a stray piece.
        var (cap, capRest, capShadow) = (shop["milk-lid"], shop["milk-cap-rest"], shop["milk-cap-shadow"]);
        root.Watch(
            () => cap.Active && cap.Scale.X > 0.5f && cap.Position.DistanceTo(capRest.Position) < 0.05f,
            resting => capShadow.Active = resting
        );
        // The bottle goes home with its cap on.
        step.OnStepEnding.BindOnce(() => shop["milk-lid"].ScaleTo(0, 0.3f).Then(shop["milk-lid"].Hide));
        root.Guide(() => step.StepState == StepState.Playing && milk.Node.Active, milk.Node, shaker);
        root.GuideThePour(() => step.StepState == StepState.Playing && model.Active, pouring, bottle);
        level.NextHintAfter(step);
    }

    private void PourTheSyrup()
    {
        var syrup = shop["syrup"]
            .AddTool(new SyrupBottle { isOffsetWithMouse = true })
            .WithShadow(shop["syrup-shadow"])
            .Touching(inShaker);
        var (pump, head, drop) = (shop["syrup-pump"], shop["syrup-head"], shop["syrup-drop"]);
        var standing = shop.NewGroup("pumping", "syrup-pump", "syrup-head", "syrup-drop");
        pump.Show();
        head.Show();
        var relay = standing.Add<AnimationEvent>();
        // A dose: the head goes down under the press, a drop falls from the nozzle into the shaker, the head comes up.
        var doses = shop.Series("shaker-syrup")
            .Select(
                (swirl, index) =>
                    new Clip($"PourSyrup_{index + 1}")
                        .MoveBy(head, (0, Vector2.Zero), (0.15f, new(0, -0.14f)), (0.45f, Vector2.Zero))
                        .Show(0.15f, drop)
                        .MoveBy(drop, (0.15f, Vector2.Zero), (0.55f, swirl.Position - drop.Position, Ease.InQuad))
                        .Hide(0.55f, drop)
                        .Call(0.55f, relay.PlaySound)
                        .Show(0.55f, swirl)
                        .Scale(swirl, (0.55f, 0.2f), (0.8f, 1, Ease.OutBack))
                        .CallAtEnd(relay.EndAnimation)
            );
        var step = drink.AddStep(
            "Syrup",
            new PourSyrup
            {
                _customerOrder = order,
                _syrupBottle = syrup,
                _animation = standing.Add(new ClipPlayer(doses)),
                _tfMoveTo = shop["syrup-place"],
                _goModelSyrup = standing,
                _pump = pump.OnTap(() => { }, once: false),
                draggableObjects = [syrup],
            }
        );
        CountDown(syrupNote, shop["syrup-tick"], () => step._currentSyrup, () => step._maxSyrup);
        root.Guide(() => step.StepState == StepState.Playing && syrup.CanDrag && syrup.Node.Active, syrup.Node, shaker);
        // Set down by the shaker, the bottle pumps a dose at each press on it: the hand taps it at once.
        root.Guide(() => step.CanPump && step._currentSyrup < step._maxSyrup, pump).TutorialDisappearTime =
            PouringLayout.AtOnce;
    }

    private void AddTheIce()
    {
        var ice = Grab(shop["ice-bucket"], shop["held-cube"], new IceCube()).Touching(inShaker);
        var falling = shop["falling-cube"];
        var dropping = shop.NewGroup("dropping", "falling-cube");
        var relay = dropping.Add<AnimationEvent>();
        var cubes = shop.Series("shaker-ice")
            .Select(
                (cube, index) =>
                    new Clip($"AddIceCube_{index + 1}")
                        .Show(0, falling)
                        .MoveBy(falling, (0, Vector2.Zero), (0.35f, cube.Position - falling.Position, Ease.InQuad))
                        .Hide(0.35f, falling)
                        .Call(0.35f, relay.PlaySound)
                        .Show(0.35f, cube)
                        .Scale(cube, (0.35f, cube.Scale.X * 1.3f), (0.6f, cube.Scale.X, Ease.OutBack))
                        .CallAtEnd(relay.EndAnimation)
            );
        var step = drink.AddStep(
            "Ice",
            new AddIceCube
            {
                _customerOrder = order,
                _iceCube = ice,
                _animation = dropping.Add(new ClipPlayer(cubes)),
                _tfMoveTo = shop["ice-place"],
                draggableObjects = [ice],
            }
        );
        var lid = shop["shaker-lid"];
        step.OnStepEnding.BindOnce(() => lid.PopIn());
        CountDown(iceNote, shop["ice-tick"], () => step._currentCube, () => step._maxCube);
        root.Guide(() => step.StepState == StepState.Playing && ice.CanDrag, shop["ice-bucket"], shaker);
        level.NextHintAfter(step);
    }

    private void ShakeIt()
    {
        var hint = shop["shake-hint"];
        hint.LocalAngle = -14;
        var mixed = shop["shaker-mixed"].Transparent();
        var ingredients = shaker.AddChild("ingredients");
        foreach (
            var part in shop.All("shaker-tea", "shaker-milk", "shaker-syrup-1", "shaker-syrup-2", "shaker-syrup-3")
        )
            part.SetParent(ingredients);
        var step = drink.AddStep(
            "Shake",
            new Shake
            {
                _shakeTween = hint.Add(
                    new AuthoredTween(node => node.LocalRotateTo(14, 0.22f, Ease.InOutSine).Forever(LoopKind.Yoyo))
                ),
                _shaker = shakerTool,
                _sprShakeLiquid = mixed,
                _goIngredients = ingredients,
                _moveObject = AddMoves("Set aside", new MoveInfor(shaker) { MoveTo = shop["shaker-rest"] }),
            }
        );
        root.GuideShake(
            () => step.StepState == StepState.Playing && hint.Active && mixed.Alpha < 1,
            shaker
        ).TutorialDisappearTime = 2;
        // The mixing takes a while of shaking: a bar upright between the cup and the shaker fills with it from below,
        // and keeps what was done.
        var bar = root.ShowProgress(
            shop["shake-progress"].Position,
            () => step.StepState == StepState.Playing ? mixed.Alpha : 0
        ).Node;
        (bar.Name, bar.Scale, bar.LocalAngle) = ("shake progress", new(0.85f), 90);
        root.Watch(
            () => step.StepState == StepState.Playing && mixed.Alpha >= 1,
            isMixed =>
            {
                if (!isMixed)
                    return;
                shaker.PunchScale(0.08f, 0.4f);
                root.Burst(Effects.Sparkle with { Area = new(1.4f, 2) }, shaker.Position);
            }
        );
    }

    private void PourIntoTheCup()
    {
        var tilt = shop["shaker-tilt"];
        tilt.Show();
        var left = shop["shaker-tilt-drink"];
        var leftIce = shop["shaker-tilt-ice"];
        var secondIce = shop["shaker-tilt-ice-2"];
        foreach (var part in shop.All("shaker-tilt-drink", "shaker-tilt-ice", "shaker-tilt-ice-2", "shaker-tilt-front"))
        {
            part.Show();
            part.SetParent(tilt);
        }
        var model = shop.NewGroup("shaker-model", "shaker-tilt", "shaker-stream");
        var tea = shop["cup-tea"];
        tea.Scale = new(1, 0);
        var ice = shop.All("cup-ice-less", "cup-ice-standard").ToArray();
        var fill = cup.AddFilling(
            new Clip("CupFill")
                .Stretch(tea, (0, new(1, 0)), (3, Vector2.One, Ease.Linear))
                .Stretch(left, (0, Vector2.One), (3, new(1, 0.12f), Ease.Linear))
                .Fade(ice[0], (0.3f, 0), (0.9f, IceInDrink))
                .Fade(ice[1], (0.3f, 0), (0.9f, IceInDrink))
                .Fade(leftIce, (0.3f, 1), (0.9f, 0))
                .Fade(secondIce, (0.3f, 1), (0.9f, 0)),
            out var relay
        );
        var pourer = tilt.AddPourer(
            new PouringShaker
            {
                _tfShaker = tilt,
                _tfShakerFlow = shop["shaker-stream"],
                _animationPlayHandler = fill,
            }
        );
        pourer.SetActiveDrag(false);
        pourer.Node.Hide();
        model.Hide();
        var step = drink.AddStep(
            "Pour",
            new PourLiquidToCup
            {
                _customerOrder = order,
                _shaker = shakerTool,
                _tfClid = shop["shaker-lid"],
                _pouringShaker = pourer,
                _tfMoveTo = shop["pour-spot"],
                _goModelShaker = model,
                _animationEvent = relay,
                _moveObject = AddMoves(
                    "Serve",
                    new MoveInfor(cup) { MoveTo = shop["cup-middle"], Scale = new(1.5f) },
                    new MoveInfor(pourer.Node) { Position = new(1.6f, 0.55f) }
                ),
                _goLessIce = shop["cup-ice-less"],
                _goStandardIce = shop["cup-ice-standard"],
            }
        );
        step.OnStartStep.Bind(
            () => shakerTool.contactFilter = LayerOf(shop.Zone("pour-zone")),
            // The tipped shaker holds the cubes that went into it.
            () => secondIce.Active = order.GetIceCubeOrder().Quantity >= 2
        );
        // The cup shows how high the drink comes, as the shaker does for each pour into it.
        FillLine(shop["cup-line"], () => step.StepState == StepState.Playing && tea.Scale.Y < 0.99f);
        // The served cup takes the middle of the counter, where the shaker's coaster would stand out behind it.
        relay.OnEndEvent.Add(() => shop["shaker-coaster"].FadeOut());
        root.Guide(() => step.StepState == StepState.Playing && shakerTool.CanDrag, shaker, cup);
        root.GuideThePour(() => step.StepState == StepState.Playing && model.Active, pourer, tilt);
        level.NextHintAfter(step);
    }

    private void PipeTheCream()
    {
        var cream = shop["cream"].AddPaint();
        var ghost = Ghost(cream.Node);
        var bag = shop["piping-bag"]
            .AddTool(new CreamWhipper { isOffsetWithMouse = true })
            .WithTip(shop["bag-tip"])
            .TipAtFinger()
            .WithShadow(shop["bag-shadow"]);
        bag.WithRubbing(ESound.MilkTea_Cream, Effects.Drops(Cream, Color.Hex("#f3d6b4")), cream);
        var step = drink.AddStep(
            "Cream",
            new AddCream
            {
                _scratchCardManagerList = [cream],
                _scratchObject = bag,
                _audioDoneValue = 0.85f,
                _endStepHandler = EndStepHandler.FadeAway,
                IsTouchedFullScreen = true,
                BaseOffsetScratch = bag.TipOffset * bag.scaleWhenDrag,
                draggableObjects = [bag],
            }
        );
        drink.OnStartStep.Bind(() => drink.SubcribeScratchStep(step));
        // A faint white cream, breathing softly, shows where the cream goes, in the colour that the bag pipes; the bar
        // beside the glass tells a nearly whole swirl from a finished one.
        (ghost.Color, ghost.Alpha) = (GhostTint, 0);
        Tween? breathing = null;
        root.Watch(
            () => step.StepState == StepState.Playing,
            playing =>
            {
                breathing?.Kill();
                breathing = playing
                    ? ghost
                        .FadeTo(GhostAlpha, 0.4f)
                        .Then(() =>
                            breathing = ghost.FadeTo(GhostAlpha * 0.55f, 0.7f, Ease.InOutSine).Forever(LoopKind.Yoyo)
                        )
                    : ghost.FadeTo(0, 0.4f);
            }
        );
        // The piping takes a while: a bar beside the glass fills with it, and stays short of full until it is done.
        root.ShowProgress(
                shop["cream-progress"].Position,
                () => cream.IsCompleted ? 1 : Math.Min(cream.DoneShare / step._audioDoneValue, 0.97f)
            )
            .Node.SetScale(0.85f); // To fit the counter beside the glass.
        step.OnStepEnding.BindOnce(
            () => root.Burst(Effects.Sparkle with { Area = new(2, 1) }, cream.Node.Position),
            // The bag's empty stand goes with the bag, as every used tool leaves the tray.
            () => shop["bag-stand"].FadeOut()
        );
        // The hand pipes to and fro over what is still missing of the cream, not once onto it.
        var left = cream.Node.DirtLeft();
        var strokes = CreamStrokes.Select(
            (at, index) =>
            {
                var stroke = left.AddChild($"cream stroke {index + 1}");
                stroke.LocalPosition = at;
                return stroke;
            }
        );
        root.Guide(step, bag, [.. strokes]).TutorialDisappearTime = 2;
    }

    private void SprinkleTheNuts()
    {
        var nuts = Grab(shop["nuts-bowl"], shop["held-nuts"], new Topping()).Touching(shop.Zone("cup-top"));
        var step = drink.AddStep(
            "Topping",
            new AddTopping
            {
                _topping = nuts,
                _toppingHolder = shop["topping-holder"],
                draggableObjects = [nuts],
            }
        );
        root.Guide(() => step.StepState == StepState.Playing && nuts.CanDrag, shop["nuts-bowl"], shop["cup-top"]);
        // Its nuts on the drink, the bowl leaves the tray as the other used tools do; the nuts it gave stay on the
        // cream.
        step.OnStepEnding.BindOnce(() =>
        {
            foreach (var node in shop.All("nuts-bowl", "nuts-shadow"))
                node.FadeOut();
        });
    }

    /// <summary>
    /// An unseen tool over a container, whose model is what the finger takes out of it. Its pivot, which the finger
    /// holds, is where the model is drawn.
    /// </summary>
    private T Grab<T>(Node container, Node held, T tool)
        where T : DragAndDropByEventTrigger
    {
        var parent = container.Parent ?? throw new InvalidOperationException($"{container} is in no scene.");
        var handle = parent.Add(container.Sprite.Sprite!, held.LocalPosition);
        (handle.Name, handle.SheetOrder) = ($"{container.Name} handle", held.SheetOrder);
        handle.AddTool(tool).model.Alpha = 0;
        held.SetParent(handle);
        held.TurnIntoImage();
        tool.model = held.Require<Image>();
        return tool.WithTip(handle, radius: 0.3f);
    }

    private const float GhostAlpha = 0.6f;

    /// <summary>The cream's own white, a touch greyed so that it shows on the pale wall behind the glass.</summary>
    private static readonly Color GhostTint = Color.Hex("#ece6dc");

    /// <summary>The first tool glows until it is taken: long enough for a player who looks round the shop first.</summary>
    private const float FirstBeckonTime = 30;

    // The served drink shows its cubes through the tea a little dimmed, so that they read as in it, not on the glass.
    private const float IceInDrink = 0.75f;

    // The stream grows for this long before the tea runs.
    private const float TeaRunsAfter = 0.1f;

    /// <summary>An unseen copy of a picture, just under it, that moves with it.</summary>
    private static SpriteRenderer Ghost(Node of)
    {
        var parent = of.Parent ?? throw new InvalidOperationException($"{of} is in no scene.");
        var ghost = parent.Add(of.Sprite.Sprite!, of.LocalPosition);
        (ghost.Name, ghost.SheetOrder, ghost.Scale) = ($"{of.Name} ghost", of.SheetOrder - 1, of.Scale);
        ghost.Sprite.Alpha = 0;
        return ghost.Sprite;
    }

    private MoveObject AddMoves(string name, params MoveInfor[] moves) =>
        root.AddChild(name).Add(new MoveObject { moveInforList = [.. moves], isSoundPlaying = false });

    private static Button AsButton(Node node)
    {
        node.TurnIntoImage();
        return node.Add<Button>();
    }

    private Label Write(Node on, string marker, float size)
    {
        var node = on.AddChild($"{marker} label");
        node.Position = shop[marker].Position;
        node.SheetOrder = on.SheetOrder + 1;
        return node.Add(
            new WorldText
            {
                Style = new()
                {
                    Size = size,
                    Color = Ink,
                    Weight = FontWeight.ExtraBold,
                },
                Size = new(size * 3, size * 1.4f),
                SortingOrder = 1, // Above the card that it is written on.
            }
        );
    }
}
