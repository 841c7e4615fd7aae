/*
 * Drives the home and seasonal catalogue screens with simulated taps, drags and elapsed time, and
 * checks their tiles, tabs, key counter, key-free hour and scrolling. A test that needs a long
 * list assigns Entries before launching. OpenHome then launches and waits until the tiles have
 * popped up, while tests that look at the first moments call Launch themselves. The last two tests
 * leave the catalogue aside and check the transition overlay and the wrapping layout.
 */
using CommonUI;
using Framework;
using Kivora.Config;
using Kivora.Core;
using Kivora.Key;
using Kivora.SaveData;
using Kivora.Services;
using Kivora.Testing;
using Kivora.UI;

namespace Kivora.Shell.Tests;

public sealed class CatalogueScreenTests : ShellTest
{
    private const float RevealTime = 3;

    /// <summary>
    /// The manager is asked again at each access, so a test that relaunches does not hold on to a
    /// screen from before the restart.
    /// </summary>
    private static HomeScreenUI Home => UIManager.Instance.Get<HomeScreenUI>()!;
    private static EasterLevelScreenUI Spring => UIManager.Instance.Get<EasterLevelScreenUI>()!;

    [Fact]
    public void ATilePlaysItsLevelAndShowsTheResultAfterwards()
    {
        OpenHome();
        TapTab(Category.Cleaning);
        Seconds(RevealTime);
        // Labels count positions within the tab, not level ids: level 11 comes first and is
        // labelled 1. It is also the one tile open at the start.
        Assert.Equal([11, 1, 2, 9], Home.LevelItems.Select(tile => tile.LevelId));
        Assert.Equal(["1", "2", "3", "4"], Home.LevelItems.Select(tile => tile._numberLabel.Text));
        Assert.Equal([false, true, true, true], Home.LevelItems.Select(tile => tile.IsLocked));
        // With all five keys in hand there is no countdown to a next key, and the add button is
        // off.
        Assert.Equal(("5/5", "", false), Keys(Home));

        Tap(Home.LevelItems[0]._button);
        Assert.Equal((11, Category.Cleaning), (Manager.CurLevelConfig?.LevelId, Manager.CurrentCategory));
        Assert.False(Home.IsShowing);
        WinTinyLevel();
        Game.Invoke(() => Manager.BackToHomeMenu());

        // The play cost one key, which starts the countdown and turns the add button on. The win
        // also opens the following tile, level 1.
        Assert.Equal(("4/5", "02m29s", true), Keys(Home));
        Assert.All(Home.LevelItems[0]._stars, star => Assert.True(star.Node.Active));
        Assert.False(Home.LevelItems[1].IsLocked);
    }

    [Fact]
    public void TheNewestUnlockIsScrolledToAndHoldsTheTouchesWhileItPlays()
    {
        Entries = FullCatalogue();
        OpenHome();
        Assert.True(Home.CanvasGroup.BlocksRays);

        // Two levels open before the screen is shown again, but just the later one, 40, may play
        // its animation. Its tile refuses taps until that ends, within 1.6 seconds.
        Save.UnlockLevel(2);
        Save.UnlockLevel(40);
        Game.Invoke(Home.OnShow);
        Frames();
        var unlocking = Assert.Single(Home.LevelItems, tile => tile._unlockAnimation.Node.Active);
        Assert.Equal(40, unlocking.LevelId);
        Assert.False(unlocking._button.CanBeTapped);
        Seconds(1.6f);
        Assert.True(unlocking._button.CanBeTapped);
    }

    [Fact]
    public void AScreenHiddenDuringAnUnlockDoesNotTakeTheTouchesBack()
    {
        OpenHome();
        Save.UnlockLevel(1);
        // Showing the screen starts the unlock animation, and Play leaves the screen while it
        // runs. The two seconds let the animation's end go by; if that blocked touches again, the
        // presses that win the level would not arrive.
        Game.Invoke(Home.OnShow);
        Play(TestLevels.First);
        Seconds(2);
        WinTinyLevel();
        Assert.Equal(ELevelState.Win, State);
    }

    [Fact]
    public void TabsShareOneCooldownAndASwitchEndsTheReveal()
    {
        Entries = FullCatalogue();
        OpenHome();
        TapTab(Category.All);
        // The tap on All starts a cooldown that holds for the other tabs too. After 1.3 seconds
        // the tap on Cleaning is still dropped, so all 61 tiles stay; the one 0.2 seconds later is
        // taken.
        Seconds(1.3f);
        TapTab(Category.Cleaning);
        Assert.Equal(61, Home.LevelItems.Count);

        Seconds(0.2f);
        TapTab(Category.Cleaning);
        Seconds(RevealTime);
        // Ids 1 to 61 are dealt by their remainder modulo 6. Remainder 1 gets 11 levels and the
        // other five get 10 each, Cleaning among them.
        Assert.Equal(10, Home.LevelItems.Count);
        // Inactive children count as well, so a tile left over from the interrupted reveal of All
        // would fail this. The scale check finds tiles stuck halfway through popping up.
        Assert.Equal(Home.LevelItems, Home.Node.GetAllInChildren<LevelItemUI>(includeInactive: true));
        Assert.All(Home.LevelItems, tile => Assert.Equal(Vector2.One, tile.Node.Scale));
        Assert.Equal(
            Category.Cleaning,
            Assert.Single(Home._listThumnailCategory, header => header.Node.Active).Category
        );
    }

