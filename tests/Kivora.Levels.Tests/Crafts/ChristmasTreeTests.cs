/*
 * Plays the Christmas tree level and checks its timing and its tools: watering by the second,
 * growth, trimming, the tap shortcuts, lost hearts and the delayed win. Tests that need the can
 * pouring share one helper, and the others play up to a step's state themselves. Several count
 * frames or bracket a moment between two waits, so a change to a duration in the level will show
 * here. A full set of hearts is 5, which is what the tests expect after play without a mistake.
 */
using Framework;
using Kivora.ChristmasTree;
using Kivora.Toolkit;
using Kivora.UI;

namespace Kivora.Levels.Tests;

public sealed class ChristmasTreeTests() : LevelTest(ChristmasTreeLayout.Entry)
{
    /// <summary>
    /// Looked up again at each use, so no test keeps hold of a can from an earlier level.
    /// </summary>
    private static Sprinkler Can => Find("sprinkler").Require<Sprinkler>();

    private static Vector2 OverTheTree => At("water-here");

    /// <summary>Picks the watering can up once it has lit up for its turn, and holds it over the tree until it waters.</summary>
    private void HoldTheCanOverTheTree()
    {
        PlayUntilStep("Water");
        Release();
        Seconds(1);
        Press(At("sprinkler"));
        MoveTo(OverTheTree, frames: 20);
        // The can does not pour the moment it arrives, so timing may start only after this wait.
        Until(() => Can.IsWatering);
    }

    [Fact]
    public void Watering_adds_up_over_two_passes_and_counts_once_at_two_seconds()
    {
        HoldTheCanOverTheTree();
        var start = Can.Share;
        Seconds(1.2f);
        // Two seconds of water fill the share from 0 to 1, so 1.2 seconds must add 0.6.
        Assert.Equal(0.6f, Can.Share - start, 0.02f);
        MoveTo(OverTheTree + new Vector2(4.6f, 0), frames: 20);
        Assert.False(Can.IsWatering);
        var kept = Can.Share;
        Seconds(1);
        // Away from the tree the share must neither grow nor drain, hence the exact comparison.
        Assert.Equal(kept, Can.Share);
        Assert.Equal(StepState.Playing, StateOf("Water"));

        MoveTo(OverTheTree, frames: 20);
        Until(() => Can.IsWatering);
        var water = Find("Water").Require<Brask.OrderConditionStep>();
        // What is left of the share gives the frames still due at 60 a second. With 0.35 left that
        // is 0.35 * 2 * 60 = 42, give or take 2.
        var (frames, left) = (0, 1 - Can.Share);
        // It counts as the two passes come to two seconds of water, not sooner.
        for (; !water.IsStepCompleted(); frames++)
        {
            // As long as the step is open the share must be below 1, so the step cannot lag behind
            // a full can.
            Assert.True(Can.Share < 1);
            Frames();
        }
        Assert.Equal(left * 2 * 60, frames, 2f);
        // Used, it goes back to the tray and away, and takes no more presses on its way.
        Frames(2);
        Assert.False(Find("sprinkler").Collider.Enabled);
        Seconds(2);
        Assert.Equal(StepState.Playing, StateOf("Trim"));
        Assert.Equal(1, Can.Share);
    }

    [Fact]
    public void Letting_go_over_the_tree_stops_the_water_but_its_sound_plays_until_the_can_leaves_the_tree()
    {
        HoldTheCanOverTheTree();
        Assert.True(ESound.ChrismasTree_Watering.IsPlaying);

        Release();

        Assert.False(Find("sprinkler").GetAllInChildren<Particles>()[0].IsEmitting);
        // Particles and sound end apart: the water stops with the release, while the sound lasts
        // until the can has left the tree on its way home.
        Assert.True(ESound.ChrismasTree_Watering.IsPlaying);
        Seconds(1);
        Assert.False(ESound.ChrismasTree_Watering.IsPlaying);
        Assert.Equal(StepState.Playing, StateOf("Water"));
    }

