/*
 * Plays one level repeatedly within a single game, to show that leaving it at odd moments does no
 * lasting harm. Play strings the phases together: each Follow needs a level that has just been
 * entered, and the replay starts from the win dialog on which Follow ends. CheckStart compares
 * first frames and Leave searches for leftovers, and both throw on a finding. The dice decide
 * where a play is cut and what is done there.
 */
namespace Kivora.Playtest;

/// <summary>
/// Wins a level and its replay, then several times follows the walkthrough to some point, runs wild there and leaves,
/// and at last wins again, which only works if no play has left anything behind.
/// </summary>
internal sealed class Monkey(LevelEntry level, Walkthrough? walkthrough, Hand hand, RandomStream dice)
{
    private const int Rounds = 4;
    private const int AnticsPerRound = 30;

    private string stage = "the first play";
    private Player? player;
    private string? firstStart;

    public string Doing => player is null ? stage : $"{stage}, {player.Doing}";

    public Script Play()
    {
        yield return Enter();
        var began = Time.Frame;
        yield return Follow();
        // Counted from after Enter, so that it spans the walkthrough alone, which the rounds below
        // cut into.
        var length = (int)(Time.Frame - began);

        (player, stage) = (null, "the replay");
        yield return Detours.Replay(hand);
        CheckStart();
        yield return Follow();
        yield return Leave();

        for (var round = 0; round < Rounds; round++)
        {
            stage = $"round {round + 1}";
            yield return Enter();
            // Each round is cut within its own quarter of the first play: with a length of 1000,
            // round index 2 and a dice value of 0.5, after 625 frames.
            yield return Follow().CutAfter((int)(length * (round + dice.Value) / Rounds));
            (player, stage) = (null, $"round {round + 1}, running wild");
            // Some plays are left in the very middle of a move.
            for (var i = dice.Chance(0.25f) ? AnticsPerRound : 0; i < AnticsPerRound && ShellRoute.IsInLevel; i++)
                yield return Antic();
            yield return Leave();
        }

        stage = "the play after the monkey's";
        yield return Enter();
        yield return Follow();
    }

    private Script Follow() => (player = new(hand)).Play(walkthrough ?? Walkthrough.For(level));

    private Script Enter()
    {
        yield return ShellRoute.Enter(hand, level);
        CheckStart();
    }

    private void CheckStart()
    {
        var start = Leftovers.DescribeStart();
        // The first call stores its own description and so passes; later ones are held against it.
        if (start != (firstStart ??= start))
            throw new PlaytestFailure($"a replay starts with {start}, but the first play did with {firstStart}");
    }

    private Script Leave()
    {
        (player, stage) = (null, $"leaving after {stage}");
        yield return ShellRoute.Leave(hand);
        yield return Scripts.Await(() => !Leftovers.Find().Any(), 3);
        // The pause lets late leftovers show up, and the search after it decides, even if the wait
        // above ran out.
        yield return Scripts.Idle(Time.FramesPerSecond);
        if (Leftovers.Find().Distinct().ToList() is [_, ..] leftovers)
            throw new PlaytestFailure($"the play has left behind {string.Join(", ", leftovers)}");
    }

    private Script Antic()
    {
        // This also ends a shake that the antic before began.
        hand.Release();
        var isCovered = LevelManager.Instance.CurLevelState.Value != ELevelState.Playing;
        // Without a tappable button the choice falls through. With one, during play, 8% of antics
        // are taps, 4.6% (0.92 x 0.05) shakes and the rest scribbles.
        if (dice.Chance(isCovered ? 0.6f : 0.08f) && Button.Tappable() is [_, ..] buttons)
            yield return hand.Tap(dice.Pick(buttons));
        else if (dice.Chance(0.05f))
            Game.Current.Input.ShakeKey = true;
        else
            yield return Scribble(strokes: dice.Range(0, 5));
        yield return Scripts.Idle(dice.Chance(0.15f) ? dice.Range(30, 150) : dice.Range(1, 15));
    }

    private Script Scribble(int strokes)
    {
        hand.Press(SomePoint(pressable: true));
        yield return Scripts.Idle(dice.Range(0, 5));
        for (var i = 0; i < strokes; i++)
        {
            yield return hand.Glide(SomePoint(pressable: false), dice.Range(20f, 200f));
            yield return Scripts.Idle(dice.Range(0, 12));
        }
        if (dice.Chance(0.08f))
            yield return hand.LoseFocus();
        hand.Release();
    }

    /// <summary>Mostly a point on some collider, since that is where things happen.</summary>
    private Vector2 SomePoint(bool pressable)
    {
        var colliders = Sight
            .Scene.GetAllInChildren<Collider>()
            .FindAll(it =>
                it.IsRunning && (!pressable || it.Node.Get<IPointerHandler>() is not null || dice.Chance(0.3f))
            );
        // A quarter of the points, or all if no collider qualifies, fall anywhere on the screen or
        // up to 5% beyond its edges.
        return colliders.Count > 0 && dice.Chance(0.75f)
            ? Sight.ToScreen(dice.Pick(colliders).Bounds.At(new(dice.Range(0.2f, 0.8f), dice.Range(0.2f, 0.8f))))
            : Screen.Size * new Vector2(dice.Range(-0.05f, 1.05f), dice.Range(-0.05f, 1.05f));
    }
}
