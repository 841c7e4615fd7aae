/*
 * Follows a remote configuration from the server's reply through storage to its effects on
 * messages, later requests and typed settings. Most tests script the loopback server, launch the
 * kit against it and let time run so that the reply arrives; several then quit and launch again to
 * see what was stored. Bad replies must leave the start complete and the earlier configuration in
 * force.
 */
using static Kivora.Publisher.Tests.LoopbackServer;

namespace Kivora.Publisher.Tests;

public sealed class ConfigTests : KitTest
{
    /// <summary>
    /// Field order decides the result x:1_y:b: "missing" has no value and is left out, and z has a
    /// value but is not a listed field.
    /// </summary>
    private const string RunningTest = """
        {"runningAbTesting":"t","abTestingFields":["x","missing","y"],"campaignMeta":{"c":"1"},"configs":{"y":"b","x":1,"z":true}}
        """;

    [Fact]
    public void The_reply_marks_every_message_and_is_sent_back_with_the_next_request()
    {
        Server.Config = RunningTest;
        Launch(config: Server.Url);
        var updates = new List<int>();
        MeridoConfig.OnUpdateFromNet += (_, _) => updates.Add(Environment.CurrentManagedThreadId);
        Play(1);

        var data = new MEventLog("e").ToDictionary();
        Assert.Equal(("t", "x:1_y:b"), (data["abTestingVariable$"], data["abTestingValue$"]));
        // One entry with this thread's id shows that the event fired once and on the thread that
        // runs the game.
        Assert.Equal([Environment.CurrentManagedThreadId], updates);

        // Both properties are set in the first run, so finding them in the second request proves
        // that they were stored.
        MPlayerInfoRepo.SelfDefine.AddProperty("level", 99);
        MPlayerInfoRepo.SelfDefine.AddProperties(new Dictionary<string, object?> { ["own"] = "yes" });
        Game.Quit();
        Launch(config: Server.Url, day: 2);
        Play(1);

        var (id, firstLogin) = (MDeviceInfoRepo.DeviceId, MPlayerInfoRepo.FirstLogInMillis);
        var expected = $$$"""
            {"runningAbTesting":"t","packageName":"{{{AppInfo.Identifier}}}","abTestingConfigs":{"x":1,"y":"b"},
            "campaignMeta":{"c":"1"},"properties":{"platform":"android","appversion":"{{{AppInfo.Version}}}","deviceId":"{{{id}}}",
            "deviceName":"unknown","deviceOs":"unknown","firstLogin":{{{firstLogin}}},"installVersion":"{{{AppInfo.Version}}}",
            "accountId":"{{{id}}}","level":99,"adLtv":null,"interAdCount":0,"rewardAdCount":0,"inAppCount":0,"inAppMax":0,
            "inAppTotal":0,"inAppCurrency":"unknown","retentionDay":2,"own":"yes"}}
            """;
        // Index 1 is the request of the second launch. The expected text is wrapped for reading
        // only, so its line breaks are removed before the exact comparison.
        Assert.Equal(expected.ReplaceLineEndings(""), Server.Received(ConfigPath)[1].Body);
    }

    [Theory]
    [InlineData(500, "{}")]
    [InlineData(200, "")]
    [InlineData(200, "null")]
    [InlineData(200, "<html>")]
    [InlineData(200, """{"configs":[1]}""")]
    public void A_failed_request_ends_the_start_and_keeps_the_stored_configuration(int status, string body)
    {
        Server.Config = RunningTest;
        Launch(config: Server.Url);
        Play(1);
        Game.Quit();

        // The first run has stored a good configuration; this reply hits only the second launch,
        // which must fall back on it.
        Server.Misbehaviour = Response(status, body);
        Launch(config: Server.Url);
        Play(1);

        Assert.True(MeridoMain.InitComplete);
        Assert.Equal("x:1_y:b", MeridoConfig.AbTestingString);
    }

    [Fact]
    public void What_of_a_test_would_swell_every_message_is_dropped_in_one_line()
    {
        var huge = new string('n', 100_000);
        // Twenty short fields follow an oversized name and an oversized value. Those two are
        // dropped, and of the rest f1 to f16 reach the message.
        var many = string.Join(",", Enumerable.Range(1, 20).Select(i => $"\"f{i}\""));
        var values = string.Join(",", Enumerable.Range(1, 20).Select(i => $"\"f{i}\":{i}"));
        Server.Config = $$$"""
            {"runningAbTesting":"{{{huge}}}","abTestingFields":["{{{huge[..1000]}}}","long",{{{many}}}],
            "configs":{"{{{huge[..1000]}}}":1,"long":"{{{huge[..1000]}}}",{{{values}}}}}
            """;
        Launch(config: Server.Url);
        Play(1);

        var data = new MEventLog("e").ToDictionary();
        Assert.False(data.ContainsKey("abTestingVariable$"));
        Assert.Equal(string.Join('_', Enumerable.Range(1, 16).Select(i => $"f{i}:{i}")), data["abTestingValue$"]);
        // The long value is kept out of messages only; the configuration itself still holds it
        // whole.
        Assert.Equal(huge[..1000], MConfigRepo.Configs["long"]?.ToString());
        var line = Assert.Single(Alerts);
        Assert.Contains("2 of its fields or values", line);
        Assert.True(line.Length < 300, line);
    }

    [Fact]
    public void A_reply_too_large_for_a_configuration_is_refused_in_one_line()
    {
        Server.Config = RunningTest;
        Launch(config: Server.Url);
        Play(1);
        Game.Quit();

        // The padding alone is 256 << 10 = 262,144 characters, so the JSON around it takes the
        // reply over the limit.
        Server.Config = $$$"""{"configs":{"pad":"{{{new string('p', 256 << 10)}}}"}}""";
        Launch(config: Server.Url);
        Play(1);

        Assert.True(MeridoMain.InitComplete);
        Assert.Equal("x:1_y:b", MeridoConfig.AbTestingString);
        Assert.Contains("larger than 256 KB", Assert.Single(Alerts));
    }

    [Fact]
    public void A_type_tag_in_a_reply_creates_nothing()
    {
        LaunchWith("""{"$type":"MLevelLog","trap":{"$type":"MLevelLog"}}""");

        // The nested object stays plain JSON data: its tag must not choose a type to construct.
        Assert.IsType<System.Text.Json.JsonElement>(MConfigRepo.Configs["trap"]);
        Assert.False(MeridoConfig.Instance<AnalyticConfig>().mCoreAnalyticTesting);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_value_that_does_not_fit_is_logged_and_leaves_the_defaults()
    {
        LaunchWith("""{"m_reset_cmp":true,"m_ump_consent":"soon"}""");

        // m_reset_cmp is valid in itself, but the bad neighbour makes the whole object fall back
        // to its defaults.
        Assert.False(MeridoConfig.Instance<Merido.MeridoGoogleUMP.MeridoUMPConfig>().m_reset_cmp);
        Assert.Single(Errors);
    }

    [Fact]
    public void A_stored_test_address_is_not_used_once_the_servers_are_unset()
    {
        LaunchWith($$"""{"mCoreAnalyticTesting":true,"mCoreAnalyticTestingBatchUrl":"{{Server.Url}}/batch/own"}""");
        Game.Quit();
        // Counted after the quit, so posts from the first run cannot be mistaken for posts of the
        // second.
        var posts = Server.Received("/batch/own").Count;

        Launch();
        Send("a");
        TestLogSendService.Instance.FlushQueue();
        Assert.Equal(posts, Server.Received("/batch/own").Count);
    }
}
