namespace Kivora.Level.Papaya;

/// <summary>A wig of long wavy hair.</summary>
public sealed class Hair : EquippableItem
{
    private static readonly int[] Turns = [1];

    protected override IReadOnlyList<int> Slots => Turns;
}
