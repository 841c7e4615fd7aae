/*
 * Checks what the save stores, how it repairs a damaged record, and how keys grow back with time.
 * The record is JSON in base64 under one preferences key; tests read it there, or plant one with
 * LaunchWithRecord before the launch. Below the full count of 5, a key returns after 150 seconds,
 * and KeyTimer holds the seconds still to wait. Relaunch carries the save into a new run, after a
 * kill or a number of seconds if asked.
 */
using System.Text;
using System.Text.Json.Nodes;
using Framework;
using Kivora.Key;
using Kivora.SaveData;
using Kivora.Services;

namespace Kivora.Shell.Tests;

public sealed class SaveTests : ShellTest
{
    private const string StorageKey = "Kivora.SaveData.UserData";

    [Fact]
    public void TheStoredRecordHasItsMembersInOrder()
    {
        Launch();
        var stored = JsonNode.Parse(Convert.FromBase64String(Platform.Current.Preferences.GetString(StorageKey)))!;
        Assert.Equal(
            "IsVibrationOn IsMusicOn IsSoundOn Levels PassedLevels EasterLevels KeyCount KeyTimer LogOutTime StartTimeString",
            string.Join(' ', stored.AsObject().Select(member => member.Key))
        );
        Assert.Equal("""[{"LevelId":1,"Star":0}]""", stored["EasterLevels"]!.ToJsonString());
        Assert.Equal("03/10/2026 12:00:00", (string?)stored["LogOutTime"]);
    }

    [Fact]
    public void AKilledGameKeepsItsSwitchesAndStarsThatOpenedNothing()
    {
        Launch();
        Save.SetMusic(false);
        Play(TestLevels.WithHearts);
        WinTinyLevel();
        Relaunch(killed: true);

        Assert.Equal((3, 4), (Save.GetLevel(12)?.Star, Save.KeyCount));
        Assert.Equal((true, false), (AudioManager.Instance.IsMuteMusic, AudioManager.Instance.IsMuteSound));
    }

    /// <summary>
    /// In the last record the null, the repeated 11 and the entry without an id are dropped, Star 9
    /// is cut to 3 and 77 keys to 5. Levels that should be open from the start are added back.
    /// </summary>
    [Theory]
    [InlineData("{}", 0)]
    [InlineData(
        """{"Levels":null,"EasterLevels":[],"PassedLevels":[null,{"PassedIDList":null}],"LogOutTime":null}""",
        0
    )]
    [InlineData("""{"Levels":[null,{"LevelId":11,"Star":9},{"LevelId":11},{}],"KeyCount":77,"KeyTimer":"NaN"}""", 3)]
    public void ADamagedRecordIsCompletedFromTheDefaults(string json, int stars)
    {
        LaunchWithRecord(json);

        Assert.Equal([11, 12, 30, 32, 41], Save.Data.Levels.Select(level => level.LevelId));
        Assert.Equal((stars, 5), (Save.GetLevel(11)?.Star, Save.KeyCount));
        Assert.True(Save.IsEasterLevelUnlocked(1));
        Assert.False(Save.Data.LevelPassed(0, 11));
    }

    /// <summary>
    /// The clock starts at 12:00:00. In the second row 200 seconds have passed: 150 bring key 2 and
    /// the other 50 leave 100 on the timer. A leave time in the future or one that cannot be read
    /// credits nothing, and a timer of 300 is cut to 150.
    /// </summary>
    [Theory]
    [InlineData(3, 100, "03/10/2026 11:53:20", 5, 0)]
    [InlineData(1, 150, "03/10/2026 11:56:40", 2, 100)]
    [InlineData(3, 150, "03/10/2026 12:03:21", 3, 150)]
    [InlineData(5, 0, "03/10/2027 12:00:00", 5, 0)]
    [InlineData(3, 300, "03/10/2026 12:00:00", 3, 150)]
    [InlineData(0, 150, "01/01/0001 00:00:00", 5, 0)]
    [InlineData(2, 40, "yesterday", 2, 40)]
    public void TimeAwayIsCreditedAsKeys(int keys, int timer, string leftAt, int keysAfter, int timerAfter)
    {
        LaunchWithRecord($$"""{"KeyCount":{{keys}},"KeyTimer":{{timer}},"LogOutTime":"{{leftAt}}"}""");

        Assert.Equal((keysAfter, timerAfter), (Save.KeyCount, Save.Data.KeyTimer));
        Assert.NotNull(SavedTime.Read(Save.Data.LogOutTime));
    }

    [Fact]
    public void KeysComeBackWithGameTimeAndAcrossARestart()
    {
        Launch();
        KeyManager.Instance.UseKey(2);
        Seconds(149);
        Time.Scale = 0;
        Seconds(5);
        Assert.Equal(3, Save.KeyCount);

        Time.Scale = 1;
        // 149 + 101 = 250 seconds of running time give one key and 100 seconds towards the next.
        // The 55 seconds away cover the missing 50; the 5 at scale 0 count for nothing.
        Seconds(101);
        Assert.Equal(4, Save.KeyCount);

        Relaunch(secondsLater: 55);
        Assert.Equal(5, Save.KeyCount);
    }

    [Fact]
    public void AKillSoonAfterAKeyIsSpentGivesNoKeyBack()
    {
        Launch();
        Seconds(140);
        Play(TestLevels.WithHearts);
        Seconds(10);
        Assert.Equal(4, Save.KeyCount);

        Relaunch(secondsLater: 5, killed: true);

        Assert.Equal(4, Save.KeyCount);
        // About 150 - 10 - 5 = 135 seconds remain. Counting from the launch instead would give 155
        // seconds, enough for a key that was not earned.
        Assert.InRange(KeyManager.Instance.Timer, 120, 136);
    }

    private void LaunchWithRecord(string json)
    {
        var preferences = Platform.Headless(Folder.Path).Preferences;
        preferences.SetString(StorageKey, Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
        preferences.Save();
        Launch();
    }
}
