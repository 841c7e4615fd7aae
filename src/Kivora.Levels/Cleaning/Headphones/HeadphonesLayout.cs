using Brask;
using Kivora.UI;

namespace Brindle.RorarOruzeruzi;

/// <summary>
/// On a music desk a pair of dusty headphones is swept, its worn cushions and rubber bands are pulled off, each ear cup
/// is cleaned close up, new cushions are fitted, slime lifts the last dust, the headband pad is painted, and the
/// headphones are shown off clean.
/// </summary>
public sealed class HeadphonesLayout
{
    /// <summary>How far past the Parts' own pull each hand leads an old part: clearly off, and never under the HUD.</summary>
    private const float PullLead = 2.6f;

    /// <summary>How long the thing to act on glows before the idle hand shows the move.</summary>
    private const float Patience = 7;

    private const float LidPatience = 2.5f;

    private const float GhostAlpha = 0.4f;

    /// <summary>How long the first cup is seen clean before the view moves to the second.</summary>
    private const float CleanCupBeat = 1.8f;

    /// <summary>How long the finished headphones are shown before the win.</summary>
    private const float ShowBeat = 1.5f;

    /// <summary>The outer width of the spinning rings round the old cushions and bands, stroke included.</summary>
    private const float CushionRingAcross = 1.4f;
    private const float BandRingAcross = 1.14f;
    private const float PullNudge = 0.12f;

    /// <summary>Where the bar of a pull stands, from the part it measures.</summary>
    private static readonly Vector2 MeterAbove = new(0, 1.1f);
    private const float MeterOut = 0.6f;

    /// <summary>How much of the foam the spray rinses away before the cloth wipes the rest.</summary>
    private const float RinsedFoam = 0.6f;

    private static readonly Color Dust = Color.Hex("#b3a48f");
    private static readonly Color Foam = Color.Hex("#fffdf8");
    private static readonly Color Water = Color.Hex("#94d0f2");
    private static readonly Color Paint = Color.Hex("#ff8fab");

    private readonly Node root;
    private readonly RorarOruzeruziLevel level;
    private readonly Stage studio;
    private readonly Stage cups;
    private readonly Node phase1;
    private readonly Node phase2;
    private readonly Node left;
    private readonly Node right;
    private readonly List<(SubStep Step, Draggable Tool)> cupTools = [];
    private TutorialEventHandler? lidGuide;

    private HeadphonesLayout(Node root)
    {
        this.root = root;
        // Hit areas are sized for the wider of the level's two cameras.
        Camera.Main.Size = RorarOruzeruziLevel.WorkSize;
        root.Position = Camera.Main.Position = default;
        root.Add<StepConditionDetector>();
        studio = root.AddStage(Entry.Sheet("studio"));
        cups = root.AddStage(Entry.Sheet("cups"));
        level = root.Add(new RorarOruzeruziLevel { _canvas = root.AddLevelCanvas("Helper", SortingLayer.Foreground) });

        phase1 = studio.NewGroup(
            "phase1",
            "hp1-glow",
            "hp1",
            "hp1-old",
            "hp1-grime",
            "hp1-cobweb",
            "hp1-dust",
            "hp1-shine"
        );
        phase2 = studio.NewGroup(
            "phase2",
            [
                "hp2",
                "pad-dirt",
                "pad-paint",
                "pad-fresh",
                "smudges-left",
                "smudges-right",
                "cushion-ghost-1",
                "cushion-ghost-2",
                "old-cushion-1",
                "old-cushion-2",
                "elastic-1",
                "elastic-2",
                .. studio.Series("ring").Select(ring => ring.Name),
                .. studio.Series("pull-arrow").Select(arrow => arrow.Name),
                "slime-place",
                "pad-area",
                "cushion-place-1",
                "cushion-place-2",
            ]
        );
        studio["hp1"].Add<HeadPhoneAnimation>();
        PullArrows();
        WorkViewBackdrop[] backdrop = [studio["room"].Add<WorkViewBackdrop>(), studio["mat"].Add<WorkViewBackdrop>()];
        left = CloseUp("left");
        right = CloseUp("right");

        var sweep = Sweep();
        var cushions = StripCushions();
        var bands = StripBands();
        // By the time the bands are off the camera is at its working size for good.
        bands.OnEndStep += () => Array.ForEach(backdrop, part => part.Release());
        var leftCup = CleanCup("LeftCup", "left", new GroupStep3 { _headphonePhase2 = phase2, _headphoneLeft = left });
        var rightCup = CleanCup(
            "RightCup",
            "right",
            new GroupStep4
            {
                _headphoneRight = right,
                _headphoneLeft = left,
                _headphonePhase2 = phase2,
            }
        );
        // The left cup, cleaned, is clean in the whole view too as the camera passes it on its way to the right one.
        leftCup.OnEndStep += () => studio["smudges-left"].Active = false;
        FitCushions();
        Slime();
        PaintPad();
        ShowResult();
        level.NextHintAfter(sweep, bands, leftCup, rightCup);
        // Each move comes after a hand-over that changes the scene: the thing to act on glows a while before the hand shows it.
        foreach (var hand in root.GetAllInChildren<TutorialEventHandler>(includeInactive: true))
            hand.TutorialDisappearTime = Patience;
        // A lid may be pried or lifted off: the hand soon shows that a tap opens it.
        lidGuide!.TutorialDisappearTime = LidPatience;
        _ = cushions;
    }

