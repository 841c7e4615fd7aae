/*
 * Lets the player drag the dough, then slides it onto the target it was dropped on, hides it and
 * ends the step.
 */
using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Lays the rolled dough in the pan.</summary>
public sealed class PutDoughToBowl : MiniStepBase
{
    public required DragAndDropByInterface _dough;
    public Pan? _pan;

    public override void StartStep()
    {
        base.StartStep();
        _dough.SetCallbackDone(() =>
        {
            var target = _dough.Results[0].Node;
            // Dragging and callbacks are taken away before the slide, so that another drop does
            // not start it again.
            _dough.SetActiveDrag(false);
            _dough.RemoveAllEvent();
            _dough.onDone.RemoveAll();
            _dough
                .Node.MoveTo(target, 0.2f)
                .Then(() =>
                {
                    _dough.Node.Hide();
                    EndStep();
                });
        });
        _dough.SetCallbackWithAction(endDrag: () => _dough.ResetPosition(isActiveDrag: true));
        _dough.SetActiveDrag(true);
        _dough.SetInitPosition();
    }
}
