/*
 * Reports one date, turned into text while the message is built.
 */
namespace Merido.MeridoAnalytics;

public class MRetentionLog : BaseMeridoLog
{
    public string? localDate;

    public MRetentionLog() { }

    public MRetentionLog(DateTime localDate) => this.localDate = MTime.DateToString(localDate);

    public override string Event => "m_sdk_retention_data";
}
