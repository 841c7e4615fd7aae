using Kivora.CrabLevel.Step1;
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel;

public sealed partial class CrabLayout
{
    /// <summary>How far a cut-off group of legs drops from the body.</summary>
    private const float LegsPart = 0.35f;

    private CrabLevelStep1 CutLegs()
    {
        var fullCrab = crab.NewGroup("full-crab", "legs-left", "legs-right", "crab", "cut-line-left", "cut-line-right");
        CrabLeg Group(string legs, string joint)
        {
            var node = crab[legs];
            node.AddHitArea(crab.Sheet.Area(joint));
            return node.Add(
                new CrabLeg
                {
                    Type = Step1.ObjectType.CrabLeg,
                    // Cut off, the legs drop from the body a little onto the board and stay, leaving with it: moved
                    // out sideways, they would pass the screen's edge.
                    _moveDirection = MoveDirection.Down,
                    _isFadeAway = false,
                    _moveValue = LegsPart,
                }
            );
        }
        var (left, right) = (Group("legs-left", "joint-left"), Group("legs-right", "joint-right"));
        left.OnCut.Bind(crab["cut-line-left"].Hide);
        right.OnCut.Bind(crab["cut-line-right"].Hide);

        var ends = new List<CrabLeg>();
        var meats = new List<CrabMeat>();
        var parts = new List<string>();
        for (var k = 1; k <= 8; k++)
        {
            parts.AddRange([$"leg-{k}", $"meat-{k}", $"leg-top-{k}", $"leg-tip-{k}", $"push-arrow-{k}"]);
            ends.Add(End($"leg-top-{k}", MoveDirection.Up));
            ends.Add(End($"leg-tip-{k}", MoveDirection.Down));
            var meat = Fitted(crab[$"meat-{k}"], new CrabMeat { Type = Step1.ObjectType.CrabMeat });
            meat.Node.Collider.Enabled = false;
            meats.Add(meat);
        }
        var legsGroup = crab.NewGroup("legs", parts);
        legsGroup.Hide();

        var scissorsNode = crab["scissors-1"];
        Tool(scissorsNode).WithTip(crab["scissors-1-tip"], 0.28f);
        var scissors = scissorsNode.Add(
            new Step1.Scissor
            {
                Type = Step1.ObjectType.Scissor,
                _head = TipOf(scissorsNode).Add(new ScissorHead()),
                _animator = CutClip(scissorsNode, "scissors-1-shut"),
            }
        );
        scissorsNode.Hide();

        var removerNode = crab["remover"];
        Tool(removerNode).WithTip(crab["remover-tip"], 0.22f);
        var remover = removerNode.Add(
            new CrabMeatRemover
            {
                Type = Step1.ObjectType.MeatRemover,
                _head = TipOf(removerNode).Add(new CrabMeatRemoverHead()),
            }
        );

        var step = AddStep(
            "Legs",
            new CrabLevelStep1
            {
                _cuttingBoard = board,
                _fullCrab = fullCrab,
                _scissor = scissors,
                _crabLegsGroup = legsGroup,
                _firstCrabLegs = [left, right],
                _secondCrabLegs = ends,
                _meatRemover = remover,
                _crabMeats = meats,
            },
            fullCrab,
            legsGroup,
            scissorsNode,
            removerNode
        );
        foreach (var meat in meats)
            meat.OnTaken.Bind(() => meat.Node.Burst(Effects.Crumbs(Flesh)));
        GatherLegMeat(step, meats);

        // The hand shows the next cut: a leg group while the crab is whole, then the first end still on a leg.
        Guide(
            () => CanPick(scissorsNode) && fullCrab.IsLive && crab["cut-line-left"].Active,
            scissorsNode,
            crab["cut-line-left"]
        );
        Guide(
            () => CanPick(scissorsNode) && fullCrab.IsLive && !crab["cut-line-left"].Active,
            scissorsNode,
            crab["cut-line-right"]
        );
        foreach (var end in ends)
            Guide(
                () => CanPick(scissorsNode) && legsGroup.IsLive && !fullCrab.IsLive && FirstUncut(ends) == end,
                scissorsNode,
                end.Node
            );
        // The remover goes in from below: an arrow under each leg still full shows the way while the remover is out,
        // the hand carries it up from under the leg into the meat, and a bar under the board counts the legs emptied.
        foreach (var (index, meat) in meats.Index())
        {
            var arrow = crab["push-arrow", index];
            root.Watch(() => removerNode.IsLive && meat.Node.Collider.Enabled, due => arrow.Active = due);
            var below = meat.Node.AddChild("push from");
            below.LocalPosition = new(0, -1.3f);
            Guide(
                () =>
                    CanPick(removerNode)
                    && remover._head.Pushing is null
                    && meats.Find(m => m.Node.Collider.Enabled) == meat,
                removerNode,
                below,
                meat.Node
            );
        }
        var boardBottom = Picture.BoundsOf(board);
        root.ShowProgress(
            new(boardBottom.Center.X, boardBottom.Min.Y - 0.3f),
            () => removerNode.IsLive ? (float)step.MeatCount / meats.Count : 0
        ).Node.Name = "legs emptied";
        return step;

        CrabLeg End(string name, MoveDirection away) =>
            Fitted(
                crab[name],
                new CrabLeg
                {
                    Type = Step1.ObjectType.CrabLeg,
                    _moveDirection = away,
                    _isFadeAway = true,
                    _moveValue = 0.5f,
                }
            );
    }

    /// <summary>
    /// Once the last meat is out, a bowl comes beside the board and every pushed-out meat hops into it, so that what
    /// the player took out is kept; the bowl leaves with the legs.
    /// </summary>
    private void GatherLegMeat(CrabLevelStep1 step, List<CrabMeat> meats)
    {
        const float Rise = 1.6f,
            Hop = 0.35f,
            Leave = 2.3f;
        var bowl = crab.Group("leg-cup", "leg-cup-meat");
        var heap = crab["leg-cup-meat"];
        root.Watch(
            () => step.MeatCount >= meats.Count,
            all =>
            {
                if (!all)
                    return;
                bowl.PopIn();
                heap.Hide();
                var into = heap.Position;
                foreach (var (index, meat) in meats.Index())
                {
                    var node = meat.Node;
                    root.After(
                        Rise + 0.04f * index,
                        () =>
                        {
                            node.KillTweens();
                            node.SetParent(bowl);
                            node.JumpTo(into, 0.8f, 1, Hop, Ease.OutQuad);
                            node.ScaleTo(0.3f, Hop).Then(node.Hide);
                        }
                    );
                }
                root.After(
                    Rise + 0.04f * meats.Count + Hop,
                    () =>
                    {
                        heap.PopIn();
                        bowl.PunchScale(0.12f, 0.3f);
                        ESound.Put_In.Play();
                    }
                );
                root.After(Leave, () => bowl.MoveBy(new(5, 0), 1).Then(bowl.Hide));
            }
        );
    }

    private static CrabLeg? FirstUncut(List<CrabLeg> ends) => ends.Find(end => end.Node.Collider.Enabled);
}
