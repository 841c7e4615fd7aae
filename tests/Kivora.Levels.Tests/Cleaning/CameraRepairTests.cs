/*
 * Plays the camera repair level by finger: screws, cleaning tools, and parts laid in a tray. A
 * test brings the level to a named step, lifts the finger, and waits until the tool is shown and
 * can be dragged, since a press before that would not pick it up. The checks then read where the
 * tool's tip is, how far it leans, how much of an animation has played and which pictures show.
 */
using Kivora.FixingCameraLevel;
using Kivora.KorrinAnimation;
using Kivora.KorrinDrag;

namespace Kivora.Levels.Tests;

public sealed class CameraRepairTests() : LevelTest(CameraRepairLayout.Entry)
{
    [Fact]
    public void A_screw_turns_only_while_its_handle_is_held_and_then_the_screwdriver_comes_back()
    {
        PlayUntilStep("RemoveScrew");
        Release();
        Until(() => The<Screwdriver>().CanDrag && Shows("screwdriver"), seconds: 3);
        Seconds(0.5f);
        // The screwdriver is held by its blade's end: the finger takes it to the screw.
        Press(At("screwdriver"));
        MoveTo(At("screw-2"), frames: 40);
        Until(() => Shows("driver-turn"), seconds: 2);
        Release();
        // The first hold is shown as soon as the finger is up, well before the idle hand's own time.
        Until(HandShows, seconds: 1);
        var step = The<RemoveScrew>();
        // The screw is set by now, because the turning handle appears once the screwdriver has
        // landed on one.
        var screw = step.currentScrew!;
        var turning = Find("driver-turn").Require<StopAndContinueAnimation>();

        Press(At("driver-turn"));
        Seconds(0.5f);
        Assert.True(ESound.FixingCamera_unscrew.IsPlaying);
        Release();
        var played = turning.Played;
        // Half a second of holding turns the screw part of the way, so there is progress to keep
        // and some left to finish.
        Assert.InRange(played, 0.2f, 1);
        Assert.False(ESound.FixingCamera_unscrew.IsPlaying);
        Seconds(1);
        // A second without a finger adds nothing: the turning pauses and keeps its place instead
        // of running on or starting again.
        Assert.Equal(played, turning.Played);
        Assert.True(screw.Node.Active);

        // The second hold finishes what the first began; the handle then hides and the screw goes
        // with it.
        Press(At("driver-turn"));
        Until(() => !Shows("driver-turn"), seconds: 2);
        Release();
        Assert.False(screw.Node.Active);
        // Three of the four screws remain, so the finished one has left the step's list.
        Assert.Equal(3, step.screwInforList.Count);
        Until(() => The<Screwdriver>().CanDrag, seconds: 2);
        Assert.Equal(24, Find("screwdriver").LocalAngle, 1);
    }

    [Fact]
    public void The_screwdriver_lands_on_the_screw_it_is_brought_to_turns_it_in_the_same_press_and_a_twist_marks_its_handle()
    {
        PlayUntilStep("RemoveScrew");
        Release();
        Until(() => The<Screwdriver>().CanDrag && Shows("screwdriver"), seconds: 3);
        Seconds(0.5f);

        // From the bench up over the lower left screw to the upper left one, at a player's pace.
        Press(At("screwdriver"));
        MoveTo(At("screw-3") + new Vector2(0, 1), frames: 20);
        // Three frames bring the screwdriver over the lower screw and the next move takes it on,
        // so a mere pass must not make it land there.
        MoveTo(At("screw-3"), frames: 3);
        MoveTo(At("screw-1"), frames: 12);
        Until(() => Shows("driver-turn"), seconds: 2);
        Assert.Equal("screw-1", The<RemoveScrew>().currentScrew!.Node.Name);
        // The finger that brought it goes on turning the screw, without lifting.
        Seconds(0.3f);
        // No Release has come since the screwdriver was picked up, so this progress belongs to the
        // same press.
        Assert.InRange(Find("driver-turn").Require<StopAndContinueAnimation>().Played, 0.1f, 1);
        Assert.True(ESound.FixingCamera_unscrew.IsPlaying);
        Release();

        Seconds(0.3f);
        // The mark shows while the handle waits for a finger, hides during a press and returns
        // after it.
        Assert.True(Shows("turn-mark"));
        Press(At("driver-turn"));
        Seconds(0.2f);
        Assert.False(Shows("turn-mark"));
        Release();
        Frames(2);
        Assert.True(Shows("turn-mark"));
    }

    [Fact]
    public void A_pause_while_a_clean_tool_dips_out_still_brings_it_back_wiped_and_moves_on()
    {
        PlayUntilStep("Sweep");
        Release();
        var dust = Find("dust").Require<ScratchSurface>();
        Until(() => The<DragBroom>().CanDrag && Shows("broom"), seconds: 3);
        Seconds(0.5f);
        Press(At("broom"));
        // Sweeps until 97 percent of the dust is gone, with 60 strokes as a limit so that a
        // failure cannot loop for ever.
        for (var stroke = 0; stroke < 60 && dust.DoneShare < 0.97f; stroke++)
        {
            // Six rows are used in turn: the remainder 0 to 5, less 2.5 and times 0.2, gives
            // heights from -0.5 to 0.5 around the dust.
            var row = new Vector2(0, 0.2f * (stroke % 6 - 2.5f));
            MoveTo(At("dust") + new Vector2(-1.4f, 0) + row, frames: 12);
            MoveTo(At("dust") + new Vector2(1.4f, 0) + row, frames: 12);
        }
        Release();
        // Three frames after the release the broom is still on its way out, which is the moment
        // the pause has to hit.
        Frames(3);

        PauseAndResume();
        Until(() => StateOf("Brush") == StepState.Playing, seconds: 6);
        Seconds(1);
        Assert.False(Shows("broom"));
        // The dirt on the broom has faded completely, although the pause fell in the middle of its
        // exit.
        Assert.Equal(0, The<DragBroom>()._imgDirty.Alpha);
    }

