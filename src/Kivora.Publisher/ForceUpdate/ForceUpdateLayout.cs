/*
 * Builds the update prompt under a given node: a dialog with a picture and two alternative button
 * groups, wired to a MeridoPopupForceUpdate. Both groups are built here; the caller then picks one
 * with ShowOkOnly or ShowOkCancel.
 */
using Kivora.Look;

namespace Merido.MeridoCore;

public static class ForceUpdateLayout
{
    private const int AboveEveryDialog = 30_000;

    public static MeridoPopupForceUpdate Build(Node root)
    {
        // English fills the labels first, so they stay readable when UpdateUI finds no translation
        // and returns early.
        var texts = MeridoPopupForceUpdateLanguage.English;
        var dialog = Kit.Dialog(root.AddCanvas("Canvas", AboveEveryDialog), texts.Title, new(900, 1130), Hue.Lilac);
        AddPicture(dialog.Panel.AddFrame("Picture", new(0, 155), Vector2.Zero));

        var offer = dialog.Panel.AddFrame("Update or later");
        var update = Kit.Button(offer, texts.Update, Hue.Green, new(0, -235), width: 580);
        var later = Kit.Button(offer, texts.Cancel, Hue.Wood, new(0, -405), width: 380, scale: 0.75f);

        var demand = dialog.Panel.AddFrame("Update only");
        var onlyUpdate = Kit.Button(demand, texts.Update, Hue.Green, new(0, -320), width: 660, scale: 1.15f);

        // The component receives both update captions, since UpdateUI translates the two groups
        // together, whichever is showing.
        var prompt = root.Add(
            new MeridoPopupForceUpdate
            {
                groupOkCancel = offer.Node,
                groupOk = demand.Node,
                textTitle = dialog.Title,
                textUpdate = update.Caption,
                textUpdate1 = onlyUpdate.Caption,
                textCancel = later.Caption,
            }
        );
        update.OnClick.Bind(prompt.ButtonUpdate);
        onlyUpdate.OnClick.Bind(prompt.ButtonUpdate);
        later.OnClick.Bind(prompt.ButtonCancel);

        // The panel starts at 0.7 of its size and grows to 1; OutBack overshoots slightly before
        // settling.
        dialog.Panel.Node.Scale = new(0.7f);
        dialog.Panel.Node.ScaleTo(1, 0.35f).Eased(Ease.OutBack).InRealTime();
        return prompt;
    }

    private static void AddPicture(Frame picture)
    {
        foreach (var sprite in Sheet.Load("ForceUpdate/parcel").Sprites)
        {
            var node = picture.AddImage(sprite).Node;
            // The target is relative to where the sprite was placed, so the arrow swings between
            // its own position and 18 above it.
            if (sprite.Name == "arrow")
                node.LocalMoveYTo(node.LocalPosition.Y + 18, 0.7f, Ease.InOutSine).Forever(LoopKind.Yoyo).InRealTime();
        }
    }
}
