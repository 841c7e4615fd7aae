namespace Merido.MeridoAnalytics;

public sealed class AnalyticConfig : MeridoConfig
{
    public bool mCoreAnalyticShouldNotSendLogToServer;
    public bool mCoreAnalyticTesting;
    public string? mCoreAnalyticTestingSingleUrl = PublisherKit.Current.CollectionUrl("/fake/event-log-v2");
    public string? mCoreAnalyticTestingBatchUrl = PublisherKit.Current.CollectionUrl("/batch/fake/event-log-v2");
    public bool mCoreAnalyticTestHttpV2;
}
