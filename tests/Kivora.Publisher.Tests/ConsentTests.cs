/*
 * Checks the order in which the consent flow asks its service and calls back to the game, under
 * different configurations and failures. Ask starts the flow with three callbacks that write into
 * one list, and ScriptedConsent writes its own calls into the same list, so a single comparison
 * covers both what happened and in which order.
 */
using Merido.MeridoGoogleUMP;

namespace Kivora.Publisher.Tests;

public sealed class ConsentTests : KitTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void Only_the_first_open_waits_for_a_configuration_that_never_comes()
    {
        Launch();
        // Stopped game time must not hold up the wait, which ends between 4.9 and 5.1 seconds.
        Time.Scale = 0;
        Ask();
        Seconds(4.9f);
        Assert.Empty(calls);
        Seconds(0.2f);
        Assert.Equal(["mediation True", "network", "follow-up"], calls);

        Ask();
        // No time passes after the second Ask, so its three calls must come at once: 3 + 3 = 6.
        Assert.Equal(6, calls.Count);
    }

    [Theory]
    [InlineData(1, null, "mediation True")]
    [InlineData(2, null, "update, form, mediation False, follow-up, network")]
    [InlineData(2, "update", "update, mediation False, follow-up")]
    [InlineData(2, "form", "update, form, mediation False, follow-up")]
    [InlineData(7, null, "update, form, follow-up, network")]
    public void The_configuration_steers_the_flow_as_soon_as_it_arrives(int mode, string? failing, string expected)
    {
        Server.Config = $$$"""{"configs":{"m_ump_consent":{{{mode}}}}}""";
        Launch(config: Server.Url, adjust: platform => platform with { Consent = new ScriptedConsent(calls, failing) });
        Ask();
        Play(1);

        // Mode 1 skips the service, and mode 7 skips the mediation call. In mode 2 an error from
        // update or form still reports a refusal and the follow-up, but never the network.
        Assert.Equal(expected, string.Join(", ", calls));
    }

    [Fact]
    public void The_reset_happens_once()
    {
        LaunchWith(
            """{"m_reset_cmp":true}""",
            platform => platform with { Consent = new ScriptedConsent(calls, null) }
        );
        Ask();
        Ask();
        Seconds(6);

        Assert.Single(calls, "reset");
    }

    /// <summary>
    /// The number 2878 counts only as a whole entry before the "~dv." part: 12878 and 28780 merely
    /// contain it, and "2~7~dv.2878" lists it too late.
    /// </summary>
    [Theory]
    [InlineData("1~7.2878.35", true)]
    [InlineData("2~2878~dv.9", true)]
    [InlineData("2878", true)]
    [InlineData("1~12878.28780", false)]
    [InlineData("2~7~dv.2878", false)]
    [InlineData("", false)]
    public void Only_the_vendors_whole_number_among_the_agreed_grants_it(string stored, bool granted)
    {
        Launch();
        // Ask hands over the callbacks; its own wait is still running, so the explicit call below
        // makes the only entry.
        Ask();
        Platform.Current.Preferences.SetString(MeridoUMP.TCF_TL_CONSENT, stored);
        MeridoUMP.CallMediationSetConsentEvent();

        Assert.Equal([$"mediation {granted}"], calls);
    }

    private void Ask() =>
        MeridoUMP.ShowConsentForm(
            consent => calls.Add($"mediation {consent}"),
            () => calls.Add("network"),
            () => calls.Add("follow-up")
        );

    private sealed class ScriptedConsent(List<string> calls, string? failing) : IConsent
    {
        public ConsentStatus Status => ConsentStatus.Required;
        public bool CanRequestAds => true;
        public bool IsPrivacyOptionsRequired => true;

        public void RequestUpdate(bool underAgeOfConsent, Action<ServiceError?> onDone) => onDone(Call("update"));

        public void ShowFormIfRequired(Action<ServiceError?> onDismissed) => onDismissed(Call("form"));

        public void ShowPrivacyOptionsForm(Action<ServiceError?> onDismissed) => onDismissed(Call("options"));

        public void Reset() => Call("reset");

        private ServiceError? Call(string name)
        {
            calls.Add(name);
            // A null failing name matches no call, so every step succeeds.
            return name == failing ? new(1, "failed") : null;
        }
    }
}
