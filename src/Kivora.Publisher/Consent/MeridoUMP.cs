/*
 * Runs the consent flow as a chain of steps over one shared State. ShowConsentForm stores the
 * callbacks and starts a routine that, on a first run, waits briefly for the fetched configuration
 * and then picks a branch by its number. Two branches answer at once; the default one requests a
 * consent update, shows the form if required, and ends in Conclude. Later steps read the callbacks
 * from State, so a second ShowConsentForm call replaces them for a flow still under way.
 */
namespace Merido.MeridoGoogleUMP;

/// <summary>The kit's own consent flow, steered by the A/B configuration. It runs only where a scene asks for it.</summary>
public static class MeridoUMP
{
    public const string TCF_TL_CONSENT = "IABTCF_AddtlConsent";

    /// <summary>The vendor number of the mediation service.</summary>
    public const string IS_CONSENT_VALUE = "2878";
    public const string RESET_CMP = "m_reset_cmp";
    public const string IS_FIRST_OPEN = "m_is_first_open";

    private const float FirstOpenWaitSeconds = 5;

    public enum ConfigResult
    {
        None,
        MediationWithoutCmp,
        MediationWithCmp,
    }

    public static bool RequirePrivacyOptionsForm => Consent.IsPrivacyOptionsRequired;

    private static IConsent Consent => Platform.Current.Consent;
    private static Preferences Preferences => Platform.Current.Preferences;
    private static State Flow => State.Instance;

    public static void ShowConsentForm(
        Action<bool>? onSetMediationConsent,
        Action? onInitializeAdNetwork,
        Action? onShowPopupATT
    )
    {
        // The callbacks are stored before the routine starts, because every later step finds them
        // only through Flow. Null is allowed for each.
        Flow._onSetMediationConsent = onSetMediationConsent;
        Flow._onInitializeAdNetwork = onInitializeAdNetwork;
        Flow._onShowPopupATT = onShowPopupATT;
        MeridoConfig.OnUpdateFromNet += (_, _) => Flow._onRemoteConfig = true;
        Log.Info("Start CoWaitRemoteConfig");
        MGameObj.Instance.StartRoutine(CoWaitRemoteConfig());
    }

    public static void ShowPrivacyOptionsForm()
    {
        Log.Info("MeridoUMP > ShowPrivacyOptionsForm");
        Consent.ShowPrivacyOptionsForm(error =>
        {
            if (error is not null)
                Log.Error($"MeridoUMP > ShowPrivacyOptionsForm === Error: {error.Message}");
        });
    }

    /// <summary>Tells the mediation service whether the player has agreed to it.</summary>
    public static void CallMediationSetConsentEvent()
    {
        // The string reads "version~agreed.vendors", and from version 2 on goes on "~dv.vendors.merely.disclosed".
        var sections = Preferences.GetString(TCF_TL_CONSENT).Split('~');
        // "2~43.2878~dv.7" splits into "2", "43.2878" and "dv.7", so index 1 is the agreed list. A
        // text without "~" is searched whole.
        var agreed = sections[sections.Length > 1 ? 1 : 0];
        // Whole entries are compared, so 12878 does not count as 2878, and an empty string gives
        // false.
        var consent = agreed.Split('.', ',', ' ').Contains(IS_CONSENT_VALUE);
        Log.Info($"MeridoUMP > CallMediationSetConsentEvent: {consent}");
        Flow._onSetMediationConsent?.Invoke(consent);
    }

    private static IEnumerable<Wait> CoWaitRemoteConfig()
    {
        // A missing key reads as 1, which makes an installation without the key a first open.
        var isFirstOpen = Preferences.GetInt(IS_FIRST_OPEN, 1);
        if (isFirstOpen == 1)
        {
            var deadline = Time.Real + FirstOpenWaitSeconds;
            while (!Flow._onRemoteConfig && Time.Real < deadline)
                yield return Wait.NextFrame;
            // Written only after the wait, so a run that ends during it counts as a first open
            // again.
            Preferences.SetInt(IS_FIRST_OPEN, 0);
        }

        var config = MeridoConfig.Instance<MeridoUMPConfig>();
        // The cast checks no range: a 7 becomes an unnamed value and takes the default branch
        // later. An absent key leaves 0, which is None.
        Flow._configResult = (ConfigResult)config.m_ump_consent;
        // The key's presence, not its value, marks the reset as done. It happens before the branch
        // is chosen, so the update request below starts from the reset state.
        if (config.m_reset_cmp && !Preferences.HasKey(RESET_CMP))
        {
            Log.Info("MeridoUMP > Reset CMP");
            Preferences.SetInt(RESET_CMP, 1);
            Consent.Reset();
        }
        AfterGetRemoteConfig();
    }

    private static void AfterGetRemoteConfig()
    {
        Log.Info($"MeridoUMP > AfterGetRemoteConfig: {(int)Flow._configResult}");
        switch (Flow._configResult)
        {
            // Only the consent callback runs here; the other two are left uncalled.
            case ConfigResult.MediationWithoutCmp:
                Flow._onSetMediationConsent?.Invoke(true);
                break;
            case ConfigResult.None:
                Flow._onSetMediationConsent?.Invoke(true);
                Flow._onInitializeAdNetwork?.Invoke();
                Flow._onShowPopupATT?.Invoke();
                break;
            default:
                Log.Info($"MeridoUMP > AfterGetRemoteConfig === ConsentStatus: {Consent.Status}");
                Consent.RequestUpdate(underAgeOfConsent: false, OnConsentInfoUpdated);
                break;
        }
    }

    /// <summary>
    /// After an error no form is shown and the ad network callback is not run, but Conclude still
    /// reports whatever consent string is stored.
    /// </summary>
    private static void OnConsentInfoUpdated(ServiceError? error)
    {
        Log.Info($"MeridoUMP > OnConsentInfoUpdated === {(int)Flow._configResult}");
        if (error is not null)
        {
            Log.Error($"MeridoUMP > OnConsentInfoUpdated === Error Code: {error.Code}, Message: {error.Message}");
            Conclude();
            return;
        }
        Log.Info($"MeridoUMP > OnConsentInfoUpdated === ConsentStatus: {Consent.Status}");
        Consent.ShowFormIfRequired(OnFormFinished);
    }

    private static void OnFormFinished(ServiceError? error)
    {
        const string Prefix = "MeridoUMP > LoadAndShowConsentFormIfRequired";
        Log.Info(Prefix);
        // Concluding comes first, so the mediation service hears the answer before the ad network
        // starts, and it hears it even if the form failed.
        Conclude();
        if (error is not null)
        {
            Log.Error($"{Prefix} ===  Error Code: {error.Code}, Message: {error.Message}");
        }
        else if (Consent.CanRequestAds)
        {
            Log.Info($"{Prefix} === CanRequestAds");
            Flow._onInitializeAdNetwork?.Invoke();
        }
    }

    private static void Conclude()
    {
        // An unnamed configuration number also reaches this point, but only MediationWithCmp
        // passes the stored choice on.
        if (Flow._configResult == ConfigResult.MediationWithCmp)
            CallMediationSetConsentEvent();
        Flow._onShowPopupATT?.Invoke();
    }

    private sealed class State : MSingleton<State>
    {
        public ConfigResult _configResult;
        public bool _onRemoteConfig;
        public Action<bool>? _onSetMediationConsent;
        public Action? _onInitializeAdNetwork;
        public Action? _onShowPopupATT;
    }
}
