using Kivora.Services;

/// <summary>Fills one view with the first native advertisement that arrives, and asks until one does.</summary>
public sealed class NativeAdsAdOnce : Component
{
    public required NativeAds nativeAd;

    private string idNative = "";
    private INativeAd? adNative;
    private bool nativeLoaded;

    /// <summary>Counts the failures.</summary>
    private float temp = 1;

    private static RemoteConfigControl Config => RemoteConfigControl.instance;
    private static INativeAdNetwork Network => GoogleMobileAdsManager.instance.network;

    public void RequestNativeAd()
    {
        if (Config.show_native_admob)
            Network.Load(idNative, HandleNativeAdLoaded, HandleAdFailedToLoad);
    }

    protected override void OnStart()
    {
#if DEBUG
        idNative = Network.SampleUnit;
#else
        idNative = Platform.Current.Settings.Ads.NativeUnit;
#endif
        Node.Active = Config.show_native_admob;
        RequestNativeAd();
    }

    protected override void OnUpdate()
    {
        if (!nativeLoaded || adNative is null || !Config.ad_on_off || !Config.show_native_admob)
            return;
        nativeLoaded = false;
        if (nativeAd.load.Active)
            Bind(adNative);
    }

    private static void HandleNativeAdClicked()
    {
        Log.Error("=====Ad Loader HandleNativeAdClicked");
        AppOpenAdManager.IsAdClick = true;
    }

    private static void OnNativeAdImpression(long microDollars) =>
        AnalyticsManager.Send(
            "ad_impression",
            new("ad_source", Network.Name),
            new("ad_format", "native"),
            new("currency", "USD"),
            new("value", microDollars * 0.000001f)
        );

    private void HandleNativeAdLoaded(INativeAd ad)
    {
        (adNative, nativeLoaded, temp) = (ad, true, 0);
        ad.Clicked.Add(HandleNativeAdClicked);
    }

    private void HandleAdFailedToLoad(ServiceError error) =>
        AfterRealTime(MathF.Pow(2, MathF.Min(3, ++temp)), RequestNativeAd);

    private void Bind(INativeAd ad)
    {
        (nativeAd.bigIcon.Sprite, nativeAd.smallIconChoice.Sprite) = (ad.Icon, ad.AdChoicesLogo);
        (nativeAd.headline.Text, nativeAd.cta.Text, nativeAd.advertiser.Text) = (
            ad.Headline,
            ad.CallToAction,
            ad.Advertiser
        );
        ad.Register(nativeAd.bigIcon.Node);
        ad.Register(nativeAd.smallIconChoice.Node);
        ad.Register(nativeAd.headline.Node);
        ad.Register(nativeAd.cta.Node);
        ad.Paid.Add(OnNativeAdImpression);
        ad.Register(nativeAd.advertiser.Node);
        nativeAd.SetActive(true);
    }
}
