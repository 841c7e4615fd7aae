namespace Brask.LevelShoe;

/// <summary>
/// In a laundry corner a muddy sneaker is taken from the basket to its stand, rid of its stones, sprayed, and scrubbed
/// with a brush dipped in bleach that has been stirred with powder until it turned blue.
/// </summary>
public sealed class ShoeLayout
{
    private const string StoneTag = "stone";
    private const float Patience = 2.5f;

    /// <summary>How strongly the sneaker's place on the stand shows before it is taken there.</summary>
    private const float GhostAlpha = 0.3f;

    /// <summary>The scrubbing brush's reach: a few strokes to take the mud off the sneaker.</summary>
    private const float ScrubBrush = 0.42f;

    /// <summary>Seconds the clean sneaker shines before the level ends.</summary>
    private const float ShowClean = 1.4f;
    private const int BasinFrontOrder = 2;

    /// <summary>How near a stone the mallet's head must be let go to knock it.</summary>
    private const float DropReach = 0.6f;

    /// <summary>How high the hand lifts the mallet between two knocks.</summary>
    private const float KnockLift = 0.45f;

    /// <summary>A little more than a stone's wiggle.</summary>
    private const float WiggleTime = 0.5f;

    /// <summary>The bleach clouds with powder, and turns blue as it is stirred.</summary>
    private static readonly Gradient Stirred = new(Color.Hex("#f1ecf6"), Color.Hex("#cfe3f4"), Color.Hex("#86cdf4"));

    private readonly Node root;
    private readonly LevelShoe level;
    private readonly Stage room;
    private readonly Node shoe;
    private readonly Node basin;
    private readonly Collider inBasin;

    private ShoeLayout(Node root)
    {
        this.root = root;
        level = root.Add<LevelShoe>();
        root.GetOrAdd<StepConditionDetector>();
        root.Position = Camera.Main.Position = default;
        Camera.Main.Size = 5;

        room = root.AddStage(Entry.Sheet("laundry"));
        shoe = room.Group("shoe", "mud", "wet", "shine", "stone-1", "stone-2", "stone-3");
        basin = room.NewGroup("basin", "basin-back", "basin-water", "powder-foam", "swirl", "basin-front");
        inBasin = room.Zone("basin-zone");
        inBasin.Node.SetParent(basin);
        room["basin-back"].Show();
        room["basin-front"].Show();
        // The front of the basin hides what is in it, and what pours stays in front of the basin.
        room["basin-front"].Sprite.SortingOrder = BasinFrontOrder;
        room["bleach"].Sprite.SortingOrder =
            room["bleach-lid"].Sprite.SortingOrder =
            room["powder"].Sprite.SortingOrder =
                BasinFrontOrder + 1;
        basin.Hide();

        Showcase();
        KnockStones();
        Spray();
        PourBleach();
        AddPowder();
        Stir();
        Scrub();
    }

