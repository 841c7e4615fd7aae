using System.Text.Json;
using System.Text.Json.Serialization;
using Framework;
using Kivora.Services;

/// <summary>Loads and saves the data components, and finds them and the configuration tables by type.</summary>
public sealed class DataManager : MonoSingleton<DataManager>
{
    private static readonly JsonSerializerOptions RecordFormat = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public ESaveType SaveType = ESaveType.Prefs;
    public List<GameConfig> GameConfigsList = [];
    public List<GameData> GameDatasList = [];

    private bool _isInitialised;

    private static string _savePath => Path.Combine(PathUtils.GetDataPath(), PathUtils.SaveFolder);

    private IRecordStore Store =>
        SaveType == ESaveType.File
            ? new FileRecordStore(_savePath, Platform.Current.DeviceId)
            : new PreferenceRecordStore(Platform.Current.Preferences);

    /// <summary>Creates, migrates or loads every component's record. An unreadable one is set aside and made anew.</summary>
    public void Init()
    {
        CreateFolder();
        foreach (var data in GameDatasList)
        {
            if (!data.HasData() || !TryRestore(data))
                data.NewData();
            data.Initiate();
        }
        _isInitialised = true;
    }

    /// <summary>The component of exactly this type; a derived one does not count.</summary>
    public T? GetData<T>()
        where T : GameData => FindExact<T>(GameDatasList, nameof(GameData));

    /// <summary>The table of exactly this type; a derived one does not count.</summary>
    public T? GetConfig<T>()
        where T : GameConfig => FindExact<T>(GameConfigsList, nameof(GameConfig));

    public bool HasData(string key) => Store.Has(key);

    /// <summary>Stores the record's public members. A failed write is logged and leaves the record stored before.</summary>
    public void SaveData<T>(string key, T data) =>
        Store.Write(key, JsonSerializer.SerializeToUtf8Bytes(data, RecordFormat));

    /// <summary>The stored record. What is not stored, a member or all of it, keeps its default.</summary>
    /// <exception cref="InvalidDataException">What is stored cannot be read as such a record.</exception>
    public T LoadData<T>(string key)
        where T : new()
    {
        try
        {
            return HasData(key)
                ? JsonSerializer.Deserialize<T>(Store.Read(key), RecordFormat) ?? throw new JsonException("It is null.")
                : new T();
        }
        catch (Exception e) when (e is FormatException or JsonException || AtomicFile.IsFileError(e))
        {
            throw new InvalidDataException(e.Message, e);
        }
    }

    public void SaveAllData() => GameDatasList.ForEach(data => data.SaveData());

    public void LoadAllData() => GameDatasList.ForEach(data => data.LoadData());

    /// <summary>Resets every component to its default record.</summary>
    public void DeleteAllData() => GameDatasList.ForEach(data => data.NewData());

    /// <summary>Deletes the save folder, or every preference of the game.</summary>
    public void DeleteSave() => Store.DeleteAll();

    public void CreateFolder()
    {
        if (SaveType != ESaveType.File || Directory.Exists(_savePath))
            return;
        try
        {
            Directory.CreateDirectory(_savePath);
            Log.Info($"save path : {_savePath}");
        }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            Log.Error($"Could not create {_savePath}: {e.Message}");
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            SaveIfInitialised();
    }

    protected override void OnApplicationQuit() => SaveIfInitialised();

    private static T? FindExact<T>(IReadOnlyList<object?> entries, string kind)
        where T : class
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i] is not { } entry)
            {
                Log.Error($"Missing {kind}: {typeof(T).FullName}");
                break;
            }
            if (entry.GetType() == typeof(T))
                return (T)entry;
        }
        return null;
    }

    private bool TryRestore(GameData data)
    {
        try
        {
            if (data.HasUpdateData())
            {
                data.UpdateData();
                Log.Error($"{data.GetName()} has Update!!");
            }
            else
            {
                data.LoadData();
            }
            return true;
        }
        catch (InvalidDataException e)
        {
            Store.SetAside(data.GetName(), e.Message);
            return false;
        }
    }

    // Until the records are loaded the components hold defaults, which must not replace the player's progress.
    private void SaveIfInitialised()
    {
        if (_isInitialised)
            SaveAllData();
    }
}
