namespace Kivora.Playtest;

/// <summary>What the check of the rules found in a level, and what of it the level keeps as exceptions.</summary>
internal sealed record RulesReport(string Level)
{
    public List<Finding> Found { get; } = [];

    /// <summary>What the play itself ran into: a walkthrough that did not win under the check.</summary>
    public List<string> Failures { get; } = [];

    public List<Excuse> Exceptions { get; init; } = [];

    /// <summary>The rules that were checked: an exception to another is not judged.</summary>
    public HashSet<Rule> Checked { get; init; } = [];

    public IEnumerable<Finding> Unexcused => Found.Where(finding => !Exceptions.Exists(it => it.Covers(finding)));

    public IEnumerable<Finding> Excused => Found.Where(finding => Exceptions.Exists(it => it.Covers(finding)));

    /// <summary>Exceptions that cover nothing that was found: what they excused has been mended.</summary>
    public IEnumerable<Excuse> Stale => Exceptions.Where(it => Checked.Contains(it.Rule) && !Found.Exists(it.Covers));

    public bool Passes => Failures.Count == 0 && !Unexcused.Any();

    public string Describe()
    {
        var lines = new List<string>();
        lines.AddRange(Failures.Select(failure => $"{Level}: the check could not play: {failure}"));
        lines.AddRange(Unexcused.Select(finding => finding.ToString()));
        lines.AddRange(
            Excused.Select(finding => $"{finding} (kept: {Exceptions.First(it => it.Covers(finding)).Reason})")
        );
        lines.AddRange(Stale.Select(excuse => $"{Level}: the exception {excuse} covers nothing now"));
        return string.Join('\n', lines);
    }
}

/// <summary>
/// Plays a level as strangers' mistakes would, and once as a player who follows only the idle hand. Nothing that it
/// tries changes the careful play: the mistakes are made on plays of their own, replayed from the same seed.
/// </summary>
internal static class RulesCheck
{
    /// <summary>No level has so many places that leave a mistake's traces; one that would is stopped there.</summary>
    private const int MostPlays = 300;

    [Flags]
    public enum Parts
    {
        Watch = 1,
        Mistakes = 2,
        Hand = 4,
        All = Watch | Mistakes | Hand,
    }

    /// <param name="pictures">A folder for a picture of each showing of the idle hand.</param>
    public static RulesReport Run(
        LevelEntry level,
        int seed = 1,
        Parts parts = Parts.All,
        Walkthrough? walkthrough = null,
        string? pictures = null
    )
    {
        walkthrough ??= Walkthrough.For(level);
        var report = new RulesReport(level.Slug)
        {
            Exceptions = [.. walkthrough.Exceptions],
            Checked =
            [
                .. parts.HasFlag(Parts.Watch)
                    ? [Rule.WholePicture, Rule.EndAtFinger, Rule.ShowsWhatIsLeft, Rule.StandsStill]
                    : Array.Empty<Rule>(),
                .. parts.HasFlag(Parts.Mistakes) ? [Rule.Answered] : Array.Empty<Rule>(),
                .. parts.HasFlag(Parts.Hand) ? [Rule.HandShows] : Array.Empty<Rule>(),
            ],
        };
        var options = new RunOptions { Seed = seed };
        if (parts.HasFlag(Parts.Watch))
            Watching(level, options, walkthrough, report);
        if (parts.HasFlag(Parts.Mistakes))
            Mistakes(level, options, walkthrough, report);
        if (parts.HasFlag(Parts.Hand))
            FollowingTheHand(level, options, report, pictures);
        return report;
    }

    private static void Watching(LevelEntry level, RunOptions options, Walkthrough walkthrough, RulesReport report)
    {
        var hand = new Hand();
        Watch? watch = null;
        var player = new Player(hand) { AtWait = (move, press, index) => watch!.AtWait(move, press, index) };
        watch = new Watch(level.Slug, hand, player);
        var play = new Playthrough(Script(), () => player.Doing);
        var failure = Headless.Drive(options, [level], play, _ => play.Failure);
        report.Found.AddRange(watch.Findings);
        if (failure is not null)
            report.Failures.Add(failure);

        Script Script()
        {
            yield return ShellRoute.Enter(hand, level);
            foreach (var _ in player.Play(walkthrough).Flatten())
            {
                watch.Tick();
                yield return null;
            }
            watch.End();
        }
    }

    private static void Mistakes(LevelEntry level, RunOptions options, Walkthrough walkthrough, RulesReport report)
    {
        HashSet<string> tried = [];
        for (var (from, plays) = (0, 0); from >= 0 && plays < MostPlays; plays++)
        {
            var hand = new Hand();
            var probes = new Probes(level.Slug, hand, tried, from);
            var player = new Player(hand) { AtWait = probes.AtWait };
            probes.Player = player;
            var play = new Playthrough(Script(), () => player.Doing);
            var failure = Headless.Drive(options, [level], play, _ => play.Failure);
            foreach (var finding in probes.Findings)
                Join(report.Found, finding);

            if (probes.IsStopped)
                from = probes.ResumeAt;
            else if (failure is not null && probes.LastWait >= from)
            {
                // Mistakes made earlier in this play may have led it astray: the places after are tried afresh.
                from = probes.LastWait + 1;
            }
            else
            {
                if (failure is not null)
                    report.Failures.Add(failure);
                from = -1;
            }

            Script Script()
            {
                yield return ShellRoute.Enter(hand, level);
                yield return player.Play(walkthrough).CutWhen(() => probes.IsStopped);
            }
        }
    }

    /// <summary>A press and a drag on one thing, tried on two plays, make one finding.</summary>
    private static void Join(List<Finding> found, Finding finding)
    {
        var index = found.FindIndex(it => it with { Text = "" } == finding with { Text = "" });
        if (index < 0)
            found.Add(finding);
        else if (!found[index].Text.Contains(finding.Text[..finding.Text.IndexOf(" is not", StringComparison.Ordinal)]))
            found[index] = finding with
            {
                Text =
                    $"{found[index].Text.Replace(" is not answered", "").Replace(" are not answered", "")} and "
                    + finding.Text.Replace(" is not answered", " are not answered"),
            };
    }

    private static void FollowingTheHand(LevelEntry level, RunOptions options, RulesReport report, string? pictures)
    {
        var hand = new Hand();
        var follower = new HandFollower(hand, pictures, level.Slug);
        var play = new Playthrough(Script(), () => follower.Doing);
        var failure = Headless.Drive(options, [level], play, _ => play.Failure);
        if (failure is not null)
            report.Found.Add(
                new(level.Slug, Rule.HandShows, follower.Step, "hand", $"following the idle hand: {failure}")
            );

        Script Script()
        {
            yield return ShellRoute.Enter(hand, level);
            yield return follower.Play();
        }
    }
}
