/*
 * Starts the built program against an X display that accepts its connection and stays silent, then
 * checks that SIGTERM still ends it. SilentDisplay supplies the listener, and Ends turns waiting
 * for the exit into a yes or no within a time limit. The order matters: the signal is sent only
 * after the program has connected and has been seen to hang.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Kivora.Desktop.Tests;

/// <summary>The real program, held up where its start waits on something outside it.</summary>
public class StuckStartTests
{
    [Fact]
    public async Task SigtermEndsAStartThatADisplayNeverAnswers()
    {
        using var folder = new TempFolder();
        var (display, listener) = SilentDisplay();
        using var stop = listener;
        var game = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Kivora.Desktop"))
        {
            ArgumentList = { "--data-dir", folder.Path },
            Environment = { ["DISPLAY"] = $"127.0.0.1:{display}", ["SDL_VIDEO_DRIVER"] = "x11" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        // Keeps an inherited Wayland session from being used in place of the silent display.
        game.Environment.Remove("WAYLAND_DISPLAY");
        using var running = Process.Start(game)!;
        try
        {
            // The display is asked, and never says a word.
            var cancel = TestContext.Current.CancellationToken;
            // The accepted socket stays open to the end of the test, since closing it would give
            // the program the failure it is meant to wait for.
            using var asked = await listener
                .AcceptSocketAsync(cancel)
                .AsTask()
                .WaitAsync(TimeSpan.FromSeconds(60), cancel);
            // Still running after a second: without this, a program that had quit by itself would
            // pass as one ended by the signal.
            Assert.False(await Ends(running, TimeSpan.FromSeconds(1)));

            await Process.Start("kill", ["-TERM", $"{running.Id}"]).WaitForExitAsync(cancel);

            Assert.True(await Ends(running, TimeSpan.FromSeconds(20)), "SIGTERM did not end the game");
        }
        finally
        {
            // Reached with the program alive when an assertion failed or the run was cancelled; it
            // would otherwise outlive the test.
            if (!running.HasExited)
                running.Kill();
        }
    }

    /// <summary>
    /// Cancelling the test run also gives false, because the linked token ends the wait with the
    /// same exception as the time limit.
    /// </summary>
    private static async Task<bool> Ends(Process process, TimeSpan within)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        limit.CancelAfter(within);
        try
        {
            await process.WaitForExitAsync(limit.Token);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>A display number whose X port takes connections and answers none.</summary>
    private static (int Display, TcpListener Listener) SilentDisplay()
    {
        // X display N listens on TCP port 6000 + N, so this tries ports 6150 to 6250. The listener
        // is returned already started, which keeps the port taken; at display 250 the filter no
        // longer matches and the exception leaves the method.
        for (var display = 150; ; display++)
        {
            var listener = new TcpListener(IPAddress.Loopback, 6000 + display);
            try
            {
                listener.Start();
                return (display, listener);
            }
            catch (SocketException) when (display < 250)
            {
                listener.Dispose();
            }
        }
    }
}
