/*
 * Creates the run-long services under one node, most of them on a child node of their own. The
 * order follows the arguments: the notification plan, the toast and the consent controller are
 * made first, then passed to the services that use them. Settings and back ends that belong to the
 * platform are read from Platform.Current.
 */
using AppsFlyLog;
using Kivora.Ads;
using Kivora.Services;
using Kivora.UI;

namespace Kivora.Core;

/// <summary>The service wrappers, and the platforms that draw in the game's own window.</summary>
internal static class ServicesLayout
{
    /// <summary>Canvas orders. The interface is 0 and the loading screen 10.</summary>
    public const int RectangleOrder = 20,
        RewardedOrder = 30,
        ConsentOrder = 40,
        MessageOrder = 50;

    public static void Build(Node services)
    {
        var platform = Platform.Current;
        Add(new CustomMeridoLog());
        Add(new MeridoSDK());
        Add(new AnalyticsManager());
        Add(new AppsFlyerLogManager());
        Add(
            new AppsFlyerManager
            {
                devKey = platform.Settings.Attribution.DevKey,
                appID = platform.Settings.Attribution.AppId,
            }
        );

        var messages = services.AddCanvas("Messages", MessageOrder).Node;
        var plan = Add(new NotificationPlan(Path.Combine(platform.DataFolder, NotificationPlan.FileName)));
        messages.Add(new NotificationBanner(plan));
        Add(
            new NotificationManager
            {
                data = NotificationTexts.Config,
                contents = NotificationTexts.Bodies,
                manager = plan,
            }
        );

        var toast = messages.Add<Toast>();
        if (platform.Review is NoStoreReview review)
            review.Messages = toast;
        // The inner Add runs first, so HouseAds is in place before AdsManager is added.
        Add(new AdsManager { mediation = Add(new HouseAds()), messages = toast });
        Add(new AppOpenAdManager());
        Add(new GoogleMobileAdsManager { network = new HouseNativeAds() });
        Add(new OdeeoManager());
        // This gives order 19: above the loading screen at 10 and just below RectangleOrder at 20.
        AdOverlayLayout.Build(services.AddCanvas("Advertisement overlays", RectangleOrder - 1).Node);

        var consent = Add(new GoogleMobileAdsConsentController { consent = platform.Consent });
        Add(new RemoteConfigControl { googleMobileAdsConsent = consent, service = platform.RemoteConfig });
        Add(new FirebaseManager { backend = platform.Analytics });

        // Names the node after the service's type. A RunService that gives way to an earlier one
        // destroys its whole node, so a shared node would take its neighbours along.
        T Add<T>(T service)
            where T : Component => services.AddChild(typeof(T).Name).Add(service);
    }
}
