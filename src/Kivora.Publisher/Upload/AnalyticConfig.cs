/*
 * Holds the analytics switches and the two addresses that test copies are posted to.
 * AnalyticConfigs passes a configuration through KeptAtHome before publishing it, so the test
 * wrappers read addresses that AtHome has checked. An address on another server gives way to the
 * default path on the collection server.
 */
namespace Merido.MeridoAnalytics;

public sealed class AnalyticConfig : MeridoConfig
{
    private const string TestSinglePath = "/fake/event-log-v2";
    private const string TestBatchPath = "/batch/fake/event-log-v2";

    /// <summary>
    /// LogWrapper.Send then returns without an exception, so SendService strikes the batch off its
    /// queue as if it had been posted.
    /// </summary>
    public bool mCoreAnalyticShouldNotSendLogToServer;
    public bool mCoreAnalyticTesting;
    public string? mCoreAnalyticTestingSingleUrl = PublisherKit.Current.CollectionUrl(TestSinglePath);
    public string? mCoreAnalyticTestingBatchUrl = PublisherKit.Current.CollectionUrl(TestBatchPath);
    public bool mCoreAnalyticTestHttpV2;

    /// <summary>
    /// Keeps the test copies on the collection server's own host, as the defaults are: a configuration comes from the
    /// network, and must not be able to send the messages anywhere else.
    /// </summary>
    internal AnalyticConfig KeptAtHome()
    {
        mCoreAnalyticTestingSingleUrl = AtHome(
            nameof(mCoreAnalyticTestingSingleUrl),
            mCoreAnalyticTestingSingleUrl,
            TestSinglePath
        );
        mCoreAnalyticTestingBatchUrl = AtHome(
            nameof(mCoreAnalyticTestingBatchUrl),
            mCoreAnalyticTestingBatchUrl,
            TestBatchPath
        );
        return this;
    }

    private static string? AtHome(string key, string? address, string path)
    {
        var kit = PublisherKit.Current;
        var fallback = kit.CollectionUrl(path);
        // These cases end without a warning, so only an address that is really refused gets
        // logged.
        if (address is null || address == fallback || kit.Platform.Settings.Publisher.CollectionUrl is not { } home)
            return fallback;
        if (Uri.TryCreate(address, UriKind.Absolute, out var given) && IsSameServer(given, home))
            return address;
        Log.Warning($"The configuration's {key} '{address}' is ignored: test copies go only to {home.Authority}.");
        return fallback;
    }

    /// <summary>
    /// Scheme, host and port must match, while the path is free: http instead of https, or port
    /// 8443 instead of 443, is refused.
    /// </summary>
    private static bool IsSameServer(Uri one, Uri other) =>
        Uri.Compare(
            one,
            other,
            UriComponents.SchemeAndServer,
            UriFormat.SafeUnescaped,
            StringComparison.OrdinalIgnoreCase
        ) == 0;
}
