/*
 * Builds the level's HUD and its confirm dialog together, because the HUD switches parts of that
 * dialog. Build first makes the dialog through BuildConfirm, then gives the HUD the mascot and the
 * button rows it got from there. Each row is a footer of the same dialog, and GameplayPopupUI
 * decides which are active.
 */
using Kivora.Look;

namespace Kivora.UI;

/// <summary>The HUD, within the top 12 % of the screen, and the confirm dialog that it dresses.</summary>
internal static class HudLayout
{
    private const float Line = -100;
    private const float Size = 0.88f;
    private const float ChoiceWidth = 370;

    /// <summary>
    /// Centres of the two choices. At 370 wide they reach from -385 to -15 and from 15 to 385,
    /// which leaves a gap of 30 between them.
    /// </summary>
    private static readonly Vector2 Decline = new(-200, 0);
    private static readonly Vector2 Accept = new(200, 0);

    public static void Build(Node hud, Node confirmView)
    {
        // Must come first, since the HUD below takes its mascot and rows from the finished dialog.
        var (confirm, bunny) = BuildConfirm(confirmView);
        var skip = Kit.SquareButton(hud, Icon.Skip, Hue.Lilac, new(-250, Line), null, Size, Anchor.TopRight);
        var hint = Kit.SquareButton(hud, Icon.Bulb, Hue.Mint, new(-100, Line), null, Size, Anchor.TopRight);
        var timer = Kit.Capsule(hud, new(-75, Line), 240, Anchor.Top).AsButton();
        timer.Node.Hide();
        hud.Add(
            new GameplayPopupUI
            {
                _homeBTN = Kit.SquareButton(hud, Icon.Home, Hue.Blue, new(92, Line), null, Size, Anchor.TopLeft),
                _skipBTN = skip,
                _hintBTN = hint,
                _skipAdsIMG = Kit.VideoBadge(skip, 0.58f),
                _hintAdsIMG = Kit.VideoBadge(hint, 0.58f),
                _timerBTN = timer,
                _timerLabel = timer.AddLabel("", TextStyles.Number),
                _bunny = bunny,
                _bunnyHint = MascotPose.Thinking,
                _bunnyHold = MascotPose.Sad,
                _bunnyNextLevel = MascotPose.Waving,
                _yesNo = confirm._yesBtn.Node.Parent!,
                _getHint = confirm._getHint.Node.Parent!,
                _getAds = confirm._getItBtn.Node.Parent!,
                _nextLevel = confirm._nextLevel.Node.Parent!,
            }
        );
    }

    private static (ConfirmPopupUI, Mascot) BuildConfirm(Node view)
    {
        var (dialog, scene) = DialogKit.WithScene(view, "", Hue.Pink, "cottage");
        var (yesNo, hint) = (dialog.Footer("Yes or no"), dialog.Footer("Hint"));
        // The next-level row is made after the hint row so that it lies on top. Its plate is 370 +
        // 24 = 394 wide, 12 more than the HINT button on each side, and as a ray target it keeps
        // presses from reaching that button.
        var (advertisement, next) = (dialog.Footer("Advertisement"), dialog.Footer("Next level"));

        // Skipping shows the hint's pair too, and lays its own button over the accepting one.
        Kit.Plate(next, Palette.Paper, Accept, new(ChoiceWidth + 24, Kit.ButtonSize + 40)).IsRayTarget = true;
        // Build finds the rows again as the parents of these buttons, so each button must stay a
        // direct child of its row.
        var confirm = new ConfirmPopupUI
        {
            _dimmer = dialog.Dimmer,
            _tfPanel = dialog.Panel,
            _titleLabel = dialog.Title,
            _contentLabel = dialog.Message(""),
            _yesBtn = Choice(yesNo, "QUIT", Hue.Coral, Decline),
            _noBtn = Choice(yesNo, "STAY", Hue.Green, Accept),
            _noBtnAds = Choice(hint, "NOT NOW", Hue.Wood, Decline),
            _getHint = Choice(hint, "HINT", Hue.Green, Accept, Icon.Video),
            _getItBtn = Choice(advertisement, "GET IT", Hue.Green, Accept, Icon.Video),
            _nextLevel = Choice(next, "SKIP", Hue.Green, Accept, Icon.Skip),
            _exit = Kit.CloseButton(dialog.Panel),
        };
        return (view.Add(confirm), scene.Bunny(-20, MascotPose.Sad));
    }

    /// <summary>
    /// The shared width keeps the choices of all rows aligned, which the covering of HINT by SKIP
    /// depends on.
    /// </summary>
    private static PillButton Choice(Frame row, string text, Hue hue, Vector2 at, Icon? icon = null) =>
        Kit.Button(row, text, hue, at, null, ChoiceWidth, icon);
}
