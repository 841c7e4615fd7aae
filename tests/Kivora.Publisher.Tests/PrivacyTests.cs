/*
 * Launches the game against loopback servers and reads from their records what has left the
 * computer. The tests set the player's answer at launch or later through Consent, send events, and
 * play past FlushPeriod so that a due batch would have gone out. Relaunches share one data folder
 * and one server, so whatever an earlier run stored or sent still shows at the end.
 */
using System.Net;
using static Kivora.Publisher.Tests.LoopbackServer;

namespace Kivora.Publisher.Tests;

/// <summary>What leaves the computer: only with the player's yes, only to the servers of settings.json, and no host name.</summary>
public sealed class PrivacyTests : KitTest
{
    /// <summary>
    /// Seconds of play after which a waiting message is expected to have been posted.
    /// </summary>
    private const float FlushPeriod = 15.5f;

    /// <summary>
    /// The same machine under another address, so a request that strays to a foreign host is
    /// recorded here instead of failing unseen.
    /// </summary>
    private readonly LoopbackServer otherHost = new(IPAddress.Parse("127.0.0.2"));

    /// <summary>
    /// Writes to the platform now installed, so it must be set after Launch, which installs a new
    /// one.
    /// </summary>
    private static bool? Consent
    {
        set => Platform.Current.ConsentRecord.Answer = value;
    }

    public override void Dispose()
    {
        base.Dispose();
        otherHost.Dispose();
    }

    [Fact]
    public void After_a_no_nothing_is_sent_in_a_whole_run_nor_kept_for_later()
    {
        // The second run would send or show whatever the first had left in the data folder.
        for (var run = 0; run < 2; run++)
        {
            Launch(Server.Url, Server.Url, consent: false);
            Play(1);
            Send("a", "b");
            Play(FlushPeriod);
            Game.SetPaused(true);
            Settle();
            Game.Quit();
        }

        Assert.True(MeridoMain.InitComplete);
        Assert.Empty(Waiting);
        Assert.Empty(Server.All);
    }

    [Fact]
    public void Until_the_form_is_answered_everything_waits_and_a_yes_sends_it()
    {
        Launch(Server.Url, Server.Url, consent: null);
        Send("a");
        Play(FlushPeriod);
        Game.SetPaused(true);
        Game.SetPaused(false);
        Settle();
        Assert.Empty(Server.All);
        Assert.False(MeridoMain.InitComplete);

        Consent = true;
        Play(FlushPeriod);

        Assert.True(MeridoMain.InitComplete);
        // One request in all: none went out before the yes, and the yes did not cause two.
        Assert.Single(Server.Received(ConfigPath));
        Assert.Equal(["a"], DeliveredNames());
    }

    [Fact]
    public void A_late_no_forgets_what_waited()
    {
        Launch(Server.Url, Server.Url, consent: null);
        Send("a");
        // The quit stores "a", so the no that follows must clear a message from the file as well
        // as the fresh "b".
        Game.Quit();
        Launch(Server.Url, Server.Url, consent: null);
        Send("b");
        Play(1);

        Consent = false;
        Play(FlushPeriod);
        Game.Quit();
        // A yes in a third run would deliver anything the no had left on disk.
        Launch(Server.Url, Server.Url, consent: true);
        Play(FlushPeriod);

        Assert.Empty(Server.Received(BatchPath));
        Assert.Empty(Waiting);
    }

    [Fact]
    public void Test_copies_go_only_to_the_collection_servers_own_host_from_a_reply_and_from_the_stored_one()
    {
        LaunchWith(
            $$"""
            {"mCoreAnalyticTesting":true,"mCoreAnalyticTestingBatchUrl":"{{otherHost.Url}}/batch/copy",
            "mCoreAnalyticTestingSingleUrl":"{{otherHost.Url}}/copy"}
            """
        );
        Send("a");
        Play(FlushPeriod);
        Game.SetPaused(true);
        Settle();
        Game.Quit();
        var ignored = Warnings.Count(line => line.Contains(otherHost.Url) && line.Contains("is ignored"));

        // No configuration server is given this time, so the addresses can only come from the
        // reply stored by the first run.
        Launch(collection: Server.Url);
        Send("b");
        Play(FlushPeriod);

        Assert.Empty(otherHost.All);
        Assert.Equal(["a", "b"], DeliveredNames("/batch/fake/event-log-v2"));
        Assert.Single(Server.Received("/fake/event-log-v2"));
        // One warning for each of the two addresses. Warnings are kept across launches, so the
        // second run brings the count to 4.
        Assert.Equal(2, ignored);
        Assert.Equal(4, Warnings.Count(line => line.Contains(otherHost.Url) && line.Contains("is ignored")));
    }

    [Fact]
    public void An_address_on_the_collection_servers_own_host_is_honoured()
    {
        LaunchWith($$"""{"mCoreAnalyticTesting":true,"mCoreAnalyticTestingBatchUrl":"{{Server.Url}}/batch/own"}""");
        Send("a");
        Play(FlushPeriod);

        Assert.Equal(["a"], DeliveredNames("/batch/own"));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void The_device_is_named_by_its_kind_and_never_by_its_host_name()
    {
        var computer = DeviceFacts.OfThisComputer();
        LaunchWith("{}", platform => platform with { Device = computer });
        Send("a");
        Play(FlushPeriod);
        Game.Quit();
        LaunchWith("{}", platform => platform with { Device = computer });

        var named = Server
            .Received(ConfigPath)
            .Select(request => (string?)request.Json["properties"]!["deviceName"])
            .Concat(Server.Messages().Select(data => (string?)data["deviceName"]))
            .ToList();
        Assert.Equal(2, Server.Received(ConfigPath).Count);
        // Two names come from the configuration requests, so a third proves that messages were
        // checked too.
        Assert.True(named.Count > 2);
        Assert.All(named, name => Assert.Equal(computer.Name.ToLowerInvariant(), name));
        Assert.Matches(@"^(Linux|macOS|Windows|FreeBSD|Unknown) (X86|X64|Arm|Arm64|\w+)$", computer.Name);
        Assert.NotEqual(Environment.MachineName.ToLowerInvariant(), computer.Name.ToLowerInvariant());
    }
}
