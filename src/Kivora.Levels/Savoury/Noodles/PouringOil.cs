using Kivora.KorrinAnimation;

namespace Kivora.NoodleLevel;

/// <summary>
/// An unseen handle over the bottle that stands above the wok. While it is held the bottle tilts and, once its cap is
/// off, oil runs into the wok. Its done event tells that the bottle is upright again.
/// </summary>
public sealed class PouringOil : DragAndDropByEventTrigger
{
    private const float TiltAngle = 55;
    private const float TiltTime = 0.5f;
    private const float FrameTime = 0.1f;

    /// <summary>The wok's oil clip, which runs only while oil pours.</summary>
    public required AnimationPlayHandler _animationPlayHandler;
    public required Node _tfOilBottle;
    public required Node _goOilFlow1;
    public required Node _goOilFlow2;

    public bool _canTilt;
    public bool _canPour;

    private Tween? _oilFlowSequence;
    private Tween? _startPouringOil;
    private Tween? _stopPouringOil;

    public void SetTilt(bool canTilt) => _canTilt = canTilt;

    public void SetPouring(bool canPour) => _canPour = canPour;

    public override void OnPointerDown()
    {
        if (!CanDrag || !_canTilt)
            return;
        base.OnPointerDown();
        StartPouringOil();
    }

    public override void OnPointerUp()
    {
        if (!CanDrag || !_canTilt)
            return;
        base.OnPointerUp();
        StopPouringOil();
        _animationPlayHandler.PauseAnimation();
        ESound.Noodle_pour.Stop();
    }

    public override void RemoveAllEvent()
    {
        base.RemoveAllEvent();
        StopPouringOil();
        _animationPlayHandler.PauseAnimation();
        ESound.Noodle_pour.Stop();
    }

    public void StartPouringOil()
    {
        _stopPouringOil?.Kill();
        _startPouringOil = _tfOilBottle
            .LocalRotateTo(TiltAngle, TiltTime)
            .Then(() =>
            {
                if (!_canPour)
                    return;
                _animationPlayHandler.PlayAnimation();
                ESound.Noodle_pour.Loop();
                OilFlowEffect();
            });
    }

    /// <summary>Stands the bottle up; a tilt that had not finished never pours.</summary>
    public void StopPouringOil()
    {
        _startPouringOil?.Kill();
        // Only the last return raises the done event, so that it is raised once however the pour was cut.
        _stopPouringOil?.Kill();
        _stopPouringOil = _tfOilBottle.LocalRotateTo(0, TiltTime).Then(onDone.Raise);
        _oilFlowSequence?.Kill();
        _goOilFlow1.Hide();
        _goOilFlow2.Hide();
    }

    /// <summary>The stream ripples between its two frames.</summary>
    public void OilFlowEffect()
    {
        _goOilFlow1.Show();
        _goOilFlow2.Hide();
        _oilFlowSequence?.Kill();
        _oilFlowSequence = NewSequence()
            .Wait(FrameTime)
            .Call(() => Swap(_goOilFlow2, _goOilFlow1))
            .Wait(FrameTime)
            .Call(() => Swap(_goOilFlow1, _goOilFlow2))
            .Forever()
            .Eased(Ease.Linear)
            .InRealTime();

        static void Swap(Node shown, Node hidden)
        {
            shown.Show();
            hidden.Hide();
        }
    }
}
