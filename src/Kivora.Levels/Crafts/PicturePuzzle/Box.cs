/*
 * Moves pieces from a shrinking list onto the table and counts them as they settle in their
 * places. Init must come first: it supplies the source of landing points, locks the pieces and
 * binds the button. Each throw unlocks its pieces on landing, and each release is then checked
 * until the count reaches the starting total and OnDone is raised.
 */
using Kivora.KorrinCommon;

namespace Kivora.Easter.PictureLevel;

/// <summary>The box of pieces: each tap throws up to four of them onto the table, where they are put in place.</summary>
public sealed class Box : Component
{
    private const int PerThrow = 4;

    public required List<Piece> _pieceList;
    public required Button2D _btnThrow;
    public required Node _parentAfterThrow;

    private Func<Vector2>? _onGetPosition;
    private int _maxPieces;
    private int _currentPieceCount;

    /// <summary>Raised when every piece is in its place.</summary>
    public EventList OnDone { get; } = new();

    public void Init(Func<Vector2> onGetPosition)
    {
        _onGetPosition = onGetPosition;
        // Taken before any throw, because throwing empties the list and its later count could not
        // tell when the picture is whole.
        _maxPieces = _pieceList.Count;
        foreach (var piece in _pieceList)
        {
            piece.SetActiveDrag(false);
            piece.onBeginDrag.Add(() => ESound.Picture_Pop6.Play());
            piece.onEndDrag.Add(() => Place(piece));
        }
        _btnThrow.AddClickEvent(ThrowPiece);
    }

    public void ThrowPiece()
    {
        VibrationManager.Instance.Vibrate(50);
        ESound.Picture_Pop.Play();
        Node.ScaleYTo(Node.Scale.Y * 0.45f, 0.1f)
            .Loop(2, LoopKind.Yoyo)
            .Then(() =>
            {
                ESound.Picture_RollPaper.Play();
                // With six pieces the first tap throws four and the second the last two, where the
                // empty list ends the loop early.
                for (var thrown = 0; thrown < PerThrow && _pieceList.Count > 0; thrown++)
                    Throw();
            });
    }

    private void Throw()
    {
        var point = _onGetPosition!();
        var piece = _pieceList.RandomItem();
        _pieceList.Remove(piece);
        // The box disappears as its last piece leaves, so it can't be tapped empty.
        if (_pieceList.Count == 0)
            Node.Active = false;
        var node = piece.Node;
        node.SetParent(_parentAfterThrow);
        node.ScaleTo(1, 0.2f);
        node.MoveTo(new Vector3(point, 0), 0.2f)
            .Then(() =>
            {
                piece.SetInitPosition();
                piece.SetActiveDrag(true);
                if (node.Get<LimitMovementArea>() is { } area)
                    area.Enabled = true;
            });
    }

    /// <summary>A piece let go over its place settles there; anywhere else it stays where it was let go.</summary>
    private void Place(Piece piece)
    {
        if (!piece.IsTouchedPosition)
            return;
        VibrationManager.Instance.Vibrate(100);
        ESound.Picture_PlacePiece.Play();
        piece.SetSortingDone();
        piece.SetActiveDrag(false);
        piece.RemoveAllEvent();
        piece
            .Node.MoveTo(piece.Results[0].Node.Position3, 0.2f)
            .Then(() =>
            {
                piece.PlayEffect();
                // Counted on arrival, not on release, so the last piece is seen in place before
                // OnDone: of six, the fifth returns here and the sixth goes on.
                if (++_currentPieceCount < _maxPieces)
                    return;
                _btnThrow.RemoveClickEvent(ThrowPiece);
                OnDone.Raise();
            });
    }
}
