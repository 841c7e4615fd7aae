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

    private static HomeDecor3Step Room(int index) => (HomeDecor3Step)Sight.Level.stepList[index];
}
