using Brask;

namespace Kivora.DyingHair;

/// <summary>
/// A bottle of dye: it goes to where it drips, a drop swells at its nozzle and falls onto the hair, and the dye cream
/// shows there. The bottle is then used up.
/// </summary>
public sealed class DyedColor : Component
{
    public const string AnimationState = "animation";

    /// <summary>How far below the drip point the drop lands, in the drip point's own units.</summary>
    public const float FallTo = -3.9f;

    /// <summary>Where the bottle goes, and from which the drop falls.</summary>
    public required Node _dropTransform;
    public required Node _dropWater;
    public required SpriteRenderer _dyeCreamRenderer;
    public required Particles _dropFx;
    public required PlaySound _sound;

    private Sequence? _sq;
    private StateMachine _animator = null!;

    /// <summary>Raised once the dye is on the hair, after the bottle has gone.</summary>
    public EventList OnComplete { get; } = new();

    /// <summary>Plays the drip. It has no guard of its own: whatever starts it starts it once.</summary>
    public void AnimateRedColor() =>
        _sq = NewSequence()
            .Append(Node.MoveTo(_dropTransform, 0.5f))
            .Call(Squeeze)
            .Append(_dropWater.ScaleTo(1, 0.5f))
            .Wait(0.2f)
            .Append(_dropWater.LocalMoveYTo(FallTo, 0.4f, Ease.InQuad))
            .Call(Land);

    protected override void OnCreate() => _animator = Node.Require<StateMachine>();

    protected override void OnDestroy() => _sq?.Kill();

    private void Squeeze()
    {
        _animator.Play(AnimationState);
        _sound.Play();
        _dropWater.SetParent(_dropTransform, keepWorldPose: true);
    }

    private void Land()
    {
        _dropWater.Sprite.Enabled = false;
        _dropFx.Play();
        _dyeCreamRenderer.FadeTo(1, 0.2f);
        Node.Active = false;
        OnComplete.Raise();
    }
}