    public static LevelEntry Entry { get; } =
        new(8, "headphones", Category.Cleaning, "Cleaning/Headphones", root => new HeadphonesLayout(root).level)
        {
            UseHeart = true,
            Sheets = ["studio", "cups"],
            Hints = HintCards,
        };

    private static Sprite[] HintCards()
    {
        var (studio, cups) = (Entry.Sheet("studio"), Entry.Sheet("cups"));
        const string Dusty = "hp1+hp1-old+hp1-grime+hp1-dust";
        const string Bare = "hp2";
        Sprite Cup(string side) =>
            Hint.Card(
                cups,
                Hint.Drag($"{side}-tweezers", $"{side}-cup+{side}-grime+{side}-bit-1"),
                Hint.Rub($"{side}-soap-brush", $"{side}-cup+{side}-grime+{side}-soap"),
                Hint.Rub($"{side}-spray-bottle", $"{side}-cup+{side}-grime+{side}-foam+{side}-spray"),
                Hint.Rub($"{side}-cloth", $"{side}-cup+{side}-wipe")
            );
        return
        [
            Hint.Card(studio, Hint.Rub("broom", Dusty)),
            Hint.Card(studio, Hint.Drag("old-cushion-1", "mat"), Hint.Drag("elastic-1", "mat")),
            Cup("left"),
            Cup("right"),
            Hint.Card(
                studio,
                Hint.Drag("new-cushion-1", $"{Bare}+cushion-ghost-1"),
                Hint.Tap("slime-tub+slime+slime-lid"),
                Hint.Drag("slime", $"{Bare}+pad-dirt"),
                Hint.Drag("paint-brush", "paint-jar"),
                Hint.Rub("paint-brush", $"{Bare}+pad-paint")
            ),
        ];
    }

    /// <summary>One ear cup's close-up, hidden until its group's camera arrives.</summary>
    private Node CloseUp(string side)
    {
        string[] parts =
        [
            "room",
            "dish",
            "cup",
            "grime",
            "bit-1",
            "bit-2",
            "bit-3",
            "soap",
            "foam",
            "spray",
            "wet",
            "wipe",
            "shine",
            "tweezers-shadow",
            "tweezers",
            "soap-brush-shadow",
            "soap-brush",
            "spray-bottle-shadow",
            "spray-bottle",
            "cloth-box",
            "cloth",
            "tweezers-tips",
            "soap-bristles",
            "nozzle",
        ];
        var group = cups.NewGroup(side, parts.Select(part => $"{side}-{part}"));
        cups[$"{side}-cloth"].SetParent(cups[$"{side}-cloth-box"]);
        group.Active = false;
        return group;
    }

    private Step Sweep()
    {
        var group = level.AddStep("Sweep", new GroupStep1());
        var dust = studio["hp1-dust"].AddDirt();
        var broom = studio["broom"]
            .AddTool(new Draggable { _returnToStartPosition = true })
            .WithShadow(studio["broom-shadow"])
            .TipAtFinger(studio["broom-bristles"]);
        var sweeping = broom
            .WithRubbing(ESound.Brush_Sweep, Effects.Crumbs(Dust, Color.Hex("#cbbba6")), dust)
            .RubsOnceSetUp(dust);
        var shine = studio["hp1-shine"].Sprite;
        shine.Alpha = 0;
        var step = group.AddStep(
            "Broom",
            new StepBroom
            {
                _tool = broom,
                _headphonePhase1 = phase1,
                _scratchCardManager = dust,
                _scratchWithDraggable = sweeping,
                _dirtyMask = shine,
            }
        );
        // The cobwebs go with the dust.
        var cobweb = studio["hp1-cobweb"].Sprite;
        dust.ProgressReported.Add(progress => cobweb.Alpha = Math.Clamp(1 - progress * 1.4f, 0, 1));
        root.Guide(step, broom, studio["hp1-dust"].DirtLeft());
        return group;
    }

