/*
 * Passes control from the drag to the animator and back. A good drop glides the pliers to the
 * pouring spot, the end of the glide sets the animator's flag, and the animation's events switch
 * the pouring sound and finally call Cool, which ends the step. The event handlers are bound in
 * InitStep and removed in EndStep.
 */
using Kivora.KorrinCommon;

namespace Kivora.DiamondRingLevel;

/// <summary>The pliers take the hot pan off the stove and pour it into the mould, where the metal cools.</summary>
public sealed class PutHotLiquidIntoPattern : StepBase
{
    public const string Pouring = "IsPouring";

    private const float MoveTime = 0.2f;
    private const float CoolTime = 0.5f;

    public required Pliers _pliers;
    public required SpriteRenderer _sprLiquidCold;
    public required Node _goLiquidHot;
    public required Node _goPan;
    public required Node _tfMoveToPour;
    public required StateMachine _patternAnimator;

    /// <summary>
    /// Looked up on each use, so the animator's node must carry this component from InitStep
    /// through EndStep.
    /// </summary>
    public AnimationEvent animationEvent => _patternAnimator.Node.Require<AnimationEvent>();

    public override void InitStep()
    {
        base.InitStep();
        _pliers.SetActiveDrag(false);
        _pliers.SetCallbackWithAction(endDrag: _pliers.Refuse);
        _pliers.SetCallbackPickup(Pickup);
        _pliers.SetCallbackDone(Pour);
        animationEvent.OnPlaySoundEvent.Add(() => ESound.DiamondRing_LiquidPouring.Play());
        animationEvent.OnStopSoundEvent.Add(() => ESound.DiamondRing_LiquidPouring.Stop());
        animationEvent.OnEndEvent.Add(Cool);
    }

    public override void StartStep()
    {
        _pliers.SetInitPosition();
        _pliers.SetActiveDrag(true);
        base.StartStep();
    }

    public override void EndStep()
    {
        animationEvent.OnPlaySoundEvent.RemoveAll();
        animationEvent.OnStopSoundEvent.RemoveAll();
        animationEvent.OnEndEvent.RemoveAll();
        base.EndStep();
    }

    private void Pickup()
    {
        Feedback.Vibrate();
        ESound.DiamondRing_Pliers.Play();
        _goPan.Hide();
    }

    private void Pour()
    {
        // Dragging and callbacks go before the glide, so the player can't pull the pliers away and
        // Refuse can't work against the move.
        _pliers.SetActiveDrag(false);
        _pliers.RemoveAllEvent();
        _pliers
            .Node.MoveTo(_tfMoveToPour.Position, MoveTime)
            .Then(() =>
            {
                _pliers.Node.Hide();
                _patternAnimator.SetBool(Pouring, true);
            });
    }

    private void Cool() =>
        _sprLiquidCold
            .FadeTo(1, CoolTime)
            .Then(() =>
            {
                // The hot metal is hidden only once the cold sprite is fully faded in over it, so
                // the change shows no gap.
                _goLiquidHot.Hide();
                EndStep();
            });
}
