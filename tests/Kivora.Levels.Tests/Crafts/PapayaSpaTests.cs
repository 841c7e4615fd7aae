/*
 * Plays the papaya spa level and checks its tools on the tray: when they slide in, when they are
 * due, and where they act once let go. Scripted play runs to the tool in question, the finger is
 * released, and a wait of about 0.6 seconds often follows before the test makes its own drag. Two
 * kinds of mistake are kept apart: pressing a tool out of turn costs one of the 5 hearts, while a
 * drag that achieves nothing only plays the miss sound. Progress bars, target rings and the mask's
 * countdown are checked against the state they are meant to show.
 */
using Kivora.Level.Papaya;

namespace Kivora.Levels.Tests;

public sealed class PapayaSpaTests() : LevelTest(PapayaSpaLayout.Entry)
{
    [Fact]
    public void A_tool_pressed_out_of_turn_while_it_slides_in_costs_a_heart_and_still_ends_at_its_place()
    {
        var headband = Find("headband");
        var home = headband.Require<Headband>();
        PlayUntil(() => headband.IsLive);
        // Its place on the tray, where the sheet draws it.
        var place = new Vector2(2.5f, headband.Position.Y);
        Release();
        // Twelve frames into the slide, so the tap interrupts it. The shake for the wrong pick
        // must not leave the tool stranded or resized.
        Frames(12);
        Tap(headband.Position);

        Assert.Equal(4, Hearts);
        Seconds(1);
        Assert.Equal(place, headband.Position);
        Assert.Equal(Vector2.One, headband.Scale);
        Assert.False(home.IsDone);
    }

    [Fact]
    public void A_wipe_let_go_early_goes_back_and_keeps_what_it_did()
    {
        var dirt = Find("dirt").Require<ScratchSurface>();
        var towel = Find("towel");
        // Stops with the wipe clearly begun but not near its end, so the progress kept after the
        // release is neither nothing nor complete.
        PlayUntil(() => towel.IsLive && dirt.Progress > 0.2f && dirt.Progress < 0.6f);
        var progress = dirt.Progress;
        Release();
        Seconds(1);

        Assert.True(Shows("towel"));
        Assert.Equal(progress, dirt.Progress, 0.01f);
        Assert.False(ESound.Treasure_Scratch_2.IsPlaying);
    }

    [Fact]
    public void A_layer_being_worked_is_traced_and_shows_on_the_one_bar_how_far_it_is_and_no_bar_shows_before()
    {
        Frames(2);
        Assert.Empty(Shown());
        var dirt = Find("dirt").Require<ScratchSurface>();
        PlayUntil(() => dirt.Progress > 0.3f && dirt.Progress < 0.6f);

        var bar = Assert.Single(Shown());
        // Erasing counts up to a limit below which the layer is not done, and the bar shows the
        // share of that limit. Were the limit 0.8, a progress of 0.4 would fill half the bar.
        Assert.Equal(dirt.Progress / ScratchCardItem.EraseDone, bar.Filled, 0.02f);

        // The brows are painted on: their bar fills as the pen draws, and is full by the time the pen may go.
        var brows = Find("brows").Require<ScratchSurface>();
        PlayUntil(() => brows.Progress < 0.7f && Shown().Count == 1);
        // Painting on runs the other way, from 1 down to its limit. Were that limit 0.2, a
        // progress of 0.6 would be 0.4 out of 0.8, again half a bar.
        Assert.Equal((1 - brows.Progress) / (1 - ScratchCardItem.RestoreDone), Assert.Single(Shown()).Filled, 0.02f);
        Assert.True(Shows("brows-guide"), "where the brows go is traced while the pen is due");
        PlayUntil(() => !Find("brow-pen").Active || brows.Progress <= ScratchCardItem.RestoreDone);
        Frames();
        // Exactly 1, not nearly: the player should not see the pen leave with the bar unfinished.
        Assert.Equal(1, Assert.Single(Shown()).Filled);
        PlayUntil(() => !Find("brow-pen").Active);
        Assert.False(Shows("brows-guide"));

        // Gathers bars from inactive nodes as well and keeps those that report being shown, so the
        // count does not depend on which branch of the scene is active.
        static List<ProgressBar> Shown() =>
            [.. Sight.Scene.GetAllInChildren<ProgressBar>(includeInactive: true).Where(bar => bar.IsShown)];
    }

