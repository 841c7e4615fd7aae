/*
 * Builds the bench work: the ingot is laid on the iron bar, heated, struck round the mandrel,
 * ground smooth, engraved and set with its stone. LayIngot returns the mandrel's collider, which
 * MakeBand takes and hands to Slam, so the ingot and the hammer share one target. SetStone takes
 * the step whose ending brings in the saucer, the diamond and the setting. Each method adds its
 * steps first, then hangs guides, hints and effects on them through lambdas that look at the
 * step's state while the level runs. The art is found by name on the bench.
 */
using Kivora.KorrinCommon;
using Kivora.UI;

namespace Kivora.DiamondRingLevel;

public sealed partial class DiamondRingLayout
{
    /// <summary>How strongly the pattern still to engrave shows on the band.</summary>
    private const float EngravingGhostAlpha = 0.3f;

    /// <summary>The bench hammer's pose by the mandrel, and the blow that brings its head down on the band.</summary>
    private const float HammerRaised = -32;
    /// <summary>
    /// The 0.25 seconds left after ImpactTime are the hammer's way back up.
    /// </summary>
    private const float BlowTime = 0.55f;
    /// <summary>
    /// Must lie between 0.15, where the wind-up in Slam's clip ends, and BlowTime, since the clip's
    /// keys run in that order.
    /// </summary>
    private const float ImpactTime = 0.3f;

    /// <summary>How small the ring is as it comes off the mandrel, beside its size on the cushion.</summary>
    private const float RingOnMandrel = 0.6f;

    /// <summary>
    /// Lays the ingot, whose step ends by swapping it for the flat strip band-0, and returns the
    /// collider it was dropped on for use as the hammer's target.
    /// </summary>
    private Collider LayIngot()
    {
        // The box reaches from 1.75 below the node to 0.85 above it (-0.45 plus or minus 1.3), so
        // a drop that is somewhat low still counts.
        var mandrel = bench["ingot-end"].Add(new BoxCollider { Size = new(1.3f, 2.6f), Offset = new(0, -0.45f) });
        mandrel.Node.Layer = new("mandrel");
        var ingot = Lay(bench["ingot"], new LiquidCold { isOffsetWithMouse = true }).Touching(mandrel);
        var step = level.AddStep(
            "Ingot",
            new DragLiquidColdToIronBar { _liquidCold = ingot, _goLiquidCold = bench["band-0"] }
        );
        // Both run as the step ends: the strip gives a small bounce where it lies, and the emptied
        // mould leaves the bench.
        step.OnStepEnding.Bind(
            () => bench["band-0"].PunchScale(0.08f, 0.3f),
            () => bench["ingot-mould"].SlideOut(duration: SlideTime)
        );
        root.Guide(step, ingot, bench["iron-bar"]);
        // The lambda gives the ingot only while this step plays and null otherwise, so the bar can
        // point to other tools in the later steps.
        PointsTo(bench["iron-bar"], () => IsPlaying(step) ? ingot.Node : null);
        PointsTo(bench["ingot-mould"], () => IsPlaying(step) ? ingot.Node : null);
        level.NextHintAfter(step);
        return mandrel;
    }

