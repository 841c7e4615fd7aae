namespace Kivora.Engine;

public interface IReleaseHandler : IPointerHandler
{
    /// <summary>The press that began on this node ended, wherever the pointer is.</summary>
    void OnPointerRelease();
}
