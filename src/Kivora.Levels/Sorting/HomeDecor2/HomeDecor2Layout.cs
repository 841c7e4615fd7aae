namespace Kivora.LevelHomeDecor;

/// <summary>A mint bedroom with a blue bed: a box of decorations to unpack onto its walls, window sill, nightstand and bed.</summary>
public static class HomeDecor2Layout
{
    private const string Sheet = "bedroom";

    /// <summary>In the order in which the box throws them out.</summary>
    private static readonly Decor[] Decorations =
    [
        new("pillow"),
        new("clock"),
        new("lamp"),
        new("teddy", After: "pillow", Faint: true),
        new("cactus"),
        new("poster"),
    ];

    public static LevelEntry Entry { get; } =
        new(
            36,
            "home-decor-2",
            Category.Unpacking,
            "Sorting/HomeDecor2",
            root =>
                OneRoomLayout.Build(
                    root,
                    Entry!,
                    Sheet,
                    Decorations,
                    parts => new HomeDecor2Level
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
