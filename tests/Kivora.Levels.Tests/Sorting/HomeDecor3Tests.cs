using Kivora.LevelHomeDecor;

namespace Kivora.Levels.Tests;

public sealed class HomeDecor3Tests() : LevelTest(HomeDecor3Layout.Entry)
{
    [Fact]
    public void A_rooms_box_slides_in_two_seconds_after_the_room_starts_and_takes_taps_a_moment_later()
    {
        var kitchen = Room(0);
        PlayUntil(() => kitchen.StepState == StepState.Playing);
        var box = kitchen._deliveryBox;
        Seconds(1.9f);
        Assert.False(Camera.Main.View.Overlaps(Picture.BoundsOf(box.Node)), "The box shows before its time.");
        Seconds(0.5f);
        Assert.True(Camera.Main.View.Overlaps(Picture.BoundsOf(box.Node)));
        Assert.False(box.CanInteract);
        Seconds(0.4f);
        Assert.True(box.CanInteract);
        Assert.Equal(kitchen._camPos.X, Camera.Main.Position.X, 0.01f);
        Assert.Equal(7, Camera.Main.Size, 0.01f);
    }

    [Fact]
    public void A_room_ends_as_its_last_decoration_goes_up_and_the_next_room_starts_with_the_first_ones_still_in_place()
    {
        var (kitchen, bathroom) = (Room(0), Room(1));
        PlayUntil(() => bathroom.StepState == StepState.Playing);
        Assert.Equal(StepState.Done, kitchen.StepState);
        Assert.Equal(3, kitchen.DoneObjectCount);
        foreach (var item in kitchen._sortingItemList)
        {
            Assert.True(item.OnPosition);
            Assert.True(Sight.IsShown(item.Node), $"The {item.Node.Name} should still show.");
        }
        // The bathroom's decorations still wait in its box.
        Assert.All(bathroom._sortingItemList, item => Assert.Equal(0, item.Node.Scale.X, 0.01f));
        PlayToWin();
    }

    [Fact]
    public void The_plant_goes_on_the_books_only_once_they_lie_on_the_desk()
    {
        var study = Room(2);
        PlayUntil(() => study._deliveryBox.CanInteract);
        var box = study._deliveryBox.Node;
        for (var i = 0; i < 4; i++)
        {
            Tap(Picture.PressPoint(box));
            Seconds(0.4f);
        }
        var plant = Find("plant").Require<DecorSortingItem>();
        Drag(plant.Node.Position, At("place-plant point"));
        Seconds(0.6f);
        Assert.False(plant.OnPosition);
        Assert.True(plant.draggable.Enabled);
    }

    [Fact]
    public void A_finished_room_stays_in_view_while_its_box_leaves_and_the_end_shows_the_whole_house_done()
    {
        var kitchen = Room(0);
        PlayUntil(() => kitchen.DoneObjectCount == kitchen._sortingItemList.Count);
        Seconds(HomeDecor3Step.LingerTime - 0.3f);
        Assert.Equal(StepState.Playing, kitchen.StepState);
        Assert.Equal(kitchen._camPos.X, Camera.Main.Position.X, 0.01f);
        Assert.True(kitchen._deliveryBox.IsGone, "The empty box should leave the finished room.");
        PlayUntil(() => Room(1).StepState == StepState.Playing);

        PlayUntil(() => Room(2).StepState == StepState.Done);
        Seconds(1.5f);
        var (view, house) = (Camera.Main.View, Picture.BoundsOf(Find("walls")));
        Assert.True(view.Contains(house.Min) && view.Contains(house.Max), "The whole house should be in view.");
        Assert.All([Room(0), Room(1), Room(2)], room => Assert.True(room._deliveryBox.IsGone));
        PlayToWin();
    }

    [Fact]
    public void Once_the_emptied_box_has_gone_the_idle_hand_shows_a_decoration_on_the_floor_not_where_the_box_was()
    {
        var kitchen = Room(0);
        PlayUntil(() => kitchen._deliveryBox.CanInteract);
        Release();
        var box = kitchen._deliveryBox.Node;
        var boxAt = box.Position;
        for (var tap = 0; tap < 5; tap++)
        {
            Tap(Picture.PressPoint(box));
            Seconds(0.5f);
        }
        Assert.True(kitchen._deliveryBox.IsGone);
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            Frames();
            var hands = Game.Root.GetAllInChildren<SpriteRenderer>();
            foreach (var hand in hands.Where(hand => hand.Node.Name == "tutorial hand" && hand.Node.IsLive))
                Assert.True(
                    hand.Node.Position.DistanceTo(boxAt) > 1.2f,
                    $"The hand at {hand.Node.Position} still taps where the box was, at {boxAt}."
                );
        }
        Assert.True(HandShows());
    }

    private static HomeDecor3Step Room(int index) => (HomeDecor3Step)Sight.Level.stepList[index];
}
