/*
 * Checks the start of the game from its command line to the lock on its data folder.
 * CommandLine.Run parses the arguments and hands the options to a callback, so the tests pass
 * callbacks that record them, fail, or take the lock. The lock tests work in a TempFolder of their
 * own and expect DataFolderLock.Take to throw a StartupException whose message names the cause.
 */
using SkiaSharp;

namespace Kivora.Desktop.Tests;

public class LaunchTests
{
    [Fact]
    public void OptionsReachTheGame()
    {
        LaunchOptions? given = null;

        Assert.Equal(
            0,
            CommandLine.Run(["--data-dir", "@saves", "--size", "405x720", "--verbose"], options => given = options)
        );

        // Had the callback not run, the null-conditional reads would give nulls and fail this
        // comparison instead of throwing.
        Assert.Equal(("@saves", new SKSizeI(405, 720), true), (given?.DataFolder, given?.WindowSize, given?.Verbose));
    }

    /// <summary>
    /// Each row is split at its spaces, so "--size 540" arrives as an option and its value, while
    /// "--data-dir" arrives with no value.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--data-dir")]
    [InlineData("--size 540")]
    [InlineData("--size 0x0")]
    [InlineData("--size 540x96000")]
    public void ABadOptionStartsNothing(string args) =>
        Assert.Equal(2, CommandLine.Run(args.Split(' '), _ => Assert.Fail("The game was started.")));

    [Theory]
    [InlineData("--data-dir", "cannot be the data folder", 1)]
    [InlineData("--size", "--size takes WxH", 2)]
    [InlineData("", "Unrecognized command or argument", 2)]
    public void AnOverlongArgumentIsQuotedCutShort(string option, string reason, int exitCode)
    {
        var overlong = "/tmp/" + new string('a', 100_000);
        var errors = new StringWriter();

        var code = CommandLine.Run(
            option == "" ? [overlong] : [option, overlong],
            options => DataFolderLock.Take(options.DataFolder, out _)?.Dispose(),
            errors
        );

        // The argument is 100,005 characters long, so a single line of at most 300 that still
        // holds its first letters proves it was shortened and not dropped.
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(exitCode, code);
        Assert.Contains(reason, line);
        Assert.InRange(line.Length, 1, 300);
        Assert.Contains("'/tmp/aaa", line);
    }

    [Fact]
    public void ADataFolderServesOneCopyAtATime()
    {
        using var folder = new TempFolder();

        // The first lock is held just for this statement; its release at the end is what lets the
        // Take below succeed.
        using (DataFolderLock.Take(folder.Path, out _))
            Assert.Contains(
                "another copy",
                Assert.Throws<StartupException>(() => DataFolderLock.Take(folder.Path, out _)).Message
            );

        using var next = DataFolderLock.Take(folder.Path, out _);
        Assert.NotNull(next);
    }

    [Fact]
    public void DeletingTheLockFileLetsNoSecondCopyIn()
    {
        using var folder = new TempFolder();
        using var first = DataFolderLock.Take(folder.Path, out _);

        // The name goes while the first lock is still held. A check that relied on finding the
        // file would now make a new one and let the second copy in.
        File.Delete(folder.File(DataFolderLock.FileName));

        Assert.Contains(
            "another copy",
            Assert.Throws<StartupException>(() => DataFolderLock.Take(folder.Path, out _)).Message
        );
    }

    [Fact]
    public void ANamedPipeInTheLocksPlaceRefusesTheStartAtOnce()
    {
        using var folder = new TempFolder();
        var path = folder.File(DataFolderLock.FileName);
        Pipes.Make(path);

        // Opening a pipe with nobody at its other end can block, so the Take runs under
        // Pipes.Promptly, which is given the path too.
        var refused = Pipes.Promptly(
            path,
            () => Assert.Throws<StartupException>(() => DataFolderLock.Take(folder.Path, out _))
        );

        Assert.Contains("not a plain file", refused.Message);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a dangling link")]
    [InlineData("a link to a file")]
    public void ALockThatIsNotAPlainFileRefusesTheStart(string planted)
    {
        using var folder = new TempFolder();
        var (path, target) = (folder.File(DataFolderLock.FileName), folder.File("target"));
        if (planted == "a folder")
            Directory.CreateDirectory(path);
        else
            File.CreateSymbolicLink(path, target);
        if (planted == "a link to a file")
            File.WriteAllText(target, "");

        Assert.Contains(
            "not a plain file",
            Assert.Throws<StartupException>(() => DataFolderLock.Take(folder.Path, out _)).Message
        );
        // The target may exist only where the test wrote it: a Take that followed the dangling
        // link would have created it.
        Assert.Equal(planted == "a link to a file", File.Exists(target));
    }
}
