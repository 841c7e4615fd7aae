using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Rolls the dough out on the board.</summary>
public sealed class RolloutDough : MiniStepBase
{
    public required RollingPin _rollingPin;
    public required Dough _dough;

    private bool _isTouchingDough;

    public override void InitStep()
    {
        base.InitStep();
        _rollingPin.SetActiveDrag(true);
    }

    public override void EndStep()
    {
        _dough.OnRollingDone.Remove(EndStep);
        _dough.StopRolling();
        base.EndStep();
    }

    public override void SubcribeEventDrag()
    {
        _dough.OnRollingDone.Add(EndStep);
        _rollingPin.SetCallbackDone(() => _isTouchingDough = true);
        _rollingPin.SetNotDetect(() => _isTouchingDough = false);
        _rollingPin.SetCallbackWithAction(
            drag: Roll,
            endDrag: () =>
            {
                _dough.StopRolling();
                _rollingPin.ResetPosition(isActiveDrag: true);
            }
        );
    }

    // The drag frame comes before the pin's look at what it touches: this frame rolls as far as the last one found.
    private void Roll()
    {
        if (_isTouchingDough)
            _dough.DoRolling();
        else
            _dough.StopRolling();
    }
}
