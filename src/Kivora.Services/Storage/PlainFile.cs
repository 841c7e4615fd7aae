using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kivora.Services;

/// <summary>
/// Opens only plain files. A named pipe would block the open until something writes to it, and a device such as
/// /dev/zero never ends, so on Linux a file is opened without waiting and refused unless it is a plain file.
/// </summary>
public static partial class PlainFile
{
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint WantType = 0x1;

    // Linux's statx record has one layout on every architecture; the file's kind is in its mode, at byte 28.
    private const int StatusSize = 256;
    private const int ModeOffset = 28;
    private const int KindMask = 0xF000;
    private const int PlainKind = 0x8000;
    private const int NoSuchFile = 2;
    private const int AccessDenied = 13;
    private const int NotAFolder = 20;

    // Read-only, without waiting for a writer, never becoming the terminal, and closed in any child process.
    private const int OpenFlags = 0x800 | 0x100 | 0x80000;

    /// <summary>Whether the name is a plain file itself: a link is not, whatever it leads to.</summary>
    public static bool Is(string path)
    {
        if (!OperatingSystem.IsLinux())
            return File.Exists(path) && new FileInfo(path).LinkTarget is null;
        return KindOf(CurrentFolder, path, DoNotFollowLinks) == PlainKind;
    }

    /// <summary>Opens the file, or what a link leads to, for reading, if it is a plain file.</summary>
    /// <exception cref="InvalidDataException">It is something else, such as a folder, a named pipe or a device.</exception>
    /// <exception cref="IOException">It cannot be opened.</exception>
    public static SafeFileHandle OpenToRead(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (!File.Exists(path))
                throw Directory.Exists(path) ? NotPlain() : new FileNotFoundException($"{path} does not exist");
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }

        var descriptor = Open(path, OpenFlags);
        if (descriptor < 0)
            throw ErrorOf(Marshal.GetLastPInvokeError(), path);
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            if (KindOf(descriptor, "", EmptyPath) != PlainKind)
                throw NotPlain();
            return handle;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>The whole of a plain file, if it holds no more than <paramref name="limit"/> bytes.</summary>
    /// <exception cref="InvalidDataException">It is not a plain file, or it is larger.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    public static byte[] ReadAll(string path, long limit)
    {
        using var handle = OpenToRead(path);
        var length = RandomAccess.GetLength(handle);
        if (length > limit)
            throw TooLarge(limit);
        var content = new byte[length];
        var done = 0;
        while (done < content.Length && RandomAccess.Read(handle, content.AsSpan(done), done) is > 0 and var read)
            done += read;
        // A file that grows while it is read is read no further than its bound.
        Span<byte> beyond = stackalloc byte[1];
        if (done == content.Length && RandomAccess.Read(handle, beyond, done) > 0)
            throw TooLarge(limit);
        return content[..done];
    }

    /// <summary>A size in the words of a person: 64 KB, 16 MB.</summary>
    public static string Describe(long bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes >> 10} KB";

    private static InvalidDataException NotPlain() => new("it is not a plain file");

    private static InvalidDataException TooLarge(long limit) => new($"it is larger than {Describe(limit)}");

    private static int KindOf(int folder, string path, int flags)
    {
        Span<byte> status = stackalloc byte[StatusSize];
        if (Status(folder, path, flags, WantType, ref MemoryMarshal.GetReference(status)) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            return error is NoSuchFile or NotAFolder ? 0 : throw ErrorOf(error, path);
        }
        return BitConverter.ToUInt16(status[ModeOffset..]) & KindMask;
    }

    private static Exception ErrorOf(int error, string path) =>
        error switch
        {
            NoSuchFile => new FileNotFoundException($"{path} does not exist"),
            AccessDenied => new UnauthorizedAccessException(Marshal.GetPInvokeErrorMessage(error)),
            _ => new IOException(Marshal.GetPInvokeErrorMessage(error)),
        };

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Status(int folder, string path, int flags, uint mask, ref byte status);
}
