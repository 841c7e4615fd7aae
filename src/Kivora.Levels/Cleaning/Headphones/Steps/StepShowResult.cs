/*
 * Brings the headphones back in from X 6 with the shadow, dirt and cobweb hidden, then plays the
 * sound, the blink effect and the glow. Arrived runs about a second after StartStep, 0.5 waiting
 * and 0.5 sliding, and the step ends through the glow's callback once its fade loop is over.
 */
using Brask;

namespace Brindle.RorarOruzeruzi;

/// <summary>The clean, mended headphones slide back in and glow.</summary>
public sealed class StepShowResult : ConditionStep
{
    private const float OffScreenX = 6;

    public required Node _headphonePhase1;
    public required Node _shadowSprite;
    public required Node _dirtySprite;
    public required Node _cobwebSprite;
    public required SpriteRenderer _glowSprite;
    public required Node _blinkFX;

    public override void StartStep()
    {
        _headphonePhase1.LocalPosition = _headphonePhase1.LocalPosition with { X = OffScreenX };
        _headphonePhase1.Active = true;
        _shadowSprite.Active = false;
        _dirtySprite.Active = false;
        _cobwebSprite.Active = false;
        _headphonePhase1.LocalMoveXTo(0, 0.5f).Delayed(0.5f).OwnedBy(this).Then(Arrived);
        base.StartStep();
    }

    protected override void OnCreate()
    {
        // Glow and blink start out hidden so that Arrived can bring them in.
        _glowSprite.Alpha = 0;
        _blinkFX.Active = false;
    }

    private void Arrived()
    {
        AudioManager.Instance.PlaySound(ESound.Reriva_blink);
        _blinkFX.Active = true;
        _glowSprite.FadeTo(1, 0.5f).Loop(3, LoopKind.Yoyo).OwnedBy(this).Then(EndStep);
    }
}
