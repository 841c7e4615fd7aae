using Framework.Attributes;
using Kivora.Config;
using Kivora.SaveData;

namespace Kivora;

/// <summary>The order of the levels on each tab, which decides what comes next and what a win opens.</summary>
public sealed class CategoryConfigSO : GoogleSheetConfigSO<LevelConfig>
{
    /// <summary>The answer when nothing follows. Neither it nor the number after it is a level's id.</summary>
    public const int NoLevel = -1;

    public List<CategoryConfigData> CategoryConfigs = [];

    /// <summary>
    /// Each category lists the levels that are open on a first start, then the rest by id. The tab of all levels
    /// starts with those open ones too, and then deals one level from each category in turn.
    /// </summary>
    public static CategoryConfigSO From(IEnumerable<LevelEntry> entries)
    {
        var ids = entries.OrderBy(entry => entry.Id).ToLookup(entry => entry.Category, entry => entry.Id);
        var tabs = Enum.GetValues<Category>()
            .Where(category => category != Category.All)
            .Select(category => new CategoryConfigData
            {
                Type = category,
                LevelIds = [.. ids[category].OrderByDescending(IsStarter)],
            })
            .ToList();

        var starters = tabs.SelectMany(tab => tab.LevelIds).Where(IsStarter).Order();
        var dealt = tabs.SelectMany(tab => tab.LevelIds.Where(id => !IsStarter(id)).Index())
            .OrderBy(level => level.Index)
            .Select(level => level.Item);
        return new() { CategoryConfigs = [new() { Type = Category.All, LevelIds = [.. starters, .. dealt] }, .. tabs] };

        static bool IsStarter(int id) => UserSaveData.StarterLevels.Contains(id);
    }

    /// <summary>
    /// The id of the first locked level after the current one, <em>minus one</em>, or <see cref="NoLevel"/>. With
    /// <paramref name="returnIfUnlocked"/>, an open level right after the current one is answered with its own id.
    /// </summary>
    public int GetNextLevelBasedOnUnlock(Category category, int currentLevelId, bool returnIfUnlocked)
    {
        foreach (var levelId in GetData(category).Skip(GetLevelIndex(category, currentLevelId) + 1))
        {
            if (!UserData.Current.IsLevelUnlocked(levelId))
                return levelId - 1;
            if (returnIfUnlocked)
            {
                Log.Info($"Next level in category: {category} -- Id: {levelId}");
                return levelId;
            }
        }
        return NoLevel;
    }

    /// <summary>The level's position on a tab, or -1.</summary>
    public int GetLevelIndex(Category category, int levelID) => GetData(category).IndexOf(levelID);

    public int GetAllLevelIndex(int levelID) => GetLevelIndex(Category.All, levelID);

    public List<int> GetData(Category type) => CategoryConfigs.Find(config => config.Type == type)?.LevelIds ?? [];

    /// <summary>For authoring: renumbers the second tab from 1.</summary>
    [ButtonMethod]
    public void SetID()
    {
        var ids = CategoryConfigs[1].LevelIds;
        for (var i = 0; i < ids.Count; i++)
            ids[i] = i + 1;
    }
}
