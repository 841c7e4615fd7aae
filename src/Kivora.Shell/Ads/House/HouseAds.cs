using Kivora.Core;
using Kivora.Services;

namespace Kivora.Ads;

/// <summary>A mediation whose only advertiser is the game itself. It needs no network and earns nothing.</summary>
public sealed class HouseAds : Component, IAdMediation
{
    private readonly Dictionary<AdFormat, AdEvents> _events = Enum.GetValues<AdFormat>()
        .ToDictionary(format => format, _ => new AdEvents());
    private readonly Dictionary<string, AdInfo> _ready = [];
    private Frame? _rectangle;
    private bool _isCardShowing;

    public string Name => AppInfo.Name;
    public bool IsStarted { get; private set; }
    public EventList Started { get; } = new();
    public float ScreenDensity => 1.5f;

    private Canvas RectangleCanvas => field ??= Node.AddCanvas("Rectangle", ServicesLayout.RectangleOrder);

    public AdEvents EventsOf(AdFormat format) => _events[format];

    // Nobody bids against the game's own cards.
    public void StartBidPartner(string appKey) { }

    public void Start()
    {
        IsStarted = true;
        Started.Raise();
    }

    public void Load(AdFormat format, string unitId)
    {
        _ready[unitId] = new(Promotion.Network, unitId, format);
        EventsOf(format).Loaded.Raise(_ready[unitId]);
    }

    public bool IsReady(string unitId) => !_isCardShowing && _ready.ContainsKey(unitId);

    public void ShowRewarded(string unitId)
    {
        var events = EventsOf(AdFormat.Rewarded);
        if (_isCardShowing || !_ready.Remove(unitId, out var ad))
        {
            events.DisplayFailed.Raise(new(0, "No advertisement is ready."));
            return;
        }

        _isCardShowing = true;
        var card = Node.Spawn("Rewarded card", RewardedCardLayout.Build);
        card.Clicked.Add(() => events.Clicked.Raise(ad));
        card.Closed.Add(isEarned =>
        {
            if (isEarned)
                events.ReceivedReward.Raise(ad);
            events.Hidden.Raise(ad);
        });

        // The game reloads on game time, which stands still in the very dialogs that offer a second try.
        card.Gone.Add(() =>
        {
            _isCardShowing = false;
            Load(AdFormat.Rewarded, unitId);
        });
        events.Displayed.Raise(ad);
        events.RevenuePaid.Raise(ad);
    }

    public void ShowRectangle(string unitId)
    {
        if (
            _rectangle is not null
            || !_ready.TryGetValue(unitId, out var ad)
            || Promotion.Pick(1) is not [var promotion]
        )
            return;
        var size = new Vector2(AdsManager.MRECX_DP, AdsManager.MRECY_DP) * ScreenDensity;
        _rectangle = RectangleCardLayout.Build(
            RectangleCanvas,
            promotion,
            size,
            () =>
            {
                EventsOf(AdFormat.Rectangle).Clicked.Raise(ad);
                promotion.Open();
            }
        );
        EventsOf(AdFormat.Rectangle).RevenuePaid.Raise(ad);
    }

    public void MoveRectangle(string unitId, Vector2 topLeft) =>
        _rectangle?.Place(
            topLeft * new Vector2(1, -1) * ScreenDensity,
            _rectangle.Size,
            Anchor.TopLeft,
            pivot: new(0, 1)
        );

    public void HideRectangle(string unitId)
    {
        _rectangle?.Node.Hidden().Destroy();
        _rectangle = null;
    }
}
