/*
 * Initializes the native advertisement network if the remote switch allows it, and logs the state
 * of each adapter.
 */
using Kivora.Core;
using Kivora.Services;

/// <summary>Starts the network that supplies native advertisements.</summary>
public sealed class GoogleMobileAdsManager : RunService<GoogleMobileAdsManager>
{
    public required INativeAdNetwork network;

    public void InitialAds()
    {
        if (!RemoteConfigControl.instance.ad_on_off)
            return;
        // Set before the start, so that the network's callbacks already arrive on the main thread.
        network.RaisesEventsOnMainThread = true;
        network.Initialize(adapters =>
        {
            Log.Error("=============================================== getAdapterStatusMap");
            foreach (var (name, isReady) in adapters)
                Log.Error($"Adapter: {name}{(isReady ? " is initialized." : " not ready.")}");
        });
    }
}
