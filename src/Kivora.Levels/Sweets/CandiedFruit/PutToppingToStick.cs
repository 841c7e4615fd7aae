using Kivora.KorrinCommon;

namespace Kivora.TanghuluLevel;

/// <summary>Fruit from a basket is threaded onto one stick, a piece per drop, until the stick is full.</summary>
public sealed class PutToppingToStick : MiniStepBase
{
    private const float BackToBasketTime = 0.1f;

    public required StickInTray _stickInTray;
    public required Node _tfBasket;

    /// <summary>The basket's speed as it leaves, in units per second.</summary>
    public float _moveTime = 1;

    public override void SubcribeEventDrag()
    {
        base.SubcribeEventDrag();
        foreach (var fruit in draggableObjects)
        {
            fruit.SetCallbackWithAction(
                beginDrag: () => fruit.GetModel().Show(),
                endDrag: () =>
                {
                    fruit.GetModel().Hide();
                    fruit.ResetPosition(duration: 0);
                }
            );
            fruit.SetCallbackDone(() => Skewer(fruit));
        }
    }

    private void Skewer(DraggableObject fruit)
    {
        fruit.ForceStopDrag();
        fruit.GetModel().Hide();

        // The basket may still be in reach as it leaves: a fruit dropped then has no piece left to become.
        if (!_stickInTray.CanSkewer())
        {
            fruit.ResetPosition(duration: BackToBasketTime);
            return;
        }
        ESound.Tanghulu_Skewer.Play();
        _stickInTray.StartSkewer();
        fruit.SetActiveDrag(false);
        fruit.ResetPosition(isActiveDrag: _stickInTray.CanSkewer(), duration: BackToBasketTime);
        if (_stickInTray.CanSkewer())
            return;

        // Every fruit of the basket leaves with it.
        foreach (var other in draggableObjects)
        {
            other.SetActiveDrag(false);
            other.RemoveAllEvent();
        }
        var exit = Camera.Main.ViewportToWorld(new(-0.5f, 0)).X;
        _tfBasket.MoveXTo(exit, MathF.Abs(_tfBasket.Position.X - exit) / _moveTime);
        EndStep();
    }
}
