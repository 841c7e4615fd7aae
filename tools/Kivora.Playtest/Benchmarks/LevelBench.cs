using Kivora.Desktop;

namespace Kivora.Playtest;

/// <summary>Times plays in one running game. The player's own thinking between the frames is not counted.</summary>
internal sealed class LevelBench(DesktopHost host) : IDisposable
{
    public const string Header =
        "slug,load_ms,frame_median_ms,frame_p99_ms,frame_longest_ms,floor_ms,idle_bytes_per_frame,rss_mb,heap_mb,pictures_mb,sound_mb,longest_frame_is,bounds_broken";

    private const int FloorFrames = 100;
    private const double FrameMilliseconds = 1000.0 / Time.FramesPerSecond;

    private readonly Floor floor = new();

    /// <summary>
    /// Times a frame, and takes as long as a player's would: the loading bar lasts as long as for a player, since the
    /// warm-up works behind it, and so does a tap on a tile, since the level's sheets are read while the finger is down.
    /// </summary>
    public static double PlayPaced(DesktopHost host)
    {
        var time = FrameTimes.Of(host.PlayFrame);
        if (time < FrameMilliseconds)
            Thread.Sleep(TimeSpan.FromMilliseconds(FrameMilliseconds - time));
        return time;
    }

    /// <summary>How many lines broke a bound.</summary>
    public int Breaking { get; private set; }

    /// <summary>Plays a level from its tile to the win dialog, and gives its line.</summary>
    public string Measure(LevelEntry level)
    {
        var (hand, frames, floorTimes) = (new Hand(), new FrameTimes(), new FrameTimes());
        var load = Enter(hand, level);
        var resting = FrameTimes.RestingBytes(host.PlayFrame);

        floorTimes.AddRun(DrawFloor, FloorFrames);
        var player = new Player(hand);
        var (longestIs, most) = ("", 0.0);
        host.Follow(
            player.Play(Walkthrough.For(level)),
            () => $"{level.Slug}, {player.Doing}",
            () =>
            {
                var collections = GC.CollectionCount(0);
                var time = FrameTimes.Of(host.PlayFrame);
                if (time > most)
                {
                    longestIs = Describe(frames.Count, host.Window.LastChange, GC.CollectionCount(0) - collections);
                    most = time;
                }
                frames.Add(time);
            }
        );
        var resident = Environment.WorkingSet >> 20;
        var heap = GC.GetGCMemoryInfo().TotalCommittedBytes >> 20;
        var pictures = Renderer.PictureBytes / (double)(1 << 20);
        var sound = (host.Game.Options.Mixer?.SampleBytes ?? 0) / (double)(1 << 20);
        floorTimes.AddRun(DrawFloor, FloorFrames);

        var (p99, longest, floorMs) = (frames.Percentile(99), frames.Longest, floorTimes.Median);
        var broken = Bounds.OfPlay(p99, floorMs, longest, resting, resident);
        Breaking += broken.Count > 0 ? 1 : 0;
        return $"{level.Slug},{load:F0},{frames.Median:F2},{p99:F2},{longest:F2},{floorMs:F2},{resting},{resident},{heap},{pictures:F1},{sound:F1},{longestIs},{Bounds.Cell(broken)}";
    }

    public void Dispose() => floor.Dispose();

    /// <summary>Which frame of the play took longest, how much of the window it drew, and whether the collector ran.</summary>
    private static string Describe(int frame, double drawnShare, int collections) =>
        $"frame {frame} of the play: {drawnShare * 100:F0} % drawn{(collections > 0 ? "; the collector ran" : "")}";

    /// <summary>Gives the time of the frame in which the tap on the tile starts the play and its first picture is shown.</summary>
    private double Enter(Hand hand, LevelEntry level)
    {
        var last = 0.0;
        host.Follow(
            ShellRoute.Enter(hand, level),
            () => $"{level.Slug}, on the way to the level",
            () => last = PlayPaced(host)
        );
        return last;
    }

    private void DrawFloor() => host.Window.Draw(floor.Paint);
}
