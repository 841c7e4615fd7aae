/*
 * Keeps a list of level tiles in step with the save record and the key count. OnShow reloads the
 * tiles, plays a pending unlock animation and refreshes the key button and countdown. Between
 * OnEnable and OnDisable, events from UserData and KeyManager update the affected tile, the count
 * and the countdown. Dialogs opened through Open hide the native advertisements and pass on the
 * action that brings them back. Subclasses supply the level type, the open entries and the tap
 * handling.
 */
using Kivora.Config;
using Kivora.Core;
using Kivora.Key;
using Kivora.SaveData;
using Merido.MeridoAnalytics;
using Merido.MeridoCore;

namespace Kivora.UI;

/// <summary>What the home and the seasonal screen share: a list of level tiles, the keys, and the way to the dialogs.</summary>
public abstract class CatalogueScreen : ScreenBase, IHandleLevelItemClick
{
    private const float ScrollOffset = 150;

    public required Button _settingsButton;
    public required KeyCounter _keyCounter;
    public required ScrollView _levelScrollView;
    public required FakeLockToast _fakeLockToast;

    /// <summary>In display order.</summary>
    internal readonly List<LevelItemUI> _levelItems = [];
    internal readonly List<LevelItemContainer> _levelItemContainers = [];

    private bool _isFirstTimeShow = true;
    /// <summary>
    /// Number of open levels at the last look; a different number at a later look is what signals
    /// an unlock.
    /// </summary>
    private int _cacheUnlockedLevelCount;
    /// <summary>
    /// The whole second now on display, or null while the text is blank, so that timer ticks within
    /// one second do not rewrite the label.
    /// </summary>
    private int? shownSeconds;

    public IReadOnlyList<LevelItemUI> LevelItems => _levelItems;

    protected static LevelConfigSO Configs => LevelConfigSO.Current;

    protected abstract LevelType LevelType { get; }

    /// <summary>The save record's entries of this screen's levels, in the order in which they were opened.</summary>
    protected abstract List<LevelData> OpenLevels { get; }

    private static bool HasRoomForKey => UserData.Current.KeyCount < KeyManager.MAX_KEY_COUNT;

    public override void OnInit(UIManager? manager)
    {
        base.OnInit(manager);
        // Behind a level the screen's art would hold some 14 MB for nothing; it is made again as the screen comes back.
        CanvasGroup.ReleasesHiddenPictures = true;
        // The event reports only later changes, so the first count is written by a direct call.
        OnModifyKey();
    }

    public override void OnShow()
    {
        base.OnShow();
        LevelManager.Instance.LevelType = LevelType;
        LoadData();
        // Comes after LoadData, so that the reload of stars and locks cannot overwrite a tile
        // whose animation has begun.
        TryShowUnlockAnimation();
        _keyCounter.AddButton.Interactable = HasRoomForKey;
        // Ticks are ignored while the screen is hidden, so the current time is written here
        // instead of waiting for the next one.
        UpdateNextKeyCountdownText(KeyManager.Instance.Timer);
        ShowNativeAds();
        OdeeoManager.Instance.ShowAdIcon(forceShow: false);
    }

    public override void OnHide()
    {
        base.OnHide();
        // Zero blanks the text and clears shownSeconds, so the next show writes the time even if
        // the second is the same.
        UpdateNextKeyCountdownText(0);
        SetNativeAdsActive(false);
    }

    public abstract void HandleLevelItemClick(LevelItemUI item);

    public void ShowFakeLockToast() => _fakeLockToast.Show();

    protected static void PlayTap() => AudioManager.Instance.PlaySound(ESound.Tap);

    protected override void OnEnable()
    {
        _settingsButton.OnClick.Add(OnSettingButtonClick);
        _keyCounter.AddButton.OnClick.Add(OnAddKeyButtonClicked);
        UserData.OnUnlockLevel += OnUnlockLevel;
        KeyManager.OnModifyKey += OnModifyKey;
        KeyManager.OnTimerChanged += KeyManager_OnTimerChanged;
    }

    /// <summary>
    /// Mirrors OnEnable handler by handler. The UserData and KeyManager events are static, so a
    /// handler left on them would go on calling this screen and keep it in memory.
    /// </summary>
    protected override void OnDisable()
    {
        _settingsButton.OnClick.Remove(OnSettingButtonClick);
        _keyCounter.AddButton.OnClick.Remove(OnAddKeyButtonClicked);
        UserData.OnUnlockLevel -= OnUnlockLevel;
        KeyManager.OnModifyKey -= OnModifyKey;
        KeyManager.OnTimerChanged -= KeyManager_OnTimerChanged;
    }

