namespace Kivora.Levels;

/// <summary>The finished levels.</summary>
public static class Catalogue
{
    /// <summary>One level a line, by its full name. The game orders them by their ids, not by their places here.</summary>
    public static IReadOnlyList<LevelEntry> Entries { get; } =
    [
        // Sweets
        BirthdayCakeLevel.BirthdayCakeLayout.Entry,
        LevelCream2.ScaleIceCreamLayout.Entry,
        Veltor.TeaMaker.TeaPressingLayout.Entry,
        Veltor.TeaMaker.TeaBrewingLayout.Entry,
        Easter.MakingCakeLevel.EasterCake1Layout.Entry,
        MilkTeaLevel.MilkTeaShopLayout.Entry,
        // Savoury

        // Cleaning
        CarWash.CarWashLayout.Entry,
        // Sorting
        FridgeSort.FridgeLayout.Entry,
        // Crafts
        PumpkinLevel.PumpkinLanternLayout.Entry,
        LipstickLevel.LipstickLayout.Entry,
    ];

    public static LevelEntry? Find(string slug) => Entries.FirstOrDefault(entry => entry.Slug == slug);
}
