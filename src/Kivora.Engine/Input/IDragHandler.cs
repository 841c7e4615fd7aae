namespace Kivora.Engine;

public interface IDragHandler : IPointerHandler
{
    /// <summary>Comes on every held frame after the press, wherever the pointer is and whether it moved or not.</summary>
    void OnPointerDrag();
}
