/*
 * Sends a tap on a seasonal tile to the key offer, the unlock popup or straight to play.
 * SpringLayout builds the tiles and fills the lists that the base class works on.
 */
using Kivora.Core;
using Kivora.Key;
using Kivora.SaveData;
using Kivora.UI;

namespace Kivora;

/// <summary>The catalogue of the seasonal levels. Every tile needs a key, since unlocking one plays it at once.</summary>
public sealed class EasterLevelScreenUI : CatalogueScreen
{
    public required Button _backButton;

    protected override LevelType LevelType => LevelType.Easter;
    protected override List<LevelData> OpenLevels => UserData.Current.Data.EasterLevels;

    public override void HandleLevelItemClick(LevelItemUI item)
    {
        if (KeyManager.Instance.IsOutOfKey)
            OfferKeys();
        else if (item.IsLocked)
            OfferUnlock(item.LevelId);
        else
            Play(item);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _backButton.OnClick.Add(OnBackButtonClicked);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _backButton.OnClick.Remove(OnBackButtonClicked);
    }

    /// <summary>
    /// The popup's callback hands PlayUnlocked to the unlock animation, so the level starts without
    /// a second tap.
    /// </summary>
    private void OfferUnlock(int levelId) =>
        Open<UnlockEasterLevelPopupUI>()
            ?.SetCurrentLevelSelectedData(levelId, () => TryShowUnlockAnimation(PlayUnlocked));

    /// <summary>
    /// Plays with this screen's own LevelType, because seasonal ids count from 1 and need the type
    /// to tell them from normal levels.
    /// </summary>
    private void PlayUnlocked(LevelItemUI item)
    {
        OnHide();
        LevelManager.Instance.PlayLevel(item.LevelId, item.Category, null, LevelType);
    }

    /// <summary>
    /// Mirrors the home screen's Easter button: the other screen is shown first, then this one
    /// hides.
    /// </summary>
    private void OnBackButtonClicked()
    {
        PlayTap();
        UIManager.Show<HomeScreenUI>();
        OnHide();
    }
}