    /// <summary>
    /// Adds the four sub-steps Heat, Strike, Smooth and Engrave to one phase, in that order. The
    /// surfaces rubbed in the last two are children of the ring, which is not shown until the strip
    /// has been struck round.
    /// </summary>
    private MakeBand MakeBand(Collider mandrel)
    {
        var phase = level.AddStep(
            "Band",
            new MakeBand
            {
                _fxSpark1 = bench["ring"].AddEmitter(Sparks),
                _fxSpark2 = bench["ring"].AddEmitter(Sparks with { Rate = 14 }),
            }
        );
        var ring = bench["ring"];
        var (rough, engraving) = (bench["rough"], bench["engraving"]);
        // As children of the ring, the rough surface and the engraving travel with it when
        // moveRing brings it to the front.
        rough.SetParent(ring);
        engraving.SetParent(ring);

        // A torch's flame heats a spread of the strip, not a line: a still hold over its middle does it.
        var heat = bench["heat"].AddPaint(brushRadius: 0.7f);
        var torch = Lay(bench["torch"], new TorchMachine { isOffsetWithMouse = true })
            .WithTip(bench["torch-tip"], 0.3f)
            .TipAtFinger();
        var flame = bench["torch-flame"];
        // The flame is the torch's child, so it follows the tool, and it is switched on and off
        // with the hold.
        flame.SetParent(torch.Node);
        torch.WhileHeld(held => flame.Active = held);
        torch.WithRubbing(ESound.DiamondRing_BlowTorch, Effects.Crumbs(Ember, Spark), heat);
        var heating = Kind(phase.AddStep("Heat", Rubbing(torch, heat)), DiamondRingStep.HeatSilver);
        root.Guide(heating, torch, heat.Node.DirtLeft()).TutorialDisappearTime = 2;
        // Gives null once the torch is held, as there is then no tool left to point out.
        PointsTo(bench["iron-bar"], () => IsPlaying(heating) && !torch.IsHeld ? torch.Node : null);

        // Called between the Heat and Smooth steps, because it adds the Strike step to the same
        // phase. It also needs the heat surface, whose glow it fades blow by blow.
        var slam = Slam(phase, mandrel, heat);

        // Shown just while the dirt is laid on it, then hidden until the start of moveBar in Slam
        // shows it together with the ring.
        rough.Show();
        var dirt = rough.AddDirt();
        rough.Hide();
        var grinder = Lay(
                bench["grinder"],
                new GrindingMachine { isOffsetWithMouse = true, _goModelOn = bench["grinder-on"] }
            )
            .WithTip(bench["grinder-tip"], 0.3f)
            .TipAtFinger();
        // The running look is parented to the tool, so that it stays on the grinder while
        // GrindingMachine has it as _goModelOn.
        bench["grinder-on"].SetParent(grinder.Node);
        grinder.WithRubbing(ESound.DiamondRing_GrinderMachine, null, dirt);
        var smoothing = Kind(phase.AddStep("Smooth", Rubbing(grinder, dirt)), DiamondRingStep.SmoothenBand);
        root.Guide(smoothing, grinder, dirt.Node.DirtLeft()).TutorialDisappearTime = 2;
        PointsTo(ring, () => IsPlaying(smoothing) && !grinder.IsHeld ? grinder.Node : null);

        engraving.Show();
        var pattern = engraving.AddPaint();
        var engraver = Lay(
                bench["engraver"],
                new EngravingMachine { isOffsetWithMouse = true, _goModelOn = bench["engraver-on"] }
            )
            .WithTip(bench["engraver-tip"], 0.3f)
            .TipAtFinger();
        bench["engraver-on"].SetParent(engraver.Node);
        engraver.WithRubbing(ESound.DiamondRing_MetalEngravingMachine, null, pattern);
        var engraving2 = Kind(phase.AddStep("Engrave", Rubbing(engraver, pattern)), DiamondRingStep.EngraveBand);
        // The pattern to engrave shows faintly on the band in its turn, so that the band asks to be traced.
        var ghost = ring.AddChild("engraving ghost");
        // The ghost and the engraving are both children of the ring, so the same position and
        // sheet order lay one over the other.
        ghost.Position = engraving.Position;
        ghost.SheetOrder = engraving.SheetOrder;
        ghost.Add(new SpriteRenderer { Sprite = bench.Sheet["engraving"], Alpha = EngravingGhostAlpha });
        ghost.Hide();
        // The ghost is bound to the step's state, not to its start alone, so it goes away again
        // when the engraving is done.
        bench.Root.Watch(() => IsPlaying(engraving2), playing => ghost.Active = playing);
        root.Guide(engraving2, engraver, pattern.Node.DirtLeft()).TutorialDisappearTime = 2;
        PointsTo(ring, () => IsPlaying(engraving2) && !engraver.IsHeld ? engraver.Node : null);

        // Pairs each tool with the one sub-step it serves. The hammer is read back from the Strike
        // step, since it is made inside Slam.
        foreach (
            var (step, tool) in ((MiniStepBase, DraggableObject)[])
                [(heating, torch), (slam, slam._hammer), (smoothing, grinder), (engraving2, engraver)]
        )
            tool.WaitForTurn(step);
        // Has to follow the last AddStep of the phase, because it goes through stepList once, as
        // it stands at the call.
        HandOverAtOnce(phase);
        level.NextHintAfter(phase);
        return phase;
    }