    private Step StripCushions()
    {
        var group = level.AddStep("Cushions", new GroupStep2());
        var covers = studio.Series("old-cushion").Select(node => OldPart(node, CushionRingAcross)).ToList();
        var step = group.AddStep(
            "PullCushions",
            new StepPickupCover
            {
                _headphonePhase2 = phase2,
                _covers = covers,
                _indicators = [studio["ring-1"], studio["ring-2"]],
            }
        );
        step.OnPulledOff.Bind(PullOff);
        GuideInTurn(step, covers);
        return group;
    }

    private Step StripBands()
    {
        var bands = studio.Series("elastic").Select(node => OldPart(node, BandRingAcross)).ToList();
        var stretched = studio.Sheet["elastic-stretched"];
        var step = level.AddStep(
            "PullBands",
            new StepPickupElastic
            {
                _elastics = bands,
                _elasticSprites = [stretched, stretched],
                _indicators = [studio["ring-3"], studio["ring-4"]],
            }
        );
        step.OnPulledOff.Bind(PullOff);
        GuideInTurn(step, bands);
        return step;
    }

    /// <summary>
    /// An old part that comes off when it is pulled far enough, and otherwise springs back. A press anywhere on the
    /// spinning ring round it takes it, as the ring invites.
    /// </summary>
    private static Draggable OldPart(Node node, float ringAcross)
    {
        var bounds = Kivora.Toolkit.Picture.BoundsOf(node).Size;
        var across = MathF.Max(ringAcross, HitAreas.SmallestAcross);
        node.Add(
            new BoxCollider
            {
                Size = new(MathF.Max(across, MathF.Abs(bounds.X)), MathF.Max(across, MathF.Abs(bounds.Y))),
            }
        );
        var part = node.AddTool(new Draggable { _returnToStartPosition = true, _scale = false });
        part.SetInteractable(false);
        // Pulled far enough, it comes off: no miss.
        part.OnEndDrag.Bind(part.Reached);
        return part;
    }

    /// <summary>
    /// Beside each turning ring an arrow points the way its part is pulled, nudging outward, so that the ring reads
    /// as "this one" and the arrow as "pull it off that way".
    /// </summary>
    private void PullArrows()
    {
        foreach (var (ring, arrow) in studio.Series("ring").Zip(studio.Series("pull-arrow")))
        {
            var rest = arrow.LocalPosition;
            var nudge = PullDirection(arrow.Position) * PullNudge;
            root.Watch(
                () => ring.Active,
                shown =>
                {
                    Tween.KillAll(arrow);
                    arrow.LocalPosition = rest;
                    arrow.Active = shown;
                    if (shown)
                        arrow.LocalMoveTo(rest + nudge, 0.45f, Ease.InOutSine).Forever(LoopKind.Yoyo);
                }
            );
        }
    }

    /// <summary>An old part comes away with a puff, as if tossed aside.</summary>
    private void PullOff(Node part)
    {
        root.Burst(Effects.Puff with { Burst = 6 }, part.Position);
        Feedback.Vibrate(30);
    }

