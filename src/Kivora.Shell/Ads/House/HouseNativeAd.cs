using Kivora.Services;
using Kivora.UI;

namespace Kivora.Ads;

/// <summary>Advertises one level. A tap leads to the tab that lists it.</summary>
internal sealed class HouseNativeAd(Promotion promotion) : INativeAd
{
    private Tween? _impression;

    public Sprite Icon => promotion.Level.LevelIcon;
    public Sprite AdChoicesLogo => Promotion.Art["ad-mark"];
    public string Headline => promotion.Title;
    public string Advertiser => $"Find it in {promotion.Tab.Title}";
    public string CallToAction => "LOOK";
    public EventList<long> Paid { get; } = new();
    public EventList Clicked { get; } = new();

    public void Register(Node view)
    {
        // The view that holds all the pieces is one button.
        if (_impression is not null || view.GetInParents<NativeAds>() is not { } card)
            return;
        card.AsButton(OpenTab).PressedScale = 0.97f;
        _impression = card.AfterRealTime(0, () => Paid.Raise(0));
    }

    private void OpenTab()
    {
        Clicked.Raise();
        promotion.Open();
    }
}
