/*
 * Handles attribution without a server: Initialize keeps the listener, Start tells it of an
 * organic install, and events go to the journal with the user id last set.
 */
namespace Kivora.Services;

/// <summary>No campaign leads to a desktop copy, so every install is organic.</summary>
internal sealed class JournalAttribution(Journal journal) : IAttribution
{
    private IConversionListener? _listener;
    private string? _user;

    public void Initialize(string devKey, string appId, IConversionListener listener) => _listener = listener;

    // A desktop asks no such question.
    public void WaitForTrackingAuthorization(TimeSpan timeout) { }

    public void SetCustomerUserId(string id) => _user = id;

    /// <summary>
    /// Calls the listener before returning, so Initialize must come first; without a listener
    /// nothing is told.
    /// </summary>
    public void Start() => _listener?.onConversionDataSuccess("""{"status":"organic"}""");

    public void SendEvent(string name, params ReadOnlySpan<EventParameter> values) =>
        journal.Add("attribution", _user, name, values);

    /// <summary>
    /// The four fixed values come first and the caller's follow, so one extra value makes an event
    /// of five.
    /// </summary>
    public void LogAdRevenue(
        string network,
        string mediation,
        string currency,
        double revenue,
        params ReadOnlySpan<EventParameter> values
    ) =>
        SendEvent(
            "ad_revenue",
            [
                new("network", network),
                new("mediation", mediation),
                new("currency", currency),
                new("revenue", revenue),
                .. values,
            ]
        );
}
