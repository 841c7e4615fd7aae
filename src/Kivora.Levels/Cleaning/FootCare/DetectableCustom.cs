namespace Velta.Level4.V3;

/// <summary>A long toenail. Clipped, it hops off the toe and fades away.</summary>
public sealed class DetectableCustom : StepSystem.Detectable
{
    public SpriteRenderer? _feetSprite;

    public Tween JumpNail()
    {
        // The nails lie on the stage, whose axes are the world's.
        var from = Node.Position;
        var to = new Vector2(Dice.Cosmetic.Range(from.X - 1, from.X + 1), from.Y + 1);
        return Node.JumpTo(to, 0.1f, 1, 0.5f).Then(() => Node.Sprite.FadeTo(0, 0.3f));
    }
}
