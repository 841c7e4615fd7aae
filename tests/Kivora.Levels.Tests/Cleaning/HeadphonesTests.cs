/*
 * Checks the headphones level, from pulling off cushions and bands through cleaning the cups to
 * the paint and the slime, with a simulated finger. Tests play on to a step and, where a part is
 * to be grabbed, wait in UntilPickable, because a press on a part that is still moving or has its
 * collider off would not show what they are after. Pulls are given as offsets from where the part
 * lies, and their length decides whether it comes off or springs back.
 */
using Brindle.RorarOruzeruzi;

namespace Kivora.Levels.Tests;

public sealed class HeadphonesTests() : LevelTest(HeadphonesLayout.Entry)
{
    /// <summary>
    /// Waits until the part's collider is on and the part has come to rest. A node without a
    /// Draggable fails the pattern instead of throwing, so the wait simply goes on.
    /// </summary>
    private void UntilPickable(string name) =>
        Until(() =>
            Find(name).Get<Brask.Draggable>() is { _collider2d.Enabled: true } && Settling.IsAtRest(Find(name))
        );

    [
        Theory,
        InlineData("PullBands", "elastic-1", "elastic-2"),
        InlineData("NewCushions", "new-cushion-1", "new-cushion-2")
    ]
    public void A_pause_gives_back_its_own_picture_to_the_part_held_and_leaves_the_other_as_it_was(
        string step,
        string held,
        string other
    )
    {
        PlayUntilStep(step);
        UntilPickable(held);
        // Both pictures are read before the press, because holding a part swaps its picture.
        var (own, others) = (Find(held).Sprite.Sprite, Find(other).Sprite.Sprite);
        Press(At(held));
        MoveTo(At(held) + new Vector2(0.3f, -0.3f));
        // Without a changed picture here, the comparison after the pause would pass even if
        // nothing had been given back.
        Assert.NotEqual(own, Find(held).Sprite.Sprite);
        PauseAndResume();
        Release();

        Assert.Equal((own, others), (Find(held).Sprite.Sprite, Find(other).Sprite.Sprite));
        Assert.True(Find(other).IsLive);
    }

    [Theory, InlineData("PullCushions", "old-cushion-1", 0.6f), InlineData("PullBands", "elastic-2", 0.5f)]
    public void A_press_on_the_spinning_ring_beside_an_old_part_takes_it_off(string step, string part, float aside)
    {
        PlayUntilStep(step);
        UntilPickable(part);
        // The press lands beside the part, 0.6 units for the cushion and 0.5 for the band. The
        // pull that follows is about 2.9 units long, more than the 2.3 at which the bar test sees
        // a part come off.
        var start = At(part) + new Vector2(aside, 0);
        Press(start);
        MoveTo(start + new Vector2(-1.2f, -2.6f), 30);
        Release();
        Seconds(0.5f);

        Assert.False(Shows(part));
    }

    [Fact]
    public void A_hinge_let_go_short_of_coming_off_springs_back_and_the_hand_soon_shows_the_pull()
    {
        PlayUntilStep("PullBands");
        UntilPickable("elastic-1");
        var home = Find("elastic-1").Position;
        Press(At("elastic-1"));
        // This pull is about 0.94 units long, well short of what takes the hinge off, so it has to
        // spring back.
        MoveTo(At("elastic-1") + new Vector2(-0.5f, -0.8f), 20);
        Release();
        Seconds(1);
        Assert.True(Shows("elastic-1"));
        Assert.True(Find("elastic-1").Position.DistanceTo(home) < 0.05f);
        Assert.True(HandShows());
    }

    [Theory, InlineData("PullCushions", "old-cushion-1"), InlineData("PullBands", "elastic-2")]
    public void A_bar_beside_an_old_part_fills_as_it_is_pulled_and_it_comes_off_as_the_bar_is_full(
        string step,
        string part
    )
    {
        PlayUntilStep(step);
        UntilPickable(part);
        var bar = Find($"{part} pull").Require<ProgressBar>();
        var start = At(part);
        // The pull goes down and outward, to the side of the middle on which the part lies. Being
        // normalised, it makes the factors below plain distances: for a part on the right it is
        // about (0.51, -0.86).
        var away = Vector2.Normalize(new(MathF.Sign(start.X) * 0.6f, -1));
        Press(start);
        MoveTo(start + away * 1, 20);
        Assert.True(bar.IsShown);
        // One unit of pull fills about half the bar. The part still holds at 1.9 and is off at
        // 2.3, so the full length lies between the two.
        Assert.InRange(bar.Filled, 0.4f, 0.6f);
        MoveTo(start + away * 1.9f, 10);
        Assert.True(Shows(part));
        MoveTo(start + away * 2.3f, 10);
        Assert.False(Shows(part));
        Assert.True((bar.IsShown, bar.Filled) is (true, 1), "The bar is not seen full as the part comes off.");
        Release();
    }