    [Theory, InlineData("brow-pen", "gem-case"), InlineData("brow-pen", "gem-box-2"), InlineData("brush", "palette")]
    public void What_lies_on_the_tray_beside_the_tools_slides_in_with_them(string tool, string prop)
    {
        var (pen, sheet) = (Find(tool), Find(prop));
        // Taken before the play starts; these resting places are what both nodes must come back to
        // after the slide.
        var (penHome, sheetHome) = (pen.Position, sheet.Position);
        PlayUntil(() => pen.IsLive);
        Seconds(Kivora.Level.Papaya.Item.ShowTime / 2);

        Assert.True(sheet.Position.X > sheetHome.X + 1, "it stands still while the tools pass over it");
        // Compares distances from home rather than positions, since tool and prop rest in
        // different places. Halfway in they must be equally far off, within 0.3.
        Assert.Equal(pen.Position.X - penHome.X, sheet.Position.X - sheetHome.X, 0.3f);
        Seconds(Kivora.Level.Papaya.Item.ShowTime);
        Assert.Equal(sheetHome, sheet.Position);
    }

    [Fact]
    public void Leaving_while_the_mask_counts_down_stops_the_ticking_and_frees_the_tools()
    {
        PlayUntil(() => ESound.count_down.IsPlaying);
        // Shows that the mask's shared flag was set, so that finding it cleared after leaving
        // means something.
        Assert.True(Mask.IsAnyWorn);

        Leave();

        Assert.False(ESound.count_down.IsPlaying);
        Assert.False(Mask.IsAnyWorn);
    }

    [Fact]
    public void The_mask_keeps_the_tools_still_while_it_counts_two_one_nought_and_leaves_the_face_bright()
    {
        PlayUntil(() => ESound.count_down.IsPlaying);
        Release();
        // The jar is not due yet, but while the mask is on a press reaches no tool at all.
        Tap(At("jar"));
        Assert.Equal(5, Hearts);
        var text = Find("count").Require<WorldText>();
        // Starts with "2", the first number, and grows only when the text changes, so frames that
        // repeat a number add nothing. The loop ends when the ticking stops.
        var seen = new List<string> { "2" };
        while (ESound.count_down.IsPlaying)
        {
            Frames();
            if (seen[^1] != text.Text)
                seen.Add(text.Text);
        }

        Assert.Equal(["2", "1", "0"], seen);
        // The face is still tinted as the count ends and turns white within the 0.7 seconds in
        // which the mask goes.
        Assert.NotEqual(Color.White, Find("face").Sprite.Color);
        Seconds(0.7f);
        Assert.False(Find("mask-on").Active);
        Assert.Equal(Color.White, Find("face").Sprite.Color);
    }

    [Fact]
    public void A_tool_whose_turn_has_not_come_lies_faded_until_it_is_due()
    {
        var headband = Find("headband");
        PlayUntil(() => headband.IsLive);
        Frames(2);
        Assert.True(headband.Sprite.Alpha < 1);
        // The towel is due first, so it is fully opaque while the headband beside it is faded.
        Assert.Equal(1, Find("towel").Sprite.Alpha);

        PlayUntil(() => Find("towel").Require<Towel>().IsDone);
        Frames(2);
        Assert.Equal(1, headband.Sprite.Alpha);
    }

    [Fact]
    public void The_cream_rings_show_from_the_jars_turn_and_a_drag_that_lays_none_is_a_miss()
    {
        var jar = Find("jar").Require<CreamJar>();
        PlayUntil(() => jar.IsDue);
        Release();
        Seconds(0.6f);
        Assert.All(
            Find("face").Parent!.Children.Where(node => node.Name.StartsWith("ring-")),
            ring => Assert.True(ring.Active)
        );

        // Over the forehead, between the rings, and let go.
        Drag(At("jar"), (At("ring-1") + At("ring-2")) / 2);
        Frames(2);
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(1);
        // After the miss the ring stays up for another try and no cream has been laid.
        Assert.True(Find("ring-1").Active);
        Assert.False(Shows("cream-1"));
    }

