/*
 * Reports a named property of the player as text, with a priority and, where given, a level.
 */
namespace Merido.MeridoAnalytics;

public class MPropertyLog : BaseMeridoLog
{
    [MKey(Name = "pName$")]
    public string? pName;

    [MKey(Name = "pValue$")]
    public string? pValue;

    public int priority;

    [MKey(RemoveIfNull = true)]
    public int? currentLevel;

    public MPropertyLog() { }

    public MPropertyLog(string pName, string pValue, int priority, int? currentLevel = null)
    {
        this.pName = pName;
        this.pValue = pValue;
        // A negative priority is sent as 0, unlike a null currentLevel, which is left out.
        this.priority = CheckNumberNonNegative(priority, nameof(priority));
        this.currentLevel = currentLevel;
    }

    public override string Event => "m_sdk_property_data";
}
