using Kivora.KorrinCommon;

namespace Kivora.DiamondRingLevel;

public sealed partial class DiamondRingLayout
{
    /// <summary>The hammer's swing, from raised to the blow at the bottle and away.</summary>
    private const float RaisedAngle = -38;
    private const float SlamTime = 0.45f;
    private const float SwingTime = 1.1f;

    private Node Smash()
    {
        var bottle = glass["bottle"];
        var hammer = Lay(glass["hammer"], new Hammer { isOffsetWithMouse = true })
            .WithTip(glass["hammer-head"], 0.3f)
            .TipAtFinger()
            .Touching(glass.Zone("bottle-zone"));

        // The swing plays on its own node, with a bottle of its own that the blow breaks.
        var smash = glass.Root.AddChild("smash");
        var struck = smash.Add(glass.Sheet["bottle"], bottle.Position);
        struck.SheetOrder = bottle.SheetOrder;
        var swing = glass["swing-hammer"];
        swing.SetParent(smash);
        var (shards, fragment) = (glass["shards"], Fragment());
        var clip = new Clip(BreakGlassBottle.SwingAnimation)
            .Show(0, swing)
            .Turn(
                swing,
                (0, RaisedAngle + 10),
                (0.3f, RaisedAngle, Ease.OutQuad),
                (SlamTime, 0, Ease.InQuad),
                (0.7f, RaisedAngle / 2, Ease.OutQuad)
            )
            .Event(SlamTime, BreakGlassBottle.SlamEvent)
            .Hide(SlamTime, struck)
            .Show(SlamTime, shards)
            .Call(SlamTime, () => Shatter(fragment))
            .Fade(swing, (0.75f, 1), (SwingTime - 0.1f, 0))
            .Hide(SwingTime, swing)
            .Event(SwingTime, BreakGlassBottle.EndEvent)
            .Lasting(SwingTime);
        var skeleton = smash.Add(new Skeleton(clip));
        smash.Hide();

        var step = level.AddStep(
            "Smash",
            new BreakGlassBottle
            {
                _hammer = hammer,
                _skeletalAnimation = skeleton,
                _goGlassBottle = bottle,
            }
        );
        root.Guide(step, hammer, bottle);
        PointsTo(bottle, () => IsPlaying(step) ? hammer.Node : null);
        level.NextHintAfter(step);
        return fragment;
    }

    /// <summary>The broken bottle gives up one clear fragment, which hops onto the tray.</summary>
    private void Shatter(Node fragment)
    {
        root.Burst(
            Effects.Crumbs(Color.Hex("#9fe0c4"), Color.Hex("#6cc7a3"), Color.Hex("#e6fff6")),
            glass["fragment-start"].Position
        );
        glass["shards"].PunchScale(0.06f, 0.3f);
        var rest = fragment.Position;
        fragment.Position = glass["fragment-start"].Position;
        fragment.JumpTo(rest, 1.2f, 1, 0.5f, Ease.OutQuad);
        // Shown once it is on its way, so that it takes no press until it has landed.
        fragment.After(1 / 60f, fragment.Show);
    }

    /// <summary>The fragment as one node: the stone inside, the rough glass round it, and the facets to grind on it.</summary>
    private Node Fragment()
    {
        var (gem, lump) = (glass["gem"], glass["lump"]);
        var fragment = glass.Root.AddChild("fragment");
        fragment.Position = lump.Position;
        fragment.SheetOrder = gem.SheetOrder;
        gem.SetParent(fragment);
        lump.SetParent(fragment);
        fragment.Hide();
        return fragment;
    }

    private GrindingGlassIntoDiamond Grind(Node fragment)
    {
        var (gem, lump) = (glass["gem"], glass["lump"]);
        // Each facet shows where its mask has come to; the masks wait beside the facets, and grinding slides them over.
        Vector2[] away = [new(-0.56f, 0), new(-0.56f, 0), new(0, 0.6f)];
        var masks = glass.Series("mask");
        var ends = new List<Node>();
        foreach (var (index, facet) in glass.Series("facet").Index())
        {
            var mask = masks[index];
            facet.SetParent(lump);
            mask.SetParent(lump);
            var end = lump.AddChild($"facet-{index + 1}-ground");
            end.Position = mask.Position;
            ends.Add(end);
            mask.AsMask().Reveals(facet.Sprite);
            mask.LocalPosition += away[index];
        }

        fragment.AddHitArea(glass.Sheet["lump"]);
        var wheelZone = glass.Zone("wheel-zone");
        var tool = Lay(fragment, new GlassFragment { isOffsetWithMouse = true })
            .WithTip(glass["lump-tip"], 0.45f)
            .Touching(wheelZone);

        var wheel = glass["wheel"];
        var still = new Clip("Still").Lasting(0.1f);
        var spin = new Clip("Spin").Turn(wheel, (0, 0), (0.8f, -360)).Looping();
        var animator = wheel.Add(new StateMachine().Idle(still).When(GrindingGlassIntoDiamond.Spinning, spin));
        var sparks = tool.Tip.AddEmitter(Sparks);

        var step = level.AddStep(
            "Grind",
            new GrindingGlassIntoDiamond
            {
                _glassFragment = tool,
                _maskList = [.. masks],
                _tfPositionList = ends,
                _angleRotateList = [12, -12, 0],
                _tfModelGlass = lump,
                _tfDiamond = gem,
                _animator = animator,
                _fxSpark = sparks,
            }
        );
        // It hops onto the tray as the bottle breaks, and is no tool until its step.
        var edge = tool.Tip.Collider.Off();
        step.OnStartStep.Bind(step.SpinGrindStone, edge.SwitchOn);
        step.OnStepEnding.Bind(() =>
        {
            // The stone comes forward from the wheel and shines, so that the player sees it finished.
            fragment.MoveTo(glass["gem-shown"].Position, 0.4f, Ease.OutBack);
            fragment.ScaleTo(1.8f, 0.4f, Ease.OutBack);
            gem.Add(new Shine { Width = 0.25f, Brightness = 0.6f }).Play();
            glass.Root.Burst(Effects.Sparkle with { Area = new(1.6f, 1.6f) }, glass["gem-shown"].Position);
        });
        var hold = root.GuideDragHold(() => step.StepState == StepState.Playing, fragment, wheelZone.Node);
        hold.TutorialDisappearTime = 2;
        // Let go before the glass is all ground away, the stone looks done: the hand shows soon that it goes back. Not
        // once the grinding is over, which also lets go of the fragment: a hand shown then would outlive its step.
        bool LetGoTooSoon() => step.StepState == StepState.Playing && !tool.IsHeld && step.WorkDone is > 0 and < 0.99f;
        fragment.Watch(
            LetGoTooSoon,
            waiting =>
            {
                if (waiting)
                    fragment.After(
                        0.6f,
                        () =>
                        {
                            if (LetGoTooSoon())
                                hold.PlayTutorial();
                        }
                    );
            }
        );
        PointsTo(wheel, () => IsPlaying(step) ? fragment : null);
        level.NextHintAfter(step);
        return step;
    }
}
