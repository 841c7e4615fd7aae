/*
 * Receives the server's JSON answer to a batch, whose errors BatchWrapper logs one by one.
 */
namespace Merido.MeridoAnalytics;

public sealed class BatchProcessResponse
{
    public int successCount;
    public int failCount;
    public List<MessageProcessErrorInfo?>? errors;
}
