/*
 * Measures how smoothly the home screen scrolls. `Run` first goes home at a player's pace and
 * idles for three seconds, then times each frame while `Scroll` drags the list to its end and
 * back, and last times the plain drawing for comparison. The result is one CSV line.
 */
using Kivora.Desktop;
using Kivora.UI;

namespace Kivora.Playtest;

/// <summary>Times the frames of a first scroll through the whole catalogue, and back.</summary>
internal static class HomeBench
{
    private const int FloorFrames = 100;

    public static void Run(DesktopHost host)
    {
        using var floor = new Floor();
        var (hand, frames, floorTimes) = (new Hand(), new FrameTimes(), new FrameTimes());
        host.Follow(ShellRoute.Leave(hand), () => "the start", () => LevelBench.PlayPaced(host));
        FrameTimes.Repeat(host.PlayFrame, 3 * Time.FramesPerSecond);

        var home = ShellRoute.View<HomeScreenUI>();
        host.Follow(Scroll(hand, home._levelScrollView), () => "scrolling", () => frames.Add(host.PlayFrame));
        floorTimes.AddRun(() => host.Window.Draw(floor.Paint), FloorFrames);

        Console.WriteLine("tiles,frame_median_ms,frame_p99_ms,frame_worst_ms,floor_ms");
        Console.WriteLine(
            $"{home.LevelItems.Count},{frames.Median:F2},{frames.Percentile(99):F2},{frames.Percentile(100):F2},{floorTimes.Median:F2}"
        );
    }

    private static Script Scroll(Hand hand, ScrollView list)
    {
        var window = list.Viewport.ScreenRect;
        var stroke = new Vector2(0, window.Height * 0.8f);
        // Rounded up, so that the strokes cover the whole content: a window 10 high gives a stroke
        // of 8, and content 30 high takes 3 + 1 = 4.
        var strokes = (int)(list.Content.Height / stroke.Y) + 1;
        for (var i = 0; i < 2 * strokes; i++)
        {
            var half = (i < strokes ? stroke : -stroke) / 2;
            hand.Press(window.Center - half);
            yield return null;
            yield return hand.Glide(window.Center + half);
            hand.Release();
            yield return Scripts.Idle(5);
        }
    }
}
