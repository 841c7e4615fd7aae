/*
 * Acts as an ad network whose cards show the game's own levels, raising the events a mediation
 * would. Load marks a unit ready and raises Loaded before it returns, so listeners must subscribe
 * first. ShowRewarded uses up the ready entry and turns the card's signals into events, then loads
 * again when the card is gone. ShowRectangle builds a single card, which MoveRectangle places and
 * HideRectangle destroys.
 */
using Kivora.Core;
using Kivora.Services;

namespace Kivora.Ads;

/// <summary>A mediation whose only advertiser is the game itself. It needs no network and earns nothing.</summary>
public sealed class HouseAds : Component, IAdMediation
{
    private readonly Dictionary<AdFormat, AdEvents> _events = Enum.GetValues<AdFormat>()
        .ToDictionary(format => format, _ => new AdEvents());
    /// <summary>
    /// Keyed by unit id. A rewarded show removes its entry; a rectangle leaves its own, so it can
    /// be shown again without a new load.
    /// </summary>
    private readonly Dictionary<string, AdInfo> _ready = [];

    /// <summary>As long as a dialog's panel takes to come in.</summary>
    private const float RectangleArrivalSeconds = 0.5f;

    private Frame? _rectangle;
    private bool _isRectangleArriving;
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
        // Set before the event, because AdsManager loads its interstitial inside Raise and would
        // otherwise put it off for 2 seconds.
        IsStarted = true;
        Started.Raise();
    }

    public void Load(AdFormat format, string unitId)
    {
        _ready[unitId] = new(Promotion.Network, unitId, format);
        EventsOf(format).Loaded.Raise(_ready[unitId]);
    }

    /// <summary>
    /// A rewarded card holds back every unit, so one loaded meanwhile is kept but not offered yet.
    /// </summary>
    public bool IsReady(string unitId) => !_isCardShowing && _ready.ContainsKey(unitId);

    public void ShowRewarded(string unitId)
    {
        var events = EventsOf(AdFormat.Rewarded);
        // The card is tested first, so a call refused for that reason does not use up the ready
        // entry.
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
            // Lowered before the load, so a Loaded listener that asks IsReady gets true.
            _isCardShowing = false;
            Load(AdFormat.Rewarded, unitId);
        });
        events.Displayed.Raise(ad);
        events.RevenuePaid.Raise(ad);
    }

    public void ShowRectangle(string unitId)
    {
        // While a rectangle is up, another call changes nothing and reports no revenue. The list
        // pattern fails when there is no level to pick.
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
        _isRectangleArriving = true;
        EventsOf(AdFormat.Rectangle).RevenuePaid.Raise(ad);
    }

    /// <summary>A new card rises whole from below the screen while the dialog over it comes in.</summary>
    public void MoveRectangle(string unitId, Vector2 topLeft)
    {
        if (_rectangle is not { } card)
            return;
        // Stops a slide still running, which would otherwise go on moving the card away from its
        // new place.
        card.Node.KillTweens();
        // The argument counts y downwards in density units, the layout upwards in pixels: (210,
        // 876.4) becomes (315, -1314.6).
        card.Place(topLeft * new Vector2(1, -1) * ScreenDensity, card.Size, Anchor.TopLeft, pivot: new(0, 1));
        if (!_isRectangleArriving)
            return;
        _isRectangleArriving = false;
        var rest = card.AnchoredPosition;
        // The pivot is the top edge, so at minus the screen's height the whole card lies below the
        // screen.
        card.AnchoredPosition = new(rest.X, -Screen.Height);
        card.SlideYTo(rest.Y, RectangleArrivalSeconds, Ease.OutBack);
    }

    public void HideRectangle(string unitId)
    {
        _rectangle?.Node.Hidden().Destroy();
        // Lets the next ShowRectangle build a new card, with a fresh pick.
        _rectangle = null;
    }
}
