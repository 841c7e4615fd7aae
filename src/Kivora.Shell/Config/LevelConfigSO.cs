/*
 * Holds the level tables and finds a level by its id. From splits the entries by type, checks
 * their ids and builds both lists, with CategoryConfigSO deciding the order of the normal one;
 * Current then hands out the table that the data manager keeps. Lookups come in two kinds:
 * FindLevel and FindEasterLevel answer null for an unknown id, while GetLevelConfig and
 * GetEasterLevelConfig fall back on another level of the same list.
 */
using Framework.Attributes;
using Kivora.Core;
using Kivora.SaveData;

namespace Kivora.Config;

/// <summary>The normal and the seasonal levels, and the art of each tab.</summary>
public sealed class LevelConfigSO : GoogleSheetConfigSO<LevelConfig>
{
    /// <summary>
    /// How often Draw picks before it settles for the first level of the list. The limit ends the
    /// loop when no pick can pass, as when the only open level is the excepted one.
    /// </summary>
    private const int RandomTries = 6;

    public List<LevelConfig> _easterDatas = [];
    /// <summary>
    /// From leaves this list empty, and until it is filled the getters for a tab's art answer null.
    /// </summary>
    public List<CategoryData> _categoryDatas = [];
    public required CategoryConfigSO CategoryConfigSO;

    public static LevelConfigSO Current =>
        DataManager.Instance.GetConfig<LevelConfigSO>()
        ?? throw new InvalidOperationException("The data manager has no level table.");

    public List<LevelConfig> Levels => _datas;
    public List<LevelConfig> EasterLevels => _easterDatas;
    public List<CategoryData> Category => _categoryDatas;

    /// <summary>The table of some entries. The order in which they are given does not matter.</summary>
    public static LevelConfigSO From(IEnumerable<LevelEntry> entries)
    {
        // Sorting before the split keeps each type's entries in id order, which is also the final
        // order of the seasonal list. A type without entries gives an empty list, not an error.
        var byType = entries.OrderBy(entry => entry.Id).ToLookup(entry => entry.Type);
        // Ids are compared within a type: a normal and an Easter level may both have id 3, but two
        // normal levels with id 3 stop the build here, since a search by id would only ever reach
        // the first of them.
        var clash = byType.SelectMany(list => list.GroupBy(entry => entry.Id)).FirstOrDefault(ids => ids.Count() > 1);
        if (clash is not null)
            throw new ArgumentException(
                $"The levels {string.Join(" and ", clash.Select(entry => entry.Slug))} share the id {clash.Key}."
            );

        // The tabs come first because the normal list is sorted by each level's place on the tab
        // of all levels. An entry filed under Category.All is put on no tab, so its index is -1
        // and it sorts to the front.
        var categories = CategoryConfigSO.From(byType[LevelType.Normal]);
        return new()
        {
            CategoryConfigSO = categories,
            _datas =
            [
                .. byType[LevelType.Normal]
                    .OrderBy(entry => categories.GetAllLevelIndex(entry.Id))
                    .Select(LevelConfig.From),
            ],
            _easterDatas = [.. byType[LevelType.Easter].Select(LevelConfig.From)],
        };
    }

    public List<LevelConfig> GetAllLevel() => Levels;

    public List<CategoryData> GetDataCategory() => Category;

    public Sprite? GetThumnailCategory(Category category) => ArtOf(category)?.CategoryBackground;

    public Sprite? GetUnderThumnail(Category category) => ArtOf(category)?.UnderThumnailCategory;

    public Sprite? GetTopPanel(Category category) => ArtOf(category)?.TopPanel;

    public Sprite? GetSetting(Category category) => ArtOf(category)?.Setting;

    public Sprite? GetBottom(Category category) => ArtOf(category)?.BottomPanel;

    public LevelConfig? FindLevel(int levelId) => Find(Levels, levelId);

    public LevelConfig? FindEasterLevel(int levelId) => Find(EasterLevels, levelId);

    /// <summary>For an id that no level has, some open level other than <paramref name="exceptLevelId"/>.</summary>
    public LevelConfig GetLevelConfig(int levelId, int exceptLevelId = -1) =>
        FindOrDraw(Levels, levelId, () => GetRandomAvailableLevel(exceptLevelId));

    /// <inheritdoc cref="GetLevelConfig"/>
    public LevelConfig GetEasterLevelConfig(int levelId, int exceptLevelId = -1) =>
        FindOrDraw(EasterLevels, levelId, () => GetRandomAvailableEasterLevel(exceptLevelId));

    public int GetRandomAvailableLevel(int exceptLevelId)
    {
        Log.Info("Random");
        return Draw(Levels, UserData.Current.Data.Levels, exceptLevelId);
    }

    public int GetRandomAvailableEasterLevel(int exceptLevelId) =>
        Draw(EasterLevels, UserData.Current.Data.EasterLevels, exceptLevelId);

    private static LevelConfig? Find(List<LevelConfig> levels, int levelId) =>
        levels.Find(level => level.LevelId == levelId);

    /// <summary>
    /// A known id is answered without a draw. The first level is the last resort, so the list must
    /// not be empty.
    /// </summary>
    private static LevelConfig FindOrDraw(List<LevelConfig> levels, int levelId, Func<int> draw) =>
        Find(levels, levelId) ?? levels.Find(level => level.LevelId == draw()) ?? levels[0];

    private static int Draw(List<LevelConfig> levels, List<LevelData> open, int exceptLevelId)
    {
        for (var i = 0; i < RandomTries; i++)
        {
            var levelId = Dice.Pick(open).LevelId;
            // The picks come from the save record, so one counts only if this table has a level
            // with that id too.
            if (levelId != exceptLevelId && Find(levels, levelId) is not null)
                return levelId;
        }
        // Reached after six misses. This level is not checked against the save record or
        // exceptLevelId.
        return levels[0].LevelId;
    }

    private CategoryData? ArtOf(Category category) => _categoryDatas.Find(art => art.Category == category);
}
