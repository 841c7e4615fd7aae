using Kivora.KorrinCommon;

namespace Kivora.ChristmasCakeLevel;

/// <summary>A mini step that hands its tool over to a clip, and hears of the clip's moments through its relay.</summary>
public abstract class ClipStep : MiniStepBase
{
    /// <summary>Holds the step's clip; its relay reports the moment for the sound and the end.</summary>
    public required ClipPlayer _animation;

    public AnimationEvent _animationEvent => _animation.Node.Require<AnimationEvent>();

    public override void EndStep()
    {
        _animationEvent.OnPlaySoundEvent.RemoveAll();
        _animationEvent.OnEndEvent.RemoveAll();
        base.EndStep();
    }
}
