/*
 * Sends messages to the collection server in batches; SendService does the queueing, and parks
 * them under this class's key.
 */
namespace Merido.MeridoAnalytics;

public sealed class LogSendService() : SendService<LogSendService>(CachedRequestList)
{
    public const string CachedRequestList = "Request_Queue";

    private protected override BatchWrapper Wrap(IEnumerable<DataWrapper> payloads) => new(payloads);
}
