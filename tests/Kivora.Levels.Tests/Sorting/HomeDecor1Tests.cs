using Kivora.LevelHomeDecor;

namespace Kivora.Levels.Tests;

public sealed class HomeDecor1Tests() : LevelTest(HomeDecor1Layout.Entry)
{
    private static readonly string[] InOrder = ["shelf", "picture", "books", "cushion-1", "lamp", "cushion-2", "plant"];

    [Fact]
    public void The_first_tap_opens_the_box_each_next_one_throws_out_a_decoration_in_order_and_the_last_sends_it_away()
    {
        var box = Landed();
        Assert.True(Shows("box-hint"));
        TapBox();
        Assert.True(box.IsOpen);
        Assert.True(Shows("box-hint"));
        Assert.All(InOrder, name => Assert.Equal(0, Find(name).Scale.X, 0.01f));

        foreach (var (i, name) in InOrder.Index())
        {
            TapBox();
            // It rattles while anything is left inside.
            Assert.Equal(i < InOrder.Length - 1, Shows("box-hint"));
            Assert.Equal(1, Find(name).Scale.X, 0.01f);
            Assert.All(InOrder.Skip(i + 1), later => Assert.Equal(0, Find(later).Scale.X, 0.01f));
        }
        TapBox();
        Seconds(1.2f);
        Assert.True(box.IsGone);
        Assert.False(Shows("box"));
    }

    [Fact]
    public void A_decoration_jumps_from_where_the_box_stands_and_lands_inside_the_floor_clear_of_its_edges()
    {
        Landed();
        TapBox();
        var (boxAt, shelf) = (Find("box").Position, Find("shelf"));
        Press(Picture.PressPoint(Find("box")));
        Release();
        Seconds(0.12f);
        // Thrown a moment ago, it is still near the box, not falling from above the room.
        Assert.True(shelf.Y < boxAt.Y + 3, $"The shelf is at {shelf.Position}, the box at {boxAt}.");

        var level = The<HomeDecorLevel>();
        var (topLeft, bottomRight) = (Find("floor top left").Position, Find("floor bottom right").Position);
        for (var i = 0; i < 200; i++)
        {
            var spot = level.RandomSafePos();
            Assert.InRange(spot.X, topLeft.X + 0.6f, bottomRight.X - 0.6f);
            Assert.InRange(spot.Y, bottomRight.Y + 1.5f, topLeft.Y - 1.0f);
        }
    }

    [Fact]
    public void The_books_go_on_the_shelf_only_once_it_hangs_and_then_on_a_new_drop()
    {
        Landed();
        TapBox();
        TapBox();
        TapBox();
        TapBox();
        Seconds(0.5f);
        var books = Find("books").Require<HomeDecorConditionStep>();
        Assert.False(Shows("place-books"));
        Drag(books.Node.Position, At("place-books point"));
        Seconds(0.5f);
        Assert.False(books.OnPosition);
        Assert.True(books.draggable.Enabled);

        // By its end, which the books that flew back to the floor may lie over.
        var end = new Vector2(1, 0);
        Drag(Find("shelf").Position - end, At("place-shelf point") - end);
        Seconds(0.5f);
        Assert.True(Shows("place-books"));
        Drag(books.Node.Position, At("place-books point"));
        Seconds(0.5f);
        Assert.True(books.OnPosition);
    }

    [Fact]
    public void Two_cushions_share_the_two_places_on_the_sofa_and_the_first_to_land_in_one_takes_it()
    {
        Landed();
        for (var i = 0; i < 7; i++)
            TapBox();
        Seconds(0.5f);
        var (first, second) = (Cushion(1), Cushion(2));
        Drag(second.Node.Position, At("place-cushion-1 point"));
        Seconds(0.5f);
        Assert.True(second.OnPosition);

        Drag(first.Node.Position, At("place-cushion-1"));
        Seconds(0.5f);
        Assert.False(first.OnPosition);
        Drag(first.Node.Position, At("place-cushion-2 point"));
        Seconds(0.5f);
        Assert.True(first.OnPosition);
        Assert.False(Shows("place-cushion-1"));
        Assert.False(Shows("place-cushion-2"));
    }

    [Fact]
    public void Decorations_put_up_while_the_step_done_sound_plays_all_count_and_all_stay_in_their_places()
    {
        Landed();
        for (var i = 0; i < InOrder.Length + 1; i++)
            TapBox();
        Seconds(0.5f);
        // One after another, faster than each step can hand over: the topmost that can go in first.
        while (Loose() is { } decoration)
        {
            Drag(decoration.Node.Position, decoration.Points.First(point => point.Exists()).Position);
            Seconds(0.1f);
        }
        Until(() => Sight.IsWon, seconds: 12);
        foreach (var name in InOrder)
        {
            Assert.True(Shows(name), $"The {name} should still show.");
            Assert.True(Find(name).Require<HomeDecorConditionStep>().OnPosition, $"The {name} should be in its place.");
        }
    }

    [Fact]
    public void The_idle_hand_waits_the_whole_patience_after_each_tap_and_taps_low_on_the_box()
    {
        Landed();
        Seconds(3.5f);
        TapBox();
        Seconds(4.4f);
        Assert.False(Shows("tutorial hand"), "The box was tapped a moment ago.");
        Seconds(1);
        var hand = Sight.Named("tutorial hand").Single(Sight.IsShown);
        var box = Picture.BoundsOf(Find("box"));
        Assert.True(Picture.BoundsOf(hand).Center.Y < box.Center.Y, "The hand should leave the open top in sight.");
    }

    private static HomeDecorConditionStep? Loose() =>
        Sight
            .Scene.GetAllInChildren<HomeDecorConditionStep>()
            .Where(decoration => decoration is { OnPosition: false, IsReady: true })
            .MaxBy(decoration => decoration.Node.Sprite.SortKey);

    private HomeDecorConditionStep Cushion(int n) => Find($"cushion-{n}").Require<HomeDecorConditionStep>();

    /// <summary>Plays until the box has landed and takes taps.</summary>
    private DeliveryBox Landed()
    {
        var box = The<DeliveryBox>();
        PlayUntil(() => box.CanInteract);
        return box;
    }

    /// <summary>A tap on the box, and the squash that follows it.</summary>
    private void TapBox()
    {
        Tap(Picture.PressPoint(Find("box")));
        Seconds(0.4f);
    }
}
