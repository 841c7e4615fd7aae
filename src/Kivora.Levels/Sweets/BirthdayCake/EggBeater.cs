using Brask;

namespace Kivora.BirthdayCakeLevel;

/// <summary>Rises over the bowl and dips into it. From then on the bowl's front hides its lower end.</summary>
public sealed class EggBeater : Component
{
    public required Node _moveTransform;

    public EventList OnComplete { get; } = new();

    public void Animate()
    {
        Node.Require<Draggable>().SetInteractable(false);
        NewSequence()
            .Append(Node.MoveTo(_moveTransform.Position + new Vector2(0, 3), 0.5f))
            .Join(Node.RotateTo(20, 0.5f))
            .Call(() =>
                Node.Sprite.MaskInteraction = Node.Children[0].Sprite.MaskInteraction =
                    MaskInteraction.VisibleOutsideMask
            )
            .Append(Node.MoveTo(_moveTransform, 0.6f))
            .Then(OnComplete.Raise);
    }
}
