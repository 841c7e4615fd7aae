/*
 * Builds the decorating phase in the garden: the cake is turned out, piped with cream and crowned
 * with the basket. Decorate adds the three steps in that order, and the first two slide in the
 * next tool as they end. PipeCream holds most of the state, pairing marks with swirls by index and
 * treating an enabled collider as a swirl still to be piped. The phase's own ending starts the
 * celebration.
 */
using Kivora.KorrinCommon;
using Kivora.UI;

namespace Kivora.Easter.MakingCakeLevel;

public sealed partial class EasterCake1Layout
{
    private void Decorate(ShowResult phase)
    {
        TurnOut(phase);
        PipeCream(phase);
        Crown(phase);
    }

    private void TurnOut(ShowResult phase)
    {
        var stand = garden.Zone("stand-target");
        // This pan has only the stand to meet, so both masks stay at their default and the stand
        // zone is its one target.
        var pan = garden["cake-pan"]
            .AddTool(
                new Pan
                {
                    isOffsetWithMouse = true,
                    _ovenMask = default,
                    _tableMask = default,
                }
            )
            .Touching(stand);
        var (flipping, cake) = (garden["flipping-pan"], garden["cake"]);
        var turning = garden.NewGroup("turning", "flipping-pan");
        var relay = turning.Add<AnimationEvent>();
        // The pan is upside down at 0.45 s and the cake appears at 0.55 s, one unit above its
        // place, landing by 0.85 s. The pan drifts off and is hidden at 1.1 s, after which the
        // relay reports the end.
        var turn = new Clip("do pour")
            .Show(0, flipping)
            .Turn(flipping, (0, 0), (0.45f, 180, Ease.InOutBack))
            .Call(0.5f, () => ESound.RureDore_MoldCake.Play())
            .Show(0.55f, cake)
            .MoveBy(cake, (0.55f, new(0, 1)), (0.85f, Vector2.Zero, Ease.OutBounce))
            .MoveBy(flipping, (0.6f, Vector2.Zero), (1.1f, new(-0.4f, 1.2f)))
            .Fade(flipping, (0.8f, 1), (1.1f, 0))
            .Hide(1.1f, flipping)
            .CallAtEnd(relay.EndAnimation);
        var player = turning.Add(new ClipPlayer(turn));
        var step = phase.AddStep(
            "MovePanToBowl",
            new MovePanToBowl
            {
                _pan = pan,
                _animation = player,
                _tfPour = garden["turn-out"],
                draggableObjects = [pan],
            }
        );
        root.Guide(step, pan, garden["stand-target"]);
        // Within the step-done sound, so that the bag stands still when its step takes its place.
        step.OnStepEnding.BindOnce(() => garden["bag"].SlideIn(duration: 0.35f));
    }

