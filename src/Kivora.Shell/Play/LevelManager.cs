using Kivora.Config;
using Kivora.Key;
using Kivora.SaveData;
using Kivora.UI;

namespace Kivora.Core;

/// <summary>Runs one play at a time: starts it, ends it as won, skipped or lost, and leads on to what follows.</summary>
public sealed class LevelManager : MonoSingleton<LevelManager>
{
    public const int ReplayBonusSeconds = 60;

    private const int WinStars = 3;
    private const int SkipStars = 2;

    private bool _isWatchedHint;
    private bool _isUsedHeartOneTime;
    private bool _isPassed;
    private int _cachedLevelId = -1;
    private int _levelNoUnlock;
    private Tween? _winDelay;

    /// <summary>Raised by a replay only: no countdown runs.</summary>
    public static event Action<float>? OnCountdownChanged;

    /// <summary>Never raised, since no level has a time limit.</summary>
    public static event Action? OnTimeoutEvent
    {
        add { }
        remove { }
    }

    /// <inheritdoc cref="OnTimeoutEvent"/>
    public static event Action? OnShowBigChanceEvent
    {
        add { }
        remove { }
    }

    public event Action? OnWatchedHintChanged;

    /// <summary>Raised before <see cref="LevelType"/> takes the new value.</summary>
    public event Action<LevelType>? OnChangeLevelType;

    public ObservableValue<ELevelState> CurLevelState { get; } = new(ELevelState.None);

    /// <summary>Null between plays.</summary>
    public LevelConfig? CurLevelConfig { get; private set; }
    public GameLevel? CurLevelInstance { get; private set; }

    /// <summary>The tab from which the play was started.</summary>
    public Category CurrentCategory { get; private set; } = Category.Cleaning;
    public float CurrentSeconds { get; private set; }

    /// <summary>The play's counted time. Nothing advances it.</summary>
    public float TotalTime { get; private set; }

    /// <summary>The current hint picture has been paid for.</summary>
    public bool IsWatchedHint
    {
        get => _isWatchedHint;
        set
        {
            if (value == _isWatchedHint)
                return;
            _isWatchedHint = value;
            OnWatchedHintChanged?.Invoke();
        }
    }

    /// <summary>The type of the current or last play, or of the catalogue screen that is showing.</summary>
    public LevelType LevelType
    {
        get;
        set
        {
            if (value != field)
                OnChangeLevelType?.Invoke(value);
            field = value;
        }
    } = LevelType.Normal;

    private static LevelConfigSO Configs => LevelConfigSO.Current;
    private static AnalyticsManager Analytics => AnalyticsManager.instance;
    private static UIManager Views => UIManager.Instance;

    private bool IsEaster => LevelType == LevelType.Easter;

    /// <summary>Starts a play, which spends a key. An id that no level has plays some open level.</summary>
    public void PlayLevel(
        int levelId,
        Category category,
        Action? onLoadSceneCompleted = null,
        LevelType levelType = LevelType.Normal
    )
    {
        EndPlay();
        MeridoSDK.Instance.StartPlaySession();
        MeridoSDK.Instance.StartModeSession();
        CurrentCategory = category;
        LevelType = levelType;
        Analytics.LogLevelCheckPoint(levelId, GameState.START);
        Analytics.LogStartLevel(category, levelId);

        var config = IsEaster
            ? Configs.GetEasterLevelConfig(levelId, _cachedLevelId)
            : Configs.GetLevelConfig(levelId, _cachedLevelId);
        CurLevelConfig = config;
        _cachedLevelId = config.LevelId;
        _isWatchedHint = _isUsedHeartOneTime = _isPassed = false;
        TotalTime = 0;
        CurrentSeconds = config.PlayTime;

        CurLevelInstance = GameSceneController.Instance.InstantiateLevel(config.LevelLayout);
        config.PrepareSheets();
        CurLevelState.Value = ELevelState.Playing;
        Views.Show<GameplayPopupUI>();
        if (Views.Get<HomeScreenUI>() is not { IsUseKey: true })
            KeyManager.Instance.UseKey(1);
        onLoadSceneCompleted?.Invoke();
        HeartHandler.Instance.ShowHeart(config.UseHeart);
    }

