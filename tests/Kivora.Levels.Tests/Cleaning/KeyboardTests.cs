/*
 * Plays the keyboard level and checks how its keycaps fall, how the progress bar fills, where the
 * camera ends up and how the game answers a bare press or an idle player. A test brings the level
 * to a step state with PlayUntil or PlayToWin, lets time run with Seconds or Frames, then reads
 * the level's own fields. Calls straight into game code go through Game.Invoke.
 */
using Brask.LevelKeyboard;

namespace Kivora.Levels.Tests;

public sealed class KeyboardTests() : LevelTest(KeyboardLayout.Entry)
{
    [Fact]
    public void A_pause_holds_the_falling_keycaps_and_the_rest_fall_once_play_goes_on()
    {
        // Waiting for an index of 3 puts the pause in the middle of the drop. If every cap were
        // down already, the index could not move and the check after the pause would prove
        // nothing.
        PlayUntil(() => StateOf("Drop") == StepState.Playing && The<Step10>()._startIndex >= 3);
        var drop = The<Step10>();

        Game.Invoke(LevelManager.Instance.PauseTime);
        var dropped = drop._startIndex;
        Seconds(1);
        Assert.Equal(dropped, drop._startIndex);

        Game.Invoke(LevelManager.Instance.ContinueTime);
        Seconds(4);
        Assert.Equal(drop._keycaps.Length, drop._startIndex);
        Assert.All(drop._keycaps, cap => Assert.Equal(cap._yPosition, cap.Node.Position.Y, 0.01f));
        Assert.True(Sight.IsWon);
    }

    [Fact]
    public void A_second_drop_while_the_keycaps_fall_drops_none_twice_and_one_after_the_last_does_nothing()
    {
        PlayUntil(() => StateOf("Drop") == StepState.Playing && The<Step10>()._startIndex >= 1);
        var drop = The<Step10>();
        // Counts start at 0, so a cap that never lands shows 0 and one dropped twice shows 2, and
        // both fail the check for 1. The listeners must be bound before the first cap lands, or
        // its landing is missed.
        var landings = drop._keycaps.ToDictionary(cap => cap, _ => 0);
        foreach (var cap in drop._keycaps)
            cap.OnLanded.Bind(() => landings[cap]++);

        Game.Invoke(drop.StartDrop);
        PlayToWin();
        Seconds(1);
        Game.Invoke(drop.StartDrop);
        Seconds(1);

        Assert.All(landings.Values, count => Assert.Equal(1, count));
        Assert.Equal(drop._keycaps.Length, drop._startIndex);
    }

    [Fact]
    public void The_bar_under_the_board_fills_cap_by_cap_as_the_keycaps_come_off()
    {
        var caps = Level.Node.GetAllInChildren<Keycap>().ToArray();
        // A cap counts as pulled once its collider is off. The count is taken afresh at each call,
        // so the last check compares the bar with the caps pulled by then.
        int Pulled() => caps.Count(cap => !cap._collider2d.Enabled);
        PlayUntil(() => StateOf("Pull") == StepState.Playing && Pulled() >= 4);
        Seconds(0.1f);

        var bar = Assert.Single(Level.Node.GetAllInChildren<ProgressBar>(), bar => bar.IsShown);
        // The cast keeps the division from being done in whole numbers: 4 of 16 caps would
        // otherwise give 0 instead of 0.25.
        Assert.Equal(Pulled() / (float)caps.Length, bar.Filled, 0.001f);
    }

    [Fact]
    public void The_win_comes_before_the_camera_closes_in_on_the_keyboard()
    {
        PlayToWin();
        // A size still at 5 shows that the zoom has not begun when the win comes; 1.5 seconds
        // later it must have ended.
        Assert.Equal(5, Camera.Main.Size, 0.01f);

        Seconds(1.5f);
        Assert.Equal(LevelKeyboard.ZoomSize, Camera.Main.Size, 0.01f);
        // It closes in on the board's middle, from the height of the whole desk set, not shifted up onto the board.
        Assert.Equal(new Vector2(Find("keyboard").Position.X, 0), Camera.Main.Position);
        var (board, view) = (Picture.BoundsOf(Find("keyboard")), Camera.Main.View);
        Assert.InRange(board.Min.Y, view.Min.Y, view.Max.Y);
        Assert.InRange(board.Max.Y, view.Min.Y, view.Max.Y);
    }

    [Fact]
    public void A_bare_press_on_a_keycap_wiggles_it_with_the_miss_sound()
    {
        PlayUntil(() => StateOf("Wipe") == StepState.Playing);
        // Lets go of whatever the played part may still hold, so the press below starts with an
        // empty hand.
        Release();
        Seconds(1);

        Press(At("cap-8"));
        Frames(5);

        Assert.True(ESound.Miss.IsPlaying);
        Assert.NotEqual(0, Find("cap-8").Angle, 0.01f);
        Release();
    }

    [Fact]
    public void The_cloth_glows_on_its_own_while_a_new_player_looks_the_desk_over()
    {
        PlayUntil(() => StateOf("Wipe") == StepState.Playing);
        Release();

        // The glow is due by six seconds with no hand in sight, and the hand by ten.
        Seconds(6);

        Assert.False(Shows("tutorial hand"));
        Assert.True(Find("cloth").Get<Glow>()?.IsActive);
        Seconds(4);
        Assert.True(Shows("tutorial hand"));
    }
}
