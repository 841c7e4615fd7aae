using Kivora.KorrinDrag;

namespace Kivora.HeadWashingLevel;

/// <summary>
/// The comb, which tilts into the hair as it is picked and out as it is let go, and shakes loose bits once it has been
/// in the hair, until a later drag finds it out of the hair: let go, it goes on shedding what it combed out on its way
/// home. It never reports a target: its mini step ends by what it has combed.
/// </summary>
public sealed class Comb : DragAndDropByCollider
{
    public const float TiltAngle = 30;
    public const float TiltTime = 0.2f;

    public required Particles _fxDirty;
    public required Node _goNormal;
    public required Node _goBrushHair;
    private bool _isFXPlay;

    public Node GoNormal => _goNormal;
    public Node GoBrushHair => _goBrushHair;

    public override void OnPointerPress()
    {
        if (!canHoverUIOnBeginDrag && IsPointerOverUIObject())
            return;
        base.OnPointerPress();
        Node.LocalRotateTo(TiltAngle, TiltTime);
    }

    public override void OnPointerRelease()
    {
        if (!canHoverUIOnEndDrag && IsPointerOverUIObject())
            return;
        base.OnPointerRelease();
        Node.LocalRotateTo(-TiltAngle, TiltTime);
    }

    public override void CheckCollider()
    {
        if (detectCollider2D is null)
            return;
        if (detectCollider2D.Overlap(results, contactFilter) > 0)
        {
            if (!_isFXPlay)
                _fxDirty.Play();
            _isFXPlay = true;
        }
        else
            StopDirt();
    }

    private void StopDirt()
    {
        if (_isFXPlay)
            _fxDirty.Stop();
        _isFXPlay = false;
    }
}
