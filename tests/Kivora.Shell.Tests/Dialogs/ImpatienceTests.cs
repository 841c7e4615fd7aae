/*
 * Taps at random through hundreds of bursts and checks after each that time and level state agree
 * with the dialogs on show. The random stream is seeded, so a failing seed can be run again. At
 * the end the test finds its way home and wins an ordinary level, which shows that input still
 * works.
 */
using Framework;
using Kivora.Core;
using Kivora.Key;
using Kivora.UI;
using Kivora.UI.RateUs;

namespace Kivora.Shell.Tests;

public sealed class ImpatienceTests : DialogTest
{
    private const int Bursts = 700;

    /// <summary>
    /// The dialogs that may hold the time scale away from 1; an advertisement card may as well.
    /// </summary>
    private static bool IsAskingToFreeze => Hint.IsShowing || Revive.IsShowing || Lose.IsShowing;
    private static bool IsAskingToPause => Hint.IsShowing || Confirm.IsShowing || Skip.IsShowing;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void NoStormOfTapsLeavesTimeFrozenOrInputBlocked(ulong seed)
    {
        // Hearts are switched on for all levels, so that any of them can lead to the revive and
        // lose dialogs.
        Entries = [.. TestLevels.All.Select(level => level with { UseHeart = true })];
        Launch();
        var dice = new RandomStream(seed);
        HashSet<UIBase> seen = [];
        for (var i = 0; i < Bursts; i++)
        {
            Until(() => Button.Tappable().Count > 0, seconds: 5);
            Burst(dice);
            seen.UnionWith(Showing);
            Assert.True(Time.Scale == 1 || IsAskingToFreeze || Card is not null, $"Frozen after burst {i}.");
            // Checked both ways: a pause needs one of these dialogs, and such a dialog needs the
            // pause.
            Assert.Equal(State == ELevelState.Pause, IsAskingToPause);
        }
        // Guards against a storm that passes because it got nowhere: each of these views must have
        // been seen.
        Assert.Superset(new HashSet<UIBase> { Confirm, Skip, Win, Revive, Lose, Keys, Settings }, seen);

        Seconds(8);
        LeaveForHome();
        // The storm may have used up the keys, and the last play needs one.
        Game.Invoke(() => KeyManager.Instance.AddKey(1));
        Home.TransitionCategory(Category.Cleaning);
        Click(Tile(Home, 11)._button);
        WinTinyLevel();
        Until(() => Win.IsShowing);
    }

    /// <summary>Drums on one spot, whatever comes to lie there. Now and then the level ends behind what covers it.</summary>
    private void Burst(RandomStream dice)
    {
        var isPlaying = State == ELevelState.Playing && dice.Chance(0.3f);
        // The spot is chosen once per burst, so later taps hit whatever has opened or slid there
        // since.
        var spot = isPlaying ? TinyLevel.Wrong : dice.Pick(Button.Tappable()).Frame.WorldRect.Center;
        for (var taps = dice.Range(1, 6); taps > 0; taps--)
        {
            Tap(spot);
            Frames(dice.Chance(0.7f) ? 0 : dice.Range(1, 20));
        }
        if (dice.Chance(0.03f))
            Game.Invoke(() => Manager.WinLevel(dice.Range(0f, 2f)));
        if (dice.Chance(0.03f))
            Game.Invoke(() => Manager.LoseLevel(heartLose: true));
        if (Card is not null && dice.Chance(0.6f))
            Seconds(dice.Range(3f, 4f));
    }

    private void LeaveForHome()
    {
        Button[] waysOut =
        [
            Hud._homeBTN,
            Confirm._yesBtn,
            Confirm._noBtnAds,
            Skip._btnClose,
            Hint._continueBTN,
            Revive._homeButton,
            Lose._homeButton,
            Win._homeButton,
            View<RateUsPopup>()._closeButton,
            Spring._backButton,
            .. UIManager.Instance._arrViews.OfType<ScreenDialogUI>().Select(dialog => dialog._closeButton),
        ];
        // Closes one thing per round, a consent form before anything else, then waits two seconds
        // for it to leave. Home counts as reached once its settings button can be tapped; ten
        // rounds are the limit.
        for (var i = 0; i < 10 && !Home._settingsButton.CanBeTapped; i++)
        {
            var consent = Game.Scenes.Find<ConsentForm>()?.AgreeButton;
            if ((consent ?? waysOut.FirstOrDefault(button => button.CanBeTapped)) is { } wayOut)
                Tap(wayOut);
            Seconds(2);
        }
        Assert.Equal([Home], Showing);
    }
}