    [Fact]
    public void A_growth_stretches_the_tree_towards_its_next_picture_before_the_picture_changes()
    {
        var tree = Find("tree-1");
        // The sprite of tree-4 is what GrowUp(3) must end on, so meeting it on tree-1 marks the
        // frame in which the picture changes.
        var grown = Find("tree-4").Sprite.Sprite;
        Game.Invoke(() => tree.Require<ChristmasTree.ChristmasTree>().GrowUp(3));

        var (widest, tallest) = (0f, 0f);
        // Stays null until the new picture shows. The ??= below then keeps the scale of that first
        // frame and ignores the later ones, as the tree settles.
        Vector2? shownAt = null;
        for (var frame = 0; frame < 60; frame++)
        {
            Frames();
            // The peaks are gathered while the old picture is up, so the new picture's own scale
            // cannot hide a stretch that was too small.
            if (tree.Sprite.Sprite != grown)
                (widest, tallest) = (Math.Max(widest, tree.Scale.X), Math.Max(tallest, tree.Scale.Y));
            else
                shownAt ??= tree.Scale;
        }

        // A scale rate of 1.2 stretches it to 1.08 by 1.32; the new picture comes at 0.9 by 1.1 and settles at 1.
        Assert.Equal(1.08f, widest, 0.015f);
        Assert.Equal(1.32f, tallest, 0.015f);
        Assert.Equal(0.9f, shownAt!.Value.X, 0.02f);
        Assert.Equal(1.1f, shownAt.Value.Y, 0.02f);
        Assert.Equal(Vector2.One, tree.Scale);
    }

    [Fact]
    public void The_win_shows_four_and_a_half_seconds_after_the_last_step_with_the_camera_in_on_the_tree()
    {
        // The clock starts at the win sound. The waits add up to 4.3 seconds with no popup and 4.7
        // with it, which brackets the four and a half.
        PlayUntil(() => ESound.Win.IsPlaying);

        Seconds(1.6f);
        Assert.Equal(new Vector2(0, 3), Camera.Main.Position);
        Assert.Equal(8, Camera.Main.Size);
        Seconds(2.7f);
        // A popup that does not exist yet counts as not showing.
        Assert.False(UIManager.Instance.Get<WinPopupUI>()?.IsShowing ?? false);
        Seconds(0.4f);
        Assert.True(UIManager.Instance.Get<WinPopupUI>()!.IsShowing);
    }

    [Fact]
    public void A_tool_out_of_turn_costs_a_heart_stays_put_and_points_at_the_one_that_is_due()
    {
        PlayUntilStep("Fertilise");
        Release();
        var shears = Find("shears");
        var home = shears.Position;

        Drag(At("shears"), OverTheTree);

        // One heart of five is gone, and a hint must bring up the fertiliser, the tool whose turn
        // it is.
        Assert.Equal(4, Hearts);
        Assert.Equal(home, shears.Position);
        Assert.True(Shows("fertiliser"));
    }

    [Fact]
    public void The_can_may_be_taken_while_the_tree_still_grows_from_its_fertiliser()
    {
        // No wait follows here, unlike in the helper above, so the can is taken while the tree is
        // still changing size. The last check proves that it was.
        PlayUntil(() => StateOf("Water") == StepState.Playing);
        Release();

        Press(At("sprinkler"));
        MoveTo(OverTheTree, frames: 20);

        Assert.Equal(5, Hearts);
        Assert.True(Find("sprinkler").Require<ITool>().IsHeld);
        Assert.NotEqual(Vector2.One, Find("tree-1").Scale);
    }

