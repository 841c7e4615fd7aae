/*
 * Reads sheets from disk or from resources embedded in assemblies, and caches the embedded ones.
 * Loading by name goes through a weak cache and, on a miss, through an index of resource names
 * that is filled on demand. References between sheets look on disk first if the referring sheet
 * came from a file, then among the embedded ones. Gate guards the static collections, and the
 * private helpers that use the index rely on their caller holding it.
 */
using System.Reflection;

namespace Kivora.Engine;

/// <summary>
/// Finds sheets. They never change, so they are shared by every game of the process; one that nothing uses any more
/// is forgotten.
/// </summary>
internal static class SheetLibrary
{
    private const string Extension = ".svg";
    private const int RecentCount = 16;

    /// <summary>Sheets that others refer to are kept for the next sheet that is cut, up to so many.</summary>
    private const int BorrowedCount = 32;

    private static readonly Lock Gate = new();
    /// <summary>
    /// Weak, so an entry can outlive its sheet; the sheet stays alive through Recent, Kept or its
    /// users.
    /// </summary>
    private static readonly Dictionary<string, WeakReference<Sheet>> Loaded = [];
    private static readonly Queue<Sheet> Recent = new();
    private static readonly HashSet<Sheet> Kept = [];
    private static readonly Dictionary<string, SvgSource> Borrowed = [];
    private static readonly Queue<string> BorrowedOrder = new();
    private static readonly Dictionary<string, Assembly> Homes = [];
    private static readonly HashSet<Assembly> Indexed = [];

    public static Sheet Load(string name)
    {
        lock (Gate)
        {
            // A collected sheet counts as a miss: it is read again and its entry replaced.
            if (Loaded.TryGetValue(name, out var weak) && weak.TryGetTarget(out var known))
                return known;

            var sheet = new Sheet(ReadEmbedded(name));
            Loaded[name] = new(sheet);
            Recent.Enqueue(sheet);
            // Only fresh reads enter the queue, so the 17th pushes out the oldest, however often
            // that one was asked for since.
            if (Recent.Count > RecentCount)
                Recent.Dequeue();
            return sheet;
        }
    }

    /// <summary>Loads a sheet that is then never forgotten.</summary>
    public static Sheet Keep(string name)
    {
        var sheet = Load(name);
        lock (Gate)
            Kept.Add(sheet);
        return sheet;
    }

    public static SvgSource ReadFile(string path)
    {
        try
        {
            // The full path is what lets Resolve search the folders above this sheet later.
            return new SvgSource(path, File.ReadAllText(path)) { File = Path.GetFullPath(path) };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SheetException($"Sheet '{path}' cannot be read: {e.Message}", e);
        }
    }

    /// <summary>The sheet that another refers to, by a relative path or by its embedded name.</summary>
    public static SvgSource Resolve(SvgSource from, string reference)
    {
        var name = reference.EndsWith(Extension, StringComparison.Ordinal) ? reference[..^Extension.Length] : reference;
        if (from.File is not null && FindFile(from.File, name + Extension) is { } path)
            return ReadFile(path);

        lock (Gate)
        {
            // Resolves as a link would: from "Art/a/scene", "../egg" gives "/Art/egg", and the
            // slash is cut off. If nothing is embedded there, the reference is taken as a full
            // name.
            var relative = new Uri(new Uri($"sheet://game/{from.Name}"), name).AbsolutePath[1..];
            if (IsEmbedded(relative))
                name = relative;
            if (Borrowed.TryGetValue(name, out var known))
                return known;
            // Makes room before the new entry goes in; the oldest read goes first, and a hit does
            // not renew it.
            if (BorrowedOrder.Count == BorrowedCount)
                Borrowed.Remove(BorrowedOrder.Dequeue());
            BorrowedOrder.Enqueue(name);
            return Borrowed[name] = ReadEmbedded(name);
        }
    }

    /// <summary>An embedded name is a path from a project's folder, which lies somewhere above the file.</summary>
    private static string? FindFile(string file, string name)
    {
        // The nearest folder wins, and the walk ends at the root, whose parent is null.
        for (var folder = Path.GetDirectoryName(file); folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (Path.GetFullPath(name, folder) is var path && File.Exists(path))
                return path;
        }
        return null;
    }

    private static SvgSource ReadEmbedded(string name)
    {
        if (!IsEmbedded(name))
            throw SheetException.Unknown("There is no sheet", name, Homes.Keys);
        using var reader = new StreamReader(Homes[name].GetManifestResourceStream(name)!);
        return new SvgSource(name, reader.ReadToEnd());
    }

    private static bool IsEmbedded(string name)
    {
        if (Homes.ContainsKey(name))
            return true;
        // Scanned again on each miss, so that assemblies loaded since the last one are found too.
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (IsOurs(assembly.FullName))
                Index(assembly);
        }
        return Homes.ContainsKey(name);
    }

    private static void Index(Assembly assembly)
    {
        // Stops repeated work, and endless recursion should references form a circle.
        if (!Indexed.Add(assembly))
            return;
        // If two assemblies hold the same name, the one indexed first keeps it.
        foreach (var resource in assembly.GetManifestResourceNames())
            Homes.TryAdd(resource, assembly);
        // Loads referenced assemblies that the runtime may not have loaded yet, so that their
        // sheets can be found.
        foreach (var reference in assembly.GetReferencedAssemblies().Where(reference => IsOurs(reference.Name)))
            Index(Assembly.Load(reference));
    }

    private static bool IsOurs(string? assembly) => assembly?.StartsWith("Kivora", StringComparison.Ordinal) == true;
}
