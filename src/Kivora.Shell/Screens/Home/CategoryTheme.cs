/*
 * Ties each home tab's category to its title, art sheet, label colour and mascot costume.
 * HomeLayout walks All to create the headers, the tabs and, through ToData, the category data, and
 * takes its opening skin from the first entry, so the order of the list matters.
 */
using Kivora.Config;
using Kivora.Look;

namespace Kivora.UI;

/// <summary>How the home screen dresses for one tab. Its sheet draws the whole screen as it looks on that tab.</summary>
internal sealed record CategoryTheme(
    Category Category,
    string Title,
    string SheetName,
    Color Ink,
    MascotCostume Costume
)
{
    /// <summary>In the order of the tabs.</summary>
    public static IReadOnlyList<CategoryTheme> All { get; } =
    [
        new(Category.All, "All", "all", Palette.Pink.Outline, MascotCostume.Everyday),
        new(Category.Cleaning, "Cleaning", "cleaning", Palette.Blue.Outline, MascotCostume.Cleaner),
        new(Category.MasterChef, "Master Chef", "master-chef", Palette.Coral.Outline, MascotCostume.Chef),
        new(Category.Unpacking, "Unpacking", "unpacking", Color.Hex("#c56f22"), MascotCostume.Mover),
        new(Category.HappyFestival, "Festival", "happy-festival", Color.Hex("#b23a4c"), MascotCostume.Reveller),
        new(Category.BeautyCosmetic, "Beauty", "beauty-cosmetic", Palette.Lilac.Outline, MascotCostume.Stylist),
        new(Category.Treatment, "Treatment", "treatment", Palette.Mint.Outline, MascotCostume.Doctor),
    ];

    /// <summary>
    /// The sheet is loaded on the first read and kept, so listing the themes loads no art.
    /// </summary>
    public Sheet Art => field ??= Sheet.Load($"Screens/Home/Art/{SheetName}");

    /// <summary>
    /// Reads the same sprite names from whichever sheet the theme has, so a new theme's sheet must
    /// offer them too. Calling this loads the sheet.
    /// </summary>
    public CategoryData ToData() =>
        new()
        {
            Category = Category,
            CategoryBackground = Art["background"],
            TopPanel = Art["top-panel"],
            Setting = Art["setting"],
            BottomPanel = Art["bottom-panel"],
            KeyPanel = Art["key-panel"],
            UnderThumnailCategory = Art["card"],
        };
}
