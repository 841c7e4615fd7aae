using Kivora.KorrinCommon;

namespace Kivora.PumpkinLevel;

/// <summary>Washes the mud into a puddle. It is judged only when the tool is let go.</summary>
public sealed class CleanDirty : StepBase
{
    private const float CleanEnough = 0.95f;

    public required ScratchSurface _scratchCardManager;
    public required DraggableObject _dragScratchObject;
    public required Node _tfDirtyWater;

    /// <summary>From the tool's pivot to where the water lands.</summary>
    public Vector2 _baseOffsetScratch;

    private float _currentProgress;

    public override void InitStep()
    {
        base.InitStep();
        _scratchCardManager.InputEnabled = false;
        _dragScratchObject.SetActiveDrag(false);
        _dragScratchObject.SetCallbackWithAction(BeginDrag, Drag, EndDrag);
    }

    public override void StartStep()
    {
        _dragScratchObject.Node.Show();
        _dragScratchObject.Offer();
        base.StartStep();
    }

    private void BeginDrag()
    {
        _scratchCardManager.BrushOffset = _dragScratchObject.BrushFromPointer(_baseOffsetScratch);
        _scratchCardManager.InputEnabled = _scratchCardManager.Measuring = true;
    }

    private void Drag()
    {
        // The water lands where the shower's head is, as the tool glides to be held by it.
        _scratchCardManager.BrushOffset = _dragScratchObject.BrushFromPointer(_baseOffsetScratch);
        _currentProgress = _scratchCardManager.Progress;
        _tfDirtyWater.SetScale(_currentProgress);
    }

    private void EndDrag()
    {
        _scratchCardManager.InputEnabled = _scratchCardManager.Measuring = false;
        if (_currentProgress < CleanEnough)
        {
            _dragScratchObject.ResetPosition();
            return;
        }
        _tfDirtyWater.SetScale(1);
        _dragScratchObject.Retire();
        _scratchCardManager.Fill();
        EndStep();
    }
}