    /// <summary>
    /// Builds the Strike sub-step. The dragged hammer arms it at the mandrel; from then on a second
    /// hammer, bar-hammer, does the striking, and the button, a tap on that hammer or the finger
    /// still held down can each set off a blow.
    /// </summary>
    private SlamSilverToBand Slam(MakeBand phase, Collider mandrel, ScratchSurface heat)
    {
        var hammer = Lay(bench["bench-hammer"], new Hammer { isOffsetWithMouse = true })
            .WithTip(bench["bench-hammer-head"], 0.3f)
            .TipAtFinger()
            .Touching(mandrel);
        var barHammer = bench["bar-hammer"];
        // The relay sits on a node of its own with the clip player, and links the clip's moments
        // to the step, which gets it as _animationEvent.
        var relay = bench.Root.AddChild("striking").Add<IronBarAnimationEvent>();
        // One blow: the angle goes from -32 back to -42 at 0.15 seconds, down to 0 at 0.3, where
        // SlamHammer is called, and up to -32 again at 0.55. It ends at the angle it began with,
        // so the next blow starts without a jump.
        var blow = new Clip(SlamSilverToBand.SlamClip)
            .Turn(
                barHammer,
                (0, HammerRaised),
                (0.15f, HammerRaised - 10, Ease.OutQuad),
                (ImpactTime, 0, Ease.InQuad),
                (BlowTime, HammerRaised, Ease.OutQuad)
            )
            .Call(ImpactTime, relay.SlamHammer)
            .Lasting(BlowTime)
            .CallAtEnd(relay.EndAnimation);
        relay.Node.Add(new ClipPlayer(blow));

        var strike = bench["strike-button"];
        // Stays tappable after the first press, since the band takes several blows.
        var button = strike.OnTap(() => strike.PunchScale(new Vector2(0.06f, -0.1f), 0.2f), once: false);
        // The flat strip left by LayIngot comes first, ahead of the series, and the step gets the
        // sprites in this same order.
        Node[] bands = [bench["band-0"], .. bench.Series("band")];
        var ring = bench["ring"];
        var moveBar = bench
            .Root.AddChild("bar-away")
            .Add(
                new MoveObject
                {
                    moveInforList = [new(bench["iron-bar"]) { MoveTo = bench["bar-away"] }],
                    moveTime = 0.6f,
                    isSoundPlaying = false,
                }
            );
        var moveRing = bench
            .Root.AddChild("ring-to-front")
            .Add(
                new MoveObject
                {
                    moveInforList = [new(ring) { MoveTo = bench["ring-place"] }],
                    moveTime = 0.5f,
                    isSoundPlaying = false,
                }
            );
        // The swap is made as the bar starts to leave: the strip's pictures go, and the ring with
        // its rough surface stands in their place before moveRing carries it forward.
        moveBar.OnStartStep.Bind(() =>
        {
            foreach (var band in bands)
                band.Hide();
            ring.Show();
            bench["rough"].Show();
            bench["cushion"].PopIn();
            strike.PopOut();
            // Fades in 0.4 seconds while the move takes 0.6, so the bar is gone from sight before
            // it stops.
            bench["iron-bar"].Sprite.FadeTo(0, 0.4f);
        });

        var step = phase.AddStep(
            "Strike",
            new SlamSilverToBand
            {
                _sprList = [.. bands.Select(band => band.Sprite)],
                _animationEvent = relay,
                _hammer = hammer,
                _goHammer = barHammer,
                _sprHammer = barHammer.Sprite,
                _button = button,
                _fxSpark = bench["band-3"].AddBurst(Sparks with { Burst = 14, Duration = 0 }),
                _moveIronBar = moveBar,
                _moveRing = moveRing,
                draggableObjects = [hammer],
            }
        );
        relay.OnSlam.Bind(() =>
        {
            // The glow cools a little with each blow, and is gone with the last (counted once the blow has struck).
            bench.Root.After(
                0,
                () =>
                {
                    // The cast keeps the division from being a whole-number one, which would give
                    // 0 until the last blow. With a _maxSlam of 4, for example, the first blow
                    // leaves 0.75 of the glow and the fourth leaves 0, which hides it.
                    var left = 1 - step.Blows / (float)step._maxSlam;
                    if (left <= 0)
                        heat.Node.Hide();
                    else
                        heat.Picture.FadeTo(left, 0.3f);
                }
            );
            bench["iron-bar"].PunchPosition(new Vector2(0, -0.05f), 0.2f);
            Feedback.Vibrate();
        });
        bench.Root.Watch(
            () => step.IsArmed,
            armed =>
            {
                // Acts only on the change to armed. The angle set here is the clip's first key, so
                // the first blow starts from where the hammer is seen.
                if (armed)
                {
                    barHammer.LocalAngle = HammerRaised;
                    strike.PunchScale(0.12f, 0.3f);
                }
            }
        );
        // The raised hammer strikes at a tap of its own too, as a player taps what is to swing.
        barHammer.OnTap(
            () =>
            {
                // This hammer can be tapped at any time, so a tap before the step is armed has to
                // be dropped here.
                if (step.IsArmed)
                    step.OnSlamHammer();
            },
            once: false
        );
        // The finger that set the hammer by the band, still down, strikes with each swing down.
        bench.Root.Add(new SwingStrikes { ready = () => step.IsArmed && !step.IsSlamming, strike = step.OnSlamHammer });
        strike.Show();
        // The button is on view from the start but drawn as waiting until the hammer is in place.
        strike.FadeWhileWaiting(() => !step.IsArmed);
        // A press is early before the hammer is set and also during a blow. Only the first has
        // something to show, the hammer to fetch; during a blow the list is empty, as the player
        // need only wait.
        strike.AnswerEarlyPresses(() => !step.IsArmed || step.IsSlamming, () => step.IsArmed ? [] : [hammer.Node]);
        var playing = () => step.StepState == StepState.Playing;
        // How many of the blows are struck.
        root.ShowProgress(
            bench["band-zone"].Position + new Vector2(-1.75f, -0.5f),
            () => step.Blows / (float)step._maxSlam
        );
        // The bar's answer changes within the step: first the hammer to bring, then, once armed,
        // the button.
        PointsTo(
            bench["iron-bar"],
            () =>
                !playing() ? null
                : step.IsArmed ? strike
                : hammer.Node
        );
        // No entry is due while a blow is under way, so the hand does not ask for a tap during the
        // swing.
        root.GuideInTurn([
            (() => playing() && !step.IsArmed, [hammer.Node, bench["iron-bar"]]),
            // The raised hammer is what is tapped, as a player would; the button beside it strikes too.
            (() => playing() && step.IsArmed && !step.IsSlamming, [barHammer]),
        ]);
        return step;
    }