    /// <summary>
    /// True if any picture belonging to the node has an active glow, since the glow may sit on one
    /// of several pictures.
    /// </summary>
    private static bool Glows(string name) =>
        Kivora.Toolkit.Picture.Of(Find(name)).Any(picture => picture.Node.Get<Glow>() is { IsActive: true });

    [Fact]
    public void No_bar_shows_before_its_step_and_the_close_up_tools_never_slide_under_a_finger()
    {
        Frames(3);
        // Inactive nodes are included, so bars of steps that have not begun are checked as well.
        Assert.DoesNotContain(Sight.Scene.GetAllInChildren<ProgressBar>(includeInactive: true), bar => bar.IsShown);
        // The wait ends as soon as the tweezers show, with no time allowed for settling. The
        // places are compared exactly later on, so a tool still sliding in would fail the test.
        PlayUntil(() => StateOf("LeftDirt") == StepState.Playing && Shows("left-tweezers"));
        Release();
        string[] tools = ["left-tweezers", "left-soap-brush", "left-spray-bottle", "left-cloth-box"];
        var places = tools.Select(tool => Find(tool).Position).ToList();
        // A press as the close-up opens, on a tool whose turn it is not, takes nothing and costs nothing.
        var hearts = Hearts;
        Press(At("left-soap-brush"));
        MoveTo(At("left-soap-brush") + new Vector2(0, 2), 10);
        Release();
        Seconds(1);
        Assert.Equal(hearts, Hearts);
        Assert.Equal(places, tools.Select(tool => Find(tool).Position).ToList());
    }

    [Fact]
    public void A_press_on_the_paint_pot_lights_the_brush_that_is_dipped_in_it()
    {
        PlayUntilStep("Paint");
        UntilPickable("paint-brush");
        var pot = Find("paint-jar").Sprite.Bounds;
        // A point low on the pot and 0.3 of its width to the right of the centre, so the press is
        // tried away from the middle.
        Tap(new(pot.Center.X + pot.Size.X * 0.3f, pot.Min.Y + 0.15f));
        Seconds(0.2f);
        Assert.True(Glows("paint-brush"), "A press on the pot does not light the brush.");
    }

    [Fact]
    public void The_cup_shows_no_dirt_once_sprayed_and_the_shut_slime_tub_pressed_lights_its_lid()
    {
        PlayUntil(() => StateOf("LeftWipe") == StepState.Playing);
        Assert.True(
            Find("left-grime").Sprite.Alpha < 0.05f || !Shows("left-grime"),
            "The dirt still shows once the cup is sprayed."
        );
        // The step can be playing before its collider is on, and a press made that early would not
        // reach the tub.
        PlayUntil(() => StateOf("Slime") == StepState.Playing && Find("Slime").Require<StepSlime>()._collider.Enabled);
        Release();
        var tub = Kivora.Toolkit.Picture.BoundsOf(Find("slime-tub"));
        Press(new(tub.Center.X, tub.Min.Y + 0.2f));
        Frames(2);
        Release();
        Assert.True(
            Kivora.Toolkit.Picture.Of(Find("slime-lid")).Any(picture => picture.Node.Get<Glow>() is { IsActive: true }),
            "The lid does not light when the shut tub is pressed."
        );
        // The press only points to the lid. It must not take it off.
        Assert.True(Shows("slime-lid"));
    }

