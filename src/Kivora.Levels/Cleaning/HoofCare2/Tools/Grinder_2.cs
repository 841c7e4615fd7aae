using Kivora.KorrinDrag;

namespace Kivora.HorseShoe;

/// <summary>The grinder, which throws off horn dust only while its stone is on the rim of the hoof.</summary>
public sealed class Grinder_2 : DragAndDropByCollider
{
    public required Particles _fxGrinder;

    /// <summary>The part of the grinder that must touch the rim for the dust to fly.</summary>
    public Collider? detectFXCollider2D;
    public LayerMask contactFilterFX;
    public readonly List<Collider> resultsFX = [];

    /// <summary>Set while no dust flies, so that touching the rim again starts it.</summary>
    public bool _isStopFX = true;

    public Collider? DetectFXCollider2D => detectFXCollider2D;

    public override void OnPointerPress()
    {
        base.OnPointerPress();
        _fxGrinder.Node.Active = true;
        _fxGrinder.StopAndClear();
    }

    public override void OnPointerDrag()
    {
        isStop |= !canHoverUIOnDrag && IsPointerOverUIObject();
        if (isStop)
        {
            OnPointerRelease();
            return;
        }
        base.OnPointerDrag();
        if (detectFXCollider2D is null)
            return;
        if (detectFXCollider2D.Overlap(resultsFX, contactFilterFX) == 0)
        {
            _fxGrinder.Stop();
            _isStopFX = true;
        }
        else if (_isStopFX)
        {
            _fxGrinder.Play();
            _isStopFX = false;
        }
    }

    public override void OnPointerRelease()
    {
        base.OnPointerRelease();
        _fxGrinder.Stop();
        _isStopFX = true;
    }
}
