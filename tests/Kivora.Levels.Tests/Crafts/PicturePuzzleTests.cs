/*
 * Checks the picture puzzle in its two halves: collecting pieces from the bushes into the basket,
 * then throwing them out of the box and fitting them into the picture. PlayUntilStep brings the
 * level to either half, and the test goes on with its own taps and drags. Bushes, pieces and
 * places are found by the number in their node names.
 */
using Kivora.Easter.PictureLevel;

namespace Kivora.Levels.Tests;

public sealed class PicturePuzzleTests() : LevelTest(PicturePuzzleLayout.Entry)
{
    private static Bush Bush(int number) => Find($"bush-{number}").Require<Bush>();

    private void ShowPieceOf(int bush)
    {
        Tap(At($"bush-{bush}"));
        Seconds(1);
    }

    [Fact]
    public void A_bush_that_has_given_all_its_pieces_takes_no_more_taps_and_a_late_piece_goes_to_its_own_place()
    {
        PlayUntilStep("CollectPiece");
        Release();
        Seconds(0.5f);
        // The second bush hides the third piece alone, and the third of the basket's places is its own.
        ShowPieceOf(2);
        Assert.False(Bush(2).HasPieces);
        Assert.False(Bush(2).Node.Collider.Enabled);
        // Called directly because a tap cannot reach a disabled collider; the bush itself must
        // also bear a click when it has nothing left.
        Bush(2).ClickBush();
        Seconds(0.6f);

        var piece = Find("piece-3");
        Assert.True(piece.IsLive);
        Tap(piece.Position);
        Seconds(1);
        // The piece hangs under one of the basket's places, so the basket is two parents up and
        // the direct parent is compared with slot-3.
        Assert.Equal("basket", piece.Parent!.Parent!.Name);
        Assert.True(piece.Parent.Position.DistanceTo(At("slot-3")) < 0.01f, $"{piece.Parent.Position} {At("slot-3")}");
        Assert.Equal(StepState.Playing, StateOf("CollectPiece"));
    }

    [Fact]
    public void Six_pieces_come_out_as_four_and_two_and_each_fits_only_its_own_place()
    {
        PlayUntilStep("AssemblingPieces");
        Release();
        Seconds(1);
        var tiles = Sight.Scene.GetAllInChildren<Piece>();
        bool Loose(Piece tile) => tile.CanDrag;
        Tap(At("throw-box"));
        Seconds(0.8f);
        Assert.Equal(4, tiles.Count(Loose));
        Assert.True(Find("throw-box").Active);
        // The piece the hand leads to lies over the others, so that it is seen whole in the heap.
        var loose = tiles.Where(Loose).ToList();
        Assert.All(loose.Skip(1), other => Assert.True(loose[0].Model.SortingOrder > other.Model.SortingOrder));

        var tile = tiles.First(Loose);
        // Reads the last character of the name as a digit, so a name ending in 3 gives 3. The next
        // line then picks a different place: 3 gives 4, and 6 wraps round to 1.
        var number = tile.Node.Name[^1] - '0';
        var other = number % 6 + 1;
        Drag(tile.Node.Position, At($"place-{other}"));
        Seconds(0.5f);
        // A piece dropped on a wrong place stays about where it was let go and can still be
        // dragged.
        Assert.True(tile.CanDrag);
        Assert.True(tile.Node.Position.DistanceTo(At($"place-{other}")) < 0.2f);

        Drag(tile.Node.Position, At($"place-{number}"));
        Seconds(0.5f);
        Assert.False(tile.CanDrag);
        Assert.Equal(At($"place-{number}"), tile.Node.Position);

        Tap(At("throw-box"));
        Seconds(0.8f);
        // Four were loose, one was placed and the last two came out: 4 - 1 + 2 = 5.
        Assert.Equal(5, tiles.Count(Loose));
        Assert.False(Find("throw-box").Active);
    }
}
