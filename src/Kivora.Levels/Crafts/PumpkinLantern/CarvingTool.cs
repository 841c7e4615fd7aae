/*
 * Adds falling crumbs to a dragged blade. Each hold tests the blade's collider for contact and
 * hands the answer to DropBits, which starts the particles on contact and stops them when the
 * contact or the press ends.
 */
namespace Kivora.PumpkinLevel;

/// <summary>A blade that drops bits of pumpkin for as long as it is on the pumpkin.</summary>
public abstract class CarvingTool : DragAndDropByEventTrigger
{
    internal Particles? _fxPumpkinDrop;
    internal Collider? detectFXCollider2D;
    internal LayerMask contactFilterFX;

    private readonly List<Collider> resultsFX = [];
    /// <summary>
    /// True while no crumbs fall. It lets Play run only on the change from off to on, not on each
    /// hold.
    /// </summary>
    private bool _isStop = true;

    public Collider? DetectFXCollider2D => detectFXCollider2D;

    public override void OnPointerDown()
    {
        if (!CanDrag)
            return;
        _fxPumpkinDrop?.Node.Show();
        _fxPumpkinDrop?.StopAndClear();
        base.OnPointerDown();
    }

    public override void OnHold()
    {
        base.OnHold();
        if (isDragging && detectFXCollider2D is not null)
            DropBits(detectFXCollider2D.Overlap(resultsFX, contactFilterFX) > 0);
    }

    public override void OnPointerUp()
    {
        base.OnPointerUp();
        DropBits(false);
    }

    private void DropBits(bool isOnPumpkin)
    {
        if (!isOnPumpkin)
            _fxPumpkinDrop?.Stop();
        else if (_isStop)
            _fxPumpkinDrop?.Play();
        _isStop = !isOnPumpkin;
    }
}
