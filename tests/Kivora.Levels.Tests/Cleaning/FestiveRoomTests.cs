/*
 * Exercises the festive room level: sorting and levelling pictures, sweeping cobwebs, mopping and
 * laying the table. Tests reach a named step with PlayUntil, release the finger and wait for the
 * scene to settle before they act. Most input comes from the simulated finger, while Game.Invoke
 * calls into the game directly where a state or moment is hard to reach by hand. Hearts and counts
 * are read beforehand and compared afterwards, so the checks do not depend on their starting
 * values.
 */
using Kivora.EasterCleanLevel;

namespace Kivora.Levels.Tests;

public sealed class FestiveRoomTests() : LevelTest(FestiveRoomLayout.Entry)
{
    [Fact]
    public void A_pause_while_the_vase_is_held_over_its_place_leaves_it_unplaced_and_costs_nothing()
    {
        PlayUntil(() => StateOf("Sort") == StepState.Playing);
        Release();
        Seconds(1);
        var vase = Find("vase").Require<Step1SortingItem>();
        var hearts = Sight.Hearts;

        Press(At("vase"));
        MoveTo(At("vase-place"));
        // The pause comes while the finger is down over the right place. The release follows only
        // after the game resumes, so it must find the vase already dropped and neither place it
        // nor charge a heart.
        Game.Invoke(LevelManager.Instance.PauseTime);
        Frames(5);
        Game.Invoke(LevelManager.Instance.ContinueTime);
        Release();
        Seconds(1);

        Assert.False(vase.OnPosition);
        Assert.True(Shows("vase-place"));
        Assert.Equal(hearts, Sight.Hearts);
    }

    [Fact]
    public void A_cake_dropped_before_its_stand_stays_within_reach_and_goes_on_once_the_stand_is_set()
    {
        PlayUntil(() => StateOf("Table") == StepState.Playing);
        Release();
        Seconds(1);
        var hearts = Sight.Hearts;

        // The drop point is neither the cake's start nor its spot, and the stand is not set yet,
        // so the cake has nowhere to belong.
        Drag(At("cake"), new Vector2(0, 4.9f));
        Seconds(1);
        var cake = Find("cake");
        // The upper bound keeps the cake where a finger can still take hold of it for the second
        // drag.
        Assert.InRange(cake.Position.Y, -10, 7.4f);
        Assert.False(cake.Require<Step4SortingItem>().OnPosition);
        Assert.Equal(hearts, Sight.Hearts);

        Drag(At("stand"), At("table-left"));
        Seconds(1);
        Drag(At("cake"), At("cake-spot"));
        Seconds(1);
        Assert.True(cake.Require<Step4SortingItem>().OnPosition);
    }

    [Fact]
    public void A_release_over_cobwebs_still_showing_keeps_the_step_and_the_finished_sweep_hands_over_once()
    {
        PlayUntil(() => StateOf("Dust") == StepState.Playing);
        Release();
        Seconds(1);
        var step = The<EasterCleanStep2WebSweeper>();

        // The check is called directly, as a release would do, while cobwebs remain; it must not
        // end the step.
        Game.Invoke(step.CheckDoneStep);
        Frames(2);
        Assert.Equal(StepState.Playing, step.StepState);

        PlayUntil(() => StateOf("Mop") == StepState.Playing);
        // Two late calls on the finished step would each hand over again if it did not guard
        // against that, moving the level past Mop and starting Table. None means that Table has
        // not begun.
        Game.Invoke(step.CheckDoneStep);
        Game.Invoke(step.CheckDoneStep);
        Seconds(1);
        Assert.Equal(StepState.Playing, StateOf("Mop"));
        Assert.Equal(StepState.None, StateOf("Table"));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(-3, true)]
    [InlineData(357, true)]
    [InlineData(6, false)]
    [InlineData(-6, false)]
    public void A_turned_picture_let_go_within_five_degrees_of_level_snaps_straight_and_counts_with_no_hand_left(
        float angle,
        bool level
    )
    {
        PlayUntil(() => StateOf("Sort") == StepState.Playing);
        Release();
        Seconds(1);
        var picture = The<PictureItem>();
        var step = The<EasterCleanStep1Sort>();
        var done = step.DoneObjectCount;

        // The angle is set directly and the press that follows does not move, so the angle alone
        // decides whether the picture snaps.
        Game.Invoke(() => picture.Node.LocalAngle = angle);
        Press(picture.Node.Position);
        Frames(3);
        Release();
        Seconds(1);

        Assert.Equal(level, picture.IsDone);
        Assert.Equal(level ? done + 1 : done, step.DoneObjectCount);
        // A level picture must sit at exactly zero. A crooked one is compared by its Tilt, which
        // keeps the sign, so -6 is expected back as -6; the second's wait lets any movement from
        // the press die down first.
        Assert.Equal(level ? 0 : angle, level ? picture.Node.LocalAngle : picture.Tilt, 0.01f);
        // The stroke that turns it shows after a press that left it crooked, never over it once it is level.
        Assert.Equal(!level, HandShows());
    }