    /// <summary>
    /// Adds the Setting phase: the diamond goes into the setting, then the setting onto the ring.
    /// The things for it slide in when the given step ends, ahead of the phase's own start.
    /// </summary>
    private void SetStone(StepBase after)
    {
        var phase = level.AddStep("Setting", new PutDiamondToRing());
        var things = bench.NewGroup(
            "setting-things",
            "saucer",
            "diamond",
            "setting",
            "setting-socket",
            "setting-stone"
        );
        things.Hide();
        after.OnStepEnding.Bind(() =>
        {
            things.SlideIn(duration: SlideTime);
            // Shown once they are on their way, so that they take no press until they have arrived.
            things.After(
                1 / 60f,
                () =>
                {
                    // The socket and the set stone are left out: the socket fades in when the
                    // Stone step starts, and the set stone belongs to that step's result.
                    foreach (var node in (ReadOnlySpan<Node>)[bench["saucer"], bench["diamond"], bench["setting"]])
                        node.Show();
                }
            );
        });

        var settingZone = bench.Zone("setting-zone");
        var diamond = Lay(bench["diamond"], new Diamond { isOffsetWithMouse = true })
            .WithTip(bench["diamond-tip"], 0.3f)
            .Touching(settingZone);
        // It slides in as the band is finished, and is no tool until the setting starts.
        phase.OnStartStep.Bind(diamond.Tip.Collider.Off().SwitchOn);
        var setStone = bench["setting-stone"];
        var setting = Lay(bench["setting"], new Mold { isOffsetWithMouse = true }).Touching(bench.Zone("ring-top"));
        // The set stone is the setting's child, so it goes along when the setting is dragged to
        // the ring.
        setStone.SetParent(setting.Node);

        var intoSetting = phase.AddStep(
            "Stone",
            new PutDiamondToMold
            {
                _diamond = diamond,
                _goDiamondDone = setStone,
                draggableObjects = [diamond],
            }
        );
        root.Guide(intoSetting, diamond, setting.Node);
        var onRing = phase.AddStep(
            "Mount",
            new PutMoldToDiamond
            {
                _mold = setting,
                _goDiamond = bench["ring-stone"],
                draggableObjects = [setting],
            }
        );
        // Bound once, so the looping shine is added to the ring a single time, when the setting is
        // mounted.
        onRing.OnStepEnding.BindOnce(() =>
            bench["ring"]
                .Add(
                    new Shine
                    {
                        LoopDelay = 0.6f,
                        Width = 0.2f,
                        Brightness = 0.5f,
                    }
                )
                .Play()
        );
        root.Guide(onRing, setting, bench["ring"]);
        // One lambda serves both sub-steps; outside them it gives null and the ring points to
        // nothing.
        PointsTo(
            bench["ring"],
            () =>
                IsPlaying(onRing) ? setting.Node
                : IsPlaying(intoSetting) ? diamond.Node
                : null
        );
        diamond.WaitForTurn(intoSetting);
        // The setting is the stone's target first, so it is never drawn faded: a dashed socket in its prongs shows
        // where the stone goes, and a stone let go over the ring makes it call.
        var socket = bench["setting-socket"];
        socket.SetParent(setting.Node);
        intoSetting.OnStartStep.BindOnce(() => socket.FadeIn(SlideTime));
        intoSetting.OnStepEnding.BindOnce(socket.Hide);
        var ringTop = bench.Zone("ring-top");
        // Catches a player who skips ahead by taking the stone straight to the ring. Other
        // releases, and those outside the Stone step, pass through untouched.
        diamond.onEndDrag.Bind(() =>
        {
            if (IsPlaying(intoSetting) && ringTop.Contains(diamond.Tip.Position))
            {
                diamond.Node.Refuse();
                setting.Node.Nudge();
                setting.Node.ShowDue(2);
            }
        });
        intoSetting.OnStepEnding.BindOnce(() => bench["saucer"].FadeOut(SlideTime));
        HandOverAtOnce(phase);

        // The win is set off by the end of the whole phase, so both the stone and the setting must
        // be in place.
        phase.OnStepEnding.Bind(() => level.SetWinLevel(WinDelay), Celebrate);
        // Centred on ring-place, the spot to which moveRing brought the ring.
        level.fxEndLevel = root.AddEmitter(Effects.Sparkle with { Area = new(3.4f, 3) }, bench["ring-place"].Position);
    }