    [Fact]
    public void The_cream_goes_where_the_jar_is_let_go_not_on_the_rings_it_passes()
    {
        var jar = Find("jar").Require<CreamJar>();
        PlayUntil(() => jar.IsDue);
        Release();
        Seconds(0.6f);

        // Up from the tray over the chin's ring, and let go on the forehead's.
        Press(At("jar"));
        MoveTo(At("ring-4"));
        // Rests three frames on the chin's ring, where the jar must lay nothing because it has not
        // been let go.
        Frames(3);
        Assert.False(Shows("cream-4"));
        MoveTo(At("ring-1"));
        Frames(2);
        Release();
        Seconds(1.5f);

        Assert.True(Shows("cream-1"));
        Assert.False(Shows("cream-4"));
        Assert.True(Find("ring-4").Active);
    }

    [Fact]
    public void Tweezers_let_go_holding_nothing_and_a_finger_on_a_gem_both_say_miss()
    {
        var tweezer = Find("tweezer").Require<EyeTweezer>();
        PlayUntil(() => tweezer.IsDue);
        Release();
        Seconds(0.6f);
        var home = Find("tweezer").Position;

        Drag(At("tweezer"), At("face"));
        Frames(2);
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(1);
        Assert.Equal(home, Find("tweezer").Position);
        Assert.False(tweezer.IsHoldingEye);

        // Lets the first miss sound run out, so that the one heard after the tap must come from
        // the tap.
        Seconds(1);
        Assert.False(ESound.Miss.IsPlaying);
        Tap(At("gem-box-1"));
        Frames(2);
        Assert.True(ESound.Miss.IsPlaying);
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void The_place_of_the_gem_that_is_due_shows_before_it_is_picked_and_glows_when_a_gem_misses_it()
    {
        var tweezer = Find("tweezer").Require<EyeTweezer>();
        PlayUntil(() => tweezer.IsDue);
        Release();
        Seconds(0.6f);
        Assert.True(Shows("gem-ring-1"));
        // Only the place of the gem now due is marked; the second gem's place stays hidden.
        Assert.False(Shows("gem-ring-2"));

        Press(At("tweezer"));
        MoveTo(At("gem-box-1"));
        Frames(2);
        Assert.True(tweezer.IsHoldingEye);
        // Below the middle of the face and away from the ring, so the release drops the gem off
        // its place.
        MoveTo(At("face") + new Vector2(0, -1.5f));
        Release();
        Frames(2);
        Assert.True(ESound.Miss.IsPlaying);
        Assert.False(Find("gem-1").Active);
        // The gem is back in its box and its place is still marked, so it can be picked again.
        Assert.True(Shows("gem-ring-1") && Shows("gem-box-1"));
        Assert.True(Find("gem-ring-1").Get<Glow>()?.IsActive);
        Seconds(1);
        Assert.True(Find("gem-ring-1").Get<Glow>()?.IsActive, "the glow is gone before a player looks");
        Assert.Equal(5, Hearts);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.4f)]
    public void The_tweezers_take_a_gem_with_the_finger_or_the_tips_on_it_and_set_it_by_them(float below)
    {
        var tweezer = Find("tweezer").Require<EyeTweezer>();
        PlayUntil(() => tweezer.IsDue);
        Release();
        Seconds(0.6f);
        var gap = new Vector2(0, below);
        Press(At("tweezer"));
        MoveTo(At("gem-box-1") - gap);
        Frames(2);
        Assert.True(tweezer.IsHoldingEye);

        MoveTo(At("gem-ring-1") - gap);
        Release();
        Frames(2);
        Assert.True(Find("gem-1").Active);
        Assert.False(tweezer.IsHoldingEye);
    }

    [Fact]
    public void Either_earring_may_go_on_first()
    {
        PlayUntil(() => Shows("crown-on"));
        Release();
        Seconds(1);
        // The second earring goes first and costs no heart, so the pair has no fixed order; the
        // win comes once both are on.
        Drag(At("earring-2"), At("ear-guide-2"));
        Seconds(0.5f);
        Assert.True(Shows("earring-on-2"));
        Assert.Equal(5, Hearts);

        Drag(At("earring-1"), At("ear-guide-1"));
        Seconds(0.5f);
        Assert.True(Shows("earring-on-1"));
        Until(() => Sight.IsWon, seconds: 5);
    }
}
