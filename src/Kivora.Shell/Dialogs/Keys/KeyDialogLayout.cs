/*
 * Builds the dialog that offers keys, together with the award that replaces it for a moment. Build
 * joins the parts: Offer makes a card and returns its button, Award makes the hidden prize, and
 * Gift makes a present for each level type. Gift also defines the two clips that GetMoreKeyPopupUI
 * plays by name, so names and lengths must agree on both sides.
 */
using Kivora.Core;
using Kivora.Look;

namespace Kivora.UI;

internal static class KeyDialogLayout
{
    private static Sheet Art => DialogKit.Art;

    public static void Build(Node view)
    {
        var (dialog, scene) = DialogKit.WithScene(view, "MORE KEYS", Hue.Gold, "party", height: 1110);
        // The award hangs on the view and not on the panel, so it stays visible while the panel is
        // hidden.
        var (award, effect) = Award(view);
        view.Add(
            new GetMoreKeyPopupUI
            {
                _dimmer = dialog.Dimmer,
                _popupPanel = dialog.Panel,
                _listObject =
                [
                    new(LevelType.Normal, Gift(scene, "gift", MascotCostume.Everyday)),
                    new(LevelType.Easter, Gift(scene, "egg", MascotCostume.Spring).Hidden()),
                ],
                _watchAdsButton = Offer(dialog, -197, "key", "+1 key", "One more play", Hue.Green),
                _unlimitedButton = Offer(dialog, 197, "endless-key", "1 hour", "Plays cost no keys", Hue.Pink),
                _closeButton = Kit.CloseButton(dialog.Panel),
                _keyPanel = award,
                _keyEffect = effect,
            }
        );
    }

    private static PillButton Offer(DialogParts dialog, float x, string picture, string name, string note, Hue hue)
    {
        // Cards 374 wide at -197 and 197 leave a gap of 20 in the middle. Anchored to the bottom,
        // each reaches from 65 to 565 above the panel's edge.
        var well = Kit.Well(dialog.Panel, new(x, 315), new(374, 500), Anchor.Bottom);
        well.AddImage(Art[picture], new(0, 145), 0.62f).Moving(OrnamentMotion.Sway);
        well.AddLabel(name, TextStyles.Heading, new(0, 12));
        well.AddLabel(note, TextStyles.Caption, new(0, -48), new(350, 50));
        return Kit.Button(well, "FREE", hue, new(0, -155), null, 330, Icon.Video, 0.88f);
    }

    private static (Frame, Particles) Award(Node view)
    {
        var award = view.AddFrame("Award", new(0, 120), Vector2.Zero);
        DialogKit.Rays(award, Vector2.Zero, 1.5f);
        var effect = DialogKit.Sparkles(award, Vector2.Zero, reach: 2.4f);
        award.AddImage(Art["key"], Vector2.Zero, 1.7f).Moving(OrnamentMotion.Sway);
        award.AddLabel("+1 KEY", TextStyles.Title(), new(0, -340));
        // Hidden until OnDoneWatchAds shows it in place of the panel.
        award.Node.Hide();
        return (award, effect);
    }

    /// <summary>A present that rattles, throws its lid and lets a key rise.</summary>
    private static Node Gift(Image scene, string kind, MascotCostume costume)
    {
        var root = scene.AddFrame(kind).Node;
        Mascot.Add(root, new(-190, -178), 350, MascotPose.Cheering, costume);
        var present = root.AddFrame("Present", new(130, -175), Vector2.Zero).Node;
        // Added before the box and the lid, so the key is drawn behind them and seems to come out
        // of the present.
        var key = present.AddImage(Art["key"], new(0, 80), 0.5f).Node;
        present.AddImage(Art[$"{kind}-box"], Vector2.Zero);
        var lid = present.AddImage(Art[$"{kind}-lid"], new Vector2(0, 150)).Node;
        var firework = DialogKit.Sparkles(root, new(130, 30), reach: 1.3f);

        // Offsets from the rest position: the lid goes from (0, 150) to (150, 200), and the key
        // from (0, 80) to (-15, 250).
        Vector2 aside = new(150, 50),
            risen = new(-15, 170);
        // The present rattles until 0.9 seconds and squashes at 1, when lid and key start to move.
        // The key is back by 3.6 and the lid shuts at 3.9, so all parts rest before the clip ends
        // at 4 and the idle one takes over.
        var opening = new Clip(nameof(EDuckAnimation.big_gìft_firework))
            .Turn(present, (0.4f, 0), (0.5f, 7), (0.6f, -7), (0.7f, 7), (0.8f, -7), (0.9f, 0))
            .Stretch(present, (0.8f, Vector2.One), (1, new(1.12f, 0.84f)), (1.3f, Vector2.One, Ease.OutBack))
            .MoveBy(lid, (1, Vector2.Zero), (1.3f, aside, Ease.OutBack), (3.5f, aside), (3.9f, Vector2.Zero))
            .Turn(lid, (1, 0), (1.3f, -38), (3.5f, -32), (3.9f, 0))
            .MoveBy(key, (1, Vector2.Zero), (1.4f, risen, Ease.OutBack), (3.2f, risen), (3.6f, Vector2.Zero))
            .Turn(key, (1.2f, 0), (1.8f, 12), (2.5f, -12), (3.2f, 0))
            .Call(1.1f, firework.Play)
            .Call(2.2f, firework.Play)
            .Lasting(GetMoreKeyPopupUI.FireworkSeconds);
        // Each part is back at rest by 1.4 of the 1.8 seconds, so the loop restarts without a
        // jump.
        var idle = new Clip(nameof(EDuckAnimation.big_gift_idle))
            .Stretch(present, (0.5f, new(1.04f, 0.95f)), (0.9f, new(0.98f, 1.04f)), (1.4f, Vector2.One))
            .MoveBy(lid, (0.6f, Vector2.Zero), (0.9f, new(0, 22)), (1.3f, Vector2.Zero))
            .Lasting(1.8f);
        // Put on the root, because the dialog looks for the Skeleton on the node listed for each
        // level type.
        root.Add(new Skeleton(opening, idle));
        return root;
    }
}
