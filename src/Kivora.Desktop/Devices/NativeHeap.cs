using System.Runtime.InteropServices;

namespace Kivora.Desktop;

/// <summary>
/// Keeps the C library's heap small. On glibc each thread that rasterises pictures would open an arena of its own, and
/// the pages that a finished level's pictures freed would stay with the process: some 60 MB after a few plays.
/// </summary>
public static partial class NativeHeap
{
    private const int ArenaLimit = -8;
    private const int Arenas = 2;
    private const int MappingThreshold = -3;

    /// <summary>
    /// Pictures, textures and layers of this size or more get pages of their own, which go back the moment they are
    /// freed. glibc would otherwise raise this bound as large blocks are freed, until they all share the heap, whose
    /// holes between live blocks grew by some 4 MB with each level played.
    /// </summary>
    private const int OwnPagesFrom = 256 << 10;

    private static bool isGlibc = OperatingSystem.IsLinux();

    /// <summary>For the start of the program, before its threads allocate.</summary>
    public static void SetUp()
    {
        Try(() => SetOption(ArenaLimit, Arenas));
        Try(() => SetOption(MappingThreshold, OwnPagesFrom));
    }

    /// <summary>Gives the free pages back. It takes a few milliseconds, so it belongs on a spare core.</summary>
    public static void GiveBack() => Try(() => Trim(0));

    private static void Try(Func<int> call)
    {
        if (!isGlibc)
            return;
        try
        {
            _ = call();
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which has no such settings.
            isGlibc = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
