/*
 * Posts a batch as BatchWrapper does, but to the configured test address.
 */
namespace Merido.MeridoAnalytics;

public sealed class BatchTestWrapper(IEnumerable<DataWrapper> payloads) : BatchWrapper(payloads)
{
    public override string? URL => AnalyticConfigs.Instance.mCoreAnalyticTestingBatchUrl;
}
