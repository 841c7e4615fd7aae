using Kivora.Services;

namespace Kivora;

/// <summary>The places of the audio advertisement's icon. The game shows none.</summary>
public sealed class OdeeoManager : MonoSingleton<OdeeoManager>
{
    public void ShowAdIcon(bool forceShow = false) { }

    public void ShowAdIconWithCutstomRectTransform(Frame rectTransform, bool forceShow = false) { }

    public void RemoveAdIcon()
    {
        var (ads, placement) = (Platform.Current.AudioAds, Platform.Current.Settings.Ads.AudioIconPlacement);
        if (ads.IsPlaying(placement))
            ads.Remove(placement);
    }
}
