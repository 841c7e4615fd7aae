/*
 * Runs one guided drag: the bottle's done callback calls Drip, which swaps the bottle for the
 * dripping animation, and that animation's end event hides it and calls EndStep.
 */
using Kivora.KorrinCommon;

namespace Kivora.LipstickLevel;

/// <summary>Drips soap into the case.</summary>
public sealed class WaterTheInside : GuidedStep
{
    public required SoapBottle soapBottle;

    /// <summary>On the node that plays the dripping whenever it is shown.</summary>
    public required AnimationEvent animationEvent;

    public Node GOSoapBottleAnimation => animationEvent.Node;
    public Node GOSoapBottleInteraction => soapBottle.Node;

    public override void InitStep()
    {
        Park(soapBottle);
        GOSoapBottleAnimation.Hide();
        animationEvent.OnEndEvent.Add(GOSoapBottleAnimation.Hide);
        // The step ends from here and not from Drip, so the dripping plays out before EndStep
        // runs.
        animationEvent.OnEndEvent.Add(EndStep);
        soapBottle.SetCallbackWithAction(() => ESound.Noodle_moveitem.Play());
        soapBottle.SetCallbackDone(Drip);
    }

    public override void StartStep() => StartWith(soapBottle);

    public override void EndStep()
    {
        base.EndStep();
        soapBottle.EndPosition(GOSoapBottleInteraction.Hide);
    }

    private void Drip()
    {
        ESound.Lipstick_Soap_Drop.Play();
        Feedback.Vibrate();
        HideHand();
        GOSoapBottleAnimation.Show();
        // Dragging and the bottle's events go off along with the bottle, so the same drag does not
        // start a second drip.
        soapBottle.CanDrag = false;
        soapBottle.RemoveAllEvent();
        GOSoapBottleInteraction.Hide();
    }
}