    /// <summary>
    /// Hearts burst over the ring at once, and the mascot follows 0.6 seconds later on a canvas of
    /// its own in the foreground.
    /// </summary>
    private void Celebrate()
    {
        root.Burst(Effects.Hearts with { Area = new(3.6f, 1.5f) }, bench["ring-place"].Position);
        var guest = root.AddLevelCanvas("Guest", SortingLayer.Foreground);
        Mascot
            .Add(guest, feet: new(300, -860), height: 520, MascotPose.Cheering, MascotCostume.Stylist)
            .Node.PopIn(0.4f)
            .Delayed(0.6f);
    }

    /// <summary>
    /// Marks the step's node with its kind and hands the same step back, so that it can wrap an
    /// AddStep call without losing the step's type.
    /// </summary>
    private static T Kind<T>(T step, DiamondRingStep kind)
        where T : MiniStepBase
    {
        step.Node.Add(new StepType { Type = kind });
        return step;
    }

    /// <summary>
    /// Lets each sub-step of a phase hand over without waiting for the step-done sound, which the phase plays at its own
    /// end, so that a quick player loses no heart by reaching for the next tool.
    /// </summary>
    private static void HandOverAtOnce(StepBasePhase2 phase)
    {
        // Sub-steps added after this loop has run would keep their own setting.
        foreach (var step in phase.stepList)
            step.isSoundPlaying = false;
    }

    /// <summary>
    /// Makes a rubbing step for one tool and one surface. The tool must already have its tip,
    /// because the offset is worked out here once: a tip 0.5 from the centre of a tool drawn at 1.2
    /// while dragged rubs 0.6 away.
    /// </summary>
    private static ScratchStepPhase2 Rubbing(DragAndDropByCollider tool, ScratchSurface surface) =>
        new()
        {
            _scratchCardManagerList = [surface],
            _scratchObject = tool,
            _audioDoneValue = 0.88f,
            IsTouchedFullScreen = true,
            BaseOffsetScratch = tool.TipOffset * tool.scaleWhenDrag,
            draggableObjects = [tool],
        };
}