    /// <summary>Wins the play, whatever its state, and shows the win dialog after some game time. It acts once per play.</summary>
    public void WinLevel(float delayShowWinPopup)
    {
        if (CurLevelConfig is not { LevelId: var levelId } || _isPassed)
            return;
        Log.Info($" Id Level Current : {levelId}");
        Analytics.LogWinLevel(levelId, CurrentCategory, (int)TotalTime);
        Pass(levelId, WinStars);
        AudioManager.Instance.StopSound(ESound.count_down);
        Log.Info($"{_levelNoUnlock}");
        _winDelay = After(delayShowWinPopup, () => ConcludeWin(levelId));
    }

    /// <summary>Passes the level with two stars and shows the win dialog at once.</summary>
    public void SkipLevel()
    {
        if (CurLevelConfig is not { LevelId: var levelId } || _isPassed)
            return;
        Log.Info($" Id Level Current : {levelId}");
        Analytics.LogWinLevel(levelId, CurrentCategory, (int)TotalTime);
        var reported = ReportedLevel(levelId);
        Pass(levelId, SkipStars);
        ShowWinDialog(SkipStars);
        Analytics.LogLevelCheckPoint(reported, GameState.END);
        Analytics.LogLevelCompleteAnalytics(reported, MeridoSDK.Instance.GetSessionPlay());
    }

    /// <summary>Passes a normal level with two stars; a seasonal one is only left.</summary>
    public void SkipLevelAndBackHome()
    {
        if (CurLevelConfig is not { LevelId: var levelId })
            return;
        if (IsEaster || _isPassed)
            CurLevelState.Value = ELevelState.Win;
        else
            Pass(levelId, SkipStars);
        BackToHomeMenu();
    }

    public void LoseLevel(bool heartLose)
    {
        if (CurLevelState.Value != ELevelState.Playing || CurLevelConfig is not { } config || _isPassed)
            return;
        CurLevelState.Value = ELevelState.Lose;
        if (heartLose && config.UseHeart && !_isUsedHeartOneTime)
        {
            Views.Show<ContinuePopupUI>();
            Log.Info("Lose Heart");
        }
        else
        {
            Views.Show<LosePopupUI>();
            Log.Info("Lose Time");
        }
        Analytics.LogLevelFailAnalytics(ReportedLevel(config.LevelId), MeridoSDK.Instance.GetSessionPlay());
        BreakAdsController.Instance.HideBreakAds();
    }

    /// <summary>Resumes a lost play and uses up its one revive. The caller refills the hearts.</summary>
    public void ReplayWithFullHeart()
    {
        if (_isPassed)
            return;
        CurLevelState.Value = ELevelState.Playing;
        _isUsedHeartOneTime = true;
    }

    /// <summary>Plays the level that follows, or returns to the catalogue when none does.</summary>
    public void NextLevel()
    {
        if (CurLevelConfig is not { LevelId: var levelId })
            return;
        Log.Info($"{CurrentCategory}");
        _levelNoUnlock = IsEaster
            ? levelId + 1
            : Configs.CategoryConfigSO.GetNextLevelBasedOnUnlock(CurrentCategory, levelId, returnIfUnlocked: true);
        Log.Info($" Id Level Current : {levelId}");

        if (IsEaster ? Configs.FindEasterLevel(_levelNoUnlock) is not null : HasLevel(_levelNoUnlock))
            PlayLevel(_levelNoUnlock, CurrentCategory, null, LevelType);
        else
            BackToHomeMenu();
    }

    public void RestartLevel(Action? onRestartLevelCompleted = null)
    {
        if (CurLevelConfig is { } config)
            PlayLevel(config.LevelId, CurrentCategory, onRestartLevelCompleted, LevelType);
    }

    /// <summary>Restarts with <see cref="ReplayBonusSeconds"/> more on the clock.</summary>
    public void ReplayLevel(Action? onReplayLevelCompleted = null) =>
        RestartLevel(() =>
        {
            onReplayLevelCompleted?.Invoke();
            CurrentSeconds += ReplayBonusSeconds;
            OnCountdownChanged?.Invoke(CurrentSeconds);
        });

    /// <summary>Ends the play and shows the home or the seasonal screen. Between plays it does nothing at all.</summary>
    public void BackToHomeMenu(Action? onBackToHomeMenu = null)
    {
        if (CurLevelConfig is null)
            return;
        EndPlay();
        CurLevelState.Value = ELevelState.None;
        if (IsEaster)
            Views.Show<EasterLevelScreenUI>();
        else
            Views.Show<HomeScreenUI>();
        onBackToHomeMenu?.Invoke();
        HeartHandler.Instance.ShowHeart(false);
    }

