using Kivora.Services;

namespace Kivora.Desktop;

/// <summary>Keeps a second copy of the game off a data folder. The system lifts it when the process ends, however it ends.</summary>
internal static class DataFolderLock
{
    /// <summary>Null for a folder that cannot be written: there is nothing to spoil in it, and play goes on.</summary>
    /// <exception cref="StartupException">The folder cannot be made, or another copy uses it.</exception>
    public static IDisposable? Take(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (AtomicFile.IsFileError(e) || e is ArgumentException)
        {
            throw new StartupException($"'{folder}' cannot be the data folder: {e.Message}");
        }

        var path = Path.Combine(folder, "lock");
        try
        {
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupException($"another copy is already running on '{folder}'.");
        }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            return null;
        }
    }
}
