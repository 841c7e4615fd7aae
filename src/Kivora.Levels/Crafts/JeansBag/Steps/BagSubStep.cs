using Brindle.RorarOruzeruzi;

namespace Brindle.LevelBrindleBag;

/// <summary>What the bag's tool steps share beyond a plain sub step: their tool is always there.</summary>
public abstract class BagSubStep : SubStep
{
    /// <summary>The tool, which every step of the bag has.</summary>
    protected Brask.Draggable Tool => tool ?? throw new InvalidOperationException($"{Node} has no tool.");

    /// <summary>Sends the tool home before it shrinks away.</summary>
    protected void ReturnAndHide(float delay, Action? onComplete = null)
    {
        Tool.ReturnToStartPosition();
        base.HideTool(delay, onComplete);
    }
}