    public static LevelEntry Entry { get; } =
        new(1, "shoe", Category.Cleaning, "Cleaning/Shoe", root => new ShoeLayout(root).level)
        {
            Sheets = ["laundry"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var room = Entry.Sheet("laundry");
        const string Dirty = "shoe+mud+stone-1+stone-2+stone-3",
            Muddy = "shoe+mud",
            Basin = "basin-back+basin-front",
            Bleached = "basin-back+basin-water+basin-front",
            Cloudy = "basin-back+basin-water+powder-foam+basin-front";
        return
        [
            Hint.Card(room, Hint.Tap(Dirty), Hint.Drag("mallet", Dirty), Hint.Rub("spray", Muddy)),
            Hint.Card(
                room,
                Hint.Drag("bleach+bleach-lid", Basin),
                Hint.Drag("powder", Bleached),
                Hint.Stir("ladle", Cloudy)
            ),
            Hint.Card(room, Hint.Drag("brush", Cloudy), Hint.Rub("brush+brush-foam", Muddy)),
        ];
    }

    /// <summary>The sneaker lies in the laundry basket until it is tapped.</summary>
    private void Showcase()
    {
        var step = level.AddStep("Showcase", new ConditionStep());
        var basket = room.NewGroup("basket", "basket-back", "basket-front");
        var dirty = shoe.Add(
            new DirtyShoe { _showcaseTransform = room["showcase"], _steps = [basket, room["shoe-shadow"]] }
        );
        (shoe.Position, shoe.LocalAngle) = (room["shoe-start"].Position, 12);
        shoe.SetScale(0.42f);
        // The basket's front hides the shoe's lower half, so that it lies in the basket until it flies out.
        room["basket-front"].Sprite.SortingOrder = BasinFrontOrder;
        shoe.OnTap(dirty.OnClick);
        CountWhenShown(step, room["shoe-shadow"]);
        // A faint sneaker waits on the empty stand, so that the one in the basket plainly belongs there.
        var ghost = room.Root.Add(room["shoe"].Sprite.Sprite!, room["showcase"].Position);
        ghost.Name = "shoe-ghost";
        ghost.SetScale(0.8f);
        ghost.Sprite.Alpha = GhostAlpha;
        ghost.Sprite.SortingOrder = room["shoe"].Sprite.SortingOrder;
        step.OnStepStarted.Bind(() =>
            ghost.Sprite.FadeTo(GhostAlpha / 2, 0.9f, Ease.InOutSine).Loop(-1, LoopKind.Yoyo).Stepped(15)
        );
        step.Node.Watch(
            () => dirty.IsTaken,
            isTaken =>
            {
                if (isTaken)
                    ghost.Sprite.FadeTo(0, 0.5f).Then(ghost.Hide);
            }
        );
        root.Guide(step, shoe).TutorialDisappearTime = Patience;
    }

    private void KnockStones()
    {
        var stones = room.Series("stone");
        var step = Step("Stones", new ConditionStep { ConditionCount = stones.Length });
        var mallet = room["mallet"]
            .AddTool(new Draggable { _returnToStartPosition = true })
            .WithTip(room["mallet-head"], radius: 0.3f)
            .WithShadow(room["mallet-shadow"]);
        Own(step, mallet.Node, room["mallet-shadow"]);
        mallet.Tip.Add(new Detector { _tag = StoneTag });

        foreach (var stone in stones)
        {
            stone.Tag = StoneTag;
            stone.Add(new CircleCollider { Radius = 0.3f });
            stone.Add(new Body { GravityScale = 0 });
            stone.Add(
                new Stone
                {
                    _autoDisableWhenDetected = false,
                    _countAsCondition = false,
                    _sound = Knock(stone),
                }
            );
        }
        // Every knock that lands shows as a blow: the mallet kicks back from the stone, which jolts with a flash.
        foreach (var stone in stones)
        {
            var knocked = stone.Require<Stone>();
            knocked.OnDetected.Bind(() =>
            {
                if (knocked.IsAnimating || !stone.IsLive)
                    return;
                mallet.Node.PunchRotation(-30, 0.35f, vibrato: 3);
                stone.PunchScale(0.25f, 0.3f, vibrato: 4);
                root.Burst(Effects.Sparkle with { Area = new(0.3f, 0.3f), Burst = 6 }, stone.Position);
            });
        }
        // A drop on a stone knocks it as well.
        mallet.OnEndDrag.Bind(() =>
        {
            var hit = stones.FirstOrDefault(stone =>
                stone.IsLive && Vector2.Distance(stone.Position, mallet.Tip.Position) < DropReach
            );
            if (hit is null)
                return;
            // The knock of the drop lands once the wiggle of the contact before it is over.
            var stone = hit.Require<Stone>();
            if (stone.IsAnimating)
                hit.After(WiggleTime, stone.OnDetected.Raise);
            else
                stone.OnDetected.Raise();
        });
        // The hand brings the mallet to the first stone still in the sole and knocks on it twice: knocked between the
        // stones, the mallet hits neither. Any stone may be knocked first, and the one the mallet is carried to glows.
        var handlers = root.GuideToAny(
            () => step.StepState == StepState.Playing && mallet.Enabled,
            mallet.Node,
            stones,
            stone =>
            {
                var lifted = root.AddChild($"Mallet lifted {stone.Name}", stone.Position + new Vector2(0, KnockLift));
                return [stone, lifted, stone, lifted, stone];
            }
        );
        foreach (var handler in handlers)
            handler.TutorialDisappearTime = Patience;
    }

    /// <summary>Each hit knocks a little dried mud off the stone.</summary>
    private static PlaySound Knock(Node stone)
    {
        var sound = stone.AddSound(ESound.emc_Block_01);
        sound._fxWhenPlaySound = stone.AddBurst(
            Effects.Crumbs(Color.Hex("#7a5230"), Color.Hex("#9c7448"), Color.Hex("#b7c2cc")) with
            {
                Burst = 8,
            }
        );
        return sound;
    }

    private void Spray()
    {
        var step = Step("Spray", new ConditionStep());
        var bottle = room["spray"];
        var mist = bottle.AddEmitter(
            Effects.Drops() with
            {
                // A fine mist that lands about the working end, under the finger.
                Rate = 90,
                Direction = (168, 192),
                Speed = (1.5f, 2.1f),
                Gravity = 1,
                Life = (0.3f, 0.42f),
                Size = (0.5f, 0.9f),
            },
            room["spray-nozzle"].Position
        );
        var shoeArea = room.Zone("shoe-area");
        var spray = bottle
            .AddTool(
                new WaterSpray
                {
                    _returnToStartPosition = true,
                    _waterSprayFx = mist,
                    _sound = bottle.AddSound(ESound.shoe_voixit, loop: true),
                }
            )
            .WithTip(room["spray-mist"], radius: 0.45f)
            .WithShadow(room["spray-shadow"]);
        Own(step, bottle, room["spray-shadow"]);

        var dripping = shoe.AddChild("Dripping");
        dripping.AddBurst(Effects.Drops() with { Area = new(4, 1), Burst = 24 }, shoe.Position, playing: true);
        dripping.Hide();
        var counter = step
            .Node.AddChild("Spray time")
            .Add(new SprayTimeCounter { _duration = 3, _nextStep = dripping });
        room["wet"].Transparent();
        var running = shoe.AddEmitter(
            Effects.Drops() with
            {
                Area = new(3.6f, 0.6f),
                Rate = 16,
            },
            room["shoe-area"].Position
        );
        step.Node.Add(
            new Soaking
            {
                _counter = counter,
                _wet = room["wet"].Sprite,
                _mud = room["mud"].Sprite,
                _drips = running,
            }
        );
        spray.OnTipContact(
            zone =>
            {
                if (zone == shoeArea)
                    counter.Count(spray.IsDragging);
            },
            zone =>
            {
                if (zone == shoeArea)
                    counter.Count(false);
            }
        );
        spray.OnEndDrag.Bind(() => counter.Count(false));
        CountWhenShown(step, dripping);
        // How much spraying is left shows over the sneaker while it is sprayed.
        var full = counter._duration;
        var sprayed = room.Sheet.Area("shoe-area").Bounds;
        root.ShowProgress(new(sprayed.Center.X, sprayed.Max.Y + 0.3f), () => 1 - counter._duration / full);
        root.Guide(step, spray, shoeArea.Node).TutorialDisappearTime = Patience;
        level.NextHintAfter(step);
    }

    private void PourBleach()
    {
        var step = Step("Bleach", new ConditionStep());
        // The basin comes in with a glint, so that the player sees where the bleach goes.
        step.OnStepStarted.Bind(() => basin.SlideIn().Then(basin.Cue));
        var bottle = room.Group("bleach", "bleach-lid")
            .AddTool(new Draggable { _returnToStartPosition = true })
            .WithShadow(room["bleach-shadow"]);
        Own(step, bottle.Node, room["bleach-shadow"], room["lid-down"]);
        var pour = room["bleach-pour"];
        pour.SetParent(step.Node);
        var (stream, water) = (room["bleach-stream"], room["basin-water"]);
        water.Sprite.Color = Stirred.Evaluate(0);
        var bleach = bottle.Node.Add(
            new Bleach
            {
                _movePosition = pour,
                _lidObject = room["bleach-lid"],
                _waterObject = stream,
            }
        );
        bottle.OnReaching(inBasin, bleach.Animate);

        // The lid is put down on the mat, and the poured water rises in the basin.
        var lid = room["lid-down"].Hidden();
        var lidPlace = lid.Position;
        step.Node.Watch(
            () => !room["bleach-lid"].Active,
            isOff =>
            {
                if (!isOff)
                    return;
                lid.Position = room["bleach-lid"].Position;
                lid.Show();
                lid.MoveTo(lidPlace, 0.45f, Ease.OutQuad);
            }
        );
        step.Node.Watch(
            () => stream.Active,
            isPouring =>
            {
                if (!isPouring)
                    return;
                water.FadeIn();
                water.ScaleTo(new Vector2(0.3f, 0.3f), 1.4f).From();
                stream.After(1.6f, () => stream.Sprite.FadeTo(0, 0.3f));
            }
        );
        CountWhenShown(step, stream, delay: 1.8f);
        root.Guide(step, bottle, inBasin.Node).TutorialDisappearTime = Patience;
    }

    private void AddPowder()
    {
        var step = Step("Powder", new ConditionStep());
        var holder = step.Node.AddChild("Powder holder");
        holder.Position = room["basin-centre"].Position;
        var box = room["powder"]
            .AddTool(new Draggable { _returnToStartPosition = true })
            .WithShadow(room["powder-shadow"]);
        Own(step, room["powder-shadow"]);
        box.Node.SetParent(holder);
        var dust = box.Node.AddEmitter(
            Effects.Puff with
            {
                Rate = 30,
                Direction = (205, 235),
                Speed = (1.6f, 2.4f),
                Drag = 0,
                Gravity = 4,
                Size = (0.3f, 0.55f),
                Life = (0.45f, 0.6f),
            },
            room["powder-mouth"].Position
        );
        // The powder falls into the basin, behind its front, and not down the outside of it.
        var group = dust.Node.Require<SortingGroup>();
        (group.SortingLayer, group.SortingOrder) = (room["basin-front"].Sprite.SortingLayer, BasinFrontOrder - 1);
        var foam = room["powder-foam"];
        var powder = box.Node.Add(
            new BleachPowder
            {
                _particle = dust,
                _currentStep = box.Node,
                _nextStep = foam,
            }
        );
        box.OnReaching(inBasin, powder.Animate);
        foam.Sprite.Color = Stirred.Evaluate(0);
        step.Node.Watch(
            () => foam.Active,
            isIn =>
            {
                if (isIn)
                    foam.PopIn();
            }
        );
        CountWhenShown(step, foam);
        root.Guide(step, box, inBasin.Node).TutorialDisappearTime = Patience;
    }

    private void Stir()
    {
        var step = Step("Stir", new Step4());
        var tool = room["ladle"]
            .AddTool(new Draggable { _returnToStartPosition = true })
            .WithTip(room["ladle-bowl"])
            .WithShadow(room["ladle-shadow"]);
        var holder = step.Node.AddChild("Ladle holder");
        holder.Position = room["ladle-rest"].Position + new Vector2(0.5f, 0.95f);
        tool.Node.SetParent(holder);
        tool.Node.LocalAngle = 75;
        Own(step, room["ladle-shadow"]);
        step.OnStepEnded.Bind(() => tool.Node.PopOut(0.25f));

        var zone = room.Zone("stir-zone").Node;
        zone.SetParent(step.Node);
        zone.Hide();
        // The swirl turns in the plane of the water.
        var swirl = room["swirl"];
        var plane = basin.AddChild("Swirl plane", swirl.Position);
        plane.Scale = new(1, 0.24f);
        swirl.SetParent(plane, keepWorldPose: false);
        swirl.LocalPosition = default;
        var rest = room["ladle-rest"].Position;
        var round = Enumerable
            .Range(0, 8)
            .Select(i => rest + new Vector2(MathF.Cos(i * MathF.Tau / 8) * 0.7f, MathF.Sin(i * MathF.Tau / 8) * 0.22f));
        var circling = tool.Node.Add(
            new AuthoredTween(node => node.FollowPath(round, 1.1f, PathKind.Closed, Ease.Linear).Forever())
            {
                Id = Ladle.StirId,
            }
        );
        tool.Node.Add(new AuthoredTween(_ => swirl.RotateBy(-360, 1.1f, Ease.Linear).Forever()) { Id = Ladle.StirId });
        var pressing = zone.Add(new Interactable());
        var ladle = tool.Node.Add(
            new Ladle
            {
                _duration = 3.5f,
                _blueColor = Stirred,
                _waterRenderer = room["basin-water"].Sprite,
                _powderRenderer = room["powder-foam"].Sprite,
                _tweenAnimation = circling,
                _interactable = pressing,
            }
        );
        pressing._onMouseDown.Bind(() => ladle.Stir(true), () => swirl.Show());
        pressing._onMouseUp.Bind(() => ladle.Stir(false));
        // How much stirring is left shows over the basin.
        var water = room.Sheet.Area("basin-zone").Bounds;
        root.ShowProgress(new(water.Center.X, water.Max.Y + 0.2f), () => ladle.Stirred);
        // Once it is in the basin, a press on the ladle itself stirs as well.
        var grip = tool.Node.AddChild("ladle grip");
        grip.GetOrAdd<Settling>();
        grip.AddHitArea(room["ladle"].Sprite.Sprite);
        var byLadle = grip.Add(new Interactable());
        byLadle._onMouseDown.Bind(pressing._onMouseDown.Raise);
        byLadle._onMouseUp.Bind(pressing._onMouseUp.Raise);
        grip.Hide();
        step.Node.Watch(() => zone.Active, isIn => grip.Active = isIn);

        // The press that brought the ladle stirs on, until it lets go.
        var isCarried = false;
        tool.OnReaching(
            inBasin,
            ladle.OnDetect,
            () => tool.Node.LocalRotateTo(-12, 0.25f),
            () =>
            {
                if (!Pointer.IsPressed)
                    return;
                isCarried = true;
                pressing._onMouseDown.Raise();
            }
        );
        step.Node.Watch(
            () => isCarried && !Pointer.IsPressed,
            hasLetGo =>
            {
                if (!hasLetGo)
                    return;
                isCarried = false;
                pressing._onMouseUp.Raise();
            }
        );
        swirl.Hide();
        step.OnStepEnded.Bind(() => swirl.Sprite.FadeTo(0, 0.5f));

        // Once the ladle is in, the hand at once asks for the basin to be held, and the basin is what is due.
        var prompt = root.AddHoldPrompt(room["basin-centre"]);
        step.Node.Watch(() => zone.Active && !ladle.IsStirring, isAsking => prompt.Active = isAsking);
        PressAnswers.Of(root).Guides(() => zone.Active && !ladle.IsStirring, basin);
        var centre = room["basin-centre"].Position;
        var circle = Enumerable
            .Range(0, 7)
            .Select(i =>
                root.AddChild(
                    $"Stir {i}",
                    centre + new Vector2(MathF.Cos(i * MathF.Tau / 6) * 0.8f, MathF.Sin(i * MathF.Tau / 6) * 0.26f)
                )
            );
        root.Guide(step, tool, [.. circle]).TutorialDisappearTime = Patience;
        level.NextHintAfter(step);
    }

    private void Scrub()
    {
        var mud = room["mud"];
        var dirt = mud.AddDirt(ScrubBrush);
        mud.Add(new ScratchProgressHelper { _sound = mud.AddSound(ESound.shoe_chagiay, loop: true) });
        var step = Step("Scrub", new Step3 { _scratchCardManager = mud });
        var brush = room.Group("brush", "brush-foam")
            .AddTool(new Draggable { _returnToStartPosition = true, _center = true })
            .WithShadow(room["brush-shadow"]);
        Own(step, brush.Node, room["brush-shadow"]);
        dirt.BrushOffset = room["brush-bristles"].Position - room["brush"].Position;
        var foam = room["brush-foam"];
        brush.OnReaching(
            inBasin,
            () =>
            {
                if (foam.Active)
                    return;
                step.SetEnableScratchCard();
                foam.PopIn();
                ESound.Put_In.Play();
            }
        );
        var suds = brush.Node.AddEmitter(
            Effects.Bubbles with
            {
                Area = new(1.2f, 0.3f),
                Rate = 14,
            },
            room["brush-bristles"].Position
        );
        brush.Node.Watch(() => dirt.IsScratching, suds.SetPlaying);
        brush.OnBeginDrag.Bind(() => step.EnableInput(true));
        brush.OnEndDrag.Bind(() => step.EnableInput(false));
        step.OnStepEnded.Bind(Celebrate);
        // The clean shoe shines a while before the level ends.
        step._delayToNextStep = ShowClean;

        root.Guide(
            () => step.StepState == StepState.Playing && !foam.Active,
            brush.Node,
            inBasin.Node
        ).TutorialDisappearTime = Patience;
        // The foamed brush scrubs to and fro over the mud, and then over what is left of it.
        root.Guide(
            () => step.StepState == StepState.Playing && foam.Active,
            brush.Node,
            dirt.Node
        ).TutorialDisappearTime = Patience;
    }

    private void Celebrate()
    {
        room["mud"].Sprite.FadeTo(0, 0.4f);
        room["wet"].Sprite.FadeTo(0, 0.6f);
        room["brush"].PopOut();
        room["shine"].PopIn(0.5f);
        shoe.PunchScale(0.06f, 0.4f);
        shoe.AddEmitter(Effects.Sparkle with { Area = new(4.2f, 2.6f) }, playing: true);
        root.Burst(Effects.Bubbles with { Area = new(4, 2) }, shoe.Position);
    }

    /// <summary>A step whose tools show only while it is played.</summary>
    private T Step<T>(string name, T step)
        where T : ConditionStep
    {
        level.AddStep(name, step);
        step.Node.Hide();
        return step;
    }

    /// <summary>Hangs a step's tools under its node, so that they pop in when it starts and out when it ends.</summary>
    private static void Own(ConditionStep step, params Node[] nodes)
    {
        foreach (var node in nodes)
        {
            node.SetParent(step.Node);
            step.OnStepStarted.Bind(() =>
            {
                if (node.Active)
                    node.PopIn();
            });
            step.OnStepEnded.Bind(() => node.PopOut(0.25f));
        }
        step._delayToNextStep = 0.3f;
    }

    /// <summary>Counts a condition of the step once the node shows, after a pause to see it happen.</summary>
    private static void CountWhenShown(ConditionStep step, Node node, float delay = 0.3f) =>
        step.Node.Watch(
            () => node.Active,
            isShown =>
            {
                if (isShown)
                    step.DirectlyCountAsCondition(delay);
            }
        );
}
