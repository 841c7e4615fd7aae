/*
 * Tests the path of a message from Send through the waiting queue and the batch post to the
 * server, and through the data file when a run ends first. The recurring demand is that a message
 * arrives once: it leaves the queue when the server has taken it and stays there through failures,
 * stops and restarts. The server records a request before it answers, so attempts that fail or
 * hang show up in DeliveredNames as well. Tests use Play when posts may finish within the frame,
 * and Seconds when a post is hanging.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using static Kivora.Publisher.Tests.LoopbackServer;

namespace Kivora.Publisher.Tests;

public sealed class UploadTests : KitTest
{
    private const float FlushPeriod = 15.5f;

    [Fact]
    public void A_batch_is_an_array_of_texts_that_each_hold_the_data_as_a_text()
    {
        LaunchWith("{}");
        // 12.7 seconds are reported as 12: the fraction is cut off, not rounded.
        var log = new MLevelLog(3, "default", LevelStatus.Pass, TimeSpan.FromSeconds(12.7));
        log.Send();
        Play(FlushPeriod);

        // The last batch, because the start may have posted messages of its own before.
        var request = Server.Received(BatchPath)[^1];
        Assert.Equal("application/json; charset=utf-8", request.Headers["Content-Type"]);
        var payload = Assert.Single(request.Payloads);
        // Names are compared in ordinal order, so the order within the JSON is free and the
        // capitals of URL come first.
        Assert.Equal(["URL", "clientSendTime", "data", "event", "packageName", "platform"], Members(payload));
        Assert.Equal(
            $"{Server.Url}/event-log-v2 {log.CreatedTime} m_sdk_level_data android",
            $"{payload["URL"]} {payload["clientSendTime"]} {payload["event"]} {payload["platform"]}"
        );

        var data = DataOf(payload);
        const string Expected = """
            currentLevel$ difficulty$ status$ duration failCount playCount appVersion$ abTestingValue$ retentionDay$
            level$ sessionId sessionUid inAppCount adCount interAdCount rewardAdCount uuid inAppLtv maxInApp
            ltvIsoCurrencyCode sessionsSum activeDays apiId accountId$$ installVersion$ installDay$ deviceId deviceOs
            deviceName deviceModel screenWidth screenHeight screenDpi deviceGpu deviceCpu language advertisingId idFv
            """;
        Assert.Equal(Expected.Split().Order(StringComparer.Ordinal), Members(data));
        Assert.Equal(("Pass", 12, 3), ((string?)data["status$"], (int?)data["duration"], (int?)data["level$"]));
    }

    [Fact]
    public void Without_a_server_the_queue_stays_within_its_limit_through_stops_and_restarts()
    {
        for (var run = 0; run < 3; run++)
        {
            Launch();
            Play(1);
            Send(Numbered(0, 80));
            // The focus loss falls between the two halves, so the limit must hold for a queue that
            // is saved, added to and saved again.
            Game.SetFocus(false);
            Send(Numbered(80, 80));
            Game.Quit();
        }
        Launch();
        // Each run sends n0 to n159; what remains is the newest 101, n59 to n159. Older ones are
        // dropped first.
        Assert.Equal(Numbered(59, 101), WaitingNames());
    }

    [Fact]
    public void What_came_before_and_after_a_loss_of_focus_survives_the_quit_and_arrives_once()
    {
        Launch();
        Send("before");
        Game.SetFocus(false);
        Assert.True(Pool.HasKey("Request_Queue"));
        Send("after");
        Game.Quit();
        // Sent after the quit and still expected in the next run.
        Send("from a later quit hook");

        // The second run would show a repeat if the first had left delivered messages in the file.
        for (var run = 0; run < 2; run++)
        {
            Launch(Server.Url);
            Send($"run {run}");
            Play(2 * FlushPeriod);
            Game.Quit();
        }
        Assert.Equal(["before", "after", "from a later quit hook", "run 0", "run 1"], DeliveredNames());
    }

    /// <summary>
    /// An error status, an empty success, a body shorter than announced, a redirect, bytes that are
    /// not HTTP, and a connection closed without a word all count as not delivered.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 500 X\r\nContent-Length: 4\r\n\r\noops")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 0\r\n\r\n")]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 99\r\n\r\ncut short")]
    [InlineData("HTTP/1.1 307 X\r\nLocation: /elsewhere\r\nContent-Length: 0\r\n\r\n")]
    [InlineData("\u0001 not even HTTP")]
    [InlineData("")]
    public void A_failed_post_is_repeated_with_what_has_come_since(string answer)
    {
        Server.Misbehaviour = answer;
        Launch(Server.Url);
        Send("a");
        Play(1);
        Assert.NotEmpty(Server.Received(BatchPath));

        Server.Misbehaviour = null;
        Send("b");
        Play(FlushPeriod);
        // The failed attempts with "a" were recorded too, so only the last two names matter: "a"
        // again, now together with "b".
        Assert.Equal(["a", "b"], DeliveredNames()[^2..]);
        Assert.Empty(Waiting);
        // The redirect is not followed.
        Assert.Empty(Server.Received("/elsewhere"));
    }

    [Fact]
    public void A_refused_connection_loses_nothing()
    {
        // Frees the port before the launch, so connections are refused; Url keeps its value.
        Server.Dispose();
        Launch(Server.Url, Server.Url);
        Send("a");
        Play(2 * FlushPeriod);

        Assert.True(MeridoMain.InitComplete);
        Assert.Equal(["a"], WaitingNames());
    }

    /// <summary>
    /// A success status with any of these bodies settles the batch. The null entry is passed over
    /// and the other logged as an error, while a reply that is not JSON logs none.
    /// </summary>
    [Theory]
    [InlineData(
        """{"errors":[null,{"data":"d","exception":"bad"}]}""",
        "d has been sent failed with the response of: bad"
    )]
    [InlineData("<html>thanks</html>", null)]
    public void A_batch_that_the_server_took_is_not_sent_again_whatever_it_says(string reply, string? error)
    {
        Server.Misbehaviour = Response(200, reply);
        Launch(Server.Url);
        Send("a");
        Play(2 * FlushPeriod);

        Assert.Equal(["a"], DeliveredNames());
        Assert.Equal(error, Errors.LastOrDefault());
    }

    [Fact]
    public void A_hanging_server_delays_no_frame_and_the_quit_by_two_seconds_at_most()
    {
        StartPostThatHangs("a");
        var watch = Stopwatch.StartNew();
        Send("b");
        Game.SetFocus(false);
        Game.SetFocus(true);
        // Twenty seconds of game time must pass in under two real ones. Play would not do, as it
        // waits for the hanging post after each frame.
        Seconds(20);
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 2);

        watch.Restart();
        Game.Quit();
        Game.Dispose();
        Assert.InRange(watch.Elapsed.TotalSeconds, 0, 2);

        Launch();
        // A post without an answer counts as undelivered, so "a" is kept ahead of "b".
        Assert.Equal(["a", "b"], WaitingNames());
    }

    [Fact]
    public void An_overflow_during_a_post_costs_no_unsent_message()
    {
        StartPostThatHangs(Numbered(0, 50));
        // 50 messages are in the post and 101 more wait behind it. All 151 must arrive, so those
        // under way may not push out unsent ones.
        Send(Numbered(50, 101));
        Server.Resume();
        Play(FlushPeriod);

        Assert.Equal(Numbered(0, 151), DeliveredNames());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stop_during_a_post_sends_nothing_twice(bool continuesFirst)
    {
        StartPostThatHangs("a");
        Send("b");
        Game.SetPaused(true);
        // With true the game continues before the answer comes; with false it stays paused.
        Game.SetPaused(!continuesFirst);
        Server.Resume();
        // Lets the answer be handled before the quit, so that "a" is known to be delivered when
        // the queue is stored.
        Settle();
        Game.Quit();

        Launch(Server.Url);
        Send("c");
        Play(1);
        Assert.Equal(["a", "b", "c"], DeliveredNames());
    }

    [Fact]
    public void Messages_from_many_threads_arrive_once_amid_flushes_and_stops()
    {
        Launch(Server.Url);
        CollectionTests.OnThreads(
            6,
            thread =>
            {
                for (var i = 0; i < 20; i++)
                {
                    // Threads 0 to 3 send n0 to n79, 20 each; thread 4 flushes and thread 5
                    // toggles the pause. Its last i is 19, which is odd, so the game ends up
                    // running.
                    if (thread < 4)
                        Send($"n{thread * 20 + i}");
                    else if (thread == 4)
                        LogSendService.Instance.FlushQueue();
                    else
                        Game.SetPaused(i % 2 == 0);
                    Thread.Sleep(1);
                }
            }
        );
        Play(1);

        // Sorted on both sides, since the threads interleave freely. The apiId values must
        // likewise run from 0 to 79 without gap or repeat.
        Assert.Equal(Numbered(0, 80).Order(), DeliveredNames().Order());
        Assert.Equal(
            Enumerable.Range(0, 80),
            Server.Messages().Where(data => data["eventName$"] is not null).Select(data => (int)data["apiId"]!).Order()
        );
    }

    [Fact]
    public void The_testing_switch_mirrors_everything()
    {
        // The switch is given as a text here; a JSON true works as well.
        LaunchWith("""{"mCoreAnalyticTesting":"true"}""");
        Send("a");
        Play(FlushPeriod);
        // The pause brings out the message that is posted singly, so that its mirror can be
        // checked too.
        Game.SetPaused(true);
        Settle();

        Assert.Equal(["a"], DeliveredNames());
        Assert.Equal(["a"], DeliveredNames("/batch/fake/event-log-v2"));
        Assert.Single(Server.Received("/fake/event-log-v2"));
    }

    [Fact]
    public void The_off_switch_drops_messages_without_posting()
    {
        LaunchWith("""{"mCoreAnalyticShouldNotSendLogToServer":true}""");
        Send("a");
        Play(FlushPeriod);
        Assert.Empty(Waiting);
        // Quitting is a stop and could post as well, so the check for silence comes after it.
        Game.Quit();

        Assert.Empty(Server.Received(BatchPath).Concat(Server.Received(SinglePath)));
    }

    private static IEnumerable<string> Members(JsonNode node) =>
        node.AsObject().Select(member => member.Key).Order(StringComparer.Ordinal);

    /// <summary>
    /// Returns once the server holds an unanswered batch with these names, so what is sent
    /// afterwards is not part of that post. The first second of play lets the start's own messages
    /// go before the server hangs, and the count taken then tells the new batch from earlier ones.
    /// </summary>
    private void StartPostThatHangs(params string[] names)
    {
        Launch(Server.Url);
        Play(1);
        var posts = Server.Received(BatchPath).Count;
        Server.Hang();
        Send(names);
        // Seconds does not wait for background work; Play would wait for the hanging post and
        // fail.
        Seconds(FlushPeriod);
        Eventually(() => Server.Received(BatchPath).Count > posts);
    }
}
