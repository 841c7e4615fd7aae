/*
 * Plays the cat food level and checks how its tools wait their turn, pour, and go back to rest.
 * PlayUntil leads to the first frame in which something holds, and a test that goes on with its
 * own gestures first lets go, as the walkthrough's finger may still be down. Node names are built
 * from the liquid, as in "milk-tilt" and "water-tilt", which lets one theory cover both
 * containers. Where a test ends with PlayToWin, it also proves that its detour left the level
 * winnable.
 */
using Kivora.FoodCatLevel;

namespace Kivora.Levels.Tests;

public sealed class CatFoodTests() : LevelTest(CatFoodLayout.Entry)
{
    /// <summary>Its idle sway is slow enough to show in ten poses a second, which a window at rest draws in fewer pictures.</summary>
    [Fact]
    public void The_waiting_cat_sways_its_head_and_tail_in_ten_poses_a_second()
    {
        var (head, tail) = (Find("cat-head"), Find("cat-tail"));
        Seconds(1);
        // Counts the frames in which either angle differs from the frame before. Ten poses a
        // second over three seconds give 30 at most, while a sway that moved in each frame would
        // give 3 * FramesPerSecond; the lower bound of 25 allows for a few that are missed.
        var (poses, last) = (0, (head.LocalAngle, tail.LocalAngle));
        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            Frames();
            var now = (head.LocalAngle, tail.LocalAngle);
            poses += now == last ? 0 : 1;
            last = now;
        }
        Assert.InRange(poses, 25, 30);
    }

    [Fact]
    public void The_fish_pours_with_the_sound_that_its_layout_names_in_small_letters()
    {
        PlayUntil(() => ESound.FoodCat_FoodInBowl2.IsPlaying);
        Assert.True(Shows("fish-pouring"));
    }

    [Fact]
    public void The_milk_carton_picked_while_the_food_is_wanted_costs_a_heart_and_goes_back()
    {
        var carton = Find("milk-carton");
        var home = carton.Position;
        Frames(2);
        // The food comes first: the carton lies faded till then, and a press on it lights the bag that is due.
        Assert.True(carton.Sprite.Alpha < 0.5f);
        Assert.Equal(1, Find("kibble-bag").Sprite.Alpha);
        // Quiets the bag first, so that the glow found on it at the end is the answer to the wrong
        // press and not a cue that was already running.
        Find("kibble-bag").StopBeckoning();
        Press(home + new Vector2(0, 0.7f));
        MoveTo(At("milk-target"));
        Release();
        Seconds(1);

        Assert.Equal(4, Hearts);
        Assert.True(Vector2.Distance(carton.Position, home) < 0.01f);
        Assert.False(Shows("milk-tilt"));
        Assert.True(Find("kibble-bag").Get<Glow>()?.IsActive);
        // The pouch may have no Glow at all: null == true is false, which passes. The bag above
        // must have one, as Assert.True fails on null.
        Assert.False(Find("fish-pouch").Get<Glow>()?.IsActive == true);
    }

    [Fact]
    public void Each_tool_lies_faded_until_its_turn_comes()
    {
        var (fish, carton) = (Find("fish-pouch").Sprite, Find("milk-carton").Sprite);
        PlayUntil(() => Shows("kibble-in-bowl"));
        Assert.True(carton.Alpha < 0.5f);
        // Each PlayUntil goes on from where the last one stopped, so the calls check the order
        // too: kibble poured, fish lit with the carton still faded, fish poured, and only then the
        // carton lit.
        PlayUntil(() => fish.Alpha == 1);
        Assert.True(carton.Alpha < 0.5f);
        PlayUntil(() => Shows("fish-in-bowl"));
        PlayUntil(() => carton.Alpha == 1);
        Assert.False(Shows("milk-tilt"));
    }

    [Fact]
    public void A_press_anywhere_on_the_closed_carton_twists_its_cap_off_onto_the_rug_and_pours_nothing_yet()
    {
        PlayUntil(() => Shows("milk-tilt") && Shows("milk-cap"));
        Release();
        Seconds(0.5f);

        Press(At("milk-hold"));
        // Early enough to catch the sound of the cap, with the finger still down and the carton
        // still upright.
        Seconds(0.1f);
        Assert.True(ESound.Open_Cap.IsPlaying);
        Assert.Equal(0, Find("milk-tilt").LocalAngle, 0.5f);
        // Longer than the second that a pour needs to reach the bowl, so a press that did pour
        // would show its stream and the first milk by now.
        Seconds(1.5f);

        Assert.False(Shows("milk-cap"));
        Assert.True(Shows("milk-cap-off"));
        Assert.True(Find("milk-cap-off").Position.Y < At("milk-target").Y);
        Assert.Equal(0, Find("milk-tilt").LocalAngle, 0.5f);
        Assert.False(Shows("milk-stream"));
        Assert.False(Shows("milk-1"));
        Release();

        // The next press pours.
        Seconds(0.5f);
        Press(At("milk-hold"));
        Seconds(1.5f);
        Assert.True(Shows("milk-stream"));
        Release();
        PlayToWin();
    }

    [Theory]
    [InlineData("milk")]
    [InlineData("water")]
    public void A_set_down_container_rests_on_the_rug_and_rises_over_its_bowl_only_while_it_is_held(string liquid)
    {
        var tilt = $"{liquid}-tilt";
        // The cap matters for the milk alone: its carton is shown closed at first, and a press
        // then would take the cap off instead of lifting it.
        PlayUntil(() => Shows(tilt) && !Shows("milk-cap"));
        Release();
        Seconds(0.5f);
        var rest = Find(tilt).Position;
        Assert.True(Shows($"{liquid}-stand-shadow"));
        Assert.True(Vector2.Distance(rest, At($"{liquid}-stand")) < 0.01f);

        Press(At($"{liquid}-hold"));
        Seconds(1);
        Assert.True(Find(tilt).Position.Y > rest.Y + 0.4f);
        Release();
        Seconds(1);

        Assert.True(Vector2.Distance(Find(tilt).Position, rest) < 0.01f);
        PlayToWin();
    }

    [Theory]
    [InlineData("milk")]
    [InlineData("water")]
    public void A_bowl_fills_only_while_its_pourer_is_held_even_if_let_go_while_the_stream_grows(string liquid)
    {
        var tilt = $"{liquid}-tilt";
        PlayUntil(() => Shows(tilt) && !Shows("milk-cap"));
        Release();
        Seconds(0.5f);
        // Read while the container is at rest. It serves for both presses, because the container
        // is back in the same place before the second.
        var handle = At($"{liquid}-hold");

        // The tilt takes half a second, and the stream as long again to reach the bowl.
        Press(handle);
        // Falls between the end of the tilt at 0.5 s and the stream's arrival at 1 s: the stream
        // is there, but the bowl has nothing yet. Letting go now must cut it off before any liquid
        // counts.
        Seconds(0.75f);
        Assert.True(Shows($"{liquid}-stream"));
        Release();
        Seconds(2);

        Assert.False(Shows($"{liquid}-1"));
        Assert.False(Shows($"{liquid}-stream"));
        Assert.Equal(0, Find(tilt).LocalAngle, 0.5f);

        // Held again, it pours on, and the bowl fills to the brim.
        Press(handle);
        // The container disappears once its bowl is full, so the finger stays down until then, for
        // six seconds at most.
        Until(() => !Shows(tilt), seconds: 6);
        Release();
        Assert.True(Shows($"{liquid}-3"));
        PlayToWin();
    }

    [Fact]
    public void The_cat_munches_while_it_eats_and_meows_when_it_is_happy()
    {
        PlayUntil(() => ESound.FoodCat_CatEating.IsPlaying);
        Until(() => ESound.FoodCat_CatMeow.IsPlaying, seconds: 5);
        // The munching must have stopped by the frame in which the meow is first heard.
        Assert.False(ESound.FoodCat_CatEating.IsPlaying);
        Assert.True(Shows("cat-joy-eyes"));
        PlayToWin();
    }
}
