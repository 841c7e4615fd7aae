/*
 * Ties a scratch surface to the life of the step: OnCreate hooks its setup to the step's start and
 * the pick check to the drag, and EndStep unhooks them, shuts the surface and hides the tool.
 */
using Brask;

namespace Brindle.RorarOruzeruzi;

/// <summary>Soap is brushed over the ear cup until it foams all over.</summary>
public sealed class StepSoapBrush : CupSubStep
{
    public required ScratchSurface _scratchCardManager;
    public required ScratchWithDraggable _scratchWithDraggable;

    public override void StartStep()
    {
        base.StartStep();
        this.WatchLevelState(state =>
        {
            if (state == ELevelState.Pause && StepState == StepState.Playing)
                AudioManager.Instance.StopSound(ESound.Brush_Wipe);
        });
    }

    public override void EndStep()
    {
        // The group's tools stay locked until HideTool calls back below, so that none is picked up
        // while this one leaves.
        groupStep?.SetToolsInteractive(false);
        OnStepStarted.Remove(_scratchWithDraggable.Setup);
        tool!.OnBeginDrag.RemoveAll();
        tool.OnEndDrag.RemoveAll();
        _scratchCardManager.InputEnabled = false;
        _scratchCardManager.Clear();
        _scratchCardManager.Node.Active = false;
        AudioManager.Instance.StopSound(ESound.Brush_Wipe);
        base.EndStep();
        HideTool(0.3f, () => groupStep?.SetToolsInteractive(true));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnStepStarted.Add(_scratchWithDraggable.Setup);
        tool!.OnBeginDrag.Add(CheckPickItem);
    }
}
