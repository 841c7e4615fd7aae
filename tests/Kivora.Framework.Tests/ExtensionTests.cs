/*
 * Tests helpers that extend nodes, components, lists, layer masks and scroll views, each on a
 * small scene or list of its own. The timing test records calls in one list while it changes
 * Time.Scale, so the order of the entries shows which clock each helper follows. The other tests
 * compare the nodes, positions or values they get back.
 */
namespace Framework.Tests;

public sealed class ExtensionTests : GameTest
{
    [Fact]
    public void Delayed_calls_follow_their_clock_and_end_with_their_node()
    {
        var host = Scene.Add(new Item());
        var doomed = Scene.AddChild("Doomed").Add(new Item());
        List<string> calls = [];
        // For the first second only real time moves, so "real" precedes "fixed" and "game". Once
        // the scale is 1, two fixed updates pass sooner than half a second.
        Time.Scale = 0;

        host.InvokeDelay(0.5f, () => calls.Add("game"));
        host.InvokeDelayRealtime(0.5f, () => calls.Add("real"));
        host.InFixedUpdates(2, () => calls.Add("fixed"));
        host.OnEndOfFrame(() => calls.Add("end"));
        host.InvokeDelay(0, () => calls.Add("next"));
        host.InvokeDelayFrame(0, () => calls.Add("now"));
        doomed.InvokeDelayUntil(() => true, () => calls.Add("never"));
        doomed.OnEndOfFrame(() => calls.Add("never"));
        // Hiding the node ends its waiting calls for good, even though it is shown again before
        // time moves on. Disabling only the component, as with host below, ends none.
        doomed.Node.Hide();
        doomed.Node.Show();
        host.Enabled = false;
        Seconds(1);
        Time.Scale = 1;
        Seconds(1);

        Assert.Equal(["now", "next", "end", "real", "fixed", "game"], calls);
    }

    [Fact]
    public void Searches_go_by_breadth_or_by_depth_and_skip_the_start()
    {
        var deep = Scene.AddChild("Shelf").AddChild("Test jar");
        var shallow = Scene.AddChild("Test tube").Hidden();

        // The tube is a direct child and the jar lies one level down an earlier branch, so breadth
        // meets the tube first and depth the jar. Being hidden does not exclude the tube.
        Assert.Same(shallow, Scene.FindDeepChildBFS("test", EStringMatchType.Contains_IgnoreCase));
        Assert.Same(deep, Scene.FindDeepChildDFS("test", EStringMatchType.Contains_IgnoreCase));
        Assert.Null(Scene.FindDeepChildBFS("Test"));
    }

    [Fact]
    public void Destroying_children_spares_the_exceptions()
    {
        Scene.AddChild("a");
        Scene.AddChild("b");
        Scene.AddChild("c").Add(new Item());

        // An exception may be a component type or a name: "c" is spared for its Item and "b" for
        // its name.
        Scene.DestroyAllChildren(typeof(Item), "b");
        Frames();

        Assert.Equal(["b", "c"], Scene.Children.Select(child => child.Name));
    }

    /// <summary>
    /// The view is 1000 high and the wanted gap 150. An item of 900 leaves room for only 100, and
    /// one of 1500 is aligned at the top. Ten items of 300 make 3000, so scrolling ends at 2000;
    /// item 9 starts at 2700 and keeps a gap of 700. Item 0 can't move down, so its gap is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 0)]
    [InlineData(4, 300, 150)]
    [InlineData(4, 900, 100)]
    [InlineData(4, 1500, 0)]
    [InlineData(9, 300, 700)]
    public void Scrolling_to_an_item_brings_it_into_view(int index, float itemHeight, float gapAbove)
    {
        var view = Scene
            .AddCanvas("Canvas")
            .AddFrame("List", Vector2.Zero, new(500, 1000))
            .ScrollsVertically(new FlowLayout { Flow = Flow.Column });
        List<Frame> items =
        [
            .. Enumerable.Range(0, 10).Select(_ => view.Content.AddFrame("Item", default, new(500, itemHeight))),
        ];

        view.ScrollTo(index, items, 150);
        // Index 10 is past the last item; the call must neither throw nor disturb the scroll
        // already under way.
        view.ScrollTo(10, items, 150);
        Seconds(0.5f);

        Assert.Equal(gapAbove, view.Viewport.ScreenRect.Max.Y - items[index].ScreenRect.Max.Y, 0.5f);

        // No time passes before the next check, so this has to move the content at once.
        view.FocusOnItem(items[5]);

        Assert.Equal(Screen.Center.Y, items[5].ScreenRect.Center.Y, 0.5f);
    }

    [Fact]
    public void Random_picks_follow_the_seed_and_leave_the_source_alone()
    {
        int[] source = [.. Enumerable.Range(0, 20)];
        // Asking for 25 of 20 yields each item once. ToList fixes the picks before Restart, after
        // which the same call must repeat their order.
        var picked = source.PickRandom(25).ToList();
        Restart();

        Assert.Equal(picked, source.PickRandom(25));
        Assert.NotEqual(source, picked);
        Assert.Equal(source, picked.Order());
        Assert.Throws<InvalidOperationException>(() => Array.Empty<int>().PickRandom());
        Assert.Throws<IndexOutOfRangeException>(() => Array.Empty<int>().RandomItem());
    }

    [Fact]
    public void Masks_are_edited_by_name_and_number()
    {
        Scene.Layer = new("Dirt");

        // Numbers 1 and 2 are UI and Dirt here, and Foam is 3. Adding Foam and removing UI leaves
        // bits 2 and 3, which is 0b1100.
        var mask = LayerMaskHelper.FromNumbers(1, 2).AddToMask("Foam").RemoveFromMask("UI");

        Assert.Equal("Dirt, Foam", mask.MaskToString());
        Assert.Equal(0b1100, mask.GetRaycastValue());
        Assert.Equal(["Default", "UI"], mask.Inverse().MaskToNames());
    }

    [Fact]
    public void A_component_is_copied_onto_another_node()
    {
        var original = Scene.Add(new Body { GravityScale = 3, Enabled = false });
        var other = Scene.AddChild("Other");

        var copy = original.CopyComponent(other);

        Assert.Equal((other, 3, false), (copy.Node, copy.GravityScale, copy.Enabled));
        // A second copy onto the same node returns the component already there instead of adding
        // another.
        Assert.Same(copy, original.CopyComponent(other));
    }

    [Fact]
    public void A_fan_of_rays_meets_the_nearest_collider_first()
    {
        var far = Scene.AddChild("Far", new(0, 3)).Add(new BoxCollider { Size = Vector2.One });
        var near = Scene.AddChild("Near", new(0, 1.5f)).Add(new BoxCollider { Size = Vector2.One });

        // The far box was added first, so this order can only come from distance.
        Assert.Equal([near, far], FrameWorkUtility.MutipleRayCastAll(Vector2.Zero, new(-4, 4), new(4, 4), 4));
    }
}
