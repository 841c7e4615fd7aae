using Kivora.Common;
using Kivora.Config;
using Kivora.Key;
using Kivora.SaveData;
using Kivora.Sounds;
using Kivora.UI;

namespace Kivora.Core;

/// <summary>The first scene: the managers that live for the whole run, and the loading screen.</summary>
internal static class StartSceneLayout
{
    private const int LoadingOrder = 10;

    public static void Build(Node scene, LevelConfigSO levels)
    {
        Camera.Main.Node.Add<CameraController>();

        // The main manager keeps this node, and so all that is under it, across the scene loads.
        var main = scene.AddChild("Main");
        main.Add(
            new DataManager
            {
                GameConfigsList = [levels, levels.CategoryConfigSO],
                GameDatasList = [main.Add<UserData>()],
            }
        );
        main.AddChild("Audio").Add(SoundBank.CreateManager());
        main.Add<VibrationManager>();
        main.Add<KeyManager>();
        ServicesLayout.Build(main.AddChild("Services"));

        var loading = main.AddCanvas("Loading", LoadingOrder);
        main.Add(
            new MainManager
            {
                _loadingCanvas = loading,
                _loadingUI = LoadingLayout.Build(loading.AddFrame("Loading bar").Node, levels),
            }
        );
    }
}
