/*
 * Has the player carry the beaker to the mould, where the pouring plays by itself. InitStep binds
 * the drag with both colliders off, and StartStep switches them on. A release sends the beaker
 * home, while reaching the mould runs Pour, whose animation ends in Finish.
 */
using Kivora.KorrinCommon;

namespace Kivora.LipstickLevel;

/// <summary>Pours the melted wax into the mould.</summary>
public sealed class PourLipstickToPattern : GuidedStep
{
    public required WaxGlassCup waxGlassCup;
    public required Pattern pattern;

    public Collider InteractCollider => waxGlassCup.SelfCollider2D;
    public Node GOGlass => waxGlassCup.Node;
    public AnimationEvent PatternAnimationEvent => pattern.Node.Require<AnimationEvent>();

    public override void InitStep()
    {
        InteractCollider.SwitchOff();
        pattern.PourCollider2D.SwitchOff();
        waxGlassCup.SetCallbackWithAction(Grab, endDrag: Release);
    }

    public override void StartStep()
    {
        ShowHand();
        pattern.PourCollider2D.SwitchOn();
        waxGlassCup.SetCallbackDone(Pour);
        WhenEnded(PatternAnimationEvent, Finish);
        base.StartStep();
        // Taken here and not in InitStep, so that home is where the beaker stands when this step
        // begins.
        waxGlassCup.SetInitPosition();
        InteractCollider.SwitchOn();
    }

    private void Release()
    {
        ShowHandLater();
        waxGlassCup.ResetPosition();
    }

    private void Pour()
    {
        ESound.Lipstick_Pour_In.Play();
        waxGlassCup.RemoveAllEvent();
        // The dragged beaker gives way to the mould's own pouring one, so that two are not seen at
        // once.
        GOGlass.Hide();
        pattern.StartAnimation();
    }

    private void Finish()
    {
        pattern.GOGlass.Hide();
        pattern.PourCollider2D.SwitchOff();
        EndStep();
    }
}
