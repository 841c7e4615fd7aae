/*
 * Plays the candied fruit level from threading fruit, through the syrup and the glaze, to standing
 * the sticks in the straw and on the tray. Each test plays to one moment, lets go of the finger
 * that PlayUntil may have left down, and makes a clumsy or unusual gesture there. Many then call
 * PlayToWin, because a gesture that is refused or redirected must not leave the level in a state
 * that cannot be finished. Nodes are numbered by stick and place: piece-1-4 is the fourth place on
 * the first stick.
 */
using Kivora.KorrinTutorial;
using Kivora.TanghuluLevel;

namespace Kivora.Levels.Tests;

public sealed class CandiedFruitTests() : LevelTest(CandiedFruitLayout.Entry)
{
    [Fact]
    public void A_fruit_dropped_on_a_full_stick_adds_nothing_costs_no_heart_and_leaves_the_level_winnable()
    {
        PlayUntil(() => Shows("piece-1-4"));
        Release();

        // While the step-done sound plays, the strawberries of the leaving basket are carried to the full stick.
        foreach (var fruit in new[] { "grab-1-1", "grab-1-2" })
        {
            Press(At(fruit));
            MoveTo(At("column-1"), frames: 5);
            Release();
        }
        Seconds(0.5f);

        // A fruit too many must not spill over to the next stick either.
        Assert.False(Shows("piece-2-1"));
        Assert.Equal(5, Hearts);
        PlayToWin();
    }

    [Fact]
    public void A_fruit_dropped_on_another_stick_is_refused_with_the_miss_sound()
    {
        PlayUntil(() => StateOf("Fruit 1") == StepState.Playing);
        Release();
        Seconds(1.5f);

        // The fruit belongs to the first stick and is carried to the second. Neither stick may
        // take it, and no heart may be lost.
        Press(At("grab-1-1"));
        MoveTo(At("column-2"), frames: 10);
        Release();
        Frames(2);

        Assert.True(ESound.Miss.IsPlaying);
        Assert.False(Shows("piece-1-1"));
        Assert.False(Shows("piece-2-1"));
        Assert.Equal(5, Hearts);
        PlayToWin();
    }

    [Fact]
    public void A_parked_bottle_asks_at_once_for_the_hold_that_also_takes_its_lid_off_and_a_bar_shows_the_filling()
    {
        PlayUntil(() => Shows("water-tilt"));
        Release();
        Seconds(1);
        // One second is far less than an idle wait, so the prompt must come with the bottle and
        // not from the idle hand.
        Assert.True(Shows("water-tilt hold prompt"));
        // Gathered once with hidden bars included, so the same list can be asked again after the
        // hold, when one of them shows.
        var bars = Sight.Scene.GetAllInChildren<ProgressBar>(includeInactive: true);
        Assert.DoesNotContain(bars, bar => bar.IsShown);

        Press(Find("water-tilt hold prompt").Position);
        // Long enough to start the filling but not to end it, which is why the bar must stand
        // between 0.1 and 0.9.
        Seconds(2);
        Release();
        Frames(2);
        var shown = Assert.Single(bars, bar => bar.IsShown);
        Assert.InRange(shown.Filled, 0.1f, 0.9f);

        PlayUntil(() => Shows("sugar-tilt"));
        Release();
        Seconds(1);
        Assert.True(Shows("sugar-tilt hold prompt"));
        // No prompt of its own may ask for the lid, as holding the bottle opens it and pours.
        Assert.False(Shows("sugar-lid prompt"));

        Press(Find("sugar-tilt hold prompt").Position);
        Seconds(1.5f);
        Assert.True(ESound.Tanghulu_SugarPouring.IsPlaying, "The held shut bottle should open and pour.");
        Release();
        PlayToWin();
    }

    [Fact]
    public void A_pause_while_stirring_stops_the_boiling_and_keeps_the_progress()
    {
        var stir = The<StirSyrup>();
        // Stops with the stirring press still down. It is held through the pause and released only
        // after the level continues.
        PlayUntil(() => stir.Progress > 0.5f);

        Game.Invoke(LevelManager.Instance.PauseTime);
        Frames();
        Assert.False(ESound.Tanghulu_Boiling.IsPlaying);
        var progress = stir.Progress;

        Game.Invoke(LevelManager.Instance.ContinueTime);
        Frames();
        Release();
        Seconds(0.5f);
        // The boiling comes back by itself when the level continues, with no finger on the spoon.
        Assert.True(ESound.Tanghulu_Boiling.IsPlaying);
        // Exact equality: half a second without a press may neither add to the progress nor take
        // from it.
        Assert.Equal(progress, stir.Progress);
        Assert.Contains(
            Sight.Scene.GetAllInChildren<ProgressBar>(includeInactive: true),
            bar => bar.IsShown && bar.Filled > 0.2f
        );
        PlayToWin();
    }

