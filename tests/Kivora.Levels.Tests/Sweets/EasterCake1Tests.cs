/*
 * Plays the first Easter cake level through its blender, oven, piping and candy steps, and checks
 * how it answers gestures made too early, in the wrong place or cut short. The states of jars,
 * blender and oven are read from their own objects, while the outcome is read from what shows,
 * where it lies, which sound plays and how many hearts remain. A wrong drop is expected to bring
 * the miss sound and a flight home without costing a heart, but the blender button pressed too
 * early does cost one. The short waits matter: a wiggle or glow is checked while it runs, and the
 * return home only after it has ended.
 */
using Kivora.Easter.MakingCakeLevel;

namespace Kivora.Levels.Tests;

public sealed class EasterCake1Tests() : LevelTest(EasterCake1Layout.Entry)
{
    [Fact]
    public void A_pause_leaves_closed_lids_closed_and_the_early_blender_button_costs_a_heart()
    {
        PlayUntil(() => StateOf("MakeDoughBall") == StepState.Playing);
        var lid = At("salt-lid");

        PauseAndResume();

        Assert.All(All<OpenObject>(), jar => Assert.False(jar.IsOpen));
        Assert.Equal(lid, At("salt-lid"));
        Tap(At("blender-button"));
        Tap(At("blender-button"));
        // Two early taps cost one heart each, leaving three of five.
        Assert.Equal(3, Hearts);
        Assert.False(Shows("dough-ball"));
    }

