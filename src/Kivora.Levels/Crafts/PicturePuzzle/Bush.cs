using Kivora.KorrinCommon;

namespace Kivora.Easter.PictureLevel;

/// <summary>A bush that rustles when it is tapped, and gives up one of its hidden pieces each time.</summary>
public sealed class Bush : Component
{
    public required List<PiecePickup> _pieceInBushList;
    public required Button2D _btnBush;

    /// <summary>Raised as a piece comes out of the bush.</summary>
    public EventList<PiecePickup> OnPieceShown { get; } = new();

    public bool HasPieces => _pieceInBushList.Count > 0;

    public void ClickBush()
    {
        // A bush with nothing left in it has nothing to give.
        if (!HasPieces)
            return;
        ESound.Picture_Bush.Play();
        _btnBush.SelfCollider2D.Enabled = false;
        Node.ScaleYTo(Node.Scale.Y * 0.95f, 0.2f)
            .Loop(2, LoopKind.Yoyo)
            .Then(() =>
            {
                _btnBush.SelfCollider2D.Enabled = true;
                var piece = _pieceInBushList.RandomItem();
                piece.Node.Active = true;
                piece.ShowInBush();
                _pieceInBushList.Remove(piece);
                if (!HasPieces)
                    _btnBush.SelfCollider2D.Enabled = false;
                OnPieceShown.Raise(piece);
            });
    }

    protected override void OnEnable() => _btnBush.AddClickEvent(ClickBush);

    protected override void OnDisable() => _btnBush.RemoveClickEvent(ClickBush);
}
