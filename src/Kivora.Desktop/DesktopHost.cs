using System.Runtime.InteropServices;
using Kivora.Core;
using Kivora.Levels;
using Kivora.Services;
using Kivora.Toolkit;

namespace Kivora.Desktop;

/// <summary>The whole game in a real window, with this computer's devices.</summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>
    /// Every ten seconds the display lets go of what it has not drawn with lately, and the C heap gives back what
    /// finished pictures freed.
    /// </summary>
    private const int FramesBetweenTrims = 10 * Time.FramesPerSecond;

    private static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(100);

    /// <summary>How long a signal waits for the start to end before it ends the program where the start stands.</summary>
    private static readonly TimeSpan StartGrace = TimeSpan.FromSeconds(3);

    /// <summary>Disposed last to first, so the game and its textures go before the window's GL context.</summary>
    private readonly Stack<IDisposable?> parts = [];
    private readonly AudioOutput? audio;
    private readonly RestPacer rest = new();
    private readonly ManualResetEventSlim started = new();
    private volatile bool isSignalled;
    private long pumps;

    /// <exception cref="StartupException">There is no display, or the data folder cannot be had.</exception>
    /// <exception cref="SettingsException">The settings file is malformed.</exception>
    public DesktopHost(LaunchOptions options)
    {
        try
        {
            Own(PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal));
            Own(PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal));
            Own(PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal));
            Own(DataFolderLock.Take(options.DataFolder, out var unlocked));
            using (options.Verbose ? null : new MutedErrorStream())
            {
                Window = Own(new GameWindow(options.WindowSize));
                audio = Own(AudioOutput.TryOpen(options.SilentSoundWhereNone));
            }
            Game = Own(
                new Game(
                    new()
                    {
                        Seed = options.Seed,
                        Clock = options.Clock,
                        Mixer = audio?.Mixer,
                        Output = Console.Error,
                        Verbose = options.Verbose,
                    }
                )
            );

            if (unlocked is not null)
                Log.Alert(unlocked);
            var platform = options.MakePlatform(options.DataFolder);
            platform = platform with { Device = Window.Describe(platform.Device), Vibrator = new GamepadVibrator() };
            Log.Info($"Drawing with {platform.Device.GraphicsApi} on {platform.Device.Gpu}");
            Log.Info($"Sound goes to {audio?.Driver ?? "no device"}");
            KivoraGame.Start(Game, platform);
            WarmUp();
            Window.Show();
        }
        catch
        {
            Dispose();
            throw;
        }
        finally
        {
            started.Set();
        }
    }

    public Game Game { get; }
    public GameWindow Window { get; }

    /// <summary>The sound driver in use, or null without a sound device.</summary>
    public string? SoundDriver => audio?.Driver;

    /// <summary>Hands the window's events to the game, and pauses the sound device with it. False once it is time to quit.</summary>
    public bool Pump()
    {
        if (++pumps % FramesBetweenTrims == 0)
        {
            Window.ReleaseIdle();
            Task.Run(NativeHeap.GiveBack).Forget();
        }
        Window.Pump(Game);
        X11Errors.ReportUnexpected();
        audio?.IsPaused = Game.IsPaused;
        return !Game.WantsToQuit && !isSignalled && !Window.IsLost;
    }

    /// <summary>Plays at sixty frames a second until the window is closed, and then runs the quit hooks.</summary>
    public void Run()
    {
        Play(null);
        Game.Quit();
    }

    /// <summary>Plays as <see cref="Run"/> does, for a while or until the window is closed. False once it is.</summary>
    public bool Play(TimeSpan? duration)
    {
        var clock = TimeProvider.System;
        var (start, pacer) = (clock.GetTimestamp(), new FramePacer(clock));
        while (duration is null || clock.GetElapsedTime(start) < duration)
        {
            if (!Pump())
                return false;
            if (Game.IsPaused)
            {
                Sdl.AwaitEvent(MinimisedNap);
                pacer.Restart();
                continue;
            }

            var steps = pacer.TakeSteps();
            for (var step = 0; step < steps; step++)
                Game.Step();
            (Window.VSync, pacer.PictureRate) = (Game.VSync, Game.VSync ? 0 : Game.TargetFrameRate);
            if (!rest.MaySkip(Window.TakeTouched(), steps))
            {
                Window.DrawGame();
                rest.Drew(Window.LastChange);
            }
            Sdl.Sleep(pacer.UntilNextPicture);
        }
        return true;
    }

    public void Dispose()
    {
        while (parts.TryPop(out var part))
            part?.Dispose();
    }

    private static void WarmUp()
    {
        var (shell, toolkit) = (typeof(GameShell).Assembly, typeof(Effects).Assembly);
        Sheet.WarmUp(shell, toolkit).Forget();
        CodeWarmUp.Start(typeof(Game).Assembly, shell, toolkit, typeof(Catalogue).Assembly).Forget();
    }

    private T Own<T>(T part)
        where T : IDisposable?
    {
        parts.Push(part);
        return part;
    }

    /// <summary>
    /// Play ends at the next frame, saved. A start that waits on something that never comes, such as a display that
    /// does not answer, has nothing to save and would otherwise outlive the signal.
    /// </summary>
    private void OnSignal(PosixSignalContext signal)
    {
        (signal.Cancel, isSignalled) = (true, true);
        if (!started.Wait(StartGrace))
            Environment.Exit(0);
    }
}
