using Kivora.LevelHomeDecor;

namespace Kivora.Levels.Tests;

public sealed class HomeDecor2Tests() : LevelTest(HomeDecor2Layout.Entry)
{
    [Fact]
    public void The_teddys_place_shows_faintly_until_the_pillow_is_in_and_the_empty_box_leaves_the_finished_room()
    {
        var (box, pillow) = (The<DeliveryBox>(), Find("pillow").Require<HomeDecorConditionStep>());
        Seconds(0.1f);
        Assert.True(Shows("place-teddy"));
        Assert.True(Find("place-teddy").Sprite.Alpha < 0.5f, "The teddy's place should be faint at first.");
        PlayUntil(() => pillow.OnPosition);
        Seconds(0.1f);
        Assert.Equal(1, Find("place-teddy").Sprite.Alpha, 0.01f);

        PlayToWin();
        Assert.True(box.IsGone, "The empty box should not stay in the finished room.");
    }

    [Fact]
    public void The_box_takes_taps_within_two_seconds_of_the_start()
    {
        var box = The<DeliveryBox>();
        Seconds(0.5f);
        Assert.True(Camera.Main.View.Overlaps(Picture.BoundsOf(box.Node)), "The box should be coming in already.");
        Until(() => box.CanInteract, 1);
    }
}
