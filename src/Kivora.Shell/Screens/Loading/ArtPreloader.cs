using Kivora.Config;

namespace Kivora.UI;

/// <summary>Readies the pictures of the screens and dialogs behind the loading bar. What it misses is made on first use.</summary>
internal sealed class ArtPreloader(LevelConfigSO levels) : Component
{
    private const int IconsPerFrame = 4;

    private static Sheet[] ScreenSheets =>
        [
            HomeLayout.Art,
            TileLayout.Art,
            KeyCounter.Art,
            .. CategoryTheme.All.Select(theme => theme.Art),
            SpringLayout.Art,
            DialogKit.Art,
        ];

    protected override void OnStart() => StartRoutine(Preload());

    private IEnumerable<Wait> Preload()
    {
        // Reading the SVG is the slow part, and needs nothing of the game.
        LevelConfig[] all = [.. levels.Levels, .. levels.EasterLevels];
        var reading = Task.WhenAll(
            Task.Run(() => ScreenSheets.Sum(sheet => sheet.Sprites.Count)),
            Task.Run(() => Array.ForEach(all, level => _ = level.LevelIcon))
        );
        yield return Wait.For(reading);

        foreach (var sheet in ScreenSheets)
        {
            sheet.Prepare();
            yield return Wait.NextFrame;
        }
        foreach (var icons in all.Select(level => level.LevelIcon).Chunk(IconsPerFrame))
        {
            Renderer.Prepare(icons, TileLayout.Art.Area("icon").Size.X / icons[0].Size.X);
            yield return Wait.NextFrame;
        }
    }
}
