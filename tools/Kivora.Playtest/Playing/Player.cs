/*
 * Turns a walkthrough into presses and drags, one frame at a time, and throws when the level does
 * not respond as the walkthrough expects. Play drives PlayMoves and watches for lost hearts; each
 * move then goes through Perform, which samples its condition, and Attempts, which waits for a
 * turn, makes a go and repeats it if need be. These nested scripts talk through fields: AwaitTurn
 * leaves its result in pressAt or obstacle, Attempts arms goal, and Perform sets isMet, on which
 * the loops of the others end. With dice, Clumsiness adds slips before a careful go.
 */
using Kivora.Toolkit;

namespace Kivora.Playtest;

/// <summary>Carries out a walkthrough's moves, carefully or, given dice, clumsily.</summary>
internal sealed class Player(Hand hand, RandomStream? clumsy = null, Film? film = null)
{
    /// <summary>
    /// Runs where a careful player is about to make a move's first go: the place where the level waits for it. Given
    /// the move, the press it found and the place's number, counted from 0, it may try things there before the go; the
    /// player then waits for its turn again.
    /// </summary>
    public Func<Move, Vector2, int, Script?>? AtWait { get; init; }

    /// <summary>A heart lost while this is so is not the walkthrough's fault: something else is pressing.</summary>
    public bool IsAside { get; set; }

    /// <summary>The move that is being made.</summary>
    public Move? Current { get; private set; }

    /// <summary>
    /// Counts the places offered to AtWait over the whole play, not per move.
    /// </summary>
    private int waits;

    private const float LeastHitArea = 130;
    private const float WinDialogSeconds = 20;
    private const int StillFrames = 8;
    private const int LongestHandOver = 6 * Time.FramesPerSecond;
    private const int LongestFidget = 3 * Time.FramesPerSecond;
    private const int FramesBetweenLooks = 10;

    private readonly Turns turns = new();
    private readonly Clumsiness? clumsiness = clumsy is null ? null : new(hand, clumsy);
    private readonly List<string> warnings = [];

    /// <summary>The present move's condition, once it is being watched.</summary>
    private Func<bool>? goal;
    /// <summary>
    /// Latched by Perform: a condition that held for a single sampled frame stays met until the
    /// next move begins.
    /// </summary>
    private bool isMet;
    private Vector2? pressAt;
    private string obstacle = "";
    private int number;

    public IReadOnlyList<string> Warnings => warnings;

    /// <summary>What the player is at, for the message of a failure.</summary>
    public string Doing { get; private set; } = "on the way to the level";

    /// <summary>Plays from the level's first frame to the win dialog.</summary>
    public Script Play(Walkthrough walkthrough)
    {
        // The body runs once a frame, after the scripts have done their part and the game has
        // stepped, so a failure surfaces in the frame in which it is seen.
        foreach (var _ in PlayMoves(walkthrough).Flatten())
        {
            yield return null;
            film?.Tick(hand);
            if (LevelManager.Instance.CurLevelState.Value == ELevelState.Lose)
                throw new PlaytestFailure("the level was lost");
            // Only a careful player must keep every heart, since a clumsy one's slips may cost
            // some.
            if (clumsy is null && !IsAside && Sight.Hearts < HeartHandler.MaxHearts)
                throw new PlaytestFailure("a heart was lost (too early? see When and AfterHandOver)");
        }
    }

    private Script PlayMoves(Walkthrough walkthrough)
    {
        Doing = "before the first move";
        Sight.Forget();
        Sight.Memorise();
        yield return Scripts.Idle(2);
        Within.Check(Sight.Level.Node);
        film?.Shoot("the first frame", hand);
        foreach (var move in walkthrough.Moves())
        {
            Doing = $"move {++number}, {move}";
            Current = move;
            Sight.Memorise();
            // A win cuts the move short wherever it stands, and the moves that remain are dropped.
            yield return Perform(move).CutWhen(() => Sight.IsWon);
            film?.ShootSoon($"after {number}: {move.Goal?.Caption ?? move.Caption}");
            if (Sight.IsWon)
                break;
        }

        Doing = "after the last move";
        // The last move may have been cut in mid-drag or have kept its hold, so the finger can
        // still be down here.
        hand.Release();
        // Runs for at least 150 frames even if the dialog shows at once, and beyond that until it
        // shows or the time limit throws.
        for (var frame = 0; frame < 150 || !ShellRoute.IsWinDialogShowing; frame++)
        {
            if (frame > Scripts.Frames(WinDialogSeconds))
                throw new PlaytestFailure(Sight.IsWon ? "no win dialog came" : $"the level is not won{Steps()}");
            if (Sight.IsWon && frame % 20 == 0)
                film?.ShootEnding(hand);
            yield return null;
        }
    }

    private Script Perform(Move move)
    {
        (goal, isMet) = (null, false);
        foreach (var _ in Attempts(move).Flatten())
        {
            yield return null;
            // While the finger is down, a condition counts only for moves that end on it or keep
            // holding; for others it must hold once the finger is up.
            if (!hand.IsDown || move.EndsOnGoal || move.KeepsHolding)
                isMet = isMet || goal?.Invoke() == true;
        }
    }

