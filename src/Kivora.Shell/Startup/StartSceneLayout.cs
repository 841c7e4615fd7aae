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

        var loading = main.AddCanvas("Loading", LoadingOrder);
        main.Add(new MainManager { _loadingCanvas = loading, _loadingUI = LoadingBar(loading.Node) });
    }

    private static LoadingUI LoadingBar(Node canvas)
    {
        var view = canvas.AddFrame("Loading bar").Node;
        var bar = view.AddFrame("Bar", new(0, -600), new(700, 40)).Node;
        return view.Add(
            new LoadingUI
            {
                _loadingBarImage = bar.Add(new Image { Color = Color.Hex("#ff8fab") }),
                _loadingLabel = view.AddLabel("", TextStyle.Default, new Vector2(0, -520)),
            }
        );
    }
}
