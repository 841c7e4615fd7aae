/*
 * Plays the opening as a chain of tweens in which each part starts the next: the paw fades in,
 * swipes, Tear shows the scratches, the paw fades out and a hand prompt appears. The chain itself
 * calls OnCondition, so the step ends after about 4.5 seconds without any input.
 */
using Kivora.Veltor.TeaMaker;

namespace Kivora.Veltor.BobaTea;

/// <summary>The opening, which needs no touch: the cat swipes at the new sock's pouch and tears it.</summary>
public sealed class Step1 : TeaStep
{
    private const float Swipe = 2.5f;

    public required Node _goIntro;
    public required Node _goHand;
    public required Node _tfCatPaw;
    public required SpriteRenderer _srBrokenSock;
    public required SpriteRenderer _srCatPaw;
    public required DraggableItem _touchCheck;

    public override void InitStep()
    {
        base.InitStep();
        _goIntro.Hide();
        _goHand.Hide();
        _tfCatPaw.Hide();
        _srBrokenSock.Alpha = 0;
        _touchCheck.SetInteractable(false);
        _srCatPaw.Alpha = 0;
    }

    public override void StartStep()
    {
        base.StartStep();
        _goIntro.Show();
        _tfCatPaw.Show();
        _srCatPaw.FadeTo(1, 0.5f).Delayed(1).Then(() => ESound.ltt_step1.Play());
        // The swipe waits 2 seconds and the fade is complete after 1.5, so the paw is fully
        // visible before it strikes.
        _tfCatPaw.MoveBy(new(-Swipe, 0), 0.5f, Ease.InBack).Delayed(2).Then(Tear);
    }

    public void OnCondition()
    {
        _touchCheck.SetInteractable(false);
        _goHand.Hide();
        EndStep();
    }

    /// <summary>
    /// Killing the paw's tweens keeps a swipe that is cut short from going on to Tear.
    /// </summary>
    protected override void OnDisable()
    {
        AudioManager.Instance.StopSound(ESound.ltt_step1);
        AudioManager.Instance.StopSound(ESound.ltt_xoat);
        _tfCatPaw.KillTweens();
    }

    private void Tear()
    {
        ESound.ltt_xoat.Play();
        _srBrokenSock.FadeTo(1, 0.25f);
        _tfCatPaw
            .MoveBy(new(-Swipe, 0), 0.5f, Ease.Linear)
            .Then(() =>
                _srCatPaw
                    .FadeTo(0, 0.5f)
                    .Then(() =>
                    {
                        _goHand.Show();
                        // Moving the hand to where it already is serves as a one-second wait.
                        _goHand.MoveTo(_goHand, 1).Then(OnCondition);
                    })
            );
    }
}
