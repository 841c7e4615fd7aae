using Kivora.Services;

namespace Framework;

/// <summary>The data folder and its subfolders, each of which is made when it is asked for.</summary>
public static class PathUtils
{
    internal const string SaveFolder = "Save";

    public static string GetDataPath() => Platform.Current.DataFolder;

    public static string GetDownloadFolderPath() => Subfolder("Download");

    public static string GetSaveFolderPath() => Subfolder(SaveFolder);

    public static string GetScreenShotFolderPath() => Subfolder("Screenshot");

    private static string Subfolder(string name) =>
        Directory.CreateDirectory(Path.Combine(GetDataPath(), name)).FullName;
}
