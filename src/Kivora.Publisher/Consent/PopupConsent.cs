namespace Merido.MeridoGoogleUMP;

/// <summary>Put into a scene, it runs the kit's consent flow with nobody waiting for the outcome.</summary>
public sealed class PopupConsent : Component
{
    protected override void OnCreate() => Game.Current.Scenes.Keep(Node);

    protected override void OnStart() => MeridoUMP.ShowConsentForm(null, null, null);
}
