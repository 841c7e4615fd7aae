/*
 * Builds the seasonal screen from the spring sheet: the scrolling meadow, scenery, falling petals,
 * the bottom panel with its buttons, and the tiles. The screen object is made before its tiles,
 * since each tile takes it as the receiver of its taps. AddTile fills the screen's lists, and only
 * then is the screen added to the view.
 */
using Kivora.Ads;
using Kivora.Config;
using Kivora.Look;

namespace Kivora.UI;

/// <summary>The seasonal screen: a meadow with one tile at each bend of its path.</summary>
internal static class SpringLayout
{
    private const int PetalCount = 12;

    public static Sheet Art => field ??= Sheet.Load("Screens/Seasonal/spring");

    public static EasterLevelScreenUI Build(Node view)
    {
        var art = Art;
        view.AddImage(art["meadow"]);
        var list = view.AddFrame(art.Area("list")).ScrollsVertically();
        // Content as high as the viewport leaves no distance to scroll.
        list.Content.Height = list.Viewport.Height;
        // Shifted back by the list's own position, so that the trail and tile points, measured on
        // the whole sheet, land in the right place inside the list.
        var meadow = list.Content.AddFrame("Meadow", -list.Node.LocalPosition, Vector2.Zero);
        meadow.AddImage(art["trail"]);

        view.AddScenery(art, "scene", "logo");
        view.Find("logo")
            ?.Add(
                new Shine
                {
                    PlayOnEnable = true,
                    LoopDelay = 4,
                    UsesRealTime = true,
                }
            );
        view.AddMascot(art, 420, MascotCostume.Spring);
        for (var i = 0; i < PetalCount; i++)
            view.AddImage(art["petal"], Vector2.Zero).Node.Add(new FallingPetal());

        // As a ray target the panel catches taps on itself, which keeps them from what lies behind
        // it.
        view.AddImage(art["bottom-panel"]).IsRayTarget = true;
        var back = view.AddButton(art["back-button"]);
        back.AddLabel("Home", art.Area("back-title"), TextStyles.On(Hue.Pink, 50));

        var screen = new EasterLevelScreenUI
        {
            _levelScrollView = list,
            _nativeList = [NativeAdLayout.Add(view, art.Area("advert"))],
            _backButton = back,
            _settingsButton = view.AddButton(art["setting"]),
            _keyCounter = KeyCounter.Add(view, art["key-panel"]),
            _fakeLockToast = FakeLockToast.Add(view, TileLayout.Art["toast"]),
        };
        // Points count from 0 and level ids from 1, so the first marker gets level 1.
        foreach (var (index, place) in art.Points("tile").Index())
            AddTile(screen, meadow.AddFrame("Place", place * Canvas.PixelsPerUnit, TileLayout.Size).Node, index + 1);
        return view.Add(screen);
    }

    private static void AddTile(EasterLevelScreenUI screen, Node place, int levelId)
    {
        var item = place.Spawn("Tile", TileLayout.Build);
        // Each place is its own container, also one whose level does not exist yet.
        screen._levelItemContainers.Add(place.Add(new LevelItemContainer()));
        if (LevelConfigSO.Current.FindEasterLevel(levelId) is not { } level)
        {
            // SetFakeLock shows its argument plus one, so place 5 passes 4 and reads 5. The early
            // return keeps the placeholder out of _levelItems.
            item.SetFakeLock(levelId - 1);
            return;
        }
        item.LoadConfig(levelId, level.LevelIcon, screen, (int)level.Tag, level.Entry.Category);
        item.SetUnderThumnail(Art["card"]);
        screen._levelItems.Add(item);
    }
}
