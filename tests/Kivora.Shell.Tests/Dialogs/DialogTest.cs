/*
 * Gives the dialog tests short names for the views and the steps they share. Click is the base of
 * the others: it waits until a button can be tapped and has stopped moving, and WatchAd builds on
 * it. The views are looked up at each access, so the names stay usable after a relaunch.
 */
using Framework;
using Kivora.Ads;
using Kivora.Config;
using Kivora.UI;

namespace Kivora.Shell.Tests;

/// <summary>A shell test that acts as a player does: it waits until a button can be tapped, and taps it.</summary>
public abstract class DialogTest : ShellTest
{
    protected static HomeScreenUI Home => View<HomeScreenUI>();
    protected static EasterLevelScreenUI Spring => View<EasterLevelScreenUI>();
    protected static GameplayPopupUI Hud => View<GameplayPopupUI>();
    protected static ConfirmPopupUI Confirm => View<ConfirmPopupUI>();
    protected static HintPopupUI Hint => View<HintPopupUI>();
    protected static SkipPopupUI Skip => View<SkipPopupUI>();
    protected static WinPopupUI Win => View<WinPopupUI>();
    protected static ContinuePopupUI Revive => View<ContinuePopupUI>();
    protected static LosePopupUI Lose => View<LosePopupUI>();
    protected static GetMoreKeyPopupUI Keys => View<GetMoreKeyPopupUI>();
    protected static SettingPopupUI Settings => View<SettingPopupUI>();

    /// <summary>
    /// Follows the manager's own order of views, which the tests rely on when they compare whole
    /// lists.
    /// </summary>
    protected static UIBase[] Showing => [.. UIManager.Instance._arrViews.Where(view => view.IsShowing)];
    protected static int StarsShown => Win._stars.Count(star => star.Sprite == Win._claimStarSprite);

    protected RewardedCard? Card => Game.Scenes.Find<RewardedCard>();

    protected static T View<T>()
        where T : UIBase => UIManager.Instance.Get<T>()!;

    /// <summary>
    /// Throws if the level is not in the tab now open, so open the right tab first.
    /// </summary>
    protected static LevelItemUI Tile(CatalogueScreen screen, int levelId) =>
        screen.LevelItems.Single(tile => tile.LevelId == levelId);

    protected void Click(Button button)
    {
        // A tile about to pop up has zero scale, so being tappable is not enough.
        Until(() => button is { CanBeTapped: true, Node.WorldScale.X: > 0 });
        WaitUntilStill(button);
        Tap(button);
    }

    /// <summary>Taps a button that asks for an advertisement, and sits through it.</summary>
    protected void WatchAd(Button button)
    {
        Click(button);
        // The card has to be there right after the tap; it then closes without being touched.
        Assert.NotNull(Card);
        Until(() => Card is null);
    }

    protected void MakeFiveMistakes()
    {
        for (var i = 0; i < HeartHandler.MaxHearts; i++)
            Tap(TinyLevel.Wrong);
    }

    protected void LaunchInto(LevelEntry level)
    {
        Launch();
        Play(level);
    }

    /// <summary>
    /// Steps at least one frame, and goes on until the button's centre moves by no more than one
    /// screen unit between two frames.
    /// </summary>
    private void WaitUntilStill(Button button)
    {
        Vector2 before;
        do
        {
            before = button.Frame.ScreenRect.Center;
            Frames();
        } while (before.DistanceTo(button.Frame.ScreenRect.Center) > 1);
    }
}
