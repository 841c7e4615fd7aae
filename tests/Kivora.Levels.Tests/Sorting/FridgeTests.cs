/*
 * Plays the fridge level, where taps on the basket throw items onto the mat and drags take them to
 * nodes named after them with "place" added. An item's Enabled is true while it lies loose and can
 * be picked, and IsPlaced turns true once it is put away. Tests that need one particular item get
 * it through Unpack, while the others tap the basket themselves. Several checks read private state
 * of the basket, such as its item list, spawn position and radius.
 */
using Kivora.FridgeSort;

namespace Kivora.Levels.Tests;

public sealed class FridgeTests() : LevelTest(FridgeLayout.Entry)
{
    [Fact]
    public void An_item_cannot_be_caught_in_flight_and_snaps_only_near_its_place()
    {
        // Copied before the tap, because the basket's own list shrinks. Single then also proves
        // that one tap throws exactly one item.
        var inBasket = The<Basket>()._items.ToList();
        Tap(At("basket"));
        var flying = inBasket.Except(The<Basket>()._items).Single();
        Seconds(0.3f);
        Press(flying.Node.Position);
        Assert.False(flying.IsHeld);
        Release();

        var cheese = Unpack("cheese");
        var place = At("cheese place");
        // Together with the drop below this brackets the reach of a place: 1.4 away is refused,
        // 1.2 is accepted.
        Drag(cheese.Node.Position, place + new Vector2(1.4f, 0));
        Assert.False(cheese.IsPlaced);

        // So quickly that it is still growing from the pick.
        Seconds(0.3f);
        Press(cheese.Node.Position);
        MoveTo(place + new Vector2(1.2f, 0), frames: 2);
        Release();
        Seconds(1);
        Assert.True(cheese.IsPlaced);
        // Compared without tolerance: the snap must also finish the growth that the quick drop
        // interrupted.
        Assert.Equal((place, Vector2.One), (cheese.Node.Position, cheese.Node.Scale));
    }

    [Fact]
    public void The_level_is_won_after_the_whole_basket_was_tipped_out_first()
    {
        // The count is read once, before the first tap, so the shrinking list does not cut the
        // loop short.
        for (var taps = The<Basket>()._items.Count; taps > 0; taps--)
            Tap(At("basket"));
        Seconds(1);

        Assert.Empty(The<Basket>()._items);
        Assert.False(Find("basket").Require<Collider>().Enabled);
        PlayToWin();
    }

    [Fact]
    public void A_whole_fruit_is_cut_and_not_placed_and_its_pieces_are_launched_once()
    {
        var melon = Unpack("melon");
        var slices = Find("melon-slices").Require<FridgeItem>();
        // The melon goes to the position held by its sprite, not to a "place" node; the cut
        // happens there and enables the slices.
        Drag(melon.Node.Position, melon.Node.Sprite.Sprite!.Position);
        Until(() => slices.Enabled);
        Assert.False(melon.IsPlaced || Shows("melon"));
        // They come down on the mat with the rest of the shopping, clear of the fridge's places.
        var basket = The<Basket>();
        Assert.True(slices.Node.Position.DistanceTo(basket._spawnPosition) <= basket._radius + 0.01f);

        Drag(slices.Node.Position, At("melon-slices place"));
        // Asks the knife for the slices again after they were put away. A second launch would
        // enable them or move them off their place.
        Game.Invoke(() => The<Knife>().SpawnSpecialItem(slices));
        Seconds(1);

        Assert.False(slices.Enabled);
        Assert.Equal(At("melon-slices place"), slices.Node.Position);
    }

    [Theory]
    [InlineData(-40, 40)]
    [InlineData(40, 40)]
    [InlineData(-40, -40)]
    [InlineData(40, -40)]
    public void An_item_pushed_into_a_corner_can_be_picked_again(float x, float y)
    {
        var jam = Unpack("jam");
        // Presses one unit from the centre on the side facing away from the corner, for (-40, 40)
        // at about (0.71, -0.71). The target lies far outside the view, yet the item's centre must
        // stay at least one unit inside it.
        Press(jam.Node.Position + Vector2.Normalize(new(-x, -y)));
        Assert.True(jam.IsHeld);
        MoveTo(new(x, y), frames: 90);
        Release();

        Assert.True(Camera.Main.View.Grown(-1).Contains(jam.Node.Position));
        Press(jam.Node.Position);
        Assert.True(jam.IsHeld);
    }

    /// <summary>Plays on until the item lies alone on the mat.</summary>
    [Fact]
    public void What_the_basket_throws_next_lands_clear_of_what_still_lies_about()
    {
        var basket = The<Basket>();
        for (var taps = 0; taps < 3; taps++)
        {
            Tap(At("basket"));
            Seconds(1);
        }

        var loose = Sight
            .Scene.GetAllInChildren<FridgeItem>()
            .Where(item => item.Enabled)
            .Select(item => item.Node.Position)
            .ToList();
        Assert.Equal(3, loose.Count);
        // Skipping up to index + 1 compares each pair once: 0-1, 0-2 and 1-2. With a radius of 2,
        // two items would have to lie more than 1.2 apart.
        foreach (var (index, one) in loose.Index())
        foreach (var other in loose.Skip(index + 1))
            Assert.True(one.DistanceTo(other) > basket._radius * 0.6f);
    }

    [Fact]
    public void An_item_let_go_away_from_its_place_flies_back_to_where_it_came_down()
    {
        var jam = Unpack("jam");
        var landing = jam.Node.Position;

        // The offset (4, 3) is 5 units long, well beyond the reach of a place.
        Drag(landing, At("jam place") + new Vector2(4, 3));
        Seconds(0.6f);

        Assert.False(jam.IsPlaced);
        Assert.True(jam.Node.Position.DistanceTo(landing) < 0.01f);
        Assert.True(jam.Enabled);
    }

    /// <summary>
    /// Plays until the named item becomes enabled, then waits 0.2 seconds, so that the position a
    /// caller reads is where the item rests.
    /// </summary>
    private FridgeItem Unpack(string name)
    {
        var item = Find(name).Require<FridgeItem>();
        PlayUntil(() => item.Enabled);
        Seconds(0.2f);
        return item;
    }
}
