namespace Kivora.ChristmasCakeLevel;

/// <summary>A strawberry that hangs a little above the finger, where the player can see it.</summary>
public sealed class Strawberry : DragAndDropByCollider
{
    public Vector2 _holdingOffset;

    public override void CalculateOffset()
    {
        base.CalculateOffset();
        offset += _holdingOffset;
    }
}
