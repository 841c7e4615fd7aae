namespace Kivora.Level.Papaya;

/// <summary>A spa headband that keeps the leaves out of the face.</summary>
public sealed class Headband : EquippableItem
{
    protected override IReadOnlyList<int> Slots => [1];
}
