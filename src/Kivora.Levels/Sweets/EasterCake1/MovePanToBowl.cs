/*
 * Waits for the pan to be dropped on its target, moves it to the pouring point, and swaps it for a
 * clip whose end event ends the step. A pan let go elsewhere goes back and can be dragged again.
 */
using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Turns the cake out of its pan.</summary>
public sealed class MovePanToBowl : MiniStepBase
{
    public required Pan _pan;
    public required ClipPlayer _animation;
    public required Node _tfPour;

    public AnimationEvent _animationEvent => _animation.Node.Require<AnimationEvent>();

    public override void EndStep()
    {
        // Taken off before the base ends the step, so a further end event cannot end it twice.
        _animationEvent.OnEndEvent.Remove(EndStep);
        base.EndStep();
    }

    public override void SubcribeEventDrag()
    {
        _pan.SetCallbackDone(() =>
        {
            _animationEvent.OnEndEvent.Add(EndStep);
            _pan.SetActiveDrag(false);
            _pan.RemoveAllEvent();
            _pan.onDone.RemoveAll();
            _pan.Node.MoveTo(_tfPour, 0.2f)
                .Then(() =>
                {
                    _pan.Node.Hide();
                    _animation.Play("do pour");
                });
        });
        _pan.SetCallbackWithAction(endDrag: () => _pan.ResetPosition(isActiveDrag: true));
    }
}
