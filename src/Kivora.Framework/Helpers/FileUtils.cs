namespace Framework;

public static class FileUtils
{
    // Links are left alone: what they point to is not part of the folder.
    private static readonly EnumerationOptions Everything = new()
    {
        RecurseSubdirectories = true,
        AttributesToSkip = FileAttributes.ReparsePoint,
    };

    /// <summary>Whether the file exists and is not empty.</summary>
    public static bool IsFileValid(string path) => File.Exists(path) && new FileInfo(path).Length > 0;

    /// <summary>Keeps letters, digits, underscores and dots, and turns spaces into underscores.</summary>
    public static string GetValidFileName(string name) =>
        string.Concat(name.Replace(' ', '_').Where(letter => char.IsLetterOrDigit(letter) || letter is '_' or '.'));

    /// <summary>Deletes the folder, if there is one, with all that is in it, read-only or not.</summary>
    public static void DeleteDirectory(string path)
    {
        var folder = new DirectoryInfo(path);
        if (!folder.Exists)
            return;
        foreach (var entry in folder.EnumerateFileSystemInfos("*", Everything).Prepend(folder))
            entry.Attributes &= ~FileAttributes.ReadOnly;
        folder.Delete(recursive: true);
    }

    /// <summary>The bytes of all files in and below the folder.</summary>
    public static long GetDirectorySize(string path) =>
        new DirectoryInfo(path).EnumerateFiles("*", Everything).Sum(file => file.Length);
}
