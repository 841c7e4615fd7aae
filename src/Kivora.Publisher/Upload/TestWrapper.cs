/*
 * Posts a single message to the test address in the configuration current at that moment.
 */
namespace Merido.MeridoAnalytics;

public sealed class TestWrapper(IDataLog message) : DataWrapper(message)
{
    public override string? URL => AnalyticConfigs.Instance.mCoreAnalyticTestingSingleUrl;
}
