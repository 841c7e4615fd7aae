using Kivora.KorrinCommon;

namespace Kivora.CoconutWormLevel;

/// <summary>What every step of the level does with its hand and its tools.</summary>
public abstract class WormStep : StepBase
{
    protected void StartTutorial() => tutorialEventHandler?.PlayTutorial();

    protected void EndTutorial() => tutorialEventHandler?.EndTutorial();

    protected void RestartIdleCount() => tutorialEventHandler?.StartCounting();

    protected void StopIdleCount() => tutorialEventHandler?.StopCountingCoroutine();

    /// <summary>Locks the tool and takes its listeners away for good.</summary>
    protected static void Finish(DragAndDropUI tool)
    {
        tool.CanDrag = false;
        tool.RemoveAllEvent();
    }

    /// <summary>Shows the tool, slides it in, and makes where it arrives the place to return to.</summary>
    protected static void SlideIn(DragAndDropByEventTrigger tool, Action arrived)
    {
        tool.Node.Show();
        tool.StartPosition(() =>
        {
            tool.SetInitPosition();
            arrived();
        });
    }

    /// <summary>Parks the tool off screen, locked and hidden, until its turn.</summary>
    protected static void Park(DragAndDropByEventTrigger tool)
    {
        tool.Node.Hide();
        tool.InitPosition();
        tool.CanDrag = false;
    }
}
