/*
 * Reports an amount of an in-game resource gained or spent, with the direction held in flowType
 * and not in the sign of the amount.
 */
namespace Merido.MeridoAnalytics;

public class MResourceLog : BaseMeridoLog
{
    [MKey(Name = "flowType$")]
    public FlowType flowType;

    [MKey(Name = "itemType$")]
    public string? itemType;

    [MKey(Name = "currency$")]
    public string? currency;

    public string? itemId;
    public long amount;

    [MKey(RemoveIfNull = true)]
    public int? currentLevel;

    public MResourceLog() { }

    public MResourceLog(
        FlowType flowType,
        string itemType,
        string currency,
        string itemId,
        long amount,
        int? currentLevel = null
    )
    {
        this.flowType = flowType;
        this.itemType = itemType;
        this.currency = currency;
        this.itemId = itemId;
        // A negative amount becomes 0, so spending 50 must be passed as Sink with 50, not as -50.
        this.amount = CheckNumberNonNegative(amount, nameof(amount));
        this.currentLevel = currentLevel;
    }

    public override string Event => "m_sdk_resource_data";
}
