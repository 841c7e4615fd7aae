using Kivora.KorrinCommon;

namespace Kivora.Easter.PictureLevel;

/// <summary>Each piece found is collected to its own place; the step ends with the last.</summary>
public sealed class CollectPiece : StepBase
{
    public required List<PiecePickup> _pieceList;

    /// <summary>Where the piece at each index of the list, as the step starts, goes.</summary>
    public required List<Node> _positions;
    public required Node _tfCollect;

    public override void StartStep()
    {
        base.StartStep();
        foreach (var (index, piece) in _pieceList.ToList().Index())
        {
            var place = _positions[index];
            var button = piece._btnCollect.SelfCollider2D;
            piece.Init(() =>
            {
                // On its way it takes no tap.
                button.Enabled = false;
                piece
                    .Node.MoveTo(place.Position3, 0.5f)
                    .Then(() =>
                    {
                        button.Enabled = true;
                        piece.Node.SetParent(_tfCollect);
                        _pieceList.Remove(piece);
                        if (_pieceList.Count == 0)
                            EndStep();
                    });
            });
        }
        CameraController.Instance.SetSize(5, needAdapt: true);
        CameraController.Instance.SetPosition(0, 0);
    }
}
