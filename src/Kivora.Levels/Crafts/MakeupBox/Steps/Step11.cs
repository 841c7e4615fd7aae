/*
 * Soaps the three plates one by one with a single bottle. InitStep records where the plates lie,
 * and StartStep lifts the box and cover out of view, returns the plates to those places and then
 * brings in the bottle. Each time the bottle is put down, HandleWhenSoapBottleOnPosition picks the
 * plate to soap and plays the pour, and AfterPour either frees the bottle again or, after the
 * third plate, sends it off and ends the step.
 */
namespace Kivora.Veltor.Level2;

/// <summary>The box is lifted away, the plates come back, and each is soaped where the bottle is put down.</summary>
public sealed class Step11 : MakeupStep
{
    private const float Lift = 10;
    private const float HalfDrop = 0.5f;

    public required DraggableSoapBottle _soapBottle;
    public required Node _goBoxBase;
    public required Node _goCoverClose;
    public required Node _goCoverOpen;
    public required Node _goAnimSoapBottleLeft;
    public required Node _goAnimSoapBottleRight;
    public required Node _goAnimSoapBottleExtra;
    public required Node _goHighlightLeft;
    public required Node _goHighlightRight;
    public required Node _goHighlightExtra;
    public required Node _tfSoapDropLeft;
    public required Node _tfSoapDropRight;
    public required Node _tfSoapDropExtra;
    public required Node _tfLeftPlate;
    public required Node _tfRightPlate;
    public required Node _tfExtraPlate;
    public required Node _tfShowPos;
    public required Node _tfHidePos;

    /// <summary>
    /// Taken in InitStep, which must therefore run before anything moves the plates, since
    /// StartStep sends them back to exactly these places.
    /// </summary>
    private Vector2 _leftPlatePos;
    private Vector2 _rightPlatePos;
    private Vector2 _extraPlatePos;
    private int _stepCount;

    public int Soaped => _stepCount;

    private (Node Highlight, Node Bottle, Node Drop)[] Plates =>
        [
            (_goHighlightLeft, _goAnimSoapBottleLeft, _tfSoapDropLeft),
            (_goHighlightExtra, _goAnimSoapBottleExtra, _tfSoapDropExtra),
            (_goHighlightRight, _goAnimSoapBottleRight, _tfSoapDropRight),
        ];

    public override void InitStep()
    {
        base.InitStep();
        Park(_soapBottle, _tfHidePos);
        (_leftPlatePos, _rightPlatePos, _extraPlatePos) = (
            _tfLeftPlate.Position,
            _tfRightPlate.Position,
            _tfExtraPlate.Position
        );
        foreach (var (highlight, bottle, drop) in Plates)
        {
            bottle.Hide();
            drop.Scale = Vector2.Zero;
            highlight.Hide();
        }
    }

    public override void StartStep()
    {
        base.StartStep();
        _stepCount = 0;
        foreach (var box in new[] { _goBoxBase, _goCoverClose, _goCoverOpen })
            box.MoveBy(new(0, Lift), MoveTime);
        _tfLeftPlate.MoveTo(_leftPlatePos, MoveTime, Ease.Linear);
        _tfExtraPlate.MoveTo(_extraPlatePos, MoveTime, Ease.Linear);
        // The three plates move for the same time, so the bottle waits on the last tween alone.
        // The highlights appear only when the bottle can be used.
        _tfRightPlate
            .MoveTo(_rightPlatePos, MoveTime, Ease.Linear)
            .Then(() =>
                Move(_soapBottle.Node, _tfShowPos)
                    .Then(() =>
                    {
                        _soapBottle.SetLimit(true);
                        _soapBottle.SetInteractable(true);
                        _soapBottle.SetNewFallbackPosition(_tfShowPos.Position3);
                        foreach (var (highlight, _, _) in Plates)
                            highlight.Show();
                    })
            );
    }

    public void HandleWhenSoapBottleOnPosition()
    {
        var at = _soapBottle.Node.Position;
        // Measured to the highlights of all three plates, soaped ones included. With distances of
        // 1.5, 0.4 and 2 in the order left, extra, right, index 1 is nearest and the extra plate
        // is chosen.
        var distances = Plates.Select(plate => plate.Highlight.Position.DistanceTo(at)).ToArray();
        var nearest = Array.IndexOf(distances, distances.Min());
        // Strictly nearest: a bottle exactly between two soaps neither, and may be put down again.
        if (distances.Count(distance => distance == distances[nearest]) > 1)
        {
            _soapBottle.SetInteractable(true);
            return;
        }
        var (highlight, bottle, drop) = Plates[nearest];
        // A hidden highlight marks a plate that is already soaped. The bottle is handed back
        // without a pour, even if another plate still waits, and the count stays as it is.
        if (!highlight.Active)
        {
            _soapBottle.SetInteractable(true);
            return;
        }
        ESound.drop.Play();
        _soapBottle.SetInteractable(false);
        _soapBottle
            .Node.MoveTo(highlight.Position, MoveTime)
            .Then(() =>
            {
                _soapBottle.Node.Hide();
                // Moved back while hidden, so that after the pour the bottle reappears at its
                // resting place and not on the plate.
                _soapBottle.Node.Position = _tfShowPos.Position;
                highlight.Hide();
                bottle.Show();
                ESound.lhtd_Soap_Drop.Play();
                drop.ScaleTo(HalfDrop, 1).Then(() => AfterPour(bottle));
            });
    }

    private void AfterPour(Node bottle)
    {
        bottle.Hide();
        _soapBottle.Node.Show();
        // Counts 1 and 2 give the bottle back for the next plate; count 3 leaves it locked while
        // it goes away, and the step ends after that.
        if (++_stepCount < 3)
        {
            _soapBottle.SetInteractable(true);
            return;
        }
        Move(_soapBottle.Node, _tfHidePos).Delayed(MoveTime).Then(EndStep);
    }
}
