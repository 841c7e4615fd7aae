/*
 * Extends the base tool's press, release and pause to two further scratch surfaces, so that all
 * three take input together. SetInputs switches the trio, while the base class still tracks the
 * press and raises the events.
 */
namespace Brindle.HandBag;

/// <summary>The sanding block: it works its own surface and two more of the bag's layers in the same strokes.</summary>
public sealed class SandPaper : DragItemHandBag
{
    public Vector2 InputOffset;
    public required ScratchSurface _scratchCardStep7;
    public required ScratchSurface _scratchCardStep5;

    public void SetInputOffset() => _scratchCard.BrushOffset = InputOffset;

    public override void OnPointerPress()
    {
        if (Feedback.IsPointerOverUI)
        {
            base.OnPointerPress();
            return;
        }
        // Done before the base call, so OnStartStep handlers find all three surfaces already on.
        SetInputs(true);
        base.OnPointerPress();
    }

    public override void OnPointerRelease()
    {
        SetInputs(false);
        base.OnPointerRelease();
    }

    protected override void OnPause()
    {
        ESound.Rub_HandBag.Stop();
        // OnTimeout reaches only _scratchCard and the vibration, so the other two are switched off
        // here.
        OnTimeout();
        (_scratchCardStep7.InputEnabled, _scratchCardStep5.InputEnabled) = (false, false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ESound.Rub_HandBag.Stop();
    }

    private void SetInputs(bool enabled)
    {
        _scratchCardStep7.InputEnabled = enabled;
        _scratchCardStep5.InputEnabled = enabled;
        _scratchCard.InputEnabled = enabled;
    }
}
