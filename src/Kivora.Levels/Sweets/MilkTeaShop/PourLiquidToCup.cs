/*
 * Runs the pouring as a chain of callbacks in which each stage arms the next. StartStep picks the
 * ice and sends the lid away, and only then can the shaker be dragged. Its done callback,
 * SetShakerDown, swaps it for the model and the pouring shaker. The end event of the animation
 * calls CupFull, which arms one more done callback; that one hands over to the MoveObject, whose
 * end calls EndStep.
 */
using Kivora.KorrinCommon;

namespace Kivora.MilkTeaLevel;

/// <summary>The lid comes off the shaker, which is set by the cup and held to fill it.</summary>
public sealed class PourLiquidToCup : MiniStepBase
{
    private const float LidRise = 1;
    private const float LidRiseTime = 0.2f;
    private const float LidAwayTime = 0.5f;
    private const float SettleTime = 0.2f;

    public required CustomerOrder _customerOrder;
    public required Shaker _shaker;
    public required Node _tfClid;
    public required PouringShaker _pouringShaker;
    public required Node _tfMoveTo;
    public required Node _goModelShaker;

    /// <summary>Its end event tells that the cup is full.</summary>
    public required AnimationEvent _animationEvent;

    /// <summary>Moves the finished drink's objects.</summary>
    public required MoveObject _moveObject;
    public required Node _goLessIce;
    public required Node _goStandardIce;

    public override void InitStep()
    {
        base.InitStep();
        _shaker.SetActiveDrag(false);
    }

    public override void StartStep()
    {
        var ice = _customerOrder.GetIceCubeOrder().Quantity;
        // At most one set of cubes is switched on: quantity 1 gives the small one, 2 the standard
        // one, and any other number, such as 0, leaves both off.
        _goLessIce.Active = ice == 1;
        _goStandardIce.Active = ice == 2;
        // The cubes come with the drink: the fill fades them in, so the empty cup shows none.
        foreach (var cubes in (ReadOnlySpan<Node>)[_goLessIce, _goStandardIce])
        foreach (var picture in cubes.GetAllInChildren<Drawable>(includeInactive: true))
            picture.Alpha = 0;

        _shaker.InitEvent();
        _shaker.SetInitPosition();
        _shaker.SetCallbackWithListener(beginDrag: CorrectObject);
        _shaker.SetCallbackWithAction(endDrag: _shaker.Refuse);
        _shaker.SetCallbackDone(SetShakerDown);
        _animationEvent.OnEndEvent.Add(CupFull);

        // Viewport x runs from 0 to 1 across the screen, so -0.5 lies half a screen width beyond
        // the left edge, where the lid is out of sight before it is hidden.
        var away = Camera.Main.ViewportToWorld(new(-0.5f, 0)).X;
        _tfClid
            .MoveYTo(_tfClid.Y + LidRise, LidRiseTime)
            .Then(() =>
                _tfClid
                    .MoveXTo(away, LidAwayTime)
                    .Then(() =>
                    {
                        _tfClid.Hide();
                        _shaker.SetActiveDrag(true);
                        // The base start waits for both lid moves, about 0.7 seconds in all,
                        // together with the drag.
                        base.StartStep();
                    })
            );
    }

    public override void EndStep()
    {
        _shaker.RemoveEvent(CorrectObject);
        _animationEvent.OnEndEvent.RemoveAll();
        // Pairs with the += in CupFull; removing a handler that was not added does nothing, so
        // this also holds if the step ends earlier.
        _moveObject.OnEndStep -= EndStep;
        base.EndStep();
    }

    private void SetShakerDown()
    {
        _shaker.SetActiveDrag(false);
        _shaker.RemoveAllEvent();
        _shaker
            .Node.MoveTo(_tfMoveTo, SettleTime)
            .Then(() =>
            {
                _shaker.Node.Hide();
                _goModelShaker.Show();
                _pouringShaker.Node.Show();
                _pouringShaker.SetActiveDrag(true);
            });
    }

    private void CupFull()
    {
        _pouringShaker.Node.Hide();
        _pouringShaker.SetActiveDrag(false);
        _pouringShaker.RemoveAllEvent();
        // Set after the old events are removed, so that the removal cannot take the new callback
        // with them.
        _pouringShaker.SetCallbackDone(() =>
        {
            _pouringShaker.RemoveAllEvent();
            _goModelShaker.Hide();
            _pouringShaker.Node.Show();
            _pouringShaker.ResetPosition(isActiveDrag: true);
            _moveObject.OnEndStep += EndStep;
            _moveObject.StartStep();
        });
    }
}
