/*
 * Plays the garden level through its two steps: "Dig", where the trowel opens five holes, and
 * "Plant", where flowers are dragged into slots. Tests of digging wait until the trowel step
 * accepts drags, and tests of planting play on to "Plant" first. Hearts start at 5 and serve as
 * the check that a drag was not counted as a mistake. A sprite's sorting order tells a flower's
 * state: flowers 1 to 5 rest at 10 to 14, a held one is 20 higher, and a planted one is at 5.
 */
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
            // The second round presses the same spot, so it only costs a heart if the tulip really
            // came back. Hearts go 5, 4, 3.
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
    public void The_trowel_digs_the_holes_whose_marks_its_blade_passes_over_and_the_flowers_wait_for_all_five()
    {
        PlayUntil(() => The<Brask.Draggable>().Enabled);
        Press(Find("trowel").Position);
        foreach (var mark in new[] { "mark-5", "mark-4" })
        {
            MoveTo(At(mark));
            Seconds(0.4f);
        }
        // Letting go after two marks must keep what is dug: the second grip covers only marks 3, 2
        // and 1, yet the step then ends.
        Release();
        Seconds(1);
        // A hole counts as dug only when it shows and its mark is gone. The list runs from hole 1
        // to hole 5, so the two passed marks are the last two entries.
        Assert.Equal(
            [false, false, false, true, true],
            Enumerable.Range(1, 5).Select(hole => Shows($"hole-{hole}") && !Shows($"mark-{hole}"))
        );
        Assert.Equal(StepState.Playing, StateOf("Dig"));

        Press(Find("trowel").Position);
        foreach (var mark in new[] { "mark-3", "mark-2", "mark-1" })
        {
            MoveTo(At(mark));
            Seconds(0.4f);
        }
        Release();
        Seconds(0.5f);
        Assert.Equal(StepState.Playing, StateOf("Plant"));
        Assert.All(Enumerable.Range(1, 5), hole => Assert.True(Shows($"hole-{hole}")));
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void A_flower_within_reach_of_a_hole_is_planted_and_that_hole_takes_no_other()
    {
        PlayUntilStep("Plant");
        Seconds(1.5f);
        var (tulip, daisy) = (Find("flower-1"), Find("flower-2"));
        var slot = At("slot-1");
        // The offset is about 0.57 long, and the tulip must still snap to within 0.01 of the slot.
        Drag(tulip.Position, slot + new Vector2(0.55f, 0.15f));
        Seconds(0.3f);
        Assert.True(tulip.Position.DistanceTo(slot) < 0.01f, $"The tulip is at {tulip.Position}.");
        // A planted flower can no longer be dragged, and order 5 draws it behind the loose
        // flowers.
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
    public void Every_flower_is_taken_by_its_bloom_and_its_stem_as_well_as_by_its_roots()
    {
        PlayUntilStep("Plant");
        // Long enough for the first flower to glow and the hand to show it.
        Seconds(8);
        foreach (var index in Enumerable.Range(1, 5))
        {
            var flower = Find($"flower-{index}");
            var box = Picture.BoundsOf(flower);
            // Shares are measured from the bottom of the flower's box: with a bottom at -1 and a
            // height of 2, 0.88 presses at y = 0.76 and 0.6 at y = 0.2.
            foreach (var share in new[] { 0.88f, 0.6f })
            {
                var from = new Vector2(box.Center.X, box.Min.Y + share * box.Size.Y);
                // Read anew for each press, because the first drag has already moved the flower.
                // The drag is about 0.67 long, so a shift above 0.2 proves that the press took
                // hold, wherever the flower ends up.
                var before = flower.Position;
                Drag(from, from + new Vector2(0.3f, 0.6f));
                Seconds(0.3f);
                Assert.True(
                    flower.Position.DistanceTo(before) > 0.2f,
                    $"flower-{index} pressed at {share:P0} of its height stayed at {flower.Position}."
                );
            }
        }
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void A_flower_held_by_its_bloom_is_planted_where_the_bloom_or_the_roots_are_let_go_over_the_box()
    {
        PlayUntilStep("Plant");
        Seconds(1.5f);
        var (tulip, rose) = (Find("flower-1"), Find("flower-5"));
        var (second, fourth) = (At("slot-2"), At("slot-4"));
        // Nine tenths of the way from the flower's position to its top: with the position at y =
        // -3 and the top at -1, the bloom is pressed at -1.2.
        var bloom = tulip.Position + new Vector2(0, 0.9f * (Picture.BoundsOf(tulip).Max.Y - tulip.Position.Y));
        // The bloom is let go over the second hole: the middle lies far below it, but the finger is over the box.
        Drag(bloom, second);
        Seconds(0.3f);
        Assert.True(tulip.Position.DistanceTo(second) < 0.01f, $"The tulip is at {tulip.Position}.");

        // The rose, held by its bloom high above the box, has its roots over the fourth hole.
        var roseBloom = rose.Position + new Vector2(0, 0.9f * (Picture.BoundsOf(rose).Max.Y - rose.Position.Y));
        var roots = new Vector2(rose.Position.X, Picture.BoundsOf(rose).Min.Y + 0.15f * Picture.BoundsOf(rose).Size.Y);
        // Moving by the gap between hole and roots brings the roots exactly onto the fourth hole,
        // while the finger ends as far above it as the bloom is above the roots.
        Drag(roseBloom, roseBloom + (fourth - roots));
        Seconds(0.3f);
        Assert.True(rose.Position.DistanceTo(fourth) < 0.01f, $"The rose is at {rose.Position}.");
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
        // The rose stays where it was let go, unlike a flower dropped on a taken slot, which flies
        // home.
        Assert.True(rose.Position.DistanceTo(lawn) < 0.05f, $"The rose is at {rose.Position}.");
        Assert.InRange(MathF.Abs(rose.LocalAngle), 0, 10);
        Assert.Equal(14, rose.Sprite.SortingOrder);

        Drag(rose.Position, At("slot-3"));
        Seconds(0.3f);
        // Planting sets the flower upright again, whatever tilt the lawn gave it.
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

        // The pause itself lowers the held flower, 32 - 20 = 12. The release and the second pause
        // must not take off another 20, which would leave -8, and the neighbours must keep 11 and
        // 13.
        PauseAndResume();
        Assert.Equal(12, sunflower.Sprite.SortingOrder);
        Release();
        PauseAndResume();
        Assert.Equal(12, sunflower.Sprite.SortingOrder);
        Assert.Equal([11, 13], others.Select(flower => flower.Sprite.SortingOrder));
    }

    /// <summary>
    /// Both flags are forced before the press, with the tulip resting at 10. With isTop set, the
    /// press does not add 20, so it reads 10 throughout; with isUp set, the press lifts it to 30
    /// and the release leaves it there.
    /// </summary>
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
        // Equal scales on both axes mean the picture is enlarged without being stretched.
        Assert.Equal(garden.Scale.X, garden.Scale.Y, 0.0001f);
        // The camera's size is half the view's height, so the width is twice that times the aspect
        // ratio: size 5 on a 1080 by 1920 screen gives 5.625.
        var width = 2 * Camera.Main.Size * Screen.Width / Screen.Height;
        Assert.Equal(width, garden.Sprite.Bounds.Size.X, 0.01f);
    }

    /// <summary>
    /// Only channels still playing count, so this has to be asked before any wait that could
    /// outlast the sound.
    /// </summary>
    private static int Voices(ESound sound) =>
        AudioManager.Instance.SoundChannels.Count(channel => channel.IsPlay && channel.SoundKey == sound);
}
