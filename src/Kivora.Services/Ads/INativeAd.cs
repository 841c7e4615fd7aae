namespace Kivora.Services;

public interface INativeAd
{
    Sprite Icon { get; }
    Sprite AdChoicesLogo { get; }
    string Headline { get; }
    string Advertiser { get; }
    string CallToAction { get; }

    /// <summary>Raised with millionths of a US dollar once the advertisement has been seen.</summary>
    EventList<long> Paid { get; }
    EventList Clicked { get; }

    /// <summary>Names a node that shows a piece of the advertisement, which then takes the taps on it.</summary>
    void Register(Node view);
}
