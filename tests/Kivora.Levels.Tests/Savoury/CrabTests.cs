/*
 * Plays the crab level by hand at its delicate moments: cutting legs, pushing out meat, prying the
 * shell, scraping flesh, scooping roe, and the idle hand that shows what to do. Each test waits
 * until the tool it needs is active, lifts the finger the playing may have left down, and lets
 * things settle before reading positions. A held tool works at a gap above the finger, so tests
 * aim the finger at the target minus that gap. Meat and leg ends that have been dealt with are
 * recognised by their disabled colliders, and tools are expected to fly home after a release.
 */
using Kivora.CrabLevel;
using Kivora.CrabLevel.Step1;

namespace Kivora.Levels.Tests;

public sealed class CrabTests() : LevelTest(CrabLayout.Entry)
{
    [Fact]
    public void A_remover_brought_up_between_two_meats_pushes_out_one_and_is_drawn_as_before()
    {
        // The pattern is also false while the remover has no draggable, so the wait simply goes on
        // until there is an active one. Waiting for the scissors to go keeps the test out of the
        // cutting that comes before.
        PlayUntil(() => Find("remover").Get<LevelUtilities.Draggable>() is { _isActive: true } && !Shows("scissors-1"));
        Release();
        Seconds(0.5f);
        var remover = Find("remover");
        // Picked, the remover brings its tip just above the finger.
        var (order, grip) = (remover.Sprite.SortingOrder, Toolkit.ToolLayout.DefaultFingerGap);
        var between = (At("meat-1") + At("meat-2")) / 2;

        Press(remover.Position);
        // The tip is first brought 1.2 below the meats and then straight up, so that it enters
        // from the open end of the legs and touches nothing else on the way.
        MoveTo(between - grip - new Vector2(0, 1.2f), frames: 20);
        MoveTo(between - grip, frames: 10);
        Release();
        Seconds(2);

        // The count and the colliders are checked separately: the first shows that one push was
        // counted, the second that just one meat was taken, whichever of the two it was.
        Assert.Equal(1, The<CrabLevelStep1>().MeatCount);
        Assert.Single(Series("meat"), meat => !meat.Require<Collider>().Enabled);
        Assert.Equal(order, remover.Sprite.SortingOrder);
    }

    [Fact]
    public void A_knife_that_reaches_the_second_meat_before_leaving_the_first_rubs_only_the_second()
    {
        PlayUntil(() => Find("knife").Get<LevelUtilities.Draggable>() is { _isActive: true });
        Release();
        Seconds(0.5f);
        var (first, second) = (Find("flesh-1"), Find("flesh-2"));
        var knife = Find("knife");

        Press(knife.Position);
        Seconds(0.3f);
        // The gap is measured here from the blade's own tip to the finger, after 0.3 seconds for
        // the knife to settle in the hand. Measured earlier, it could include part of the way the
        // knife still had to travel.
        var grip = knife.Children.First(child => child.Name == "tip").Position - Pointer.WorldPosition;
        MoveTo(first.Position - new Vector2(0, 1.5f) - grip, frames: 20);
        MoveTo(first.Position - grip, frames: 10);
        Assert.True(first.Require<ScratchSurface>().InputEnabled);

        // The other piece comes under the blade while it still lies on the first.
        second.Position = first.Position + new Vector2(0.2f, 0);
        Frames(3);

        // Both pieces now lie under the blade, yet one surface at a time may take input, and the
        // piece reached last wins. If both stayed enabled, a single stroke would scrape the two
        // together.
        Assert.False(first.Require<ScratchSurface>().InputEnabled);
        Assert.True(second.Require<ScratchSurface>().InputEnabled);
        Release();
        Assert.False(second.Require<ScratchSurface>().InputEnabled);
    }

