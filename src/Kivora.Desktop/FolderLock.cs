using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kivora.Desktop;

/// <summary>
/// A lock held on the data folder itself, so that deleting the lock file while the game runs lets no second copy in.
/// Windows keeps an open file from being deleted, so there the lock file is enough.
/// </summary>
internal static partial class FolderLock
{
    private const int Exclusive = 2;
    private const int WithoutWaiting = 4;
    private const int WouldWait = 11;

    // Read-only, and closed in any child process. A folder opens read-only whoever may write to it.
    private static readonly int OpenFlags = OperatingSystem.IsLinux() ? 0x80000 : 0;

    /// <summary>The lock, or null where the folder cannot be opened or locked, which leaves the lock file to do it.</summary>
    /// <exception cref="StartupException">Another copy holds it.</exception>
    public static IDisposable? Take(string folder)
    {
        if (OperatingSystem.IsWindows())
            return null;
        var descriptor = Open(folder, OpenFlags);
        if (descriptor < 0)
            return null;
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Lock(descriptor, Exclusive | WithoutWaiting) == 0)
            return handle;
        var error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        return error == WouldWait
            ? throw new StartupException($"another copy is already running on '{folder}'.")
            : null;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(int descriptor, int operation);
}
