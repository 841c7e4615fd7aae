namespace Kivora.Services;

/// <summary>Asks the player for consent and remembers the answer. Callbacks come on the main thread, with null for success.</summary>
public interface IConsent
{
    ConsentStatus Status { get; }
    bool CanRequestAds { get; }

    /// <summary>Whether the game must offer a way to change the answer.</summary>
    bool IsPrivacyOptionsRequired { get; }

    /// <summary>Brings <see cref="Status"/> up to date.</summary>
    void RequestUpdate(bool underAgeOfConsent, Action<ServiceError?> onDone);

    void ShowFormIfRequired(Action<ServiceError?> onDismissed);

    void ShowPrivacyOptionsForm(Action<ServiceError?> onDismissed);

    /// <summary>Forgets the answer.</summary>
    void Reset();
}
