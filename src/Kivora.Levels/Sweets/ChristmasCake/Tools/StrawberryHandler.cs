namespace Kivora.ChristmasCakeLevel;

/// <summary>A strawberry's place on the cake, and the point from which a placed one slides into it.</summary>
public sealed class StrawberryHandler : Component
{
    public required Node _tfMoveFrom;

    public Node TfMoveFrom => _tfMoveFrom;
}
