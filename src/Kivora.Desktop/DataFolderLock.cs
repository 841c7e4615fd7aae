using Kivora.Services;

namespace Kivora.Desktop;

/// <summary>Keeps a second copy of the game off a data folder. The system lifts it when the process ends, however it ends.</summary>
internal static class DataFolderLock
{
    public const string FileName = "lock";

    /// <summary>
    /// The lock, held on the folder and on a plain file that the game made. <paramref name="whyNot"/> says why a folder
    /// that cannot be written has no lock file, and play goes on: there is nothing to spoil in it.
    /// </summary>
    /// <exception cref="StartupException">The folder cannot be made, another copy uses it, or its lock is not a plain file.</exception>
    public static IDisposable? Take(string folder, out string? whyNot)
    {
        whyNot = null;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (AtomicFile.IsFileError(e) || e is ArgumentException)
        {
            throw new StartupException($"'{folder}' cannot be the data folder: {e.Message}");
        }

        var folderLock = FolderLock.Take(folder);
        try
        {
            return Both(folderLock, TakeFile(folder, out whyNot));
        }
        catch
        {
            folderLock?.Dispose();
            throw;
        }
    }

    /// <summary>The lock file, which an older copy of the game looks for.</summary>
    private static IDisposable? TakeFile(string folder, out string? whyNot)
    {
        whyNot = null;
        var path = Path.Combine(folder, FileName);
        try
        {
            // A new file is made without following a link; an existing one is opened only if it is a plain file.
            return AtomicFile.IsTaken(path)
                ? File.OpenHandle(CheckedPlainFile(path), FileMode.Open, FileAccess.Read, FileShare.None)
                : File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (IsPlainFile(path))
        {
            throw new StartupException($"another copy is already running on '{folder}'.");
        }
        catch (Exception e) when (AtomicFile.IsFileError(e) && !AtomicFile.IsTaken(path))
        {
            whyNot = $"Could not write {path}: {e.Message}";
            return null;
        }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            throw new StartupException($"'{path}' cannot be opened as a lock: {e.Message}");
        }
    }

    private static string CheckedPlainFile(string path) =>
        IsPlainFile(path)
            ? path
            : throw new StartupException(
                $"'{path}' is not a plain file, so it cannot keep a second copy off the data folder: remove it."
            );

    // A named pipe in its place would hold the open until something wrote to it.
    private static bool IsPlainFile(string path) => PlainFile.Is(path);

    private static IDisposable? Both(IDisposable? first, IDisposable? second) =>
        first is null ? second
        : second is null ? first
        : new Pair(first, second);

    private sealed class Pair(IDisposable first, IDisposable second) : IDisposable
    {
        public void Dispose()
        {
            second.Dispose();
            first.Dispose();
        }
    }
}
