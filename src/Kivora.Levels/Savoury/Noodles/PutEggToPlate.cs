using Kivora.KorrinCommon;

namespace Kivora.NoodleLevel;

/// <summary>The loaded strainer is carried to the plate, or was let go over it, and the plate takes the egg.</summary>
public sealed class PutEggToPlate : StepBase
{
    public const string IsPuttingEggToPlate = nameof(IsPuttingEggToPlate);

    public required StrainerLadle strainerLadle;
    public required StateMachine plateAnimator;
    public required Node goEggInStrainerLadle;

    public Node GOStrainerLadle => strainerLadle.Node;
    public AnimationEvent plateAnimationEvent => plateAnimator.Node.Require<AnimationEvent>();

    public override void StartStep()
    {
        // Armed only now: a loaded strainer that reached the plate while the scooping step still ran would be hidden
        // and finished there, and the scooping step, which ends on its release, would never end.
        strainerLadle.SetCallbackDone(PutEgg);
        strainerLadle.SetInitPosition();
        plateAnimationEvent.OnEndEvent.Add(EndStep);
        plateAnimationEvent.OnPlaySoundEvent.Add(() => ESound.Noodle_drop_item.Play());
        base.StartStep();
        strainerLadle.CanDrag = true;
        // The scooping step ends with the strainer over the plate when it was let go there.
        if (strainerLadle.IsOverDrop)
            PutEgg();
    }

    public override void EndStep()
    {
        plateAnimationEvent.OnEndEvent.RemoveAll();
        plateAnimationEvent.OnPlaySoundEvent.RemoveAll();
        base.EndStep();
    }

    private void PutEgg()
    {
        plateAnimator.SetBool(IsPuttingEggToPlate, true);
        goEggInStrainerLadle.Hide();
        strainerLadle.Node.Hide();
        strainerLadle.CanDrag = false;
        strainerLadle.RemoveAllEvent();
    }
}
