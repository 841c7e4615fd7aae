/*
 * Plays press, move and release gestures on draggable items and checks their drawing order, scale,
 * tilt and position. Each test builds its items through BeginWith and AddItem, then drives the
 * pointer with inherited helpers that step the game, so assertions read the state those frames
 * left. Scale and tilt are read only after a further wait in Seconds.
 */
using Brindle.LevelWorldSort;

namespace Kivora.Toolkit.Tests;

public sealed class WorldSortItemTests : ToolkitTest
{
    [Fact]
    public void Each_pick_lifts_above_the_last_and_a_release_puts_back_the_order_it_had()
    {
        var (first, second) = BeginWith(root =>
            (AddItem(root, "first", Home, 6), AddItem(root, "second", OtherHome, 7))
        );

        Press(Home);
        Assert.Equal(ItemDraggable.FirstOrder + 1, first.Node.Sprite.SortingOrder);
        Release();
        Press(OtherHome);
        // The first item is already released, yet this pick gets FirstOrder + 2: the count runs on
        // across releases.
        Assert.Equal(ItemDraggable.FirstOrder + 2, second.Node.Sprite.SortingOrder);
        MoveTo(Aside);
        Release();

        // Back to their own orders, so that the first does not sink under things laid out after it.
        Assert.Equal((6, 7), (first.Node.Sprite.SortingOrder, second.Node.Sprite.SortingOrder));
    }

    [Fact]
    public void A_listener_of_the_release_can_switch_the_tilt_and_the_lift_off()
    {
        var item = BeginWith(root => AddItem(root, "item", Home, 6));
        item.OnEndDrag.Bind(() => item.SetIsRotating(false).SetSortingOrder(false, 2));

        Drag(Home, Work);
        // Drag plays just one frame after its release, so this wait gives any tilt or scaling time
        // to show.
        Seconds(0.3f);

        Assert.Equal(2, item.Node.Sprite.SortingOrder);
        Assert.Equal(0, item.Node.Angle, 0.01f);
        Assert.Equal(1, item.Node.Scale.X, 0.01f);
    }

    [Fact]
    public void It_grows_while_held_and_tilts_a_little_when_let_go()
    {
        var item = BeginWith(root => AddItem(root, "item", Home, 6));

        Press(Home);
        Seconds(0.2f);
        Assert.Equal(1.1f, item.Node.Scale.X, 0.01f);
        MoveTo(Work);
        Release();
        Seconds(0.2f);

        Assert.Equal(1, item.Node.Scale.X, 0.01f);
        Assert.InRange(item.Node.Angle, -10.01f, 9.01f);
    }

    [Fact]
    public void Held_past_a_limit_it_follows_the_pointer_along_the_limit_line()
    {
        var item = BeginWith(root => AddItem(root, "item", Home, 6));
        // These corners bound X to -2..0 and Y to -4..0, each axis on its own: a pointer at (-1,
        // 2) leaves the item at (-1, 0).
        item.SetLimit(Scene.AddChild("top left", new(-2, 0)), Scene.AddChild("bottom right", new(0, -4)));

        Press(Home);
        MoveTo(new(-1, 2));
        AssertAt(new(-1, 0), item.Node);
        MoveTo(new(0.5f, 2));
        AssertAt(new(0, 0), item.Node);
        MoveTo(new(-3, -5));
        AssertAt(new(-2, -4), item.Node);
        Release();
    }

    [Fact]
    public void A_disabled_or_uninteractable_item_takes_no_press()
    {
        var item = BeginWith(root => AddItem(root, "item", Home, 6));
        var begun = 0;
        item.OnBeginDrag.Add(() => begun++);

        item.SetInteractable(false);
        Drag(Home, Work);
        AssertAt(Home, item.Node);

        item.SetInteractable(true);
        Drag(Home, Work);
        // The item now lies at Work, where the next drag starts, so only the disabling keeps begun
        // at 1.
        item.Disable();
        Drag(Work, Aside);

        AssertAt(Work, item.Node);
        Assert.Equal(1, begun);
    }

    private static ItemDraggable AddItem(Node root, string name, Vector2 at, int order)
    {
        var node = Disc(root, name, at);
        node.Sprite.SortingOrder = order;
        // All three effects start switched on; a test that wants one off must do so itself.
        return node.AddTool(
            new ItemDraggable
            {
                _sortingOrder = true,
                _rotate = true,
                _scale = true,
            },
            lifted: false
        );
    }
}
