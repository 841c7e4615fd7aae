/*
 * Builds the home screen's node tree and hands its pieces to a new HomeScreenUI. Build first gives
 * the level configuration its category data, then adds the backdrop, the list, one hidden header
 * per theme, the tab rail and the bottom panel; the remaining controls are created inside the
 * HomeScreenUI initializer. Headers, tabs and category data all follow the order of
 * CategoryTheme.All. The list starts without rows, which AddRow, AddTile and AddPlaceholder
 * supply.
 */
using Kivora.Ads;
using Kivora.Config;
using Kivora.Look;

namespace Kivora.UI;

internal static class HomeLayout
{
    private const float ListBottom = 190;
    private const float MascotHeight = 420;
    private const float TileGap = 30;
    /// <summary>
    /// The size at which a tab's face is laid out, before AddTab shrinks it to the width of
    /// TabSize.
    /// </summary>
    private static readonly Vector2 TabArtSize = new(208, 140);

    /// <summary>
    /// Five tabs fit whole between the strip's start and the arrow at its end, so that none is read under the arrow.
    /// </summary>
    private static readonly Vector2 TabSize = new(188, 140);

    /// <summary>
    /// With the strip's leading padding of 18, five tabs end at 18 + 5 * 188 + 4 * 12 = 1006.
    /// </summary>
    private const float TabGap = 12;

    public static Sheet Art => field ??= Sheet.Load("Screens/Home/Art/home");

    public static HomeScreenUI Build(Node view)
    {
        // Replaces the category data of the current configuration. ToData reads each theme's Art,
        // so the sheets of all tabs are loaded here and not at the first visit to a tab.
        LevelConfigSO.Current._categoryDatas = [.. CategoryTheme.All.Select(theme => theme.ToData())];
        // The first theme is the one for Category.All, so the screen starts out in that tab's
        // look.
        var (art, keys, skin) = (Art, KeyCounter.Art, CategoryTheme.All[0].Art);

        var background = view.AddImage(skin["background"]);
        var pattern = view.AddImage(art["pattern"], Vector2.Zero, Vector2.Zero);
        // Reaches 20 units past the list at both ends, so the pattern's edges do not coincide with
        // the list's: at the bottom it stops at 170 and the list at 190.
        pattern.Frame.Stretch(top: HomeScreenUI.ListTop - 20, bottom: ListBottom - 20);
        pattern.Fill = SpriteFill.Tiled;
        pattern.Node.Add(new ScrollRawImage { _x = 0.04f, _y = 0.04f });

        var rows = new FlowLayout
        {
            Flow = Flow.Column,
            Padding = new(0, 52, 0, 44),
            Spacing = new(0, 22),
        };
        var list = view.AddFrame("Levels")
            .Stretch(top: HomeScreenUI.ListTop, bottom: ListBottom)
            .ScrollsVertically(rows);
        var emptyNote = AddEmptyNote(view);
        ThumnailCategory[] headers = [.. CategoryTheme.All.Select(theme => AddHeader(view, theme))];

        // The bar hangs one header's height below its rail, where the sheets draw it.
        var tabsArea = art.Area("tabs");
        // The rail is a frame of zero size, set at the centre of the tabs area, scaled by
        // PixelsPerUnit and moved by one header's height.
        var railAt = tabsArea.Center * Canvas.PixelsPerUnit + new Vector2(0, HomeScreenUI.HeaderHeight);
        var bar = view.AddFrame("Rail", railAt, Vector2.Zero).AddFrame(tabsArea);
        var topPanel = bar.AddImage(skin["top-panel"]);
        var tabRow = new FlowLayout
        {
            Flow = Flow.Row,
            Padding = new(18, 0, 18, 0),
            Spacing = new(TabGap, 0),
            Alignment = Anchor.Left,
        };
        var strip = bar.AddFrame("Tabs").ScrollsHorizontally(tabRow);

        var bottomPanel = view.AddImage(skin["bottom-panel"]);
        // Lets the panel take touches itself, so that they do not reach what lies behind it.
        bottomPanel.IsRayTarget = true;
        var seasonButton = view.AddButton(art["season-button"]);
        seasonButton.AddImage(art["season-basket"]).Node.Add(new Ornament(OrnamentMotion.Sway));
        seasonButton.AddLabel("Spring", art.Area("season-title"), TextStyles.On(Hue.Green, 48));

        var hour = view.AddImage(keys["hour-panel"]);
        var hourFill = hour.AddShown(keys["hour-fill"]);
        hour.AddShown(keys["hour-badge"]);
        hour.AddShown(keys["hour-key"]);

        // The initializer runs in the order written, and many of its lines add nodes, so moving a
        // line changes the order of siblings. Each fade therefore has to stay ahead of its arrow.
        // The component joins the view only after its members are set.
        return view.Add(
            new HomeScreenUI
            {
                _background = background,
                _backgroundPattern = pattern.Node,
                _levelScrollView = list,
                _emptyNote = emptyNote,
                _listThumnailCategory = headers,
                _categoryBar = bar,
                _topPannel = topPanel,
                _categoryScrollView = strip,
                _listCategoryItem = [.. CategoryTheme.All.Select(theme => AddTab(strip.Content, theme))],
                _nextCategoryFade = AddFade(bar, art["more-right-fade"]),
                _nextCategory = AddArrow(bar, art["more-right"]),
                _nextLeftCategoryFade = AddFade(bar, art["more-left-fade"]).Hidden(),
                _nextLeftCategory = AddArrow(bar, art["more-left"]),
                _bottomPanel = bottomPanel,
                _nativeList = [NativeAdLayout.Add(view, art.Area("advert"))],
                _easterButton = seasonButton,
                _settingsButton = view.AddButton(skin["setting"]),
                _keyCounter = KeyCounter.Add(view, skin["key-panel"]),
                _infiniteKey = hour.Node,
                _progress = hourFill,
                _remainingTimeLabel = hour.AddLabel("", keys.Area("hour-time"), TextStyles.Number),
                _infiniteKeyCountLabel = hour.AddLabel("", keys.Area("hour-count"), KeyCounter.Footnote),
                _fakeLockToast = FakeLockToast.Add(view, TileLayout.Art["toast"]),
            }
        );
    }

