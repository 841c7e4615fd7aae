using System.Text;

namespace Kivora.Services;

/// <summary>Files that are never half written, and never overwritten when they cannot be read.</summary>
public static class AtomicFile
{
    private const string UnreadableSuffix = ".unreadable";

    /// <summary>Replaces the file, making its folder if need be. A kill leaves the old or the new content.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        path = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = path + ".tmp";
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte})"/>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes the file; a full disk or a read-only folder is logged and leaves the old content.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> content)
    {
        try
        {
            Write(path, content);
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error($"Could not write {path}: {e.Message}");
            return false;
        }
    }

    /// <inheritdoc cref="TryWrite(string, ReadOnlySpan{byte})"/>
    public static bool TryWrite(string path, string text) => TryWrite(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// What <paramref name="parse"/> makes of the file's text, or null when there is no file. A file that cannot be
    /// read, or on which <paramref name="parse"/> throws, is set aside and also gives null.
    /// </summary>
    public static T? Read<T>(string path, Func<string, T> parse)
        where T : class
    {
        if (!File.Exists(path))
            return null;
        try
        {
            return parse(File.ReadAllText(path));
        }
        catch (Exception e)
        {
            SetAside(path, e.Message);
            return null;
        }
    }

    /// <summary>Moves an unreadable file out of the way, to a name that nothing else has, and logs why.</summary>
    public static void SetAside(string path, string reason)
    {
        var aside = AsideName(path, Path.Exists);
        try
        {
            File.Move(path, aside);
            Log.Error($"Could not read {path} ({reason}); it is kept as {aside}");
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error($"Could not read {path} ({reason}), nor set it aside: {e.Message}");
        }
    }

    /// <summary>Whether the exception is the file system's refusal rather than a fault of the program.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    internal static string AsideName(string name, Func<string, bool> isTaken)
    {
        var aside = name + UnreadableSuffix;
        for (var number = 2; isTaken(aside); number++)
            aside = $"{name}{UnreadableSuffix}-{number}";
        return aside;
    }
}
