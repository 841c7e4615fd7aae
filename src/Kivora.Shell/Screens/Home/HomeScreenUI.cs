/*
 * Shows the levels of one category as rows of tiles, and counts down the key-free hour from a
 * saved start time. A tab change goes through TransitionCategory: ClearTiles empties the list,
 * header and art are swapped, and the SetActiveCategory routine spawns the new tiles, loads their
 * data and pops them in one by one. The routine and ClearTiles share _levelItems and
 * _levelItemContainers, so the old routine must be stopped before the lists are touched. Apart
 * from that, OnUpdate compares the clock with the stored start each frame and switches the key
 * panels through OnInfiniteKey.
 */
using Kivora.Config;
using Kivora.Core;
using Kivora.Key;
using Kivora.SaveData;
using Kivora.Services;

namespace Kivora.UI;

/// <summary>The catalogue of the normal levels, by category. It also keeps the hour in which plays spend no key.</summary>
public sealed class HomeScreenUI : CatalogueScreen
{
    /// <summary>The preference that holds the start of the key-free hour, as <see cref="SavedTime"/> writes it.</summary>
    public const string StartTimeKey = "StartTime";

    internal const float HeaderHeight = 350;
    internal const float ListTop = 750;
    private const int Hour = 3600;
    private const int TilesPerRow = 3;

    public required Button _easterButton;
    public required Node _infiniteKey;
    public required Image _progress;
    public required Label _remainingTimeLabel;
    public required Label _infiniteKeyCountLabel;
    public required Frame _categoryBar;
    public required ScrollView _categoryScrollView;
    public required Button _nextCategory;
    public required Button _nextLeftCategory;
    public required Node _nextCategoryFade;
    public required Node _nextLeftCategoryFade;
    public required IReadOnlyList<CategoryItemUI> _listCategoryItem;
    public required IReadOnlyList<ThumnailCategory> _listThumnailCategory;
    public required Image _topPannel;
    public required Image _bottomPanel;
    public required Image _background;
    public required Node _backgroundPattern;

    /// <summary>Shown on a tab that has no levels.</summary>
    public required Node _emptyNote;

    /// <summary>
    /// The SetActiveCategory routine last started, kept so that ClearTiles can stop it.
    /// </summary>
    private Routine? reveal;
    /// <summary>
    /// Once this is true OnUpdate returns at once, and a newly saved start time has no effect until
    /// OnInfiniteKey(true) clears it.
    /// </summary>
    private bool _isOneHourPassed;
    /// <summary>
    /// The preference text last read with the time parsed from it, so that the check in each frame
    /// parses only when the text has changed.
    /// </summary>
    private (string Text, DateTime? Time) storedStart = ("", null);
    /// <summary>
    /// The seconds last written to the label. -1 lies outside the clamped range, so the first
    /// visible frame writes the label.
    /// </summary>
    private int shownRemaining = -1;

    /// <summary>True while the key-free hour runs.</summary>
    public bool IsUseKey { get; private set; }

    protected override LevelType LevelType => LevelType.Normal;
    protected override List<LevelData> OpenLevels => UserData.Current.Data.Levels;

    private Image _keyPannel => _keyCounter.Panel;
    private Image _setting => _settingsButton.Image;
    private Node _key => _keyCounter.Panel.Node;
    private Frame _levelScrollViewRect => _levelScrollView.Viewport;

    public override void OnInit(UIManager? manager)
    {
        base.OnInit(manager);
        TransitionCategory(Category.All);
    }

    public override void OnShow()
    {
        UIManager.Hide<EasterLevelScreenUI>();
        base.OnShow();
    }

    /// <summary>
    /// The lock is tested before the keys, so a locked tile offers its unlocking even to a player
    /// with no key left.
    /// </summary>
    public override void HandleLevelItemClick(LevelItemUI item)
    {
        if (item.IsLocked)
            OfferUnlock(item.LevelId);
        else if (KeyManager.Instance.IsOutOfKey)
            OfferKeys();
        else
        {
            Log.Warning("Play Level");
            Play(item);
        }
    }

    /// <summary>Switches the panel of the key-free hour. True also starts the hour; only its passing ends it.</summary>
    public void OnInfiniteKey(bool value)
    {
        // Clearing _isOneHourPassed sets OnUpdate going again. With false both flags stay as they
        // are and only the panels swap.
        if (value)
            (IsUseKey, _isOneHourPassed) = (true, false);
        (_infiniteKey.Active, _key.Active) = (value, !value);
    }

