using Kivora.KorrinCommon;
using Kivora.KorrinHelper;

namespace Kivora.FixingCameraLevel;

/// <summary>A rubbing sub-step whose tool, once its surfaces are clean, dips out at the bottom and comes back wiped.</summary>
public sealed class ScratchResetDirtyStep : ScratchStepPhase2
{
    private const float MoveTime = 0.5f;

    /// <summary>The dirt that the tool has taken up.</summary>
    public required Image goDirtyInObject;
    public int sortingOrderWhenDoneUsing = 100;

    public override void EndStep()
    {
        var tool = ScratchObject;
        tool.RemoveAllEvent();
        DragObjectHelper.MoveObjectInScreen(
            tool,
            new Vector2(0, -0.5f),
            MoveTime,
            DragObjectHelper.MoveType.Straight,
            DragObjectHelper.AxisPriority.Y,
            () =>
                DragObjectHelper.MoveObjectInWorld(
                    tool,
                    new Vector2(tool.InitResetPosition.X, tool.InitResetPosition.Y),
                    0,
                    DragObjectHelper.MoveType.Straight,
                    DragObjectHelper.AxisPriority.X,
                    () =>
                    {
                        goDirtyInObject.Alpha = 0;
                        tool.ResetPosition(MoveTime, base.EndStep);
                    }
                )
        );
    }
}
