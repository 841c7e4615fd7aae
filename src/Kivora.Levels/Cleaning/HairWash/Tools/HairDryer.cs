using Kivora.KorrinDrag;

namespace Kivora.HeadWashingLevel;

/// <summary>
/// The hair dryer. Picked, it turns to blow down onto the hair, so that its body stays above the head instead of over
/// her face; let go, it lies flat again. Each drag frame it says whether its warm air reaches the hair.
/// </summary>
public sealed class HairDryer : DragAndDropByCollider
{
    public const float AimAngle = 90;
    public const float TurnTime = 0.2f;

    private Action? _onNotDry;

    public void SetCallbackNotDry(Action? onNotDry) => _onNotDry = onNotDry;

    public override void OnPointerPress()
    {
        if (!canHoverUIOnBeginDrag && IsPointerOverUIObject())
            return;
        base.OnPointerPress();
        Node.LocalRotateTo(AimAngle, TurnTime);
    }

    // Also when a pause lets go of it.
    public override void OnEndDrag()
    {
        base.OnEndDrag();
        Node.LocalRotateTo(0, TurnTime);
    }

    public override void CheckCollider()
    {
        if (detectCollider2D?.Overlap(results, contactFilter) > 0)
            onDone.Raise();
        else
            _onNotDry?.Invoke();
    }
}
