/*
 * Drives a headless game through its screens with a scripted finger and saves a numbered picture
 * at each stop. `Write` hands `Walk` to a `Playthrough`, and `Walk` runs the other scripts one
 * after another, each yielding taps, waits and shots. Their order matters, because each one starts
 * from the screen, keys and unlocked levels that those before it left behind. `Tap` and `Expect`
 * throw when something doesn't appear in time, which ends the tour.
 */
using CommonUI;
using Kivora.Key;
using Kivora.SaveData;
using Kivora.Services;
using Kivora.UI;
using Kivora.UI.RateUs;
using Merido.MeridoCore;
using static Kivora.Playtest.ShellRoute;

namespace Kivora.Playtest;

/// <summary>Walks from a first start through every screen and dialog, and takes a picture of each.</summary>
internal sealed class ScreenTour(string folder, IReadOnlyList<LevelEntry> levels)
{
    private const int PictureWidth = Screen.Width / 2;

    private readonly Hand hand = new();
    private string latest = "the start";
    private int count;

    /// <summary>
    /// Looked up at each use, so a screen need not exist yet when the tour is made.
    /// </summary>
    private static HomeScreenUI Home => View<HomeScreenUI>();
    private static GameplayPopupUI Hud => View<GameplayPopupUI>();
    private static ConfirmPopupUI Confirm => View<ConfirmPopupUI>();
    private static GetMoreKeyPopupUI Keys => View<GetMoreKeyPopupUI>();

    /// <summary>Gives the number of pictures. What the catalogue has no level for is left out.</summary>
    public static int Write(string folder, IReadOnlyList<LevelEntry> levels)
    {
        var tour = new ScreenTour(Directory.CreateDirectory(folder).FullName, levels);
        // The place is given as a function, so that a failure names the latest picture at that
        // moment and not the start.
        var play = new Playthrough(tour.Walk(), () => $"after {tour.latest}");
        return Headless.Drive(
            new(),
            levels,
            play,
            _ => play.Failure is { } failure ? throw new PlaytestFailure($"FAILED {failure}") : tour.count
        );
    }

    private static Script Wait(float seconds) => Scripts.Idle(Scripts.Frames(seconds));

    /// <summary>
    /// The wait can also end because its limit has run out, so the condition is checked once more
    /// to tell the two apart.
    /// </summary>
    private static Script Expect(Func<bool> isSo, string what)
    {
        yield return Scripts.Await(isSo, 30);
        if (!isSo())
            throw new PlaytestFailure($"{what} never came");
    }

    /// <summary>
    /// Looks the handler up again on each pass and stops once the hearts are hidden or used up. It
    /// relies on `Wrong` lowering the amount; where no hearts are shown it does nothing.
    /// </summary>
    private static void LoseAllHearts()
    {
        while (HeartHandler.Instance is { IsShow: true, HeartAmount: > 0 } hearts)
            hearts.Wrong();
    }

    private Script Walk()
    {
        yield return Shoot("consent");
        // The form is looked up once, here. If it is missing, `Tap` gets null, waits its full time
        // and then fails the tour.
        yield return Tap(Game.Current.Scenes.Find<ConsentForm>()?.AgreeButton);
        yield return Shoot("loading", after: 2);
        yield return Expect(() => MainManager.Instance.IsReady, "the home screen");
        yield return Tabs();
        yield return Tap(Home._settingsButton);
        yield return Tap(View<SettingPopupUI>()._musicButton);
        yield return Shoot("settings");
        yield return Leave(hand);
        yield return Unlock(Home, "unlock");

        // Levels with hearts come first within their type, so that the one played can also show
        // the revive and lose dialogs. If only the third of three normal levels has hearts, the
        // third is played.
        var byType = levels.OrderByDescending(level => level.UseHeart).ToLookup(level => level.Type);
        if (byType[LevelType.Normal].FirstOrDefault() is { } normal)
            yield return Play(normal);
        yield return KeyRewards();
        yield return Tap(Home._easterButton);
        yield return Shoot("spring");
        if (byType[LevelType.Easter].FirstOrDefault() is { } seasonal)
            yield return SeasonalPlay(seasonal);
        yield return Overlays();
    }

    private Script Tabs()
    {
        foreach (var tab in Home._listCategoryItem)
        {
            // A tab that reaches past the right edge of the screen can't be tapped whole, so the
            // bar is moved on first, provided its arrow can be tapped.
            if (Home._nextCategory.CanBeTapped && tab._button.Frame.ScreenRect.Max.X > Screen.Width)
                yield return Tap(Home._nextCategory);
            yield return Wait(0.5f);
            yield return Tap(tab._button);
            yield return Shoot($"home-{tab.Category}".ToLowerInvariant(), after: 3);
        }
        // Goes back to the first tab, as the steps that follow start from there.
        yield return Tap(Home._nextLeftCategory);
        yield return Tap(Home._listCategoryItem[0]._button);
        yield return Wait(3);
    }

    /// <summary>
    /// Takes the first locked tile that can be tapped. If there is none it ends without a picture,
    /// so the numbers of later pictures depend on the catalogue.
    /// </summary>
    private Script Unlock(CatalogueScreen screen, string name)
    {
        if (screen.LevelItems.FirstOrDefault(tile => tile.IsLocked && tile._button.CanBeTapped) is not { } locked)
            yield break;
        yield return Tap(locked._button);
        yield return Shoot(name);
        // Exactly one unlock dialog must be showing: `Single` throws on none or on several.
        var dialog = UIManager.Instance._arrViews.OfType<UnlockDialogUI>().Single(view => view.IsShowing);
        yield return Tap(dialog._watchAdsButton);
        // The dialog closing is the sign that the reward was given; the effect is pictured after
        // that.
        yield return Expect(() => !dialog.IsShowing, "the reward");
        yield return Shoot($"{name}-effect");
        yield return Wait(1);
    }

