using Kivora.Core;

namespace Kivora;

internal static class HeartsLayout
{
    public static HeartHandler Build(Node node)
    {
        var kit = Sheet.Load("Look/kit");
        Sprite[] hearts = [kit["icon-heart"], kit["icon-heart-empty"]];

        var row = node.AddFrame("Row", new(0, -110), new(560, 110), Anchor.Top).Node.Hidden();
        var showcase = node.AddFrame("Showcase", new(0, -300), new(170, 170), Anchor.Top).Node.Hidden();
        return node.Add(
            new HeartHandler
            {
                heartGrid = row,
                _gridLayoutGroup = row.Add(new GridLayout { CellSize = new(88, 71), Alignment = Anchor.Center }),
                heartImages = [.. Enumerable.Range(1, HeartHandler.MaxHearts).Select(Heart)],
                _heartEventSprites = [new(LevelType.Normal, hearts)],
                _showCaseEventSprites = [new(LevelType.Normal, [kit["icon-heart-empty"], kit["icon-heart"]])],
                showcaseIconImage = showcase.Add(new Image { KeepsAspect = true }),
                heartShowcase = showcase.Add(
                    new AuthoredTween(icon => icon.ScaleTo(0, 0.35f, Ease.OutBack).From()) { Id = "Animation" }
                ),
            }
        );

        Image Heart(int number) => row.AddFrame($"Heart {number}").Node.Add(new Image { KeepsAspect = true });
    }
}