    [Fact]
    public void The_idle_hand_carries_the_heap_of_meat_into_the_cup()
    {
        PlayUntil(() => Find("heap").Get<LevelUtilities.Draggable>() is { _isActive: true } && Shows("cup"));
        Release();
        // The cup has risen into its place.
        Seconds(1);
        var (heap, cup) = (At("heap"), At("cup"));
        Assert.True(Shows("cup-arrow"), "nothing on the cup says that the heap goes there");
        List<Vector2> run = [];
        // Up to 600 frames are watched, stopping early at 150 sightings. Frames without the hand
        // add nothing, so the sightings may span more than one showing of it.
        for (var frame = 0; frame < 60 * 10 && run.Count < 150; frame++)
        {
            Frames(1);
            if (Sight.Named("tutorial hand").FirstOrDefault(Sight.IsShown) is { } hand)
                run.Add(hand.Position);
        }
        Assert.True(run.Count >= 150, "the hand never showed for long");
        // The first sighting must be nearer the heap than the cup, which fixes the direction: a
        // hand going from cup to heap would fail here.
        Assert.True(run[0].DistanceTo(heap) < run[0].DistanceTo(cup), $"the hand starts at {run[0]}");
        Assert.True(
            run.Exists(place => place.DistanceTo(cup) < place.DistanceTo(heap) / 3),
            "the hand does not reach the cup"
        );
    }

    [Fact]
    public void The_idle_hand_strokes_the_claw_knife_across_the_meat_and_does_not_stop_on_it()
    {
        PlayUntil(() => Find("knife-4").Get<LevelUtilities.Draggable>() is { _isActive: true } && Shows("claw-meat"));
        Release();
        Seconds(1);
        AssertStrokesAcross("claw-meat");
    }

    [Fact]
    public void After_a_first_stroke_the_idle_hand_strokes_through_what_is_left_of_a_half()
    {
        PlayUntil(() => Find("knife").Get<LevelUtilities.Draggable>() is { _isActive: true } && Shows("flesh-1"));
        Release();
        Seconds(0.5f);
        var knife = Find("knife");
        var flesh = Toolkit.Picture.BoundsOf(Find("flesh-1"));
        Press(knife.Position);
        Seconds(0.3f);
        var grip = knife.Children.First(child => child.Name == "tip").Position - Pointer.WorldPosition;
        // One short stroke in from the side, along the top of the first half, leaves most of it.
        var edge = new Vector2(flesh.Min.X, flesh.Max.Y - 0.05f);
        // The blade starts one unit left of the flesh and ends 30 percent of its width inside, so
        // the stroke crosses the edge and scrapes only a strip along the top.
        MoveTo(edge - new Vector2(1, 0) - grip, frames: 20);
        MoveTo(edge + new Vector2(flesh.Width * 0.3f, 0) - grip, frames: 10);
        Release();
        Seconds(1);
        // The lower bound shows that the stroke scraped something, the upper one that enough is
        // left for the idle hand to have a reason to show.
        Assert.InRange(Find("flesh-1").Require<ScratchSurface>().Progress, 0.01f, 0.8f);
        AssertStrokesAcross("flesh-1");
    }

