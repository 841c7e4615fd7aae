namespace Kivora.Level.Papaya;

/// <summary>A wig of long wavy hair.</summary>
public sealed class Hair : EquippableItem
{
    protected override IReadOnlyList<int> Slots => [1];
}
