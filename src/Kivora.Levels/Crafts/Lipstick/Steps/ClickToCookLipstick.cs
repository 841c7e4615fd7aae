/*
 * Waits for one press, then lets the cooking animation decide when the step is over. StartStep
 * shows the machine as off and binds the button and the animation's end. ClickToCook starts the
 * animation and switches the machine on, and Finish switches it off and ends the step.
 */
using Kivora.KorrinCommon;

namespace Kivora.LipstickLevel;

/// <summary>One press of the melter's button melts the wax.</summary>
public sealed class ClickToCookLipstick : GuidedStep
{
    public required WaxGlassCup waxGlassCup;
    public required AnimationEvent animationEvent;
    public required Button btnCook;
    public required Node goButtonOff;
    public required Node goButtonOn;
    public required Node goLightOn;
    public required Node goStoveCook;

    public override void StartStep()
    {
        ShowHand();
        Switch(on: false);
        WhenEnded(animationEvent, Finish);
        btnCook.OnClick.Add(ClickToCook);
        base.StartStep();
    }

    public void ClickToCook()
    {
        HideHand();
        Feedback.Vibrate();
        ESound.Lipstick_Press_Button_Machine.Play();
        ESound.Lipstick_Melting_Machine.Play();
        waxGlassCup.StartAnimation(CookWaxState.Cooking);
        Switch(on: true);
        // Unhooked by the first press, so that another one cannot restart the sounds and the
        // animation.
        btnCook.OnClick.Remove(ClickToCook);
    }

    private void Finish()
    {
        Switch(on: false);
        EndStep();
    }

    private void Switch(bool on) =>
        (goButtonOff.Active, goButtonOn.Active, goLightOn.Active, goStoveCook.Active) = (!on, on, on, on);
}
