namespace Kivora.Level.Papaya;

/// <summary>A soft spa hood that frames the face.</summary>
public sealed class Hood : EquippableItem
{
    private static readonly int[] Turns = [0];

    protected override IReadOnlyList<int> Slots => Turns;
}