    [Fact]
    public void The_door_toggles_once_a_click_and_baking_waits_for_a_pan_and_a_shut_door()
    {
        PlayUntil(() => StateOf("PutPanToOven") == StepState.Playing);
        var oven = The<Oven>();
        // Turned with the door shut and no pan inside, so the oven must stay dark.
        Tap(At("knob-1"));
        Seconds(0.5f);
        Assert.False(Shows("oven-glow"));

        // Pulled down by its handle as a drop-down door is, it opens on the press.
        Press(At("door-area"));
        Assert.True(oven.IsOpen);
        MoveTo(At("door-area") + new Vector2(0, -1));
        Release();
        // The press has already opened the door, so letting go after the pull must not toggle it
        // shut again.
        Assert.True(oven.IsOpen);
        Drag(At("pan"), At("oven-slot"));
        Seconds(0.5f);
        Assert.Same(oven.Pan, The<Pan>());
        // The pan is inside now but the door still stands open, so the other two knobs do not
        // start the bake either.
        Tap(At("knob-2"));
        Tap(At("knob-3"));
        Seconds(0.5f);
        Assert.False(Shows("oven-glow"));

        Tap(At("door-open-area"));
        Assert.False(oven.IsOpen);
        Seconds(0.5f);
        // Shutting the door was the last thing missing. The bake starts without another touch of
        // the knobs, and the early knobs have cost no heart.
        Assert.True(Shows("oven-glow"));
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void Each_bake_takes_the_pan_out_once()
    {
        var (bakes, takeOuts) = (0, 0);
        // The handlers can be added only once the oven exists, and they must be in place before
        // the first bake for both to be counted.
        PlayUntil(() => All<Oven>().Count > 0);
        var oven = The<Oven>();
        oven.OnStartBake.Add(() => bakes++);
        oven.OnTakeOutPan.Add(() => takeOuts++);

        PlayToWin();

        // The level bakes twice, so a pan taken out twice for one bake would show as more than
        // two.
        Assert.Equal((2, 2), (bakes, takeOuts));
        Assert.Equal(5, Hearts);
    }

    /// <summary>
    /// Finds objects on inactive nodes as well, so a jar or an oven not yet shown is still found.
    /// </summary>
    private static List<T> All<T>()
        where T : class => Sight.Scene.GetAllInChildren<T>(includeInactive: true);

    [Fact]
    public void Lids_taken_off_lie_on_the_counter_below_where_they_were_let_go_and_never_on_one_another()
    {
        PlayUntil(() => StateOf("MakeDoughBall") == StepState.Playing);
        Release();

        // The blender lid let go high over the window, the salt lid let go right where the blender lid came to lie.
        var letGo = At("blender-lid") + new Vector2(-1.3f, 0.8f);
        Drag(At("blender-lid"), letGo);
        Seconds(0.8f);
        // The blender lid's position is read after it has fallen, so the salt lid is aimed at the
        // very spot it now lies on.
        Drag(At("salt-lid"), At("blender-lid"));
        Seconds(0.8f);

        var counter = At("lid-rest-left").Y;
        var (blender, salt) = (Picture.BoundsOf(Find("blender-lid")), Picture.BoundsOf(Find("salt-lid")));
        Assert.Equal(counter, blender.Min.Y, 0.02f);
        Assert.Equal(counter, salt.Min.Y, 0.02f);
        // The first lid falls straight down: it keeps the x it was let go at and only its height
        // changes.
        Assert.Equal(letGo.X, blender.Center.X, 0.05f);
        // One lid must lie wholly to the left or right of the other, so the second has to slide
        // aside, and the next check keeps both its edges between the ends of the counter.
        Assert.True(salt.Max.X <= blender.Min.X || salt.Min.X >= blender.Max.X);
        Assert.True(salt.Min.X >= At("lid-rest-left").X && salt.Max.X <= At("lid-rest-right").X);
        // The sugar jar is left out because its lid was never touched.
        Assert.True(All<OpenObject>().Where(jar => jar is not Sugar).All(jar => jar.IsOpen));
    }

    [Fact]
    public void A_shut_lid_pressed_and_let_go_on_its_rim_answers_with_the_miss_sound_and_stays_shut()
    {
        PlayUntil(() => StateOf("MakeDoughBall") == StepState.Playing);
        Release();
        var home = At("sugar-lid");

        Tap(home);
        Seconds(0.3f);

        // It lifts a little off its rim and wiggles, and the hand shows how it comes off without waiting for an idle.
        Assert.True(ESound.Miss.IsPlaying);
        Assert.NotEqual(0, Find("sugar-lid").LocalAngle);
        Assert.True(At("sugar-lid").Y > home.Y + 0.1f, "The lid should lift off its rim.");
        Seconds(0.3f);
        // About 0.6 seconds after the tap the hand must already be visible, long before an idle
        // wait would bring it.
        Assert.Contains(
            Sight.Scene.GetAllInChildren<SpriteRenderer>(),
            picture => picture.Node.Name == "tutorial hand" && picture.Node.IsLive
        );
        Seconds(0.7f);
        Assert.Equal(home, At("sugar-lid"));
        Assert.Equal(0, Find("sugar-lid").LocalAngle, 3);
        Assert.False(All<OpenObject>().Single(jar => jar is Sugar).IsOpen);
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void The_bag_pipes_where_the_finger_holds_it_and_one_let_go_having_piped_nothing_is_refused()
    {
        PlayUntil(() => StateOf("ApplyCream") == StepState.Playing);
        Release();
        Seconds(0.5f);
        Assert.True(Shows("mark-1"));

        // Let go away from the marks with nothing piped, so the bag is refused and flies home
        // within the second that follows.
        Drag(At("bag"), At("bag") + new Vector2(1.5f, 0.5f));
        Seconds(0.1f);
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(1);

        // Pressed anywhere on the bag and held with the finger on the place: the nozzle comes to the finger and pipes.
        Press(At("bag"));
        MoveTo(At("cream-1 spot"), 20);
        Seconds(2);
        Release();
        Assert.False(Shows("mark-1"));
        // A swirl grows as it is piped, so a scale of one means that it is complete; its mark goes
        // and the next one shows.
        Assert.Equal(Vector2.One, Find("cream-1").Scale);
        Assert.True(Shows("mark-2"));
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void The_blender_starts_as_its_button_is_pressed()
    {
        PlayUntil(() => StateOf("HandleBlender") == StepState.Playing);
        Release();

        Press(At("blender-button"));
        Seconds(0.3f);

        // Checked with the finger still down, so the blender cannot be waiting for the release.
        Assert.True(Shows("blend-batter"));
        Release();
    }

    [Fact]
    public void A_spoon_let_go_at_a_shut_jar_flies_home_and_lights_the_lid_and_takes_nothing()
    {
        PlayUntil(() => StateOf("MakeDoughBall") == StepState.Playing);
        Release();
        var (lid, jar, home) = (Find("salt-lid"), All<OpenObject>().Single(jar => jar is Salt), At("spoon"));

        // Held by its handle, so that its bowl comes to the jar's mouth.
        var grip = At("spoon");
        Press(grip);
        // Moves the finger by the gap between the spoon's grip and its tip, so that the tip and
        // not the handle reaches the jar's mouth.
        MoveTo(At("salt-mouth") + grip - The<Spoon>().Tip.Position, 20);
        Seconds(0.5f);
        // Holding the spoon over a shut jar is not yet a mistake; the miss sound comes only when
        // it is let go.
        Assert.False(ESound.Miss.IsPlaying);
        Release();
        Seconds(0.2f);
        Assert.True(ESound.Miss.IsPlaying);
        Assert.NotEqual(0, lid.LocalAngle);
        Assert.True(lid.Get<Glow>()?.IsActive);
        Seconds(1);

        // Nothing about the jar or the spoon may have changed: still shut, not counted as done,
        // and no scoop begun.
        Assert.False(jar.IsOpen || jar.IsDone || The<Spoon>().IsScooping);
        Assert.Equal(home, At("spoon"));
        Assert.Equal(0, lid.LocalAngle, 3);
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void Butter_let_go_on_the_shut_blender_flies_home_and_lights_its_lid()
    {
        PlayUntil(() => StateOf("MakeDoughBall") == StepState.Playing);
        Release();
        var home = At("butter");
        Drag(home, At("in-target"));
        Seconds(0.2f);
        Assert.True(ESound.Miss.IsPlaying);
        // The lid lights up to show what stands in the way, while the butter itself goes back.
        Assert.True(Find("blender-lid").Get<Glow>()?.IsActive);
        Seconds(1);
        Assert.Equal(home, At("butter"));
        Assert.True(Shows("butter"));
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void The_blender_pressed_with_its_lid_off_puts_the_lid_on_first_and_gives_the_dough_once_it_is_off_again()
    {
        PlayUntil(() => StateOf("HandleBlender") == StepState.Playing);
        Release();
        var blender = All<OpenObject>().OfType<Blender>().Single();
        Assert.True(blender.IsOpen);

        Tap(At("blender-button"));
        // The lid is on as soon as the button is tapped, before any blending shows, so the blender
        // never runs open.
        Assert.False(blender.IsOpen);
        Seconds(0.5f);
        Assert.True(Shows("blend-batter"));
        Assert.Equal(Find("blender-lid").Position, The<Lid>().Node.Position);
        Seconds(3);
        Assert.True(Shows("dough-ball"));
        // The dough can be seen under the lid but not taken until the lid is off again, which the
        // drag below brings about.
        Assert.False(The<DoughDrag>().CanDrag);

        Drag(At("blender-lid"), At("lid-spot-blender"));
        Seconds(0.5f);
        Assert.True(blender.IsOpen && The<DoughDrag>().CanDrag);
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void The_basket_waits_until_every_swirl_is_piped_and_a_bag_let_go_over_a_mark_pipes_its_whole_swirl()
    {
        PlayUntil(() => StateOf("ApplyCream") == StepState.Playing);
        Release();
        Seconds(0.5f);
        Assert.False(Shows("candy"));

        Press(At("bag"));
        MoveTo(At("cream-2 spot"), 12);
        Seconds(0.2f);
        Release();
        // Released after 0.2 seconds, the swirl is only partly grown. It must finish by itself in
        // the next second, without a miss sound.
        Assert.True(Find("cream-2").Scale.X < 1);
        Seconds(1);

        Assert.False(ESound.Miss.IsPlaying);
        Assert.Equal(Vector2.One, Find("cream-2").Scale);
        // The second place was piped before the first, so the marks need not be filled in order.
        Assert.False(Shows("mark-2"));
        PlayUntil(() => StateOf("PutCandyToCake") == StepState.Playing);
        Seconds(0.5f);
        Assert.True(Shows("candy"));
        // Converted to screen units to make sure that the middle of the basket lies within the
        // 1080 by 1920 picture and can be reached by a finger.
        var basket = Sight.ToScreen(Picture.BoundsOf(Find("candy")).Center);
        Assert.InRange(basket.X, 0, 1080);
        Assert.InRange(basket.Y, 0, 1920);
        Assert.Equal(5, Hearts);
    }
}
