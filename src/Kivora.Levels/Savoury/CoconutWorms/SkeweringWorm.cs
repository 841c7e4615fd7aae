/*
 * Runs the step in which worms are dragged onto skewers. InitStep wires each worm's callbacks and
 * StartStep unlocks dragging; a worm that finds a free place is hidden and counted in Skewer, and
 * the count reaching totalWorm ends the step.
 */
namespace Kivora.CoconutWormLevel;

/// <summary>Each worm is pushed onto a free place of a skewer.</summary>
public sealed class SkeweringWorm : WormStep
{
    public required WormController wormController;
    public int totalWorm = 8;
    public int _currentWormCount;

    public override void InitStep()
    {
        base.InitStep();
        foreach (var worm in wormController.WormList)
        {
            worm.SetInitPosition();
            worm.SetCallbackWithAction(beginDrag: () => ESound.Worm_Pickup_Worm.Play(), endDrag: () => Return(worm));
            worm.SetCallbackDone(() => Skewer(worm));
        }
    }

    public override void StartStep()
    {
        StartTutorial();
        base.StartStep();
        wormController.SetDragAllWorm(true);
    }

    private static void Return(Worm worm)
    {
        // Worm.OnPointerUp takes a place before its base call, so a worm just skewered is already
        // hidden here and makes no miss sound.
        if (worm.Node.Active && Refusal.IsInPlay)
            ESound.Miss.Play();
        worm.ResetPosition();
    }

    private void Skewer(Worm worm)
    {
        ESound.Worm_Attach_Worm.Play();
        Feedback.Vibrate();
        // A place may have no hand of its own to put away.
        worm.Place?.Node.GetInChildren<TutorialTemplate>()?.EndTutorial();
        worm.Node.Hide();
        if (++_currentWormCount == totalWorm)
            EndStep();
    }
}
