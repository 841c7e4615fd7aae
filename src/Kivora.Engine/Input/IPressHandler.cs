namespace Kivora.Engine;

public interface IPressHandler : IPointerHandler
{
    /// <summary>The pointer went down on this node's collider or ray target.</summary>
    void OnPointerPress();
}
