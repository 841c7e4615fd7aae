using Kivora.Config;
using Kivora.Key;

namespace Kivora.SaveData;

/// <summary>Holds the save record and stores it after every change. The full type name is the storage key.</summary>
public sealed class UserData : GameData
{
    /// <summary>A level was opened. The id may be a normal or a seasonal one.</summary>
    public static event Action<int>? OnUnlockLevel;

    public static UserData Current =>
        DataManager.Instance.GetData<UserData>()
        ?? throw new InvalidOperationException("The data manager has no save record.");

    public UserSaveData Data { get; set; } = new();

    public int KeyCount => Data.KeyCount;

    public override void NewData()
    {
        base.NewData();
        Data = new();
        SaveData();
    }

    public override void LoadData()
    {
        base.LoadData();
        Data = DataManager.Instance.LoadData<UserSaveData>(GetName());
        Data.Complete();
        SaveData();
    }

    public override void SaveData()
    {
        base.SaveData();
        DataManager.Instance.SaveData(GetName(), Data);
    }

    public bool HasMusic() => Data.IsMusicOn;

    public bool HasSound() => Data.IsSoundOn;

    public bool HasVibration() => Data.IsVibrationOn;

    public void SetMusic(bool isOn)
    {
        Data.IsMusicOn = isOn;
        SaveData();
    }

    public void SetSound(bool isOn)
    {
        Data.IsSoundOn = isOn;
        SaveData();
    }

    public void SetVibration(bool isOn)
    {
        Data.IsVibrationOn = isOn;
        SaveData();
    }

    public void UnlockLevel(int levelId) => Unlock(Data.Levels, levelId);

    public void UnlockEasterLevel(int levelId) => Unlock(Data.EasterLevels, levelId);

    public bool IsLevelUnlocked(int level) => GetLevel(level) is not null;

    public bool IsEasterLevelUnlocked(int level) => GetEasterLevel(level) is not null;

    /// <summary>Null while the level is locked.</summary>
    public LevelData? GetLevel(int level) => Find(Data.Levels, level);

    public LevelData? GetLevelFirst(int level) => GetLevel(level);

    public LevelData? GetLevelComplete(int level) => Data.Levels.FindLast(entry => entry.LevelId == level);

    public LevelData? GetEasterLevel(int level) => Find(Data.EasterLevels, level);

    /// <summary>Records a won or skipped level, and opens the level <paramref name="levelId"/> + 1 if there is one.</summary>
    public void OnSkipLevel(int idLevelCurrent, int levelId, int stars) =>
        Record(Data.Levels, idLevelCurrent, stars, LevelConfigSO.Current.FindLevel(levelId + 1));

    public void OnWinLevel(int levelId, int stars) => OnSkipLevel(levelId, levelId, stars);

    /// <summary>Records a won or skipped seasonal level, and opens the one with the next id if there is one.</summary>
    public void OnWinEasterLevel(int levelId, int stars) =>
        Record(Data.EasterLevels, levelId, stars, LevelConfigSO.Current.FindEasterLevel(levelId + 1));

    public void GainKey(int count, float currentTimer)
    {
        Data.KeyCount = Math.Clamp(Data.KeyCount + count, 0, KeyManager.MAX_KEY_COUNT);
        Data.KeyTimer = currentTimer;
        SaveData();
    }

    protected override void OnDestroy() => OnUnlockLevel = null;

    private static LevelData? Find(List<LevelData> levels, int levelId) =>
        levels.Find(entry => entry.LevelId == levelId);

    private void Record(List<LevelData> levels, int levelId, int stars, LevelConfig? next)
    {
        if (Find(levels, levelId) is { } entry)
            entry.Star = stars;
        else
            levels.Add(new() { LevelId = levelId, Star = stars });

        if (next is not null)
            Unlock(levels, next.LevelId);
        SaveData();
    }

    private void Unlock(List<LevelData> levels, int levelId)
    {
        if (Find(levels, levelId) is not null)
            return;
        levels.Add(new() { LevelId = levelId });
        OnUnlockLevel?.Invoke(levelId);
        SaveData();
    }
}
