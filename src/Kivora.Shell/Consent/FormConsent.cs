/*
 * Puts the game's own form behind IConsent, with the answer in platform.ConsentRecord as the
 * lasting state: null means not answered yet. ShowFormIfRequired skips the form once an answer
 * exists, while ShowPrivacyOptionsForm lets the player change it.
 */
using Kivora.Core;
using Kivora.Services;

namespace Kivora.UI;

/// <summary>Consent by the game's own form. Either answer lets its cards show; only a yes keeps the journal.</summary>
internal sealed class FormConsent(Platform platform) : IConsent
{
    private Action<ServiceError?>? _waiting;

    public ConsentStatus Status => CanRequestAds ? ConsentStatus.Obtained : ConsentStatus.Required;
    public bool CanRequestAds => platform.ConsentRecord.Answer is not null;
    public bool IsPrivacyOptionsRequired => true;

    public void RequestUpdate(bool underAgeOfConsent, Action<ServiceError?> onDone) => onDone(null);

    public void ShowFormIfRequired(Action<ServiceError?> onDismissed)
    {
        if (CanRequestAds)
            onDismissed(null);
        else
            ShowPrivacyOptionsForm(onDismissed);
    }

    public void ShowPrivacyOptionsForm(Action<ServiceError?> onDismissed)
    {
        // While a form is open _waiting is not null, so a second caller joins that form instead of
        // spawning another.
        if (_waiting is null)
            Game.Current.Scenes.Persistent.Spawn("Consent form", node => ConsentForm.Build(node, platform, OnAnswered));
        _waiting += onDismissed;
    }

    public void Reset() => platform.ConsentRecord.Answer = null;

    private void OnAnswered(bool agrees)
    {
        platform.ConsentRecord.Answer = agrees;
        if (!agrees)
            platform.Journal.Clear();
        (var waiting, _waiting) = (_waiting, null);
        // The field is already null here, so a callback may open the form anew.
        waiting?.Invoke(null);
    }
}
