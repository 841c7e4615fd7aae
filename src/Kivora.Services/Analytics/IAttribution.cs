namespace Kivora.Services;

/// <summary>The service that relates an install to the campaign that led to it.</summary>
public interface IAttribution
{
    void Initialize(string devKey, string appId, IConversionListener listener);

    /// <summary>Holds the first report back on a system that asks the player about tracking.</summary>
    void WaitForTrackingAuthorization(TimeSpan timeout);

    void SetCustomerUserId(string id);

    void Start();

    void SendEvent(string name, params ReadOnlySpan<EventParameter> values);

    void LogAdRevenue(
        string network,
        string mediation,
        string currency,
        double revenue,
        params ReadOnlySpan<EventParameter> values
    );
}
