using Brask;

namespace Kivora.BirthdayCakeLevel;

/// <summary>Stands up when it is picked, and stays on the cake if it is let go there.</summary>
public sealed class Candle : OrderDraggable
{
    public required Node _cakeTransform;

    private float _baseEuleAngles;
    private bool _isCorrectPosition;
    private Tween? _tween;

    public EventList OnCount { get; } = new();

    public void DetectedCorrectPosition(bool value) => _isCorrectPosition = value;

    public override void OnPointerPress() =>
        WhenItsTurn(() =>
        {
            base.OnPointerPress();
            _tween = Node.RotateTo(0, 0.2f);
        });

    public override void OnPointerRelease()
    {
        if (!_collider2d.Enabled)
            return;
        if (_isCorrectPosition)
        {
            Place();
            return;
        }
        base.OnPointerRelease();
        _tween?.Kill();
        Node.Angle = _baseEuleAngles;
    }

    /// <summary>A candle that is held over the cake when the game pauses is placed.</summary>
    public override void OnTimeout()
    {
        if (_isCorrectPosition)
            Place();
        else
            base.OnTimeout();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _baseEuleAngles = Node.Angle;
    }

    private void Place()
    {
        _isCorrectPosition = false;
        Disable();
        _tween = Node.ScaleTo(0.6f, 0.2f);
        StepConditionDetector.Count();
        OnCount.Raise();
        Node.SetParent(_cakeTransform);
        ESound.Put_In.Play();
        Feedback.Vibrate();
    }
}
