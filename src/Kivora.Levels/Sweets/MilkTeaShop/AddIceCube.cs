/*
 * Counts cubes dropped from the bucket against the order's quantity. A drag shows the carried
 * cube, DropCube counts it, settles it and plays the clip with its number, and the clip's end
 * event ends the step once the count is reached. The handlers added to the clip's events are
 * removed in EndStep.
 */
using Kivora.KorrinCommon;

namespace Kivora.MilkTeaLevel;

/// <summary>One cube per drag from the bucket, as many as the order asks for.</summary>
public sealed class AddIceCube : MiniStepBase
{
    private const float SettleTime = 0.2f;

    public required CustomerOrder _customerOrder;

    /// <summary>Its model is the cube that the finger carries.</summary>
    public required IceCube _iceCube;

    /// <summary>One clip per cube: "AddIceCube_1", "AddIceCube_2" and so on.</summary>
    public required ClipPlayer _animation;
    public required Node _tfMoveTo;
    public int _maxCube;
    public int _currentCube;

    private bool _isAddingIce;

    public AnimationEvent _animationEvent => _animation.Node.Require<AnimationEvent>();

    public override void StartStep()
    {
        _maxCube = _customerOrder.GetIceCubeOrder().Quantity;
        base.StartStep();
    }

    public override void EndStep()
    {
        _animationEvent.OnPlaySoundEvent.RemoveAll();
        _animationEvent.OnEndEvent.RemoveAll();
        base.EndStep();
    }

    public override void SubcribeEventDrag()
    {
        base.SubcribeEventDrag();
        _animationEvent.OnPlaySoundEvent.Add(() => ESound.MilkTea_Ice_cube.Play());
        _animationEvent.OnEndEvent.Add(() =>
        {
            if (_currentCube >= _maxCube)
                EndStep();
        });
        _iceCube.SetCallbackWithAction(
            beginDrag: () =>
            {
                if (isInteractionDone)
                    return;
                // A new drag allows one more drop to be counted.
                _isAddingIce = false;
                _iceCube.GetModel().Show();
            },
            endDrag: () =>
            {
                _iceCube.GetModel().Hide();
                _iceCube.ResetPosition(0);
            }
        );
        _iceCube.SetCallbackDone(DropCube);
    }

    private void DropCube()
    {
        // The done callback may come again within one drag; only the first counts.
        if (_isAddingIce)
            return;
        _isAddingIce = true;
        // For an order of three, the third drop makes 3 >= 3 and further drags show no cube, while
        // EndStep still waits for the clip to end.
        if (++_currentCube >= _maxCube)
            isInteractionDone = true;
        _iceCube.ForceStopDrag();
        _iceCube.SetActiveDrag(false);
        _iceCube
            .Node.MoveTo(_tfMoveTo, SettleTime)
            .Then(() =>
            {
                _iceCube.GetModel().Hide();
                _iceCube.ResetPosition(isActiveDrag: true, duration: 0);
                // The count has already gone up, so the first cube plays "AddIceCube_1".
                _animation.Play($"AddIceCube_{_currentCube}");
            });
    }
}