    [Fact]
    public void A_tap_on_the_tool_that_is_due_wiggles_it_and_shows_the_hand_at_once()
    {
        PlayUntil(() => StateOf("Fertilise") == StepState.Playing);
        Release();
        Seconds(1.5f);
        // The hand must not be up before the tap, or its showing afterwards could not be put down
        // to the tap.
        Assert.False(Shows("tutorial hand"));

        Press(At("fertiliser"));
        Release();
        // After four frames the wiggle is under way, so the angle is away from 0; much later it
        // might have swung back.
        Frames(4);
        Assert.NotEqual(0, Find("fertiliser").Angle);
        Seconds(0.5f);

        Assert.True(Shows("tutorial hand"));
        Assert.Equal(5, Hearts);
        Assert.Equal(StepState.Playing, StateOf("Fertilise"));
    }

    [Theory]
    [InlineData("Decorate", "ornaments", "ornaments", "box-rest")]
    [InlineData("Crown", "star", "star", "star-ghost")]
    // The star stands in the open box, and a press on the box takes it out.
    [InlineData("Crown", "ornaments", "star", "star-ghost")]
    public void A_tap_on_the_box_or_the_star_once_it_is_due_puts_it_in_its_place(
        string step,
        string pressed,
        string thing,
        string place
    )
    {
        PlayUntil(() => StateOf(step) == StepState.Playing);
        Release();
        Seconds(1.5f);

        // The press lands 0.4 below the node's middle and is let go without a move, so it is a tap
        // and the thing must travel by itself.
        Press(At(pressed) + new Vector2(0, -0.4f));
        Release();
        Seconds(1);

        Assert.Equal(5, Hearts);
        Assert.True(Find(step).Require<Brask.OrderConditionStep>().IsStepCompleted());
        Assert.True((At(place) - Find(thing).Position).Length() < 0.05f, $"{thing} is not at {place}");
    }

    [Fact]
    public void A_cut_takes_the_twig_the_shears_are_let_go_or_stay_on_and_not_one_they_pass_over()
    {
        // IsLeft counts twigs from 0 while the spots are named from 1, so IsLeft(2) belongs to
        // sprig-spot-3.
        PlayUntil(() => The<Trimming>().IsLeft(2));
        Release();
        Seconds(0.5f);
        var gap = Find("shears").Require<TipAtFinger>().Gap;
        // Gap is how far the blades' tip lies from the finger, so the finger must aim short by
        // that much. With a twig at (2, 3) and a gap of (0.5, 1), it goes to (1.5, 2).
        Vector2 OnTwig(int sprig) => At($"sprig-spot-{sprig}") - gap;

        Press(At("shears"));
        MoveTo(OnTwig(1), frames: 20);
        // The shears leave the first twig at once and are let go on the third, so the third is cut
        // and the first is only passed over.
        MoveTo(OnTwig(3), frames: 12);
        Release();
        Frames(2);
        Assert.True(The<Trimming>().IsLeft(0));
        Assert.False(The<Trimming>().IsLeft(2));

        Seconds(1);
        Press(At("shears"));
        MoveTo(OnTwig(2), frames: 20);
        // Staying on a twig for 0.4 seconds cuts it with the shears still held, with no release
        // needed.
        Seconds(0.4f);
        Assert.False(The<Trimming>().IsLeft(1));
        Assert.True(The<Trimming>().IsLeft(0));

        // Let go over the tree but off every twig, the shears are refused.
        MoveTo(At("water-here") - gap, frames: 20);
        Release();
        Assert.True(ESound.Miss.IsPlaying);
        Assert.True(The<Trimming>().IsLeft(0));
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void The_bag_and_the_pot_glow_together_while_a_new_player_looks_the_room_over()
    {
        PlayUntil(() => StateOf("Fertilise") == StepState.Playing);
        Release();

        // Six idle seconds bring the glow on both things the step joins, the bag and the pot; the
        // hand follows by ten.
        Seconds(6);

        Assert.False(Shows("tutorial hand"));
        Assert.True(Find("fertiliser").Get<Glow>()?.IsActive);
        Assert.True(Find("pot").Get<Glow>()?.IsActive);
        Seconds(4);
        Assert.True(Shows("tutorial hand"));
    }
}
