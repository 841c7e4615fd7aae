using Kivora.Key;
using Kivora.SaveData;
using Kivora.UI;
using Kivora.UI.RateUs;

namespace Kivora.Playtest;

/// <summary>The ways through the shell's screens and dialogs, by pointer.</summary>
internal static class ShellRoute
{
    /// <summary>Of a held list, in its units a second: far below the speed at which a let-go list still glides.</summary>
    private const float StillSpeed = 1;

    private const float LongestWay = 60;

    public static bool IsWinDialogShowing => View<WinPopupUI>().IsShowing;

    public static bool IsInLevel => LevelManager.Existing?.CurLevelConfig is not null;

    /// <summary>The home or the seasonal screen, if one shows and nothing covers it.</summary>
    private static CatalogueScreen? OpenCatalogue =>
        MainManager.Existing is { IsReady: true } && !IsInLevel
            ? new CatalogueScreen[] { View<HomeScreenUI>(), View<EasterLevelScreenUI>() }.FirstOrDefault(screen =>
                screen.IsShowing && screen._settingsButton.CanBeTapped
            )
            : null;

    /// <summary>Of each view that can stand between the player and the catalogue, the button that leads there.</summary>
    private static IEnumerable<Button?> WaysOut =>
        [
            Game.Current.Scenes.Find<ConsentForm>()?.DeclineButton,
            .. MainManager.Existing is { IsReady: true } ? DialogExits : [],
        ];

    private static IEnumerable<Button> DialogExits =>
        [
            View<GameplayPopupUI>()._homeBTN,
            View<ConfirmPopupUI>()._yesBtn,
            View<ConfirmPopupUI>()._noBtnAds,
            View<SkipPopupUI>()._btnClose,
            View<HintPopupUI>()._continueBTN,
            View<ContinuePopupUI>()._homeButton,
            View<LosePopupUI>()._homeButton,
            View<WinPopupUI>()._homeButton,
            View<RateUsPopup>()._closeButton,
            .. UIManager.Instance._arrViews.OfType<ScreenDialogUI>().Select(dialog => dialog._closeButton),
        ];

    /// <summary>
    /// From wherever the game is, its first frame included, to the first frame of a play. The save record is given
    /// the level and a key; the rest is done by pointer.
    /// </summary>
    public static Script Enter(Hand hand, LevelEntry level)
    {
        var isSeasonal = level.Type == LevelType.Easter;
        yield return HeadOut(hand, () => LevelManager.Existing is not null);
        if (isSeasonal)
            UserData.Current.UnlockEasterLevel(level.Id);
        else
            UserData.Current.UnlockLevel(level.Id);
        if (KeyManager.Instance.IsOutOfKey)
            Game.Current.Invoke(() => KeyManager.Instance.AddKey(1));

        yield return Leave(hand);
        var giveUp = Time.Real + 60;
        while (!IsInLevel)
        {
            if (Time.Real > giveUp)
                throw new PlaytestFailure("the level's tile could not be tapped");
            yield return OpenCatalogue switch
            {
                null => Leave(hand),
                HomeScreenUI home when isSeasonal => hand.Tap(home._easterButton),
                EasterLevelScreenUI seasonal when !isSeasonal => hand.Tap(seasonal._backButton),
                var screen => Approach(hand, screen, level).CutWhen(() => IsInLevel),
            };
        }
    }

    /// <summary>Quits the play and closes the dialogs, until a catalogue lies open.</summary>
    public static Script Leave(Hand hand) => HeadOut(hand, () => OpenCatalogue is not null);

    public static T View<T>()
        where T : UIBase => UIManager.Instance.Get<T>() ?? throw new PlaytestFailure($"there is no {typeof(T).Name}");

    private static Script HeadOut(Hand hand, Func<bool> hasArrived)
    {
        hand.Release();
        var giveUp = Time.Real + LongestWay;
        while (!hasArrived())
        {
            if (Time.Real > giveUp)
                throw new PlaytestFailure("no button leads to the catalogue");
            if (WaysOut.FirstOrDefault(button => button is { CanBeTapped: true }) is { } wayOut)
                yield return hand.Tap(wayOut);
            yield return Scripts.Await(hasArrived, 0.6f);
        }
    }

    private static Script Approach(Hand hand, CatalogueScreen screen, LevelEntry level)
    {
        var tile = screen.LevelItems.FirstOrDefault(item => item.LevelId == level.Id)?._button;
        var list = screen._levelScrollView;
        var window = list.Viewport.ScreenRect;
        if (!list.IsAtRest)
            yield return Scripts.Await(() => list.IsAtRest, 3);
        else if (tile is { CanBeTapped: true, Node.WorldScale.X: > 0 })
        {
            yield return hand.Tap(tile);
        }
        else if (tile?.Frame.ScreenRect.Center.Y - window.Center.Y is { } away && MathF.Abs(away) > window.Height / 4)
        {
            var stroke = new Vector2(0, Math.Clamp(-away, -window.Height * 0.6f, window.Height * 0.6f));
            hand.Press(window.Center - stroke / 2);
            yield return null;
            yield return hand.Glide(window.Center + stroke / 2, 2 * Hand.Pace);
            // Held still until letting go flings the list nowhere, so that it comes to rest where the stroke left it
            // however fast the frames come, as when a pointer trace is played again in a window.
            yield return Scripts.Await(() => list.FlingSpeed < StillSpeed, 2);
            hand.Release();
        }
        yield return Scripts.Idle(10);
    }
}
