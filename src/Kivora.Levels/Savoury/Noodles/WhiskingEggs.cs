using Kivora.KorrinCommon;

namespace Kivora.NoodleLevel;

/// <summary>The whisk goes into the egg bowl and beats the eggs; then the bowl moves up, ready for the wok.</summary>
public sealed class WhiskingEggs : StepBase, IMeasuredWork
{
    public required EggBeater eggBeater;
    public required EggWhiskingInteraction _eggWhiskingInteraction;
    public required ClipPlayer eggBowlAnimation;
    public required Node _goEggBeaterInBowl;
    public required Node tfEggBowlMoveTo;
    public float eggBowlMoveTime = 0.5f;

    private const float WhiskLift = 0.6f;
    private const float WhiskLiftTime = 0.35f;

    /// <summary>What moves with the bowl; the bowl's own node unless the layout names another.</summary>
    public Node? bowl;

    /// <summary>The beating plays while the whisk goes round, and the eggs are beaten as it ends.</summary>
    public float WorkDone =>
        eggBowlAnimation.Current is { Length: > 0 } clip ? Math.Clamp(eggBowlAnimation.Time / clip.Length, 0, 1) : 0;

    public Node WorkedOn => bowl ?? eggBowlAnimation.Node;

    public Node GOEggBeater => eggBeater.Node;
    public EggWhiskingInteraction EggWhiskingInteraction => _eggWhiskingInteraction;
    public Node GOEggWhiskingInteraction => _eggWhiskingInteraction.Node;
    public AnimationEvent EggBowlAnimationEvent => eggBowlAnimation.Node.Require<AnimationEvent>();

    public override void InitStep()
    {
        base.InitStep();
        _eggWhiskingInteraction.Node.Hide();
        eggBeater.CanDrag = false;
        _eggWhiskingInteraction.CanDrag = false;
        eggBeater.SetCallbackWithAction(
            beginDrag: () =>
            {
                ESound.Noodle_moveitem.Play();
                Feedback.Vibrate();
            },
            endDrag: eggBeater.Refuse
        );
        eggBeater.SetCallbackDone(() =>
        {
            eggBeater.CanDrag = false;
            eggBeater.RemoveAllEvent();
            eggBeater.Node.Hide();
            _eggWhiskingInteraction.CanDrag = true;
            _goEggBeaterInBowl.Show();
            _eggWhiskingInteraction.Node.Show();
        });
    }

    public override void StartStep()
    {
        EggBowlAnimationEvent.OnEndEvent.Add(OnBeaten);
        eggBeater.SetInitPosition();
        eggBeater.CanDrag = true;
        base.StartStep();
    }

    public override void EndStep()
    {
        EggBowlAnimationEvent.OnEndEvent.RemoveAll();
        base.EndStep();
    }

    private void OnBeaten()
    {
        _eggWhiskingInteraction.RemoveAllEvent();
        _eggWhiskingInteraction.CanDrag = false;
        // The whisk is lifted out of the beaten eggs, rather than vanishing from them.
        _goEggBeaterInBowl.MoveBy(new Vector2(0, WhiskLift), WhiskLiftTime, Ease.InQuad);
        _goEggBeaterInBowl
            .FadeOut(WhiskLiftTime)
            .Then(() =>
            {
                _eggWhiskingInteraction.Node.Hide();
                (bowl ?? eggBowlAnimation.Node).MoveTo(tfEggBowlMoveTo, eggBowlMoveTime).Then(EndStep);
            });
    }
}