    /// <summary>Shows the hint dialog, after an advertisement unless this picture has been paid for.</summary>
    public void ShowHint()
    {
        if (!IsWatchedHint)
        {
            AdsManager.instance.ShowRewardVideo(GrantHint, "show_hint");
            return;
        }
        Log.Info("Hint already watched");
        Views.Show<HintPopupUI>();
    }

    public void PauseTime() => CurLevelState.Value = ELevelState.Pause;

    public void ContinueTime() => CurLevelState.Value = ELevelState.Playing;

    /// <summary>Whether the current level has been won or skipped before.</summary>
    public bool IsLevelPlayed() =>
        CurLevelConfig is { LevelId: var levelId }
        && (IsEaster ? UserData.Current.GetEasterLevel(levelId) : UserData.Current.GetLevel(levelId)) is { Star: > 0 };

    public bool HasLevel(int levelId) => Configs.FindLevel(levelId) is not null;

    protected override void OnDestroy() => OnCountdownChanged = null;

    private static void Close<T>()
        where T : UIBase
    {
        if (Views.Get<T>() is { IsShowing: true } view)
            view.OnHide();
    }

    /// <summary>A level can end by itself behind a dialog, whose question is then void.</summary>
    private static void ClosePlayViews(bool fadeHud = false)
    {
        if (fadeHud)
            Views.Get<GameplayPopupUI>()?.Leave(HudLeaveSeconds);
        else
            Close<GameplayPopupUI>();
        Close<ConfirmPopupUI>();
        Close<SkipPopupUI>();
        Close<HintPopupUI>();
        Close<ContinuePopupUI>();
        Close<LosePopupUI>();
        Close<WinPopupUI>();
        AdsManager.instance.HideMRECs();
    }

    /// <summary>The id of the level that a win would open, minus one.</summary>
    private int NextLevelAnswer(int levelId) =>
        IsEaster
            ? levelId
            : Configs.CategoryConfigSO.GetNextLevelBasedOnUnlock(CurrentCategory, levelId, returnIfUnlocked: false);

    // The play may have been won or lost while the advertisement ran.
    private void GrantHint()
    {
        IsWatchedHint = true;
        if (CurLevelState.Value == ELevelState.Playing)
            Views.Show<HintPopupUI>();
    }

    /// <summary>
    /// How long the HUD takes to fade away as a play is passed: it goes at once, as the play is over, but with a motion,
    /// so that its buttons do not blink out and read as something breaking.
    /// </summary>
    public const float HudLeaveSeconds = 0.4f;

    private void ShowWinDialog(int stars)
    {
        var dialog = Views.Get<WinPopupUI>();
        dialog?.SetInfo(stars, (int)TotalTime);
        dialog?.OnShow();
        Views.Get<GameplayPopupUI>()?.Leave(WinPopupUI.ArrivalSeconds);
        if (CurLevelInstance is { } level)
            Mascot.LeaveFrom(level.Node, WinPopupUI.ArrivalSeconds / 2);
    }

    private void ConcludeWin(int levelId)
    {
        BreakAdsController.Instance.HideBreakAds();
        ShowWinDialog(WinStars);
        Analytics.LogLevelCompleteAnalytics(levelId, MeridoSDK.Instance.GetSessionPlay());
        Analytics.LogLevelCheckPoint(levelId, GameState.END);
    }

    /// <summary>The number under which a skip or a loss is reported.</summary>
    private int ReportedLevel(int levelId) =>
        NextLevelAnswer(levelId) is var answer and not CategoryConfigSO.NoLevel ? answer : levelId;

    private void Pass(int levelId, int stars)
    {
        _isPassed = true;
        CurLevelState.Value = ELevelState.Win;
        if (IsEaster)
            UserData.Current.OnWinEasterLevel(levelId, stars);
        else
            UserData.Current.OnSkipLevel(levelId, NextLevelAnswer(levelId), stars);
        ClosePlayViews(fadeHud: true);
    }

    // The configuration goes first, so that a level's clean-up cannot win or lose the play that it is leaving.
    private void EndPlay()
    {
        _winDelay?.Kill();
        CurLevelConfig = null;
        CurLevelInstance = null;
        GameSceneController.Instance.DestroyLevel();
        ClosePlayViews();
        HeartHandler.Instance.ReadyForNextStep();
    }
}
