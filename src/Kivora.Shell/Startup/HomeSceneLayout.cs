/*
 * Builds the interface as one canvas and hands its layers and views to a UIManager. The layouts
 * fill the frames first, and the manager is added after them. CameraController must already exist,
 * since its instance receives the canvas group.
 */
using CommonUI;
using Kivora.Common;
using Kivora.UI;

namespace Kivora.Core;

/// <summary>The scene that holds the whole interface: every screen and dialog, the hearts, and their managers.</summary>
internal static class HomeSceneLayout
{
    public static void Build(Node scene)
    {
        scene.Add<LevelManager>();

        var canvas = scene.AddCanvas("Interface").Node;
        CameraController.Instance._uiCamera = canvas.Add<CanvasGroup>();
        var screens = canvas.AddFrame("Screens").Node;
        HomeLayout.Build(screens.AddFrame("Home").Node);
        SpringLayout.Build(screens.AddFrame("Spring").Node);
        HeartsLayout.Build(canvas.AddFrame("Hearts").Node);
        var popups = canvas.AddFrame("Popups").Node;
        DialogsLayout.Build(popups);
        var alwaysOnTop = canvas.AddFrame("Always on top").Node;
        TransitionOverlay.Build(alwaysOnTop.AddFrame("Transition").Node);

        // Comes last because the view list is gathered once, here: a UIBase added to the canvas
        // later is not in it.
        scene.Add(
            new UIManager
            {
                _layerRectTransforms = [screens, popups, alwaysOnTop],
                _arrViews = [.. canvas.GetAllInChildren<UIBase>(includeInactive: true)],
            }
        );
    }
}
