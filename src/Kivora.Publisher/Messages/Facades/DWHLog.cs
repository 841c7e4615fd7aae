/*
 * Turns the arguments of each call into one message and hands a delegate that builds it to Send,
 * which sets the level, builds and sends, in that order. The order matters because BaseMeridoLog
 * copies MaxPassedLevel in a field initializer, so a message built earlier would hold the old
 * level.
 */
namespace Merido.MeridoAnalytics;

/// <summary>The older way to report: one call per kind of message, which also raises the highest passed level.</summary>
public sealed class DWHLog : MSingleton<DWHLog>
{
    public void LevelLog(int level, string difficulty, LevelStatus status, TimeSpan duration, int? wave = null) =>
        Send(level, () => new MLevelLog(level, difficulty, status, duration, wave));

    public void FunnelLog(int level, string funnelName, string action, int priority) =>
        Send(level, () => new MFunnelLog(funnelName, action, priority, level));

    public void PropertyLog(int level, string pName, string pValue, int priority) =>
        Send(level, () => new MPropertyLog(pName, pValue, priority, level));

    public void ResourceLog(
        int level,
        FlowType flowType,
        string itemType,
        string currency,
        string itemId,
        long amount
    ) => Send(level, () => new MResourceLog(flowType, itemType, currency, itemId, amount, level));

    /// <summary>
    /// Three arguments select the short MAdLog constructor, so adRev stays null and is left out of
    /// the data.
    /// </summary>
    public void AdLog(int level, AdType type, string adWhere) => Send(level, () => new MAdLog(type, adWhere, level));

    public void SessionLog(int level, string gameMode, TimeSpan sessionTime) =>
        Send(level, () => new MSessionLog(gameMode, sessionTime, level));

    /// <summary>
    /// This message has no currentLevel field, so the level reaches it only through MaxPassedLevel.
    /// </summary>
    public void RetentionLog(int level, DateTime localDate) => Send(level, () => new MRetentionLog(localDate));

    /// <summary>
    /// Null or empty parameters both give a null paramsStr.
    /// </summary>
    public void EventLog(int level, string eventName, IReadOnlyDictionary<string, object?>? parameters = null) =>
        Send(level, () => new MEventLog(eventName, parameters, level));

    /// <summary>
    /// Building the message also moves the action trail on, so calls must come in the order of the
    /// actions.
    /// </summary>
    public void ActionLog(int level, string actionName) => Send(level, () => new MActionLog(actionName));

    // The message is built afterwards, so that it carries the raised level.
    private static void Send(int level, Func<PlainLog> build)
    {
        MPlayerInfoRepo.MaxPassedLevel = level;
        build().Send();
    }
}
