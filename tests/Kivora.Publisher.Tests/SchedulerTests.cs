/*
 * Exercises the kit's units of work: timed actions, work handed to the main thread, waits for the
 * start, and HTTP requests. A unit that fails keeps the error in its Exception instead of throwing
 * it at the caller, so the tests run it and then inspect Exception and Done. The test thread plays
 * the frames and is therefore the main thread; work that depends on it moves on only while frames
 * are played.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Kivora.Publisher.Tests;

public sealed class SchedulerTests : KitTest
{
    [Fact]
    public void Delayed_and_repeating_actions_keep_their_times_until_cancelled()
    {
        Launch();
        var (delayed, repeated, scheduled) = (0, 0, 0);
        MAction[] actions =
        [
            new DelayAction(() => delayed++, TimeSpan.FromSeconds(3)),
            new RepeatAction(() => throw new FormatException($"{++repeated}"), TimeSpan.FromSeconds(1)),
            new ScheduleAction(() => scheduled++, TimeSpan.FromSeconds(1)),
        ];
        Array.ForEach(actions, action => action.Schedule());

        // The one-second actions run at once and again after 1 and 2 seconds, which makes 3, and
        // throwing each time does not stop the repetition. The delayed one is due only at 3
        // seconds.
        Play(2.5f);
        Assert.Equal((0, 3, 3), (delayed, repeated, scheduled));
        Assert.IsType<FormatException>(actions[1].Exception);

        Array.ForEach(actions, action => action.Cancel());
        Play(2);
        // After the cancel the repeating counts stay at 3, while the delayed action still comes to
        // 1.
        Assert.Equal((1, 3, 3), (delayed, repeated, scheduled));
    }

    [Fact]
    public void Work_for_the_main_thread_runs_there_one_piece_a_frame()
    {
        Launch();
        var ran = new List<(int Piece, int Thread)>();
        CollectionTests.OnThreads(
            1,
            _ =>
            {
                foreach (var piece in Enumerable.Range(0, 3))
                    new MainThreadAction(() => ran.Add((piece, Environment.CurrentManagedThreadId))).Invoke();
            }
        );

        // Two frames for three pieces: 0 and 1 have run in order on this thread, and 2 is still
        // queued.
        Frames(2);
        Assert.Equal([(0, Environment.CurrentManagedThreadId), (1, Environment.CurrentManagedThreadId)], ran);
    }

    [Fact]
    public void A_thread_can_wait_for_the_start_and_for_the_main_thread()
    {
        Launch();
        var answer = 0;
        var asking = new UnitAction(() =>
        {
            // Gives 21 only if the start is complete by the time the function is asked, so an
            // answer of 42 proves the wait.
            var half = new WaitInit<int>(() => MeridoMain.InitComplete ? 21 : 0).InvokeAndGet();
            new MainThreadAction<int>(() => half * 2).TryInvoke(out answer);
        });
        asking.Schedule();

        // Frames must go on here, because the action is itself waiting for the main thread.
        Eventually(() => asking.Done);
        Assert.Equal(42, answer);
    }

    [Fact]
    public void A_refused_request_names_the_status_and_has_no_result()
    {
        Launch();
        Server.Misbehaviour = LoopbackServer.Response(500, "oops");
        var request = new HttpRequest
        {
            RequestType = HttpMethod.Post,
            URL = Server.Url + "/x",
            JsonBody = "  ",
        };

        Assert.Null(request.InvokeAndGet());
        Assert.False(request.Done);
        // The message is the status name followed directly by the body, "InternalServerError" and
        // "oops".
        Assert.Equal("InternalServerErroroops", request.Exception?.Message);
        // A blank JsonBody is sent as an empty body.
        Assert.Equal("", Server.Received("/x").Single().Body);
    }

    [Fact]
    public void A_request_ends_at_its_time_out_and_never_goes_to_an_unsafe_address()
    {
        Launch();
        // The request is read but never answered, so only the time-out of 50 ms can end it.
        Server.Hang();
        var slow = new HttpRequest
        {
            RequestType = HttpMethod.Get,
            URL = Server.Url,
            Timeout = TimeSpan.FromMilliseconds(50),
        };
        // Plain http is accepted for the loopback server but not for this host. Names under
        // .invalid never resolve, so the exception type tells a refusal from a failed lookup.
        var plain = new HttpRequest { RequestType = HttpMethod.Get, URL = "http://example.invalid/" };
        slow.Invoke();
        plain.Invoke();

        Assert.IsAssignableFrom<OperationCanceledException>(slow.Exception);
        Assert.IsType<MSdkException>(plain.Exception);
    }

    [Fact]
    public void A_server_with_an_unverified_certificate_is_refused()
    {
        Launch();
        using var key = ECDsa.Create();
        // Valid from yesterday to tomorrow, so the refusal is due to the unknown issuer and not to
        // the dates.
        using var certificate = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256).CreateSelfSigned(
            DateTimeOffset.Now.AddDays(-1),
            DateTimeOffset.Now.AddDays(1)
        );
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(
            async () =>
                await new SslStream((await listener.AcceptTcpClientAsync()).GetStream()).AuthenticateAsServerAsync(
                    certificate
                ),
            TestContext.Current.CancellationToken
        );

        var request = new HttpRequest
        {
            RequestType = HttpMethod.Get,
            URL = $"https://localhost:{((IPEndPoint)listener.LocalEndpoint).Port}",
        };
        request.Invoke();
        // The HTTP client wraps the failed handshake in its own exception, hence the inner one.
        Assert.IsType<AuthenticationException>(request.Exception?.InnerException);
    }

    [Fact]
    public void The_probe_the_download_and_the_request_sequence_reach_the_server()
    {
        Launch(Server.Url);
        var download = new FileGetRequest(Server.Url + "/file", Path.Join(MFile.PersistentDataPath, "file"));
        var sequence = new HttpSequence(HttpMethod.Post, Server.Url + LoopbackServer.ConfigPath, "{}");
        download.Invoke();
        MGameObj.Instance.Run(sequence);
        // The sequence is stepped by the game's frames, so it would not end without playing them.
        Eventually(() => download.Done && sequence.Done);

        Assert.True(new NetCheckRequest().InvokeAndGet());
        Assert.StartsWith("Request processed", File.ReadAllText(Path.Join(MFile.PersistentDataPath, "file")));
        Assert.Equal("{}", sequence.Current);
    }
}
