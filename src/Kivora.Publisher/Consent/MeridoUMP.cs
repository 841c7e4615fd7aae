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
        Flow.OnSetMediationConsent = onSetMediationConsent;
        Flow.OnInitializeAdNetwork = onInitializeAdNetwork;
        Flow.OnShowPopupATT = onShowPopupATT;
        MeridoConfig.OnUpdateFromNet += (_, _) => Flow.OnRemoteConfig = true;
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
        var agreed = sections[sections.Length > 1 ? 1 : 0];
        var consent = agreed.Split('.', ',', ' ').Contains(IS_CONSENT_VALUE);
        Log.Info($"MeridoUMP > CallMediationSetConsentEvent: {consent}");
        Flow.OnSetMediationConsent?.Invoke(consent);
    }

    private static IEnumerable<Wait> CoWaitRemoteConfig()
    {
        if (Preferences.GetInt(IS_FIRST_OPEN, 1) == 1)
        {
            var deadline = Time.Real + FirstOpenWaitSeconds;
            while (!Flow.OnRemoteConfig && Time.Real < deadline)
                yield return Wait.NextFrame;
            Preferences.SetInt(IS_FIRST_OPEN, 0);
        }

        var config = MeridoConfig.Instance<MeridoUMPConfig>();
        Flow.Result = (ConfigResult)config.m_ump_consent;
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
        Log.Info($"MeridoUMP > AfterGetRemoteConfig: {(int)Flow.Result}");
        switch (Flow.Result)
        {
            case ConfigResult.MediationWithoutCmp:
                Flow.OnSetMediationConsent?.Invoke(true);
                break;
            case ConfigResult.None:
                Flow.OnSetMediationConsent?.Invoke(true);
                Flow.OnInitializeAdNetwork?.Invoke();
                Flow.OnShowPopupATT?.Invoke();
                break;
            default:
                Log.Info($"MeridoUMP > AfterGetRemoteConfig === ConsentStatus: {Consent.Status}");
                Consent.RequestUpdate(underAgeOfConsent: false, OnConsentInfoUpdated);
                break;
        }
    }

    private static void OnConsentInfoUpdated(ServiceError? error)
    {
        Log.Info($"MeridoUMP > OnConsentInfoUpdated === {(int)Flow.Result}");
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
        Conclude();
        if (error is not null)
        {
            Log.Error($"{Prefix} ===  Error Code: {error.Code}, Message: {error.Message}");
        }
        else if (Consent.CanRequestAds)
        {
            Log.Info($"{Prefix} === CanRequestAds");
            Flow.OnInitializeAdNetwork?.Invoke();
        }
    }

    private static void Conclude()
    {
        if (Flow.Result == ConfigResult.MediationWithCmp)
            CallMediationSetConsentEvent();
        Flow.OnShowPopupATT?.Invoke();
    }

    private sealed class State : MSingleton<State>
    {
        public ConfigResult Result { get; set; }
        public bool OnRemoteConfig { get; set; }
        public Action<bool>? OnSetMediationConsent { get; set; }
        public Action? OnInitializeAdNetwork { get; set; }
        public Action? OnShowPopupATT { get; set; }
    }
}
