using System.Runtime.InteropServices;

namespace Kivora.Desktop;

/// <summary>
/// Closes the error stream to native code until disposed. While SDL tries one driver after another, the libraries
/// behind them complain about every device that is missing.
/// </summary>
internal sealed partial class MutedErrorStream : IDisposable
{
    private const int StandardError = 2;

    private readonly int original = -1;

    public MutedErrorStream()
    {
        if (OperatingSystem.IsWindows())
            return;

        // The console copies the descriptor on first use, which must not fall into the silence.
        Console.Error.Flush();
        using var nowhere = File.OpenHandle("/dev/null", FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        original = Duplicate(StandardError);
        if (original >= 0)
            Replace((int)nowhere.DangerousGetHandle(), StandardError);
    }

    public void Dispose()
    {
        if (original < 0)
            return;
        Replace(original, StandardError);
        Close(original);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Replace(int with, int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