    private Script Attempts(Move move)
    {
        // Only a condition tells whether a slip has to be made good, and one press that spans moves cannot be repeated.
        var slipping = move is { Goal: not null, Subject: not null, KeepsHolding: false } && !hand.IsDown;
        var slips = slipping ? clumsiness : null;

        // A hurried go does not wait for the tool's turn or for rest. It is dropped if the
        // condition holds already, as its success could not be told then.
        if (slips?.Hurries(move) == true)
        {
            yield return AwaitTurn(move, isHurried: true);
            if (pressAt is not null && move.Goal?.Arm() is { } early && !early())
            {
                goal = early;
                yield return Go(move, slips, Slips.Hurry);
                yield return Scripts.Await(() => isMet, move.Patience);
            }
        }

        // After a hurried go the goal is already armed, so the delay and the check for a hand-over
        // are left out. If that go succeeded, AwaitTurn returns at once and the move ends below.
        var isFresh = goal is null;
        if (isFresh)
            yield return Scripts.Idle(Scripts.Frames(move.Delay));
        yield return AwaitTurn(move, isFirst: isFresh);
        // Armed only after the wait, so that a condition measured from its arming does not count
        // what happened during the wait.
        goal ??= move.Goal?.Arm();
        if (isMet || goal?.Invoke() == true)
        {
            if (clumsy is null && move.Subject is not null)
                Warn($"{Doing}: skipped, since its condition held already");
            if (!move.KeepsHolding)
                hand.Release();
            yield break;
        }

        if (pressAt is not null && slips?.WrongTool(move) is { } detour)
        {
            yield return detour;
            // The detour may have moved things, so the old press point is no longer relied on.
            yield return AwaitTurn(move);
        }

        // The order matters: waits is only raised once all the other conditions hold, so the
        // numbers given to AtWait have no gaps.
        if (
            clumsy is null
            && AtWait is not null
            && move.Subject is not null
            && !hand.IsDown
            && pressAt is { } waitingAt
            && AtWait(move, waitingAt, waits++) is { } aside
        )
        {
            yield return aside;
            yield return AwaitTurn(move, isFirst: false);
        }

        // A careful go follows whatever went wrong, so a clumsy player gets the plain one's tries and more.
        var planned = slips?.Plan(move) ?? [];
        // Two planned slips and three tries make six goes for a clumsy player, where a careful one
        // has three.
        var tries = planned.Count + move.Tries + (slips is null ? 0 : 1);
        for (var go = 0; go < tries && !isMet; go++)
        {
            // The first go uses the turn awaited above; later ones must find their press anew, and
            // the condition may come true meanwhile.
            if (go > 0)
                yield return AwaitTurn(move);
            if (isMet)
                break;
            if (pressAt is null && go == 0)
                throw new PlaytestFailure($"{obstacle}{Sight.Misspellings()}{Steps()}");
            if (pressAt is null)
                break;

            // A planned slip that could now cost too many hearts becomes a careful go, but still
            // uses up its place.
            var slip = go < planned.Count && Clumsiness.CanAfford(planned[go]) ? planned[go] : Slips.None;
            yield return Go(move, slips, slip);
            // The last go gets the move's full patience, the earlier ones just a pause. Without a
            // condition nothing can tell success, so the move counts as done after
            // TriesWithoutGoal goes.
            if (goal is not null)
                yield return Scripts.Await(() => isMet, go == tries - 1 ? move.Patience : move.PauseBetweenTries);
            else if (go + 1 >= move.TriesWithoutGoal)
                yield break;
        }
        if (!isMet)
        {
            var stuck = pressAt is null ? $", and now {obstacle}" : "";
            throw new PlaytestFailure($"its condition was not reached{stuck}{Sight.Misspellings()}{Steps()}");
        }
    }

