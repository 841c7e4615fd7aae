/*
 * Runs the flour step as one sequence, from locking the drag to hiding the node. The flour in the
 * bowl fades in only once the falling stream has reached full size, and OnComplete tells listeners
 * that the step is over.
 */
using Brask;

namespace Kivora.BirthdayCakeLevel;

/// <summary>Tips itself over the bowl, pours, and vanishes.</summary>
public sealed class PowderFlour : Component
{
    public required Node _moveTransform;
    public required Node _powderTransform;
    public required SpriteRenderer _powderInBowlSprite;
    public required ESound _pourSound;

    public EventList OnComplete { get; } = new();

    /// <summary>
    /// The sound loops for 0.5 + 1 + 0.5 = 2 seconds, until the stream starts to shrink. OnComplete
    /// is raised before Hide.
    /// </summary>
    public void Animate()
    {
        Node.Require<Draggable>().SetInteractable(false);
        NewSequence()
            .Append(Node.MoveTo(_moveTransform, 0.5f))
            .Append(Node.RotateTo(60, 0.5f))
            .Call(() => _pourSound.Loop())
            .Append(_powderTransform.ScaleTo(1, 0.5f))
            .Append(_powderInBowlSprite.FadeTo(1, 1))
            .Wait(0.5f)
            .Call(() => _pourSound.Stop())
            .Append(_powderTransform.ScaleTo(new Vector2(0, 0.8f), 0.4f))
            .Append(Node.RotateTo(0, 0.5f))
            .Join(Node.ScaleTo(0, 0.4f, Ease.InBack))
            .Then(OnComplete.Raise)
            .Then(Node.Hide);
    }

    // The player may leave while it pours.
    protected override void OnDestroy() => _pourSound.Stop();
}
