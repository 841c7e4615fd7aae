/*
 * Pickable only at trigger time 2; EquippableItem handles the drop.
 */
namespace Kivora.Level.Papaya;

/// <summary>A little golden crown.</summary>
public sealed class Crown : EquippableItem
{
    private static readonly int[] Turns = [2];

    protected override IReadOnlyList<int> Slots => Turns;
}
