using System.Collections.Concurrent;
using System.Text;

namespace Kivora.Services;

/// <summary>Files that are never half written, and never overwritten when they cannot be read.</summary>
public static class AtomicFile
{
    /// <summary>Larger than anything the game writes by far; a file past it is damaged, and is not read into memory.</summary>
    public const long LargestFile = 16 << 20;

    private const string UnreadableSuffix = ".unreadable";
    private const string DraftSuffix = ".tmp";

    // The files whose last write failed, so that each failure is told once, and not in every frame.
    private static readonly ConcurrentDictionary<string, bool> Failing = new();

    /// <summary>
    /// Replaces the file, making its folder if need be. A kill leaves the old or the new content, and a failure leaves
    /// the old content and no draft. A folder in the file's place is set aside first; a link there is replaced, never
    /// written through.
    /// </summary>
    /// <param name="within">The folder whose subfolders down to the file are made real folders: a link in the place of
    /// one is replaced too.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, string? within = null)
    {
        path = Path.GetFullPath(path);
        if (within is null)
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        else
            MakeFolders(within, Path.GetDirectoryName(path)!);
        if (IsFolder(path))
            SetAside(path, "it is a folder");
        var draft = path + DraftSuffix;
        var made = false;
        try
        {
            using (var stream = CreateDraft(draft))
            {
                made = true;
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch when (made)
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte}, string?)"/>
    public static void Write(string path, string text, string? within = null) =>
        Write(path, Encoding.UTF8.GetBytes(text), within);

    /// <summary>
    /// Writes the file. A full disk or a read-only folder leaves the old content, and is told on the console once,
    /// until a write of the file succeeds again.
    /// </summary>
    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte}, string?)" path="/param[@name='within']"/>
    public static bool TryWrite(string path, ReadOnlySpan<byte> content, string? within = null)
    {
        path = Path.GetFullPath(path);
        try
        {
            Write(path, content, within);
            Failing.TryRemove(path, out _);
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            if (Failing.TryAdd(path, true))
                Log.Alert($"Could not write {path}: {e.Message}");
            return false;
        }
    }

    /// <inheritdoc cref="TryWrite(string, ReadOnlySpan{byte}, string?)"/>
    public static bool TryWrite(string path, string text, string? within = null) =>
        TryWrite(path, Encoding.UTF8.GetBytes(text), within);

    /// <summary>
    /// Makes <paramref name="folder"/> and the folders above it, up to <paramref name="root"/>, each a real folder: a
    /// link in the place of one is replaced, never followed, as a link in a file's place is.
    /// </summary>
    public static void MakeFolders(string root, string folder)
    {
        var current = Path.GetFullPath(root);
        Directory.CreateDirectory(current);
        foreach (var part in Path.GetRelativePath(current, Path.GetFullPath(folder)).Split(Path.DirectorySeparatorChar))
        {
            if (part is "." or "")
                continue;
            current = Path.Join(current, part);
            if (new FileInfo(current).LinkTarget is not null)
            {
                // Only the link goes; what it leads to is not ours.
                if (OperatingSystem.IsWindows() && Directory.Exists(current))
                    Directory.Delete(current);
                else
                    File.Delete(current);
            }
            Directory.CreateDirectory(current);
        }
    }

    /// <summary>
    /// What <paramref name="parse"/> makes of the file's text, or null when there is no file. A file that cannot be
    /// read, is larger than <paramref name="limit"/>, is a folder or anything else but a plain file, or on which
    /// <paramref name="parse"/> throws, is set aside and also gives null.
    /// </summary>
    public static T? Read<T>(string path, Func<string, T> parse, long limit = LargestFile)
        where T : class
    {
        if (IsFolder(path))
        {
            SetAside(path, "it is a folder");
            return null;
        }
        if (!File.Exists(path))
            return null;
        try
        {
            return parse(ReadText(path, limit));
        }
        catch (Exception e)
        {
            SetAside(path, e.Message);
            return null;
        }
    }

    /// <summary>The text of a plain file of no more than <paramref name="limit"/> bytes, in the encoding its mark names.</summary>
    /// <exception cref="InvalidDataException">It is not a plain file, or it is larger.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    public static string ReadText(string path, long limit)
    {
        using var reader = new StreamReader(new MemoryStream(PlainFile.ReadAll(path, limit)), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>Moves an unreadable file or folder out of the way, to a name that nothing else has, and says why.</summary>
    public static void SetAside(string path, string reason)
    {
        var aside = AsideName(path, IsTaken);
        try
        {
            if (IsFolder(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            Log.Alert($"Could not read {path} ({reason}); it is kept as {aside}");
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Alert($"Could not read {path} ({reason}), nor set it aside: {e.Message}");
        }
    }

    /// <summary>Whether the exception is the file system's refusal rather than a fault of the program.</summary>
    public static bool IsFileError(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Whether anything, a dangling link included, has the name.</summary>
    public static bool IsTaken(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>A real folder: a link to one is not.</summary>
    public static bool IsFolder(string path) => Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null;

    internal static string AsideName(string name, Func<string, bool> isTaken)
    {
        var aside = name + UnreadableSuffix;
        for (var number = 2; isTaken(aside); number++)
            aside = $"{name}{UnreadableSuffix}-{number}";
        return aside;
    }

    /// <summary>
    /// A new file, never an existing one: a draft left by a kill, or a link planted in its place, is removed, and a
    /// folder there is set aside.
    /// </summary>
    private static FileStream CreateDraft(string draft)
    {
        if (IsFolder(draft))
            SetAside(draft, "it is a folder");
        else if (IsTaken(draft))
            File.Delete(draft);
        return new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileError(e)) { }
    }
}
