namespace Kivora.Engine;

[Flags]
public enum PathKind
{
    Straight = 0,

    /// <summary>A Catmull-Rom curve through the points.</summary>
    Curved = 1,

    /// <summary>Ends where it began.</summary>
    Closed = 2,

    /// <summary>The points are in the parent's space, not the world's.</summary>
    Local = 4,
}