    [Fact]
    public void ATabTappedWhileTheArrowSlidesTheStripIsTaken()
    {
        OpenHome();
        Tap(Home._nextCategory);
        // Picked while the strip is still sliding after the arrow was tapped. The tab moves under
        // the pointer during the five held frames, so the release meets it at a different place
        // than the press did.
        var tab = Home._listCategoryItem.Last(tab => tab._button.CanBeTapped && tab.Category != Category.All);
        Press(tab._button.Frame.WorldRect.Center);
        Frames(5);
        Release();
        Seconds(0.5f);
        Assert.Equal(tab.Category, Assert.Single(Home._listThumnailCategory, header => header.Node.Active).Category);
    }

    [Fact]
    public void TheArrowsReachTheFarTabsAndAnEmptyOneSaysWhatIsComing()
    {
        OpenHome();
        Assert.False(Home._nextLeftCategory.CanBeTapped);
        Tap(Home._nextCategory);
        Seconds(0.5f);
        Assert.Equal((true, false), (Home._nextLeftCategory.CanBeTapped, Home._nextCategory.CanBeTapped));

        TapTab(Category.BeautyCosmetic);
        Frames(2);
        Assert.Empty(Home.LevelItems);
        // The tab lists no levels, yet an active tile still stands in the screen. Tapping it
        // raises the toast, which is opaque half a second later and gone after one more second.
        Tap(Home.Node.GetInChildren<LevelItemUI>()!.Node.Position);
        Seconds(0.5f);
        Assert.Equal(1, Home._fakeLockToast._canvasGroup.Alpha);
        Seconds(1);
        Assert.Equal(0, Home._fakeLockToast._canvasGroup.Alpha);
    }

    [Fact]
    public void TheKeyFreeHourSurvivesARestartEndsOnTimeAndCanBeHadAgain()
    {
        OpenHome();
        GrantHour();
        Frames();
        Assert.Equal("59:59", Home._remainingTimeLabel.Text);

        // 3570 of the 3600 seconds pass while the game is closed, so just under 30 remain and the
        // label starts with 00:2. A play in that time leaves all five keys; after 30 more seconds
        // a play costs one again.
        Relaunch(secondsLater: 3570);
        Frames();
        Assert.True(Home._infiniteKey.Active);
        Assert.StartsWith("00:2", Home._remainingTimeLabel.Text);
        Play(TestLevels.First);
        Assert.Equal(5, Save.KeyCount);

        Seconds(30);
        Assert.False(Home._infiniteKey.Active);
        Play(TestLevels.First);
        Assert.Equal(4, Save.KeyCount);

        GrantHour();
        Seconds(1);
        Assert.True(Home.IsUseKey);
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("01/01/2999 00:00:00")]
    [InlineData("01/01/2001 00:00:00")]
    public void AStartThatIsUnreadableOrNotWithinTheLastHourGrantsNothing(string start)
    {
        Launch();
        // Written after the launch, so the running screen has to judge the stored text: one that
        // is no date, one in the future and one long past.
        Platform.Current.Preferences.SetString(HomeScreenUI.StartTimeKey, start);
        Frames(2);
        Assert.False(Home.IsUseKey || Home._infiniteKey.Active);
    }

    [Fact]
    public void TheSeasonalScreenPlaysItsOwnLevelsAndSwitchesTheDecorations()
    {
        OpenHome();
        // The changer shows the node whose type matches the open catalogue and hides the other, so
        // exactly one of the two is active at each check.
        var (normal, seasonal) = (Scene.AddChild("Normal"), Scene.AddChild("Seasonal").Hidden());
        Scene.Add(
            new EventObjectChanger { ListObject = [new(LevelType.Normal, normal), new(LevelType.Easter, seasonal)] }
        );

        Tap(Home._easterButton);
        Assert.Equal((false, true, false, true), (Home.IsShowing, Spring.IsShowing, normal.Active, seasonal.Active));
        Assert.Equal([false, true], Spring.LevelItems.Select(tile => tile.IsLocked));

        Tap(Spring.LevelItems[0]._button);
        Assert.Same(TestLevels.Seasonal, Manager.CurLevelConfig?.Entry);
        // Leaving a seasonal level leads back to the seasonal screen, whose back button is
        // therefore the next thing to tap.
        Game.Invoke(() => Manager.BackToHomeMenu());
        Tap(Spring._backButton);
        Assert.Equal((true, false, true, false), (Home.IsShowing, Spring.IsShowing, normal.Active, seasonal.Active));
    }

