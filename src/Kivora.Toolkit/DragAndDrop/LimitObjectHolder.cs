namespace Kivora.KorrinCommon;

/// <summary>The two corners of a rectangle that objects are kept in.</summary>
public class LimitObjectHolder : Component
{
    public required Node TfMin { get; init; }
    public required Node TfMax { get; init; }
}
