using Kivora.KorrinCommon;

namespace Kivora.FoodCatLevel;

/// <summary>A packet is carried to the bowl, where a clip pours it out. The clip's end ends the step.</summary>
public sealed class FoodToBowl : MiniStepBase
{
    private const float SettleTime = 0.2f;

    /// <summary>Where the packet pours from.</summary>
    public required Node _tfMoveTo;

    /// <summary>The food in the bowl, which only the clip shows.</summary>
    public required Node _goFoodInBowl;

    /// <summary>Plays the pouring; its relay reports the moment for the sound and the end.</summary>
    public required ClipPlayer _animation;
    public required string _animationName;

    /// <summary>The name of the pouring sound, in any letter case.</summary>
    public required string _soundName;

    private AnimationEvent Relay => _animation.Node.Require<AnimationEvent>();
    private DraggableObject Package => GetDraggableObject(0);

    public override void InitStep()
    {
        base.InitStep();
        _goFoodInBowl.Hide();
    }

    public override void SubcribeEventDrag()
    {
        Relay.OnEndEvent.Add(Poured);
        Relay.OnPlaySoundEvent.Add(PlaySound);
        Package.SetCallbackWithAction(endDrag: () => Package.ResetPosition(isActiveDrag: true));
        Package.SetCallbackDone(Pour);
    }

    private void PlaySound()
    {
        if (ESound.Named(_soundName) is not ESound.None and var sound)
            sound.Play();
    }

    private void Pour()
    {
        Package.SetActiveDrag(false);
        Package.RemoveAllEvent();
        Package
            .Node.MoveTo(_tfMoveTo, SettleTime)
            .Then(() =>
            {
                Package.Node.Hide();
                _animation.Play(_animationName);
            });
    }

    private void Poured()
    {
        Relay.OnPlaySoundEvent.RemoveAll();
        Relay.OnEndEvent.RemoveAll();
        EndStep();
    }
}
