/*
 * Checks how the game's data folder copes with files it can't read and with things lying where it
 * wants to write. The damage tests plant a file in Folder, start the platform on it, use the
 * platform so that it writes again, and then look at the log and the disk. The other tests call
 * AtomicFile.Write directly and check that a link at the target or its .tmp draft is not followed.
 */
using Kivora.Services;

namespace Framework.Tests;

/// <summary>Files of the data folder that are damaged, or that someone else has planted there.</summary>
public sealed class DataFolderTests : PlatformTest
{
    /// <summary>
    /// Pairs of file name and content. The last row holds one line more than Journal.Capacity, so
    /// it stays over the limit if that constant changes.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles =>
        new()
        {
            { "preferences.json", "{\"count\": " },
            { "device-id", "not an id" },
            { "journal.jsonl", "{\"event\":\"a\"}\n{\"event\":\"b\"" },
            { "journal.jsonl", "\u0001\u0002 noise\n" },
            { "journal.jsonl", string.Concat(Enumerable.Repeat("{}\n", Journal.Capacity + 1)) },
        };

    [Theory, MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_told_once_kept_as_it_was_and_written_anew(string name, string content)
    {
        var path = Folder.File(name);
        File.WriteAllText(path, content);
        Relaunch();
        // The answer and the event give the journal something to write, since the last assertion
        // needs new content in whichever file was damaged.
        Platform.Current.ConsentRecord.Answer = true;
        Platform.Current.Journal.Add("test", null, "played", []);
        Frames();
        Game.Quit();

        // Lines goes on collecting across the relaunch, and Single fails on a second match, so
        // neither the frames nor the quit may repeat the message.
        Assert.Single(Lines, line => line.StartsWith($"Could not read {path} ("));
        Assert.Equal(content, File.ReadAllText(path + ".unreadable"));
        Assert.NotEqual(content, File.ReadAllText(path));
    }

    [Fact]
    public void Each_kind_of_damage_is_told_on_the_console_even_when_the_log_is_quiet()
    {
        var console = new StringWriter();
        File.WriteAllText(Folder.File("journal.jsonl"), "truncated {\"ev");
        Restart(new GameOptions { Output = console });
        var platform = Platform.Headless(Folder.Path);
        platform.Install(Game);
        platform.ConsentRecord.Answer = true;
        platform.Journal.Add("test", null, "played", []);
        // An ordinary error is logged too, so the single console line below shows that it stays
        // off the console while the alert gets through.
        Log.Error("an ordinary trace line");

        var line = Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"[Alert] Could not read {Folder.File("journal.jsonl")} (line 1 is not a JSON object)", line);
    }

    [Theory]
    [InlineData("a link to another file")]
    [InlineData("a dangling link")]
    [InlineData("a folder")]
    [InlineData("a file left by a kill")]
    public void Nothing_planted_in_a_drafts_place_is_written_through(string planted)
    {
        var (path, other) = (Folder.File("record.json"), Folder.File("other.txt"));
        var draft = path + ".tmp";
        switch (planted)
        {
            case "a link to another file":
                File.WriteAllText(other, "not the game's");
                File.CreateSymbolicLink(draft, other);
                break;
            case "a dangling link":
                File.CreateSymbolicLink(draft, other);
                break;
            case "a folder":
                Directory.CreateDirectory(Path.Join(draft, "inside"));
                break;
            default:
                File.WriteAllText(draft, "half");
                break;
        }

        AtomicFile.Write(path, "saved");

        Assert.Equal("saved", File.ReadAllText(path));
        Assert.False(AtomicFile.IsTaken(draft));
        // Only the first case creates the other file. In the rest null is expected, which for the
        // dangling link proves that Write did not create its target.
        Assert.Equal(planted == "a link to another file" ? "not the game's" : null, ReadIfAny(other));
        Assert.Equal(planted == "a folder", Directory.Exists(Path.Join(draft + ".unreadable", "inside")));
    }

    [Fact]
    public void A_link_in_the_files_place_is_replaced_rather_than_written_through()
    {
        var (path, other) = (Folder.File("record.json"), Folder.File("other.txt"));
        File.WriteAllText(other, "not the game's");
        File.CreateSymbolicLink(path, other);

        AtomicFile.Write(path, "saved");

        // Reading path would give "saved" even through a link, so the missing LinkTarget is what
        // proves the replacement.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal(("saved", "not the game's"), (File.ReadAllText(path), File.ReadAllText(other)));
    }

    private static string? ReadIfAny(string path) => File.Exists(path) ? File.ReadAllText(path) : null;
}
