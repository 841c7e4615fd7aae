namespace Kivora;

/// <summary>The countdown before an advertisement in the middle of a play. The game shows none.</summary>
public sealed class BreakAdsController : MonoSingleton<BreakAdsController>
{
    public required Node _contentBreakAds;
    public required Label _txtCountDown;
    public required Image _countDownImage;
    public float currCountdownValue;

    public void HideBreakAds()
    {
        Log.Error("=== HIDE BREAKS ADS");
        _contentBreakAds.Hide();
    }

    protected override void OnStart() => _contentBreakAds.Hide();
}
