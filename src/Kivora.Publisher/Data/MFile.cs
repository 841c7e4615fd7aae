namespace Merido.MeridoCore;

/// <summary>A text file in the folder "data" of the game's data folder.</summary>
public sealed class MFile(string fileName)
{
    public static string PersistentDataPath => PublisherKit.Current.Platform.DataFolder;

    /// <summary>Fixes the kit to this game's data folder while still on the main thread.</summary>
    public static void OnStart() => _ = PersistentDataPath;

    private string Location =>
        Path.Join(PersistentDataPath, "data", fileName.EndsWith(".txt") ? fileName : fileName + ".txt");

    /// <summary>Also creates the file's folder. A link in the place of a folder of it is replaced, never followed.</summary>
    public string GetFilePath()
    {
        AtomicFile.MakeFolders(PersistentDataPath, Path.GetDirectoryName(Location)!);
        return Location;
    }

    public void Save(string text) => AtomicFile.Write(Location, text, within: PersistentDataPath);

    public void Save<T>(T value) => Save(JsonUtil.ToJson(value));

    /// <summary>As <see cref="Save(string)"/>, but a failure is told on the console once, and answers false.</summary>
    public bool TrySave(string text) => AtomicFile.TryWrite(Location, text, within: PersistentDataPath);

    public void Append(string text) => File.AppendAllText(GetFilePath(), text);

    public void Append<T>(T value) => Append(JsonUtil.ToJson(value));

    /// <exception cref="InvalidDataException">It is not a plain file, or is larger than any that the kit writes.</exception>
    public string Load() => AtomicFile.ReadText(Location, AtomicFile.LargestFile);

    /// <summary>Null if the file is missing, or cannot be read and was therefore set aside.</summary>
    public T? Load<T>()
        where T : class =>
        AtomicFile.Read(
            Location,
            text => JsonUtil.FromJson<T>(text) ?? throw new InvalidDataException("It holds no value.")
        );

    public void Delete() => File.Delete(GetFilePath());
}