    /// <summary>
    /// Plays one level several times over by way of replay, since skipping, winning and losing each
    /// end it. It begins by entering from the catalogue and finishes by leaving the level.
    /// </summary>
    private Script Play(LevelEntry level)
    {
        yield return Enter(hand, level);
        yield return Wait(2);
        // Reports a mistake directly, so that it works in a level whose wrong moves aren't known
        // here.
        HeartHandler.Instance.Wrong();
        yield return Shoot("hud", after: 0.5f);
        yield return Tap(Hud._homeBTN);
        yield return Shoot("confirm-quit");
        yield return Tap(Confirm._noBtn);
        yield return Tap(Hud._hintBTN);
        yield return Shoot("confirm-hint");
        yield return Tap(Confirm._getHint);
        yield return Shoot("rewarded", after: 1.5f);
        yield return Expect(() => View<HintPopupUI>().IsShowing, "the hint");
        yield return Shoot("hint");
        yield return Tap(View<HintPopupUI>()._continueBTN);

        yield return Tap(Hud._skipBTN);
        yield return Shoot("skip");
        yield return Tap(View<SkipPopupUI>()._btnSkip);
        yield return Expect(() => IsWinDialogShowing, "the win dialog");
        yield return Shoot("win-skipped", after: 2);
        yield return Tap(View<WinPopupUI>()._replayButton);
        // After the replay, the same button is answered by the confirm dialog and no longer by the
        // skip dialog, so the two skips can't change places.
        yield return Tap(Hud._skipBTN);
        yield return Shoot("confirm-skip");
        yield return Tap(Confirm._exit);

        // Wins at once without playing the steps. The rating dialog comes up before the win dialog
        // and must be gone before the next picture.
        LevelManager.Instance.WinLevel(0);
        yield return Wait(1);
        yield return Tap(View<RateUsPopup>()._btnArray[3]);
        yield return Shoot("rating", after: 0.7f);
        yield return Expect(() => !View<RateUsPopup>().IsShowing, "the rating's end");
        yield return Shoot("win", after: 0);
        yield return Tap(View<WinPopupUI>()._replayButton);

        // Only a level with hearts can be lost this way, and the replay just before gives it a
        // fresh start.
        if (level.UseHeart)
        {
            LoseAllHearts();
            yield return Shoot("revive");
            yield return Tap(View<ContinuePopupUI>()._homeButton);
            yield return Shoot("lose");
        }
        yield return Leave(hand);
    }

    private Script KeyRewards()
    {
        // Spends the whole stock of keys first, so that the award is pictured from an empty
        // counter.
        KeyManager.Instance.UseKey(UserData.Current.KeyCount);
        yield return Tap(Home._keyCounter.AddButton);
        yield return Shoot("keys", after: 1.6f);
        yield return Tap(Keys._watchAdsButton);
        yield return Expect(() => Keys._keyPanel.Node.Active, "the key");
        yield return Shoot("key-award", after: 0.4f);
        yield return Tap(Home._keyCounter.AddButton);
        yield return Tap(Keys._unlimitedButton);
        yield return Expect(() => Home.IsUseKey, "the key-free hour");
        yield return Shoot("key-free-hour");
    }

    /// <summary>
    /// Needs the spring screen open, which `Walk` sees to by tapping its button first.
    /// </summary>
    private Script SeasonalPlay(LevelEntry level)
    {
        var spring = View<EasterLevelScreenUI>();
        yield return Tap(spring._keyCounter.AddButton);
        yield return Shoot("spring-keys", after: 1.6f);
        yield return Leave(hand);
        yield return Unlock(spring, "spring-unlock");
        yield return Enter(hand, level);
        yield return Wait(2);
        HeartHandler.Instance.Wrong();
        yield return Shoot("spring-hud", after: 0.5f);
        LevelManager.Instance.WinLevel(0);
        yield return Shoot("spring-win", after: 1.6f);
        yield return Leave(hand);
    }

    /// <summary>No tap brings these up.</summary>
    private Script Overlays()
    {
        AdsManager.instance.ShowMessage("Ads not ready yet!");
        // Raises the first planned notification by hand instead of waiting for its time; with
        // nothing planned, only the ads message is pictured.
        if (Game.Current.Scenes.Find<NotificationPlan>() is { Planned: [var next, ..] } plan)
            plan.FellDue.Raise(next);
        yield return Shoot("messages");
        yield return Wait(5);

        var update = Game.Current.Root.Spawn("Update", ForceUpdateLayout.Build);
        update.ShowOkCancel();
        yield return Shoot("update");
        update.ButtonCancel();

        UIManager.Instance.Show<TransitionOverlay>();
        // Taken after 0.12 seconds instead of the usual one, to catch the overlay on its way.
        yield return Shoot("transition", after: 0.12f);
    }

    /// <summary>
    /// Accepts null so that callers can pass a failed lookup: it counts as a button that never
    /// came. Past the check the button is known to exist.
    /// </summary>
    private Script Tap(Button? button)
    {
        yield return Expect(() => button is { CanBeTapped: true }, $"the button {button?.Node}");
        yield return hand.Tap(button!);
    }

    private Script Shoot(string name, float after = 1)
    {
        yield return Wait(after);
        using var picture = Renderer.Snapshot(PictureWidth);
        // Counts up and records the name while the path is put together, giving "01-consent.png"
        // for the first picture. A later failure is then reported as coming after that name.
        picture.SavePng(Path.Combine(folder, $"{++count:D2}-{latest = name}.png"));
    }
}
