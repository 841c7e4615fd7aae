/*
 * Builds the loading screen from its sheet and returns the LoadingUI that holds the bar, its label
 * and its track. It also adds the ArtPreloader, which readies the pictures of later screens
 * meanwhile.
 */
using Kivora.Config;
using Kivora.Look;

namespace Kivora.UI;

internal static class LoadingLayout
{
    public static LoadingUI Build(Node view, LevelConfigSO levels)
    {
        var art = Sheet.Load("Screens/Loading/loading");
        view.AddScenery(art, "sky", "bar");
        // Found by name, so this must follow AddScenery; without a node of that name the shine is
        // left out.
        view.Find("logo")
            ?.Add(
                new Shine
                {
                    PlayOnEnable = true,
                    LoopDelay = 1.5f,
                    UsesRealTime = true,
                }
            );
        view.AddMascot(art, 680);
        var fill = view.AddImage(art["bar-fill"]);
        fill.FillAmount = 0;
        var label = view.AddLabel("", art.Area("progress"), TextStyles.On(Hue.Green, 48));
        view.Add(new ArtPreloader(levels));
        return view.Add(
            new LoadingUI
            {
                _loadingBarImage = fill,
                _loadingLabel = label,
                _loadingTrack = view.Find("bar"),
            }
        );
    }
}
