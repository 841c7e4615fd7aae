/*
 * Runs one guided drag: the spoon's done callback calls Tip, which hides the spoon and starts the
 * beaker's animation, and the end of animationEvent calls PutSpoonBack, which ends the step.
 */
using Kivora.KorrinCommon;

namespace Kivora.LipstickLevel;

/// <summary>Spoons wax into the beaker.</summary>
public sealed class WaxToCup : GuidedStep
{
    public required WaxGlassCup waxGlassCup;
    public required Spoon spoon;
    public required AnimationEvent animationEvent;

    public Node GOSpoon => spoon.Node;

    public override void InitStep()
    {
        // Locked until StartStep has shown the spoon.
        spoon.CanDrag = false;
        spoon.SetInitPosition();
        spoon.SetCallbackWithAction(() => ESound.Noodle_moveitem.Play(), endDrag: () => spoon.ResetPosition());
        spoon.SetCallbackDone(Tip);
    }

    public override void StartStep()
    {
        ShowHand();
        WhenEnded(animationEvent, PutSpoonBack);
        base.StartStep();
        GOSpoon.Show();
        spoon.CanDrag = true;
    }

    private void Tip()
    {
        ESound.Lipstick_Wax_in_Cup.Play();
        Feedback.Vibrate();
        HideHand();
        spoon.CanDrag = false;
        spoon.RemoveAllEvent();
        GOSpoon.Hide();
        waxGlassCup.StartAnimation(CookWaxState.PutWaxToCup);
    }

    private void PutSpoonBack()
    {
        spoon.BackToOriginScale();
        // With no duration the spoon is back in place while still hidden, so it is not seen
        // sliding there.
        spoon.ResetPosition(duration: 0);
        GOSpoon.Show();
        EndStep();
    }
}
