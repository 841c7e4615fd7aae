namespace Merido.MeridoGoogleUMP;

/// <summary>Put into a scene, it runs the kit's consent flow with nobody waiting for the outcome.</summary>
public sealed class PopupConsent : Component
{
    /// <summary>Follows the form. This platform has no tracking prompt to show.</summary>
    public void onShowPopupATT() { }

    /// <summary>The game starts its mediation service itself, so there is nothing to do.</summary>
    public void InitMediation() { }

    protected override void OnCreate() => Game.Current.Scenes.Keep(Node);

    protected override void OnStart() => MeridoUMP.ShowConsentForm(null, null, onShowPopupATT);
}