    [Fact]
    public void TilesPopUpWholeAndADragBetweenThemOrBeforeThemMovesTheList()
    {
        Entries = FullCatalogue();
        Launch();
        Frames(2);
        var list = Home._levelScrollView;
        var first = Home.LevelItems[0].Node;
        Assert.Equal(Vector2.Zero, first.Scale);
        // The slot holds nothing but its tile, which still has zero scale, so no visible tile is
        // there to pass the drag on to the list.
        Assert.Equal([first], first.Parent!.Children);

        // Over a tile that has not popped up yet.
        var over = first.Parent!.Require<Frame>().WorldRect.Center;
        Drag(over, over + new Vector2(0, 3));
        Seconds(RevealTime);
        Assert.True(list.NormalizedPosition.Y < 1, "A drag over a slot still to fill moves the list.");

        // Back to the top, where the normalized position is 1, so that the second drag has to move
        // the list by itself.
        list.VerticalPosition = 1;
        Frames();
        var (left, right) = (Home.LevelItems[3]._button.Frame.WorldRect, Home.LevelItems[4]._button.Frame.WorldRect);
        var gap = new Vector2((left.Max.X + right.Min.X) / 2, left.Center.Y);
        Drag(gap, gap + new Vector2(0, 3));
        Assert.True(list.NormalizedPosition.Y < 1, "A drag in the gap between two tiles moves the list.");
    }

    [Fact]
    public void AFullCatalogueScrollsToItsLastTileAndThenRestsWithoutAllocating()
    {
        Entries = FullCatalogue();
        OpenHome();
        // Each drag moves the pointer up by 4 units. The loop ends as soon as the last tile can be
        // tapped, or after 20 drags.
        for (var i = 0; i < 20 && !Home.LevelItems[^1]._button.CanBeTapped; i++)
            Drag(new(0, -3.5f), new(0, 0.5f));
        Seconds(3);
        Assert.True(Home.LevelItems[^1]._button.CanBeTapped);
        // None of the drags may have counted as a tap on a tile, which would have started a level.
        Assert.Null(Manager.CurLevelConfig);

        // The median, since the publisher's queue may be flushed in one of these frames.
        var allocated = new long[61];
        for (var i = 0; i < allocated.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames();
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Element 30 of the 61 sorted counts is zero only if at least 31 frames allocated nothing.
        Assert.Equal(0, allocated.Order().ElementAt(allocated.Length / 2));
    }

    [Fact]
    public void TheTransitionCoversTheScreenOnceAndOpensBeforeItHides()
    {
        Launch();
        var overlay = UIManager.Instance.Show<TransitionOverlay>()!;
        Seconds(0.5f);
        // A second OnShow on an overlay that is already covering must not restart the cover. A
        // single distinct pixel colour means that the whole screen is covered.
        overlay.OnShow();
        Seconds(0.25f);
        Assert.Single(new Snapshot().Pixels.Distinct());

        overlay.OnHide();
        Seconds(0.5f);
        // Half a second into hiding, the overlay no longer counts as showing but is still opaque.
        // It fades out only after that.
        Assert.Equal((false, 1), (overlay.IsShowing, overlay.CanvasGroup.Alpha));
        Seconds(0.3f);
        Assert.Equal(0, overlay.CanvasGroup.Alpha);
    }

    [Fact]
    public void AFlowWrapsBeforeTheEdgeAndGivesAWideChildItsOwnRow()
    {
        var group = Scene.AddFrame("Group", Vector2.Zero, new(250, 400));
        float[] widths = [100, 100, 100, 300, 100];
        var children = widths.Select(width => group.AddFrame("Child", Vector2.Zero, new(width, 100))).ToList();
        var flow = group.Node.Add(new FlowLayoutGroup());

        // Two children of 100 fit into 250, a third would need 300 and wraps, and the child of 300
        // gets a row alone. The group is 400 high around zero, so the rows have their tops at 200,
        // 100, 0 and -100.
        Assert.Equal([200, 200, 100, 0, -100], children.Select(child => child.WorldRect.Max.Y));
        Assert.Equal(widths, children.Select(child => child.Width));
        Assert.Equal(300, flow.PreferredSize.X);
    }

    private static LevelEntry[] FullCatalogue() =>
        [.. Enumerable.Range(1, 61).Select(id => TestLevels.Tiny(id, (Category)(id % 6)))];

    private static (string Count, string NextKey, bool CanAdd) Keys(CatalogueScreen screen) =>
        (screen._keyCounter.Count.Text, screen._keyCounter.NextKey.Text, screen._keyCounter.AddButton.Interactable);

    private static void GrantHour()
    {
        // Grants the hour without an advertisement. The stored start is what the remaining time is
        // counted from, also after a restart.
        Home.OnInfiniteKey(true);
        Platform.Current.Preferences.SetString(HomeScreenUI.StartTimeKey, SavedTime.Now);
    }

    private void OpenHome()
    {
        Launch();
        Seconds(RevealTime);
    }

    /// <summary>
    /// Taps at once, without waiting for the cooldown or for a sliding strip, so the caller has to
    /// allow for both.
    /// </summary>
    private void TapTab(Category category) =>
        Tap(Home._listCategoryItem.Single(tab => tab.Category == category)._button);
}
