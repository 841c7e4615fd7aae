using Kivora.Look;

namespace Kivora.Ads;

internal static class NativeAdLayout
{
    /// <summary>Adds a hidden slot on a sheet's marker, and answers the node by which its screen shows and hides it.</summary>
    public static Node Add(SceneObject parent, Area area)
    {
        var slot = parent.AddFrame(area);
        var loader = slot.AddFrame("Loader");
        var card = Kit.Card(loader, Vector2.Zero, slot.Size);
        var icon = card.AddFrame("Icon", new(80, 4), new(102, 102), Anchor.Left)
            .Node.Add(new Image { CornerRadius = 22 });
        var pill = Kit.Plate(card, Palette.Mint.Light, new(-92, 4), new(128, 80), Anchor.Right);
        var view = new NativeAds
        {
            bigIcon = icon,
            smallIconChoice = card.AddImage(Promotion.Art["ad-mark"], new(178, -22), new Vector2(54, 34), Anchor.Left),
            headline = card.AddLabel(
                "",
                TextStyles.Heading with
                {
                    Size = 38,
                    Alignment = Anchor.Left,
                },
                new(-8, 28),
                new(370, 52)
            ),
            advertiser = card.AddLabel(
                "",
                TextStyles.Caption with
                {
                    Size = 28,
                    Wraps = false,
                    Alignment = Anchor.Left,
                },
                new(24, -22),
                new(306, 40)
            ),
            cta = pill.AddLabel("", TextStyles.Heading with { Size = 32, Color = Palette.Mint.Outline }),
            load = AddPlaceholder(card, slot.Size),
        };
        loader.Node.Add(new NativeAdsAdOnce { nativeAd = card.Node.Add(view) });
        return slot.Node.Hidden();
    }

    // It stays for good while advertisements are switched off, so it must not look like something that is loading.
    private static Node AddPlaceholder(Image card, Vector2 size)
    {
        var cover = Kit.Card(card, Vector2.Zero, size);
        cover.AddImage(Promotion.Art["paws"], new Vector2(0, 4));
        return cover.Node;
    }
}
