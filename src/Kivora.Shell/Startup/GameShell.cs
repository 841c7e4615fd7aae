using Kivora.Config;
using Kivora.Services;
using Kivora.UI;

namespace Kivora.Core;

/// <summary>Puts the shell into a game.</summary>
public static class GameShell
{
    public const string StartScene = "Start";
    public const string HomeScene = "Home";
    public const string GameScene = "Game";

    /// <summary>Registers the three scenes. The shell then runs once the game is started on <see cref="StartScene"/>.</summary>
    public static void Install(Game game, Platform platform, IEnumerable<LevelEntry> levels)
    {
        var config = LevelConfigSO.From(levels);
        (platform with { Consent = new FormConsent(platform) }).Install(game);
        game.Scenes.Register(StartScene, scene => StartSceneLayout.Build(scene, config));
        game.Scenes.Register(HomeScene, HomeSceneLayout.Build);
        game.Scenes.Register(GameScene, BuildGameScene);
    }

    private static void BuildGameScene(Node scene) =>
        scene.Add(new GameSceneController { _levelParent = scene.AddChild("Level parent") });
}
