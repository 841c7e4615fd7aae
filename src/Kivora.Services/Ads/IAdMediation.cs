namespace Kivora.Services;

/// <summary>Supplies the full-screen and the rectangle advertisements.</summary>
public interface IAdMediation
{
    /// <summary>The platform's name in revenue reports.</summary>
    string Name { get; }
    bool IsStarted { get; }
    EventList Started { get; }

    /// <summary>Screen pixels per density-independent unit.</summary>
    float ScreenDensity { get; }

    AdEvents EventsOf(AdFormat format);

    /// <summary>Starts the partner that bids for banners, as one that runs under this mediation.</summary>
    void StartBidPartner(string appKey);

    void Start();

    /// <summary>Requests an advertisement. For a rectangle this makes its view, hidden at the bottom centre.</summary>
    void Load(AdFormat format, string unitId);

    bool IsReady(string unitId);

    void ShowRewarded(string unitId);

    void ShowRectangle(string unitId);

    /// <param name="topLeft">In density-independent units from the screen's top left corner.</param>
    void MoveRectangle(string unitId, Vector2 topLeft);

    void HideRectangle(string unitId);
}
