/*
 * Checks how the UI manager shows, hides and builds views, and which of them take touches. The
 * constructor makes a frame for each layer, puts a Dialog with a click counter in one of them and
 * hands both to the manager. Shop is not among those views, so the manager has to build it from a
 * stored layout registered under its type name.
 */
namespace Framework.Tests;

public sealed class UIManagerTests : PlatformTest
{
    private readonly UIManager manager;
    private readonly Dialog dialog = new() { _uiLayer = EUILayer.Popup };
    private int clicks;

    public UIManagerTests()
    {
        var canvas = Game.Root.AddCanvas("Interface");
        // GetNames lists names by their values, so the frames follow that order; a layer added
        // ahead of index 1 would move the dialog to another frame.
        List<Node> roots = [.. Enum.GetNames<EUILayer>().Select(name => canvas.AddFrame(name).Node)];
        roots[1].AddFrame("Dialog").Node.Add(dialog).AsButton(() => clicks++);
        manager = canvas.Node.Add(new UIManager { _arrViews = [dialog], _layerRectTransforms = roots });
    }

    [Fact]
    public void Only_a_shown_view_takes_touches()
    {
        Tap(Vector2.Zero);
        Assert.False(manager.IsPointerOverUIObject());

        Assert.Same(dialog, manager.Show<Dialog>());
        Tap(Vector2.Zero);
        Assert.True(manager.IsPointerOverUIObject());

        manager.Hide<UIBase>();
        Tap(Vector2.Zero);
        // Three taps give one click: those before Show and after Hide pass the dialog by.
        Assert.Equal(1, clicks);
        // Hiding the view does not stop it running.
        Assert.True(dialog.IsRunning);
    }

    [Fact]
    public void A_second_initialisation_changes_nothing()
    {
        manager.Show<Dialog>();

        manager.Initiate();

        // A second Initiate must neither call OnInit again nor hide the open dialog.
        Assert.Equal(1, dialog.Initialisations);
        Assert.True(dialog.IsShowing);
    }

    [Fact]
    public void A_stored_screen_is_built_once_hidden_and_over_its_layer()
    {
        StoredLayouts.Current.Register($"Prefabs/{typeof(Shop).FullName}", node => node.Add(new Shop()));

        var shop = manager.Get<Shop>()!;

        // Get builds the screen but leaves it hidden; Show then reveals that same instance instead
        // of building another.
        Assert.False(shop.IsShowing);
        Assert.Same(shop, manager.Show<Shop>());
        Assert.Equal(("Screen", Layer.UI), (shop.Node.Parent!.Name, shop.Node.Layer));
        Assert.Equal(Rect.Around(Vector2.Zero, Screen.Size), shop.Node.Frame.Rect);
        Assert.Equal(Vector2.Zero, shop.Node.LocalPosition);
    }

    /// <summary>
    /// The layout is unregistered, throws while building, or builds a node that carries no Shop.
    /// </summary>
    [Theory]
    [InlineData("missing", "Error : ")]
    [InlineData("throwing", "Error : ")]
    [InlineData("empty", "resource folder")]
    public void A_screen_that_cannot_be_built_is_logged_and_leaves_nothing(string layout, string expected)
    {
        if (layout != "missing")
        {
            StoredLayouts.Current.Register(
                $"Prefabs/{typeof(Shop).FullName}",
                node => node.Name = layout == "empty" ? layout : throw new InvalidOperationException()
            );
        }
        // Inactive nodes are counted too, so that a half-built screen left hidden would be
        // noticed.
        var nodes = Game.Root.Branch(includeInactive: true).Count();

        Assert.Null(manager.Show<Shop>());

        AssertLogged(expected);
        AssertLogged($"Invalid screen {typeof(Shop).FullName}");
        Assert.Equal(nodes, Game.Root.Branch(includeInactive: true).Count());
    }

    private sealed class Shop : ScreenBase;

    private sealed class Dialog : UIBase
    {
        public int Initialisations { get; private set; }

        public override void OnInit(UIManager? manager)
        {
            base.OnInit(manager);
            Initialisations++;
        }
    }
}