    public void TransitionCategory(Category category)
    {
        _backgroundPattern.Active = category == Category.All;
        // This has to come before the new routine starts, as it stops the old one and empties the
        // lists that the new one fills.
        ClearTiles();
        ShowIconThumnail(category);
        _background.Sprite = Configs.GetThumnailCategory(category);
        foreach (var tab in _listCategoryItem)
            tab.HandleBoder(tab.Category == category);
        // A category with no entry here keeps the panels and button art of the tab before it.
        foreach (var art in Configs.Category.Where(art => art.Category == category))
        {
            (_topPannel.Sprite, _bottomPanel.Sprite) = (art.TopPanel, art.BottomPanel);
            (_setting.Sprite, _keyPannel.Sprite) = (art.Setting, art.KeyPanel);
        }
        reveal = StartRoutine(SetActiveCategory(category));
        _levelScrollView.VerticalPosition = 1;
    }

    public void ShowIconThumnail(Category category)
    {
        foreach (var header in _listThumnailCategory)
        {
            header.Node.Active = header.Category == category;
            if (header.Node.Active)
                header.OnShowTransition();
            else
                header.OnHideTransition();
        }
        // Makes room for the header: the list starts 750 below the top and the tab bar sits 350
        // down. HideIconThumnail moves them up to 350 and 0.
        PlaceList(ListTop, -HeaderHeight);
    }

    public void HideIconThumnail()
    {
        PlaceList(HeaderHeight, 0);
        foreach (var header in _listThumnailCategory)
            header.Node.Hide();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _easterButton.OnClick.Add(OnEasterButtonClicked);
        _nextCategory.OnClick.Add(OnNextRightCategory);
        _nextLeftCategory.OnClick.Add(OnNextLeftCategory);
        _categoryScrollView.OnScrolled.Add(OnScrollValueChanged);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _easterButton.OnClick.Remove(OnEasterButtonClicked);
        _nextCategory.OnClick.Remove(OnNextRightCategory);
        _nextLeftCategory.OnClick.Remove(OnNextLeftCategory);
        _categoryScrollView.OnScrolled.Remove(OnScrollValueChanged);
    }

    protected override void OnUpdate()
    {
        if (_isOneHourPassed)
            return;
        // Without a start time the ordinary key panel shows, and the preference is read again in
        // the next frame.
        if (ReadStart() is not { } start)
        {
            OnInfiniteKey(false);
            return;
        }

        // Taken from the clock, not summed over frames, so time spent outside the game counts too.
        // A start 15 minutes ago gives 900 elapsed, a bar at 0.75 and the label 45:00.
        var elapsed = (Time.Now.DateTime - start).TotalSeconds;
        _progress.FillAmount = (float)(1 - elapsed / Hour);
        // The upper limit of 3599 makes the label open at 59:59 and not at 60:00; the lower one
        // holds it at 00:00 once the hour is over.
        var remaining = (int)Math.Clamp(Hour - elapsed, 0, Hour - 1);
        if (IsShowing && remaining != shownRemaining)
            (shownRemaining, _remainingTimeLabel.Text) = (remaining, $"{remaining / 60:D2}:{remaining % 60:D2}");

        // A start that lies in the future gives a negative elapsed time and meets neither branch,
        // so the hour does not begin before its start.
        if (elapsed >= Hour)
        {
            (_isOneHourPassed, IsUseKey) = (true, false);
            OnInfiniteKey(false);
        }
        else if (!IsUseKey && elapsed >= 0)
        {
            // The hour was granted in an earlier run.
            OnInfiniteKey(true);
        }
    }

    /// <summary>
    /// Numbers run over the active tiles alone, so a hidden tile leaves no gap: if the second of
    /// three is hidden, the others show 1 and 2.
    /// </summary>
    protected override void LoadData()
    {
        base.LoadData();
        var _countLevel = 0;
        foreach (var item in _levelItems.Where(item => item.Node.Active))
            item.SetNumber(++_countLevel);
    }

    protected override void ShowKeyCount(string text)
    {
        foreach (var label in (Label[])[_keyCounter.Count, _infiniteKeyCountLabel])
        {
            // Starting afresh keeps two quick changes from leaving the label enlarged.
            label.Node.KillTweens();
            (label.Text, label.Node.Scale) = (text, Vector2.One);
            // Two yoyo loops of 0.1 s make one pulse, up to 1.2 and back to 1.
            label.Node.ScaleTo(1.2f, 0.1f).Loop(2, LoopKind.Yoyo);
        }
    }

    private DateTime? ReadStart()
    {
        var text = Platform.Current.Preferences.GetString(StartTimeKey);
        if (text != storedStart.Text)
            storedStart = (text, SavedTime.Read(text));
        return storedStart.Time;
    }

    /// <summary>
    /// If Open returns null, nothing is offered and the tap has no further effect.
    /// </summary>
    private void OfferUnlock(int levelId) =>
        Open<UnlockLevelPopupUI>()?.SetCurrentLevelSelectedData(levelId, () => OnUnlockedByAd(levelId));

