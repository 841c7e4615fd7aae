using Kivora.CrabLevel.Step3;
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel;

public sealed partial class CrabLayout
{
    /// <summary>How far beside the cup a spoon let go too soon is still answered as brought to it.</summary>
    private const float NearCup = 0.4f;

    /// <summary>When a cup called for a heap of meat has risen into its place.</summary>
    private const float CupArrives = 0.9f;

    private CrabLevelStep3 CleanHalves()
    {
        var halves = GroupAt(
            crab,
            "halves",
            crab["shell"],
            "half-left",
            "half-right",
            "roe-1",
            "roe-2",
            "flesh-1",
            "flesh-2",
            "flesh-mark-1",
            "flesh-mark-2",
            "part-1",
            "part-2"
        );
        var fluids = crab.Series("roe")
            .Select(node =>
            {
                var surface = node.AddDirt();
                node.AddHitArea();
                return node.Add(new Fluid { Type = Step3.ObjectType.Fluid, _scratchCardManager = surface });
            })
            .ToList();
        var parts = crab.Series("part")
            .Select(
                (node, index) =>
                {
                    node.AddHitArea();
                    return node.Add(
                        new LeftOverPart { Type = Step3.ObjectType.LeftOverPart, _isLeftPart = index == 0 }
                    );
                }
            )
            .ToArray();
        var meats = crab.Series("flesh")
            .Select(node =>
            {
                var surface = node.AddDirt();
                node.AddHitArea();
                return node.Add(new Step3.Meat { Type = Step3.ObjectType.Meat, _scratchCardManager = surface });
            })
            .ToArray();

        var cupNode = crab["cup"];
        cupNode.AddHitArea();
        var (cupRoe, cupMeat) = (crab["cup-roe"], crab["cup-meat"]);
        crab["cup-legs"].SetParent(cupNode);
        cupRoe.SetParent(cupNode);
        cupMeat.SetParent(cupNode);
        var cup = cupNode.Add(
            new Step3.Cup
            {
                Type = Step3.ObjectType.Cup,
                _putFluidSprite = cupRoe,
                _putMeatSprite = cupMeat,
            }
        );
        cupNode.Collider.Enabled = false;

        var spoonNode = crab["spoon"];
        var spoonTool = Tool(spoonNode).WithTip(crab["spoon-bowl"], 0.3f);
        spoonTool.BrushAtTip([.. fluids.Select(fluid => fluid._scratchCardManager)]);
        spoonTool.WithRubbing(ESound.None, Effects.Drops(Roe), [.. fluids.Select(fluid => fluid._scratchCardManager)]);
        var spoonRoe = crab["spoon-roe"];
        spoonRoe.SetParent(spoonNode);
        var spoon = spoonNode.Add(
            new Step3.Spoon
            {
                Type = Step3.ObjectType.Spoon,
                _spoonHead = TipOf(spoonNode).Add(new SpoonHead()),
                _fluidRenderer = spoonRoe.Sprite,
                _fluids = [.. fluids.Select(fluid => fluid._scratchCardManager)],
            }
        );

        var scissorsNode = crab["scissors-3"];
        var scissors = scissorsNode.Add(
            new Step3.Scissor { Type = Step3.ObjectType.Scissor, _animator = CutClip(scissorsNode, "scissors-3-shut") }
        );
        Tool(scissorsNode).WithTip(crab["scissors-3-tip"], 0.28f).OnTipContact(scissors.OnBladesEnter);

        var knifeNode = crab["knife"];
        var knifeTool = Tool(knifeNode).WithTip(crab["knife-edge"], 0.3f);
        var flesh = meats.Select(meat => meat._scratchCardManager).ToArray();
        knifeTool.BrushAtTip(flesh).WithRubbing(ESound.None, Effects.Crumbs(Flesh), flesh);
        var knife = knifeNode.Add(
            new Step3.Knife { Type = Step3.ObjectType.Knife, _head = TipOf(knifeNode).Add(new Step3.KnifeHead()) }
        );

        var heapNode = crab["heap"];
        heapNode.AddHitArea().Enabled = false;
        heapNode.AddTool(new Draggable());
        var heap = heapNode.Add(
            new Step3.MeatGroup
            {
                Type = Step3.ObjectType.MeatGroup,
                _leftMeat = meats[0],
                _rightMeat = meats[1],
            }
        );
        heapNode.SetScale(0);

        var step = AddStep(
            "Halves",
            new CrabLevelStep3
            {
                _fullCrab = halves,
                _spoon = spoon,
                _fluids = fluids,
                _scissor = scissors,
                _leftOverParts = parts,
                _knife = knife,
                _meatGroup = heap,
                _cup = cup,
            },
            halves,
            heapNode,
            cupNode,
            spoonNode,
            scissorsNode,
            knifeNode
        );
        foreach (var fluid in fluids)
            fluid.OnRemoved.Bind(() => fluid.Node.Burst(Effects.Sparkle with { Area = new(0.8f, 0.5f) }));
        // Each lot scooped is seen in the spoon, however quickly it went.
        foreach (var fluid in fluids)
            fluid.OnRemoved.Bind(() =>
            {
                if (spoonNode.IsLive)
                    spoonRoe.Show();
            });
        // One lot on the spoon, the other lights up at once: the spoon takes both before anything comes to take them.
        foreach (var fluid in fluids)
            fluid.OnRemoved.Bind(() =>
            {
                foreach (var other in fluids.Where(other => other != fluid && other.Node.IsLive))
                    other.Node.Beckon(3);
            });
        cup.OnPutFluid.Bind(() => cupNode.PunchScale(0.12f, 0.3f));
        cup.OnPutMeat.Bind(() => cupNode.PunchScale(0.12f, 0.3f), () => cupNode.Burst(Effects.Sparkle));
        heap.OnFull.Bind(() => heapNode.PunchScale(0.15f, 0.3f));
        // The cup that rises for the heap lights up as it arrives, so that the heap is seen to go there.
        heap.OnFull.Bind(() => root.After(CupArrives, cupNode.Cue));

        bool Rubbing(Node tool) => tool.Get<Draggable>() is { IsDragging: true };
        Guide(
            () => CanPick(spoonNode) && fluids.Exists(fluid => fluid.Node.IsLive),
            spoonNode,
            crab["roe-1"],
            crab["roe-2"]
        );
        Guide(
            () => spoonNode.IsLive && cupNode.IsLive && cupNode.Collider.Enabled && !Rubbing(spoonNode),
            spoonNode,
            cupNode
        );
        // The cup takes the roe only once both are scooped: let go on or near it sooner, full or empty, the spoon
        // shakes its head with the miss sound, and the roe still to scoop hops and glows.
        spoonTool.OnDrop += () =>
        {
            var left = fluids.Where(fluid => fluid.Node.IsLive).ToList();
            var near = Picture.BoundsOf(cupNode).Grown(NearCup);
            if (
                !cupNode.IsLive
                || cupNode.Collider.Enabled
                || left.Count == 0
                || !(near.Contains(TipOf(spoonNode).Position) || near.Contains(Pointer.WorldPosition))
            )
                return;
            ESound.Miss.Play();
            spoonNode.Refuse();
            foreach (var fluid in left)
                fluid.Node.ShowDue(Cues.NotYetTime);
        };
        // Each stub's cut is drawn dashed only while the scissors are out for it, not while another tool is in hand.
        foreach (var (index, part) in parts.Index())
        {
            var cutLine = crab["part-line", index];
            cutLine.SetParent(part.Node);
            root.Watch(() => scissorsNode.IsLive && !part.IsRemoved, due => cutLine.Active = due);
        }
        foreach (var part in parts)
            Guide(
                () => CanPick(scissorsNode) && Array.Find(parts, other => !other.IsRemoved) == part,
                scissorsNode,
                part.Node
            );
        // One stroke through both halves while both are whole; after it, a stroke through whatever is still left of
        // each, so that a piece left at a half's edge is shown and not passed over.
        bool Whole() => meats.All(meat => meat.Node.Active && meat.RemoveProgress <= 0);
        Guide(() => CanPick(knifeNode) && Whole(), knifeNode, crab["flesh-1"], crab["flesh-2"]);
        // Each meat is ringed dashed from the knife's arrival until it is lifted out, so that the knife has a place.
        foreach (var (index, meat) in meats.Index())
        {
            var mark = crab["flesh-mark", index];
            root.Watch(
                () => meat.Node.Active && knifeNode.IsLive && (CanPick(knifeNode) || mark.Active),
                due => mark.Active = due
            );
        }
        foreach (var meat in meats)
            Guide(
                () =>
                    CanPick(knifeNode)
                    && meat.Node.Active
                    && !Whole()
                    && meats.First(other => other.Node.Active) == meat,
                [knifeNode, .. StrokeOver(meat.Node)]
            );
        Guide(() => CanPick(heapNode) && cupNode.IsLive && cupNode.Collider.Enabled, heapNode, cupNode);
        intoCup.Add(() =>
            cupNode.IsLive
            && cupNode.Collider.Enabled
            && (spoonNode.IsLive || heapNode.Get<Draggable>() is { _isActive: true })
        );
        return step;
    }
}