    [Fact]
    public void A_short_pull_of_the_second_hinge_brings_one_hand_for_the_first_and_none_stays_once_both_are_off()
    {
        PlayUntilStep("PullBands");
        UntilPickable("elastic-2");
        Release();
        // Counts live sprites named "tutorial hand" under the whole game root, so two hands shown
        // for the two hinges would be counted as 2.
        int Hands() =>
            Game
                .Root.GetAllInChildren<SpriteRenderer>()
                .Count(sprite => sprite.Node.Name == "tutorial hand" && sprite.Node.IsLive);
        Press(At("elastic-2"));
        MoveTo(At("elastic-2") + new Vector2(0.4f, -0.6f), 10);
        Release();
        Seconds(1.5f);
        Assert.Equal(1, Hands());
        foreach (var part in new[] { "elastic-2", "elastic-1" })
        {
            var start = At(part);
            Press(start);
            // At 2.4 units the pull is just beyond the 2.3 known to take a part off.
            MoveTo(start + Vector2.Normalize(new(MathF.Sign(start.X) * 0.6f, -1)) * 2.4f, 12);
            Release();
            Seconds(0.3f);
        }
        // Leaves time for a late hand to turn up before the count must be zero.
        Seconds(3);
        Assert.Equal(0, Hands());
    }

    [Fact]
    public void A_dry_brush_on_the_pad_costs_a_heart_and_paints_nothing_and_a_dipped_one_paints()
    {
        PlayUntilStep("Paint");
        UntilPickable("paint-brush");
        // The brush lies dry beside the jar, not standing in it as if already dipped.
        var jar = Find("jar-area").Position;
        var bristles = Find("paint-brush").Require<Brask.Draggable>().Tip.Position;
        Assert.True(MathF.Abs(bristles.X - jar.X) > 1, $"The bristles at {bristles} sit in the jar at {jar}.");
        var paint = Find("pad-paint").Require<ScratchSurface>();
        Press(At("paint-brush"));
        // The brush goes straight to the pad without passing the jar, so it is still dry when it
        // strokes.
        MoveTo(At("slime-place"), 20);
        MoveTo(At("slime-place") + new Vector2(0.8f, 0), 20);
        Release();
        Seconds(0.6f);
        Assert.Equal((4, 0f), (Hearts, paint.DoneShare));

        Press(At("paint-brush"));
        // Passing over the jar with the brush in hand is enough to dip it. Hearts must then still
        // be 4, so the dipped stroke costs nothing.
        MoveTo(At("jar-area"), 20);
        MoveTo(At("slime-place"), 30);
        MoveTo(At("slime-place") + new Vector2(0.8f, 0), 20);
        Release();
        Assert.Equal(4, Hearts);
        Assert.True(paint.DoneShare > 0);
    }

    [Fact]
    public void A_cup_tool_picked_out_of_turn_costs_a_heart_and_goes_back_to_the_mat()
    {
        PlayUntilStep("LeftDirt");
        UntilPickable("left-soap-brush");
        var home = Find("left-soap-brush").Position;
        Press(home);
        MoveTo(home + new Vector2(0, 2), 20);
        Release();
        Seconds(0.5f);
        Assert.Equal(4, Hearts);
        Assert.True(Find("left-soap-brush").Position.DistanceTo(home) < 0.05f);
        Assert.Equal(StepState.Playing, StateOf("LeftDirt"));
        Assert.True(Glows("left-tweezers"), "The tweezers due do not light up.");
    }

    [Fact]
    public void The_soap_brush_still_held_as_the_cup_foams_all_over_goes_back_to_the_mat_before_it_shrinks()
    {
        PlayUntil(() => StateOf("LeftSoap") == StepState.Playing);
        Release();
        UntilPickable("left-soap-brush");
        var brush = Find("left-soap-brush");
        var home = brush.Position;
        var cup = Kivora.Toolkit.Picture.BoundsOf(Find("left-soap"));

        Press(At("left-soap-brush"));
        // Each round strokes across and back at one of six heights, from 1/12 of the cup's height
        // up to 11/12, then starts again at the bottom, which gives two full coats at most. The
        // loop stops once the step is over, with the brush still held.
        for (var stroke = 0; stroke < 12 && StateOf("LeftSoap") == StepState.Playing; stroke++)
        {
            var y = cup.Min.Y + cup.Size.Y * (stroke % 6 + 0.5f) / 6;
            MoveTo(new(cup.Min.X + 0.3f, y), 8);
            MoveTo(new(cup.Max.X - 0.3f, y), 8);
        }
        Assert.NotEqual(StepState.Playing, StateOf("LeftSoap"));
        // The finger stays down during this wait, so the brush has to leave it by itself. The
        // release comes only after the check.
        Seconds(SubStep.GoesHomeTime);
        Assert.True(brush.Position.DistanceTo(home) < 0.05f, $"The brush at {brush.Position} is not back at {home}.");
        Release();
    }
}
