/*
 * Plays the framed picture level and checks how its tools answer right and wrong handling: tape,
 * compass, brush, scissors and the button that is held down. Most tests enter a step through
 * UntilStepPlays, while those that need a finer moment wait on the state of the step or the
 * button. Several keep the finger down across the change from one action to the next, so where
 * Release stands in a test is part of what it checks. Refusals are recognised by lost hearts or by
 * the miss sound, which Voices counts on the audio channels.
 */
using Brask;
using Brindle.LevelDrawingPicture;

namespace Kivora.Levels.Tests;

public sealed class FramedPictureTests() : LevelTest(FramedPictureLayout.Entry)
{
    /// <summary>
    /// Greatest distance from the middle, to either side, at which a tool still counts as lying on
    /// the tray in view.
    /// </summary>
    private const float OnScreenX = 6.75f;

    /// <summary>
    /// Brings the level to the given step with the finger up, then waits a little so that positions
    /// read next are not taken in the step's first frames.
    /// </summary>
    private void UntilStepPlays(string step)
    {
        PlayUntil(() => StateOf(step) == StepState.Playing);
        Release();
        Seconds(0.3f);
    }

    [Fact]
    public void A_tool_picked_before_its_turn_costs_a_heart_and_shakes_back_onto_the_tray()
    {
        UntilStepPlays("Tape");
        foreach (var name in (string[])["scissors", "sheet"])
        {
            var tool = Find(name);
            var home = tool.Position;
            Assert.True(MathF.Abs(home.X) < OnScreenX, $"{name} lies on the tray");
            // Read anew for each tool, so each one must cost exactly one heart by itself.
            var hearts = Hearts;

            Press(home);
            MoveTo(home + new Vector2(0, 2));
            Release();
            // The heart is checked right at the release, while the way back to the tray is given
            // 0.6 seconds.
            Assert.Equal(hearts - 1, Hearts);
            Seconds(0.6f);
            // Not where the first step parked it, off screen to the right.
            Assert.True(tool.Position.DistanceTo(home) < 0.01f, $"{name} is back at {tool.Position}, not {home}");
        }
    }

