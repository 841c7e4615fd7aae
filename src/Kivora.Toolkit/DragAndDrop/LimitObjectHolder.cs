namespace Kivora.KorrinCommon;

/// <summary>The two corners of a rectangle that objects are kept in.</summary>
public class LimitObjectHolder : Component
{
    public required Node TfMin { get; init; }
    public required Node TfMax { get; init; }

    /// <summary>
    /// Fails at once when the lower left corner lies right of or above the upper right one: a box kept between such
    /// corners would be pinned silently to one of them.
    /// </summary>
    public static void CheckCorners(Node bottomLeft, Node topRight)
    {
        var (min, max) = (bottomLeft.Position, topRight.Position);
        if (min.X > max.X || min.Y > max.Y)
            throw new ArgumentException(
                $"The corners {bottomLeft.Name} {min} and {topRight.Name} {max} are reversed: the first must lie left of and below the second."
            );
    }
}
