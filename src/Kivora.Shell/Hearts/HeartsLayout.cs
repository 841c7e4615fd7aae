/*
 * Builds the row of hearts and the showcase mark on a node and returns the HeartHandler that runs
 * them. Both start hidden: ShowHeart reveals the row, and a right or wrong action the mark. The
 * handler picks sprites by level type and then by index, so the order within each array matters.
 */
using Kivora.Core;

namespace Kivora;

/// <summary>The hearts between the HUD's buttons, and below them the mark for a right or a wrong action.</summary>
internal static class HeartsLayout
{
    private const float Middle = -78;

    public static HeartHandler Build(Node node)
    {
        var art = Sheet.Load("Hearts/hearts");
        // The tray is 574 wide to hold either layout that GetHeartSprite sets: five normal hearts
        // take 5 * 88 + 4 * 16 = 504, and five eggs 5 * 110 = 550.
        var row = node.AddImage(art["tray"], new(Middle, -78), new Vector2(574, 116), Anchor.Top).Node.Hidden();
        var showcase = node.AddFrame("Showcase", new(Middle, -202), new(104, 104), Anchor.Top).Node.Hidden();
        // Sprite pairs run full then lost, and wrong then right, to match the handler's index
        // constants. The normal entry stays first because the handler falls back to it for a level
        // type without its own.
        return node.Add(
            new HeartHandler
            {
                heartGrid = row,
                _gridLayoutGroup = row.Add(new GridLayout { CellSize = new(88, 71), Alignment = Anchor.Center }),
                heartImages = [.. Enumerable.Range(1, HeartHandler.MaxHearts).Select(Heart)],
                _heartEventSprites =
                [
                    new(LevelType.Normal, [art["heart"], art["heart-lost"]]),
                    new(LevelType.Easter, [art["egg"], art["egg-lost"]]),
                ],
                _showCaseEventSprites =
                [
                    new(LevelType.Normal, [art["wrong"], art["right"]]),
                    new(LevelType.Easter, [art["flower-wrong"], art["flower-right"]]),
                ],
                showcaseIconImage = showcase.Add(new Image { KeepsAspect = true }),
                heartShowcase = showcase.Add(
                    new AuthoredTween(icon => icon.ScaleTo(0, 0.35f, Ease.OutBack).From()) { Id = "Animation" }
                ),
            }
        );

        // No position is given, as the grid places the hearts. Heart 5 has index 4 and is the
        // first to be lost.
        Image Heart(int number) => row.AddFrame($"Heart {number}").Node.Add(new Image { KeepsAspect = true });
    }
}
