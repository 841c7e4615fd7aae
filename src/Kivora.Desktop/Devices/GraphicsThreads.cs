using System.Globalization;
using System.Runtime.InteropServices;

namespace Kivora.Desktop;

/// <summary>
/// Sets how many threads a software OpenGL driver rasterises with. It would start one for every core, and waking them
/// all for the few small areas that a frame at rest redraws costs more than it gains: on fifteen cores the home screen
/// at rest took about a fifth more processor time with fifteen threads than with four, and a scroll, which redraws
/// everything, was no faster. A graphics card does not read the setting, and one that the player has set is kept.
/// </summary>
public static partial class GraphicsThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const int Most = 4;

    /// <summary>For the start of the program, before the window opens and the driver reads its settings.</summary>
    public static void SetUp()
    {
        if (
            !OperatingSystem.IsLinux()
            || Choose(Environment.GetEnvironmentVariable(Variable), Environment.ProcessorCount) is not { } threads
        )
            return;
        try
        {
            // The driver reads the C library's environment, which .NET's own copy does not reach.
            _ = SetVariable(Variable, threads.ToString(CultureInfo.InvariantCulture), overwrite: 0);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without it: the driver's own choice stands.
        }
    }

    /// <summary>The count to set, or null to leave the driver's setting as it is.</summary>
    public static int? Choose(string? setAlready, int cores) =>
        string.IsNullOrWhiteSpace(setAlready) ? Math.Clamp(cores, 1, Most) : null;

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