    /// <summary>The hand pulls the first old part still on, well away from where it sits.</summary>
    private void GuideInTurn(ConditionStep step, List<Draggable> parts)
    {
        List<TutorialEventHandler> pulls = [];
        foreach (var part in parts)
        {
            var at = part.Node.Position;
            var away = root.AddChild($"pull {part.Node.Name}", at + PullDirection(at) * PullLead);
            // Pulled far enough, a part comes off wherever it is: no ring says where it goes.
            bool Due() =>
                step.StepState == StepState.Playing
                && parts.Find(other => other.Node.IsLive && other._collider2d.Enabled) == part;
            // A hand asked for after a short pull shows only for the part whose turn it is, as every guide's does.
            pulls.Add(root.GuidePull(Due, part.Node, away));
            // While it is held a bar beside it fills as it is pulled, and it comes off as the bar is full.
            var from = at;
            part.OnBeginDrag.Bind(() => from = part.Node.Position);
            var meter = root.AddChild(
                    $"{part.Node.Name} pull",
                    at + MeterAbove with { X = MathF.Sign(at.X) * MeterOut }
                )
                .KeepScreenSize();
            meter.Add(
                new ProgressBar(() =>
                    step.StepState != StepState.None && !part.Node.IsLive ? 1
                    : part.Node.IsLive && part.IsDragging
                        ? part.Node.Position.DistanceTo(from) / StepPickupCover.PullDistance
                    : 0
                )
                {
                    // Nothing of it shows before its step: it is there for the pull alone.
                    ShownWhile = () => step.StepState != StepState.None,
                }
            );
            // Let go short of coming off, it springs back shaking its head with the miss sound, and the hand soon
            // shows how far to pull.
            part.WhileHeld(held =>
            {
                if (held || !part.Node.IsLive || !part._collider2d.Enabled || step.StepState != StepState.Playing)
                    return;
                part.Node.Refuse();
                ESound.Miss.Play();
                // The hand soon shows the pull of the part whose turn it is.
                pulls.ForEach(hand => hand.ShowSoon());
            });
        }
    }

    /// <summary>Down and outward, towards the desk, and never up under the HUD.</summary>
    private static Vector2 PullDirection(Vector2 at) => Vector2.Normalize(new(MathF.Sign(at.X) * 0.6f, -1));

