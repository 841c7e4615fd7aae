/*
 * Feeds the pointer's press and release into the inherited hold loop.
 */
namespace Kivora.KorrinDrag;

/// <summary>An image tool that takes presses itself.</summary>
public class DragAndDropByInterface : DragAndDropUI, IPressHandler, IReleaseHandler
{
    /// <summary>
    /// Locking the tool mid-drag lands in OnPointerUp, which clears isDragging and so ends the
    /// loop.
    /// </summary>
    public override void OnHold()
    {
        if (CanDrag && isDragging)
            base.OnHold();
        else
            OnPointerUp();
    }

    public override void OnReleaseDrag() => OnPointerUp();

    void IPressHandler.OnPointerPress() => OnPointerDown();

    void IReleaseHandler.OnPointerRelease() => OnPointerUp();
}
