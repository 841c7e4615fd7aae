namespace Kivora.LevelHomeDecor;

/// <summary>A peach living room with a coral sofa: a box of decorations to unpack onto its walls and sofa.</summary>
public static class HomeDecor1Layout
{
    private const string Sheet = "livingroom";

    /// <summary>In the order in which the box throws them out.</summary>
    private static readonly Decor[] Decorations =
    [
        new("shelf"),
        new("picture"),
        new("books", After: "shelf"),
        new("cushion-1", Places: ["place-cushion-1", "place-cushion-2"]),
        new("lamp"),
        new("cushion-2", Places: ["place-cushion-1", "place-cushion-2"]),
        new("plant"),
    ];

    public static LevelEntry Entry { get; } =
        new(
            31,
            "home-decor-1",
            Category.Unpacking,
            "Sorting/HomeDecor1",
            root =>
                OneRoomLayout.Build(
                    root,
                    Entry!,
                    Sheet,
                    Decorations,
                    parts => new HomeDecor1Level
                    {
                        _blingEffect = parts.Bling,
                        _deliveryBox = parts.Box,
                        _limitTopLeft = parts.FloorTopLeft,
                        _limitBottomRight = parts.FloorBottomRight,
                    }
                )
        )
        {
            Sheets = [Sheet],
            Hints = () => OneRoomLayout.Hints(Entry!, Sheet, Decorations)(),
        };
}
