/*
 * Starts the attribution service and listens for its conversion results. Init hands over the keys
 * and itself as listener, then sets the tracking wait and the user id, and starts the service
 * last; the callbacks only log what they are given.
 */
using Kivora.Services;
using Merido.MeridoCore;

namespace Kivora;

/// <summary>Starts the attribution service.</summary>
public sealed class AppsFlyerManager : MonoSingleton<AppsFlyerManager>, IConversionListener
{
    public required string devKey;
    public required string appID;

    public void Init()
    {
        var attribution = Platform.Current.Attribution;
        attribution.Initialize(devKey, appID, this);
        // An empty id is logged but does not stop the start.
        if (appID == "")
            Log.Error("AppId NULL");
        attribution.WaitForTrackingAuthorization(TimeSpan.FromSeconds(60));
        // Set before the start, so that the service knows the id from its first report.
        attribution.SetCustomerUserId(MDeviceInfoRepo.DeviceId);
        attribution.Start();
    }

    public void onConversionDataSuccess(string data) => Log.Info($"didReceiveConversionData: {data}");

    public void onConversionDataFail(string error) => Log.Info($"didReceiveConversionDataWithError: {error}");

    public void onAppOpenAttribution(string data) => Log.Info($"onAppOpenAttribution: {data}");

    public void onAppOpenAttributionFailure(string error) => Log.Info($"onAppOpenAttributionFailure: {error}");
}
