/*
 * Checks how a start copes with a path that holds something other than a plain file. Plant puts a
 * pipe or a link there before the launch, and the launch then runs inside Pipes.Promptly. The five
 * stored files of Planted are set aside under a new name and the game goes on, while the same
 * thing in place of the settings ends the start with a SettingsException.
 */
using Kivora.Core;
using Kivora.Services;

namespace Kivora.Shell.Tests;

/// <summary>What may stand in a stored file's place: a named pipe, which holds an open, or a device that never ends.</summary>
public sealed class PlantedFileTests : ShellTest
{
    private const string Pipe = "a named pipe";
    private const string EndlessDevice = "a link to /dev/zero";

    /// <summary>
    /// Five names times two kinds give ten runs.
    /// </summary>
    public static TheoryData<string, string> Planted =>
        [
            .. from name in new[]
            {
                "preferences.json",
                "device-id",
                Path.Join("data", "Sdk", "Data.txt"),
                NotificationPlan.FileName,
                Journal.FileName,
            }
            from kind in new[] { Pipe, EndlessDevice }
            select (name, kind),
        ];

    [Theory, MemberData(nameof(Planted))]
    public void TheGameStartsAndSetsItAsideInOneLine(string name, string kind)
    {
        var lines = new List<string>();
        Game.Logged += (_, line) => lines.Add(line);
        var path = Folder.File(name);
        Plant(path, kind);

        Pipes.Promptly(path, Launch);
        Platform.Current.Journal.Add("test", null, "played", []);

        Assert.Single(
            lines,
            line => line == $"Could not read {path} (it is not a plain file); it is kept as {path}.unreadable"
        );
        // The link itself is moved, so it still points at its target; a pipe has no target, hence
        // null.
        Assert.Equal(kind == Pipe ? null : "/dev/zero", new FileInfo(path + ".unreadable").LinkTarget);
        Assert.False(PlainFile.Is(path + ".unreadable"));
    }

    [Theory]
    [InlineData(Pipe)]
    [InlineData(EndlessDevice)]
    public void SettingsThatAreNotAPlainFileRefuseTheStartInOneLine(string kind)
    {
        var path = Folder.File(Settings.FileName);
        Plant(path, kind);

        var refused = Pipes.Promptly(path, () => Assert.Throws<SettingsException>(BeginLaunch));

        Assert.Equal("settings.json: cannot be read: it is not a plain file", refused.Message);
    }

    private static void Plant(string path, string kind)
    {
        if (kind == Pipe)
            Pipes.Make(path);
        else
        {
            // Creating a link does not create its parent folder, and data/Sdk may not exist before
            // the first launch.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.CreateSymbolicLink(path, "/dev/zero");
        }
    }
}
