using Kivora.Key;
using Kivora.UI;
using static Kivora.Playtest.ShellRoute;

namespace Kivora.Playtest;

/// <summary>The ways through a dialog that lead back into the same level, by pointer.</summary>
internal static class Detours
{
    private const float LongestWait = 5;

    /// <summary>Opens the quit dialog, thinks for a second and stays. A play that is over has no such dialog.</summary>
    public static Script ConsiderQuitting(Hand hand)
    {
        yield return Scripts.Idle(2);
        if (View<GameplayPopupUI>()._homeBTN is not { CanBeTapped: true } home)
            yield break;
        yield return hand.Tap(home);
        yield return Scripts.Idle(Time.FramesPerSecond);
        var dialog = View<ConfirmPopupUI>();
        yield return Take(hand, dialog._noBtn, () => !dialog.IsShowing, "the quit dialog does not close");
    }

    /// <summary>From the win dialog to the first frame of the same level.</summary>
    public static Script Replay(Hand hand)
    {
        var won = Sight.Level;
        if (KeyManager.Instance.IsOutOfKey)
            Game.Current.Invoke(() => KeyManager.Instance.AddKey(1));
        yield return Take(
            hand,
            View<WinPopupUI>()._replayButton,
            () => LevelManager.Instance.CurLevelInstance is { } level && level != won,
            "the win dialog starts no replay"
        );
    }

    // A dialog that is still sliding in can carry its button away from under the finger.
    private static Script Take(Hand hand, Button button, Func<bool> hasWorked, string failure)
    {
        var giveUp = Time.Real + LongestWait;
        while (!hasWorked())
        {
            if (Time.Real > giveUp)
                throw new PlaytestFailure(failure);
            if (button.CanBeTapped)
                yield return hand.Tap(button).CutWhen(hasWorked);
            yield return Scripts.Await(hasWorked, 0.5f);
        }
    }
}
