/*
 * Splits the equip step in two: dropping the pan on its target only unlocks the button, and
 * pressing the button is what ends the step.
 */
using ButtonObject = Brindle.LevelVacuumSuction.ButtonObject;

namespace Brindle.LevelSteak;

/// <summary>The pan goes on the stove, and then the stove's switch is turned on.</summary>
public sealed class StepPan : StepEquippable
{
    public required ButtonObject _buttonObject;

    public override void InitStep()
    {
        base.InitStep();
        // Locked from the level's start, so the switch waits for the pan.
        _buttonObject.SetInteractable(false);
    }

    public override void StartStep()
    {
        base.StartStep();
        _buttonObject.OnButtonPressed.Add(OnButtonPressed);
    }

    public override void EndStep()
    {
        base.EndStep();
        // Takes off only this step's own handler, leaving other listeners of the button alone.
        _buttonObject.OnButtonPressed.Remove(OnButtonPressed);
    }

    /// <summary>
    /// The base version is not called, because it would end the step on the drop.
    /// </summary>
    public override void OnEndDragCallback()
    {
        if (!Placing.IsDroppedOn(draggable, targetSr))
            return;
        Placing.Park(draggable);
        equipObject.Show();
        _buttonObject.SetInteractable(true);
    }

    public void OnButtonPressed()
    {
        _buttonObject.SetInteractable(false);
        EndStep();
    }
}
