/*
 * Builds the node tree of a level's tile and hands its parts to a LevelItemUI, which Build
 * returns. The finished tile has two siblings: the content frame, with the card, icon, stars, lock
 * and badge, and the placeholder. Positions and sprites come from one shared sheet, so moving a
 * part means changing the sheet more often than this code. The item has to exist before the press
 * and placeholder handlers, since they call its methods.
 */
using Kivora.Look;

namespace Kivora.UI;

/// <summary>A level's tile, around the origin of its node.</summary>
internal static class TileLayout
{
    private const float IconCornerRadius = 34;

    /// <summary>
    /// The sheet is loaded at the first read and kept in the property's own field, so later tiles
    /// reuse it.
    /// </summary>
    public static Sheet Art => field ??= Sheet.Load("Screens/Tiles/tile");

    /// <summary>The room that a tile takes in a row.</summary>
    public static Vector2 Size => new(312, 372);

    public static LevelItemUI Build(Node tile)
    {
        var art = Art;
        var content = tile.AddFrame("Content", Vector2.Zero, Size);
        var card = content.AddImage(art["card"]);
        var icon = content.AddFrame(art.Area("icon")).Node.Add(new Image { CornerRadius = IconCornerRadius });
        content.AddImage(art["window"]);
        content.AddImage(art["star-slots"]);
        Image[] stars = [.. art.Series("star").Select(star => content.AddImage(star))];
        var lockOverlay = content.AddImage(art["lock"]);
        var blocker = content.AddImage(art["blocker"]);
        var badge = content.AddImage(art["number"]).Node.Hidden();
        // The placeholder hangs from the tile and not from the content, so switching the content
        // off does not take it along.
        var placeholder = tile.AddImage(art["placeholder"]);

        var item = tile.Add(
            new LevelItemUI
            {
                _containObject = content.Node,
                _button = content.AsButton(),
                _underThumnail = card,
                _levelIcon = icon,
                _stars = stars,
                _lockOverlay = lockOverlay,
                _blocker = blocker,
                _numberLabel = badge.AddLabel("", TextStyles.Number with { Size = 34 }, new(0, 2), new(52, 52)),
                _pinObj = content.AddImage(art["pin"]).Node,
                _tagImage = content.AddImage(art["tag-hot"]),
                _tagSprites = [art["tag-hot"], art["tag-new"]],
                _unlockAnimation = AddUnlockAnimation(content, art),
                _fakeLockObject = placeholder.Node,
                _fakeNumberLabel = placeholder.AddLabel(
                    "",
                    art.Area("placeholder-number"),
                    TextStyles.Number with
                    {
                        Color = Palette.FadedInk,
                    }
                ),
            }
        );
        content.Node.Add(new TilePress(item.OnPress));
        placeholder.AsButton(item.OnFakeLockClick);
        return item;
    }

    /// <summary>The padlock rattles, springs open as the sound comes in, and leaves in a burst of stars.</summary>
    private static Skeleton AddUnlockAnimation(Frame content, Sheet art)
    {
        var effect = content.AddFrame("Unlock").Node.Hidden();
        var glow = effect.AddShown(art["unlock-glow"]).Node;
        var padlock = effect.AddFrame("Padlock").Node;
        var shackle = padlock.AddShown(art["unlock-shackle"]).Node;
        padlock.AddShown(art["unlock-body"]);
        var sparks = effect.AddShown(art["unlock-sparks"]).Node;

        // The padlock grows to full size by 0.25, rattles from 0.3 to 0.76, and only then does the
        // shackle swing. The shackle is a child of the padlock, so it shares the rattle and the
        // final shrinking. The scale key at 1.1 holds the size at 1; without it the shrinking
        // would spread over the whole time from 0.25 to 1.4.
        var clip = new Clip(LevelItemUI.UnlockAnimation)
            .Scale(padlock, (0, 0.6f), (0.25f, 1, Ease.OutBack), (1.1f, 1), (1.4f, 0, Ease.InBack))
            .Turn(padlock, (0.3f, 0), (0.38f, 10), (0.48f, -10), (0.58f, 10), (0.68f, -10), (0.76f, 0))
            .Turn(shackle, (0.76f, 0), (0.95f, -38, Ease.OutBack))
            .Show(0.8f, glow, sparks)
            .Turn(glow, (0.8f, 0), (1.5f, 40))
            .Fade(glow, (0.8f, 0), (0.9f, 1), (1.5f, 0))
            .Scale(sparks, (0.8f, 0.4f), (1.5f, 1.35f, Ease.OutCubic))
            .Fade(sparks, (1.2f, 1), (1.5f, 0));
        return effect.Add(new Skeleton(clip));
    }
}
