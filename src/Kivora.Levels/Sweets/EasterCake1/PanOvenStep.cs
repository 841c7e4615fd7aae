/*
 * Brings the pan to the oven and waits for the oven event that finishes the step. InitStep wires
 * the oven's buttons, SubcribeEventDrag ties the pan's drop to PlaceInOven, and PlaceInOven hands
 * the pan over once its slide has ended. A subclass chooses the ending event and tells when the
 * work is already done.
 */
using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>What both oven steps do: the pan goes into the open oven, and comes back out once it has baked.</summary>
public abstract class PanOvenStep : MiniStepBase
{
    public required Pan _pan;
    public required Oven _oven;

    /// <summary>The oven's event that ends the step.</summary>
    protected abstract EventList EndEvent { get; }

    /// <summary>Whether the step's work was done before it began.</summary>
    protected abstract bool IsAlreadyDone { get; }

    public override void InitStep()
    {
        base.InitStep();
        _oven.SubcribeButton();
    }

    public override void EndStep()
    {
        EndEvent.Remove(EndStep);
        _pan.onDone.Remove(PlaceInOven);
        base.EndStep();
    }

    public override void SubcribeEventDrag()
    {
        // An event raised before this point would be missed, so finished work ends the step here.
        if (IsAlreadyDone)
        {
            EndStep();
            return;
        }
        EndEvent.Add(EndStep);
        if (_pan.CurrentPlacing == PlacingType.Table)
        {
            _pan.ChangeLayer(PlacingType.Oven);
            _pan.SetActiveDrag(true);
            _pan.SetInitPosition();
        }
        _pan.onDone.Remove(PlaceInOven);
        _pan.SetCallbackDone(PlaceInOven);
        _pan.SetCallbackWithAction(endDrag: () => _pan.ResetPosition(isActiveDrag: true));
    }

    private void PlaceInOven()
    {
        if (!_oven.IsOpen || _pan.CurrentPlacing == PlacingType.Oven || _oven.Pan is not null)
            return;
        var slot = _pan.Results[0].Node;
        _pan.SetActiveDrag(false);
        _pan.RemoveAllEvent();
        _pan.onDone.Remove(PlaceInOven);
        _pan.Node.MoveTo(slot, 0.2f)
            .Then(() =>
            {
                _pan.CurrentPlacing = PlacingType.Oven;
                _oven.SetPan(_pan);
                // The door can be clicked during the slide, so dragging follows its state on
                // arrival; the endDrag callback reads that state again at each release.
                _pan.SetActiveDrag(_oven.IsOpen);
                _pan.SetCallbackWithAction(endDrag: () => _pan.ResetPosition(isActiveDrag: _oven.IsOpen));
                _pan.SetInitPosition();
            });
    }
}
