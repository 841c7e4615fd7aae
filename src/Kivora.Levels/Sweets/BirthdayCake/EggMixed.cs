/*
 * Plays the pour as one chained sequence: the bowl moves into place, tips, and its stream grows
 * before Pour starts the sound and the fade. The stream narrows to nothing before the bowl turns
 * upright and slides off; OnComplete comes last.
 */
using Brask;

namespace Kivora.BirthdayCakeLevel;

/// <summary>The bowl of batter: it pours itself into the mould and leaves to the left.</summary>
public sealed class EggMixed : Component
{
    public const string FadeTween = "FadeOut";

    public required Node _moveTransform;
    public required Node _flowTransform;

    /// <summary>The batter that rises in the mould.</summary>
    public required Node _eggTransform;
    public required PlaySound _pourSound;
    public required AuthoredTween _fadeMixedAnimation;

    public EventList OnComplete { get; } = new();

    /// <summary>
    /// End points are computed on the call, so the batter rises 2.5 above its height then, not its
    /// height at the pour 1.5 seconds later.
    /// </summary>
    public void Animate() =>
        NewSequence()
            .Append(Node.MoveTo(_moveTransform, 0.5f))
            .Append(Node.RotateTo(-50, 0.5f))
            .Append(_flowTransform.ScaleTo(1, 0.5f))
            .Call(Pour)
            .Append(_eggTransform.MoveYTo(_eggTransform.Y + 2.5f, 2))
            .Call(_pourSound.Stop)
            .Append(_flowTransform.ScaleTo(new Vector2(0, 0.8f), 0.2f))
            .Append(Node.RotateTo(0, 0.5f))
            .Append(Node.MoveXTo(_moveTransform.X - 8, 0.5f))
            .Then(OnComplete.Raise);

    private void Pour()
    {
        _pourSound.Play();
        _fadeMixedAnimation.Play(FadeTween);
        Feedback.Vibrate();
    }
}
