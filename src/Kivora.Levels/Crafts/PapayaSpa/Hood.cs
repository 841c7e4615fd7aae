namespace Kivora.Level.Papaya;

/// <summary>A soft spa hood that frames the face.</summary>
public sealed class Hood : EquippableItem
{
    protected override IReadOnlyList<int> Slots => [0];
}
