/*
 * Builds the skip and hint dialogs from DialogKit's shapes, then adds a popup component to each
 * view and hands it the parts it works with. The main buttons are made without an action here, and
 * the hint image without a picture.
 */
using Kivora.Look;

namespace Kivora.UI;

/// <summary>The two ways out for a player who is stuck.</summary>
internal static class HelpLayout
{
    public static void BuildSkip(Node view)
    {
        var (dialog, scene) = DialogKit.WithScene(view, "SKIP LEVEL?", Hue.Lilac, "signpost");
        scene.Bunny(-130, MascotPose.Waving);
        dialog.Message("Stuck? Watch a short video and hop on with two stars.");
        view.Add(
            new SkipPopupUI
            {
                _dimmer = dialog.Dimmer,
                _popupPanel = dialog.Panel,
                _btnSkip = Kit.Button(dialog.Footer(), "SKIP", Hue.Green, default, null, 480, Icon.Video),
                _btnClose = Kit.CloseButton(dialog.Panel),
            }
        );
    }

    public static void BuildHint(Node view)
    {
        // The centre lands at -660 + 1090 / 2 = -115 and the top edge at 430. With the kit's own
        // floor of -315 the top would be at 775, leaving far less room for the mascot above.
        var (dialog, perch) = DialogKit.WithPerch(view, "HINT", Hue.Mint, new(1020, 1090), floor: -660);
        DialogKit.Rays(perch, new(190, 230), 0.55f);
        Kit.Symbol(perch, Icon.Bulb, new(190, 230), 1.7f).Moving(OrnamentMotion.Sway);
        Mascot.Add(perch, new(-110, 0), 440, MascotPose.Thinking);

        var well = Kit.Well(dialog.Panel, new(0, -460), new(928, 704), Anchor.Top);
        // The frame is 32 smaller than the well in both directions, which leaves a rim of 16
        // around the picture.
        var picture = well.AddFrame("Picture", Vector2.Zero, new(896, 672)).Node;
        view.Add(
            new HintPopupUI
            {
                _dimmer = dialog.Dimmer,
                _popupPanel = dialog.Panel,
                _hintIMG = picture.Add(new Image { KeepsAspect = true, CornerRadius = 30 }),
                _continueBTN = Kit.Button(dialog.Footer(), "GOT IT", Hue.Green, default, null, 480, Icon.Tick),
            }
        );
    }
}
