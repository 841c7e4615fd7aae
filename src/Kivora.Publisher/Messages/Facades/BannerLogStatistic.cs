namespace Merido.MeridoAnalytics;

/// <summary>Banners refresh too often to report each: their revenue is summed per placement and sent as one message.</summary>
public sealed class BannerLogStatistic : MSingleton<BannerLogStatistic>
{
    private readonly MConcurrentDict<BannerKey, BannerValue> statistics = [];

    public void Add(BannerKey key, double revenue) =>
        statistics.Compute(key, (_, sum) => new BannerValue((sum?.Revenue ?? 0) + revenue));

    /// <summary>Sends what has been summed, and starts again from nothing.</summary>
    public void Flush()
    {
        foreach (var key in statistics.Keys)
        {
            statistics.ComputeIfPresent(
                key,
                sum =>
                {
                    new MAdLog(
                        AdType.Banner,
                        key.AdWhere,
                        key.AdPrecision,
                        key.AdCountry,
                        key.AdNetwork,
                        key.AdMediation,
                        null,
                        sum.Revenue
                    ).Send();
                    return null;
                }
            );
        }
    }

    public sealed record BannerKey(
        string AdWhere,
        string? AdPrecision,
        string? AdCountry,
        string? AdNetwork,
        string? AdMediation
    );

    public sealed record BannerValue(double Revenue);
}