    /// <summary>Ends with a pixel to press in <see cref="pressAt"/>, or else with the <see cref="obstacle"/>.</summary>
    private Script AwaitTurn(Move move, bool isFirst = false, bool isHurried = false)
    {
        pressAt = null;
        var isReady = move.Cue?.Arm();
        // A patient wait wants the tool in turn, at rest and answering to the press. Urgent or
        // hurried moves, and those without a new press, take the first point found.
        var isPatient = !isHurried && !move.IsUrgent && move.Subject is not null && !hand.IsDown;
        var (patience, still, fidgeted, nextLook) = (Scripts.Frames(move.Patience), 0, 0, 0);
        (Vector2, Vector2) pose = default;
        for (var frame = 0; frame <= patience && !isMet; frame++)
        {
            var now = (Pose(move.Subject), Pose(move.Destination));
            // Counts frames in a row in which subject and destination together moved less than
            // half a pixel; any larger movement starts the count again.
            still = now.Item1.DistanceTo(pose.Item1) + now.Item2.DistanceTo(pose.Item2) < 0.5f ? still + 1 : 0;
            pose = now;

            if (isReady?.Invoke() == false)
                obstacle = $"the moment never came when {move.Cue?.Caption}";
            else if (isFirst && move.AwaitsHandOver && !turns.HasStepStarted)
                obstacle = "no step has started since the move before";
            else if (frame == patience || (frame >= nextLook && !(isPatient && IsTooEarly(move, frame))))
            {
                var found = move.FindPress(hand, null, out obstacle);
                var isSettled = still >= StillFrames && found is { } pixel && IsAnswered(move, pixel);
                if (found is not null && (!isPatient || isSettled || fidgeted >= LongestFidget))
                {
                    pressAt = found;
                    yield break;
                }
                // Each look that finds a point but rejects it adds ten frames. At 60 frames a
                // second, 18 such looks reach the limit of 180, and the next point found is
                // pressed although the subject never settled.
                fidgeted += found is null ? 0 : FramesBetweenLooks;
                obstacle = found is null ? obstacle : $"{move.Subject} does not come to rest";
                nextLook = frame + (move.IsUrgent ? 1 : FramesBetweenLooks);
            }
            yield return null;
        }
    }

    /// <summary>
    /// A hand-over holds the player back for six seconds at most, a tool out of turn until the
    /// patience ends.
    /// </summary>
    private bool IsTooEarly(Move move, int frame) =>
        (frame < LongestHandOver && turns.IsHandingOver) || (move.Subject?.Node is { } tool && Turns.IsOutOfTurn(tool));

    /// <summary>A picture may be pressed through a hit area of another name, which comes a moment after it.</summary>
    private static bool IsAnswered(Move move, Vector2 pixel) =>
        Picking.ReceiverAt(Camera.Main.ScreenToWorld(pixel)) is { } receiver
            ? !Turns.IsOutOfTurn(receiver) || receiver == move.Subject?.Node
            : move is RubMove || move.Subject?.Node?.GetInParents<ControlledItem>() is not null;

    private Script Go(Move move, Clumsiness? slips, Slips slip)
    {
        // Any slip, not just Aim itself, comes with poor aim if the move allows it.
        var isOff = slip != Slips.None && move.Allows(Slips.Aim);
        var caption = $"{number}: {move.Caption}{(slip == Slips.None ? "" : $" ({slip})")}";
        var attempt = new Attempt(hand, move, () => film?.ShootMove(number, caption, hand))
        {
            Error = isOff && slips is not null ? slips.AimError() : default,
        };

        // With the finger still down from a move that kept holding, there is no new press and the
        // gesture goes on from where the finger is.
        if (move.Subject is not null && !hand.IsDown && pressAt is { } at)
        {
            film?.Flush(hand);
            turns.NotePress();
            CheckHitArea(move);
            // The clumsy search may find no point, and then the one from AwaitTurn serves.
            hand.Press((isOff ? move.FindPress(hand, clumsy, out _) : null) ?? at);
            yield return Scripts.Idle(move.IsUrgent ? 1 : 3);
        }

        var gesture = move.Gesture(attempt).CutWhen(() => move.EndsOnGoal && isMet);
        // Measured before the first frame of the gesture, because FingerFor subtracts the grip,
        // which is zero until then.
        attempt.Feel();
        foreach (var _ in (slips?.Spoil(gesture, move, slip) ?? gesture).Flatten())
        {
            yield return null;
            attempt.Feel();
        }
        // Makes sure of a picture if the gesture took none; Shoot ignores a second call.
        if (move.Subject is not null)
            attempt.Shoot();
        if (move.KeepsHolding)
            yield break;
        hand.Release();
        // The finger is up in these frames, so Perform can sample the condition before the wait
        // for it starts.
        yield return Scripts.Idle(2);
    }

    private void CheckHitArea(Move move)
    {
        if (move.Subject?.Node is not { } node || new Reach(node).HitArea is not { } area)
            return;
        var size = area.Size * Camera.Main.PixelsPerUnit;
        // The world size is compared in screen pixels with one pixel of tolerance: 129.5 passes,
        // 128 warns.
        if (MathF.Min(size.X, size.Y) < LeastHitArea - 1)
            Warn($"the hit area of \"{node.Name}\" is {size.X:0} x {size.Y:0} px, under {LeastHitArea}");
    }

    private void Warn(string warning)
    {
        // Repeated goes check the same hit area again, so equal texts are kept once.
        if (!warnings.Contains(warning))
            warnings.Add(warning);
    }

    /// <summary>A point on screen that moves when the spot moves, turns or grows.</summary>
    private static Vector2 Pose(Spot? spot) =>
        Sight.ToScreen(spot?.Node?.ToWorld(new(0.3f)) ?? spot?.Position ?? default);

    private static string Steps()
    {
        var playing = Sight.StepsIn(StepState.Playing).Select(step => $"{step.GetType().Name} \"{step.Node.Name}\"");
        return $" [step {Sight.Level.CurrentStepIndex}; playing: {string.Join(", ", playing.DefaultIfEmpty("none"))}]";
    }
}
