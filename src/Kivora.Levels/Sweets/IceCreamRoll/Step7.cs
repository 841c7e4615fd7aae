/*
 * Brings in the cup, then lets the pieces be dragged once it has arrived. Each piece that lands is
 * hidden and a picture in the cup is shown in its stead, until the cup is full and the step ends.
 */
namespace Kivora.Veltor.IceCream1;

/// <summary>The rolls go into the cup, in any order.</summary>
public sealed class Step7 : IceCreamStep
{
    public required Node _tfShowPos;
    public required Node _tfHidePos;
    public required Node _tfCreamCup;

    /// <summary>The rolls in the cup, shown in this order.</summary>
    public required Node[] _creamList;
    public required CreamPiece[] _creamPieces;

    private int _count;

    public override void InitStep()
    {
        base.InitStep();
        _tfCreamCup.Position = _tfHidePos.Position;
        foreach (var roll in _creamList)
            roll.Hide();
        foreach (var piece in _creamPieces)
            piece.SetInteractable(false);
    }

    public override void StartStep()
    {
        base.StartStep();
        _tfCreamCup
            .MoveTo(_tfShowPos, 1, Ease.Linear)
            .Then(() =>
            {
                foreach (var piece in _creamPieces)
                    piece.SetInteractable(true);
            });
    }

    public void OnCondition(CreamPiece piece)
    {
        ESound.drop.Play();
        Feedback.Vibrate(150, 100);
        piece.Node.Hide();
        // The first picture still hidden is shown, whichever piece was dropped, so the cup fills
        // in list order.
        Array.Find(_creamList, static roll => !roll.Active)?.Show();
        _count++;
        // The pictures set the count, not the pieces: with three pictures, the third drop ends the
        // step.
        if (_count == _creamList.Length)
            base.EndStep();
    }
}
