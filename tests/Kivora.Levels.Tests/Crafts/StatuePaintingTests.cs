/*
 * Checks the statue painting level, where coats are painted one after another and, for some of
 * them, a paper strip must be torn off before the brush may be used. UntilThePaperLies is the
 * common start for the tests about tearing; the others go straight to a coat's step with
 * PlayUntil. Step states named Coat1 to Coat5 tell whose turn it is, while the surfaces, strips
 * and tools are found by name and read for progress, position and collider state.
 */
using Brask;
using Kivora.Painting;

namespace Kivora.Levels.Tests;

public sealed class StatuePaintingTests() : LevelTest(StatuePaintingLayout.Entry)
{
    /// <summary>The dark coat's turn, with the paper lying still over the statue and nothing torn yet.</summary>
    private void UntilThePaperLies()
    {
        PlayUntil(() => StateOf("Coat2") == StepState.Playing && The<Paper>().Enabled);
        Release();
        // The step can be Playing before the brush may be picked up, so its collider is waited for
        // as well; a press on a disabled collider would test nothing.
        Until(() => Find("brush-1").Require<Draggable>()._collider2d.Enabled);
    }

    private static ScratchSurface Coat(int number) => Find($"coat-{number}").Require<ScratchSurface>();

    [Fact]
    public void A_brush_picked_before_the_paper_is_torn_costs_a_heart_and_is_let_go_altogether()
    {
        UntilThePaperLies();
        var brush = Find("brush-1");
        var tool = brush.Require<Draggable>();
        var home = brush.Position;
        var ended = 0;
        // Counts the ends of the drag. The count must be 1 as soon as the heart is lost and still
        // 1 after the real release, so the drag is not ended twice.
        tool.OnEndDrag.Add(() => ended++);
        var hearts = Hearts;

        Press(At("brush-1"));
        MoveTo(home + new Vector2(-1, 2));

        // The heart is gone while the pointer is still down: the move with the brush costs it, not
        // the letting go.
        Assert.Equal(hearts - 1, Hearts);
        Assert.False(tool.IsDragging);
        Assert.Equal(1, ended);
        Seconds(0.5f);
        Release();
        Assert.Equal(1, brush.Scale.X, 0.01f);
        Assert.True(brush.Position.DistanceTo(home) < 0.01f);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_downward_drag_tears_only_the_strip_that_a_tap_set_going()
    {
        UntilThePaperLies();
        var strips = new[] { Find("strip-1"), Find("strip-2"), Find("strip-3") };
        // ToArray takes the positions now. A lazy Select would read them again at each comparison
        // and so compare the strips with themselves.
        var places = strips.Select(strip => strip.Position).ToArray();

        // A drag down the table before any tap tears nothing.
        Drag(new Vector2(-2.5f, -1), new Vector2(-2.5f, -4));
        Seconds(1);
        Assert.Equal(places, strips.Select(strip => strip.Position));

        // The tap on the paper sets the top strip going, and the drag in the same press pulls it off.
        Press(At("paper"));
        MoveTo(At("paper") + new Vector2(0, -3), frames: 20);
        Release();
        Until(() => !Find("strip-1").IsLive);
        // The range from 1 leaves out the torn first strip, so this compares strips 2 and 3 with
        // where they began.
        Assert.Equal(places[1..], strips[1..].Select(strip => strip.Position));
        Assert.True(The<Paper>().IsClickPaper);

        // Later drags reach no strip, torn or whole, and the coat's end finds its strip gone without a fault.
        Drag(new Vector2(-2.5f, -1), new Vector2(-2.5f, -4));
        Seconds(1);
        Assert.Equal(places[1..], strips[1..].Select(strip => strip.Position));
        PlayUntil(() => StateOf("Coat3") == StepState.Playing);
        Assert.True(Shows("ball-1"));
        Assert.Equal(places[1..], strips[1..].Select(strip => strip.Position));
    }

    [Fact]
    public void A_strip_that_a_tap_alone_brought_off_drops_into_the_basket_without_another_press()
    {
        UntilThePaperLies();

        Tap(At("paper"));
        // No press is made in this time, so the strip has to leave and become a ball in the basket
        // without the hand.
        Seconds(2);

        Assert.False(Find("strip-1").IsLive);
        Assert.True(Shows("ball-1"));
        Assert.True(Find("strip-2").IsLive);
    }

    [Fact]
    public void The_paper_answers_no_press_outside_the_three_coats_that_tear_it()
    {
        PlayUntil(() => StateOf("Coat1") == StepState.Playing);
        var paper = The<Paper>();
        var flag = paper.IsClickPaper;
        // Called directly, past the pointer and any collider, so that the paper's own check of the
        // step is what is tested. The flag is compared with its earlier value, since its state at
        // this point is not the matter.
        paper.OnPointerPress();
        Assert.Equal(flag, paper.IsClickPaper);

        PlayUntil(() => StateOf("Coat5") == StepState.Playing);
        var hearts = Hearts;
        paper.OnPointerPress();
        Seconds(1);
        // In the last of these coats a press on the paper must not be taken for a mistake and cost
        // a heart.
        Assert.Equal(hearts, Hearts);
        PlayToWin();
    }

    [Fact]
    public void Each_coat_takes_the_brush_in_its_own_turn_only_and_the_finished_figure_is_the_painted_one()
    {
        // Waiting for the first scratch on the third coat makes sure that the brush really works
        // on it before the other coats are examined.
        PlayUntil(() => StateOf("Coat3") == StepState.Playing && Coat(3).HasBeenScratched);

        Assert.True(Coat(2).IsCompleted);
        Assert.False(Coat(2).InputEnabled);
        Assert.False(Coat(1).InputEnabled);
        Assert.True(Coat(3).InputEnabled);

        PlayToWin();
        Assert.True(Shows("panda-swing"));
        Assert.False(Shows("statue"));
    }

    [Fact]
    public void The_white_coat_takes_a_few_strokes_and_its_bar_lies_clear_of_the_statue()
    {
        PlayUntil(() => StateOf("Coat1") == StepState.Playing);
        Until(() => Find("primer").Require<Draggable>()._collider2d.Enabled);
        Seconds(0.5f);
        var statue = Picture.BoundsOf(Find("statue"));

        // One stroke down the middle of the statue coats a part of it, not all.
        Press(At("primer"));
        MoveTo(new(statue.Center.X, statue.Max.Y - 0.3f));
        // The stroke runs from 0.3 below the statue's top to 0.3 above its foot, spread over 30
        // frames so that the brush passes through the points between.
        MoveTo(new(statue.Center.X, statue.Min.Y + 0.3f), 30);

        Assert.True(Coat(1).DoneShare > 0.1f);
        Assert.False(Coat(1).IsCompleted, "One stroke should not coat the whole statue.");
        var bar = Find("coat-1 progress");
        Assert.True(bar.Require<ProgressBar>().IsShown);
        // Compares the height of the bar's position with the statue's upper and lower edges; the
        // bar's own thickness is not counted.
        Assert.False(
            bar.Position.Y > statue.Min.Y && bar.Position.Y < statue.Max.Y,
            $"The bar at {bar.Position} lies across the statue {statue}."
        );
        Release();
    }

    [Fact]
    public void The_strips_tab_tugs_while_it_waits_and_the_varnish_can_shows_the_statue_through_it_while_held()
    {
        UntilThePaperLies();
        var tab = Find("tab-1");
        var rest = tab.Position.Y;
        var lowest = rest;
        // Keeps the lowest point seen over 150 frames, because a single reading could fall between
        // two tugs. The tab must also be back within 0.01 of its rest on the last frame, so
        // changing the number of frames may catch it in the middle of a tug.
        for (var frame = 0; frame < 150; frame++)
        {
            Frames();
            lowest = MathF.Min(lowest, tab.Position.Y);
        }
        Assert.True(lowest < rest - 0.1f, "The tab should tug downwards while its strip waits.");
        Assert.Equal(rest, tab.Position.Y, 0.01f);

        PlayUntil(() => StateOf("Coat5") == StepState.Playing);
        Release();
        var spray = Find("spray");
        Until(() => spray.Require<Draggable>()._collider2d.Enabled);
        Seconds(0.5f);
        Press(At("spray"));
        MoveTo(At("spray") + new Vector2(0, 1));
        // The can fades over a short time, so both the fading and the return to full alpha are
        // read 0.4 seconds after their cause.
        Seconds(0.4f);
        Assert.True(spray.Sprite.Alpha < 0.6f, "The held can should let the statue show through.");
        Release();
        Seconds(0.4f);
        Assert.Equal(1, spray.Sprite.Alpha, 0.01f);
    }

    [Fact]
    public void Once_the_strip_is_off_the_pot_of_its_colour_glows_until_the_brush_is_dipped()
    {
        UntilThePaperLies();
        var pot = Find("pot-1");
        // Comparing with true lets the check pass both when the pot has no Glow yet and when it
        // has one that is not active. The later Assert.True fails in both cases.
        Assert.NotEqual(true, pot.Get<Glow>()?.IsActive);

        Tap(At("paper"));
        Seconds(0.5f);
        Assert.True(pot.Get<Glow>()?.IsActive, "The pot to dip in does not light once the strip is off.");

        // Taken to the pot, the brush takes its paint and the pot goes dark.
        Until(() => Find("brush-1").Require<Draggable>()._collider2d.Enabled);
        Press(At("brush-1"));
        MoveTo(At("pot-1-dip"), 20);
        Seconds(0.3f);
        Release();
        Assert.NotEqual(true, pot.Get<Glow>()?.IsActive);
    }
}
