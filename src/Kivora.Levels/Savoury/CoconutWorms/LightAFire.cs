/*
 * Lighting the charcoal and ending the step are separate: Light shows the fire and sets
 * isInteractionDone, and EndDrag ends the step only once that flag is set, so the step closes when
 * the match is let go after lighting.
 */
namespace Kivora.CoconutWormLevel;

/// <summary>The match is struck on its box and held to the charcoal. Let go early, it stays where it is.</summary>
public sealed class LightAFire : WormStep
{
    public required Matchstick matchstick;
    public required Node goFire;

    public Node GOMatchStick => matchstick.Node;

    public override void InitStep()
    {
        base.InitStep();
        goFire.Hide();
        matchstick.GOFire.Hide();
        Park(matchstick);
        matchstick.SetGetLightCallback(() =>
        {
            ESound.Worm_Matchstick.Play();
            Feedback.Vibrate();
            matchstick.GOFire.Show();
        });
        matchstick.SetCallbackWithAction(beginDrag: EndTutorial, endDrag: EndDrag);
        matchstick.SetCallbackDone(Light);
    }

    public override void StartStep() =>
        SlideIn(
            matchstick,
            () =>
            {
                StartTutorial();
                base.StartStep();
                matchstick.CanDrag = true;
            }
        );

    private void Light()
    {
        // IsDone is set just below, so a repeated call skips the crackle.
        if (!matchstick.IsDone)
            WormLevelStepController.Crackle();
        goFire.Show();
        isInteractionDone = matchstick.IsDone = true;
    }

    private void EndDrag()
    {
        // A release before the charcoal is lit must not finish the match, which is still needed
        // for another drag.
        if (!isInteractionDone)
            return;
        Finish(matchstick);
        EndStep();
    }
}
