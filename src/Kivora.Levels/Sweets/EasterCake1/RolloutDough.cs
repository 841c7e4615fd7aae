using Kivora.KorrinCommon;

namespace Kivora.Easter.MakingCakeLevel;

/// <summary>Rolls the dough out on the board.</summary>
public sealed class RolloutDough : MiniStepBase
{
    public required RollingPin _rollingPin;
    public required Dough _dough;

    /// <summary>How long the rolled sheet stays on the board before the oven, so that the player sees it.</summary>
    private const float ShowTime = 1.5f;

    private bool _isTouchingDough;

    public override void InitStep()
    {
        base.InitStep();
        _rollingPin.SetActiveDrag(true);
    }

    public override void EndStep()
    {
        _dough.OnRollingDone.Remove(Rolled);
        _dough.StopRolling();
        base.EndStep();
    }

    public override void SubcribeEventDrag()
    {
        _dough.OnRollingDone.Add(Rolled);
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

    // The pin is put down, and the flat sheet is shown a moment before the scene moves on: counted from the moment
    // the finger comes off, as until then the player's eye is on the pin.
    private void Rolled()
    {
        _dough.StopRolling();
        _rollingPin.RemoveAllEvent();
        _rollingPin.ResetPosition(isActiveDrag: false);
        StartRoutine(ShowRolled());
    }

    private IEnumerable<Wait> ShowRolled()
    {
        yield return Wait.Until(() => !Pointer.IsTouching);
        yield return Wait.Seconds(ShowTime);
        EndStep();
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
