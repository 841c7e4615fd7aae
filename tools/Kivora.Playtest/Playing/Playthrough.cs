namespace Kivora.Playtest;

/// <summary>
/// Drives the running game by a script. The host calls <see cref="Advance"/> before each <see cref="Game.Step"/>
/// until it answers false.
/// </summary>
/// <param name="plays">How many walkthroughs the script plays in a row; each may take up to an hour.</param>
internal sealed class Playthrough(Script script, Func<string> doing, int plays = 1)
{
    /// <summary>No walkthrough takes an hour, but one with an endless loop would.</summary>
    private const int MostFramesAPlay = 3600 * Time.FramesPerSecond;

    private readonly long mostFrames = (long)MostFramesAPlay * Math.Max(1, plays);

    private readonly IEnumerator<object?> frames = script.Flatten().GetEnumerator();
    private long played;

    /// <summary>Null while all goes well.</summary>
    public string? Failure { get; private set; }

    /// <summary>From wherever the game is, through the level's tile and its walkthrough, to the win dialog.</summary>
    public static Playthrough Of(LevelEntry level, Hand hand, Player player, Walkthrough? walkthrough = null)
    {
        return new(Play(), () => player.Doing);

        Script Play()
        {
            walkthrough ??= Walkthrough.For(level);
            yield return ShellRoute.Enter(hand, level);
            yield return player.Play(walkthrough);
        }
    }

    /// <summary>Feeds the input of the next frame. False once the script has ended or failed.</summary>
    public bool Advance()
    {
        try
        {
            if (Game.Current.Faults.Count > 0)
                throw new PlaytestFailure($"the game threw {Game.Current.Faults.First()}");
            if (++played > mostFrames)
                throw new PlaytestFailure("the play does not end");
            return Failure is null && frames.MoveNext();
        }
        catch (Exception e)
        {
            Failure ??= $"{doing()}: {(e is PlaytestFailure ? e.Message : e)}";
            return false;
        }
    }
}