    [Theory]
    [InlineData(0.6f, true)]
    [InlineData(-0.6f, false)]
    public void A_stroke_to_the_right_over_a_pictures_centre_turns_it_clockwise_and_under_it_the_other_way(
        float above,
        bool clockwise
    )
    {
        PlayUntil(() => StateOf("Sort") == StepState.Playing);
        Release();
        Seconds(1);
        var picture = The<PictureItem>();
        var before = picture.Node.LocalAngle;
        // The stroke starts half a unit left of the centre and runs one unit right, so it passes
        // evenly above or below it.
        var from = picture.Node.Position + new Vector2(-0.5f, above);

        Press(from);
        MoveTo(from + new Vector2(1, 0));
        Release();
        Frames(2);

        // Angles grow anticlockwise.
        Assert.Equal(clockwise, picture.Node.LocalAngle < before);
        // Without this, a picture that did not turn at all would pass the anticlockwise case,
        // since its angle is not smaller than before.
        Assert.NotEqual(before, picture.Node.LocalAngle);
    }

    [Fact]
    public void A_sweep_reaching_its_goal_between_polls_is_taken_at_the_release()
    {
        PlayUntil(() => StateOf("Dust") == StepState.Playing);
        Release();
        Seconds(1);
        var step = The<EasterCleanStep2WebSweeper>();
        var surface = Find("cobwebs").Require<ScratchSurface>();

        // Most of the dust goes in one go, just after a poll: the next poll is up to a second away.
        Seconds(1.1f);
        // Finishing and checking share one call, so no frame and no poll can come between them.
        // IsDone is still false after the surface is finished, which shows that CheckDoneStep
        // itself takes the result.
        Game.Invoke(() =>
        {
            surface.Finish();
            Assert.False(step.IsDone);
            step.CheckDoneStep();
        });
        Frames(2);

        Assert.Equal(StepState.Done, step.StepState);
    }

    [Fact]
    public void The_stand_and_the_eggs_each_take_the_half_of_the_table_they_are_let_go_over()
    {
        PlayUntil(() => StateOf("Table") == StepState.Playing);
        Release();
        Seconds(1);
        var hearts = Sight.Hearts;
        var (left, right) = (At("table-left"), At("table-right"));
        Assert.True(Shows("spot-left") && Shows("spot-right"), "Each free place on the table shows its outline.");

        // The stand goes right here and left in other tests, so neither half is reserved for it.
        Drag(At("stand"), right);
        Seconds(1);
        Assert.True(Shows("spot-left"));
        Assert.False(Shows("spot-right"));
        // The eggs are let go off centre, yet must end exactly on the left place: the half of the
        // table decides, and the position is then snapped.
        Drag(At("eggs"), left + new Vector2(0.5f, 0.3f));
        Seconds(1);

        Assert.Equal(right, Find("stand").Position);
        Assert.Equal(left, Find("eggs").Position);
        Assert.Equal(hearts, Sight.Hearts);
    }

    [Fact]
    public void The_duster_carried_across_the_mud_leaves_it_for_the_mop()
    {
        PlayUntil(() => StateOf("Dust") == StepState.Playing);
        Release();
        Seconds(1);
        var mud = Find("mud").Require<ScratchSurface>();

        Press(At("duster"));
        // The duster crosses the mud's centre line four times, enough to leave a mark if the mud
        // answered to it.
        foreach (var x in new[] { -3f, 3f, -3f, 3f })
            MoveTo(At("mud") + new Vector2(x, 0));
        Release();
        Frames(3);
        // Progress is brought up to date before it is read, so the zero is not merely an old
        // value.
        Game.Invoke(mud.UpdateProgress);

        Assert.Equal(0, mud.DoneShare);
    }

    [Fact]
    public void The_stroke_asked_for_by_a_tap_is_not_shown_once_the_picture_is_set_level_meanwhile()
    {
        PlayUntil(() => StateOf("Sort") == StepState.Playing);
        Release();
        Seconds(1);
        var picture = The<PictureItem>();

        Tap(picture.Node.Position);
        Frames(2);
        // The tap has already asked for the hand. Three degrees is within the limit, so the next
        // press and release level the picture before that hand is due.
        Game.Invoke(() => picture.Node.LocalAngle = 3);
        Press(picture.Node.Position);
        Frames(3);
        Release();
        // The wait is long enough for a hand that was still pending to have appeared.
        Seconds(1.5f);

        Assert.True(picture.IsDone);
        Assert.False(HandShows(), "No hand should be left over the picture once it hangs level.");
    }