    /// <summary>The idle hand, which carries the knife's edge at a gap above the finger, runs across the meat.</summary>
    private void AssertStrokesAcross(string meat)
    {
        var bounds = Toolkit.Picture.BoundsOf(Find(meat));
        var gap = Toolkit.ToolLayout.DefaultFingerGap;
        List<Vector2> onMeat = [];
        // All 600 frames are watched with no early stop, so that the full reach of the stroke is
        // seen and not just its beginning.
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            Frames(1);
            if (
                Sight.Named("tutorial hand").FirstOrDefault(Sight.IsShown) is { } hand
                && bounds.Contains(hand.Position + gap)
            )
                onMeat.Add(hand.Position + gap);
        }
        // This has to come before the extent is worked out, because Max and Min throw on an empty
        // list and would hide the real reason for the failure.
        Assert.NotEmpty(onMeat);
        // A drop on the meat scrapes nothing: the blade's way across it must be a stroke of some length.
        var extent = onMeat.Max(at => at.X) - onMeat.Min(at => at.X);
        // For a meat 1.5 wide the points must spread over more than 0.5. Only the horizontal
        // spread counts, so a hand moving straight up and down fails.
        Assert.True(extent > bounds.Width / 3, $"the hand only drops on the meat: {extent} across {bounds}");
    }

    [Fact]
    public void Scissors_cut_only_the_end_they_cross_and_nothing_on_their_way_home()
    {
        // Waiting for IsDragging to be false as well means that the scissors are not in the middle
        // of a played cut, so the position read below is their resting place.
        PlayUntil(() =>
            Shows("leg-top-8")
            && !Shows("legs-left")
            && Find("scissors-1").Get<LevelUtilities.Draggable>() is { _isActive: true, IsDragging: false }
        );
        Release();
        Seconds(0.5f);
        var scissors = Find("scissors-1");
        var (home, top, grip) = (scissors.Position, At("leg-top-8"), Toolkit.ToolLayout.DefaultFingerGap);

        // Round the board's right side and come down onto the last cap from above.
        Press(home);
        MoveTo(new Vector2(top.X + 1.2f, home.Y) - grip, frames: 20);
        MoveTo(new Vector2(top.X + 1.2f, top.Y + 1) - grip, frames: 20);
        MoveTo(top + new Vector2(0, 1) - grip, frames: 10);
        MoveTo(top - grip, frames: 10);
        Release();
        // Home lies below and to the left, across the other legs.
        Seconds(2);

        // All sixteen ends are looked at, the eight caps and then the eight tips, so anything cut
        // by accident on the flight home would turn up as an extra name.
        var cut = new[] { "leg-top", "leg-tip" }
            .SelectMany(Series)
            .Where(end => !end.Require<Collider>().Enabled)
            .Select(end => end.Name);
        Assert.Equal(["leg-top-8"], cut);
    }

    [Fact]
    public void Scissors_swept_across_the_caps_cut_every_cap_whose_line_they_cross_and_no_tip()
    {
        PlayUntil(() =>
            Shows("leg-top-8")
            && !Shows("legs-left")
            && Find("scissors-1").Get<LevelUtilities.Draggable>() is { _isActive: true, IsDragging: false }
        );
        Release();
        Seconds(0.5f);
        var (home, grip) = (Find("scissors-1").Position, Toolkit.ToolLayout.DefaultFingerGap);

        // Round the board's left side, then one stroke from the first cap to the last, through each line.
        var first = At("leg-top-1");
        Press(home);
        MoveTo(new Vector2(first.X - 1.5f, home.Y) - grip, frames: 20);
        MoveTo(new Vector2(first.X - 1.5f, first.Y) - grip, frames: 20);
        MoveTo(first - grip, frames: 10);
        // The blades go from cap to cap without a release, so one drag has to cut all eight. At
        // four frames a step the scissors move fast, and each crossing must still be noticed.
        for (var leg = 2; leg <= 8; leg++)
            MoveTo(At($"leg-top-{leg}") - grip, frames: 4);
        Release();
        Seconds(2);

        // The names are sorted as text, which agrees with the numbers 1 to 8 because each has one
        // digit. A cut tip would sort ahead of the caps and fail the comparison.
        var cut = new[] { "leg-top", "leg-tip" }
            .SelectMany(Series)
            .Where(end => !end.Require<Collider>().Enabled)
            .Select(end => end.Name)
            .Order();
        Assert.Equal(Enumerable.Range(1, 8).Select(leg => $"leg-top-{leg}"), cut);
    }

    [Fact]
    public void A_remover_pushed_up_into_a_leg_pushes_out_its_meat_and_no_other_at_the_same_time()
    {
        PlayUntil(() => Find("remover").Get<LevelUtilities.Draggable>() is { _isActive: true } && !Shows("scissors-1"));
        Release();
        Seconds(0.5f);
        var remover = Find("remover");
        var grip = Toolkit.ToolLayout.DefaultFingerGap;

        Press(remover.Position);
        MoveTo(At("meat-3") - grip - new Vector2(0, 1.2f), frames: 20);
        MoveTo(At("meat-3") - grip, frames: 6);
        // The finger reaches the fourth leg six frames after the third, without a release in
        // between. The push begun in the third leg has to keep the remover to itself, so that the
        // fourth is left full.
        MoveTo(At("meat-4") - grip, frames: 6);
        Release();
        Seconds(2);

        Assert.Equal(1, The<CrabLevelStep1>().MeatCount);
        Assert.False(Find("meat-3").Require<Collider>().Enabled);
        Assert.True(Find("meat-4").Require<Collider>().Enabled);
        // Home is taken from the draggable itself, and the remover must lie within 0.05 of it,
        // ready to be picked again.
        Assert.True(
            remover.Position.DistanceTo(remover.Get<LevelUtilities.Draggable>()!.GetPickupPosition().AsVector2())
                < 0.05f
        );
    }

    [Fact]
    public void A_remover_reached_for_at_home_while_it_still_pushes_comes_to_the_finger_and_pushes_the_next_leg()
    {
        PlayUntil(() => Find("remover").Get<LevelUtilities.Draggable>() is { _isActive: true } && !Shows("scissors-1"));
        Release();
        Seconds(0.5f);
        var remover = Find("remover");
        var (home, grip) = (remover.Position, Toolkit.ToolLayout.DefaultFingerGap);
        Press(home);
        MoveTo(At("meat-2") - grip - new Vector2(0, 1.2f), frames: 20);
        MoveTo(At("meat-2") - grip, frames: 10);
        Release();
        Seconds(0.3f);

        // Pressed again at once where it lay, while it still rises in the leg, and carried on up into the next.
        Press(home);
        // Sixty frames for 0.3 units keep the finger close to home, which gives the remover time
        // to finish its push and come to the finger before it is led to the next leg.
        MoveTo(home + new Vector2(0, 0.3f), frames: 60);
        MoveTo(At("meat-3") - grip - new Vector2(0, 1.2f), frames: 20);
        MoveTo(At("meat-3") - grip, frames: 10);
        Release();
        Seconds(2);

        var taken = Series("meat").Where(meat => !meat.Require<Collider>().Enabled).Select(meat => meat.Name);
        // Series runs from 1 to 8, so the names come in leg order. The list must match in full,
        // which also shows that no third meat was pushed out.
        Assert.Equal(["meat-2", "meat-3"], taken);
    }

    [Fact]
    public void A_remover_pressed_and_let_go_on_its_way_home_from_a_push_answers_with_the_miss()
    {
        PlayUntil(() => Find("remover").Get<LevelUtilities.Draggable>() is { _isActive: true } && !Shows("scissors-1"));
        Release();
        Seconds(0.5f);
        var remover = Find("remover");
        var (home, grip) = (remover.Position, Toolkit.ToolLayout.DefaultFingerGap);
        Press(home);
        MoveTo(At("meat-2") - grip - new Vector2(0, 1.2f), frames: 20);
        MoveTo(At("meat-2") - grip, frames: 10);
        Release();
        // The two waits catch the remover in flight: first away from home and below the meat, then
        // at least 0.6 below it. Waiting on positions rather than a fixed time ties the press to
        // where the remover is.
        Until(() => remover.Position.DistanceTo(home) > 0.3f && remover.Position.Y < At("meat-2").Y, seconds: 2);
        Until(() => remover.Position.Y < At("meat-2").Y - 0.6f, seconds: 2);

        // Caught in flight and let go before it is home: heard, and it jumps, and stays home to be taken again.
        Press(remover.Position);
        Seconds(0.05f);
        Release();
        // The sound is checked right after the release, before the three seconds below let it run
        // out.
        Assert.True(ESound.Miss.IsPlaying, "a press on the remover on its way home goes unanswered");
        Seconds(3);
        var rest = remover.Get<LevelUtilities.Draggable>()!.GetPickupPosition().AsVector2();
        Assert.True(remover.Position.DistanceTo(rest) < 0.05f, $"the remover rests at {remover.Position}, not {rest}");
    }

    [Fact]
    public void Scissors_pressed_between_their_open_blades_are_taken_and_cut_the_stub()
    {
        PlayUntil(() => Find("scissors-3").Get<LevelUtilities.Draggable>() is { _isActive: true });
        Release();
        Seconds(1);
        var scissors = Find("scissors-3");
        var top = Toolkit.Picture.BoundsOf(scissors).Max.Y;
        // In the V between the blades, where no blade is drawn.
        Press(new Vector2(scissors.Position.X, top - 0.2f));
        MoveTo(At("part-1"), frames: 20);
        Release();
        Seconds(1);
        Assert.False(Find("part-1").Require<Collider>().Enabled, "the scissors were not taken between their blades");
    }

    [Fact]
    public void The_cup_rises_only_once_both_lots_of_roe_are_on_the_spoon()
    {
        PlayUntil(() => Find("spoon").Get<LevelUtilities.Draggable>() is { _isActive: true } && Shows("roe-1"));
        Release();
        Seconds(1);
        Assert.False(Shows("cup"), "a cup standing by is taken for where each spoonful goes");
        var spoon = Find("spoon");
        var (home, grip) = (spoon.Position, Toolkit.ToolLayout.DefaultFingerGap);

        // One lot scooped: the other lights up, and let go where the cup will come, the spoon goes home.
        Press(home);
        MoveTo(At("roe-1") - grip, frames: 20);
        ScoopAll("roe-1", grip);
        Frames(3);
        Assert.True(Shows("spoon-roe"), "the roe scooped is not seen in the spoon");
        Assert.True(Find("roe-2").Get<Glow>()?.IsActive == true, "the roe left to scoop does not glow");
        // The cup is not shown yet, but its node can already be asked for its position, which is
        // where the spoon is let go.
        MoveTo(At("cup") - grip, frames: 20);
        Release();
        Seconds(1.5f);
        Assert.True(spoon.Position.DistanceTo(home) < 0.05f, $"the spoon rests at {spoon.Position}");
        Assert.False(Shows("cup"));

        // The second lot brings the cup up.
        Press(home);
        MoveTo(At("roe-2") - grip, frames: 20);
        ScoopAll("roe-2", grip);
        Release();
        Seconds(1.2f);
        Assert.True(Shows("cup"));
        // Being visible is not enough: the collider must be enabled too for the cup to be found as
        // the place to drop the roe.
        Assert.True(Find("cup").Require<Collider>().Enabled);
        // It is the bowl that took the leg meat, and the leg meat is still in it.
        Assert.True(Shows("cup-legs"));
    }

    /// <summary>Strokes the held spoon to and fro over a lot of roe until it is all scooped.</summary>
    private void ScoopAll(string roe, Vector2 grip)
    {
        // The spoon must already be held, since nothing is pressed here. The centre is read once,
        // so the strokes stay around the same spot.
        var (at, patch) = (At(roe), Find(roe));
        // The sides alternate while the height cycles through three rows: stroke 0 goes to (-0.35,
        // -0.15), stroke 1 to (0.35, 0), stroke 2 to (-0.35, 0.15), and stroke 6 begins the round
        // again. The six points cover the patch, and 60 strokes is the limit before the assert
        // below reports it as not scooped.
        for (var stroke = 0; stroke < 60 && patch.IsLive; stroke++)
            MoveTo(at + new Vector2(stroke % 2 == 0 ? -0.35f : 0.35f, (stroke % 3 - 1) * 0.15f) - grip, frames: 6);
        Assert.False(patch.IsLive, $"{roe} is not scooped");
    }

    [Fact]
    public void While_the_remover_is_out_each_full_leg_shows_the_way_in_from_below_and_a_bar_counts_the_legs()
    {
        PlayUntil(() => Find("remover").Get<LevelUtilities.Draggable>() is { _isActive: true } && !Shows("scissors-1"));
        Release();
        Seconds(0.5f);
        Assert.All(Series("push-arrow"), arrow => Assert.True(Sight.IsShown(arrow), $"{arrow.Name} is not shown"));
        var remover = Find("remover");
        var grip = Toolkit.ToolLayout.DefaultFingerGap;

        Press(remover.Position);
        MoveTo(At("meat-5") - grip - new Vector2(0, 1.2f), frames: 20);
        MoveTo(At("meat-5") - grip, frames: 10);
        Release();
        Seconds(2);

        Assert.False(Sight.IsShown(Find("push-arrow-5")), "the arrow of an emptied leg should go");
        // Eight arrows less the one of the emptied leg, so the other legs keep showing their way
        // in.
        Assert.Equal(7, Series("push-arrow").Count(Sight.IsShown));
        // The bar is found by what it shows and not by its name: one leg of eight is 0.125, and
        // anything between 0.115 and 0.135 is accepted.
        Assert.Contains(
            Level.Node.GetAllInChildren<ProgressBar>(),
            bar => bar.IsShown && MathF.Abs(bar.Filled - 1 / 8f) < 0.01f
        );
    }

    [Fact]
    public void The_shell_comes_off_after_two_seconds_of_prying_in_all_kept_over_releases()
    {
        PlayUntil(() => Find("opener").Get<LevelUtilities.Draggable>() is { _isActive: true } && Shows("shell"));
        Release();
        Seconds(1);
        var opener = Find("opener");
        var (home, shell, grip) = (
            opener.Position,
            The<CrabLevel.Step2.CrabShell>(),
            Toolkit.ToolLayout.DefaultFingerGap
        );
        var bar = Find("progress").Require<ProgressBar>();

        // Let go elsewhere: home, with the miss sound, and nothing pried.
        Press(home);
        // The opener is let go 2.5 below the shell's middle, too far off to pry, where the later
        // holds stop only 0.3 below it.
        MoveTo(At("shell") - new Vector2(0, 2.5f) - grip, frames: 15);
        Release();
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(1);
        Assert.True(opener.Position.DistanceTo(home) < 0.05f, $"the opener rests at {opener.Position}");
        Assert.Equal(0, shell.Progress);

        // A second of prying: the shell holds on, the bar shows half, and the opener goes home quietly.
        Press(home);
        MoveTo(At("shell") - new Vector2(0, 0.3f) - grip, frames: 15);
        Seconds(1);
        Assert.True(bar.IsShown, "the prying shows how much is left");
        Release();
        Assert.False(ESound.Miss.IsPlaying);
        Seconds(1);
        Assert.False(shell.IsRemoved);
        // Progress grows with the time held, so one second gives about 1, with room on either side
        // for the frames spent arriving and letting go. It stays well short of the two seconds
        // that lift the shell.
        Assert.InRange(shell.Progress, 0.8f, 1.3f);
        Assert.True(opener.Position.DistanceTo(home) < 0.05f, $"the opener rests at {opener.Position}");

        // The rest of the two seconds, in a later hold, lifts it.
        Press(home);
        MoveTo(At("shell") - new Vector2(0, 0.3f) - grip, frames: 15);
        // This limit only suffices if the earlier prying was kept. With at least 0.8 done, no more
        // than 1.2 seconds are left, which fits into 1.5, while starting over would need the full
        // two.
        Until(() => shell.IsRemoved, seconds: 1.5f);
        Release();
    }

    [Fact]
    public void An_opener_let_go_before_the_shell_is_off_brings_the_hand_holding_it_there_at_once()
    {
        PlayUntil(() => Find("opener").Get<LevelUtilities.Draggable>() is { _isActive: true } && Shows("shell"));
        Release();
        Seconds(1);
        Assert.True(Shows("pry-line"), "the place to pry is not shown before the opener is picked");
        Assert.True(Shows("opener-ghost"), "the opener is not drawn where it works before it is picked");
        // A ring that is shown but empty tells the player to hold here before any prying has been
        // done.
        Assert.Contains(Level.Node.GetAllInChildren<HoldRing>(), ring => ring.IsShown && ring.Filled == 0);
        var opener = Find("opener");
        Press(opener.Position);
        MoveTo(At("shell") - new Vector2(0, 0.3f) - Toolkit.ToolLayout.DefaultFingerGap, frames: 15);
        Seconds(0.5f);
        // Single fails unless exactly one ring is shown. The ring is kept in a variable so that
        // the same one can be watched after the release.
        var ring = Level.Node.GetAllInChildren<HoldRing>().Single(ring => ring.IsShown);
        Release();
        Seconds(0.1f);
        // The jump is brief, so it is looked for a tenth of a second after the release, while the
        // scale should still be off its resting value of 1.
        Assert.True(MathF.Abs(ring.Node.Scale.X - 1) > 0.02f, "the ring does not jump as a pry is cut short");
        Seconds(0.9f);

        Assert.False(The<CrabLevel.Step2.CrabShell>().IsRemoved);
        // A full second has passed since the release, which is the longest the player should be
        // left without the hand.
        Assert.True(HandShows(), "a pry cut short is not answered with the hold");
        Assert.True(Shows("opener-ghost"));
    }

    /// <summary>
    /// Gives the nodes numbered 1 to 8 under a prefix, one for each leg, looked up afresh on each
    /// call. Tests that compare names as a list rely on this ascending order, and the prefix must
    /// have all eight nodes.
    /// </summary>
    private static Node[] Series(string prefix) => [.. Enumerable.Range(1, 8).Select(k => Find($"{prefix}-{k}"))];

    [Fact]
    public void The_pushed_out_leg_meat_is_gathered_in_a_bowl_as_the_legs_are_cleared()
    {
        PlayUntil(() => The<CrabLevelStep1>().MeatCount >= 8);
        Release();
        // The last meat still has to travel after it is counted, so the bowl is only looked at
        // once that has had time to finish.
        Seconds(2.3f);

        Assert.True(Shows("leg-cup-meat"), "The leg meat should lie in its bowl.");
        Assert.DoesNotContain(Series("meat"), meat => Sight.IsShown(meat));
    }
}
