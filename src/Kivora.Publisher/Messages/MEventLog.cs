/*
 * Reports a named event with free parameters, flattened to one JSON string while the message is
 * built.
 */
namespace Merido.MeridoAnalytics;

public class MEventLog : BaseMeridoLog
{
    [MKey(Name = "eventName$")]
    public string? eventName;

    public string? paramsStr;

    [MKey(RemoveIfNull = true)]
    public int? currentLevel;

    public MEventLog() { }

    public MEventLog(
        string eventName,
        IReadOnlyDictionary<string, object?>? parameters = null,
        int? currentLevel = null
    )
    {
        this.eventName = eventName;
        this.currentLevel = currentLevel;
        // Null and empty dictionaries both give null, and paramsStr then still appears in the
        // data, as null.
        paramsStr = parameters is { Count: > 0 } ? JsonUtil.ToJson(parameters) : null;
    }

    public override string Event => "m_sdk_event_data";
}
