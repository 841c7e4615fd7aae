/*
 * Checks that settings JSON is read into typed sections, and that bad input raises a
 * SettingsException whose message starts with "settings.json:" and names the fault. Two tests give
 * text straight to Settings.Parse; the size test goes through Settings.Load, because the limit
 * concerns a file on disk.
 */
using Kivora.Services;

namespace Framework.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void Reads_every_section()
    {
        // ConfigUrl is plain http here and is accepted on a loopback address; the malformed rows
        // show that http to another host is refused.
        var settings = Settings.Parse(
            """
            { "Publisher": { "CollectionUrl": "https://example.com/in", "ConfigUrl": "http://127.0.0.1:81" },
              "RemoteConfig": { "time_load_startapp": 2, "ad_on_off": false },
              "Ads": { "RewardedUnit": "mine" } }
            """
        );

        Assert.Equal("https://example.com/in", settings.Publisher.CollectionUrl?.AbsoluteUri);
        Assert.Equal(81, settings.Publisher.ConfigUrl?.Port);
        Assert.Equal(2, settings.RemoteConfig["time_load_startapp"].GetInt32());
        Assert.False(settings.RemoteConfig["ad_on_off"].GetBoolean());
        Assert.Equal("mine", settings.Ads.RewardedUnit);
    }

    [Theory]
    [InlineData("{\n oops }", "line 2 is not valid JSON")]
    [InlineData("", "line 1 is not valid JSON")]
    [InlineData("[]", "must hold one JSON object")]
    [InlineData("null", "must hold one JSON object")]
    [InlineData("""{ "Publisher": null }""", "Publisher is not")]
    [InlineData("""{ "Publsher": {} }""", "Publsher is not a known setting")]
    [InlineData("""{ "Ads": { "RewardedUnit": 7 } }""", "Ads.RewardedUnit is not")]
    [InlineData("""{ "Publisher": { "ConfigUrl": "http://example.com" } }""", "Publisher.ConfigUrl must be an https")]
    [InlineData("""{ "Publisher": { "CollectionUrl": "nowhere" } }""", "Publisher.CollectionUrl must be an https")]
    [InlineData("""{ "RemoteConfig": { "ad_on_off": "no" } }""", "RemoteConfig.ad_on_off must be")]
    [InlineData(
        """{ "RemoteConfig": { "time_load_startapp": 2147483647 } }""",
        "RemoteConfig.time_load_startapp must be at most 30 seconds"
    )]
    public void A_malformed_setting_is_named_in_one_line(string json, string expected)
    {
        var message = Assert.Throws<SettingsException>(() => Settings.Parse(json)).Message;

        // The rows hold just the start of a message, so wording after it can change freely.
        Assert.StartsWith($"settings.json: {expected}", message);
        // The first row contains a line break, which must not leak into the message.
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void A_file_too_large_to_be_settings_is_refused_unread()
    {
        using var folder = new TempFolder();
        var path = folder.File(Settings.FileName);
        // Most entries take 16 characters with their comma, such as "key1234": 1234, so the text
        // comes to roughly 125,000 characters, nearly twice the limit of 64 KB.
        var entries = string.Join(',', Enumerable.Range(0, 8000).Select(i => $"\"key{i}\": {i}"));
        File.WriteAllText(path, $"{{ \"RemoteConfig\": {{ {entries} }} }}");

        var message = Assert.Throws<SettingsException>(() => Settings.Load(path)).Message;

        Assert.Equal("settings.json: cannot be read: it is larger than 64 KB", message);
    }
}
