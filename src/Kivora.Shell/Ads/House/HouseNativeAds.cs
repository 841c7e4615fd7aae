/*
 * Answers as a native ad network without any request: both Initialize and Load call back before
 * they return, on the caller's thread.
 */
using Kivora.Services;

namespace Kivora.Ads;

/// <summary>A network whose native advertisements show the game's own levels.</summary>
internal sealed class HouseNativeAds : INativeAdNetwork
{
    public string Name => Promotion.Network;
    public string SampleUnit => "sample";
    public bool RaisesEventsOnMainThread { get; set; }

    public void Initialize(Action<IReadOnlyDictionary<string, bool>> onDone) =>
        onDone(new Dictionary<string, bool> { [Name] = true });

    /// <summary>
    /// Calls exactly one of the two callbacks; it fails when the catalogue has no levels.
    /// </summary>
    public void Load(string unitId, Action<INativeAd> onLoaded, Action<ServiceError> onFailed)
    {
        if (Promotion.Pick(1) is [var promotion])
            onLoaded(new HouseNativeAd(promotion));
        else
            onFailed(new(0, "There is no level to show."));
    }
}
