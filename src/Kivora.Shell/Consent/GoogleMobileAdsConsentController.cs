/*
 * Leads from the consent request to the start of advertising. StartRequest goes straight to
 * StartAdvertising if ads are already allowed; otherwise the update leads to OnUpdated, which
 * shows the form if it is still needed, and then to OnGathered. An error there schedules another
 * StartRequest, and permission starts the services after a short delay.
 */
using Kivora;
using Kivora.Core;
using Kivora.Services;

/// <summary>Gathers the player's consent, and once it allows advertising starts the services that wait for it.</summary>
public sealed class GoogleMobileAdsConsentController : RunService<GoogleMobileAdsConsentController>
{
    private const float RetryDelay = 5;
    private const float StartDelay = 0.15f;

    public required IConsent consent;
    public bool isFetchDone;
    /// <summary>
    /// False while a request runs and true again when it ends, even when it ends with an error.
    /// </summary>
    public bool isConsentSuccess = true;

    private Tween? coroutinRepeat;

    public bool CanRequestAds => consent.CanRequestAds;

    public void StartRequest()
    {
        GoogleMobileAdsManager.instance.network.RaisesEventsOnMainThread = true;
        if (CanRequestAds)
        {
            StartAdvertising();
            return;
        }
        isConsentSuccess = false;
        Log.Error($"==== LOG 2{isConsentSuccess}");
        Log.Info("Gathering consent.");
        consent.RequestUpdate(underAgeOfConsent: false, OnUpdated);
    }

    /// <param name="onComplete">Given the form's error, or null, when it is dismissed.</param>
    public void ShowPrivacyOptionsForm(Action<string?>? onComplete = null) =>
        consent.ShowPrivacyOptionsForm(error => onComplete?.Invoke(error?.Message));

    public void ResetConsentInformation() => consent.Reset();

    /// <summary>The privacy button is always offered, so there is nothing to update.</summary>
    public void UpdatePrivacyButton() { }

    /// <summary>Consent errors are retried, and never shown to the player.</summary>
    public void UpdateErrorPopup(string message) { }

    private void OnUpdated(ServiceError? error)
    {
        // An error skips the form and goes on to the retry.
        if (error is not null || CanRequestAds)
        {
            OnGathered(error);
            return;
        }
        // Halts game time behind the form. OnGathered sets the scale back to 1, so the form has to
        // call back even when it fails.
        Time.Scale = 0;
        consent.ShowFormIfRequired(OnGathered);
    }

    private void OnGathered(ServiceError? error)
    {
        Time.Scale = 1;
        isConsentSuccess = true;
        if (error is null)
            Log.Info($"Consent status: {consent.Status}");
        else
        {
            Log.Error($"Failed to gather consent with error: {error.Message}");
            // Replaces a retry that is still pending, so that one request follows, not two.
            coroutinRepeat?.Kill();
            coroutinRepeat = After(RetryDelay, StartRequest);
        }
        // Tested apart from the error, because ads can be allowed even when this request failed.
        if (CanRequestAds)
            StartAdvertising();
    }

    private void StartAdvertising()
    {
        isFetchDone = isConsentSuccess = true;
        Log.Error("============== consent");
        After(StartDelay, StartServices);
    }

    private static void StartServices()
    {
        Log.Error("============================ FETCH DATA");
        AppsFlyerManager.Instance.Init();
        AdsManager.instance.LoadAd();
        GoogleMobileAdsManager.instance.InitialAds();
    }
}
