/*
 * Names the advertisement formats, by which IAdMediation.EventsOf selects a set of events.
 */
namespace Kivora.Services;

public enum AdFormat
{
    Rewarded,
    Interstitial,
    AppOpen,
    Rectangle,
}