    private GroupStepBase CleanCup(string name, string side, GroupStepBase group)
    {
        level.AddStep(name, group);
        var cup = cups[$"{side}-cup"];
        var middle = cups[side].AddChild($"{side} middle", cups.Sheet.Point("cup-middle"));
        var Side = char.ToUpperInvariant(side[0]) + side[1..];

        // Dirt bits, picked out with the tweezers and dropped in the dish.
        var tweezers = SubTool(cups[$"{side}-tweezers"], cups[$"{side}-tweezers-shadow"])
            .WithTip(cups[$"{side}-tweezers-tips"]);
        var bits = cups.Series($"{side}-bit").ToList();
        var dirt = group.AddStep(
            $"{Side}Dirt",
            new StepPickupDirty
            {
                tool = tweezers,
                _dirtyHolder = tweezers.Tip,
                _headphone = middle,
                _dirtyPoints = bits,
            }
        );
        var dish = cups[$"{side}-dish"];
        var landed = 0;
        dirt.OnCarriedOff.Bind(bit => DropInDish(bit, dish, landed++));
        foreach (var bit in bits)
            root.Guide(
                () =>
                    dirt.StepState == StepState.Playing
                    && tweezers._collider2d.Enabled
                    && bits.Find(other => other.IsLive && other.Parent != tweezers.Tip) == bit
                    && !bits.Exists(other => other.IsLive && other.Parent == tweezers.Tip),
                tweezers.Node,
                bit,
                dish
            );
        root.Guide(
            () =>
                dirt.StepState == StepState.Playing
                && bits.Exists(other => other.IsLive && other.Parent == tweezers.Tip),
            tweezers.Node,
            dish
        );
        Own(dirt, tweezers);

        // Soap, brushed on until the grille foams all over.
        var soap = cups[$"{side}-soap"].AddPaint();
        var brush = SubTool(cups[$"{side}-soap-brush"], cups[$"{side}-soap-brush-shadow"])
            .TipAtFinger(cups[$"{side}-soap-bristles"]);
        var brushing = brush.WithRubbing(ESound.Brush_Wipe, Effects.Bubbles, soap).RubsOnceSetUp(soap);
        var soaping = group.AddStep(
            $"{Side}Soap",
            new StepSoapBrush
            {
                tool = brush,
                _scratchCardManager = soap,
                _scratchWithDraggable = brushing,
            }
        );
        soaping.OnStepEnded.Bind(() => cups[$"{side}-foam"].Show());
        root.Guide(soaping, brush, soap.Node.DirtLeft());
        Own(soaping, brush);

        // Water, sprayed on until it glistens all over.
        var spray = cups[$"{side}-spray"].AddPaint();
        var bottle = SubTool(cups[$"{side}-spray-bottle"], cups[$"{side}-spray-bottle-shadow"])
            .TipAtFinger(cups[$"{side}-nozzle"]);
        var spraying = bottle.WithRubbing(ESound.None, null, spray).RubsOnceSetUp(spray);
        var mist = bottle.Tip.AddEmitter(Effects.Drops(Water, Foam));
        var sprayStep = group.AddStep(
            $"{Side}Spray",
            new StepSpray
            {
                tool = bottle,
                _scratchCardManager = spray,
                _scratchWithDraggable = spraying,
                _fxSpray = mist,
            }
        );
        sprayStep.OnStepEnded.Bind(() => cups[$"{side}-wet"].Show());
        // The water rinses the foam thin as it goes on, and the cloth takes what is left: the spray put away after
        // its step gives no foam back.
        var foam = cups[$"{side}-foam"].Sprite;
        var grime = cups[$"{side}-grime"].Sprite;
        spray.ProgressReported.Add(progress =>
        {
            var rinsed = Math.Clamp(progress / MathF.Max(spray.DoneAt, 0.01f), 0, 1);
            foam.Alpha = MathF.Min(foam.Alpha, 1 - RinsedFoam * rinsed);
            // The dirt under the foam goes with the water: the grille shows clean as the spray's bar is full.
            grime.Alpha = MathF.Min(grime.Alpha, 1 - rinsed);
        });
        root.Guide(sprayStep, bottle, spray.Node.DirtLeft());
        Own(sprayStep, bottle);

        // All of it wiped off with the cloth from its box.
        var wipe = cups[$"{side}-wipe"].AddDirt();
        var box = cups[$"{side}-cloth-box"];
        var cloth = cups[$"{side}-cloth"].AddTool(new Draggable { _returnToStartPosition = true });
        var clothing = cloth.WithRubbing(ESound.Towel_Wipe, Effects.Drops(Water, Foam), wipe).RubsOnceSetUp(wipe);
        var shine = cups[$"{side}-shine"].Sprite;
        shine.Alpha = 0;
        var wiping = group.AddStep(
            $"{Side}Wipe",
            new StepWipe
            {
                tool = cloth,
                // Put back after a wrong pick, it lies in its box, at the box's own place.
                isException = true,
                _spraySprite = cups[$"{side}-wet"],
                _dirtySprite = cups[$"{side}-foam"],
                _oldSurface = cups[$"{side}-grime"],
                _toolBox = box,
                _scratchCardManager = wipe,
                _scratchWithDraggable = clothing,
                _dirtyWipe = shine,
            }
        );
        wiping.OnStepEnded.Bind(() =>
        {
            cup.PunchScale(0.04f, 0.4f, vibrato: 4);
            root.Burst(Effects.Sparkle with { Area = new(3.4f, 3.4f) }, cup.Position + new Vector2(0, 1.2f));
        });
        // The first cup, shining, stays in view a beat before the camera leaves for the second.
        if (side == "left")
            wiping._delayToNextStep = CleanCupBeat;
        root.Guide(wiping, cloth, wipe.Node.DirtLeft());
        Own(wiping, cloth, box);
        return group;
    }

    /// <summary>A dirt bit carried off the cup drops into the dish and stays there.</summary>
    private void DropInDish(Node bit, Node dish, int index)
    {
        var copy = dish.Parent!.Add(bit.Sprite.Sprite!, at: bit.Position);
        copy.Name = $"{bit.Name} in dish";
        copy.SetScale(bit.Scale.X * 0.6f);
        copy.Sprite.SortingOrder = dish.Sprite.SortingOrder + 1;
        var spot = dish.Position + new Vector2((index - 1) * 0.45f, 0.08f);
        copy.JumpTo(spot, 0.6f, 1, 0.45f).Then(() => dish.PunchScale(0.06f, 0.3f, vibrato: 4));
    }

    /// <summary>A tool of a cup's close-up: it waits off screen for its group and lies faded until its own turn.</summary>
    private static Draggable SubTool(Node node, Node shadow) =>
        node.AddTool(new Draggable { _returnToStartPosition = true }).WithShadow(shadow);

    private void Own(SubStep step, Draggable tool, Node? shown = null)
    {
        (shown ?? tool.Node).FadeWhileWaiting(() => step.StepState != StepState.Playing);
        cupTools.Add((step, tool));
        // Taken out of turn it costs a heart and shakes its head, and the tool that is due lights up: the reason shows.
        tool.OnBeginDrag.Bind(() =>
        {
            if (step.StepState == StepState.Playing)
                return;
            foreach (var (other, due) in cupTools)
                if (other.StepState == StepState.Playing && due != tool)
                    due.Node.ShowDue(Cues.NotYetTime);
        });
    }

