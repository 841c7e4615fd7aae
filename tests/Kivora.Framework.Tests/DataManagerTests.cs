/*
 * Tests how DataManager saves and loads a GameData record, kept either in the preferences or in a
 * file. Each Launch restarts the game on the same folder with a fresh Pantry, so whatever a second
 * Pantry knows must come from storage. Pantry adds a word to History in each loading callback, and
 * the tests read from it whether NewData or LoadData ran before Initiate.
 */
using System.Text;
using Kivora.Services;

namespace Framework.Tests;

public sealed class DataManagerTests : PlatformTest
{
    /// <summary>
    /// Serves as preference key and as file name under Save. Pantry is nested, so the full name has
    /// a plus sign between the outer and the inner type.
    /// </summary>
    private static readonly string Key = typeof(Pantry).FullName!;

    private string RecordFile => Folder.File($"Save/{Key}");

    [Theory]
    [InlineData(ESaveType.Prefs, true)]
    [InlineData(ESaveType.File, false)]
    public void A_record_is_made_once_and_saved_on_pause_or_quit(ESaveType mode, bool quits)
    {
        var first = Launch(mode);
        // Nine differs from the default six, and SaveData is not called here, so the value can
        // reach the second launch only through the pause or the quit.
        first.Stock.Eggs = 9;
        if (quits)
            Game.Quit();
        else
            Game.SetPaused(true);

        var second = Launch(mode);

        Assert.Equal("new ready ", first.History);
        Assert.Equal("loaded ready ", second.History);
        Assert.Equal(9, second.Stock.Eggs);
    }

    [Fact]
    public void The_stored_forms_are_base64_and_bytes_scrambled_with_the_device_id()
    {
        var json = """{"Eggs":6}"""u8.ToArray();

        Launch(ESaveType.Prefs);
        Launch(ESaveType.File);

        Assert.Equal(Convert.ToBase64String(json), Platform.Current.Preferences.GetString(Key));
        // XOR undoes itself, so applying the id again gives back the JSON. Zip stops at the
        // shorter side, so the id must cover all ten bytes.
        Assert.Equal(json, File.ReadAllBytes(RecordFile).Zip(Platform.Current.DeviceId, (a, b) => (byte)(a ^ b)));
    }

    [Theory]
    [InlineData("not Base64", false)]
    [InlineData("", false)]
    [InlineData("null", true)]
    [InlineData("{\"Eggs\":", true)]
    [InlineData("{\"Eggs\":\"many\"}", true)]
    public void An_unreadable_preference_is_set_aside_and_the_game_starts(string content, bool encoded)
    {
        // Rows marked true are valid Base64 around unusable JSON, so they fail after the decoding
        // step instead of in it.
        var stored = encoded ? Convert.ToBase64String(Encoding.UTF8.GetBytes(content)) : content;
        Platform.Current.Preferences.SetString(Key, stored);
        Frames();

        Assert.Equal("new ready ", Launch(ESaveType.Prefs).History);
        Assert.Equal("loaded ready ", Launch(ESaveType.Prefs).History);
        Assert.Equal(stored, Platform.Current.Preferences.GetString($"{Key}.unreadable", "missing"));
        AssertLogged("Could not read");
    }

    [Fact]
    public void An_unreadable_file_is_set_aside_and_the_game_starts()
    {
        AtomicFile.Write(RecordFile, "crumbs");

        Assert.Equal("new ready ", Launch(ESaveType.File).History);
        Assert.Equal("crumbs", File.ReadAllText($"{RecordFile}.unreadable"));
    }

    [Fact]
    public void Play_goes_on_when_nothing_can_be_written()
    {
        // A plain file named Save stands where the record's folder should be, so the record can't
        // be written.
        File.WriteAllText(Folder.File("Save"), "in the folder's way");

        Assert.Equal("new ready ", Launch(ESaveType.File).History);
        AssertLogged("Could not write");
    }

    [Fact]
    public void Quitting_before_the_record_is_loaded_leaves_it_alone()
    {
        Launch(ESaveType.Prefs).Stock.Eggs = 9;
        Game.Quit();

        // Nothing is loaded without Init, and the new Pantry holds six eggs. A save at this quit
        // would overwrite the nine.
        Launch(ESaveType.Prefs, init: false);
        Game.Quit();

        Assert.Equal(9, Launch(ESaveType.Prefs).Stock.Eggs);
    }

    [Theory]
    [InlineData(ESaveType.Prefs)]
    [InlineData(ESaveType.File)]
    public void A_deleted_save_starts_afresh(ESaveType mode)
    {
        Launch(mode);
        DataManager.Instance.DeleteSave();

        Assert.Equal("new ready ", Launch(mode).History);
    }

    [Fact]
    public void Lookups_match_the_exact_type()
    {
        var pantry = Launch(ESaveType.Prefs);

        Assert.Same(pantry, DataManager.Instance.GetData<Pantry>());
        // Pantry derives from GameData, so a lookup that accepted assignable types would return it
        // here.
        Assert.Null(DataManager.Instance.GetData<GameData>());
    }

    /// <summary>
    /// Restarts on the same folder and adds a default Pantry. SaveType and the list must be set
    /// before Init; passing false for init leaves the record unloaded.
    /// </summary>
    private Pantry Launch(ESaveType mode, bool init = true)
    {
        Relaunch();
        var pantry = Scene.Add(new Pantry());
        var manager = Scene.Add(new DataManager { SaveType = mode, GameDatasList = [pantry] });
        if (init)
            manager.Init();
        return pantry;
    }

    private sealed class Stock
    {
        public int Eggs = 6;

        /// <summary>
        /// Has no setter and is not part of the stored form, which the test above expects to be
        /// just {"Eggs":6}.
        /// </summary>
        public int Dozens => Eggs / 12;
    }

    private sealed class Pantry : GameData
    {
        public Stock Stock { get; private set; } = new();
        public string History { get; private set; } = "";

        public override void Initiate() => History += "ready ";

        /// <summary>
        /// Saves at once, so a record is in storage as soon as Init is done; the test of the stored
        /// forms reads it without a pause or quit.
        /// </summary>
        public override void NewData()
        {
            (Stock, History) = (new(), History + "new ");
            SaveData();
        }

        public override void LoadData()
        {
            Stock = DataManager.Instance.LoadData<Stock>(GetName());
            History += "loaded ";
        }

        public override void SaveData() => DataManager.Instance.SaveData(GetName(), Stock);
    }
}
