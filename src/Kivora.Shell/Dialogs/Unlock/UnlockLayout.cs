/*
 * Builds the everyday and the seasonal unlock dialog onto a view. Both builders go through Draw,
 * which lays out the same card, message and buttons and returns the parts that their dialog
 * component requires. They differ in hue, backdrop, mascot costume and the component they add,
 * which decides the kind of level that is opened.
 */
using Kivora.Look;

namespace Kivora.UI;

internal static class UnlockLayout
{
    public static void Build(Node view)
    {
        var (dialog, thumb, watch, close) = Draw(view, Hue.Lilac, "party", MascotCostume.Everyday);
        view.Add(
            new UnlockLevelPopupUI
            {
                _dimmer = dialog.Dimmer,
                _popupPanel = dialog.Panel,
                _imgLevelThumb = thumb,
                _watchAdsButton = watch,
                _closeButton = close,
            }
        );
    }

    public static void BuildSeasonal(Node view)
    {
        var (dialog, thumb, watch, close) = Draw(view, Hue.Mint, "meadow", MascotCostume.Spring);
        view.Add(
            new UnlockEasterLevelPopupUI
            {
                _dimmer = dialog.Dimmer,
                _popupPanel = dialog.Panel,
                _imgLevelThumb = thumb,
                _watchAdsButton = watch,
                _closeButton = close,
            }
        );
    }

    private static (DialogParts, Image Thumb, Button Watch, Button Close) Draw(
        Node view,
        Hue hue,
        string place,
        MascotCostume costume
    )
    {
        var (dialog, scene) = DialogKit.WithScene(view, "NEW LEVEL", hue, place);
        var card = Kit.Card(scene, new(-165, 5), new(330, 340));
        // The plate, the icon and the lock are added under the card, so they all tilt with it.
        card.Node.LocalAngle = 4;
        var plate = Kit.Plate(card, Palette.Of(hue).Light, new(0, 6), new(284, 280));
        // The image added to this frame below gets no sprite here; SetCurrentLevelSelectedData
        // sets it for each level. At 270 square the frame is smaller than the 284 by 280 plate.
        var thumb = plate.AddFrame("Icon", Vector2.Zero, new(270, 270)).Node;
        Kit.Symbol(card, Icon.Lock, new(135, -125), 1.15f).Moving(OrnamentMotion.Sway);
        scene.Bunny(215, MascotPose.HoldingKey, costume);
        dialog.Message("Can't wait? Watch a short video to open this level now.");
        return (
            dialog,
            thumb.Add(new Image { KeepsAspect = true, CornerRadius = 28 }),
            Kit.Button(dialog.Footer(), "UNLOCK", Hue.Green, default, null, 520, Icon.Video),
            Kit.CloseButton(dialog.Panel)
        );
    }
}
