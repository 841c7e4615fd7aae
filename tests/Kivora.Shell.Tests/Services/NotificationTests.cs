/*
 * Checks the month's plan of local notifications and the banner that shows one when it falls due.
 * StartAt restarts the game at a chosen time, and Slots condenses the plan to day/hour pairs. The
 * plan file survives such a restart, so a test can call StartAt again to see whether the plan is
 * kept or made anew.
 */
using Kivora.Services;
using Kivora.UI;

namespace Kivora.Shell.Tests;

public sealed class NotificationTests : ServiceTest
{
    private IReadOnlyList<LocalNotification> Planned => Game.Scenes.Find<NotificationPlan>()!.Planned;
    private string Slots => string.Join(' ', Planned.Select(slot => $"{slot.DeliveryTime:d'/'H}"));
    private List<string> Shown =>
        [.. Game.Scenes.Find<NotificationBanner>()!.Node.GetAllInChildren<Label>().Select(label => label.Text)];

    /// <summary>
    /// Weekdays have slots at 12 and 21, weekends at 11, 15, 19 and 22. 30 May 2026 is a Saturday,
    /// so from 16:05 just 19 and 22 remain that day.
    /// </summary>
    [Theory]
    [InlineData("2026-07-29 13:40", "29/21 30/12 30/21 31/12 31/21")]
    [InlineData("2026-05-30 16:05", "30/19 30/22 31/11 31/15 31/19 31/22")]
    [InlineData("2026-07-31 22:30", "")]
    public void AFirstStartPlansTheRestOfTheMonth(string time, string slots)
    {
        StartAt(time);
        Assert.Equal(slots, Slots);
    }

    [Fact]
    public void ThePlanStandsUntilTheNextMonthAndADamagedOneIsSetAside()
    {
        StartAt("2026-12-30 08:00");
        LocalNotification[] first = [.. Planned];
        StartAt("2026-12-30 13:00");
        // Equal contents, less the slot at 12 that has passed, show that the plan was read back.
        Assert.Equal(first[1..], Planned);

        File.WriteAllText(Folder.File(NotificationPlan.FileName), "[{}]");
        StartAt("2027-01-31 20:00");
        Assert.Equal("31/22", Slots);
        Assert.True(File.Exists(Folder.File($"{NotificationPlan.FileName}.unreadable")));
    }

    [Fact]
    public void OneThatFallsDueWhileTheGameRunsIsShownForAMoment()
    {
        StartAt("2026-07-29 20:59:58");
        // Taken before the slot falls due, two seconds later.
        var body = Planned[0].Body;
        Assert.Empty(Shown);
        Seconds(3);
        Assert.Equal([AppInfo.Name, body], Shown);
        Seconds(5);
        Assert.Empty(Shown);
    }

    private void StartAt(string time)
    {
        Restart(Game.Options with { StartTime = DateTimeOffset.Parse($"{time}Z") });
        BeginLaunch();
        Frames(2);
    }
}