    [Fact]
    public void The_roll_lays_only_the_strip_it_is_let_go_over_not_one_it_is_carried_across()
    {
        UntilStepPlays("Tape");
        var roll = Find("tape-roll");
        var home = roll.Position;
        // From the tray to the top right corner, over the lower left strip on the way.
        Press(home);
        MoveTo(At("tape-mark-3"), frames: 20);
        MoveTo(At("tape-mark-2"), frames: 20);
        Assert.True(Shows("tape-mark-3"), "the strip passed over is still to lay");
        Release();
        Until(() => !Shows("tape-mark-2"), seconds: 3);
        Assert.True(Shows("tape-mark-3"));
        // The mark still showing is not enough: the strip itself must have no height, so nothing
        // was laid in passing.
        Assert.Equal(0, Find("tape-3").Sprite.Size.Y);
        Seconds(0.8f);
        Assert.True(roll.Position.DistanceTo(home) < 0.01f);

        // Let go beside every outline, it is refused and lays nothing.
        Drag(home, At("centre"));
        Seconds(0.8f);
        // Only the second mark is gone, from the drop before; the drop in the middle has removed
        // no other.
        Assert.Equal(new[] { true, false, true, true }, new[] { 1, 2, 3, 4 }.Select(k => Shows($"tape-mark-{k}")));
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void The_compass_is_taken_by_a_press_between_its_legs()
    {
        PlayUntil(() => StateOf("DrawCircle") == StepState.Playing);
        Release();
        Seconds(0.5f);
        var compass = Find("compass");
        // Halfway up, midway between the needle and the pencil.
        var between = At("compass-needle") + new Vector2(1.2f, 1.2f);
        Press(between);
        MoveTo(At("centre"), frames: 30);
        // The compass has to settle while the finger is still down, as the release comes only
        // afterwards.
        Until(() => The<StepDrawCircle>().IsPlaced, seconds: 2);
        Release();
        Assert.False(compass.IsLive);
    }

    [Fact]
    public void The_compass_turns_only_while_the_button_is_held_its_ring_filling_and_closes_the_circle_once_round()
    {
        PlayUntil(() =>
            The<StepDrawCircle>().IsPlaced
            && Find("button").Require<Brindle.LevelVacuumSuction.ButtonObject>()._isInteractable
        );
        Release();
        var step = The<StepDrawCircle>();
        var line = Find("circle line").Require<Polyline>();
        var stand = Find("compass-stand");
        var button = At("button");
        // Before any press the button wears its empty ring: it is held until the ring is full.
        var ring = The<HoldRing>();
        Assert.True(ring.IsShown);
        Assert.Equal(0, ring.Filled);

        Press(button);
        Seconds(2);
        Release();
        var angle = stand.LocalAngle;
        // Two seconds are half of a turn of about four, hence about 180 degrees here and a ring
        // filled to about 0.5.
        Assert.InRange(angle, 170, 190);
        Assert.InRange(ring.Filled, 0.45f, 0.55f);
        var points = line.Count;
        Seconds(1);
        // A full second with the button up must leave both the angle and the number of points
        // exactly as they were.
        Assert.Equal(angle, stand.LocalAngle);
        Assert.Equal(points, line.Count);
        Assert.False(line.Closed);
        Assert.True(ring.IsShown);

        // The next press goes on from there at the same speed, and the whole turn takes about a held four seconds.
        Press(button);
        // Stops 0.2 seconds short of the full turn, counting the 2 already held. The 0.4 that
        // follow carry it 0.2 past the end, so completion falls between the two checks.
        Seconds(step.TurnTime - 2 - 0.2f);
        Assert.False(step._isComplete);
        Assert.True(ring.Filled < 1);
        Seconds(0.4f);
        Release();
        Assert.True(step._isComplete);
        Assert.Equal(1, ring.Filled);
        Assert.True(line.Closed);
        Assert.InRange(line.Count, 230, 250);
        Until(() => StateOf("CutCircle") == StepState.Playing, seconds: 3);
        Assert.False(ring.IsShown);
    }

    [Fact]
    public void Picks_of_the_brush_for_its_dip_cost_no_heart_and_the_picture_takes_the_paint_afterwards()
    {
        UntilStepPlays("BrushColor");
        var brush = Find("brush");
        var hearts = Hearts;
        // A pick that dips nothing, and then the dip.
        Drag(brush.Position, brush.Position + new Vector2(-1, 2));
        Seconds(0.6f);
        // The dip sends the loaded brush home at once, though the finger stays down and goes on over the picture.
        var home = brush.Position;
        Press(home);
        MoveTo(At("palette"), 20);
        // The next step begins with the finger still down, and the move that follows crosses the
        // picture in that same press.
        Until(() => StateOf("Paint") == StepState.Playing, seconds: 1);
        MoveTo(At("paint"), 20);
        Seconds(0.6f);
        Assert.True(brush.Position.DistanceTo(home) < 0.05f, $"The brush at {brush.Position} is not home at {home}.");
        // Nothing painted, although the finger went over the picture while painting was already
        // the step in play.
        Assert.Equal(0, Find("paint").Require<ScratchSurface>().DoneShare);
        Release();
        Assert.Equal(hearts, Hearts);

        var paint = Find("paint");
        Assert.True(paint.IsLive);
        Seconds(0.6f);
        Press(brush.Position);
        MoveTo(At("paint"));
        // Six rows 0.6 apart, from 1.5 above the middle down to 1.5 below it, each crossed from
        // left to right.
        for (var stroke = 0; stroke < 6; stroke++)
        {
            MoveTo(At("paint") + new Vector2(-2, 1.5f - stroke * 0.6f));
            MoveTo(At("paint") + new Vector2(2, 1.5f - stroke * 0.6f));
        }
        // Progress goes down as paint is put on, so a value below 0.9 means the strokes took
        // effect.
        Assert.True(paint.Require<ScratchSurface>().Progress < 0.9f, "the brush puts paint on");
        Assert.Equal(hearts, Hearts);
        Release();
    }

    [Fact]
    public void The_scissors_leave_a_slit_along_the_whole_line_and_a_tap_of_the_button_shows_the_hold()
    {
        PlayUntil(() => The<StepCutCircle>().IsReady);
        Release();
        var step = The<StepCutCircle>();
        // A tap cuts next to nothing, and the button says it wants holding: the miss, and its ring is still shown.
        Tap(At("button"));
        Assert.True(step.WorkDone < 0.05f);
        Assert.Equal(1, Voices(ESound.Miss));
        Assert.True(The<HoldRing>().IsShown);
        PlayUntil(() => StateOf("RemoveCircle") == StepState.Playing);
        var line = Find("circle line").Require<Polyline>();
        var slit = Find("cut line").Require<Polyline>();
        // The slit must have nearly as many points as the drawn circle, at most three fewer, and
        // never more.
        Assert.InRange(slit.Count, line.Count - 3, line.Count);
    }

    [Fact]
    public void A_dry_brush_put_to_the_picture_says_so_and_paints_nothing()
    {
        UntilStepPlays("BrushColor");
        var brush = Find("brush");
        Press(brush.Position);
        MoveTo(At("paint"), 20);
        var misses = 0;
        for (var stroke = 0; stroke < 4; stroke++)
        {
            MoveTo(At("paint") + new Vector2(stroke % 2 == 0 ? 1.5f : -1.5f, 0), 6);
            // Sampled after every stroke and kept as a maximum, because the sound may be over by
            // the end of the loop. A result of 1 means it was heard, and not doubled at any
            // sample.
            misses = Math.Max(misses, Voices(ESound.Miss));
        }
        Assert.Equal(1, misses);
        Assert.Equal(0, Find("paint").Require<ScratchSurface>().DoneShare);
        Release();
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void A_finger_still_down_from_setting_the_scissors_that_traces_the_circle_is_told_of_the_button()
    {
        UntilStepPlays("CutCircle");
        var scissors = Find("scissors");
        Press(scissors.Position);
        MoveTo(At("pencil-start"), 20);
        Until(() => The<StepCutCircle>().IsReady, seconds: 2);
        // Setting the scissors makes no miss sound, so the one found later comes from tracing.
        Assert.Equal(0, Voices(ESound.Miss));
        var centre = At("centre");
        var from = At("pencil-start") - centre;
        var misses = 0;
        for (var turn = 1; turn <= 8; turn++)
        {
            var angle = turn * MathF.PI / 8;
            var (sin, cos) = MathF.SinCos(angle);
            // Rotates the vector from the centre to the start by the angle, which keeps the
            // radius. Eight turns of an eighth of pi trace half the circle; at the fourth, (x, y)
            // has become (-y, x).
            MoveTo(centre + new Vector2(from.X * cos - from.Y * sin, from.X * sin + from.Y * cos), 4);
            misses = Math.Max(misses, Voices(ESound.Miss));
        }
        Assert.Equal(1, misses);
        Assert.Equal(0, The<StepCutCircle>().WorkDone);
        Release();
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void A_peeled_strip_takes_no_second_tap_and_each_counts_once()
    {
        UntilStepPlays("RemoveTape");
        var peel = Find("peel-1");
        // Kept before the first tap, so that the second lands on the same spot even if the strip
        // has begun to move.
        var at = peel.Position;
        Tap(at);
        Tap(at);
        Seconds(0.6f);
        Assert.False(Shows("peel-1"));
        // One strip tapped twice must not count as two; the step ends only after the other three
        // are tapped below.
        Assert.Equal(StepState.Playing, StateOf("RemoveTape"));
        foreach (var other in (string[])["peel-2", "peel-3", "peel-4"])
            Tap(At(other));
        Until(() => StateOf("DragPaper") == StepState.Playing, seconds: 3);
        Assert.Equal(5, Hearts);
    }

    /// <summary>
    /// Counts the channels playing the sound right now, so a sound that has already ended is not
    /// included.
    /// </summary>
    private static int Voices(ESound sound) =>
        AudioManager.Instance.SoundChannels.Count(channel => channel.IsPlay && channel.SoundKey == sound);
}