    protected virtual void LoadData()
    {
        foreach (var item in _levelItems)
        {
            // A level without an entry is locked and shows no stars; an entry with 0 stars is open
            // but not yet won.
            var entry = OpenLevels.Find(level => level.LevelId == item.LevelId);
            item.LoadData(entry?.Star ?? 0, isLock: entry is null);
        }
    }

    protected virtual void ShowKeyCount(string text) => _keyCounter.Count.Text = text;

    protected void Play(LevelItemUI item) =>
        LevelManager.Instance.PlayLevel(
            item.LevelId,
            item.Category,
            () =>
            {
                // Hiding happens in the callback, so the screen stays up until PlayLevel invokes
                // it.
                OnHide();
                MRECCollapManager.Instance.ShowCollap();
            },
            LevelType
        );

    protected void OfferKeys() => Open<GetMoreKeyPopupUI>();

    /// <summary>Shows a dialog, and hides the native advertisements until it closes.</summary>
    protected T? Open<T>()
        where T : ScreenDialogUI
    {
        SetNativeAdsActive(false);
        var dialog = UIManager.Show<T>();
        dialog?.ShowWithCloseAction(ShowNativeAds);
        return dialog;
    }

    /// <summary>If a level was opened since the last look, scrolls to the newest and unlocks its tile, taking no touches meanwhile.</summary>
    protected void TryShowUnlockAnimation(Action<LevelItemUI>? afterwards = null)
    {
        // The first look only records the count. With 5 open levels then and 6 at the next look,
        // the sixth is news.
        var isNews = !_isFirstTimeShow && OpenLevels.Count != _cacheUnlockedLevelCount;
        (_isFirstTimeShow, _cacheUnlockedLevelCount) = (false, OpenLevels.Count);
        // New entries are appended, so the last one is the newest. The count is already stored by
        // now, so a level with no tile here is passed over once, without calling afterwards, and
        // is not reported again.
        if (!isNews || OpenLevels is not [.., var newest] || FindItem(newest.LevelId) is not { } item)
            return;

        CanvasGroup.BlocksRays = false;
        // Scrolling works on rows, not tiles, so the row whose node contains the tile is looked up
        // first.
        var row = _levelItemContainers.FindIndex(container => item.Node.IsWithin(container.Node));
        _levelScrollView.ScrollTo(
            row,
            _levelItemContainers.ConvertAll(container => container.Node.Frame),
            ScrollOffset
        );
        item.PlayUnlockLevelAnim(() =>
        {
            // A screen that was hidden meanwhile must not swallow the touches of the level behind it.
            CanvasGroup.BlocksRays = IsShowing;
            afterwards?.Invoke(item);
        });
    }

    private LevelItemUI? FindItem(int levelId) => _levelItems.Find(item => item.LevelId == levelId);

    private void ShowNativeAds() => SetNativeAdsActive(true);

    private void SetNativeAdsActive(bool isActive)
    {
        foreach (var view in _nativeList)
            view.Active = isActive;
    }

    private void OnSettingButtonClick()
    {
        PlayTap();
        Open<SettingPopupUI>();
        AdsManager.instance.ShowMRECsBottom();
    }

    private void OnAddKeyButtonClicked()
    {
        PlayTap();
        OfferKeys();
    }

    /// <summary>
    /// The event carries normal and seasonal ids alike; an id with no tile on this screen is
    /// ignored.
    /// </summary>
    private void OnUnlockLevel(int levelId) => FindItem(levelId)?.SetLockStatus(false);

    private void OnModifyKey()
    {
        ShowKeyCount($"{UserData.Current.KeyCount}/{KeyManager.MAX_KEY_COUNT}");
        if (MeridoMain.InitComplete)
            new MResourceLog(FlowType.Sink, "key", "key", "key", 1).Send();
        _keyCounter.AddButton.Interactable = HasRoomForKey;
    }

    private void KeyManager_OnTimerChanged(float seconds)
    {
        if (IsShowing)
            UpdateNextKeyCountdownText(seconds);
    }

    private void UpdateNextKeyCountdownText(float seconds)
    {
        // The cast drops fractions: 754.6 becomes 754 and shows as 12m34s, since 754 / 60 is 12
        // and 754 % 60 is 34. With the keys full, a positive time writes nothing.
        if (seconds <= 0)
            (shownSeconds, _keyCounter.NextKey.Text) = (null, "");
        else if (HasRoomForKey && (int)seconds is var whole && whole != shownSeconds)
            (shownSeconds, _keyCounter.NextKey.Text) = (whole, $"{whole / 60 % 60:D2}m{whole % 60:D2}s");
    }
}
