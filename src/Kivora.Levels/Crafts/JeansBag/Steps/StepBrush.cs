/*
 * Connects the soap brush to the scratch surface and swaps the jeans' look once the scrubbing is
 * over. OnCreate hides the brush and hooks the scratch setup to the step's start; EndStep undoes
 * both hooks.
 */
using Brindle.RorarOruzeruzi;

namespace Brindle.LevelBrindleBag;

/// <summary>Scrubs a lather into the jeans with the soap brush.</summary>
public sealed class StepBrush : BagSubStep
{
    public required ScratchSurface _scratchCardManager;
    public required ScratchWithDraggable _scratchWithDraggable;
    public required Node _beforeSoap;
    public required Node _nextSoap;

    public override void ShowTool()
    {
        Tool.Node.Show();
        base.ShowTool();
    }

    public override void EndStep()
    {
        _scratchCardManager.Node.Hide();
        groupStep?.SetToolsInteractive(false);
        OnStepStarted.Remove(SetupScratchWithDraggable);
        Tool.OnBeginDrag.Remove(CheckPickItem);
        HeartHandler.Instance.ReadyForNextStep();
        _nextSoap.Show();
        _beforeSoap.Hide();
        base.EndStep();
        // The group's tools, locked at the top of this method, are unlocked only in this callback,
        // so the brush's exit comes first.
        HideTool(0.3f, () => groupStep?.SetToolsInteractive(true));
    }

    public void SetupScratchWithDraggable() => _scratchWithDraggable.Setup();

    protected override void OnCreate()
    {
        base.OnCreate();
        OnStepStarted.Add(SetupScratchWithDraggable);
        Tool.OnBeginDrag.Add(CheckPickItem);
        Tool.Node.Hide();
    }
}