    [Fact]
    public void A_tap_on_the_crooked_picture_that_is_turned_nudges_it_towards_level_and_back()
    {
        PlayUntil(() => StateOf("Sort") == StepState.Playing);
        Release();
        Seconds(1);
        var picture = The<PictureItem>();
        var tilt = picture.Tilt;

        Press(picture.Node.Position);
        Frames(2);
        Release();
        // Eight frames after the release the nudge is still under way; a second later the picture
        // is back at its old tilt.
        Frames(8);
        var nudged = picture.Tilt;
        Seconds(1);

        // Absolute values let the picture lean either way. It must have come at least one degree
        // nearer level, but no further than the nudge angle plus a small margin. With a tilt of 20
        // and a nudge of 4, that allows 15.9 to 19.
        Assert.InRange(MathF.Abs(nudged), MathF.Abs(tilt) - PictureItem.NudgeAngle - 0.1f, MathF.Abs(tilt) - 1);
        Assert.Equal(tilt, picture.Tilt, 0.01f);
        Assert.False(picture.IsDone);
        Assert.True(HandShows(), "The stroke that turns it should show soon after the tap.");
        Assert.True(Glows("picture-2-turn"), "The arrow that shows the turn should light at the tap.");
    }

    /// <summary>
    /// True if at least one picture under the node has an active glow; a picture without a Glow
    /// counts as unlit.
    /// </summary>
    private static bool Glows(string name) =>
        Picture.Of(Find(name)).Any(picture => picture.Node.Get<Glow>() is { IsActive: true });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_stroke_along_the_turned_pictures_arrow_at_a_fingers_pace_brings_it_level(int framesEachMove)
    {
        PlayUntil(() => StateOf("Sort") == StepState.Playing);
        Release();
        Seconds(1);
        var picture = The<PictureItem>();
        Assert.True(Shows("picture-2-turn"), "The turn should show before the first press.");

        // The arrow goes anticlockwise round the nail, up the picture's right side and over its top: a finger
        // following it moves in a dozen or so steps, each seen in a frame of its own or between still frames.
        Vector2 OnArrow(float degrees) =>
            picture.Node.Position
            + 1.05f * new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
        const int Moves = 15;
        Press(OnArrow(-40));
        for (var i = 1; i <= Moves; i++)
        {
            // The finger goes from -40 to 105 degrees in fifteen moves of about 9.7 degrees. Zero
            // is right of the nail and 90 straight above it, so the stroke ends just past the top.
            MoveTo(OnArrow(-40 + 145f * i / Moves), frames: 1);
            // With one frame each move there is no extra wait; with two, a still frame follows
            // each move, and the turn must not be lost in it.
            Frames(framesEachMove - 1);
        }
        Release();
        Seconds(1);

        Assert.True(picture.IsDone, $"Left at {picture.Tilt:0.0} degrees.");
        Assert.False(Shows("picture-2-turn"));
        Assert.False(Shows("picture-2-level"));
    }

    [Fact]
    public void The_rug_stays_while_the_table_is_laid_and_the_emptied_tray_goes()
    {
        PlayUntil(() => StateOf("Table") == StepState.Playing);
        Release();
        Seconds(1);
        Assert.True(Shows("mat"));
        Assert.True(Shows("tray"));

        // The stand goes first because the cake needs it; the eggs come last and empty the tray.
        Drag(At("stand"), At("table-left"));
        Seconds(1);
        Drag(At("cake"), Find("cake-spot").Position);
        Seconds(1);
        Drag(At("eggs"), At("table-right"));
        Seconds(1.5f);

        Assert.True(Shows("mat"));
        Assert.False(Shows("tray"));
    }

    [Fact]
    public void Each_bar_stands_beside_its_work_the_webs_up_on_the_wall_the_mud_on_the_floor()
    {
        // No step is played first: the bars' places are compared as the level opens.
        var (webs, mud) = (At("cobwebs-bar"), At("mud-bar"));

        // On the wall beside the cobwebs, clear of the window between the curtains.
        var cobwebs = Picture.BoundsOf(Find("cobwebs"));
        Assert.InRange(webs.X, cobwebs.Min.X, cobwebs.Max.X);
        Assert.InRange(webs.Y, cobwebs.Min.Y - 0.5f, cobwebs.Max.Y);
        Assert.True(webs.X < At("laid-cloth").X - 3);
        Assert.True(webs.Y > At("picture-2").Y);
        Assert.True(mud.Y < At("table-left").Y - 1);
        Assert.True(mud.Y > At("mud").Y);
    }

    [Fact]
    public void The_cloths_place_shows_on_the_table_until_the_cloth_is_laid()
    {
        PlayUntil(() => StateOf("Sort") == StepState.Playing);
        Release();
        Seconds(0.5f);
        Assert.True(Shows("cloth-place"));

        Drag(At("cloth"), At("cloth-spot"));
        Seconds(1);

        Assert.True(Shows("laid-cloth"));
        Assert.False(Shows("cloth-place"));
    }

    [Fact]
    public void After_a_tap_on_the_turned_picture_only_its_hand_shows_even_once_the_player_idles()
    {
        PlayUntil(() => StateOf("Sort") == StepState.Playing);
        Release();
        Seconds(1);
        var picture = The<PictureItem>();

        Tap(picture.Node.Position);
        Seconds(8);

        // The hands are counted, because HandShows only tells whether there is one, and a second
        // hand from the idle hint would go unnoticed.
        var hands = Game
            .Root.GetAllInChildren<SpriteRenderer>()
            .Count(sprite => sprite.Node.Name == "tutorial hand" && sprite.Node.IsLive);
        Assert.Equal(1, hands);
    }
}
