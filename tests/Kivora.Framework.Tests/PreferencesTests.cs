/*
 * Tests how Preferences and the device id survive kills, quits, damaged files and blocked writes.
 * Most tests go through the installed platform and use Relaunch to read the folder afresh. The
 * failed-write test builds its own Preferences and calls Save itself, so that it decides when each
 * write happens.
 */
using Kivora.Services;

namespace Framework.Tests;

public sealed class PreferencesTests : PlatformTest
{
    /// <summary>
    /// Looked up at each use, because Relaunch installs another platform and a stored reference
    /// would keep showing the old one's values.
    /// </summary>
    private static Preferences Preferences => Platform.Current.Preferences;

    private string FilePath => Folder.File("preferences.json");

    [Fact]
    public void Values_and_the_device_id_survive_a_kill_after_one_frame()
    {
        var id = DeviceInfo.GetUDID();
        Preferences.SetInt("count", 2);
        Preferences.SetString("name", "a \"bun\"");
        // The changes must reach the disk during these frames, as Relaunch kills the game without
        // quitting.
        Frames();

        Relaunch();

        Assert.Equal(2, Preferences.GetInt("count"));
        Assert.Equal("a \"bun\"", Preferences.GetString("name"));
        // The key holds a string, so reading it as a number gives the fallback.
        Assert.Equal(7, Preferences.GetInt("name", 7));
        Assert.Equal(id, Platform.Current.DeviceId);

        // Without the file the platform makes a new id, yet GetUDID must still return the first,
        // so that one has to be kept elsewhere too.
        File.Delete(Folder.File("device-id"));
        Relaunch();

        Assert.NotEqual(id, Platform.Current.DeviceId);
        Assert.Equal(id, DeviceInfo.GetUDID());
    }

    [Fact]
    public void A_change_made_while_quitting_is_kept()
    {
        Game.Quit();
        Preferences.SetInt("late", 1);

        Relaunch();

        Assert.Equal(1, Preferences.GetInt("late"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"count\": ")]
    [InlineData("[1]")]
    [InlineData("{\"a\":1,\"a\":2}")]
    public void Each_unreadable_file_is_kept_aside(string content)
    {
        // Two rounds, so that the second damaged file has to take a numbered name instead of
        // overwriting the first copy.
        for (var i = 0; i < 2; i++)
        {
            File.WriteAllText(FilePath, content);
            Relaunch();
        }

        Assert.False(Preferences.HasKey("count"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".unreadable"));
        Assert.Equal(content, File.ReadAllText(FilePath + ".unreadable-2"));
        AssertLogged("Could not read");
    }

    [Fact]
    public void A_failed_write_is_told_once_keeps_the_old_file_and_is_made_up_for()
    {
        var folder = Folder.File("sub");
        var preferences = new Preferences(Path.Join(folder, "preferences.json"));
        preferences.SetInt("count", 1);
        preferences.Save();
        // The folder moves away with the saved 1, and a plain file takes its name, so the three
        // saves in the loop fail.
        Directory.Move(folder, folder + "-kept");
        File.WriteAllText(folder, "in the folder's way");

        for (var count = 2; count < 5; count++)
        {
            preferences.SetInt("count", count);
            preferences.Save();
        }
        Assert.Single(Lines, line => line.StartsWith("Could not write"));

        File.Delete(folder);
        Directory.Move(folder + "-kept", folder);
        Assert.Equal(1, new Preferences(Path.Join(folder, "preferences.json")).GetInt("count"));
        // Nothing has been set since the failures, so a failed Save must leave its changes pending
        // for this one to write 4.
        preferences.Save();
        Assert.Equal(4, new Preferences(Path.Join(folder, "preferences.json")).GetInt("count"));
        // Failed and successful saves alike must leave no draft behind.
        Assert.Equal(["preferences.json"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_folder_in_the_files_place_is_set_aside_and_the_next_save_succeeds()
    {
        Directory.CreateDirectory(Path.Join(FilePath, "inside"));
        Relaunch();
        AssertLogged($"Could not read {FilePath} (it is a folder)");

        Preferences.SetInt("count", 3);
        Frames();
        // Folders now block both the draft's place and, two lines on, the file's own, while the
        // game still runs. The next save has to clear both.
        Directory.CreateDirectory(FilePath + ".tmp");
        Directory.Move(FilePath, FilePath + "-moved");
        Directory.CreateDirectory(FilePath);
        Preferences.SetInt("count", 4);
        Frames();

        Assert.Equal(4, new Preferences(FilePath).GetInt("count"));
        // This is the folder set aside at the relaunch; the one moved out of the way later must
        // not have replaced it.
        Assert.True(Directory.Exists(Path.Join(FilePath + ".unreadable", "inside")));
        Assert.DoesNotContain(Lines, line => line.StartsWith("Could not write"));
    }
}
