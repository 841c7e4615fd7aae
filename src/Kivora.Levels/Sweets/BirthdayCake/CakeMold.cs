/*
 * Takes the mould through two drags, first to the oven and later to the plate, with the baking
 * between them. A release within _distance of _detectTransform locks the mould and starts the move
 * that _moveToTable selects; the flag starts false, so the oven comes first. TurnOnOven bakes and
 * raises OnCompleteOvenStep. SetActiveButIgnoreDistance has to supply the plate before the second
 * drag.
 */
namespace Brask;

/// <summary>The mould: it is carried into the oven, bakes there, and is then carried to the plate.</summary>
public sealed class CakeMold : Draggable
{
    public required SpriteRenderer _ovenHeatRenderer;
    public required SpriteRenderer _spongeCake;

    /// <summary>Where it is to go: the oven, and later the plate.</summary>
    public required Node _detectTransform;
    public required Node _ovenButton;
    public required float _distance;

    /// <summary>The open door and the closed one.</summary>
    public required Node[] _ovenDoors;
    public required Node TapToCloseOvenDoor;
    public required Node TapToOpenOvenDoor;
    public required PlaySound _ovenSound;
    public required PlaySound _doneSound;

    private bool _moveToTable;

    public EventList OnCompleteOvenStep { get; } = new();

    /// <summary>
    /// Swaps only the target and the flag; the _distance check in OnPointerRelease still applies to
    /// the plate.
    /// </summary>
    public void SetActiveButIgnoreDistance(Node cakePlateTransform)
    {
        (_detectTransform, _moveToTable) = (cakePlateTransform, true);
        ResetStartPosition();
    }

    /// <summary>
    /// Exactly one door is active: true shows index 1, false shows index 0.
    /// </summary>
    public void ActiveOvenDoor(bool value) => (_ovenDoors[0].Active, _ovenDoors[1].Active) = (!value, value);

    public override void OnPointerRelease()
    {
        if (Node.DistanceTo(_detectTransform) > _distance)
        {
            base.OnPointerRelease();
            return;
        }
        SetInteractable(false);
        if (_moveToTable)
            MoveToTable();
        else
            MoveToOven();
    }

    public void MoveToOven()
    {
        ESound.Put_In.Play();
        NewSequence()
            .Append(Node.MoveTo(_detectTransform, 0.2f))
            .Join(Node.ScaleTo(0.5f, 0.2f))
            .Call(() => _startScale = Node.Scale)
            .Call(() => ActiveOvenDoor(false))
            .Call(TapToCloseOvenDoor.Show);
    }

    public void MoveToTable()
    {
        ESound.Put_In.Play();
        NewSequence().Append(Node.MoveTo(_detectTransform, 0.2f)).Wait(0.5f).Call(StepConditionDetector.Count);
    }

    /// <summary>
    /// The knob's 4-second turn sets the baking time, and the sponge's fade and rise start with it.
    /// TurnOff therefore comes after 0.8 + 0.1 + 4 = 4.9 seconds, the event after 5.9.
    /// </summary>
    public void TurnOnOven()
    {
        ESound.Tap.Play();
        NewSequence()
            .Call(_ovenSound.Play)
            .Call(() => _ovenButton.Angle = 135)
            .Append(_ovenHeatRenderer.FadeTo(1, 0.8f))
            .Wait(0.1f)
            .Append(_ovenButton.RotateTo(0, 4, Ease.Linear))
            .Join(_spongeCake.FadeTo(1, 3.2f))
            .Join(_spongeCake.Node.LocalMoveYTo(-0.45f, 4))
            .Call(TurnOff)
            .Wait(1)
            .Call(TapToOpenOvenDoor.Show)
            .Then(OnCompleteOvenStep.Raise);
    }

    /// <summary>
    /// The heat fade is not part of the sequence, so its 0.5 seconds run during the 1-second wait.
    /// </summary>
    private void TurnOff()
    {
        _ovenHeatRenderer.FadeTo(0, 0.5f);
        _ovenSound.Stop();
        _doneSound.Play();
    }
}
