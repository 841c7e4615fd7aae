namespace Kivora.Engine;

/// <summary>
/// A component of the interface that the pointer can be over. A press on it goes to the nearest node at or above it
/// that has a pointer handler.
/// </summary>
public interface IRayTarget
{
    bool IsHit(Vector2 worldPoint);
}
