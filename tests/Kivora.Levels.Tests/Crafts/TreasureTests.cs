/*
 * Checks the treasure level's dragged pieces, its gem and its scratched or restored surfaces.
 * WaitForThePieces brings the level to the point where the pieces can be dropped, and the tests
 * then measure the reach of a drop, the cost of a wrong pick and the state of the surfaces when
 * their steps are over. Hearts start at five, so the counts below show which mistakes are charged.
 */
using Brindle.LevelTreasure;

namespace Kivora.Levels.Tests;

public sealed class TreasureTests() : LevelTest(TreasureLayout.Entry)
{
    private static ScratchSurface Surface(string name) => Find(name).Require<ScratchSurface>();

    private void WaitForThePieces()
    {
        PlayUntilStep("DropApple");
        Release();
        // A step can be the current one while its state is still None, as when the pieces slide
        // in, so Playing is waited for separately.
        Until(() => StateOf("DropApple") == StepState.Playing);
        Seconds(0.3f);
    }

    [Fact]
    public void A_piece_let_go_at_its_reach_goes_back_and_one_placed_stays_drawn_in_its_place()
    {
        WaitForThePieces();
        var piece = Find("piece-left");
        var home = piece.Position;
        var place = At("piece-left-place");

        Press(home);
        // Two units away is just too far. The drag below ends 1.4 off on both axes, about 1.98
        // away, and is accepted.
        MoveTo(place + new Vector2(2, 0));
        Release();
        Seconds(0.6f);
        Assert.True(piece.Position.DistanceTo(home) < 0.01f);

        // The drop test measures x and y only.
        Drag(home, place + new Vector2(1.4f, -1.4f));
        Seconds(0.6f);
        Assert.Equal(place, piece.Position);
        // Its release does not give it back the order it had on the cloth.
        Assert.Equal(2, piece.Sprite.SortingOrder);
        Assert.False(piece.Collider.Enabled);
        // The drop that missed its place cost no heart.
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void The_pieces_take_no_drop_while_they_slide_in()
    {
        var step = Find("DropApple").Require<Step>();
        PlayUntil(() => Level.CurrentStep == step);
        Release();
        Frames(3);
        Assert.Equal(StepState.None, step.StepState);
        var piece = Find("piece-right");
        // Puts the piece right on its place without a drag. Sorting order 2 is the sign of a
        // placed piece, so any other value after the pause shows that it was not taken.
        piece.Position = At("piece-right-place");
        PauseAndResume();
        Assert.NotEqual(2, piece.Sprite.SortingOrder);
    }

    [Fact]
    public void The_gem_picked_before_its_turn_costs_a_heart_each_time_and_stays_on_the_cloth()
    {
        WaitForThePieces();
        var gem = Find("gem");
        var home = gem.Position;
        Press(home);
        MoveTo(home + new Vector2(-1, 3));
        Release();
        // The heart is charged by the pick, and the gem returns to the cloth without being placed.
        Assert.Equal(4, Hearts);
        // A second pick while it still shakes costs another.
        Press(home);
        Release();
        Assert.Equal(3, Hearts);
        Seconds(0.5f);
        Assert.True(gem.Position.DistanceTo(home) < 0.01f);
    }

    [Fact]
    public void The_pencils_colour_and_the_putty_sunflower_are_whole_when_their_steps_end()
    {
        PlayUntilStep("DropGold");
        Release();
        // The bare wood was taken away whole, so that the red shows whole.
        Assert.Equal(1, Surface("apple-cover").Progress);
        Assert.True(Shows("red-apple"));
        Until(() => !Find("pencil").Active, seconds: 2);

        PlayToWin();
        var sunflower = Surface("sunflower");
        Assert.Equal(ScratchMode.Restore, sunflower.Mode);
        // A surface in Restore mode counts the other way: the finished sunflower stands at 0,
        // whereas the wood scratched away above stands at 1.
        Assert.Equal(0, sunflower.Progress);
        Assert.False(Shows("sunflower-guide"));
        Assert.Equal(5, Hearts);
    }

    [Fact]
    public void The_first_piece_glows_soon_after_the_first_frame_and_the_putty_takes_more_than_one_stroke()
    {
        PlayUntilStep("ShowTools");
        var piece = Find("piece-left");
        // The pattern also fails on a missing Glow, so the wait covers the time before the piece
        // has one.
        Until(() => piece.Get<Glow>() is { IsActive: true }, seconds: 2);

        PlayUntil(() => StateOf("Putty") == StepState.Playing);
        Release();
        var knife = Find("knife");
        // The knife's position is read for the press, so it must have stopped moving first.
        Until(() => Settling.IsAtRest(knife));
        Seconds(0.3f);
        var flower = Picture.BoundsOf(Find("sunflower"));
        Press(At("knife"));
        MoveTo(new(flower.Min.X + 0.2f, flower.Center.Y), 20);
        // One stroke across the middle, from 0.2 inside the left edge to 0.2 inside the right,
        // must do more than a twentieth of the work but not finish it.
        MoveTo(new(flower.Max.X - 0.2f, flower.Center.Y), 30);
        var surface = Surface("sunflower");
        Assert.True(surface.DoneShare > 0.05f);
        Assert.False(surface.IsCompleted, "One stroke should not spread the whole sunflower.");
        Release();
    }
}
