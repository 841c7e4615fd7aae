using Kivora.Config;
using Kivora.Core;
using Kivora.Levels;
using Kivora.Publisher;
using Kivora.Services;

namespace Kivora.Desktop;

/// <summary>The one place where the game is put together, for the window, the playtest tool and the tests.</summary>
public static class KivoraGame
{
    /// <summary>Fills a new game and opens its first scene. The caller then steps it, and disposes it at the end.</summary>
    /// <param name="levels">The whole catalogue if none are given.</param>
    public static void Start(Game game, Platform platform, IEnumerable<LevelEntry>? levels = null)
    {
        GameShell.Install(game, platform, levels ?? Catalogue.Entries);
        PublisherKit.Install(game);
        game.Start(GameShell.StartScene);
    }
}
