/*
 * Waits for a tap on the knob, then lets the wok's clip drive the rest. StartStep arms the button
 * and listens to the animation events; CookIngredients lights the fire and sets the bool that
 * selects the clip. The clip's events start and stop the sound, and its end puts out the fire and
 * calls EndStep.
 */
using Kivora.KorrinCommon;

namespace Kivora.NoodleLevel;

/// <summary>A tap on the stove's knob lights the fire, and the wok cooks what is in it; the fire goes out after.</summary>
public sealed class Cooking : StepBase
{
    public required Button2D btn2D;
    public required StateMachine potAnimator;
    public required Node goFire;
    public required Node goOn;

    /// <summary>The name of the cooking sound, in any letter case.</summary>
    public required string _soundName;
    public PotAnimatorParams potAnimatorParams;

    public Node GOButton => btn2D.Node;
    public AnimationEvent PotAnimationEvent => potAnimator.Node.Require<AnimationEvent>();

    private ESound Sound => ESound.Named(_soundName);

    public override void InitStep()
    {
        base.InitStep();
        WokSound.Check(this, _soundName);
    }

    public override void StartStep()
    {
        btn2D.AddClickEvent(CookIngredients);
        PotAnimationEvent.OnEndEvent.Add(() =>
        {
            goFire.Hide();
            goOn.Hide();
            EndStep();
        });
        // The sound loops, so it lasts until the clip raises its stop event.
        PotAnimationEvent.OnPlaySoundEvent.Add(() => AudioManager.Instance.PlaySound(Sound, isLoop: true));
        PotAnimationEvent.OnStopSoundEvent.Add(() => Sound.Stop());
        base.StartStep();
    }

    public void CookIngredients()
    {
        goFire.Show();
        ESound.Noodle_turnon.Play();
        Feedback.Vibrate();
        goOn.Show();
        // Removed at the first tap, so that another tap cannot light the fire again during this
        // cooking.
        btn2D.RemoveClickEvent(CookIngredients);
        potAnimator.SetBool(potAnimatorParams.ToString(), true);
    }

    public override void EndStep()
    {
        // NoodlesLayout gives its cooking steps the same wok, so handlers left here would also run
        // during a later clip. RemoveAll is needed because the lambdas are not kept, and it clears
        // other listeners of these events too.
        PotAnimationEvent.OnEndEvent.RemoveAll();
        PotAnimationEvent.OnPlaySoundEvent.RemoveAll();
        PotAnimationEvent.OnStopSoundEvent.RemoveAll();
        base.EndStep();
    }
}
