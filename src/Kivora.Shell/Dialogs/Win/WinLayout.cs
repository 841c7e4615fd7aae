/*
 * Builds the win dialog and the rating dialog onto their views. Each builder draws the scenery and
 * controls first and adds the dialog component last, handing it the parts as required members. The
 * components later change what is built here: stars start with the empty sprite, and WinPopupUI or
 * RateUsPopup swaps in the gold one.
 */
using Kivora.Core;
using Kivora.Look;
using Kivora.UI.RateUs;

namespace Kivora.UI;

internal static class WinLayout
{
    private static Sprite GoldStar => DialogKit.Art["star"];
    private static Sprite EmptyStar => DialogKit.Art["star-empty"];

    public static void Build(Node view)
    {
        var (dialog, perch) = DialogKit.WithPerch(view, "WELL DONE!", Hue.Pink, new(DialogKit.Width, 680));
        DialogKit.Rays(perch, new(0, 170), 1.5f);
        var confetti = DialogKit.Confetti(perch, new(0, 120));
        perch.AddImage(DialogKit.Art["balloons"], new Vector2(-290, 0)).Moving(OrnamentMotion.Sway);
        // The negative horizontal scale mirrors the picture, so that the right balloons face the
        // left ones.
        perch.AddImage(DialogKit.Art["balloons"], new Vector2(290, 0)).Moving(OrnamentMotion.Sway).Node.Scale = new(
            -1,
            1
        );
        // Both mascots stand on the same point, and the spring one starts hidden. The changer
        // pairs each with its level type, so a new seasonal mascot needs an entry there too.
        var everyday = Mascot.Add(perch, new(0, 20), 490, MascotPose.Cheering).Node;
        var spring = Mascot.Add(perch, new(0, 20), 490, MascotPose.Cheering, MascotCostume.Spring).Node.Hidden();
        view.Add(
            new EventObjectChanger { ListObject = [new(LevelType.Normal, everyday), new(LevelType.Easter, spring)] }
        );

        // The order is the order of claiming, from left to right: a result of two stars lights the
        // left and the middle one. The middle star is higher, larger and upright, and the outer
        // two lean by opposite angles.
        Image[] stars = [Star(-245, 55, 0.85f, 12), Star(0, 90, 1.08f, 0), Star(245, 55, 0.85f, -12)];
        var time = dialog.Panel.AddLabel("", TextStyles.Caption, new(0, -70));
        time.Node.Hide();
        var footer = dialog.Footer();
        var next = Kit.Button(footer, "NEXT", Hue.Green, default, null, 410);
        next.Node.Add(
            new Shine
            {
                PlayOnEnable = true,
                LoopDelay = 2,
                UsesRealTime = true,
                Brightness = 0.5f,
            }
        );
        // WinPopupUI plays this tween by its id, so both sides take it from the same constant.
        var header = new AuthoredTween(ribbon => ribbon.ScaleTo(1.1f, 0.18f).Loop(4, LoopKind.Yoyo))
        {
            Id = WinPopupUI.HeaderTweens,
        };
        // The sparkles are made from the stars in the same order and at the same positions,
        // because WinPopupUI pairs the two arrays by index. The header tween sits on the title's
        // parent, so it scales that whole node and not just the text.
        view.Add(
            new WinPopupUI
            {
                _dimmer = dialog.Dimmer,
                _popupPanel = dialog.Panel,
                _homeButton = Kit.RoundButton(footer, Icon.Home, Hue.Blue, new(-305, 0)),
                _nextButton = next,
                _replayButton = Kit.RoundButton(footer, Icon.Retry, Hue.Gold, new(305, 0)),
                timeText = time,
                _stars = stars,
                _starsFx = [.. stars.Select(star => DialogKit.Sparkles(dialog.Panel, star.Frame.AnchoredPosition))],
                _confettiFx = confetti,
                _claimStarSprite = GoldStar,
                _unClaimStarSprite = EmptyStar,
                _headerAnimation = dialog.Title.Node.Parent!.Add(header),
            }
        );

        Image Star(float x, float y, float scale, float angle)
        {
            var star = dialog.Panel.AddImage(EmptyStar, new(x, y), scale);
            star.Node.LocalAngle = angle;
            return star;
        }
    }

    public static void BuildRating(Node view)
    {
        var (dialog, scene) = DialogKit.WithScene(view, "RATE US", Hue.Gold, "hearts");
        scene.Bunny(0, MascotPose.WithHeart);
        dialog.Message("Are you enjoying Kivora? Tap a star to tell us!");

        var footer = dialog.Footer();
        // The range yields -2 to 2, which centres the five stars at x = -304, -152, 0, 152 and
        // 304. The array index, 0 at the left, is what RateUsPopup takes as the choice.
        Image[] stars = [.. Enumerable.Range(-2, 5).Select(i => footer.AddImage(EmptyStar, new(i * 152, 10), 0.57f))];
        var submit = Kit.Button(footer, "RATE", Hue.Green, default);
        // A tapped star submits by itself, so the button stays out of sight, but RateUsPopup still
        // requires one.
        submit.Node.Hide();
        view.Add(
            new RateUsPopup
            {
                _dimmer = dialog.Dimmer,
                _popupPanel = dialog.Panel,
                _imgArray = stars,
                _btnArray = [.. stars.Select(star => star.AsButton())],
                _goldStar = GoldStar,
                _silverStar = EmptyStar,
                _reviewClient = view.Add<ReviewClient>(),
                _btnRate = submit,
                _closeButton = Kit.CloseButton(dialog.Panel),
            }
        );
    }
}
