using Kivora.KorrinTutorial;

namespace Kivora.Playtest;

/// <summary>
/// A player who does nothing but what the idle hand shows, as it shows it, each time it shows it: where the hand taps,
/// it taps; where it carries something along a way, it drags along that way and lets go where the hand does; where a
/// ring fills, it holds; where the hand runs strokes over a surface, it rubs along them. It never reads the walkthrough.
/// </summary>
/// <param name="pictures">A folder for a picture of each showing of the hand, if any.</param>
internal sealed class HandFollower(Hand hand, string? pictures = null, string level = "")
{
    /// <summary>How long the player watches the hand before copying it.</summary>
    private const int WatchFrames = 30;

    /// <summary>A level whose hand does not show for so long, while it is not won, has left the player alone.</summary>
    private const float LongestWait = 30;

    /// <summary>No level needs the hand shown so often: the longest take some fifty showings.</summary>
    private const int MostShowings = 100;

    /// <summary>The longest that the drawn gesture loops, which the player watches once before copying it.</summary>
    private const float LongestLoop = 3.2f;

    private const float RingTime = 1.4f;
    private const float LongestHold = 10;

    public string Doing { get; private set; } = "waiting for the hand";

    /// <summary>The step in which the hand failed the player, for the finding.</summary>
    public string Step { get; private set; } = "";

    public Script Play()
    {
        Sight.Forget();
        for (var showing = 0; showing < MostShowings && !Sight.IsWon; showing++)
        {
            Doing = $"showing {showing + 1}: waiting for the hand";
            Step = Seen.StepName();
            Node? shown = null;
            for (var frame = 0; frame < Scripts.Frames(LongestWait) && !Sight.IsWon; frame++)
            {
                if ((shown = ShownHand()) is not null)
                    break;
                yield return null;
                Lost();
            }
            if (Sight.IsWon)
                break;
            Step = Seen.StepName();
            if (shown is null)
                throw new PlaytestFailure($"no hand shows for {LongestWait:0} s, and the level is not won");

            yield return Scripts.Idle(WatchFrames);
            if (!shown.IsLive)
                continue;
            if (pictures is not null)
            {
                using var picture = Film.Capture(Screen.Width / 2, null, false);
                picture.SavePng(Path.Combine(pictures, $"{level}-hand-{showing + 1:000}.png"));
            }
            Gesture? gesture = null;
            yield return Read(shown, read => gesture = read);
            if (gesture is null)
                continue;
            Doing = $"showing {showing + 1}: {gesture}";
            yield return Perform(gesture);
            hand.Release();
            yield return Scripts.Idle(10);
            Lost();
        }
        if (!Sight.IsWon)
            throw new PlaytestFailure($"the hand showed {MostShowings} moves, and the level is not won");
        Doing = "after the win";
        for (var frame = 0; !ShellRoute.IsWinDialogShowing; frame++)
        {
            if (frame > Scripts.Frames(20))
                throw new PlaytestFailure("no win dialog came");
            yield return null;
        }
    }

    private static void Lost()
    {
        if (LevelManager.Instance.CurLevelState.Value == ELevelState.Lose)
            throw new PlaytestFailure("the level was lost");
    }

    /// <summary>The tutorial hand that shows, if one does.</summary>
    private static Node? ShownHand() =>
        Sight
            .Scene.GetAllInChildren<SpriteRenderer>()
            .Find(picture =>
                picture.Node.Name is "tutorial hand" or "hand"
                && picture.Node.Parent is { } parent
                && (parent.Get<TutorialEventHandler>() is not null || parent.Name == "Picture")
                && Sight.IsShown(picture.Node)
            )
            ?.Node;

    /// <summary>Watches the hand's gesture for a loop, and tells what it shows.</summary>
    private Script Read(Node handNode, Action<Gesture> told)
    {
        if (handNode.Parent?.Get<HandPath>() is { } path)
        {
            // A hand that runs along a way presses at its start and lets go at its end.
            var points = path.Positions();
            var seconds = path.animationTime;
            told(new Gesture(GestureKind.Along, points, seconds));
            yield break;
        }

        var prompt = handNode.Parent?.Parent;
        if (prompt is null)
            yield break;
        var drawn = prompt.Branch().Select(node => node.Name).ToHashSet();
        var kind =
            drawn.Contains("tutorial hold-track") && drawn.Contains("tutorial trail-dot") ? GestureKind.DragHold
            : drawn.Contains("tutorial hold-track") ? GestureKind.Hold
            : drawn.Contains("tutorial trail-dot") ? GestureKind.Drag
            : drawn.Contains("tutorial shake-arrows") ? GestureKind.Shake
            : GestureKind.Tap;
        var press = prompt.Position;
        var far = press;
        if (kind is GestureKind.Drag or GestureKind.DragHold)
        {
            for (var frame = 0; frame < Scripts.Frames(LongestLoop) && handNode.IsLive; frame++)
            {
                if (Sight.IsShown(handNode) && handNode.Position.DistanceTo(press) > far.DistanceTo(press))
                    far = handNode.Position;
                yield return null;
            }
        }
        told(new Gesture(kind, [press, far], 1));
    }

    private Script Perform(Gesture gesture)
    {
        var at = gesture.Points.Select(Sight.ToScreen).ToArray();
        hand.Press(at[0]);
        yield return Scripts.Idle(4);
        switch (gesture.Kind)
        {
            case GestureKind.Tap:
                break;
            case GestureKind.Hold:
                yield return Holding();
                break;
            case GestureKind.Shake:
                for (var frame = 0; frame < Scripts.Frames(1.5f); frame++)
                {
                    hand.Move(at[0] + new Vector2(110 * MathF.Sin(frame * MathF.Tau / 16), 0));
                    yield return null;
                }
                break;
            case GestureKind.Drag or GestureKind.DragHold:
                yield return hand.Glide(at[1]);
                yield return Scripts.Idle(10);
                if (gesture.Kind == GestureKind.DragHold)
                    yield return Holding();
                break;
            case GestureKind.Along:
                // As fast as the hand runs, and no faster than a brisk drag.
                var length = at.Zip(at.Skip(1), Vector2.Distance).Sum();
                var pace = MathF.Min(Hand.Pace, length / MathF.Max(1, Scripts.Frames(gesture.Seconds)));
                foreach (var point in at.Skip(1))
                    yield return hand.Glide(point, MathF.Max(pace, 4));
                yield return Scripts.Idle(10);
                break;
        }
        hand.Release();
    }

    /// <summary>As long as the ring fills, and on while a bar fills beside it.</summary>
    private static Script Holding()
    {
        yield return Scripts.Idle(Scripts.Frames(RingTime));
        var last = -1f;
        for (var frame = 0; frame < Scripts.Frames(LongestHold); frame++)
        {
            var bar = Sight.Scene.GetAllInChildren<Toolkit.ProgressBar>().Find(it => it.IsShown);
            if (bar is null || bar.Filled >= 1 || (frame % 30 == 0 && bar.Filled <= last))
                yield break;
            if (frame % 30 == 0)
                last = bar.Filled;
            yield return null;
        }
    }

    private enum GestureKind
    {
        Tap,
        Hold,
        Drag,
        DragHold,
        Shake,
        Along,
    }

    private sealed record Gesture(GestureKind Kind, Vector2[] Points, float Seconds)
    {
        public override string ToString() =>
            $"{Kind.ToString().ToLowerInvariant()} at {string.Join(" to ", Points.Select(point => $"({point.X:0.##}, {point.Y:0.##})"))}";
    }
}
