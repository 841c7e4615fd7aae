/*
 * Ties the tilt and the particles to the begin and end drag events of the OrderDraggable on the
 * same node.
 */
using Brask;

namespace Kivora.ChristmasTree;

/// <summary>The bag of fertiliser: it tips and pours while it is carried.</summary>
public sealed class Fertilizer : Component
{
    public required Particles _fx;

    private OrderDraggable _orderDraggable = null!;
    private Tween? _rotateTween;

    protected override void OnCreate()
    {
        _orderDraggable = Node.Require<OrderDraggable>();
        _orderDraggable.OnBeginDrag.Add(this, BeginDrag);
        _orderDraggable.OnEndDrag.Add(this, EndDrag);
    }

    private void BeginDrag()
    {
        _rotateTween = Node.RotateTo(50, 0.2f);
        _fx.Play();
    }

    private void EndDrag()
    {
        // A drag shorter than 0.2 seconds leaves the turn running, and it would go on changing the
        // angle set below.
        _rotateTween?.Kill();
        _fx.StopAndClear();
        Node.Angle = 0;
    }
}
