/*
 * Builds the claw step from the claw and its meat, a knife, a heap and a cup, then adds the
 * feedback, hints and marks around it. The components are made first because the step and the
 * later callbacks hold references to them. Conditions passed to the guides, the watch and the
 * shared intoCup list are lambdas, so they read the nodes' state when called, not while the layout
 * is built.
 */
using Kivora.CrabLevel.Step4;
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel;

public sealed partial class CrabLayout
{
    private CrapLevelStep4 ScrapeClaw()
    {
        var clawNode = crab.Group("claw", "claw-meat");
        var claw = clawNode.Add(new Step4.Crab { Type = Step4.ObjectType.LeftOver });
        var meatNode = crab["claw-meat"];
        // One surface serves the meat, the knife's brush and its crumbs, so all three must be
        // given the same object.
        var surface = meatNode.AddDirt();
        meatNode.AddHitArea();
        var meat = meatNode.Add(new Step4.Meat { Type = Step4.ObjectType.Meat, _scratch = surface });
        clawNode.Hide();

        var knifeNode = crab["knife-4"];
        Tool(knifeNode)
            .WithTip(crab["knife-4-edge"], 0.3f)
            .BrushAtTip(surface)
            .WithRubbing(ESound.None, Effects.Crumbs(Flesh), surface);
        var knife = knifeNode.Add(
            new Step4.Knife { Type = Step4.ObjectType.Knife, _head = TipOf(knifeNode).Add(new Step4.KnifeHead()) }
        );

        var heapNode = crab["heap-4"];
        // The heap starts with its hit area off and, below, at scale zero.
        heapNode.AddHitArea().Enabled = false;
        heapNode.AddTool(new Draggable());
        var heap = heapNode.Add(new Step4.MeatGroup { Type = Step4.ObjectType.MeatGroup, _meat = meat });
        heapNode.SetScale(0);

        var cupNode = crab["cup-4"];
        cupNode.AddHitArea();
        var filled = crab["cup-4-meat"];
        filled.SetParent(cupNode);
        var cup = cupNode.Add(new Step4.Cup { Type = Step4.ObjectType.Cup, _meatAddedSprite = filled });

        var step = AddStep(
            "Claw",
            new CrapLevelStep4
            {
                _cuttingBoard = board,
                _cup = cup,
                _knife = knife,
                _meatGroup = heap,
                _crab = claw,
            },
            clawNode,
            heapNode,
            cupNode,
            knifeNode
        );
        heap.OnFull.Bind(() => heapNode.PunchScale(0.15f, 0.3f));
        // The heap's punch comes at once, but the cup's cue waits 0.9 seconds, until the cup has
        // risen.
        heap.OnFull.Bind(() => root.After(CupArrives, cupNode.Cue));
        cup.OnAddMeat.Bind(() => cupNode.PunchScale(0.12f, 0.3f), () => cupNode.Burst(Effects.Sparkle));

        Guide(() => CanPick(knifeNode) && meatNode.Active, [knifeNode, .. StrokeOver(meatNode)]);
        // The meat to slice out is ringed dashed from the knife's arrival until it is lifted out, as the halves' were.
        var mark = crab["claw-mark"];
        mark.SetParent(clawNode);
        // The mark's own state keeps it lit: CanPick is needed to switch it on, but afterwards it
        // stays until the meat goes inactive or the knife is no longer live.
        root.Watch(
            () => meatNode.Active && knifeNode.IsLive && (CanPick(knifeNode) || mark.Active),
            due => mark.Active = due
        );
        Guide(() => CanPick(heapNode) && cupNode.IsLive, heapNode, cupNode);
        // The pattern is also false when the heap has no Draggable.
        intoCup.Add(() =>
            cupNode.IsLive && cupNode.Collider.Enabled && heapNode.Get<Draggable>() is { _isActive: true }
        );
        return step;
    }
}