    private void OnUnlockedByAd(int levelId)
    {
        AnalyticsManager.instance.LogFirstUnlockLevelProperty(levelId);
        TryShowUnlockAnimation();
    }

    /// <summary>
    /// Takes top as a distance downwards and negates it for the offset, while barY is used as it
    /// is, with negative values lower.
    /// </summary>
    private void PlaceList(float top, float barY)
    {
        _levelScrollViewRect.OffsetMax = new(0, -top);
        _categoryBar.AnchoredPosition = new(0, barY);
    }

    private void ClearTiles()
    {
        // The routine may be halfway through its loop over _levelItems. Clearing that list under
        // it would break the enumeration, and it would go on to animate destroyed tiles.
        reveal?.Stop();
        // A tile that goes in the middle of its unlock animation never gives the touches back.
        CanvasGroup.BlocksRays = IsShowing;
        foreach (var row in _levelItemContainers)
            row.Node.Hidden().Destroy();
        _levelItemContainers.Clear();
        _levelItems.Clear();
    }

    private void SpawnLevelItemCategory(Category category)
    {
        // OfType drops the ids for which FindLevel returns null, so an unknown level takes up no
        // place in a row. Seven found levels make rows of 3, 3 and 1.
        var levels = Configs.CategoryConfigSO.GetData(category).Select(Configs.FindLevel).OfType<LevelConfig>();
        foreach (var rowLevels in levels.Chunk(TilesPerRow))
        {
            var row = AddRow();
            foreach (var level in rowLevels)
            {
                var item = HomeLayout.AddTile(row);
                item.LoadConfig(level.LevelId, level.LevelIcon, this, (int)level.Tag, category);
                _levelItems.Add(item);
            }
        }

        _emptyNote.Active = _levelItems.Count == 0;
        if (!_emptyNote.Active)
            return;
        // The placeholders stay out of _levelItems, so they are neither numbered by LoadData nor
        // popped in. Their row is in _levelItemContainers, so ClearTiles still removes it.
        var placeholders = AddRow();
        for (var i = 0; i < TilesPerRow; i++)
            HomeLayout.AddPlaceholder(placeholders).SetFakeLock(i);
    }

    private LevelItemContainer AddRow()
    {
        _levelItemContainers.Add(HomeLayout.AddRow(_levelScrollView));
        return _levelItemContainers[^1];
    }

    private IEnumerable<Wait> SetActiveCategory(Category category)
    {
        SpawnLevelItemCategory(category);
        // Has to follow the spawning, since it works on the tiles now in _levelItems.
        LoadData();
        var isAll = category == Category.All;
        // The full catalogue waits longer at first but then runs faster, with 0.01 s after each
        // tile against 0.05 s before each one elsewhere. Ten tiles of a single category thus take
        // at least 0.5 + 10 * 0.05 = 1 s to start.
        yield return Wait.RealSeconds(isAll ? 1 : 0.5f);
        foreach (var item in _levelItems)
        {
            if (!isAll)
                yield return Wait.RealSeconds(0.05f);
            item.SetUnderThumnail(Configs.GetUnderThumnail(category));
            TransitionItem(item);
            if (isAll)
                yield return Wait.RealSeconds(0.01f);
        }
    }

    /// <summary>
    /// Starts from nothing and overshoots full size a little before it settles, as OutBack does.
    /// </summary>
    private static void TransitionItem(LevelItemUI item)
    {
        item.Node.SetScale(0);
        item.Node.ScaleTo(1, 0.8f, Ease.OutBack);
    }

    private void OnEasterButtonClicked()
    {
        PlayTap();
        UIManager.Show<EasterLevelScreenUI>();
        OnHide();
    }

    /// <summary>
    /// Position 1 is the right end of the tab bar and 0 the left end, so one tap glides the whole
    /// way.
    /// </summary>
    private void OnNextRightCategory() => GlideTabs(1);

    private void OnNextLeftCategory() => GlideTabs(0);

    private void GlideTabs(float position)
    {
        PlayTap();
        _categoryScrollView.GlideTo(new(position, 1), 0.3f, Ease.InOutQuad);
    }

    /// <summary>
    /// Between 0.5 and 0.95 the arrows keep their last state, which stops them from flickering.
    /// Going right, the right arrow stays until 0.95; coming back, the left one stays until 0.5.
    /// The fades copy whichever arrow is active.
    /// </summary>
    private void OnScrollValueChanged(Vector2 position)
    {
        if (position.X is <= 0.5f or >= 0.95f)
            (_nextCategory.Node.Active, _nextLeftCategory.Node.Active) = (position.X <= 0.5f, position.X > 0.5f);
        (_nextCategoryFade.Active, _nextLeftCategoryFade.Active) = (
            _nextCategory.Node.Active,
            _nextLeftCategory.Node.Active
        );
    }
}
