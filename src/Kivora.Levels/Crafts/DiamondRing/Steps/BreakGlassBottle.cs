/*
 * Arms a draggable hammer when the step starts and, on a good drop, swaps it for a skeleton that
 * plays the swing. The skeleton's named events drive the rest: the slam plays the breaking sound
 * and the end closes the step. InitStep must run before StartStep, because it binds the callbacks
 * the drag relies on.
 */
using Kivora.KorrinCommon;

namespace Kivora.DiamondRingLevel;

/// <summary>The hammer is brought to the bottle, and its swing smashes it.</summary>
public sealed class BreakGlassBottle : StepBase
{
    public const string SwingAnimation = "hammer";
    public const string SlamEvent = "slam";
    public const string EndEvent = "end";

    public required Hammer _hammer;
    public required Skeleton _skeletalAnimation;
    public required Node _goGlassBottle;

    public override void InitStep()
    {
        base.InitStep();
        _hammer.SetActiveDrag(false);
        _hammer.SetCallbackWithAction(endDrag: _hammer.Refuse);
        _hammer.SetCallbackDone(Smash);
        _skeletalAnimation.EventRaised.Add(AnimationState_Event);
    }

    public override void StartStep()
    {
        _hammer.SetInitPosition();
        _hammer.SetActiveDrag(true);
        base.StartStep();
    }

    public override void EndStep()
    {
        // Unhooked before the base call, so a later end event from the skeleton can't end the step
        // twice.
        _skeletalAnimation.EventRaised.Remove(AnimationState_Event);
        base.EndStep();
    }

    public void AnimationState_Event(string name)
    {
        if (name == SlamEvent)
            ESound.DiamondRing_BottleBreaking.Play();
        else if (name == EndEvent)
            EndStep();
    }

    private void Smash()
    {
        _goGlassBottle.Hide();
        _hammer.SetActiveDrag(false);
        _hammer.RemoveAllEvent();
        _hammer.Node.Hide();
        _skeletalAnimation.Node.Show();
        _skeletalAnimation.SetAnimation(SwingAnimation);
    }
}