    [Theory]
    [InlineData("RemoveScrew", "screwdriver")]
    [InlineData("Sweep", "broom")]
    [InlineData("Brush", "brush")]
    [InlineData("Wipe", "bud")]
    [InlineData("Solder", "welder")]
    public void Each_tool_works_just_under_the_finger_however_it_leans(string step, string tool)
    {
        PlayUntil(() => StateOf(step) == StepState.Playing);
        Release();
        var held = Find(tool).Require<DragAndDropUI>();
        Until(() => held.CanDrag && Shows(tool), seconds: 3);
        Seconds(0.5f);
        // The press below goes half as far again beyond the tool's position, away from the tip.
        // With the tip at (0, 0) and the tool at (0, 2), it lands on (0, 3).
        var tip = held.Tip;

        // Pressed on its handle, far from its working end, and carried over the bench.
        Press(At(tool) + (At(tool) - tip.Position) * 0.5f);
        var finger = new Vector2(-1.5f, -2.5f);
        MoveTo(finger, frames: 30);
        Seconds(0.3f);
        Assert.True(held.IsHeld);
        Assert.InRange(tip.Position.DistanceTo(finger), 0, 0.15f);
        // A quick move of six frames checks that the tip keeps up with the finger, not just that
        // it arrives after a long wait.
        MoveTo(finger + new Vector2(1, 0.5f), frames: 6);
        Frames(2);
        Assert.InRange(tip.Position.DistanceTo(finger + new Vector2(1, 0.5f)), 0, 0.15f);
        Release();
    }

    [Theory]
    [InlineData("Sweep", "broom", 30f)]
    [InlineData("Wipe", "bud", 30f)]
    [InlineData("Solder", "welder", 30f)]
    [InlineData("Brush", "brush", -30f)]
    public void A_cleaning_tool_leans_over_while_held_and_stands_up_when_let_go(string step, string tool, float pose)
    {
        PlayUntil(() => StateOf(step) == StepState.Playing);
        Release();
        var cleaner = Find(tool).Require<LeaningCleaner>();
        Until(() => cleaner.CanDrag && Shows(tool), seconds: 3);
        Seconds(0.5f);

        Press(At(tool));
        // The brush swings to its pose and back without end: its farthest swing is read.
        var farthest = 0f;
        // Thirty frames are sampled and the largest lean is kept with its sign, so that a tool
        // leaning the wrong way fails.
        for (var frame = 0; frame < 30; frame++)
        {
            Frames();
            if (MathF.Abs(Signed(cleaner.Node.LocalAngle)) > MathF.Abs(farthest))
                farthest = Signed(cleaner.Node.LocalAngle);
        }
        Assert.Equal(pose, farthest, 1);
        Release();
        Seconds(0.5f);

        Assert.Equal(0, Signed(cleaner.Node.LocalAngle), 1);
        if (tool == "welder")
            Assert.Equal(0, cleaner._imgDirty.Alpha);
    }

    [Fact]
    public void What_comes_out_is_laid_in_the_tray_and_a_part_let_go_elsewhere_flies_home_with_the_miss_sound()
    {
        PlayUntil(() => StateOf("RemoveObjectInside") == StepState.Playing);
        Release();
        // The screws taken out in the earlier step must already lie in the tray.
        foreach (var k in Enumerable.Range(1, 4))
            Assert.True(Shows($"tray-screw-{k}"), $"screw {k} lies in the tray");
        // An enabled collider marks a part that can be taken. The pattern is also false while the
        // component is missing, so the wait covers both.
        Until(() => Find("cover").Get<DragAndDropByCollider>() is { SelfCollider2D.Enabled: true }, seconds: 3);
        Seconds(0.5f);
        var home = At("cover");

        // This drag is 0.5 units long, from 0.3 across and 0.4 up, and ends short of the tray, so
        // the cover must fly home.
        Drag(home, home + new Vector2(-0.3f, 0.4f));
        Assert.True(ESound.Miss.IsPlaying);
        Seconds(0.6f);
        Assert.True(At("cover").DistanceTo(home) < 0.01f);
        Assert.False(Shows("tray-cover"));

        foreach (
            var (part, laid) in new[]
            {
                ("cover", "tray-cover"),
                ("battery", "tray-battery"),
                ("lens-old", "tray-lens"),
            }
        )
        {
            // Parts come out in this order, and each is waited for until its collider is enabled.
            Until(() => Find(part).Get<DragAndDropByCollider>() is { SelfCollider2D.Enabled: true }, seconds: 3);
            Drag(At(part), At("tray-zone"));
            Seconds(0.6f);
            Assert.False(Shows(part));
            Assert.True(Shows(laid), $"{part} lies in the tray");
        }
    }

    /// <summary>
    /// Folds an angle into the range from -180 up to, but not including, 180, so that leans to
    /// either side can be compared: 330 becomes 510, then 150, then -30. The inner 360 is needed
    /// because a remainder in C# keeps the sign of a negative number.
    /// </summary>
    private static float Signed(float degrees) => ((degrees + 180) % 360 + 360) % 360 - 180;
}
