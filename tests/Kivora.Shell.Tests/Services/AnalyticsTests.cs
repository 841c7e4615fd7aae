/*
 * Checks which events reach the journal and which lines are traced for the publisher. Events and
 * Values read the journal, which lasts across a relaunch, while Traces collects the lines with a
 * given prefix written during an action. Some reports depend on counts kept in the preferences, so
 * the order and repetition of calls within a test decide the expected lists.
 */
using Kivora.Services;

namespace Kivora.Shell.Tests;

public sealed class AnalyticsTests : ServiceTest
{
    private const string Publisher = "=====dev merido log ";

    private static AnalyticsManager Analytics => AnalyticsManager.instance;

    [Fact]
    public void CheckPointsAreSentOnceAcrossRunsAndEveryWinIsReported()
    {
        Launch();
        PlayAndWin();
        Relaunch();
        PlayAndWin();
        // Adds nothing to the expected list: a check point for level 51 is not sent.
        Analytics.LogLevelCheckPoint(51, GameState.START);
        Assert.Equal(
            ["start_level_11", "af_level_achieved", "level_complete", "end_level_11", "level_complete"],
            Events.Where(name => name.Contains("level"))
        );
        // 2.2 seconds of play plus the 1 second delay passed to WinLevel make 3.2, reported as 3.
        // The 1.2 seconds that follow let the delayed win finish before the next step.
        Assert.Equal(["3", "3"], Values("level_complete", "timeplayed"));

        void PlayAndWin()
        {
            Play(TestLevels.First);
            Seconds(2.2f);
            Game.Invoke(() => Manager.WinLevel(1));
            Seconds(1.2f);
        }
    }

    /// <summary>
    /// Six completions cover four different levels, so the count is 4 and the event for three
    /// levels is sent once. Failures are counted per level: 7 gives 1 and 2, then 8 starts at 1.
    /// </summary>
    [Fact]
    public void MilestonesCountDistinctLevelsAndFailuresCountUp()
    {
        Launch();
        foreach (var level in (int[])[1, 1, 2, 2, 3, 4])
            Analytics.LogLevelCompleteAnalytics(level, 0);
        foreach (var level in (int[])[7, 7, 8])
            Analytics.LogLevelFailAnalytics(level, 0);
        Assert.Equal(["af_complete_3_level"], Events.Where(name => name.StartsWith("af_complete")));
        Assert.Equal(4, Preferences.GetInt("Level_completed"));
        Assert.Equal(["1", "2", "1"], Values("level_fail", "failcount"));
    }

    [Fact]
    public void ThePublisherHearsOfLevelsOnlyFromTheTabOfAllLevels()
    {
        var opening = Traces($"{Publisher}funnel funnelName: open_game, action: ", Launch);
        Assert.Equal(["open_app", "loading", "home"], opening.Select(line => line.Split(',')[0]));
        Assert.Equal(
            [
                "property pName: choose_tab, pValue: master_chef, priority:1, currentLevel: 1",
                "funnel funnelName: master_chef, action: level, priority: 1, currentLevel: 0",
            ],
            Traces(Publisher, () => Play(TestLevels.WithHearts))
        );

        // Level 12 is reported as 2 here, not by its id. The first failure is Fail and the second
        // ReplayFail; the first win is still Pass, and only a win after that is ReplayPass.
        var lines = Traces(
            Publisher,
            () =>
                Game.Invoke(() =>
                {
                    Manager.PlayLevel(12, Category.All);
                    Analytics.LogFailLevel(12, Category.All, 0);
                    Analytics.LogFailLevel(12, Category.All, 0);
                    Manager.WinLevel(1);
                    Manager.RestartLevel();
                    Manager.WinLevel(1);
                })
        );
        Assert.Equal(
            "property pName: choose_5_levels, pValue: 2, priority:1, currentLevel: 2",
            Assert.Single(lines, line => line.StartsWith("property"))
        );
        Assert.Equal(
            ["Start", "Fail", "ReplayFail", "Pass", "Start", "ReplayPass"],
            lines
                .Where(line => line.StartsWith("level currentLevel: 2"))
                .Select(line => line.Split("status: ")[1].Split(',')[0])
        );
    }

    [Fact]
    public void TheJournalKeepsOnlyTheLatestEvents()
    {
        Launch();
        // The loop runs Capacity + 1 times, so the event numbered 0 is pushed out and 1 is the
        // oldest left.
        for (var i = 0; i <= Journal.Capacity; i++)
            Analytics.LogEventInGame("count", "n", $"{i}");
        Game.Quit();
        Assert.Equal(Journal.Capacity, File.ReadAllLines(Folder.File(Journal.FileName)).Length);
        Assert.Equal("1", Values("count", "n")[0]);
    }
}
