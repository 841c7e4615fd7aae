using Kivora.CrabLevel.Step2;
using Kivora.LevelUtilities;

namespace Kivora.CrabLevel;

public sealed partial class CrabLayout
{
    /// <summary>How soon after an opener let go too early the hand shows the hold, once it is home.</summary>
    private const float PryHandDelay = 0.6f;

    /// <summary>The middle of the seam's dashes, below the shell's middle, and the ring's size round it.</summary>
    private static readonly Vector2 SeamMiddle = new(0, -0.74f);

    private const float PryRingRadius = 0.46f;

    private CrabLevelStep2 OpenBody()
    {
        var bodyNode = GroupAt(
            crab,
            "crab-body",
            crab["shell"],
            "body-shadow",
            "body-left",
            "body-right",
            "leftover-1",
            "leftover-2",
            "leftover-3",
            "shell",
            "pry-line",
            "opener-ghost",
            "body-line"
        );
        bodyNode.AddHitArea(crab.Sheet.Area("body-area"));
        var body = bodyNode.Add(
            new CrabBody
            {
                Type = Step2.ObjectType.CrabBody,
                _leftBody = crab["body-left"],
                _rightBody = crab["body-right"],
            }
        );
        bodyNode.Hide();
        Step2.ObjectType[] kinds = [Step2.ObjectType.LeftOver1, Step2.ObjectType.LeftOver2, Step2.ObjectType.LeftOver3];
        var leftOvers = crab.Series("leftover")
            .Zip(kinds, (node, kind) => node.Add(new CrabLeftOver { Type = kind }))
            .ToArray();
        foreach (var leftOver in leftOvers)
            leftOver.Node.AddHitArea();

        var openerNode = crab["opener"];
        Tool(openerNode).WithTip(crab["opener-tip"], 0.25f);
        openerNode.LocalAngle = 180;
        var head = TipOf(openerNode).Add(new CrabShellOpenerHead());
        var opener = openerNode.Add(new CrabShellOpener { Type = Step2.ObjectType.CrabBodyOpener, _head = head });
        head._opener = opener;
        TipOf(openerNode).Hide();
        var shellNode = crab["shell"];
        shellNode.AddHitArea();
        var shell = shellNode.Add(new CrabShell { _spriteRenderer = shellNode.Sprite, _opener = opener });

        var tweezersNode = crab["tweezers"];
        Tool(tweezersNode).WithTip(crab["tweezers-tip"]);
        var load = crab["tweezers-load"];
        load.SetParent(tweezersNode);
        var tweezers = tweezersNode.Add(
            new Tweezers
            {
                Type = Step2.ObjectType.Tweezers,
                _leftOverSpriteRenderer = load.Sprite,
                _leftOver1 = crab.Sheet["held-1"],
                _leftOver2 = crab.Sheet["held-2"],
                _leftOver3 = crab.Sheet["held-3"],
            }
        );

        var scissorsNode = crab["scissors-2"];
        Tool(scissorsNode);
        var scissors = scissorsNode.Add(
            new Step2.Scissor { Type = Step2.ObjectType.Scissor, _animator = CutClip(scissorsNode, "scissors-2-shut") }
        );

        var step = AddStep(
            "Body",
            new CrabLevelStep2
            {
                _crabBody = body,
                _crabShell = shell,
                _crabShellOpener = opener,
                _tweezers = tweezers,
                _scissor = scissors,
            },
            bodyNode,
            openerNode,
            tweezersNode,
            scissorsNode
        );
        shell.Removed.Bind(() => bodyNode.Burst(Effects.Sparkle with { Area = new(2.4f, 1.6f) }));
        body.OnCut.Bind(() => bodyNode.Burst(Effects.Crumbs(Roe)));

        // Where the shell lifts from the body is drawn dashed, as a place to work, from the moment the body and the
        // opener come in until the shell comes off, so that the place is shown before the opener is first picked.
        var pry = crab["pry-line"];
        root.Watch(() => !shell.IsRemoved && openerNode.IsLive && bodyNode.IsLive, due => pry.Active = due);
        // The opener is drawn faint where it works, its end in the seam, until it is brought there: the place and the
        // pose it is held in show before the opener is first picked.
        var ghost = crab["opener-ghost"];
        root.Watch(() => !shell.IsRemoved && pry.IsLive && CanPick(openerNode), due => ghost.Active = due);
        // A ring on the seam says that the opener is held there, before it is first brought, and fills as it pries.
        var seam = pry.AddChild("seam");
        seam.LocalPosition = SeamMiddle;
        var ring = seam.AddHoldRing(
            () => shell.IsRemoved ? 1 : shell.Progress / shell._progressTarget,
            () => !shell.IsRemoved && pry.IsLive && CanPick(openerNode) || shell.Progress > 0 && !shell.IsRemoved,
            PryRingRadius
        );
        // The shell comes off after two seconds of prying in all, kept over every release: the hand carries the opener
        // to the seam and holds it while its ring fills, and a bar below the board shows how much prying is left.
        var pryHand = root.GuideDragHold(() => CanPick(openerNode) && !shell.IsRemoved, openerNode, seam);
        pryHand.TutorialDisappearTime = Patience;
        // Let go before the shell is off, the opener is answered with the hand at once, carrying it back and holding
        // it there while its ring fills: the prying goes on only while it is held.
        // Let go on the seam part way, the opener goes home quietly with what it pried kept, and the ring jumps at once,
        // so that it reads as the thing still to fill by holding.
        var progressAtPick = 0f;
        openerNode.Require<Draggable>().OnPickUp += () => progressAtPick = shell.Progress;
        openerNode.Require<Draggable>().OnDrop += () =>
        {
            if (!shell.IsRemoved && shell.Progress > progressAtPick)
                ring.Node.PunchScale(0.22f, 0.45f, vibrato: 3);
        };
        openerNode.Require<Draggable>().OnDrop += () =>
            root.After(
                PryHandDelay,
                () =>
                {
                    if (!shell.IsRemoved && CanPick(openerNode))
                        pryHand.PlayTutorial();
                }
            );
        // It sits below the board, where the legs' bar was, clear of the board's rim.
        var boardBottom = Picture.BoundsOf(board);
        root.ShowProgress(
            new(boardBottom.Center.X, boardBottom.Min.Y - 0.3f),
            () => shell.IsRemoved ? 1 : shell.Progress / shell._progressTarget
        );
        // What the tweezers are to take out is ringed dashed while they are out, each until it is lifted.
        foreach (var (index, leftOver) in leftOvers.Index())
        {
            var mark = crab["leftover-mark", index];
            mark.SetParent(bodyNode);
            root.Watch(
                () => tweezersNode.IsLive && leftOver.Node.Active && leftOver.Node.Collider.Enabled,
                due => mark.Active = due
            );
        }
        foreach (var leftOver in leftOvers)
            Guide(
                () =>
                    CanPick(tweezersNode)
                    && !tweezers.IsHolding
                    && Array.Find(leftOvers, other => other.Node.Collider.Enabled) == leftOver,
                tweezersNode,
                leftOver.Node
            );
        Guide(() => CanPick(scissorsNode), scissorsNode, bodyNode);
        // The cut down the middle is drawn dashed, as the leg cuts were, while the scissors for it are due.
        // It stays while the blades run along it, and goes as the halves begin to part, not once they have parted:
        // a line left in the gap reads as a cut still to make.
        var line = crab["body-line"];
        root.Watch(
            () => !body.IsParting && (CanPick(scissorsNode) || line.Active && scissorsNode.IsLive),
            due => line.Active = due
        );
        return step;
    }
}
