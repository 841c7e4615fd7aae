/*
 * Each skewer the player carries is swapped for one shown on the grill. InitStep wires the
 * callbacks with dragging off, StartStep turns dragging on, and Lay makes the swap and counts it
 * until the whole of skewerList is laid, which ends the step.
 */
namespace Kivora.CoconutWormLevel;

/// <summary>The loaded skewers are laid on the grill, one by one.</summary>
public sealed class PlacingSkewerOnGrill : WormStep
{
    public required Node goSmoke;

    /// <summary>The skewers that lie on the grill, shown as each is laid there.</summary>
    public required WormSkewerController wormSkewerController;

    /// <summary>The loaded skewers that the player carries.</summary>
    public required List<WormSkewer> skewerList;
    public int _currentSkewerCount;

    public override void InitStep()
    {
        goSmoke.Hide();
        base.InitStep();
        foreach (var skewer in skewerList)
        {
            skewer.CanDrag = false;
            skewer.SetCallbackWithAction(
                beginDrag: () =>
                {
                    Feedback.Vibrate();
                    EndTutorial();
                },
                endDrag: () => Return(skewer)
            );
            skewer.SetCallbackDone(() => Lay(skewer));
        }
    }

    public override void StartStep()
    {
        StartTutorial();
        base.StartStep();
        foreach (var skewer in skewerList)
        {
            skewer.SetInitPosition();
            skewer.CanDrag = true;
        }
    }

    private static void Return(WormSkewer skewer)
    {
        // Lay hides the skewer, so a release after it was laid finds the node inactive and is not
        // heard as a miss.
        if (skewer.Node.Active && Refusal.IsInPlay)
            ESound.Miss.Play();
        skewer.ResetPosition();
    }

    private void Lay(WormSkewer skewer)
    {
        ESound.Worm_Put_Up.Play();
        Feedback.Vibrate();
        wormSkewerController.SetActiveSingleWormSkewer();
        skewer.Node.Hide();
        Finish(skewer);
        // With three skewers, counts 1 and 2 return here, and the third brings the smoke and ends
        // the step.
        if (++_currentSkewerCount < skewerList.Count)
            return;
        goSmoke.Show();
        EndStep();
    }
}
