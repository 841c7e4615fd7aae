using Kivora.Services;

namespace Framework.Tests;

/// <summary>A game on a data folder of its own, whose log is kept.</summary>
public abstract class PlatformTest : GameTest
{
    protected PlatformTest() => InstallPlatform();

    protected TempFolder Folder { get; } = new();
    protected List<string> Lines { get; } = [];

    public override void Dispose()
    {
        base.Dispose();
        Folder.Dispose();
    }

    /// <summary>Kills the game and starts another on the same folder.</summary>
    protected void Relaunch()
    {
        Restart();
        InstallPlatform();
    }

    protected void AssertLogged(string text) => Assert.Contains(Lines, line => line.Contains(text));

    private void InstallPlatform()
    {
        Game.Logged += (_, line) => Lines.Add(line);
        Platform.Headless(Folder.Path).Install(Game);
    }
}
