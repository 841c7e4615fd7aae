using Kivora.RaradozozSort;

namespace Kivora.Levels.Tests;

public sealed class FlowersTests() : LevelTest(FlowersLayout.Entry)
{
    [Fact]
    public void A_flower_picked_before_the_holes_are_dug_costs_a_heart_each_time_and_slides_back()
    {
        PlayUntil(() => The<Brask.Draggable>().Enabled);
        var tulip = Find("flower-1");
        var home = tulip.Position;
        for (var pick = 1; pick <= 2; pick++)
        {
            Press(home);
            MoveTo(home + new Vector2(1, 2));
            Release();
            Seconds(0.5f);
            Assert.Equal(5 - pick, Hearts);
            Assert.True(tulip.Position.DistanceTo(home) < 0.01f, $"The tulip is at {tulip.Position}.");
        }
        Assert.Equal(StepState.Playing, StateOf("Dig"));
    }

    [Fact]
    public void A_flower_within_reach_of_a_hole_is_planted_and_that_hole_takes_no_other()
    {
        PlayUntilStep("Plant");
        Seconds(1.5f);
        var (tulip, daisy) = (Find("flower-1"), Find("flower-2"));
        var slot = At("slot-1");
        Drag(tulip.Position, slot + new Vector2(0.55f, 0.15f));
        Seconds(0.3f);
        Assert.True(tulip.Position.DistanceTo(slot) < 0.01f, $"The tulip is at {tulip.Position}.");
        Assert.False(tulip.Require<ItemDraggable>().Enabled);
        Assert.Equal(5, tulip.Sprite.SortingOrder);

        // Dropped on the box where the tulip stands, the daisy finds no free hole and flies home.
        var home = daisy.Position;
        Drag(home, slot + new Vector2(0.1f, 0));
        Assert.Equal(1, Voices(ESound.Miss));
        Seconds(0.6f);
        Assert.True(daisy.Position.DistanceTo(home) < 0.01f, $"The daisy is at {daisy.Position}.");
        Assert.Equal(StepState.Playing, StateOf("Plant"));
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void A_flower_put_down_on_the_lawn_stays_there_tilted_and_can_be_planted_from_there()
    {
        PlayUntilStep("Plant");
        Seconds(1.5f);
        var rose = Find("flower-5");
        var lawn = new Vector2(0.5f, -1.8f);
        Drag(rose.Position, lawn);
        Seconds(0.3f);
        Assert.True(rose.Position.DistanceTo(lawn) < 0.05f, $"The rose is at {rose.Position}.");
        Assert.InRange(MathF.Abs(rose.LocalAngle), 0, 10);
        Assert.Equal(14, rose.Sprite.SortingOrder);

        Drag(rose.Position, At("slot-3"));
        Seconds(0.3f);
        Assert.Equal(0, rose.LocalAngle, 0.01f);
        Assert.False(rose.Require<ItemDraggable>().Enabled);
    }

    [Fact]
    public void A_pause_while_a_flower_is_held_lowers_it_once_to_where_it_rested()
    {
        PlayUntilStep("Plant");
        Seconds(1.5f);
        var sunflower = Find("flower-3");
        var others = new[] { Find("flower-2"), Find("flower-4") };
        Press(sunflower.Position);
        MoveTo(new Vector2(0.4f, -1.5f));
        Assert.Equal(32, sunflower.Sprite.SortingOrder);

        PauseAndResume();
        Assert.Equal(12, sunflower.Sprite.SortingOrder);
        Release();
        PauseAndResume();
        Assert.Equal(12, sunflower.Sprite.SortingOrder);
        Assert.Equal([11, 13], others.Select(flower => flower.Sprite.SortingOrder));
    }

    [Theory]
    [InlineData(true, false, 10, 10)]
    [InlineData(false, true, 30, 30)]
    public void A_flower_on_top_is_never_lifted_and_one_held_up_is_never_lowered(
        bool isTop,
        bool isUp,
        int held,
        int missed
    )
    {
        PlayUntilStep("Plant");
        Seconds(1.5f);
        var tulip = Find("flower-1");
        var sort = tulip.Require<FlowerSort>();
        (sort._isTop, sort._isUp) = (isTop, isUp);
        Press(tulip.Position);
        MoveTo(new Vector2(-0.5f, -1.8f));
        Assert.Equal(held, tulip.Sprite.SortingOrder);
        Release();
        Assert.Equal(missed, tulip.Sprite.SortingOrder);
    }

    [Fact]
    public void The_garden_fills_the_width_of_the_view_and_keeps_its_proportions()
    {
        PlayUntilStep("Dig");
        var garden = The<Tramble.ScaleToFullWidth>().Node;
        Assert.Equal(garden.Scale.X, garden.Scale.Y, 0.0001f);
        var width = 2 * Camera.Main.Size * Screen.Width / Screen.Height;
        Assert.Equal(width, garden.Sprite.Bounds.Size.X, 0.01f);
    }

    private static int Voices(ESound sound) =>
        AudioManager.Instance.SoundChannels.Count(channel => channel.IsPlay && channel.SoundKey == sound);
}