    [Fact]
    public void A_stick_that_slips_into_another_hole_stands_there_with_its_own_fruit()
    {
        // Read from the first stand before the sticks are moved, as the picture to expect later in
        // another hole.
        var strawberries = Find("stand-1").Require<SpriteRenderer>().Sprite;
        PlayUntil(() => StateOf("Haystack") == StepState.Playing && Shows("candy-1"));
        Release();
        Seconds(0.5f);

        Press(At("candy-1"));
        MoveTo(At("hole-3"), frames: 20);
        Release();
        Seconds(0.5f);

        Assert.False(Shows("candy-1"));
        Assert.Equal((false, true), (Shows("stand-1"), Shows("stand-3")));
        // Compares by reference: the third stand must show the very sprite of the strawberry
        // stick, not the one of its own number.
        Assert.Same(strawberries, Find("stand-3").Require<SpriteRenderer>().Sprite);
        PlayToWin();
    }

    [Fact]
    public void A_stick_dropped_low_on_the_straw_stands_in_the_nearest_free_hole_and_one_dropped_beside_it_flies_home()
    {
        PlayUntil(() => StateOf("Haystack") == StepState.Playing && Shows("candy-1"));
        Release();
        Seconds(0.5f);
        var home = At("candy-2");

        Press(home);
        // Ends 1.2 units below the stick's own place, which is beside the straw, so the stick must
        // be refused.
        MoveTo(home + new Vector2(0, -1.2f), frames: 20);
        Release();
        Frames(2);
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(0.5f);
        Assert.True(Shows("candy-2"));
        Assert.True(At("candy-2").DistanceTo(home) < 0.05f);

        // Both sticks are let go on the same point. The first takes the hole nearest to it,
        // stand-2; the second finds that one filled and goes to stand-1, so the numbers cross.
        foreach (var (candy, stand) in new[] { ("candy-1", "stand-2"), ("candy-2", "stand-1") })
        {
            Press(At(candy));
            MoveTo(At("haystack-area"), frames: 20);
            Release();
            Seconds(0.6f);
            Assert.False(Shows(candy));
            Assert.True(Shows(stand));
        }
        PlayToWin();
    }

    [Fact]
    public void A_spoon_let_go_beside_the_pan_flies_home_with_the_miss_sound_and_a_bar_shows_the_glazing()
    {
        PlayUntil(() => StateOf("Stir") == StepState.Playing);
        Release();
        Seconds(0.5f);
        // The spoon is taken at its grip, and the drop 1.5 units to the left lies outside the pan.
        var home = At("spoon-grip");
        Press(home);
        MoveTo(home + new Vector2(-1.5f, 0.3f), frames: 15);
        Release();
        Frames(2);
        Assert.True(ESound.Miss.IsPlaying);

        var glaze = Find("glaze").Require<ScratchSurface>();
        // Stops part of the way through the glazing, when the bar must be shown and neither near
        // empty nor full.
        PlayUntil(() => glaze.DoneShare > 0.3f);
        Assert.Contains(
            Sight.Scene.GetAllInChildren<ProgressBar>(includeInactive: true),
            bar => bar.IsShown && bar.Filled is > 0.2f and < 1
        );
        PlayToWin();
    }

    [Fact]
    public void The_idle_hand_leads_each_stick_to_the_place_it_will_take()
    {
        PlayUntil(() => The<PutStickToTray>().StepState == StepState.Playing);
        Release();
        foreach (var (stick, place) in new[] { ("stick-1", "place-1"), ("stick-2", "place-2") })
        {
            // The hand appears after six idle seconds, so each round has to wait afresh after the
            // drag of the round before.
            Seconds(6.5f);
            // Hidden paths are searched too, but exactly one hand may be visible; none or two
            // would fail here.
            var hand = Assert.Single(
                Sight.Scene.GetAllInChildren<HandPath>(includeInactive: true),
                hand => Sight.IsShown(hand.tfHand)
            );
            // The last point of the path is where the hand leads. It must be the place the next
            // stick will really take.
            Assert.True(
                hand.Positions()[^1].DistanceTo(Find(place).Position) < 0.05f,
                $"The hand should lead to {place}."
            );

            // Dropped on the right of the tray, it still takes the next place from the left.
            Press(At(stick));
            MoveTo(At("column-3"), frames: 20);
            Release();
            Seconds(0.5f);
            Assert.True(Shows(place));
        }
        PlayToWin();
    }

    [Fact]
    public void A_stick_being_threaded_shows_each_free_place_faintly_until_its_fruit_comes()
    {
        // Counts the faint markers of the first stick only. It starts at four and falls by one
        // with each fruit, so two are left once piece-1-2 shows.
        static int Free() => Enumerable.Range(1, 4).Count(k => Shows($"piece-1-{k} place"));

        PlayUntil(() => StateOf("Fruit 1") == StepState.Playing);
        Assert.Equal(4, Free());
        Assert.False(Shows("piece-2-1 place"));
        PlayUntil(() => Shows("piece-1-2"));
        // Gives the markers two frames to follow the fruit that has just landed.
        Frames(2);
        Assert.Equal(2, Free());
        PlayUntil(() => StateOf("Fruit 1") != StepState.Playing);
        Frames(2);
        Assert.Equal(0, Free());
        PlayToWin();
    }
}
