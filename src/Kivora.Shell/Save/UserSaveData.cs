using Kivora.Key;

namespace Kivora.SaveData;

/// <summary>The player's whole progress. The names and the order of the fields are those of the stored JSON.</summary>
public sealed class UserSaveData
{
    private const int FirstEasterLevel = 1;

    public bool IsVibrationOn = true;
    public bool IsMusicOn = true;
    public bool IsSoundOn = true;

    /// <summary>The open levels, in the order in which they were opened.</summary>
    public List<LevelData> Levels = [.. StarterLevels.Select(Unplayed)];
    public List<CategoryPassedLevel> PassedLevels = [];
    public List<LevelData> EasterLevels = [Unplayed(FirstEasterLevel)];
    public int KeyCount = KeyManager.MAX_KEY_COUNT;

    /// <summary>Seconds until the next key, as of the last save.</summary>
    public float KeyTimer = KeyManager.SECONDS_PER_LIVE;

    /// <summary>The time up to which keys have been credited.</summary>
    public string LogOutTime = SavedTime.Now;
    public string StartTimeString = SavedTime.Now;

    /// <summary>The ids of the levels that are open on a first start.</summary>
    public static IReadOnlyList<int> StarterLevels { get; } = [11, 12, 30, 32, 41];

    public void AddPassedLevel(int category, int levelId) => Passed(category).AddLevel(levelId);

    public bool LevelPassed(int category, int levelId) => Passed(category).HaveLevel(levelId);

    /// <summary>Makes a record that was just read safe to use: stored JSON can hold nulls and any number.</summary>
    internal void Complete()
    {
        Levels = Completed(Levels, StarterLevels);
        EasterLevels = Completed(EasterLevels, [FirstEasterLevel]);
        PassedLevels = [.. (PassedLevels ?? []).OfType<CategoryPassedLevel>()];
        foreach (var passed in PassedLevels)
            passed.PassedIDList ??= [];

        if (KeyCount is < 0 or > KeyManager.MAX_KEY_COUNT)
            KeyCount = KeyManager.MAX_KEY_COUNT;

        // A clock that was set back can leave up to two periods on the timer.
        if (KeyTimer is not (>= 0 and <= 2 * KeyManager.SECONDS_PER_LIVE))
            KeyTimer = KeyManager.SECONDS_PER_LIVE;

        LogOutTime ??= SavedTime.Now;
        StartTimeString ??= SavedTime.Now;
    }

    private static List<LevelData> Completed(List<LevelData>? stored, IEnumerable<int> alwaysOpen)
    {
        var levels = (stored ?? [])
            .OfType<LevelData>()
            .Concat(alwaysOpen.Select(Unplayed))
            .Where(level => level.LevelId > 0)
            .DistinctBy(level => level.LevelId)
            .ToList();
        foreach (var level in levels)
            level.Star = Math.Clamp(level.Star, 0, LevelData.MaxStars);
        return levels;
    }

    private static LevelData Unplayed(int levelId) => new() { LevelId = levelId };

    private CategoryPassedLevel Passed(int category)
    {
        var passed = PassedLevels.Find(entry => entry.CategoryInt == category);
        if (passed is null)
            PassedLevels.Add(passed = new CategoryPassedLevel { CategoryInt = category });
        return passed;
    }
}
