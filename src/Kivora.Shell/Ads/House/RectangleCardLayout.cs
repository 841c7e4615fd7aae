using Kivora.Look;

namespace Kivora.Ads;

/// <summary>The quiet card under a dialog, which shows a level. A tap on it leads to the level, as it says.</summary>
internal static class RectangleCardLayout
{
    public static Frame Build(Canvas canvas, Promotion promotion, Vector2 size, Action tapped)
    {
        var card = Kit.Card(canvas, new(0, size.Y / 2), size, Anchor.Bottom);
        card.AsButton(tapped).PressedScale = 0.97f;
        card.AddImage(Promotion.Art["rectangle-scene"], new Vector2(0, 54));
        promotion.AddIcon(card, new(0, 54), 176);
        card.AddImage(Promotion.Art["ad-mark"], new Vector2(58, -48), anchor: Anchor.TopLeft);
        card.AddLabel(promotion.Title, TextStyles.Heading with { Size = 38 }, new(0, -90), new(390, 50));
        card.AddLabel(
            $"Find it in {promotion.Tab.Title}",
            TextStyles.Caption with
            {
                Size = 27,
            },
            new(0, -134),
            new(390, 38)
        );
        return card.Frame;
    }
}
