/*
 * Moves between two states: Unknown at first and after Reset, NotRequired after RequestUpdate,
 * which is what turns CanRequestAds on. Callbacks run before the call returns.
 */
namespace Kivora.Services;

/// <summary>For a game that has no form to show: it never asks.</summary>
public sealed class NoConsentNeeded : IConsent
{
    public ConsentStatus Status { get; private set; }
    public bool CanRequestAds => Status == ConsentStatus.NotRequired;
    public bool IsPrivacyOptionsRequired => false;

    public void RequestUpdate(bool underAgeOfConsent, Action<ServiceError?> onDone)
    {
        // Set before the callback, so that onDone already finds CanRequestAds true.
        Status = ConsentStatus.NotRequired;
        onDone(null);
    }

    public void ShowFormIfRequired(Action<ServiceError?> onDismissed) => onDismissed(null);

    public void ShowPrivacyOptionsForm(Action<ServiceError?> onDismissed) =>
        onDismissed(new(0, "There are no privacy options."));

    public void Reset() => Status = ConsentStatus.Unknown;
}