    public static LevelItemContainer AddRow(ScrollView list)
    {
        var row = list.Content.AddFrame("Row", Vector2.Zero, new(Screen.Width, TileLayout.Size.Y)).Node;
        // Shares what three tiles and two gaps leave over between both sides. If the screen were
        // 1080 wide and a tile 300, that would be (1080 - 900 - 60) / 2 = 60.
        var margin = (Screen.Width - 3 * TileLayout.Size.X - 2 * TileGap) / 2;
        row.Add(
            new FlowLayoutGroup
            {
                cellSize = TileLayout.Size,
                spacing = new(TileGap, 0),
                Padding = new(margin, 0, margin, 0),
            }
        );
        return row.Add(new LevelItemContainer());
    }

    /// <summary>
    /// Adds a tile that is scaled to nothing, until it pops up whole: its slot stays empty, since a bare card there
    /// reads as a picture that failed to load.
    /// </summary>
    public static LevelItemUI AddTile(LevelItemContainer row)
    {
        var item = AddSlot(row).Spawn("Tile", TileLayout.Build);
        // Scales the tile and not its slot, so the row keeps the full cell and nothing shifts when
        // the tile pops up.
        item.Node.SetScale(0);
        return item;
    }

    /// <summary>
    /// Differs from AddTile only in leaving the tile at full scale, so it is visible at once.
    /// </summary>
    public static LevelItemUI AddPlaceholder(LevelItemContainer row) => AddSlot(row).Spawn("Tile", TileLayout.Build);

    private static Node AddSlot(LevelItemContainer row) => row.AddFrame("Slot", Vector2.Zero, TileLayout.Size).Node;

