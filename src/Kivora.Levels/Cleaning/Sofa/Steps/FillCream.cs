using Kivora.KorrinCommon;

namespace Kivora.CleanSofaLevel;

/// <summary>
/// Cream is squeezed into the worn patch. The layout brings the cream in, lets the tube be picked and ends the step
/// when the patch is full.
/// </summary>
public sealed class FillCream : StepBase
{
    public required ScratchSurface _scratchCardManager;
    public required Node _tfCreamObject;
    public required DragCreamTool _creamTool;

    public override void InitStep()
    {
        base.InitStep();
        _tfCreamObject.Position = Camera.Main.ViewportToWorld(new(1.5f, 0.3f));
        _creamTool.SetActiveDrag(false);
        _creamTool.SetCallbackWithAction(
            () => _scratchCardManager.InputEnabled = true,
            endDrag: () => _scratchCardManager.InputEnabled = false
        );
    }
}
