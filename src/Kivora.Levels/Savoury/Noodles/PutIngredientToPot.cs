/*
 * Takes one object into the wok and ends when the wok's clip does. InitStep locks the object and
 * wires its drag and drop; StartStep listens to the clip before it unlocks the object. From the
 * drop on, the clip's events drive the step: they play and stop the named sound and call EndStep.
 */
using Kivora.KorrinCommon;

namespace Kivora.NoodleLevel;

/// <summary>One thing is carried into the wok, which takes it in with a clip of its own.</summary>
public sealed class PutIngredientToPot : StepBase
{
    public required ObjectPutToPot objectPutToPot;
    public required StateMachine potAnimator;

    /// <summary>The name of the sound that the wok's clip asks for, in any letter case.</summary>
    public required string _soundName;
    public PotAnimatorParams potAnimatorParams;

    public AnimationEvent PotAnimationEvent => potAnimator.Node.Require<AnimationEvent>();

    private ESound Sound => ESound.Named(_soundName);

    public override void InitStep()
    {
        base.InitStep();
        // Throws at once if the name resolves to ESound.None, so a mistyped name shows at set-up
        // and not in the middle of the clip.
        WokSound.Check(this, _soundName);
        objectPutToPot.CanDrag = false;
        objectPutToPot.SetCallbackWithAction(
            beginDrag: () =>
            {
                ESound.Noodle_moveitem.Play();
                Feedback.Vibrate();
            },
            endDrag: objectPutToPot.Refuse
        );
        objectPutToPot.SetCallbackDone(() =>
        {
            objectPutToPot.Node.Hide();
            objectPutToPot.CanDrag = false;
            objectPutToPot.RemoveAllEvent();
            // The text of potAnimatorParams must be the name of a bool in the wok's state machine,
            // so the two are renamed together.
            potAnimator.SetBool(potAnimatorParams.ToString(), true);
        });
    }

    public override void StartStep()
    {
        PotAnimationEvent.OnEndEvent.Add(EndStep);
        PotAnimationEvent.OnPlaySoundEvent.Add(PlaySound);
        PotAnimationEvent.OnStopSoundEvent.Add(StopSound);
        objectPutToPot.SetInitPosition();
        objectPutToPot.InitEvent();
        objectPutToPot.CanDrag = true;
        base.StartStep();
    }

    public override void EndStep()
    {
        PotAnimationEvent.OnEndEvent.RemoveAll();
        PotAnimationEvent.OnPlaySoundEvent.RemoveAll();
        base.EndStep();
    }

    private void PlaySound() => AudioManager.Instance.PlaySound(Sound);

    private void StopSound() => Sound.Stop();
}