    private static Node AddEmptyNote(Node view)
    {
        var note = view.AddFrame("Nothing yet");
        Mascot.Add(note, new(-250, -700), 430, MascotPose.Asleep);
        note.AddLabel("New levels are\non their way!", TextStyles.Heading, new(190, -520));
        // Starts hidden; HomeScreenUI receives the node as _emptyNote.
        return note.Node.Hidden();
    }

    /// <summary>The strip fades out under an arrow, so that the tab beyond it does not peek out from behind.</summary>
    private static Node AddFade(Frame bar, Sprite sprite) => bar.AddImage(sprite).Node;

    private static Button AddArrow(Frame bar, Sprite sprite)
    {
        var arrow = bar.AddButton(sprite);
        arrow.Image.RayMargin = 20;
        return arrow;
    }

    private static CategoryItemUI AddTab(Frame strip, CategoryTheme theme)
    {
        var slot = strip.AddFrame(theme.Title, Vector2.Zero, TabSize);
        var tab = slot.AddFrame("Face", Vector2.Zero, TabArtSize);
        // Shrinks the face as a whole by 188 / 208, about 0.9, so the positions and sizes below
        // stay in the units of the art. The button sits on the unscaled slot and is not shrunk
        // with it.
        tab.Node.Scale = new(TabSize.X / TabArtSize.X);
        tab.AddImage(Art["tab"], new Vector2(0, 2));
        var style = new TextStyle
        {
            Size = 30,
            Outline = Palette.Wood.Outline,
            OutlineWidth = 0.16f,
        };
        var item = new CategoryItemUI
        {
            _boder = tab.AddImage(theme.Art["tab-selected"], new Vector2(0, 2)),
            _categoryIcon = tab.AddImage(theme.Art["tab-icon"], new Vector2(0, 24)),
            _label = tab.AddLabel(theme.Title, style, new(0, -34), new(176, 40)),
            _button = slot.AsButton(),
            _color = theme.Ink,
        };
        // Category has a private setter, so the initializer cannot set it. Without this call the
        // tab would pass on the default category when tapped.
        item.LoadConfig(theme.Category, theme.Art["tab-icon"]);
        return slot.Node.Add(item);
    }

    private static ThumnailCategory AddHeader(Node view, CategoryTheme theme)
    {
        var (header, art) = (view.AddFrame(theme.Title).Node.Hidden(), theme.Art);
        // Must come before the calls to Part, which look for these pictures among the header's
        // children.
        header.AddScenery(art, "scene", "logo");
        header.AddMascot(art, MascotHeight, theme.Costume);

        // Only these two categories have moving parts of their own to hand over; the others use
        // the plain header.
        ThumnailCategory component = theme.Category switch
        {
            Category.Cleaning => new CleaningCategory
            {
                _category = theme.Category,
                _left = Mount(Part("left")),
                _right = Mount(Part("right")),
                _listCleaning = [.. art.Series("swing").Select(sprite => Part(sprite.Name))],
            },
            Category.MasterChef => new MasterChefCategory { _category = theme.Category, _top = Part("top").Frame },
            _ => new ThumnailCategory { _category = theme.Category },
        };
        // Set after the switch, as each kind of header has a logo, and before the component is
        // added to the node.
        component._logo = Part("logo").Require<Image>();
        component._shine = Part("logo").Add(new Shine { UsesRealTime = true });
        return header.Add(component);

        // Searches direct children only and throws if the name is missing. A picture that Mount
        // has moved into its frame can no longer be found this way.
        Node Part(string name) => header.Children.First(child => child.Name == name);

        // A frame around a picture that rests at the anchored position (0, 0).
        Frame Mount(Node picture)
        {
            var mount = header.AddFrame($"{picture.Name} side");
            // Read while the picture is still a child of the header, so the frame takes over its
            // place among the siblings instead of staying last.
            mount.Node.SiblingIndex = picture.SiblingIndex;
            // Keeping the local pose leaves the picture's own offset inside the frame.
            // CleaningCategory can then slide the frame to zero, and the picture comes to rest
            // where it was placed.
            picture.SetParent(mount.Node, keepWorldPose: false);
            return mount;
        }
    }
}
