namespace Kivora.Level.Papaya;

/// <summary>An eyeshadow brush, taken from its palette or by itself.</summary>
public sealed class Brush : ScratchCardItem
{
    private static readonly int[] Turns = [2];

    public required SpriteRenderer _boxSR;

    protected override IReadOnlyList<int> Slots => Turns;

    protected override ESound WorkSound => ESound.Treasure_Scratch_3;

    public override bool IsDraggable() => (IsWithinBounds(_spriteRenderer) || IsWithinBounds(_boxSR)) && PickInTurn();
}
