/*
 * Translates the game's terms into the publisher's three kinds of message: properties, funnel
 * steps and level results. Methods that take a level id turn it into a place through Place, and
 * then go through PropertyLog, FunnelLog or LevelLog, which write the values to the log and send
 * the message. The Call methods pass their arguments straight to those three. FunnelLevel also
 * needs MeridoSDK, which remembers the last level won on each tab.
 */
using System.Text.RegularExpressions;
using Kivora.Config;
using Merido.MeridoAnalytics;

namespace Kivora;

/// <summary>Builds the publisher's messages. They number a level by its place on a tab, from 1, and not by its id.</summary>
public sealed partial class CustomMeridoLog : MonoSingleton<CustomMeridoLog>
{
    public const string LEVEL_DIFFICULTY = "default";
    public const string FUNNEL_OPEN_GAME = "open_game";
    public const string FUNNEL_LEVEL = "level";
    public const string LEVEL = "level";
    public const string CHOOSE_TAB = "choose_tab";
    public const string CHOOSE_5_LEVEL = "choose_5_levels";
    public const string CHOOSE_UNLOCK = "choose_unlock";
    public const int LEVEL_PRIORITY = 1;

    /// <summary>Stands for every level after the first five.</summary>
    private const int AnyLaterLevel = 6;

    private string _cachedString = "";

    /// <summary>
    /// Matches a capital anywhere but at the start, so that the result gets no leading underscore.
    /// </summary>
    [GeneratedRegex("(?<!^)([A-Z])")]
    private static partial Regex InnerCapital { get; }

    /// <summary>The text in snake case.</summary>
    public string ConvertToLegitString(string input)
    {
        // The capitals are marked before the text is lowered, as none could be found afterwards.
        // "MyTab" becomes "my_tab", and "ABTab" becomes "a_b_tab" because each inner capital
        // counts by itself. The invariant lowering gives the same names in every system language.
        _cachedString = InnerCapital.Replace(input, "_$1").Replace(' ', '_').ToLowerInvariant();
        return _cachedString;
    }

    public void PropertyLog(string pName, string pValue, int priority, int currentLevel)
    {
        Log.Info(
            $"=====dev merido log property pName: {pName}, pValue: {pValue}, priority:{priority}, currentLevel: {currentLevel}"
        );
        new MPropertyLog(pName, pValue, priority, currentLevel).Send();
    }

    public void FunnelLog(string funnelName, string action, int priority, int currentLevel)
    {
        Log.Info(
            $"=====dev merido log funnel funnelName: {funnelName}, action: {action}, priority: {priority}, currentLevel: {currentLevel}"
        );
        new MFunnelLog(funnelName, action, priority, currentLevel).Send();
    }

    public void LevelLog(int currentLevel, string difficulty, LevelStatus status, TimeSpan duration, int? wave = null)
    {
        Log.Info(
            $"=====dev merido log level currentLevel: {currentLevel}, difficulty: {difficulty}, status: {status}, duration: {duration}, wave: {wave}"
        );
        new MLevelLog(currentLevel, difficulty, status, duration, wave).Send();
    }

    public void CallPropertyLog(string pName, string pValue, int priority, int currentLevel) =>
        PropertyLog(pName, pValue, priority, currentLevel);

    public void CallFunnelLog(string funnelName, string action, int priority, int currentLevel) =>
        FunnelLog(funnelName, action, priority, currentLevel);

    public void CallLevelLog(
        int currentLevel,
        string difficulty,
        LevelStatus status,
        TimeSpan duration,
        int? wave = null
    ) => LevelLog(currentLevel, difficulty, status, duration, wave);

    public void LogTabLevelProperty(Category category, int levelID) =>
        PropertyLog(CHOOSE_TAB, ConvertToLegitString($"{category}"), LEVEL_PRIORITY, Place(category, levelID));

    /// <summary>
    /// Places 1 to 5 are sent as they are, and later ones share a single value: place 9 is sent as
    /// 6.
    /// </summary>
    public void LogFirstPlayLevelProperty(int levelID) =>
        LogPlace(CHOOSE_5_LEVEL, Math.Min(Place(Category.All, levelID), AnyLaterLevel));

    public void LogFirstUnlockLevelProperty(int unlocklevelID) =>
        LogPlace(CHOOSE_UNLOCK, Place(Category.All, unlocklevelID));

    /// <summary>
    /// The state's number serves as the step's priority, so reordering the members of OpenGameState
    /// can change the funnel. No level is in play yet, hence the 0.
    /// </summary>
    public void LogFunnelOpenGame(OpenGameState state) => FunnelLog(FUNNEL_OPEN_GAME, $"{state}", (int)state, 0);

    /// <summary>
    /// The priority is the place of the level being started, while the current level is the last
    /// one won on that tab. Starting place 4 after winning place 3 sends 4 and 3.
    /// </summary>
    public void FunnelLevel(Category category, int levelID) =>
        FunnelLog(
            ConvertToLegitString($"{category}"),
            FUNNEL_LEVEL,
            Place(category, levelID),
            MeridoSDK.Instance.GetLastLevePlay(category)
        );

    public void LogLevelAll(int levelID, LevelStatus status, int time) =>
        LevelLog(Place(Category.All, levelID), LEVEL_DIFFICULTY, status, TimeSpan.FromSeconds(time));

    /// <summary>
    /// The index counts from 0, so the first level on a tab gives 1.
    /// </summary>
    private static int Place(Category category, int levelID) =>
        LevelConfigSO.Current.CategoryConfigSO.GetLevelIndex(category, levelID) + 1;

    /// <summary>
    /// The place goes out twice, as the property's text and as the current level, so a capped place
    /// is capped in both.
    /// </summary>
    private void LogPlace(string property, int place) => PropertyLog(property, $"{place}", LEVEL_PRIORITY, place);
}
