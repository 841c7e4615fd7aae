using System.Collections.Concurrent;
using System.Diagnostics;

namespace Kivora.Publisher.Tests;

/// <summary>A game with the kit in it, a data folder that survives relaunches, and a server to talk to.</summary>
public abstract class KitTest : GameTest
{
    private readonly TempFolder folder = new();

    protected LoopbackServer Server { get; } = new();
    protected ConcurrentQueue<string> Errors { get; } = new();
    protected ConcurrentQueue<string> Warnings { get; } = new();

    /// <summary>The lines that reach the console even when the log is quiet.</summary>
    protected ConcurrentQueue<string> Alerts { get; } = new();
    protected string DataFile => Path.Join(folder.Path, "data", "Sdk", "Data.txt");

    protected static MDataPool Pool => MDataPool.Instance;
    protected static IDataLog[] Waiting => LogSendService.Instance.Waiting;

    public override void Dispose()
    {
        base.Dispose();
        Server.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Kills the running game, if it was not quit, and starts another on the same folder, where the player has given
    /// <paramref name="consent"/> on the form.
    /// </summary>
    protected void Launch(
        string? collection = null,
        string? config = null,
        int day = 0,
        Func<Platform, Platform>? adjust = null,
        Action? beforeStart = null,
        bool? consent = true
    )
    {
        Restart(new GameOptions { StartTime = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Local).AddDays(day) });
        Game.Logged += (level, line) =>
        {
            var lines = level switch
            {
                LogLevel.Error => Errors,
                LogLevel.Warning => Warnings,
                LogLevel.Alert => Alerts,
                _ => null,
            };
            lines?.Enqueue(line);
        };
        var servers = new PublisherSettings
        {
            CollectionUrl = collection is null ? null : new Uri(collection),
            ConfigUrl = config is null ? null : new Uri(config),
        };
        var platform = Platform.Headless(folder.Path) with { Settings = new() { Publisher = servers } };
        platform.ConsentRecord.Answer = consent;
        (adjust?.Invoke(platform) ?? platform).Install(Game);
        PublisherKit.Install(Game);
        Game.Scenes.Register("Start", _ => { });
        beforeStart?.Invoke();
        Game.Start("Start");
    }

    /// <summary>Launches against the server with a configuration, and lets the start finish.</summary>
    protected void LaunchWith(string configs, Func<Platform, Platform>? adjust = null)
    {
        Server.Config = $$"""{"configs":{{configs}}}""";
        Launch(Server.Url, Server.Url, adjust: adjust);
        Play(1);
        Assert.True(MeridoMain.InitComplete);
    }

    /// <summary>Plays as if the network took no time: each frame waits for the background work it started.</summary>
    protected void Play(float seconds)
    {
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
        {
            Frames();
            Settle();
        }
    }

    protected static void Settle() => Assert.True(PublisherKit.Current.Work.WaitUntilIdle(TimeSpan.FromSeconds(30)));

    /// <summary>Plays frames until another thread has brought something about.</summary>
    protected void Eventually(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed.TotalSeconds < 30, "It never happened.");
            Frames(5);
            Thread.Sleep(1);
        }
    }

    protected static void Send(params IEnumerable<string> names)
    {
        foreach (var name in names)
            new MEventLog(name).Send();
    }

    protected static string[] Numbered(int from, int count) =>
        [.. Enumerable.Range(from, count).Select(number => $"n{number}")];

    protected static string?[] WaitingNames() => [.. Waiting.OfType<MEventLog>().Select(message => message.eventName)];

    protected string[] DeliveredNames(string path = LoopbackServer.BatchPath) =>
        [.. Server.Messages(path).Select(data => (string?)data["eventName$"]).OfType<string>()];
}