    private void FitCushions()
    {
        var covers = studio.Series("new-cushion").ToList();
        var box = studio.Group("cushion-box", "cushion-box-back", "new-cushion-1", "new-cushion-2");
        // A held cushion is drawn above the box and the headphones by its own raise, and stays above the cup once fitted.
        var tools = covers
            .Select(cover =>
            {
                var tool = cover.AddTool(
                    new Draggable { _returnToStartPosition = true, _scale = false },
                    lifted: false
                );
                var raise = cover.Add(new RaiseLayerItem { _spriteItem = cover.Sprite });
                tool.OnBeginDrag.Bind(raise.OnBeginDrag);
                tool.OnEndDrag.Bind(raise.OnEndDrag);
                return tool;
            })
            .ToList();
        tools.ForEach(tool => tool.SetInteractable(false));
        var places = studio.Series("cushion-place").ToList();
        var ghosts = studio.Series("cushion-ghost").ToList();
        ghosts.ForEach(ghost => ghost.Sprite.Alpha = GhostAlpha);
        var step = level.AddStep(
            "NewCushions",
            new StepWearCover
            {
                _headphonePhase2 = phase2,
                _headphoneRight = right,
                _dirtyLeft = studio["smudges-left"],
                _dirtyRight = studio["smudges-right"],
                _box = box,
                _covers = tools,
                _coverSprites = [.. ghosts.Select(ghost => ghost.Sprite.Sprite!)],
                _coverPositions = places,
            }
        );
        foreach (var (index, tool) in tools.Index())
        {
            var ghost = ghosts[index];
            tool.OnEndDrag.Bind(tool.Reached);
            root.Watch(() => step.StepState == StepState.Playing && tool.Enabled, due => ghost.Active = due);
            root.Guide(
                () =>
                    step.StepState == StepState.Playing
                    && tools.Find(other => other.Enabled && other._collider2d.Enabled) == tool,
                tool.Node,
                ghost
            );
        }
        step.OnFitted.Bind(cover => root.Burst(Effects.Sparkle with { Burst = 6 }, cover.Position));
    }

    private void Slime()
    {
        var tub = studio.Group("slime-tub", "slime", "slime-lid");
        var lid = studio["slime-lid"];
        var slime = studio["slime"].AddTool(new Draggable { _returnToStartPosition = true });
        slime.SetInteractable(false);
        var dirt = studio["pad-dirt"];
        var step = level.AddStep(
            "Slime",
            node =>
            {
                node.Position = lid.Position;
                var size = Kivora.Toolkit.Picture.BoundsOf(lid).Size;
                return new StepSlime
                {
                    _slimeBox = tub,
                    _slimeLid = lid,
                    _tool = slime,
                    _collider = node.Add(
                        new BoxCollider
                        {
                            Size = new(
                                MathF.Max(size.X, HitAreas.SmallestAcross),
                                MathF.Max(size.Y * 2, HitAreas.SmallestAcross)
                            ),
                        }
                    ),
                    _headphone = studio["slime-place"],
                    _dirtySprite = dirt,
                    _offset = new(0, 0.1f),
                    _slimeSprites = [studio.Sheet["slime-2"], studio.Sheet["slime-3"]],
                };
            }
        );
        slime.OnEndDrag.Bind(() =>
        {
            if (!slime.Enabled)
                slime.Reached();
        });
        // A press on the shut tub, or a try at taking the slime through the lid, says "open me first": the miss,
        // and the lid hops, wiggles and glows.
        tub.Watch(
            () => Pointer.WentDown,
            pressed =>
            {
                if (
                    pressed
                    && step.StepState == StepState.Playing
                    && step._collider.Enabled
                    && !step._collider.Contains(Pointer.WorldPosition)
                    && Kivora.Toolkit.Picture.BoundsOf(tub).Contains(Pointer.WorldPosition)
                )
                    lid.ShowShut();
            }
        );
        lidGuide = root.Guide(() => step.StepState == StepState.Playing && step._collider.Enabled, lid);
        root.Guide(step, slime, dirt);
    }

