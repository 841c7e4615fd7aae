/*
 * Gathers the entry of each listed level into one read-only list, which Find searches by slug. The
 * list is built once, when the class is first initialised, and reading a layout's static Entry at
 * that point runs that layout's own static initialisers. Such an initialiser must not read
 * Entries, which is still null until the whole list is built, and an exception in one makes the
 * catalogue unusable for the rest of the run. Building the list makes no level: an entry such as
 * AquariumLayout's only holds a function that does so for a given root node. A level left out here
 * cannot be found by Find.
 */
namespace Kivora.Levels;

/// <summary>The finished levels.</summary>
public static class Catalogue
{
    /// <summary>One level a line, by its full name. The game orders them by their ids, not by their places here.</summary>
    public static IReadOnlyList<LevelEntry> Entries { get; } =
    [
        // Sweets
        BirthdayCakeLevel.BirthdayCakeLayout.Entry,
        Veltor.EasterMakingCakeLevel.EasterCake2Layout.Entry,
        Veltor.IceCream1.IceCreamRollLayout.Entry,
        Veltor.BobaTea.BobaTeaLayout.Entry,
        LevelCream2.ScaleIceCreamLayout.Entry,
        Veltor.TeaMaker.TeaPressingLayout.Entry,
        Veltor.TeaMaker.TeaBrewingLayout.Entry,
        Easter.MakingCakeLevel.EasterCake1Layout.Entry,
        MilkTeaLevel.MilkTeaShopLayout.Entry,
        TanghuluLevel.CandiedFruitLayout.Entry,
        RureDoreLevel.MoonCakeLayout.Entry,
        ChristmasCakeLevel.ChristmasCakeLayout.Entry,
        MakeIcream.RecipeIceCreamLayout.Entry,
        // Savoury
        FoodCatLevel.CatFoodLayout.Entry,
        CrabLevel.CrabLayout.Entry,
        MakeCongeeLevel.CongeeLayout.Entry,
        LevelReriva.RiceRollLayout.Entry,
        NoodleLevel.NoodlesLayout.Entry,
        Brindle.LevelSteak.SteakLayout.Entry,
        Brindle.LevelSheep.SheepLayout.Entry,
        CoconutWormLevel.CoconutWormsLayout.Entry,
        // Cleaning
        CarWash.CarWashLayout.Entry,
        Brask.LevelShoe.ShoeLayout.Entry,
        CleanSofaLevel.SofaLayout.Entry,
        Brindle.LevelCleanAquariumFish.AquariumLayout.Entry,
        Brindle.LevelCleanAirpod.EarbudsLayout.Entry,
        Brask.LevelKeyboard.KeyboardLayout.Entry,
        Kivora.EasterCleanLevel.FestiveRoomLayout.Entry,
        global::Sandor.Level.RoomSort.TidyRoomLayout.Entry,
        Brindle.HandBag.HandBagLayout.Entry,
        Brindle.RorarOruzeruzi.HeadphonesLayout.Entry,
        FixingCameraLevel.CameraRepairLayout.Entry,
        // Sorting
        FridgeSort.FridgeLayout.Entry,
        Brindle.LevelMedicineSort.MedicineBoxLayout.Entry,
        Brindle.LevelVacuumSuction.VacuumSealingLayout.Entry,
        Brindle.LevelWorldSort.WorldPicturesLayout.Entry,
        Brindle.LevelChargingSort.ChargersLayout.Entry,
        RaradozozSort.FlowersLayout.Entry,
        MakingLeafDoll.LeafDollLayout.Entry,
        Kivora.LevelHomeDecor.HomeDecor1Layout.Entry,
        Kivora.LevelHomeDecor.HomeDecor2Layout.Entry,
        Kivora.LevelHomeDecor.HomeDecor3Layout.Entry,
        Brindle.LevelCeramicVase.VaseLayout.Entry,
        // Treatment
        Brindle.FootCat.PawCareLayout.Entry,
        Brindle.HorseShoe.HoofCare1Layout.Entry,
        Level3.EarTreatment.EarCareLayout.Entry,
        Velta.Level4.V3.FootCareLayout.Entry,
        Kivora.HorseShoe.HoofCare2Layout.Entry,
        // BeautyCosmetic
        Kivora.HeadWashingLevel.HairWashLayout.Entry,
        Brindle.LevelBrindleBag.JeansBagLayout.Entry,
        Brindle.LevelTreasure.TreasureLayout.Entry,
        // Crafts
        PumpkinLevel.PumpkinLanternLayout.Entry,
        ChristmasTree.ChristmasTreeLayout.Entry,
        Firework.FireworkLayout.Entry,
        StampMaker.WaxStampsLayout.Entry,
        Easter.DrawingLevel.EggColouringLayout.Entry,
        Easter.PictureLevel.PicturePuzzleLayout.Entry,
        Painting.StatuePaintingLayout.Entry,
        Brindle.LevelDrawingPicture.FramedPictureLayout.Entry,
        LipstickLevel.LipstickLayout.Entry,
        Kivora.Veltor.MakeupBoxLayout.Entry,
        Brask.LevelPhoneCase.PhoneCaseLayout.Entry,
        Kivora.Level.Papaya.PapayaSpaLayout.Entry,
        Kivora.DyingHair.HairDyeLayout.Entry,
        Kivora.MakingNecklace.NecklaceLayout.Entry,
        Kivora.DiamondRingLevel.DiamondRingLayout.Entry,
    ];

    /// <summary>
    /// Scans the list from the top and stops at the first entry whose slug equals the argument. The
    /// comparison is exact and case-sensitive, so "Aquarium" does not match "aquarium", and
    /// surrounding spaces are not trimmed. An unknown or null slug is no error here but gives null,
    /// which the caller has to handle. Slugs need to be unique: if two entries shared one, the
    /// lower in the list could not be reached through this method, whatever its id.
    /// </summary>
    public static LevelEntry? Find(string slug) => Entries.FirstOrDefault(entry => entry.Slug == slug);
}
