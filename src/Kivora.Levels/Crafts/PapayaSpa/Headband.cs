namespace Kivora.Level.Papaya;

/// <summary>A spa headband that keeps the leaves out of the face.</summary>
public sealed class Headband : EquippableItem
{
    private static readonly int[] Turns = [1];

    protected override IReadOnlyList<int> Slots => Turns;
}
