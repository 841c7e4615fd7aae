/*
 * Lets a step hit-test a seat by its picture and send it through a scale and then a move, half a
 * second each.
 */
namespace Kivora.CarWash;

/// <summary>A seat that is lifted out of the car, or carried back into it.</summary>
public sealed class CarWashChair() : CarWashItem(ESound.CarWash_MoveItem)
{
    private bool _isTweening;

    public bool IsTweening => _isTweening;

    public override bool CanDrag(Vector2 point) => Node.IsLive && _spriteRenderer.Bounds.Contains(point);

    public void ScaleAndMove(float scaleValue, Vector2 movePos)
    {
        // Raised before the tween is built, so a caller polling straight after the call already
        // sees it.
        _isTweening = true;
        Node.KillTweens();
        NewSequence()
            .Append(Node.ScaleTo(scaleValue, 0.5f))
            .Append(Node.LocalMoveTo(movePos, 0.5f))
            .Eased(Ease.OutQuad)
            .Then(() => _isTweening = false);
    }

    protected override void OnCreate() => this.WatchPause(() => ESound.CarWash_MoveItem.Stop());
}