    private void PipeCream(ShowResult phase)
    {
        // marks[i] belongs to the cream with the same index, so the two series must match in
        // length and order.
        var marks = garden.Series("mark");
        foreach (var mark in marks)
            mark.Hide();
        var creams = garden
            .Series("cream")
            .Select(
                (dot, i) =>
                {
                    // The collider sits on its own node because the dot starts hidden and at zero
                    // scale; the nozzle needs something of full size to find.
                    var spot = garden.Root.AddChild($"{dot.Name} spot", dot.Position);
                    spot.Layer = new("cream");
                    var collider = spot.Add(new CircleCollider { Radius = 0.3f });
                    dot.Scale = Vector2.Zero;
                    dot.Hide();
                    // At 0.02 a call, a swirl grows from nothing to full size in about 50 calls of
                    // DoApplyCream.
                    var cream = spot.Add(
                        new Cream
                        {
                            _model = dot,
                            _collider2D = collider,
                            _inscreaseAmount = 0.02f,
                        }
                    );
                    cream.OnCreamDone.Bind(() =>
                    {
                        ESound.emc_xitkem.Play();
                        dot.PunchScale(0.15f, 0.3f);
                        marks[i].Hide();
                    });
                    return cream;
                }
            )
            .ToList();
        // The nozzle is the bag's working end, brought to the finger so that it pipes where the player points.
        var bag = garden["bag"]
            .AddTool(new PipingBag { isOffsetWithMouse = true })
            .WithTip(garden["bag-tip"], 0.22f)
            .TipAtFinger();
        // ApplyCream tests this collider with this filter when the bag is let go. The layer name
        // must equal the one given to the spots above, or no swirl would be found.
        bag.detectCollider2D = bag.Tip.Require<Collider>();
        bag.contactFilter = new(new Layer("cream"));
        bag.TiltedWhileHeld(0);
        // Remembers whether the current hold has piped anything: cleared on picking up, set by
        // onDone and read on letting go.
        var piped = false;
        bag.onDone.Bind(() =>
        {
            piped = true;
            if (!ESound.emc_xitkem.IsPlaying)
                ESound.emc_xitkem.Play();
        });
        // A finished swirl switches its collider off, so this finds the first unfinished one, or
        // null when all are done.
        Cream? Next() => creams.Find(cream => cream._collider2D.Enabled);
        // A bag let go having piped nothing flies home with the miss sound, and the place where the cream goes beckons.
        bag.WhileHeld(held =>
        {
            if (held)
            {
                piped = false;
                return;
            }
            if (piped || !Refusal.IsInPlay || !Refusal.WasCarried || Next() is not { } next)
                return;
            // A swirl that is filling itself after a release counts as success, even if onDone
            // never ran during that hold, so no miss is sounded.
            if (creams.Exists(cream => cream.IsGrowing))
                return;
            ESound.Miss.Play();
            marks[creams.IndexOf(next)].Beckon(Cues.NotYetTime);
        });
        // _maxCreamCount keeps its default of 6 here, so the garden needs at least six creams for
        // the step to end.
        var step = phase.AddStep(
            "ApplyCream",
            new ApplyCream
            {
                _creamList = creams,
                _pipingBagList = [bag],
                draggableObjects = [bag],
            }
        );
        root.Watch(
            () => step.StepState == StepState.Playing,
            playing =>
            {
                // Only places still without cream get a mark; a finished swirl has hidden its own.
                if (playing)
                    foreach (var (i, cream) in creams.Index().Where(pair => pair.Item._collider2D.Enabled))
                        marks[i].Show();
            }
        );
        // One hand at a time: the bag carried to the first place still without cream, and held there.
        foreach (var cream in creams)
            root.GuideDragHold(() => step.StepState == StepState.Playing && Next() == cream, bag.Node, cream.Node);
        // The basket comes only once every swirl is piped, so that nothing calls for the eggs before their turn; within
        // the step-done sound, so that it stands still when its step takes its place.
        step.OnStepEnding.BindOnce(() => garden["candy"].SlideIn(duration: 0.35f));
        step.OnEndStep += () =>
        {
            garden["cake"].Burst(Effects.Sparkle with { Area = new(3.4f, 1f) });
            bag.Node.SlideOut(duration: 0.3f);
        };
    }

    private void Crown(ShowResult phase)
    {
        var place = garden.Zone("cake-top");
        var candy = garden["candy"].AddTool(new Candy { isOffsetWithMouse = true }).Touching(place);
        var step = phase.AddStep(
            "PutCandyToCake",
            new PutCandyToCake
            {
                _candy = candy,
                _goCandyInCakeList = [.. garden.All("candy-on-cake", "chick-on-cake", "mini-egg-1", "mini-egg-2")],
                draggableObjects = [candy],
            }
        );
        // The hint points at candy-place, while the drop itself is matched against the cake-top
        // zone.
        root.Guide(step, candy, garden["candy-place"]);
        step.OnStepEnding.BindOnce(() => ESound.Put_In.Play());
        // Bound to the phase rather than to this step, so the celebration belongs to the end of
        // all the decorating.
        phase.OnStepEnding.Bind(Celebrate);
    }

    private void Celebrate()
    {
        garden["cake"].Burst(Effects.Hearts with { Area = new(3.4f, 1.4f) });
        garden["candy-on-cake"].Burst(Effects.Sparkle);
        var guest = root.AddLevelCanvas("Guest", SortingLayer.Foreground);
        // The bursts come first; the mascot waits 0.6 s and then pops in over 0.4 s, standing at
        // full size after about a second.
        Mascot
            .Add(guest, feet: new(250, -860), height: 520, MascotPose.Cheering, MascotCostume.Spring)
            .Node.PopIn(0.4f)
            .Delayed(0.6f);
    }
}
