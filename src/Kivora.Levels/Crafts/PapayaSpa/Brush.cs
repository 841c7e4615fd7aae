namespace Kivora.Level.Papaya;

/// <summary>An eyeshadow brush, taken from its palette or by itself.</summary>
public sealed class Brush : ScratchCardItem
{
    public required SpriteRenderer _boxSR;

    protected override IReadOnlyList<int> Slots => [2];

    protected override ESound WorkSound => ESound.Treasure_Scratch_3;

    public override bool IsDraggable() => (IsWithinBounds(_spriteRenderer) || IsWithinBounds(_boxSR)) && PickInTurn();
}
