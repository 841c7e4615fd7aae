/*
 * Checks the data file that carries the kit's state from one launch to the next: its format, its
 * recovery from damage, and the counters and ids built on it. Tests prepare the file or let a run
 * write it, quit or lose focus so that it is saved, then read it directly or through the next
 * launch. The folder lasts for one test, so the launches within it act as successive sessions of
 * the same player.
 */
using System.Text.Json.Nodes;

namespace Kivora.Publisher.Tests;

public sealed class RecordTests : KitTest
{
    [Fact]
    public void The_file_is_one_object_of_json_texts()
    {
        Launch();
        Pool.Save("text", "a \"b\"");
        Pool.Save<string?>("nothing", null);
        Pool.Save("gone", 1);
        // A computed null removes the key, whereas the saved null above stays as the text "null".
        Pool.Compute<int?>("gone", (_, _) => null);
        Game.Quit();

        var file = JsonNode.Parse(File.ReadAllText(DataFile))!;
        Assert.Equal("1", (string?)file["Session_Count"]);
        // Values are encoded twice: a "b" becomes a JSON text with its own quotes, and that text
        // is stored as a string in the outer object.
        Assert.Equal("\"a \\\"b\\\"\"", (string?)file["text"]);
        Assert.Equal("null", (string?)file["nothing"]);
        Assert.Null(file["gone"]);
        Assert.Matches("""^"2026-03-10 12:00:00[+-]\d\d:\d\d"$""", (string?)file["LATEST_DATE"]);
    }

    /// <summary>
    /// The first text is cut off in the middle; the second is valid JSON but not an object. Both
    /// are moved aside unchanged and a new file is begun.
    /// </summary>
    [Theory]
    [InlineData("{\"CREATE_DATE\":\"17")]
    [InlineData("[1, 2]")]
    public void An_unreadable_file_is_set_aside(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DataFile)!);
        File.WriteAllText(DataFile, content);
        Launch();
        Game.Quit();

        Assert.Equal(content, File.ReadAllText(DataFile + ".unreadable"));
        Assert.Contains("Session_Count", File.ReadAllText(DataFile));
        Assert.Single(Alerts, line => line.StartsWith($"Could not read {DataFile} ("));
    }

    [Theory]
    [InlineData("data")]
    [InlineData("data/Sdk")]
    public void A_link_in_the_place_of_its_folder_is_replaced_rather_than_written_through(string linked)
    {
        using var elsewhere = new TempFolder();
        // Cuts DataFile before "data" and appends the case, so the link takes the place of either
        // the outer or the inner folder.
        var folder = DataFile[..DataFile.IndexOf("data", StringComparison.Ordinal)] + linked;
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        Directory.CreateSymbolicLink(folder, elsewhere.Path);

        Launch();
        Game.Quit();

        Assert.Empty(Directory.EnumerateFileSystemEntries(elsewhere.Path));
        Assert.Null(new DirectoryInfo(folder).LinkTarget);
        Assert.Contains("Session_Count", File.ReadAllText(DataFile));
    }

    [Fact]
    public void Damaged_values_count_as_absent_and_spare_the_others()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DataFile)!);
        // Session_Count is the one usable value: 4 becomes 5 with this start, while the broken
        // level reads as 0 and the broken queue as empty.
        File.WriteAllText(
            DataFile,
            """{"CREATE_DATE":"x","LATEST_DATE":"5","Session_Count":"4","Request_Queue":"{","Analytic_SDK_Data_Max_Level":null}"""
        );
        Launch();
        Play(1);

        Assert.Equal((5, 0), (MPlayerInfoRepo.SessionId, MPlayerInfoRepo.MaxPassedLevel));
        Assert.IsType<MRetentionLog>(Assert.Single(Waiting));
    }

    /// <summary>
    /// Four characters are enough for the first id, three are not, and UNKNOWN is refused despite
    /// its length. With no advertising id either, 40 hex digits are made up.
    /// </summary>
    [Theory]
    [InlineData("1234", "ad-id", "^1234$")]
    [InlineData("123", "ad-id", "^ad-id$")]
    [InlineData("UNKNOWN", null, "^[0-9a-f]{40}$")]
    public void The_device_id_is_the_first_usable_one_and_then_stays(
        string secureId,
        string? advertisingId,
        string expected
    )
    {
        Launch(adjust: platform =>
            platform with
            {
                DeviceId = secureId,
                Device = new() { AdvertisingId = advertisingId },
            }
        );
        Frames(10);
        Game.Quit();
        // Launched without the adjusted device, so the id can only match if it was stored.
        Launch();
        Frames(10);

        Assert.Matches(expected, MDeviceInfoRepo.DeviceId);
        Assert.Equal(advertisingId ?? "", MeridoAdvertisingId.meridoAdvertisingId);
    }

    [Fact]
    public void Sessions_count_starts_and_active_days_count_dates()
    {
        (int Day, int ActiveDays, int Reports)[] starts = [(0, 1, 1), (0, 1, 1), (5, 2, 2), (5, 2, 2), (6, 3, 3)];
        // Days 0, 0, 5, 5, 6 give sessions 1 to 5 but active days 1, 1, 2, 2, 3. With no server
        // the retention logs pile up, one for each new date.
        foreach (var (index, start) in starts.Index())
        {
            Launch(day: start.Day);
            Play(1);
            Assert.Equal(index + 1, MPlayerInfoRepo.SessionId);
            Assert.Equal(
                start,
                (RetentionCheckService.Retention, MPlayerInfoRepo.ActiveDays, Waiting.OfType<MRetentionLog>().Count())
            );
            Game.Quit();
        }
    }

    [Fact]
    public void Each_stretch_of_play_is_reported_and_added_once()
    {
        Launch(Server.Url);
        Seconds(90);
        Game.SetFocus(false);
        // Time out of focus does not count: 90 + 10 gives 100, not 130.
        Seconds(30);
        // Lets the first report arrive before play goes on, which fixes the order compared below.
        Settle();
        Game.SetFocus(true);
        Seconds(10);
        Assert.Equal(100, PlayTimeCheckService.SessionsSum);
        Game.SetFocus(false);
        Settle();
        Game.Quit();

        var reports = Server.Received(LoopbackServer.SinglePath).Select(request => LoopbackServer.DataOf(request.Json));
        Assert.Equal(
            ["USER_TOTAL_TIME 90 90", "USER_TOTAL_TIME 10 100"],
            reports.Select(data => $"{data["gameMode$"]} {data["sessionTime"]} {data["modeTotalTime"]}")
        );
        Assert.Empty(Errors);
        Launch();
        Assert.Equal(100, PlayTimeCheckService.SessionsSum);
    }
}
