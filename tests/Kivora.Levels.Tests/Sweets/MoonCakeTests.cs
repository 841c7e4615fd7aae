/*
 * Plays the moon cake level to a chosen step and then checks how it takes awkward input: a grab at
 * the heap of flour, a finger held on a button, and a box dropped where two places compete.
 */
using Kivora.LevelUtilities;
using Kivora.RureDoreLevel;

namespace Kivora.Levels.Tests;

public sealed class MoonCakeTests() : LevelTest(MoonCakeLayout.Entry)
{
    [Fact]
    public void The_flour_bowl_is_picked_by_its_heap_of_flour()
    {
        PlayUntil(() => Shows("flour-bowl"));
        Release();
        Seconds(1);

        Drag(At("flour-bowl") + new Vector2(0, 0.7f), At("bowl"));
        Until(() => Shows("flour-stream"), seconds: 2);
    }

    [Fact]
    public void A_press_on_the_interface_only_holds_the_kneading_back()
    {
        PlayUntil(() => Find("spoon").Sprite.SortingOrder == 3);
        Release();
        // Takes a live button near the top of the screen by its height there.
        var hud = Game
            .Root.GetAllInChildren<Button>()
            .First(button => button.Node.IsLive && Camera.Main.WorldToScreen(button.Node.Position).Y > 1690);

        Press(hud.Node.Position);
        Assert.True(Feedback.IsPointerOverUI);
        var dough = Find("dough").Sprite.Alpha;
        Seconds(1);
        // The dough's alpha must not change at all while the finger rests on the button.
        Assert.Equal(dough, Find("dough").Sprite.Alpha);

        MoveTo(At("dough-place") + new Vector2(0, -9));
        Release();
        Until(() => StateOf("Roll") != StepState.None, seconds: 10);
    }

    [Fact]
    public void A_box_over_its_place_and_over_another_box_goes_into_its_place()
    {
        PlayUntil(() => StateOf("Wrap") == StepState.Playing && Find("small-1").Require<Draggable>()._isActive);
        Release();
        var place = At("slot-2");
        // Dropped 1.6 units beside the slot, the box stays loose and draggable, and becomes the
        // neighbour that the next drop overlaps.
        Drag(At("small-2"), place + new Vector2(1.6f, 0));
        Assert.True(Find("small-2").Require<Draggable>()._isActive);

        Drag(At("small-1"), place);

        Assert.Equal(place, At("small-1"));
        Assert.False(Find("small-1").Require<Draggable>()._isActive);
    }
}
