namespace Kivora.Level.Papaya;

/// <summary>A little golden crown.</summary>
public sealed class Crown : EquippableItem
{
    protected override IReadOnlyList<int> Slots => [2];
}
