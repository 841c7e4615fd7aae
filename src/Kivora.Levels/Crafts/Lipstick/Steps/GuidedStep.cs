using Kivora.KorrinCommon;

namespace Kivora.LipstickLevel;

/// <summary>A step whose tutorial hand shows from its start, and never after its end.</summary>
public abstract class GuidedStep : StepBase
{
    protected const float FadeTime = 0.5f;

    public override void EndStep()
    {
        HideHand();
        base.EndStep();
    }

    protected void ShowHand() => tutorialEventHandler?.PlayTutorial();

    /// <summary>Shows the hand again if the player idles.</summary>
    protected void ShowHandLater() => tutorialEventHandler?.StartCounting();

    protected void HideHand()
    {
        tutorialEventHandler?.StopCountingCoroutine();
        tutorialEventHandler?.EndTutorial();
    }

    /// <summary>What most steps do when their tool is picked.</summary>
    protected void Grab()
    {
        ESound.Noodle_moveitem.Play();
        HideHand();
    }

    /// <summary>Slides a tool in. Only when it has arrived can it be picked, and is the step playing.</summary>
    protected void StartWith(DragAndDropByEventTrigger tool)
    {
        ShowHand();
        tool.Node.Show();
        tool.StartPosition(() =>
        {
            tool.CanDrag = true;
            base.StartStep();
        });
    }

    /// <summary>Puts a tool off screen until its step. It is locked, since a pause would release it otherwise.</summary>
    protected static void Park(DragAndDropByEventTrigger tool)
    {
        tool.CanDrag = false;
        tool.Node.Hide();
        tool.InitPosition();
    }

    /// <summary>Takes over a relay that an earlier step may have listened to.</summary>
    protected static void WhenEnded(AnimationEvent animation, Action ended)
    {
        animation.OnEndEvent.RemoveAll();
        animation.OnEndEvent.Add(ended);
    }
}