    private void PaintPad()
    {
        var jar = studio.Group("paint-jar", "paint-brush", "jar-area");
        var pad = studio["pad-paint"];
        var paint = pad.AddPaint();
        paint.Enabled = false;
        studio.Group("paint-brush", "paint-brush-wet");
        var brush = studio["paint-brush"]
            .AddTool(new Draggable { _returnToStartPosition = true })
            .WithTip(studio["brush-bristles"], radius: 0.25f);
        var painting = brush
            .WithRubbing(ESound.Brush_Wipe, Effects.Drops(Paint, Color.Hex("#ffc6d3")), paint)
            .RubsOnceSetUp(paint);
        brush.SetInteractable(false);
        // Its bristles touch the jar and the pad only while it is held.
        var bristles = brush.Tip.Collider;
        bristles.Enabled = false;
        brush.WhileHeld(held => bristles.Enabled = held);
        var check = brush.Node.Add(new CheckPain { _scratchCard = paint });
        var jarZone = studio.Zone("jar-area");
        jarZone.Node.Tag = "paint";
        brush
            .Tip.Add(new Detector { _tag = "paint" })
            ._onTriggerEnter.Bind(() =>
            {
                if (check.IsPain || !brush.IsDragging)
                    return;
                check.OnCollisionColor(true);
                studio["paint-brush-wet"].PopIn();
                ESound.Slime.Play();
                brush.Reached();
            });
        var padZone = studio.Zone("pad-area");
        brush.OnTipContact(zone =>
        {
            if (zone == padZone && brush.IsDragging)
                check.CheckPaint();
        });
        check.OnWrong.Bind(() =>
        {
            brush.Node.Refuse();
            jar.ShowDue(Cues.NotYetTime);
        });
        var step = level.AddStep(
            "Paint",
            new StepPaintJar
            {
                _tool = brush,
                _box = jar,
                _scratchCardManager = paint,
                _headphonePhase2 = phase2,
                _checkCollider = jarZone,
            }
        );
        step.OnStepStarted.Bind(painting.Setup);
        // The open jar of paint hops as it arrives beside the dry brush: the brush is dipped first.
        step.OnStepStarted.Bind(() => root.After(0.6f, () => jar.ShowDue(TutorialLayout.DueGlowTime)));
        step.OnStepEnded.Bind(() => studio["pad-fresh"].Show());
        // A press on the pot itself says it is the brush that is dipped: the pot wiggles with the miss, and the
        // brush lights up.
        jar.Watch(
            () => Pointer.WentDown,
            pressed =>
            {
                if (
                    pressed
                    && step.StepState == StepState.Playing
                    && !check.IsPain
                    && brush._collider2d.Enabled
                    && jar.Sprite.Bounds.Contains(Pointer.WorldPosition)
                    && !Kivora.Toolkit.Picture.BoundsOf(brush.Node).Contains(Pointer.WorldPosition)
                )
                {
                    jar.Nudge();
                    ESound.Miss.Play();
                    // Once the press has been answered as one on the pot, so that the light stays on.
                    root.After(0.05f, () => brush.Node.ShowDue(Cues.NotYetTime));
                }
            }
        );
        root.Guide(
            () => step.StepState == StepState.Playing && !check.IsPain && brush._collider2d.Enabled,
            brush.Node,
            jar,
            pad.DirtLeft()
        );
        root.Guide(
            () => step.StepState == StepState.Playing && check.IsPain && brush._collider2d.Enabled,
            brush.Node,
            pad.DirtLeft()
        );
    }

    private void ShowResult()
    {
        var blink = root.AddEmitter(Effects.Sparkle with { Area = new(4.6f, 4.6f) }, studio["hp1"].Position);
        blink.PlayOnEnable = true;
        blink.Node.KeepScreenSize();
        var step = level.AddStep(
            "Show",
            new StepShowResult
            {
                // The clean headphones, freshly painted, are seen a while before the win comes up over them.
                _delayToNextStep = ShowBeat,
                _headphonePhase1 = phase1,
                _shadowSprite = studio["hp1-grime"],
                _dirtySprite = studio["hp1-old"],
                _cobwebSprite = studio["hp1-cobweb"],
                _glowSprite = studio["hp1-glow"].Sprite,
                _blinkFX = blink.Node,
            }
        );
        step.OnStepEnded.Bind(() =>
            Mascot
                .Add(level._canvas.Node, feet: new(-300, -900), height: 480, MascotPose.Cheering, MascotCostume.Cleaner)
                .Node.PopIn(0.4f)
        );
    }
}
