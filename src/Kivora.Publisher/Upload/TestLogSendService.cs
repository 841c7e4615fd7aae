namespace Merido.MeridoAnalytics;

/// <summary>Mirrors the messages to the test endpoint while the configuration asks for it.</summary>
public sealed class TestLogSendService() : SendService<TestLogSendService>(CachedRequestList)
{
    public const string CachedRequestList = "Request_Queue_Test";

    public override void FlushQueue()
    {
        if (AnalyticConfigs.Instance.mCoreAnalyticTesting)
            base.FlushQueue();
    }

    private protected override BatchWrapper Wrap(IEnumerable<DataWrapper> payloads) => new BatchTestWrapper(payloads);
}
