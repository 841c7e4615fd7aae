/*
 * Shows and flips three switches whose state lives in the user's save record. Each handler writes
 * the opposite value to the record and calls ApplySwitches, which redraws the indicators and
 * passes the values on to the sound and vibration managers. The record is thus the one source, and
 * the indicators are never read back.
 */
using Kivora.SaveData;

namespace Kivora.UI;

/// <summary>The sound, music and vibration switches, which live in the save record, and the way to the consent form.</summary>
public sealed class SettingPopupUI : ScreenDialogUI
{
    public required Button _soundButton;
    public required Button _musicButton;
    public required Button _vibrateButton;
    public required Button _privacyButton;
    public required Node _goSoundOn;
    public required Node _goMusicOn;
    public required Node _goVibrateOn;

    /// <summary>
    /// Looked up on each use, so a record replaced while the dialog exists is picked up.
    /// </summary>
    private static UserData _userData => UserData.Current;

    public override void OnShow()
    {
        base.OnShow();
        ApplySwitches();
    }

    public void OnSoundButtonClicked()
    {
        // Played before the flip, so the tap still falls under the old setting.
        PlayTap();
        _userData.SetSound(!_userData.HasSound());
        ApplySwitches();
    }

    public void OnMusicButtonClicked()
    {
        PlayTap();
        _userData.SetMusic(!_userData.HasMusic());
        ApplySwitches();
    }

    public void OnVibrateButtonClicked()
    {
        PlayTap();
        _userData.SetVibration(!_userData.HasVibration());
        VibrationManager.Instance.Vibrate(150);
        ApplySwitches();
    }

    public static void ShowPrivacyOptionsForm()
    {
        PlayTap();
        GoogleMobileAdsConsentController.instance.ShowPrivacyOptionsForm();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _soundButton.OnClick.Add(OnSoundButtonClicked);
        _musicButton.OnClick.Add(OnMusicButtonClicked);
        _vibrateButton.OnClick.Add(OnVibrateButtonClicked);
        _privacyButton.OnClick.Add(ShowPrivacyOptionsForm);
    }

    /// <summary>
    /// Only draws the indicators; the managers are left untouched until the dialog is shown or a
    /// switch is pressed.
    /// </summary>
    protected override void OnStart() => ShowSwitches();

    private void ShowSwitches() =>
        (_goSoundOn.Active, _goMusicOn.Active, _goVibrateOn.Active) = (
            _userData.HasSound(),
            _userData.HasMusic(),
            _userData.HasVibration()
        );

    private void ApplySwitches()
    {
        ShowSwitches();
        // The record stores whether music is on, but the manager wants to know whether it is
        // muted, hence the negation. Vibration needs none.
        Audio.IsMuteMusic = !_userData.HasMusic();
        VibrationManager.Instance.IsVibrationOn = _userData.HasVibration();
        Audio.IsMuteSound = !_userData.HasSound();
    }
}
